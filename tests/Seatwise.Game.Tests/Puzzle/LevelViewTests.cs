/*
 * Exercises the parts of a level around its figures: the zoom controls, the clue cards and the
 * links in their text, the sliding strip of character cards and the scroll hints. A test builds a
 * LevelFixture, either the two-character pair from PlacementTests or the six-character row from
 * NewRow, then clicks, drops or sets a property, lets time pass where needed and reads the scene
 * back. For a tap on a name, LabelLinking picks the clue label and LinkPoint finds a screen point
 * over the link, which is then clicked.
 */
using System.Numerics;
using Seatwise.Engine.Core;
using Seatwise.Engine.Physics2D;
using Seatwise.Engine.UI;
using Seatwise.Game.Content;
using Seatwise.Game.Puzzle;

namespace Seatwise.Game.Tests.Puzzle;

public sealed class LevelViewTests
{
    /// <summary>
    /// Clicks take screen coordinates, so the middle of the rectangle's world bounds is worked out
    /// first and then projected through the fixture.
    /// </summary>
    private static Vector2 ScreenCentre(LevelFixture f, RectTransform rect)
    {
        var r = rect.WorldRect;
        return f.ScreenOf(new Vector2((r.XMin + r.XMax) / 2, (r.YMin + r.YMax) / 2));
    }

    /// <summary>A screen point over the link with the given id in a clue label, found by scanning the label.</summary>
    private static Vector2? LinkPoint(LevelFixture f, RichTextLabel label, string id)
    {
        // The scan covers 121 by 41 points, both edges included, starting from the YMin row. The
        // first hit is returned; null means that no grid point met the link, so callers assert on
        // it before clicking.
        var r = label.RectTransform.WorldRect;
        for (var y = 0; y <= 40; y++)
        {
            for (var x = 0; x <= 120; x++)
            {
                // Multiplying by the float width before dividing keeps the fraction: x = 60 gives
                // half the width, where 60 / 120 in integers would give 0.
                var screen = f.ScreenOf(new Vector2(r.XMin + (r.XMax - r.XMin) * x / 120, r.YMin + (r.YMax - r.YMin) * y / 40));
                if (label.FindLinkAt(screen, f.Camera) == id) return screen;
            }
        }
        return null;
    }

    [Fact]
    public void PlusNearTheTopClampsAndLocksPlusAndMinusUnlocksIt()
    {
        using var f = PlacementTests.NewPair();
        var zoom = f.Level.zoomSlider;
        var plus = f.Level.zoomSliderPlusButton;
        var minus = f.Level.zoomSliderMinusButton;
        // The start is 0.05 below the maximum, less than one button step of 0.1, so the next plus
        // would overshoot unless it is clamped. Neither limit is reached yet, so both buttons are
        // usable.
        zoom.Value = zoom.MaxValue - 0.05f;
        Assert.True(plus.Interactable && minus.Interactable);

        f.Host.Click(ScreenCentre(f, plus.RectTransform));
        f.Advance(0.3f);
        Assert.Equal(zoom.MaxValue, zoom.Value);
        // The one-argument Vector3 fills all three components, so this also checks that the
        // picture is scaled evenly.
        Assert.Equal(new Vector3(zoom.MaxValue), f.Level.mainLevelImage.LocalScale);
        Assert.False(plus.Interactable);
        Assert.True(minus.Interactable);

        // The button is locked by now, and a click on it must leave the value alone.
        f.Host.Click(ScreenCentre(f, plus.RectTransform));
        f.Advance(0.3f);
        Assert.Equal(zoom.MaxValue, zoom.Value);

        f.Host.Click(ScreenCentre(f, minus.RectTransform));
        f.Advance(0.3f);
        // The step is counted from the clamped maximum, so the value ends 0.1 below it and not
        // back at the 0.05 where the test began.
        Assert.Equal(zoom.MaxValue - 0.1f, zoom.Value, 4);
        Assert.Equal(zoom.Value, f.Level.mainLevelImage.LocalScale.X, 5);
        Assert.True(plus.Interactable && minus.Interactable);
    }

    [Fact]
    public void AZoomedPictureStillTakesItsFiguresOnTheRightPlaces()
    {
        using var f = PlacementTests.NewPair();
        f.Level.zoomSlider.Value = f.Level.zoomSlider.MaxValue;
        var figure = f.SeatOf(2).dragSeatItem;
        f.DropOn(figure, 2);
        f.Advance(0.3f);
        FigureAssert.Seated(f, figure, 2);
        var place = f.PlaceOf(2).GetComponent<Collider2D>()!.Bounds;
        Assert.InRange(figure.Transform.Position.X, place.Min.X, place.Max.X);
        // The seated figure's world scale is its seated size multiplied by the picture's zoom, so
        // it keeps its proportion to the enlarged picture.
        Assert.Equal(f.Level.seatedCharacterSize * f.Level.zoomSlider.MaxValue, figure.Transform.LossyScale.X, 4);
    }

    [Fact]
    public void ClueCardsGrowByLineCountUpToThreeLines()
    {
        // Nine-letter words: four fit on a line of the clue card, so each four words make one more line.
        static string Words(int n) => "*male* " + string.Join(' ', Enumerable.Repeat("aaaaaaaaa", n * 4 - 1)) + ".";
        // One character with four clues that all name it, giving four cards that differ in nothing
        // but the length of their text.
        var def = FixtureLevels.Row([(CharacterKind.Male, 1)], [.. Enumerable.Range(0, 4).Select(_ => FixtureLevels.Clue((CharacterKind.Male, 1)))]);
        using var f = new LevelFixture(def, [Words(1), Words(2), Words(3), Words(4)]).SetUp();
        f.Frame();
        var heights = new Dictionary<int, float>();
        foreach (var card in f.Questions)
        {
            // Words are counted by the spaces between them: Words(3) is the name plus 11 filler
            // words, and 12 / 4 gives 3 lines. ForceLayout must then report the same number, which
            // proves that the text really wraps as the test assumes.
            var lines = card.text.textLabel!.Text.Split(' ').Length / 4;
            Assert.Equal(lines, card.text.textLabel.ForceLayout());
            heights[lines] = ((RectTransform)card.Transform).Size.Y;
            // Until the one-line card has been measured the fallback makes this compare baseHeight
            // with itself. From then on, a card's baseHeight must equal the height of the one-line
            // card.
            Assert.Equal(card.text.baseHeight, heights.GetValueOrDefault(1, card.text.baseHeight));
        }
        var one = heights[1];
        // Two lines add 30 and three add 63, while four lines add nothing and leave the card at
        // its one-line height.
        Assert.Equal((one + 30, one + 63, one), (heights[2], heights[3], heights[4]));
    }

    /// <summary>Six characters, two to a clue: the strip is too narrow for all six cards.</summary>
    private static LevelFixture NewRow()
    {
        // Clue n pairs character n with n + 3, so an id occurs in one clue and the Single call in
        // LabelLinking finds exactly one match.
        var def = FixtureLevels.Row(
            [(CharacterKind.Male, 1), (CharacterKind.Male, 2), (CharacterKind.Male, 3), (CharacterKind.Female, 4), (CharacterKind.Female, 5), (CharacterKind.Female, 6)],
            FixtureLevels.Clue((CharacterKind.Male, 1), (CharacterKind.Female, 4)),
            FixtureLevels.Clue((CharacterKind.Male, 2), (CharacterKind.Female, 5)),
            FixtureLevels.Clue((CharacterKind.Male, 3), (CharacterKind.Female, 6)));
        var f = new LevelFixture(def,
        [
            "<link=\"1\">*male*</link> sits by <link=\"4\">*female*</link>.",
            "<link=\"2\">*male*</link> sits by <link=\"5\">*female*</link>.",
            "<link=\"3\">*male*</link> sits by <link=\"6\">*female*</link>.",
        ]).SetUp();
        // Let the strip's elastic scrolling settle, so that only a tap moves it.
        f.Advance(1.5f);
        return f;
    }

    /// <summary>
    /// Looks in the clue's open ids, not in its text. A seated character's id has left that list,
    /// so its clue has to be found through the partner's id.
    /// </summary>
    private static RichTextLabel LabelLinking(LevelFixture f, int id) =>
        f.Questions.Single(q => q.id.Contains(id)).text.textLabel!;

    [Theory]
    [InlineData("right")]
    [InlineData("left")]
    [InlineData("inside")]
    public void TappingTheNameOfACardUnderAnEdgeSlidesTheStripUntilTheCardIsInView(string edge)
    {
        using var f = NewRow();
        var view = f.Level.scrollRect!.RectTransform;
        // The strip rests at its left end, where no card lies beyond the left edge. Pushing the
        // content 100 units left creates that case.
        if (edge == "left")
        {
            f.Level.seatsParent.LocalPosition -= new Vector3(100, 0, 0);
            f.Frame();
        }
        var zone = edge == "right" ? f.Level.rightSide : f.Level.leftSide;
        // The card must touch the chosen edge zone. For "right" and "left" it must also stick out
        // of the view, and for "inside" it must already fit completely, so that no slide is
        // needed.
        var card = f.Seats.First(s => Seat.IsOverlapping(s.GetSeatRectTransform(), zone) && Seat.IsCompletelyInside(s.GetSeatRectTransform(), view) == (edge == "inside"));
        var before = f.Level.seatsParent.LocalPosition.X;

        var point = LinkPoint(f, LabelLinking(f, card.id), card.id.ToString());
        Assert.NotNull(point);
        f.Host.Click(point.Value);

        // The log shows the path of the tap: the link's id is read, a seat with that id is found,
        // and the card is then confirmed to be in view.
        Assert.True(f.Contains($"Seat : id : {card.id}"));
        Assert.True(f.Contains($"Seat : id matched : {card.id}"));
        Assert.True(f.Contains("Completely inside"));
        Assert.True(card.GetComponent<Engine.Animation.PresetAnimation>()!.IsPlaying("Show"));
        Assert.True(Seat.IsCompletelyInside(card.GetSeatRectTransform(), view));
        // A card beyond the right edge comes into view when the content moves left, so its change
        // in x is negative; the left case is the mirror image. The 0.05 minimum demands a real
        // slide, and the inside case allows 0.01 of drift.
        var moved = f.Level.seatsParent.LocalPosition.X - before;
        switch (edge)
        {
            case "right":
                Assert.InRange(moved, -200f, -0.05f);
                break;
            case "left":
                Assert.InRange(moved, 0.05f, 200f);
                break;
            default:
                Assert.InRange(moved, -0.01f, 0.01f);
                break;
        }
    }

    [Fact]
    public void TheSlideEndsWhenTheCardCanNeverFitTheView()
    {
        using var f = NewRow();
        var view = f.Level.scrollRect!.RectTransform;
        var card = f.Seats.First(s => Seat.IsOverlapping(s.GetSeatRectTransform(), f.Level.rightSide) && !Seat.IsCompletelyInside(s.GetSeatRectTransform(), view));
        // A view lower than the name label: no slide along x can ever bring the label inside.
        view.SetSize(new Vector2(view.Size.X, 20));
        // This measures real time, not game time: ShowSeatAnimation must give up by itself within
        // a second and log that the card is not inside.
        var watch = System.Diagnostics.Stopwatch.StartNew();
        f.Level.ShowSeatAnimation(card.id);
        Assert.InRange(watch.ElapsedMilliseconds, 0, 1000);
        Assert.True(f.Contains("not inside"));
    }

    [Fact]
    public void TappingASeatedCharactersNameOnlyLogsTheId()
    {
        using var f = NewRow();
        var seat = f.SeatOf(1);
        seat.FillSeat(f.PlaceOf(1).GetComponent<Collider2D>()!);
        f.Advance(1.5f);
        // Taken after the 1.5 seconds that let the seating and the strip settle, so a later
        // difference could come only from the tap.
        var before = f.Level.seatsParent.LocalPosition;
        // Seating character 1 removed its id from the clue, so the label is found through its
        // partner 4. The link "1" is still in the text and can still be tapped.
        var point = LinkPoint(f, LabelLinking(f, 4), "1");
        Assert.NotNull(point);
        f.Host.Click(point.Value);
        Assert.True(f.Contains("Seat : id : 1"));
        Assert.False(f.Contains("Seat : id matched : 1"));
        Assert.Equal(before, f.Level.seatsParent.LocalPosition);
    }

    [Fact]
    public void TappingClueTextOutsideAnyLinkDoesNothing()
    {
        using var f = NewRow();
        var label = LabelLinking(f, 1);
        var r = label.RectTransform.WorldRect;
        // A point 0.05 in from the label's XMax and YMin corner, which is on the label but away
        // from the linked names.
        f.Host.Click(f.ScreenOf(new Vector2(r.XMax - 0.05f, r.YMin + 0.05f)));
        Assert.DoesNotContain(f.Logged, e => e.Message.StartsWith("Seat : id", StringComparison.Ordinal));
    }

    /// <summary>
    /// A hint counts as shown when its arrow's renderer is enabled, whatever the active state of
    /// its object. A wrong path fails here with a null reference instead of reading as hidden.
    /// </summary>
    private static bool HintShown(LevelFixture f, string path) =>
        f.Root.Transform.Find("Canvas/" + path + "/Arrow")!.SceneObject.GetComponent<Engine.Rendering.SpriteRenderer>()!.Enabled;

    [Fact]
    public void TheStripsScrollHintsShowOnTheSideWhereCardsLieBeyondTheEdge()
    {
        using var f = NewRow();
        f.Frame();
        Assert.Equal((true, false), (HintShown(f, "SeatStrip/MoreRight"), HintShown(f, "SeatStrip/MoreLeft")));

        // A normalized position of 1 is the far right end, so the hints must swap sides. The frame
        // that follows lets them update.
        f.Level.scrollRect!.HorizontalNormalizedPosition = 1;
        f.Frame();
        Assert.Equal((false, true), (HintShown(f, "SeatStrip/MoreRight"), HintShown(f, "SeatStrip/MoreLeft")));
    }

    [Fact]
    public void TheClueListShowsNoScrollHintWhileEveryClueIsInView()
    {
        using var f = NewRow();
        f.Frame();
        // Three short clues fit the list, so neither end has anything hidden beyond it.
        Assert.Equal((false, false), (HintShown(f, "Clues/MoreBelow"), HintShown(f, "Clues/MoreAbove")));
    }
}
