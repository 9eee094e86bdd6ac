using System.Collections.Concurrent;
using Seatwise.Services.Threading;

namespace Seatwise.Services.Tests.Support;

/// <summary>A main-thread queue that runs its work only when the test pumps it, on the test's thread.</summary>
public sealed class ManualMainThreadQueue : IMainThreadQueue
{
    private readonly ConcurrentQueue<Action> _work = new();

    public int Pending => _work.Count;

    /// <summary>What continuations run through this queue have thrown.</summary>
    public ConcurrentQueue<Exception> Faults { get; } = new();

    public void Post(Action action) => _work.Enqueue(action);

    public void ReportFault(Exception exception) => Faults.Enqueue(exception);

    public int RunPending()
    {
        var ran = 0;
        while (_work.TryDequeue(out var action))
        {
            action();
            ran++;
        }

        return ran;
    }

    /// <summary>Pumps until <paramref name="done"/> holds, failing after a few seconds.</summary>
    public void PumpUntil(Func<bool> done, int timeoutMs = 5000)
    {
        var deadline = Environment.TickCount64 + timeoutMs;
        while (true)
        {
            RunPending();
            if (done())
            {
                return;
            }

            if (Environment.TickCount64 > deadline)
            {
                throw new TimeoutException("The main-thread queue did not reach the expected state in time.");
            }

            Thread.Sleep(2);
        }
    }
}
