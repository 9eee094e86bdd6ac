using System.Buffers.Binary;
using System.Numerics;
using Seatwise.Engine.Desktop.Rendering.Vector;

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
        // Only the root's start tag is read: the rest of the file is for its draw to judge.
        var reader = new MarkupReader(MarkupReader.ReadFile(path));
        reader.Read();
        if (reader.Name != "svg") throw new InvalidDataException($"the root element is <{reader.Name}>, not <svg>");
        string? width = null, height = null, viewBox = null;
        foreach (var (name, value) in reader.Attributes)
        {
            if (name == "width") width = value;
            else if (name == "height") height = value;
            else if (name == "viewBox") viewBox = value;
        }
        return SvgSize.Of(width, height, viewBox);
    }
}
