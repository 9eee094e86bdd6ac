namespace Seatwise.Engine.UI;

/// <summary>What a content size fitter sets an axis of its rectangle to.</summary>
public enum FitMode
{
    /// <summary>Leaves the axis alone.</summary>
    Unconstrained,

    /// <summary>The minimum size of the object's layout elements.</summary>
    MinSize,

    /// <summary>The preferred size of the object's layout elements (a layout group's content, a label's text).</summary>
    PreferredSize,
}
