using Seatwise.Engine.Core;
using Seatwise.Engine.UI;

namespace Seatwise.Game.Puzzle;

/// <summary>A place in the picture: the seat id of the character that belongs here, and its name banner.</summary>
public sealed class SeatHolder : Component
{
    public int seatId;
    public Label seatHolderName = null!;
    public SceneObject seatHolderBar = null!;

    public void OnCorrectPlaced(string seatCharacterName)
    {
        seatHolderName.Text = seatCharacterName;
        seatHolderBar.SetActive(true);
        var size = Level.Instance.seatedCharacterNameBannerSize;
        seatHolderBar.Transform.LocalScale = new System.Numerics.Vector3(size, size, size);
    }

    protected override void Start() => SceneObject.Name = seatId.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
