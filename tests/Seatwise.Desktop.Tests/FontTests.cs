/*
 * Checks the two font faces that lie in the content folder beside the game program. Coverage tests
 * look up a glyph for each character of sample sentences and of the strings in the content's JSON
 * files. Measuring tests compare FontTextMeasurer's advances with the width FontStashSharp reports
 * and with fixed expectations. The rest feed in damaged data, to show that one bad face is
 * replaced by the other and that two bad faces stop loading.
 */
using System.Text.Json.Nodes;
using Seatwise.Engine.Desktop.Text;

namespace Seatwise.Desktop.Tests;

/// <summary>The bundled font, measured with its own tables and drawn through FontStashSharp.</summary>
public sealed class FontTests
{
    /// <summary>
    /// Loaded on first use and then shared, so the font files are read once for the tests that need
    /// the intact faces. The damage tests load their own measurer from a temporary folder.
    /// </summary>
    private static readonly Lazy<FontTextMeasurer> Fonts = new(() =>
        FontTextMeasurer.Load(Path.Combine(Path.GetDirectoryName(GameProcess.ProgramPath())!, "content", "fonts")));

    [Theory]
    [InlineData("English", "The quick brown fox, 0123456789!?")]
    [InlineData("French", "Élève à l'école, garçon, cœur, où, ça")]
    [InlineData("German", "Größe, Straße, Übermäßig, Äpfel")]
    [InlineData("Spanish", "¿Dónde está el niño? ¡Año!")]
    [InlineData("Portuguese", "Coração, não, avó, pão")]
    [InlineData("Russian", "Съешь же ещё этих мягких французских булок, Ёё")]
    [InlineData("Japanese", "列はどこでもかまいません。ひらがな・カタカナ「ー」")]
    [InlineData("Korean", "통로 건너편 자리는 옆자리가 아니에요. ㄱㅏ")]
    public void EveryLanguageHasGlyphsInBothFaces(string language, string sample)
    {
        // Runes rather than chars are looked up, so a character stored as a surrogate pair counts
        // as one code point. A negative glyph index means the face lacks it.
        foreach (var face in new[] { Fonts.Value.Regular, Fonts.Value.Bold })
            foreach (var rune in sample.EnumerateRunes())
                Assert.True(face.Metrics.GlyphOf(rune.Value) >= 0, $"{language}: no glyph for U+{rune.Value:X4} '{rune}'");
    }

    /// <summary>
    /// The faces keep only the ideographs and Hangul syllables the game's texts use, so a text that
    /// brings a new one needs the font tool run again.
    /// </summary>
    [Fact]
    public void EveryTextInTheContentHasGlyphsInBothFaces()
    {
        var content = Path.Combine(Path.GetDirectoryName(GameProcess.ProgramPath())!, "content");
        // Misses are gathered instead of failing at the first, so one run names them all. The set
        // drops repeats: a character missing from both faces, or used often in one file, is listed
        // once for that file.
        var missing = new SortedSet<string>(StringComparer.Ordinal);
        // Code points below 0x20, such as line breaks inside a text, are skipped because they draw
        // nothing and need no glyph.
        foreach (var file in Directory.EnumerateFiles(content, "*.json", SearchOption.AllDirectories))
            foreach (var text in Texts(JsonNode.Parse(File.ReadAllText(file))))
                foreach (var rune in text.EnumerateRunes())
                    foreach (var face in new[] { Fonts.Value.Regular, Fonts.Value.Bold })
                        if (rune.Value >= 0x20 && face.Metrics.GlyphOf(rune.Value) < 0)
                            missing.Add($"U+{rune.Value:X4} '{rune}' ({Path.GetFileName(file)})");
        Assert.True(missing.Count == 0, "no glyph for " + string.Join(", ", missing));
    }

    /// <summary>
    /// Walks the JSON tree and yields its string values. Property names are not yielded, and
    /// numbers, booleans and nulls fall through to the empty case.
    /// </summary>
    private static IEnumerable<string> Texts(JsonNode? node) => node switch
    {
        JsonObject o => o.SelectMany(p => Texts(p.Value)),
        JsonArray a => a.SelectMany(Texts),
        JsonValue v when v.TryGetValue(out string? text) => [text],
        _ => [],
    };

    [Fact]
    public void MeasuringMatchesWhatFontStashSharpDrawsAtTheSameEmSize()
    {
        var measurer = Fonts.Value;
        const string text = "Seatwise: 席に座る 자리 Место";
        foreach (var em in new[] { 20f, 37f, 64f })
        {
            var face = measurer.Regular;
            // The em size is multiplied by the face's factor to get the size FontStashSharp must
            // be asked for; passing em directly would compare two different scales.
            var cacheSize = em * face.CacheSizeFactor;
            var drawn = face.Glyphs.GetFont(cacheSize).MeasureString(text).X;
            // Advances are summed unrounded, so the tolerance below grows with the text: half a
            // pixel for each of its 23 characters plus one, or 12.5 pixels either way.
            var measured = 0f;
            foreach (var rune in text.EnumerateRunes()) measured += measurer.Advance(rune.Value, em, bold: false);
            // FontStashSharp rounds each advance to a whole pixel.
            Assert.InRange(drawn, measured - text.Length * 0.5f - 1, measured + text.Length * 0.5f + 1);
        }
    }

    [Fact]
    public void MetricsScaleWithTheEmSizeAndMissingCharactersTakeTheFallbackWidth()
    {
        var m = Fonts.Value;
        Assert.Equal(2 * m.Advance('M', 30, false), m.Advance('M', 60, false), 3);
        // A full-width kana is exactly one em wide, which ties the advance to the em size and not
        // to some other font height.
        Assert.Equal(60, m.Advance('あ', 60, false), 3);
        Assert.True(m.Advance('M', 60, true) > m.Advance('M', 60, false));
        Assert.True(m.LineHeight(50) > m.Ascent(50));
        Assert.True(m.Ascent(50) > 0.5f * 50);
        Assert.Equal(0, m.Advance('\n', 40, false));
        // U+1F600 is not in the font, so it must be as wide as the fallback character. The check
        // above zero keeps that comparison from passing on two empty widths.
        var fallback = m.Advance(FontFace.FallbackCharacter, 40, false);
        Assert.True(fallback > 0);
        Assert.Equal(fallback, m.Advance(0x1F600, 40, false));
    }

    [Fact]
    public void ACollectionOrATruncatedFileIsRefusedWithAReason()
    {
        // The ttcf tag marks a file holding several fonts. Five bytes, in the second case, are too
        // few for an OpenType header and must give the same exception type, not an index error.
        var ttc = new byte[64];
        "ttcf"u8.CopyTo(ttc);
        Assert.Contains("collection", Assert.Throws<InvalidDataException>(() => OpenTypeMetrics.Read(ttc)).Message);
        Assert.Throws<InvalidDataException>(() => OpenTypeMetrics.Read(new byte[5]));
    }

    [Theory]
    [InlineData("Regular")]
    [InlineData("Bold")]
    public void ADamagedFaceIsReportedWithItsPathAndTheOtherFaceDrawsAllText(string damaged)
    {
        using var folder = new TempFolder("seatwise-fonts-");
        var real = Path.Combine(Path.GetDirectoryName(GameProcess.ProgramPath())!, "content", "fonts");
        foreach (var face in new[] { "Regular", "Bold" })
        {
            var name = $"NotoSansCJKjp-{face}.otf";
            // OTTO is the genuine tag of an OpenType font with CFF outlines, so the signature
            // alone does not give this file away; the damage shows only when the tables are read.
            if (face == damaged) folder.Write(name, "OTTO\0\u0001 not really a font");
            else File.Copy(Path.Combine(real, name), Path.Combine(folder.Path, name));
        }
        var log = new Seatwise.Engine.Logging.MemoryLogSink();
        Seatwise.Engine.Logging.Log.AddSink(log);
        try
        {
            var fonts = FontTextMeasurer.Load(folder.Path);

            // Both properties hold the one readable face, whichever was damaged, so a single
            // Dispose releases it.
            Assert.Same(fonts.Regular, fonts.Bold);
            fonts.Regular.Dispose();
            Assert.Contains(log.Entries, e => e.Message.StartsWith($"Font face {Path.Combine(folder.Path, $"NotoSansCJKjp-{damaged}.otf")} cannot be read (", StringComparison.Ordinal));
        }
        finally
        {
            Seatwise.Engine.Logging.Log.RemoveSink(log);
        }
    }

    [Fact]
    public void WithBothFacesDamagedLoadingFailsWithOneLineNamingBothFiles()
    {
        using var folder = new TempFolder("seatwise-fonts-");
        // One file is empty and the other has four zero bytes, so both faces fail and there is
        // none left to stand in. The single exception must then carry both paths.
        folder.Write("NotoSansCJKjp-Regular.otf", "");
        folder.Write("NotoSansCJKjp-Bold.otf", "\0\0\0\0");

        var ex = Assert.Throws<InvalidDataException>(() => FontTextMeasurer.Load(folder.Path));

        Assert.Contains(Path.Combine(folder.Path, "NotoSansCJKjp-Regular.otf"), ex.Message);
        Assert.Contains(Path.Combine(folder.Path, "NotoSansCJKjp-Bold.otf"), ex.Message);
        Assert.DoesNotContain("\n", ex.Message);
    }
}
