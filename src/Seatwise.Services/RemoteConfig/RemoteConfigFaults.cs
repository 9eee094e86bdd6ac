using System.Collections.Concurrent;

namespace Seatwise.Services.RemoteConfig;

/// <summary>
/// Scripted faults of the remote-configuration service, settable from any thread. Fetch outcomes
/// apply to fetches that would reach the source (a fetch answered from the cache takes none):
/// first the queued ones, one per fetch, then <see cref="DefaultFetchFault"/>. Live-update polls and
/// file watching are not scripted here; use <see cref="RemoteConfigService.SimulatePushedUpdate"/> and
/// <see cref="RemoteConfigService.SimulateListenerError"/>.
/// </summary>
public sealed class RemoteConfigFaults
{
    private readonly ConcurrentQueue<FetchFault> _queued = new();
    private volatile FetchFault _default = FetchFault.None;
    private volatile bool _infoReadThrows;
    private volatile bool _fetchStartThrows;

    /// <summary>Outcome of every fetch once the queue is empty (default <see cref="FetchFault.None"/>).</summary>
    public FetchFault DefaultFetchFault
    {
        get => _default;
        set => _default = value ?? FetchFault.None;
    }

    /// <summary>While true, reading <see cref="RemoteConfigService.Info"/> throws <see cref="InvalidOperationException"/>.</summary>
    public bool InfoReadThrows
    {
        get => _infoReadThrows;
        set => _infoReadThrows = value;
    }

    /// <summary>While true, the fetch calls throw <see cref="InvalidOperationException"/> at once instead of returning a task.</summary>
    public bool FetchStartThrows
    {
        get => _fetchStartThrows;
        set => _fetchStartThrows = value;
    }

    /// <summary>Queues the outcome of one coming fetch.</summary>
    public void EnqueueFetch(FetchFault fault)
    {
        ArgumentNullException.ThrowIfNull(fault);
        _queued.Enqueue(fault);
    }

    /// <summary>Drops every queued outcome and resets all switches.</summary>
    public void Clear()
    {
        _queued.Clear();
        _default = FetchFault.None;
        _infoReadThrows = false;
        _fetchStartThrows = false;
    }

    internal FetchFault TakeNext() => _queued.TryDequeue(out var fault) ? fault : _default;
}
