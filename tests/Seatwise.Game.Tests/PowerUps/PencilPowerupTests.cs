/*
 * Checks the pencil, which solves a whole clue by seating the characters it names. A click turns
 * the clue cards into buttons; a tap on an unsolved one passes its ids to the level, spends one
 * pencil and ends the mode, however many seats the clue names. The tests use the three clues of
 * PowerUpFixture: one with two seats, one with a general character that has no place, and one with
 * a single seat. Cancelling and the refill by coins or ad are covered as well.
 */
using Seatwise.Engine.UI;
using Seatwise.Game.Puzzle;
using Seatwise.Game.Shell;

namespace Seatwise.Game.Tests.PowerUps;

public sealed class PencilPowerupTests
{
    /// <summary>
    /// Compared before and after a step, so errors already logged during setup do not count.
    /// </summary>
    private static int Errors(PowerUpFixture f) => f.Level.Logged.Count(e => e.Level == Engine.Logging.LogLevel.Error);

    [Fact]
    public void ModeMakesEveryClueAButtonWithoutLinkTapsAndATapOnASolvedClueKeepsIt()
    {
        using var f = new PowerUpFixture();
        // The clue ending in "reads." names only character 1, so this single drop solves it before
        // the mode starts.
        f.Level.DropOn(f.Level.SeatOf(1).dragSeatItem, 1);
        var solved = f.ClueEndingWith("reads.");
        Assert.True(solved.IsQuestionCleared);

        f.Pencil.OnPencilClick();
        Assert.True(f.Level.Contains("Pencil Active"));
        Assert.True(f.Level.Level.pencilBlockage!.ActiveSelf);
        Assert.Equal((false, 0.5f), (f.MagnifierGroup.Interactable, f.MagnifierGroup.Alpha));
        // The whole card takes the tap in this mode, so the text component that handles link taps
        // is disabled.
        Assert.All(f.Level.Questions, q => Assert.Equal((true, true, false), (q.ActiveClickable, q.GetComponent<CanvasGroup>()!.Interactable, q.text.Enabled)));

        // A solved clue has nothing left to seat: no pencil is spent and the mode stays on for
        // another choice.
        f.TapClue(solved);
        Assert.Equal(0, f.Level.Count("Question clicked : Implement with powerup"));
        Assert.Equal((2, true), (GameEconomy.Pencil, f.Level.Level.pencilBlockage!.ActiveSelf));
    }

    [Fact]
    public void ATapOnAClueNamingTwoSeatsBothSolvesItAndEndsTheModeWithOnePencilSpent()
    {
        using var f = new PowerUpFixture();
        f.PencilTutorial.SetActive(true);
        // Character names are put into the text at run time, so the ending is built from the name
        // on seat 2.
        var clue = f.ClueEndingWith("left of " + f.Level.SeatOf(2).GetSeatCharacterName() + ".");
        f.Pencil.OnPencilClick();
        f.TapClue(clue);

        Assert.Equal(1, f.Level.Count("Question clicked : Implement with powerup"));
        foreach (var id in new[] { 1, 2 })
        {
            Assert.True(f.Level.SeatOf(id).dragSeatItem.IsPlaced);
            Assert.Equal(f.Level.SeatOf(id).GetSeatCharacterName(), f.Level.PlaceOf(id).seatHolderName.Text);
        }
        Assert.False(f.Level.SeatOf(3).dragSeatItem.IsPlaced);
        Assert.True(clue.IsQuestionCleared);
        // Seating character 1 also solves the clue that names it alone. Two clues are cleared, yet
        // the count drops by one, from 2 to 1.
        Assert.True(f.ClueEndingWith("reads.").IsQuestionCleared);
        Assert.Equal((1, "1"), (GameEconomy.Pencil, f.Pencil.pencilAmountText.Text));
        Assert.True(f.Level.Contains("Pencil deActive"));
        Assert.False(f.Level.Level.pencilBlockage!.ActiveSelf);
        Assert.False(f.PencilTutorial.ActiveSelf);
        Assert.All(f.Level.Questions, q => Assert.Equal((false, true), (q.ActiveClickable, q.text.Enabled)));
        Assert.Equal(GameState.Gameplay, f.Level.Game.gameState);
    }

    [Fact]
    public void AClueWithAGeneralCharacterSeatsItsOtherCharacterAndSkipsTheIdWithoutAPlace()
    {
        using var f = new PowerUpFixture();
        var clue = f.Level.Questions.Single(q => q.id.Contains(90));
        var errorsBefore = Errors(f);
        f.Pencil.OnPencilClick();
        f.TapClue(clue);

        Assert.True(f.Level.SeatOf(3).dragSeatItem.IsPlaced);
        // Id 3 leaves the clue's list once its character sits, while 90 remains because it has no
        // place. The unchanged error count shows that it is skipped quietly.
        Assert.Equal([90], clue.id);
        Assert.Equal(1, GameEconomy.Pencil);
        Assert.Equal(errorsBefore, Errors(f));
    }

    [Fact]
    public void AnIdListedTwiceSeatsItsCharacterOnce()
    {
        using var f = new PowerUpFixture();
        // The second 2 finds its character already seated. "Correct" is therefore logged once, and
        // two of the three places remain as targets.
        f.Level.Level.OnPencilUsed([2, 2]);
        Assert.True(f.Level.SeatOf(2).dragSeatItem.IsPlaced);
        Assert.Equal(1, f.Level.Count("Correct"));
        Assert.Equal(2, f.Level.Level.GetTargetColliders().Count);
    }

    [Fact]
    public void CancellingKeepsTheCountAndHidesTheTutorialHint()
    {
        using var f = new PowerUpFixture();
        f.PencilTutorial.SetActive(true);
        f.Pencil.OnPencilClick();
        f.Pencil.OnPencilRelease();
        // Unlike cancelling the magnifier, cancelling the pencil hides its tutorial hint. The
        // count stays at 2.
        Assert.Equal((2, "2", false), (GameEconomy.Pencil, f.Pencil.pencilAmountText.Text, f.PencilTutorial.ActiveSelf));
        Assert.All(f.Level.Questions, q => Assert.False(q.ActiveClickable));
        Assert.Equal((true, 1f), (f.MagnifierGroup.Interactable, f.MagnifierGroup.Alpha));
    }

    [Fact]
    public void CoinsAndTheRewardedAdRefillThePencilAndSwitchItsModeOn()
    {
        using var f = new PowerUpFixture(coins: 700);
        GameEconomy.Pencil = 0;
        f.Pencil.OnMagnifierClaimed();
        f.Pencil.OnPencilClick();
        Assert.True(f.PencilAdd.ActiveSelf);

        f.Pencil.GetPencilOnCoin();
        // Three pencils cost 500, so 700 coins leave 200. The second purchase below then fails for
        // lack of coins and changes nothing.
        Assert.Equal((200, 3, "3"), (GameEconomy.Coins, GameEconomy.Pencil, f.Pencil.pencilAmountText.Text));
        Assert.True(f.Level.Level.pencilBlockage!.ActiveSelf);
        f.Pencil.GetPencilOnCoin();
        Assert.Equal((200, 3), (GameEconomy.Coins, GameEconomy.Pencil));

        // The mode is ended first, so finding it on again at the end proves that the reward
        // switched it on.
        f.Pencil.OnPencilRelease();
        f.Pencil.GetPencilOnReward();
        f.Adapter.LastOnComplete!("");
        Assert.Equal(4, GameEconomy.Pencil);
        Assert.True(f.Level.Level.pencilBlockage!.ActiveSelf);
    }
}
