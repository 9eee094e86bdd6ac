/*
 * Tests points in local space and derives world bounds from the same rectangle, reading the
 * transform afresh on each call.
 */
using System.Numerics;
using Seatwise.Engine.Core;
using Seatwise.Engine.Rendering;

namespace Seatwise.Engine.Physics2D;

/// <summary>A box of <see cref="Size"/> around <see cref="Offset"/> in the object's local space, carried by its transform.</summary>
public sealed class BoxCollider2D : Collider2D
{
    public Vector2 Offset { get; set; }

    public Vector2 Size { get; set; } = Vector2.One;

    public Rect LocalRect => new(Offset.X - Size.X / 2, Offset.Y - Size.Y / 2, Size.X, Size.Y);

    public override Bounds Bounds => Geometry.ToBounds(Geometry.Transform(LocalRect, Transform.WorldMatrix), Transform.Position.Z);

    public override bool OverlapPoint(Vector2 point)
    {
        Matrix3x2.Invert(Transform.WorldMatrix, out var inverse);
        // Taking the point into local space lets a rotated box be tested as an upright rectangle.
        var local = Vector2.Transform(point, inverse);
        var r = LocalRect;
        // Measured in local units: at scale 100 this margin is 0.01 in the world.
        const float epsilon = 1e-4f;
        return local.X >= r.XMin - epsilon && local.X <= r.XMax + epsilon && local.Y >= r.YMin - epsilon && local.Y <= r.YMax + epsilon;
    }
}
