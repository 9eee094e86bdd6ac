using FontStashSharp;

namespace Seatwise.Engine.Desktop.Text;

/// <summary>
/// One font file: the FontStashSharp glyph cache that draws it and the exact metrics that measure it.
/// FontStashSharp sizes a font by the height from its ascender to its descender; the engine's font sizes
/// are em sizes, as in most UI toolkits, and <see cref="CacheSizeFactor"/> converts between them.
/// </summary>
public sealed class FontFace : IDisposable
{
    /// <summary>The character drawn and measured for one the font lacks.</summary>
    public const int FallbackCharacter = 0xFFFD;

    public FontFace(byte[] fontFile)
    {
        Metrics = OpenTypeMetrics.Read(fontFile);
        Glyphs = new FontSystem(new FontSystemSettings
        {
            TextureWidth = 256,
            TextureHeight = 256,
            PremultiplyAlpha = true,
        })
        {
            UseKernings = false,
            DefaultCharacter = Metrics.GlyphOf(FallbackCharacter) >= 0 ? FallbackCharacter : '?',
        };
        Glyphs.AddFont(fontFile);
        CacheSizeFactor = (Metrics.Ascender - Metrics.Descender) / (float)Metrics.UnitsPerEm;
        var fallback = Metrics.Advance(Glyphs.DefaultCharacter ?? '?');
        FallbackAdvance = fallback < 0 ? Metrics.UnitsPerEm / 2 : fallback;
    }

    public OpenTypeMetrics Metrics { get; }

    /// <summary>The glyph cache and rasteriser (kerning off, so drawing matches measuring).</summary>
    public FontSystem Glyphs { get; }

    /// <summary>FontStashSharp size per em size.</summary>
    public float CacheSizeFactor { get; }

    /// <summary>Advance in font units of the character that stands in for a missing one.</summary>
    public int FallbackAdvance { get; }

    /// <summary>Advance of a code point at an em size; characters below space take no room.</summary>
    public float Advance(int codePoint, float emSize)
    {
        if (codePoint < 0x20) return 0;
        var units = Metrics.Advance(codePoint);
        if (units < 0) units = FallbackAdvance;
        return units * emSize / Metrics.UnitsPerEm;
    }

    public void Dispose() => Glyphs.Dispose();
}
