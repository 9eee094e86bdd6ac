/*
 * Measures that a running game allocates no managed memory per frame once it has warmed up. Two
 * hundred Busy components keep updates, delayed calls and coroutines going, and a NoOp system sits
 * in every phase, so that each of these paths is part of the measured second. Counts at the end
 * show that the load was really there.
 */
using System.Collections;
using Seatwise.Engine.Core;
using Seatwise.Engine.Runtime;
using Seatwise.Engine.Scheduling;
using Seatwise.Engine.Tests.Core;
using Seatwise.Engine.Timing;

namespace Seatwise.Engine.Tests.Runtime;

public sealed class SteadyFrameTests
{
    private sealed class Busy : Component
    {
        private float _elapsed;

        protected internal override void Start()
        {
            // So far off that it stays pending for the whole test, while the repeating call below
            // fires and is scheduled again throughout.
            Invoke(nameof(Call), 1e9f);
            InvokeRepeating(nameof(Call), 0.05f, 0.05f);
            StartCoroutine(Waiting());
            StartCoroutine(EveryFrame());
        }

        protected internal override void Update() => _elapsed += Time.DeltaTime;

        protected internal override void LateUpdate() => _elapsed -= Time.DeltaTime;

        private void Call() => _elapsed = 0;

        private static IEnumerator Waiting()
        {
            yield return new WaitForSeconds(1e9f);
        }

        private IEnumerator EveryFrame()
        {
            while (true)
            {
                _elapsed += 1;
                yield return null;
            }
        }
    }

    private sealed class NoOp : IFrameSystem
    {
        public void Step(GameRuntime runtime)
        {
        }
    }

    [Fact]
    public void ASteadyFrameAllocatesNothing()
    {
        var world = new TestWorld();
        foreach (var phase in Enum.GetValues<FramePhase>()) world.Runtime.AddSystem(phase, new NoOp());
        for (var i = 0; i < 200; i++) world.Root("busy").AddComponent<Busy>();
        world.Runtime.MainThread.Post(() => { });
        // Half a second of warm-up runs each Start, drains the posted action and lets buffers grow
        // before the measurement.
        world.Host.Advance(0.5f);

        // The counter covers the current thread only, so work on other threads does not disturb
        // the result.
        var before = GC.GetAllocatedBytesForCurrentThread();
        world.Host.Advance(1f);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // Each of the 200 components has one far-off and one repeating call.
        Assert.Equal(400, world.Runtime.DelayedCalls.PendingCount);
        // Each component has one routine in a long wait and one that resumes in every frame;
        // neither ends.
        Assert.Equal(400, world.Runtime.Routines.RunningCount);
    }
}
