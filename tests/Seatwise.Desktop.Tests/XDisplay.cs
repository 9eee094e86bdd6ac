using System.Diagnostics;

namespace Seatwise.Desktop.Tests;

/// <summary>
/// A display for window tests: $DISPLAY when set, otherwise an Xvfb server started here when Xvfb is
/// installed; otherwise none, with the reason, and the window tests are skipped.
/// </summary>
public sealed class XDisplay : IDisposable
{
    private readonly Process? _server;

    public XDisplay()
    {
        var existing = Environment.GetEnvironmentVariable("DISPLAY");
        if (!string.IsNullOrEmpty(existing))
        {
            Name = existing;
            return;
        }
        var xvfb = FindOnPath("Xvfb");
        if (xvfb is null)
        {
            Problem = "no display: DISPLAY is not set and Xvfb is not installed (apt-get install xvfb)";
            return;
        }
        // Xvfb picks a free display itself and names it on the descriptor given (its standard output).
        var server = Process.Start(new ProcessStartInfo(xvfb, "-displayfd 1 -screen 0 1280x1024x24 -nolisten tcp")
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
            UseShellExecute = false,
        })!;
        server.ErrorDataReceived += (_, _) => { };
        server.BeginErrorReadLine();
        var line = server.StandardOutput.ReadLineAsync();
        if (line.Wait(TimeSpan.FromSeconds(15)) && int.TryParse(line.Result, out var number))
        {
            _server = server;
            Name = $":{number}";
        }
        else
        {
            if (!server.HasExited) server.Kill();
            server.Dispose();
        }
        if (Name is null) Problem = "no display: Xvfb could not be started";
    }

    /// <summary>The display to open windows on, or null.</summary>
    public string? Name { get; }

    public string? Problem { get; }

    public void Dispose()
    {
        if (_server is null || _server.HasExited) return;
        _server.Kill();
        _server.WaitForExit(5000);
        _server.Dispose();
    }

    /// <summary>The full path of a program on the PATH, or null.</summary>
    public static string? FindOnPath(string program)
    {
        foreach (var folder in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator))
        {
            if (folder.Length == 0) continue;
            var candidate = Path.Combine(folder, program);
            if (File.Exists(candidate)) return candidate;
        }
        return null;
    }
}
