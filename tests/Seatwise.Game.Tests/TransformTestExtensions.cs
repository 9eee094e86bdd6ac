/*
 * Copies a transform's direct children into a new list in index order for assertions.
 */
using Seatwise.Engine.Core;

namespace Seatwise.Game.Tests;

internal static class TransformTestExtensions
{
    public static List<Transform> Children(this Transform t)
    {
        var list = new List<Transform>();
        for (var i = 0; i < t.ChildCount; i++) list.Add(t.GetChild(i));
        return list;
    }
}
