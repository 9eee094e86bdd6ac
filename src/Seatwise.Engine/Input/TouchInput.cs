using System.Numerics;
using Seatwise.Engine.Physics2D;
using Seatwise.Engine.Rendering;
using Seatwise.Engine.Runtime;
using Seatwise.Engine.UI;

namespace Seatwise.Engine.Input;

/// <summary>
/// Finger events of the runtime, from the same samples as the UI and in the same order: down, an update
/// every frame while down, and up. Every listener gets every finger's up, wherever it is lifted (over UI
/// too); a cancelled press (the pointer left the window) ends with an up as well. A press on a world
/// collider selects the topmost <see cref="TouchSelectable"/> found on it or its parents.
/// </summary>
public sealed class TouchInput
{
    private readonly GameRuntime _runtime;
    private readonly EventSystem _events;
    private readonly Dictionary<int, Finger> _known = [];
    private readonly List<Finger> _fingers = [];
    private readonly FingerListeners _down = new();
    private readonly FingerListeners _update = new();
    private readonly FingerListeners _up = new();
    private readonly List<Collider2D> _hits = [];

    internal TouchInput(GameRuntime runtime, EventSystem events)
    {
        _runtime = runtime;
        _events = events;
    }

    /// <summary>The touch input of the current runtime.</summary>
    public static TouchInput Current => EventSystem.Ensure(GameRuntime.Current).Touch;

    /// <summary>A finger was pressed (on the current runtime).</summary>
    public static event Action<Finger> OnFingerDown
    {
        add => Current.FingerDown += value;
        remove => CurrentOrNull?.FingerDown -= value;
    }

    /// <summary>Once a frame for each finger that is down (on the current runtime).</summary>
    public static event Action<Finger> OnFingerUpdate
    {
        add => Current.FingerUpdate += value;
        remove => CurrentOrNull?.FingerUpdate -= value;
    }

    /// <summary>A finger was lifted anywhere (on the current runtime).</summary>
    public static event Action<Finger> OnFingerUp
    {
        add => Current.FingerUp += value;
        remove => CurrentOrNull?.FingerUp -= value;
    }

    public event Action<Finger> FingerDown
    {
        add => _down.Add(value);
        remove => _down.Remove(value);
    }

    public event Action<Finger> FingerUpdate
    {
        add => _update.Add(value);
        remove => _update.Remove(value);
    }

    public event Action<Finger> FingerUp
    {
        add => _up.Add(value);
        remove => _up.Remove(value);
    }

    /// <summary>The fingers that are down, in press order.</summary>
    public IReadOnlyList<Finger> Fingers => _fingers;

    internal List<TouchSelectable> Selectables { get; } = [];

    private static TouchInput? CurrentOrNull => GameRuntime.CurrentOrNull?.GetService<TouchInput>();

    internal void BeginFrame()
    {
        foreach (var f in _fingers) f.LastScreenPosition = f.ScreenPosition;
    }

    internal void OnDown(int index, Vector2 position, bool overUI)
    {
        if (!_known.TryGetValue(index, out var finger))
        {
            finger = new Finger(index);
            _known.Add(index, finger);
        }
        finger.IsDown = true;
        finger.ScreenPosition = position;
        finger.LastScreenPosition = position;
        finger.StartScreenPosition = position;
        finger.StartedOverUI = overUI;
        finger.Age = 0;
        _fingers.Add(finger);
        SelectUnder(finger);
        _down.Raise(finger);
    }

    internal void OnMove(int index, Vector2 position)
    {
        if (_known.TryGetValue(index, out var finger) && finger.IsDown) finger.ScreenPosition = position;
    }

    internal void OnUp(int index, Vector2 position)
    {
        if (!_known.TryGetValue(index, out var finger) || !finger.IsDown) return;
        finger.ScreenPosition = position;
        finger.IsDown = false;
        _fingers.Remove(finger);
        for (var i = Selectables.Count - 1; i >= 0 && i < Selectables.Count; i--)
        {
            var s = Selectables[i];
            if (s.DeselectOnFingerUp && s.SelfSelected && ReferenceEquals(s.SelectingFinger, finger)) s.Deselect();
        }
        _up.Raise(finger);
    }

    internal void EndFrame()
    {
        var dt = _runtime.Time.UnscaledDeltaTime;
        for (var i = 0; i < _fingers.Count; i++)
        {
            var finger = _fingers[i];
            finger.Age += dt;
            _update.Raise(finger);
        }
    }

    private void SelectUnder(Finger finger)
    {
        if (Selectables.Count == 0) return;
        var camera = Camera.MainOf(_runtime);
        if (camera is null) return;
        var p = camera.ScreenToWorld(finger.ScreenPosition);
        _hits.Clear();
        Physics2D.Physics2D.OverlapPointAll(_runtime, new Vector2(p.X, p.Y), _hits);
        foreach (var hit in _hits)
        {
            var selectable = hit.SceneObject.GetComponentInParent<TouchSelectable>();
            if (selectable is not { IsActiveAndEnabled: true, SelectOnFingerDown: true }) continue;
            if (selectable.IgnoreStartedOverUI && finger.StartedOverUI) continue;
            selectable.Select(finger);
            return;
        }
    }
}
