/*
 * Answers what size an object asks for along an axis, 0 for horizontal and otherwise vertical. The
 * public size methods pass a property reader to Get, which settles on one value among the object's
 * enabled layout elements.
 */
using Seatwise.Engine.Core;

namespace Seatwise.Engine.UI;

/// <summary>Reads the sizes the layout elements of an object offer, by priority.</summary>
public static class LayoutUtility
{
    public static float GetMinSize(RectTransform rect, int axis) =>
        axis == 0 ? Get(rect, static e => e.MinWidth, 0) : Get(rect, static e => e.MinHeight, 0);

    /// <summary>The preferred size, never below the minimum.</summary>
    public static float GetPreferredSize(RectTransform rect, int axis) => axis == 0
        ? MathF.Max(Get(rect, static e => e.MinWidth, 0), Get(rect, static e => e.PreferredWidth, 0))
        : MathF.Max(Get(rect, static e => e.MinHeight, 0), Get(rect, static e => e.PreferredHeight, 0));

    /// <summary>
    /// Elements answering −1, as Image does, are skipped, so an object with no other opinion gets 0
    /// and no spare space.
    /// </summary>
    public static float GetFlexibleSize(RectTransform rect, int axis) =>
        axis == 0 ? Get(rect, static e => e.FlexibleWidth, 0) : Get(rect, static e => e.FlexibleHeight, 0);

    /// <summary>True when the object is left out of its parent's layout.</summary>
    public static bool IgnoresLayout(RectTransform rect) =>
        rect.SceneObject.GetComponent<LayoutElement>() is { IsActiveAndEnabled: true, IgnoreLayout: true };

    private static float Get(RectTransform rect, Func<ILayoutElement, float> read, float fallback)
    {
        var result = fallback;
        var priority = int.MinValue;
        var components = rect.SceneObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not ILayoutElement element || !components[i].IsActiveAndEnabled) continue;
            var value = read(element);
            // Skipped before priorities are compared, so a high-priority element without an
            // opinion does not hide a lower one's value.
            if (value < 0) continue;
            // Higher priority wins even with a smaller value: 50 at priority 1 replaces 80 at
            // priority 0, whatever the component order.
            if (element.LayoutPriority > priority)
            {
                result = value;
                priority = element.LayoutPriority;
            }
            else if (element.LayoutPriority == priority && value > result)
            {
                result = value;
            }
        }
        return result;
    }
}
