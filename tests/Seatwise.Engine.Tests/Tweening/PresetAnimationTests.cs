/*
 * Checks how named animations on a component start, replay and end. A test adds an id with a
 * delegate that builds a tween, calls Restart, steps the fixture in fixed frames and reads the
 * object's state back. Restart puts back the start values of the last run unless fromCurrent is
 * set, so each expected number depends on the restarts and steps before it. Started and Completed
 * handlers are hooked to the clip that Add or Get returns.
 */
using Seatwise.Engine.Animation;
using Seatwise.Engine.Core;
using Seatwise.Engine.Tweening;

namespace Seatwise.Engine.Tests.Tweening;

public sealed class PresetAnimationTests
{
    [Fact]
    public void RestartGoesBackToTheBeginningOrStartsAgainFromTheCurrentState()
    {
        var f = new TweenFixture();
        var o = f.Object();
        var anim = o.AddComponent<PresetAnimation>();
        anim.Add("Move", () => o.Transform.TweenLocalMoveX(10, 1).SetEase(Ease.Linear));

        Assert.True(anim.Restart("Move"));
        f.Seconds(0.5f);
        Assert.Equal(5f, o.Transform.LocalPosition.X, 4);

        // The plain restart writes the start value at once, so X is 0 before another frame runs.
        anim.Restart("Move");
        Assert.Equal(0f, o.Transform.LocalPosition.X, 4);
        f.Seconds(0.5f);
        Assert.Equal(5f, o.Transform.LocalPosition.X, 4);

        // Starting from the current state takes 5 as the new start and keeps the end of 10, so
        // half a second later X is 5 + 0.5 * (10 - 5) = 7.5.
        anim.Restart("Move", fromCurrent: true);
        Assert.Equal(5f, o.Transform.LocalPosition.X, 4);
        f.Seconds(0.5f);
        Assert.Equal(7.5f, o.Transform.LocalPosition.X, 4);
        f.Seconds(1f);
        Assert.Equal(10f, o.Transform.LocalPosition.X, 4);

        // A completed animation is kept and can be replayed from its start values.
        anim.Restart("Move");
        // The start is 5, not 0, because the fromCurrent run replaced the captured start values.
        Assert.Equal(5f, o.Transform.LocalPosition.X, 4);
        Assert.False(anim.Restart("Missing"));
    }

    [Fact]
    public void FadeCoverCallsItsWiredEndCallbackEachTimeCloseEnds()
    {
        var f = new TweenFixture();
        var cover = f.Object("Fade");
        var graphic = cover.AddComponent<FakeGraphic>();
        graphic.Color = graphic.Color.WithAlpha(0);
        var anim = cover.AddComponent<PresetAnimation>();
        anim.Add("Close", () => graphic.TweenFade(1, 0.5f).SetEase(Ease.Linear));
        anim.Add("Open", () => graphic.TweenFade(0, 0.5f).SetEase(Ease.Linear));
        var log = new List<string>();
        // The handler stays on the clip across restarts, so it is wired once and must fire for
        // each run that reaches its end.
        anim.Get("Close")!.Completed += () =>
        {
            log.Add($"closed at {graphic.Color.A}");
            Tweens.DelayedCall(1f, () =>
            {
                anim.Restart("Open");
                log.Add("open");
            });
        };

        anim.Restart("Close");
        f.Seconds(0.25f);
        // Restarting halfway drops the first run without completing it, which is why the log holds
        // a single entry after the next half second.
        anim.Restart("Close");
        Assert.Equal(0f, graphic.Color.A);
        f.Seconds(0.5f);
        Assert.Equal(["closed at 1"], log);
        f.Seconds(1f);
        Assert.Equal(["closed at 1", "open"], log);
        Assert.True(anim.IsPlaying("Open"));
        f.Seconds(0.5f);
        Assert.Equal(0f, graphic.Color.A);

        // The second close logs at its end, but its delayed open is still a second away, so no
        // second "open" is expected.
        anim.Restart("Close");
        f.Seconds(0.5f);
        Assert.Equal(["closed at 1", "open", "closed at 1"], log);
    }

    [Fact]
    public void AnimationsMarkedToPlayOnEnableStartEachTimeTheObjectIsShown()
    {
        var f = new TweenFixture();
        var o = f.Object();
        o.SetActive(false);
        var anim = o.AddComponent<PresetAnimation>();
        anim.Add("Show", () => o.Transform.TweenScale(2f, 0.5f).SetEase(Ease.Linear), playOnEnable: true);
        anim.Add("Hide", () => o.Transform.TweenScale(0f, 0.5f));
        // While the object is inactive these frames must not start Show, so the scale stays 1.
        f.Seconds(0.25f);
        Assert.Equal(1f, o.Transform.LocalScale.X);

        o.SetActive(true);
        f.Seconds(0.5f);
        Assert.Equal(2f, o.Transform.LocalScale.X, 4);
        o.SetActive(false);
        o.SetActive(true);
        // Showing the object again restarts the animation at once: the scale drops from 2 to its
        // start of 1 with no frame in between.
        Assert.Equal(1f, o.Transform.LocalScale.X, 4);
        Assert.False(anim.IsPlaying("Hide"));
    }

    [Fact]
    public void RestartWithoutIdRestartsEveryAnimationFromTheCurrentState()
    {
        var f = new TweenFixture();
        var heart = f.Object();
        var anim = heart.AddComponent<PresetAnimation>();
        var started = 0;
        // The relative tween adds 0.5 to its start. Taking the current state each time gives 1 to
        // 1.5 and then 1.5 to 2; replaying the first start would end at 1.5 again.
        anim.Add("Lose", () => heart.Transform.TweenScale(0.5f, 0.5f).SetRelative().SetEase(Ease.Linear)).Started += () => started++;
        anim.Restart(fromCurrent: true);
        f.Seconds(0.5f);
        anim.Restart(fromCurrent: true);
        f.Seconds(0.5f);
        Assert.Equal(2f, heart.Transform.LocalScale.X, 4);
        Assert.Equal(2, started);
    }

    [Fact]
    public void DestroyingTheObjectEndsItsAnimations()
    {
        var f = new TweenFixture();
        var o = f.Object();
        var anim = o.AddComponent<PresetAnimation>();
        // An endless tween cannot finish by itself, so if it leaves the engine, the destruction
        // ended it.
        var clip = anim.Add("Spin", () => Tweens.Value(0, 1, 10, _ => { }).SetLoops(-1));
        anim.Restart("Spin");
        f.Frames(1);
        Assert.True(clip.IsPlaying);
        Component.Destroy(o);
        f.Frames(2);
        Assert.Null(clip.Tween);
        Assert.False(anim.Restart("Spin"));
        Assert.Equal(0, f.Engine.ActiveCount);
    }

    [Fact]
    public void ATweenKilledFromOutsideIsBuiltAgainOnTheNextRestart()
    {
        var f = new TweenFixture();
        var o = f.Object();
        var anim = o.AddComponent<PresetAnimation>();
        anim.Add("Move", () => o.Transform.TweenLocalMoveX(4, 1).SetEase(Ease.Linear));
        anim.Restart("Move");
        f.Seconds(0.5f);
        o.Transform.KillTweens();
        f.Frames(1);
        // This unrelated tween is created after the kill to show that the restart neither takes it
        // over nor disturbs it. At half time it reads 0.75, the value of a quadratic ease-out: 1 -
        // 0.5 * 0.5.
        var value = 0f;
        Tweens.To(() => value, v => value = v, 1, 1);
        anim.Restart("Move");
        f.Seconds(0.5f);
        // The killed tween stopped at 2. The rebuilt one starts there, so halfway to 4 it is at 3.
        Assert.Equal(3f, o.Transform.LocalPosition.X, 4);
        Assert.Equal(0.75f, value, 4);
    }
}
