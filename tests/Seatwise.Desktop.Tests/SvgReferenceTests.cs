/*
 * Draws SVG files with the game's SvgRasterizer and with Svg.Skia at the same pixel size, and
 * compares the two rasters byte by byte. RasterSize picks the size, Reference makes the Svg.Skia
 * raster, and Compare boils the pair down to a mean difference, a share of far-off pixels and a
 * worst difference, which the tests hold against the shared limits. One test does this for the art
 * found by ArtFiles, another for small snippets written to a temp folder. Two more tests work
 * without the reference: one checks exact alpha values of a faded group, the other that the art
 * has nothing skipped.
 */
using Seatwise.Engine.Desktop.Rendering;
using Seatwise.Engine.Desktop.Rendering.Vector;
using SkiaSharp;
using Svg.Skia;
using Xunit.Abstractions;

namespace Seatwise.Desktop.Tests;

/// <summary>
/// The game's own SVG reader against a full SVG renderer (Svg.Skia, which the game used before): the art
/// must come out the same, and the art must use nothing the reader leaves out. The limits are well above
/// what the two differ by (a few edge pixels antialiased a step apart) and well below what a real mistake
/// does: leaving out a group's opacity, turning a gradient round, flipping an arc's sweep or losing round
/// caps each fails dozens of the files.
/// </summary>
public sealed class SvgReferenceTests(ITestOutputHelper output) : IDisposable
{
    /// <summary>Mean difference per channel (0..255) a file may show at a size.</summary>
    private const double MeanLimit = 0.5;

    /// <summary>Share of pixels that may differ by more than <see cref="FarOff"/> in a channel.</summary>
    private const double FarShareLimit = 0.001;

    /// <summary>
    /// A pixel counts as far off only above this value, so a difference of exactly 16 still passes.
    /// </summary>
    private const int FarOff = 16;

    /// <summary>
    /// Lengths in pixels of the longer side; the shorter one follows from the file's aspect.
    /// </summary>
    private static readonly int[] Sides = [64, 512];

    /// <summary>Files the reference draws wrongly, and how; what the reader does instead is tested on its own below.</summary>
    private static readonly Dictionary<string, string> ReferenceFaults = new(StringComparer.Ordinal)
    {
        ["content/art/ui/icon-plus.svg"] = "the reference clips a faded group to its lines' own extent, so the shadow loses its round caps",
    };

    private readonly TempFolder _temp = new("seatwise-svg-");

    [Fact]
    public void EveryArtFileIsDrawnAsTheReferenceDrawsIt()
    {
        // Failures are gathered and asserted after the loop, so one run reports all the files that
        // differ and not just the first.
        var failures = new List<string>();
        using var ours = new SvgRasterizer();
        foreach (var file in ArtFiles())
        {
            foreach (var side in Sides)
            {
                var (width, height) = RasterSize(file, side);
                var mine = ours.Rasterize(file, width, height).ToArray();
                var theirs = Reference(file, width, height);
                var (mean, farShare, worst) = Compare(mine, theirs);
                var line = $"{Name(file)} at {width}x{height}: mean {mean:0.000}, {farShare:P3} of pixels off by more than {FarOff}, worst {worst}";
                // A file listed in ReferenceFaults is still measured and printed but can't fail.
                // For the others the mean must stay below its limit, while the far share may equal
                // it: at 64 × 64 the share allows 4 of 4096 pixels, and 5 are too many.
                if (ReferenceFaults.TryGetValue(Name(file), out var fault)) line += $" (not judged: {fault})";
                else if (mean >= MeanLimit || farShare > FarShareLimit) failures.Add(line);
                output.WriteLine(line);
            }
        }
        Assert.True(failures.Count == 0, string.Join('\n', failures));
    }

    /// <summary>What the reader supports beyond what the art uses today, each drawn as the reference draws it.</summary>
    [Theory]
    [InlineData("relative-path", """<path d="m10 10 l30 5 h20 v30 c0 10 -10 20 -20 20 s-20 -10 -25 -20 q5 -10 10 -5 t10 0 z m50 0 l10 10 -10 0z" fill="#c33" stroke="#333" stroke-width="3"/>""")]
    [InlineData("arcs", """<path d="M10 60 a30 20 0 0 1 50 0 A30 20 30 1 0 110 60 a10 10 0 1 1 -20 -30 M20 100a5 5 0 100 10z" fill="none" stroke="#246" stroke-width="4" stroke-linecap="round"/>""")]
    [InlineData("compact-numbers", """<path d="M10-0.5L40.5.5.5,60l30-20-5.5.5e1Z" fill="#393" fill-rule="evenodd"/>""")]
    [InlineData("smooth-without-a-curve-before", """<path d="M10 10 S40 80 70 20 T110 40" fill="none" stroke="#000" stroke-width="2"/>""")]
    [InlineData("transforms", """<g transform="matrix(0.9 0.2 -0.1 1 10 5) skewX(10)"><rect x="10" y="10" width="40" height="30" fill="#36c"/><g transform="skewY(-15) scale(1.2,0.8)"><circle cx="70" cy="70" r="20" fill="#c63"/></g></g><ellipse cx="90" cy="30" rx="25" ry="10" transform="rotate(30,90,30)" fill="#6c3"/>""")]
    [InlineData("polygons", """<polygon points="10,10 60,20 40,60" fill="#c3c" stroke="#000" stroke-linejoin="bevel" stroke-width="6"/><polyline points="70 10 110 30 80 60 120 90" fill="#ff0" stroke="#00f" stroke-width="5" stroke-linecap="square" stroke-miterlimit="1.5"/>""")]
    [InlineData("even-odd", """<path d="M10 10 H110 V110 H10 Z M30 30 H90 V90 H30 Z M50 50 H70 V70 H50 Z" fill="#933" fill-rule="evenodd"/>""")]
    [InlineData("inherited", """<g fill="#3a3" stroke="#a33" stroke-width="6" stroke-linejoin="round" fill-opacity="0.5"><rect x="10" y="10" width="50" height="40"/><g stroke="none"><circle cx="90" cy="40" r="20"/></g><path d="M10 80 L60 110 L110 80" fill="inherit" stroke-opacity="0.4"/></g>""")]
    [InlineData("nested-opacity", """<g opacity="0.6"><rect x="10" y="10" width="60" height="60" fill="#f00"/><g opacity="0.5"><rect x="40" y="40" width="60" height="60" fill="#00f"/><circle cx="70" cy="70" r="25" fill="#0f0" stroke="#000" stroke-width="8" opacity="0.7"/></g></g>""")]
    [InlineData("gradients", """<defs><linearGradient id="a" x1="0%" y1="0%" x2="100%" y2="100%" spreadMethod="reflect" gradientTransform="scale(0.5)"><stop offset="0" stop-color="#f00"/><stop offset="50%" stop-color="#0f0" stop-opacity="0.5"/><stop offset="0.3" stop-color="#00f"/></linearGradient><radialGradient id="b" gradientUnits="userSpaceOnUse" cx="90" cy="90" r="30" fx="80" fy="80" spreadMethod="repeat"><stop offset="0" stop-color="#fff"/><stop offset="1" stop-color="#000"/></radialGradient></defs><rect x="5" y="5" width="70" height="50" fill="url(#a)"/><rect x="50" y="50" width="70" height="70" fill="url(#b)" stroke="url(#a)" stroke-width="5"/>""")]
    [InlineData("forward-reference", """<circle cx="60" cy="60" r="50" fill="url(#late)"/><defs><radialGradient id="late"><stop offset="0" stop-color="#ff0"/><stop offset="1" stop-color="#f0f"/></radialGradient></defs>""")]
    [InlineData("units", """<rect x="10%" y="5px" width="50%" height="40" rx="6" fill="#088"/><circle cx="75%" cy="75%" r="10%" fill="#880"/><line x1="0" y1="120" x2="100%" y2="0" stroke="#000" stroke-width="1%"/>""")]
    public void FeaturesBeyondTheArtAreDrawnAsTheReferenceDrawsThem(string name, string body)
    {
        // The first box maps one unit to one pixel of the stated size. The second has a negative
        // origin and another aspect than its size: the default fit scales by min(200/140, 120/120)
        // = 1 and splits the 60 spare units into 30 on either side, so mistakes in offset or
        // centring show up.
        foreach (var (box, size) in new[] { ("0 0 120 120", "width=\"120\" height=\"120\""), ("-10 -5 140 120", "width=\"200\" height=\"120\"") })
        {
            var file = _temp.Write($"{name}.svg", $"""<svg xmlns="http://www.w3.org/2000/svg" viewBox="{box}" {size}>{body}</svg>""");
            // Checked before the drawing, so that a feature the reader drops is reported by name
            // and not as an unexplained pixel difference.
            using (var document = SvgDocument.Load(file)) Assert.Empty(document.Skipped);
            var (width, height) = RasterSize(file, 240);
            using var ours = new SvgRasterizer();
            var (mean, farShare, worst) = Compare(ours.Rasterize(file, width, height).ToArray(), Reference(file, width, height));
            output.WriteLine($"{name} in {box}: mean {mean:0.000}, {farShare:P3} of pixels off by more than {FarOff}, worst {worst}");
            Assert.True(mean < MeanLimit && farShare <= FarShareLimit, $"{name} in {box}: mean {mean:0.000}, {farShare:P3} of pixels off by more than {FarOff}");
        }
    }

    /// <summary>
    /// Stands in for the comparison on the shape listed in ReferenceFaults. Two crossing
    /// round-capped lines in a half-faded group must give one even alpha over their union, so the
    /// expected values can be worked out by hand.
    /// </summary>
    [Fact]
    public void AFadedGroupKeepsItsStrokeCapsAndItsOverlapsAreFadedOnce()
    {
        var file = _temp.Write("plus.svg", """
            <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 100 100" width="100" height="100">
              <g opacity="0.5"><line x1="50" y1="20" x2="50" y2="80" stroke="#000" stroke-width="20" stroke-linecap="round"/>
                <line x1="20" y1="50" x2="80" y2="50" stroke="#000" stroke-width="20" stroke-linecap="round"/></g>
            </svg>
            """);
        using var ours = new SvgRasterizer();
        var pixels = ours.Rasterize(file, 100, 100).ToArray();
        // Rows are 100 pixels wide with four bytes each and alpha last: (50, 30) is byte (30 × 100
        // + 50) × 4 + 3 = 12203.
        byte Alpha(int x, int y) => pixels[(y * 100 + x) * 4 + 3];

        // Half of 255 is 127.5, and the range leaves room for rounding either way. This point lies
        // on the vertical line alone.
        Assert.InRange(Alpha(50, 30), 126, 129);
        // Here the lines cross. Fading each line by itself would leave 0.75 of full alpha, about
        // 191, so this tells a faded group from faded members.
        Assert.InRange(Alpha(50, 50), 126, 129);
        // This point and the next lie in round caps: the vertical line ends at y = 20 and its cap
        // reaches up to y = 10, the horizontal one ends at x = 80 and its cap reaches x = 90.
        Assert.InRange(Alpha(50, 15), 126, 129);
        Assert.InRange(Alpha(85, 50), 126, 129);
        // Beyond the cap nothing may be painted.
        Assert.Equal(0, Alpha(50, 5));
    }

    [Fact]
    public void TheArtUsesNothingTheReaderLeavesOut()
    {
        var skipped = new List<string>();
        foreach (var file in ArtFiles())
        {
            using var document = SvgDocument.Load(file);
            skipped.AddRange(document.Skipped.Select(s => $"{Name(file)}: {s}"));
        }
        Assert.Empty(skipped);
    }

    /// <summary>
    /// Mean is taken over bytes and FarShare over pixels. A pixel is judged by its worst channel,
    /// so one that is off by 20 in three channels adds 60 to the total but counts once as far off.
    /// </summary>
    private static (double Mean, double FarShare, int Worst) Compare(byte[] mine, byte[] theirs)
    {
        // The loop walks both arrays with one index, so rasters of unequal size have to be stopped
        // here.
        Assert.Equal(theirs.Length, mine.Length);
        long total = 0;
        var far = 0;
        var worst = 0;
        for (var i = 0; i < mine.Length; i += 4)
        {
            var pixel = 0;
            for (var c = 0; c < 4; c++)
            {
                var d = Math.Abs(mine[i + c] - theirs[i + c]);
                total += d;
                pixel = Math.Max(pixel, d);
            }
            if (pixel > FarOff) far++;
            worst = Math.Max(worst, pixel);
        }
        return ((double)total / mine.Length, far / (mine.Length / 4.0), worst);
    }

    /// <summary>
    /// Gives tightly packed RGBA bytes with premultiplied alpha, the layout Compare takes the
    /// game's raster to have; another colour or alpha type here would show up as differences in
    /// files that are drawn alike.
    /// </summary>
    private static byte[] Reference(string file, int width, int height)
    {
        using var svg = new SKSvg();
        var picture = svg.Load(file) ?? throw new InvalidDataException($"the reference cannot read {file}");
        var bounds = picture.CullRect;
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var bitmap = new SKBitmap(info);
        // The canvas is disposed before the pixels are read, so its drawing is finished by then.
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            // The picture is stretched to the full raster on each axis by itself, because rounding
            // up the shorter side can change the aspect a little. Skia applies the later call to
            // the points first, so the translation is in picture units: a left edge at -10 moves
            // to 0 and is then scaled.
            canvas.Scale(width / bounds.Width, height / bounds.Height);
            canvas.Translate(-bounds.Left, -bounds.Top);
            canvas.DrawPicture(picture);
        }
        return bitmap.Bytes;
    }

    /// <summary>The raster the game would make of a file with its longer side <paramref name="side"/> pixels.</summary>
    private static (int Width, int Height) RasterSize(string file, int side)
    {
        // The shorter side is rounded up and kept at 1 or more. A 100 × 50 file at side 64 has
        // aspect 2 and gives 64 × 32; a 50 × 100 file gives 32 × 64.
        var size = ArtSize.Read(file);
        var aspect = size.X / size.Y;
        return aspect >= 1 ? (side, Math.Max(1, (int)MathF.Ceiling(side / aspect))) : (Math.Max(1, (int)MathF.Ceiling(side * aspect)), side);
    }

    /// <summary>
    /// The result is also the lookup key for ReferenceFaults, whose keys are therefore paths from
    /// the repository root.
    /// </summary>
    private static string Name(string file) => Path.GetRelativePath(RepoRoot.Folder, file);

    private static IEnumerable<string> ArtFiles()
    {
        var root = RepoRoot.Folder;
        // Subfolders are searched under content/art but not under the Demo folder. The ordinal
        // sort keeps the printed report in the same order from run to run.
        var files = Directory.GetFiles(Path.Combine(root, "content", "art"), "*.svg", SearchOption.AllDirectories)
            .Concat(Directory.GetFiles(Path.Combine(root, "src", "Seatwise", "Demo"), "*.svg"))
            .Order(StringComparer.Ordinal)
            .ToList();
        // Without this floor, a moved or empty art folder would let the tests that loop over the
        // files pass without checking anything.
        Assert.True(files.Count > 100, $"only {files.Count} art files found under {root}");
        return files;
    }

    public void Dispose() => _temp.Dispose();
}
