/*
 * Presses the game's two rewarded-ad buttons, the one in the Magnifier dialog and the one that
 * doubles the coins, while no ad can be had. Both tests start a ShellGame, click through to the
 * button, then use Notices to look for the notice panel under AdsManager. They check that it
 * appears once, goes away by itself and leaves the player's balance as it was.
 */
using Seatwise.Engine.Core;
using Seatwise.Engine.Preferences;
using Seatwise.Engine.UI;
using Seatwise.Game.Ads;
using Seatwise.Game.Shell;
using Seatwise.Game.Tests.Shell;

namespace Seatwise.Game.Tests.Scenes;

/// <summary>A rewarded ad asked for from the game's own buttons when none can be had (no network has one).</summary>
public sealed class NoRewardAdNoticeTests
{
    [Theory]
    [InlineData("English", "No ad available, try again later")]
    [InlineData("Russian", "Реклама недоступна, попробуйте позже")]
    [InlineData("Japanese", "広告がありません。後でもう一度お試しください")]
    public void ThePowerUpsAdButtonShowsTheNoticeInTheLanguageForOneAndAHalfSecondsAndGrantsNothing(string language, string words)
    {
        using var game = new ShellGame(seed: () =>
        {
            Prefs.SetString("CurrentLanguage", language);
            Prefs.SetInt("Level", 6);
            Prefs.SetInt("LevelForUI", 7);
            // With none in stock and the power-up already unlocked and claimed, pressing Magnifier
            // opens the AddMagnifier dialog, which holds the ad button.
            Prefs.SetInt("Magnifier", 0);
            foreach (var key in new[] { "UnlockMagnifier", "MagnifierClaimed", "UnlockPencil", "PencilClaimed" }) Prefs.SetInt(key, 1);
        }, contentLevels: true);
        game.Advance(2f);
        game.UntilUncovered();
        var menu = game.Ui.gameplayMenu;
        game.Click(ShellGame.Button(menu, "Magnifier"));
        var dialog = ShellGame.Button(menu, "AddMagnifier");
        Assert.True(dialog.ActiveSelf);

        game.Click(dialog.Transform.Find("Card/Ad")!.SceneObject);
        var notice = Notices();
        var panel = Assert.Single(notice);
        // The label shows the words in capitals, so the expected text is upper-cased too; this
        // changes nothing in the Japanese words.
        Assert.Equal(words.ToUpperInvariant(), panel.Transform.Find("SafeArea/Notice/Text")!.SceneObject.GetComponent<Label>()!.Text);
        Assert.Equal(0, Game.Shell.GameEconomy.Magnifier);

        game.Advance(1.3f);
        Assert.Single(Notices());
        // The two waits bracket the notice's 1.5 s: it is still up after 1.3 s and gone after 1.3
        // + 0.4 = 1.7 s.
        game.Advance(0.4f);
        Assert.Empty(Notices());
        Assert.True(dialog.ActiveSelf);
        Assert.Equal(0, Game.Shell.GameEconomy.Magnifier);
    }

    [Fact]
    public void TheDoubleCoinsButtonShowsTheNoticeAndPaysNothingExtra()
    {
        using var game = new ShellGame(contentLevels: true);
        game.Advance(2f);
        game.Ui.levelCompleteMenu.SetActive(true);
        game.Frames();
        game.Click(ShellGame.Button(game.Ui.levelCompleteMenu, "Card/DoubleCoins"));
        Assert.Single(Notices());
        game.Advance(2f);
        Assert.Empty(Notices());
        Assert.Equal(0, Game.Shell.GameEconomy.Coins);
    }

    /// <summary>
    /// Finds notices by name prefix among the direct children of AdsManager and drops destroyed
    /// ones, so an empty list means that no notice is showing.
    /// </summary>
    private static List<SceneObject> Notices() =>
        [.. AdsManager.Instance!.Transform.Children().Select(c => c.SceneObject).Where(o => o.Name.StartsWith("NoRewardAdPanel", StringComparison.Ordinal) && !o.IsDestroyed)];
}
