/*
 * Starts the game as a child process, gathers its standard output and error in one text, and
 * returns that with the exit code; a run that exceeds the timeout is killed and reported as an
 * exception holding the output so far. ProgramPath finds the program to run, and font tests also
 * use it to find the content folder beside it.
 */
using System.Diagnostics;
using System.Text;

namespace Seatwise.Desktop.Tests;

/// <summary>Runs the built game program (dotnet Seatwise.dll) with arguments and waits for it.</summary>
public static class GameProcess
{
    public sealed record Result(int ExitCode, string Output);

    public static Result Run(string display, IEnumerable<string> arguments, TimeSpan timeout)
    {
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(ProgramPath());
        foreach (var a in arguments) start.ArgumentList.Add(a);
        // DISPLAY picks the X server. The dummy driver lets SDL run without a sound device, and
        // Mesa is told to render on the CPU, so no graphics card is needed.
        start.Environment["DISPLAY"] = display;
        start.Environment["SDL_AUDIODRIVER"] = "dummy";
        start.Environment["LIBGL_ALWAYS_SOFTWARE"] = "1";
        var output = new StringBuilder();
        using var process = new Process { StartInfo = start };
        // The two streams raise their events on other threads, so the shared builder is locked.
        process.OutputDataReceived += (_, e) => { lock (output) output.AppendLine(e.Data); };
        process.ErrorDataReceived += (_, e) => { lock (output) output.AppendLine(e.Data); };
        process.Start();
        // Both streams must be read while the game runs; otherwise a full pipe would block it
        // until the timeout.
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        if (!process.WaitForExit(timeout))
        {
            process.Kill(entireProcessTree: true);
            process.WaitForExit();
            throw new TimeoutException($"the game did not end within {timeout.TotalSeconds} s:\n{output}");
        }
        // The wait with a timeout can return before the last output events have been handled; this
        // one also waits for them.
        process.WaitForExit();
        lock (output) return new Result(process.ExitCode, output.ToString());
    }

    /// <summary>The program built beside the tests: the executable project's own output, else the copy here.</summary>
    public static string ProgramPath()
    {
        var here = AppContext.BaseDirectory;
        // The last two folders of the test output, configuration and framework, are reused so that
        // the matching build of the game is picked. The trailing separator is trimmed because it
        // would add an empty last part.
        var parts = here.TrimEnd(Path.DirectorySeparatorChar).Split(Path.DirectorySeparatorChar);
        if (RepoRoot.Find() is { } root && parts.Length >= 2)
        {
            var own = Path.Combine(root, "src", "Seatwise", "bin", parts[^2], parts[^1], "Seatwise.dll");
            if (File.Exists(own)) return own;
        }
        return Path.Combine(here, "Seatwise.dll");
    }
}
