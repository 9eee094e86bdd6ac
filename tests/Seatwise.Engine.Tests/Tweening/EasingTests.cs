/*
 * Checks the easing formulas at chosen points, then how a tween picks its ease. Easing.Evaluate is
 * called directly for the curve values, while the later tests build a TweenFixture and read a
 * value halfway through a one-second tween. An ease left unset is taken from the engine's
 * DefaultEase.
 */
using System.Numerics;
using Seatwise.Engine.Tweening;

namespace Seatwise.Engine.Tests.Tweening;

public sealed class EasingTests
{
    /// <summary>
    /// In-out eases are sampled on both sides of the middle, as each half has its own formula:
    /// InOutQuad gives 2 · 0.25² = 0.125 and 1 - 2 · 0.25² = 0.875. Back and elastic values may
    /// leave the range 0 to 1. An In ease mirrors its Out ease: InBounce at 0.5 is 1 - 0.765625.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.25f, 0.25f)]
    [InlineData(Ease.InSine, 0.5f, 0.2928932f)]
    [InlineData(Ease.OutSine, 0.5f, 0.7071068f)]
    [InlineData(Ease.InOutSine, 0.25f, 0.1464466f)]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InOutQuad, 0.25f, 0.125f)]
    [InlineData(Ease.InOutQuad, 0.75f, 0.875f)]
    [InlineData(Ease.InCubic, 0.5f, 0.125f)]
    [InlineData(Ease.OutCubic, 0.5f, 0.875f)]
    [InlineData(Ease.InOutCubic, 0.25f, 0.0625f)]
    [InlineData(Ease.InOutCubic, 0.75f, 0.9375f)]
    [InlineData(Ease.InQuart, 0.5f, 0.0625f)]
    [InlineData(Ease.OutQuart, 0.5f, 0.9375f)]
    [InlineData(Ease.InQuint, 0.5f, 0.03125f)]
    [InlineData(Ease.OutQuint, 0.5f, 0.96875f)]
    [InlineData(Ease.InExpo, 0.5f, 0.03125f)]
    [InlineData(Ease.OutExpo, 0.5f, 0.96875f)]
    [InlineData(Ease.InOutExpo, 0.25f, 0.015625f)]
    [InlineData(Ease.InCirc, 0.5f, 0.1339746f)]
    [InlineData(Ease.OutCirc, 0.5f, 0.8660254f)]
    [InlineData(Ease.InBack, 0.5f, -0.0876975f)]
    [InlineData(Ease.OutBack, 0.5f, 1.0876975f)]
    [InlineData(Ease.InOutBack, 0.25f, -0.0996818f)]
    [InlineData(Ease.OutBounce, 0.5f, 0.765625f)]
    [InlineData(Ease.InBounce, 0.5f, 0.234375f)]
    [InlineData(Ease.OutBounce, 0.2f, 0.3025f)]
    [InlineData(Ease.OutElastic, 0.5f, 1.015625f)]
    [InlineData(Ease.InElastic, 0.5f, -0.015625f)]
    public void EasesGiveTheStandardCurveValues(Ease ease, float t, float expected) =>
        Assert.Equal(expected, Easing.Evaluate(ease, t), 4);

    [Fact]
    public void EveryEaseStartsAtZeroAndEndsAtOne()
    {
        // Enum.GetValues also returns Ease.Unset, so Evaluate has to accept that as well, and a
        // newly added ease is covered without touching the test.
        foreach (var ease in Enum.GetValues<Ease>())
        {
            Assert.Equal(0f, Easing.Evaluate(ease, 0), 5);
            Assert.Equal(1f, Easing.Evaluate(ease, 1), 5);
            // Catches a curve that reaches 1 only by a jump at the very end.
            Assert.InRange(Easing.Evaluate(ease, 0.999f), 0.9f, 1.1f);
        }
    }

    [Fact]
    public void UnsetEaseFollowsTheEngineDefaultWhichStartsAsOutQuad()
    {
        var f = new TweenFixture();
        var value = 0f;
        Tweens.To(() => value, v => value = v, 1f, 1f);
        f.Seconds(0.5f);
        // OutQuad at the half: 1 - 0.5² = 0.75.
        Assert.Equal(0.75f, value, 4);

        f.Engine.DefaultEase = Ease.Linear;
        var other = 0f;
        // Setting Unset explicitly must also lead to the default, by now Linear.
        Tweens.To(() => other, v => other = v, 1f, 1f).SetEase(Ease.Unset);
        f.Seconds(0.5f);
        Assert.Equal(0.5f, other, 4);
    }

    [Fact]
    public void BackOvershootCanBeSet()
    {
        var f = new TweenFixture();
        var scale = f.Object().Transform;
        scale.LocalScale = Vector3.Zero;
        // With no overshoot the back formula's square term vanishes and the plain cubic is left,
        // 0.875 at the half.
        scale.TweenScale(1f, 1f).SetEase(Ease.OutBack, 0f);
        f.Seconds(0.5f);
        Assert.Equal(Easing.Evaluate(Ease.OutCubic, 0.5f), scale.LocalScale.X, 4);
    }
}
