using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using Seatwise.Benchmarks.Support;
using Seatwise.Engine.Core;
using Seatwise.Engine.Logging;
using Seatwise.Game.Puzzle;

namespace Seatwise.Benchmarks;

/// <summary>
/// Starting the largest content level (the most characters, clues and names to fill) in the real game
/// on a headless host: copying the level from its template, and <see cref="Level.SetupLevelData"/>
/// (names drawn, placeholders filled, a seat card per character and a clue card per clue copied and
/// filled). Goals: set-up under 2 ms including the cards, a copy under 5 ms. Each operation needs a
/// fresh copy, made before it and not timed, so each iteration times one operation.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(RunStrategy.Monitoring, launchCount: 1, warmupCount: 10, iterationCount: 40, invocationCount: 1)]
public class LevelSetupBenchmarks
{
    private GameAtLevel _game = null!;
    private FileLogSink? _file;
    private SceneObject? _copy;
    private Level _level = null!;

    /// <summary>"silent" drops the log lines; "file" writes them to a log file as the game does (the console left out).</summary>
    [Params("silent", "file")]
    public string Log { get; set; } = "silent";

    [GlobalSetup]
    public void Setup()
    {
        _game = new GameAtLevel(LevelFiles.LargestTemplateIndex(RepoPaths.Content()));
        _copy = _game.Manager.CurrentLevelObject;
        if (Log != "file") return;
        _file = new FileLogSink(Path.Combine(_game.DataFolder, "log.txt"));
        Engine.Logging.Log.SetSinks(SilentLog.Instance, _file);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        SilentLog.Install();
        _file?.Dispose();
        _game.Dispose();
    }

    [IterationSetup(Target = nameof(CopyFromTemplate))]
    public void BeforeCopy() => RemoveCopy();

    [IterationSetup(Target = nameof(SetupLevelData))]
    public void BeforeSetup()
    {
        RemoveCopy();
        _copy = _game.Template.Instantiate(_game.Manager.levelParent);
        _level = _copy.GetComponent<Level>()!;
        // The copy's first frame runs its start, which schedules the set-up half a second later.
        _game.Host.Frame();
        if (_level.Seats.Count != 0) throw new InvalidOperationException("the level was set up before the benchmark");
    }

    [IterationCleanup(Target = nameof(SetupLevelData))]
    public void AfterSetup()
    {
        if (SilentLog.Instance.FirstError is { } error) throw new InvalidOperationException("the set-up logged an error: " + error);
        if (_level.Seats.Count == 0 || _level.Questions.Count == 0) throw new InvalidOperationException("the set-up made no cards");
    }

    [Benchmark(Description = "Copy of the largest level from its template")]
    public SceneObject CopyFromTemplate() => _copy = _game.Template.Instantiate(_game.Manager.levelParent);

    [Benchmark(Description = "SetupLevelData of the largest level, cards included")]
    public int SetupLevelData()
    {
        _level.SetupLevelData();
        return _level.Seats.Count;
    }

    private void RemoveCopy()
    {
        if (_copy is not null) Component.Destroy(_copy);
        _copy = null;
        _game.Host.Frame();
    }
}
