using Seatwise.Engine.Core;

namespace Seatwise.Engine.Rendering;

/// <summary>
/// Compares two transforms by the order a depth-first walk of the loaded scenes meets them: a parent
/// before its children, an earlier sibling (and its subtree) before a later one, the active scene before
/// the objects kept across loads.
/// </summary>
internal static class HierarchyOrder
{
    public static int Compare(Transform a, Transform b)
    {
        if (ReferenceEquals(a, b)) return 0;
        var depthA = Depth(a);
        var depthB = Depth(b);
        var da = depthA;
        var db = depthB;
        var x = a;
        var y = b;
        while (da > db)
        {
            x = x.Parent!;
            da--;
        }
        while (db > da)
        {
            y = y.Parent!;
            db--;
        }
        // One is an ancestor of the other; the parent comes first.
        if (ReferenceEquals(x, y)) return depthA < depthB ? -1 : 1;
        while (!ReferenceEquals(x.Parent, y.Parent))
        {
            x = x.Parent!;
            y = y.Parent!;
        }
        if (x.Parent is { } parent) return parent.Children.IndexOf(x).CompareTo(parent.Children.IndexOf(y));
        var sx = SceneRank(x);
        var sy = SceneRank(y);
        return sx != sy ? sx.CompareTo(sy) : x.SceneObject.RootIndex.CompareTo(y.SceneObject.RootIndex);
    }

    private static int SceneRank(Transform root)
    {
        var scene = root.SceneObject.Scene;
        var runtime = root.SceneObject.Runtime;
        if (scene is null) return 2;
        return ReferenceEquals(scene, runtime.Scenes.Persistent) ? 1 : 0;
    }

    private static int Depth(Transform t)
    {
        var d = 0;
        for (var p = t.Parent; p is not null; p = p.Parent) d++;
        return d;
    }
}
