/*
 * Starts the whole game headless and checks when the house-ads module joins the ad facade. With no
 * list address in the settings, the module must leave no manager, platform, adapter or cache
 * folder behind. With an address pointing at the local HouseAdsServer, the list and its pictures
 * are fetched over HTTP and cached under the data folder. Both tests go through StartGame, which
 * returns once the remote configuration has reached AdsManager, so the adapters are inspected
 * after that point.
 */
using Seatwise.Engine.Scenes;
using Seatwise.Game.Ads;
using Seatwise.Game.Ads.CrossPromotion;
using Seatwise.Game.Scenes;
using Seatwise.Game.Tests.Ads.Support;

namespace Seatwise.Game.Tests.Ads.CrossPromotion;

public sealed class HouseAdsModuleTests : IDisposable
{
    private readonly TestGame _game = new();
    private readonly HouseAdsServer _server = new();

    public void Dispose()
    {
        _server.Dispose();
        _game.Dispose();
    }

    private void StartGame(Dictionary<string, string> settings)
    {
        SeatwiseGame.Start(_game.Host.Runtime, new GameOptions { ContentRoot = RepoPaths.Content(""), DataFolder = _game.DataFolder, Settings = settings });
        RunUntil(() => AdsManager.Instance?.FirebaseRemoteConfigObject is not null, "the remote configuration");
        _game.Host.Frame();
    }

    /// <summary>Frames of game time, each after a short real pause for the work on other threads, until <paramref name="condition"/> holds.</summary>
    private void RunUntil(Func<bool> condition, string what)
    {
        // The limit is 15 seconds of real time, not a number of frames, because the work waited
        // for runs on other threads and its length in frames varies.
        var watch = System.Diagnostics.Stopwatch.StartNew();
        while (!condition())
        {
            if (watch.Elapsed.TotalSeconds > 15) throw new TimeoutException("timed out waiting for " + what);
            _game.Host.Frame();
            Thread.Sleep(1);
        }
    }

    [Fact]
    public void ShippedSettingsLeaveTheModuleIdle()
    {
        StartGame(new Dictionary<string, string>());
        _game.PumpFor(100);

        Assert.Null(CrossPromotionManager.Instance);
        Assert.Null(_game.Host.Runtime.GetService<CrossPromotionPlatform>());
        Assert.DoesNotContain(AdsManager.Instance!.AdsProviders, p => p is CrossPromotionAdsProvider);
        // The folder must not even be created, so an idle module leaves no trace on disk.
        Assert.False(Directory.Exists(Path.Combine(_game.DataFolder, "houseads")));
    }

    [Fact]
    public void ListAddressStartsOneLoadWithCachesInTheDataFolderAndTheHouseAdapterLast()
    {
        _server.Serve("/promo/list.json", """
            {"interstitialGamesList":{"interstitialDataList":[{"gameFolder":"jam"}]},
             "bannerGamesList":{"bannerDataList":[{"gameFolder":"jam"}]}}
            """);
        _server.Serve("/promo/images/jam/interstitial_portrait.png", HouseAdsFixture.Png(9, 16));
        _server.Serve("/promo/images/jam/banner.png", HouseAdsFixture.Png(32, 5));

        // The server picks a free port when it is constructed, so the list address has to be put
        // together here at run time.
        StartGame(new Dictionary<string, string> { [HouseAdsModule.ListAddressKey] = _server.Root + "/promo/list.json", ["links.packageId"] = "com.seatwise.game" });
        var manager = CrossPromotionManager.Instance!;
        RunUntil(() => manager.IsCrossPromotionBannerIsLoaded(), "the house banner");
        _game.Host.RunUntil(() => SceneManager.GetActiveScene()!.BuildIndex == GameScene.BuildIndex, maxSeconds: 15);
        _game.Host.Frame();

        // Exactly one request shows that passing through the later scene did not load the list
        // again.
        Assert.Equal(1, _server.RequestsFor("/promo/list.json"));
        Assert.True(File.Exists(Path.Combine(_game.DataFolder, "houseads", "list.json")));
        // One cached file for each of the two pictures served above, the portrait interstitial and
        // the banner.
        Assert.Equal(2, Directory.GetFiles(Path.Combine(_game.DataFolder, "houseads", "images")).Length);
        var facade = AdsManager.Instance!;
        Assert.IsType<CrossPromotionAdsProvider>(facade.AdsProviders[^1]);
        Assert.True(manager.IsAlive);
        Assert.True(manager.bottomBannerADGameObject!.SceneObject.ActiveInHierarchy);
        Assert.False(manager.topBannerADGameObject!.SceneObject.ActiveSelf);

        facade.ShowInterstitial();
        Assert.True(manager.interstitialADGameObject!.ActiveInHierarchy);
    }
}
