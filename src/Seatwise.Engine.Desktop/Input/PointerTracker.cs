using System.Numerics;
using Seatwise.Engine.Input;

namespace Seatwise.Engine.Desktop.Input;

/// <summary>
/// Turns polled mouse and touch states into pointer samples: the mouse is finger 0, touch points take
/// the lowest free finger from 1 on. Positions arrive in window pixels (y down) and leave in screen
/// pixels with y up. A press that leaves the window, or any press when the window loses focus, is
/// cancelled where it was last seen; that mouse button or touch point then stays quiet until released.
/// </summary>
public sealed class PointerTracker
{
    private readonly Dictionary<int, (int Finger, Vector2 Position)> _touches = [];
    private readonly HashSet<int> _cancelledTouches = [];
    private readonly List<int> _reported = [];
    private readonly List<int> _gone = [];
    private bool _mouseDown;
    private bool _mouseSuppressed;
    private Vector2 _mousePosition;

    public bool IsMousePressed => _mouseDown;

    public int ActiveTouches => _touches.Count;

    /// <summary>Feeds the mouse state of this frame.</summary>
    public void Mouse(bool pressed, Vector2 windowPosition, Vector2 windowSize, InputQueue queue)
    {
        var position = ToScreen(windowPosition, windowSize);
        var inside = Inside(windowPosition, windowSize);
        if (!pressed)
        {
            // Some platforms report the button released as soon as the pointer leaves the window.
            if (_mouseDown)
                queue.Push(inside ? new PointerSample(0, PointerAction.Up, position) : new PointerSample(0, PointerAction.Cancel, _mousePosition));
            _mouseDown = false;
            _mouseSuppressed = false;
            return;
        }
        if (_mouseSuppressed) return;
        if (!_mouseDown)
        {
            if (!inside)
            {
                _mouseSuppressed = true;
                return;
            }
            _mouseDown = true;
            _mousePosition = position;
            queue.Push(new PointerSample(0, PointerAction.Down, position));
            return;
        }
        if (!inside)
        {
            queue.Push(new PointerSample(0, PointerAction.Cancel, _mousePosition));
            _mouseDown = false;
            _mouseSuppressed = true;
            return;
        }
        if (position == _mousePosition) return;
        _mousePosition = position;
        queue.Push(new PointerSample(0, PointerAction.Move, position));
    }

    /// <summary>Starts a frame of touch points; follow with <see cref="Touch"/> for each, then <see cref="EndTouches"/>.</summary>
    public void BeginTouches() => _reported.Clear();

    /// <summary>One touch point as the platform reports it: held (pressed or moved) or released.</summary>
    public void Touch(int id, bool released, Vector2 windowPosition, Vector2 windowSize, InputQueue queue)
    {
        var position = ToScreen(windowPosition, windowSize);
        if (released)
        {
            _cancelledTouches.Remove(id);
            if (_touches.Remove(id, out var ended)) queue.Push(new PointerSample(ended.Finger, PointerAction.Up, position));
            return;
        }
        _reported.Add(id);
        if (_cancelledTouches.Contains(id)) return;
        var inside = Inside(windowPosition, windowSize);
        if (_touches.TryGetValue(id, out var known))
        {
            if (!inside)
            {
                _touches.Remove(id);
                _cancelledTouches.Add(id);
                queue.Push(new PointerSample(known.Finger, PointerAction.Cancel, known.Position));
                return;
            }
            if (position == known.Position) return;
            _touches[id] = (known.Finger, position);
            queue.Push(new PointerSample(known.Finger, PointerAction.Move, position));
            return;
        }
        if (!inside) return;
        var finger = FreeFinger();
        _touches[id] = (finger, position);
        queue.Push(new PointerSample(finger, PointerAction.Down, position));
    }

    /// <summary>Touch points that vanished without a release are cancelled where they were last seen.</summary>
    public void EndTouches(InputQueue queue)
    {
        _gone.Clear();
        foreach (var id in _touches.Keys)
            if (!_reported.Contains(id)) _gone.Add(id);
        foreach (var id in _gone)
        {
            var (finger, position) = _touches[id];
            _touches.Remove(id);
            queue.Push(new PointerSample(finger, PointerAction.Cancel, position));
        }
        if (_cancelledTouches.Count == 0) return;
        _gone.Clear();
        foreach (var id in _cancelledTouches)
            if (!_reported.Contains(id)) _gone.Add(id);
        foreach (var id in _gone) _cancelledTouches.Remove(id);
    }

    /// <summary>The window lost focus: every press is cancelled where it is.</summary>
    public void CancelAll(InputQueue queue)
    {
        if (_mouseDown)
        {
            queue.Push(new PointerSample(0, PointerAction.Cancel, _mousePosition));
            _mouseDown = false;
            _mouseSuppressed = true;
        }
        foreach (var (id, (finger, position)) in _touches)
        {
            queue.Push(new PointerSample(finger, PointerAction.Cancel, position));
            _cancelledTouches.Add(id);
        }
        _touches.Clear();
    }

    private static bool Inside(Vector2 p, Vector2 size) => p.X >= 0 && p.Y >= 0 && p.X < size.X && p.Y < size.Y;

    private static Vector2 ToScreen(Vector2 window, Vector2 size) => new(window.X, size.Y - window.Y);

    private int FreeFinger()
    {
        for (var finger = 1; ; finger++)
        {
            var used = false;
            foreach (var (f, _) in _touches.Values)
            {
                if (f != finger) continue;
                used = true;
                break;
            }
            if (!used) return finger;
        }
    }
}
