using System.Numerics;

namespace Seatwise.Engine.Core;

/// <summary>
/// Placement of a scene object: local position, rotation about the view axis (degrees) and scale,
/// relative to the parent. World values are derived through the parent chain and cached until
/// something above changes. Y points up.
/// </summary>
public class Transform
{
    private readonly List<Transform> _children = [];
    private Vector3 _localPosition;
    private float _localRotation;
    private Vector3 _localScale = Vector3.One;
    private Matrix3x2 _worldMatrix;
    private float _worldZ;
    private bool _dirty = true;

    internal Transform(SceneObject owner) => SceneObject = owner;

    public SceneObject SceneObject { get; }

    public Transform? Parent { get; private set; }

    public int ChildCount => _children.Count;

    public Transform GetChild(int index) => _children[index];

    /// <summary>Index among the parent's children; the last sibling draws on top.</summary>
    public int SiblingIndex => Parent?._children.IndexOf(this) ?? SceneObject.RootIndex;

    public virtual Vector3 LocalPosition
    {
        get => _localPosition;
        set
        {
            _localPosition = value;
            MarkDirty();
        }
    }

    /// <summary>Rotation about the view axis in degrees, counter-clockwise.</summary>
    public float LocalRotation
    {
        get => _localRotation;
        set
        {
            _localRotation = value;
            MarkDirty();
        }
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set
        {
            _localScale = value;
            MarkDirty();
        }
    }

    /// <summary>Local-to-world affine matrix (2D).</summary>
    public Matrix3x2 WorldMatrix
    {
        get
        {
            Refresh();
            return _worldMatrix;
        }
    }

    public Vector3 Position
    {
        get
        {
            Refresh();
            return new Vector3(_worldMatrix.Translation, _worldZ);
        }
        set
        {
            if (Parent is null)
            {
                LocalPosition = value;
                return;
            }
            Matrix3x2.Invert(Parent.WorldMatrix, out var inverse);
            var local = Vector2.Transform(new Vector2(value.X, value.Y), inverse);
            LocalPosition = new Vector3(local, value.Z - Parent.Position.Z);
        }
    }

    /// <summary>World rotation in degrees (the sum of the chain's rotations).</summary>
    public float Rotation
    {
        get => Parent is null ? _localRotation : Parent.Rotation + _localRotation;
        set => LocalRotation = Parent is null ? value : value - Parent.Rotation;
    }

    /// <summary>World scale, ignoring rotation.</summary>
    public Vector3 LossyScale => Parent is null ? _localScale : Parent.LossyScale * _localScale;

    /// <summary>A point of this transform's local plane in world space.</summary>
    public Vector2 TransformPoint(Vector2 local) => Vector2.Transform(local, WorldMatrix);

    /// <summary>A world point in this transform's local plane.</summary>
    public Vector2 InverseTransformPoint(Vector2 world)
    {
        Matrix3x2.Invert(WorldMatrix, out var inverse);
        return Vector2.Transform(world, inverse);
    }

    /// <summary>Moves this transform under a new parent (none: a root of its scene).</summary>
    /// <param name="worldPositionStays">Keep the world placement (true) or the local one (false).</param>
    public void SetParent(Transform? parent, bool worldPositionStays = true) =>
        SceneObject.Reparent(parent, worldPositionStays);

    /// <summary>Draws this object over its siblings (the last sibling draws on top).</summary>
    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    /// <summary>Moves this transform to a place among its siblings, or among its scene's roots; out-of-range indices clamp.</summary>
    public void SetSiblingIndex(int index)
    {
        if (Parent is null)
        {
            SceneObject.SetRootIndex(index);
            return;
        }
        var list = Parent._children;
        list.Remove(this);
        list.Insert(Math.Clamp(index, 0, list.Count), this);
    }

    /// <summary>Finds a descendant by a slash-separated path of names; objects asked to be destroyed are skipped.</summary>
    public Transform? Find(string path)
    {
        var current = this;
        foreach (var part in path.Split('/'))
        {
            Transform? next = null;
            foreach (var child in current._children)
            {
                if (child.SceneObject.Name == part && !child.SceneObject.IsDestroyed)
                {
                    next = child;
                    break;
                }
            }
            if (next is null) return null;
            current = next;
        }
        return current;
    }

    /// <summary>True when <paramref name="other"/> is this transform or lies up its parent chain.</summary>
    public bool IsChildOf(Transform other)
    {
        for (var t = this; t is not null; t = t.Parent)
            if (ReferenceEquals(t, other)) return true;
        return false;
    }

    internal List<Transform> Children => _children;

    internal void AttachTo(Transform? parent, int index = int.MaxValue)
    {
        Parent?._children.Remove(this);
        Parent = parent;
        if (parent is not null) parent._children.Insert(Math.Clamp(index, 0, parent._children.Count), this);
        MarkDirty();
        OnParentChanged();
    }

    internal void SetLocalPositionRaw(Vector3 value) => _localPosition = value;

    internal Vector3 LocalPositionRaw => _localPosition;

    /// <summary>Marks this transform and everything below it for recomputation.</summary>
    protected internal void MarkDirty()
    {
        // A clean transform always has clean ancestors (refreshing reads the parent first),
        // so below a dirty transform everything is dirty already.
        if (_dirty) return;
        _dirty = true;
        OnDirty();
        foreach (var child in _children) child.MarkDirty();
    }

    /// <summary>Called when this transform's world placement or layout may have changed.</summary>
    /// <remarks>Only a clean transform is told; a cache it keeps must be filled while it is clean (see
    /// <see cref="RefreshPlacement"/>), or a later change above would not reach it.</remarks>
    protected virtual void OnDirty()
    {
    }

    /// <summary>Called after this transform moved under another parent (or none).</summary>
    protected virtual void OnParentChanged()
    {
    }

    /// <summary>Brings the world placement up to date, so that caches filled now are cleared by the next change.</summary>
    private protected void RefreshPlacement() => Refresh();

    private void Refresh()
    {
        if (!_dirty) return;
        var position = LocalPosition;
        var local = Matrix3x2.CreateScale(_localScale.X, _localScale.Y)
            * Matrix3x2.CreateRotation(_localRotation * (MathF.PI / 180f))
            * Matrix3x2.CreateTranslation(position.X, position.Y);
        if (Parent is null)
        {
            _worldMatrix = local;
            _worldZ = position.Z;
        }
        else
        {
            _worldMatrix = local * Parent.WorldMatrix;
            _worldZ = position.Z + Parent.Position.Z;
        }
        _dirty = false;
    }
}
