/*
 * Resizes the object's own rectangle, one axis at a time, to the minimum or preferred size
 * LayoutUtility reports for it. It is registered with the runtime's LayoutRebuilder while enabled,
 * and reduces the sizes and fit modes its result depends on to one hash.
 */
using Seatwise.Engine.Core;

namespace Seatwise.Engine.UI;

/// <summary>Sizes its own rectangle to what the layout elements on the object ask for, per axis.</summary>
public sealed class ContentSizeFitter : Component
{
    public FitMode HorizontalFit { get; set; }

    public FitMode VerticalFit { get; set; }

    internal int LastSignature { get; set; }

    internal void SetLayout(int axis)
    {
        var fit = axis == 0 ? HorizontalFit : VerticalFit;
        if (fit == FitMode.Unconstrained) return;
        var rect = RectTransform;
        var value = fit == FitMode.MinSize ? LayoutUtility.GetMinSize(rect, axis) : LayoutUtility.GetPreferredSize(rect, axis);
        var size = rect.Size;
        Axis.Set(ref size, axis, value);
        // Writes only a changed size, so a rectangle that already fits is left untouched.
        if (size != rect.Size) rect.SetSize(size);
    }

    /// <summary>
    /// Covers both axes whatever the fit modes, so a change in an unconstrained axis also alters
    /// the hash.
    /// </summary>
    internal int ComputeSignature()
    {
        var rect = RectTransform;
        return HashCode.Combine(rect.Size, HorizontalFit, VerticalFit,
            LayoutUtility.GetMinSize(rect, 0), LayoutUtility.GetPreferredSize(rect, 0),
            LayoutUtility.GetMinSize(rect, 1), LayoutUtility.GetPreferredSize(rect, 1));
    }

    protected internal override void OnEnable() => LayoutRebuilder.Of(SceneObject.Runtime).Register(this);

    protected internal override void OnDisable() => LayoutRebuilder.Of(SceneObject.Runtime).Unregister(this);
}
