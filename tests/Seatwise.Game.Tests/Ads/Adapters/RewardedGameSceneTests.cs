/*
 * Runs the whole game through ShellGame against simulated ad networks, checking what a rewarded ad
 * pays at level completion and in which order the networks start. Remote configuration is answered
 * on a worker thread, so both tests first alternate frames with short real sleeps until the
 * adapters are there. After that, game delays are moved on with Advance. The waiting loops give up
 * after ten real seconds, so a missing answer ends in a failed check and not in a hang.
 */
using Seatwise.Game.Ads;
using Seatwise.Game.Shell;
using Seatwise.Game.Tests.Ads.Support;
using Seatwise.Game.Tests.Shell;
using Seatwise.Services.Ads;

namespace Seatwise.Game.Tests.Ads.Adapters;

public sealed class RewardedGameSceneTests
{
    /// <summary>
    /// A watched ad pays 150 on its own and Claim is not pressed; a skipped one pays 0, and the
    /// Claim click then brings 75.
    /// </summary>
    [Theory]
    [InlineData(AdNetworkKind.AdMob, true, 150)]
    [InlineData(AdNetworkKind.AdMob, false, 75)]
    [InlineData(AdNetworkKind.Max, true, 150)]
    [InlineData(AdNetworkKind.Max, false, 75)]
    public void DoubleCoinsPlaysTheChosenNetworksRewardedAdThatPays150AndASkipLeavesOnlyTheClaim(AdNetworkKind network, bool watched, int coins)
    {
        // Declared before the game, so it is disposed after it and the configuration file outlives
        // its reader.
        using var remote = new TempFolder("seatwise-remote-");
        var settings = new Dictionary<string, string>
        {
            ["ads.manager.admobRewardedID"] = "r-1,r-2",
            ["ads.manager.admobAdPlacement"] = "AllPlacements",
            ["ads.manager.maxSdkKey"] = "sim-max-key",
            ["ads.manager.rewardedAdUnitId"] = "m-r",
            ["ads.rewardCountdownSeconds"] = "0",
        };
        if (network == AdNetworkKind.AdMob)
        {
            // The shipped configuration gives rewarded ads to MAX; this one gives them to AdMob.
            var address = Path.Combine(remote.Path, "remote-config.json");
            // The replacement matches exact text, spacing included. If the shipped entry is
            // written differently nothing changes, and the AdMob rows fail at the network check
            // below.
            File.WriteAllText(address, File.ReadAllText(RepoPaths.Content("remote-config.json")).Replace("\"reward\": 2", "\"reward\": 1", StringComparison.Ordinal));
            settings["remoteConfig.address"] = address;
        }
        using var game = new ShellGame(settings: settings);
        var stage = game.Host.Runtime.GetService<AdNetworkSimulators>()!.Stage;
        // Remote configuration answers on a worker thread: let it run between the frames.
        var watch = System.Diagnostics.Stopwatch.StartNew();
        while (!AdsManager.Instance!.CheckRewardIsAvailable() && watch.Elapsed.TotalSeconds < 10)
        {
            game.Frames(1);
            Thread.Sleep(1);
        }
        game.Frames(2);
        game.UntilUncovered();
        game.Ui.Skip();
        game.Advance(2.5f);

        game.Click(ShellGame.Button(game.Ui.levelCompleteMenu, "Card/DoubleCoins"));
        game.Frames(1);
        var ad = stage.FullScreen ?? throw new InvalidOperationException("no rewarded ad came up");
        // AdMob was given two rewarded IDs, "r-1,r-2", and the first one is expected.
        Assert.Equal((network, network == AdNetworkKind.AdMob ? "r-1" : "m-r"), (ad.Network, ad.AdUnitId));
        // The reward has to be claimed while the ad is still open; closing without it is the skip.
        if (watched) Assert.True(ad.ClaimReward());
        Assert.True(ad.Close());
        // MAX reports the close on a worker thread; its outcome follows 1 s of real time after that.
        watch.Restart();
        while (network == AdNetworkKind.Max && !game.Logged.Contains("MAX Applovin: Rewarded ad dismissed") && watch.Elapsed.TotalSeconds < 10)
        {
            game.Host.Frame(0);
            Thread.Sleep(1);
        }
        game.Advance(network == AdNetworkKind.Max ? 2f : 1f);
        // Checked before any Claim click, so the 150 can only come from the ad.
        Assert.Equal(watched ? 150 : 0, GameEconomy.Coins);
        if (!watched) game.Click(ShellGame.Button(game.Ui.levelCompleteMenu, "Card/Claim"));
        // The total is read after the next-level fade has begun, so a second payment on the way
        // there would show up.
        game.Host.RunUntil(() => game.Count("FadeAnimation:OnNextLevel") > 0, maxSeconds: 5);

        Assert.Equal(coins, GameEconomy.Coins);
        Assert.True(AdsManager.Instance!.isReadyToShowAppOpen);
    }

    [Fact]
    public void TheShippedGameStartsMaxFirstAndAdMobThreeSecondsLater()
    {
        using var game = new ShellGame(settings: new Dictionary<string, string> { ["ads.manager.maxSdkKey"] = "sim-max-key" });
        var watch = System.Diagnostics.Stopwatch.StartNew();
        while (AdsManager.Instance!.AdsProviders.Count == 0 && watch.Elapsed.TotalSeconds < 10)
        {
            game.Frames(1);
            Thread.Sleep(1);
        }

        Assert.Equal([typeof(Game.Ads.Adapters.MaxAdsProvider), typeof(Game.Ads.Adapters.AdMobAdsProvider)], AdsManager.Instance.AdsProviders.Select(p => p.GetType()));
        Assert.Equal(1, game.Logged.Entries.Count(e => e.Message == "[sim] max: sdk key set"));
        Assert.Equal(0, game.Logged.Entries.Count(e => e.Message.StartsWith("[sim] admob: consent: update requested", StringComparison.Ordinal)));
        // 3.1 s passes the three-second gap; up to here AdMob has been added but has not asked for
        // consent.
        game.Advance(3.1f);
        Assert.Equal(1, game.Logged.Entries.Count(e => e.Message.StartsWith("[sim] admob: consent: update requested", StringComparison.Ordinal)));
    }
}

