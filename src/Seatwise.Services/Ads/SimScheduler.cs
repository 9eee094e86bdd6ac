using Seatwise.Services.Threading;

namespace Seatwise.Services.Ads;

/// <summary>
/// Timing and delivery of a simulator's answers: waits on the injected clock, then hands the answer
/// to the worker lane or to the main-thread queue. Nothing is ever run inside the call that asked
/// for it.
/// </summary>
internal sealed class SimScheduler
{
    private readonly TimeProvider _time;
    private readonly IMainThreadQueue? _mainThread;
    private readonly EventLane _lane;
    private readonly IServiceLog _log;
    private readonly string _name;
    private readonly Lock _gate = new();
    private readonly HashSet<ITimer> _timers = [];

    public SimScheduler(string name, TimeProvider time, IMainThreadQueue? mainThread, IServiceLog log)
    {
        _name = name;
        _time = time;
        _mainThread = mainThread;
        _log = log;
        _lane = new EventLane(name, log);
    }

    public TimeProvider Time => _time;

    /// <summary>Runs <paramref name="action"/> after <paramref name="delay"/>, on a worker or, when asked and possible, on the main thread.</summary>
    public void After(TimeSpan delay, bool onMainThread, Action action)
    {
        if (delay <= TimeSpan.Zero)
        {
            Deliver(onMainThread, action);
            return;
        }

        var fired = 0;
        ITimer? timer = null;
        lock (_gate)
        {
            timer = _time.CreateTimer(
                _ =>
                {
                    if (Interlocked.Exchange(ref fired, 1) != 0)
                    {
                        return;
                    }

                    lock (_gate)
                    {
                        if (timer is not null)
                        {
                            _timers.Remove(timer);
                        }
                    }

                    timer?.Dispose();
                    Deliver(onMainThread, action);
                },
                null,
                delay,
                Timeout.InfiniteTimeSpan);
            if (fired == 0)
            {
                _timers.Add(timer);
            }
        }
    }

    /// <summary>Hands an action over without delay; it runs after the caller has returned.</summary>
    public void Deliver(bool onMainThread, Action action)
    {
        if (onMainThread && _mainThread is not null)
        {
            _mainThread.Post(() => Guarded(action));
        }
        else
        {
            _lane.Post(action);
        }
    }

    private void Guarded(Action action)
    {
        try
        {
            action();
        }
        catch (Exception exception)
        {
            _log.Fail($"{_name}: an event handler threw: {exception}");
        }
    }
}
