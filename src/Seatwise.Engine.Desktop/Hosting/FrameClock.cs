namespace Seatwise.Engine.Desktop.Hosting;

/// <summary>
/// Paces the window's frames and measures them: at most <c>focusedFps</c> frames a second while the
/// window has focus and <c>unfocusedFps</c> while it has not (or is minimised). Pacing only spaces the
/// frames out: each frame is given the whole real time since the one before, so the game's timers,
/// countdowns and delays keep exactly the same timing at any rate.
/// </summary>
internal sealed class FrameClock
{
    private readonly Func<TimeSpan> _now;
    private readonly Action<TimeSpan> _sleep;
    private readonly TimeSpan _focusedFrame;
    private readonly TimeSpan _unfocusedFrame;
    private TimeSpan _frameStart;
    private int _framesAtOnce;

    /// <param name="now">A monotonic clock.</param>
    /// <param name="sleep">Waits about that long (it may wake late).</param>
    /// <param name="focusedFps">Frames a second with focus; 0 or less for no limit.</param>
    /// <param name="unfocusedFps">Frames a second without focus; 0 or less for the focused rate.</param>
    public FrameClock(Func<TimeSpan> now, Action<TimeSpan> sleep, double focusedFps, double unfocusedFps)
    {
        _now = now;
        _sleep = sleep;
        _focusedFrame = focusedFps > 0 ? TimeSpan.FromSeconds(1 / focusedFps) : TimeSpan.Zero;
        _unfocusedFrame = unfocusedFps > 0 ? TimeSpan.FromSeconds(1 / unfocusedFps) : _focusedFrame;
        _frameStart = now();
    }

    public bool Focused { get; set; } = true;

    /// <summary>The shortest time between two frames now.</summary>
    public TimeSpan FrameTime => Focused ? _focusedFrame : _unfocusedFrame;

    /// <summary>Real time since the current frame began.</summary>
    public TimeSpan SinceFrameStart => _now() - _frameStart;

    /// <summary>
    /// Restarts the measure, so the first frame does not count the time spent setting up. The next
    /// <paramref name="framesAtOnce"/> frames start without waiting; they still carry all the real time.
    /// </summary>
    public void Restart(int framesAtOnce = 0)
    {
        _frameStart = _now();
        _framesAtOnce = framesAtOnce;
    }

    /// <summary>Waits until the next frame is due, starts it and returns the real seconds since the last one started.</summary>
    public double NextFrame()
    {
        var wait = FrameTime - (_now() - _frameStart);
        if (_framesAtOnce > 0)
            _framesAtOnce--;
        // Sleep wakes late by up to a millisecond or so; waking a little early keeps the rate.
        else if (wait > TimeSpan.FromMilliseconds(2))
            _sleep(wait - TimeSpan.FromMilliseconds(1));
        var now = _now();
        var seconds = (now - _frameStart).TotalSeconds;
        _frameStart = now;
        return seconds;
    }
}
