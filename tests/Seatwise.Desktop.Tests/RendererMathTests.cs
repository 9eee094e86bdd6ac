/*
 * Checks the static calculations of DesktopRenderer with plain numbers, so no window or graphics
 * device is needed: converting clip rectangles to scissors, choosing glyph cache sizes and
 * aligning text to pixels.
 */
using Seatwise.Engine.Core;
using Seatwise.Engine.Desktop.Rendering;

namespace Seatwise.Desktop.Tests;

public sealed class RendererMathTests
{
    [Theory]
    [InlineData(0, 0, 540, 960, 0, 0, 540, 960)]
    [InlineData(10, 20, 100, 50, 10, 890, 100, 50)]
    [InlineData(-50, 900, 100, 200, 0, 0, 50, 60)]
    [InlineData(10.4f, 20.6f, 10, 10, 10, 929, 11, 11)]
    [InlineData(600, 0, 10, 10, 540, 950, 0, 10)]
    public void ClipsFlipToTheScissorsYDownAndStayOnScreen(float x, float y, float w, float h, int sx, int sy, int sw, int sh)
    {
        // A clip at y = 20 with height 50 ends at 70, so its top is 960 - 70 = 890. Fractions
        // widen the clip: 10.4 to 20.4 becomes 10 to 21, width 11. A clip wholly off screen keeps
        // a valid position with zero width.
        var scissor = DesktopRenderer.ToScissor(new Rect(x, y, w, h), 540, 960);
        Assert.Equal((sx, sy, sw, sh), (scissor.X, scissor.Y, scissor.Width, scissor.Height));
    }

    /// <summary>
    /// Small sizes round to the nearest whole number, at least 1. Larger ones share coarser steps,
    /// as 49 does with 48, and 512 is the ceiling.
    /// </summary>
    [Theory]
    [InlineData(0.4f, 1)]
    [InlineData(13.4f, 13)]
    [InlineData(48f, 48)]
    [InlineData(49f, 48)]
    [InlineData(51f, 52)]
    [InlineData(130f, 128)]
    [InlineData(2000f, 512)]
    public void GlyphCacheSizesAreWholeAndCoarserWhenLarge(float exact, int cached) =>
        Assert.Equal(cached, DesktopRenderer.CachedFontSize(exact));

    [Fact]
    public void UnturnedTextIsMovedOntoWholePixelsAndTurnedTextIsNot()
    {
        // The point (3, 5) lands on (11.8, 23.2), so the matrix must be shifted to bring it to
        // (12, 23).
        var scaled = System.Numerics.Matrix3x2.CreateScale(0.5f) * System.Numerics.Matrix3x2.CreateTranslation(10.3f, 20.7f);
        var at = System.Numerics.Vector2.Transform(new System.Numerics.Vector2(3, 5), DesktopRenderer.SnapToPixels(scaled, new(3, 5)));
        Assert.Equal(new System.Numerics.Vector2(12, 23), at);

        var turned = System.Numerics.Matrix3x2.CreateRotation(0.3f) * System.Numerics.Matrix3x2.CreateTranslation(10.3f, 20.7f);
        Assert.Equal(turned, DesktopRenderer.SnapToPixels(turned, new(3, 5)));
    }
}
