using System.Numerics;
using Seatwise.Engine.Core;
using Seatwise.Game.Ads;
using Seatwise.Game.Lives;
using Seatwise.Game.Scenes.Art;
using Seatwise.Game.Shell;

namespace Seatwise.Game.Scenes.Screens;

/// <summary>The fail dialog: a broken heart, replay and home, and the rectangle banner while it is open.</summary>
public static class FailDialogScreen
{
    public static SceneObject Build(ScreenKit kit, Transform parent, UIManager ui)
    {
        var screen = ScreenKit.Screen("LevelFailMenu", parent);
        var card = kit.Dialog(screen, new Vector2(800, 880), "levelFailed", belowRectangleAd: true);
        ScreenKit.Icon("BrokenHeart", card, UiBuilder.Centre, new Vector2(0, 200), 250, UiArt.IconHeartBroken);
        kit.Word(ScreenKit.Rect("TryAgain", card, UiBuilder.Centre, new Vector2(0, 40), new Vector2(700, 100)), "tryAgain", 60, ScreenKit.Ink);
        kit.WordButton("Replay", card, UiBuilder.Centre, new Vector2(0, -130), new Vector2(580, 150), ButtonStyle.Green, "replay", () =>
        {
            // With no life left the refill panel opens over this dialog, which stays for when it closes.
            if (LifeSystem.LifeAmount > 0) screen.SetActive(false);
            ui.OnLevelReplayButtonPressed();
        }, 60);
        kit.WordButton("Home", card, UiBuilder.Centre, new Vector2(0, -310), new Vector2(580, 150), ButtonStyle.Red, "home", () =>
        {
            screen.SetActive(false);
            ui.OnLevelQuit();
        }, 60);
        screen.AddComponent(new RectBanner());
        return screen;
    }
}
