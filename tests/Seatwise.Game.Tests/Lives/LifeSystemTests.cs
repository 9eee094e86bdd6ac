/*
 * Checks how lives are lost, credited, bought, rewarded and refilled, with a maximum of five and a
 * 300 s period. LifeFixture writes the given count and moment to Prefs before the life system
 * starts, so a past moment is credited at start and later lives come from the running timer.
 * Advance moves real and wall time together in half-second frames, while JumpWallClock moves wall
 * time alone. The last test checks the heart's curve without a fixture.
 */
using Seatwise.Engine.Preferences;
using Seatwise.Engine.Timing;
using Seatwise.Game.Ads;
using Seatwise.Game.Lives;
using Seatwise.Game.Tests.Ads;
using Seatwise.Game.Shell;

namespace Seatwise.Game.Tests.Lives;

public sealed class LifeSystemTests
{
    /// <summary>
    /// Read from the stored moment, so it is negative once that moment has passed.
    /// </summary>
    private static double SecondsToNextLife => (PackedLocalMoment.ParseStored(LifeSystem.TimeForNextLife) - WallClock.Now).TotalSeconds;

    [Fact]
    public void AFreshInstallIsFullStoresNothingAndRunsNoTimer()
    {
        using var f = new LifeFixture();
        Assert.Equal(("05", "FULL"), (f.Amount.Text, f.Countdown.Text));
        Assert.True(f.Logged("Life is full"));
        Assert.False(Prefs.HasKey(LifeSystem.LifeKey));
        Assert.False(Prefs.HasKey(LifeSystem.TimeForNextLifeKey));
        // Two whole periods would reveal a timer that had been started by mistake.
        f.Advance(2 * LifeFixture.Period);
        Assert.Equal(("05", "FULL"), (f.Amount.Text, f.Countdown.Text));
    }

    [Fact]
    public void LosingALifeFromFullCountsDownAndRefillsAfterOnePeriod()
    {
        using var f = new LifeFixture();
        f.Lives.OnLoseLife();
        Assert.Equal(4, LifeSystem.LifeAmount);
        Assert.Equal(LifeFixture.Period, SecondsToNextLife, 3);
        f.Advance(1);
        Assert.Equal(("04", "04:59"), (f.Amount.Text, f.Countdown.Text));
        // This makes 299 s since the loss, one second short of the refill; the next step reaches
        // 301 s.
        f.Advance(LifeFixture.Period - 2);
        Assert.Equal(4, LifeSystem.LifeAmount);
        f.Advance(2);
        Assert.Equal((5, "05", "FULL"), (LifeSystem.LifeAmount, f.Amount.Text, f.Countdown.Text));
        Assert.True(f.Logged("Time is full now add one life"));
    }

    [Fact]
    public void TwoLivesLostRefillOnePeriodApartAndTheTimerStopsAtTheMaximum()
    {
        using var f = new LifeFixture();
        f.Lives.OnLoseLife();
        f.Lives.OnLoseLife();
        // At 301 s only the first of the two lives is back; the second needs 601 s. The three
        // further periods show that nothing is added past five.
        f.Advance(LifeFixture.Period + 1);
        Assert.Equal(4, LifeSystem.LifeAmount);
        f.Advance(LifeFixture.Period);
        Assert.Equal(5, LifeSystem.LifeAmount);
        f.Advance(3 * LifeFixture.Period);
        Assert.Equal(5, LifeSystem.LifeAmount);
    }

    [Fact]
    public void AMomentAPeriodsWorthBackCreditsThoseLivesAndTheNextComesTheRemainderFromNow()
    {
        // 1000 s back with a 300 s period: three lives, and the fifth comes 100 s from now.
        using var f = new LifeFixture(1, 1000);
        Assert.Equal(4, LifeSystem.LifeAmount);
        Assert.True(f.Logged("Total number of life to give : 3"));
        Assert.Contains(f.Test.LogSink.Entries, e => e.Message.StartsWith("Remaining Seconds : 100", StringComparison.Ordinal));
        Assert.InRange(SecondsToNextLife, 99.5, 100.5);
        // The two steps, 99 s and then 2 s, bracket the 100 s remainder.
        f.Advance(99);
        Assert.Equal(4, LifeSystem.LifeAmount);
        f.Advance(2);
        Assert.Equal((5, "FULL"), (LifeSystem.LifeAmount, f.Countdown.Text));
        Assert.True(f.Logged("Life is full"));
        f.Advance(2 * LifeFixture.Period);
        Assert.Equal(5, Prefs.GetInt(LifeSystem.LifeKey));
    }

    [Fact]
    public void AMomentLessThanAPeriodBackCreditsNothingAtStartThenALifeAtTheFirstRunAndTheNextAFullPeriodLater()
    {
        // 100 / 300 gives no whole period, so the start credits nothing. The moment has already
        // passed, though, so the timer's first run raises 2 to 3 and sets the next moment a full
        // period ahead.
        using var f = new LifeFixture(2, 100);
        Assert.Equal(2, LifeSystem.LifeAmount);
        Assert.True(f.Logged("Total number of life to give : 0"));
        f.Advance(1);
        Assert.Equal(3, LifeSystem.LifeAmount);
        Assert.Equal(LifeFixture.Period, SecondsToNextLife, 0);
    }

    // lives, stored moment seconds ago, the n logged, count at start, whether a timer runs after the credit
    [Theory]
    [InlineData(3, 1300, 4, 5, false)]
    [InlineData(3, 600, 2, 5, true)]
    [InlineData(2, 3_155_760_000.0, 7_158_278, 5, false)]
    public void ACreditAboveTheMaximumIsCutAndStartsNoTimerWhileOneEndingAtTheMaximumStillDoes(int lives, double ago, int n, int atStart, bool timer)
    {
        // 1300 / 300 gives 4, and 3 + 4 is cut to 5. 600 / 300 gives 2, which lands exactly on 5
        // and still starts a timer. In the last row 7,158,278 is int.MaxValue / 300, not the
        // 10,519,200 periods that really fit, so the elapsed seconds are capped before the
        // division.
        using var f = new LifeFixture(lives, ago);
        Assert.Equal((atStart, atStart), (LifeSystem.LifeAmount, Prefs.GetInt(LifeSystem.LifeKey)));
        Assert.True(f.Logged($"Total number of life to give : {n}"));
        Assert.Equal("FULL", f.Countdown.Text);
        f.Advance(1);
        // With no remainder left the timer comes due within this second, but the count must stay
        // at five.
        Assert.Equal(timer, f.Logged("Time is full now add one life"));
        Assert.Equal((atStart, "FULL"), (LifeSystem.LifeAmount, f.Countdown.Text));
    }

    [Fact]
    public void ARestartRightAfterACreditCreditsNothingTwice()
    {
        using var f = new LifeFixture(1, 700);
        Assert.Equal(3, LifeSystem.LifeAmount);
        // 700 s gave two lives and left 100 s. The restart must find the new moment in the store;
        // the old one would credit two more.
        f.Restart();
        f.Advance(1);
        Assert.Equal(3, LifeSystem.LifeAmount);
        Assert.InRange(SecondsToNextLife, 98, 100);
    }

    [Theory]
    [InlineData("0", false)]
    [InlineData("not a moment", true)]
    [InlineData("", true)]
    public void AStoredZeroOrAnUnreadableMomentCountsAsNowSoTheFirstRunGivesALife(string stored, bool warned)
    {
        using var f = new LifeFixture(3, storedMoment: stored);
        Assert.Equal(3, LifeSystem.LifeAmount);
        // A stored zero is accepted silently; only unreadable text is warned about, and the
        // warning quotes it.
        Assert.Equal(warned, f.Test.LogSink.Entries.Any(e => e.Level == Seatwise.Engine.Logging.LogLevel.Warning
            && e.Message == "Stored next-life moment is unreadable, counting from now: " + stored));
        f.Advance(1);
        Assert.Equal(4, LifeSystem.LifeAmount);
        Assert.Equal(LifeFixture.Period, SecondsToNextLife, 0);
    }

    [Fact]
    public void AClockMovedBackWhileClosedHoldsTheNextLifeToOnePeriod()
    {
        // A negative age puts the stored moment ten days ahead. It must be pulled in to one
        // period, or the player would wait those ten days.
        using var f = new LifeFixture(2, -10 * 86_400);
        Assert.Equal(2, LifeSystem.LifeAmount);
        Assert.InRange(SecondsToNextLife, LifeFixture.Period - 1, LifeFixture.Period);
        Assert.Equal("05:00", f.Countdown.Text);
        f.Advance(LifeFixture.Period + 1);
        Assert.Equal(3, LifeSystem.LifeAmount);
    }

    [Fact]
    public void AClockMovedBackWhilePlayingNeitherTakesLivesNorStallsTheRefill()
    {
        using var f = new LifeFixture();
        f.Lives.OnLoseLife();
        f.Advance(100);
        // The stored moment is now about thirty days ahead of the wall clock. The running timer
        // has to bring it back within one period for the refill below to arrive.
        f.JumpWallClock(-30 * 86_400);
        f.Advance(1);
        Assert.Equal(4, LifeSystem.LifeAmount);
        Assert.InRange(SecondsToNextLife, 0, LifeFixture.Period);
        f.Advance(LifeFixture.Period);
        Assert.Equal(5, LifeSystem.LifeAmount);
    }

    [Fact]
    public void AClockJumpingFarForwardWhilePlayingGivesOneLifeThenOnePeriodLaterTheNextAndNeverAboveTheMaximum()
    {
        using var f = new LifeFixture();
        f.Lives.OnLoseLife();
        f.Lives.OnLoseLife();
        f.Lives.OnLoseLife();
        // Unlike time passed while closed, a jump during play is not credited per period: the
        // count goes from 2 to 3, and the next life waits a full period.
        f.JumpWallClock(50 * 365.25 * 86_400);
        f.Advance(5);
        Assert.Equal(3, LifeSystem.LifeAmount);
        Assert.InRange(SecondsToNextLife, LifeFixture.Period - 5, LifeFixture.Period);
        f.Advance(3 * LifeFixture.Period);
        Assert.Equal((5, "FULL"), (LifeSystem.LifeAmount, f.Countdown.Text));
    }

    [Theory]
    [InlineData(299, 299, 2, true)]
    [InlineData(300, 0, 3, false)]
    public void BuyingALifeNeedsThreeHundredCoins(int coins, int coinsAfter, int livesAfter, bool panelAfter)
    {
        using var f = new LifeFixture(2, 0);
        GameEconomy.Coins = coins;
        f.Panel.SetActive(true);
        f.Lives.AddLifeOnCoin();
        Assert.Equal((coinsAfter, livesAfter, panelAfter), (GameEconomy.Coins, LifeSystem.LifeAmount, f.Panel.ActiveSelf));
        Assert.Equal(livesAfter.ToString("00", System.Globalization.CultureInfo.InvariantCulture), f.Amount.Text);
        // The panel stays open exactly when the purchase is refused, so it also tells whether a
        // heart should be flying.
        Assert.Equal(panelAfter ? 0 : 1, f.Hearts);
        // Five seconds are enough for the flight to end and the heart to be removed.
        f.Advance(5);
        Assert.Equal(0, f.Hearts);
    }

    [Fact]
    public void LivesBoughtAboveTheMaximumAreKeptWhenTheTimerComesDue()
    {
        using var f = new LifeFixture();
        f.Lives.OnLoseLife();
        GameEconomy.Coins = 900;
        f.Lives.AddLifeOnCoin();
        // 4 + 2 makes 6, above the maximum. The timer from the lost life is still pending and must
        // not cut the count back to five when it comes due.
        f.Lives.AddLifeOnCoin();
        Assert.Equal(6, LifeSystem.LifeAmount);
        f.Advance(LifeFixture.Period + 2);
        Assert.Equal((6, "FULL"), (LifeSystem.LifeAmount, f.Countdown.Text));
    }

    [Fact]
    public void LosingALifeWhileAnOldTimerStillRunsDoesNotDoubleTheRefill()
    {
        using var f = new LifeFixture();
        f.Lives.OnLoseLife();
        GameEconomy.Coins = 300;
        // The count is full again, but the timer from the first loss is still pending. The two
        // later losses leave 3, and a second timer beside it would bring 5 instead of 4.
        f.Lives.AddLifeOnCoin();
        f.Advance(10);
        f.Lives.OnLoseLife();
        f.Lives.OnLoseLife();
        f.Advance(LifeFixture.Period + 1);
        Assert.Equal(4, LifeSystem.LifeAmount);
    }

    [Fact]
    public void AWatchedRewardedAdGivesALifeAndOneNotWatchedGivesNothing()
    {
        using var f = new LifeFixture(0, 0);
        FakeAdsProvider? provider = null;
        var ads = AdsManager.Install(f.Test.Host.Runtime.Scenes.ActiveScene!, a =>
        {
            a.accountName = AdsManager.Account.GooglePlay;
            a.adsProviderFactories = [o => provider = o.AddComponent(new FakeAdsProvider("Fake", []))];
        });
        f.Test.Frame();
        ads.OnConsentUser(true, 21);
        f.Panel.SetActive(true);

        // No rewarded ad is ready yet, so the call gives no life and leaves the panel open.
        f.Lives.AddLifeOnWatchAd();
        Assert.Equal((0, true), (LifeSystem.LifeAmount, f.Panel.ActiveSelf));

        provider!.RewardReady = true;
        f.Lives.AddLifeOnWatchAd();
        // Asking for the ad is not enough; the life, the closed panel and the heart come only with
        // the completion callback.
        Assert.Equal(0, LifeSystem.LifeAmount);
        provider.LastOnComplete!("watched");
        Assert.Equal((1, "01", false, 1), (LifeSystem.LifeAmount, f.Amount.Text, f.Panel.ActiveSelf, f.Hearts));
    }

    [Fact]
    public void TheHeartFollowsTheCurve()
    {
        // At 0.5 the weights are 0.25, 0.5 and 0.25, so x is 0 + 100 + 100 and y is 0 + 200 + 0.
        var p = Pellumo.LifeAnimation.CalculateQuadraticBezierPoint(0.5f, new(0, 0), new(200, 400), new(400, 0));
        Assert.Equal(new System.Numerics.Vector2(200, 200), p);
    }
}
