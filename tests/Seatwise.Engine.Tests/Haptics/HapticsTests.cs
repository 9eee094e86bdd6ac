/*
 * Covers both ways a haptic preset is carried out: recorded by the headless implementation, or
 * played as timed motor steps by RumbleHaptics. The static HapticFeedback calls take no runtime,
 * so the constructor makes this test's host current first. The rumble tests pass the runtime and a
 * FakeMotor directly, then advance the host and compare the motor calls.
 */
using Seatwise.Engine.Haptics;
using Seatwise.Engine.Hosting;
using Seatwise.Engine.Logging;

namespace Seatwise.Engine.Tests.Haptics;

public sealed class HapticsTests
{
    private readonly HeadlessHost _host = new();

    public HapticsTests() => _host.Runtime.MakeCurrent();

    [Fact]
    public void WithoutAHostHapticsThePresetsAskedForAreRecordedInOrder()
    {
        HapticFeedback.Play(HapticPreset.MediumImpact);
        HapticFeedback.Play(HapticPreset.RigidImpact);
        HapticFeedback.Play(HapticPreset.MediumImpact);

        var haptics = Assert.IsType<HeadlessHaptics>(HapticFeedback.Of(_host.Runtime));
        Assert.Equal([HapticPreset.MediumImpact, HapticPreset.RigidImpact, HapticPreset.MediumImpact], haptics.Played);
    }

    [Fact]
    public void TheNinePresetsAreDistinctShortPatterns()
    {
        var presets = Enum.GetValues<HapticPreset>();
        Assert.Equal(9, presets.Length);
        // Joining the steps into one string lets the set compare patterns by content; two presets
        // with equal steps would bring the count below nine.
        var patterns = presets.Select(p => string.Join(";", HapticPatterns.Of(p).ToArray())).ToHashSet();
        Assert.Equal(9, patterns.Count);
        foreach (var preset in presets)
        {
            Assert.InRange(HapticPatterns.LengthOf(preset), 0.01f, 0.5f);
            Assert.True(HapticPatterns.Of(preset)[0].HighMotor > 0);
        }
    }

    [Fact]
    public void APatternDrivesTheMotorOnRealTimeAndEndsWithItStopped()
    {
        var motor = new FakeMotor(this);
        var haptics = new RumbleHaptics(_host.Runtime, motor);
        haptics.Play(HapticPreset.Success);
        // The first step reaches the motor inside Play, at time zero, before any frame has run.
        Assert.Equal((0.0, 0.15f, 0.55f), motor.Calls[0]);

        // With scaled time stopped, the pattern can only finish if its steps are timed by real
        // time.
        _host.Runtime.Time.TimeScale = 0;
        _host.Advance(0.3f);
        Assert.Null(haptics.Current);
        // Two pulses, each followed by a stop; the last call must be (0, 0), or the pad would go
        // on rumbling.
        Assert.Equal([(0.15f, 0.55f), (0f, 0f), (0.3f, 0.9f), (0f, 0f)], motor.Calls.Select(c => (c.Low, c.High)));
        Assert.InRange(motor.Calls[^1].At, 0.17, 0.19);
    }

    [Fact]
    public void ANewPresetReplacesTheRunningOneAndAPatternEndsWhileFramesAreHeld()
    {
        var motor = new FakeMotor(this);
        var haptics = new RumbleHaptics(_host.Runtime, motor);
        haptics.Play(HapticPreset.Failure);
        _host.Frame();
        haptics.Play(HapticPreset.RigidImpact);
        Assert.Equal(HapticPreset.RigidImpact, haptics.Current);

        _host.Runtime.IsSuspended = true;
        _host.Advance(0.1f);
        Assert.Null(haptics.Current);
        // The new preset takes over without a stop in between, and no later step of the first
        // pattern appears. The closing stop arrives although the runtime is suspended.
        Assert.Equal([(0.6f, 0.8f), (0.2f, 1f), (0f, 0f)], motor.Calls.Select(c => (c.Low, c.High)));
    }

    [Fact]
    public void WithoutAPadNothingHappensAndAFailingPadIsLeftAlone()
    {
        var motor = new FakeMotor(this) { Connected = false };
        var haptics = new RumbleHaptics(_host.Runtime, motor);
        haptics.Play(HapticPreset.HeavyImpact);
        _host.Advance(0.2f);
        Assert.Empty(motor.Calls);

        var log = new MemoryLogSink();
        Log.AddSink(log);
        try
        {
            // The same haptics object is used again, so having had no pad before must not have
            // switched it off.
            motor.Connected = true;
            motor.Fails = true;
            haptics.Play(HapticPreset.HeavyImpact);
            haptics.Play(HapticPreset.SoftImpact);
            _host.Advance(0.2f);
            // One entry for two Play calls: the first failure is caught and logged, and the second
            // call does not try the motor again.
            Assert.Equal(["Rumble unavailable, haptics off: pad gone"], log.Entries.Select(e => e.Message));
            Assert.Null(haptics.Current);
        }
        finally
        {
            // The sink list is shared by the whole process, so the sink is removed even when an
            // assertion fails.
            Log.RemoveSink(log);
        }
    }

    /// <summary>
    /// Notes each successful call with the host's real time, so tests can check order and timing. A
    /// failing call throws before it is recorded.
    /// </summary>
    private sealed class FakeMotor(HapticsTests owner) : IRumbleMotor
    {
        public bool Connected { get; set; } = true;

        public bool Fails { get; set; }

        public List<(double At, float Low, float High)> Calls { get; } = [];

        public bool IsConnected => Connected;

        public void Set(float lowMotor, float highMotor)
        {
            if (Fails) throw new InvalidOperationException("pad gone");
            Calls.Add((owner._host.Runtime.Time.RealtimeSinceStartup, lowMotor, highMotor));
        }
    }
}
