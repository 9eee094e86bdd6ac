/*
 * Covers the first scene from launch to the scene switch, together with the remote configuration
 * document shipped in the content folder. One test checks the document's keys and value types
 * directly. The other installs analytics, remote config and the ads facade into the first scene,
 * feeds them a copy of that document, and steps a manual clock until the game moves to scene 1.
 * The services are static, so the launch test assigns them before the scene is built.
 */
using System.Text.Json;
using Seatwise.Game.Ads;
using Seatwise.Game.Analytics;
using Seatwise.Game.RemoteConfig;
using Seatwise.Game.Tests.Ads.Support;
using Seatwise.Services.Analytics;
using Seatwise.Services.RemoteConfig;
using static Seatwise.Game.Ads.AdsManager;

namespace Seatwise.Game.Tests.Ads;

public sealed class FirstSceneLaunchTests : IDisposable
{
    private static readonly string[] NetworkKeys = ["banner", "rectBanner", "interstitial", "reward", "appOpen"];
    private static readonly string[] SwitchKeys = ["adaptiveBanner", "replaceAppOpenAd", "internetConnectivity", "directAd", "adStrategy"];
    private static readonly string[] CountKeys = ["startAdCounter", "adOnLevelComplete", "adOnHome", "startAdCounterForTime", "adTime"];

    private readonly TestGame _game = new();

    public void Dispose()
    {
        // The service is held in a static property and was given this game's folder and clock, so
        // it is disposed before the game. It may be null, as the document test assigns none.
        RemoteConfigManager.Service?.Dispose();
        _game.Dispose();
    }

    [Fact]
    public void ShippedRemoteDocumentHoldsEveryKeyTheGameReadsWithValuesOfItsType()
    {
        using var document = JsonDocument.Parse(File.ReadAllText(RepoPaths.Content("remote-config.json")));
        var root = document.RootElement;

        // The three arrays add up to 15 keys. The lookups below fail on a missing key, and this
        // count fails on an extra one, so a new key in the document must also be listed above.
        Assert.Equal(NetworkKeys.Length + SwitchKeys.Length + CountKeys.Length, root.EnumerateObject().Count());
        // GetInt64 throws for text or a fraction, so this checks the type as well as the range 0
        // to 2.
        Assert.All(NetworkKeys, key => Assert.InRange(root.GetProperty(key).GetInt64(), 0, 2));
        Assert.All(SwitchKeys, key => Assert.Contains(root.GetProperty(key).ValueKind, new[] { JsonValueKind.True, JsonValueKind.False }));
        Assert.All(CountKeys, key => Assert.True(root.GetProperty(key).GetInt64() >= 0, key));
    }

    [Fact]
    public void FreshLaunchWithoutAdaptersLoadsTheShippedDocumentAndSwitchesAfterTheSplashDelay()
    {
        var address = Path.Combine(_game.DataFolder, "remote-config.json");
        File.Copy(RepoPaths.Content("remote-config.json"), address);
        AnalyticsManager.Service = new AnalyticsService(_game.DataFolder, EngineServiceLog.Instance, _game.Host.Clock);
        RemoteConfigManager.Service = new RemoteConfigService(new RemoteConfigSettings { Address = address }, _game.DataFolder, EngineServiceLog.Instance, _game.Host.Clock);
        AdsManager? facade = null;
        _game.InFirstScene(scene =>
        {
            AnalyticsManager.Install(scene, development: false);
            RemoteConfigManager.Install(scene);
            facade = AdsManager.Install(scene, f =>
            {
                f.accountName = Account.GooglePlay;
                f.splashSceneSwitch = SplashSceneSwitcher.Enable;
            });
        }).Start();

        _game.Host.Advance(0.2f);
        _game.PumpUntil(() => facade!.FirebaseRemoteConfigObject is not null, "the loaded configuration");

        Assert.True(_game.Logged.Contains("Remote Config: Initializing Remote Config..."));
        Assert.True(_game.Logged.Contains("Remote Config: Fetching data..."));
        Assert.Equal(1, _game.CountLinesStartingWith("Remote Config: Remote data loaded and ready for use. Last fetch time "));
        Assert.Equal((NetworkType.Admob, NetworkType.Applovin), (facade!.bannerNetworkType, facade.rewardedNetworkType));
        Assert.Empty(facade.AdsProviders);
        Assert.Contains("\"name\":\"login\"", File.ReadAllText(Path.Combine(_game.DataFolder, AnalyticsService.FileName)));

        // The callback fails the test if it runs: with no adapter the request must end without
        // granting a reward, and without throwing.
        facade.ShowRewardAd(_ => Assert.Fail("no adapter, no reward"));
        facade.ShowBanner();
        Assert.False(facade.CheckInterstitialIsAvailable());

        // The two steps bracket the splash delay: after 8.5 seconds scene 0 is still active, and
        // half a second later scene 1 is.
        _game.Host.Advance(8.5f);
        Assert.Equal(0, _game.ActiveSceneIndex);
        _game.Host.Advance(0.5f);
        Assert.Equal(1, _game.ActiveSceneIndex);
    }
}
