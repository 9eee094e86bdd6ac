/*
 * Builds three hidden dialogs: the pause menu and the replay and quit questions that open over it.
 * Buttons either toggle screens directly or call UIManager, which also holds the references that
 * tie the dialogs together. The pause menu must be built and stored in ui.pauseMenu before either
 * question is built, because both look up its card at once. While a question is active that card
 * is hidden, and it returns when the question closes.
 */
using System.Numerics;
using Seatwise.Engine.Core;
using Seatwise.Game.Puzzle;
using Seatwise.Game.Scenes.Art;
using Seatwise.Game.Shell;

namespace Seatwise.Game.Scenes.Screens;

/// <summary>The pause menu (resume, replay, home) and the two questions it asks before a replay or a quit.</summary>
public static class PauseMenuScreen
{
    private static readonly Vector2 Wide = new(560, 150);

    public static SceneObject Build(ScreenKit kit, Transform parent, UIManager ui)
    {
        var screen = ScreenKit.Screen("PauseMenu", parent);
        var card = kit.Dialog(screen, new Vector2(760, 800), "paused", blueRibbon: true);
        kit.WordButton("Resume", card, UiBuilder.Centre, new Vector2(0, 130), Wide, ButtonStyle.Green, "resume", () => screen.SetActive(false), 60);
        // The panel is read from ui at the press, not now, so the question can be built and
        // assigned after this menu. The pause screen itself stays active underneath.
        kit.WordButton("Replay", card, UiBuilder.Centre, new Vector2(0, -50), Wide, ButtonStyle.Blue, "replay", () => ui.replayPanel.SetActive(true), 60);
        var home = kit.WordButton("Home", card, UiBuilder.Centre, new Vector2(0, -230), Wide, ButtonStyle.Red, "home", () => ui.quit.SetActive(true), 60);
        // Only the home button is published here; storing the returned screen in ui.pauseMenu is
        // left to the caller.
        ui.pauseHomeButton = home.SceneObject;
        kit.CloseButton(card, () => screen.SetActive(false));
        screen.AddComponent(new GameStateForUI());
        return screen;
    }

    /// <summary>"Start this level again?" with Replay and Cancel.</summary>
    public static SceneObject BuildReplayConfirm(ScreenKit kit, Transform parent, UIManager ui)
    {
        var screen = ScreenKit.Screen("ReplayPanel", parent);
        var card = kit.Dialog(screen, new Vector2(780, 620), "replay", blueRibbon: true);
        kit.Word(ScreenKit.Rect("Question", card, UiBuilder.Centre, new Vector2(0, 60), new Vector2(660, 180)), "replayConfirm", 52, ScreenKit.Ink);
        // The press goes straight to UIManager; unlike Cancel, it does not hide this panel here.
        kit.WordButton("Replay", card, UiBuilder.Centre, new Vector2(-170, -160), new Vector2(310, 140), ButtonStyle.Green, "replay", ui.OnLevelReplayButtonPressed, 50);
        kit.WordButton("Cancel", card, UiBuilder.Centre, new Vector2(170, -160), new Vector2(310, 140), ButtonStyle.Grey, "cancel", () => screen.SetActive(false), 50);
        HidesPauseCard(screen, ui);
        return screen;
    }

    /// <summary>"Quit this level?" and the life it costs, with Quit and Cancel.</summary>
    public static SceneObject BuildQuitConfirm(ScreenKit kit, Transform parent, UIManager ui)
    {
        var screen = ScreenKit.Screen("Quit", parent);
        var card = kit.Dialog(screen, new Vector2(780, 720), "home");
        kit.Word(ScreenKit.Rect("Question", card, UiBuilder.Centre, new Vector2(0, 130), new Vector2(660, 110)), "quitConfirm", 54, ScreenKit.Ink);
        var cost = ScreenKit.Rect("Cost", card, UiBuilder.Centre, new Vector2(0, 10), new Vector2(660, 110));
        ScreenKit.Icon("Heart", cost.Transform, new Vector2(0, 0.5f), new Vector2(50, 0), 96, UiArt.IconHeartBroken);
        kit.Word(ScreenKit.Rect("Text", cost.Transform, new Vector2(0.5f, 0.5f), new Vector2(50, 0), new Vector2(540, 100)), "lifeLost", 44, ScreenKit.Heart, alignment: Engine.UI.Alignment.MiddleLeft);
        kit.WordButton("Quit", card, UiBuilder.Centre, new Vector2(-170, -200), new Vector2(310, 140), ButtonStyle.Red, "quit", ui.OnLevelQuit, 50);
        kit.WordButton("Cancel", card, UiBuilder.Centre, new Vector2(170, -200), new Vector2(310, 140), ButtonStyle.Grey, "cancel", () => screen.SetActive(false), 50);
        HidesPauseCard(screen, ui);
        return screen;
    }

    /// <summary>A question asked over the pause menu puts the menu's card away while it is up, so nothing of it shows around the question.</summary>
    private static void HidesPauseCard(SceneObject question, UIManager ui)
    {
        // "Card" is the name ScreenKit.Dialog gives its panel, so renaming it there breaks this
        // lookup. The object is captured once, so replacing ui.pauseMenu later would leave the
        // hook acting on the old card.
        var pauseCard = ui.pauseMenu.Transform.Find("Card")!.SceneObject;
        var hook = question.AddComponent(new EnableDisable());
        // Only the card is switched off, not the pause screen, so the screen's backdrop and its
        // GameStateForUI component stay active behind the question.
        hook.onEnableEvents.AddWired(() => pauseCard.SetActive(false));
        // Tied to the question being disabled rather than to Cancel, so the card comes back
        // whichever way the question is closed.
        hook.onDisableEvents.AddWired(() => pauseCard.SetActive(true));
    }
}
