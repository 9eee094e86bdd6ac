using System.Numerics;
using Seatwise.Engine.Audio;
using Seatwise.Engine.Core;
using Seatwise.Engine.Haptics;
using Seatwise.Engine.Hosting;
using Seatwise.Engine.Logging;
using Seatwise.Engine.Preferences;
using Seatwise.Engine.UI;
using Seatwise.Game.Events;
using Seatwise.Game.RemoteConfig;
using Seatwise.Game.Scenes;
using Seatwise.Game.Shell;
using Seatwise.Game.Tests.Ads.Support;

namespace Seatwise.Game.Tests.Shell;

/// <summary>
/// The real game on the headless host, stopped at the moment the game scene has been built and before
/// its first start: every raised event is recorded from then on, sounds and vibrations can be counted,
/// and buttons are clicked through the pointer at their place on the screen. An adapter given to it is the ads
/// facade's one adapter, added when the first remote configuration arrives.
/// </summary>
internal sealed class ShellGame : IDisposable
{
    private readonly HeadlessAudioBackend _audio;
    private readonly HeadlessHaptics _haptics = new();
    private readonly TempFolder _dataFolder = new("seatwise-shell-");

    public ShellGame(PreferencesStore? preferences = null, Action? seed = null, bool contentLevels = false, IReadOnlyDictionary<string, string>? settings = null,
        Func<SceneObject, Game.Ads.IAdsProvider>? adapter = null, int levels = 3)
    {
        Host = new HeadlessHost(preferences);
        Log.AddSink(Logged);
        _audio = new HeadlessAudioBackend(Host.Clock);
        AudioSystem.Install(Host.Runtime, _audio, RepoPaths.Content(""));
        HapticFeedback.Install(Host.Runtime, _haptics);
        // The age dialog of a first run would take every click; these games have answered it.
        Prefs.SetInt(Game.Ads.AdsManager.ConsentPref, 1);
        seed?.Invoke();
        var templates = Enumerable.Range(1, levels).Select(i => new Template("Level " + i, () => new SceneObject("Level " + i))).ToList();
        SeatwiseGame.Start(Host.Runtime, new GameOptions
        {
            ContentRoot = RepoPaths.Content(""),
            DataFolder = DataFolder,
            LevelTemplates = contentLevels ? null : templates,
            Settings = settings ?? new Dictionary<string, string>(),
        });
        if (adapter is not null) Game.Ads.AdsManager.Instance!.adsProviderFactories = [adapter];
        Host.RunUntil(() => Host.Runtime.Scenes.ActiveScene?.BuildIndex == GameScene.BuildIndex, maxSeconds: 15);
        if (adapter is not null) UntilAdapterAdded();
        foreach (var gameEvent in GameEventAssets.Of(Host.Runtime).All)
        {
            var name = gameEvent.name;
            var listener = new EventListener { events = { gameEvent } };
            listener.response.Add(p => Raised.Add(name == GameEvents.FadeAnimation ? name + ":" + p.StringEventValue : name));
            Host.Runtime.Scenes.ActiveScene!.Add(new SceneObject("Recorder " + name)).AddComponent(listener);
        }
    }

    /// <summary>
    /// The remote configuration that brings the adapter in is read on a worker thread: on a busy machine it
    /// can arrive after the scene switch, so wait for it in real time rather than trust the splash's 9 s.
    /// </summary>
    private void UntilAdapterAdded()
    {
        var watch = System.Diagnostics.Stopwatch.StartNew();
        while (Game.Ads.AdsManager.Instance!.AdsProviders.Count == 0)
        {
            if (watch.Elapsed > TimeSpan.FromSeconds(20)) throw new TimeoutException("the ads facade never added the adapter");
            Host.Frame();
            Thread.Sleep(1);
        }
    }

    public HeadlessHost Host { get; }

    public MemoryLogSink Logged { get; } = new();

    public string DataFolder => _dataFolder.Path;

    /// <summary>Raised event names in order; "FadeAnimation" comes with the name it carries ("FadeAnimation:OnNextLevel").</summary>
    public List<string> Raised { get; } = [];

    public UIManager Ui => UIManager.Instance;

    public Transform Levels => Host.Runtime.Scenes.ActiveScene!.RootObjects.Single(o => o.Name == "Levels").Transform;

    public int Count(string raised) => Raised.Count(r => r == raised);

    public int SoundsPlayed(string file) => _audio.Played.Count(p => p.Path.EndsWith(file, StringComparison.Ordinal));

    public int Vibrations(HapticPreset preset) => _haptics.Played.Count(p => p == preset);

    public void Frames(int count = 1)
    {
        for (var i = 0; i < count; i++) Host.Frame();
    }

    public void Advance(float seconds) => Host.Advance(seconds);

    /// <summary>A press and a release at the centre of an object's rectangle on the screen.</summary>
    public void Click(SceneObject target)
    {
        var rect = target.RectTransform.WorldRect;
        Host.Click(new Vector2(rect.X + rect.Width / 2, rect.Y + rect.Height / 2));
    }

    /// <summary>A child button of a panel by its path below the panel ("Card/Claim").</summary>
    public static SceneObject Button(SceneObject panel, string path) =>
        panel.Transform.Find(path)?.SceneObject ?? throw new InvalidOperationException($"no {path} under {panel.Name}");

    /// <summary>Runs frames until the screen is uncovered (the fade's cover takes clicks no more).</summary>
    public void UntilUncovered() =>
        Host.RunUntil(() => SceneObject.FindObjectOfType<FadeEffect>() is { IsCovering: false }, maxSeconds: 10);

    public void Dispose()
    {
        Log.RemoveSink(Logged);
        Host.Dispose();
        // Its writes run on worker threads; none may land in the folder after it is removed.
        RemoteConfigManager.Service?.Dispose();
        _dataFolder.Dispose();
    }
}
