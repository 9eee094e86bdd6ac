using Seatwise.Engine.Logging;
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
        var regular = TryFace(regularPath, out var regularProblem);
        string? boldProblem = null;
        var bold = File.Exists(boldPath) ? TryFace(boldPath, out boldProblem) : null;
        if (regular is null && bold is null)
            throw new InvalidDataException(regularProblem + (boldProblem is null ? "" : "; " + boldProblem));
        // One good face draws both kinds of text.
        if (regular is null) Log.Error(regularProblem + "; the bold face draws all text");
        if (bold is null && boldProblem is not null) Log.Error(boldProblem + "; the regular face draws bold text too");
        return new FontTextMeasurer(regular ?? bold!, bold ?? regular!);
    }

    /// <summary>A face read from a font file, or none with the reason naming the file.</summary>
    private static FontFace? TryFace(string path, out string? problem)
    {
        problem = null;
        try
        {
            return new FontFace(File.ReadAllBytes(path));
        }
        catch (Exception ex) when (ex is not OutOfMemoryException)
        {
            // A damaged file fails deep in the table readers with index or format errors that name nothing.
            problem = $"Font face {path} cannot be read ({ex.GetType().Name}: {ex.Message})";
            return null;
        }
    }
}
