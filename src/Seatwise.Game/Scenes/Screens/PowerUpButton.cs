using System.Globalization;
using System.Numerics;
using Seatwise.Engine.Core;
using Seatwise.Engine.Rendering;
using Seatwise.Engine.UI;
using Seatwise.Game.Scenes.Art;

namespace Seatwise.Game.Scenes.Screens;

/// <summary>The two power-up buttons of the in-level menu.</summary>
public static class PowerUpButton
{
    /// <summary>A power-up button in its locked look: greyed picture, a lock and the level number that unlocks it.</summary>
    public static Button Locked(ScreenKit kit, string name, Transform parent, Vector2 anchor, Vector2 position, int unlockLevel, bool magnifier, out Label unlockLevelText)
    {
        var button = kit.RoundButton(name, parent, anchor, position, 136, ButtonStyle.Grey, magnifier ? UiArt.IconMagnifier : UiArt.IconPencil, () => { });
        var face = ScreenKit.Face(button);
        face.Find("Icon")!.SceneObject.GetComponent<Image>()!.Color = Color.White.WithAlpha(0.5f);
        ScreenKit.Icon("Lock", face, new Vector2(0.5f, 0.5f), new Vector2(34, -30), 64, UiArt.IconLock);
        var badge = ScreenKit.Rect("Badge", button.Transform, new Vector2(0.5f, 0), new Vector2(0, -14), new Vector2(92, 52));
        UiBuilder.Image(badge, Color.White, ScreenKit.Art(UiArt.CounterPill, UiArt.CounterPillWidth, UiArt.CounterPillHeight, UiArt.CounterPillBorder), ImageType.Sliced);
        unlockLevelText = ScreenKit.Text(ScreenKit.Stretch("Level", badge.Transform, 4), unlockLevel.ToString(CultureInfo.InvariantCulture), 34, Color.White);
        return button;
    }
}
