using System.Globalization;
using System.Numerics;
using Seatwise.Engine.Animation;
using Seatwise.Engine.Core;
using Seatwise.Engine.Rendering;
using Seatwise.Engine.Tweening;
using Seatwise.Engine.UI;
using Seatwise.Game.PowerUps;
using Seatwise.Game.Scenes.Art;
using Seatwise.Game.Shell;

namespace Seatwise.Game.Scenes.Screens;

/// <summary>The in-level menu over the puzzle: pause, the coin counter, the two power-up buttons and their add dialogs.</summary>
public static class GameplayMenuScreen
{
    /// <summary>
    /// The zoom bar's row, above the screen's centre: every level frames its picture above it. The row and the
    /// buttons' places are taken from the centre, as the level lays out its picture and controls.
    /// </summary>
    private const float ControlRowY = 25;
    private const float ButtonX = 460;
    private static readonly Vector2 HintSize = new(640, 100);

    public static SceneObject Build(ScreenKit kit, Transform parent, UIManager ui, Action pause)
    {
        var screen = ScreenKit.Screen("GameplayMenu", parent);
        kit.RoundButton("Pause", screen.Transform, new Vector2(0, 1), new Vector2(85, -90), 124, ButtonStyle.Orange, UiArt.IconPause, pause);
        ui.coinsText.Add(ScreenKit.Counter("Coins", screen.Transform, new Vector2(0, 1), new Vector2(320, -90), UiArt.IconCoin, out _));

        // The power-ups and the hints sit on the row of the zoom bar, just below the picture's frame, so that they
        // cover none of its places; the hints share one slot there and show one at a time.
        var magnifierButton = PowerUpButton.Build(kit, "Magnifier", screen.Transform, UiBuilder.Centre, new Vector2(ButtonX, ControlRowY), ui.magnifierUnlockAtLevelNumber, magnifier: true);
        var pencilButton = PowerUpButton.Build(kit, "Pencil", screen.Transform, UiBuilder.Centre, new Vector2(-ButtonX, ControlRowY), ui.pencilUnlockAtLevelNumber, magnifier: false);
        var magnifierInfo = TopInfo(kit, screen.Transform, "MagnifierInfo", "selectSeat");
        var pencilInfo = TopInfo(kit, screen.Transform, "PencilInfo", "selectClue");
        var magnifierTutorial = Hint(kit, screen.Transform, "MagnifierTutorial", "magnifierTutorial");
        var pencilTutorial = Hint(kit, screen.Transform, "PencilTutorial", "pencilTutorial");
        screen.AddComponent(new HintSlot
        {
            banners = { magnifierInfo.GetComponent<CanvasGroup>()!, pencilInfo.GetComponent<CanvasGroup>()! },
            hints = { magnifierTutorial.GetComponent<CanvasGroup>()!, pencilTutorial.GetComponent<CanvasGroup>()! },
        });

        // The add dialogs belong to the menu, so that a level that ends or is left takes them away with it.
        var magnifier = new MagnifierPowerUp
        {
            magnifierAmountText = magnifierButton.AmountText,
            unlockLevelAmountText = magnifierButton.UnlockLevelText,
            pencilGroup = pencilButton.Group,
            lockIcon = magnifierButton.LockIcon,
            counterIcon = magnifierButton.CounterIcon,
            closeIcon = magnifierButton.CloseIcon.SceneObject,
            magnifierTutorial = magnifierTutorial,
            topInfo = magnifierInfo,
        };
        var pencil = new PencilPowerup
        {
            pencilAmountText = pencilButton.AmountText,
            unlockLevelAmountText = pencilButton.UnlockLevelText,
            magnifierGroup = magnifierButton.Group,
            lockIcon = pencilButton.LockIcon,
            counterIcon = pencilButton.CounterIcon,
            closeIcon = pencilButton.CloseIcon.SceneObject,
            pencilTutorial = pencilTutorial,
            topInfo = pencilInfo,
        };
        magnifier.addPowerUpDialogue = AddDialog(kit, screen.Transform, "AddMagnifier", magnifier: true, magnifier.GetMagnifierOnCoin, magnifier.GetMagnifierOnReward);
        pencil.addPowerUpDialogue = AddDialog(kit, screen.Transform, "AddPencil", magnifier: false, pencil.GetPencilOnCoin, pencil.GetPencilOnReward);
        magnifierButton.Button.OnClick.AddWired(magnifier.OnMagnifierClick);
        magnifierButton.CloseIcon.OnClick.AddWired(magnifier.OnMagnifierRelease);
        pencilButton.Button.OnClick.AddWired(pencil.OnPencilClick);
        pencilButton.CloseIcon.OnClick.AddWired(pencil.OnPencilRelease);
        magnifierButton.Button.SceneObject.AddComponent(magnifier);
        pencilButton.Button.SceneObject.AddComponent(pencil);
        return screen;
    }

    /// <summary>A banner in the hint slot that tells what to tap while a mode is on; it takes no clicks.</summary>
    private static PresetAnimation TopInfo(ScreenKit kit, Transform parent, string name, string key)
    {
        var banner = ScreenKit.Rect(name, parent, UiBuilder.Centre, new Vector2(0, ControlRowY), HintSize);
        ScreenKit.Fill(banner, ScreenKit.Night.WithAlpha(0.9f));
        kit.Word(UiBuilder.Stretch("Text", banner.Transform, 30, 8, 30, 8), key, 50, Color.White);
        var group = banner.AddComponent(new CanvasGroup { Alpha = 0, BlocksRaycasts = false });
        var animation = banner.AddComponent(new PresetAnimation());
        animation.Add("Show", () => group.TweenFade(1f, 0.25f).SetLink(banner));
        animation.Add("Hide", () => group.TweenFade(0f, 0.25f).SetLink(banner));
        return animation;
    }

    /// <summary>A power-up's hint in the hint slot, shown once it is claimed; it takes no clicks.</summary>
    private static SceneObject Hint(ScreenKit kit, Transform parent, string name, string key)
    {
        var hint = ScreenKit.Rect(name, parent, UiBuilder.Centre, new Vector2(0, ControlRowY), HintSize);
        ScreenKit.Fill(hint, ScreenKit.Ink.WithAlpha(0.88f));
        kit.Word(UiBuilder.Stretch("Text", hint.Transform, 20, 8, 20, 8), key, 38, Color.White);
        hint.AddComponent(new CanvasGroup { BlocksRaycasts = false });
        hint.SetActive(false);
        return hint;
    }

    /// <summary>The add dialog of a power-up: three for coins, or one for a rewarded ad.</summary>
    private static SceneObject AddDialog(ScreenKit kit, Transform parent, string name, bool magnifier, Action onCoin, Action onReward)
    {
        var screen = ScreenKit.Screen(name, parent);
        var card = kit.Dialog(screen, new Vector2(800, 900), magnifier ? "magnifier" : "pencil");
        kit.CloseButton(card, () => screen.SetActive(false));
        ScreenKit.Icon("Icon", card, UiBuilder.Centre, new Vector2(0, 180), 200, magnifier ? UiArt.IconMagnifier : UiArt.IconPencil, ScreenKit.Ink);
        kit.Word(ScreenKit.Rect("Info", card, UiBuilder.Centre, new Vector2(0, 20), new Vector2(680, 110)), magnifier ? "magnifierInfo" : "pencilInfo", 48, ScreenKit.Ink);

        var coin = kit.Button("Coins", card, UiBuilder.Centre, new Vector2(0, -140), new Vector2(600, 140), ButtonStyle.Green, onCoin);
        var coinFace = ScreenKit.Face(coin);
        ScreenKit.Text(ScreenKit.Rect("Amount", coinFace, new Vector2(0, 0.5f), new Vector2(110, 0), new Vector2(180, 100)),
            "+" + MagnifierPowerUp.CoinAmount.ToString(CultureInfo.InvariantCulture), 60, Color.White);
        ScreenKit.Icon("Coin", coinFace, new Vector2(1, 0.5f), new Vector2(-230, 0), 84, UiArt.IconCoin);
        ScreenKit.Text(ScreenKit.Rect("Price", coinFace, new Vector2(1, 0.5f), new Vector2(-110, 0), new Vector2(160, 100)),
            MagnifierPowerUp.CoinPrice.ToString(CultureInfo.InvariantCulture), 56, Color.White);

        var ad = kit.Button("Ad", card, UiBuilder.Centre, new Vector2(0, -310), new Vector2(600, 140), ButtonStyle.Blue, onReward);
        var adFace = ScreenKit.Face(ad);
        ScreenKit.AdIcon(adFace, new Vector2(70, 0));
        ScreenKit.Text(ScreenKit.Rect("Amount", adFace, new Vector2(1, 0.5f), new Vector2(-150, 0), new Vector2(220, 100)),
            "+" + MagnifierPowerUp.RewardAmount.ToString(CultureInfo.InvariantCulture), 60, Color.White);
        return screen;
    }
}
