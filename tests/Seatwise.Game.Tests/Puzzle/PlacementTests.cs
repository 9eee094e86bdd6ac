/*
 * Follows a figure from its card to a place in the picture and checks what comes of it: a correct
 * drop, a wrong one, a miss, a pause in mid-drag, a completed level and a failed one. Most tests
 * run on the fixture from NewPair, where character 1 belongs on place 1 and character 2 on place
 * 2, so a drop on the other place is a wrong one. Grab presses and drags, Lift releases, DropOn
 * performs a whole drop, and Advance moves time through the holds and returns that follow. The
 * expected end states are checked through FigureAssert, and PointerOrderTests reuses the same
 * pair.
 */
using System.Numerics;
using Seatwise.Engine.Input;
using Seatwise.Engine.Physics2D;
using Seatwise.Engine.Rendering;
using Seatwise.Game.Content;
using Seatwise.Game.Events;
using Seatwise.Game.Puzzle;

namespace Seatwise.Game.Tests.Puzzle;

public sealed class PlacementTests
{
    /// <summary>
    /// The clues need characters {1}, {1, 2} and {1, 9}. Seating character 1 therefore leaves {},
    /// {2} and {9}, which gives one cleared clue, one that waits for character 2 and one that waits
    /// for a general character with no seat.
    /// </summary>
    internal static readonly LevelDefinition Pair = FixtureLevels.Row([(CharacterKind.Male, 1), (CharacterKind.Female, 2)],
        FixtureLevels.Clue((CharacterKind.Male, 1)),
        FixtureLevels.Clue((CharacterKind.Male, 1), (CharacterKind.Female, 2)),
        FixtureLevels.Clue((CharacterKind.Male, 1), (CharacterKind.General, 9)));

    /// <summary>
    /// One text for each clue of Pair, in the same order. The starred words are replaced by names
    /// when the level is built, and *general* becomes an empty string.
    /// </summary>
    internal static readonly string[] PairTexts = ["*male* reads.", "*male* sits left of *female*.", "*male* sits by *general*."];

    /// <summary>
    /// The fixture comes back already set up, and the caller has to dispose it.
    /// </summary>
    internal static LevelFixture NewPair(FixtureOptions? options = null) => new LevelFixture(Pair, PairTexts, options).SetUp();

    private static int HeartsLost(LevelFixture f) => FigureAssert.HeartsLost(f);

    /// <summary>
    /// Clues are matched by their ending because their beginning holds a substituted name. Single
    /// makes the test fail if no clue or more than one fits.
    /// </summary>
    private static Question ClueWith(LevelFixture f, string ending) =>
        f.Questions.Single(q => q.text.textLabel!.Text.EndsWith(ending, StringComparison.Ordinal));

    private static void AssertInCard(DragSeatItem figure) => FigureAssert.InCard(figure);

    private static void AssertSeated(LevelFixture f, DragSeatItem figure, int placeId) => FigureAssert.Seated(f, figure, placeId);

    [Fact]
    public void DroppingOnItsOwnPlaceSeatsTheFigureNamesThePlaceAndTicksTheCluesItEmpties()
    {
        using var f = NewPair();
        var seat = f.SeatOf(1);
        f.DropOn(seat.dragSeatItem, 1);

        AssertSeated(f, seat.dragSeatItem, 1);
        var renderer = seat.dragSeatItem.GetComponent<SpriteRenderer>()!;
        // The seated figure is drawn at order 3 and clipped by the mask, unlike a dragged one,
        // which is drawn at order 10.
        Assert.Equal((3, MaskInteraction.VisibleInsideMask), (renderer.SortingOrder, renderer.MaskInteraction));
        var holder = f.PlaceOf(1);
        Assert.True(holder.seatHolderBar.ActiveSelf);
        Assert.Equal(seat.GetSeatCharacterName(), holder.seatHolderName.Text);
        Assert.Equal(new Vector3(f.Level.seatedCharacterNameBannerSize), holder.seatHolderBar.Transform.LocalScale);
        Assert.Contains(f.Sounds, s => s.Path == "sounds/correct.wav");
        Assert.True(seat.dragSeatItem.emojiRenderer.SceneObject.ActiveSelf);
        Assert.Equal(1, f.Count("Correct"));

        var alone = ClueWith(f, " reads.");
        Assert.True(alone.IsQuestionCleared);
        Assert.True(alone.tick.ActiveSelf && alone.crossLine.ActiveSelf);
        Assert.False(alone.GetComponent<Engine.UI.CanvasGroup>()!.Interactable);
        // The second name is read from the seat, because the clue's text holds the substituted
        // name and not the *female* marker.
        var pair = ClueWith(f, " sits left of " + f.SeatOf(2).GetSeatCharacterName() + ".");
        // Seating character 1 removed its id from this clue, and the remaining 2 keeps it open and
        // without a tick.
        Assert.Equal([2], pair.id);
        Assert.False(pair.tick.ActiveSelf);
        // A general character is never seated, so its clue stays open.
        var general = ClueWith(f, " sits by .");
        Assert.Equal([9], general.id);
        Assert.False(general.IsQuestionCleared);
        Assert.Equal(0, HeartsLost(f));
    }

    [Fact]
    public void AWrongDropHoldsForASecondThenReturnsAndTheHeartGoesAtTheEndOfTheHold()
    {
        using var f = NewPair();
        var figure = f.SeatOf(1).dragSeatItem;
        f.DropOn(figure, 2);

        // The figure is held on the wrong place but does not count as placed. Sound and reaction
        // come at once, while the heart is still there.
        Assert.False(figure.IsPlaced);
        var wrongPlace = f.PlaceOf(2).Transform.LocalPosition;
        Assert.Equal(wrongPlace.X, figure.Transform.LocalPosition.X, 3);
        Assert.Contains(f.Sounds, s => s.Path == "sounds/wrong.wav");
        Assert.True(figure.emojiRenderer.SceneObject.ActiveSelf);
        Assert.Equal(0, HeartsLost(f));

        // At 0.9 seconds the hold is still on; at 1.05 the heart is gone and the way back has
        // begun; at 1.35 the figure rests in its card.
        f.Advance(0.9f);
        Assert.Equal(0, HeartsLost(f));
        Assert.Equal(wrongPlace.X, figure.Transform.LocalPosition.X, 3);
        Assert.False(f.Contains("Incorrect"));

        f.Advance(0.15f);
        Assert.Equal(1, HeartsLost(f));
        Assert.Equal(1, f.Count("Incorrect"));
        // The figure is put back under its card before it gets there, so a local position other
        // than zero shows that it is still on its way.
        Assert.Same(figure.seat.GetChild(0), figure.Transform.Parent);
        Assert.NotEqual(Vector3.Zero, figure.Transform.LocalPosition);

        f.Advance(0.3f);
        AssertInCard(figure);
        // The wrong reaction goes with the figure's return; it does not stay on the card.
        Assert.False(figure.emojiRenderer.SceneObject.ActiveSelf);
        Assert.False(f.PlaceOf(2).GetComponent<SpriteRenderer>()!.Enabled);
        var hearts = f.Level.levelHearts.hearts.Select(h => h.GetComponent<Engine.UI.Image>()!.Color).ToList();
        // Hearts are lost from the front of the list: the first has changed colour and the other
        // two still match.
        Assert.NotEqual(hearts[1], hearts[0]);
        Assert.Equal(hearts[1], hearts[2]);
        Assert.True(f.Seats.All(s => s.SceneObject.ActiveSelf));
    }

    [Theory]
    [InlineData(2, false)]
    [InlineData(1, true)]
    public void AFigureOverTwoPlacesTakesTheFirstInChildOrder(int firstPlace, bool seated)
    {
        // The pair has ids 1 and 2, so whichever is not first is second.
        var second = firstPlace == 1 ? 2 : 1;
        // The copy replaces the places and leaves the shared static Pair as it was for the other
        // tests.
        var overlapping = Pair with
        {
            Places =
            [
                new PlaceDefinition(firstPlace, new WorldVector2(-0.5f, -0.35f), new WorldVector2(1.7f, 2f), 0, 0, 0, []),
                new PlaceDefinition(second, new WorldVector2(0.5f, -0.35f), new WorldVector2(1.7f, 2f), 0, 1, 0, []),
            ],
        };
        using var f = new LevelFixture(overlapping, PairTexts).SetUp();
        var figure = f.SeatOf(1).dragSeatItem;
        // x = 0 lies midway between the places at -0.5 and 0.5, where their extents of 1.7
        // overlap, so the order of the list has to decide between them.
        f.Grab(figure, new Vector2(0, -0.35f));
        // During the drag the chosen place previews the figure's own sprite, and the other place
        // shows nothing.
        var preview = f.PlaceOf(firstPlace).GetComponent<SpriteRenderer>()!;
        Assert.True(preview.Enabled);
        Assert.Same(figure.GetComponent<SpriteRenderer>()!.Sprite, preview.Sprite);
        Assert.NotNull(preview.Sprite);
        Assert.False(f.PlaceOf(second).GetComponent<SpriteRenderer>()!.Enabled);
        f.Lift(new Vector2(0, -0.35f));
        // Character 1 is seated when place 1 comes first and is wrong when place 2 does. In both
        // cases it snaps to the first place, as the next check shows.
        Assert.Equal(seated, figure.IsPlaced);
        Assert.Equal(f.PlaceOf(firstPlace).Transform.LocalPosition.X, figure.Transform.LocalPosition.X, 3);
    }

    [Fact]
    public void AFigureKeepsItsSizeAsItLeavesAndReentersItsCard()
    {
        using var f = NewPair();
        var figure = f.SeatOf(1).dragSeatItem;
        // The size in the card is read before the press, as the value the figure must come back
        // to.
        var resting = figure.Transform.LossyScale.X;
        f.Host.Runtime.Input.DownAtWorld(figure.Transform.Position);
        f.Frame();
        // Between its size in the card and its seated size, never the card's local 24 taken as world units.
        var seated = f.Level.seatedCharacterSize * f.Level.mainLevelImage.LossyScale.X;
        // Either size may be the larger one, so the bounds are sorted with Min and Max and widened
        // by 0.001 for rounding.
        Assert.InRange(figure.Transform.LossyScale.X, Math.Min(resting, seated) - 1e-3f, Math.Max(resting, seated) + 1e-3f);
        f.Lift(LevelFixture.World(figure.Transform));
        Assert.InRange(figure.Transform.LossyScale.X, Math.Min(resting, seated) - 1e-3f, Math.Max(resting, seated) + 1e-3f);
        f.Advance(0.3f);
        Assert.Equal(resting, figure.Transform.LossyScale.X, 4);
    }

    public static TheoryData<string> MissTargets => ["picture", "strip", "outside"];

    [Theory]
    [MemberData(nameof(MissTargets))]
    public void LiftingOverNoPlaceReturnsTheFigureWithoutLoss(string where)
    {
        using var f = NewPair();
        var figure = f.SeatOf(1).dragSeatItem;
        var other = LevelFixture.World(f.SeatOf(2).dragSeatItem.Transform);
        // The targets are an empty spot in the picture, a point right beside the other character's
        // figure in the strip, and a point far outside the level.
        var target = where switch
        {
            "picture" => new Vector2(3.8f, 2.5f),
            "strip" => other + new Vector2(0.1f, 0.1f),
            _ => new Vector2(40, 40),
        };
        f.Grab(figure, target);
        // While dragged, the figure hangs under brokenObjectsParent instead of its card, and order
        // 10 draws it above seated figures at order 3.
        Assert.Same(f.Level.brokenObjectsParent, figure.Transform.Parent);
        Assert.Equal(10, figure.GetComponent<SpriteRenderer>()!.SortingOrder);
        f.Lift(target);
        f.Advance(0.35f);
        AssertInCard(figure);
        Assert.Equal(0, HeartsLost(f));
        Assert.False(f.Contains("Incorrect"));
        // The strip must accept scrolling once the drag is over, or the remaining cards could no
        // longer be reached.
        Assert.True(f.Level.scrollRect!.Enabled);
    }

    [Fact]
    public void FillingTheLastPlaceZoomsOutAndRaisesTheCompletionASecondLater()
    {
        using var f = NewPair();
        // Starting from full zoom gives the final zoom-out a distance to cover.
        f.Level.zoomSlider.Value = f.Level.zoomSlider.MaxValue;
        f.DropOn(f.SeatOf(2).dragSeatItem, 2);
        Assert.False(f.Contains("All item done correctly"));
        f.DropOn(f.SeatOf(1).dragSeatItem, 1);
        var done = f.Now;

        // The log, the game state, the particles and the hidden menu change with the last drop
        // itself; the zoom-out and the completion event come later.
        Assert.Equal(1, f.Count("All item done correctly"));
        Assert.Equal(GameState.LevelComplete, f.Game.gameState);
        Assert.True(f.Level.celebrationParticles.ActiveSelf);
        Assert.False(f.Ui.gameplayMenu.ActiveSelf);
        Assert.True(ClueWith(f, " reads.").IsQuestionCleared);

        // Counted from the last drop: at 0.6 seconds the picture is still zooming out, by 0.85 it
        // is at its minimum, and by 1.05 the event has been raised.
        f.Advance(0.6f);
        Assert.True(f.Level.zoomSlider.Value > f.Level.zoomSlider.MinValue);
        Assert.DoesNotContain(f.Raised, r => r.Name == GameEvents.OnLevelComplete);
        f.Advance(0.25f);
        Assert.Equal(f.Level.zoomSlider.MinValue, f.Level.zoomSlider.Value);
        Assert.Equal(new Vector3(f.Level.zoomSlider.MinValue), f.Level.mainLevelImage.LocalScale);
        f.Advance(0.2f);
        var raised = Assert.Single(f.Raised, r => r.Name == GameEvents.OnLevelComplete);
        Assert.InRange(raised.At - done, 0.95f, 1.05f);
    }

    [Fact]
    public void TheThirdWrongDropFailsTheLevel()
    {
        using var f = NewPair();
        var figure = f.SeatOf(1).dragSeatItem;
        for (var i = 1; i <= 3; i++)
        {
            f.DropOn(figure, 2);
            // 1.4 seconds cover the one-second hold and the way back, so the figure is in its card
            // again before the next drop.
            f.Advance(1.4f);
            Assert.Equal(i, HeartsLost(f));
            // The game-over line must be missing after the first and second loss and present after
            // the third.
            Assert.Equal(i == 3, f.Contains("GameOver..."));
        }
        Assert.Equal(GameState.LevelFail, f.Game.gameState);
        Assert.Single(f.Raised, r => r.Name == GameEvents.OnLevelFail);
        AssertInCard(figure);
    }

    [Fact]
    public void LossesBeyondTheLastHeartChangeNothing()
    {
        using var f = NewPair();
        // One heart is left, so the first wrong drop already fails the level.
        f.Level.levelHearts.hearts.RemoveRange(1, f.Level.levelHearts.hearts.Count - 1);
        f.DropOn(f.SeatOf(1).dragSeatItem, 2);
        // The second wrong drop follows without a wait. When its hold ends there is no heart left
        // to take, so the failure must not be logged or raised again, yet both figures must still
        // return.
        f.DropOn(f.SeatOf(2).dragSeatItem, 1);
        f.Advance(1.4f);
        Assert.Equal(1, HeartsLost(f));
        Assert.Single(f.Raised, r => r.Name == GameEvents.OnLevelFail);
        Assert.Equal(1, f.Count("GameOver..."));
        AssertInCard(f.SeatOf(1).dragSeatItem);
        AssertInCard(f.SeatOf(2).dragSeatItem);
    }

    [Fact]
    public void AFingerLiftedDuringAPauseLeavesTheFigureSelectedAndTheNextLiftInPlayDropsIt()
    {
        using var f = NewPair();
        var figure = f.SeatOf(1).dragSeatItem;
        var place = LevelFixture.World(f.PlaceOf(1).Transform);
        f.Grab(figure, place);
        // The pause begins while the finger is still down, so the release that follows arrives
        // outside play.
        f.Game.gameState = GameState.GamePause;
        f.Lift(place);
        f.Advance(0.5f);
        // The release is not acted on: the figure stays selected under the drag parent, over place
        // 1, neither seated nor sent back.
        Assert.True(figure.GetComponent<TouchSelectable>()!.SelfSelected);
        Assert.False(figure.IsPlaced);
        Assert.Same(f.Level.brokenObjectsParent, figure.Transform.Parent);
        Assert.Equal(place.X, figure.Transform.Position.X, 2);

        // A finger working the pause menu does not carry the figure along.
        var held = LevelFixture.World(figure.Transform);
        f.Host.Runtime.Input.DownAtWorld(new Vector3(0, -8, 0));
        f.Frame();
        f.MoveTo(new Vector2(2, -6));
        f.Lift(new Vector2(2, -6));
        Assert.Equal(held, LevelFixture.World(figure.Transform));
        Assert.True(figure.GetComponent<TouchSelectable>()!.SelfSelected);

        f.Game.gameState = GameState.Gameplay;
        // This press and lift happen at an empty spot in the picture, yet the figure is seated on
        // place 1. What counts is the place it was held over, not where the finger is lifted.
        f.Host.Runtime.Input.DownAtWorld(new Vector3(3.8f, 2.5f, 0));
        f.Frame();
        f.Lift(new Vector2(3.8f, 2.5f));
        AssertSeated(f, figure, 1);
    }

    [Fact]
    public void APressOutsidePlayDoesNotPickTheFigureUp()
    {
        using var f = NewPair();
        var figure = f.SeatOf(1).dragSeatItem;
        f.Game.gameState = GameState.GamePause;
        // The whole press, drag and lift happen during the pause. Going back to play must not act
        // on them afterwards.
        f.Grab(figure, new Vector2(3.8f, 2.5f));
        f.Lift(new Vector2(3.8f, 2.5f));
        f.Game.gameState = GameState.Gameplay;
        f.Advance(0.3f);
        AssertInCard(figure);
    }

    [Fact]
    public void FillSeatSeatsTheFigureWithoutADragAndWithoutTheBanner()
    {
        using var f = NewPair();
        var seat = f.SeatOf(1);
        seat.FillSeat(f.PlaceOf(1).GetComponent<Collider2D>()!);
        // Checked before any time is advanced: the figure's first child is switched on as soon as
        // FillSeat returns.
        Assert.True(seat.dragSeatItem.Transform.GetChild(0).SceneObject.ActiveSelf);
        f.Advance(0.25f);
        AssertSeated(f, seat.dragSeatItem, 1);
        Assert.Equal(new Vector3(f.Level.seatedCharacterSize), seat.dragSeatItem.Transform.LocalScale);
        // A drop by hand shows the name bar on the place; FillSeat leaves it hidden.
        Assert.False(f.PlaceOf(1).seatHolderBar.ActiveSelf);
        Assert.Equal(1, f.Count("Correct"));
        Assert.True(ClueWith(f, " reads.").IsQuestionCleared);
        // A filled place is no longer among the target colliders.
        Assert.DoesNotContain(f.PlaceOf(1).GetComponent<Collider2D>()!, f.Level.GetTargetColliders());

        f.SeatOf(2).FillSeat(f.PlaceOf(2).GetComponent<Collider2D>()!);
        // FillSeat counts towards completion just as a drop does, and the state changes without
        // further waiting.
        Assert.Equal(GameState.LevelComplete, f.Game.gameState);
    }

    [Fact]
    public void OnTheFirstLevelTheTutorialsGoHalfASecondAfterTheFirstDragStarts()
    {
        using var f = NewPair(new FixtureOptions { LevelIndex = 0 });
        // The tutorial is switched on by hand so that there is something for the drag to hide.
        f.Ui.level1Tutorial.SetActive(true);
        f.Grab(f.SeatOf(1).dragSeatItem, new Vector2(3.8f, 2.5f));
        // The delay runs from the start of the drag: at 0.4 seconds the tutorial is still up, at
        // 0.55 it is gone, although the finger has not been lifted.
        f.Advance(0.4f);
        Assert.True(f.Ui.level1Tutorial.ActiveSelf);
        f.Advance(0.15f);
        Assert.False(f.Ui.level1Tutorial.ActiveSelf);
        Assert.False(f.Ui.level2Tutorial.ActiveSelf);
    }
}
