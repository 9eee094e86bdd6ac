namespace Seatwise.Engine.Rendering;

/// <summary>
/// A picture made at run time rather than read from the content folder: width × height pixels of
/// premultiplied RGBA, four bytes each, rows from the top. The back end uploads it the first time it
/// is drawn; the pixels must not change afterwards.
/// </summary>
public sealed class PixelImage
{
    public PixelImage(int width, int height, byte[] rgba)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        if (rgba.Length != (long)width * height * 4)
            throw new ArgumentException($"{width} × {height} pixels need {(long)width * height * 4} bytes, not {rgba.Length}", nameof(rgba));
        Width = width;
        Height = height;
        Rgba = rgba;
    }

    public int Width { get; }

    public int Height { get; }

    public byte[] Rgba { get; }
}
