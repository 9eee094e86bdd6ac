/*
 * Checks how a canvas fits its 1080 by 1920 reference area into a window and how its children and
 * screen points follow. Each test makes a world of a given window size, adds a canvas and runs a
 * frame before reading sizes, because the layout is read after that frame. Sizes in canvas units
 * times the scale factor give window pixels.
 */
using System.Numerics;
using Seatwise.Engine.Core;
using Seatwise.Engine.Rendering;
using Seatwise.Engine.Tests.Rendering;
using Seatwise.Engine.UI;

namespace Seatwise.Engine.Tests.UI;

public sealed class CanvasScalingTests
{
    /// <summary>
    /// The expected scale is the smaller of width / 1080 and height / 1920, and the canvas size is
    /// the window divided by it. For 320x480 that is min(0.296, 0.25) = 0.25, giving 1280x1920.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 1f, 1080, 1920)]
    [InlineData(540, 960, 0.5f, 1080, 1920)]
    [InlineData(2160, 3840, 2f, 1080, 1920)]
    [InlineData(320, 480, 0.25f, 1280, 1920)]
    [InlineData(1920, 1080, 0.5625f, 3413.333f, 1920)]
    [InlineData(1080, 2400, 1f, 1080, 2400)]
    public void ARootCanvasCoversTheWindowAndKeepsTheReferenceAreaInside(float width, float height, float scale, float canvasWidth, float canvasHeight)
    {
        var world = new UiWorld(width, height);
        var canvas = world.Canvas();
        world.Frame();

        Assert.Equal(scale, canvas.ScaleFactor, 3);
        Assert.Equal(canvasWidth, canvas.RectTransform.Size.X, 1);
        Assert.Equal(canvasHeight, canvas.RectTransform.Size.Y, 1);
        var screen = canvas.RectTransform.WorldRect;
        Assert.Equal(0, screen.X, 2);
        Assert.Equal(0, screen.Y, 2);
        Assert.Equal(width, screen.Width, 1);
        Assert.Equal(height, screen.Height, 1);

        // A panel of the full reference size, centred, stays on screen at any window size.
        var panel = UiWorld.Rect(canvas, "Panel", Vector2.Zero, new Vector2(1080, 1920));
        var r = panel.WorldRect;
        Assert.True(r.XMin >= -0.01f && r.YMin >= -0.01f && r.XMax <= width + 0.01f && r.YMax <= height + 0.01f, $"{r} leaves {width}x{height}");
    }

    [Fact]
    public void MatchingTheWidthKeepsTheCanvas1080UnitsWide()
    {
        var world = new UiWorld(320, 480);
        var canvas = world.Canvas();
        var scaler = canvas.GetComponent<CanvasScaler>()!;
        scaler.ScreenMatchMode = ScreenMatchMode.MatchWidthOrHeight;
        // Zero follows the width alone: the scale is 320 / 1080, so the height becomes 480 * 1080
        // / 320 = 1620 units.
        scaler.MatchWidthOrHeight = 0;
        world.Frame();

        Assert.Equal(1080, canvas.RectTransform.Size.X, 1);
        Assert.Equal(1620, canvas.RectTransform.Size.Y, 1);
    }

    [Fact]
    public void ResizingTheWindowRefitsTheCanvasAndItsAnchoredChildren()
    {
        var world = new UiWorld(1080, 1920);
        var canvas = world.Canvas();
        var topBar = UiWorld.Rect(canvas, "Top", new Vector2(0, -50), new Vector2(0, 100), anchor: new Vector2(0.5f, 1));
        // The anchors now span the full top edge, so the width of 0 means no difference from the
        // parent's width. The centre lies 50 below the top, which makes the 100 high bar touch it.
        topBar.AnchorMin = new Vector2(0, 1);
        topBar.AnchorMax = new Vector2(1, 1);
        world.Frame();
        Assert.Equal(new Rect(0, 1820, 1080, 100), Round(topBar.WorldRect));

        // In the new window the bar's lower edge is at 1080 - 56.25 = 1023.75, as Y counts
        // upwards.
        world.Resize(1920, 1080);
        world.Frame();
        // Scale 0.5625: the bar is still at the top, full width, 56.25 pixels high.
        Assert.Equal(new Rect(0, 1023.75f, 1920, 56.25f), Round(topBar.WorldRect));
    }

    [Fact]
    public void ScreenPointsMapToCanvasUnitsAroundTheCentre()
    {
        var world = new UiWorld(540, 960);
        var canvas = world.Canvas();
        world.Frame();
        Assert.Equal(new Vector2(0, 0), canvas.ScreenToCanvasPoint(new Vector2(270, 480)));
        // The scale is 0.5, so the corner 270 pixels left of and 480 above the centre maps to -540
        // and 960.
        Assert.Equal(new Vector2(-540, 960), canvas.ScreenToCanvasPoint(new Vector2(0, 960)));
    }

    /// <summary>
    /// Rounds to two decimals so that whole rectangles can be compared for equality despite small
    /// float errors.
    /// </summary>
    internal static Rect Round(Rect r) => new(MathF.Round(r.X, 2), MathF.Round(r.Y, 2), MathF.Round(r.Width, 2), MathF.Round(r.Height, 2));
}
