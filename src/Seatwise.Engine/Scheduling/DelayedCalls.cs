/*
 * Runs named methods of components at a later scaled time. Schedule turns a name into a delegate
 * and appends an entry; RunDue goes through the list once, in the order of scheduling rather than
 * of due time, and runs what is due. Cancel and finished calls only mark entries, and the sweep at
 * the end of RunDue removes them, so actions may schedule or cancel while the list is being
 * walked.
 */
using System.Collections.Concurrent;
using System.Reflection;
using Seatwise.Engine.Core;
using Seatwise.Engine.Logging;
using Seatwise.Engine.Timing;

namespace Seatwise.Engine.Scheduling;

/// <summary>
/// Delayed calls of a component's own parameterless method by name, in scaled time. Two calls of one
/// name are two entries, never merged. Calls keep running while their component is disabled and end
/// when it is destroyed.
/// </summary>
public sealed class DelayedCalls
{
    /// <summary>
    /// Shared by all instances; a failed lookup is cached as null, so reflection runs once per type
    /// and name.
    /// </summary>
    private static readonly ConcurrentDictionary<(Type, string), MethodInfo?> Methods = new();

    private readonly FrameTime _time;
    private readonly List<Entry> _entries = [];

    internal DelayedCalls(FrameTime time) => _time = time;

    /// <summary>
    /// Cancelled entries still count until RunDue sweeps them out.
    /// </summary>
    public int PendingCount => _entries.Count;

    internal void Schedule(Component owner, string methodName, float delay, float repeatRate)
    {
        var method = Methods.GetOrAdd((owner.GetType(), methodName), static key => FindMethod(key.Item1, key.Item2));
        if (method is null)
        {
            Log.Error($"Trying to Invoke method: {owner.GetType().Name}.{methodName} couldn't be called.");
            return;
        }
        var action = method.CreateDelegate<Action>(owner);
        // A negative delay counts as 0, and even then the action waits for RunDue instead of
        // running here.
        _entries.Add(new Entry(owner, methodName, action, _time.Time + Math.Max(0, delay), repeatRate));
    }

    internal void Cancel(Component owner, string? methodName)
    {
        for (var i = 0; i < _entries.Count; i++)
        {
            var e = _entries[i];
            if (ReferenceEquals(e.Owner, owner) && (methodName is null || e.Name == methodName))
                _entries[i] = e with { Cancelled = true };
        }
    }

    internal bool IsPending(Component owner, string methodName)
    {
        foreach (var e in _entries)
            if (!e.Cancelled && ReferenceEquals(e.Owner, owner) && e.Name == methodName) return true;
        return false;
    }

    /// <summary>Runs every call that is due; calls scheduled meanwhile wait for a later frame.</summary>
    internal void RunDue()
    {
        var now = _time.Time;
        // Fixed before the loop, so entries appended by actions are not reached in this pass.
        var count = _entries.Count;
        var removed = false;
        for (var i = 0; i < count; i++)
        {
            var e = _entries[i];
            if (e.Cancelled || e.Owner.IsDestroyed)
            {
                removed = true;
                continue;
            }
            if (e.DueAt > now) continue;
            // The entry is updated before its action runs, so a Cancel made by the action is not
            // overwritten. The next time builds on the old due time, not on now: due at 1.0 with
            // rate 0.5 and run at 1.2, it is next due at 1.5. A late entry runs once per pass.
            if (e.RepeatRate > 0)
                _entries[i] = e with { DueAt = e.DueAt + e.RepeatRate };
            else
            {
                _entries[i] = e with { Cancelled = true };
                removed = true;
            }
            try
            {
                e.Action();
            }
            catch (Exception ex)
            {
                Log.Error($"{ex.GetType().Name}: {ex.Message} (delayed call {e.Owner.GetType().Name}.{e.Name})\n{ex.StackTrace}");
            }
        }
        if (removed) _entries.RemoveAll(static e => e.Cancelled || e.Owner.IsDestroyed);
    }

    private static MethodInfo? FindMethod(Type type, string name)
    {
        // Walks from the derived type down to its bases, because reflection on a derived type does
        // not return private methods of a base. The nearest void match wins.
        for (var t = type; t is not null; t = t.BaseType)
        {
            var m = t.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly, Type.EmptyTypes);
            if (m is not null && m.ReturnType == typeof(void)) return m;
        }
        return null;
    }

    private readonly record struct Entry(Component Owner, string Name, Action Action, double DueAt, float RepeatRate, bool Cancelled = false);
}
