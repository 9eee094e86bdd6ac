using System.Diagnostics;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Microsoft.Xna.Framework.Input;
using Microsoft.Xna.Framework.Input.Touch;
using Seatwise.Engine.Desktop.Input;
using Seatwise.Engine.Desktop.Rendering;
using Seatwise.Engine.Desktop.Text;
using Seatwise.Engine.Logging;
using Seatwise.Engine.Rendering;
using Seatwise.Engine.Runtime;
using Vector2 = System.Numerics.Vector2;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace Seatwise.Engine.Desktop.Hosting;

/// <summary>
/// The MonoGame game that hosts the runtime. Each loop pass is one frame: poll input, run the runtime's
/// steps (<see cref="GameRuntime.Tick"/>) with the real time since the last frame, draw, take the
/// screenshots that are due, then end the frame (<see cref="GameRuntime.EndFrame"/>). A frame that
/// would show exactly what is on screen already is recorded but neither drawn nor presented, and
/// frames come less often while the window has no focus (<see cref="FrameClock"/>).
/// </summary>
internal sealed class HostGame : Game
{
    private readonly GameRuntime _runtime;
    private readonly DesktopHostOptions _options;
    private readonly GameDefinition _define;
    private readonly GraphicsDeviceManager _graphics;
    private readonly PointerTracker _pointers = new();
    private readonly Stopwatch _stopwatch = Stopwatch.StartNew();
    private readonly FrameClock _clock;
    private readonly List<ScreenshotRequest> _screenshots;
    private readonly Queue<ScriptedPointer> _scriptedPointers;
    private readonly HashSet<string> _drawErrors = new(StringComparer.Ordinal);
    private SdlMouseEvents? _mouseEvents;
    private DesktopRenderer? _renderer;
    private readonly Task<FontTextMeasurer?> _fontsLoading;
    private readonly ArtFiles _files;
    private readonly SvgRasterizer _svg;
    private FontTextMeasurer? _fonts;
    private ArtLibrary? _art;
    private DesktopGameContext? _context;
    private TimeSpan _lastPresent;
    private bool _presentThisFrame;
    private bool _forcePresent = true;
    private bool _firstFrameLogged;
    private bool _interactiveLogged;
    // Set when the interactive scene is first shown, cleared once start-up's garbage is collected.
    private double? _interactiveShownAt;
    private long _framesRun;
    private long _framesDrawn;
    // A frame runs Tick in Update and its end (removals, a scene load, preference writes) after drawing,
    // in Draw. MonoGame skips Draw at times (a minimised or hidden window, a device not ready to draw);
    // then the frame is still open at the next Update, which ends it before ticking the next one, so
    // every Tick gets exactly one EndFrame, after its drawing when there was one.
    private bool _frameOpen;
    private bool _focused = true;
    private bool _resizing;
    private bool _quitDone;
    private bool _quitAfterDone;
    private (int Width, int Height) _windowSize;

    /// <summary>How long the interactive scene is shown before start-up's garbage is collected.</summary>
    private const double StartupGarbageDelaySeconds = 1;

    /// <summary>An unchanged screen is still presented this often, so a window uncovered by another shows its picture again.</summary>
    private static readonly TimeSpan RefreshEvery = TimeSpan.FromSeconds(1);

    /// <param name="fontsLoading">The fonts, read while the window opens (<see cref="LoadFontsAsync"/>).</param>
    /// <param name="svg">The rasteriser, warming up while the window opens; the game owns it from now on.</param>
    public HostGame(GameRuntime runtime, DesktopHostOptions options, GameDefinition define, Task<FontTextMeasurer?> fontsLoading, ArtFiles files, SvgRasterizer svg)
    {
        _fontsLoading = fontsLoading;
        _files = files;
        _svg = svg;
        _runtime = runtime;
        _options = options;
        _define = define;
        _screenshots = [.. options.Screenshots.OrderBy(s => s.Seconds)];
        _scriptedPointers = new Queue<ScriptedPointer>(options.Pointers.OrderBy(p => p.Seconds));
        _clock = new FrameClock(() => _stopwatch.Elapsed, Thread.Sleep,
            options.Settings.GetDouble("window.maxFps", 60), options.Settings.GetDouble("window.unfocusedFps", 10));
        var (width, height) = (options.WindowWidth, options.WindowHeight);
        try
        {
            var display = GraphicsAdapter.DefaultAdapter.CurrentDisplayMode;
            (width, height) = DesktopHostOptions.FitToDisplay(width, height, display.Width, display.Height);
        }
        catch (Exception ex) when (ex is InvalidOperationException or NullReferenceException)
        {
            Log.Warning($"The display size could not be read ({ex.Message}); the window keeps its size");
        }
        _graphics = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = width,
            PreferredBackBufferHeight = height,
            SynchronizeWithVerticalRetrace = true,
            PreferMultiSampling = false,
            GraphicsProfile = GraphicsProfile.HiDef,
        };
        IsFixedTimeStep = false;
        // The frame clock paces an unfocused window itself.
        InactiveSleepTime = TimeSpan.Zero;
        IsMouseVisible = true;
        Window.AllowUserResizing = true;
        Window.Title = options.Title;
        Window.ClientSizeChanged += OnClientSizeChanged;
    }

    public int ExitCode { get; private set; }

    protected override void Initialize()
    {
        SdlNative.TrySetMinimumSize(Window.Handle, DesktopHostOptions.MinimumWidth, DesktopHostOptions.MinimumHeight);
        _mouseEvents = SdlMouseEvents.TryStart();
        if (_mouseEvents is null) Log.Warning("The window's mouse events cannot be watched; the mouse is polled instead");
        base.Initialize();
    }

    protected override void LoadContent()
    {
        // The art the first scenes ask for is read on worker threads while the rest is set up, so the
        // first frame need not read it; after that frame, art is read when it is first drawn.
        var art = _art = new ArtLibrary(_files) { FirstLoaded = _svg.Prefetch };
        var fonts = _fonts = _fontsLoading.GetAwaiter().GetResult();
        if (fonts is null)
        {
            ExitCode = 1;
            Exit();
            return;
        }
        _renderer = new DesktopRenderer(GraphicsDevice, _files, fonts, _svg);
        _runtime.AddService<IRenderer>(_renderer);
        _runtime.AddService<IArtLibrary>(art);
        if (fonts is not null) _runtime.AddService<ITextMeasurer>(fonts);
        _runtime.AddService(_options.Settings);
        _context = new DesktopGameContext(_runtime, _options, _renderer, art, fonts);
        _runtime.MakeCurrent();
        try
        {
            _define(_context);
            if (_runtime.Scenes.SceneCount > 0 && _runtime.Scenes.ActiveScene is null) _runtime.Scenes.LoadNow(_context.FirstScene);
        }
        catch (Exception ex)
        {
            Log.Error($"The game could not be set up: {ex.GetType().Name}: {ex.Message}\n{ex.StackTrace}");
            ExitCode = 1;
            Exit();
        }
        // MonoGame runs one update before its loop and draws the first frame after the loop's first
        // update: neither waits for its turn, so the first picture shows as soon as it is ready.
        _clock.Restart(framesAtOnce: 2);
    }

    protected override void Update(GameTime gameTime)
    {
        var seconds = _clock.NextFrame();
        _framesRun++;
        // The last frame's Draw was skipped: end it now, undrawn.
        if (_frameOpen) _runtime.EndFrame();
        PollInput();
        PlayScriptedPointers();
        _runtime.Tick(seconds);
        _frameOpen = true;
        if (_runtime.QuitRequested) Exit();
        base.Update(gameTime);
    }

    protected override void Draw(GameTime gameTime)
    {
        FollowWindowSize();
        var unchanged = false;
        if (_renderer is not null && _context is not null)
        {
            _renderer.Begin();
            var drawers = _context.Drawers;
            for (var i = 0; i < drawers.Count; i++)
            {
                try
                {
                    drawers[i](_renderer);
                }
                catch (Exception ex)
                {
                    if (_drawErrors.Add(ex.GetType().Name + ex.Message))
                        Log.Error($"Drawing failed: {ex.GetType().Name}: {ex.Message}\n{ex.StackTrace}");
                }
            }
            unchanged = _renderer.End();
        }
        if (unchanged) CollectStartupGarbage();
        _presentThisFrame = !unchanged || _forcePresent || ScreenshotDue() || _stopwatch.Elapsed - _lastPresent >= RefreshEvery;
        if (_presentThisFrame)
        {
            var clear = _context?.ClearColor ?? Seatwise.Engine.Rendering.Color.Black;
            GraphicsDevice.Clear(new XnaColor(clear.R, clear.G, clear.B, 1f));
            _renderer?.Submit();
            _forcePresent = false;
            _lastPresent = _stopwatch.Elapsed;
        }
        TakeDueScreenshots();
        if (_frameOpen)
        {
            _runtime.EndFrame();
            _frameOpen = false;
        }
        if (_options.QuitAfterSeconds is { } limit && !_quitAfterDone && _runtime.Time.RealtimeSinceStartup >= limit)
        {
            _quitAfterDone = true;
            Log.Info($"Quitting after {limit:0.###} s as asked");
            Exit();
        }
        base.Draw(gameTime);
    }

    /// <summary>Presents only a frame that was drawn; the screen keeps showing the last one otherwise.</summary>
    protected override void EndDraw()
    {
        if (!_presentThisFrame) return;
        base.EndDraw();
        _framesDrawn++;
        LogStartupTimes();
    }

    protected override void Dispose(bool disposing)
    {
        if (disposing)
        {
            _mouseEvents?.Dispose();
            // The renderer owns the rasteriser once it is made.
            if (_renderer is null) _svg.Dispose();
            else _renderer.Dispose();
            _fonts?.Regular.Dispose();
            if (!ReferenceEquals(_fonts?.Bold, _fonts?.Regular)) _fonts?.Bold.Dispose();
        }
        base.Dispose(disposing);
    }

    /// <summary>Quits the runtime (the application-quit step and a preferences write) once, however the window closes.</summary>
    public void QuitRuntime()
    {
        if (_quitDone) return;
        _quitDone = true;
        _runtime.MakeCurrent();
        _runtime.Quit();
    }

    protected override void OnExiting(object sender, ExitingEventArgs args)
    {
        foreach (var shot in _screenshots)
            Log.Warning($"Screenshot {shot.Path} was not taken: the game ended after {_runtime.Time.RealtimeSinceStartup:0.##} s");
        _screenshots.Clear();
        Log.Info($"Frames: {_framesRun} run, {_framesDrawn} drawn in {_runtime.Time.RealtimeSinceStartup:0.0} s");
        QuitRuntime();
        base.OnExiting(sender, args);
    }

    protected override void OnActivated(object sender, EventArgs args)
    {
        base.OnActivated(sender, args);
        if (_focused) return;
        _focused = true;
        _clock.Focused = true;
        _forcePresent = true;
        // While a full-screen ad holds the game it is paused already; the ad's close resumes it.
        if (_runtime.IsSuspended) return;
        _runtime.MakeCurrent();
        _runtime.SetPaused(false);
        _runtime.SetFocused(true);
    }

    protected override void OnDeactivated(object sender, EventArgs args)
    {
        base.OnDeactivated(sender, args);
        _pointers.CancelAll(_runtime.Input);
        if (!_focused) return;
        _focused = false;
        _clock.Focused = false;
        if (_runtime.IsSuspended) return;
        _runtime.MakeCurrent();
        _runtime.SetFocused(false);
        _runtime.SetPaused(true);
    }

    private void OnClientSizeChanged(object? sender, EventArgs e)
    {
        if (_resizing) return;
        var bounds = Window.ClientBounds;
        var width = Math.Max(DesktopHostOptions.MinimumWidth, bounds.Width);
        var height = Math.Max(DesktopHostOptions.MinimumHeight, bounds.Height);
        if (width == _graphics.PreferredBackBufferWidth && height == _graphics.PreferredBackBufferHeight) return;
        _resizing = true;
        try
        {
            _graphics.PreferredBackBufferWidth = width;
            _graphics.PreferredBackBufferHeight = height;
            _graphics.ApplyChanges();
            _forcePresent = true;
        }
        finally
        {
            _resizing = false;
        }
    }

    /// <summary>
    /// Draws at the window's real size whenever that size changes. The window opens at MonoGame's default
    /// size and the GL context is made on it before the window takes its own size; MonoGame drops a resize
    /// event that matches the back buffer already, and the context may keep drawing into a surface of the
    /// first size, leaving the rest of the window black. Binding the context again makes the driver read
    /// the surface's size; the back buffer takes the window's size.
    /// </summary>
    private void FollowWindowSize()
    {
        if (SdlNative.TryGetWindowSize(Window.Handle) is not { } size || size == _windowSize) return;
        _windowSize = size;
        SdlNative.TryRebindContext(Window.Handle);
        var pp = GraphicsDevice.PresentationParameters;
        if (pp.BackBufferWidth != size.Width || pp.BackBufferHeight != size.Height)
        {
            Log.Info($"The window is {size.Width}x{size.Height} but was drawn at {pp.BackBufferWidth}x{pp.BackBufferHeight}; it is drawn at its own size now");
            pp.BackBufferWidth = size.Width;
            pp.BackBufferHeight = size.Height;
        }
        _forcePresent = true;
    }

    private void PlayScriptedPointers()
    {
        var now = _runtime.Time.RealtimeSinceStartup + _clock.SinceFrameStart.TotalSeconds;
        var height = GraphicsDevice.PresentationParameters.BackBufferHeight;
        while (_scriptedPointers.Count > 0 && _scriptedPointers.Peek().Seconds <= now)
        {
            var p = _scriptedPointers.Dequeue();
            _runtime.Input.Push(new Seatwise.Engine.Input.PointerSample(0, p.Action, new System.Numerics.Vector2(p.X, height - p.Y)));
        }
    }

    private void PollInput()
    {
        var pp = GraphicsDevice.PresentationParameters;
        var screen = new Vector2(pp.BackBufferWidth, pp.BackBufferHeight);
        var client = Window.ClientBounds;
        var toScreen = new Vector2(client.Width > 0 ? screen.X / client.Width : 1, client.Height > 0 ? screen.Y / client.Height : 1);
        if (_mouseEvents is not null)
        {
            _mouseEvents.Drain(_pointers, toScreen, screen, _runtime.Input);
        }
        else
        {
            var mouse = Mouse.GetState();
            _pointers.Mouse(mouse.LeftButton == ButtonState.Pressed, new Vector2(mouse.X, mouse.Y) * toScreen, screen, _runtime.Input);
        }
        var touches = TouchPanel.GetState();
        _pointers.BeginTouches();
        foreach (var touch in touches)
        {
            if (touch.State == TouchLocationState.Invalid) continue;
            _pointers.Touch(touch.Id, touch.State == TouchLocationState.Released, new Vector2(touch.Position.X, touch.Position.Y), screen, _runtime.Input);
        }
        _pointers.EndTouches(_runtime.Input);
    }

    private bool ScreenshotDue() => _screenshots.Count > 0 && _screenshots[0].Seconds <= _runtime.Time.RealtimeSinceStartup;

    /// <summary>Logs how long after the process started the first frame and the first frame of the interactive scene were shown.</summary>
    private void LogStartupTimes()
    {
        if (!_firstFrameLogged)
        {
            _firstFrameLogged = true;
            Log.Info($"Start-up: first frame drawn {ProcessClock.MillisecondsSinceStart():0} ms after the process started");
            if (_art is not null) _art.FirstLoaded = null;
        }
        if (!_interactiveLogged && _context?.InteractiveScene is { } scene && _runtime.Scenes.ActiveScene?.BuildIndex == scene)
        {
            _interactiveLogged = true;
            _interactiveShownAt = _runtime.Time.RealtimeSinceStartup;
            Log.Info($"Start-up: first interactive frame {ProcessClock.MillisecondsSinceStart():0} ms after the process started");
        }
    }

    /// <summary>
    /// Start-up leaves garbage behind (content read, scenes built, art read) that a game at rest never
    /// allocates enough to collect, so the heap would keep its start-up size for the whole run. Once the
    /// interactive scene has been shown a moment and a frame shows nothing new, one compacting collection
    /// gives that memory back (about 5 ms, in a frame with nothing to draw).
    /// </summary>
    private void CollectStartupGarbage()
    {
        if (_interactiveShownAt is not { } shownAt || _runtime.Time.RealtimeSinceStartup - shownAt < StartupGarbageDelaySeconds) return;
        _interactiveShownAt = null;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
    }

    private void TakeDueScreenshots()
    {
        while (ScreenshotDue())
        {
            var shot = _screenshots[0];
            _screenshots.RemoveAt(0);
            try
            {
                BackBufferCapture.SavePng(GraphicsDevice, shot.Path);
                Log.Info($"Screenshot saved to {shot.Path}");
            }
            catch (Exception ex)
            {
                Log.Error($"Screenshot {shot.Path} could not be saved: {ex.Message}");
            }
        }
    }

    /// <summary>Reads the fonts on a worker thread; null (and a logged error) when they cannot be read.</summary>
    public static Task<FontTextMeasurer?> LoadFontsAsync(string contentDirectory) => Task.Run(() =>
    {
        var folder = Path.Combine(contentDirectory, "fonts");
        try
        {
            return FontTextMeasurer.Load(folder);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            // A game without any text cannot be played: say why in one line and end.
            Log.Error($"The game cannot start: {ex.Message}");
            return (FontTextMeasurer?)null;
        }
    });
}
