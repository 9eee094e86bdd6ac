/*
 * Keeps the running routines and steps them. Start runs a routine to its first wait immediately,
 * and ResumeReady steps those whose wait is over. Stopping only marks a routine; ResumeReady
 * removes marked ones after its loop, so routines can start or stop others during the pass.
 */
using System.Collections;
using Seatwise.Engine.Core;
using Seatwise.Engine.Logging;
using Seatwise.Engine.Timing;

namespace Seatwise.Engine.Scheduling;

/// <summary>Resumes timed routines once a frame. Routines end when their object is hidden or destroyed.</summary>
public sealed class RoutineRunner
{
    private readonly FrameTime _time;
    private readonly List<Routine> _routines = [];

    internal RoutineRunner(FrameTime time) => _time = time;

    public int RunningCount => _routines.Count;

    internal Routine Start(Component owner, IEnumerator body)
    {
        var routine = new Routine(owner, body);
        // A refused routine is returned already stopped, so another routine that yields it is not
        // left waiting.
        if (!owner.SceneObject.ActiveInHierarchy || owner.IsDestroyed)
        {
            Log.Error($"Coroutine couldn't be started because the game object '{owner.SceneObject.Name}' is inactive!");
            routine.Stop();
            return routine;
        }
        // Added before its first step, so a StopAllOf call made by that step finds it.
        _routines.Add(routine);
        routine.Step(_time);
        return routine;
    }

    internal void StopAllOf(Component owner)
    {
        foreach (var r in _routines)
            if (ReferenceEquals(r.Owner, owner)) r.Stop();
    }

    internal void StopAllOf(SceneObject owner)
    {
        foreach (var r in _routines)
            if (ReferenceEquals(r.Owner.SceneObject, owner)) r.Stop();
    }

    internal void ResumeReady()
    {
        // Routines started during the pass have already taken their first step and are left for
        // the next one.
        var count = _routines.Count;
        var finished = false;
        for (var i = 0; i < count; i++)
        {
            var r = _routines[i];
            if (r.Owner.IsDestroyed) r.Stop();
            if (r.IsFinished)
            {
                finished = true;
                continue;
            }
            if (r.IsReady(_time)) r.Step(_time);
            finished |= r.IsFinished;
        }
        if (finished) _routines.RemoveAll(static r => r.IsFinished);
    }
}
