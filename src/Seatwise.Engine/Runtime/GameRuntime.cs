using Seatwise.Engine.Core;
using Seatwise.Engine.Logging;
using Seatwise.Engine.Preferences;
using Seatwise.Engine.Scenes;
using Seatwise.Engine.Scheduling;
using Seatwise.Engine.Threading;
using Seatwise.Engine.Timing;

namespace Seatwise.Engine.Runtime;

/// <summary>
/// One running game: its scenes, clocks, schedulers, preferences and engine systems, and the frame loop.
///
/// How a frame runs (<see cref="Tick"/>, then the host draws, then <see cref="EndFrame"/>):
/// <list type="number">
/// <item>Clocks: the host's real frame time; scaled time = real time × time scale (a stall counts at most
/// <see cref="FrameTime.MaximumDeltaTime"/>).</item>
/// <item>Input systems (<see cref="FramePhase.Input"/>): pointer presses, moves and releases are delivered.</item>
/// <item>Main-thread queue: work posted from other threads (service continuations, ad callbacks).</item>
/// <item>Overlay systems (<see cref="FramePhase.Overlay"/>): what is drawn over the game, such as the test ads.</item>
/// <item>Starts: each component woken since the last start phase and now active and enabled gets
/// <see cref="Component.Start"/> once. Components woken during this phase start in it too.</item>
/// <item>Per-frame steps (<see cref="Component.Update"/>): components with a negative
/// <see cref="ExecutionOrderAttribute"/> first, then the rest in wake order.</item>
/// <item>Timed routines whose wait is over resume.</item>
/// <item>Delayed calls that are due run.</item>
/// <item>Animation systems (<see cref="FramePhase.Animation"/>): tweens and preset animations.</item>
/// <item>Late steps (<see cref="Component.LateUpdate"/>).</item>
/// <item>Layout systems (<see cref="FramePhase.Layout"/>).</item>
/// <item>Drawing, by the host.</item>
/// <item>End of frame: destructions asked for, and delayed ones whose scaled delay is over, take effect
/// (disable, then destroy, on each component of the tree), a scene load asked for happens, and the
/// preferences are written when a change is due.</item>
/// </list>
/// Components woken after the start phase get their start and first per-frame step in the next frame.
/// While the runtime is suspended (a full-screen ad is up) only real time, the main-thread queue, the overlay
/// systems (which alone see the frame's pointer samples) and the end of frame run: scaled time stands still,
/// as a phone app's does while another screen covers it, so no scaled timer comes due behind the ad.
/// Every call into game code is guarded: an exception is logged and the frame goes on.
/// <para>The static entry points (<see cref="Current"/> and those built on it) reach the runtime that ran or was
/// made current last: a host makes its runtime current when it starts it and each frame. A host ends its
/// runtime with <see cref="End"/>; from then on its frames do nothing and its objects test as none.</para>
/// </summary>
public sealed class GameRuntime
{
    private static GameRuntime? _current;

    private readonly List<Component> _awake = [];
    private readonly List<Component> _pendingStart = [];
    private readonly List<Component> _earlyUpdates = [];
    private readonly List<Component> _updates = [];
    private readonly List<Component> _lateUpdates = [];
    private readonly List<SceneObject> _destroyObjects = [];
    private readonly List<Component> _destroyComponents = [];
    private readonly List<(SceneObject Target, double DueAt)> _destroyLater = [];
    private readonly Dictionary<FramePhase, List<IFrameSystem>> _systems = new()
    {
        [FramePhase.Input] = [],
        [FramePhase.Animation] = [],
        [FramePhase.Layout] = [],
        [FramePhase.Overlay] = [],
    };
    private readonly Dictionary<Type, object> _services = [];
    private bool _anyDestroyed;

    public GameRuntime(TimeProvider? clock = null, PreferencesStore? preferences = null, int? seed = null)
    {
        Clock = clock ?? TimeProvider.System;
        Preferences = preferences ?? new PreferencesStore(Clock);
        Random = seed is { } s ? new Random(s) : new Random();
        Time = new FrameTime();
        DelayedCalls = new DelayedCalls(Time);
        Routines = new RoutineRunner(Time);
        MainThread = new MainThreadQueue();
        Scenes = new SceneLoader(this);
    }

    /// <summary>The runtime game code runs in: the one that ran or was made current last, and has not ended.</summary>
    public static GameRuntime Current => _current ?? throw new InvalidOperationException("no game runtime is running");

    /// <summary>The runtime game code runs in, or null when none runs.</summary>
    public static GameRuntime? CurrentOrNull => _current;

    /// <summary>Wall clock, real-time timers and the zone of local times.</summary>
    public TimeProvider Clock { get; }

    /// <summary>Scaled and real frame time and the time scale.</summary>
    public FrameTime Time { get; }

    public PreferencesStore Preferences { get; }

    /// <summary>The game's random source, seeded when the runtime was given a seed.</summary>
    public Random Random { get; set; }

    public SceneLoader Scenes { get; }

    /// <summary>Delayed calls of components' methods by name.</summary>
    public DelayedCalls DelayedCalls { get; }

    /// <summary>Timed routines of components.</summary>
    public RoutineRunner Routines { get; }

    /// <summary>Work posted from other threads, run on the main thread early in each frame.</summary>
    public MainThreadQueue MainThread { get; }

    /// <summary>Pointer changes pushed by the host, read by the input system.</summary>
    public Input.InputQueue Input { get; } = new();

    /// <summary>Holds the game's frames while a full-screen ad is up.</summary>
    public bool IsSuspended { get; set; }

    /// <summary>The application has been asked to quit.</summary>
    public bool QuitRequested { get; private set; }

    /// <summary>The quit step (application-quit events and the preferences write) has run.</summary>
    public bool HasQuit { get; private set; }

    /// <summary>The host has ended this runtime: its frames do nothing and its objects test as none.</summary>
    public bool HasEnded { get; private set; }

    /// <summary>The service registered under type <typeparamref name="T"/>, or null.</summary>
    public T? GetService<T>() where T : class => _services.TryGetValue(typeof(T), out var s) ? (T)s : null;

    /// <summary>Registers a service by its type (input, tweens, audio...), replacing an earlier one of that type.</summary>
    public void AddService<T>(T service) where T : class => _services[typeof(T)] = service;

    /// <summary>The service of type <typeparamref name="T"/>, made and registered on first use.</summary>
    internal T GetOrAddService<T>() where T : class, new()
    {
        if (GetService<T>() is { } service) return service;
        service = new T();
        AddService(service);
        return service;
    }

    /// <summary>Steps <paramref name="system"/> every frame in <paramref name="phase"/>, after the systems added before it.</summary>
    public void AddSystem(FramePhase phase, IFrameSystem system) => _systems[phase].Add(system);

    /// <summary>Makes this runtime the one the static entry points reach (hosts starting it, tests that hold two).</summary>
    public void MakeCurrent()
    {
        if (!HasEnded) _current = this;
    }

    /// <summary>
    /// Ends this runtime for good, once its host is done with it (after <see cref="Quit"/> when the game
    /// quits): later frames do nothing, its objects and components test as none, and it stops being current.
    /// </summary>
    public void End()
    {
        if (HasEnded) return;
        HasEnded = true;
        if (ReferenceEquals(_current, this)) _current = null;
    }

    /// <summary>Runs a frame's steps up to drawing.</summary>
    public void Tick(double realSeconds)
    {
        if (HasEnded) return;
        _current = this;
        Time.Advance(realSeconds, holdScaled: IsSuspended);
        Input.BeginFrame();
        if (!IsSuspended) RunSystems(FramePhase.Input);
        MainThread.RunPending();
        RunSystems(FramePhase.Overlay);
        if (IsSuspended) return;
        RunStarts();
        RunUpdates(_earlyUpdates, late: false);
        RunUpdates(_updates, late: false);
        Routines.ResumeReady();
        DelayedCalls.RunDue();
        RunSystems(FramePhase.Animation);
        RunUpdates(_lateUpdates, late: true);
        RunSystems(FramePhase.Layout);
    }

    /// <summary>Ends the frame after drawing: removals, a scene load, preference writes.</summary>
    public void EndFrame()
    {
        if (HasEnded) return;
        RunDelayedDestroys();
        FlushDestroyed();
        Scenes.ApplyPendingLoad();
        Preferences.SaveIfDue();
    }

    /// <summary>A whole frame with nothing drawn.</summary>
    public void RunFrame(double realSeconds)
    {
        Tick(realSeconds);
        EndFrame();
    }

    /// <summary>The window was hidden or shown again.</summary>
    public void SetPaused(bool paused) => Broadcast(c => c.OnApplicationPause(paused));

    /// <summary>The window lost or gained the focus.</summary>
    public void SetFocused(bool focused) => Broadcast(c => c.OnApplicationFocus(focused));

    /// <summary>Tells every component that the application quits and writes the preferences.</summary>
    public void Quit()
    {
        if (HasQuit) return;
        HasQuit = true;
        QuitRequested = true;
        Broadcast(c => c.OnApplicationQuit());
        Preferences.Save();
    }

    /// <summary>Asks the host to close the game at the end of the frame.</summary>
    public void RequestQuit() => QuitRequested = true;

    /// <summary>An active object of a loaded scene by name, or by a slash-separated path from a root.</summary>
    public SceneObject? Find(string path)
    {
        var trimmed = path.TrimStart('/');
        var slash = trimmed.IndexOf('/');
        foreach (var scene in Scenes.LoadedScenes())
        {
            foreach (var root in scene.Roots)
            {
                if (!root.ActiveInHierarchy) continue;
                if (slash < 0)
                {
                    var found = FindByName(root, trimmed);
                    if (found is not null) return found;
                }
                else if (root.Name == trimmed[..slash])
                {
                    var t = root.Transform.Find(trimmed[(slash + 1)..]);
                    if (t is not null && t.SceneObject.ActiveInHierarchy) return t.SceneObject;
                }
            }
        }
        return null;
    }

    /// <summary>The first component of type T in the loaded scenes, depth first from each root.</summary>
    public T? FindObjectOfType<T>(bool includeInactive) where T : class
    {
        foreach (var scene in Scenes.LoadedScenes())
            foreach (var root in scene.Roots)
            {
                var found = root.GetComponentInChildren<T>(includeInactive);
                if (found is not null) return found;
            }
        return null;
    }

    /// <summary>Every component of type T in the loaded scenes.</summary>
    public List<T> FindObjectsOfType<T>(bool includeInactive) where T : class
    {
        var list = new List<T>();
        foreach (var scene in Scenes.LoadedScenes())
            foreach (var root in scene.Roots)
                root.CollectInChildren(list, includeInactive);
        return list;
    }

    internal void WakeComponent(Component c)
    {
        // An earlier Awake on the same object may have hidden it, or destroyed it.
        if (c.IsDestroyed || !c.SceneObject.ActiveInHierarchy) return;
        if (!c.IsAwake)
        {
            c.IsAwake = true;
            _awake.Add(c);
            _pendingStart.Add(c);
            var traits = ComponentTraits.Of(c.GetType());
            if (traits.HasUpdate) (traits.RunsFirst ? _earlyUpdates : _updates).Add(c);
            if (traits.HasLateUpdate) _lateUpdates.Add(c);
            Guard(c, "Awake", static c => c.Awake());
        }
        EnableIfLive(c);
    }

    internal void EnableIfLive(Component c)
    {
        if (!c.IsAwake)
        {
            if (c.SceneObject.ActiveInHierarchy) WakeComponent(c);
            return;
        }
        if (!c.Enabled || c.IsEnabledLive || c.IsDestroyed || !c.SceneObject.ActiveInHierarchy) return;
        c.IsEnabledLive = true;
        Guard(c, "OnEnable", static c => c.OnEnable());
    }

    internal void DisableComponent(Component c)
    {
        if (!c.IsEnabledLive) return;
        c.IsEnabledLive = false;
        Guard(c, "OnDisable", static c => c.OnDisable());
    }

    internal void Destroy(SceneObject target)
    {
        if (target.IsDestroyed) return;
        target.MarkDestroyed();
        _destroyObjects.Add(target);
    }

    internal void Destroy(Component target)
    {
        if (target.IsDestroyed) return;
        target.MarkDestroyed();
        _destroyComponents.Add(target);
    }

    /// <summary>Keeps a doomed object that left its doomed tree on the list to tear down at the end of the frame.</summary>
    internal void KeepDestroying(SceneObject target)
    {
        if (!_destroyObjects.Contains(target)) _destroyObjects.Add(target);
    }

    internal void DestroyLater(SceneObject target, float delay) => _destroyLater.Add((target, Time.Time + Math.Max(0, delay)));

    internal void FlushDestroyed()
    {
        while (_destroyObjects.Count > 0 || _destroyComponents.Count > 0)
        {
            _anyDestroyed = true;
            var objects = _destroyObjects.ToArray();
            _destroyObjects.Clear();
            foreach (var o in objects) TearDown(o);
            foreach (var o in objects)
            {
                o.MarkTornDown();
                o.DetachAfterDestroy();
            }
            var components = _destroyComponents.ToArray();
            _destroyComponents.Clear();
            foreach (var c in components)
            {
                TearDown(c);
                c.SceneObject.RemoveComponent(c);
            }
        }
        if (!_anyDestroyed) return;
        _anyDestroyed = false;
        _awake.RemoveAll(static c => c.IsDestroyed);
        _pendingStart.RemoveAll(static c => c.IsDestroyed);
        _earlyUpdates.RemoveAll(static c => c.IsDestroyed);
        _updates.RemoveAll(static c => c.IsDestroyed);
        _lateUpdates.RemoveAll(static c => c.IsDestroyed);
    }

    // The whole tree is disabled before any of it is destroyed.
    private void TearDown(SceneObject o)
    {
        TearDownDisable(o);
        TearDownDestroy(o);
    }

    private void TearDownDisable(SceneObject o)
    {
        Routines.StopAllOf(o);
        foreach (var c in o.Components.ToArray()) DisableComponent(c);
        foreach (var child in o.Transform.Children.ToArray()) TearDownDisable(child.SceneObject);
    }

    private void TearDownDestroy(SceneObject o)
    {
        foreach (var c in o.Components.ToArray()) RunOnDestroy(c);
        foreach (var child in o.Transform.Children.ToArray()) TearDownDestroy(child.SceneObject);
    }

    private void TearDown(Component c)
    {
        Routines.StopAllOf(c);
        DisableComponent(c);
        RunOnDestroy(c);
    }

    // A tree and a part of it may both be asked for in one frame; each component is torn down once.
    private static void RunOnDestroy(Component c)
    {
        if (!c.IsAwake || c.HasRunDestroy) return;
        c.HasRunDestroy = true;
        Guard(c, "OnDestroy", static c => c.OnDestroy());
    }

    private void RunDelayedDestroys()
    {
        if (_destroyLater.Count == 0) return;
        for (var i = _destroyLater.Count - 1; i >= 0; i--)
        {
            var (target, due) = _destroyLater[i];
            if (target.IsDestroyed)
                _destroyLater.RemoveAt(i);
            else if (due <= Time.Time)
            {
                _destroyLater.RemoveAt(i);
                Destroy(target);
            }
        }
    }

    private void RunStarts()
    {
        if (_pendingStart.Count == 0) return;
        var waiting = false;
        for (var i = 0; i < _pendingStart.Count; i++)
        {
            var c = _pendingStart[i];
            if (c.HasStarted || c.IsDestroyed) continue;
            if (!c.IsEnabledLive)
            {
                waiting = true;
                continue;
            }
            c.HasStarted = true;
            Guard(c, "Start", static c => c.Start());
        }
        if (waiting)
            _pendingStart.RemoveAll(static c => c.HasStarted || c.IsDestroyed);
        else
            _pendingStart.Clear();
    }

    private void RunUpdates(List<Component> list, bool late)
    {
        var count = list.Count;
        for (var i = 0; i < count; i++)
        {
            var c = list[i];
            if (!c.IsEnabledLive || !c.HasStarted || c.IsDestroyed) continue;
            try
            {
                if (late) c.LateUpdate();
                else c.Update();
            }
            catch (Exception ex)
            {
                LogException(c, late ? "LateUpdate" : "Update", ex);
            }
        }
    }

    private void RunSystems(FramePhase phase)
    {
        foreach (var system in _systems[phase])
        {
            try
            {
                system.Step(this);
            }
            catch (Exception ex)
            {
                Log.Error($"{ex.GetType().Name}: {ex.Message} ({system.GetType().Name})\n{ex.StackTrace}");
            }
        }
    }

    private void Broadcast(Action<Component> call)
    {
        foreach (var c in _awake.ToArray())
        {
            if (!c.IsActiveAndEnabled) continue;
            try
            {
                call(c);
            }
            catch (Exception ex)
            {
                LogException(c, "application event", ex);
            }
        }
    }

    private static void Guard(Component c, string step, Action<Component> call)
    {
        try
        {
            call(c);
        }
        catch (Exception ex)
        {
            LogException(c, step, ex);
        }
    }

    private static void LogException(Component c, string step, Exception ex) =>
        Log.Error($"{ex.GetType().Name}: {ex.Message} ({c.GetType().Name}.{step} on '{c.SceneObject.Name}')\n{ex.StackTrace}");

    private static SceneObject? FindByName(SceneObject o, string name)
    {
        if (!o.ActiveInHierarchy) return null;
        if (o.Name == name) return o;
        foreach (var child in o.Transform.Children)
        {
            var found = FindByName(child.SceneObject, name);
            if (found is not null) return found;
        }
        return null;
    }
}
