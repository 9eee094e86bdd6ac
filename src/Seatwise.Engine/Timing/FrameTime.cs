namespace Seatwise.Engine.Timing;

/// <summary>The frame clock of one runtime: scaled and real frame time, time scale and time since start.</summary>
public sealed class FrameTime
{
    /// <summary>The longest frame the scaled clock accepts; a longer stall is counted as this much.</summary>
    public const float MaximumDeltaTime = 1f / 3f;

    private float _timeScale = 1f;

    /// <summary>Scaled seconds of the current frame (0 while the time scale is 0).</summary>
    public float DeltaTime { get; private set; }

    /// <summary>Real seconds of the current frame.</summary>
    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Scaled seconds since start.</summary>
    public double Time { get; private set; }

    /// <summary>Real seconds since start.</summary>
    public double RealtimeSinceStartup { get; private set; }

    /// <summary>Frames begun since start.</summary>
    public long FrameCount { get; private set; }

    /// <summary>Multiplier of scaled time; 0 holds every scaled timer.</summary>
    public float TimeScale
    {
        get => _timeScale;
        set
        {
            if (value < 0 || float.IsNaN(value)) throw new ArgumentOutOfRangeException(nameof(value), "time scale must be 0 or more");
            _timeScale = value;
        }
    }

    /// <param name="holdScaled">Moves real time only, as while the game is suspended.</param>
    internal void Advance(double realSeconds, bool holdScaled = false)
    {
        if (realSeconds < 0 || double.IsNaN(realSeconds)) realSeconds = 0;
        FrameCount++;
        UnscaledDeltaTime = (float)realSeconds;
        RealtimeSinceStartup += realSeconds;
        DeltaTime = holdScaled ? 0 : (float)Math.Min(realSeconds, MaximumDeltaTime) * _timeScale;
        Time += DeltaTime;
    }
}
