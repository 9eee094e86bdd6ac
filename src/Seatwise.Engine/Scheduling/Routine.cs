/*
 * Drives an iterator through its waits. Step advances the body until it yields something to wait
 * on and records that wait in the fields; IsReady later tests the record, and the caller steps
 * again once it returns true. Nested iterators go on a stack, so only the top one advances and its
 * parent continues when it ends. Finishing, failing and being stopped all end in Stop.
 */
using System.Collections;
using Seatwise.Engine.Core;
using Seatwise.Engine.Logging;
using Seatwise.Engine.Timing;

namespace Seatwise.Engine.Scheduling;

/// <summary>
/// A timed routine of a component: an iterator that yields null (next frame), a <see cref="Wait"/>,
/// another <see cref="Routine"/> or a nested iterator. Yielding it from another routine waits for its end.
/// </summary>
public sealed class Routine
{
    private readonly Stack<IEnumerator> _stack = new();
    private WaitKind _kind;
    /// <summary>
    /// Frame of the latest yield; IsReady refuses to resume within it.
    /// </summary>
    private long _waitFrame;
    /// <summary>
    /// Measured on the scaled or the real clock, depending on the wait kind.
    /// </summary>
    private double _dueAt;
    private Func<bool>? _condition;
    private Routine? _awaited;

    internal Routine(Component owner, IEnumerator body)
    {
        Owner = owner;
        _stack.Push(body);
    }

    public Component Owner { get; }

    public bool IsFinished { get; private set; }

    /// <summary>Ends the routine; it never resumes.</summary>
    public void Stop()
    {
        // The body may call this during its own MoveNext, so Step checks IsFinished before it
        // touches the emptied stack.
        IsFinished = true;
        _stack.Clear();
        _condition = null;
        _awaited = null;
    }

    internal bool IsReady(FrameTime time)
    {
        // Even a wait of 0 seconds lasts until the next frame: a yield in frame 5 can resume in
        // frame 6 at the earliest.
        if (time.FrameCount <= _waitFrame) return false;
        switch (_kind)
        {
            case WaitKind.Frame: return true;
            case WaitKind.Scaled: return time.Time >= _dueAt;
            case WaitKind.Real: return time.RealtimeSinceStartup >= _dueAt;
            // Stop also sets IsFinished, so waiting on a routine that was stopped or failed ends
            // too.
            case WaitKind.Routine: return _awaited!.IsFinished;
        }
        try
        {
            // Only Until and While get this far. The condition is caller code, so an exception
            // from it is logged and ends this routine alone.
            return _kind == WaitKind.Until ? _condition!() : !_condition!();
        }
        catch (Exception ex)
        {
            Log.Error($"{ex.GetType().Name}: {ex.Message} (wait condition of a routine of {Owner.GetType().Name})\n{ex.StackTrace}");
            Stop();
            return false;
        }
    }

    /// <summary>Runs the routine up to its next wait.</summary>
    internal void Step(FrameTime time)
    {
        while (!IsFinished)
        {
            var top = _stack.Peek();
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception ex)
            {
                Log.Error($"{ex.GetType().Name}: {ex.Message} (routine of {Owner.GetType().Name})\n{ex.StackTrace}");
                Stop();
                return;
            }
            // The step may have stopped this routine (its object hidden, StopAllCoroutines).
            if (IsFinished) return;
            if (!moved)
            {
                _stack.Pop();
                if (_stack.Count == 0) Stop();
                // The parent iterator resumes in this same step, so the end of a nested one costs
                // no extra frame.
                continue;
            }
            _waitFrame = time.FrameCount;
            switch (top.Current)
            {
                case null:
                    _kind = WaitKind.Frame;
                    return;
                case WaitForSeconds w:
                    _kind = WaitKind.Scaled;
                    // Counted from this frame's clock: 2 seconds yielded at 10.0 resumes in the
                    // first later frame whose time is at least 12.0.
                    _dueAt = time.Time + w.Seconds;
                    return;
                case WaitForSecondsRealtime w:
                    _kind = WaitKind.Real;
                    _dueAt = time.RealtimeSinceStartup + w.Seconds;
                    return;
                case WaitUntil w:
                    _kind = WaitKind.Until;
                    _condition = w.Condition;
                    return;
                case WaitWhile w:
                    _kind = WaitKind.While;
                    _condition = w.Condition;
                    return;
                case Routine r:
                    _kind = WaitKind.Routine;
                    _awaited = r;
                    return;
                case IEnumerator nested:
                    // The nested body starts at once, within this step.
                    _stack.Push(nested);
                    continue;
                // A yielded value of any other type waits one frame, as null does.
                default:
                    _kind = WaitKind.Frame;
                    return;
            }
        }
    }

    private enum WaitKind
    {
        Frame,
        Scaled,
        Real,
        Until,
        While,
        Routine,
    }
}
