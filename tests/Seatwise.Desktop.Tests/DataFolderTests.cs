using System.Diagnostics;
using Xunit.Abstractions;

namespace Seatwise.Desktop.Tests;

/// <summary>The real program and the player's data folder: a copy already running on it, a folder that cannot be written.</summary>
public sealed class DataFolderTests(XDisplay display, ITestOutputHelper output) : IClassFixture<XDisplay>, IDisposable
{
    private readonly TempFolder _temp = new("seatwise-data-");

    [Fact]
    public async Task ASecondCopyOnAHeldDataFolderSaysSoInOneLineAndEndsWithoutTouchingTheFiles()
    {
        var dir = Path.Combine(_temp.Path, "data");
        using var first = StartProbe("hold", dir, "Coins", "150");
        try
        {
            Assert.Equal("written", await first.StandardOutput.ReadLineAsync().WaitAsync(TimeSpan.FromSeconds(20)));
            // The first copy saves its value a moment later, from its frame loop; on a busy machine that takes
            // a while, and the folder must have settled before the second copy is judged by it.
            var prefs = Path.Combine(dir, "prefs.json");
            var saved = Stopwatch.StartNew();
            while (!(File.Exists(prefs) && File.ReadAllText(prefs).Contains("\"Coins\"")) && saved.Elapsed < TimeSpan.FromSeconds(20))
                await Task.Delay(50);
            await Task.Delay(500);
            var files = Snapshot(dir);
            Assert.Contains("prefs.json", files.Keys);

            // No display: the message box is not shown, the console line is.
            var second = GameProcess.Run("", ["--data-dir", dir], TimeSpan.FromSeconds(60));

            Assert.Equal(Startup.DataFolderInUseExitCode, second.ExitCode);
            var said = second.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
            Assert.Equal([$"Another copy of Seatwise is running on the data folder {dir}; this copy ends without touching it."], said);
            Assert.Equal(files, Snapshot(dir));
        }
        finally
        {
            first.Kill();
            first.WaitForExit();
        }
    }

    [SkippableFact]
    public void AFolderThatCannotBeMadeGivesARunThatSaysOnceThatNothingIsKeptAndThenPlays()
    {
        Skip.If(display.Name is null, display.Problem);
        var blocker = _temp.Write("not-a-folder", "");

        var result = GameProcess.Run(display.Name!, ["--data-dir", Path.Combine(blocker, "data"), "--quit-after", "4"], TimeSpan.FromSeconds(90));
        output.WriteLine(result.Output);

        Assert.Equal(0, result.ExitCode);
        Assert.Single(result.Output.Split('\n'), l => l.Contains("nothing will be kept after this run", StringComparison.Ordinal));
        Assert.DoesNotContain("could not be set up", result.Output);
        Assert.DoesNotContain("could not be saved", result.Output);
        Assert.Contains("Remote Config: Initializing Remote Config...", result.Output);
    }

    public void Dispose() => _temp.Dispose();

    private static Dictionary<string, string> Snapshot(string dir) =>
        Directory.GetFiles(dir).Where(f => Path.GetFileName(f) != Seatwise.Engine.Hosting.PlayerDataFolder.LockFileName).ToDictionary(f => Path.GetFileName(f), f => Convert.ToBase64String(File.ReadAllBytes(f)));

    private static Process StartProbe(params string[] args)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Seatwise.PrefsProbe.dll"));
        foreach (var a in args) start.ArgumentList.Add(a);
        return Process.Start(start)!;
    }
}
