using System.Numerics;
using Seatwise.Engine.Rendering;
using Seatwise.Engine.Runtime;

namespace Seatwise.Engine.Tweening;

/// <summary>
/// Entry points of the tween engine of the current runtime. The engine is installed on first use, or
/// explicitly by the host with <see cref="Install"/>.
/// </summary>
public static class Tweens
{
    /// <summary>Adds the tween engine to a runtime (once) as a service and an animation-phase system.</summary>
    public static TweenEngine Install(GameRuntime runtime)
    {
        if (runtime.GetService<TweenEngine>() is { } existing) return existing;
        var engine = new TweenEngine(runtime);
        runtime.AddService(engine);
        runtime.AddSystem(FramePhase.Animation, engine);
        return engine;
    }

    /// <summary>The tween engine of the current runtime.</summary>
    public static TweenEngine Engine => Install(GameRuntime.Current);

    /// <summary>The ease of tweens that set none; out-quad unless changed.</summary>
    public static Ease DefaultEase
    {
        get => Engine.DefaultEase;
        set => Engine.DefaultEase = value;
    }

    public static Tweener To(Func<float> getter, Action<float> setter, float endValue, float duration) =>
        Engine.To(getter, setter, endValue, duration);

    public static Tweener To(Func<Vector2> getter, Action<Vector2> setter, Vector2 endValue, float duration) =>
        Engine.To(getter, setter, endValue, duration);

    public static Tweener To(Func<Vector3> getter, Action<Vector3> setter, Vector3 endValue, float duration) =>
        Engine.To(getter, setter, endValue, duration);

    public static Tweener To(Func<Color> getter, Action<Color> setter, Color endValue, float duration) =>
        Engine.To(getter, setter, endValue, duration);

    /// <summary>A float going from one value to another, handed to <paramref name="onUpdate"/> every frame.</summary>
    public static Tweener Value(float from, float to, float duration, Action<float> onUpdate) =>
        Engine.Value(from, to, duration, onUpdate);

    /// <summary>An empty sequence.</summary>
    public static Sequence Sequence() => Engine.Sequence();

    /// <summary>Calls <paramref name="callback"/> once after a delay in scaled seconds, or in real ones.</summary>
    public static Tween DelayedCall(float delay, Action callback, bool realTime = false) =>
        Engine.DelayedCall(delay, callback, realTime);

    /// <summary>Kills every tween whose target or id is the given object; returns how many.</summary>
    public static int Kill(object targetOrId, bool complete = false) => Engine.Kill(targetOrId, complete);

    public static int KillAll(bool complete = false) => Engine.KillAll(complete);

    /// <summary>Completes every tween whose target or id is the given object; returns how many.</summary>
    public static int Complete(object targetOrId) => Engine.Complete(targetOrId);

    public static bool IsTweening(object targetOrId, bool alsoPaused = false) => Engine.IsTweening(targetOrId, alsoPaused);
}
