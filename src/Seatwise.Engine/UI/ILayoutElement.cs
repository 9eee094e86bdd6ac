namespace Seatwise.Engine.UI;

/// <summary>
/// Sizes a layout group asks of a child: minimum, preferred and flexible (share of the space left),
/// per axis. A negative value means "no opinion"; of several elements on one object, the highest
/// <see cref="LayoutPriority"/> wins and, within one priority, the largest value.
/// </summary>
public interface ILayoutElement
{
    float MinWidth { get; }

    float PreferredWidth { get; }

    float FlexibleWidth { get; }

    float MinHeight { get; }

    float PreferredHeight { get; }

    float FlexibleHeight { get; }

    int LayoutPriority { get; }
}
