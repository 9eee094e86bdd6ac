/*
 * Checks horizontal scrolling by sending pointer samples through a UiWorld and reading back where
 * the content ends up. The constructor builds the strip and its nine cards, and xUnit runs it anew
 * for each test, so a test starts unscrolled. Pointer positions are in screen units, which equal
 * canvas units at the default 1080 × 1920 size. The content's offset runs from 0 to -1200, its
 * width of 1800 less the 600 in view.
 */
using System.Numerics;
using Seatwise.Engine.Core;
using Seatwise.Engine.Tests.Rendering;
using Seatwise.Engine.UI;

namespace Seatwise.Engine.Tests.UI;

public sealed class ScrollRectTests
{
    private static readonly Vector2 Centre = new(540, 960);

    private readonly UiWorld _world = new();
    private readonly ScrollRect _scroll;
    private readonly RectTransform _content;
    private readonly Image _first;

    public ScrollRectTests()
    {
        // A horizontal strip 600 wide showing content 1800 wide, its left edge at the viewport's left edge.
        var canvas = _world.Canvas();
        var view = UiWorld.Image(canvas, "Strip", Vector2.Zero, new Vector2(600, 200));
        _scroll = view.SceneObject.AddComponent<ScrollRect>();
        _scroll.Vertical = false;
        // Anchor and pivot both sit on the left edge, so the anchored X is the scroll offset
        // itself: 0 at the start, negative once scrolled.
        _content = UiWorld.Rect(view, "Content", Vector2.Zero, new Vector2(1800, 200), anchor: new Vector2(0, 0.5f), pivot: new Vector2(0, 0.5f));
        _scroll.Content = _content;
        _first = UiWorld.Image(_content, "Card0", new Vector2(-800, 0), new Vector2(150, 150));
        // Positions count from the content's middle, 900 from its left edge, so card i is centred
        // 100 + 200 * i along it: Card1 starts at screen x 540, right under Centre.
        for (var i = 1; i < 9; i++) UiWorld.Image(_content, $"Card{i}", new Vector2(-800 + i * 200, 0), new Vector2(150, 150));
        _world.Frame();
    }

    [Fact]
    public void DraggingMovesTheContentAndItIsClippedToTheViewport()
    {
        _scroll.Inertia = false;
        _world.Drag(Centre, Centre + new Vector2(-300, 0), steps: 6);
        Assert.InRange(_content.AnchoredPosition.X, -301, -299);

        // The renderer holds the last frame's calls only, and the width of 150 tells the cards
        // from the 600 wide strip.
        var cards = _world.Renderer.Calls.Where(c => c.Subject is null && c.Rect.Width == 150).ToList();
        Assert.All(cards, c => Assert.Equal(new Engine.Core.Rect(240, 860, 600, 200), c.Clip));
        Assert.Equal(0, _world.Renderer.OpenClips);
        // 300 scrolled out of a possible 1200 gives 0.25.
        Assert.Equal(0.25f, _scroll.HorizontalNormalizedPosition, 2);
    }

    [Fact]
    public void AReleasedFlingCoastsAndSlowsDown()
    {
        _world.Drag(Centre, Centre + new Vector2(-200, 0), steps: 2, release: false);
        _world.Release(Centre + new Vector2(-200, 0));
        var atRelease = _content.AnchoredPosition.X;
        var speed = _scroll.Velocity.X;
        Assert.True(speed < -100, $"speed {speed}");
        _world.Frame();
        Assert.True(_content.AnchoredPosition.X < atRelease);
        for (var i = 0; i < 300; i++) _world.Frame();
        Assert.Equal(Vector2.Zero, _scroll.Velocity);
        // The coast may not undo the 200 dragged, nor run past the far end at -1200.
        Assert.InRange(_content.AnchoredPosition.X, -1200, -200);
    }

    [Fact]
    public void PulledPastTheStartItSpringsBack()
    {
        _scroll.Inertia = false;
        _world.Drag(Centre, Centre + new Vector2(300, 0), steps: 3);
        var stretched = _content.AnchoredPosition.X;
        // Elastic movement resists, so the content follows by less than the 300 pulled. The spring
        // back below happens with inertia off.
        Assert.InRange(stretched, 1, 299);
        for (var i = 0; i < 120; i++) _world.Frame();
        Assert.Equal(0, _content.AnchoredPosition.X, 1);

        _scroll.MovementType = MovementType.Clamped;
        _world.Drag(Centre, Centre + new Vector2(300, 0), steps: 3);
        Assert.Equal(0, _content.AnchoredPosition.X, 3);
    }

    [Fact]
    public void SwitchingTheScrollViewOffStopsADragInProgress()
    {
        _scroll.Inertia = false;
        _world.Drag(Centre, Centre + new Vector2(-100, 0), steps: 2, release: false);
        var held = _content.AnchoredPosition.X;
        _scroll.Enabled = false;
        _world.MoveTo(Centre + new Vector2(-400, 0));
        _world.Release(Centre + new Vector2(-400, 0));
        Assert.Equal(held, _content.AnchoredPosition.X);
        Assert.False(_scroll.IsDragging);

        _scroll.Enabled = true;
        _world.Drag(Centre, Centre + new Vector2(-100, 0), steps: 2);
        // Only the new drag's 100 counts: the 300 moved while the component was off must not be
        // caught up.
        Assert.Equal(held - 100, _content.AnchoredPosition.X, 1);
    }

    [Fact]
    public void ContentOutsideTheViewportTakesNoPress()
    {
        var log = _first.SceneObject.AddComponent<EventLog>();
        _content.AnchoredPosition = new Vector2(-400, 0);
        _world.Frame();
        // Card 0 now lies left of the viewport, at x 240 - 400 + 100.
        _world.Tap(new Vector2(240 - 300, 960));
        Assert.Empty(log.Entries);
    }

    [Fact]
    public void ATapOnClickableContentIsAClickAndADragIsAScroll()
    {
        _scroll.Inertia = false;
        var clicks = new List<string>();
        var card = _content.Find("Card1")!.SceneObject;
        card.AddComponent<ClickProbe>().Clicks = clicks;
        var at = new Vector2(240 + 300, 960);

        _world.Tap(at);
        Assert.Equal(["Card1"], clicks);

        _world.Drag(at, at + new Vector2(-100, 0), steps: 2);
        // The card travels with the pointer, so the release still lands on it; the missing click
        // is due to the drag, not to the pointer leaving the card.
        Assert.Equal(["Card1"], clicks);
        Assert.Equal(-100, _content.AnchoredPosition.X, 1);
    }

    private sealed class ClickProbe : Component, IPointerClickHandler
    {
        public List<string> Clicks { get; set; } = [];

        public void OnPointerClick(PointerEventData eventData) => Clicks.Add(Name);
    }
}
