using Seatwise.Engine.Core;
using Seatwise.Engine.Preferences;
using Seatwise.Game.Ads;
using Seatwise.Game.Ads.Adapters;
using Seatwise.Game.Ads.Simulation;
using Seatwise.Game.Analytics;
using Seatwise.Game.Tests.Ads.Support;
using Seatwise.Services.Ads;
using Seatwise.Services.Analytics;
using Seatwise.Services.Attribution;
using static Seatwise.Game.Ads.AdsManager;

namespace Seatwise.Game.Tests.Ads.Adapters;

/// <summary>
/// A headless game whose first scene holds the ads facade with the MAX adapter over the simulated
/// networks (manual clock, no latency, the test-ad overlay holding the app while a full-screen ad is
/// up), analytics and attribution in the data folder, and a device with 4096 MB. Every format's
/// choice is MAX. <see cref="Settle"/> lets the network's worker and the dispatcher run without
/// moving time.
/// </summary>
internal sealed class MaxRig : IDisposable
{
    public const string InterstitialUnit = "sim-max-interstitial";
    public const string RewardedUnit = "sim-max-rewarded";
    public const string AppOpenUnit = "sim-max-appopen";
    public const string BannerUnit = "sim-max-banner";
    public const string MRecUnit = "sim-max-mrec";

    public MaxRig(Action<AdsManager>? configure = null, int memoryMB = 4096, int launchesBefore = 0)
    {
        var runtime = Game.Host.Runtime;
        runtime.MakeCurrent();
        if (launchesBefore > 0) Prefs.SetInt(FirstOpenPref, launchesBefore);
        Networks = AdNetworkSimulators.Create(new Dictionary<string, string>(), new EngineMainThreadQueue(runtime.MainThread), EngineServiceLog.Instance, Game.Host.Clock);
        Networks.Max.BannerRefreshInterval = TimeSpan.Zero;
        Networks.Stage.RewardCountdown = TimeSpan.Zero;
        AdOverlay.Install(runtime, Networks.Stage);
        Analytics = new AnalyticsService(Game.DataFolder, EngineServiceLog.Instance, Game.Host.Clock);
        Attribution = new AttributionService(Game.DataFolder, EngineServiceLog.Instance, Game.Host.Clock);
        AnalyticsManager.Service = Analytics;
        AdAttribution.Service = Attribution;
        DeviceInfo.SystemMemorySize = memoryMB;
        runtime.Scenes.Register(1, "Game", _ => GameSceneLoads++);
        Game.InFirstScene(scene => Facade = AdsManager.Install(scene, f =>
        {
            f.accountName = Account.GooglePlay;
            f.maxSdkKey = "sim-max-key";
            f.interstitialAdUnitId = InterstitialUnit;
            f.rewardedAdUnitId = RewardedUnit;
            f.appOpenAdUnitId = AppOpenUnit;
            f.bannerAdUnitId = BannerUnit;
            f.mRecAdUnitId = MRecUnit;
            f.bannerNetworkType = NetworkType.Applovin;
            f.rectBannerNetworkType = NetworkType.Applovin;
            f.interstitialNetworkType = NetworkType.Applovin;
            f.rewardedNetworkType = NetworkType.Applovin;
            f.appOpenNetworkType = NetworkType.Applovin;
            f.loadingPanelForAppOpenReplacement = new Template("Loading", () =>
            {
                var panel = new SceneObject("Loading");
                panel.SetActive(false);
                return panel;
            });
            f.adsProviderFactories = [o => Max = o.AddComponent(new MaxAdsProvider(Networks.Max))];
            configure?.Invoke(f);
        }));
    }

    public TestGame Game { get; } = new(new PreferencesStore());

    public AdNetworkSimulators Networks { get; }

    public AdStage Stage => Networks.Stage;

    public AnalyticsService Analytics { get; }

    public AttributionService Attribution { get; }

    public AdsManager Facade { get; private set; } = null!;

    public MaxAdsProvider Max { get; private set; } = null!;

    public int GameSceneLoads { get; private set; }

    public Engine.Runtime.GameRuntime Runtime => Game.Host.Runtime;

    /// <summary>Loads the first scene and, unless told not to, starts advertising as the age dialog's consent does.</summary>
    public MaxRig Start(bool startAds = true)
    {
        Game.Start();
        if (startAds)
        {
            Facade.OnConsentUser(true, 21);
            Settle();
        }
        return this;
    }

    /// <summary>Lets the network's worker and the dispatcher run until both are quiet, with no time passing.</summary>
    public void Settle()
    {
        for (var i = 0; i < 4; i++)
        {
            Assert.True(Networks.Max.WaitForEvents(TimeSpan.FromSeconds(5)), "the network's worker did not finish in time");
            Game.Host.Frame(0);
        }
    }

    /// <summary>Runs frames for <paramref name="seconds"/> of real time, then settles.</summary>
    public void Advance(float seconds)
    {
        Game.Host.Advance(seconds);
        Settle();
    }

    /// <summary>The window loses the focus for <paramref name="seconds"/> of wall time (no frame runs) and gets it back.</summary>
    public void Background(double seconds)
    {
        Runtime.SetFocused(false);
        Runtime.SetPaused(true);
        Game.Host.Clock.Advance(TimeSpan.FromSeconds(seconds));
        Runtime.SetPaused(false);
        Runtime.SetFocused(true);
    }

    /// <summary>Uses up the cold-start attempt with no ad shown, then puts the game in its game scene.</summary>
    public MaxRig PastColdStartInGameScene()
    {
        var choice = Facade.appOpenNetworkType;
        Facade.appOpenNetworkType = NetworkType.None;
        Advance(0.6f);
        Facade.appOpenNetworkType = choice;
        Facade.isSceneSwitchedForAppOpen = true;
        return this;
    }

    public int Loads(string unitKind) => Game.CountLinesStartingWith($"[sim] max: {unitKind}: load started");

    public int AppOpenShows => Game.CountLinesStartingWith($"[sim] max: app-open {AppOpenUnit}: shown");

    /// <summary>Closes the full-screen ad on the stage (claiming a rewarded ad's reward first when asked).</summary>
    public void CloseAd(bool claimReward = false)
    {
        var ad = Stage.FullScreen ?? throw new InvalidOperationException("no full-screen ad is up");
        if (claimReward) Assert.True(ad.ClaimReward());
        ad.Close();
        Settle();
    }

    public void Dispose() => Game.Dispose();
}
