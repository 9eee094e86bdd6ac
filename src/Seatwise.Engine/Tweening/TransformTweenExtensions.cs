using System.Numerics;
using Seatwise.Engine.Core;

namespace Seatwise.Engine.Tweening;

/// <summary>
/// Tweens of a transform's placement: moves (world and local), anchored moves and sizes of rectangles,
/// scales, rotations about the view axis (degrees), shakes and punches. Each tween has the transform
/// as its target and ends when the transform's object is destroyed.
/// </summary>
public static class TransformTweenExtensions
{
    private const int X = 1;
    private const int Y = 2;
    private const int Xy = 3;

    /// <summary>Moves to a world position.</summary>
    public static Tweener TweenMove(this Transform transform, Vector3 endValue, float duration) =>
        Make(transform, TweenProperty.Position, TweenValueKind.Vector3, Tweener.From3(endValue), duration);

    public static Tweener TweenMoveX(this Transform transform, float endValue, float duration) =>
        Make(transform, TweenProperty.Position, TweenValueKind.Vector3, new Vector4(endValue, 0, 0, 0), duration, X);

    public static Tweener TweenMoveY(this Transform transform, float endValue, float duration) =>
        Make(transform, TweenProperty.Position, TweenValueKind.Vector3, new Vector4(0, endValue, 0, 0), duration, Y);

    /// <summary>Moves to a position in the parent's space.</summary>
    public static Tweener TweenLocalMove(this Transform transform, Vector3 endValue, float duration) =>
        Make(transform, TweenProperty.LocalPosition, TweenValueKind.Vector3, Tweener.From3(endValue), duration);

    public static Tweener TweenLocalMoveX(this Transform transform, float endValue, float duration) =>
        Make(transform, TweenProperty.LocalPosition, TweenValueKind.Vector3, new Vector4(endValue, 0, 0, 0), duration, X);

    public static Tweener TweenLocalMoveY(this Transform transform, float endValue, float duration) =>
        Make(transform, TweenProperty.LocalPosition, TweenValueKind.Vector3, new Vector4(0, endValue, 0, 0), duration, Y);

    /// <summary>Moves a rectangle's pivot relative to its anchors.</summary>
    public static Tweener TweenAnchorPos(this RectTransform transform, Vector2 endValue, float duration) =>
        Make(transform, TweenProperty.AnchoredPosition, TweenValueKind.Vector2, Tweener.From2(endValue), duration);

    public static Tweener TweenAnchorPosX(this RectTransform transform, float endValue, float duration) =>
        Make(transform, TweenProperty.AnchoredPosition, TweenValueKind.Vector2, new Vector4(endValue, 0, 0, 0), duration, X);

    public static Tweener TweenAnchorPosY(this RectTransform transform, float endValue, float duration) =>
        Make(transform, TweenProperty.AnchoredPosition, TweenValueKind.Vector2, new Vector4(0, endValue, 0, 0), duration, Y);

    /// <summary>Changes a rectangle's size delta (its size beyond the anchors' span).</summary>
    public static Tweener TweenSizeDelta(this RectTransform transform, Vector2 endValue, float duration) =>
        Make(transform, TweenProperty.SizeDelta, TweenValueKind.Vector2, Tweener.From2(endValue), duration);

    public static Tweener TweenScale(this Transform transform, Vector3 endValue, float duration) =>
        Make(transform, TweenProperty.LocalScale, TweenValueKind.Vector3, Tweener.From3(endValue), duration);

    /// <summary>Scales uniformly on all three axes.</summary>
    public static Tweener TweenScale(this Transform transform, float endValue, float duration) =>
        transform.TweenScale(new Vector3(endValue), duration);

    /// <summary>Rotates about the view axis to a world angle in degrees.</summary>
    public static Tweener TweenRotate(this Transform transform, float endDegrees, float duration, RotateMode mode = RotateMode.Fast)
    {
        var t = Make(transform, TweenProperty.Rotation, TweenValueKind.Float, new Vector4(endDegrees, 0, 0, 0), duration);
        t.ShortestRotation = mode == RotateMode.Fast;
        return t;
    }

    /// <summary>Rotates about the view axis to an angle relative to the parent, in degrees.</summary>
    public static Tweener TweenLocalRotate(this Transform transform, float endDegrees, float duration, RotateMode mode = RotateMode.Fast)
    {
        var t = Make(transform, TweenProperty.LocalRotation, TweenValueKind.Float, new Vector4(endDegrees, 0, 0, 0), duration);
        t.ShortestRotation = mode == RotateMode.Fast;
        return t;
    }

    /// <summary>
    /// Shakes the local position in the plane around where it starts and returns there at the end.
    /// A zero strength keeps the object still for the whole duration.
    /// </summary>
    /// <param name="strength">Largest offset on each axis (z is not shaken).</param>
    /// <param name="vibrato">Direction changes per second.</param>
    /// <param name="randomness">How far, in degrees (0 to 180), each direction strays from the opposite of the last.</param>
    /// <param name="fadeOut">The offsets shrink to nothing over the duration.</param>
    public static Tweener TweenShakePosition(this Transform transform, float duration, Vector3 strength, int vibrato = 10, float randomness = 90, bool fadeOut = true) =>
        Shake(transform, TweenProperty.LocalPosition, TweenValueKind.Vector3, Tweener.From3(strength), duration, vibrato, randomness, fadeOut, Xy);

    public static Tweener TweenShakePosition(this Transform transform, float duration, float strength = 1, int vibrato = 10, float randomness = 90, bool fadeOut = true) =>
        transform.TweenShakePosition(duration, new Vector3(strength, strength, 0), vibrato, randomness, fadeOut);

    /// <summary>Shakes a rectangle's anchored position around where it starts.</summary>
    public static Tweener TweenShakeAnchorPos(this RectTransform transform, float duration, Vector2 strength, int vibrato = 10, float randomness = 90, bool fadeOut = true) =>
        Shake(transform, TweenProperty.AnchoredPosition, TweenValueKind.Vector2, Tweener.From2(strength), duration, vibrato, randomness, fadeOut, 0xF);

    /// <summary>
    /// Shakes the rotation about the view axis around its start angle; only the z strength (degrees)
    /// applies, the only axis a transform turns about. A zero strength keeps it still for the whole duration.
    /// </summary>
    public static Tweener TweenShakeRotation(this Transform transform, float duration, Vector3 strength, int vibrato = 10, float randomness = 90, bool fadeOut = true) =>
        transform.TweenShakeRotation(duration, strength.Z, vibrato, randomness, fadeOut);

    public static Tweener TweenShakeRotation(this Transform transform, float duration, float strength = 90, int vibrato = 10, float randomness = 90, bool fadeOut = true) =>
        Shake(transform, TweenProperty.LocalRotation, TweenValueKind.Float, new Vector4(strength, 0, 0, 0), duration, vibrato, randomness, fadeOut, 0xF);

    /// <summary>Shakes the local scale around its start value.</summary>
    public static Tweener TweenShakeScale(this Transform transform, float duration, Vector3 strength, int vibrato = 10, float randomness = 90, bool fadeOut = true) =>
        Shake(transform, TweenProperty.LocalScale, TweenValueKind.Vector3, Tweener.From3(strength), duration, vibrato, randomness, fadeOut, 0xF);

    public static Tweener TweenShakeScale(this Transform transform, float duration, float strength = 1, int vibrato = 10, float randomness = 90, bool fadeOut = true) =>
        transform.TweenShakeScale(duration, new Vector3(strength), vibrato, randomness, fadeOut);

    /// <summary>
    /// Swings the local position towards <paramref name="punch"/> and back, ending where it started.
    /// </summary>
    /// <param name="vibrato">Half swings over the duration.</param>
    /// <param name="elasticity">How far (0 to 1) the swings go past the start the other way.</param>
    public static Tweener TweenPunchPosition(this Transform transform, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1) =>
        Punch(transform, TweenProperty.LocalPosition, TweenValueKind.Vector3, Tweener.From3(punch), duration, vibrato, elasticity);

    public static Tweener TweenPunchAnchorPos(this RectTransform transform, Vector2 punch, float duration, int vibrato = 10, float elasticity = 1) =>
        Punch(transform, TweenProperty.AnchoredPosition, TweenValueKind.Vector2, Tweener.From2(punch), duration, vibrato, elasticity);

    public static Tweener TweenPunchScale(this Transform transform, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1) =>
        Punch(transform, TweenProperty.LocalScale, TweenValueKind.Vector3, Tweener.From3(punch), duration, vibrato, elasticity);

    /// <summary>Swings the rotation about the view axis by up to <paramref name="punchDegrees"/> and back.</summary>
    public static Tweener TweenPunchRotation(this Transform transform, float punchDegrees, float duration, int vibrato = 10, float elasticity = 1) =>
        Punch(transform, TweenProperty.LocalRotation, TweenValueKind.Float, new Vector4(punchDegrees, 0, 0, 0), duration, vibrato, elasticity);

    /// <summary>Kills every tween whose target is this transform; returns how many.</summary>
    public static int KillTweens(this Transform transform, bool complete = false) =>
        transform.SceneObject.Runtime.GetService<TweenEngine>()?.Kill(transform, complete) ?? 0;

    private static TweenEngine EngineOf(Transform transform) => Tweens.Install(transform.SceneObject.Runtime);

    private static Tweener Make(Transform transform, TweenProperty property, TweenValueKind kind, Vector4 endValue, float duration, int mask = 0xF) =>
        EngineOf(transform).Property(transform, property, kind, endValue, duration, mask);

    private static Tweener Shake(Transform transform, TweenProperty property, TweenValueKind kind, Vector4 strength, float duration, int vibrato, float randomness, bool fadeOut, int mask)
    {
        var t = Make(transform, property, kind, strength, duration, mask);
        t.Mode = TweenerMode.Shake;
        t.Vibrato = Math.Max(1, vibrato);
        t.Randomness = Math.Clamp(randomness, 0, 180);
        t.FadeOut = fadeOut;
        t.EaseType = Ease.Linear;
        return t;
    }

    private static Tweener Punch(Transform transform, TweenProperty property, TweenValueKind kind, Vector4 punch, float duration, int vibrato, float elasticity)
    {
        var t = Make(transform, property, kind, punch, duration);
        t.Mode = TweenerMode.Punch;
        t.Vibrato = Math.Max(1, vibrato);
        t.Elasticity = Math.Clamp(elasticity, 0, 1);
        t.EaseType = Ease.Linear;
        return t;
    }
}
