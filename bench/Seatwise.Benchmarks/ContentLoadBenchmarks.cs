using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using Seatwise.Benchmarks.Support;
using Seatwise.Engine.Audio;
using Seatwise.Engine.Hosting;
using Seatwise.Game.Scenes;

namespace Seatwise.Benchmarks;

/// <summary>
/// Start-up: <see cref="GameContent.Load"/> of the real content (word lists, clue texts, names, every
/// level file checked and built into a template, the shared sounds) on a fresh runtime, as the game
/// does once at start. "ShortRun" is a warm process (code compiled, files in the OS cache); "ColdStart"
/// times the first load in each of five fresh processes, compiling included, which is what a player
/// waits for.
/// </summary>
[MemoryDiagnoser]
[ShortRunJob]
[SimpleJob(RunStrategy.ColdStart, launchCount: 5, warmupCount: 0, iterationCount: 1, id: "ColdStart")]
public class ContentLoadBenchmarks
{
    private string _content = "";

    [GlobalSetup]
    public void Setup()
    {
        SilentLog.Install();
        _content = RepoPaths.Content();
    }

    [Benchmark(Description = "GameContent.Load of the real content")]
    public GameContent Load()
    {
        var host = new HeadlessHost();
        AudioSystem.Install(host.Runtime, new HeadlessAudioBackend(host.Runtime.Clock), _content);
        var content = GameContent.Load(_content, host.Runtime);
        if (SilentLog.Instance.FirstError is { } error) throw new InvalidOperationException("the content logged an error: " + error);
        return content;
    }
}
