/*
 * Starts the probe program under the dotnet host and lets a test talk to it line by line. Standard
 * output is read on demand through SaysAsync and ComesToAsync, while standard error is gathered in
 * the background and can be read at any moment through Errors. Waits are bounded, so a probe that
 * hangs makes the test fail with a TimeoutException and does not block the run.
 */
using System.Diagnostics;
using System.Text;

namespace Seatwise.Engine.Tests.Preferences;

/// <summary>The preferences probe (a stand-in for the game's process around its data folder), run as a child process.</summary>
public sealed class ProbeProcess : IDisposable
{
    private readonly Process _process;
    /// <summary>
    /// Filled from the process's event thread and read by the test, so every access takes the lock
    /// on it.
    /// </summary>
    private readonly StringBuilder _errors = new();

    private ProbeProcess(Process process) => _process = process;

    public static string Path => System.IO.Path.Combine(AppContext.BaseDirectory, "Seatwise.PrefsProbe.dll");

    public bool HasExited => _process.HasExited;

    public int ExitCode => _process.ExitCode;

    public string Errors
    {
        get
        {
            lock (_errors) return _errors.ToString();
        }
    }

    public static ProbeProcess Start(params string[] args)
    {
        // The dotnet SDK sets DOTNET_HOST_PATH to its own host; without it, dotnet is looked up on
        // the PATH.
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(Path);
        foreach (var arg in args) start.ArgumentList.Add(arg);
        var probe = new ProbeProcess(Process.Start(start)!);
        probe._process.ErrorDataReceived += (_, e) =>
        {
            lock (probe._errors) probe._errors.AppendLine(e.Data);
        };
        // Starts after the handler is attached so no line is missed. Reading continuously also
        // keeps the probe from blocking on a full error pipe.
        probe._process.BeginErrorReadLine();
        return probe;
    }

    /// <summary>The probe's next line on its output (null when it ended).</summary>
    public async Task<string?> SaysAsync() => await _process.StandardOutput.ReadLineAsync().WaitAsync(TimeSpan.FromSeconds(20));

    /// <summary>Reads the probe's output up to a line that is <paramref name="word"/>; false when it ended first.</summary>
    public async Task<bool> ComesToAsync(string word)
    {
        // Lines before the word are consumed and lost to later reads. The 20-second limit applies
        // to each line, not to the whole search.
        while (await SaysAsync() is { } line)
            if (line == word) return true;
        return false;
    }

    public void Tell(string line)
    {
        _process.StandardInput.WriteLine(line);
        _process.StandardInput.Flush();
    }

    public async Task<int> EndsAsync()
    {
        // A timeout ends only the wait; the process keeps running until KillAsync or Dispose stops
        // it.
        await _process.WaitForExitAsync().WaitAsync(TimeSpan.FromSeconds(20));
        return _process.ExitCode;
    }

    /// <summary>
    /// Does nothing to a process that has already ended. It returns only after the exit, so the
    /// caller can examine the folder without the probe still writing to it.
    /// </summary>
    public async Task KillAsync()
    {
        if (!_process.HasExited) _process.Kill(entireProcessTree: true);
        await _process.WaitForExitAsync().WaitAsync(TimeSpan.FromSeconds(10));
    }

    public void Dispose()
    {
        try
        {
            if (!_process.HasExited) _process.Kill(entireProcessTree: true);
        }
        catch (InvalidOperationException)
        {
            // Already gone.
        }
        _process.Dispose();
    }
}
