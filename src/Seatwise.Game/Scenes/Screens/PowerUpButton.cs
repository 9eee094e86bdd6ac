using System.Globalization;
using System.Numerics;
using Seatwise.Engine.Core;
using Seatwise.Engine.Rendering;
using Seatwise.Engine.UI;
using Seatwise.Game.Scenes.Art;

namespace Seatwise.Game.Scenes.Screens;

/// <summary>
/// One of the two power-up buttons of the in-level menu: a coloured round button with the power-up's picture,
/// a count badge, a cancel sign over it while its mode is on, and a locked cover with the level that unlocks it.
/// </summary>
public sealed class PowerUpButton
{
    public required Button Button { get; init; }

    /// <summary>Dims the whole button and keeps it from being pressed while the other power-up's mode is on.</summary>
    public required CanvasGroup Group { get; init; }

    /// <summary>The locked cover: it takes every press, so a locked power-up cannot be used.</summary>
    public required SceneObject LockIcon { get; init; }

    public required SceneObject CounterIcon { get; init; }

    /// <summary>The cancel sign over the button while its mode is on.</summary>
    public required Button CloseIcon { get; init; }

    public required Label AmountText { get; init; }

    public required Label UnlockLevelText { get; init; }

    public static PowerUpButton Build(ScreenKit kit, string name, Transform parent, Vector2 anchor, Vector2 position, int unlockLevel, bool magnifier)
    {
        const float size = 120;
        var button = kit.RoundButton(name, parent, anchor, position, size, magnifier ? ButtonStyle.Blue : ButtonStyle.Orange, magnifier ? UiArt.IconMagnifier : UiArt.IconPencil, () => { });
        var group = button.SceneObject.AddComponent(new CanvasGroup());

        var counter = ScreenKit.Rect("Counter", button.Transform, new Vector2(1, 1), new Vector2(-10, -10), new Vector2(64, 64));
        UiBuilder.Image(counter, Color.White, ScreenKit.Art(UiArt.BadgeCount, UiArt.BadgeWidth, UiArt.BadgeHeight));
        var amount = ScreenKit.Text(ScreenKit.Stretch("Amount", counter.Transform, 6), "", 38, Color.White);
        counter.SetActive(false);

        var close = kit.RoundButton("Close", button.Transform, UiBuilder.Centre, Vector2.Zero, size, ButtonStyle.Red, UiArt.IconClose, () => { });
        close.SceneObject.SetActive(false);

        var cover = ScreenKit.Rect("Lock", button.Transform, UiBuilder.Centre, Vector2.Zero, new Vector2(size, size));
        var coverImage = UiBuilder.Image(cover, Color.White, ScreenKit.Art(ButtonStyle.Grey.RoundArt, UiArt.ButtonRoundWidth, UiArt.ButtonRoundHeight), raycast: true);
        cover.AddComponent(new Button { TargetGraphic = coverImage });
        var coverFace = UiBuilder.Stretch("Face", cover.Transform, 0, 2 * UiArt.ButtonRoundLabelLift * size / UiArt.ButtonRoundHeight, 0, 0);
        ScreenKit.Icon("Icon", coverFace.Transform, UiBuilder.Centre, Vector2.Zero, size * 0.55f, magnifier ? UiArt.IconMagnifier : UiArt.IconPencil, Color.White.WithAlpha(0.5f));
        ScreenKit.Icon("LockSign", coverFace.Transform, new Vector2(0.5f, 0.5f), new Vector2(34, -30), 64, UiArt.IconLock);
        var badge = ScreenKit.Rect("Badge", cover.Transform, new Vector2(0.5f, 0), new Vector2(0, -14), new Vector2(92, 52));
        UiBuilder.Image(badge, Color.White, ScreenKit.Art(UiArt.CounterPill, UiArt.CounterPillWidth, UiArt.CounterPillHeight, UiArt.CounterPillBorder), ImageType.Sliced);
        var unlockLevelText = ScreenKit.Text(ScreenKit.Stretch("Level", badge.Transform, 4), unlockLevel.ToString(CultureInfo.InvariantCulture), 34, Color.White);

        return new PowerUpButton
        {
            Button = button,
            Group = group,
            LockIcon = cover,
            CounterIcon = counter,
            CloseIcon = close,
            AmountText = amount,
            UnlockLevelText = unlockLevelText,
        };
    }
}
