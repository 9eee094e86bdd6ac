/*
 * Checks how anchors, pivot, position and size delta become a rectangle, and how sizes and corners
 * follow a parent that changes, turns or scales. Each test builds its own TestWorld and hangs its
 * element under the canvas from Screen. That canvas is centred on the world origin and spans -540
 * to 540 by -960 to 960, so the expected numbers count from there.
 */
using System.Numerics;
using Seatwise.Engine.Core;

namespace Seatwise.Engine.Tests.Core;

public sealed class RectTransformTests
{
    private static RectTransform Screen(TestWorld world)
    {
        var canvas = world.Scene.Add(new SceneObject("canvas", rectTransform: true)).RectTransform;
        canvas.SizeDelta = new Vector2(1080, 1920);
        return canvas;
    }

    /// <summary>
    /// Size is the anchor span plus the size delta: the stretched row gets 1080 - 20 by 1920 - 40.
    /// The pivot lands at the anchor plus the position: in the last row that is (100, 0), and the
    /// 40 by 80 box starts 0.25 * 40 to its left and 0.75 * 80 below it, at (90, -60).
    /// </summary>
    public static TheoryData<string, Vector2, Vector2, Vector2, Vector2, Vector2, Rect> Layouts => new()
    {
        { "centred", new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), Vector2.Zero, new(100, 100), new(-50, -50, 100, 100) },
        { "stretched with insets", Vector2.Zero, Vector2.One, new(0.5f, 0.5f), Vector2.Zero, new(-20, -40), new(-530, -940, 1060, 1880) },
        { "lower-left corner", Vector2.Zero, Vector2.Zero, Vector2.Zero, new(10, 20), new(200, 100), new(-530, -940, 200, 100) },
        { "upper-right corner", Vector2.One, Vector2.One, Vector2.One, new(-10, -10), new(50, 50), new(480, 900, 50, 50) },
        { "top bar", new(0, 1), Vector2.One, new(0.5f, 1), Vector2.Zero, new(0, 150), new(-540, 810, 1080, 150) },
        { "off-centre pivot", new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.25f, 0.75f), new(100, 0), new(40, 80), new(90, -60, 40, 80) },
    };

    [Theory]
    [MemberData(nameof(Layouts))]
    public void AnchorsPivotPositionAndSizePlaceTheRectangle(
        string layout, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 position, Vector2 sizeDelta, Rect expected)
    {
        var world = new TestWorld();
        var element = new SceneObject(layout, Screen(world), rectTransform: true).RectTransform;

        element.Set(anchorMin, anchorMax, pivot, position, sizeDelta);

        var actual = element.WorldRect;
        Assert.True(Near(expected, actual), $"{layout}: expected {expected}, got {actual}");
        Assert.True(element.ContainsWorldPoint(expected.Center));
        Assert.False(element.ContainsWorldPoint(expected.Max + Vector2.One));
    }

    [Fact]
    public void ASizeReadBeforeAChangeFollowsTheChange()
    {
        var world = new TestWorld();
        var screen = Screen(world);
        var panel = new SceneObject("panel", screen, rectTransform: true).RectTransform;
        panel.Stretch(left: 10, right: 10);
        // Both sizes are read before the change on purpose: a value cached here and not renewed
        // would fail the checks below.
        Assert.Equal(new Vector2(1060, 1920), panel.Size);
        Assert.Equal(new Vector2(1080, 1920), screen.Size);

        screen.SizeDelta = new Vector2(720, 1280);

        Assert.Equal(new Vector2(720, 1280), screen.Size);
        Assert.Equal(new Vector2(700, 1280), panel.Size);

        // The anchors stay stretched, so the size holds only for the current parent: the delta
        // becomes 300 - 720 = -420 and 400 - 1280 = -880, which leaves 580 by 120 in a 1000 by
        // 1000 screen.
        panel.SetSize(new Vector2(300, 400));
        Assert.Equal(new Vector2(300, 400), panel.Size);
        screen.SizeDelta = new Vector2(1000, 1000);
        Assert.Equal(new Vector2(580, 120), panel.Size);
    }

    [Fact]
    public void WorldCornersFollowRotationAndScaleOfTheParents()
    {
        var world = new TestWorld();
        var screen = Screen(world);
        screen.LocalRotation = 90;
        screen.LocalScale = new Vector3(2, 2, 1);
        var box = new SceneObject("box", screen, rectTransform: true).RectTransform;
        // With its pivot at the lower left, the box covers (10, 0) to (40, 10) in the parent. A
        // quarter turn takes (x, y) to (-y, x), so the upper-right corner goes to (-10, 40),
        // doubled to (-20, 80).
        box.Set(new(0.5f, 0.5f), new(0.5f, 0.5f), Vector2.Zero, new Vector2(10, 0), new Vector2(30, 10));

        Span<Vector2> corners = stackalloc Vector2[4];
        box.GetWorldCorners(corners);

        // Lower-left, upper-left, upper-right, lower-right of the box, turned a quarter and doubled.
        Vector2[] expected = [new(0, 20), new(-20, 20), new(-20, 80), new(0, 80)];
        for (var i = 0; i < 4; i++)
            Assert.True(Vector2.Distance(expected[i], corners[i]) < 1e-3f, $"corner {i}: expected {expected[i]}, got {corners[i]}");
    }

    private static bool Near(Rect a, Rect b) =>
        MathF.Abs(a.X - b.X) < 1e-3f && MathF.Abs(a.Y - b.Y) < 1e-3f
        && MathF.Abs(a.Width - b.Width) < 1e-3f && MathF.Abs(a.Height - b.Height) < 1e-3f;
}
