using SkiaSharp;

namespace Seatwise.Engine.Desktop.Rendering.Vector;

/// <summary>
/// A linear or radial gradient as defined, made into a shader for each shape it paints: over the shape's
/// bounding box (the default) or in the shape's user space.
/// </summary>
internal sealed class SvgGradient
{
    public required bool Radial { get; init; }

    public required bool UserSpace { get; init; }

    /// <summary>x1 y1 x2 y2 of a linear gradient; cx cy r fx fy fr of a radial one.</summary>
    public required float[] Geometry { get; init; }

    public required SKMatrix Transform { get; init; }

    public required SKShaderTileMode Spread { get; init; }

    /// <summary>The stops' colours, their stop-opacity in the alpha.</summary>
    public required SKColor[] Colors { get; init; }

    public required float[] Offsets { get; init; }

    /// <summary>
    /// What a shape with these bounds (tight, in its user space) is painted with at an opacity: a shader, or
    /// else <paramref name="color"/>: one stop's colour, or transparent (no stops, or a box with no area when
    /// the gradient is over it).
    /// </summary>
    public SKShader? For(SKRect bounds, float opacity, out SKColor color)
    {
        color = SKColors.Transparent;
        if (Colors.Length == 0) return null;
        if (Colors.Length == 1)
        {
            color = Fade(Colors[0], opacity);
            return null;
        }
        var local = Transform;
        if (!UserSpace)
        {
            if (bounds.Width <= 0 || bounds.Height <= 0) return null;
            local = SKMatrix.CreateTranslation(bounds.Left, bounds.Top).PreConcat(SKMatrix.CreateScale(bounds.Width, bounds.Height)).PreConcat(Transform);
        }
        var colors = new SKColor[Colors.Length];
        for (var i = 0; i < colors.Length; i++) colors[i] = Fade(Colors[i], opacity);
        var g = Geometry;
        if (!Radial) return SKShader.CreateLinearGradient(new SKPoint(g[0], g[1]), new SKPoint(g[2], g[3]), colors, Offsets, Spread, local);
        var centre = new SKPoint(g[0], g[1]);
        var focus = new SKPoint(g[3], g[4]);
        if (focus == centre && g[5] == 0) return SKShader.CreateRadialGradient(centre, g[2], colors, Offsets, Spread, local);
        return SKShader.CreateTwoPointConicalGradient(focus, g[5], centre, g[2], colors, Offsets, Spread, local);
    }

    public static SKColor Fade(SKColor color, float opacity) =>
        opacity >= 1 ? color : color.WithAlpha((byte)MathF.Round(color.Alpha * opacity));
}
