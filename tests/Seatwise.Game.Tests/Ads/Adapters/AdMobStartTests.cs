/*
 * Checks the path from the consent answer to the network's start, and what loads once it has
 * started. Rig.Started hands the consent to the facade, the scripted ConsentOutcome decides
 * whether and when initialization begins, and the placement mode then picks the first loads. Tests
 * in which the start is late or never comes pass waitForStart: false, so that no time is spent
 * waiting for it. Many checks read the log, with the two lines below marking the beginning and the
 * end of initialization.
 */
using Seatwise.Engine.Logging;
using Seatwise.Game.Ads;
using Seatwise.Services.Ads;
using Seatwise.Services.Ads.AdMob;
using static Seatwise.Game.Ads.AdsManager;

namespace Seatwise.Game.Tests.Ads.Adapters;

public sealed class AdMobStartTests
{
    private const string Initializing = "Google Mobile Ads Initializing.";
    /// <summary>
    /// Doubles as a cutting point: tests skip the log up to this line to see just what followed the
    /// start.
    /// </summary>
    private const string Complete = "Google Mobile Ads initialization complete.";

    /// <summary>
    /// An error in the consent step delays the start by 3 seconds but does not prevent it.
    /// </summary>
    [Theory]
    [InlineData(ConsentOutcome.NotRequired, null, 0f)]
    [InlineData(ConsentOutcome.UpdateError, "Error from OnConsentInfoUpdated Method start : Simulated consent information update failure.", 3f)]
    [InlineData(ConsentOutcome.FormError, "Error From Load and Show Form", 3f)]
    public void ConsentLeadsToTheStartAtOnceOrThreeSecondsAfterAnError(ConsentOutcome consent, string? error, float delay)
    {
        using var rig = new AdMobRig(script: n => n.ConsentOutcome = consent).Started(waitForStart: false);
        // Stops just short of the delay: after an error nothing has started at 2.9 seconds, and
        // one start is logged by 3.1. With no delay the start already came during the frames of
        // Started.
        rig.Advance(delay - 0.1f);
        Assert.Equal(delay > 0 ? 0 : 1, rig.Count(Initializing));

        rig.Advance(0.2f);

        Assert.Equal(1, rig.Count(Initializing));
        Assert.True(rig.Logged(Complete));
        // With no error expected both sides are false; otherwise the line has to be in the log at
        // error level.
        Assert.Equal(error is not null, error is not null && rig.Logged(error, LogLevel.Error));
        Assert.True(rig.Network.RaiseAdEventsOnMainThread);
        Assert.True(rig.Network.IosAppPauseOnBackground);
    }

    [Theory]
    [InlineData(ConsentOutcome.Denied, false)]
    [InlineData(ConsentOutcome.Dialog, false)]
    [InlineData(ConsentOutcome.Dialog, true)]
    public void TheFormsAnswerDecidesWhetherTheNetworkStarts(ConsentOutcome consent, bool agree)
    {
        using var rig = new AdMobRig(script: n => n.ConsentOutcome = consent).Started(waitForStart: false);
        rig.Frames(3);
        if (consent == ConsentOutcome.Dialog)
        {
            // An open dialog holds the start back until it is answered.
            Assert.Equal(0, rig.Count(Initializing));
            Assert.True(agree ? rig.Stage.Consent!.Accept() : rig.Stage.Consent!.Decline());
            rig.Frames(3);
        }

        Assert.Equal(agree ? 1 : 0, rig.Count(Initializing));
        Assert.Equal(agree ? 0 : 1, rig.Count("Consent does not allow ad requests. Ads SDK will not be initialized."));
        if (agree) return;
        // With AdMob as the choice, a refusal cannot come from another network having been picked;
        // what remains is the start that never happened.
        rig.Facade.rewardedNetworkType = NetworkType.Admob;
        Assert.False(rig.Facade.CheckRewardIsAvailable() || rig.Facade.CheckInterstitialIsAvailable() || rig.Facade.CheckStaticInterstitialIsAvailable());
        rig.Adapter.LoadBannerAD();
        rig.Adapter.LoadBannerAD();
        // Both requests are logged as queued, yet neither leads to a load, because the start they
        // wait for never comes.
        Assert.Equal(2, rig.Count("AdMob: SDK not initialized yet, banner load queued."));
        Assert.Equal(0, rig.Network.TotalLoadStarts());
    }

    [Fact]
    public void AStartWithoutAStatusIsLoggedAndNothingTriesAgain()
    {
        using var rig = new AdMobRig(script: n => n.Script.Start = StartOutcome.NoStatus).Started(waitForStart: false);
        // Ten seconds is more than three times the delay after a consent error, so a retry on that
        // scale would appear as a second Initializing line.
        rig.Advance(10);

        Assert.True(rig.Logged("Google Mobile Ads initialization failed.", LogLevel.Error));
        Assert.Equal(1, rig.Count(Initializing));
        Assert.False(rig.Adapter.IsInitialized);
        Assert.Equal(0, rig.Network.TotalLoadStarts());
    }

    /// <summary>
    /// The lines expected after the start, in order. The filter in the test sees just those
    /// beginning with "Loading " or "Creating ", so an app-open message with its own prefix would
    /// not count.
    /// </summary>
    public static TheoryData<AdmobAdPlacements, string[]> Placements => new()
    {
        { AdmobAdPlacements.None, [] },
        { AdmobAdPlacements.AppOpenPlacement, [] },
        { AdmobAdPlacements.RewardedPlacement, ["Loading rewarded ad."] },
        { AdmobAdPlacements.AllPlacements, ["Loading rewarded ad.", "Loading interstitial ad.", "Loading static interstitial ad.", "Creating Rect banner view"] },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void ThePlacementModeSaysWhatLoadsOnceTheNetworkHasStarted(AdmobAdPlacements placement, string[] loads)
    {
        using var rig = new AdMobRig(f => f.admobAdPlacement = placement).Started();

        var lines = rig.Lines.SkipWhile(l => l != Complete).Where(l => l.StartsWith("Loading ", StringComparison.Ordinal) || l.StartsWith("Creating ", StringComparison.Ordinal));
        Assert.Equal(loads, lines);
        // The rectangle's view is created at the start but not filled; at this point it exists
        // without an ad.
        Assert.DoesNotContain(rig.Banners(AdFormat.MediumRectangle), b => b.IsLoaded);
        Assert.Equal(placement == AdmobAdPlacements.AllPlacements ? 1 : 0, rig.Banners(AdFormat.MediumRectangle).Count);
    }

    [Theory]
    [InlineData(BannerInitState.AutoInitialize, true)]
    [InlineData(BannerInitState.Disable, false)]
    public void ABannerAskedForBeforeTheStartLoadsRightAfterItUnlessBannersAreOff(BannerInitState state, bool loads)
    {
        // The one-second start latency leaves a gap in which the banner can be asked for before
        // the network is ready.
        using var rig = new AdMobRig(f => f.admobAdPlacement = AdmobAdPlacements.RewardedPlacement, n => n.Script.StartLatency = TimeSpan.FromSeconds(1));
        rig.Started(waitForStart: false);
        rig.Adapter.LoadBannerAD();
        Assert.True(rig.Logged("AdMob: SDK not initialized yet, banner load queued."));
        // Changed after the request was queued, so the test shows that the state is read when the
        // queue is served, not when the banner is asked for.
        rig.Facade.bannerInitState = state;

        rig.Advance(3.5f);

        var afterStart = rig.Lines.SkipWhile(l => l != Complete).Where(l => l is "Loading banner ad." or "Loading rewarded ad.");
        // The order matters: the queued banner goes ahead of the placement's own loads.
        Assert.Equal(loads ? ["Loading banner ad.", "Loading rewarded ad."] : ["Loading rewarded ad."], afterStart);
        Assert.Equal(loads ? 1 : 0, rig.Network.LoadStarts("b"));
    }

    [Fact]
    public void TestModePutsTheSampleUnitInEveryTierButAnEmptyListStillLoadsNothing()
    {
        // The sample units replace the entries of a list, not the list itself, so the static slot
        // has no tier to put one in.
        using var rig = new AdMobRig(f =>
        {
            f.enableAdmobTestAds = true;
            f.admobAdPlacement = AdmobAdPlacements.AllPlacements;
            f.admobStaticInterstitialID = [];
            f.admobRectBannerID = "";
        }, n => n.Script.SetPolicy(AdFormat.Interstitial, LoadPolicy.Never)).Started();
        // Just past the first retry wait of 2 seconds. The interstitial has then tried its first
        // and second tiers, and as both hold the sample unit, its count is 2.
        rig.Advance(2.1f);
        rig.Adapter.LoadBannerAD();
        rig.Frames(2);

        Assert.True(rig.Logged("<color=red> Test Ads Enabled for Admob</color>"));
        Assert.Equal(2, rig.Network.LoadStarts(AdMobSampleAdUnits.Interstitial));
        Assert.Equal(1, rig.Network.LoadStarts(AdMobSampleAdUnits.Rewarded));
        Assert.Equal(1, rig.Network.LoadStarts(AdMobSampleAdUnits.Banner));
        Assert.Equal(0, rig.Network.LoadStarts("i-0") + rig.Network.LoadStarts("i-1") + rig.Network.LoadStarts("r-0"));
        Assert.Equal(1, rig.Count("Interstitial ID is empty..."));
        Assert.Equal(AdMobSampleAdUnits.AdaptiveBanner, rig.Banners(AdFormat.MediumRectangle).Single().AdUnitId);
    }
}
