/*
 * Exercises calls scheduled by method name on a component: single, repeating, cancelled, cut off
 * by destruction, or naming a missing method. Setup builds a world with one Caller and runs a
 * frame, so due times count from the Time.Elapsed reached by then. The tests schedule calls, move
 * the world forward with Advance, and compare the names and rounded times Caller recorded.
 */
using Seatwise.Engine.Core;
using Seatwise.Engine.Logging;
using Seatwise.Engine.Tests.Core;
using Seatwise.Engine.Timing;

namespace Seatwise.Engine.Tests.Scheduling;

public sealed class DelayedCallTests
{
    private sealed class Caller : Component
    {
        public List<(string Name, double At)> Calls { get; } = [];

        /// <summary>
        /// Found by its name string although private; the tests must spell out "Ping" because
        /// nameof cannot reach a private member from outside Caller.
        /// </summary>
        private void Ping() => Calls.Add(("Ping", Math.Round(Time.Elapsed, 2)));

        public void Pong() => Calls.Add(("Pong", Math.Round(Time.Elapsed, 2)));
    }

    private static (TestWorld World, Caller Caller) Setup()
    {
        var world = new TestWorld();
        var caller = world.Root("caller").AddComponent<Caller>();
        world.Frame();
        return (world, caller);
    }

    [Fact]
    public void TwoCallsOfOneNameAreNotMergedAndBothRunAtTheirOwnTime()
    {
        var (world, caller) = Setup();
        var start = Math.Round(Time.Elapsed, 2);

        caller.Invoke("Ping", 0.5f);
        caller.Invoke("Ping", 1f);
        Assert.True(caller.IsInvoking("Ping"));
        // Frames of 0.05 s land on both due times, so the rounded records equal start + 0.5 and
        // start + 1.
        world.Host.Advance(1.1f, frameSeconds: 0.05f);

        Assert.Equal([("Ping", start + 0.5), ("Ping", start + 1)], caller.Calls);
        Assert.False(caller.IsInvoking("Ping"));
    }

    [Fact]
    public void CancellingByNameEndsEveryCallOfThatNameAndNoOther()
    {
        var (world, caller) = Setup();
        caller.Invoke("Ping", 0.2f);
        caller.Invoke("Ping", 0.4f);
        caller.InvokeRepeating("Ping", 0.1f, 0.1f);
        caller.Invoke(nameof(Caller.Pong), 0.3f);

        caller.CancelInvoke("Ping");
        world.Host.Advance(1f);

        Assert.Equal(["Pong"], caller.Calls.Select(c => c.Name));

        caller.Invoke("Ping", 0.1f);
        caller.Invoke(nameof(Caller.Pong), 0.1f);
        // Without a name both pending calls are dropped, so the count stays at the one Pong from
        // the first half.
        caller.CancelInvoke();
        world.Host.Advance(1f);
        Assert.Single(caller.Calls);
    }

    [Fact]
    public void ARepeatingCallRunsAfterItsDelayThenAtItsRateUntilCancelled()
    {
        var (world, caller) = Setup();
        var start = Math.Round(Time.Elapsed, 2);

        caller.InvokeRepeating("Ping", 0.5f, 1f);
        // 3.2 s covers the runs at 0.5, 1.5 and 2.5; the next, at 3.5, falls after the cancel and
        // must not appear.
        world.Host.Advance(3.2f, frameSeconds: 0.05f);
        caller.CancelInvoke("Ping");
        world.Host.Advance(2f, frameSeconds: 0.05f);

        Assert.Equal([start + 0.5, start + 1.5, start + 2.5], caller.Calls.Select(c => c.At));
    }

    [Fact]
    public void CallsKeepRunningWhileTheComponentIsDisabledAndEndWhenItIsDestroyed()
    {
        var (world, caller) = Setup();
        caller.Enabled = false;
        caller.Invoke("Ping", 0.1f);
        world.Host.Advance(0.2f);
        Assert.Single(caller.Calls);

        caller.InvokeRepeating("Ping", 0.1f, 0.1f);
        world.Host.Advance(0.25f);
        // One single call plus repeats at 0.1 and 0.2 within the 0.25 s.
        Assert.Equal(3, caller.Calls.Count);

        // Due in the very frame of the destruction: the destroyed component is not called.
        caller.Invoke(nameof(Caller.Pong), 0);
        Component.Destroy(caller.SceneObject);
        world.Host.Advance(1f);
        Assert.Equal(3, caller.Calls.Count);
        // The repeating Ping was not cancelled by hand, so zero shows that destruction removed it
        // too.
        Assert.Equal(0, world.Runtime.DelayedCalls.PendingCount);
    }

    [Fact]
    public void AnUnknownMethodNameIsLoggedAndNothingIsScheduled()
    {
        var log = new MemoryLogSink();
        Log.AddSink(log);
        try
        {
            var (world, caller) = Setup();

            caller.Invoke("Missing", 0.1f);
            world.Host.Advance(0.5f);

            Assert.True(log.Contains("Trying to Invoke method: Caller.Missing couldn't be called.", LogLevel.Error));
            Assert.Equal(0, world.Runtime.DelayedCalls.PendingCount);
        }
        finally
        {
            // Sinks are registered on the static Log, so this one must come off even when an
            // assertion fails.
            Log.RemoveSink(log);
        }
    }
}
