/*
 * Plays a session of two completed levels and two quits with an interstitial always ready, to
 * check how often one is shown. The seed marks level one as cleared and both power-ups as unlocked
 * and claimed, and the local functions Complete and Quit drive the scene. The first quit also
 * brings up the daily reward calendar, which has to be claimed and closed before play goes on. At
 * the end the analytics file and the fake adapter's call list must agree on two interstitials.
 */
using DailyRewardSystem;
using Seatwise.Engine.Preferences;
using Seatwise.Game.PowerUps;
using Seatwise.Game.Shell;
using Seatwise.Game.Tests.Ads;
using Seatwise.Game.Tests.Shell;
using Seatwise.Services.Analytics;

namespace Seatwise.Game.Tests.Scenes;

public sealed class PacingScenarioTests
{
    [Fact]
    public void CompletionsAndQuitsInTheGameScenePaceInterstitialsAndTheCalendarPaysAfterTheFirstQuit()
    {
        var calls = new List<string>();
        using var game = new ShellGame(
            seed: () =>
            {
                Prefs.SetInt(UIManager.IsFirstLevelClearedKey, 1);
                Prefs.SetInt("Level", 2);
                Prefs.SetInt("LevelForUI", 3);
                MagnifierPowerUp.IsPowerupUnlock = true;
                PencilPowerup.IsPowerupUnlock = true;
                MagnifierPowerUp.IsPowerupClaimed = true;
                PencilPowerup.IsPowerupClaimed = true;
            },
            adapter: o => o.AddComponent(new FakeAdsProvider("MAX", calls) { InterstitialReady = true }));
        game.Frames(2);
        game.UntilUncovered();

        // Skips the level, claims the reward and waits up to 10 s for OnNextLevel. The recorded
        // events are then cleared, because an old OnNextLevel would satisfy the next call's wait
        // at once.
        void Complete()
        {
            game.Ui.Skip();
            game.Advance(2.5f);
            game.Click(ShellGame.Button(game.Ui.levelCompleteMenu, "Card/Claim"));
            game.Host.RunUntil(() => game.Count("OnNextLevel") > 0, maxSeconds: 10);
            game.Raised.Clear();
            game.Advance(1f);
        }

        void Quit()
        {
            game.Ui.OnLevelQuit();
            game.Advance(3f);
        }

        game.Ui.OnPlayButtonPressed();
        game.Advance(2f);
        Complete();
        Complete();
        // Read after both completions and before any quit; both expected event names below carry
        // this number, since quitting does not move the level on.
        var level = GameEconomy.Level;
        Quit();

        // The first quit of a fresh install offers the calendar's first day over the home screen.
        var calendar = DailyRewards.Instance!;
        Assert.True(calendar.dailyRewardCanvas!.ActiveSelf);
        game.UntilUncovered();
        var coins = GameEconomy.Coins;
        game.Click(calendar.claimButton!.SceneObject);
        Assert.Equal(coins + 100, GameEconomy.Coins);
        // Coin labels on every screen must follow the claim, not just the stored balance.
        Assert.All(game.Ui.coinsText, label => Assert.Equal((coins + 100).ToString(System.Globalization.CultureInfo.InvariantCulture), label.Text));
        game.Advance(2.5f);
        Assert.False(calendar.dailyRewardCanvas.ActiveSelf);

        game.Ui.OnPlayButtonPressed();
        game.Advance(2f);
        Quit();

        var sent = File.ReadAllLines(Path.Combine(game.DataFolder, AnalyticsService.FileName));
        var paced = sent.Where(line => line.Contains("Interstitial_", StringComparison.Ordinal)).ToList();
        // Four chances, two completions and two quits, give two interstitials: one on the way to
        // the next level, then one on the way home.
        Assert.Equal(2, paced.Count);
        Assert.Contains($"\"Interstitial_Load_On_Next_Level_{level}\"", paced[0], StringComparison.Ordinal);
        Assert.Contains($"\"Interstitial_Load_On_Home_Level_{level}\"", paced[1], StringComparison.Ordinal);
        Assert.Equal(2, calls.Count(c => c == "MAX.ShowInterstitialAd"));
    }
}
