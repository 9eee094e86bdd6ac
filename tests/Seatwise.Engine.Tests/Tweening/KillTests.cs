/*
 * Checks how tweens end early: by a kill on the tween, its target, its id or its handle, or
 * through the destruction of the object they belong to. TweenFixture supplies the engine and moves
 * it by frames or seconds; the tests then look at the value reached, the callbacks run and the
 * engine's ActiveCount. Destruction is followed by further frames before the checks, since the
 * tweens have to be seen to stay ended without writing to their target.
 */
using System.Numerics;
using Seatwise.Engine.Core;
using Seatwise.Engine.Logging;
using Seatwise.Engine.Tweening;

namespace Seatwise.Engine.Tests.Tweening;

public sealed class KillTests
{
    [Theory]
    [InlineData(false, 5f, "kill")]
    [InlineData(true, 10f, "complete,kill")]
    public void KillStopsWhereItIsOrCompletesFirst(bool complete, float expected, string callbacks)
    {
        var f = new TweenFixture();
        var t = f.Object().Transform;
        var log = new List<string>();
        var tween = t.TweenLocalMoveX(10, 1f).SetEase(Ease.Linear).OnComplete(() => log.Add("complete")).OnKill(() => log.Add("kill"));
        f.Seconds(0.5f);
        tween.Kill(complete);
        // Runs past the tween's normal end, so a tween that survived the kill would move on or
        // call back again.
        f.Seconds(1f);
        Assert.Equal(expected, t.LocalPosition.X, 4);
        Assert.Equal(callbacks, string.Join(",", log));
        Assert.False(tween.IsActive);
        Assert.False(tween.IsPlaying);
    }

    [Fact]
    public void KillByTargetEndsOnlyThatTargetsTweens()
    {
        var f = new TweenFixture();
        var a = f.Object("a").Transform;
        var b = f.Object("b").Transform;
        a.TweenLocalMoveX(1, 1);
        a.TweenScale(2f, 1);
        b.TweenLocalMoveX(1, 1);
        Tweens.DelayedCall(1, () => { }).SetId("later");

        // The kill calls return how many tweens they ended: here the move and the scale of a, then
        // the one delayed call found by its id.
        Assert.Equal(2, a.KillTweens());
        Assert.Equal(1, Tweens.Kill("later"));
        f.Frames(1);
        // Killed before its first frame, so the tween has not written to the position at all.
        Assert.Equal(Vector3.Zero, a.LocalPosition);
        Assert.True(b.LocalPosition.X > 0);
        Assert.True(Tweens.IsTweening(b));
        Assert.False(Tweens.IsTweening(a));
        Assert.Equal(1, f.Engine.ActiveCount);
    }

    [Fact]
    public void AHandleOfAKilledTweenStaysInactiveAndCannotReachALaterTween()
    {
        var f = new TweenFixture();
        var value = 0f;
        var first = Tweens.To(() => value, v => value = v, 1, 0.1f);
        var handle = first.Handle;
        // The tween lasts 0.1 s and simply finishes here; finishing leaves the handle as inactive
        // as a kill would.
        f.Seconds(0.25f);
        Assert.False(handle.IsActive);
        Assert.False(first.IsActive);

        var second = Tweens.To(() => value, v => value = v, 5, 1f);
        Assert.False(handle.IsActive);
        // Both stale references are used on purpose while a newer tween runs on the same value;
        // neither may end it.
        handle.Kill();
        first.Kill();
        Assert.True(second.IsActive);
        Assert.True(second.Handle.IsActive);
        Assert.NotEqual(handle, second.Handle);
    }

    [Fact]
    public void KillingFromInsideACallbackIsSafe()
    {
        var f = new TweenFixture();
        var o = f.Object().Transform;
        var other = 0f;
        // Declared before the callback that captures it and assigned only afterwards, which works
        // because the callback first runs inside Frames.
        Tweener? victim = null;
        o.TweenLocalMoveX(1, 0.125f).OnComplete(() =>
        {
            victim!.Kill();
            // The tween now completing belongs to o, so it is asked to kill itself in the middle
            // of its own callback.
            o.KillTweens();
            Tweens.To(() => other, v => other = v, 1, 0.125f).SetEase(Ease.Linear);
        });
        victim = Tweens.To(() => other, v => other = v, -1, 10f).SetDelay(5);
        f.Frames(2);
        // The move completes in the second frame. The tween created in its callback does not
        // advance in that frame; one frame later it is halfway, at 0.5.
        Assert.Equal(0f, other);
        f.Frames(1);
        Assert.Equal(0.5f, other, 4);
        // Only the tween made in the callback remains. The victim was still in its 5 s delay and
        // wrote nothing, so this count is what shows its kill worked.
        Assert.Equal(1, f.Engine.ActiveCount);
    }

    [Fact]
    public void ATweenOfADestroyedObjectIsKilledWithoutTouchingIt()
    {
        var f = new TweenFixture();
        var o = f.Object();
        var child = new SceneObject("child", o.Transform);
        var killed = 0;
        var completed = 0;
        child.Transform.TweenLocalMoveX(10, 1).OnKill(() => killed++).OnComplete(() => completed++);
        var seq = Tweens.Sequence().Append(child.Transform.TweenScale(3f, 1f)).AppendCallback(() => completed++);
        f.Seconds(0.25f);
        var x = child.Transform.LocalPosition.X;
        var scale = child.Transform.LocalScale;

        // Destroys the parent only; both tweens act on the child, so they must notice a target
        // lost through the hierarchy.
        o.Destroy();
        var sink = new MemoryLogSink();
        Log.AddSink(sink);
        try
        {
            f.Seconds(1.5f);
        }
        finally
        {
            Log.RemoveSink(sink);
        }
        Assert.Equal(1, killed);
        // The move's OnComplete and the sequence's callback share this counter, so exactly one of
        // them ran. A tween whose target is destroyed does not complete, as the component test
        // below shows, which leaves the sequence's callback.
        Assert.Equal(1, completed);
        Assert.Equal(x, child.Transform.LocalPosition.X);
        Assert.Equal(scale, child.Transform.LocalScale);
        Assert.False(seq.IsActive);
        Assert.DoesNotContain(sink.Entries, e => e.Level == LogLevel.Error);
        Assert.Equal(0, f.Engine.ActiveCount);
    }

    [Fact]
    public void ATweenOfAComponentDestroyedOnItsOwnStopsWithoutCompleting()
    {
        var f = new TweenFixture();
        var graphic = f.Object().AddComponent<FakeGraphic>();
        var killed = 0;
        var completed = 0;
        var tween = graphic.TweenFade(0, 1).SetEase(Ease.Linear).OnKill(() => killed++).OnComplete(() => completed++);
        f.Seconds(0.5f);
        var alpha = graphic.Color.A;

        // Only the component goes, its object stays, so the tween has to watch the component
        // itself.
        Component.Destroy(graphic);
        f.Seconds(1f);

        Assert.Equal(0.5f, alpha, 3);
        Assert.Equal(alpha, graphic.Color.A);
        Assert.Equal((1, 0), (killed, completed));
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void LinkedFreeTweenEndsWithItsObject()
    {
        var f = new TweenFixture();
        var o = f.Object();
        var value = 0f;
        // A tween made from a getter and a setter has no target to watch; SetLink names the object
        // whose destruction ends it.
        var tween = Tweens.To(() => value, v => value = v, 1, 1).SetLink(o);
        f.Frames(1);
        o.Destroy();
        f.Frames(1);
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void CallbackExceptionsAreLoggedAndTheTweenGoesOn()
    {
        var f = new TweenFixture();
        var sink = new MemoryLogSink();
        Log.AddSink(sink);
        try
        {
            var value = 0f;
            var completed = false;
            // OnUpdate throws whenever it runs, yet the value must reach 1 and OnComplete must
            // still be called.
            Tweens.To(() => value, v => value = v, 1, 0.25f).OnUpdate(() => throw new InvalidOperationException("boom")).OnComplete(() => completed = true);
            f.Seconds(0.25f);
            Assert.True(completed);
            Assert.Equal(1f, value);
            Assert.Contains(sink.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("boom"));
        }
        finally
        {
            Log.RemoveSink(sink);
        }
    }
}
