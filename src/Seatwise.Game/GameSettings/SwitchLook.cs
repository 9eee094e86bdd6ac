using Seatwise.Engine.Core;
using Seatwise.Engine.Rendering;
using Seatwise.Engine.UI;

namespace Seatwise.Game.GameSettings;

/// <summary>
/// Makes a settings switch that is off plainly different: while its icon shows the off picture, the
/// button behind it takes the grey look; otherwise its own colour.
/// </summary>
public sealed class SwitchLook : Component
{
    public Image icon = null!;
    public Sprite? offPicture;
    public Image background = null!;
    public Sprite? onArt;
    public Sprite? offArt;

    protected override void LateUpdate()
    {
        var art = ReferenceEquals(icon.Sprite, offPicture) ? offArt : onArt;
        if (!ReferenceEquals(background.Sprite, art)) background.Sprite = art;
    }
}
