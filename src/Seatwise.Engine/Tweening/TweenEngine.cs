using System.Numerics;
using Seatwise.Engine.Rendering;
using Seatwise.Engine.Runtime;
using Seatwise.Engine.Timing;

namespace Seatwise.Engine.Tweening;

/// <summary>
/// The tweens of one runtime, stepped in <see cref="FramePhase.Animation"/> (after delayed calls, before
/// late steps). Each frame every playing tween moves on by the frame's scaled seconds, or real seconds
/// for real-time tweens; a tween created or restarted during a frame starts counting from that frame's
/// time, so its first step only shows its start. A tween whose target (a component on its own, or the
/// target's scene object) has been asked to be destroyed is killed before it touches it, without
/// completing. A steady frame allocates nothing; starting a tween makes a new tween object, never a
/// reused one, so a tween kept by game code cannot turn into another. Install it with
/// <see cref="Tweens.Install"/>.
/// </summary>
public sealed class TweenEngine : IFrameSystem
{
    private readonly List<Tween> _tweens = new(256);
    private readonly FrameTime _time;

    internal TweenEngine(GameRuntime runtime)
    {
        Runtime = runtime;
        _time = runtime.Time;
    }

    public GameRuntime Runtime { get; }

    /// <summary>The ease of tweens whose ease is <see cref="Ease.Unset"/>; out-quad by default.</summary>
    public Ease DefaultEase { get; set; } = Ease.OutQuad;

    /// <summary>Tweens alive on the engine's own list (sequences count once, with their contents).</summary>
    public int ActiveCount
    {
        get
        {
            var count = 0;
            foreach (var t in _tweens)
                if (!t.Killed && t.Parent is null) count++;
            return count;
        }
    }

    internal long CurrentFrame => _time.FrameCount;

    internal Random Random => Runtime.Random;

    public void Step(GameRuntime runtime)
    {
        var frame = _time.FrameCount;
        var scaled = _time.DeltaTime;
        var real = _time.UnscaledDeltaTime;
        // Tweens created by callbacks during this loop join it at the end and take their first step now.
        for (var i = 0; i < _tweens.Count; i++)
        {
            var tween = _tweens[i];
            if (tween.Killed || tween.Parent is not null) continue;
            if (tween.IsLinkDestroyed)
            {
                tween.KillNow();
                continue;
            }
            if (tween.Paused) continue;
            var seconds = tween.HoldFrame == frame ? 0f : tween.RealTime ? real : scaled;
            tween.Advance(seconds);
        }
        Compact();
    }

    /// <summary>Kills every tween whose target or id is the given object; returns how many.</summary>
    public int Kill(object targetOrId, bool complete = false)
    {
        var count = 0;
        for (var i = 0; i < _tweens.Count; i++)
        {
            var t = _tweens[i];
            if (t.Killed || t.Parent is not null || !Matches(t, targetOrId)) continue;
            t.Kill(complete);
            count++;
        }
        return count;
    }

    /// <summary>Kills every tween; returns how many.</summary>
    public int KillAll(bool complete = false)
    {
        var count = 0;
        for (var i = 0; i < _tweens.Count; i++)
        {
            var t = _tweens[i];
            if (t.Killed || t.Parent is not null) continue;
            t.Kill(complete);
            count++;
        }
        return count;
    }

    /// <summary>Completes every tween whose target or id is the given object; returns how many.</summary>
    public int Complete(object targetOrId)
    {
        var count = 0;
        for (var i = 0; i < _tweens.Count; i++)
        {
            var t = _tweens[i];
            if (t.Killed || t.Parent is not null || !Matches(t, targetOrId) || t.LoopCount < 0) continue;
            t.Complete();
            count++;
        }
        return count;
    }

    /// <summary>True when a tween of that target or id is alive (and playing, unless <paramref name="alsoPaused"/>).</summary>
    public bool IsTweening(object targetOrId, bool alsoPaused = false)
    {
        for (var i = 0; i < _tweens.Count; i++)
        {
            var t = _tweens[i];
            if (t.Killed || t.Parent is not null || !Matches(t, targetOrId)) continue;
            if (alsoPaused || t.IsPlaying) return true;
        }
        return false;
    }

    /// <summary>A tween of a float through a getter and a setter.</summary>
    public Tweener To(Func<float> getter, Action<float> setter, float endValue, float duration) =>
        Custom(TweenValueKind.Float, getter, setter, new Vector4(endValue, 0, 0, 0), duration);

    public Tweener To(Func<Vector2> getter, Action<Vector2> setter, Vector2 endValue, float duration) =>
        Custom(TweenValueKind.Vector2, getter, setter, Tweener.From2(endValue), duration);

    public Tweener To(Func<Vector3> getter, Action<Vector3> setter, Vector3 endValue, float duration) =>
        Custom(TweenValueKind.Vector3, getter, setter, Tweener.From3(endValue), duration);

    public Tweener To(Func<Color> getter, Action<Color> setter, Color endValue, float duration) =>
        Custom(TweenValueKind.Color, getter, setter, Tweener.FromColor(endValue), duration);

    /// <summary>A float going from one value to another, handed to <paramref name="onUpdate"/> every frame.</summary>
    public Tweener Value(float from, float to, float duration, Action<float> onUpdate)
    {
        var t = Custom(TweenValueKind.Float, null, onUpdate, new Vector4(to, 0, 0, 0), duration);
        t.StartValue = new Vector4(from, 0, 0, 0);
        t.EndValue = t.GivenValue;
        t.FixedStart = true;
        return t;
    }

    /// <summary>An empty sequence to fill with Append, Join, Insert and the rest.</summary>
    public Sequence Sequence()
    {
        var s = new Sequence();
        Register(s);
        return s;
    }

    /// <summary>Calls <paramref name="callback"/> once after a delay in scaled seconds, or real ones.</summary>
    public Tween DelayedCall(float delay, Action callback, bool realTime = false)
    {
        var t = RentTweener();
        t.Mode = TweenerMode.Call;
        t.DurationSeconds = Math.Max(0, delay);
        t.EaseType = Ease.Linear;
        t.RealTime = realTime;
        t.CompleteCallback = callback;
        return t;
    }

    internal Tweener RentTweener()
    {
        var t = new Tweener();
        Register(t);
        return t;
    }

    /// <summary>A tween of a property of a known target, with the end value given.</summary>
    internal Tweener Property(object subject, TweenProperty property, TweenValueKind kind, Vector4 endValue, float duration, int mask = 0xF)
    {
        var t = RentTweener();
        t.Subject = subject;
        t.Property = property;
        t.Kind = kind;
        t.Mask = mask;
        t.GivenValue = endValue;
        t.DurationSeconds = Math.Max(0, duration);
        t.SetTargetObject(subject);
        return t;
    }

    private Tweener Custom(TweenValueKind kind, Delegate? getter, Delegate setter, Vector4 endValue, float duration)
    {
        var t = RentTweener();
        t.Property = TweenProperty.Custom;
        t.Kind = kind;
        t.Getter = getter;
        t.Setter = setter;
        t.GivenValue = endValue;
        t.DurationSeconds = Math.Max(0, duration);
        return t;
    }

    private void Register(Tween t)
    {
        t.Engine = this;
        t.Killed = false;
        t.HoldFrame = _time.FrameCount;
        _tweens.Add(t);
    }

    /// <summary>Drops killed tweens, and those a sequence took over, from the list.</summary>
    private void Compact()
    {
        var write = 0;
        for (var read = 0; read < _tweens.Count; read++)
        {
            var t = _tweens[read];
            if (t.Killed || t.Parent is not null) continue;
            _tweens[write++] = t;
        }
        if (write < _tweens.Count) _tweens.RemoveRange(write, _tweens.Count - write);
    }

    private static bool Matches(Tween t, object targetOrId) =>
        ReferenceEquals(t.TargetObject, targetOrId) || (t.IdObject is { } id && (ReferenceEquals(id, targetOrId) || id.Equals(targetOrId)));
}
