/*
 * Exercises LiveManager against the stored values in GameEconomy: the life count, the moment of
 * the next life and the coins. Each test builds a LiveManagerFixture that may preset lives and
 * that moment, drives the manager by a direct call, an event or simulated time, then compares the
 * stored values with the label texts. A life can come from the timed refill, from coins or from a
 * rewarded ad, and can go through UseLife or the level-quit event. Store and labels are checked
 * separately because some paths change the count without refreshing the text.
 */
using Seatwise.Engine.Preferences;
using Seatwise.Game.Events;
using Seatwise.Game.Lives;
using Seatwise.Game.Shell;

namespace Seatwise.Game.Tests.Lives;

public sealed class LiveManagerTests
{
    private const string Full = "<color=green>Full</color>";

    private static readonly GameEventParameters NoParameters = new(0, 0, null, null);

    [Fact]
    public void AFreshInstallIsFullAndShowsFullOnEveryCountdownLabel()
    {
        using var f = new LiveManagerFixture();
        Assert.Same(f.Lives, LiveManager.Instance);
        Assert.Equal(["5", "5"], f.Counts.Select(l => l.Text));
        Assert.Equal([Full, Full], f.Timers.Select(l => l.Text));
        // Two whole periods pass with the count already at 5, so a tick that credited a life at
        // the maximum would show here.
        f.Advance(2 * LiveManagerFixture.Period);
        Assert.Equal(5, GameEconomy.Lives);
        f.AssertLifeSystemUntouched();
    }

    [Fact]
    public void SpendingALifeFromFullCountsDownWhiteThenBlackAndRefillsAfterOnePeriod()
    {
        using var f = new LiveManagerFixture();
        f.Lives.UseLife();
        Assert.Equal(4, GameEconomy.Lives);
        Assert.Equal(LiveManagerFixture.Period, LiveManagerFixture.SecondsToStoredMoment, 3);

        // One second into the 300 s period 299 s remain, hence 04:59. The two timer labels differ
        // in colour: white for the first, black for the second.
        f.Advance(1);
        Assert.Equal(["<color=white>04:59</color>", "<color=black>04:59</color>"], f.Timers.Select(l => l.Text));
        // This brings the total to one second short of a period, so the life must still be
        // missing. The next 2 s end one second past the moment, which leaves room for the tick
        // that credits it.
        f.Advance(LiveManagerFixture.Period - 2);
        Assert.Equal("4", f.Counts[0].Text);
        f.Advance(2);
        Assert.Equal((5, "5", Full), (GameEconomy.Lives, f.Counts[1].Text, f.Timers[1].Text));
        f.AssertLifeSystemUntouched();
    }

    [Fact]
    public void AMomentPassedBeforeTheNextTickShowsZeroRatherThanANegativeTime()
    {
        using var f = new LiveManagerFixture(2, momentIn: 120.4);
        // The clock now stands 0.3 s past the stored moment. The count is still 2 below, so no
        // tick has credited the life yet, and the direct UpdateUI call has to turn about -0.3 s
        // into 00:00.
        f.Test.Host.Advance(120.7f, 0.05f);
        f.Lives.UpdateUI();
        Assert.Equal(("2", "<color=black>00:00</color>"), (f.Counts[0].Text, f.Timers[1].Text));
    }

    // stored lives, seconds to the next life after a spend 100 s into a period with 200 s left
    [Theory]
    [InlineData(3, LiveManagerFixture.Period)]
    [InlineData(5, LiveManagerFixture.Period)]
    [InlineData(7, 100)]
    public void ASpendAtOrBelowTheMaximumRestartsTheRefillPeriodAndOneAboveItDoesNot(int lives, double nextIn)
    {
        using var f = new LiveManagerFixture(lives, momentIn: 200);
        f.Advance(100);
        f.Lives.UseLife();
        Assert.Equal(lives - 1, GameEconomy.Lives);
        // From 3 lives the remaining 100 s are replaced by a whole period. From 7 the spend leaves
        // 6, still above the maximum, and the 100 s run on.
        Assert.Equal(nextIn, LiveManagerFixture.SecondsToStoredMoment, 1);
    }

    // stored lives, stored moment in seconds from now or stored text, count at start, seconds to the next life
    [Theory]
    [InlineData(2, -1000.0, null, 3, 300)]
    [InlineData(2, -100.0, null, 3, 300)]
    [InlineData(2, 120.0, null, 2, 120)]
    [InlineData(2, null, "0", 3, 300)]
    [InlineData(2, null, "yesterday", 3, 300)]
    public void AtStartAtMostOneLifeIsCreditedForTheTimeTheGameWasClosed(int lives, double? momentIn, string? stored, int atStart, double nextIn)
    {
        // A moment 1000 s ago lies more than three periods back, yet it earns one life just as 100
        // s ago does, and the next period counts from now. Text that holds no usable moment is
        // treated like a passed one.
        using var f = new LiveManagerFixture(lives, momentIn, stored);
        Assert.Equal(atStart, GameEconomy.Lives);
        Assert.Equal(nextIn, LiveManagerFixture.SecondsToStoredMoment, 0);
        f.Advance((float)nextIn + 1);
        Assert.Equal(atStart + 1, GameEconomy.Lives);
        // Comparing with a bool checks both directions: "yesterday" must be logged, and the other
        // rows, "0" included, must not be.
        Assert.Equal(stored == "yesterday", f.Test.LogSink.Entries.Any(e => e.Message == "Stored next-life moment is unreadable, counting from now: yesterday"));
        f.AssertLifeSystemUntouched();
    }

    [Fact]
    public void TheRefillTickRunsInScaledTimeAndHoldsWhileTimeIsStopped()
    {
        using var f = new LiveManagerFixture();
        f.Lives.UseLife();
        // With the scale at 0 the stored moment passes during the 310 s, but the tick that would
        // credit the life does not run. The moment itself does not follow the scale, so 1.5 s of
        // running time is then enough for a tick to find it passed.
        f.Test.Host.Runtime.Time.TimeScale = 0;
        f.Advance(LiveManagerFixture.Period + 10);
        Assert.Equal(4, GameEconomy.Lives);
        f.Test.Host.Runtime.Time.TimeScale = 1;
        f.Advance(1.5f);
        Assert.Equal(5, GameEconomy.Lives);
    }

    // coins, in play (or from the store), lives after, coins after
    [Theory]
    [InlineData(49, false, 3, 49)]
    [InlineData(50, false, 4, 0)]
    [InlineData(49, true, 3, 49)]
    [InlineData(50, true, 4, 0)]
    public void ALifeForFiftyCoinsVibratesAndWithoutEnoughCoinsBuysNothingAndSaysNothing(int coins, bool inPlay, int livesAfter, int coinsAfter)
    {
        using var f = new LiveManagerFixture(3, momentIn: 200);
        GameEconomy.Coins = coins;
        if (inPlay) f.Lives.CoinBaseLifeAddGamePlay(1);
        else f.Lives.CoinBaseLifeAdd(1);
        // The vibration count is 1 whether the purchase succeeds or not, and the message object
        // stays hidden even at 49 coins, one short of the price.
        Assert.Equal((livesAfter, coinsAfter, 1, false), (GameEconomy.Lives, GameEconomy.Coins, f.MediumVibrations, f.NotEnoughCoins.ActiveSelf));
        Assert.Equal(livesAfter.ToString(System.Globalization.CultureInfo.InvariantCulture), f.Counts[0].Text);
    }

    [Fact]
    public void FiveLivesForNineHundredCoinsAreKeptByTheNextTickAndTheNextSpend()
    {
        using var f = new LiveManagerFixture(1, momentIn: 200);
        // With no labels attached, the purchase, the ticks and the spend must all work on empty
        // lists.
        f.Lives.timerText = [];
        f.Lives.lifeText = [];
        GameEconomy.Coins = 900;
        f.Lives.GetLivesWithCoins();
        Assert.Equal((0, 5), (GameEconomy.Coins, GameEconomy.Lives));
        // 300 s runs past the moment set 200 s ahead, so the count must stay at 5 although a
        // refill was pending when the lives were bought.
        f.Advance(300);
        Assert.Equal(5, GameEconomy.Lives);
        f.Lives.UseLife();
        Assert.Equal(4, GameEconomy.Lives);
    }

    [Fact]
    public void FiveLivesRefusedBelowNineHundredCoinsShowTheNotEnoughCoinsMessage()
    {
        using var f = new LiveManagerFixture(1, momentIn: 200);
        // One coin below the price: coins and lives stay as they were, and unlike the 50-coin
        // purchase the refusal is shown.
        GameEconomy.Coins = 899;
        f.Lives.GetLivesWithCoins();
        Assert.Equal((899, 1, true), (GameEconomy.Coins, GameEconomy.Lives, f.NotEnoughCoins.ActiveSelf));
    }

    [Fact]
    public void QuittingALevelSpendsALifeOnlyAboveZeroAndLeavesTheRefillAlone()
    {
        using var f = new LiveManagerFixture(2, momentIn: 200);
        var moment = GameEconomy.NextLifeTime;
        // Three quits against two lives go 2, 1, 0 and then find nothing to take. The label still
        // reads 2 because this path changes the stored count without refreshing the text.
        for (var i = 0; i < 3; i++) f.LevelQuit.Raise(NoParameters);
        Assert.Equal((0, moment, "2"), (GameEconomy.Lives, GameEconomy.NextLifeTime, f.Counts[0].Text));
        // UseLife at zero must not take the count below zero either.
        f.Lives.UseLife();
        Assert.Equal(0, GameEconomy.Lives);
        f.AssertLifeSystemUntouched();
    }

    [Fact]
    public void RewardedAdsAddLivesOnlyWhenTheRewardIsEarned()
    {
        using var f = new LiveManagerFixture(1, momentIn: 200);
        // The call vibrates at once, but the two lives arrive only when the completion kept by the
        // fake adapter is run: 1 + 2 = 3.
        f.Lives.WatchAdBaseLifeAdd(2);
        Assert.Equal((1, 1), (GameEconomy.Lives, f.MediumVibrations));
        f.Adapter.LastOnComplete!("earned");
        Assert.Equal((3, "3"), (GameEconomy.Lives, f.Counts[0].Text));

        // This reward adds three lives, 3 + 3 = 6, so it may pass the maximum of 5. The label
        // keeps the old 3 until something refreshes it.
        f.Lives.GetLiveOnReward();
        f.Adapter.LastOnComplete!("earned");
        Assert.Equal((6, "3"), (GameEconomy.Lives, f.Counts[0].Text));

        // With no ad ready nothing is shown and no life is added, so the show count stays at the
        // two earlier requests.
        f.Adapter.RewardReady = false;
        f.Lives.WatchAdBaseLifeAddGamePlay(1);
        Assert.Equal((6, 2), (GameEconomy.Lives, f.MediumVibrations));
        Assert.Equal(2, f.AdCalls.Count(c => c == "MAX.ShowRewardedAd"));
        f.AssertLifeSystemUntouched();
    }
}
