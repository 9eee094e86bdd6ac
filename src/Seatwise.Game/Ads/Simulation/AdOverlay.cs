using Seatwise.Engine.Core;
using Seatwise.Engine.Input;
using Seatwise.Engine.Rendering;
using Seatwise.Engine.Runtime;
using Seatwise.Engine.UI;
using Seatwise.Services.Ads;

namespace Seatwise.Game.Ads.Simulation;

/// <summary>
/// Draws what the simulated ad networks put on their stage as clearly marked test ads, in a canvas
/// above every other and kept across scene loads: banners and rectangles at their positions, the
/// full-screen ad, and the consent form. Each frame, also while the game is held, it looks at the
/// stage's version (so the networks' worker threads never touch the scene) and follows the changes.
/// While a full-screen ad is up and the stage asks for it, the app is held as a phone holds it
/// behind another screen: it loses its focus, gets its pause event and the game's frames stop, while
/// the overlay alone takes the presses and runs the reward countdown; when the ad closes the game
/// runs again, resumes and gets its focus back. The strip a bottom banner covers is handed to the screen
/// as its bottom inset, so the game's layouts keep their content above the banner.
/// </summary>
public sealed class AdOverlay : IFrameSystem
{
    /// <summary>Above every canvas of the game.</summary>
    public const int CanvasSortOrder = int.MaxValue;

    // Fingers checked for a game press left open behind the ad (the mouse is 0).
    private const int MaxFingers = 10;

    private readonly GameRuntime _runtime;
    private readonly SceneObject _root;
    private readonly SceneObject _bannerLayer;
    private readonly List<BannerAdView> _banners = [];
    private readonly SuspendedPointerInput _suspendedInput = new();
    private int _seenVersion = -1;
    private int _insetScreenVersion = -1;
    private int _sweep;

    private AdOverlay(GameRuntime runtime, AdStage stage)
    {
        _runtime = runtime;
        Stage = stage;
        _root = new SceneObject("[Test ads]", rectTransform: true);
        _root.AddComponent<CanvasScaler>();
        Canvas = _root.AddComponent<Canvas>();
        Canvas.SortOrder = CanvasSortOrder;
        _bannerLayer = OverlayWidgets.Stretch(_root.Transform, "Banners").SceneObject;
        Debugger = new MediationDebuggerPanel(_root.Transform);
        Consent = new ConsentPanel(_root.Transform);
        FullScreen = new FullScreenAdPanel(_root.Transform);
        runtime.Scenes.Persistent.Add(_root);
    }

    public AdStage Stage { get; }

    /// <summary>The overlay canvas the test ads are drawn in.</summary>
    public Canvas Canvas { get; }

    /// <summary>True while a full-screen ad holds the game's frames.</summary>
    public bool IsHoldingApp { get; private set; }

    internal FullScreenAdPanel FullScreen { get; }

    internal ConsentPanel Consent { get; }

    internal MediationDebuggerPanel Debugger { get; }

    internal IReadOnlyList<BannerAdView> Banners => _banners;

    /// <summary>Puts the overlay of <paramref name="stage"/> on <paramref name="runtime"/>; a second call gives the same overlay.</summary>
    public static AdOverlay Install(GameRuntime runtime, AdStage stage)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        ArgumentNullException.ThrowIfNull(stage);
        if (runtime.GetService<AdOverlay>() is { } installed)
        {
            if (!ReferenceEquals(installed.Stage, stage)) throw new InvalidOperationException("this runtime already shows another ad stage");
            return installed;
        }
        runtime.MakeCurrent();
        var overlay = new AdOverlay(runtime, stage);
        runtime.AddService(overlay);
        runtime.AddSystem(FramePhase.Overlay, overlay);
        overlay.Sync();
        return overlay;
    }

    void IFrameSystem.Step(GameRuntime runtime)
    {
        if (_root.IsDestroyed)
        {
            Release();
            Screen.SetBottomInset(0);
            return;
        }
        Sync();
        if (runtime.IsSuspended)
        {
            _suspendedInput.Process(Canvas, runtime.Input.Frame);
            Sync();
        }
        // The banner's strip in pixels changes with the window's size too.
        if (Screen.Version != _insetScreenVersion) UpdateBottomInset();
        FullScreen.Refresh();
    }

    /// <summary>Follows the stage when its version has moved since the last look.</summary>
    private void Sync()
    {
        var version = Stage.Version;
        if (version == _seenVersion) return;
        _seenVersion = version;
        SyncBanners();
        Debugger.Show(Stage.Debugger);
        Consent.Show(Stage.Consent);
        SyncFullScreen(Stage.FullScreen);
    }

    private void SyncBanners()
    {
        var sweep = ++_sweep;
        var banners = Stage.Banners;
        for (var i = 0; i < banners.Count; i++)
        {
            var banner = banners[i];
            var view = ViewOf(banner) ?? AddView(banner);
            view.Seen = sweep;
            view.Sync();
        }
        for (var i = _banners.Count - 1; i >= 0; i--)
        {
            if (_banners[i].Seen == sweep) continue;
            Component.Destroy(_banners[i].Root);
            _banners.RemoveAt(i);
        }
        UpdateBottomInset();
    }

    private void UpdateBottomInset()
    {
        var strip = 0f;
        foreach (var view in _banners) strip = MathF.Max(strip, view.BottomStrip);
        var scale = _root.GetComponent<CanvasScaler>()!.ScaleFor(Screen.Size);
        Screen.SetBottomInset(strip * scale);
        _insetScreenVersion = Screen.Version;
    }

    private BannerAdView? ViewOf(DisplayedBanner banner)
    {
        foreach (var view in _banners)
            if (ReferenceEquals(view.Banner, banner)) return view;
        return null;
    }

    private BannerAdView AddView(DisplayedBanner banner)
    {
        var view = new BannerAdView(_bannerLayer.Transform, banner);
        _banners.Add(view);
        return view;
    }

    private void SyncFullScreen(DisplayedAd? ad)
    {
        if (ReferenceEquals(ad, FullScreen.Ad)) return;
        if (FullScreen.Ad is not null)
        {
            FullScreen.Hide();
            Release();
        }
        if (ad is null) return;
        FullScreen.Show(ad);
        if (Stage.PauseAppDuringFullScreen) Hold();
    }

    private void Hold()
    {
        if (IsHoldingApp) return;
        IsHoldingApp = true;
        // The order of a phone app, and of the window host, when another screen comes over it.
        _runtime.SetFocused(false);
        _runtime.SetPaused(true);
        _runtime.IsSuspended = true;
    }

    private void Release()
    {
        if (!IsHoldingApp) return;
        IsHoldingApp = false;
        _suspendedInput.Clear();
        _runtime.IsSuspended = false;
        _runtime.SetPaused(false);
        _runtime.SetFocused(true);
        CancelPressesLeftOpen();
    }

    /// <summary>
    /// A press the game had taken when the ad opened was released behind the ad, where the game did
    /// not see it: end it as a cancel, so no press or drag of the game stays open.
    /// </summary>
    private void CancelPressesLeftOpen()
    {
        if (_runtime.GetService<EventSystem>() is not { } events) return;
        for (var finger = 0; finger < MaxFingers; finger++)
            if (events.GetPointer(finger) is { IsPressed: true } pointer)
                _runtime.Input.Push(new PointerSample(finger, PointerAction.Cancel, pointer.Position));
    }
}
