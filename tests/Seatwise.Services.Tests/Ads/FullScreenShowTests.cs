/*
 * Exercises full-screen ads on both simulated networks, from the load to the last event of a show.
 * Two helpers load a rewarded ad and wire its events into the rig's recorder, so a test can
 * compare the whole ordered sequence with what the scripted outcome should produce. Outcomes have
 * to be scripted before the show, and the clock then has to advance for the ad to close by itself.
 * Tests that turn auto-close off act as the player, through the ad held by the shared stage.
 */
using Seatwise.Services.Ads;
using Seatwise.Services.Ads.AdMob;
using Seatwise.Services.Ads.Max;

namespace Seatwise.Services.Tests.Ads;

public sealed class FullScreenShowTests
{
    private readonly AdSimRig _rig = new();

    /// <summary>
    /// Returns a loaded ad with its events recorded. The handlers are attached after the load
    /// because they belong to the ad object, which the callback hands over. The reward is not among
    /// them: each test passes that callback to Show.
    /// </summary>
    private RewardedAd LoadAdMobRewarded()
    {
        RewardedAd? loaded = null;
        RewardedAd.Load(_rig.AdMob, "r-1", new AdRequest(), (ad, _) => loaded = ad);
        _rig.Settle();
        Assert.NotNull(loaded);
        var events = _rig.Events;
        loaded!.OnAdFullScreenContentOpened += events.Recorder("opened");
        loaded.OnAdImpressionRecorded += events.Recorder("impression");
        loaded.OnAdPaid += _ => events.Add("paid");
        loaded.OnAdClicked += events.Recorder("clicked");
        loaded.OnAdFullScreenContentClosed += events.Recorder("closed");
        loaded.OnAdFullScreenContentFailed += e => events.Add($"failed {e.Code}");
        return loaded;
    }

    /// <summary>
    /// Subscribes before loading, since these events belong to the network and not to one ad.
    /// Calling it twice in a test would record every event twice.
    /// </summary>
    private void LoadMaxRewarded()
    {
        var events = _rig.Events;
        var rewarded = _rig.Max.Rewarded;
        rewarded.OnAdDisplayedEvent += (_, _) => events.Add("displayed");
        rewarded.OnAdRevenuePaidEvent += (_, _) => events.Add("paid");
        rewarded.OnAdClickedEvent += (_, _) => events.Add("clicked");
        rewarded.OnAdReceivedRewardEvent += (_, reward, _) => events.Add($"reward {reward.Amount} {reward.Label}");
        rewarded.OnAdHiddenEvent += (_, _) => events.Add("hidden");
        rewarded.OnAdDisplayFailedEvent += (_, error, _) => events.Add($"failed {error.Code}");
        _rig.Max.LoadRewardedAd("m-r");
        _rig.Settle();
        Assert.True(_rig.Max.IsRewardedAdReady("m-r"));
    }

    /// <summary>
    /// Pairs each outcome with the exact event order. A late reward follows the close, a double
    /// close repeats the last event, and a display failure yields only the failure, with no
    /// opening, impression or payment.
    /// </summary>
    public static TheoryData<ShowOutcome, string[]> AdMobOutcomes => new()
    {
        { ShowOutcome.Close, ["opened", "impression", "paid", "closed"] },
        { ShowOutcome.Reward, ["opened", "impression", "paid", "reward 10 coins", "closed"] },
        { ShowOutcome.RewardAfterClose, ["opened", "impression", "paid", "closed", "reward 10 coins"] },
        { ShowOutcome.DoubleClose, ["opened", "impression", "paid", "reward 10 coins", "closed", "closed"] },
        { ShowOutcome.DisplayFailure, ["failed 0"] },
    };

    [Fact]
    public void AdMobRewardAfterTheCloseComesItsScriptedDelayLater()
    {
        _rig.AdMob.Script.EnqueueShows(AdFormat.Rewarded, ShowOutcome.RewardAfterClose);
        // Half a second is set so that the test can stop the clock between the close and the
        // reward.
        _rig.AdMob.Details = _rig.AdMob.Details with { RewardAfterCloseDelay = TimeSpan.FromSeconds(0.5) };
        var ad = LoadAdMobRewarded();

        ad.Show(reward => _rig.Events.Add("reward"));
        // Advancing by exactly the stage's own auto-close delay brings the close but leaves the
        // reward's delay still to run.
        _rig.Advance(_rig.Stage.AutoCloseDelay.TotalSeconds);
        _rig.Settle();
        Assert.Equal("closed", _rig.Events.Names.Last());
        _rig.Advance(0.4);
        _rig.Settle();
        Assert.DoesNotContain("reward", _rig.Events.Names);

        // 0.4 and 0.1 seconds add up to the scripted 0.5, so the reward becomes due on this step
        // and not before.
        _rig.Advance(0.1);
        _rig.Settle();
        Assert.Equal("reward", _rig.Events.Names.Last());
    }

    [Theory]
    [MemberData(nameof(AdMobOutcomes))]
    public void AdMobRewardedShowPlaysItsScriptedOutcome(ShowOutcome outcome, string[] expected)
    {
        _rig.AdMob.Script.EnqueueShows(AdFormat.Rewarded, outcome);
        var ad = LoadAdMobRewarded();

        ad.Show(reward => _rig.Events.Add($"reward {reward.Amount} {reward.Type}"));
        // The ad counts as used as soon as Show returns, before any of its events have been
        // drained.
        Assert.False(ad.CanShowAd());
        _rig.Drain();
        // After the drain the ad is on the stage for every outcome but a display failure, which
        // never puts one up.
        Assert.Equal(outcome != ShowOutcome.DisplayFailure, _rig.Stage.FullScreen is not null);
        _rig.Advance(1);

        Assert.Equal(expected, _rig.Events.Names);
        Assert.Null(_rig.Stage.FullScreen);
    }

    /// <summary>
    /// Follows the same outcomes as the other network's table, but without opened and impression
    /// entries: a displayed event starts the sequence and hidden ends it.
    /// </summary>
    public static TheoryData<ShowOutcome, string[]> MaxOutcomes => new()
    {
        { ShowOutcome.Close, ["displayed", "paid", "hidden"] },
        { ShowOutcome.Reward, ["displayed", "paid", "reward 10 coins", "hidden"] },
        { ShowOutcome.RewardAfterClose, ["displayed", "paid", "hidden", "reward 10 coins"] },
        { ShowOutcome.DoubleClose, ["displayed", "paid", "reward 10 coins", "hidden", "hidden"] },
        { ShowOutcome.DisplayFailure, ["failed AdDisplayFailed"] },
    };

    [Theory]
    [MemberData(nameof(MaxOutcomes))]
    public void MaxRewardedShowPlaysItsScriptedOutcome(ShowOutcome outcome, string[] expected)
    {
        _rig.Max.Script.SetShow(AdFormat.Rewarded, outcome);
        LoadMaxRewarded();

        _rig.Max.ShowRewardedAd("m-r", "level_end");
        // Showing takes the unit out of the ready state at once, before the clock moves.
        Assert.False(_rig.Max.IsRewardedAdReady("m-r"));
        _rig.Advance(1);

        Assert.Equal(expected, _rig.Events.Names);
        Assert.Null(_rig.Stage.FullScreen);
    }

    [Fact]
    public void WithoutAutoCloseThePlayerClaimsTheRewardAfterTheCountdownAndCloses()
    {
        _rig.Stage.AutoClose = false;
        _rig.Stage.RewardCountdown = TimeSpan.FromSeconds(5);
        var ad = LoadAdMobRewarded();
        var changes = 0;
        _rig.Stage.Changed += () => Interlocked.Increment(ref changes);

        ad.Show(reward => _rig.Events.Add("reward"));
        var shown = _rig.Stage.FullScreen!;
        Assert.Equal((AdNetworkKind.AdMob, AdFormat.Rewarded, "r-1"), (shown.Network, shown.Format, shown.AdUnitId));
        Assert.Equal(TimeSpan.FromSeconds(5), shown.RewardCountdownRemaining);
        _rig.Advance(3);
        Assert.Equal(TimeSpan.FromSeconds(2), shown.RewardCountdownRemaining);
        // With two of the five seconds left, a claim is refused and returns false, and no reward
        // event is recorded for it.
        Assert.False(shown.ClaimReward());
        _rig.Advance(2);
        Assert.True(shown.CanClaimReward);
        Assert.True(shown.ClaimReward());
        // A reward can be claimed once per show; the second call returns false and the callback
        // does not run again.
        Assert.False(shown.ClaimReward());
        shown.Click();
        _rig.Drain();
        // Neither claiming the reward nor clicking takes the ad down. It stays on the stage until
        // Close is called.
        Assert.NotNull(_rig.Stage.FullScreen);

        Assert.True(shown.Close());
        Assert.False(shown.Close());
        _rig.Drain();

        Assert.Equal(["opened", "impression", "paid", "reward", "clicked", "closed"], _rig.Events.Names);
        Assert.Null(_rig.Stage.FullScreen);
        // Only a lower bound is checked, so extra change notifications during the show do not fail
        // the test.
        Assert.True(changes >= 3);
    }

    [Fact]
    public void SkippingBeforeTheCountdownEndsEarnsNothing()
    {
        _rig.Stage.AutoClose = false;
        LoadMaxRewarded();

        _rig.Max.ShowRewardedAd("m-r");
        _rig.Advance(1);
        // One second in, the skip succeeds and hides the ad. The reward handler is attached, so
        // its absence from the recorded names shows that nothing was earned.
        Assert.True(_rig.Stage.FullScreen!.Skip());
        _rig.Drain();

        Assert.Equal(["displayed", "paid", "hidden"], _rig.Events.Names);
    }

    [Fact]
    public void AnAdShowsOnceAndOnlyOneFullScreenAdIsUpAtATime()
    {
        _rig.Stage.AutoClose = false;
        var first = LoadAdMobRewarded();
        LoadMaxRewarded();

        first.Show(null);
        first.Show(null);
        _rig.Max.ShowRewardedAd("m-r");
        _rig.Max.ShowRewardedAd("m-r");
        _rig.Drain();

        // The second AdMob show fails because that ad was already used. The first MAX show fails
        // because the AdMob ad is still up, and that attempt also uses up the loaded MAX ad, so
        // the next one reports that none is ready.
        Assert.Equal(["opened", "impression", "paid", $"failed {FullScreenAd.ShowErrorAdReused}", "failed FullscreenAdAlreadyShowing", "failed FullscreenAdNotReady"], _rig.Events.Names);
        Assert.Equal(AdNetworkKind.AdMob, _rig.Stage.FullScreen!.Network);
    }

    [Fact]
    public void MaxInterstitialAndAppOpenCarryTheirPlacementAndFormat()
    {
        var infos = new List<MaxAdInfo>();
        _rig.Max.Interstitial.OnAdDisplayedEvent += (_, info) => infos.Add(info);
        _rig.Max.AppOpen.OnAdHiddenEvent += (_, info) => infos.Add(info);
        _rig.Max.LoadInterstitial("m-i");
        _rig.Max.LoadAppOpenAd("m-o");
        _rig.Settle();

        _rig.Max.ShowInterstitial("m-i", "pause");
        _rig.Advance(1);
        _rig.Max.ShowAppOpenAd("m-o");
        _rig.Advance(1);

        // One info comes from the interstitial's displayed event and one from the app-open ad's
        // hidden event. The second show passed no placement, which is reported as an empty string
        // and not as null.
        Assert.Equal([("INTER", "pause", "m-i"), ("APPOPEN", string.Empty, "m-o")], infos.Select(i => (i.AdFormat, i.Placement, i.AdUnitIdentifier)));
    }
}
