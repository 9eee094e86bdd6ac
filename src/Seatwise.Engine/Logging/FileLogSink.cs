using System.Globalization;

namespace Seatwise.Engine.Logging;

/// <summary>
/// Appends time-stamped lines to a log file started afresh for each run; the previous run's file is
/// kept beside it (".prev" before the extension). The file stops growing at <see cref="MaxBytes"/>
/// with a line that says so; the console still gets every line. A failing disk never throws from here.
/// </summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    /// <summary>The most a run writes to its log file.</summary>
    public const long MaxBytes = 16 * 1024 * 1024;

    private readonly StreamWriter _writer;
    private readonly long _maxBytes;
    private long _written;
    private bool _full;

    public FileLogSink(string path, long maxBytes = MaxBytes)
    {
        var full = Path.GetFullPath(path);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        KeepPrevious(full);
        _maxBytes = maxBytes;
        // No buffer in the file stream: a line the disk refused is dropped, not written again at dispose.
        _writer = new StreamWriter(new FileStream(full, FileMode.Create, FileAccess.Write, FileShare.Read, bufferSize: 0)) { AutoFlush = true };
    }

    /// <summary>Where the previous run's log of <paramref name="path"/> is kept: log.txt gives log.prev.txt.</summary>
    public static string PreviousPath(string path) =>
        Path.Combine(Path.GetDirectoryName(path) ?? "", Path.GetFileNameWithoutExtension(path) + ".prev" + Path.GetExtension(path));

    public void Write(LogLevel level, string message)
    {
        if (_full) return;
        var line = DateTime.UtcNow.ToString("HH:mm:ss.fff", CultureInfo.InvariantCulture)
            + (level switch { LogLevel.Warning => " [warning] ", LogLevel.Error => " [error] ", _ => " [info] " })
            + message;
        // Characters, not bytes: close enough for a cap, and free to count.
        _written += line.Length + 1;
        if (_written > _maxBytes)
        {
            _full = true;
            line = $"{DateTime.UtcNow.ToString("HH:mm:ss.fff", CultureInfo.InvariantCulture)} [warning] The log file reached {_maxBytes / (1024 * 1024)} MB; later lines go to the console only";
        }
        _writer.WriteLine(line);
    }

    public void Dispose()
    {
        try
        {
            _writer.Dispose();
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // A full disk at quit: the lines it refused are lost, the game still ends cleanly.
        }
    }

    private static void KeepPrevious(string path)
    {
        try
        {
            // An empty file (a run that logged nothing) never replaces a real previous log.
            var info = new FileInfo(path);
            // Measured where it points: a link to an empty file or a device is no log worth keeping.
            var content = info.LinkTarget is null ? info : info.ResolveLinkTarget(returnFinalTarget: true) as FileInfo;
            if (info.Exists && content is { Exists: true, Length: > 0 }) File.Move(path, PreviousPath(path), overwrite: true);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // The new log overwrites the old one then; the run itself goes on.
        }
    }
}
