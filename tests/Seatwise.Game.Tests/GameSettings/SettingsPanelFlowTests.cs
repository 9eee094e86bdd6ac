/*
 * Drives the settings panel through simulated pointer clicks and checks the outcome in Prefs, the
 * sound controller and the log. Both tests seed the first-level-cleared flag before the game
 * starts, wait until the screen is uncovered, then click Settings and let 20 frames pass before
 * using the panel. Opened addresses are observed as log lines.
 */
using Seatwise.Engine.Core;
using Seatwise.Engine.Preferences;
using Seatwise.Game.GameSettings;
using Seatwise.Game.Shell;
using Seatwise.Game.Tests.Shell;

namespace Seatwise.Game.Tests.GameSettings;

/// <summary>The settings panel in the real game scene, reached from the home screen with the pointer.</summary>
public sealed class SettingsPanelFlowTests
{
    [Fact]
    public void HomeSettingsOpensThePanelItsSwitchesAndLinksWorkAndCloseHidesIt()
    {
        using var game = new ShellGame(seed: () => Prefs.SetInt(UIManager.IsFirstLevelClearedKey, 1));
        game.Frames(2);
        game.UntilUncovered();
        // The panel is looked up under the main menu's parent, because the two are siblings.
        var panel = game.Ui.mainMenu.Transform.Parent!.Find("SettingPanel")!.SceneObject;
        Assert.False(panel.ActiveSelf);

        game.Click(ShellGame.Button(game.Ui.mainMenu, "Settings"));
        game.Frames(20);
        Assert.True(panel.ActiveInHierarchy);

        game.Click(ShellGame.Button(panel, "Card/Music/Switch"));
        // One click switches music off, so the stored value, the state and the mixer level must
        // all change together.
        Assert.Equal((1, GameSfxController.GameSfxState.Pause), (Prefs.GetInt(GameSfxController.MusicKey), GameSfxController.Instance.gameMusicSfx));
        Assert.Equal(-80f, GameSfxController.Instance.audioMixer.GetFloat("Music"));

        game.Click(ShellGame.Button(panel, "Card/RateUs"));
        Assert.True(game.Logged.Contains("Open address: market://details?id=com.seatwise.game"));

        game.Click(ShellGame.Button(panel, "Card/Close"));
        Assert.False(panel.ActiveSelf);
        Assert.True(game.Ui.mainMenu.ActiveSelf);
    }

    [Fact]
    public void TheUpdateButtonOpensTheGamesOwnStorePage()
    {
        // The package id is overridden here, so a hard-coded address would fail the check below.
        using var game = new ShellGame(seed: () => Prefs.SetInt(UIManager.IsFirstLevelClearedKey, 1), settings: new Dictionary<string, string> { ["links.packageId"] = "com.example.seats" });
        game.Frames(2);
        game.UntilUncovered();
        game.Click(ShellGame.Button(game.Ui.mainMenu, "Settings"));
        game.Frames(20);
        var panel = game.Ui.mainMenu.Transform.Parent!.Find("SettingPanel")!.SceneObject;

        game.Click(ShellGame.Button(panel, "Card/Update"));
        // Counting by prefix also catches a second, different address opened by the same click.
        Assert.Equal(1, game.Logged.Entries.Count(e => e.Message.StartsWith("Open address: ", StringComparison.Ordinal)));
        Assert.True(game.Logged.Contains("Open address: market://details?id=com.example.seats"));
    }
}
