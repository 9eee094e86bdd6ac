/*
 * Checks the runtime's promises to game code: exceptions are contained, posted work runs on the
 * main thread, a seed repeats its numbers, and objects live as long as their own runtime. The
 * tests drive a TestWorld frame by frame and read its journal, counters or the log.
 * GameRuntime.Current and Rng are reached statically, so creating a world changes what later
 * static calls refer to, and the order in which worlds are made and disposed matters.
 */
using System.Collections;
using Seatwise.Engine.Core;
using Seatwise.Engine.Logging;
using Seatwise.Engine.Randomness;
using Seatwise.Engine.Runtime;
using Seatwise.Engine.Tests.Core;

namespace Seatwise.Engine.Tests.Runtime;

public sealed class RuntimeTests
{
    private sealed class Faulty : Component
    {
        public int Updates { get; private set; }

        protected internal override void Update()
        {
            // Counted before the throw, so the number shows how often Update was entered.
            Updates++;
            throw new InvalidOperationException("broken step");
        }

        public IEnumerator BrokenRoutine()
        {
            yield return null;
            throw new InvalidOperationException("broken routine");
        }

        public void BrokenCall() => throw new InvalidOperationException("broken call");
    }

    [Fact]
    public void AnExceptionInGameCodeIsLoggedAndTheRestOfTheFrameGoesOn()
    {
        var log = new MemoryLogSink();
        Log.AddSink(log);
        try
        {
            var world = new TestWorld();
            var faulty = world.Root("faulty").AddComponent<Faulty>();
            var after = world.Probe(world.Root("after"), "after");
            world.Frame();
            faulty.StartCoroutine(faulty.BrokenRoutine());
            faulty.Invoke(nameof(Faulty.BrokenCall), 0);
            world.Journal.Clear();

            world.Frame();
            world.Frame();

            // The journal was cleared after the first frame, so two of the three updates are left.
            // They show that the failing component does not keep the one after it from running.
            Assert.Equal(2, world.Journal.Count("after.Update"));
            // Three frames, three calls: a component that throws is not switched off.
            Assert.Equal(3, faulty.Updates);
            var errors = log.Entries.Where(e => e.Level == LogLevel.Error).Select(e => e.Message).ToList();
            Assert.Contains(errors, m => m.StartsWith("InvalidOperationException: broken step (Faulty.Update on 'faulty')", StringComparison.Ordinal));
            // The routine and the delayed call fail once and are then dropped, unlike Update,
            // which logs its error in each frame.
            Assert.Single(errors, m => m.Contains("broken routine", StringComparison.Ordinal));
            Assert.Single(errors, m => m.Contains("broken call", StringComparison.Ordinal));
            Assert.Equal(0, world.Runtime.Routines.RunningCount);
        }
        finally
        {
            Log.RemoveSink(log);
        }
    }

    [Fact]
    public void WorkPostedFromEightThreadsWhileTheLoopDrainsRunsOnceEachInPostingOrderOnTheMainThread()
    {
        const int perThread = 5000;
        var world = new TestWorld();
        var mainThread = Environment.CurrentManagedThreadId;
        var seen = new List<(int Thread, int Index)>();
        var offMain = 0;
        // Holds the producers back until all are set up, so that their posts overlap with each
        // other and with the draining frames.
        using var go = new ManualResetEventSlim();
        var producers = Enumerable.Range(0, 8).Select(t => Task.Run(() =>
        {
            go.Wait();
            for (var i = 0; i < perThread; i++)
            {
                // The loop variable i is shared by all closures of the loop. Without this copy, an
                // action that runs later would see a newer index.
                var item = (t, i);
                world.Runtime.MainThread.Post(() =>
                {
                    // Neither the counter nor the list has a lock; the test counts on the queue
                    // running these actions on the thread that calls Frame.
                    if (Environment.CurrentManagedThreadId != mainThread) offMain++;
                    seen.Add(item);
                });
            }
        })).ToArray();

        go.Set();
        while (!Task.WhenAll(producers).IsCompleted) world.Frame();
        // A producer may post its last items after the loop's final drain, so one more frame is
        // needed to empty the queue.
        world.Frame();

        Assert.Equal(0, offMain);
        Assert.Equal(8 * perThread, seen.Count);
        // Order is promised within each producer only; how the eight interleave is left open.
        foreach (var group in seen.GroupBy(s => s.Thread))
            Assert.Equal(Enumerable.Range(0, perThread), group.Select(s => s.Index));
        Assert.True(world.Runtime.MainThread.IsEmpty);
    }

    [Fact]
    public void WorkPostedByQueuedWorkWaitsForTheNextFrame()
    {
        var world = new TestWorld();
        var frames = new List<long>();
        world.Runtime.MainThread.Post(() =>
        {
            frames.Add(world.Runtime.Time.FrameCount);
            // The outer action runs in frame 1 and posts this one, which must wait for frame 2.
            // Otherwise, work that posts itself again would keep a frame from ending.
            world.Runtime.MainThread.Post(() => frames.Add(world.Runtime.Time.FrameCount));
        });

        world.Frame();
        world.Frame();

        Assert.Equal([1, 2], frames);
    }

    [Fact]
    public void TheSameSeedGivesTheSameNumbers()
    {
        static List<float> Draw(int seed)
        {
            // The world is created only for its effect on Rng, which it seeds.
            _ = new TestWorld(seed: seed);
            var numbers = new List<float>();
            for (var i = 0; i < 20; i++)
            {
                // The integer overload excludes its upper bound, so it gives 0 to 11, which the
                // range check below confirms. Integers land on the even indices of the list and
                // floats on the odd ones.
                numbers.Add(Rng.Range(0, 12));
                numbers.Add(Rng.Range(-1f, 1f));
            }
            return numbers;
        }

        Assert.Equal(Draw(42), Draw(42));
        Assert.NotEqual(Draw(42), Draw(43));
        var draws = Draw(5).Where((_, i) => i % 2 == 0).ToList();
        Assert.All(draws, n => Assert.InRange(n, 0, 11));
        Assert.All(Draw(5).Where((_, i) => i % 2 == 1), n => Assert.InRange(n, -1f, 1f));
        // An empty integer range gives its lower bound instead of throwing.
        Assert.Equal(3, Rng.Range(3, 3));
    }

    [Fact]
    public void ASecondRuntimeLeavesTheFirstsObjectsAliveAndOnlyAnEndedRuntimesObjectsTestAsNone()
    {
        var first = new TestWorld();
        var a = first.Root("a");
        var probe = first.Probe(a, "a");
        first.Frame();

        // A bare runtime does not take over as the current one; creating a TestWorld does.
        _ = new GameRuntime();
        Assert.Same(first.Runtime, GameRuntime.Current);
        var second = new TestWorld();
        Assert.Same(second.Runtime, GameRuntime.Current);
        Assert.True(a.IsAlive);
        Assert.True(probe.IsAlive);

        first.Host.Dispose();
        // After its host is disposed the world's frame does nothing, so the probe's update count
        // stays at 1.
        first.Frame();
        Assert.False(a.IsAlive);
        Assert.False(probe.IsAlive);
        Assert.Equal(1, first.Journal.Count("a.Update"));
        // Disposing the first host leaves Current alone, because by then it refers to the second
        // runtime.
        Assert.Same(second.Runtime, GameRuntime.Current);

        second.Host.Dispose();
        Assert.Null(GameRuntime.CurrentOrNull);
    }
}
