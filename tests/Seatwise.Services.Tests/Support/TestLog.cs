/*
 * Keeps log lines in memory under a lock, so that services can write from several threads while a
 * test reads and filters them by level.
 */
namespace Seatwise.Services.Tests.Support;

/// <summary>Collects service log lines from any thread.</summary>
public sealed class TestLog : IServiceLog
{
    private readonly Lock _gate = new();
    private readonly List<(ServiceLogLevel Level, string Message)> _lines = [];

    public IReadOnlyList<(ServiceLogLevel Level, string Message)> Lines
    {
        get
        {
            lock (_gate)
            {
                // A copy, so a caller can enumerate it while other threads go on writing.
                return [.. _lines];
            }
        }
    }

    public IEnumerable<string> At(ServiceLogLevel level) => Lines.Where(l => l.Level == level).Select(l => l.Message);

    public void Write(ServiceLogLevel level, string message)
    {
        lock (_gate)
        {
            _lines.Add((level, message));
        }
    }
}
