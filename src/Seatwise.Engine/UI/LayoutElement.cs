using Seatwise.Engine.Core;

namespace Seatwise.Engine.UI;

/// <summary>
/// Overrides the sizes a child offers its layout group (a negative value leaves a size to the other
/// elements of the object), or takes the child out of the layout altogether.
/// </summary>
public sealed class LayoutElement : Component, ILayoutElement
{
    /// <summary>Leaves this object out of its parent's layout; the group neither moves nor sizes it.</summary>
    public bool IgnoreLayout { get; set; }

    public float MinWidth { get; set; } = -1;

    public float PreferredWidth { get; set; } = -1;

    public float FlexibleWidth { get; set; } = -1;

    public float MinHeight { get; set; } = -1;

    public float PreferredHeight { get; set; } = -1;

    public float FlexibleHeight { get; set; } = -1;

    public int LayoutPriority { get; set; } = 1;
}
