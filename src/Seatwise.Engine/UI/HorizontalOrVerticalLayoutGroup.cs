/*
 * Measures and places children along one axis per call, for a row or a column as IsVertical
 * decides. CalculateLayoutInput sums or maximises the children's sizes and stores the totals;
 * SetLayout reads those totals back to divide the actual size, so measuring an axis must come
 * before placing it. The horizontal measuring pass also collects the child list that the other
 * passes use, so it has to run first. Both passes take child sizes from GetChildSizes, which keeps
 * measuring and placing in agreement.
 */
using Seatwise.Engine.Core;

namespace Seatwise.Engine.UI;

/// <summary>
/// Lays children in a row or a column with spacing. A controlled child size comes from the child's layout
/// elements (minimum, preferred, then a share of the space left by flexibility; force-expand counts every
/// child as flexible); an uncontrolled child keeps its size and is only placed.
/// </summary>
public abstract class HorizontalOrVerticalLayoutGroup : LayoutGroup
{
    public float Spacing { get; set; }

    public bool ChildControlWidth { get; set; } = true;

    public bool ChildControlHeight { get; set; } = true;

    public bool ChildForceExpandWidth { get; set; } = true;

    public bool ChildForceExpandHeight { get; set; } = true;

    /// <summary>Lays the children from the last to the first.</summary>
    public bool ReverseArrangement { get; set; }

    private protected abstract bool IsVertical { get; }

    internal override void CalculateLayoutInput(int axis)
    {
        if (axis == 0) CollectChildren();
        var padding = axis == 0 ? Padding.Horizontal : Padding.Vertical;
        var controlSize = axis == 0 ? ChildControlWidth : ChildControlHeight;
        var forceExpand = axis == 0 ? ChildForceExpandWidth : ChildForceExpandHeight;
        // True on the axis perpendicular to the flow: the vertical axis of a row or the horizontal
        // axis of a column. There children overlap in extent, so the largest counts rather than
        // the sum.
        var across = IsVertical ^ (axis == 1);
        float totalMin = padding, totalPreferred = padding, totalFlexible = 0;
        var children = RectChildren;
        for (var i = 0; i < children.Count; i++)
        {
            GetChildSizes(children[i], axis, controlSize, forceExpand, out var min, out var preferred, out var flexible);
            if (across)
            {
                totalMin = MathF.Max(min + padding, totalMin);
                totalPreferred = MathF.Max(preferred + padding, totalPreferred);
                totalFlexible = MathF.Max(flexible, totalFlexible);
            }
            else
            {
                totalMin += min + Spacing;
                totalPreferred += preferred + Spacing;
                totalFlexible += flexible;
            }
        }
        // Each child added a trailing gap, so one is taken back: three children with spacing 10
        // added 30, and 20 remains. Without children only the padding is left.
        if (!across && children.Count > 0)
        {
            totalMin -= Spacing;
            totalPreferred -= Spacing;
        }
        SetTotals(axis, totalMin, MathF.Max(totalMin, totalPreferred), totalFlexible);
    }

    internal override void SetLayout(int axis)
    {
        var size = Axis.Get(RectTransform.Size, axis);
        var controlSize = axis == 0 ? ChildControlWidth : ChildControlHeight;
        var forceExpand = axis == 0 ? ChildForceExpandWidth : ChildForceExpandHeight;
        var alignment = AlignmentOnAxis(axis);
        var across = IsVertical ^ (axis == 1);
        var children = RectChildren;
        if (across)
        {
            var inner = size - (axis == 0 ? Padding.Horizontal : Padding.Vertical);
            for (var i = 0; i < children.Count; i++)
            {
                var child = children[i];
                GetChildSizes(child, axis, controlSize, forceExpand, out var min, out var preferred, out var flexible);
                // A flexible child fills the inner size, others stop at their preferred size, and
                // neither goes below its minimum. With size 100, padding 20, minimum 30 and
                // preferred 50, the result is 80 if flexible and 50 if not.
                var required = Math.Clamp(inner, min, flexible > 0 ? size : preferred);
                var start = GetStartOffset(axis, required);
                if (controlSize)
                {
                    SetChildAlongAxis(child, axis, start, required);
                }
                else
                {
                    var own = Axis.Get(child.Size, axis);
                    // The child keeps its size and is aligned within its slot: a slot of 100, a
                    // child of 40 and alignment 0.5 shift it by 30.
                    SetChildAlongAxis(child, axis, start + (required - own) * alignment, null);
                }
            }
            return;
        }
        var position = axis == 0 ? Padding.Left : Padding.Top;
        var flexMultiplier = 0f;
        var surplus = size - TotalPreferred(axis);
        // Space beyond the preferred total goes to flexible children by weight: a surplus of 100
        // over a total flexibility of 2 gives 50 per unit. If none is flexible, the whole block is
        // shifted by the alignment instead.
        if (surplus > 0)
        {
            if (TotalFlexible(axis) == 0)
                position = GetStartOffset(axis, TotalPreferred(axis) - (axis == 0 ? Padding.Horizontal : Padding.Vertical));
            else
                flexMultiplier = surplus / TotalFlexible(axis);
        }
        var minMaxLerp = 0f;
        // Equal totals would divide by zero. Otherwise a size of 150 between minimum 100 and
        // preferred 200 gives 0.5, so each child lies halfway between its own two sizes; below the
        // minimum total, children stay at their minimum and overflow.
        if (TotalMin(axis) != TotalPreferred(axis))
            minMaxLerp = Math.Clamp((size - TotalMin(axis)) / (TotalPreferred(axis) - TotalMin(axis)), 0, 1);
        for (var n = 0; n < children.Count; n++)
        {
            var child = children[ReverseArrangement ? children.Count - 1 - n : n];
            GetChildSizes(child, axis, controlSize, forceExpand, out var min, out var preferred, out var flexible);
            var childSize = float.Lerp(min, preferred, minMaxLerp) + flexible * flexMultiplier;
            if (controlSize)
            {
                SetChildAlongAxis(child, axis, position, childSize);
            }
            else
            {
                var own = Axis.Get(child.Size, axis);
                SetChildAlongAxis(child, axis, position + (childSize - own) * alignment, null);
            }
            // Advances by the slot, not the child's own size, so an uncontrolled child in an
            // expanded slot keeps the space around it.
            position += childSize + Spacing;
        }
    }

    internal override int ComputeSignature() => HashCode.Combine(base.ComputeSignature(), Spacing,
        HashCode.Combine(ChildControlWidth, ChildControlHeight, ChildForceExpandWidth, ChildForceExpandHeight, ReverseArrangement));

    private static void GetChildSizes(RectTransform child, int axis, bool controlSize, bool forceExpand,
        out float min, out float preferred, out float flexible)
    {
        // An uncontrolled child reports its current size as both minimum and preferred, so the
        // slot never shrinks below it.
        if (!controlSize)
        {
            min = Axis.Get(child.Size, axis);
            preferred = min;
            flexible = 0;
        }
        else
        {
            min = LayoutUtility.GetMinSize(child, axis);
            preferred = LayoutUtility.GetPreferredSize(child, axis);
            flexible = LayoutUtility.GetFlexibleSize(child, axis);
        }
        // Raises flexibility to at least 1; a child already asking for 3 keeps its larger share.
        if (forceExpand) flexible = MathF.Max(flexible, 1);
    }
}
