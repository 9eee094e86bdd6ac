/*
 * Plays one power-up through the assembled shell: unlock dialog, claim, press, and use on a place.
 * The single test is an ordered walk in which each click needs the state left by the one before,
 * and it checks stored preferences, scene objects and the log.
 */
using System.Numerics;
using Seatwise.Engine.Core;
using Seatwise.Engine.Preferences;
using Seatwise.Engine.Rendering;
using Seatwise.Game.PowerUps;
using Seatwise.Game.Puzzle;
using Seatwise.Game.Shell;
using Seatwise.Game.Tests.Shell;

namespace Seatwise.Game.Tests.PowerUps;

public sealed class PowerUpSceneTests
{
    [Fact]
    public void TheMagnifierUnlocksAtItsLevelIsClaimedInItsDialogAndFillsATappedPlaceWhileTheLockedPencilTakesNoPress()
    {
        using var game = new ShellGame(seed: () =>
        {
            // The stored level is a zero-based index and the shown number is one higher, so 2 goes
            // with 3.
            Prefs.SetInt("Level", 2);
            Prefs.SetInt("LevelForUI", 3);
        }, contentLevels: true);
        game.Advance(2f);
        game.UntilUncovered();
        Assert.True(game.Ui.magnifierPowerupUnlockMenu.ActiveSelf);
        Assert.False(game.Ui.pencilPowerupUnlockMenu.ActiveSelf);
        var magnifier = MagnifierPowerUp.Instance;
        Assert.True(magnifier.lockIcon.ActiveSelf);

        game.Click(ShellGame.Button(game.Ui.magnifierPowerupUnlockMenu, "Card/Claim"));
        Assert.Equal((1, 1), (Prefs.GetInt("UnlockMagnifier"), Prefs.GetInt("MagnifierClaimed")));
        Assert.False(game.Ui.magnifierPowerupUnlockMenu.ActiveSelf);
        Assert.Equal((false, true, "2"), (magnifier.lockIcon.ActiveSelf, magnifier.counterIcon.ActiveSelf, magnifier.magnifierAmountText.Text));
        Assert.True(magnifier.magnifierTutorial!.ActiveSelf);
        Assert.Equal(GameState.Gameplay, GameManager.Instance.gameState);

        game.Click(PencilPowerup.Instance.SceneObject);
        // The press has no visible result to check, so the missing log message shows that the
        // locked button ignored it.
        Assert.Equal(0, game.Logged.Entries.Count(e => e.Message == "Pencil Active"));

        game.Click(magnifier.SceneObject);
        var level = Level.Instance;
        Assert.True(level.magnifierBlockage!.ActiveSelf);
        var place = level.referenceObjectsParent.GetChild(0);
        // The seat id is read before the tap, so the matching seat can be found afterwards.
        var id = place.SceneObject.GetComponent<SeatHolder>()!.seatId;
        var world = place.Position;
        game.Host.Click(Camera.Main!.WorldToScreen(new Vector3(world.X, world.Y, 0)));

        Assert.True(level.Seats.Single(s => s.id == id).dragSeatItem.IsPlaced);
        // The claim gave 2, and one use leaves 1 in both the stored amount and the label.
        Assert.Equal((1, "1"), (GameEconomy.Magnifier, magnifier.magnifierAmountText.Text));
        Assert.False(level.magnifierBlockage.ActiveSelf);
        Assert.False(magnifier.magnifierTutorial.ActiveSelf);
    }
}
