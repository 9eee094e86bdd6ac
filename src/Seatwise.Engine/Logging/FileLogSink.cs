namespace Seatwise.Engine.Logging;

/// <summary>Appends time-stamped lines to a log file; the file is started afresh for each run.</summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    private readonly StreamWriter _writer;

    public FileLogSink(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        _writer = new StreamWriter(new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read)) { AutoFlush = true };
    }

    public void Write(LogLevel level, string message)
    {
        _writer.Write(DateTime.UtcNow.ToString("HH:mm:ss.fff", System.Globalization.CultureInfo.InvariantCulture));
        _writer.Write(level switch { LogLevel.Warning => " [warning] ", LogLevel.Error => " [error] ", _ => " [info] " });
        _writer.WriteLine(message);
    }

    public void Dispose() => _writer.Dispose();
}
