/*
 * Builds the hidden refill dialog and wires it to the given LifeSystem in both directions. The
 * life count and timer labels are added to the system's label arrays, and the screen is stored as
 * its refillLivePanel. The two offer buttons call the system's coin and ad methods and do not
 * close the panel themselves; only the close sign does so here.
 */
using System.Numerics;
using Seatwise.Engine.Core;
using Seatwise.Engine.Rendering;
using Seatwise.Game.Lives;
using Seatwise.Game.Scenes.Art;

namespace Seatwise.Game.Scenes.Screens;

/// <summary>The refill-lives panel: the lives left, the time to the next one, a life for coins or for an ad.</summary>
public static class RefillLivesScreen
{
    public static SceneObject Build(ScreenKit kit, Transform parent, LifeSystem lives)
    {
        var screen = ScreenKit.Screen("RefillLives", parent);
        // It can open over the fail dialog, whose medium rectangle stays.
        var card = kit.Dialog(screen, new Vector2(820, 900), "outOfLives", belowRectangleAd: true);
        var heart = ScreenKit.Rect("Heart", card, UiBuilder.Centre, new Vector2(0, 220), new Vector2(280, 260));
        UiBuilder.Image(ScreenKit.Stretch("Sign", heart.Transform), Color.White, ScreenKit.IconArt(UiArt.IconHeart)).PreserveAspect = true;
        var count = ScreenKit.Text(ScreenKit.Rect("Count", heart.Transform, UiBuilder.Centre, new Vector2(0, 6), new Vector2(160, 110)), "00", 84, Color.White);
        // Makes a new array one longer, keeping the labels already registered by other screens.
        // Assigning only this label would drop them, and building the panel twice would register
        // two.
        lives.lifeAmountText = [.. lives.lifeAmountText, count];
        kit.Word(ScreenKit.Rect("NextLifeIn", card, UiBuilder.Centre, new Vector2(0, 30), new Vector2(700, 80)), "nextLifeIn", 46, ScreenKit.Ink);
        var timer = ScreenKit.Text(ScreenKit.Rect("Timer", card, UiBuilder.Centre, new Vector2(0, -50), new Vector2(400, 90)), "", 70, ScreenKit.Ribbon);
        lives.lifeCountDownTimerText = [.. lives.lifeCountDownTimerText, timer];

        // The words keep a margin inside their buttons in every language.
        var buy = kit.Button("Buy", card, UiBuilder.Centre, new Vector2(-190, -260), new Vector2(360, 190), ButtonStyle.Green, lives.AddLifeOnCoin);
        var buyFace = ScreenKit.Face(buy);
        kit.Word(ScreenKit.Rect("Label", buyFace, new Vector2(0.5f, 1), new Vector2(0, -52), new Vector2(280, 92)), "refill", 46, Color.White);
        var price = ScreenKit.Rect("Price", buyFace, new Vector2(0.5f, 0), new Vector2(0, 42), new Vector2(300, 60));
        ScreenKit.Icon("Coin", price.Transform, new Vector2(0.5f, 0.5f), new Vector2(-60, 0), 64, UiArt.IconCoin);
        // Takes the price from LifeSystem, so the button follows a change to that constant; the
        // invariant culture keeps the digits the same in every language.
        ScreenKit.Text(ScreenKit.Rect("Amount", price.Transform, new Vector2(0.5f, 0.5f), new Vector2(30, 0), new Vector2(140, 60)), LifeSystem.LifePrice.ToString(System.Globalization.CultureInfo.InvariantCulture), 44, Color.White);

        var watch = kit.Button("WatchAd", card, UiBuilder.Centre, new Vector2(190, -260), new Vector2(360, 190), ButtonStyle.Orange, lives.AddLifeOnWatchAd);
        var watchFace = ScreenKit.Face(watch);
        kit.Word(ScreenKit.Rect("Label", watchFace, new Vector2(0.5f, 1), new Vector2(0, -52), new Vector2(280, 92)), "watchAd", 46, Color.White);
        // AdIcon anchors its 96-wide icon to the parent's left edge, so an offset of 48 centres it
        // in this 96-wide holder.
        ScreenKit.AdIcon(ScreenKit.Rect("Icon", watchFace, new Vector2(0.5f, 0), new Vector2(0, 42), new Vector2(96, 60)).Transform, new Vector2(48, 0));
        kit.CloseButton(card, () => screen.SetActive(false));
        lives.refillLivePanel = screen;
        return screen;
    }
}
