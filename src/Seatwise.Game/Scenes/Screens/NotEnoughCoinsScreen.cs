/*
 * Builds a hidden dialog with a coin icon, the message and an OK button. The screen is returned
 * inactive for the caller to show, and OK only deactivates it, so the same object can be shown
 * again.
 */
using System.Numerics;
using Seatwise.Engine.Core;
using Seatwise.Game.Scenes.Art;

namespace Seatwise.Game.Scenes.Screens;

/// <summary>The message shown when a purchase needs more coins than the player has.</summary>
public static class NotEnoughCoinsScreen
{
    public static SceneObject Build(ScreenKit kit, Transform parent)
    {
        var screen = ScreenKit.Screen("NotEnoughCoins", parent);
        var card = kit.Dialog(screen, new Vector2(760, 580), "coins");
        ScreenKit.Icon("Coins", card, UiBuilder.Centre, new Vector2(0, 110), 170, UiArt.IconCoins);
        kit.Word(ScreenKit.Rect("Message", card, UiBuilder.Centre, new Vector2(0, -30), new Vector2(660, 100)), "notEnoughCoins", 54, ScreenKit.Ink);
        kit.WordButton("Ok", card, UiBuilder.Centre, new Vector2(0, -175), new Vector2(400, 130), ButtonStyle.Green, "ok", () => screen.SetActive(false), 56);
        return screen;
    }
}
