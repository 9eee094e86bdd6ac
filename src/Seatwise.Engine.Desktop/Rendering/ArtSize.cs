using System.Buffers.Binary;
using System.Globalization;
using System.Numerics;
using System.Xml;

namespace Seatwise.Engine.Desktop.Rendering;

/// <summary>Reads the intrinsic pixel size of an art file without decoding it.</summary>
public static class ArtSize
{
    /// <summary>Width and height of an SVG (its width and height, else its view box) or a PNG; throws when unreadable.</summary>
    public static Vector2 Read(string path)
    {
        if (IsSvg(path)) return ReadSvg(path);
        using var stream = File.OpenRead(path);
        Span<byte> header = stackalloc byte[24];
        if (stream.ReadAtLeast(header, 24, throwOnEndOfStream: false) < 24 || !header[..8].SequenceEqual(PngSignature))
            throw new InvalidDataException("not a PNG file");
        var width = BinaryPrimitives.ReadUInt32BigEndian(header[16..]);
        var height = BinaryPrimitives.ReadUInt32BigEndian(header[20..]);
        if (width == 0 || height == 0) throw new InvalidDataException("the PNG has no pixels");
        return new Vector2(width, height);
    }

    public static bool IsSvg(string path) => path.EndsWith(".svg", StringComparison.OrdinalIgnoreCase);

    private static ReadOnlySpan<byte> PngSignature => [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];

    private static Vector2 ReadSvg(string path)
    {
        var settings = new XmlReaderSettings { DtdProcessing = DtdProcessing.Ignore, XmlResolver = null };
        using var reader = XmlReader.Create(path, settings);
        while (reader.Read())
        {
            if (reader.NodeType != XmlNodeType.Element) continue;
            if (reader.LocalName != "svg") throw new InvalidDataException($"the root element is <{reader.LocalName}>, not <svg>");
            var width = Length(reader.GetAttribute("width"));
            var height = Length(reader.GetAttribute("height"));
            var box = ViewBox(reader.GetAttribute("viewBox"));
            if (width is { } w && height is { } h) return new Vector2(w, h);
            if (box is { } b)
            {
                if (width is { } onlyW) return new Vector2(onlyW, onlyW * b.Y / b.X);
                if (height is { } onlyH) return new Vector2(onlyH * b.X / b.Y, onlyH);
                return b;
            }
            throw new InvalidDataException("the SVG has neither a width and height nor a view box");
        }
        throw new InvalidDataException("the file holds no element");
    }

    private static float? Length(string? text)
    {
        if (string.IsNullOrWhiteSpace(text)) return null;
        var t = text.Trim();
        if (t.EndsWith('%')) return null;
        var factor = 1f;
        foreach (var (unit, perUnit) in Units)
        {
            if (!t.EndsWith(unit, StringComparison.Ordinal)) continue;
            t = t[..^unit.Length];
            factor = perUnit;
            break;
        }
        return float.TryParse(t, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) && v > 0 ? v * factor : null;
    }

    private static readonly (string Unit, float PixelsPer)[] Units =
        [("px", 1f), ("pt", 4f / 3f), ("pc", 16f), ("mm", 96f / 25.4f), ("cm", 96f / 2.54f), ("in", 96f)];

    private static Vector2? ViewBox(string? text)
    {
        if (string.IsNullOrWhiteSpace(text)) return null;
        var parts = text.Split([' ', ',', '\t', '\n', '\r'], StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length != 4) return null;
        if (!float.TryParse(parts[2], NumberStyles.Float, CultureInfo.InvariantCulture, out var w) ||
            !float.TryParse(parts[3], NumberStyles.Float, CultureInfo.InvariantCulture, out var h) || w <= 0 || h <= 0)
            return null;
        return new Vector2(w, h);
    }
}
