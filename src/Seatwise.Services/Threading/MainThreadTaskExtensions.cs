namespace Seatwise.Services.Threading;

/// <summary>
/// Continuations that run on the main thread once a service task has finished, whether it ran to
/// completion, faulted or was cancelled. The continuation always goes through the queue, even when
/// the task had already finished, so it never runs inside the call that set it up.
/// </summary>
public static class MainThreadTaskExtensions
{
    /// <summary>
    /// Runs <paramref name="continuation"/> with the finished task on the main thread. The returned
    /// task ends after the continuation has run; it faults with whatever the continuation throws, which
    /// is also reported to the queue.
    /// </summary>
    public static Task ContinueWithOnMainThread(this Task task, IMainThreadQueue queue, Action<Task> continuation)
    {
        ArgumentNullException.ThrowIfNull(continuation);
        return task.ContinueWithOnMainThread(queue, t =>
        {
            continuation(t);
            return true;
        });
    }

    /// <summary>Runs <paramref name="continuation"/> with the finished task on the main thread.</summary>
    public static Task ContinueWithOnMainThread<T>(this Task<T> task, IMainThreadQueue queue, Action<Task<T>> continuation)
    {
        ArgumentNullException.ThrowIfNull(continuation);
        return task.ContinueWithOnMainThread(queue, t =>
        {
            continuation(t);
            return true;
        });
    }

    /// <summary>Runs <paramref name="continuation"/> on the main thread; the returned task carries its result.</summary>
    public static Task<TResult> ContinueWithOnMainThread<TResult>(this Task task, IMainThreadQueue queue, Func<Task, TResult> continuation)
    {
        ArgumentNullException.ThrowIfNull(task);
        ArgumentNullException.ThrowIfNull(queue);
        ArgumentNullException.ThrowIfNull(continuation);
        var done = new TaskCompletionSource<TResult>(TaskCreationOptions.RunContinuationsAsynchronously);
        task.ContinueWith(
            finished => queue.Post(() =>
            {
                try
                {
                    done.TrySetResult(continuation(finished));
                }
                catch (OperationCanceledException)
                {
                    done.TrySetCanceled();
                }
                catch (Exception exception)
                {
                    queue.ReportFault(exception);
                    done.TrySetException(exception);
                }
            }),
            CancellationToken.None,
            TaskContinuationOptions.ExecuteSynchronously,
            TaskScheduler.Default);
        return done.Task;
    }

    /// <summary>Runs <paramref name="continuation"/> on the main thread; the returned task carries its result.</summary>
    public static Task<TResult> ContinueWithOnMainThread<T, TResult>(this Task<T> task, IMainThreadQueue queue, Func<Task<T>, TResult> continuation)
    {
        ArgumentNullException.ThrowIfNull(continuation);
        return ((Task)task).ContinueWithOnMainThread(queue, _ => continuation(task));
    }
}
