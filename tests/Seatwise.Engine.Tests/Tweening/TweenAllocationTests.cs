/*
 * Checks that running tweens allocate no memory per frame and that finished ones are never handed
 * out again as new tweens. One helper fills the engine with a mixed endless load, which a test
 * warms up before it measures. The other test keeps references to finished tweens and calls them
 * after new ones have started.
 */
using System.Numerics;
using Seatwise.Engine.Core;
using Seatwise.Engine.Rendering;
using Seatwise.Engine.Tweening;

namespace Seatwise.Engine.Tests.Tweening;

public sealed class TweenAllocationTests
{
    /// <summary>200 endless tweens of every kind the game uses, some inside sequences.</summary>
    internal static void StartTwoHundredTweens(TweenFixture f)
    {
        var values = new float[40];
        for (var i = 0; i < 40; i++)
        {
            var o = f.Object($"o{i}", rect: true);
            var rect = o.RectTransform;
            var graphic = o.AddComponent<FakeGraphic>();
            // Each lambda needs its own copy: the loop variable is shared and would be 40, past
            // the end of the array, once the frames run.
            var index = i;
            rect.TweenLocalMove(new Vector3(i, 10, 0), 1 + i * 0.01f).SetLoops(-1, LoopType.Yoyo);
            rect.TweenScale(1.5f, 0.7f).SetEase(Ease.OutBack).SetLoops(-1, LoopType.Yoyo);
            graphic.TweenFade(0, 0.9f).SetEase(Ease.InOutSine).SetLoops(-1);
            rect.TweenShakeRotation(0.8f, new Vector3(0, 0, 20), 10, 90, true).SetLoops(-1);
            // The sequence counts as one active tween with its inner ones included, so each object
            // adds five and 40 objects make 200.
            Tweens.Sequence()
                .Append(rect.TweenAnchorPos(new Vector2(50, 0), 0.3f).SetEase(Ease.OutBounce))
                .Join(Tweens.To(() => values[index], v => values[index] = v, 1, 0.4f))
                .AppendInterval(0.1f)
                .AppendCallback(() => values[index] = 0)
                .SetLoops(-1, LoopType.Yoyo)
                .SetUpdate(realTime: i % 2 == 0);
        }
    }

    [Fact]
    public void TwoHundredRunningTweensAllocateNothingPerFrame()
    {
        var f = new TweenFixture();
        StartTwoHundredTweens(f);
        Assert.Equal(200, f.Engine.ActiveCount);
        // The warm-up of 7.5 s takes each tween through several loops, the longest pass being 1.39
        // s, so one-time allocations fall before the measurement.
        f.Frames(120);

        var before = GC.GetAllocatedBytesForCurrentThread();
        f.Frames(300);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.Equal(200, f.Engine.ActiveCount);
    }

    [Fact]
    public void FinishedTweensLeaveTheEngineAndAKeptOneNeverTurnsIntoANewTween()
    {
        var f = new TweenFixture();
        var t = f.Object().Transform;
        var kept = t.TweenLocalMoveX(5, 0.25f);
        for (var i = 0; i < 50; i++) t.TweenLocalMoveY(i, 0.25f);
        var keptSequence = Tweens.Sequence().Append(t.TweenScale(2f, 0.25f)).Append(t.TweenRotate(10, 0.25f));
        f.Seconds(0.75f);
        Assert.Equal(0, f.Engine.ActiveCount);

        var value = 0f;
        var fresh = Tweens.To(() => value, v => value = v, 1, 1f).SetEase(Ease.Linear);
        // The setter throws its value away, so this tween runs without disturbing the value that
        // fresh writes.
        var freshSequence = Tweens.Sequence().Append(Tweens.To(() => value, _ => { }, 1, 1f));
        // Both are long finished. Killing them, even with completion, must not reach the two
        // tweens just created.
        kept.Kill();
        keptSequence.Kill(complete: true);
        f.Seconds(0.5f);

        Assert.NotSame(kept, fresh);
        Assert.False(kept.IsActive);
        Assert.True(kept.IsComplete);
        Assert.Same(t, kept.Target);
        Assert.True(fresh.IsActive);
        Assert.True(freshSequence.IsActive);
        Assert.Equal(0.5f, value, 3);
        Assert.Equal(2, f.Engine.ActiveCount);
    }
}
