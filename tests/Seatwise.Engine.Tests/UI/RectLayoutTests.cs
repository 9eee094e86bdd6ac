/*
 * Checks how rectangles get their place from anchors, pivot, offsets and parent size, and how they
 * follow the screen's safe area and bottom inset. Each test builds its own UiWorld, changes
 * rectangles or Screen values, and compares world rectangles, in pixels with y up. Screen is set
 * through static calls after the world is created, and a Frame must run before the fitting
 * components show the change.
 */
using System.Numerics;
using Seatwise.Engine.Core;
using Seatwise.Engine.Rendering;
using Seatwise.Engine.UI;

namespace Seatwise.Engine.Tests.UI;

public sealed class RectLayoutTests
{
    /// <summary>
    /// In the third case the pivot is the top-right corner at (1080 - 10, 1920 - 20) = (1070,
    /// 1900), so the lower-left corner is (870, 1800). With stretched anchors the size is added to
    /// the anchor span: in the last case 1080 - 100 = 980 wide, starting at 540 - 490 = 50.
    /// </summary>
    public static TheoryData<Vector2, Vector2, Vector2, Vector2, Vector2, Rect> Placements => new()
    {
        // anchorMin, anchorMax, pivot, anchoredPosition, sizeDelta -> world rect on a 1080 x 1920 canvas
        { new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), Vector2.Zero, new(200, 100), new Rect(440, 910, 200, 100) },
        { new(0, 0), new(0, 0), new(0, 0), new(10, 20), new(200, 100), new Rect(10, 20, 200, 100) },
        { new(1, 1), new(1, 1), new(1, 1), new(-10, -20), new(200, 100), new Rect(870, 1800, 200, 100) },
        { new(0, 1), new(0, 1), new(0, 1), Vector2.Zero, new(300, 50), new Rect(0, 1870, 300, 50) },
        { new(0, 0), new(1, 1), new(0.5f, 0.5f), Vector2.Zero, new(-40, -40), new Rect(20, 20, 1040, 1880) },
        { new(0, 0), new(1, 0), new(0.5f, 0), new(0, 30), new(-100, 120), new Rect(50, 30, 980, 120) },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void AnchorsPivotAndOffsetsPlaceTheRectangle(Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 position, Vector2 size, Rect expected)
    {
        var world = new UiWorld();
        var canvas = world.Canvas();
        var rect = new SceneObject("R", canvas.Transform, rectTransform: true).RectTransform;
        rect.Set(anchorMin, anchorMax, pivot, position, size);
        world.Frame();
        Assert.Equal(expected, CanvasScalingTests.Round(rect.WorldRect));
    }

    [Fact]
    public void ASizeChangeIsSeenEvenRightAfterTheSizeWasRead()
    {
        var world = new UiWorld();
        var canvas = world.Canvas();
        var parent = UiWorld.Rect(canvas, "Parent", Vector2.Zero, new Vector2(400, 400));
        var child = new SceneObject("Child", parent, rectTransform: true).RectTransform;
        child.Stretch();
        // This read matters: it gives the child a chance to cache its size, which the parent's
        // change below must then invalidate without a frame in between.
        Assert.Equal(new Vector2(400, 400), child.Size);

        parent.SizeDelta = new Vector2(600, 300);
        Assert.Equal(new Vector2(600, 300), parent.Size);
        Assert.Equal(new Vector2(600, 300), child.Size);

        var other = UiWorld.Rect(canvas, "Other", Vector2.Zero, new Vector2(100, 50));
        // With worldPositionStays false the child keeps its stretch anchors and offsets, so it
        // takes the new parent's size at once.
        child.SetParent(other, worldPositionStays: false);
        Assert.Equal(new Vector2(100, 50), child.Size);
    }

    [Fact]
    public void ASafeAreaKeepsItsRectangleOffTheNotch()
    {
        var world = new UiWorld(1080, 1920);
        var canvas = world.Canvas();
        var safe = new SceneObject("Safe", canvas.Transform, rectTransform: true);
        safe.AddComponent<SafeArea>();
        world.Frame();
        // Until a safe area is set, it is the whole screen.
        Assert.Equal(new Rect(0, 0, 1080, 1920), CanvasScalingTests.Round(safe.RectTransform.WorldRect));

        // Leaves out 60 pixels at the bottom and 1920 - 60 - 1780 = 80 at the top.
        Screen.SetSafeArea(new Rect(0, 60, 1080, 1780));
        world.Frame();
        Assert.Equal(new Rect(0, 60, 1080, 1780), CanvasScalingTests.Round(safe.RectTransform.WorldRect));
    }

    // 540 × 960 window (canvas scale 0.5); the list's lower edge 24 units above a parent that starts at safeBottom pixels.
    [Theory]
    [InlineData(0, 0, 12)]
    [InlineData(75, 0, 87)]
    [InlineData(75, 30, 87)]
    [InlineData(20, 30, 42)]
    public void ABottomInsetLiftsTheLowerEdgeAboveItAndKeepsTheTop(float inset, float safeBottom, float expectedBottom)
    {
        var world = new UiWorld(540, 960);
        var canvas = world.Canvas();
        var safe = new SceneObject("Safe", canvas.Transform, rectTransform: true);
        safe.AddComponent<SafeArea>();
        Screen.SetSafeArea(new Rect(0, safeBottom, 540, 960 - safeBottom));
        var list = new SceneObject("List", safe.Transform, rectTransform: true).RectTransform;
        // The centre is at 324 and the height is 600, so the lower edge is 24 units, or 12 pixels,
        // above the parent's bottom.
        list.Set(new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0.5f, 0.5f), new Vector2(0, 24 + 300), new Vector2(1000, 600));
        list.SceneObject.AddComponent<BottomInsetFitter>();
        world.Frame();
        // Read before the inset is set, as the reference for an upper edge that must not move.
        var top = list.WorldRect.YMax;

        Screen.SetBottomInset(inset);
        world.Frame();
        // The gap of 12 is kept above the higher of inset and safe bottom, not above their sum: 75
        // and 30 give 87, while 20 and 30 give 30 + 12 = 42.
        Assert.Equal(expectedBottom, list.WorldRect.YMin, 0.01f);
        Assert.Equal(top, list.WorldRect.YMax, 0.01f);

        // Removing the inset must restore the first lower edge, so the fitter may not build on its
        // own earlier adjustment.
        Screen.SetBottomInset(0);
        world.Frame();
        Assert.Equal(safeBottom + 12, list.WorldRect.YMin, 0.01f);
        Assert.Equal(top, list.WorldRect.YMax, 0.01f);
    }
}
