/*
 * Checks how the AdMob interstitial and static interstitial slots are shown, and how a show shuts
 * and later reopens the app-open gate. The tests build an AdMobRig, start it and ask for a show
 * through the adapter or the facade; the ad then closes by hand or fails by script. Frames have to
 * run afterwards, because the outcome, the rearm and the reloads come with time rather than inside
 * the call. The Rearm log line marks the moment the gate opens.
 */
using Seatwise.Engine.Logging;
using Seatwise.Services.Ads;
using static Seatwise.Game.Ads.AdsManager;

namespace Seatwise.Game.Tests.Ads.Adapters;

public sealed class AdMobInterstitialTests
{
    private const string Rearm = "AppOpen: Activating App Open Check";

    [Theory]
    [InlineData(NetworkType.Applovin)]
    [InlineData(NetworkType.None)]
    public void AnotherNetworksChoiceStopsTheInterstitialButNotTheStaticOne(NetworkType choice)
    {
        using var rig = new AdMobRig(f => f.admobAdPlacement = AdmobAdPlacements.AllPlacements).Started();
        rig.Facade.interstitialNetworkType = choice;
        var loads = rig.Network.TotalLoadStarts();

        Assert.False(rig.Adapter.CheckInterstitialIsAvailable());
        Assert.False(rig.Adapter.ShowInterstitialAd(null, null, null));
        // A refused show must not count as a show with nothing ready, which would start a load.
        Assert.Equal(loads, rig.Network.TotalLoadStarts());
        Assert.True(rig.Facade.CheckStaticInterstitialIsAvailable());
        rig.Facade.ShowStaticInterstitial();
        Assert.Equal("s-0", rig.Showing.AdUnitId);
    }

    [Fact]
    public void AShowWithNothingReadyLoadsOnlyOnTheInterstitialSlot()
    {
        // No placement is set, so the start preloads nothing and both slots are empty when the
        // shows are asked for.
        using var rig = new AdMobRig().Started();

        Assert.False(rig.Adapter.ShowStaticInterstitialAd(null, null, null));
        Assert.False(rig.Logged("Loading static interstitial ad."));
        Assert.False(rig.Adapter.ShowInterstitialAd(null, null, null));
        Assert.True(rig.Logged("Loading interstitial ad."));
        Assert.Equal((1, 0), (rig.Network.LoadStarts("i-0"), rig.Network.LoadStarts("s-0")));
    }

    [Theory]
    [InlineData(false, false, "Interstitial Shown", 1f)]
    [InlineData(false, true, "Interstitial Failed To Show", 0.5f)]
    [InlineData(true, false, "Static Interstitial Shown", 1f)]
    [InlineData(true, true, "Static Interstitial Failed To Show", 0.5f)]
    public void AShowEndsInOneCallbackAndTheGateOpensShortlyAfter(bool isStatic, bool displayFailure, string status, float rearm)
    {
        using var rig = new AdMobRig(f => f.admobAdPlacement = AdmobAdPlacements.AllPlacements,
            n => n.Script.EnqueueShows(AdFormat.Interstitial, displayFailure ? ShowOutcome.DisplayFailure : ShowOutcome.Close)).Started();
        var calls = new List<string>();
        Action<string> completion = s => calls.Add("complete " + s), failure = s => calls.Add("failed " + s);

        Assert.True(isStatic ? rig.Adapter.ShowStaticInterstitialAd(completion, null, failure) : rig.Adapter.ShowInterstitialAd(completion, null, failure));
        // The gate shuts within the show call itself, before any frame runs or the ad ends.
        Assert.False(rig.Facade.isReadyToShowAppOpen);
        if (!displayFailure) Assert.True(rig.Showing.Close());
        rig.Frames(2);
        Assert.Equal([(displayFailure ? "failed " : "complete ") + status], calls);
        var loads = rig.Network.TotalLoadStarts();

        // The wait differs by ending: 1 second after a close, 0.5 after a display failure. The
        // tolerance absorbs the two frames already run above.
        Assert.Equal(rearm, rig.SecondsUntil(() => rig.Count(Rearm)), 0.04f);
        Assert.True(rig.Facade.isReadyToShowAppOpen);
        Assert.Equal(1, rig.Network.LoadStarts("b"));
        // The two loads are the banner's first and a refill of the slot just used. The other slot
        // still holds its ad, so asking it again starts nothing.
        Assert.Equal(loads + 2, rig.Network.TotalLoadStarts());
        Assert.True(rig.Logged(isStatic ? "Interstitial Ad already loaded and ready to show..." : "Loading interstitial ad."));
    }

    [Fact]
    public void ADisplayFailureWithOnlyACompletionCallsNothing()
    {
        using var rig = new AdMobRig(f => f.admobAdPlacement = AdmobAdPlacements.AllPlacements,
            n => n.Script.EnqueueShows(AdFormat.Interstitial, ShowOutcome.DisplayFailure)).Started();
        var calls = 0;

        rig.Facade.ShowInterstitial(_ => calls++);
        rig.Advance(1);

        // The failure has no callback to go to and must not be passed to the completion instead;
        // the gate still reopens, within the second advanced above.
        Assert.Equal(0, calls);
        Assert.Contains(rig.Lines, l => l.StartsWith("Interstitial ad failed to open full screen content with error : { Code: 0", StringComparison.Ordinal));
        Assert.True(rig.Facade.isReadyToShowAppOpen);
    }

    [Fact]
    public void ACompletionThatThrowsIsLoggedAndLeavesTheGateClosed()
    {
        using var rig = new AdMobRig(f => f.admobAdPlacement = AdmobAdPlacements.AllPlacements).Started();

        rig.Facade.ShowInterstitial(_ => throw new InvalidOperationException("game fault"));
        rig.Showing.Close();
        // Three seconds is well past the usual 1 second rearm, so a merely delayed one would show
        // up in the count below.
        rig.Advance(3);

        Assert.True(rig.Logged("[Admob LoadCallback] Exception: game fault", LogLevel.Error));
        Assert.Equal(0, rig.Count(Rearm));
        Assert.False(rig.Facade.isReadyToShowAppOpen);
    }
}
