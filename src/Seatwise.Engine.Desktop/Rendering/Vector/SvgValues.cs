/*
 * Turns attribute text into numbers, colours, paints and matrices, and keeps no state between
 * calls. SvgNumbers does the low-level scanning by moving an index along the text, and the parsers
 * here refuse whatever is left over. Opacity builds on Number, Paint passes its colours to Color,
 * and Transform reads each function's arguments before Step turns them into a matrix. Failures are
 * built by Bad, which quotes the value through Shorten.
 */
using System.Globalization;
using SkiaSharp;

namespace Seatwise.Engine.Desktop.Rendering.Vector;

/// <summary>
/// Attribute values of the art: numbers, lengths, opacities, colours, paints and transforms. A value that
/// cannot be read throws <see cref="FormatException"/> naming the attribute; the document reader adds where.
/// </summary>
internal static class SvgValues
{
    /// <summary>
    /// Spaces around the number are passed, but nothing else may remain: "12px" stops at index 2 of
    /// 4 and is refused.
    /// </summary>
    public static float Number(string text, string attribute)
    {
        var i = 0;
        SvgNumbers.PassSpace(text, ref i);
        if (!SvgNumbers.TryRead(text, ref i, out var value)) throw Bad(attribute, text, "a number");
        SvgNumbers.PassSpace(text, ref i);
        if (i != text.Length) throw Bad(attribute, text, "a number");
        return value;
    }

    /// <summary>A length in user units; a percentage is of <paramref name="percentOf"/>.</summary>
    public static float Length(string text, string attribute, float percentOf)
    {
        var t = text.AsSpan().Trim(" \t\n\r");
        var factor = 1f;
        if (t.EndsWith("%"))
        {
            // "50%" with percentOf 200 gives a factor of 2, so the result is 100.
            factor = percentOf / 100f;
            t = t[..^1];
        }
        else if (t.Length > 2 && char.IsAsciiLetterLower(t[^1]))
        {
            // Only a lower-case last letter leads here, so "1e3" stays a plain number. "10em" gets
            // 0 from PixelsPerUnit and throws, while "5PX" skips this branch and fails the
            // whole-text check below.
            factor = PixelsPerUnit(t[^2..]) is > 0 and var perUnit ? perUnit
                : throw Bad(attribute, text, "a length in user units, px, pt, pc, mm, cm, in or %");
            t = t[..^2];
        }
        var s = t.ToString();
        var i = 0;
        // No space is passed here, so "10 px", cut to "10 ", is refused.
        if (!SvgNumbers.TryRead(s, ref i, out var value) || i != s.Length) throw Bad(attribute, text, "a length");
        return value * factor;
    }

    /// <summary>Pixels in one of CSS's absolute units ("px", "pt", "pc", "mm", "cm", "in"); 0 for another.</summary>
    public static float PixelsPerUnit(ReadOnlySpan<char> unit) => unit switch
    {
        "px" => 1f,
        "pt" => 4f / 3f,
        "pc" => 16f,
        "mm" => 96f / 25.4f,
        "cm" => 96f / 2.54f,
        "in" => 96f,
        _ => 0f,
    };

    /// <summary>An opacity (a number or a percentage), held to 0..1.</summary>
    public static float Opacity(string text, string attribute)
    {
        var t = text.Trim();
        var percent = t.EndsWith('%');
        // The percent sign is cut first because Number accepts nothing after the digits; "150%"
        // becomes 1.5 and is then held to 1.
        var value = Number(percent ? t[..^1] : t, attribute);
        return Math.Clamp(percent ? value / 100f : value, 0f, 1f);
    }

    /// <summary>
    /// Reads 3, 4, 6 or 8 hex digits, with alpha last when it is given, or one of three names in
    /// any case. Another digit count falls through to the names and ends in the exception.
    /// </summary>
    public static SKColor Color(string text, string attribute)
    {
        var t = text.AsSpan().Trim(" \t\n\r");
        if (t.Length > 1 && t[0] == '#' && uint.TryParse(t[1..], NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var v))
        {
            switch (t.Length - 1)
            {
                // Each digit is doubled: "#1af" gives 0x11, 0xAA, 0xFF. Twice masks off the higher
                // digits that the shift leaves.
                case 3: return new SKColor(Twice(v >> 8), Twice(v >> 4), Twice(v), 255);
                case 4: return new SKColor(Twice(v >> 12), Twice(v >> 8), Twice(v >> 4), Twice(v));
                // The byte casts keep the low eight bits: for "#102030", v >> 8 is 0x1020 and the
                // green is 0x20.
                case 6: return new SKColor((byte)(v >> 16), (byte)(v >> 8), (byte)v, 255);
                case 8: return new SKColor((byte)(v >> 24), (byte)(v >> 16), (byte)(v >> 8), (byte)v);
            }
        }
        if (t.Equals("black", StringComparison.OrdinalIgnoreCase)) return SKColors.Black;
        if (t.Equals("white", StringComparison.OrdinalIgnoreCase)) return SKColors.White;
        if (t.Equals("transparent", StringComparison.OrdinalIgnoreCase)) return SKColors.Transparent;
        throw Bad(attribute, text, "a colour (#rgb, #rrggbb, black, white or transparent)");
    }

    /// <summary>A fill or stroke: none, a colour, or url(#id) with an optional colour (or none) after it.</summary>
    public static SvgPaint Paint(string text, string attribute)
    {
        var t = text.Trim();
        if (t == "none") return SvgPaint.None;
        if (!t.StartsWith("url(", StringComparison.Ordinal)) return SvgPaint.Solid(Color(t, attribute));
        var close = t.IndexOf(')');
        // A missing bracket gives an empty id, which the next check refuses along with a lone "#".
        var inner = close < 0 ? "" : t[4..close].Trim().Trim('"', '\'');
        if (inner.Length < 2 || inner[0] != '#') throw Bad(attribute, text, "url(#id)");
        var rest = t[(close + 1)..].Trim();
        // "none" after the url means the same as nothing there: no fallback colour. "url(#sky)
        // white" gives the id "sky" with white behind it.
        return rest.Length == 0 || rest == "none" ? SvgPaint.Gradient(inner[1..]) : SvgPaint.Gradient(inner[1..], Color(rest, attribute));
    }

    /// <summary>A transform list: matrix, translate, scale, rotate (about the origin or a point), skewX and skewY.</summary>
    public static SKMatrix Transform(string text, string attribute)
    {
        // Text with no functions in it leaves this identity as the result.
        var matrix = SKMatrix.Identity;
        Span<float> args = stackalloc float[6];
        var i = 0;
        SvgNumbers.PassSeparator(text, ref i);
        while (i < text.Length)
        {
            var start = i;
            while (i < text.Length && char.IsAsciiLetter(text[i])) i++;
            var name = text[start..i];
            SvgNumbers.PassSpace(text, ref i);
            if (i >= text.Length || text[i] != '(') throw Bad(attribute, text, "a transform list");
            i++;
            var count = 0;
            SvgNumbers.PassSpace(text, ref i);
            while (i < text.Length && text[i] != ')')
            {
                // The count is tested first, so a seventh number throws before it can index past
                // the six slots.
                if (count == args.Length || !SvgNumbers.TryRead(text, ref i, out args[count])) throw Bad(attribute, text, "a transform list");
                count++;
                SvgNumbers.PassSeparator(text, ref i);
            }
            // The text ended before the closing bracket.
            if (i >= text.Length) throw Bad(attribute, text, "a transform list");
            i++;
            // Each step goes on the right, so the last one listed acts on a point first:
            // "translate(10,0) scale(2)" takes x = 3 to 6, then to 16.
            matrix = matrix.PreConcat(Step(name, args[..count], text, attribute));
            SvgNumbers.PassSeparator(text, ref i);
        }
        return matrix;
    }

    /// <summary>
    /// Name and argument count must match together, so "rotate(30 5)" is refused. SVG lists a
    /// matrix column by column and SKMatrix takes it row by row, hence the order 0, 2, 4, 1, 3, 5.
    /// Skews come in degrees and are passed on as tangents.
    /// </summary>
    private static SKMatrix Step(string name, ReadOnlySpan<float> a, string text, string attribute) => (name, a.Length) switch
    {
        ("matrix", 6) => new SKMatrix(a[0], a[2], a[4], a[1], a[3], a[5], 0, 0, 1),
        ("translate", 1) => SKMatrix.CreateTranslation(a[0], 0),
        ("translate", 2) => SKMatrix.CreateTranslation(a[0], a[1]),
        ("scale", 1) => SKMatrix.CreateScale(a[0], a[0]),
        ("scale", 2) => SKMatrix.CreateScale(a[0], a[1]),
        ("rotate", 1) => SKMatrix.CreateRotationDegrees(a[0]),
        ("rotate", 3) => SKMatrix.CreateRotationDegrees(a[0], a[1], a[2]),
        ("skewX", 1) => SKMatrix.CreateSkew(MathF.Tan(a[0] * MathF.PI / 180f), 0),
        ("skewY", 1) => SKMatrix.CreateSkew(0, MathF.Tan(a[0] * MathF.PI / 180f)),
        _ => throw Bad(attribute, text, "a transform list"),
    };

    /// <summary>
    /// Multiplying by 17 repeats a hex digit: 0xA * 17 = 170 = 0xAA.
    /// </summary>
    private static byte Twice(uint nibble) => (byte)((nibble & 0xF) * 17);

    /// <summary>
    /// Returns the exception instead of throwing it, so callers can throw inside an expression.
    /// </summary>
    private static FormatException Bad(string attribute, string text, string wanted) =>
        new($"{attribute}=\"{Shorten(text)}\" is not {wanted}");

    /// <summary>A value cut short enough to quote in a message.</summary>
    public static string Shorten(string text) => text.Length <= 40 ? text : text[..37] + "...";
}
