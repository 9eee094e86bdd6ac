/*
 * Checks how vertical and horizontal groups place and size their children, and when a change takes
 * effect. Group builds the parent and configures its layout component before any child exists,
 * Child adds children with optional layout sizes, and a call to Frame runs the layout. InGroup
 * then turns world rectangles into offsets from the group's top-left corner, which the tests
 * compare with sums worked out by hand.
 */
using System.Numerics;
using Seatwise.Engine.Core;
using Seatwise.Engine.UI;

namespace Seatwise.Engine.Tests.UI;

public sealed class LayoutGroupTests
{
    private readonly UiWorld _world = new();
    private readonly Canvas _canvas;

    public LayoutGroupTests() => _canvas = _world.Canvas();

    private RectTransform Group<T>(Vector2 size, Action<T> configure) where T : HorizontalOrVerticalLayoutGroup, new()
    {
        var rect = UiWorld.Rect(_canvas, "Group", Vector2.Zero, size);
        configure(rect.SceneObject.AddComponent<T>());
        return rect;
    }

    /// <summary>
    /// A negative size means not given. The LayoutElement is added only if at least one size is
    /// zero or more, and the others are then passed on as -1; without it, the child has just its
    /// rectangle's size.
    /// </summary>
    private static RectTransform Child(RectTransform parent, string name, Vector2 size, float preferredWidth = -1, float preferredHeight = -1, float flexibleWidth = -1)
    {
        var rect = UiWorld.Rect(parent, name, Vector2.Zero, size);
        if (preferredWidth >= 0 || preferredHeight >= 0 || flexibleWidth >= 0)
        {
            var e = rect.SceneObject.AddComponent<LayoutElement>();
            e.PreferredWidth = preferredWidth;
            e.PreferredHeight = preferredHeight;
            e.FlexibleWidth = flexibleWidth;
        }
        return rect;
    }

    /// <summary>A child's rectangle relative to the group's top-left corner, y down.</summary>
    private static (float X, float Y, float W, float H) InGroup(RectTransform group, RectTransform child)
    {
        var g = group.WorldRect;
        var c = child.WorldRect;
        // World y grows upwards, so the distance from the top is the difference of the two upper
        // edges. Rounding lets the tuples be compared exactly.
        return (MathF.Round(c.X - g.X, 2), MathF.Round(g.YMax - c.YMax, 2), MathF.Round(c.Width, 2), MathF.Round(c.Height, 2));
    }

    [Fact]
    public void AVerticalGroupStacksFixedChildrenWithPaddingSpacingAndAlignment()
    {
        var group = Group<VerticalLayoutGroup>(new Vector2(400, 600), g =>
        {
            // With control and expansion off, the children keep their own sizes and the group only
            // positions them.
            g.ChildControlWidth = g.ChildControlHeight = false;
            g.ChildForceExpandWidth = g.ChildForceExpandHeight = false;
            g.Padding = new Padding(10, 20, 30, 0);
            g.Spacing = 5;
            g.ChildAlignment = Alignment.UpperCenter;
        });
        var a = Child(group, "A", new Vector2(100, 50));
        var b = Child(group, "B", new Vector2(200, 80));
        _world.Frame();

        // The padding is 10 left, 20 right and 30 top, leaving a width of 370. A starts at 10 +
        // (370 - 100) / 2 = 145 and B at 10 + (370 - 200) / 2 = 95; B's top is 30 + 50 + 5 = 85.
        Assert.Equal((145f, 30f, 100f, 50f), InGroup(group, a));
        Assert.Equal((95f, 85f, 200f, 80f), InGroup(group, b));
    }

    [Fact]
    public void AHorizontalGroupSharesSpaceByPreferredAndFlexibleSizes()
    {
        var group = Group<HorizontalLayoutGroup>(new Vector2(1000, 100), g =>
        {
            // Without this, A would also get a share of the spare width, though it has no flexible
            // size. The height settings stay at their defaults, which stretch the children to the
            // full 100.
            g.ChildForceExpandWidth = false;
            g.Spacing = 10;
        });
        var a = Child(group, "A", Vector2.Zero, preferredWidth: 200);
        var b = Child(group, "B", Vector2.Zero, preferredWidth: 100, flexibleWidth: 1);
        var c = Child(group, "C", Vector2.Zero, preferredWidth: 100, flexibleWidth: 3);
        _world.Frame();

        // 1000 - 400 preferred - 20 spacing = 580 shared 1:3.
        Assert.Equal((0f, 0f, 200f, 100f), InGroup(group, a));
        // B gets 100 + 580 / 4 = 245 and C gets 100 + 580 * 3 / 4 = 535, which ends exactly at the
        // group's right edge: 465 + 535 = 1000.
        Assert.Equal((210f, 0f, 245f, 100f), InGroup(group, b));
        Assert.Equal((465f, 0f, 535f, 100f), InGroup(group, c));
        // Preferred width is 200 + 100 + 100 plus two gaps of 10; flexible shares do not count.
        Assert.Equal(420, group.SceneObject.GetComponent<HorizontalLayoutGroup>()!.PreferredWidth);
    }

    [Fact]
    public void ChangesAreLaidOutInTheNextFrameAndAtOnceOnRequest()
    {
        var group = Group<VerticalLayoutGroup>(new Vector2(400, 600), g =>
        {
            g.ChildControlHeight = true;
            g.ChildForceExpandHeight = false;
        });
        // The fitter replaces the group's starting height of 600 with the sum of its children's
        // preferred heights.
        var fitter = group.SceneObject.AddComponent<ContentSizeFitter>();
        fitter.VerticalFit = FitMode.PreferredSize;
        var a = Child(group, "A", Vector2.Zero, preferredHeight: 100);
        _world.Frame();
        Assert.Equal(100, group.Size.Y, 2);

        var b = Child(group, "B", Vector2.Zero, preferredHeight: 50);
        _world.Frame();
        Assert.Equal(150, group.Size.Y, 2);
        Assert.Equal((0f, 100f, 400f, 50f), InGroup(group, b));

        a.SceneObject.SetActive(false);
        b.SceneObject.GetComponent<LayoutElement>()!.PreferredHeight = 70;
        // No frame runs here: the hidden A must drop out and B's new height must count by the time
        // this call returns, so B moves up to 0.
        LayoutRebuilder.ForceRebuildLayoutImmediate(group);
        Assert.Equal(70, group.Size.Y, 2);
        Assert.Equal((0f, 0f, 400f, 70f), InGroup(group, b));
    }

    [Fact]
    public void ALabelInAColumnGetsTheHeightOfItsWrappedLines()
    {
        var group = Group<VerticalLayoutGroup>(new Vector2(300, 1000), g => g.ChildForceExpandHeight = false);
        // The label starts with no size, so the 300 width it wraps in must come from the group,
        // and its height must be worked out after that width is known.
        var label = UiWorld.Rect(group, "Text", Vector2.Zero, Vector2.Zero).SceneObject.AddComponent<Label>();
        label.FontSize = 40;
        label.Text = "one two three four five six seven eight";
        _world.Frame();

        var lines = label.LineCount;
        Assert.True(lines > 1);
        // A line is 48 high at font size 40, so the height must match the wrapped line count
        // exactly.
        Assert.Equal(lines * 48, label.RectTransform.Size.Y, 2);
        Assert.Equal(300, label.RectTransform.Size.X, 2);
    }
}
