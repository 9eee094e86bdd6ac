/*
 * Checks how art files get their size and their pixels, using small files written to a temporary
 * folder. The first tests read sizes straight from SVG and PNG files, where bad input throws. The
 * library test then shows the same kind of failure turned into a placeholder and a report. The
 * rest cover the rounding of raster sizes and the SvgRasterizer, whose buffer is reused between
 * draws and whose warm-up must not raise the errors of bad files.
 */
using System.Numerics;
using Seatwise.Engine.Desktop.Rendering;

namespace Seatwise.Desktop.Tests;

/// <summary>
/// xUnit creates this class anew for each test case, so each has its own TempFolder object and
/// disposes it at the end.
/// </summary>
public sealed class ArtSizeTests : IDisposable
{
    private readonly TempFolder _temp = new("seatwise-art-");

    /// <summary>
    /// A missing side follows from the viewBox's proportions: width 60 with a 300 by 150 box gives
    /// height 60 * 150 / 300 = 30. Percentages and unreadable lengths such as "wide" count as
    /// missing. Units convert at 96 pixels to the inch, so 1in and 72pt are both 96.
    /// </summary>
    [Theory]
    [InlineData("""<svg xmlns="http://www.w3.org/2000/svg" width="120" height="80"/>""", 120, 80)]
    [InlineData("""<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 300 150"/>""", 300, 150)]
    [InlineData("""<svg xmlns="http://www.w3.org/2000/svg" viewBox="10,10,300,150" width="60"/>""", 60, 30)]
    [InlineData("""<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 300 150" height="50px"/>""", 100, 50)]
    [InlineData("""<svg xmlns="http://www.w3.org/2000/svg" width="100%" height="100%" viewBox="0 0 64 32"/>""", 64, 32)]
    [InlineData("""<svg xmlns="http://www.w3.org/2000/svg" width="1in" height="72pt"/>""", 96, 96)]
    [InlineData("""<?xml version="1.0"?><!-- art --><svg xmlns="http://www.w3.org/2000/svg" width="7" height="9"><g/></svg>""", 7, 9)]
    [InlineData("""<svg xmlns="http://www.w3.org/2000/svg" width="wide" height="5" viewBox="0 0 20 10"/>""", 10, 5)]
    public void SvgSizeComesFromWidthAndHeightElseTheViewBox(string svg, float width, float height)
    {
        var path = _temp.Write("a.svg", svg);
        Assert.Equal(new Vector2(width, height), ArtSize.Read(path));
    }

    /// <summary>
    /// In order: no size at all, another root element, a tag cut off, a DOCTYPE and an empty file.
    /// The DOCTYPE case has a valid width and height, so it is the declaration that gets it
    /// refused.
    /// </summary>
    [Theory]
    [InlineData("""<svg xmlns="http://www.w3.org/2000/svg"/>""")]
    [InlineData("""<html/>""")]
    [InlineData("""<svg xmlns="http://www.w3.org/2000/svg" width="10""")]
    [InlineData("""<!DOCTYPE svg><svg xmlns="http://www.w3.org/2000/svg" width="7" height="9"/>""")]
    [InlineData("")]
    public void SvgWithoutASizeOrNotAnSvgIsRefused(string svg)
    {
        var path = _temp.Write("bad.svg", svg);
        Assert.Throws<InvalidDataException>(() => ArtSize.Read(path));
    }

    [Fact]
    public void PngSizeIsReadFromItsHeaderAndANonPngIsRefused()
    {
        // No picture data follows these bytes, so the size has to come from the header alone.
        byte[] header = [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A, 0, 0, 0, 13, 0x49, 0x48, 0x44, 0x52, 0, 0, 1, 0x2C, 0, 0, 0, 0x64, 8, 6, 0, 0, 0];
        var png = Path.Combine(_temp.Path, "a.png");
        File.WriteAllBytes(png, header);
        Assert.Equal(new Vector2(300, 100), ArtSize.Read(png));

        // The name ends in .png but the content is text, so the extension is not enough to be
        // accepted.
        var fake = _temp.Write("b.png", "not a picture at all, sorry");
        Assert.Throws<InvalidDataException>(() => ArtSize.Read(fake));
    }

    [Fact]
    public void ALibrarySpriteOfAMissingOrBrokenFileHasThePlaceholderSizeAndIsReportedOnce()
    {
        var files = new ArtFiles(_temp.Path);
        var library = new ArtLibrary(files);
        _temp.Write("art/seat.svg", """<svg xmlns="http://www.w3.org/2000/svg" width="40" height="20"/>""");
        // The height has no quotes, which is not well-formed XML. Load must return a sprite here,
        // where ArtSize.Read throws for malformed files.
        _temp.Write("art/broken.svg", """<svg xmlns="http://www.w3.org/2000/svg" width="40" height=20/>""");

        Assert.Equal(new Vector2(40, 20), library.Load("art/seat.svg").PixelSize);
        var missing = library.Load("art/none.svg");
        // The sprite keeps the path that was asked for, even though no file is there.
        Assert.Equal("art/none.svg", missing.Path);
        Assert.Equal(ArtLibrary.PlaceholderSize, missing.PixelSize);
        Assert.True(files.WasReported("art/none.svg"));
        Assert.Equal(ArtLibrary.PlaceholderSize, library.Load("art/broken.svg").PixelSize);
        Assert.True(files.WasReported("art/broken.svg"));
        // The good file is the control: a report must come from a failure, not from loading as
        // such.
        Assert.False(files.WasReported("art/seat.svg"));
    }

    /// <summary>
    /// The buckets seen here are powers of two and the values halfway between them: 100 goes to
    /// 128, 129 to 192 and 193 to 256. An exact bucket size stays as it is. Results are held
    /// between 8 and 4096, so 100000 gets less than it asked for, and NaN falls to the smallest.
    /// </summary>
    [Theory]
    [InlineData(0, 8)]
    [InlineData(8, 8)]
    [InlineData(9, 12)]
    [InlineData(12, 12)]
    [InlineData(12.5f, 16)]
    [InlineData(100, 128)]
    [InlineData(129, 192)]
    [InlineData(193, 256)]
    [InlineData(3000, 3072)]
    [InlineData(100000, 4096)]
    [InlineData(float.NaN, 8)]
    public void RasterSizesRoundUpToBuckets(float wanted, int bucket) => Assert.Equal(bucket, RasterBuckets.For(wanted));

    [Fact]
    public void SvgIsRasterisedAtTheAskedSizeWithItsColours()
    {
        var path = _temp.Write("two.svg", """
            <svg xmlns="http://www.w3.org/2000/svg" width="20" height="10" viewBox="0 0 20 10">
              <rect x="0" y="0" width="10" height="10" fill="#ff0000"/>
              <rect x="10" y="0" width="10" height="10" fill="#0000ff" fill-opacity="0.5"/>
            </svg>
            """);
        var red = _temp.Write("red.svg", """<svg xmlns="http://www.w3.org/2000/svg" width="10" height="10"><rect width="10" height="10" fill="#f00"/></svg>""");
        using var svg = new SvgRasterizer();
        svg.Rasterize(red, 128, 128);
        // Drawn in the buffer the larger raster before it left: nothing of that one shows through.
        var pixels = svg.Rasterize(path, 64, 32);
        // The count must fit the 64 by 32 raster, 8192 bytes, and not the 65536 of the 128 by 128
        // one before it.
        Assert.Equal(64 * 32 * 4, pixels.Count);
        // The drawing is scaled by 3.2, so the two colours meet at column 32. Row 16 is sampled at
        // column 16 for the red half and at column 48 for the blue one, with four bytes to a
        // pixel.
        Assert.Equal(new byte[] { 255, 0, 0, 255 }, pixels.AsSpan((16 * 64 + 16) * 4, 4).ToArray());
        var right = pixels.AsSpan((16 * 64 + 48) * 4, 4).ToArray();
        Assert.Equal(0, right[0]);
        // Blue is near 128 like the alpha, not 255, so the colour is premultiplied: 255 * 0.5 is
        // 127.5. The range leaves room for rounding.
        Assert.InRange(right[2], 126, 129);
        Assert.InRange(right[3], 126, 129);
    }

    [Fact]
    public void BrokenSvgFailsToRasteriseInsteadOfDrawingGarbage()
    {
        var path = _temp.Write("broken.svg", "<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"10\" height=\"10\"><rect");
        using var svg = new SvgRasterizer();
        Assert.Throws<InvalidDataException>(() => svg.Rasterize(path, 16, 16));
        // A missing file raises a different exception from a malformed one, so a caller can tell
        // them apart.
        Assert.Throws<FileNotFoundException>(() => svg.Rasterize(Path.Combine(_temp.Path, "none.svg"), 16, 16));
    }

    [Fact]
    public async Task TheWarmUpReadsTheFirstFilesQuietlyAndLeavesBrokenOnesToFailAtTheirDraw()
    {
        var red = _temp.Write("red.svg", """<svg xmlns="http://www.w3.org/2000/svg" width="10" height="10"><rect width="10" height="10" fill="#f00"/></svg>""");
        var broken = _temp.Write("broken.svg", "<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"10\" height=\"10\"><rect");
        var missing = Path.Combine(_temp.Path, "none.svg");
        using var svg = new SvgRasterizer();
        // The broken and the missing file come before the good one, and the await must still
        // finish without throwing.
        await svg.WarmUp([broken, missing, red]);
        Assert.Equal(new byte[] { 255, 0, 0, 255 }, svg.Rasterize(red, 4, 4).AsSpan(0, 4).ToArray());
        // The warm-up hides no failure: drawing each bad file afterwards throws the same exception
        // as it does without one.
        Assert.Throws<InvalidDataException>(() => svg.Rasterize(broken, 16, 16));
        Assert.Throws<FileNotFoundException>(() => svg.Rasterize(missing, 16, 16));
    }

    public void Dispose() => _temp.Dispose();
}
