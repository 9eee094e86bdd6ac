/*
 * Checks how the AdMob adapter creates, loads, shows, hides and destroys the banner and the medium
 * rectangle. A test configures the facade and scripts the simulated network through an AdMobRig,
 * calls the adapter, and runs frames so that load results can arrive. It then compares the views
 * held by the network with the log and the adapter's answers. The two formats follow different
 * rules: a failed banner load is retried on a timer, while a failed rectangle waits for the next
 * show request.
 */
using System.Numerics;
using Seatwise.Engine.Core;
using Seatwise.Engine.Logging;
using Seatwise.Game.Ads;
using Seatwise.Services.Ads;
using static Seatwise.Game.Ads.AdsManager;

namespace Seatwise.Game.Tests.Ads.Adapters;

public sealed class AdMobBannerTests
{
    /// <summary>
    /// An adaptive banner uses the device's safe width, and falls back to 320 × 50 when that is 0.
    /// The plain type ignores the width: 360 still gives 320 × 50.
    /// </summary>
    [Theory]
    [InlineData(BannerType.Adaptive, 0, BannerPlacement.Bottom, 320, 50, false, AdScreenPosition.BottomCenter)]
    [InlineData(BannerType.Adaptive, 360, BannerPlacement.Top, 360, 56, true, AdScreenPosition.TopCenter)]
    [InlineData(BannerType.Banner, 360, BannerPlacement.TopLeft, 320, 50, false, AdScreenPosition.TopLeft)]
    [InlineData(BannerType.Banner, 0, BannerPlacement.TopRight, 320, 50, false, AdScreenPosition.TopRight)]
    [InlineData(BannerType.Banner, 0, BannerPlacement.BottomLeft, 320, 50, false, AdScreenPosition.BottomLeft)]
    [InlineData(BannerType.Banner, 0, BannerPlacement.BottomRight, 320, 50, false, AdScreenPosition.BottomRight)]
    public void TheBannerTakesItsSizeFromTheTypeAndSafeWidthAndItsPlaceFromThePlacement(BannerType type, int safeWidth, BannerPlacement placement, int width, int height, bool adaptive, AdScreenPosition position)
    {
        using var rig = new AdMobRig(f => (f.bannerType, f.bannerPlacement) = (type, placement), n => n.DeviceSafeWidth = safeWidth).Started();
        rig.Adapter.LoadBannerAD();
        rig.Frames(2);

        var banner = rig.Banners(AdFormat.Banner).Single();
        Assert.Equal((width, height, adaptive, position), (banner.Width, banner.Height, banner.IsAdaptive, banner.Position));
        // No show was requested: outside manual mode a banner appears as soon as it has loaded.
        Assert.True(banner.IsVisible);
        Assert.True(rig.Logged("Loading banner ad."));
        Assert.Contains(rig.Lines, l => l.StartsWith("Banner view loaded an ad with response : { ResponseId: ", StringComparison.Ordinal));
        Assert.True(rig.Adapter.CheckBannerIsAvailable());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void InManualModeABannerThatLoadsAfterAHideStaysHidden(bool hiddenBeforeLoad)
    {
        using var rig = new AdMobRig(f => f.bannerInitState = BannerInitState.ManualInitialize).Started();
        // In manual mode nothing is loaded yet, so the first request answers false and starts the
        // load itself.
        Assert.False(rig.Adapter.ShowBannerAd(null, null, null));
        Assert.True(rig.Logged("Banner Ad is not loaded now loading..."));
        if (hiddenBeforeLoad) rig.Adapter.HideBanner();
        rig.Frames(2);

        // A hide during the load is remembered and applied when the ad arrives. Without one, the
        // earlier show request still holds and the banner appears.
        Assert.Equal(hiddenBeforeLoad, rig.Logged("Hide Banner on load for manual initialization..."));
        Assert.Equal(!hiddenBeforeLoad, rig.Banners(AdFormat.Banner).Single().IsVisible);
        // A new show request overrides the remembered hide, and now answers true because the ad is
        // there.
        Assert.True(rig.Adapter.ShowBannerAd(null, null, null));
        Assert.True(rig.Banners(AdFormat.Banner).Single().IsVisible);
    }

    [Fact]
    public void ABannerOfAnotherNetworkIsNeitherShownNorLoadedButHideAndDestroyStillReachTheAdMobOne()
    {
        using var rig = new AdMobRig().Started();
        // The second call runs only if the first answers false, so the test accepts a banner that
        // needs one request or two.
        Assert.True(rig.Adapter.ShowBannerAd(null, null, null) || rig.Adapter.ShowBannerAd(null, null, null));
        rig.Frames(2);
        // From here the banner belongs to another network: show and availability must answer
        // false, while hide and destroy still act on the view made before the switch.
        rig.Facade.bannerNetworkType = NetworkType.Applovin;

        Assert.False(rig.Adapter.ShowBannerAd(null, null, null));
        Assert.False(rig.Adapter.CheckBannerIsAvailable());
        rig.Adapter.HideBanner();
        Assert.False(rig.Banners(AdFormat.Banner).Single().IsVisible);
        rig.Adapter.DestroyBanner();

        Assert.Empty(rig.Banners(AdFormat.Banner));
        // One load in total, so the refused show request did not start another.
        Assert.Equal(1, rig.Network.LoadStarts("b"));
        Assert.True(rig.Logged("Banner is destroyed"));
    }

    [Fact]
    public void AShowRequestShowsAViewThatHasNotLoadedYet()
    {
        // With five seconds of latency and no frames run, the view exists but its ad cannot have
        // arrived.
        using var rig = new AdMobRig(script: n => n.Script.SetLatency(AdFormat.Banner, TimeSpan.FromSeconds(5))).Started();
        rig.Adapter.LoadBannerAD();

        // True means that the view was told to show, not that an ad is ready, which is what the
        // availability check reports.
        Assert.True(rig.Adapter.ShowBannerAd(null, null, null));
        Assert.True(rig.Logged("Showing banner Ad now ...."));
        Assert.False(rig.Adapter.CheckBannerIsAvailable());
    }

    [Fact]
    public void ARetryPendingAtADestroyStillCreatesAndLoadsANewBanner()
    {
        // Only the first load is scripted to fail; the retry finds no scripted outcome left and
        // succeeds.
        using var rig = new AdMobRig(script: n => n.Script.EnqueueLoads("b", LoadOutcome.NoFill)).Started();
        rig.Adapter.LoadBannerAD();
        rig.Frames(2);
        rig.Adapter.DestroyBanner();
        Assert.False(rig.Adapter.CheckBannerIsAvailable());

        // Destroying the banner does not cancel the retry. It falls due within 5.1 seconds and,
        // finding no view, creates a new one.
        rig.Advance(5.1f);

        Assert.True(rig.Banners(AdFormat.Banner).Single().IsVisible);
        Assert.True(rig.Adapter.CheckBannerIsAvailable());
    }

    [Fact]
    public void TheRectangleIsCreatedAtTheStartLoadedAtItsFirstShowAndLoadedAgainAfterAFailure()
    {
        using var rig = new AdMobRig(f =>
        {
            f.admobAdPlacement = AdmobAdPlacements.AllPlacements;
            f.rectBannerPlacement = RectBannerPlacement.Custom;
            f.rectBannerCustomPosition = new Vector2(10.7f, -3.2f);
        }, n => n.Script.EnqueueLoads("mrec", LoadOutcome.NoFill)).Started();
        var rect = rig.Banners(AdFormat.MediumRectangle).Single();
        // The custom position is cut towards zero: 10.7 becomes 10, where rounding gives 11, and
        // -3.2 becomes -3, where rounding down gives -4. The view exists but is not loaded yet.
        Assert.Equal((AdScreenPosition.Custom, 10, -3, 300, 250, false), (rect.Position, rect.CustomX, rect.CustomY, rect.Width, rect.Height, rect.IsLoaded));

        rig.Adapter.ShowRectBanner();
        rig.Frames(2);
        Assert.Contains(rig.Lines, l => l.StartsWith("Banner view failed to load an ad with error : { Code: 3", StringComparison.Ordinal));
        rig.Advance(70);
        // Still one load after 70 seconds: the rectangle has no timed retry, so it takes the next
        // show request to try again.
        Assert.Equal(1, rig.Network.LoadStarts("mrec"));

        rig.Adapter.ShowRectBanner();
        rig.Frames(2);
        Assert.Equal(2, rig.Count("Loading Rect banner ad."));
        Assert.True(rect.IsVisible);
        rig.Adapter.HideRectBanner();
        Assert.False(rect.IsVisible);
        // The ad is already loaded, so this only makes the same view visible again, as the log
        // line confirms.
        rig.Adapter.ShowRectBanner();
        Assert.True(rig.Logged("Showing Loaded Rect banner ad."));
        Assert.True(rect.IsVisible);
    }

    [Fact]
    public void ARectangleHolderShowsTheRectangleWhileItIsEnabled()
    {
        using var rig = new AdMobRig(f => f.admobAdPlacement = AdmobAdPlacements.AllPlacements).Started();
        var holder = new SceneObject("Dialog with a rectangle");
        holder.AddComponent<RectBanner>();
        // Entering the scene enables the holder, which asks for the rectangle; the frames after it
        // let the ad load.
        rig.Game.Host.Runtime.Scenes.ActiveScene!.Add(holder);
        rig.Frames(2);
        var rect = rig.Banners(AdFormat.MediumRectangle).Single();
        Assert.True(rect.IsVisible);

        holder.SetActive(false);

        Assert.False(rect.IsVisible);
    }

    /// <summary>
    /// Two ways to end up without a view: a placement that leaves the rectangle out, and an empty
    /// unit id. In the first case the loading line is logged although no load starts.
    /// </summary>
    [Theory]
    [InlineData(AdmobAdPlacements.RewardedPlacement, "mrec", "Loading Rect banner ad.")]
    [InlineData(AdmobAdPlacements.AllPlacements, "", "Rect Banner ID is empty")]
    public void WithoutARectangleViewAShowRequestLoadsNothing(AdmobAdPlacements placement, string unit, string line)
    {
        using var rig = new AdMobRig(f => (f.admobAdPlacement, f.admobRectBannerID) = (placement, unit)).Started();
        rig.Adapter.ShowRectBanner();
        rig.Frames(2);

        Assert.True(rig.Logged(line, LogLevel.Info));
        Assert.Empty(rig.Banners(AdFormat.MediumRectangle));
        Assert.Equal(0, rig.Network.LoadStarts("mrec") + rig.Network.LoadStarts(""));
    }
}
