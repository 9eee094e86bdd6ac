/*
 * Starts the game as a separate process on the fixture's display, lets it quit after three seconds
 * and searches its output for sound messages.
 */
namespace Seatwise.Desktop.Tests;

/// <summary>What the real program prints on its console in a plain run.</summary>
public sealed class ConsoleTests(XDisplay display) : IClassFixture<XDisplay>, IDisposable
{
    private readonly TempFolder _temp = new("seatwise-console-");

    [SkippableFact]
    public void AMissingSoundDeviceIsSaidOnceAndTheSoundLibrarysOwnLinesStayOff()
    {
        Skip.If(display.Name is null, display.Problem);

        var result = GameProcess.Run(display.Name!, ["--data-dir", _temp.Path, "--quit-after", "3"], TimeSpan.FromSeconds(90));

        Assert.Equal(0, result.ExitCode);
        var lines = result.Output.Split('\n');
        Assert.DoesNotContain(lines, l => l.StartsWith("ALSA lib", StringComparison.Ordinal));
        // Zero is allowed because a machine with a working sound device may have nothing to say;
        // two such lines would be a repeat.
        Assert.InRange(lines.Count(l => l.Contains("audio device", StringComparison.OrdinalIgnoreCase)), 0, 1);
    }

    public void Dispose() => _temp.Dispose();
}
