/*
 * Keeps a lock-guarded list of event names paired with the thread that added each one, so that
 * tests can check order and threading together.
 */
namespace Seatwise.Services.Tests.Ads;

/// <summary>Collects event names from any thread, with the thread each arrived on.</summary>
internal sealed class EventRecorder
{
    private readonly Lock _gate = new();
    private readonly List<(string Name, int Thread)> _events = [];

    public IReadOnlyList<string> Names
    {
        get
        {
            // The list is copied under the lock, so a caller can enumerate the result while
            // workers go on adding events.
            lock (_gate)
            {
                return [.. _events.Select(e => e.Name)];
            }
        }
    }

    public IReadOnlyList<int> Threads
    {
        get
        {
            lock (_gate)
            {
                return [.. _events.Select(e => e.Thread)];
            }
        }
    }

    public void Add(string name)
    {
        lock (_gate)
        {
            // The thread id is read here, on the thread that raised the event, and not when the
            // list is inspected.
            _events.Add((name, Environment.CurrentManagedThreadId));
        }
    }

    public Action Recorder(string name) => () => Add(name);

    public void Clear()
    {
        lock (_gate)
        {
            _events.Clear();
        }
    }
}
