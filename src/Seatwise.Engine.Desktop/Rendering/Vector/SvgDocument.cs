using SkiaSharp;

namespace Seatwise.Engine.Desktop.Rendering.Vector;

/// <summary>
/// An SVG of the game's art, read once into a list of draw steps (paths with their paints, and layers for
/// group opacity) that can be drawn onto any canvas at any size. The art is the game's own and uses a small
/// part of SVG; what a file holds beyond it is left out and named in <see cref="Skipped"/>. A document may
/// be read on one thread and drawn on another, but drawn on one thread at a time.
/// </summary>
public sealed class SvgDocument : IDisposable
{
    private readonly DrawCommand[] _commands;
    private bool _disposed;

    internal SvgDocument(SKSize size, DrawCommand[] commands, string[] skipped)
    {
        Size = size;
        _commands = commands;
        Skipped = skipped;
    }

    /// <summary>Its intrinsic size: width and height, else what its view box gives.</summary>
    public SKSize Size { get; }

    /// <summary>Elements and attributes the file holds that are not drawn (such as "&lt;text&gt;" or "style on &lt;rect&gt;"), sorted.</summary>
    public IReadOnlyList<string> Skipped { get; }

    /// <summary>Draw steps, layers counting, for tests and measurements.</summary>
    internal int CommandCount => _commands.Length;

    /// <summary>Reads an SVG file; malformed markup or values throw <see cref="InvalidDataException"/> saying what and where.</summary>
    public static SvgDocument Load(string file) => Parse(MarkupReader.ReadFile(file));

    /// <inheritdoc cref="Load"/>
    public static SvgDocument Parse(string text) => SvgBuilder.Build(text);

    /// <summary>
    /// Draws the document with its top left at the canvas's origin, <see cref="Size"/> in the canvas's
    /// current units. <paramref name="paint"/> is scratch, set afresh for every step.
    /// </summary>
    public void Draw(SKCanvas canvas, SKPaint paint)
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        var start = canvas.TotalMatrix;
        for (var i = 0; i < _commands.Length; i++)
        {
            ref readonly var step = ref _commands[i];
            switch (step.Kind)
            {
                case DrawKind.Layer:
                    canvas.SetMatrix(start);
                    paint.Reset();
                    paint.Color = new SKColor(0, 0, 0, step.Alpha);
                    canvas.SaveLayer(step.Bounds, paint);
                    break;
                case DrawKind.Restore:
                    canvas.Restore();
                    break;
                default:
                    canvas.SetMatrix(start.PreConcat(step.Matrix));
                    if (step.Fills)
                    {
                        Set(paint, step.FillShader, step.FillColor);
                        Shape(canvas, step, paint);
                    }
                    if (step.Strokes)
                    {
                        Set(paint, step.StrokeShader, step.StrokeColor);
                        paint.Style = SKPaintStyle.Stroke;
                        paint.StrokeWidth = step.StrokeWidth;
                        paint.StrokeCap = step.StrokeCap;
                        paint.StrokeJoin = step.StrokeJoin;
                        paint.StrokeMiter = step.MiterLimit;
                        Shape(canvas, step, paint);
                    }
                    break;
            }
        }
        paint.Reset();
        canvas.SetMatrix(start);
    }

    private static void Shape(SKCanvas canvas, in DrawCommand step, SKPaint paint)
    {
        switch (step.Kind)
        {
            case DrawKind.Rect:
                canvas.DrawRect(step.Rect, paint);
                break;
            case DrawKind.RoundRect:
                canvas.DrawRoundRect(step.Rect, step.Radii, paint);
                break;
            case DrawKind.Oval:
                canvas.DrawOval(step.Rect, paint);
                break;
            default:
                canvas.DrawPath(step.Path, paint);
                break;
        }
    }

    private static void Set(SKPaint paint, SKShader? shader, SKColor color)
    {
        paint.Reset();
        paint.IsAntialias = true;
        paint.Color = shader is null ? color : SKColors.Black;
        paint.Shader = shader;
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        foreach (var step in _commands) step.Release();
    }
}
