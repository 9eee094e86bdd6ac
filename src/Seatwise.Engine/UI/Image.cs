/*
 * Draws a sprite or a plain colour as a UI element and offers the sprite's pixel size to layout
 * groups. Draw picks the shape from the type: whole, sliced or partly filled. A partial fill goes
 * to DrawFilled, which cuts a strip for the two straight methods and leaves the rest to
 * DrawRadial, whose wedges DrawWedge turns into polygons. The properties only store state that
 * Draw reads on each call, so changing one needs no further step.
 */
using System.Numerics;
using Seatwise.Engine.Core;
using Seatwise.Engine.Rendering;

namespace Seatwise.Engine.UI;

/// <summary>A sprite (or a plain colour without one) drawn in its rectangle, simple, sliced or filled.</summary>
public sealed class Image : Graphic, ILayoutElement
{
    private float _fillAmount = 1f;

    public Sprite? Sprite { get; set; }

    public ImageType Type { get; set; }

    public FillMethod FillMethod { get; set; } = FillMethod.Radial360;

    /// <summary>Where filling starts; see <see cref="UI.FillMethod"/> for each method's origins.</summary>
    public int FillOrigin { get; set; }

    public bool FillClockwise { get; set; } = true;

    /// <summary>The shown part of a filled image, 0 to 1.</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Keeps the sprite's aspect inside the rectangle (simple and filled images).</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>Divides the sliced border's size.</summary>
    public float PixelsPerUnitMultiplier { get; set; } = 1f;

    public float MinWidth => 0;

    public float PreferredWidth => Sprite?.PixelSize.X ?? 0;

    /// <summary>
    /// Negative, so LayoutUtility skips it and the image claims no share of spare space by itself.
    /// </summary>
    public float FlexibleWidth => -1;

    public float MinHeight => 0;

    public float PreferredHeight => Sprite?.PixelSize.Y ?? 0;

    public float FlexibleHeight => -1;

    public int LayoutPriority => 0;

    /// <summary>Sets the rectangle's size to the sprite's pixel size.</summary>
    public void SetNativeSize()
    {
        if (Sprite is not null) RectTransform.SetSize(Sprite.PixelSize);
    }

    protected internal override void Draw(IRenderer renderer, Color multiply)
    {
        var color = Color * multiply;
        if (color.A <= 0) return;
        var rect = RectTransform.Rect;
        var world = Transform.WorldMatrix;
        // Sliced images keep the whole rectangle, even when they have no border and end up in the
        // default case.
        if (PreserveAspect && Sprite is not null && Type != ImageType.Sliced) rect = FitAspect(rect, Sprite.PixelSize, RectTransform.Pivot);
        switch (Type)
        {
            case ImageType.Sliced when Sprite is not null && Sprite.Border != Vector4.Zero:
                // A multiplier of 2 passes a scale of 0.5; zero or a negative one passes 1, which
                // avoids dividing by zero.
                renderer.DrawSliced(Sprite, rect, world, color, PixelsPerUnitMultiplier > 0 ? 1f / PixelsPerUnitMultiplier : 1f);
                break;
            // A completely filled image takes the default case instead, so it is drawn whole
            // whatever its fill method.
            case ImageType.Filled when _fillAmount < 1f:
                DrawFilled(renderer, rect, world, color);
                break;
            default:
                if (Sprite is null) renderer.FillRect(rect, world, color);
                else renderer.DrawSprite(Sprite, rect, world, color);
                break;
        }
    }

    private void DrawFilled(IRenderer renderer, Rect rect, Matrix3x2 world, Color color)
    {
        var a = _fillAmount;
        if (a <= 0) return;
        switch (FillMethod)
        {
            case FillMethod.Horizontal:
            {
                var fromRight = FillOrigin == 1;
                // With a width of 200, an amount of 0.25 and origin 1, the strip starts 150 from
                // the left and is 50 wide. The sprite region starts at 0.75 to match, so the
                // picture is cropped, not squeezed.
                var part = new Rect(fromRight ? rect.X + rect.Width * (1 - a) : rect.X, rect.Y, rect.Width * a, rect.Height);
                DrawPart(renderer, new Rect(fromRight ? 1 - a : 0, 0, a, 1), part, world, color);
                break;
            }
            case FillMethod.Vertical:
            {
                var fromTop = FillOrigin == 1;
                var part = new Rect(rect.X, fromTop ? rect.Y + rect.Height * (1 - a) : rect.Y, rect.Width, rect.Height * a);
                DrawPart(renderer, new Rect(0, fromTop ? 1 - a : 0, 1, a), part, world, color);
                break;
            }
            default:
                DrawRadial(renderer, rect, world, color, a);
                break;
        }
    }

    private void DrawPart(IRenderer renderer, Rect uv, Rect part, Matrix3x2 world, Color color)
    {
        if (Sprite is null) renderer.FillRect(part, world, color);
        else renderer.DrawSpriteRegion(Sprite, uv, part, world, color);
    }

    // A wedge of at most half a turn cut from a rectangle is convex, so a full radial fill is drawn as
    // at most two convex polygons around the centre.
    private void DrawRadial(IRenderer renderer, Rect rect, Matrix3x2 world, Color color, float amount)
    {
        // The mask keeps any origin within 0 to 3: bottom, right, top, left, as angles growing
        // counterclockwise with Y up.
        var origin = (FillOrigin & 3) switch
        {
            0 => -MathF.PI / 2,
            1 => 0f,
            2 => MathF.PI / 2,
            _ => MathF.PI,
        };
        var sweep = amount * MathF.Tau;
        // DrawWedge needs its angles ascending, so a clockwise fill ends at the origin instead of
        // starting there. A quarter from the bottom runs from −π to −π/2, the lower left.
        var start = FillClockwise ? origin - sweep : origin;
        var first = MathF.Min(sweep, MathF.PI);
        DrawWedge(renderer, rect, world, color, start, start + first);
        if (sweep > MathF.PI) DrawWedge(renderer, rect, world, color, start + MathF.PI, start + sweep);
    }

    private void DrawWedge(IRenderer renderer, Rect rect, Matrix3x2 world, Color color, float from, float to)
    {
        Span<Vector2> unit = stackalloc Vector2[8];
        var count = 0;
        unit[count++] = Vector2.Zero;
        unit[count++] = OnSquare(from);
        // Finds the first corner of the square at or after the start angle; corners lie at π/4
        // plus quarter turns. From −π the quotient is −2.5, rounded up to −2, which gives −3π/4,
        // the bottom-left corner.
        var corner = MathF.PI / 4 + MathF.Ceiling((from - MathF.PI / 4) / (MathF.PI / 2)) * (MathF.PI / 2);
        // A corner exactly at the start is already in the polygon, so move on to the next one.
        if (corner <= from) corner += MathF.PI / 2;
        // Stopping at 7 keeps the last of the eight slots free for the end point.
        for (; corner < to && count < 7; corner += MathF.PI / 2) unit[count++] = OnSquare(corner);
        unit[count++] = OnSquare(to);
        Span<Vector2> points = stackalloc Vector2[count];
        Span<Vector2> uvs = stackalloc Vector2[count];
        var half = rect.Size / 2;
        for (var i = 0; i < count; i++)
        {
            // The same unit points give positions and texture coordinates, so the sprite stays in
            // place while the wedge grows.
            points[i] = rect.Center + unit[i] * half;
            uvs[i] = (unit[i] + Vector2.One) / 2;
        }
        renderer.DrawPolygon(Sprite, points, uvs, world, color);
    }

    /// <summary>The point at an angle on the square from −1 to 1.</summary>
    private static Vector2 OnSquare(float angle)
    {
        var d = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        return d / MathF.Max(MathF.Abs(d.X), MathF.Abs(d.Y));
    }

    private static Rect FitAspect(Rect rect, Vector2 spriteSize, Vector2 pivot)
    {
        // Empty sizes have no usable aspect, so the rectangle is returned unchanged before any
        // division.
        if (spriteSize.X <= 0 || spriteSize.Y <= 0 || rect.Width <= 0 || rect.Height <= 0) return rect;
        var aspect = spriteSize.X / spriteSize.Y;
        // A 200 by 100 rectangle with a square sprite is too wide, so the result is 100 by 100.
        var size = rect.Width / rect.Height > aspect ? new Vector2(rect.Height * aspect, rect.Height) : new Vector2(rect.Width, rect.Width / aspect);
        // The leftover space is split by the pivot: 100 spare at pivot 0.5 puts 50 on the left.
        var min = rect.Min + (rect.Size - size) * pivot;
        return new Rect(min.X, min.Y, size.X, size.Y);
    }
}
