/*
 * Checks the magnifier, which lets the player tap an empty place and have its right character
 * seated there. A click on the button enters a mode that shows targets, blocks normal play and
 * dims the pencil; a tap on a target seats the character, spends one magnifier and ends the mode.
 * With none left, the same click opens a dialog where coins or a rewarded ad refill the count and
 * enter the mode directly. The tests drive the component through PowerUpFixture and look at the
 * level, the icons, the log and the stored count together. The last ones cover the locked,
 * unclaimed and re-shown states of the button.
 */
using Seatwise.Game.Events;
using Seatwise.Game.PowerUps;
using Seatwise.Game.Puzzle;
using Seatwise.Game.Shell;

namespace Seatwise.Game.Tests.PowerUps;

public sealed class MagnifierPowerUpTests
{
    [Fact]
    public void ModeShowsTargetsOnEmptyPlacesOnlyAndATapSeatsTheRightCharacterAndEndsTheMode()
    {
        using var f = new PowerUpFixture();
        // Character 1 is seated first, so place 1 must offer no target once the mode is on.
        f.Level.DropOn(f.Level.SeatOf(1).dragSeatItem, 1);

        f.Magnifier.OnMagnifierClick();
        Assert.Equal([2, 3], f.TargetsShown());
        Assert.True(f.Level.Level.magnifierBlockage!.ActiveSelf);
        Assert.True(f.Level.Contains("Magnifier Active"));
        // While the mode is on the close icon replaces the counter, and the pencil's group is
        // dimmed and cannot be used, so the two modes cannot overlap.
        Assert.Equal((false, true), (f.Magnifier.counterIcon.ActiveSelf, f.Magnifier.closeIcon.ActiveSelf));
        Assert.Equal((false, 0.5f), (f.PencilGroup.Interactable, f.PencilGroup.Alpha));

        f.TapPlace(3);
        var seat = f.Level.SeatOf(3);
        // Nobody chose a character: the tap on place 3 finds the one with the same seat id, seats
        // it and writes its name on the place.
        Assert.True(seat.dragSeatItem.IsPlaced);
        Assert.Equal((true, seat.GetSeatCharacterName()), (f.Level.PlaceOf(3).seatHolderBar.ActiveSelf, f.Level.PlaceOf(3).seatHolderName.Text));
        Assert.False(f.Level.SeatOf(2).dragSeatItem.IsPlaced);
        Assert.Equal(1, f.Level.Count("Magnifier Item used."));
        Assert.True(f.Level.Contains("Magnifier DeActive"));
        Assert.Empty(f.TargetsShown());
        Assert.False(f.Level.Level.magnifierBlockage!.ActiveSelf);
        Assert.Equal((true, false), (f.Magnifier.counterIcon.ActiveSelf, f.Magnifier.closeIcon.ActiveSelf));
        Assert.Equal((true, 1f), (f.PencilGroup.Interactable, f.PencilGroup.Alpha));
        // One use takes the stored count from 2 to 1, and the label follows.
        Assert.Equal((1, "1"), (GameEconomy.Magnifier, f.Magnifier.magnifierAmountText.Text));
        Assert.Equal(GameState.Gameplay, f.Level.Game.gameState);
    }

    [Fact]
    public void ATargetAnswersOnlyItsFirstTapAndNoFigureCanBeDraggedWhileTheModeIsOn()
    {
        using var f = new PowerUpFixture();
        f.Magnifier.OnMagnifierClick();
        var figure = f.Level.SeatOf(2).dragSeatItem;
        // The drop goes to the figure's own correct place, so only the mode can be the reason it
        // is refused.
        f.Level.DropOn(figure, 2);
        Assert.False(figure.IsPlaced);

        // The target is fetched before the tap so it can be called again later. By then the mode
        // is on once more, but place 1 is filled, and a second answer would spend another
        // magnifier.
        var target = f.Level.PlaceOf(1).Transform.GetChild(0).SceneObject.GetComponent<MagnifierItem>()!;
        f.TapPlace(1);
        f.Magnifier.OnMagnifierClick();
        target.OnItemTapped();
        Assert.Equal(1, f.Level.Count("Magnifier Item used."));
        Assert.Equal(1, GameEconomy.Magnifier);
        Assert.Equal([2, 3], f.TargetsShown());
    }

    [Fact]
    public void TwoUsesLeavePlusAndTheNextClickOpensTheAddDialogWithoutTheMode()
    {
        using var f = new PowerUpFixture();
        Assert.Equal("2", f.Magnifier.magnifierAmountText.Text);
        // Two of the three places are used, so one is still empty afterwards and the refusal below
        // comes from the count alone.
        foreach (var id in new[] { 1, 2 })
        {
            f.Magnifier.OnMagnifierClick();
            f.TapPlace(id);
        }
        Assert.Equal((0, "+"), (GameEconomy.Magnifier, f.Magnifier.magnifierAmountText.Text));

        f.Magnifier.OnMagnifierClick();
        Assert.True(f.MagnifierAdd.ActiveSelf);
        Assert.Empty(f.TargetsShown());
        // The log still holds two activations, so the third click opened the dialog without
        // entering the mode.
        Assert.Equal(2, f.Level.Count("Magnifier Active"));
    }

    [Theory]
    [InlineData(499, 499, 0, false)]
    [InlineData(500, 0, 3, true)]
    public void CoinsBuyThreeFor500AndSwitchTheModeOnAndTooFewChangeNothing(int coins, int coinsAfter, int countAfter, bool modeOn)
    {
        using var f = new PowerUpFixture(coins: coins);
        GameEconomy.Magnifier = 0;
        f.Magnifier.OnMagnifierClaimed();
        f.Magnifier.OnMagnifierClick();

        f.Magnifier.GetMagnifierOnCoin();
        Assert.Equal((coinsAfter, countAfter), (GameEconomy.Coins, GameEconomy.Magnifier));
        Assert.Equal(!modeOn, f.MagnifierAdd.ActiveSelf);
        Assert.Equal(modeOn, f.Level.Level.magnifierBlockage!.ActiveSelf);
        Assert.Equal(modeOn ? [1, 2, 3] : [], f.TargetsShown());
    }

    [Fact]
    public void ARewardedAdAddsOneOnlyWhenItsRewardIsEarnedAndThenSwitchesTheModeOn()
    {
        using var f = new PowerUpFixture();
        GameEconomy.Magnifier = 0;
        f.Magnifier.OnMagnifierClaimed();
        f.Magnifier.OnMagnifierClick();

        f.Magnifier.GetMagnifierOnReward();
        // Time passes with the ad requested but its completion not yet run, so neither the request
        // nor the wait may credit anything.
        f.Level.Advance(2f);
        Assert.Equal((0, true), (GameEconomy.Magnifier, f.MagnifierAdd.ActiveSelf));

        // Running the kept completion earns the reward. It adds one, closes the dialog and enters
        // the mode without another click on the button.
        f.Adapter.LastOnComplete!("");
        Assert.Equal((1, "1", false), (GameEconomy.Magnifier, f.Magnifier.magnifierAmountText.Text, f.MagnifierAdd.ActiveSelf));
        Assert.Equal([1, 2, 3], f.TargetsShown());
    }

    [Fact]
    public void CancellingKeepsTheCountAndLeavesTheTutorialHintAsItWas()
    {
        using var f = new PowerUpFixture();
        // The hint is switched on by hand. Cancelling must leave it showing, while the successful
        // tap at the end hides it.
        f.MagnifierTutorial.SetActive(true);
        f.Magnifier.OnMagnifierClick();
        f.Magnifier.OnMagnifierRelease();
        Assert.Equal((2, "2", true), (GameEconomy.Magnifier, f.Magnifier.magnifierAmountText.Text, f.MagnifierTutorial.ActiveSelf));
        Assert.Empty(f.TargetsShown());
        Assert.Equal(GameState.Gameplay, f.Level.Game.gameState);

        f.Magnifier.OnMagnifierClick();
        f.TapPlace(1);
        Assert.False(f.MagnifierTutorial.ActiveSelf);
    }

    [Fact]
    public void SeatingTheLastOpenPlaceCompletesTheLevelAsADropWould()
    {
        using var f = new PowerUpFixture();
        GameEconomy.Magnifier = 5;
        f.Magnifier.OnMagnifierClaimed();
        // Two characters are seated by ordinary drops, so the magnifier tap fills the last place
        // and has to trigger the same completion as a drop.
        f.Level.DropOn(f.Level.SeatOf(1).dragSeatItem, 1);
        f.Level.DropOn(f.Level.SeatOf(2).dragSeatItem, 2);
        f.Magnifier.OnMagnifierClick();
        f.TapPlace(3);

        Assert.Equal(GameState.LevelComplete, f.Level.Game.gameState);
        Assert.True(f.Level.Contains("All item done correctly"));
        // The state changes at once, but the event is looked for only after 1.1 s, which allows
        // the level to raise it with a delay.
        f.Level.Advance(1.1f);
        Assert.Contains(f.Level.Raised, r => r.Name == GameEvents.OnLevelComplete);
        Assert.Equal(GameState.LevelComplete, f.Level.Game.gameState);
    }

    /// <summary>
    /// The unlock dialog is wanted in one case only: unlocked and not yet claimed. A locked button
    /// shows its unlock level, 3 or 5 from the fixture, in place of the count.
    /// </summary>
    [Theory]
    [InlineData(true, false, true)]
    [InlineData(true, true, false)]
    [InlineData(false, false, false)]
    public void TheShownButtonTakesItsLookFromTheStoredFlags(bool unlocked, bool claimed, bool dialogAsked)
    {
        using var f = new PowerUpFixture(unlocked, claimed);
        Assert.Equal((!unlocked, unlocked), (f.Magnifier.lockIcon.ActiveSelf, f.Magnifier.counterIcon.ActiveSelf));
        Assert.Equal((!unlocked, unlocked), (f.Pencil.lockIcon.ActiveSelf, f.Pencil.counterIcon.ActiveSelf));
        Assert.Equal(unlocked ? ("2", "") : ("", "3"), (f.Magnifier.magnifierAmountText.Text, f.Magnifier.unlockLevelAmountText.Text));
        Assert.Equal(unlocked ? ("2", "") : ("", "5"), (f.Pencil.pencilAmountText.Text, f.Pencil.unlockLevelAmountText.Text));
        Assert.Equal(dialogAsked, f.Level.Ui.magnifierPowerupUnlockMenu.ActiveSelf);
        Assert.Equal(dialogAsked, f.Level.Ui.pencilPowerupUnlockMenu.ActiveSelf);
    }

    [Fact]
    public void ClaimingStoresTheFlagAndTheDialogIsNotAskedForAgain()
    {
        using var f = new PowerUpFixture(unlocked: true, claimed: false);
        // The fixture's unlocked, unclaimed state has already opened this dialog. It is hidden by
        // hand so that a second opening would be noticed.
        f.Level.Ui.magnifierPowerupUnlockMenu.SetActive(false);
        f.Magnifier.OnMagnifierClaimed();
        Assert.Equal(1, PowerUpFixture.Stored("MagnifierClaimed"));
        Assert.False(f.Level.Ui.magnifierPowerupUnlockMenu.ActiveSelf);
        f.Pencil.OnMagnifierClaimed();
        Assert.Equal(1, PowerUpFixture.Stored("PencilClaimed"));

        // Hiding and showing the button makes it read the stored flags again, now with the claim
        // recorded.
        f.Magnifier.SceneObject.SetActive(false);
        f.Magnifier.SceneObject.SetActive(true);
        Assert.False(f.Level.Ui.magnifierPowerupUnlockMenu.ActiveSelf);
    }

    [Fact]
    public void AModeLeftOnWhenTheMenuGoesAwayEndsAndTheNextShowingStartsIdle()
    {
        using var f = new PowerUpFixture();
        f.Magnifier.OnMagnifierClick();
        // The pencil goes away first while its mode is off, so it must not log the end of a mode
        // it never entered.
        f.Pencil.SceneObject.SetActive(false);
        // Disabling the magnifier in its mode has to undo the mode, or the blockage and the
        // targets would stay behind. The count stays at 2 because nothing was seated.
        f.Magnifier.SceneObject.SetActive(false);
        Assert.False(f.Level.Level.magnifierBlockage!.ActiveSelf);
        Assert.Empty(f.TargetsShown());
        Assert.Equal(0, f.Level.Count("Pencil deActive"));

        f.Magnifier.SceneObject.SetActive(true);
        Assert.Equal((true, false), (f.Magnifier.counterIcon.ActiveSelf, f.Magnifier.closeIcon.ActiveSelf));
        Assert.Equal((true, 1f), (f.PencilGroup.Interactable, f.PencilGroup.Alpha));
        Assert.Equal(2, GameEconomy.Magnifier);
    }
}
