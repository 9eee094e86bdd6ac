using Microsoft.Xna.Framework.Graphics;
using Seatwise.Engine.Rendering;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace Seatwise.Engine.Desktop.Rendering;

/// <summary>
/// GPU textures of art files: SVG rasterised per size bucket, PNG loaded once, both premultiplied.
/// A file that cannot be loaded is reported once and draws as a magenta and grey checker. SVG buckets
/// not drawn for a while (a zoom that has moved on) are released, and so are textures of run-time
/// pictures (<see cref="Sprite.Pixels"/>) not drawn for a while; they are uploaded again when drawn.
/// </summary>
public sealed class TextureCache : IDisposable
{
    /// <summary>Frames an SVG bucket may go undrawn before it is released.</summary>
    public const int IdleFrames = 600;

    private const int SweepEvery = 120;

    private readonly GraphicsDevice _device;
    private readonly ArtFiles _files;
    private readonly SvgRasterizer _svg;
    private readonly Dictionary<(string Path, int Bucket), Entry> _textures = [];
    private readonly HashSet<string> _broken = new(StringComparer.Ordinal);
    private readonly List<(string Path, int Bucket)> _evict = [];
    private readonly Dictionary<PixelImage, Entry> _pictures = [];
    private readonly List<PixelImage> _evictPictures = [];
    private long _frame;

    /// <param name="svg">Reads and rasterises the SVG art; the cache owns it from now on.</param>
    public TextureCache(GraphicsDevice device, ArtFiles files, SvgRasterizer svg)
    {
        _svg = svg;
        _device = device;
        _files = files;
        Placeholder = MakePlaceholder(device);
        White = new Texture2D(device, 1, 1);
        White.SetData([XnaColor.White]);
    }

    /// <summary>The checker drawn for art that cannot be loaded.</summary>
    public Texture2D Placeholder { get; }

    /// <summary>One white pixel, for filled rectangles.</summary>
    public Texture2D White { get; }

    /// <summary>The texture of a sprite wanted at <paramref name="rasterSide"/> pixels along its longer side.</summary>
    public Texture2D Get(Sprite sprite, float rasterSide)
    {
        if (sprite.Pixels is not { } pixels) return Get(sprite.Path, rasterSide, sprite.PixelSize);
        if (!_pictures.TryGetValue(pixels, out var entry))
        {
            var texture = new Texture2D(_device, pixels.Width, pixels.Height, false, SurfaceFormat.Color);
            texture.SetData(pixels.Rgba);
            entry = new Entry(texture);
            _pictures[pixels] = entry;
        }
        entry.LastUsed = _frame;
        return entry.Texture;
    }

    /// <summary>
    /// The texture of an art file wanted at <paramref name="rasterSide"/> pixels along its longer side
    /// (SVG only; a PNG has one size). Returns the placeholder for a broken file.
    /// </summary>
    public Texture2D Get(string path, float rasterSide, System.Numerics.Vector2 intrinsicSize)
    {
        if (_broken.Contains(path)) return Placeholder;
        var svg = ArtSize.IsSvg(path);
        var bucket = svg ? RasterBuckets.For(rasterSide) : 0;
        if (_textures.TryGetValue((path, bucket), out var entry))
        {
            entry.LastUsed = _frame;
            return entry.Texture;
        }
        var texture = Load(path, svg, bucket, intrinsicSize);
        if (texture is null) return Placeholder;
        _textures[(path, bucket)] = new Entry(texture) { LastUsed = _frame };
        return texture;
    }

    /// <summary>Marks a new frame and now and then releases idle SVG buckets (before any draw, so no batch holds them).</summary>
    public void BeginFrame()
    {
        _frame++;
        if (_frame % SweepEvery != 0) return;
        foreach (var (key, entry) in _textures)
            if (key.Bucket != 0 && _frame - entry.LastUsed > IdleFrames) _evict.Add(key);
        foreach (var key in _evict)
        {
            if (_textures.Remove(key, out var entry)) entry.Texture.Dispose();
        }
        _evict.Clear();
        foreach (var (pixels, entry) in _pictures)
            if (_frame - entry.LastUsed > IdleFrames) _evictPictures.Add(pixels);
        foreach (var pixels in _evictPictures)
        {
            if (_pictures.Remove(pixels, out var entry)) entry.Texture.Dispose();
        }
        _evictPictures.Clear();
    }

    private Texture2D? Load(string path, bool svg, int bucket, System.Numerics.Vector2 intrinsicSize)
    {
        var file = _files.Resolve(path);
        try
        {
            if (!svg)
            {
                using var stream = File.OpenRead(file);
                return Texture2D.FromStream(_device, stream, DefaultColorProcessors.PremultiplyAlpha);
            }
            var aspect = intrinsicSize.X > 0 && intrinsicSize.Y > 0 ? intrinsicSize.X / intrinsicSize.Y : 1f;
            var width = aspect >= 1 ? bucket : Math.Max(1, (int)MathF.Ceiling(bucket * aspect));
            var height = aspect >= 1 ? Math.Max(1, (int)MathF.Ceiling(bucket / aspect)) : bucket;
            var pixels = _svg.Rasterize(file, width, height);
            var texture = new Texture2D(_device, width, height, false, SurfaceFormat.Color);
            texture.SetData(pixels);
            return texture;
        }
        catch (Exception ex) when (ex is not OutOfMemoryException)
        {
            _broken.Add(path);
            _files.Report(path, ex is FileNotFoundException or DirectoryNotFoundException ? "file not found" : ex.Message);
            return null;
        }
    }

    private static Texture2D MakePlaceholder(GraphicsDevice device)
    {
        const int size = 64, cell = 8;
        var magenta = new XnaColor(255, 0, 255);
        var grey = new XnaColor(96, 96, 96);
        var pixels = new XnaColor[size * size];
        for (var y = 0; y < size; y++)
            for (var x = 0; x < size; x++)
                pixels[y * size + x] = ((x / cell) + (y / cell)) % 2 == 0 ? magenta : grey;
        var texture = new Texture2D(device, size, size);
        texture.SetData(pixels);
        return texture;
    }

    public void Dispose()
    {
        foreach (var entry in _textures.Values) entry.Texture.Dispose();
        _textures.Clear();
        foreach (var entry in _pictures.Values) entry.Texture.Dispose();
        _pictures.Clear();
        _svg.Dispose();
        Placeholder.Dispose();
        White.Dispose();
    }

    private sealed class Entry(Texture2D texture)
    {
        public Texture2D Texture { get; } = texture;

        public long LastUsed { get; set; }
    }
}
