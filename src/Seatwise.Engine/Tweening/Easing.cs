/*
 * Computes easing curves as pure functions without state. Evaluate settles the end points and
 * default parameters, then picks a formula by ease. The elastic and bounce families each have one
 * out-curve helper, and their in and in-out forms are mirrored or halved from it. Back and elastic
 * results can leave the range 0 to 1, so callers must accept such values.
 */
namespace Seatwise.Engine.Tweening;

/// <summary>The easing functions behind <see cref="Ease"/>: progress 0..1 in, shaped progress out.</summary>
public static class Easing
{
    /// <summary>Overshoot of the back eases when none is given.</summary>
    public const float DefaultOvershoot = 1.70158f;

    /// <summary>Period of the elastic eases (as a fraction of the duration) when none is given.</summary>
    public const float DefaultPeriod = 0.3f;

    private const float HalfPi = MathF.PI / 2;

    /// <summary>
    /// Evaluates an ease at progress <paramref name="t"/> (0 to 1). <see cref="Ease.Unset"/> evaluates as
    /// out-quad here; tweens resolve it to their engine's default first.
    /// </summary>
    /// <param name="overshootOrAmplitude">Overshoot of the back eases (<see cref="DefaultOvershoot"/> when not a
    /// number), amplitude of the elastic eases (1 when not a number or below 1).</param>
    /// <param name="period">Period of the elastic eases; 0 or less means <see cref="DefaultPeriod"/>.</param>
    public static float Evaluate(Ease ease, float t, float overshootOrAmplitude = float.NaN, float period = 0)
    {
        // Pins both ends exactly, which some formulas miss: InExpo would give 2^-10, about 0.001,
        // at 0.
        if (t <= 0) return 0;
        if (t >= 1) return 1;
        // Not-a-number means not given, and the default depends on the family because back and
        // elastic share this parameter.
        if (float.IsNaN(overshootOrAmplitude))
            overshootOrAmplitude = ease is Ease.InElastic or Ease.OutElastic or Ease.InOutElastic ? 1 : DefaultOvershoot;
        switch (ease)
        {
            case Ease.Linear: return t;
            case Ease.InSine: return 1 - MathF.Cos(t * HalfPi);
            case Ease.OutSine: return MathF.Sin(t * HalfPi);
            case Ease.InOutSine: return -(MathF.Cos(MathF.PI * t) - 1) / 2;
            case Ease.InQuad: return t * t;
            case Ease.Unset:
            case Ease.OutQuad: return 1 - (1 - t) * (1 - t);
            // Each half covers half the range, and both meet at 0.5: t = 0.25 gives 0.125 and t =
            // 0.75 gives 1 - 0.25 / 2 = 0.875.
            case Ease.InOutQuad: return t < 0.5f ? 2 * t * t : 1 - Pow2(-2 * t + 2) / 2;
            case Ease.InCubic: return t * t * t;
            case Ease.OutCubic: return 1 - Pow3(1 - t);
            case Ease.InOutCubic: return t < 0.5f ? 4 * t * t * t : 1 - Pow3(-2 * t + 2) / 2;
            case Ease.InQuart: return Pow2(t * t);
            case Ease.OutQuart: return 1 - Pow2(Pow2(1 - t));
            case Ease.InOutQuart: return t < 0.5f ? 8 * Pow2(t * t) : 1 - Pow2(Pow2(-2 * t + 2)) / 2;
            case Ease.InQuint: return Pow2(t * t) * t;
            case Ease.OutQuint: return 1 - Pow2(Pow2(1 - t)) * (1 - t);
            case Ease.InOutQuint: return t < 0.5f ? 16 * Pow2(t * t) * t : 1 - Pow2(Pow2(-2 * t + 2)) * (-2 * t + 2) / 2;
            case Ease.InExpo: return MathF.Pow(2, 10 * t - 10);
            case Ease.OutExpo: return 1 - MathF.Pow(2, -10 * t);
            case Ease.InOutExpo: return t < 0.5f ? MathF.Pow(2, 20 * t - 10) / 2 : (2 - MathF.Pow(2, -20 * t + 10)) / 2;
            case Ease.InCirc: return 1 - MathF.Sqrt(1 - t * t);
            case Ease.OutCirc: return MathF.Sqrt(1 - Pow2(t - 1));
            case Ease.InOutCirc:
                return t < 0.5f
                    ? (1 - MathF.Sqrt(1 - Pow2(2 * t))) / 2
                    : (MathF.Sqrt(1 - Pow2(-2 * t + 2)) + 1) / 2;
            // An in curve is its out curve turned round: run from the far end and subtracted from
            // 1.
            case Ease.InElastic: return 1 - OutElastic(1 - t, overshootOrAmplitude, period);
            case Ease.OutElastic: return OutElastic(t, overshootOrAmplitude, period);
            case Ease.InOutElastic:
                // The first half plays the in form at double speed, the second the out form, each
                // scaled to half height. At t = 0.5 the helper gets 0, so the result is 0.5.
                return t < 0.5f
                    ? (1 - OutElastic(1 - 2 * t, overshootOrAmplitude, period)) / 2
                    : (1 + OutElastic(2 * t - 1, overshootOrAmplitude, period)) / 2;
            // Dips below 0 before rising: with the default overshoot, t = 0.5 gives about -0.088.
            case Ease.InBack: return (overshootOrAmplitude + 1) * t * t * t - overshootOrAmplitude * t * t;
            case Ease.OutBack:
                {
                    // Runs from -1 to 0, so the curve passes 1 and settles back; t = 0.5 gives
                    // about 1.088 by default.
                    var u = t - 1;
                    return 1 + (overshootOrAmplitude + 1) * u * u * u + overshootOrAmplitude * u * u;
                }
            case Ease.InOutBack:
                {
                    // Enlarged because each half is scaled to half height, which would shrink the
                    // overshoot; the default becomes about 2.595.
                    var s = overshootOrAmplitude * 1.525f;
                    return t < 0.5f
                        ? Pow2(2 * t) * ((s + 1) * 2 * t - s) / 2
                        : (Pow2(2 * t - 2) * ((s + 1) * (t * 2 - 2) + s) + 2) / 2;
                }
            case Ease.InBounce: return 1 - OutBounce(1 - t);
            case Ease.OutBounce: return OutBounce(t);
            case Ease.InOutBounce: return t < 0.5f ? (1 - OutBounce(1 - 2 * t)) / 2 : (1 + OutBounce(2 * t - 1)) / 2;
            default: return t;
        }
    }

    private static float Pow2(float x) => x * x;

    private static float Pow3(float x) => x * x * x;

    private static float OutElastic(float t, float amplitude, float period)
    {
        if (t <= 0) return 0;
        if (t >= 1) return 1;
        var p = period > 0 ? period : DefaultPeriod;
        float s;
        // Written as a negation so that not-a-number also falls back to 1. Asin needs 1 /
        // amplitude to be at most 1, and at amplitude 1 the general formula gives the same p / 4.
        if (!(amplitude > 1))
        {
            amplitude = 1;
            s = p / 4;
        }
        else
        {
            // Phase shift that makes the curve start at 0: at t = 0 the sine is -1 / amplitude,
            // which cancels the added 1. Amplitude 2 with period 0.3 gives p / 12 = 0.025.
            s = p / (2 * MathF.PI) * MathF.Asin(1 / amplitude);
        }
        return amplitude * MathF.Pow(2, -10 * t) * MathF.Sin((t - s) * (2 * MathF.PI) / p) + 1;
    }

    /// <summary>
    /// Four parabolas joined where they reach 1, at 1/2.75, 2/2.75 and 2.5/2.75. The factor n
    /// equals d squared, so the first piece gives exactly 1 at t = 1 / d. Change these constants
    /// together, or the pieces no longer meet.
    /// </summary>
    private static float OutBounce(float t)
    {
        const float n = 7.5625f;
        const float d = 2.75f;
        if (t < 1 / d) return n * t * t;
        if (t < 2 / d)
        {
            // Centres the second parabola between its edges: there t is 0.5 / d either way, giving
            // 0.25 + 0.75 = 1, with a low point of 0.75. The later pieces work alike with
            // shallower dips.
            t -= 1.5f / d;
            return n * t * t + 0.75f;
        }
        if (t < 2.5f / d)
        {
            t -= 2.25f / d;
            return n * t * t + 0.9375f;
        }
        t -= 2.625f / d;
        return n * t * t + 0.984375f;
    }
}
