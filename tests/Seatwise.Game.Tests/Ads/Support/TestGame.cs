using System.Diagnostics;
using Seatwise.Engine.Core;
using Seatwise.Engine.Hosting;
using Seatwise.Engine.Logging;
using Seatwise.Engine.Preferences;
using Seatwise.Engine.Scenes;
using Seatwise.Game.RemoteConfig;

namespace Seatwise.Game.Tests.Ads.Support;

/// <summary>
/// A headless game with a first and a game scene, a log that tests can read and a data folder; its
/// host clears the game's static state (<see cref="StaticState"/>) and disposing ends its runtime.
/// </summary>
internal sealed class TestGame : IDisposable
{
    private readonly List<Action<Scene>> _firstScene = [];
    private readonly TempFolder _dataFolder = new("seatwise-game-");

    public TestGame(PreferencesStore? preferences = null)
    {
        Host = new HeadlessHost(preferences);
        Log.AddSink(Logged);
        Host.Runtime.Scenes.Register(0, "First", scene => _firstScene.ForEach(build => build(scene)));
        Host.Runtime.Scenes.Register(1, "Game", _ => { });
    }

    public HeadlessHost Host { get; }

    public MemoryLogSink Logged { get; } = new();

    public string DataFolder => _dataFolder.Path;

    public int ActiveSceneIndex => Host.Runtime.Scenes.ActiveScene?.BuildIndex ?? -1;

    /// <summary>Adds a step to the first scene's builder; call before <see cref="Start"/>.</summary>
    public TestGame InFirstScene(Action<Scene> build)
    {
        _firstScene.Add(build);
        return this;
    }

    public void Start() => Host.Runtime.Scenes.LoadNow(0);

    /// <summary>Runs frames that move no time until <paramref name="condition"/> holds, for work on other threads.</summary>
    public void PumpUntil(Func<bool> condition, string what, double realSeconds = 10)
    {
        var watch = Stopwatch.StartNew();
        while (!condition())
        {
            if (watch.Elapsed.TotalSeconds > realSeconds) throw new TimeoutException("timed out waiting for " + what);
            Host.Frame(0);
            Thread.Sleep(1);
        }
    }

    /// <summary>Runs frames that move no time for a short while, to show that nothing more arrives.</summary>
    public void PumpFor(int milliseconds)
    {
        var watch = Stopwatch.StartNew();
        while (watch.ElapsedMilliseconds < milliseconds)
        {
            Host.Frame(0);
            Thread.Sleep(1);
        }
    }

    public int CountLines(string message) => Logged.Entries.Count(e => e.Message == message);

    public int CountLinesStartingWith(string prefix) => Logged.Entries.Count(e => e.Message.StartsWith(prefix, StringComparison.Ordinal));

    public void Dispose()
    {
        Log.RemoveSink(Logged);
        Host.Dispose();
        // Its writes run on worker threads; none may land in the folder after it is removed.
        RemoteConfigManager.Service?.Dispose();
        _dataFolder.Dispose();
    }
}
