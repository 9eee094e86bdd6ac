using System.Numerics;
using Seatwise.Engine.Core;
using Seatwise.Engine.Rendering;

namespace Seatwise.Engine.Physics2D;

/// <summary>A 2D shape for overlap queries and pointer presses on world objects. Enabled colliders on active objects take part.</summary>
public abstract class Collider2D : Component
{
    /// <summary>The shape's axis-aligned bounds in world space; z extent 0.</summary>
    public abstract Bounds Bounds { get; }

    /// <summary>True when a world point lies inside the shape or on its edge.</summary>
    public abstract bool OverlapPoint(Vector2 point);

    protected internal override void OnEnable()
    {
        SceneRegistry.Of(SceneObject.Runtime).Colliders.Add(this);
        UI.EventSystem.Ensure(SceneObject.Runtime);
    }

    protected internal override void OnDisable() => SceneRegistry.Of(SceneObject.Runtime).Colliders.Remove(this);
}
