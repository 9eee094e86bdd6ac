/*
 * Checks the tweens that move a value away from its start and bring it back: shakes and a punch.
 * Each test steps one frame at a time, because the limits must hold along the way and not just at
 * the end. Shake offsets vary, so the tests check bounds and the final value instead of exact
 * positions.
 */
using System.Numerics;
using Seatwise.Engine.Tweening;

namespace Seatwise.Engine.Tests.Tweening;

public sealed class ShakeAndPunchTests
{
    [Fact]
    public void AZeroStrengthShakeHoldsStillForItsWholeDuration()
    {
        var f = new TweenFixture();
        var t = f.Object().Transform;
        t.LocalRotation = 12;
        var done = false;
        t.TweenShakeRotation(1f, Vector3.Zero, 10, 90, fadeOut: true).OnComplete(() => done = true);
        // One second is 16 frames, so after 15 the shake must still be running even though it has
        // nothing to move.
        for (var i = 0; i < 15; i++)
        {
            f.Frames(1);
            Assert.Equal(12f, t.LocalRotation);
        }
        Assert.False(done);
        f.Frames(1);
        Assert.True(done);
        Assert.Equal(12f, t.LocalRotation);
    }

    [Fact]
    public void ShakeStaysWithinItsStrengthFadesOutAndEndsWhereItBegan()
    {
        var f = new TweenFixture();
        var t = f.Object().Transform;
        t.LocalPosition = new Vector3(5, 5, 1);
        t.TweenShakePosition(2f, new Vector3(2, 1, 3), vibrato: 8, randomness: 90, fadeOut: true);
        var early = 0f;
        var late = 0f;
        for (var i = 0; i < 32; i++)
        {
            f.Frames(1);
            var offset = t.LocalPosition - new Vector3(5, 5, 1);
            Assert.InRange(Math.Abs(offset.X), 0, 2.0001f);
            Assert.InRange(Math.Abs(offset.Y), 0, 1.0001f);
            // The Z strength is 3, yet the position must not leave its plane.
            Assert.Equal(0f, offset.Z);
            // Compares the largest offset of the first quarter (frames 0 to 7) with that of the
            // last quarter (24 to 31) to prove the fade.
            if (i < 8) early = Math.Max(early, offset.Length());
            else if (i >= 24) late = Math.Max(late, offset.Length());
        }
        Assert.True(early > late);
        Assert.Equal(new Vector3(5, 5, 1), t.LocalPosition);
    }

    [Fact]
    public void PunchSwingsTowardsItsDirectionAndComesBack()
    {
        var f = new TweenFixture();
        var t = f.Object().Transform;
        t.TweenPunchScale(new Vector3(0.5f), 1f, vibrato: 2, elasticity: 0);
        var peak = 0f;
        // Starts above any expected scale so that the first frame replaces it.
        var low = 10f;
        for (var i = 0; i < 16; i++)
        {
            f.Frames(1);
            peak = Math.Max(peak, t.LocalScale.X);
            low = Math.Min(low, t.LocalScale.X);
        }
        Assert.InRange(peak, 1.3f, 1.5f);
        // With zero elasticity the punch must not swing below the start scale of 1.
        Assert.Equal(1f, low, 4);
        Assert.Equal(Vector3.One, t.LocalScale);
    }
}
