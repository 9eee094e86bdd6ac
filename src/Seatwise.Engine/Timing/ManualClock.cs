namespace Seatwise.Engine.Timing;

/// <summary>
/// A clock that only moves when told to. It drives the headless host's real time, the wall clock
/// and every timer created from it, so tests can move time by frames or by seconds.
/// </summary>
public sealed class ManualClock : TimeProvider
{
    private readonly object _gate = new();
    private readonly List<ManualTimer> _timers = [];
    private DateTimeOffset _utcNow;
    private long _timestamp;
    private TimeZoneInfo _zone;

    public ManualClock(DateTimeOffset? start = null, TimeZoneInfo? zone = null)
    {
        _utcNow = start ?? new DateTimeOffset(2027, 1, 1, 9, 0, 0, TimeSpan.Zero);
        _zone = zone ?? TimeZoneInfo.Utc;
    }

    public override TimeZoneInfo LocalTimeZone => _zone;

    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    public override DateTimeOffset GetUtcNow()
    {
        lock (_gate) return _utcNow;
    }

    public override long GetTimestamp()
    {
        lock (_gate) return _timestamp;
    }

    /// <summary>Changes the zone the local time is computed in.</summary>
    public void SetZone(TimeZoneInfo zone)
    {
        lock (_gate) _zone = zone;
    }

    /// <summary>Moves the wall clock alone (a clock that jumps); real time and timers are not moved.</summary>
    public void SetUtcNow(DateTimeOffset utcNow)
    {
        lock (_gate) _utcNow = utcNow;
    }

    /// <summary>Moves real time and the wall clock forward, firing every timer that falls due, in order.</summary>
    public void Advance(TimeSpan by)
    {
        if (by < TimeSpan.Zero) throw new ArgumentOutOfRangeException(nameof(by));
        long target;
        lock (_gate) target = _timestamp + by.Ticks;
        while (true)
        {
            ManualTimer? due = null;
            lock (_gate)
            {
                foreach (var timer in _timers)
                {
                    if (timer.DueAt <= target && (due is null || timer.DueAt < due.DueAt)) due = timer;
                }
                if (due is null)
                {
                    _utcNow += TimeSpan.FromTicks(target - _timestamp);
                    _timestamp = target;
                    return;
                }
                _utcNow += TimeSpan.FromTicks(due.DueAt - _timestamp);
                _timestamp = due.DueAt;
                due.Rearm();
            }
            due.Fire();
        }
    }

    public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period)
    {
        var timer = new ManualTimer(this, callback, state);
        timer.Change(dueTime, period);
        return timer;
    }

    private sealed class ManualTimer(ManualClock clock, TimerCallback callback, object? state) : ITimer
    {
        private long _period = -1;

        public long DueAt { get; private set; } = long.MaxValue;

        public bool Change(TimeSpan dueTime, TimeSpan period)
        {
            lock (clock._gate)
            {
                clock._timers.Remove(this);
                _period = period == Timeout.InfiniteTimeSpan ? -1 : period.Ticks;
                if (dueTime == Timeout.InfiniteTimeSpan) return true;
                DueAt = clock._timestamp + Math.Max(0, dueTime.Ticks);
                clock._timers.Add(this);
            }
            return true;
        }

        // Called under the clock's lock once the timer is due.
        public void Rearm()
        {
            clock._timers.Remove(this);
            if (_period > 0)
            {
                DueAt += _period;
                clock._timers.Add(this);
            }
        }

        public void Fire() => callback(state);

        public void Dispose()
        {
            lock (clock._gate) clock._timers.Remove(this);
        }

        public ValueTask DisposeAsync()
        {
            Dispose();
            return ValueTask.CompletedTask;
        }
    }
}
