using Seatwise.Engine.Core;
using Seatwise.Engine.Preferences;
using Seatwise.Game.Ads;
using Seatwise.Game.Analytics;
using Seatwise.Game.Puzzle;
using Seatwise.Game.RemoteConfig;
using Seatwise.Game.Shell;
using Seatwise.Game.Tests.Ads;
using Seatwise.Game.Tests.Ads.Support;
using Seatwise.Services;
using Seatwise.Services.Ads;
using Seatwise.Services.Analytics;
using Seatwise.Services.RemoteConfig;

namespace Seatwise.Game.Tests.Shell;

/// <summary>
/// A pacing controller in one scene with analytics ready, an ads facade whose one scripted adapter has an
/// interstitial ready unless told otherwise, and a game manager in <see cref="GameState.Gameplay"/>. With a
/// remote document (or <see cref="NoConfiguration"/>), the remote-configuration manager fetches it and the
/// loaded notification has arrived before the constructor returns.
/// </summary>
internal sealed class PacingFixture : IDisposable
{
    public const string NoConfiguration = "";
    private const string SentPrefix = "Firebase Event Triggered : ";

    private readonly List<string> _adCalls = [];
    private readonly List<RemoteConfigService?> _loaded = [];
    private RemoteConfigService? _remote;

    public PacingFixture(Action<RemoteConfigController>? sceneValues = null, string? remoteDocument = null, bool maxService = true)
    {
        Game = new TestGame(new PreferencesStore());
        AnalyticsManager.Service = new AnalyticsService(Game.DataFolder, ServiceLog.None, Game.Host.Clock);
        if (remoteDocument is not null)
        {
            var address = Path.Combine(Game.DataFolder, "remote.json");
            if (remoteDocument != NoConfiguration) File.WriteAllText(address, remoteDocument);
            _remote = new RemoteConfigService(new RemoteConfigSettings { Address = address }, Game.DataFolder, ServiceLog.None, Game.Host.Clock);
            RemoteConfigManager.Service = _remote;
        }
        if (maxService)
            Game.Host.Runtime.AddService(AdNetworkSimulators.Create(new Dictionary<string, string>(), new EngineMainThreadQueue(Game.Host.Runtime.MainThread), ServiceLog.None, Game.Host.Clock));

        Game.InFirstScene(scene =>
        {
            AnalyticsManager.Install(scene, development: false);
            if (remoteDocument is not null) RemoteConfigManager.Install(scene);
            Ads = AdsManager.Install(scene, f =>
            {
                f.accountName = AdsManager.Account.GooglePlay;
                f.adsProviderFactories = [o => Adapter = o.AddComponent(new FakeAdsProvider("MAX", _adCalls) { InterstitialReady = true })];
            });
            GameManager = scene.Add(new SceneObject("GameManager")).AddComponent(new GameManager());
            Controller = new RemoteConfigController();
            sceneValues?.Invoke(Controller);
            scene.Add(new SceneObject("RemoteConfigController")).AddComponent(Controller);
        });
        RemoteConfigManager.FirebaseRemoteConfigLoadedEvent += _loaded.Add;
        Game.Start();
        Game.Host.Advance(0.2f);
        Game.PumpUntil(() => AnalyticsManager.FirebaseInitialized, "the analytics ready signal");
        if (remoteDocument is not null) Game.PumpUntil(() => _loaded.Count > 0, "the loaded notification");
        else Ads.OnConsentUser(true, 21);
        Game.Host.Frame();
        GameManager.gameState = GameState.Gameplay;
    }

    public TestGame Game { get; }

    public AdsManager Ads { get; private set; } = null!;

    public FakeAdsProvider Adapter { get; private set; } = null!;

    public GameManager GameManager { get; private set; } = null!;

    public RemoteConfigController Controller { get; private set; } = null!;

    public IReadOnlyList<RemoteConfigService?> Loaded => _loaded;

    /// <summary>Interstitials the controller asked the adapter to show.</summary>
    public int Shown => _adCalls.Count(c => c == "MAX.ShowInterstitialAd");

    /// <summary>Names of the analytics events sent, after the name rules, without the login.</summary>
    public List<string> Sent => Game.Logged.Entries
        .Where(e => e.Message.StartsWith(SentPrefix, StringComparison.Ordinal) && e.Message != SentPrefix + "login")
        .Select(e => e.Message[SentPrefix.Length..]).ToList();

    public bool Logged(string line) => Game.CountLines(line) > 0;

    /// <summary>Frames of play in the current game state, at the current time scale.</summary>
    public void Play(float seconds) => Game.Host.Advance(seconds, 0.1f);

    public void Dispose()
    {
        Game.Dispose();
        _remote?.Dispose();
    }
}
