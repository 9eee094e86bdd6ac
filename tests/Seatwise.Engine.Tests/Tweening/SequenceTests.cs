/*
 * Checks that a sequence places tweens, intervals and callbacks on one timeline and plays them as
 * a single tween. Each test builds the timeline first, then steps the fixture and compares object
 * values, callback logs or recorded times. Steps take their start values when their turn comes,
 * while loops and restarts put the earlier values back. Building must be finished before the first
 * frame, since a started sequence refuses further steps.
 */
using System.Numerics;
using Seatwise.Engine.Animation;
using Seatwise.Engine.Tweening;

namespace Seatwise.Engine.Tests.Tweening;

public sealed class SequenceTests
{
    [Fact]
    public void StepsRunInOrderEachStartingFromWhereTheLastLeftOff()
    {
        var f = new TweenFixture();
        var heart = f.Object(rect: true).RectTransform;
        heart.LocalScale = Vector3.Zero;
        var log = new List<string>();
        var end = new Vector2(100, 200);
        // The control point is (50, 100) + (200, 250) = (250, 350), which bends the flight away
        // from the straight line to the end point.
        var control = end / 2 + new Vector2(200, 250);
        var scaleAtFinalStart = 0f;

        var flight = Tweens.Sequence()
            .Append(heart.TweenScale(1f, 0.25f).SetEase(Ease.OutBack).OnComplete(() => log.Add("grown")))
            .Append(heart.TweenRotate(5, 0.0625f).SetLoops(4, LoopType.Yoyo).SetEase(Ease.InOutSine).OnComplete(() => log.Add("wobbled")))
            .Append(Tweens.Value(0, 1, 0.5f, t =>
            {
                // The clamp keeps the curve between its two end points even if an ease hands over
                // a value outside 0 to 1.
                var u = Math.Clamp(t, 0, 1);
                // Quadratic curve from the origin: the term for a zero start point drops out. At u
                // = 0.5 the position is 0.5 * (250, 350) + 0.25 * (100, 200) = (150, 225).
                heart.AnchoredPosition = 2 * (1 - u) * u * control + u * u * end;
                heart.LocalScale = new Vector3(1 - 0.7f * u);
            }).SetEase(Ease.InOutCubic))
            .AppendInterval(0.5f)
            .AppendCallback(() => scaleAtFinalStart = heart.LocalScale.X)
            .Append(heart.TweenScale(0.7f, 0.125f).SetLoops(2, LoopType.Yoyo).SetEase(Ease.OutSine))
            .AppendCallback(() => log.Add("landed"))
            .OnComplete(() => log.Add("complete"));

        // The steps add up to 0.25 + 4 * 0.0625 + 0.5 + 0.5 + 2 * 0.125 = 1.75; a looped step
        // counts with all its loops.
        Assert.Equal(1.75f, flight.Duration, 4);
        f.Seconds(0.25f);
        Assert.Equal(["grown"], log);
        Assert.Equal(Vector3.One, heart.LocalScale);
        f.Seconds(0.25f);
        Assert.Equal(["grown", "wobbled"], log);
        // An even number of yoyo loops ends where it began, so the wobble leaves no rotation
        // behind.
        Assert.Equal(0f, heart.Rotation, 4);
        f.Seconds(0.5f);
        Assert.Equal(end, heart.AnchoredPosition);
        Assert.Equal(0.3f, heart.LocalScale.X, 4);
        f.Seconds(0.5f);
        // The flight shrank the heart to 1 - 0.7 = 0.3. The last scale step must start from that
        // value, not from the scale the heart had when the sequence was built.
        Assert.Equal(0.3f, scaleAtFinalStart, 4);
        Assert.Equal(["grown", "wobbled"], log);
        f.Seconds(0.125f);
        Assert.Equal(0.7f, heart.LocalScale.X, 4);
        f.Seconds(0.125f);
        Assert.Equal(["grown", "wobbled", "landed", "complete"], log);
        // The two yoyo loops go from 0.3 to 0.7 and back, and both end callbacks run in this same
        // frame.
        Assert.Equal(0.3f, heart.LocalScale.X, 4);
        Assert.False(flight.IsActive);
    }

    [Fact]
    public void JoinInsertPrependAndCallbacksLandAtTheirTimes()
    {
        var f = new TweenFixture();
        var log = new List<(string What, float At)>();
        var clock = 0f;
        void Mark(string what) => log.Add((what, clock));
        float a = 0, b = 0, c = 0;

        // Before the prepend, a and b start at 0, b ends at 0.25, the call sits at 0.25 and c runs
        // from 0.75 to 1. PrependInterval moves all of them 0.25 later, so the total is 1.25.
        var seq = Tweens.Sequence()
            .Append(Tweens.To(() => a, v => a = v, 1, 0.5f).OnStart(() => Mark("a")))
            .Join(Tweens.To(() => b, v => b = v, 1, 0.25f).OnStart(() => Mark("b")).OnComplete(() => Mark("b done")))
            .Insert(0.75f, Tweens.To(() => c, v => c = v, 1, 0.25f).OnStart(() => Mark("c")))
            .InsertCallback(0.25f, () => Mark("call"))
            .PrependInterval(0.25f)
            .OnComplete(() => Mark("end"));

        Assert.Equal(1.25f, seq.Duration, 4);
        for (var i = 0; i < 24; i++)
        {
            // The clock moves before the frame runs, so a callback records the time at the end of
            // the frame that calls it.
            clock += TweenFixture.Frame;
            f.Host.Frame(TweenFixture.Frame);
        }
        // "b done" and "call" share the time 0.5 and keep the order in which they were placed.
        Assert.Equal([("a", 0.25f), ("b", 0.25f), ("b done", 0.5f), ("call", 0.5f), ("c", 1f), ("end", 1.25f)], log);
    }

    [Fact]
    public void CallbacksAtTheSameTimeRunInTheOrderTheyWerePlaced()
    {
        var f = new TweenFixture();
        var log = new List<int>();
        // The inserted callback shares time 0 with the two appended ones, so only the order of
        // placing can separate them.
        Tweens.Sequence().AppendCallback(() => log.Add(1)).AppendCallback(() => log.Add(2)).InsertCallback(0, () => log.Add(3));
        f.Frames(1);
        Assert.Equal([1, 2, 3], log);
    }

    /// <summary>
    /// The callback sits at the end of the timeline. With yoyo it runs as a forward pass arrives
    /// there, not again when the backward pass leaves: three loops give two runs, two loops give
    /// one. Step completions count both directions.
    /// </summary>
    [Theory]
    [InlineData(LoopType.Restart, 3, 3, 1f)]
    [InlineData(LoopType.Yoyo, 3, 2, 1f)]
    [InlineData(LoopType.Yoyo, 2, 1, 0f)]
    public void LoopingSequenceReplaysItsStepsAndCallbacks(LoopType type, int loops, int callbackRuns, float endValue)
    {
        var f = new TweenFixture();
        var value = 0f;
        var calls = 0;
        var steps = 0;
        var seq = Tweens.Sequence()
            .Append(Tweens.To(() => value, v => value = v, 1f, 0.5f).SetEase(Ease.Linear))
            .AppendCallback(() => calls++)
            .SetLoops(loops, type)
            .OnStepComplete(() => steps++);
        f.Seconds(0.25f);
        Assert.Equal(0.5f, value, 4);
        // Together with the first 0.25 s this runs a quarter second past the end, so extra
        // callbacks or steps would show up.
        f.Seconds(0.5f * loops);
        Assert.Equal(endValue, value, 4);
        Assert.Equal(callbackRuns, calls);
        Assert.Equal(loops, steps);
        Assert.False(seq.IsActive);
    }

    [Fact]
    public void RestartLoopPutsTheStepsBackToTheirStartValues()
    {
        var f = new TweenFixture();
        var t = f.Object().Transform;
        Tweens.Sequence()
            .Append(t.TweenLocalMoveX(1, 0.25f).SetEase(Ease.Linear))
            .Append(t.TweenLocalMoveX(3, 0.25f).SetEase(Ease.Linear))
            .SetLoops(-1);
        f.Seconds(0.375f);
        // At 0.375 the second step is halfway from 1 to 3, which gives 2.
        Assert.Equal(2f, t.LocalPosition.X, 4);
        f.Seconds(0.25f);
        // At 0.625 the second loop is 0.125 in. The first step must run from 0 to 1 again, giving
        // 0.5; starting from the 3 left by the last loop would give 2.
        Assert.Equal(0.5f, t.LocalPosition.X, 4);
    }

    [Fact]
    public void RestartedSequenceShowsItsStartAndPlaysItsCallbacksAgain()
    {
        var f = new TweenFixture();
        var o = f.Object();
        var anim = o.AddComponent<PresetAnimation>();
        var calls = 0;
        var ends = 0;
        anim.Add("Show", () => Tweens.Sequence()
            .Append(o.Transform.TweenLocalMoveX(2, 0.5f).SetEase(Ease.Linear))
            .AppendCallback(() => calls++)
            .Append(o.Transform.TweenScale(3f, 0.5f).SetEase(Ease.Linear)))
            .Completed += () => ends++;
        anim.Restart("Show");
        f.Seconds(0.75f);
        Assert.Equal(1, calls);
        Assert.Equal(2f, o.Transform.LocalScale.X, 4);

        anim.Restart("Show");
        // The restart undoes both steps at once, the finished move and the half-done scale.
        Assert.Equal(0f, o.Transform.LocalPosition.X, 4);
        Assert.Equal(1f, o.Transform.LocalScale.X, 4);
        f.Seconds(1f);
        Assert.Equal(2, calls);
        // The first run was cut off at 0.75 of 1 second, so only the second one reports an end.
        Assert.Equal(1, ends);
        Assert.Equal(new Vector3(2, 0, 0), o.Transform.LocalPosition);
        Assert.Equal(3f, o.Transform.LocalScale.X, 4);
    }

    [Fact]
    public void ATweenCannotJoinASecondSequenceOrOneThatHasStarted()
    {
        var f = new TweenFixture();
        var value = 0f;
        var tween = Tweens.To(() => value, v => value = v, 1, 1);
        var first = Tweens.Sequence().Append(tween);
        // The tween already belongs to the first sequence, so the second must refuse it.
        Assert.Throws<InvalidOperationException>(() => Tweens.Sequence().Append(tween));
        f.Frames(1);
        Assert.Throws<InvalidOperationException>(() => first.AppendInterval(1));
        // One active entry remains: the nested tween is not counted apart from its sequence, and
        // the empty sequence of the failed append does not linger.
        Assert.Equal(1, f.Engine.ActiveCount);
    }
}
