using System.Numerics;
using Seatwise.Engine.Core;
using Seatwise.Engine.Rendering;
using Seatwise.Engine.Runtime;

namespace Seatwise.Engine.Physics2D;

/// <summary>Queries over the enabled 2D colliders of the current runtime.</summary>
public static class Physics2D
{
    /// <summary>The topmost collider containing a world point (by its sprite's drawing order), or none.</summary>
    public static Collider2D? OverlapPoint(Vector2 point) => OverlapPoint(GameRuntime.Current, point);

    /// <summary>Adds every collider containing a world point to a list, topmost first, and gives their number.</summary>
    public static int OverlapPointAll(Vector2 point, List<Collider2D> results) => OverlapPointAll(GameRuntime.Current, point, results);

    /// <summary>The colliders whose bounds intersect the given bounds (edges touching count), in no set order.</summary>
    public static int OverlapBounds(Bounds bounds, List<Collider2D> results)
    {
        var start = results.Count;
        foreach (var c in SceneRegistry.Of(GameRuntime.Current).Colliders)
            if (c.IsActiveAndEnabled && c.Bounds.Intersects(bounds)) results.Add(c);
        return results.Count - start;
    }

    internal static int OverlapPointAll(GameRuntime runtime, Vector2 point, List<Collider2D> results)
    {
        var start = results.Count;
        foreach (var c in SceneRegistry.Of(runtime).Colliders)
            if (c.IsActiveAndEnabled && c.OverlapPoint(point)) results.Add(c);
        var count = results.Count - start;
        results.Sort(start, count, TopmostFirst.Instance);
        return count;
    }

    internal static Collider2D? OverlapPoint(GameRuntime runtime, Vector2 point)
    {
        Collider2D? best = null;
        foreach (var c in SceneRegistry.Of(runtime).Colliders)
        {
            if (!c.IsActiveAndEnabled || !c.OverlapPoint(point)) continue;
            if (best is null || TopmostFirst.Instance.Compare(c, best) < 0) best = c;
        }
        return best;
    }

    /// <summary>Where a collider's object is drawn: by its sprite renderer, as the default layer's order 0 without one.</summary>
    internal static long DrawKey(Collider2D c) =>
        c.SceneObject.GetComponent<SpriteRenderer>() is { } renderer
            ? SceneRenderer.SortKey(renderer.SortingLayerName, renderer.SortingOrder)
            : SceneRenderer.SortKey(SortingLayers.Default, 0);

    /// <summary>Orders colliders as their objects are drawn, the one drawn last first.</summary>
    internal sealed class TopmostFirst : IComparer<Collider2D>
    {
        public static readonly TopmostFirst Instance = new();

        public int Compare(Collider2D? a, Collider2D? b)
        {
            if (ReferenceEquals(a, b)) return 0;
            if (a is null) return 1;
            if (b is null) return -1;
            var byKey = DrawKey(b).CompareTo(DrawKey(a));
            return byKey != 0 ? byKey : HierarchyOrder.Compare(b.Transform, a.Transform);
        }
    }
}
