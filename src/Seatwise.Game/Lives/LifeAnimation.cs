/*
 * Plays the visual reward for a gained life; it changes no life count itself. PlayLifeAnimation
 * creates a heart for each call and runs one tween sequence on it, with
 * CalculateQuadraticBezierPoint giving its place during the flight. The sequence ends by
 * destroying the heart and raising completeAdd through EndAnimation.
 */
using System.Numerics;
using Seatwise.Engine.Core;
using Seatwise.Engine.Tweening;
using Seatwise.Engine.UI;

namespace Pellumo;

/// <summary>A heart that pops up on the canvas, wobbles and flies along a curve to the lives counter.</summary>
public sealed class LifeAnimation : Component
{
    private static readonly Vector2 ControlOffset = new(200, 250);

    public Template? heartPrefab;
    public RectTransform? targetUIPosition;
    public Canvas? canvas;
    public Action? completeAdd;

    public void PlayLifeAnimation()
    {
        // Returning here leaves completeAdd uncalled, so nothing essential may depend on it.
        if (heartPrefab is null || canvas is null || !canvas.IsLive() || targetUIPosition is null || !targetUIPosition.SceneObject.IsLive()) return;
        var heart = Instantiate(heartPrefab, canvas.Transform).RectTransform;
        heart.AnchoredPosition = Vector2.Zero;
        heart.LocalScale = Vector3.Zero;
        heart.LocalRotation = 0;

        var start = Vector2.Zero;
        var world = targetUIPosition.Position;
        var camera = canvas.RenderMode == CanvasRenderMode.ScreenSpaceOverlay ? null : canvas.EventCamera;
        RectTransformUtility.ScreenPointToLocalPointInRectangle(canvas.RectTransform, new Vector2(world.X, world.Y), camera, out var end);
        // Bends the path off the straight line: an end of (400, 100) gives a control point of
        // (400, 300).
        var control = (start + end) / 2 + ControlOffset;

        const float flight = 0.8f;
        // The flight tween starts from a callback, so the sequence does not wait for it; the
        // interval of the same length holds back the closing pulse and the destroy.
        Tweens.Sequence()
            .Append(heart.TweenScale(1f, 0.3f).SetEase(Ease.OutBack))
            .Append(heart.TweenLocalRotate(5f, 0.05f).SetLoops(20, LoopType.Yoyo).SetEase(Ease.InOutSine))
            .Append(heart.TweenLocalRotate(0f, 0.2f).SetEase(Ease.InOutSine))
            .AppendCallback(() => Tweens.Value(0f, 1f, flight, t =>
            {
                if (!heart.SceneObject.IsLive()) return;
                t = Math.Clamp(t, 0f, 1f);
                heart.AnchoredPosition = CalculateQuadraticBezierPoint(t, start, control, end);
                // Shrinks from 1 to 0.3 on arrival.
                var scale = 1f - 0.7f * t;
                heart.LocalScale = new Vector3(scale, scale, scale);
            }).SetEase(Ease.InOutCubic).SetLink(heart.SceneObject))
            .AppendInterval(flight)
            .Append(heart.TweenScale(0.7f, 0.15f).SetLoops(2, LoopType.Yoyo).SetEase(Ease.OutSine))
            .AppendCallback(() =>
            {
                Destroy(heart.SceneObject);
                EndAnimation();
            })
            .SetLink(heart.SceneObject);
    }

    public void EndAnimation() => completeAdd?.Invoke();

    /// <summary>
    /// The weights sum to 1, so t = 0 gives p0 and t = 1 gives p2; at 0.5 they are 0.25, 0.5 and
    /// 0.25.
    /// </summary>
    public static Vector2 CalculateQuadraticBezierPoint(float t, Vector2 p0, Vector2 p1, Vector2 p2)
    {
        var u = 1f - t;
        return u * u * p0 + 2f * u * t * p1 + t * t * p2;
    }
}
