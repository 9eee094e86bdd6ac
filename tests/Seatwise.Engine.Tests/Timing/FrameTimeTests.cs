/*
 * Checks how the time scale, a pause and a long stall reach Time, delayed calls and coroutine
 * waits. Watcher records the delta seen in Update and the order in which its timers end. The tests
 * set Time.TimeScale, drive frames through TestWorld, and compare the scaled values with the real
 * ones.
 */
using System.Collections;
using Seatwise.Engine.Core;
using Seatwise.Engine.Scheduling;
using Seatwise.Engine.Tests.Core;
using Seatwise.Engine.Timing;

namespace Seatwise.Engine.Tests.Timing;

public sealed class FrameTimeTests
{
    private sealed class Watcher : Component
    {
        public List<float> Deltas { get; } = [];

        public List<string> Done { get; } = [];

        protected internal override void Update() => Deltas.Add(Time.DeltaTime);

        public void Called() => Done.Add("delayed call");

        public IEnumerator Scaled()
        {
            yield return new WaitForSeconds(0.5f);
            Done.Add("scaled wait");
        }

        public IEnumerator Real()
        {
            yield return new WaitForSecondsRealtime(0.5f);
            Done.Add("real wait");
        }
    }

    [Fact]
    public void ScaledTimeFollowsTheTimeScaleAndRealTimeDoesNot()
    {
        var world = new TestWorld();
        world.Root("w").AddComponent<Watcher>();
        Time.TimeScale = 0.5f;

        world.Host.Advance(1f, frameSeconds: 0.1f);

        // Each 0.1 s frame counts as 0.05 s scaled; ten of them give 0.5 s scaled and 1 s real.
        Assert.Equal(0.05f, Time.DeltaTime, 5);
        Assert.Equal(0.1f, Time.UnscaledDeltaTime, 5);
        Assert.Equal(0.5f, Time.Elapsed, 4);
        Assert.Equal(1f, Time.RealtimeSinceStartup, 4);
        Assert.Equal(10, Time.FrameCount);
    }

    [Fact]
    public void TimeScaleZeroHoldsScaledTimersWhileUpdatesRunWithNoDeltaAndRealWaitsGoOn()
    {
        var world = new TestWorld();
        var w = world.Root("w").AddComponent<Watcher>();
        world.Frame();
        w.Invoke(nameof(Watcher.Called), 0.5f);
        w.StartCoroutine(w.Scaled());
        w.StartCoroutine(w.Real());
        w.Deltas.Clear();
        Time.TimeScale = 0;

        world.Host.Advance(2f);

        Assert.Equal(["real wait"], w.Done);
        // Two seconds at 60 frames a second: Update still runs in every frame, with a delta of
        // zero.
        Assert.Equal(120, w.Deltas.Count);
        Assert.All(w.Deltas, d => Assert.Equal(0f, d));

        Time.TimeScale = 1;
        // The pause used up none of the scaled 0.5 s, so both timers end within this stretch. The
        // scaled wait is recorded first although the delayed call was scheduled earlier.
        world.Host.Advance(0.55f);
        Assert.Equal(["real wait", "scaled wait", "delayed call"], w.Done);
    }

    [Fact]
    public void ALongStallCountsAsTheLongestFrameInScaledTimeOnly()
    {
        var world = new TestWorld();
        var w = world.Root("w").AddComponent<Watcher>();
        world.Frame();
        w.Invoke(nameof(Watcher.Called), 1f);
        w.StartCoroutine(w.Real());

        world.Frame(5f);

        Assert.Equal(FrameTime.MaximumDeltaTime, Time.DeltaTime, 5);
        Assert.Equal(5f, Time.UnscaledDeltaTime, 5);
        // The real wait of 0.5 s is over after the 5 s frame, while the one-second call is still
        // pending because scaled time moved only by the capped delta.
        Assert.Equal(["real wait"], w.Done);
        Assert.Throws<ArgumentOutOfRangeException>(() => Time.TimeScale = -1);
    }
}
