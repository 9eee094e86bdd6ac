/*
 * Checks how PointerTracker turns raw mouse and touch states into Down, Move, Up and Cancel
 * samples. The helpers Mouse and Touches feed states to the tracker, which writes samples to the
 * queue, and Frame then returns what was queued. Input has y pointing down in a 540 by 960 window
 * while samples have y pointing up, so an input y of 100 is expected as 860.
 */
using System.Numerics;
using Seatwise.Engine.Desktop.Input;
using Seatwise.Engine.Input;

namespace Seatwise.Desktop.Tests;

public sealed class PointerTrackerTests
{
    private static readonly Vector2 Window = new(540, 960);
    /// <summary>
    /// xUnit creates a new instance for each test, so no press or queued sample carries over from
    /// one to the next.
    /// </summary>
    private readonly PointerTracker _tracker = new();
    private readonly InputQueue _queue = new();

    private List<PointerSample> Frame()
    {
        // BeginFrame has to come first: it makes the samples queued so far available in Frame.
        _queue.BeginFrame();
        return [.. _queue.Frame];
    }

    private void Mouse(bool pressed, float x, float y) => _tracker.Mouse(pressed, new Vector2(x, y), Window, _queue);

    [Fact]
    public void MouseIsFingerZeroWithYUpAndMovesOnlyWhilePressed()
    {
        // Hovering before and after the press gives no sample, nor does the repeated state at
        // (100, 900). The release at a new place gives only an Up there, with no Move before it.
        Mouse(false, 10, 10);
        Mouse(true, 100, 900);
        Mouse(true, 100, 900);
        Mouse(true, 120, 800);
        Mouse(false, 130, 700);
        Mouse(false, 200, 200);

        Assert.Equal(
        [
            new PointerSample(0, PointerAction.Down, new Vector2(100, 60)),
            new PointerSample(0, PointerAction.Move, new Vector2(120, 160)),
            new PointerSample(0, PointerAction.Up, new Vector2(130, 260)),
        ], Frame());
    }

    [Fact]
    public void LeavingTheWindowWhilePressedCancelsWhereThePressWasAndIgnoresTheRestOfIt()
    {
        Mouse(true, 100, 100);
        Mouse(true, 300, 100);
        // x = 600 lies outside the 540 wide window, so the press is cancelled at its last position
        // inside, x = 300. Coming back with the button still held gives nothing; a release has to
        // come before the next Down.
        Mouse(true, 600, 100);
        Mouse(true, 300, 100);
        Mouse(false, 300, 100);
        Mouse(true, 50, 50);

        Assert.Equal(
        [
            new PointerSample(0, PointerAction.Down, new Vector2(100, 860)),
            new PointerSample(0, PointerAction.Move, new Vector2(300, 860)),
            new PointerSample(0, PointerAction.Cancel, new Vector2(300, 860)),
            new PointerSample(0, PointerAction.Down, new Vector2(50, 910)),
        ], Frame());
    }

    [Fact]
    public void AReleaseReportedOutsideTheWindowIsACancel()
    {
        Mouse(true, 100, 100);
        // The release point is outside, so the sample carries the last position inside instead and
        // is a Cancel, which must not count as a click.
        Mouse(false, 900, 100);
        Assert.Equal(
        [
            new PointerSample(0, PointerAction.Down, new Vector2(100, 860)),
            new PointerSample(0, PointerAction.Cancel, new Vector2(100, 860)),
        ], Frame());
    }

    [Fact]
    public void APressThatStartsOutsideTheWindowIsNotAPress()
    {
        // The press begins at x = -5, and dragging it into the window does not turn it into a
        // Down.
        Mouse(true, -5, 100);
        Mouse(true, 100, 100);
        Mouse(false, 100, 100);
        Assert.Empty(Frame());
    }

    [Fact]
    public void LosingFocusCancelsEveryPressUntilItIsReleased()
    {
        Mouse(true, 100, 100);
        Touches((7, false, 200, 200));
        // Both pointers are still held after this, and their later moves and the release of touch
        // 7 stay silent. Touch 8 is a new contact and gets finger 1, which is free again.
        _tracker.CancelAll(_queue);
        Mouse(true, 110, 100);
        Touches((7, false, 210, 200));
        Touches((7, true, 210, 200));
        Touches((8, false, 10, 10));

        Assert.Equal(
        [
            new PointerSample(0, PointerAction.Down, new Vector2(100, 860)),
            new PointerSample(1, PointerAction.Down, new Vector2(200, 760)),
            new PointerSample(0, PointerAction.Cancel, new Vector2(100, 860)),
            new PointerSample(1, PointerAction.Cancel, new Vector2(200, 760)),
            new PointerSample(1, PointerAction.Down, new Vector2(10, 950)),
        ], Frame());
    }

    [Fact]
    public void TouchPointsTakeTheLowestFreeFingerFromOneAndVanishedOnesAreCancelled()
    {
        Touches((40, false, 10, 10), (41, false, 20, 20));
        // Touch 40 is missing from this report, so finger 1 is cancelled at its last position. The
        // Cancel follows the Move of touch 41 because a missing point is known only at EndTouches.
        Touches((41, false, 25, 20));
        // Touch 42 takes finger 1, just freed, and not 3. Touch 41 has not moved and gives no
        // sample.
        Touches((41, false, 25, 20), (42, false, 30, 30));
        Touches((41, true, 26, 20), (42, false, 30, 30));

        Assert.Equal(
        [
            new PointerSample(1, PointerAction.Down, new Vector2(10, 950)),
            new PointerSample(2, PointerAction.Down, new Vector2(20, 940)),
            new PointerSample(2, PointerAction.Move, new Vector2(25, 940)),
            new PointerSample(1, PointerAction.Cancel, new Vector2(10, 950)),
            new PointerSample(1, PointerAction.Down, new Vector2(30, 930)),
            new PointerSample(2, PointerAction.Up, new Vector2(26, 940)),
        ], Frame());
    }

    private void Touches(params (int Id, bool Released, float X, float Y)[] points)
    {
        // One call stands for a complete report of the touch screen: a point that is down but not
        // listed between BeginTouches and EndTouches counts as vanished.
        _tracker.BeginTouches();
        foreach (var (id, released, x, y) in points) _tracker.Touch(id, released, new Vector2(x, y), Window, _queue);
        _tracker.EndTouches(_queue);
    }
}
