using Seatwise.Engine.Core;

namespace Seatwise.Engine.UI;

/// <summary>
/// Places and sizes the active children of its rectangle (those not ignoring layout). Layout runs in the
/// layout phase of a frame when something it depends on changed (children, their sizes or texts, its own
/// rectangle or settings), or at once through <see cref="LayoutRebuilder.ForceRebuildLayoutImmediate"/>.
/// As a layout element it offers the size its children need.
/// </summary>
public abstract class LayoutGroup : Component, ILayoutElement
{
    private readonly float[] _totalMin = new float[2];
    private readonly float[] _totalPreferred = new float[2];
    private readonly float[] _totalFlexible = new float[2];
    private Padding _padding;
    private Alignment _childAlignment;

    public Padding Padding
    {
        get => _padding;
        set => _padding = value;
    }

    public Alignment ChildAlignment
    {
        get => _childAlignment;
        set => _childAlignment = value;
    }

    public float MinWidth => _totalMin[0];

    public float PreferredWidth => _totalPreferred[0];

    public float FlexibleWidth => _totalFlexible[0];

    public float MinHeight => _totalMin[1];

    public float PreferredHeight => _totalPreferred[1];

    public float FlexibleHeight => _totalFlexible[1];

    public int LayoutPriority => 0;

    internal List<RectTransform> RectChildren { get; } = [];

    internal int LastSignature { get; set; }

    /// <summary>Works out the sizes this group needs along an axis (0 horizontal, 1 vertical), its children's first.</summary>
    internal abstract void CalculateLayoutInput(int axis);

    /// <summary>Places and sizes the children along an axis.</summary>
    internal abstract void SetLayout(int axis);

    /// <summary>A hash of everything the layout depends on, compared each frame.</summary>
    internal virtual int ComputeSignature()
    {
        var hash = new HashCode();
        hash.Add(RectTransform.Size);
        hash.Add(_padding);
        hash.Add(_childAlignment);
        foreach (var child in Transform.Children)
        {
            hash.Add(child.SceneObject.ActiveSelf);
            if (!child.SceneObject.ActiveSelf || child is not RectTransform rect) continue;
            hash.Add(LayoutUtility.IgnoresLayout(rect));
            hash.Add(rect.SizeDelta);
            hash.Add(rect.Pivot);
            for (var axis = 0; axis < 2; axis++)
            {
                hash.Add(LayoutUtility.GetMinSize(rect, axis));
                hash.Add(LayoutUtility.GetPreferredSize(rect, axis));
                hash.Add(LayoutUtility.GetFlexibleSize(rect, axis));
            }
        }
        return hash.ToHashCode();
    }

    internal void CollectChildren()
    {
        RectChildren.Clear();
        foreach (var child in Transform.Children)
        {
            if (child is RectTransform rect && child.SceneObject.ActiveSelf && !LayoutUtility.IgnoresLayout(rect))
                RectChildren.Add(rect);
        }
    }

    protected void SetTotals(int axis, float min, float preferred, float flexible)
    {
        _totalMin[axis] = min;
        _totalPreferred[axis] = preferred;
        _totalFlexible[axis] = flexible;
    }

    protected float TotalMin(int axis) => _totalMin[axis];

    protected float TotalPreferred(int axis) => _totalPreferred[axis];

    protected float TotalFlexible(int axis) => _totalFlexible[axis];

    /// <summary>0 for the start of an axis (left, top), 0.5 the middle, 1 the end, by the child alignment.</summary>
    protected float AlignmentOnAxis(int axis) => axis == 0 ? (int)_childAlignment % 3 * 0.5f : (int)_childAlignment / 3 * 0.5f;

    /// <summary>Where children needing this much space (padding excluded) start along an axis.</summary>
    protected float GetStartOffset(int axis, float requiredSpaceWithoutPadding)
    {
        var required = requiredSpaceWithoutPadding + (axis == 0 ? _padding.Horizontal : _padding.Vertical);
        var available = Axis.Get(RectTransform.Size, axis);
        var surplus = available - required;
        return (axis == 0 ? _padding.Left : _padding.Top) + surplus * AlignmentOnAxis(axis);
    }

    /// <summary>Places a child at a distance from the top-left corner along an axis, and sizes it when a size is given.</summary>
    protected static void SetChildAlongAxis(RectTransform child, int axis, float position, float? size)
    {
        var topLeft = new System.Numerics.Vector2(0, 1);
        if (child.AnchorMin != topLeft) child.AnchorMin = topLeft;
        if (child.AnchorMax != topLeft) child.AnchorMax = topLeft;
        var sizeDelta = child.SizeDelta;
        if (size is { } s)
        {
            Axis.Set(ref sizeDelta, axis, s);
            if (child.SizeDelta != sizeDelta) child.SizeDelta = sizeDelta;
        }
        var anchored = child.AnchoredPosition;
        if (axis == 0) anchored.X = position + sizeDelta.X * child.Pivot.X;
        else anchored.Y = -position - sizeDelta.Y * (1 - child.Pivot.Y);
        if (child.AnchoredPosition != anchored) child.AnchoredPosition = anchored;
    }

    protected internal override void OnEnable() => LayoutRebuilder.Of(SceneObject.Runtime).Register(this);

    protected internal override void OnDisable() => LayoutRebuilder.Of(SceneObject.Runtime).Unregister(this);
}
