/*
 * Checks when tweens start, move, loop and complete, and how delay, time scale, pausing and start
 * modes change that. The tests create tweens on scene objects, plain variables or fake targets,
 * step the fixture and compare values at chosen times. A frame is 1/16 s, which a float holds
 * exactly, so times such as 0.25 or 1 fall on whole frames. Most tests use a linear ease so that
 * the expected value is simply start plus progress times distance.
 */
using System.Numerics;
using Seatwise.Engine.Core;
using Seatwise.Engine.Rendering;
using Seatwise.Engine.Tweening;

namespace Seatwise.Engine.Tests.Tweening;

public sealed class TweenTimingTests
{
    [Fact]
    public void TweenReachesItsEndExactlyAfterItsDurationAndCompletesOnce()
    {
        var f = new TweenFixture();
        var t = f.Object().Transform;
        var completions = 0;
        // Sixteen units in 16 frames makes one unit per frame, so X equals the number of frames
        // run.
        var tween = t.TweenLocalMove(new Vector3(16, 0, 0), 1f).SetEase(Ease.Linear).OnComplete(() => completions++);

        f.Frames(8);
        Assert.Equal(8f, t.LocalPosition.X, 4);
        f.Frames(7);
        Assert.Equal(0, completions);
        Assert.True(tween.IsPlaying);
        f.Frames(1);
        Assert.Equal(new Vector3(16, 0, 0), t.LocalPosition);
        Assert.Equal(1, completions);
        Assert.False(tween.IsActive);
        // Frames after the end must not raise the completion again.
        f.Frames(4);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void TweenCreatedDuringAFrameCountsFromThatFrame()
    {
        var f = new TweenFixture();
        var o = f.Object();
        var driver = o.AddComponent<CallOnUpdate>();
        driver.Action = () =>
        {
            o.Transform.TweenLocalMoveX(1f, 0.5f).SetEase(Ease.Linear);
            // Clearing the action inside itself lets it run once; otherwise each frame would
            // create another tween.
            driver.Action = null;
        };
        f.Frames(1);
        // The frame that creates the tween adds no time to it. The next four frames make 0.25 of
        // 0.5 s, hence 0.5.
        Assert.Equal(0f, o.Transform.LocalPosition.X);
        f.Frames(4);
        Assert.Equal(0.5f, o.Transform.LocalPosition.X, 4);
    }

    [Fact]
    public void DelayHoldsTheStartValuesUntilItIsOver()
    {
        var f = new TweenFixture();
        var t = f.Object().Transform;
        var started = 0;
        t.TweenLocalMoveX(10, 0.5f).SetDelay(0.5f).SetEase(Ease.Linear).OnStart(() => started++);
        // The object moves after the tween is created but before the delay ends. The start is read
        // when the delay is over, so the run goes from 2 to 10 and is at 6 halfway.
        t.LocalPosition = new Vector3(2, 0, 0);
        f.Seconds(0.5f);
        Assert.Equal(2f, t.LocalPosition.X);
        Assert.Equal(1, started);
        f.Seconds(0.25f);
        Assert.Equal(6f, t.LocalPosition.X, 4);
    }

    /// <summary>
    /// Each pass lasts 1 s between 0 and 10. For the endless yoyo, 4.5 s means four finished passes
    /// and a fifth, forward again, at half way: 5. An even yoyo count ends at 0, an odd one at 10,
    /// and -1 loops do not complete.
    /// </summary>
    public static TheoryData<LoopType, int, float, float, int, bool> LoopCases => new()
    {
        // loop type, loops, seconds run, expected value, loops completed, complete
        { LoopType.Restart, 2, 1.5f, 5f, 1, false },
        { LoopType.Restart, 2, 2f, 10f, 2, true },
        { LoopType.Yoyo, 2, 1.25f, 7.5f, 1, false },
        { LoopType.Yoyo, 2, 2f, 0f, 2, true },
        { LoopType.Yoyo, 3, 3f, 10f, 3, true },
        { LoopType.Yoyo, -1, 4.5f, 5f, 4, false },
        { LoopType.Restart, -1, 10.25f, 2.5f, 10, false },
    };

    [Theory]
    [MemberData(nameof(LoopCases))]
    public void LoopsCountEachDirectionAsOneLoop(LoopType type, int loops, float seconds, float expected, int completedLoops, bool complete)
    {
        var f = new TweenFixture();
        var value = 0f;
        var steps = 0;
        var completions = 0;
        var tween = Tweens.To(() => value, v => value = v, 10f, 1f).SetEase(Ease.Linear).SetLoops(loops, type)
            .OnStepComplete(() => steps++).OnComplete(() => completions++);
        f.Seconds(seconds);
        Assert.Equal(expected, value, 3);
        // The step callback also runs for the last pass, so two loops give two steps and one
        // completion.
        Assert.Equal(completedLoops, steps);
        Assert.Equal(complete ? 1 : 0, completions);
        Assert.Equal(!complete, tween.IsActive);
    }

    [Fact]
    public void TwentyYoyoWobblesOfAShortRotationLastOneSecondAndEndAtTheStart()
    {
        var f = new TweenFixture();
        var t = f.Object().Transform;
        var done = false;
        // A pass of 0.05 s is shorter than a frame of 0.0625 s, so a frame crosses into the next
        // pass and its spare time must carry over. After the first frame the tween is 0.0125 s
        // into the way back. Dropping the rest would stretch the total beyond 20 * 0.05 = 1 s.
        t.TweenRotate(5, 0.05f).SetLoops(20, LoopType.Yoyo).SetEase(Ease.InOutSine).OnComplete(() => done = true);
        var max = 0f;
        for (var i = 0; i < 15; i++)
        {
            f.Host.Frame(TweenFixture.Frame);
            max = Math.Max(max, t.Rotation);
        }
        Assert.False(done);
        // The lower bound proves that the wobble is visible at frame times, the upper that it does
        // not pass its 5 degrees.
        Assert.InRange(max, 0.1f, 5f);
        f.Frames(1);
        Assert.True(done);
        Assert.Equal(0f, t.Rotation, 4);
    }

    [Fact]
    public void ScaledTweensHoldAtTimeScaleZeroWhileRealTimeOnesGoOn()
    {
        var f = new TweenFixture();
        float scaled = 0, real = 0;
        var scaledCalls = 0;
        var realCalls = 0;
        Tweens.To(() => scaled, v => scaled = v, 1f, 1f).SetEase(Ease.Linear);
        Tweens.To(() => real, v => real = v, 1f, 1f).SetEase(Ease.Linear).SetUpdate(realTime: true);
        Tweens.DelayedCall(0.5f, () => scaledCalls++);
        Tweens.DelayedCall(0.5f, () => realCalls++, realTime: true);

        f.Seconds(0.25f);
        // From here scaled time stands still while frames keep coming, so only the real-time tween
        // and call advance: 0.25 + 0.5 = 0.75.
        f.Host.Runtime.Time.TimeScale = 0;
        f.Seconds(0.5f);
        Assert.Equal(0.25f, scaled, 4);
        Assert.Equal(0.75f, real, 4);
        Assert.Equal(0, scaledCalls);
        Assert.Equal(1, realCalls);

        f.Host.Runtime.Time.TimeScale = 1;
        f.Seconds(0.25f);
        Assert.Equal(0.5f, scaled, 4);
        // The scaled call has now seen 0.25 + 0.25 = 0.5 s of scaled time, with the pause left
        // out.
        Assert.Equal(1, scaledCalls);
        Assert.Equal(1, realCalls);
    }

    [Fact]
    public void SeveralTweensActOnOneObjectAtOnce()
    {
        var f = new TweenFixture();
        var t = f.Object().Transform;
        t.TweenMoveX(4, 1f).SetEase(Ease.Linear);
        t.TweenMoveY(-4, 0.5f).SetEase(Ease.Linear);
        t.TweenScale(3f, 1f).SetEase(Ease.Linear);
        t.TweenRotate(90, 1f).SetEase(Ease.Linear);
        f.Seconds(0.5f);
        // The X and Y moves each write their own axis, so neither overwrites the other.
        Assert.Equal(new Vector3(2, -4, 0), t.Position);
        Assert.Equal(new Vector3(2), t.LocalScale);
        Assert.Equal(45f, t.Rotation, 4);
        // The Y move lasted 0.5 s and has left the engine; the other three are still running.
        Assert.Equal(3, f.Engine.ActiveCount);
    }

    [Fact]
    public void RelativeAndFromTweens()
    {
        var f = new TweenFixture();
        var a = f.Object("a").Transform;
        var b = f.Object("b", rect: true).RectTransform;
        a.LocalPosition = new Vector3(1, 1, 0);
        b.AnchoredPosition = new Vector2(10, 10);
        a.TweenLocalMove(new Vector3(2, 0, 0), 1f).SetRelative().SetEase(Ease.Linear);
        b.TweenAnchorPos(new Vector2(0, 0), 1f).From().SetEase(Ease.Linear);
        // From swaps the roles: the given value becomes the start and is applied at once, before a
        // frame runs, and the old position (10, 10) becomes the end.
        Assert.Equal(Vector2.Zero, b.AnchoredPosition);
        f.Seconds(0.5f);
        // The relative target is added to the start: (1, 1) + (2, 0) = (3, 1), with (2, 1)
        // halfway.
        Assert.Equal(new Vector3(2, 1, 0), a.LocalPosition);
        Assert.Equal(new Vector2(5, 5), b.AnchoredPosition);
        f.Seconds(0.5f);
        Assert.Equal(new Vector3(3, 1, 0), a.LocalPosition);
        Assert.Equal(new Vector2(10, 10), b.AnchoredPosition);
    }

    [Fact]
    public void RotationTakesTheShortWayUnlessToldOtherwise()
    {
        var f = new TweenFixture();
        var a = f.Object("a").Transform;
        var b = f.Object("b").Transform;
        a.LocalRotation = 350;
        b.LocalRotation = 350;
        a.TweenLocalRotate(10, 1f).SetEase(Ease.Linear);
        b.TweenLocalRotate(10, 1f, RotateMode.FastBeyond360).SetEase(Ease.Linear);
        f.Seconds(0.5f);
        // The short way from 350 to 10 is 20 degrees up to 370, so halfway reads 360 and is not
        // wrapped to 0. The other mode goes straight down to 10 and reads 180.
        Assert.Equal(360f, a.LocalRotation, 3);
        Assert.Equal(180f, b.LocalRotation, 3);
    }

    [Fact]
    public void ColourAlphaAndSliderTweensGoThroughTheirTargets()
    {
        var f = new TweenFixture();
        var graphic = f.Object().AddComponent<FakeGraphic>();
        graphic.Color = new Color(1, 0, 0, 1);
        var group = new FakeGroup();
        var slider = new FakeSlider(1, 2, 1.95f);
        var other = f.Object().AddComponent<FakeGraphic>();

        graphic.TweenFade(0, 1f).SetEase(Ease.Linear);
        other.TweenColor(new Color(0, 0, 1, 0), 1f).SetEase(Ease.Linear);
        group.TweenFade(0.5f, 1f).SetEase(Ease.Linear);
        // The target of 2.05 lies above the slider's maximum of 2. The slider clamps what it is
        // given, and the tween must still finish on its own time.
        slider.TweenValue(slider.Value + 0.1f, 0.25f).SetEase(Ease.Linear);
        f.Seconds(0.5f);

        Assert.Equal(new Color(1, 0, 0, 0.5f), graphic.Color);
        // The fake starts white, so halfway red, green and alpha are 0.5 while blue stays 1.
        Assert.Equal(new Color(0.5f, 0.5f, 1, 0.5f), other.Color);
        Assert.Equal(0.75f, group.Alpha, 4);
        Assert.Equal(2f, slider.Value);
        Assert.Equal(2f, slider.Changes[^1]);
        Assert.True(slider.Changes.Count >= 1);
        Assert.False(Tweens.IsTweening(slider));
    }

    [Fact]
    public void ValueTweenHandsEachStepToItsCallback()
    {
        var f = new TweenFixture();
        var seen = new List<float>();
        Tweens.Value(0, 1, 0.25f, seen.Add).SetEase(Ease.Linear);
        f.Seconds(0.5f);
        // Four frames cover 0.25 s. The start value 0 is not reported, and the four frames after
        // the end add nothing.
        Assert.Equal([0.25f, 0.5f, 0.75f, 1f], seen);
    }

    [Fact]
    public void PausePlayRewindAndGotoControlATween()
    {
        var f = new TweenFixture();
        var t = f.Object().Transform;
        var completions = 0;
        // With auto-kill off the tween stays in the engine after its end, which the later Rewind
        // and Restart depend on.
        var tween = t.TweenLocalMoveX(8, 1f).SetEase(Ease.Linear).SetAutoKill(false).OnComplete(() => completions++);
        f.Seconds(0.25f);
        tween.Pause();
        f.Seconds(0.5f);
        Assert.Equal(2f, t.LocalPosition.X, 4);
        Assert.False(tween.IsPlaying);
        tween.Play();
        f.Seconds(0.25f);
        Assert.Equal(4f, t.LocalPosition.X, 4);

        // Jumps to 0.875 s and writes 8 * 0.875 = 7 without waiting for a frame.
        tween.Goto(0.875f);
        Assert.Equal(7f, t.LocalPosition.X, 4);
        tween.Play();
        f.Seconds(0.25f);
        Assert.Equal(1, completions);
        Assert.True(tween.IsActive);
        Assert.True(tween.IsComplete);

        tween.Rewind();
        Assert.Equal(0f, t.LocalPosition.X);
        // A rewound tween stays at its start until told to play, so these frames change nothing.
        f.Seconds(0.25f);
        Assert.Equal(0f, t.LocalPosition.X);
        tween.Restart();
        f.Seconds(1f);
        Assert.Equal(2, completions);
    }

    /// <summary>
    /// Runs a replaceable action inside the object's own update, so a test can create tweens in the
    /// middle of a frame. A null action does nothing.
    /// </summary>
    private sealed class CallOnUpdate : Component
    {
        public Action? Action { get; set; }

        protected internal override void Update() => Action?.Invoke();
    }
}
