using Seatwise.Engine.Logging;
using Seatwise.Engine.Preferences;
using Seatwise.Game.Ads;
using Seatwise.Game.Ads.Adapters;
using Seatwise.Game.Analytics;
using Seatwise.Game.Tests.Ads.Support;
using Seatwise.Services.Ads;
using Seatwise.Services.Ads.AdMob;

namespace Seatwise.Game.Tests.Ads.Adapters;

/// <summary>
/// The ads facade with the AdMob adapter alone over the AdMob stand-in, on the headless host's manual
/// clock and main-thread queue. Every format's choice is AdMob; the waterfalls hold three units
/// ("i-0".."i-2", "s-0".."s-2", "r-0".."r-2"), the banner "b" and the rectangle "mrec". Loads answer
/// in the next frame; full-screen ads stay up until a test closes them; no overlay holds the game.
/// </summary>
internal sealed class AdMobRig : IDisposable
{
    public AdMobRig(Action<AdsManager>? configure = null, Action<AdMobNetwork>? script = null)
    {
        Game = new TestGame(new PreferencesStore());
        Stage = new AdStage(EngineServiceLog.Instance, Game.Host.Clock) { RewardCountdown = TimeSpan.Zero };
        Network = new AdMobNetwork(Stage, new EngineMainThreadQueue(Game.Host.Runtime.MainThread), EngineServiceLog.Instance, Game.Host.Clock);
        script?.Invoke(Network);
        Game.InFirstScene(scene => Facade = AdsManager.Install(scene, f =>
        {
            f.accountName = AdsManager.Account.GooglePlay;
            f.bannerNetworkType = f.rectBannerNetworkType = f.interstitialNetworkType = f.rewardedNetworkType = AdsManager.NetworkType.Admob;
            f.admobBannerID = "b";
            f.admobRectBannerID = "mrec";
            f.admobInterstitialID = ["i-0", "i-1", "i-2"];
            f.admobStaticInterstitialID = ["s-0", "s-1", "s-2"];
            f.admobRewardedID = ["r-0", "r-1", "r-2"];
            f.adsProviderFactories = [o => Adapter = o.AddComponent(new AdMobAdsProvider(Network))];
            configure?.Invoke(f);
        })).Start();
        Game.Host.Frame();
    }

    public TestGame Game { get; }

    public AdStage Stage { get; }

    public AdMobNetwork Network { get; }

    public AdsManager Facade { get; private set; } = null!;

    public AdMobAdsProvider Adapter { get; private set; } = null!;

    public IReadOnlyList<string> Lines => Game.Logged.Entries.Select(e => e.Message).ToList();

    /// <summary>Hands the adapter to the facade and lets the consent flow and the start run their course.</summary>
    public AdMobRig Started(bool waitForStart = true)
    {
        Facade.OnConsentUser(true, 21);
        if (waitForStart) Game.Host.RunUntil(() => Adapter.IsInitialized, maxSeconds: 1);
        Frames(2);
        return this;
    }

    public void Frames(int count)
    {
        for (var i = 0; i < count; i++) Game.Host.Frame();
    }

    public void Advance(float seconds, float frameSeconds = Engine.Hosting.HeadlessHost.DefaultFrameSeconds) => Game.Host.Advance(seconds, frameSeconds);

    /// <summary>Runs frames until <paramref name="count"/> goes up and gives the seconds that took (at most <paramref name="maxSeconds"/>).</summary>
    public float SecondsUntil(Func<int> count, float maxSeconds = 130)
    {
        var start = count();
        var frames = 0;
        while (count() == start && frames * Engine.Hosting.HeadlessHost.DefaultFrameSeconds < maxSeconds)
        {
            Game.Host.Frame();
            frames++;
        }
        return count() == start ? float.PositiveInfinity : frames * Engine.Hosting.HeadlessHost.DefaultFrameSeconds;
    }

    public bool Logged(string message, LogLevel? level = null) => Game.Logged.Contains(message, level);

    public int Count(string message) => Game.CountLines(message);

    /// <summary>The full-screen ad up now.</summary>
    public DisplayedAd Showing => Stage.FullScreen ?? throw new InvalidOperationException("no full-screen ad is up");

    /// <summary>The banner views on the stage, oldest first.</summary>
    public IReadOnlyList<DisplayedBanner> Banners(AdFormat format) => Stage.Banners.Where(b => b.Format == format).ToList();

    public void Dispose() => Game.Dispose();
}
