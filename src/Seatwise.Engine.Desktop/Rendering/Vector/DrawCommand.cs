using SkiaSharp;

namespace Seatwise.Engine.Desktop.Rendering.Vector;

/// <summary>
/// One step of drawing a document. <see cref="Matrix"/> maps the shape (or, for a layer, the bounds) to the
/// document's pixels; a paint draws when it has a shader or a colour that is not fully transparent.
/// </summary>
internal readonly struct DrawCommand
{
    public DrawKind Kind { get; init; }

    public SKMatrix Matrix { get; init; }

    public SKPath? Path { get; init; }

    public SKRect Rect { get; init; }

    public SKSize Radii { get; init; }

    public SKColor FillColor { get; init; }

    public SKShader? FillShader { get; init; }

    public SKColor StrokeColor { get; init; }

    public SKShader? StrokeShader { get; init; }

    public float StrokeWidth { get; init; }

    public SKStrokeCap StrokeCap { get; init; }

    public SKStrokeJoin StrokeJoin { get; init; }

    public float MiterLimit { get; init; }

    public bool IsShape => Kind < DrawKind.Layer;

    /// <summary>What the step can touch, in the document's pixels: a layer needs no more.</summary>
    public SKRect Bounds { get; init; }

    /// <summary>A layer's opacity, 0 to 255.</summary>
    public byte Alpha { get; init; }

    public bool Fills => FillShader is not null || FillColor.Alpha > 0;

    public bool Strokes => StrokeShader is not null || StrokeColor.Alpha > 0;

    /// <summary>Frees the native path and shaders the step holds.</summary>
    public void Release()
    {
        Path?.Dispose();
        FillShader?.Dispose();
        StrokeShader?.Dispose();
    }
}
