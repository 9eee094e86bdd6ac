/*
 * Tests the MAX ads adapter through a simulated network, with a clock that moves only when a test
 * moves it. A test builds one MaxRig, scripts load or show results and settings on it, calls
 * Start, then drives the facade or the adapter and lets time pass with Advance. Network events
 * come from a worker and reach the adapter on a frame, so Settle or Advance must run before their
 * effects can be asserted. Results are read from log lines, the ad stage and the callback entries
 * in _outcomes. Scripts that concern the first load must be in place before Start, because
 * starting already loads ads.
 */
using Seatwise.Game.Ads;
using Seatwise.Services.Ads;
using static Seatwise.Game.Ads.AdsManager;

namespace Seatwise.Game.Tests.Ads.Adapters;

public sealed class MaxAdsProviderTests : IDisposable
{
    private readonly List<string> _outcomes = [];
    private MaxRig? _rig;

    /// <summary>
    /// xUnit makes a new instance for each test case and disposes it afterwards, so rigs and
    /// outcomes are not shared between cases. The null check covers a test that failed before it
    /// had a rig.
    /// </summary>
    public void Dispose() => _rig?.Dispose();

    /// <summary>
    /// Keeps the rig for Dispose, so call it once per test: a second call would drop the first rig
    /// undisposed. The configure action runs after MaxRig has set its defaults, so what it sets
    /// wins.
    /// </summary>
    private MaxRig Rig(Action<AdsManager>? configure = null) => _rig = new MaxRig(configure);

    /// <summary>
    /// Joins the callback's name and its argument, so an expected "skip:" checks both which
    /// callback ran and that it was given null or empty text.
    /// </summary>
    private void Record(string name, string text) => _outcomes.Add($"{name}:{text}");

    [Fact]
    public void TheStartUpRunsOnTheMainThreadInsideTheGuard()
    {
        var rig = Rig();
        // The throwing load happens inside the start-up callback, which is how the test can tell
        // whose guard catches the exception.
        rig.Networks.Max.Script.EnqueueLoads(AdFormat.Interstitial, LoadOutcome.Throw);
        // Consent is given by hand on the next line because Start would otherwise settle, and the
        // moment between the worker's event and the frame would be lost.
        rig.Start(startAds: false);
        rig.Facade.OnConsentUser(true, 21);

        // The worker has finished and the SDK reports itself initialized, yet no frame has run, so
        // the adapter's line must still be absent. Frame(0) then delivers the queued callback
        // without moving time.
        Assert.True(rig.Networks.Max.WaitForEvents(TimeSpan.FromSeconds(5)));
        Assert.True(rig.Networks.Max.IsInitialized());
        Assert.Equal(0, rig.Game.CountLines("MAX Applovin: MAX SDK Initialized"));
        rig.Game.Host.Frame(0);

        Assert.Equal(1, rig.Game.CountLines("MAX Applovin: MAX SDK Initialized"));
        Assert.Equal(1, rig.Game.CountLines("[MAX LoadCallback] Exception: Simulated failure while starting the interstitial load."));
        // A dispatcher line would mean that the exception had escaped the adapter's own guard.
        Assert.Equal(0, rig.Game.CountLinesStartingWith("[MainThreadDispatcher]"));
    }

    [Fact]
    public void APlaceholderKeyServesNoMaxAdsWithOneLineAndNothingThrows()
    {
        // Replaces the rig's working key. The simulator then refuses to start, and the later show
        // calls must neither throw, call back nor log an error.
        var rig = Rig(f => f.maxSdkKey = "ENTER_MAX_SDK_KEY_HERE");
        rig.Start();
        rig.Advance(3);
        rig.Facade.ShowRewardAd(t => Record("complete", t));
        rig.Facade.ShowInterstitial();
        rig.Advance(2);

        Assert.Equal(1, rig.Game.CountLinesStartingWith("[sim] max: the sdk key \"ENTER_MAX_SDK_KEY_HERE\" is empty or a placeholder"));
        Assert.Equal(0, rig.Game.CountLines("MAX Applovin: MAX SDK Initialized"));
        Assert.False(rig.Facade.CheckRewardIsAvailable() || rig.Facade.CheckInterstitialIsAvailable());
        Assert.Null(rig.Stage.FullScreen);
        Assert.Empty(_outcomes);
        Assert.DoesNotContain(rig.Game.Logged.Entries, e => e.Level == Engine.Logging.LogLevel.Error);
    }

    [Theory]
    [InlineData(AdFormat.Interstitial, "interstitial " + MaxRig.InterstitialUnit, "MAX Applovin: Interstitial failed to load with error code: NoFill")]
    [InlineData(AdFormat.Rewarded, "rewarded " + MaxRig.RewardedUnit, "MAX Applovin: Rewarded ad failed to load with error code: NoFill")]
    public void FailedLoadsWaitTwoToSixtyFourSecondsAndASuccessStartsOver(AdFormat format, string unit, string failedLine)
    {
        // Without this an app-open ad would come up shortly after the start and hold the app
        // during the long waits below.
        var rig = Rig(f => f.appOpenNetworkType = NetworkType.None);
        // Nine loads are scripted: Start uses the first failure, the seven waits below use six
        // more failures and the fill, and the reload after the show uses the last failure.
        rig.Networks.Max.Script.EnqueueLoads(format, [.. Enumerable.Repeat(LoadOutcome.NoFill, 7), LoadOutcome.Fill, LoadOutcome.NoFill]);
        rig.Start();
        Assert.Equal(1, rig.Game.CountLines(failedLine));

        // The wait doubles from 2 s and stops growing at 64 s, hence 64 twice. Each round sees no
        // new load 0.1 s before the wait is over and exactly one by 0.1 s after it.
        foreach (var wait in new[] { 2f, 4, 8, 16, 32, 64, 64 })
        {
            var loads = rig.Loads(unit);
            rig.Advance(wait - 0.1f);
            Assert.Equal(loads, rig.Loads(unit));
            rig.Advance(0.2f);
            Assert.Equal(loads + 1, rig.Loads(unit));
        }
        // Still seven failures, since the load after the last wait was the fill.
        Assert.Equal(7, rig.Game.CountLines(failedLine));

        if (format == AdFormat.Interstitial) rig.Facade.ShowInterstitial();
        else rig.Facade.ShowRewardAd();
        // The show has to reach the stage first, because CloseAd throws when no full-screen ad is
        // up.
        rig.Settle();
        rig.CloseAd();
        // Closing starts the ninth load, which fails. The next retry comes after 2 s and not 64 s,
        // which proves that the fill reset the count.
        Assert.Equal(8, rig.Game.CountLines(failedLine));
        var before = rig.Loads(unit);
        rig.Advance(1.9f);
        Assert.Equal(before, rig.Loads(unit));
        rig.Advance(0.2f);
        Assert.Equal(before + 1, rig.Loads(unit));
    }

    /// <summary>
    /// Columns are the scripted show, the seconds from close to a late reward, and the expected
    /// entry. The delay matters only for RewardAfterClose: 0.5 s falls within the one-second wait
    /// and completes, 1.5 s falls outside it and skips.
    /// </summary>
    public static TheoryData<ShowOutcome, double, string> RewardedOutcomes => new()
    {
        { ShowOutcome.Reward, 0, "complete:" },
        { ShowOutcome.Close, 0, "skip:" },
        { ShowOutcome.RewardAfterClose, 0, "complete:" },
        { ShowOutcome.RewardAfterClose, 0.5, "complete:" },
        { ShowOutcome.RewardAfterClose, 1.5, "skip:" },
        { ShowOutcome.DoubleClose, 0, "complete:" },
        { ShowOutcome.DisplayFailure, 0, "fail:" },
    };

    [Theory]
    [MemberData(nameof(RewardedOutcomes))]
    public void ARewardedAdEndsInOneOutcomeOneSecondOfRealTimeAfterItsCloseCompletingOnlyWhenTheRewardCameInTime(ShowOutcome show, double rewardDelay, string outcome)
    {
        var rig = Rig();
        rig.Networks.Max.RewardAfterCloseDelay = TimeSpan.FromSeconds(rewardDelay);
        // The second show is a plain close without a reward, used by the last part of the test.
        rig.Networks.Max.Script.EnqueueShows(AdFormat.Rewarded, show, ShowOutcome.Close);
        // The stage closes the ad by itself with no delay, so the one-second wait starts during
        // Settle and no CloseAd is needed.
        rig.Stage.AutoClose = true;
        rig.Stage.AutoCloseDelay = TimeSpan.Zero;
        rig.Start();

        rig.Facade.ShowRewardAd(t => Record("complete", t), t => Record("skip", t), t => Record("fail", t));
        rig.Settle();
        // Advancing in two steps puts a settle at 0.5 s, where the reward with that delay falls
        // due. At 0.95 s in total nothing may have been reported; at 1.05 s the outcome must be
        // there.
        rig.Advance(0.5f);
        rig.Advance(0.45f);
        Assert.Empty(_outcomes);
        Assert.False(rig.Facade.isReadyToShowAppOpen);
        rig.Advance(0.1f);
        Assert.Equal([outcome], _outcomes);
        Assert.True(rig.Facade.isReadyToShowAppOpen);
        // Runs to 2.55 s, past the reward that comes at 1.5 s and past anything a second close
        // could add, to show that the outcome stays single.
        rig.Advance(1.5f);
        Assert.Equal([outcome], _outcomes);

        // The next show starts clean: a reward that came too late counts for nothing.
        rig.Facade.ShowRewardAd(t => Record("complete", t), t => Record("skip", t), t => Record("fail", t));
        rig.Settle();
        rig.Advance(1.1f);
        Assert.Equal([outcome, "skip:"], _outcomes);
    }

    [Theory]
    [InlineData("interstitial", ShowOutcome.Close, "complete:")]
    [InlineData("interstitial", ShowOutcome.DisplayFailure, "fail:")]
    [InlineData("rewarded", ShowOutcome.Reward, "complete:")]
    [InlineData("app-open", ShowOutcome.Close, "")]
    public void EachFullScreenAdClosesTheGateUntilOneSecondOfRealTimeAfterItEndsEvenAtTimeScaleZero(string kind, ShowOutcome show, string outcome)
    {
        var rig = Rig();
        rig.Networks.Max.Script.SetShow(kind switch { "interstitial" => AdFormat.Interstitial, "rewarded" => AdFormat.Rewarded, _ => AdFormat.AppOpen }, show);
        rig.Start();
        // The app-open row needs the cold-start ad itself. The other rows use up that attempt with
        // no ad, so an app-open ad cannot disturb the gate they measure.
        if (kind == "app-open") rig.Advance(0.6f);
        else rig.PastColdStartInGameScene();
        Assert.Equal(kind == "app-open" ? 1 : 0, rig.AppOpenShows);

        // Skip is passed as null, so a show that wrongly ended as skipped would leave _outcomes
        // empty and fail the last check.
        if (kind == "interstitial") rig.Facade.ShowInterstitial(t => Record("complete", t), null, t => Record("fail", t));
        if (kind == "rewarded") rig.Facade.ShowRewardAd(t => Record("complete", t), null, t => Record("fail", t));
        rig.Settle();
        Assert.False(rig.Facade.isReadyToShowAppOpen);
        // After a display failure no ad is on the stage and CloseAd would throw.
        if (rig.Stage.FullScreen is not null) rig.CloseAd(claimReward: kind == "rewarded");
        // Game time stops here, so the gate can reopen between 0.9 s and 1.1 s only if the wait
        // counts real time.
        rig.Runtime.Time.TimeScale = 0;

        rig.Advance(0.9f);
        Assert.False(rig.Facade.isReadyToShowAppOpen);
        Assert.Empty(_outcomes);
        rig.Advance(0.2f);
        Assert.True(rig.Facade.isReadyToShowAppOpen);
        // The app-open row has no caller callbacks; its blank outcome stands for an empty list.
        Assert.Equal(outcome.Length == 0 ? [] : [outcome], _outcomes);
    }

    [Theory]
    [InlineData(AdFormat.Interstitial, "interstitial " + MaxRig.InterstitialUnit, "MAX Applovin: Interstitial Not ready Yet!")]
    [InlineData(AdFormat.Rewarded, "rewarded " + MaxRig.RewardedUnit, "MAX Applovin: Reward not ready yet!")]
    public void AShowWithNothingReadyIsRefusedWithItsLineAndStartsNoLoad(AdFormat format, string unit, string notReadyLine)
    {
        var rig = Rig(f => f.appOpenNetworkType = NetworkType.None);
        rig.Networks.Max.Script.EnqueueLoads(format, LoadOutcome.NoFill);
        rig.Start();

        // Calls the adapter directly, so the refusal and the returned false are its own and not
        // the facade's.
        var shown = format == AdFormat.Interstitial
            ? rig.Max.ShowInterstitialAd(t => Record("complete", t), null, t => Record("fail", t))
            : rig.Max.ShowRewardedAd(t => Record("complete", t), null, t => Record("fail", t));
        // Longer than the one-second wait after an ad, so a late callback would be seen, but
        // shorter than the first 2 s retry, so the load count must still be one.
        rig.Advance(1.5f);

        Assert.False(shown);
        Assert.Equal(1, rig.Game.CountLines(notReadyLine));
        Assert.Equal(1, rig.Loads(unit));
        Assert.True(rig.Facade.isReadyToShowAppOpen);
        Assert.Empty(_outcomes);
        Assert.False(rig.Max.ShowStaticInterstitialAd(null, null, null));
        Assert.Equal(1, rig.Game.CountLines("MAX Applovin: Static Interstitial Not applicable!"));
    }

    [Fact]
    public void AnInterstitialChosenForAnotherNetworkStaysLoadedButIsNotShown()
    {
        // The adapter loads interstitials whatever the facade's choice is; the choice is checked
        // when showing.
        var rig = Rig(f => f.interstitialNetworkType = NetworkType.Admob);
        rig.Start();

        Assert.True(rig.Networks.Max.IsInterstitialReady(MaxRig.InterstitialUnit));
        Assert.False(rig.Facade.CheckInterstitialIsAvailable());
        Assert.False(rig.Max.ShowInterstitialAd(null, null, null));
        Assert.False(rig.Max.ShowStaticInterstitialAd(null, null, null));
        // The static call returns false here without its "Not applicable" line, which is logged
        // when MAX is the chosen network.
        Assert.Equal(0, rig.Game.CountLines("MAX Applovin: Static Interstitial Not applicable!"));
        Assert.True(rig.Facade.isReadyToShowAppOpen);
    }

    [Theory]
    [InlineData(BannerPlacement.Top, AdScreenPosition.TopCenter)]
    [InlineData(BannerPlacement.Bottom, AdScreenPosition.BottomCenter)]
    [InlineData(BannerPlacement.TopLeft, AdScreenPosition.Center)]
    [InlineData(BannerPlacement.BottomRight, AdScreenPosition.Center)]
    public void TheBannerGoesToTopOrBottomCentreAndACornerToTheScreensCentre(BannerPlacement placement, AdScreenPosition position)
    {
        var rig = Rig(f =>
        {
            f.bannerPlacement = placement;
            // The custom position is set to show that it has no effect: the rectangle still lands
            // at the top centre, as the last check states.
            f.rectBannerPlacement = RectBannerPlacement.Custom;
            f.rectBannerCustomPosition = new System.Numerics.Vector2(300, 500);
        });
        rig.Start();
        rig.Facade.LoadBannerAd(null);
        rig.Settle();

        var banner = Assert.Single(rig.Stage.Banners, b => b.Format == AdFormat.Banner);
        Assert.Equal(position, banner.Position);
        Assert.True(banner.IsVisible);
        Assert.True(rig.Max.CheckBannerIsAvailable());
        Assert.Equal(AdScreenPosition.TopCenter, Assert.Single(rig.Stage.Banners, b => b.Format == AdFormat.MediumRectangle).Position);
    }

    [Fact]
    public void ABannerAskedForBeforeTheStartIsCreatedOnceWhenItEnds()
    {
        var rig = Rig(f =>
        {
            f.bannerInitState = BannerInitState.ManualInitialize;
            f.appOpenNetworkType = NetworkType.None;
        });
        // Start lets no time pass, so the SDK is still starting when the banner calls below
        // arrive.
        rig.Networks.Max.Script.StartLatency = TimeSpan.FromSeconds(2);
        rig.Start();

        // Show answers true although the banner is merely queued. Both calls log the queued line,
        // yet one banner is created, visible because a show was among the requests.
        Assert.True(rig.Max.ShowBannerAd(null, null, null));
        rig.Max.LoadBannerAD();
        Assert.Equal(2, rig.Game.CountLines("MAX Applovin: SDK not initialized yet, banner load queued."));
        rig.Advance(2.1f);

        var banner = Assert.Single(rig.Stage.Banners, b => b.Format == AdFormat.Banner);
        Assert.True(banner.IsVisible);
        rig.Facade.HideBanner();
        // Loading again must not bring back a banner that was hidden.
        rig.Max.LoadBannerAD();
        Assert.True(banner.IsHidden);
        rig.Facade.DestroyBanner();
        Assert.False(rig.Max.CheckBannerIsAvailable());
        Assert.DoesNotContain(rig.Stage.Banners, b => b.Format == AdFormat.Banner);
    }

    [Fact]
    public void BannersChosenForMaxOnlyAfterTheStartAreShownButNeverReportLoaded()
    {
        var rig = Rig(f =>
        {
            f.bannerNetworkType = NetworkType.Admob;
            f.rectBannerNetworkType = NetworkType.None;
            f.appOpenNetworkType = NetworkType.None;
        });
        rig.Start();
        Assert.False(rig.Max.ShowBannerAd(null, null, null));
        // Hide and destroy are passed on to the network even with no view, and the simulator logs
        // and ignores them.
        rig.Max.HideBanner();
        rig.Max.DestroyBanner();
        Assert.Empty(rig.Stage.Banners);
        Assert.Equal(1, rig.Game.CountLines($"[sim] max: banner {MaxRig.BannerUnit}: hide without a created view; ignored"));
        Assert.Equal(1, rig.Game.CountLines($"[sim] max: banner {MaxRig.BannerUnit}: destroy without a created view; ignored"));

        // The choice changes after start-up. The banner can still be created and shown, but the
        // adapter neither logs its load nor reports it available, and the rectangle has no view to
        // show.
        rig.Facade.bannerNetworkType = NetworkType.Applovin;
        rig.Facade.rectBannerNetworkType = NetworkType.Applovin;
        Assert.True(rig.Max.ShowBannerAd(null, null, null));
        rig.Max.ShowRectBanner();
        rig.Advance(1);

        Assert.True(Assert.Single(rig.Stage.Banners).IsVisible);
        Assert.False(rig.Max.CheckBannerIsAvailable());
        Assert.Equal(0, rig.Game.CountLines("MAX Applovin: Banner ad loaded"));
        Assert.Equal(1, rig.Game.CountLines($"[sim] max: mrec {MaxRig.MRecUnit}: show without a created view; ignored"));
    }

    [Fact]
    public void InManualModeABannerLoadedBeforeItIsAskedForIsCreatedHidden()
    {
        var rig = Rig(f =>
        {
            f.bannerInitState = BannerInitState.ManualInitialize;
            f.appOpenNetworkType = NetworkType.None;
        });
        rig.Start();

        // A load with no show request creates the view hidden; the later show reveals that same
        // view.
        rig.Max.LoadBannerAD();
        rig.Settle();
        var banner = Assert.Single(rig.Stage.Banners, b => b.Format == AdFormat.Banner);
        Assert.True(banner.IsHidden);
        Assert.True(rig.Max.ShowBannerAd(null, null, null));

        Assert.True(banner.IsVisible);
    }

    /// <summary>
    /// Unlike a rewarded ad, whose double close gives one outcome, an interstitial reports
    /// completion for both closes.
    /// </summary>
    [Fact]
    public void ASecondCloseOfAnInterstitialRepeatsItsCompletion()
    {
        var rig = Rig(f => f.appOpenNetworkType = NetworkType.None);
        rig.Networks.Max.Script.SetShow(AdFormat.Interstitial, ShowOutcome.DoubleClose);
        rig.Start();

        rig.Facade.ShowInterstitial(t => Record("complete", t));
        rig.Settle();
        rig.CloseAd();
        rig.Advance(1.1f);

        Assert.Equal(["complete:", "complete:"], _outcomes);
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void TestModeOpensTheMediationDebuggerOnceAfterEveryFormatIsSetUp(bool testAds, int opened)
    {
        var rig = Rig(f => f.enableApplovinTestAds = testAds);
        rig.Start();
        rig.Advance(1);

        Assert.Equal(opened, rig.Networks.Max.MediationDebuggerShownCount);
        Assert.Equal(testAds, rig.Stage.Debugger is not null);
        // One rewarded load in both rows: opening the debugger neither prevents nor repeats the
        // loading.
        Assert.Equal(1, rig.Loads("rewarded " + MaxRig.RewardedUnit));
    }
}

