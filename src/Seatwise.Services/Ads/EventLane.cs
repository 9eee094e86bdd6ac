namespace Seatwise.Services.Ads;

/// <summary>
/// Runs posted actions one after another on thread-pool threads, in the order of posting, never on
/// the posting thread's stack. A simulator raises its worker-thread events through one lane, so the
/// events of one ad keep their order as on a real network.
/// </summary>
internal sealed class EventLane
{
    private readonly Lock _gate = new();
    private readonly Queue<Action> _work = new();
    private readonly IServiceLog _log;
    private readonly string _name;
    private bool _running;

    public EventLane(string name, IServiceLog log)
    {
        _name = name;
        _log = log;
    }

    public void Post(Action action)
    {
        lock (_gate)
        {
            _work.Enqueue(action);
            if (_running)
            {
                return;
            }

            _running = true;
        }

        ThreadPool.UnsafeQueueUserWorkItem(static lane => lane.Drain(), this, preferLocal: false);
    }

    private void Drain()
    {
        while (true)
        {
            Action next;
            lock (_gate)
            {
                if (!_work.TryDequeue(out next!))
                {
                    _running = false;
                    return;
                }
            }

            try
            {
                next();
            }
            catch (Exception exception)
            {
                _log.Fail($"{_name}: an event handler threw: {exception}");
            }
        }
    }
}
