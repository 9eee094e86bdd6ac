using Seatwise.Engine.Rendering;

namespace Seatwise.Engine.Desktop.Text;

/// <summary>
/// Measures text with the bundled font's real metrics. Font sizes are em sizes; the line height is the
/// font's ascender to descender plus its line gap.
/// </summary>
public sealed class FontTextMeasurer(FontFace regular, FontFace bold) : ITextMeasurer
{
    public FontFace Regular { get; } = regular;

    public FontFace Bold { get; } = bold;

    public float Advance(int codePoint, float fontSize, bool bold) => (bold ? Bold : Regular).Advance(codePoint, fontSize);

    public float LineHeight(float fontSize)
    {
        var m = Regular.Metrics;
        return (m.Ascender - m.Descender + m.LineGap) * fontSize / m.UnitsPerEm;
    }

    public float Ascent(float fontSize) => Regular.Metrics.Ascender * fontSize / Regular.Metrics.UnitsPerEm;

    /// <summary>Loads the regular and bold faces from a folder (the bold falls back to the regular).</summary>
    public static FontTextMeasurer Load(string fontsFolder)
    {
        var regularPath = Path.Combine(fontsFolder, "NotoSansCJKjp-Regular.otf");
        var boldPath = Path.Combine(fontsFolder, "NotoSansCJKjp-Bold.otf");
        var regular = new FontFace(File.ReadAllBytes(regularPath));
        var bold = File.Exists(boldPath) ? new FontFace(File.ReadAllBytes(boldPath)) : regular;
        return new FontTextMeasurer(regular, bold);
    }
}
