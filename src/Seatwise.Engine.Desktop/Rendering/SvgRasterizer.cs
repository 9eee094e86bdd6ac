using SkiaSharp;
using Svg.Skia;

namespace Seatwise.Engine.Desktop.Rendering;

/// <summary>Rasterises SVG documents with Svg.Skia into premultiplied RGBA pixels.</summary>
public sealed class SvgRasterizer : IDisposable
{
    private readonly Dictionary<string, SKSvg> _documents = new(StringComparer.Ordinal);

    /// <summary>Pixels (RGBA, premultiplied, rows top to bottom) of a document drawn at a size.</summary>
    public byte[] Rasterize(string file, int width, int height)
    {
        var picture = Document(file).Picture ?? throw new InvalidDataException("the SVG draws nothing");
        var bounds = picture.CullRect;
        if (bounds.Width <= 0 || bounds.Height <= 0) throw new InvalidDataException("the SVG has no size");
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var bitmap = new SKBitmap(info);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            canvas.Scale(width / bounds.Width, height / bounds.Height);
            canvas.Translate(-bounds.Left, -bounds.Top);
            canvas.DrawPicture(picture);
        }
        return bitmap.Bytes;
    }

    private SKSvg Document(string file)
    {
        if (_documents.TryGetValue(file, out var svg)) return svg;
        if (!File.Exists(file)) throw new FileNotFoundException("file not found", file);
        svg = new SKSvg();
        try
        {
            if (svg.Load(file) is null) throw new InvalidDataException("the SVG could not be parsed");
        }
        catch
        {
            svg.Dispose();
            throw;
        }
        _documents[file] = svg;
        return svg;
    }

    public void Dispose()
    {
        foreach (var svg in _documents.Values) svg.Dispose();
        _documents.Clear();
    }
}
