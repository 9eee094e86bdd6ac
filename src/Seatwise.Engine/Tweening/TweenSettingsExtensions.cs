using Seatwise.Engine.Animation;
using Seatwise.Engine.Core;

namespace Seatwise.Engine.Tweening;

/// <summary>Chained settings of a tween, set right after creating it.</summary>
public static class TweenSettingsExtensions
{
    public static T SetEase<T>(this T tween, Ease ease) where T : Tween
    {
        tween.EaseType = ease;
        tween.EaseCurve = null;
        return tween;
    }

    /// <summary>An ease with the overshoot of the back eases or the amplitude of the elastic ones.</summary>
    public static T SetEase<T>(this T tween, Ease ease, float overshootOrAmplitude) where T : Tween
    {
        tween.EaseOvershoot = overshootOrAmplitude;
        return tween.SetEase(ease);
    }

    /// <summary>An elastic ease with amplitude and period (a fraction of the duration).</summary>
    public static T SetEase<T>(this T tween, Ease ease, float amplitude, float period) where T : Tween
    {
        tween.EaseOvershoot = amplitude;
        tween.EasePeriod = period;
        return tween.SetEase(ease);
    }

    /// <summary>A curve as the ease: its time span is stretched over each loop.</summary>
    public static T SetEase<T>(this T tween, AnimationCurve curve) where T : Tween
    {
        tween.EaseCurve = curve;
        return tween;
    }

    /// <summary>Seconds to wait before the first loop.</summary>
    public static T SetDelay<T>(this T tween, float seconds) where T : Tween
    {
        tween.DelaySeconds = Math.Max(0, seconds);
        return tween;
    }

    /// <summary>Number of loops (-1 for ever); with yoyo each direction counts as one.</summary>
    public static T SetLoops<T>(this T tween, int loops, LoopType loopType = LoopType.Restart) where T : Tween
    {
        tween.LoopCount = loops < 0 ? -1 : Math.Max(1, loops);
        tween.Loop = loopType;
        return tween;
    }

    /// <summary>Runs on real time (true), which a time scale of 0 does not hold, or on scaled time.</summary>
    public static T SetUpdate<T>(this T tween, bool realTime) where T : Tween
    {
        tween.RealTime = realTime;
        return tween;
    }

    /// <summary>The end value is added to the start value.</summary>
    public static T SetRelative<T>(this T tween, bool relative = true) where T : Tween
    {
        if (tween is Tweener t && !t.FixedStart) t.Relative = relative;
        return tween;
    }

    /// <summary>Completing kills the tween (the default); without it the tween waits, complete, for a restart.</summary>
    public static T SetAutoKill<T>(this T tween, bool autoKill = true) where T : Tween
    {
        tween.AutoKill = autoKill;
        return tween;
    }

    public static T SetId<T>(this T tween, object? id) where T : Tween
    {
        tween.IdObject = id;
        return tween;
    }

    /// <summary>The object that kill-by-target finds this tween by; a scene-bound target also ends it when destroyed.</summary>
    public static T SetTarget<T>(this T tween, object? target) where T : Tween
    {
        tween.SetTargetObject(target);
        return tween;
    }

    /// <summary>Kills the tween when this object is destroyed, besides its target's object.</summary>
    public static T SetLink<T>(this T tween, SceneObject? link) where T : Tween
    {
        tween.LinkObject = link;
        return tween;
    }

    /// <summary>Called when the tween first passes its delay (again after a restart). Replaces an earlier one.</summary>
    public static T OnStart<T>(this T tween, Action? callback) where T : Tween
    {
        tween.StartCallback = callback;
        return tween;
    }

    /// <summary>Called after every step that moved the tween. Replaces an earlier one.</summary>
    public static T OnUpdate<T>(this T tween, Action? callback) where T : Tween
    {
        tween.UpdateCallback = callback;
        return tween;
    }

    /// <summary>Called at the end of every loop. Replaces an earlier one.</summary>
    public static T OnStepComplete<T>(this T tween, Action? callback) where T : Tween
    {
        tween.StepCompleteCallback = callback;
        return tween;
    }

    /// <summary>Called when the last loop ends. Replaces an earlier one.</summary>
    public static T OnComplete<T>(this T tween, Action? callback) where T : Tween
    {
        tween.CompleteCallback = callback;
        return tween;
    }

    /// <summary>Called when the tween is killed, by completing or otherwise. Replaces an earlier one.</summary>
    public static T OnKill<T>(this T tween, Action? callback) where T : Tween
    {
        tween.KillCallback = callback;
        return tween;
    }
}
