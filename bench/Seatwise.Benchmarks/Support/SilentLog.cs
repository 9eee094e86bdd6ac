using Seatwise.Engine.Logging;

namespace Seatwise.Benchmarks.Support;

/// <summary>
/// Drops every line, so the figures hold the game's own cost of logging (building the texts) without a
/// console or a file behind it; errors are kept for the checks.
/// </summary>
internal sealed class SilentLog : ILogSink
{
    public static readonly SilentLog Instance = new();

    public string? FirstError { get; private set; }

    public static void Install() => Log.SetSinks(Instance);

    public void Write(LogLevel level, string message)
    {
        if (level == LogLevel.Error) FirstError ??= message;
    }
}
