/*
 * Pins down how continuations reach the main thread: they run only when the queue is pumped, on
 * the pumping thread, whatever state the first task ended in. Each test uses a manual queue, so it
 * decides when the work runs and can check the state before and after.
 */
using Seatwise.Services.Tests.Support;
using Seatwise.Services.Threading;

namespace Seatwise.Services.Tests.Threading;

public sealed class MainThreadTaskExtensionsTests
{
    public static TheoryData<string> FinishedTasks => ["ran", "faulted", "cancelled"];

    private static Task<int> Finished(string kind) => kind switch
    {
        "ran" => Task.FromResult(7),
        "faulted" => Task.FromException<int>(new InvalidOperationException("boom")),
        _ => Task.FromCanceled<int>(new CancellationToken(canceled: true)),
    };

    [Theory]
    [MemberData(nameof(FinishedTasks))]
    public void ContinuationWaitsForTheQueueEvenWhenTheTaskHadAlreadyFinished(string kind)
    {
        var queue = new ManualMainThreadQueue();
        var mainThread = Environment.CurrentManagedThreadId;
        Task<int>? seen = null;
        var thread = -1;

        var after = Finished(kind).ContinueWithOnMainThread(queue, t =>
        {
            seen = t;
            thread = Environment.CurrentManagedThreadId;
        });

        // The first task is already finished, yet nothing may have run inline: the continuation
        // has to sit in the queue until RunPending.
        Assert.Null(seen);
        Assert.False(after.IsCompleted);
        Assert.Equal(1, queue.RunPending());
        Assert.NotNull(seen);
        // Exactly one of these three flags is expected to be true for each kind, so the
        // continuation must receive the original task with its outcome intact.
        Assert.Equal(kind == "ran", seen!.IsCompletedSuccessfully);
        Assert.Equal(kind == "faulted", seen.IsFaulted);
        Assert.Equal(kind == "cancelled", seen.IsCanceled);
        Assert.Equal(mainThread, thread);
        Assert.True(after.IsCompletedSuccessfully);
    }

    [Fact]
    public async Task ContinuationOfALaterTaskRunsThroughTheQueueAndCarriesItsResult()
    {
        var queue = new ManualMainThreadQueue();
        var source = new TaskCompletionSource<int>();
        var after = source.Task.ContinueWithOnMainThread(queue, t => t.Result * 2);

        Assert.Equal(0, queue.Pending);
        // Completed on a pool thread, so the continuation has to cross over to the queue; 21
        // doubled gives the 42 checked below.
        await Task.Run(() => source.SetResult(21));
        queue.PumpUntil(() => after.IsCompleted);

        Assert.Equal(42, await after);
    }

    [Fact]
    public async Task ThrowingContinuationFaultsTheReturnedTaskAndIsReportedToTheQueueWhichGoesOn()
    {
        var queue = new ManualMainThreadQueue();
        // A lambda that only throws fits both an Action and a Func, so the cast settles which
        // overload is called.
        var after = Task.CompletedTask.ContinueWithOnMainThread(queue, (Action<Task>)(_ => throw new FormatException("bad")));

        queue.RunPending();

        // The failure must show in two places, the returned task and the queue's fault list, while
        // RunPending above returns without throwing.
        await Assert.ThrowsAsync<FormatException>(() => after);
        Assert.Equal("bad", Assert.Single(queue.Faults).Message);
    }
}
