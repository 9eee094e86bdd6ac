using Seatwise.Game.Ads;
using Seatwise.Game.Shell;
using Seatwise.Game.Tests.Shell;
using Seatwise.Services.Ads;

namespace Seatwise.Game.Tests.Ads.Adapters;

public sealed class AdMobGameSceneTests
{
    private static readonly Dictionary<string, string> Settings = new()
    {
        ["ads.manager.admobRewardedID"] = "r-1,r-2",
        ["ads.manager.admobAdPlacement"] = "AllPlacements",
        ["ads.rewardCountdownSeconds"] = "0",
    };

    [Theory]
    [InlineData(true, 150)]
    [InlineData(false, 75)]
    public void DoubleCoinsPlaysAnAdMobRewardedAdThatPays150AndASkipLeavesOnlyTheClaim(bool watched, int coins)
    {
        using var game = new ShellGame(settings: Settings);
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
        Assert.Equal((AdNetworkKind.AdMob, "r-1"), (ad.Network, ad.AdUnitId));
        if (watched) Assert.True(ad.ClaimReward());
        Assert.True(ad.Close());
        game.Advance(1);
        Assert.Equal(watched ? 150 : 0, GameEconomy.Coins);
        if (!watched) game.Click(ShellGame.Button(game.Ui.levelCompleteMenu, "Card/Claim"));
        game.Host.RunUntil(() => game.Count("FadeAnimation:OnNextLevel") > 0, maxSeconds: 5);

        Assert.Equal(coins, GameEconomy.Coins);
        Assert.True(AdsManager.Instance!.isReadyToShowAppOpen);
    }
}
