using System.Numerics;

namespace Seatwise.Engine.Core;

/// <summary>
/// A transform laid out inside its parent's rectangle by anchors, pivot, anchored position and size.
/// The anchored position places the pivot relative to the anchors' reference point; the size is the
/// anchors' span plus <see cref="SizeDelta"/>. Without a rectangle parent the anchors span nothing.
/// </summary>
public sealed class RectTransform : Transform
{
    private Vector2 _anchorMin = new(0.5f, 0.5f);
    private Vector2 _anchorMax = new(0.5f, 0.5f);
    private Vector2 _pivot = new(0.5f, 0.5f);
    private Vector2 _anchoredPosition;
    private Vector2 _sizeDelta = new(100, 100);
    private Vector2 _cachedSize;
    private bool _sizeValid;

    internal RectTransform(SceneObject owner) : base(owner)
    {
    }

    public Vector2 AnchorMin
    {
        get => _anchorMin;
        set { _anchorMin = value; InvalidateSize(); MarkDirty(); }
    }

    public Vector2 AnchorMax
    {
        get => _anchorMax;
        set { _anchorMax = value; InvalidateSize(); MarkDirty(); }
    }

    public Vector2 Pivot
    {
        get => _pivot;
        set { _pivot = value; MarkDirty(); }
    }

    public Vector2 AnchoredPosition
    {
        get => _anchoredPosition;
        set { _anchoredPosition = value; MarkDirty(); }
    }

    public Vector2 SizeDelta
    {
        get => _sizeDelta;
        set { _sizeDelta = value; InvalidateSize(); MarkDirty(); }
    }

    /// <summary>Sets anchors, pivot, position and size at once.</summary>
    public void Set(Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 anchoredPosition, Vector2 sizeDelta)
    {
        _anchorMin = anchorMin;
        _anchorMax = anchorMax;
        _pivot = pivot;
        _anchoredPosition = anchoredPosition;
        _sizeDelta = sizeDelta;
        InvalidateSize();
        MarkDirty();
    }

    /// <summary>Stretches over the whole parent rectangle, with optional insets.</summary>
    public void Stretch(float left = 0, float bottom = 0, float right = 0, float top = 0)
    {
        _anchorMin = Vector2.Zero;
        _anchorMax = Vector2.One;
        _pivot = new Vector2(0.5f, 0.5f);
        _anchoredPosition = new Vector2((left - right) / 2, (bottom - top) / 2);
        _sizeDelta = new Vector2(-(left + right), -(bottom + top));
        InvalidateSize();
        MarkDirty();
    }

    /// <summary>The rectangle's size in local units.</summary>
    public Vector2 Size
    {
        get
        {
            RefreshPlacement();
            if (_sizeValid) return _cachedSize;
            var parentSize = ParentRect?.Size ?? Vector2.Zero;
            _cachedSize = parentSize * (_anchorMax - _anchorMin) + _sizeDelta;
            _sizeValid = true;
            return _cachedSize;
        }
    }

    /// <summary>Sets the size along the current anchors.</summary>
    public void SetSize(Vector2 size)
    {
        var parentSize = ParentRect?.Size ?? Vector2.Zero;
        SizeDelta = size - parentSize * (_anchorMax - _anchorMin);
    }

    /// <summary>The rectangle in local coordinates, relative to the pivot.</summary>
    public Rect Rect
    {
        get
        {
            var size = Size;
            return new Rect(-_pivot.X * size.X, -_pivot.Y * size.Y, size.X, size.Y);
        }
    }

    /// <summary>The four world corners: lower-left, upper-left, upper-right, lower-right.</summary>
    public void GetWorldCorners(Span<Vector2> corners)
    {
        var r = Rect;
        var m = WorldMatrix;
        corners[0] = Vector2.Transform(new Vector2(r.XMin, r.YMin), m);
        corners[1] = Vector2.Transform(new Vector2(r.XMin, r.YMax), m);
        corners[2] = Vector2.Transform(new Vector2(r.XMax, r.YMax), m);
        corners[3] = Vector2.Transform(new Vector2(r.XMax, r.YMin), m);
    }

    /// <summary>The axis-aligned world bounds of the rectangle.</summary>
    public Rect WorldRect
    {
        get
        {
            Span<Vector2> c = stackalloc Vector2[4];
            GetWorldCorners(c);
            var min = Vector2.Min(Vector2.Min(c[0], c[1]), Vector2.Min(c[2], c[3]));
            var max = Vector2.Max(Vector2.Max(c[0], c[1]), Vector2.Max(c[2], c[3]));
            return Rect.FromMinMax(min, max);
        }
    }

    /// <summary>True when a world point lies inside the rectangle.</summary>
    public bool ContainsWorldPoint(Vector2 world) => Rect.Contains(InverseTransformPoint(world));

    public override Vector3 LocalPosition
    {
        get
        {
            var parent = ParentRect;
            if (parent is null) return new Vector3(_anchoredPosition, LocalPositionRaw.Z);
            var parentRect = parent.Rect;
            var anchorMinPoint = parentRect.Min + parentRect.Size * _anchorMin;
            var anchorMaxPoint = parentRect.Min + parentRect.Size * _anchorMax;
            var reference = Vector2.Lerp(anchorMinPoint, anchorMaxPoint, _pivot);
            return new Vector3(reference + _anchoredPosition, LocalPositionRaw.Z);
        }
        set
        {
            var current = LocalPosition;
            _anchoredPosition += new Vector2(value.X - current.X, value.Y - current.Y);
            SetLocalPositionRaw(new Vector3(0, 0, value.Z));
            MarkDirty();
        }
    }

    protected override void OnParentChanged() => InvalidateSize();

    // The size cache has its own invalidation: the world-matrix dirty flag may already be set when a size
    // changes, and then MarkDirty stops early. A valid size implies a valid parent size (computing one reads
    // the other), so the walk can stop at a rectangle whose size is already invalid.
    private void InvalidateSize()
    {
        if (!_sizeValid) return;
        _sizeValid = false;
        foreach (var child in Children)
            if (child is RectTransform rect) rect.InvalidateSize();
    }

    private RectTransform? ParentRect => Parent as RectTransform;
}
