/*
 * Checks collider bounds, point queries and the delivery of presses to colliders. Box puts
 * colliders into the UiWorld of the test, and the static queries then find them without being
 * handed a world. The alias Physics is needed because inside this namespace the plain name
 * Physics2D means the namespace, not the class.
 */
using System.Numerics;
using Seatwise.Engine.Core;
using Seatwise.Engine.Physics2D;
using Seatwise.Engine.Rendering;
using Seatwise.Engine.Tests.UI;
using Physics = Seatwise.Engine.Physics2D.Physics2D;

namespace Seatwise.Engine.Tests.Physics2D;

public sealed class ColliderTests
{
    private readonly UiWorld _world = new();

    private BoxCollider2D Box(string name, Vector3 position, Vector2 size, int order = 0)
    {
        var o = _world.Root(name);
        o.Transform.Position = position;
        var box = o.AddComponent<BoxCollider2D>();
        box.Size = size;
        // A renderer is added only for a nonzero order; its sorting order decides which of two
        // overlapping colliders counts as topmost.
        if (order != 0) o.AddComponent<SpriteRenderer>().SortingOrder = order;
        return box;
    }

    /// <summary>
    /// Each box reaches one unit from its centre, so at a distance of 2 they just touch and still
    /// overlap, while 2.01 separates them. The boxes have no depth, so any difference in z keeps
    /// them apart.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, true)]
    [InlineData(2, 0, 0, true)]
    [InlineData(2, 2, 0, true)]
    [InlineData(2.01f, 0, 0, false)]
    [InlineData(0, -2.01f, 0, false)]
    [InlineData(1, 1, 1, false)]
    public void BoundsOverlapInclusivelyOnAllThreeAxes(float x, float y, float z, bool overlap)
    {
        var a = Box("A", Vector3.Zero, new Vector2(2, 2));
        var b = Box("B", new Vector3(x, y, z), new Vector2(2, 2));
        Assert.Equal(0, a.Bounds.Extents.Z);
        Assert.Equal(overlap, a.Bounds.Intersects(b.Bounds));
        Assert.Equal(overlap, b.Bounds.Intersects(a.Bounds));
    }

    [Fact]
    public void BoundsFollowOffsetScaleAndParents()
    {
        var parent = _world.Root("Parent");
        parent.Transform.Position = new Vector3(10, 0, 0);
        parent.Transform.LocalScale = new Vector3(24, 24, 24);
        var child = new SceneObject("Figure", parent.Transform);
        var box = child.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(0.5f, 1);
        box.Offset = new Vector2(0, 0.5f);

        // Scaled by 24, the box is 12 by 24 and its offset lifts the centre by 12. It therefore
        // spans -6 to 6 around the parent's x of 10, and 0 to 24 in y.
        Assert.Equal(new Vector3(-6 + 10, 0, 0), box.Bounds.Min);
        Assert.Equal(new Vector3(6 + 10, 24, 0), box.Bounds.Max);
    }

    [Fact]
    public void OverlapPointFindsTheTopmostColliderAndEdgesCount()
    {
        Box("Low", Vector3.Zero, new Vector2(4, 4), order: 1);
        var high = Box("High", new Vector3(1, 0, 0), new Vector2(2, 2), order: 5);

        // (2, 1) is a corner of High and also lies on the right edge of Low; both contain it, and
        // order 5 beats 1.
        Assert.Same(high, Physics.OverlapPoint(new Vector2(2, 1)));
        Assert.Equal("Low", Physics.OverlapPoint(new Vector2(-2, -2))!.Name);
        Assert.Null(Physics.OverlapPoint(new Vector2(2.1f, 2.1f)));
        var all = new List<Collider2D>();
        Assert.Equal(2, Physics.OverlapPointAll(new Vector2(1, 0), all));
        Assert.Same(high, all[0]);

        // A disabled collider drops out of the queries, so the one beneath it is found.
        high.Enabled = false;
        Assert.Equal("Low", Physics.OverlapPoint(new Vector2(1, 0))!.Name);
    }

    [Fact]
    public void APressOnAColliderReachesItsHandlerUnlessUiLiesOver()
    {
        var camera = _world.MainCamera(size: 9.6f);
        var box = Box("Figure", Vector3.Zero, new Vector2(2, 2));
        var log = box.SceneObject.AddComponent<EventLog>();
        _world.Frame();

        _world.Tap(new Vector2(540, 960));
        // The first character of each entry is cut off, so only the event names are compared.
        Assert.Equal(["down", "up", "click"], log.Entries.Select(e => e[1..]));
        Assert.False(_world.Events.IsPointerOverUI(0));
        Assert.Same(camera, _world.Events.GetPointer(0)!.PressEventCamera);

        log.Entries.Clear();
        var canvas = _world.Canvas();
        UiWorld.Image(canvas, "Panel", Vector2.Zero, new Vector2(400, 400));
        _world.Tap(new Vector2(540, 960));
        Assert.Empty(log.Entries);
        // 90 pixels are 0.9 units, still on the box, so only the panel above can be what keeps the
        // press away.
        _world.Tap(new Vector2(540 + 90, 960));
        Assert.Empty(log.Entries);
        // This point is 205 pixels below the centre, beyond the box, whose edge is at 100, so its
        // handler has nothing to hear.
        _world.Tap(new Vector2(540, 960 + 95 - 300));
        Assert.Empty(log.Entries);
    }
}
