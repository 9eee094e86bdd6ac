using System.Diagnostics;

namespace Seatwise.Desktop.Tests;

/// <summary>
/// A display for window tests: $DISPLAY when set, otherwise an Xvfb server started here when Xvfb is
/// installed; otherwise none, with the reason, and the window tests are skipped.
/// </summary>
public class XDisplay : IDisposable
{
    private readonly Process? _server;

    public XDisplay() : this(screen: null)
    {
    }

    /// <param name="screen">An Xvfb screen of this size ("WxHxDepth") always started here; null: $DISPLAY when set, else 1280x1024.</param>
    protected XDisplay(string? screen)
    {
        var existing = Environment.GetEnvironmentVariable("DISPLAY");
        if (screen is null && !string.IsNullOrEmpty(existing))
        {
            Name = existing;
            return;
        }
        var xvfb = FindOnPath("Xvfb");
        if (xvfb is null)
        {
            Problem = "no display: Xvfb is not installed (apt-get install xvfb)";
            return;
        }
        // Xvfb picks a free display itself and names it on the descriptor given (its standard output).
        var server = Process.Start(new ProcessStartInfo(xvfb, $"-displayfd 1 -screen 0 {screen ?? "1280x1024x24"} -nolisten tcp")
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
        GC.SuppressFinalize(this);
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
