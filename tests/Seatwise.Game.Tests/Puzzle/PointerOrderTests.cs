/*
 * Feeds the level sequences such as a release with no press, a cancelled touch, a second press, a
 * grab during a hold or return, and two fingers at once. It uses the pair from PlacementTests, the
 * fixture's Grab, MoveTo, Lift and DropOn, and the raw input object where those helpers would be
 * too orderly. After the time for holds and returns has passed, FigureAssert checks where the
 * figures ended up and how many hearts are gone.
 */
using System.Numerics;
using Seatwise.Engine.Input;

namespace Seatwise.Game.Tests.Puzzle;

/// <summary>Pointer samples that do not come as press, moves, release: no figure may end up lost, stuck or hidden.</summary>
public sealed class PointerOrderTests
{
    /// <summary>
    /// A spot in the picture with no place under it, so letting go here is a miss and not a wrong
    /// drop.
    /// </summary>
    private static readonly Vector2 EmptyPicture = new(3.8f, 2.5f);

    private static LevelFixture NewPair() => PlacementTests.NewPair();

    [Fact]
    public void AReleaseWithoutAPressChangesNothing()
    {
        using var f = NewPair();
        var figure = f.SeatOf(1).dragSeatItem;
        // The two releases land on the figure and then on a place that is wrong for it. Neither
        // may select, move or charge anything.
        f.Lift(LevelFixture.World(figure.Transform));
        f.Lift(LevelFixture.World(f.PlaceOf(2).Transform));
        f.Advance(0.5f);
        FigureAssert.AllSettled(f);
        Assert.Equal(0, FigureAssert.HeartsLost(f));

        // An ordinary drop must still work, which shows that the stray releases left nothing
        // behind.
        f.DropOn(figure, 1);
        FigureAssert.Seated(f, figure, 1);
    }

    public static TheoryData<string> LostReleases => ["cancel over the picture", "cancel outside the window", "release outside the window", "second press"];

    [Theory]
    [MemberData(nameof(LostReleases))]
    public void AFigureWhosePressEndsOddlyGoesBackToItsCard(string how)
    {
        using var f = NewPair();
        var figure = f.SeatOf(1).dragSeatItem;
        var input = f.Host.Runtime.Input;
        var outside = new Vector2(-30, -40);
        f.Grab(figure, EmptyPicture);
        switch (how)
        {
            case "cancel over the picture":
                input.Cancel(f.ScreenOf(EmptyPicture));
                break;
            case "cancel outside the window":
                f.MoveTo(outside);
                input.Cancel(f.ScreenOf(outside));
                break;
            case "release outside the window":
                f.MoveTo(outside);
                input.UpAtWorld(new Vector3(outside, 0));
                break;
            default:
                // The same press arrives twice with no release between. The frame lets the second
                // one be handled before the release is sent.
                input.DownAtWorld(new Vector3(EmptyPicture, 0));
                f.Frame();
                input.UpAtWorld(new Vector3(EmptyPicture, 0));
                break;
        }
        f.Advance(0.5f);
        FigureAssert.InCard(figure);
        Assert.Equal(0, FigureAssert.HeartsLost(f));
        // However the press ended, the strip must be scrollable afterwards.
        Assert.True(f.Level.scrollRect!.Enabled);
    }

    [Fact]
    public void APressAndReleaseInOneFrameAfterAWrongDropCostsNothing()
    {
        using var f = NewPair();
        var figure = f.SeatOf(1).dragSeatItem;
        f.DropOn(figure, 2);
        f.Advance(1.5f);
        FigureAssert.InCard(figure);
        Assert.Equal(1, FigureAssert.HeartsLost(f));

        var input = f.Host.Runtime.Input;
        // Press and release are both queued before a single frame runs. The figure was last
        // dropped over place 2, and that earlier target must not cost a second heart.
        input.DownAtWorld(figure.Transform.Position);
        input.UpAtWorld(figure.Transform.Position);
        f.Frame();
        f.Advance(1.5f);
        FigureAssert.InCard(figure);
        Assert.Equal(1, FigureAssert.HeartsLost(f));
    }

    [Fact]
    public void AFigureGrabbedAgainDuringItsHoldStaysWithTheFingerAndCanStillBeSeated()
    {
        using var f = NewPair();
        var figure = f.SeatOf(1).dragSeatItem;
        f.DropOn(figure, 2);
        f.Advance(0.5f);
        f.Grab(figure, EmptyPicture);
        // About 0.5 seconds of the hold had passed, so another 0.7 goes beyond its end. The heart
        // is taken then, but the figure is not pulled out of the finger's grip.
        f.Advance(0.7f);
        Assert.Equal(1, FigureAssert.HeartsLost(f));
        Assert.True(figure.GetComponent<TouchSelectable>()!.SelfSelected);
        Assert.Same(f.Level.brokenObjectsParent, figure.Transform.Parent);
        Assert.Equal(EmptyPicture.X, figure.Transform.Position.X, 2);

        var own = LevelFixture.World(f.PlaceOf(1).Transform);
        f.MoveTo(own);
        f.Lift(own);
        f.Advance(0.5f);
        FigureAssert.Seated(f, figure, 1);
    }

    [Fact]
    public void AFigureSeatedDuringItsHoldStaysSeatedWhenTheHoldEnds()
    {
        using var f = NewPair();
        var figure = f.SeatOf(1).dragSeatItem;
        f.DropOn(figure, 2);
        f.Advance(0.3f);
        // The correct drop comes about 0.3 seconds into the hold. When the hold ends it still
        // takes the heart for the first mistake, but it must not send the seated figure back.
        f.DropOn(figure, 1);
        f.Advance(1f);
        FigureAssert.Seated(f, figure, 1);
        Assert.Equal(1, FigureAssert.HeartsLost(f));
    }

    [Fact]
    public void ASecondWrongDropDuringTheHoldGetsItsOwnFullSecond()
    {
        using var f = NewPair();
        var figure = f.SeatOf(1).dragSeatItem;
        f.DropOn(figure, 2);
        f.Advance(0.5f);
        f.Grab(figure, EmptyPicture);
        f.Lift(EmptyPicture);
        f.DropOn(figure, 2);
        // The first hold has now run about 1.1 seconds and cost its heart, while the second has
        // run 0.6 and still keeps the figure out of its card.
        f.Advance(0.6f);
        Assert.Equal(1, FigureAssert.HeartsLost(f));
        Assert.Same(f.Level.brokenObjectsParent, figure.Transform.Parent);
        // The second hold is now past its own second, so a second heart goes. The 0.35 seconds
        // after that cover the way back.
        f.Advance(0.5f);
        Assert.Equal(2, FigureAssert.HeartsLost(f));
        f.Advance(0.35f);
        FigureAssert.InCard(figure);
    }

    [Fact]
    public void AFigureGrabbedWhileItReturnsFollowsTheFingerAndStaysWhereItIsSeated()
    {
        using var f = NewPair();
        var figure = f.SeatOf(1).dragSeatItem;
        f.Grab(figure, EmptyPicture);
        f.Lift(EmptyPicture);
        // The return takes far longer than 0.05 seconds, so the figure is grabbed in mid-flight.
        // The return must then stop steering it.
        f.Advance(0.05f);
        var own = LevelFixture.World(f.PlaceOf(1).Transform);
        f.Grab(figure, own);
        Assert.Equal(own.X, figure.Transform.Position.X, 2);
        f.Lift(own);
        f.Advance(0.5f);
        FigureAssert.Seated(f, figure, 1);
    }

    [Fact]
    public void TwoFiguresDraggedByTwoFingersAreBothDroppedByEitherRelease()
    {
        using var f = NewPair();
        var first = f.SeatOf(1).dragSeatItem;
        var second = f.SeatOf(2).dragSeatItem;
        f.Grab(first, LevelFixture.World(f.PlaceOf(1).Transform), finger: 0);
        f.Grab(second, LevelFixture.World(f.PlaceOf(2).Transform), finger: 1);
        // Only finger 1 is lifted, yet both figures drop, each on the place it is over.
        f.Lift(LevelFixture.World(f.PlaceOf(2).Transform), finger: 1);
        f.Advance(0.5f);
        FigureAssert.Seated(f, first, 1);
        FigureAssert.Seated(f, second, 2);
        // The late release of finger 0 finds nothing left to drop and must not disturb the seated
        // figures.
        f.Lift(LevelFixture.World(f.PlaceOf(1).Transform), finger: 0);
        FigureAssert.AllSettled(f);
    }
}
