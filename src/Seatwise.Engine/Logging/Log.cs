namespace Seatwise.Engine.Logging;

/// <summary>
/// The game's log: information, warning and error lines, written to every attached sink.
/// Safe to call from any thread.
/// </summary>
public static class Log
{
    /// <summary>Longer lines are cut here, so that a huge value (a file, an address) cannot flood the log.</summary>
    public const int MaxLineLength = 8 * 1024;

    private static readonly object Gate = new();
    private static ILogSink[] _sinks = [new ConsoleLogSink()];

    /// <summary>Replaces all sinks.</summary>
    public static void SetSinks(params ILogSink[] sinks)
    {
        lock (Gate) _sinks = sinks;
    }

    /// <summary>Adds a sink beside the current ones.</summary>
    public static void AddSink(ILogSink sink)
    {
        lock (Gate) _sinks = [.. _sinks, sink];
    }

    /// <summary>Removes a sink if attached.</summary>
    public static void RemoveSink(ILogSink sink)
    {
        lock (Gate) _sinks = Array.FindAll(_sinks, s => !ReferenceEquals(s, sink));
    }

    public static void Info(string message) => Write(LogLevel.Info, message);

    public static void Warning(string message) => Write(LogLevel.Warning, message);

    public static void Error(string message) => Write(LogLevel.Error, message);

    public static void Write(LogLevel level, string message)
    {
        if (message.Length > MaxLineLength)
            message = string.Concat(message.AsSpan(0, MaxLineLength), $"… ({message.Length - MaxLineLength} more characters)");
        lock (Gate)
        {
            foreach (var sink in _sinks)
            {
                try
                {
                    sink.Write(level, message);
                }
                catch (Exception ex) when (ex is IOException or ObjectDisposedException)
                {
                    // A full disk, a closed console or a log file closed at quit must never take the game down with it.
                }
            }
        }
    }
}
