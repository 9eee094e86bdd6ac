/*
 * Shared geometry behind the tests that Seat and ScrollerIndicator expose; both work on world
 * rectangles, so the two transforms need no common parent.
 */
using System.Numerics;
using Seatwise.Engine.Core;

namespace Seatwise.Game.Puzzle;

/// <summary>The level view's rectangle tests, on world corners.</summary>
internal static class ViewRects
{
    public static bool IsCompletelyInside(RectTransform inner, RectTransform outer)
    {
        Span<Vector2> corners = stackalloc Vector2[4];
        inner.GetWorldCorners(corners);
        var bounds = outer.WorldRect;
        foreach (var corner in corners)
            if (!bounds.Contains(corner)) return false;
        return true;
    }

    public static bool IsOverlapping(RectTransform? a, RectTransform? b)
    {
        if (a is null || b is null) return false;
        var ra = a.WorldRect;
        var rb = b.WorldRect;
        // Strict comparisons on both axes: rectangles that only share an edge, such as x 0..2 and
        // 2..4, do not overlap, since 2 < 2 fails.
        return ra.XMin < rb.XMax && rb.XMin < ra.XMax && ra.YMin < rb.YMax && rb.YMin < ra.YMax;
    }
}
