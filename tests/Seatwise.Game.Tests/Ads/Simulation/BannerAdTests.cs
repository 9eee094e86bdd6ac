/*
 * Checks how simulated AdMob and MAX banners appear in the overlay: where they are drawn, how much
 * of the screen's bottom they claim, and who receives a tap on them. Create asks a network for a
 * banner by a descriptive name, the network loads it on its own workers, and ShownView waits for
 * that and then runs a frame so that the overlay builds its view. Later changes such as hiding or
 * resizing are likewise followed by a frame before they are checked.
 */
using Seatwise.Engine.Core;
using Seatwise.Engine.Rendering;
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
        // This wait runs no frames; it ends when the stage reports the banner visible. The overlay
        // catches up in the frame that follows, so the order matters.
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

        // At 3 pixels a dp a 320 × 50 banner is 960 × 150 pixels; centred at the top it spans x
        // from (1080 − 960) / 2 = 60 to 1020 and y from 1770 to 1920. The custom offset 10,20
        // counts from the top left: x starts at 30 and the upper edge lies at 1920 − 60 = 1860.
        var rect = ShownView().Root.RectTransform.WorldRect;

        Assert.Equal((xMin, yMin, xMax, yMax), (rect.XMin, rect.YMin, rect.XMax, rect.YMax));
    }

    // Window 1080 × 1920 pixels: a banner on the bottom edge covers its own height; a rectangle or a banner elsewhere nothing.
    [Theory]
    [InlineData("admob bottom", 150)]
    [InlineData("admob adaptive bottom", 168)]
    [InlineData("admob top", 0)]
    [InlineData("max mrec bottom right", 0)]
    public void ABottomBannerSetsTheScreensBottomInsetUntilItIsHidden(string banner, float inset)
    {
        var hide = Create(banner);
        ShownView();
        Assert.Equal(inset, Screen.BottomInset);

        Screen.SetSize(540, 960);
        _rig.Host.Frame();
        // Halving the window halves the pixels a dp, so the inset follows the new size: 150
        // becomes 75 and 168 becomes 84.
        Assert.Equal(inset / 2, Screen.BottomInset);

        hide();
        _rig.Host.Frame();
        Assert.Equal(0, Screen.BottomInset);
    }

    [Fact]
    public void ABannerIsMarkedTakesItsClickInsteadOfTheGameAndFollowsHideDestroyAndSceneLoads()
    {
        var gameClicks = 0;
        _rig.GameButton(() => gameClicks++);
        var clicks = 0;
        var view = _rig.Ads.AdMob.CreateBannerView("banner-unit", AdSize.Banner, AdPosition.Bottom);
        // Counted with Interlocked and read with Volatile because the event may arrive on another
        // thread; that is also why the test waits for it below.
        view.OnAdClicked += () => Interlocked.Increment(ref clicks);
        view.LoadAd(new AdRequest());
        var shown = ShownView();
        Assert.Equal(["TEST AD", "AdMob banner"], shown.Root.GetComponentsInChildren<Label>().Select(l => l.Text));

        _rig.Tap(shown.Root.RectTransform.WorldRect.Center);
        // The first tap lands on the banner and the second in the middle of the window, where just
        // the game's button lies. One game click in total therefore proves that the banner kept
        // its own tap.
        _rig.Tap(new System.Numerics.Vector2(540, 960));
        AdOverlayRig.WaitFor(() => Volatile.Read(ref clicks) == 1, "the click event");
        Assert.Equal(1, gameClicks);

        _rig.Runtime.Scenes.Register(1, "Next", _ => { });
        _rig.Runtime.Scenes.Load(1);
        _rig.Host.Frame();
        _rig.Host.Frame();
        // The same view must outlive the scene change, so it cannot belong to the scene that was
        // replaced.
        Assert.True(shown.Root.ActiveInHierarchy);

        view.Hide();
        _rig.Host.Frame();
        // Hiding deactivates the view but keeps it, and Show brings the same object back; Destroy
        // below removes it for good.
        Assert.False(shown.Root.ActiveInHierarchy);
        view.Show();
        _rig.Host.Frame();
        Assert.True(shown.Root.ActiveInHierarchy);

        view.Destroy();
        _rig.Host.Frame();
        Assert.Empty(_rig.Overlay.Banners);
        Assert.True(shown.Root.IsDestroyed);
    }

    /// <summary>Creates and shows the named banner; gives the call that hides it.</summary>
    private Action Create(string banner)
    {
        var admob = _rig.Ads.AdMob;
        var max = _rig.Ads.Max;
        // An AdMob view becomes visible once its ad has loaded, so no Show call is needed here.
        // The MAX cases below have to ask for it explicitly.
        BannerView Load(BannerView view)
        {
            view.LoadAd(new AdRequest());
            return view;
        }
        switch (banner)
        {
            case "admob top": return Load(admob.CreateBannerView("b", AdSize.Banner, AdPosition.Top)).Hide;
            case "admob bottom": return Load(admob.CreateBannerView("b", AdSize.Banner, AdPosition.Bottom)).Hide;
            case "admob top left": return Load(admob.CreateBannerView("b", AdSize.Banner, AdPosition.TopLeft)).Hide;
            case "admob mrec centre": return Load(admob.CreateBannerView("b", AdSize.MediumRectangle, AdPosition.Center)).Hide;
            case "admob custom 10,20": return Load(admob.CreateBannerView("b", AdSize.Banner, 10, 20)).Hide;
            case "admob adaptive bottom":
                return Load(admob.CreateBannerView("b", AdSize.GetCurrentOrientationAnchoredAdaptiveBannerAdSizeWithWidth(360), AdPosition.Bottom)).Hide;
            case "max mrec bottom right":
                max.CreateMRec("m", MaxAdViewPosition.BottomRight);
                max.ShowMRec("m");
                return () => max.HideMRec("m");
            // Serves "max banner centre left", but any name not matched above also ends here, so a
            // new test row needs its own case.
            default:
                max.CreateBanner("m", MaxAdViewPosition.CenterLeft);
                max.ShowBanner("m");
                return () => max.HideBanner("m");
        }
    }
}
