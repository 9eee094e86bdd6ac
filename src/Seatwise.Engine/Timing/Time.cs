namespace Seatwise.Engine.Timing;

/// <summary>The current runtime's frame clock, for game code.</summary>
public static class Time
{
    private static FrameTime Current => Runtime.GameRuntime.Current.Time;

    /// <summary>Scaled seconds of this frame.</summary>
    public static float DeltaTime => Current.DeltaTime;

    /// <summary>Real seconds of this frame.</summary>
    public static float UnscaledDeltaTime => Current.UnscaledDeltaTime;

    /// <summary>Scaled seconds since start.</summary>
    public static float Elapsed => (float)Current.Time;

    /// <summary>Real seconds since start.</summary>
    public static float RealtimeSinceStartup => (float)Current.RealtimeSinceStartup;

    public static long FrameCount => Current.FrameCount;

    /// <summary>Multiplier of scaled time; 0 holds every scaled timer while per-frame steps go on.</summary>
    public static float TimeScale
    {
        get => Current.TimeScale;
        set => Current.TimeScale = value;
    }
}
