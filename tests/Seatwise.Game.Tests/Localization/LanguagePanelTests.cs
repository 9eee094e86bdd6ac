/*
 * Runs the whole game shell to check that a language picked on the panel changes the visible text,
 * is ticked and survives a restart. The path goes from a click on the main menu's Language button
 * to a language button on the panel, and the result is read back from the play label and the tick
 * icons. A restart is a second ShellGame built on the first one's preferences.
 */
using Seatwise.Engine.Core;
using Seatwise.Engine.Preferences;
using Seatwise.Engine.UI;
using Seatwise.Game.Localization;
using Seatwise.Game.Shell;
using Seatwise.Game.Tests.Shell;

namespace Seatwise.Game.Tests.Localization;

public sealed class LanguagePanelTests
{
    /// <summary>
    /// The panel may be closed, so inactive objects are searched too. Single fails if there is no
    /// panel or more than one.
    /// </summary>
    private static LanguageController Panel() => SceneObject.FindObjectsOfType<LanguageController>(includeInactive: true).Single();

    private static string PlayLabel(ShellGame game) => game.Ui.playButton!.GetComponentInChildren<Label>()!.Text;

    /// <summary>
    /// Returns every ticked language, so a tick left behind on the previous button shows up as a
    /// second entry.
    /// </summary>
    private static string[] Ticked(LanguageController panel) =>
        panel.languageButtons.Where(b => b.tickIcon.ActiveSelf).Select(b => b.language).ToArray();

    [Fact]
    public void KoreanChosenOnThePanelShowsAtOnceAndAgainAfterARestartWithItsButtonTicked()
    {
        using var game = new ShellGame(seed: () => Prefs.SetInt(UIManager.IsFirstLevelClearedKey, 1));
        game.Frames(2);
        game.UntilUncovered();
        Assert.Equal("PLAY", PlayLabel(game));

        game.Click(game.Ui.mainMenu.Transform.Find("Language")!.SceneObject);
        var panel = Panel();
        Assert.True(panel.SceneObject.ActiveSelf);
        Assert.Equal(["English"], Ticked(panel));
        // Index 5 is the Korean button, as the two checks below confirm. No frame runs before
        // them, so the label and the tick must change within the click.
        game.Click(panel.languageButtons[5].SceneObject);
        Assert.Equal("플레이", PlayLabel(game));
        Assert.Equal(["Korean"], Ticked(panel));

        // Only the preferences are handed over, so Korean must come from what the first game
        // stored.
        using var restarted = new ShellGame(game.Host.Runtime.Preferences);
        restarted.Frames(2);
        Assert.Equal("플레이", PlayLabel(restarted));
        // OnClick is invoked directly here, which does not depend on the pointer reaching the
        // button.
        restarted.Ui.mainMenu.Transform.Find("Language")!.SceneObject.GetComponent<Button>()!.OnClick.Invoke();
        restarted.Frames(1);
        Assert.Equal(["Korean"], Ticked(Panel()));
        Assert.Equal("Korean", LocalizationManager.Instance.GetCurrentLanguage());
    }

    /// <summary>
    /// The ids lie above and below the range of button indexes, with int.MaxValue as the extreme.
    /// Each must give a warning and English instead of an index error.
    /// </summary>
    [Theory]
    [InlineData(8)]
    [InlineData(-1)]
    [InlineData(int.MaxValue)]
    public void AStoredLanguageIdOutsideTheButtonsIsLoggedAndThePanelOpensOnEnglish(int storedId)
    {
        using var game = new ShellGame(seed: () =>
        {
            Prefs.SetInt(UIManager.IsFirstLevelClearedKey, 1);
            Prefs.SetInt(LanguageController.LanguageIdKey, storedId);
        });
        game.Frames(2);
        game.UntilUncovered();

        game.Click(game.Ui.mainMenu.Transform.Find("Language")!.SceneObject);
        game.Frames(1);

        Assert.Equal(["English"], Ticked(Panel()));
        Assert.Equal("PLAY", PlayLabel(game));
        Assert.Contains(game.Logged.Entries, e => e.Level == Seatwise.Engine.Logging.LogLevel.Warning
            && e.Message.StartsWith($"Stored \"LanguageID\" {storedId} names no language button", StringComparison.Ordinal));
    }
}
