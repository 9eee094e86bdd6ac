/*
 * Shared rectangle helpers: one carries a local rectangle through a matrix into axis-aligned
 * bounds, the others intersect two rectangles or lift one into 3D bounds at a single depth.
 */
using System.Numerics;
using Seatwise.Engine.Core;

namespace Seatwise.Engine.Rendering;

/// <summary>Small shared sums on rectangles and matrices.</summary>
internal static class Geometry
{
    /// <summary>The axis-aligned bounds of a local rectangle carried by a matrix.</summary>
    public static Rect Transform(Rect local, Matrix3x2 m)
    {
        // Rotation or a negative scale can make any corner the extreme one, so all four are
        // compared.
        var a = Vector2.Transform(local.Min, m);
        var b = Vector2.Transform(new Vector2(local.XMin, local.YMax), m);
        var c = Vector2.Transform(local.Max, m);
        var d = Vector2.Transform(new Vector2(local.XMax, local.YMin), m);
        return Rect.FromMinMax(Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)), Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d)));
    }

    public static Rect Intersect(Rect a, Rect b)
    {
        var min = Vector2.Max(a.Min, b.Min);
        // Clamping to min keeps the size from going negative: x spans 0..2 and 5..7 give 5..5,
        // width zero.
        var max = Vector2.Max(Vector2.Min(a.Max, b.Max), min);
        return Rect.FromMinMax(min, max);
    }

    public static Physics2D.Bounds ToBounds(Rect r, float z) =>
        Physics2D.Bounds.FromMinMax(new Vector3(r.Min, z), new Vector3(r.Max, z));
}
