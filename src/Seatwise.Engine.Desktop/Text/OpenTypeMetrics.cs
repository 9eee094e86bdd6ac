/*
 * Answers how wide a character is from a font file's own tables. Read finds the tables, copies the
 * line metrics and advances, then has ReadCmap pick one character map, which ReadFormat12 or
 * ReadFormat4 expands through Map into the two glyph lookups. After that the object no longer
 * changes, and Advance goes from code point to glyph to width without the file. A missing glyph is
 * -1 throughout, which FontFace replaces with its fallback advance. Values in the file are
 * big-endian.
 */
using System.Buffers.Binary;

namespace Seatwise.Engine.Desktop.Text;

/// <summary>
/// Horizontal metrics of one OpenType face read straight from its tables (head, hhea, hmtx, cmap), in
/// font units, so that text is measured with exact advances at any size.
/// </summary>
public sealed class OpenTypeMetrics
{
    /// <summary>
    /// Indexed by glyph number, in font units; Read makes it at least one entry long, which the
    /// clamp in Advance relies on.
    /// </summary>
    private readonly ushort[] _advances;
    /// <summary>
    /// One slot for each code point below 0x10000. The constructor fills it with -1, since a slot
    /// left at 0 would pass for glyph 0.
    /// </summary>
    private readonly int[] _bmpGlyphs = new int[0x10000];
    /// <summary>
    /// Code points from 0x10000 up, kept sparse; absence means no glyph.
    /// </summary>
    private readonly Dictionary<int, int> _otherGlyphs = [];

    private OpenTypeMetrics(int unitsPerEm, int ascender, int descender, int lineGap, ushort[] advances)
    {
        UnitsPerEm = unitsPerEm;
        Ascender = ascender;
        Descender = descender;
        LineGap = lineGap;
        _advances = advances;
        Array.Fill(_bmpGlyphs, -1);
    }

    public int UnitsPerEm { get; }

    /// <summary>Height above the baseline (hhea), positive.</summary>
    public int Ascender { get; }

    /// <summary>Depth below the baseline (hhea), negative.</summary>
    public int Descender { get; }

    public int LineGap { get; }

    /// <summary>The glyph of a code point, or -1 when the face has none.</summary>
    public int GlyphOf(int codePoint)
    {
        // The cast turns a negative code point into a large one, so it misses the array and ends
        // as -1.
        if ((uint)codePoint < 0x10000) return _bmpGlyphs[codePoint];
        return _otherGlyphs.TryGetValue(codePoint, out var g) ? g : -1;
    }

    /// <summary>Advance width of a code point in font units, or -1 when the face has no glyph for it.</summary>
    public int Advance(int codePoint)
    {
        var glyph = GlyphOf(codePoint);
        if (glyph < 0) return -1;
        // Glyphs past the last full record share its advance: with 300 records, glyph 500 uses
        // entry 299.
        return _advances[Math.Min(glyph, _advances.Length - 1)];
    }

    /// <summary>
    /// Throws InvalidDataException for the problems it checks itself; an offset beyond the data
    /// fails in the span slicing instead. The span is not kept.
    /// </summary>
    public static OpenTypeMetrics Read(ReadOnlySpan<byte> font)
    {
        if (font.Length < 12) throw new InvalidDataException("not an OpenType font: too short");
        var tag = BinaryPrimitives.ReadUInt32BigEndian(font);
        // A collection starts with a different header, so it must be refused before the table
        // count is read.
        if (tag == 0x74746366) throw new InvalidDataException("a font collection (TTC); save one face of it as OTF");
        var tables = BinaryPrimitives.ReadUInt16BigEndian(font[4..]);
        int head = -1, hhea = -1, hmtx = -1, cmap = -1;
        for (var i = 0; i < tables; i++)
        {
            // Table records follow the 12-byte header, 16 bytes each, with the tag at 0 and the
            // offset at 8.
            var record = font.Slice(12 + i * 16, 16);
            var offset = (int)BinaryPrimitives.ReadUInt32BigEndian(record[8..]);
            switch (System.Text.Encoding.ASCII.GetString(record[..4]))
            {
                case "head": head = offset; break;
                case "hhea": hhea = offset; break;
                case "hmtx": hmtx = offset; break;
                case "cmap": cmap = offset; break;
            }
        }
        if (head < 0 || hhea < 0 || hmtx < 0 || cmap < 0) throw new InvalidDataException("the font lacks a head, hhea, hmtx or cmap table");

        var unitsPerEm = BinaryPrimitives.ReadUInt16BigEndian(font[(head + 18)..]);
        var ascender = BinaryPrimitives.ReadInt16BigEndian(font[(hhea + 4)..]);
        var descender = BinaryPrimitives.ReadInt16BigEndian(font[(hhea + 6)..]);
        var lineGap = BinaryPrimitives.ReadInt16BigEndian(font[(hhea + 8)..]);
        var metricCount = BinaryPrimitives.ReadUInt16BigEndian(font[(hhea + 34)..]);
        // A count of zero still leaves one entry, of width 0.
        var advances = new ushort[Math.Max(1, (int)metricCount)];
        // Each record is four bytes, the advance and then the side bearing, which is skipped.
        for (var i = 0; i < metricCount; i++) advances[i] = BinaryPrimitives.ReadUInt16BigEndian(font[(hmtx + i * 4)..]);

        var metrics = new OpenTypeMetrics(unitsPerEm, ascender, descender, lineGap, advances);
        metrics.ReadCmap(font, cmap);
        return metrics;
    }

    /// <summary>
    /// Chooses a single subtable and does not merge several. Format 12 wins because it can reach
    /// beyond 0xFFFF, which format 4 cannot; of two with the same format, the later is used.
    /// </summary>
    private void ReadCmap(ReadOnlySpan<byte> font, int cmap)
    {
        var count = BinaryPrimitives.ReadUInt16BigEndian(font[(cmap + 2)..]);
        int format4 = -1, format12 = -1;
        for (var i = 0; i < count; i++)
        {
            var record = font[(cmap + 4 + i * 8)..];
            var platform = BinaryPrimitives.ReadUInt16BigEndian(record);
            var encoding = BinaryPrimitives.ReadUInt16BigEndian(record[2..]);
            // Subtable offsets count from the start of the cmap table, not of the file.
            var offset = cmap + (int)BinaryPrimitives.ReadUInt32BigEndian(record[4..]);
            var format = BinaryPrimitives.ReadUInt16BigEndian(font[offset..]);
            // Platform 0 is Unicode; platform 3 is Windows, where encoding 1 is the basic plane
            // and 10 the full range.
            var unicode = platform == 0 || (platform == 3 && encoding is 1 or 10);
            if (!unicode) continue;
            if (format == 12) format12 = offset;
            else if (format == 4) format4 = offset;
        }
        if (format12 >= 0) ReadFormat12(font, format12);
        else if (format4 >= 0) ReadFormat4(font, format4);
        else throw new InvalidDataException("the font has no Unicode character map");
    }

    /// <summary>
    /// Each 12-byte group maps a run of code points to consecutive glyphs: a group from 0x41 with
    /// first glyph 34 gives 0x43 glyph 36.
    /// </summary>
    private void ReadFormat12(ReadOnlySpan<byte> font, int at)
    {
        var groups = BinaryPrimitives.ReadUInt32BigEndian(font[(at + 12)..]);
        for (var i = 0; i < groups; i++)
        {
            var group = font[(at + 16 + i * 12)..];
            var start = (int)BinaryPrimitives.ReadUInt32BigEndian(group);
            var end = (int)BinaryPrimitives.ReadUInt32BigEndian(group[4..]);
            var glyph = (int)BinaryPrimitives.ReadUInt32BigEndian(group[8..]);
            // The second limit stops the run at the last Unicode code point, however large the
            // stored end is.
            for (var c = start; c <= end && c <= 0x10FFFF; c++) Map(c, glyph + (c - start));
        }
    }

    /// <summary>
    /// Segments lie in four parallel arrays: ends, starts, deltas and range offsets.
    /// </summary>
    private void ReadFormat4(ReadOnlySpan<byte> font, int at)
    {
        // The file stores twice the segment count.
        var segments = BinaryPrimitives.ReadUInt16BigEndian(font[(at + 6)..]) / 2;
        var ends = at + 14;
        // The extra 2 skips a padding field after the ends: with three segments and ends at 14,
        // starts begin at 22.
        var starts = ends + segments * 2 + 2;
        var deltas = starts + segments * 2;
        var rangeOffsets = deltas + segments * 2;
        for (var s = 0; s < segments; s++)
        {
            int end = BinaryPrimitives.ReadUInt16BigEndian(font[(ends + s * 2)..]);
            int start = BinaryPrimitives.ReadUInt16BigEndian(font[(starts + s * 2)..]);
            var delta = BinaryPrimitives.ReadInt16BigEndian(font[(deltas + s * 2)..]);
            int rangeOffset = BinaryPrimitives.ReadUInt16BigEndian(font[(rangeOffsets + s * 2)..]);
            // 0xFFFF closes the segment list and is not mapped as a character.
            for (var c = start; c <= end && c != 0xFFFF; c++)
            {
                // Without a range offset the glyph is the code plus the delta, modulo 65536: 0x41
                // with delta -29 gives 36.
                int glyph;
                if (rangeOffset == 0)
                    glyph = (c + delta) & 0xFFFF;
                else
                {
                    // The range offset counts bytes from its own entry: entry at 36, offset 4 and
                    // the second character of the segment give 42.
                    var address = rangeOffsets + s * 2 + rangeOffset + (c - start) * 2;
                    glyph = BinaryPrimitives.ReadUInt16BigEndian(font[address..]);
                    // Zero means no glyph here, so the delta must not turn it into a real one.
                    if (glyph != 0) glyph = (glyph + delta) & 0xFFFF;
                }
                // An unmapped code keeps its -1, which lets the fallback take over.
                if (glyph != 0) Map(c, glyph);
            }
        }
    }

    /// <summary>
    /// Splits at the same bound as GlyphOf, and the two must agree; a later mapping of a code point
    /// replaces an earlier one.
    /// </summary>
    private void Map(int codePoint, int glyph)
    {
        if (codePoint < 0x10000) _bmpGlyphs[codePoint] = glyph;
        else _otherGlyphs[codePoint] = glyph;
    }
}
