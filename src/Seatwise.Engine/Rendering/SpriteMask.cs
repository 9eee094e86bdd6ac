using Seatwise.Engine.Core;
using Seatwise.Engine.Physics2D;

namespace Seatwise.Engine.Rendering;

/// <summary>
/// Marks the area of its sprite's bounds as a mask: renderers set to <see cref="MaskInteraction.VisibleInsideMask"/>
/// show only inside an enabled mask. The mask itself draws nothing.
/// </summary>
public sealed class SpriteMask : Component
{
    public Sprite? Sprite { get; set; }

    /// <summary>The masked area in world space (z extent 0).</summary>
    public Bounds Bounds => Geometry.ToBounds(WorldRect, Transform.Position.Z);

    internal Core.Rect WorldRect =>
        Sprite is null ? new Core.Rect(Transform.Position.X, Transform.Position.Y, 0, 0) : Geometry.Transform(Sprite.LocalBounds, Transform.WorldMatrix);
}
