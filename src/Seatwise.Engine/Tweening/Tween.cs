using Seatwise.Engine.Animation;
using Seatwise.Engine.Core;
using Seatwise.Engine.Logging;

namespace Seatwise.Engine.Tweening;

/// <summary>
/// A running animation on the tween engine: a single value (<see cref="Tweener"/>) or a timeline of
/// tweens and callbacks (<see cref="Sequence"/>). Its timeline is the delay, then the loops; it starts
/// counting in the frame it is created and, unless <see cref="TweenSettingsExtensions.SetAutoKill{T}"/>
/// says otherwise, is killed when it completes.
/// <para>A tween object is never reused: once killed (completing kills it by default) it stays inactive
/// for good, so a tween kept past its end can neither read nor kill a later one. A
/// <see cref="TweenHandle"/> holds one as a value and gives none once it has ended.</para>
/// </summary>
public abstract class Tween
{
    private const double Epsilon = 1e-6;

    internal TweenEngine Engine = null!;
    internal long HoldFrame = -1;
    internal bool Killed;
    internal bool Paused;
    internal bool AutoKill = true;
    internal bool RealTime;
    internal Sequence? Parent;
    internal float DelaySeconds;
    internal float DurationSeconds;
    internal int LoopCount = 1;
    internal LoopType Loop;
    internal Ease EaseType;
    internal float EaseOvershoot = float.NaN;
    internal float EasePeriod;
    internal AnimationCurve? EaseCurve;
    internal object? TargetObject;
    internal object? IdObject;
    internal SceneObject? TargetSceneObject;
    internal Component? TargetComponent;
    internal SceneObject? LinkObject;
    internal Action? StartCallback;
    internal Action? UpdateCallback;
    internal Action? StepCompleteCallback;
    internal Action? CompleteCallback;
    internal Action? KillCallback;
    internal double Position;
    internal bool StartedUp;
    internal bool StartFired;
    internal bool CompleteFired;
    internal int CompletedLoopCount;

    private protected Tween()
    {
    }

    /// <summary>Length of one loop in seconds.</summary>
    public float Duration => DurationSeconds;

    /// <summary>Seconds waited before the first loop.</summary>
    public float Delay => DelaySeconds;

    /// <summary>Number of loops; -1 loops for ever.</summary>
    public int Loops => LoopCount;

    public LoopType LoopType => Loop;

    /// <summary>Delay plus every loop; infinite for an endless tween.</summary>
    public float FullDuration => LoopCount < 0 ? float.PositiveInfinity : DelaySeconds + DurationSeconds * LoopCount;

    /// <summary>Seconds played on this tween's own timeline, delay included.</summary>
    public float Elapsed => (float)Position;

    /// <summary>Loops played to their end so far.</summary>
    public int CompletedLoops => CompletedLoopCount;

    /// <summary>The object this tween acts on, used by kill-by-target; none for free value tweens.</summary>
    public object? Target => TargetObject;

    public object? Id => IdObject;

    /// <summary>Runs on real time (true) or on scaled time, the default.</summary>
    public bool IsRealTime => RealTime;

    /// <summary>Part of a sequence, which drives it.</summary>
    public bool IsNested => Parent is not null;

    /// <summary>Not killed yet.</summary>
    public bool IsActive => !Killed;

    /// <summary>Active, not paused and not complete (a tween in its delay is playing).</summary>
    public bool IsPlaying => Parent is { } parent ? parent.IsPlaying : !Killed && !Paused && !CompleteFired;

    /// <summary>Has reached the end of its last loop.</summary>
    public bool IsComplete => CompleteFired;

    /// <summary>A reference to this tween that turns inactive once the tween is killed.</summary>
    public TweenHandle Handle => new(this);

    /// <summary>
    /// Stops the tween for good. With <paramref name="complete"/> it first jumps to its end, running its
    /// completion callbacks (an endless tween cannot complete and is only killed). A tween inside a
    /// sequence is killed with its sequence only.
    /// </summary>
    public void Kill(bool complete = false)
    {
        if (Killed || Parent is not null) return;
        if (complete && LoopCount >= 0)
        {
            Render(FullDuration);
            if (Killed) return;
        }
        KillNow();
    }

    /// <summary>Jumps to the end, running the callbacks on the way; then killed unless auto-kill is off.</summary>
    public void Complete()
    {
        if (Killed || Parent is not null || LoopCount < 0) return;
        Render(FullDuration);
        if (!Killed && AutoKill) KillNow();
    }

    public void Pause()
    {
        if (Parent is null) Paused = true;
    }

    /// <summary>Resumes a paused tween; a completed one stays complete (see <see cref="Restart"/>).</summary>
    public void Play()
    {
        if (Parent is null) Paused = false;
    }

    /// <summary>Goes back to the start values and plays again from this frame on.</summary>
    /// <param name="includeDelay">Wait the delay again (true) or start the first loop at once.</param>
    public void Restart(bool includeDelay = true)
    {
        if (Killed || Parent is not null) return;
        RenderBeforeStart();
        Paused = false;
        HoldFrame = Engine.CurrentFrame;
        Position = includeDelay ? 0 : DelaySeconds;
        if (Position > 0 || DelaySeconds <= 0) Render(Position);
    }

    /// <summary>Goes back to the start values and pauses.</summary>
    public void Rewind()
    {
        if (Killed || Parent is not null) return;
        RenderBeforeStart();
        Position = 0;
        Paused = true;
    }

    /// <summary>Moves to a point of the timeline (delay included), running the callbacks passed on the way.</summary>
    public void Goto(float position, bool andPlay = false)
    {
        if (Killed || Parent is not null) return;
        if (position < Position) RenderBeforeStart();
        Render(Math.Max(0, position));
        if (Killed) return;
        Paused = !andPlay;
        if (CompleteFired && AutoKill && andPlay) KillNow();
    }

    public override string ToString() => $"{GetType().Name} {TargetObject ?? IdObject} {Position:0.###}/{FullDuration:0.###}s";

    /// <summary>Captures start values the first time the timeline passes the delay.</summary>
    private protected abstract void Startup();

    /// <summary>Shows the state at a loop and a position within it (0 to <see cref="Duration"/>).</summary>
    private protected abstract void ApplyAt(int loop, double position);

    /// <summary>Shows the state before the first loop (the start values), once started up.</summary>
    private protected abstract void ApplyBeforeStart();

    internal void SetTargetObject(object? target)
    {
        TargetObject = target;
        TargetComponent = target as Component;
        TargetSceneObject = target switch
        {
            Transform t => t.SceneObject,
            Component c => c.SceneObject,
            SceneObject o => o,
            _ => null,
        };
    }

    /// <summary>The target (a component on its own, or its object) has been asked to be destroyed.</summary>
    internal bool IsTargetDestroyed =>
        (TargetComponent is { } component && component.IsDestroyed) || (TargetSceneObject is { } target && target.IsDestroyed);

    /// <summary>The target or the linked object has been asked to be destroyed.</summary>
    internal bool IsLinkDestroyed => IsTargetDestroyed || (LinkObject is { } link && link.IsDestroyed);

    /// <summary>Length of this tween inside a sequence: an endless one counts one loop.</summary>
    internal double NestedLength => DelaySeconds + (double)DurationSeconds * Math.Max(1, LoopCount);

    /// <summary>Moves a root tween on by a frame's seconds and completes it at the end.</summary>
    internal void Advance(float seconds)
    {
        var next = Position + seconds;
        if (LoopCount >= 0) next = Math.Min(next, FullDuration);
        Render(next);
        if (!Killed && CompleteFired)
        {
            if (AutoKill) KillNow();
            else Paused = true;
        }
    }

    /// <summary>Shows the timeline at <paramref name="time"/> and runs the callbacks of what happened.</summary>
    internal void Render(double time)
    {
        if (Killed) return;
        Position = time;
        if (time < DelaySeconds)
        {
            if (StartedUp) RenderBeforeStart();
            Position = time;
            return;
        }
        if (!StartFired)
        {
            StartFired = true;
            if (!StartedUp)
            {
                StartedUp = true;
                Startup();
            }
            Invoke(StartCallback, "OnStart");
            if (Killed) return;
        }

        var active = time - DelaySeconds;
        var duration = (double)DurationSeconds;
        var loops = Parent is null ? LoopCount : Math.Max(1, LoopCount);
        int loop;
        double position;
        bool done;
        if (duration <= 0)
        {
            loop = Math.Max(0, loops - 1);
            position = 0;
            done = true;
        }
        else if (loops > 0 && active >= duration * loops - Epsilon)
        {
            loop = loops - 1;
            position = duration;
            done = true;
        }
        else
        {
            // Durations are floats: a boundary reached by adding frame times must count as reached.
            loop = (int)Math.Floor(active / duration + Epsilon);
            position = Math.Max(0, active - loop * duration);
            done = false;
        }

        ApplyAt(loop, position);
        if (Killed) return;
        Invoke(UpdateCallback, "OnUpdate");
        if (Killed) return;

        var finished = done ? loop + 1 : loop;
        if (finished > CompletedLoopCount)
        {
            var steps = finished - CompletedLoopCount;
            CompletedLoopCount = finished;
            if (StepCompleteCallback is not null)
            {
                for (var i = 0; i < steps && !Killed; i++) Invoke(StepCompleteCallback, "OnStepComplete");
                if (Killed) return;
            }
        }
        else
        {
            CompletedLoopCount = finished;
        }

        if (done && !CompleteFired)
        {
            CompleteFired = true;
            Invoke(CompleteCallback, "OnComplete");
        }
        else if (!done)
        {
            CompleteFired = false;
        }
    }

    /// <summary>Back to the start values with the callbacks armed again.</summary>
    internal void RenderBeforeStart()
    {
        if (StartedUp) ApplyBeforeStart();
        Position = 0;
        StartFired = false;
        CompleteFired = false;
        CompletedLoopCount = 0;
    }

    /// <summary>Eased progress for a position 0..1 of a loop.</summary>
    internal float EaseAt(float progress)
    {
        if (EaseCurve is { } curve) return curve.Evaluate(progress * curve.EndTime);
        var ease = EaseType == Ease.Unset ? Engine.DefaultEase : EaseType;
        return Easing.Evaluate(ease, progress, EaseOvershoot, EasePeriod);
    }

    internal void KillNow()
    {
        if (Killed) return;
        Killed = true;
        OnKilled();
        Invoke(KillCallback, "OnKill");
    }

    /// <summary>Ends what this tween drives along with it.</summary>
    private protected virtual void OnKilled()
    {
    }

    private protected void Invoke(Action? callback, string step)
    {
        if (callback is null) return;
        try
        {
            callback();
        }
        catch (Exception ex)
        {
            Log.Error($"{ex.GetType().Name}: {ex.Message} (tween {step} on {TargetObject ?? IdObject ?? GetType().Name})\n{ex.StackTrace}");
        }
    }
}
