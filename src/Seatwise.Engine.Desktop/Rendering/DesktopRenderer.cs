using System.Numerics;
using FontStashSharp;
using Microsoft.Xna.Framework.Graphics;
using Seatwise.Engine.Core;
using Seatwise.Engine.Desktop.Text;
using Seatwise.Engine.Rendering;
using Color = Seatwise.Engine.Rendering.Color;
using XnaColor = Microsoft.Xna.Framework.Color;
using XnaRectangle = Microsoft.Xna.Framework.Rectangle;

namespace Seatwise.Engine.Desktop.Rendering;

/// <summary>
/// The engine's drawing calls on MonoGame. Every draw is mapped by its world matrix and then the view
/// (<see cref="SetView"/>) to screen pixels with y up; quads are built on the CPU and batched by texture,
/// and a frame is first recorded, so that one showing nothing new need not be drawn (<see cref="End"/>).
/// SVG art is rasterised at the size it is drawn (rounded up to a bucket), text is drawn with
/// FontStashSharp at the pixel size it covers on screen, and clips are scissor rectangles.
/// </summary>
public sealed class DesktopRenderer : IRenderer, IDisposable
{
    private readonly GraphicsDevice _device;
    private readonly QuadBatch _batch;
    private readonly TextureCache _textures;
    private readonly FontTextMeasurer? _fonts;
    private readonly List<Rect> _clips = [];
    private Matrix3x2 _view = Matrix3x2.Identity;

    public DesktopRenderer(GraphicsDevice device, ArtFiles files, FontTextMeasurer? fonts, SvgRasterizer svg)
    {
        _device = device;
        _batch = new QuadBatch(device);
        _textures = new TextureCache(device, files, svg);
        _fonts = fonts;
    }

    public Vector2 ScreenSize => new(_device.PresentationParameters.BackBufferWidth, _device.PresentationParameters.BackBufferHeight);

    /// <summary>Starts a frame: identity view (view space is screen pixels), no clip.</summary>
    public void Begin()
    {
        _textures.BeginFrame();
        var size = ScreenSize;
        _device.Viewport = new Viewport(0, 0, (int)size.X, (int)size.Y);
        _batch.Begin((int)size.X, (int)size.Y);
        _view = Matrix3x2.Identity;
        _clips.Clear();
        ApplyScissor();
    }

    /// <summary>
    /// Ends recording the frame; true when it would show exactly what the frame before showed, so it
    /// need not be drawn (<see cref="Submit"/>) at all.
    /// </summary>
    public bool End() => _batch.Unchanged;

    /// <summary>Draws the frame recorded between <see cref="Begin"/> and <see cref="End"/> into the back buffer.</summary>
    public void Submit() => _batch.Submit();

    public void SetView(Matrix3x2 viewToScreen) => _view = viewToScreen;

    public void FillRect(Rect localRect, Matrix3x2 world, Color color)
    {
        var m = world * _view;
        Corners(localRect, m, out var tl, out var tr, out var bl, out var br);
        _batch.Add(_textures.White, tl, tr, bl, br, Vector2.Zero, Vector2.One, Premultiply(color));
    }

    public void DrawSprite(Sprite sprite, Rect localRect, Matrix3x2 world, Color tint)
    {
        var m = world * _view;
        var (sx, sy) = AxisScales(m);
        var rasterScale = Math.Max(Math.Abs(localRect.Width) * sx / Math.Max(1f, sprite.PixelSize.X),
            Math.Abs(localRect.Height) * sy / Math.Max(1f, sprite.PixelSize.Y));
        var texture = _textures.Get(sprite, rasterScale * Math.Max(sprite.PixelSize.X, sprite.PixelSize.Y));
        Corners(localRect, m, out var tl, out var tr, out var bl, out var br);
        _batch.Add(texture, tl, tr, bl, br, Vector2.Zero, Vector2.One, Premultiply(tint));
    }

    public void DrawSliced(Sprite sprite, Rect localRect, Matrix3x2 world, Color tint, float borderScale = 1f)
    {
        var border = sprite.Border;
        if (border == Vector4.Zero)
        {
            DrawSprite(sprite, localRect, world, tint);
            return;
        }
        var m = world * _view;
        var (sx, sy) = AxisScales(m);
        var rasterScale = Math.Max(borderScale * Math.Max(sx, sy), 1e-3f);
        var texture = _textures.Get(sprite, rasterScale * Math.Max(sprite.PixelSize.X, sprite.PixelSize.Y));

        // Borders in local units; when the rectangle is smaller than both borders together they shrink alike.
        float left = border.X * borderScale, bottom = border.Y * borderScale, right = border.Z * borderScale, top = border.W * borderScale;
        var w = Math.Abs(localRect.Width);
        var h = Math.Abs(localRect.Height);
        if (left + right > w && left + right > 0)
        {
            var k = w / (left + right);
            left *= k;
            right *= k;
        }
        if (bottom + top > h && bottom + top > 0)
        {
            var k = h / (bottom + top);
            bottom *= k;
            top *= k;
        }
        Span<float> xs = [localRect.X, localRect.X + left, localRect.X + w - right, localRect.X + w];
        Span<float> ys = [localRect.Y, localRect.Y + bottom, localRect.Y + h - top, localRect.Y + h];
        var size = Vector2.Max(sprite.PixelSize, Vector2.One);
        Span<float> us = [0, border.X / size.X, 1 - border.Z / size.X, 1];
        Span<float> vs = [1, 1 - border.Y / size.Y, border.W / size.Y, 0];
        var color = Premultiply(tint);
        for (var row = 0; row < 3; row++)
        {
            if (ys[row + 1] <= ys[row]) continue;
            for (var col = 0; col < 3; col++)
            {
                if (xs[col + 1] <= xs[col]) continue;
                var cell = new Rect(xs[col], ys[row], xs[col + 1] - xs[col], ys[row + 1] - ys[row]);
                Corners(cell, m, out var tl, out var tr, out var bl, out var br);
                _batch.Add(texture, tl, tr, bl, br, new Vector2(us[col], vs[row + 1]), new Vector2(us[col + 1], vs[row]), color);
            }
        }
    }

    public void DrawText(TextLayout layout, Matrix3x2 world, Color color)
    {
        if (_fonts is null) return;
        var m = world * _view;
        var pixelsPerUnit = MathF.Sqrt(MathF.Abs(m.GetDeterminant()));
        if (!(pixelsPerUnit > 0)) return;
        foreach (var run in layout.Runs)
        {
            if (string.IsNullOrEmpty(run.Text) || run.FontSize <= 0) continue;
            var face = run.Bold ? _fonts.Bold : _fonts.Regular;
            var exact = run.FontSize * pixelsPerUnit * face.CacheSizeFactor;
            if (exact < 1f) continue;
            var cached = CachedFontSize(exact);
            var font = face.Glyphs.GetFont(cached);
            var unitsPerPixel = run.FontSize * face.CacheSizeFactor / cached;
            var baseline = cached * face.Metrics.Ascender / (face.Metrics.Ascender - face.Metrics.Descender);
            // The glyph cache works in whole pixels, so a drawn run is a little narrower or wider than the
            // layout measured it; stretching it to the measured width keeps the runs of a line from drifting apart.
            var drawn = font.MeasureString(run.Text).X * unitsPerPixel;
            var measured = MeasuredWidth(face, run.Text, run.FontSize);
            var stretch = drawn > 0 && measured > 0 ? Math.Clamp(measured / drawn, 0.8f, 1.25f) : 1f;
            _batch.SetGlyphTransform(new QuadBatch.GlyphTransform(SnapToPixels(m, run.Position), run.Position, unitsPerPixel, MathF.Round(baseline), stretch));
            font.DrawText(_batch, run.Text, Microsoft.Xna.Framework.Vector2.Zero, Premultiply(run.Color * color));
        }
    }

    private static float MeasuredWidth(FontFace face, string text, float fontSize)
    {
        var width = 0f;
        for (var i = 0; i < text.Length; i++)
        {
            var codePoint = char.IsHighSurrogate(text[i]) && i + 1 < text.Length ? char.ConvertToUtf32(text[i], text[++i]) : text[i];
            width += face.Advance(codePoint, fontSize);
        }
        return width;
    }

    public void PushClip(Rect screenRect)
    {
        var clip = _clips.Count > 0 ? Intersect(_clips[^1], screenRect) : screenRect;
        _clips.Add(clip);
        ApplyScissor();
    }

    public void PopClip()
    {
        if (_clips.Count == 0) return;
        _clips.RemoveAt(_clips.Count - 1);
        ApplyScissor();
    }

    /// <summary>
    /// The size the glyph cache is asked for: whole pixels, coarser when large, so that text that
    /// zooms does not fill the atlas with a size per frame.
    /// </summary>
    internal static int CachedFontSize(float exact)
    {
        if (exact <= 48) return Math.Max(1, (int)MathF.Round(exact));
        if (exact <= 128) return (int)MathF.Round(exact / 4) * 4;
        return Math.Min(512, (int)MathF.Round(exact / 16) * 16);
    }

    /// <summary>
    /// Unturned text starts on a whole pixel, so its glyphs (rasterised on whole pixels) stay sharp;
    /// turned text is left where it is.
    /// </summary>
    internal static Matrix3x2 SnapToPixels(Matrix3x2 m, Vector2 origin)
    {
        if (m.M12 != 0 || m.M21 != 0) return m;
        var at = Vector2.Transform(origin, m);
        var snapped = new Vector2(MathF.Round(at.X), MathF.Round(at.Y));
        return m * Matrix3x2.CreateTranslation(snapped - at);
    }

    /// <summary>The clip in back-buffer pixels (y down), as the scissor wants it.</summary>
    internal static XnaRectangle ToScissor(Rect clip, int screenWidth, int screenHeight)
    {
        var x0 = (int)MathF.Floor(Math.Clamp(clip.X, 0, screenWidth));
        var x1 = (int)MathF.Ceiling(Math.Clamp(clip.X + clip.Width, 0, screenWidth));
        var y0 = (int)MathF.Floor(Math.Clamp(screenHeight - (clip.Y + clip.Height), 0, screenHeight));
        var y1 = (int)MathF.Ceiling(Math.Clamp(screenHeight - clip.Y, 0, screenHeight));
        return new XnaRectangle(x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
    }

    private void ApplyScissor()
    {
        var size = ScreenSize;
        _batch.SetScissor(_clips.Count == 0
            ? new XnaRectangle(0, 0, (int)size.X, (int)size.Y)
            : ToScissor(_clips[^1], (int)size.X, (int)size.Y));
    }

    private static Rect Intersect(Rect a, Rect b)
    {
        var x0 = Math.Max(a.X, b.X);
        var y0 = Math.Max(a.Y, b.Y);
        var x1 = Math.Min(a.X + a.Width, b.X + b.Width);
        var y1 = Math.Min(a.Y + a.Height, b.Y + b.Height);
        return new Rect(x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
    }

    private static void Corners(Rect r, Matrix3x2 m, out Vector2 tl, out Vector2 tr, out Vector2 bl, out Vector2 br)
    {
        bl = Vector2.Transform(new Vector2(r.X, r.Y), m);
        br = Vector2.Transform(new Vector2(r.X + r.Width, r.Y), m);
        tl = Vector2.Transform(new Vector2(r.X, r.Y + r.Height), m);
        tr = Vector2.Transform(new Vector2(r.X + r.Width, r.Y + r.Height), m);
    }

    private static (float X, float Y) AxisScales(Matrix3x2 m) =>
        (MathF.Sqrt(m.M11 * m.M11 + m.M12 * m.M12), MathF.Sqrt(m.M21 * m.M21 + m.M22 * m.M22));

    private static XnaColor Premultiply(Color c)
    {
        var a = Math.Clamp(c.A, 0f, 1f);
        return new XnaColor(Math.Clamp(c.R, 0f, 1f) * a, Math.Clamp(c.G, 0f, 1f) * a, Math.Clamp(c.B, 0f, 1f) * a, a);
    }

    public void Dispose()
    {
        _batch.Dispose();
        _textures.Dispose();
    }
}
