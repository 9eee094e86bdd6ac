/*
 * Plays the real game scene against the simulated AdMob network, to check what a rewarded ad pays
 * and where ads sit on the end-of-level dialogs. Both tests wait for the network and for the scene
 * to be uncovered, then bring a dialog up and look at the simulated ads. The shared settings
 * switch on the placements used and remove the reward countdown, so an ad's reward can be claimed
 * at once.
 */
using Seatwise.Engine.Core;
using Seatwise.Game.Ads;
using Seatwise.Game.Ads.Simulation;
using Seatwise.Game.Events;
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

    /// <summary>
    /// The level pays 75. A watched ad pays twice that and moves on by itself; after a skipped ad
    /// the coins come from the Claim button.
    /// </summary>
    [Theory]
    [InlineData(true, 150)]
    [InlineData(false, 75)]
    public void DoubleCoinsPlaysAnAdMobRewardedAdThatPays150AndASkipLeavesOnlyTheClaim(bool watched, int coins)
    {
        using var game = new ShellGame(settings: Settings);
        var stage = game.Host.Runtime.GetService<AdNetworkSimulators>()!.Stage;
        UntilTheNetworkHasStarted(game);
        game.Frames(2);
        game.UntilUncovered();
        game.Ui.Skip();
        game.Advance(2.5f);

        game.Click(ShellGame.Button(game.Ui.levelCompleteMenu, "Card/DoubleCoins"));
        game.Frames(1);
        var ad = stage.FullScreen ?? throw new InvalidOperationException("no rewarded ad came up");
        // The setting lists two rewarded units separated by a comma, and the first of them serves
        // the ad.
        Assert.Equal((AdNetworkKind.AdMob, "r-1"), (ad.Network, ad.AdUnitId));
        if (watched) Assert.True(ad.ClaimReward());
        Assert.True(ad.Close());
        game.Advance(1);
        // Checked before Claim is pressed: a skipped ad has paid nothing, and the doubled sum
        // arrives without a further tap.
        Assert.Equal(watched ? 150 : 0, GameEconomy.Coins);
        if (!watched) game.Click(ShellGame.Button(game.Ui.levelCompleteMenu, "Card/Claim"));
        game.Host.RunUntil(() => game.Count("FadeAnimation:OnNextLevel") > 0, maxSeconds: 5);

        Assert.Equal(coins, GameEconomy.Coins);
        Assert.True(AdsManager.Instance!.isReadyToShowAppOpen);
    }

    [Theory]
    [InlineData(true, "Card/Claim", "Card/DoubleCoins")]
    [InlineData(false, "Card/Replay", "Card/Home")]
    public void TheRectangleAdAndTheBannerLeaveTheDialogsTitleAndButtonsFree(bool completed, string button, string otherButton)
    {
        // Copies the shared settings before adding the banner units, so the static dictionary
        // stays as it is for the other test.
        using var game = new ShellGame(settings: new Dictionary<string, string>(Settings)
        {
            ["ads.manager.admobBannerID"] = "banner",
            ["ads.manager.admobRectBannerID"] = "mrec",
        });
        var overlay = game.Host.Runtime.GetService<AdOverlay>()!;
        UntilTheNetworkHasStarted(game);
        AdsManager.Instance!.ShowBanner();
        game.Frames(2);
        game.UntilUncovered();
        SceneObject dialog;
        if (completed)
        {
            game.Ui.Skip();
            game.Advance(2.5f);
            dialog = game.Ui.levelCompleteMenu;
        }
        else
        {
            // Raises the failure event directly, so no level has to be lost by playing.
            EventsManager.Instance!.RaiseEvent(GameEvents.OnLevelFail, new GameEventParameters(0, 0, null, null));
            dialog = game.Ui.levelFailMenu;
        }
        game.Advance(2);

        var ads = overlay.Banners.Where(b => b.Root.ActiveInHierarchy).Select(b => b.Root.RectTransform.WorldRect).ToList();
        // Both the banner and the rectangle must be on screen, otherwise the overlap check below
        // would pass with an ad missing.
        Assert.Equal(2, ads.Count);
        foreach (var part in new[] { "Card/Ribbon", button, otherButton })
        {
            var rect = dialog.Transform.Find(part)!.SceneObject.RectTransform.WorldRect;
            Assert.All(ads, ad => Assert.False(ad.Overlaps(rect), $"an ad at {ad} covers {part} at {rect}"));
        }
    }

    private static void UntilTheNetworkHasStarted(ShellGame game)
    {
        // Remote configuration answers on a worker thread: let it run between the frames.
        var watch = System.Diagnostics.Stopwatch.StartNew();
        // A ready rewarded ad is the sign that the network is up. After ten seconds the wait ends
        // without throwing, and the test fails at a later step instead.
        while (!AdsManager.Instance!.CheckRewardIsAvailable() && watch.Elapsed.TotalSeconds < 10)
        {
            game.Frames(1);
            Thread.Sleep(1);
        }
    }
}
