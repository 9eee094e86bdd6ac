/*
 * Checks banners and medium rectangles of both simulated networks by what appears on the shared
 * stage and which events are raised. An AdMob view loads when LoadAd is called and becomes visible
 * once filled unless it was hidden, while a Max banner loads on creation and stays hidden until it
 * is shown. Events go into the rig's recorder in order, so one list checks both kind and sequence.
 */
using System.Drawing;
using Seatwise.Services.Ads;
using Seatwise.Services.Ads.AdMob;
using Seatwise.Services.Ads.Max;

namespace Seatwise.Services.Tests.Ads;

public sealed class BannerTests
{
    private readonly AdSimRig _rig = new();

    /// <summary>
    /// Subscribes before a load can start so that no event is missed, and writes error codes and
    /// paid values into the text that the tests compare.
    /// </summary>
    private BannerView AdMobBanner(AdSize size, AdPosition position = AdPosition.Bottom)
    {
        var view = _rig.AdMob.CreateBannerView("b-1", size, position);
        var events = _rig.Events;
        view.OnBannerAdLoaded += events.Recorder("loaded");
        view.OnBannerAdLoadFailed += e => events.Add($"failed {e.Code}");
        view.OnAdImpressionRecorded += events.Recorder("impression");
        view.OnAdPaid += v => events.Add($"paid {v.Value}");
        view.OnAdClicked += events.Recorder("clicked");
        return view;
    }

    [Fact]
    public void AdMobBannerIsVisibleOnceLoadedAndRecordsOneImpressionPerLoad()
    {
        var view = AdMobBanner(AdSize.Banner, AdPosition.TopLeft);
        var shown = Assert.Single(_rig.Stage.Banners);
        Assert.False(shown.IsVisible);

        view.LoadAd(new AdRequest());
        _rig.Drain();
        Assert.True(shown.IsVisible);
        Assert.Equal((AdScreenPosition.TopLeft, 320, 50, AdFormat.Banner), (shown.Position, shown.Width, shown.Height, shown.Format));
        // Hiding and showing a loaded banner again must not add a second impression or payment to
        // the list below.
        view.Hide();
        view.Show();
        shown.Click();
        _rig.Drain();

        Assert.Equal(["loaded", "impression", "paid 2500", "clicked"], _rig.Events.Names);
        Assert.NotNull(view.GetResponseInfo());
    }

    [Fact]
    public void AHiddenAdMobBannerWaitsWithItsImpressionUntilShown()
    {
        var view = AdMobBanner(AdSize.MediumRectangle);
        // Hidden before the load, the banner gets its ad but holds back the impression and the
        // payment until Show.
        view.Hide();
        view.LoadAd(new AdRequest());
        _rig.Drain();
        Assert.Equal(["loaded"], _rig.Events.Names);
        Assert.False(_rig.Stage.Banners[0].IsVisible);

        view.Show();
        _rig.Drain();

        Assert.Equal(["loaded", "impression", "paid 2500"], _rig.Events.Names);
        Assert.Equal(AdFormat.MediumRectangle, view.Format);
    }

    [Fact]
    public void AdMobBannerScriptUsesItsOwnFormatAndThrowsFromLoadAd()
    {
        // The adaptive banner draws from the Banner queue: Throw leaves LoadAd itself, NoFill
        // arrives as an event. Had it drawn from the rectangle queue, the first load would have
        // filled.
        _rig.AdMob.Script.EnqueueLoads(AdFormat.Banner, LoadOutcome.Throw, LoadOutcome.NoFill);
        _rig.AdMob.Script.EnqueueLoads(AdFormat.MediumRectangle, LoadOutcome.Fill);
        var banner = AdMobBanner(AdSize.GetCurrentOrientationAnchoredAdaptiveBannerAdSizeWithWidth(640));

        Assert.Throws<InvalidOperationException>(() => banner.LoadAd(new AdRequest()));
        banner.LoadAd(new AdRequest());
        _rig.Drain();

        Assert.Equal([$"failed {LoadAdError.NoFill}"], _rig.Events.Names);
        Assert.True(_rig.Stage.Banners[0].IsAdaptive);
        Assert.Equal(90, banner.Size.Height);
    }

    [Fact]
    public void DestroyedAdMobBannerLeavesTheStageAndDropsLateAnswers()
    {
        _rig.AdMob.Script.Latency = TimeSpan.FromSeconds(2);
        var view = AdMobBanner(AdSize.Banner);
        view.LoadAd(new AdRequest());

        // Destroyed while the load still has 2 seconds to go; the clock then reaches that point
        // and no event may follow.
        view.Destroy();
        _rig.Advance(2);

        Assert.Empty(_rig.Stage.Banners);
        Assert.Empty(_rig.Events.Names);
    }

    [Fact]
    public void MaxBannerLoadsWhenCreatedStaysHiddenUntilShownAndRefreshes()
    {
        _rig.Max.BannerRefreshInterval = TimeSpan.FromSeconds(30);
        // The load on creation takes Fill, the refresh at 30 seconds NoFill, and the one at 60
        // finds the queue empty and fills by the default policy, which gives the five events
        // below.
        _rig.Max.Script.EnqueueLoads("m-b", LoadOutcome.Fill, LoadOutcome.NoFill);
        var events = _rig.Events;
        _rig.Max.Banner.OnAdLoadedEvent += (_, _) => events.Add("loaded");
        _rig.Max.Banner.OnAdLoadFailedEvent += (_, e) => events.Add($"failed {e.Code}");
        _rig.Max.Banner.OnAdRevenuePaidEvent += (_, _) => events.Add("paid");

        _rig.Max.SetBannerExtraParameter("m-b", MaxNetwork.AdaptiveBannerParameter, "true");
        _rig.Max.CreateBanner("m-b", MaxAdViewPosition.BottomCenter);
        _rig.Max.SetBannerBackgroundColor("m-b", Color.Black);
        _rig.Drain();
        var shown = Assert.Single(_rig.Stage.Banners);
        Assert.True(shown.IsLoaded);
        Assert.False(shown.IsVisible);
        Assert.True(shown.IsAdaptive);
        Assert.Equal(Color.Black, shown.BackgroundColor);

        _rig.Max.ShowBanner("m-b");
        _rig.Drain();
        _rig.Advance(30);
        _rig.Advance(30);

        Assert.Equal(["loaded", "paid", "failed NoFill", "loaded", "paid"], events.Names);
        _rig.Max.DestroyBanner("m-b");
        Assert.Empty(_rig.Stage.Banners);
        // A further 30 seconds would bring another refresh, so the unchanged count of 5 shows that
        // destroying ended it.
        _rig.Advance(30);
        Assert.Equal(5, events.Names.Count);
    }

    [Fact]
    public void MaxMRecIsPlacedAtItsPositionWithTheRectangleSize()
    {
        _rig.Max.CreateMRec("m-m", MaxAdViewPosition.Centered);
        _rig.Max.ShowMRec("m-m");
        _rig.Drain();

        var shown = Assert.Single(_rig.Stage.Banners);
        // Centered is translated to the stage's Center; HideMRec below clears visibility on this
        // same stage entry.
        Assert.Equal((AdNetworkKind.Max, AdFormat.MediumRectangle, AdScreenPosition.Center, 300, 250, true), (shown.Network, shown.Format, shown.Position, shown.Width, shown.Height, shown.IsVisible));
        _rig.Max.HideMRec("m-m");
        Assert.False(shown.IsVisible);
    }
}
