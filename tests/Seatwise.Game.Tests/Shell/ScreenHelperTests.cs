/*
 * Checks two small screen components on the headless host: the panel that follows the safe area
 * and the splash's loading percentage.
 */
using Seatwise.Engine.Animation;
using Seatwise.Engine.Core;
using Seatwise.Engine.Rendering;
using Seatwise.Engine.UI;
using Seatwise.Game.Shell;

namespace Seatwise.Game.Tests.Shell;

public sealed class ScreenHelperTests
{
    [Fact]
    public void SafeAreaAnchorsThePanelToTheSafePartOfATallScreen()
    {
        using var host = new GameTestHost();
        // The screen is set up before the canvas joins the scene, because the anchors are read
        // without a frame in between. They are fractions of the screen: 100 / 2400 at the bottom
        // and (100 + 2200) / 2400 at the top.
        Screen.SetSize(1080, 2400);
        Screen.SetSafeArea(new Rect(0, 100, 1080, 2200));
        var canvas = new SceneObject("Canvas", rectTransform: true);
        var inner = new SceneObject("Inner", canvas.Transform, rectTransform: true);
        var area = inner.AddComponent(new Game.Shell.SafeArea());
        host.Host.Runtime.Scenes.ActiveScene!.Add(canvas);
        Assert.Equal(0, area.minAnchor.X, 5);
        Assert.Equal(100f / 2400, area.minAnchor.Y, 5);
        Assert.Equal((1f, 2300f / 2400), (area.maxAnchor.X, area.maxAnchor.Y));
        Assert.Equal(area.maxAnchor, inner.RectTransform.AnchorMax);
    }

    [Fact]
    public void SplashLoadingShowsTheCurveAsAWholePercentage()
    {
        using var host = new GameTestHost();
        var o = host.NewObject("Splash");
        var label = o.AddComponent(new Label());
        o.AddComponent(new SplashLoading { loadingText = label, loadingCurve = AnimationCurve.Linear(0, 0, 9, 100) });
        host.Frame();
        Assert.Equal("00%", label.Text);
        // Halfway through the 9-second curve the label reads 50%; at 9.5 seconds, past the last
        // key, it holds at 100%.
        host.Host.Advance(4.5f);
        Assert.Equal("50%", label.Text);
        host.Host.Advance(5f);
        Assert.Equal("100%", label.Text);
    }
}
