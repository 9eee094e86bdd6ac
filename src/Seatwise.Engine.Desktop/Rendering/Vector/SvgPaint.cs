using SkiaSharp;

namespace Seatwise.Engine.Desktop.Rendering.Vector;

/// <summary>
/// A fill or stroke as written: nothing, a colour, or a gradient by id with the colour to use should the
/// id name no gradient (none when it has no colour either).
/// </summary>
internal readonly struct SvgPaint
{
    private SvgPaint(SKColor color, bool hasColor, string? reference)
    {
        Color = color;
        HasColor = hasColor;
        Reference = reference;
    }

    public static SvgPaint None => default;

    public static SvgPaint Black => new(SKColors.Black, true, null);

    public SKColor Color { get; }

    public bool HasColor { get; }

    public string? Reference { get; }

    public bool IsNone => !HasColor && Reference is null;

    public static SvgPaint Solid(SKColor color) => new(color, true, null);

    public static SvgPaint Gradient(string id) => new(default, false, id);

    public static SvgPaint Gradient(string id, SKColor fallback) => new(fallback, true, id);
}
