using Seatwise.Engine.Logging;

namespace Seatwise.Engine.Desktop.Rendering;

/// <summary>Where art files are and which of them failed, so that each problem is logged once.</summary>
public sealed class ArtFiles(string contentDirectory)
{
    private readonly HashSet<string> _reported = new(StringComparer.Ordinal);
    private readonly object _gate = new();

    public string ContentDirectory { get; } = contentDirectory;

    /// <summary>The file of a content-relative (or absolute) art path.</summary>
    public string Resolve(string path) => Path.IsPathRooted(path) ? path : Path.Combine(ContentDirectory, path);

    /// <summary>Logs a missing or broken art file the first time it is seen.</summary>
    public void Report(string path, string problem)
    {
        lock (_gate)
        {
            if (!_reported.Add(path)) return;
        }
        Log.Error($"Art file {path} could not be loaded ({problem}); a placeholder is drawn");
    }

    public bool WasReported(string path)
    {
        lock (_gate) return _reported.Contains(path);
    }
}
