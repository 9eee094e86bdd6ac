/*
 * Builds the completion dialog under a given parent and returns its screen object for the caller
 * to show and hide. Both buttons call the UIManager, which also receives the dialog's coin counter
 * and its CoinReward. The coin flight runs from the reward pill to the counter's icon, and its end
 * is reported back to the UIManager through onCoinAnimationCompleted. The counter must therefore
 * be built before the flight, which needs its icon as a target.
 */
using System.Globalization;
using System.Numerics;
using Seatwise.Engine.Audio;
using Seatwise.Engine.Core;
using Seatwise.Engine.Rendering;
using Seatwise.Engine.UI;
using Seatwise.Game.Ads;
using Seatwise.Game.Scenes.Art;
using Seatwise.Game.Shell;

namespace Seatwise.Game.Scenes.Screens;

/// <summary>The completion dialog: stars, the reward, Claim and double coins for an ad, the coin flight, and the rectangle banner while it is open.</summary>
public static class CompletionDialogScreen
{
    public static SceneObject Build(ScreenKit kit, Transform parent, UIManager ui, AudioSource coinSound)
    {
        var screen = ScreenKit.Screen("LevelCompleteMenu", parent);
        // Low, above the banner, leaving room for the coin counter under the medium rectangle at the top.
        var card = kit.Dialog(screen, new Vector2(860, 820), "levelComplete", belowRectangleAd: true);
        var burst = ScreenKit.Rect("Burst", card, UiBuilder.Centre, new Vector2(0, 230), new Vector2(460, 460));
        UiBuilder.Image(burst, Color.White, ScreenKit.Art(UiArt.Burst, UiArt.BurstWidth, UiArt.BurstHeight));
        // Three stars in a shallow arch: i = -1 and 1 give size 170 at x -190 and 190, y 210,
        // while i = 0 gives size 210 at x 0, y 240.
        for (var i = -1; i <= 1; i++)
            ScreenKit.Icon("Star", card, UiBuilder.Centre, new Vector2(i * 190, 210 + (i == 0 ? 30 : 0)), i == 0 ? 210 : 170, UiArt.IconStar);
        kit.Word(ScreenKit.Rect("WellDone", card, UiBuilder.Centre, new Vector2(0, 75), new Vector2(760, 100)), "wellDone", 66, ScreenKit.Ink);
        var reward = ScreenKit.Rect("Reward", card, UiBuilder.Centre, new Vector2(0, -40), new Vector2(360, 110));
        UiBuilder.Image(reward, Color.White, ScreenKit.Art(UiArt.CounterPill, UiArt.CounterPillWidth, UiArt.CounterPillHeight, UiArt.CounterPillBorder), ImageType.Sliced);
        ScreenKit.Icon("Icon", reward.Transform, new Vector2(0, 0.5f), new Vector2(60, 0), 120, UiArt.IconCoins);
        ScreenKit.Text(ScreenKit.Stretch("Amount", reward.Transform), UIManager.ClaimCoins.ToString(CultureInfo.InvariantCulture), 64, Color.White).Alignment = Alignment.MiddleCenter;

        kit.WordButton("Claim", card, UiBuilder.Centre, new Vector2(0, -170), new Vector2(620, 140), ButtonStyle.Green, "claim", ui.OnClaimButtonPressed, 62);
        // Uses the plain button rather than the word button, as its face holds both the ad mark
        // and a label; the label's left inset of 140 keeps it clear of the mark at 80.
        var doubled = kit.Button("DoubleCoins", card, UiBuilder.Centre, new Vector2(0, -325), new Vector2(620, 140), ButtonStyle.Orange, ui.OnDoubleCoinWithRewardAdPressed);
        var face = ScreenKit.Face(doubled);
        ScreenKit.AdIcon(face, new Vector2(80, 0));
        kit.Word(UiBuilder.Stretch("Label", face, 140, 6, 40, 6), "doubleCoins", 54, Color.White);

        // Appended to the list that the home screen and the in-level menu also add their counters
        // to, so it must not be replaced here.
        ui.coinsText.Add(ScreenKit.Counter("Coins", screen.Transform, new Vector2(0.5f, 1), new Vector2(0, -800), UiArt.IconCoin, out var counterIcon));

        var flight = ScreenKit.Stretch("CoinFlight", screen.Transform);
        // Lies on the coins icon of the reward pill: the pill is 360 wide and centred, so its left
        // edge is at -180, and the icon sits 60 further in, at -120. Move the two together.
        var start = ScreenKit.Rect("Start", card, UiBuilder.Centre, new Vector2(-120, -40), new Vector2(10, 10));
        var reward2 = flight.AddComponent(new CoinReward
        {
            startPosition = start.Transform,
            target = counterIcon,
            animatedCoinPrefab = CoinTemplate(),
        });
        reward2.onCoinAnimationCompleted.AddWired(ui.OnCoinAnimationCompleted);
        flight.AddComponent(coinSound);
        ui.coinReward = reward2;
        screen.AddComponent(new RectBanner());
        return screen;
    }

    /// <summary>The rewarded-ad mark.</summary>
    private static Template CoinTemplate() => new("Coin", () =>
    {
        // Runs once for each coin the template makes, so each one is a new object, 90 by 90 with
        // its pivot in the centre.
        var coin = new SceneObject("Coin", rectTransform: true);
        coin.RectTransform.Set(UiBuilder.Centre, UiBuilder.Centre, UiBuilder.Centre, Vector2.Zero, new Vector2(90, 90));
        ScreenKit.Icon("Face", coin.Transform, UiBuilder.Centre, Vector2.Zero, 90, UiArt.IconCoin);
        return coin;
    });
}
