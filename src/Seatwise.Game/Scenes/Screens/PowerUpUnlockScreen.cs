/*
 * Builds the hidden unlock dialog for one of two power-ups; the magnifier flag picks the object
 * name, title, icon, info text and claim handler. Pressing Claim closes the dialog, then the
 * matching handler finds the power-up through its static Instance, reports the claim and activates
 * its tutorial. Nothing is looked up while building, so the power-up need only exist by the time
 * of the press.
 */
using System.Numerics;
using Seatwise.Engine.Core;
using Seatwise.Engine.Rendering;
using Seatwise.Engine.UI;
using Seatwise.Game.PowerUps;
using Seatwise.Game.Puzzle;
using Seatwise.Game.Scenes.Art;

namespace Seatwise.Game.Scenes.Screens;

/// <summary>The dialog that announces a newly unlocked power-up: its picture, what it does, and a claim button.</summary>
public static class PowerUpUnlockScreen
{
    public static SceneObject Build(ScreenKit kit, Transform parent, bool magnifier)
    {
        var screen = ScreenKit.Screen(magnifier ? "MagnifierPowerupUnlockMenu" : "PencilPowerupUnlockMenu", parent);
        var card = kit.Dialog(screen, new Vector2(800, 920), magnifier ? "magnifier" : "pencil", blueRibbon: true);
        var tag = ScreenKit.Rect("Unlocked", card, UiBuilder.Centre, new Vector2(0, 285), new Vector2(420, 80));
        UiBuilder.Image(tag, Color.White, ScreenKit.Art(UiArt.ProgressFillGreen, UiArt.ProgressFillWidth, UiArt.ProgressFillHeight, UiArt.ProgressFillBorder), ImageType.Sliced);
        kit.Word(UiBuilder.Stretch("Label", tag.Transform, 16, 4, 16, 4), "unlocked", 44, Color.White);
        var picture = ScreenKit.Rect("Picture", card, UiBuilder.Centre, new Vector2(0, 85), new Vector2(300, 300));
        UiBuilder.Image(ScreenKit.Stretch("Burst", picture.Transform), Color.White, ScreenKit.Art(UiArt.Burst, UiArt.BurstWidth, UiArt.BurstHeight));
        ScreenKit.Icon("Icon", picture.Transform, UiBuilder.Centre, Vector2.Zero, 220, magnifier ? UiArt.IconMagnifier : UiArt.IconPencil);
        kit.Word(ScreenKit.Rect("Info", card, UiBuilder.Centre, new Vector2(0, -125), new Vector2(680, 140)), magnifier ? "magnifierInfo" : "pencilInfo", 50, ScreenKit.Ink);
        // The dialog is hidden first, so it is already out of the way when the tutorial appears,
        // and it closes even if no live power-up is found.
        kit.WordButton("Claim", card, UiBuilder.Centre, new Vector2(0, -300), new Vector2(560, 150), ButtonStyle.Green, "claim", () =>
        {
            screen.SetActive(false);
            if (magnifier) ClaimMagnifier();
            else ClaimPencil();
        }, 60);
        screen.AddComponent(new GameStateForUI());
        return screen;
    }

    /// <summary>The claim gives the button its unlocked look and points the player at it.</summary>
    private static void ClaimMagnifier()
    {
        var powerUp = MagnifierPowerUp.Instance;
        if (!powerUp.IsLive()) return;
        powerUp.OnMagnifierClaimed();
        // The tutorial is optional: without one, the claim above still counts.
        powerUp.magnifierTutorial?.SetActive(true);
    }

    /// <summary>
    /// Follows the same steps as the magnifier's claim, on the pencil's own instance and tutorial.
    /// </summary>
    private static void ClaimPencil()
    {
        var powerUp = PencilPowerup.Instance;
        if (!powerUp.IsLive()) return;
        // Despite its name, this is called on the PencilPowerup instance, so the magnifier's is
        // not touched.
        powerUp.OnMagnifierClaimed();
        powerUp.pencilTutorial?.SetActive(true);
    }
}
