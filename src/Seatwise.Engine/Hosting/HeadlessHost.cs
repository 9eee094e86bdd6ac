using Seatwise.Engine.Preferences;
using Seatwise.Engine.Runtime;
using Seatwise.Engine.Timing;

namespace Seatwise.Engine.Hosting;

/// <summary>
/// Runs the frame loop with no window on a manual clock that drives scaled, real and wall time, for
/// tests and benchmarks: advance it frame by frame or by seconds. A new host first runs
/// <see cref="Starting"/> (a test assembly resets the game's static state there), then makes its runtime
/// current; <see cref="Dispose"/> ends the runtime.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    public const float DefaultFrameSeconds = 1f / 60f;

    public HeadlessHost(PreferencesStore? preferences = null, int seed = 1, ManualClock? clock = null)
    {
        Starting?.Invoke();
        Clock = clock ?? new ManualClock();
        Runtime = new GameRuntime(Clock, preferences ?? new PreferencesStore(Clock), seed);
        Runtime.MakeCurrent();
    }

    /// <summary>
    /// Runs at the start of every new host, before its runtime is made: the one place where tests reset
    /// static state that outlives a runtime, so every fixture built on a host starts clean.
    /// </summary>
    public static event Action? Starting;

    public ManualClock Clock { get; }

    public GameRuntime Runtime { get; }

    /// <summary>Runs one frame of the given real length.</summary>
    public void Frame(float seconds = DefaultFrameSeconds)
    {
        Runtime.MakeCurrent();
        Clock.Advance(TimeSpan.FromSeconds(seconds));
        Runtime.RunFrame(seconds);
    }

    /// <summary>Runs frames until the given real time has passed.</summary>
    public void Advance(float seconds, float frameSeconds = DefaultFrameSeconds)
    {
        var frames = (int)Math.Ceiling(seconds / frameSeconds - 1e-4);
        for (var i = 0; i < frames; i++) Frame(frameSeconds);
    }

    /// <summary>Runs frames until a condition holds, failing after a bound.</summary>
    public void RunUntil(Func<bool> condition, float maxSeconds = 60, float frameSeconds = DefaultFrameSeconds)
    {
        var frames = (int)(maxSeconds / frameSeconds);
        for (var i = 0; i < frames && !condition(); i++) Frame(frameSeconds);
        if (!condition()) throw new TimeoutException($"condition not met within {maxSeconds} s");
    }

    /// <summary>Ends the runtime: its frames do nothing from now on and its objects test as none.</summary>
    public void Dispose() => Runtime.End();
}
