/*
 * Pins down how MainThreadDispatcher runs queued actions on the game's main thread: a limit per
 * frame, queue order, survival of exceptions, a place ahead of other components, no losses under
 * contention and no allocation when idle. Most tests call Init, enqueue closures that write into a
 * local list or array, step frames by hand and compare the result. The queue is reached through
 * static methods, while the component that drains it lives in the running game and is found by
 * type.
 */
using System.Reflection;
using Seatwise.Engine.Core;
using Seatwise.Engine.Logging;
using Seatwise.Game.Ads;
using Seatwise.Game.Tests.Ads.Support;

namespace Seatwise.Game.Tests.Ads;

public sealed class MainThreadDispatcherTests : IDisposable
{
    private readonly TestGame _game = new();

    public void Dispose() => _game.Dispose();

    private static MainThreadDispatcher? Dispatcher() => SceneObject.FindObjectOfType<MainThreadDispatcher>();

    [Fact]
    public void RunsAtMostTwelveQueuedActionsAFrameInQueueOrder()
    {
        var ran = new List<int>();
        for (var i = 0; i < 30; i++)
        {
            // A copy for each pass; the loop variable itself is shared by the closures, which
            // would then all add 30.
            var n = i;
            MainThreadDispatcher.Enqueue(() => ran.Add(n));
        }
        MainThreadDispatcher.Enqueue(null);
        // Init comes after the enqueues on purpose: actions queued before a dispatcher exists must
        // be kept for it. The null queued just above must not throw.
        MainThreadDispatcher.Init();

        var perFrame = new List<int>();
        for (var frame = 0; frame < 4; frame++)
        {
            var before = ran.Count;
            _game.Host.Frame();
            perFrame.Add(ran.Count - before);
        }

        // 30 actions at 12 a frame give 12, 12 and the remaining 6, and the fourth frame finds
        // nothing.
        Assert.Equal([12, 12, 6, 0], perFrame);
        Assert.Equal(Enumerable.Range(0, 30), ran);
    }

    [Fact]
    public void ThrowingActionIsLoggedWithThePrefixAndTheOthersStillRun()
    {
        MainThreadDispatcher.Init();
        var ran = new List<string>();
        var frames = new List<long>();
        MainThreadDispatcher.Enqueue(() => ran.Add("first"));
        MainThreadDispatcher.Enqueue(() => throw new InvalidOperationException("boom"));
        MainThreadDispatcher.Enqueue(() =>
        {
            ran.Add("third");
            frames.Add(_game.Host.Runtime.Time.FrameCount);
            // Queued while the queue is being drained. Three actions leave plenty of the 12 a
            // frame unused, yet this one must wait for the next frame, so an action that requeues
            // itself cannot hold up a frame.
            MainThreadDispatcher.Enqueue(() => frames.Add(_game.Host.Runtime.Time.FrameCount));
        });

        _game.Host.Frame();
        _game.Host.Frame();

        Assert.Equal(["first", "third"], ran);
        var error = Assert.Single(_game.Logged.Entries, e => e.Level == LogLevel.Error);
        Assert.StartsWith("[MainThreadDispatcher] Queued action threw: System.InvalidOperationException: boom", error.Message);
        Assert.Equal(2, frames.Count);
        Assert.Equal(frames[0] + 1, frames[1]);
    }

    [Fact]
    public void RunsBeforeTheOtherComponentsPerFrameSteps()
    {
        var order = new List<string>();
        var holder = new SceneObject("Watcher");
        holder.AddComponent(new FrameWatcher(order));
        _game.InFirstScene(scene => scene.Add(holder)).Start();
        MainThreadDispatcher.Init();
        _game.Host.Frame();
        // Drops the updates recorded while starting up, so the list holds just the frame under
        // test.
        order.Clear();

        MainThreadDispatcher.Enqueue(() => order.Add("queued"));
        _game.Host.Frame();

        Assert.Equal(["queued", "update"], order);
    }

    [Fact]
    public void EightThreadsEnqueueingWhileTheMainThreadDrainsLoseNothingAndRunNothingTwice()
    {
        const int threads = 8;
        const int perThread = 5000;
        MainThreadDispatcher.Init();
        // One slot for each action, so a lost action leaves 0 and a repeated one gives 2. The
        // increment needs no lock because the actions run on the main thread.
        var runs = new int[threads * perThread];
        using var go = new ManualResetEventSlim();
        var writers = Enumerable.Range(0, threads).Select(t => new Thread(() =>
        {
            go.Wait();
            for (var i = 0; i < perThread; i++)
            {
                var slot = t * perThread + i;
                MainThreadDispatcher.Enqueue(() => runs[slot]++);
            }
        })).ToList();
        writers.ForEach(w => w.Start());

        go.Set();
        while (writers.Any(w => w.IsAlive)) _game.Host.Frame();
        // Drains what is left once the writers have ended. The cap of 40,000 frames is ample at 12
        // actions a frame and stops the loop if an action was lost, leaving the assertion to
        // report it.
        var frames = 0;
        while (runs.Any(r => r == 0) && frames++ < runs.Length) _game.Host.Frame();

        Assert.All(runs, r => Assert.Equal(1, r));
    }

    [Fact]
    public void EmptyQueueFrameAllocatesNothing()
    {
        MainThreadDispatcher.Init();
        _game.Host.Frame();
        var dispatcher = Dispatcher()!;
        // A delegate bound once can be called without the allocations of a reflective Invoke. The
        // method is looked up by name, so renaming Update breaks this test.
        var step = typeof(MainThreadDispatcher).GetMethod("Update", BindingFlags.Instance | BindingFlags.NonPublic)!.CreateDelegate<Action>(dispatcher);
        // Warm-up rounds let one-time allocations, such as queue storage, happen before the
        // measurement.
        for (var i = 0; i < 5; i++)
        {
            MainThreadDispatcher.Enqueue(static () => { });
            step();
        }
        step();

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 1000; i++) step();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
    }

    [Fact]
    public void OneDispatcherForTheRunAndNoneOnceQuitting()
    {
        MainThreadDispatcher.Init();
        MainThreadDispatcher.Init();
        _game.Host.Frame();
        var first = Dispatcher()!;
        Assert.Equal("[MainThreadDispatcher]", first.Name);

        var copy = new SceneObject("Second dispatcher");
        copy.AddComponent<MainThreadDispatcher>();
        // A second dispatcher among the persistent objects must remove itself and its object,
        // leaving the first in charge.
        _game.Host.Runtime.Scenes.Persistent.Add(copy);
        _game.Host.Frame();

        Assert.False(copy.IsAlive);
        Assert.Single(SceneObject.FindObjectsOfType<MainThreadDispatcher>());
        Assert.True(first.IsAlive);

        _game.Host.Runtime.Quit();
        // With the dispatcher destroyed after Quit, Init must not create a replacement.
        first.SceneObject.Destroy();
        _game.Host.Frame();
        MainThreadDispatcher.Init();
        _game.Host.Frame();
        Assert.Null(Dispatcher());
    }

    private sealed class FrameWatcher(List<string> order) : Component
    {
        protected override void Update() => order.Add("update");
    }
}
