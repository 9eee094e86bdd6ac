/*
 * Opens the level complete or level fail dialog while two simulated ads are up and checks that its
 * ribbon and two buttons overlap neither. The order matters: the provider initialises, the banner
 * is shown, the dialog opens, and only after two seconds of game time are the rectangles read.
 */
using Seatwise.Engine.Core;
using Seatwise.Game.Ads;
using Seatwise.Game.Ads.Adapters;
using Seatwise.Game.Ads.Simulation;
using Seatwise.Game.Events;
using Seatwise.Game.Tests.Shell;
using Seatwise.Services.Ads;

namespace Seatwise.Game.Tests.Scenes;

public sealed class DialogAdRoomTests
{
    [Theory]
    [InlineData(true, "Card/Claim", "Card/DoubleCoins")]
    [InlineData(false, "Card/Replay", "Card/Home")]
    public void TheRectangleAdAndTheBannerLeaveTheDialogsTitleAndButtonsFree(bool completed, string button, string otherButton)
    {
        using var game = new ShellGame(
            settings: new Dictionary<string, string>
            {
                ["ads.manager.admobBannerID"] = "banner",
                ["ads.manager.admobRectBannerID"] = "mrec",
                ["ads.manager.admobAdPlacement"] = "AllPlacements",
            },
            adapter: o => o.AddComponent(new AdMobAdsProvider(o.Runtime.GetService<AdNetworkSimulators>()!.AdMob)));
        var overlay = game.Host.Runtime.GetService<AdOverlay>()!;
        var adMob = (AdMobAdsProvider)AdsManager.Instance!.AdsProviders.Single();
        // ShowBanner is called just once below, with no retry, so the provider has to be ready
        // first.
        game.Host.RunUntil(() => adMob.IsInitialized, maxSeconds: 5);
        AdsManager.Instance.ShowBanner();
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
            // The fail dialog is reached by raising the game's own event, not by switching the
            // menu on directly.
            EventsManager.Instance!.RaiseEvent(GameEvents.OnLevelFail, new GameEventParameters(0, 0, null, null));
            dialog = game.Ui.levelFailMenu;
        }
        game.Advance(2);

        var ads = overlay.Banners.Where(b => b.Root.ActiveInHierarchy).Select(b => b.Root.RectTransform.WorldRect).ToList();
        // Without this count the overlap checks would pass just as well with an ad missing.
        Assert.Equal(2, ads.Count);
        foreach (var part in new[] { "Card/Ribbon", button, otherButton })
        {
            var rect = dialog.Transform.Find(part)!.SceneObject.RectTransform.WorldRect;
            Assert.All(ads, ad => Assert.False(ad.Overlaps(rect), $"an ad at {ad} covers {part} at {rect}"));
        }
    }
}
