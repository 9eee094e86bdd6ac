/*
 * Checks that a Scrollbar and the ScrollRect it is assigned to keep each other in step. The
 * constructor links the two over content exactly as tall as the list, and tests that need
 * scrolling enlarge the content to 1200 and run a frame so that the new size reaches the bar. Y
 * grows upwards, so the track spans 760 to 1160 and scrolling down makes the content's Y positive.
 */
using System.Numerics;
using Seatwise.Engine.Core;
using Seatwise.Engine.UI;

namespace Seatwise.Engine.Tests.UI;

public sealed class ScrollbarTests
{
    private static readonly Vector2 Centre = new(540, 960);

    private readonly UiWorld _world = new();
    private readonly ScrollRect _scroll;
    private readonly RectTransform _content;
    private readonly Scrollbar _bar;
    private readonly RectTransform _handle;

    public ScrollbarTests()
    {
        // A list 400 tall at the screen's centre, its content hung from the top, and a bar 400 long at its right.
        var canvas = _world.Canvas();
        var view = UiWorld.Image(canvas, "List", Vector2.Zero, new Vector2(600, 400));
        _scroll = view.SceneObject.AddComponent<ScrollRect>();
        _scroll.Horizontal = false;
        _scroll.Inertia = false;
        _content = UiWorld.Rect(view, "Content", Vector2.Zero, new Vector2(560, 400), anchor: new Vector2(0.5f, 1), pivot: new Vector2(0.5f, 1));
        _scroll.Content = _content;
        var track = UiWorld.Image(view, "Bar", new Vector2(290, 0), new Vector2(20, 400));
        // The handle starts with no size: the length and place read by the tests come from the
        // scrollbar.
        _handle = UiWorld.Rect(track, "Handle", Vector2.Zero, Vector2.Zero);
        _handle.SceneObject.AddComponent<Image>();
        _bar = track.SceneObject.AddComponent(new Scrollbar { Direction = SliderDirection.TopToBottom, HandleRect = _handle });
        _scroll.VerticalScrollbar = _bar;
        _world.Frame();
    }

    private float HandleLength => _handle.WorldRect.Height;

    private float HandleTop => _handle.WorldRect.YMax;

    [Fact]
    public void WithAllTheContentInViewTheHandleFillsTheTrackAndDraggingItMovesNothing()
    {
        Assert.Equal(1, _bar.Size);
        Assert.Equal(400, HandleLength, 1);

        // A handle as long as its track has no travel left, so the 250 units dragged must leave
        // both handle and content in place.
        _world.Drag(Centre + new Vector2(290, 100), Centre + new Vector2(290, -150));
        Assert.Equal(Vector2.Zero, _content.AnchoredPosition);
        Assert.Equal(400, HandleLength, 1);
        Assert.Equal(Centre.Y + 200, HandleTop, 1);
    }

    [Fact]
    public void TheHandleShowsTheShareInViewAndDraggingItScrollsTheContent()
    {
        _content.SizeDelta = new Vector2(560, 1200);
        _world.Frame();
        Assert.Equal(400 / 1200f, _bar.Size, 3);
        Assert.Equal(400 / 3f, HandleLength, 1);
        Assert.Equal(Centre.Y + 200, HandleTop, 1);

        // The handle can travel 400 - 133 = 267 units for the 800 hidden: each unit of handle is three of content.
        var grab = Centre + new Vector2(290, 150);
        // The grab point, y 1110, lies on the handle, which spans about 1027 to 1160.
        _world.Drag(grab, grab - new Vector2(0, 100), steps: 4);
        Assert.Equal(300, _content.AnchoredPosition.Y, 0);
        Assert.Equal(Centre.Y + 100, HandleTop, 1);

        // The handle's top is now at 1060, so this press lands on the track above it. The 600
        // dragged exceeds the travel of 267, and the content stops at its end, 800, where the
        // normalized position is 0.
        _world.Drag(grab, grab - new Vector2(0, 600), steps: 4);
        Assert.Equal(800, _content.AnchoredPosition.Y, 0);
        Assert.Equal(0, _scroll.VerticalNormalizedPosition, 3);
    }

    [Fact]
    public void ScrollingTheListMovesTheHandle()
    {
        _content.SizeDelta = new Vector2(560, 1200);
        _world.Frame();
        _world.Drag(Centre, Centre + new Vector2(0, 400), steps: 6);
        _world.Frame();
        Assert.Equal(400, _content.AnchoredPosition.Y, 0);
        // 400 of the 800 hidden is half way, so the handle has moved down half its travel of 800 /
        // 3, which is 400 / 3.
        Assert.Equal(Centre.Y + 200 - 400 / 3f, HandleTop, 1);
    }
}
