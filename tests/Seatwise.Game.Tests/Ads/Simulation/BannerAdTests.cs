using Seatwise.Engine.Core;
using Seatwise.Engine.UI;
using Seatwise.Game.Ads.Simulation;
using Seatwise.Services.Ads;
using Seatwise.Services.Ads.AdMob;
using Seatwise.Services.Ads.Max;

namespace Seatwise.Game.Tests.Ads.Simulation;

public sealed class BannerAdTests : IDisposable
{
    private readonly AdOverlayRig _rig = new();

    public void Dispose() => _rig.Dispose();

    private BannerAdView ShownView()
    {
        AdOverlayRig.WaitFor(() => _rig.Stage.Banners.Count == 1 && _rig.Stage.Banners[0].IsVisible, "the banner to load");
        _rig.Host.Frame();
        var view = Assert.Single(_rig.Overlay.Banners);
        Assert.True(view.Root.ActiveInHierarchy);
        return view;
    }

    // Window 1080 × 1920 pixels, y up; 3 pixels a dp.
    [Theory]
    [InlineData("admob top", 60, 1770, 1020, 1920)]
    [InlineData("admob bottom", 60, 0, 1020, 150)]
    [InlineData("admob top left", 0, 1770, 960, 1920)]
    [InlineData("admob mrec centre", 90, 585, 990, 1335)]
    [InlineData("admob custom 10,20", 30, 1710, 990, 1860)]
    [InlineData("admob adaptive bottom", 0, 0, 1080, 168)]
    [InlineData("max mrec bottom right", 180, 0, 1080, 750)]
    [InlineData("max banner centre left", 0, 885, 960, 1035)]
    public void ABannerIsDrawnAtItsPositionAndSize(string banner, float xMin, float yMin, float xMax, float yMax)
    {
        Create(banner);

        var rect = ShownView().Root.RectTransform.WorldRect;

        Assert.Equal((xMin, yMin, xMax, yMax), (rect.XMin, rect.YMin, rect.XMax, rect.YMax));
    }

    [Fact]
    public void ABannerIsMarkedTakesItsClickInsteadOfTheGameAndFollowsHideDestroyAndSceneLoads()
    {
        var gameClicks = 0;
        _rig.GameButton(() => gameClicks++);
        var clicks = 0;
        var view = _rig.Ads.AdMob.CreateBannerView("banner-unit", AdSize.Banner, AdPosition.Bottom);
        view.OnAdClicked += () => Interlocked.Increment(ref clicks);
        view.LoadAd(new AdRequest());
        var shown = ShownView();
        Assert.Equal(["TEST AD", "AdMob banner"], shown.Root.GetComponentsInChildren<Label>().Select(l => l.Text));

        _rig.Tap(shown.Root.RectTransform.WorldRect.Center);
        _rig.Tap(new System.Numerics.Vector2(540, 960));
        AdOverlayRig.WaitFor(() => Volatile.Read(ref clicks) == 1, "the click event");
        Assert.Equal(1, gameClicks);

        _rig.Runtime.Scenes.Register(1, "Next", _ => { });
        _rig.Runtime.Scenes.Load(1);
        _rig.Host.Frame();
        _rig.Host.Frame();
        Assert.True(shown.Root.ActiveInHierarchy);

        view.Hide();
        _rig.Host.Frame();
        Assert.False(shown.Root.ActiveInHierarchy);
        view.Show();
        _rig.Host.Frame();
        Assert.True(shown.Root.ActiveInHierarchy);

        view.Destroy();
        _rig.Host.Frame();
        Assert.Empty(_rig.Overlay.Banners);
        Assert.True(shown.Root.IsDestroyed);
    }

    private void Create(string banner)
    {
        var admob = _rig.Ads.AdMob;
        var max = _rig.Ads.Max;
        switch (banner)
        {
            case "admob top": admob.CreateBannerView("b", AdSize.Banner, AdPosition.Top).LoadAd(new AdRequest()); break;
            case "admob bottom": admob.CreateBannerView("b", AdSize.Banner, AdPosition.Bottom).LoadAd(new AdRequest()); break;
            case "admob top left": admob.CreateBannerView("b", AdSize.Banner, AdPosition.TopLeft).LoadAd(new AdRequest()); break;
            case "admob mrec centre": admob.CreateBannerView("b", AdSize.MediumRectangle, AdPosition.Center).LoadAd(new AdRequest()); break;
            case "admob custom 10,20": admob.CreateBannerView("b", AdSize.Banner, 10, 20).LoadAd(new AdRequest()); break;
            case "admob adaptive bottom":
                admob.CreateBannerView("b", AdSize.GetCurrentOrientationAnchoredAdaptiveBannerAdSizeWithWidth(360), AdPosition.Bottom).LoadAd(new AdRequest());
                break;
            case "max mrec bottom right":
                max.CreateMRec("m", MaxAdViewPosition.BottomRight);
                max.ShowMRec("m");
                break;
            default:
                max.CreateBanner("m", MaxAdViewPosition.CenterLeft);
                max.ShowBanner("m");
                break;
        }
    }
}
