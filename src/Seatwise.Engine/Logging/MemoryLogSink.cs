/*
 * Collects log entries in a list that also serves as the lock for adding, copying and clearing.
 */
namespace Seatwise.Engine.Logging;

/// <summary>Keeps every line in memory, so tests can read what was logged.</summary>
public sealed class MemoryLogSink : ILogSink
{
    private readonly List<LogEntry> _entries = [];

    public IReadOnlyList<LogEntry> Entries
    {
        get
        {
            // The copy is made under the lock, so callers can enumerate it while other threads
            // keep logging.
            lock (_entries) return _entries.ToArray();
        }
    }

    public void Write(LogLevel level, string message)
    {
        lock (_entries) _entries.Add(new LogEntry(level, message));
    }

    public bool Contains(string message, LogLevel? level = null) =>
        Entries.Any(e => e.Message == message && (level is null || e.Level == level));

    public void Clear()
    {
        lock (_entries) _entries.Clear();
    }
}
