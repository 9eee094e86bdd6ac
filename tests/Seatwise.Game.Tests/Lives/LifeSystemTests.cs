using Seatwise.Engine.Preferences;
using Seatwise.Engine.Timing;
using Seatwise.Game.Ads;
using Seatwise.Game.Lives;
using Seatwise.Game.Tests.Ads;
using Seatwise.Game.Shell;

namespace Seatwise.Game.Tests.Lives;

public sealed class LifeSystemTests
{
    private static double SecondsToNextLife => (PackedLocalMoment.ParseStored(LifeSystem.TimeForNextLife) - WallClock.Now).TotalSeconds;

    [Fact]
    public void AFreshInstallIsFullStoresNothingAndRunsNoTimer()
    {
        using var f = new LifeFixture();
        Assert.Equal(("05", "FULL"), (f.Amount.Text, f.Countdown.Text));
        Assert.True(f.Logged("Life is full"));
        Assert.False(Prefs.HasKey(LifeSystem.LifeKey));
        Assert.False(Prefs.HasKey(LifeSystem.TimeForNextLifeKey));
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
        f.Advance(LifeFixture.Period + 1);
        Assert.Equal(4, LifeSystem.LifeAmount);
        f.Advance(LifeFixture.Period);
        Assert.Equal(5, LifeSystem.LifeAmount);
        f.Advance(3 * LifeFixture.Period);
        Assert.Equal(5, LifeSystem.LifeAmount);
    }

    // lives, stored moment seconds ago, count at start, count a second later, seconds to the next life after that run
    [Theory]
    [InlineData(1, 1000, 4, 5, null)]
    [InlineData(2, 100, 2, 3, 200.0)]
    [InlineData(1, 700, 3, 4, 200.0)]
    [InlineData(3, 1300, 5, 5, null)]
    [InlineData(2, 3_155_760_000.0, 5, 5, null)]
    public void LivesEarnedWhileClosedAreCreditedOnceAndTheScheduleIsKept(int lives, double ago, int atStart, int afterFirstRun, double? nextIn)
    {
        using var f = new LifeFixture(lives, ago);
        Assert.Equal(atStart, LifeSystem.LifeAmount);
        f.Advance(1);
        Assert.Equal(afterFirstRun, LifeSystem.LifeAmount);
        if (nextIn is { } seconds) Assert.InRange(SecondsToNextLife, seconds - 2, seconds);
        else Assert.Equal("FULL", f.Countdown.Text);

        f.Restart();
        f.Advance(1);
        Assert.Equal(afterFirstRun, LifeSystem.LifeAmount);
    }

    [Fact]
    public void AClockMovedBackWhileClosedHoldsTheNextLifeToOnePeriod()
    {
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
        f.JumpWallClock(-30 * 86_400);
        f.Advance(1);
        Assert.Equal(4, LifeSystem.LifeAmount);
        Assert.InRange(SecondsToNextLife, 0, LifeFixture.Period);
        f.Advance(LifeFixture.Period);
        Assert.Equal(5, LifeSystem.LifeAmount);
    }

    [Fact]
    public void AClockJumpingFarForwardWhilePlayingFillsToTheMaximumOnly()
    {
        using var f = new LifeFixture();
        f.Lives.OnLoseLife();
        f.Lives.OnLoseLife();
        f.Lives.OnLoseLife();
        f.JumpWallClock(50 * 365.25 * 86_400);
        f.Advance(5);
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
        Assert.Equal(panelAfter ? 0 : 1, f.Hearts);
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

        f.Lives.AddLifeOnWatchAd();
        Assert.Equal((0, true), (LifeSystem.LifeAmount, f.Panel.ActiveSelf));

        provider!.RewardReady = true;
        f.Lives.AddLifeOnWatchAd();
        Assert.Equal(0, LifeSystem.LifeAmount);
        provider.LastOnComplete!("watched");
        Assert.Equal((1, "01", false, 1), (LifeSystem.LifeAmount, f.Amount.Text, f.Panel.ActiveSelf, f.Hearts));
    }

    [Fact]
    public void TheHeartFollowsTheCurve()
    {
        var p = Pellumo.LifeAnimation.CalculateQuadraticBezierPoint(0.5f, new(0, 0), new(200, 400), new(400, 0));
        Assert.Equal(new System.Numerics.Vector2(200, 200), p);
    }
}
