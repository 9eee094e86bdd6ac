using System.Numerics;

namespace Seatwise.Engine.UI;

/// <summary>One component of a vector by axis (0 horizontal, 1 vertical), for code that lays out both axes alike.</summary>
internal static class Axis
{
    public static float Get(Vector2 v, int axis) => axis == 0 ? v.X : v.Y;

    public static void Set(ref Vector2 v, int axis, float value)
    {
        if (axis == 0) v.X = value;
        else v.Y = value;
    }
}
