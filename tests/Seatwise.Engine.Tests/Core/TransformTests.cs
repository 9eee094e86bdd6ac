/*
 * Checks how local and world placement relate when objects are copied, reparented or moved through
 * their parent. Most expected values come from the turned and doubled parent of TurnedParent,
 * where a mistake in the order of scaling, turning and moving changes the result. Comparisons go
 * through Near, because turning by an angle leaves small rounding errors.
 */
using System.Numerics;
using Seatwise.Engine.Core;

namespace Seatwise.Engine.Tests.Core;

public sealed class TransformTests
{
    private static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");

    /// <summary>
    /// A child's local point is scaled, then turned, then moved: (10, 20) becomes (20, 40), then
    /// (-40, 20), then (60, 70). The tests below use this pair in both directions.
    /// </summary>
    private static SceneObject TurnedParent(TestWorld world)
    {
        var parent = world.Root("parent");
        parent.Transform.LocalPosition = new Vector3(100, 50, 0);
        parent.Transform.LocalRotation = 90;
        parent.Transform.LocalScale = new Vector3(2, 2, 1);
        return parent;
    }

    [Fact]
    public void ATemplateCopyUnderAParentKeepsTheTemplatesLocalPlacement()
    {
        var world = new TestWorld();
        var parent = TurnedParent(world);
        var template = new Template("Piece", () =>
        {
            var o = new SceneObject("piece");
            o.Transform.LocalPosition = new Vector3(10, 20, 0);
            o.Transform.LocalRotation = 15;
            return o;
        });

        // Two copies are made so that the checks also show that the second is an object of its own
        // and comes after the first among the siblings.
        var first = Component.Instantiate(template, parent.Transform);
        var second = Component.Instantiate(template, parent.Transform);

        foreach (var copy in new[] { first, second })
        {
            Assert.Same(parent.Transform, copy.Transform.Parent);
            Near(new Vector3(10, 20, 0), copy.Transform.LocalPosition);
            Assert.Equal(15, copy.Transform.LocalRotation, 3);
            Near(new Vector3(60, 70, 0), copy.Transform.Position);
            // The copy's own 15 degrees add to the parent's 90.
            Assert.Equal(105, copy.Transform.Rotation, 3);
        }
        Assert.NotSame(first, second);
        Assert.Equal(1, second.Transform.SiblingIndex);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ReparentingKeepsTheWorldOrTheLocalPlacement(bool worldPositionStays)
    {
        var world = new TestWorld();
        var parent = TurnedParent(world);
        var moved = world.Root("moved");
        moved.Transform.LocalPosition = new Vector3(60, 70, 0);

        moved.Transform.SetParent(parent.Transform, worldPositionStays);

        // An object with a parent must leave the scene's root list, or the scene would hold it
        // twice.
        Assert.DoesNotContain(moved, world.Scene.RootObjects);
        if (worldPositionStays)
        {
            Near(new Vector3(60, 70, 0), moved.Transform.Position);
            Near(new Vector3(10, 20, 0), moved.Transform.LocalPosition);
            Assert.Equal(0, moved.Transform.Rotation, 3);
        }
        else
        {
            Near(new Vector3(60, 70, 0), moved.Transform.LocalPosition);
            // The kept local point (60, 70) is doubled to (120, 140), turned to (-140, 120) and
            // moved by (100, 50), which gives (-40, 170).
            Near(new Vector3(100 - 140, 50 + 120, 0), moved.Transform.Position);
        }

        // Detaching makes the object a root again at the world position it had, which depends on
        // how it was attached above.
        moved.Transform.SetParent(null, worldPositionStays: true);
        Assert.Contains(moved, world.Scene.RootObjects);
        Near(worldPositionStays ? new Vector3(60, 70, 0) : new Vector3(-40, 170, 0), moved.Transform.Position);
    }

    [Fact]
    public void ReparentingThatKeepsTheWorldPlacementKeepsTheWorldScaleToo()
    {
        var world = new TestWorld();
        var small = world.Root("small");
        small.Transform.LocalScale = new Vector3(0.01f, 0.01f, 1);
        var figure = new SceneObject("figure", small.Transform);
        figure.Transform.LocalScale = new Vector3(24, 24, 24);
        var picture = world.Root("picture");
        picture.Transform.LocalScale = new Vector3(2, 2, 1);

        // The world scale is 24 * 0.01 = 0.24 in x and y, and 24 in z. Under a parent scaled by 2
        // the local scale must therefore become 0.12, while z stays 24 because that parent's z
        // scale is 1.
        figure.Transform.SetParent(picture.Transform, worldPositionStays: true);
        Near(new Vector3(0.24f, 0.24f, 24), figure.Transform.LossyScale);
        Near(new Vector3(0.12f, 0.12f, 24), figure.Transform.LocalScale);

        // Without keeping the world placement the local scale is carried over as it is, so the
        // figure shrinks in the world.
        figure.Transform.SetParent(small.Transform, worldPositionStays: false);
        Near(new Vector3(0.12f, 0.12f, 24), figure.Transform.LocalScale);
    }

    [Fact]
    public void MovingAParentMovesItsChildrenAndAnObjectCannotGoBelowItself()
    {
        var world = new TestWorld();
        var parent = world.Root("parent");
        var child = new SceneObject("child", parent.Transform);
        child.Transform.LocalPosition = new Vector3(1, 2, 0);
        Near(new Vector3(1, 2, 0), child.Transform.Position);

        parent.Transform.Position = new Vector3(10, 10, 0);
        Near(new Vector3(11, 12, 0), child.Transform.Position);

        // Accepting a descendant as parent would close a loop in the hierarchy, so the call has to
        // throw.
        Assert.Throws<InvalidOperationException>(() => parent.Transform.SetParent(child.Transform));
    }
}
