using System.Globalization;
using System.Numerics;
using SkiaSharp;

namespace Seatwise.Engine.Desktop.Rendering.Vector;

/// <summary>
/// The size of an SVG from its root's width, height and view box, read leniently (a size that is missing,
/// a percentage or unreadable gives way to the view box), as a picture's intrinsic size should be.
/// </summary>
internal static class SvgSize
{
    /// <summary>Width and height: both given, else one of them and the view box's shape, else the view box.</summary>
    public static Vector2 Of(string? width, string? height, string? viewBox)
    {
        var w = Length(width);
        var h = Length(height);
        if (w is { } bothW && h is { } bothH) return new Vector2(bothW, bothH);
        if (TryViewBox(viewBox, out var b))
        {
            if (w is { } onlyW) return new Vector2(onlyW, onlyW * b.Height / b.Width);
            if (h is { } onlyH) return new Vector2(onlyH * b.Width / b.Height, onlyH);
            return new Vector2(b.Width, b.Height);
        }
        throw new InvalidDataException("the SVG has neither a width and height nor a view box");
    }

    /// <summary>The view box (min x, min y, width, height); false when missing or unusable.</summary>
    public static bool TryViewBox(string? text, out SKRect box)
    {
        box = default;
        if (text is null) return false;
        Span<float> v = stackalloc float[4];
        var at = 0;
        SvgNumbers.PassSpace(text, ref at);
        for (var i = 0; i < 4; i++)
        {
            if (!SvgNumbers.TryRead(text, ref at, out v[i])) return false;
            SvgNumbers.PassSeparator(text, ref at);
        }
        if (at != text.Length || v[2] <= 0 || v[3] <= 0) return false;
        box = SKRect.Create(v[0], v[1], v[2], v[3]);
        return true;
    }

    private static float? Length(string? text)
    {
        if (string.IsNullOrWhiteSpace(text)) return null;
        var t = text.Trim();
        if (t.EndsWith('%')) return null;
        var factor = t.Length < 2 ? 0f : SvgValues.PixelsPerUnit(t.AsSpan()[^2..]);
        if (factor > 0) t = t[..^2];
        else factor = 1f;
        return float.TryParse(t, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) && v > 0 && float.IsFinite(v) ? v * factor : null;
    }
}
