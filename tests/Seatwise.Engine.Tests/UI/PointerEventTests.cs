/*
 * Checks which object receives each pointer event and in what order: hit testing, clicks, drags,
 * hover and button states. The tests build overlapping images, attach logging components that
 * write to the shared _log, and drive input through UiWorld. Tap, Press, MoveTo, Drag and Release
 * act out whole gestures, while Push hands over single samples that a later Frame processes.
 * Because the objects of a test share one list, comparing it checks receivers and order together.
 */
using System.Numerics;
using Seatwise.Engine.Core;
using Seatwise.Engine.Input;
using Seatwise.Engine.UI;

namespace Seatwise.Engine.Tests.UI;

public sealed class PointerEventTests
{
    /// <summary>
    /// Middle of the 1080 by 1920 screen. Elements placed at Vector2.Zero are centred on this
    /// point, so offsets from it compare directly with their half sizes.
    /// </summary>
    private static readonly Vector2 Centre = new(540, 960);

    private readonly UiWorld _world = new();
    private readonly List<string> _log = [];

    /// <summary>
    /// Replaces the component's own list with _log, so entries of different objects end up in one
    /// sequence.
    /// </summary>
    private EventLog Log(Component target, string tag)
    {
        var log = target.SceneObject.AddComponent<EventLog>();
        log.Entries = _log;
        log.Tag = tag;
        return log;
    }

    [Fact]
    public void TheLastSiblingAndChildrenOverTheirParentTakeThePress()
    {
        var canvas = _world.Canvas();
        var back = UiWorld.Image(canvas, "Back", Vector2.Zero, new Vector2(600, 600));
        var front = UiWorld.Image(canvas, "Front", Vector2.Zero, new Vector2(300, 300));
        var child = UiWorld.Image(back, "BackChild", Vector2.Zero, new Vector2(100, 100));
        Log(back, "back");
        Log(front, "front");
        Log(child, "child");

        _world.Tap(Centre);
        Assert.Equal(["front:down", "front:up", "front:click"], _log);

        _log.Clear();
        // Moves front below back in drawing order, so back's child is now topmost at the centre.
        front.Transform.SetAsFirstSibling();
        _world.Tap(Centre);
        Assert.Equal(["child:down", "child:up", "child:click"], _log);

        _log.Clear();
        // 200 to the right is outside the child (half width 50) and front (150) but inside back
        // (300).
        _world.Tap(Centre + new Vector2(200, 0));
        Assert.Equal(["back:down", "back:up", "back:click"], _log);
    }

    [Fact]
    public void AHigherSortOrderCanvasIsHitFirst()
    {
        var low = _world.Canvas("Low", sortOrder: 5);
        var high = _world.Canvas("High", sortOrder: 10);
        // The image on the high canvas is created before the one on the low canvas, so the order
        // of creating images cannot explain the result.
        Log(UiWorld.Image(high, "H", Vector2.Zero, new Vector2(100, 100)), "high");
        Log(UiWorld.Image(low, "L", Vector2.Zero, new Vector2(100, 100)), "low");
        _world.Frame();

        _world.Tap(Centre);
        Assert.Equal(["high:down", "high:up", "high:click"], _log);
        // Still true after the release: lifting pointer 0 does not take it off the element.
        Assert.True(_world.Events.IsPointerOverUI(0));
    }

    [Fact]
    public void AClickOnAChildGoesToTheNearestParentButton()
    {
        var canvas = _world.Canvas();
        var button = UiWorld.Image(canvas, "Button", Vector2.Zero, new Vector2(400, 200)).SceneObject.AddComponent<Button>();
        var label = UiWorld.Rect(button.SceneObject.Transform, "Label", Vector2.Zero, new Vector2(300, 100)).SceneObject.AddComponent<Label>();
        label.Text = "Play";
        var clicks = 0;
        // The two callbacks add different amounts, so 11 shows that the wired one and the listener
        // each ran once.
        button.OnClick.AddWired(() => clicks += 10);
        button.OnClick.AddListener(() => clicks++);

        _world.Tap(Centre);
        Assert.Equal(11, clicks);

        button.Interactable = false;
        _world.Tap(Centre);
        Assert.Equal(11, clicks);
    }

    /// <summary>
    /// Has no click handler, so a click on this object has to look further up the hierarchy for
    /// one.
    /// </summary>
    private sealed class PressOnly : Component, IPointerDownHandler, IPointerUpHandler
    {
        public List<string> Entries { get; set; } = [];

        public void OnPointerDown(PointerEventData eventData) => Entries.Add("child:down");

        public void OnPointerUp(PointerEventData eventData) => Entries.Add("child:up");
    }

    /// <summary>
    /// The release at 0 is still over the child, inside the parent, and clicks the parent. At 500
    /// it is beyond the parent's half width of 200, so no click follows, yet the child still gets
    /// its up because it took the press.
    /// </summary>
    [Theory]
    [InlineData(0f, new[] { "child:down", "child:up", "parent:click" })]
    [InlineData(500f, new[] { "child:down", "child:up" })]
    public void AClickReachesTheParentsClickHandlerWhenTheChildHandlesOnlyThePress(float releaseOffset, string[] expected)
    {
        var canvas = _world.Canvas();
        var parent = UiWorld.Image(canvas, "Parent", Vector2.Zero, new Vector2(400, 400));
        parent.SceneObject.AddComponent<ClickOnly>().Entries = _log;
        var child = UiWorld.Image(parent, "Child", Vector2.Zero, new Vector2(100, 100));
        child.SceneObject.AddComponent<PressOnly>().Entries = _log;

        _world.Press(Centre);
        _world.Release(Centre + new Vector2(releaseOffset, 0));

        Assert.Equal(expected, _log);
    }

    private sealed class ClickOnly : Component, IPointerClickHandler
    {
        public List<string> Entries { get; set; } = [];

        public void OnPointerClick(PointerEventData eventData) => Entries.Add("parent:click");
    }

    [Fact]
    public void CanvasGroupsLetThePointerThroughOrStopButtons()
    {
        var canvas = _world.Canvas();
        var behind = UiWorld.Image(canvas, "Behind", Vector2.Zero, new Vector2(800, 800));
        Log(behind, "behind");
        // The panel comes after behind and so lies over it, but has no image of its own; only the
        // button on it can take the hit.
        var panel = UiWorld.Rect(canvas, "Panel", Vector2.Zero, new Vector2(800, 800));
        var group = panel.SceneObject.AddComponent<CanvasGroup>();
        var button = UiWorld.Image(panel, "Button", Vector2.Zero, new Vector2(200, 200)).SceneObject.AddComponent<Button>();
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);

        group.Interactable = false;
        _world.Tap(Centre);
        Assert.Equal(0, clicks);
        // A button that is not interactable still blocks the pointer, so the press must not fall
        // through to the image behind.
        Assert.Empty(_log);

        group.Interactable = true;
        group.BlocksRaycasts = false;
        _world.Tap(Centre);
        Assert.Equal(0, clicks);
        Assert.Equal(["behind:down", "behind:up", "behind:click"], _log);
        // With the group let through, the image behind is what the pointer is over.
        Assert.True(_world.Events.IsPointerOverUI(0));

        group.BlocksRaycasts = true;
        _world.Tap(Centre);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void ADragTakenByAParentEndsThePressWithoutAClick()
    {
        var canvas = _world.Canvas();
        var list = UiWorld.Image(canvas, "List", Vector2.Zero, new Vector2(800, 800));
        Log(list, "list");
        var button = UiWorld.Image(list, "Button", Vector2.Zero, new Vector2(200, 200)).SceneObject.AddComponent<Button>();
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);

        // The release 60 above the centre is still over the button (half height 100), so the
        // missing click comes from the list taking the drag, not from leaving the button.
        _world.Drag(Centre, Centre + new Vector2(0, 60), steps: 3);

        Assert.Equal(0, clicks);
        // The first entry is begin, not down, because the button took the press; the list comes in
        // only when the drag starts.
        Assert.Equal("list:begin", _log[0]);
        Assert.Contains("list:drag", _log);
        Assert.Equal("list:end", _log[^1]);
        Assert.DoesNotContain("list:click", _log);
    }

    /// <summary>
    /// Each script lists pointer samples, followed by the events expected from them. In
    /// "down,move,down,up" the second down arrives while a drag is open: the first press is closed
    /// with up and end but no click, then a new press runs normally. An up with no open press gives
    /// nothing, and a cancel gives neither click nor drop.
    /// </summary>
    public static TheoryData<string, string[]> OutOfOrder => new()
    {
        { "up", [] },
        { "move,up", [] },
        { "down,up,up", ["down", "up", "click"] },
        { "down,move,cancel", ["down", "begin", "drag", "up", "end"] },
        { "down,move,down,up", ["down", "begin", "drag", "up", "end", "down", "up", "click"] },
        { "down,cancel,up", ["down", "up"] },
    };

    [Theory]
    [MemberData(nameof(OutOfOrder))]
    public void SamplesOutOfOrderNeverLeaveADragOpen(string script, string[] expected)
    {
        var canvas = _world.Canvas();
        Log(UiWorld.Image(canvas, "Target", Vector2.Zero, new Vector2(600, 600)), "t");
        var position = Centre;
        foreach (var step in script.Split(','))
        {
            // A move of 40 is enough to start a drag and stays inside the target's half height of
            // 300. Each down returns to the centre, while up and cancel keep the last position.
            if (step == "move") position += new Vector2(0, 40);
            else if (step == "down") position = Centre;
            var action = step switch
            {
                "down" => PointerAction.Down,
                "move" => PointerAction.Move,
                "up" => PointerAction.Up,
                _ => PointerAction.Cancel,
            };
            _world.Push(action, position);
        }
        _world.Frame();

        // Cuts off the two characters of the "t:" prefix, leaving the bare event names.
        Assert.Equal(expected, _log.Select(e => e[2..]).ToArray());
        var pointer = _world.Events.GetPointer(0)!;
        // A pointer may stay pressed only after a trailing down; the scripts above all end in up
        // or cancel, so false is expected.
        Assert.Equal(script.EndsWith("down"), pointer.IsPressed);
        Assert.False(pointer.Dragging);
    }

    [Fact]
    public void TwoFingersDragTwoTargetsApart()
    {
        var canvas = _world.Canvas();
        Log(UiWorld.Image(canvas, "A", new Vector2(-300, 0), new Vector2(200, 200)), "a");
        Log(UiWorld.Image(canvas, "B", new Vector2(300, 0), new Vector2(200, 200)), "b");
        var a = Centre + new Vector2(-300, 0);
        var b = Centre + new Vector2(300, 0);

        // The samples of the two pointers are interleaved before one frame, so press and drag
        // state must be kept per pointer id. Pointer 0 never moves, so A gets a plain click.
        _world.Push(PointerAction.Down, a, 0);
        _world.Push(PointerAction.Down, b, 1);
        _world.Push(PointerAction.Move, b + new Vector2(0, 50), 1);
        // Released 50 above B's centre, still within its half height of 100, so B also receives
        // the drop of its own drag.
        _world.Push(PointerAction.Up, b + new Vector2(0, 50), 1);
        _world.Push(PointerAction.Up, a, 0);
        _world.Frame();

        // A drag kept by the pressed object itself still clicks it at the release.
        Assert.Equal(["a:down", "b:down", "b:begin", "b:drag", "b:up", "b:click", "b:drop", "b:end", "a:up", "a:click"], _log);
    }

    [Fact]
    public void AHandlerHiddenDuringADragGetsNoMoreEventsAndThePressEnds()
    {
        var canvas = _world.Canvas();
        var target = UiWorld.Image(canvas, "Target", Vector2.Zero, new Vector2(600, 600));
        Log(target, "t");
        _world.Drag(Centre, Centre + new Vector2(0, 50), steps: 2, release: false);
        // Hiding the target in mid-drag must stop delivery at once: the log below ends with the
        // two drag steps, and the later move and release add nothing.
        target.SceneObject.SetActive(false);
        _world.MoveTo(Centre + new Vector2(0, 100));
        _world.Release(Centre + new Vector2(0, 100));

        Assert.Equal(["t:down", "t:begin", "t:drag", "t:drag"], _log);
        // The press must be cleared even though no up event could be delivered.
        Assert.False(_world.Events.GetPointer(0)!.IsPressed);
    }

    [Fact]
    public void AThrowingHandlerIsLoggedAndTheOthersStillRun()
    {
        var canvas = _world.Canvas();
        var image = UiWorld.Image(canvas, "Target", Vector2.Zero, new Vector2(600, 600));
        var button = image.SceneObject.AddComponent<Button>();
        button.OnClick.AddListener(() => throw new InvalidOperationException("boom"));
        // Added after the button on the same object, so its click entry shows that the listener's
        // exception neither stopped the other handlers nor escaped from Tap.
        Log(image, "t");

        _world.Tap(Centre);

        Assert.Equal(["t:down", "t:up", "t:click"], _log);
    }

    [Fact]
    public void EntersAndExitsFollowTheMouseAndALiftedFingerLeaves()
    {
        var canvas = _world.Canvas();
        var panel = UiWorld.Image(canvas, "Panel", Vector2.Zero, new Vector2(600, 600));
        var button = UiWorld.Image(panel, "Button", Vector2.Zero, new Vector2(200, 200));
        foreach (var (target, tag) in new[] { (panel.SceneObject, "panel"), (button.SceneObject, "button") })
        {
            var hover = target.AddComponent<HoverLog>();
            hover.Entries = _log;
            hover.Tag = tag;
        }

        _world.MoveTo(Centre);
        // 200 to the right is outside the button (half width 100) but inside the panel (300), so
        // only the button is left; the move to (10, 10) then leaves the panel too.
        _world.MoveTo(Centre + new Vector2(200, 0));
        _world.MoveTo(new Vector2(10, 10));
        Assert.Equal(["button:enter", "panel:enter", "button:exit", "panel:exit"], _log);

        _log.Clear();
        // A finger enters when it touches and exits when it lifts, inner object first both times.
        // The mouse stays at (10, 10) and adds no entries.
        _world.Tap(Centre, finger: 1);
        Assert.Equal(["button:enter", "panel:enter", "button:exit", "panel:exit"], _log);
    }

    [Fact]
    public void AButtonIsHighlightedUnderTheMouseAndPressedOnlyWhileOverIt()
    {
        var canvas = _world.Canvas();
        var image = UiWorld.Image(canvas, "Button", Vector2.Zero, new Vector2(200, 200));
        var button = image.SceneObject.AddComponent<Button>();
        var colors = ColorBlock.Default;

        _world.MoveTo(Centre);
        // The button's image is the only graphic here, so the first draw call shows its tint.
        Assert.Equal(colors.Highlighted, _world.Renderer.Calls[0].Color);
        _world.Press(Centre);
        Assert.Equal(colors.Pressed, _world.Renderer.Calls[0].Color);
        // 150 above the centre is outside the button (half height 100); while still held, it shows
        // neither the pressed nor the highlighted colour.
        _world.MoveTo(Centre + new Vector2(0, 150));
        Assert.Equal(colors.Normal, _world.Renderer.Calls[0].Color);
        _world.Release(Centre + new Vector2(0, 150));
        Assert.False(button.IsPressed);
    }
}
