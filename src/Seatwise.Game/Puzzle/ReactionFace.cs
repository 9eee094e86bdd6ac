using Seatwise.Engine.Core;

namespace Seatwise.Game.Puzzle;

/// <summary>
/// The seat card's reaction face, on the figure: it stays with a seated figure, and goes as soon as a
/// figure that was not seated is back in its card, so a wrong drop's face does not linger there.
/// </summary>
public sealed class ReactionFace : Component
{
    public DragSeatItem figure = null!;

    /// <summary>The figure's place in its card.</summary>
    public Transform home = null!;

    protected override void LateUpdate()
    {
        if (!figure.IsPlaced && ReferenceEquals(figure.Transform.Parent, home)) SceneObject.SetActive(false);
    }
}
