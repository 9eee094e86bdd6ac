using System.Numerics;
using Seatwise.Engine.Core;
using Seatwise.Engine.Rendering;
using Seatwise.Engine.UI;
using Seatwise.Game.Ads.Simulation;
using Seatwise.Game.Analytics;
using Seatwise.Services.Ads;

namespace Seatwise.Game.Tests.Ads.Simulation;

/// <summary>
/// A headless game with both simulated networks on its manual clock and main-thread queue, the
/// overlay installed, a 1080 × 1920 window (one canvas unit a pixel), and a probe component.
/// </summary>
internal sealed class AdOverlayRig : IDisposable
{
    public AdOverlayRig(IReadOnlyDictionary<string, string>? settings = null)
    {
        Host.Host.Runtime.MakeCurrent();
        Screen.SetSize(1080, 1920);
        Ads = AdNetworkSimulators.Create(
            settings ?? new Dictionary<string, string>(),
            new EngineMainThreadQueue(Host.Host.Runtime.MainThread),
            EngineServiceLog.Instance,
            Host.Host.Clock);
        Overlay = AdOverlay.Install(Host.Host.Runtime, Ads.Stage);
        Probe = Host.NewObject("probe").AddComponent<OverlayProbe>();
        Host.Frame();
    }

    public GameTestHost Host { get; } = new();

    public AdNetworkSimulators Ads { get; }

    public AdStage Stage => Ads.Stage;

    public AdOverlay Overlay { get; }

    public OverlayProbe Probe { get; }

    public Engine.Runtime.GameRuntime Runtime => Host.Host.Runtime;

    /// <summary>Waits in real time for the networks' workers, without running frames.</summary>
    public static void WaitFor(Func<bool> condition, string what)
    {
        Assert.True(SpinWait.SpinUntil(condition, TimeSpan.FromSeconds(5)), $"timed out waiting for {what}");
    }

    /// <summary>Runs frames until a condition holds, letting the workers run between them.</summary>
    public void FramesUntil(Func<bool> condition, string what)
    {
        for (var i = 0; i < 500 && !condition(); i++)
        {
            Host.Frame();
            Thread.Sleep(1);
        }
        Assert.True(condition(), $"timed out waiting for {what}");
    }

    public void Frames(float seconds) => Host.Host.Advance(seconds);

    public void Tap(Vector2 screen) => Host.Host.Click(screen);

    public void Tap(Component target) => Tap(CentreOf(target));

    public static Vector2 CentreOf(Component target) => target.RectTransform.WorldRect.Center;

    /// <summary>A full-window button of the game, under the overlay.</summary>
    public Button GameButton(Action clicked)
    {
        var root = new SceneObject("Game canvas", rectTransform: true);
        root.AddComponent<CanvasScaler>();
        root.AddComponent<Canvas>();
        var area = new SceneObject("Area", root.Transform, rectTransform: true);
        area.RectTransform.Stretch();
        area.AddComponent<Image>();
        var button = area.AddComponent<Button>();
        button.OnClick.AddListener(clicked);
        Runtime.Scenes.ActiveScene!.Add(root);
        return button;
    }

    public void Dispose() => Host.Dispose();
}
