/*
 * Checks how AnimationCurve computes values between keys, outside its keys under the wrap modes,
 * and as a custom tween ease. Expected numbers follow from cubic Hermite segments, where the
 * tangents of two neighbouring keys shape the stretch between them. The last test runs a curve
 * through the tween engine, which stretches the tween's duration over the curve's time span.
 */
using Seatwise.Engine.Animation;
using Seatwise.Engine.Tweening;

namespace Seatwise.Engine.Tests.Tweening;

public sealed class AnimationCurveTests
{
    [Theory]
    [InlineData(-1f, 0f)]
    [InlineData(0f, 0f)]
    [InlineData(4.5f, 50f)]
    [InlineData(9f, 100f)]
    [InlineData(20f, 100f)]
    public void LinearCurveFromZeroToAHundredOverNineSeconds(float time, float expected) =>
        Assert.Equal(expected, AnimationCurve.Linear(0, 0, 9, 100).Evaluate(time), 3);

    [Fact]
    public void HermiteSegmentsFollowTheKeysTangents()
    {
        var flat = AnimationCurve.EaseInOut(0, 0, 1, 1);
        Assert.Equal(0.5f, flat.Evaluate(0.5f), 5);
        // Flat tangents give 3u² - 2u³; at u = 0.25 that is 0.1875 - 0.03125.
        Assert.Equal(0.15625f, flat.Evaluate(0.25f), 5);

        var curve = new AnimationCurve(new Keyframe(0, 0, 0, 2), new Keyframe(1, 1, 0, 0));
        // h10 * slope at u = 0.5: 0.125 * 2, on top of the smooth step's 0.5.
        Assert.Equal(0.75f, curve.Evaluate(0.5f), 5);

        // An infinite tangent turns the segment into a step: the value 3 holds until the next
        // key's exact time.
        var step = new AnimationCurve(new Keyframe(0, 3, 0, float.PositiveInfinity), new Keyframe(1, 7));
        Assert.Equal(3f, step.Evaluate(0.99f));
        Assert.Equal(7f, step.Evaluate(1f));
    }

    [Theory]
    [InlineData(WrapMode.Clamp, 2.5f, 10f)]
    [InlineData(WrapMode.Loop, 2.5f, 5f)]
    [InlineData(WrapMode.Loop, 3f, 0f)]
    [InlineData(WrapMode.PingPong, 2.5f, 5f)]
    [InlineData(WrapMode.PingPong, 3.5f, 5f)]
    [InlineData(WrapMode.PingPong, 3.75f, 7.5f)]
    [InlineData(WrapMode.PingPong, 2.25f, 7.5f)]
    public void WrapModesRepeatTheCurveAfterItsLastKey(WrapMode mode, float time, float expected)
    {
        // The keys span times 1 to 2. At 2.25 PingPong is a quarter into the backward pass, giving
        // 7.5; at 3.75 it is three quarters into the next forward pass, again 7.5. Loop at 3
        // starts over at 0.
        var curve = AnimationCurve.Linear(1, 0, 2, 10);
        curve.PostWrapMode = mode;
        Assert.Equal(expected, curve.Evaluate(time), 3);
    }

    [Fact]
    public void PreWrapModeAppliesBeforeTheFirstKey()
    {
        var curve = AnimationCurve.Linear(1, 0, 2, 10);
        curve.PreWrapMode = WrapMode.Loop;
        Assert.Equal(5f, curve.Evaluate(0.5f), 3);
        curve.PreWrapMode = WrapMode.PingPong;
        // A quarter before the first key mirrors to a quarter after it, so 2.5; Loop would give
        // 7.5 here.
        Assert.Equal(2.5f, curve.Evaluate(0.75f), 3);
    }

    [Fact]
    public void KeysStaySortedAndAddedKeysAreSmooth()
    {
        var curve = new AnimationCurve();
        curve.AddKey(2, 4);
        curve.AddKey(0, 0);
        // Added last, so the returned index still points at this key. The slopes on its two sides
        // are 1 and 3, and the smooth tangent is 2.
        var middle = curve.AddKey(1, 1);
        Assert.Equal([0f, 1f, 2f], curve.Keys.Select(k => k.Time));
        Assert.Equal(2f, curve[middle].InTangent);
        Assert.Equal(2f, curve[middle].OutTangent);
    }

    [Fact]
    public void CurveServesAsACustomEaseOverItsTimeSpan()
    {
        var f = new TweenFixture();
        var value = 0f;
        var curve = new AnimationCurve(new Keyframe(0, 0), new Keyframe(2, 1), new Keyframe(4, 0));
        Tweens.To(() => value, v => value = v, 10, 1).SetEase(curve);
        f.Seconds(0.5f);
        Assert.Equal(10f, value, 3);
        f.Seconds(0.5f);
        // The curve ends at 0, so the finished tween rests at its start value and not at the
        // target of 10.
        Assert.Equal(0f, value, 3);
    }
}
