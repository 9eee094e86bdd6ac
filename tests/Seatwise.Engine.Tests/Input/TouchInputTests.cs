/*
 * Follows pointer events from the input queue to finger events, selection and dragging. The
 * constructor sets up a camera and logs finger downs and ups; tests then push or tap pointers, and
 * a frame has to run before pushed events take effect. With a camera size of 9.6, 100 pixels make
 * one world unit and Centre lies at the world origin. That is how the expected positions follow
 * from the pixel offsets.
 */
using System.Numerics;
using Seatwise.Engine.Core;
using Seatwise.Engine.Input;
using Seatwise.Engine.Physics2D;
using Seatwise.Engine.Tests.UI;
using Seatwise.Engine.UI;

namespace Seatwise.Engine.Tests.Input;

public sealed class TouchInputTests
{
    private static readonly Vector2 Centre = new(540, 960);

    private readonly UiWorld _world = new();
    private readonly List<string> _log = [];

    public TouchInputTests()
    {
        _world.MainCamera(size: 9.6f);
        TouchInput.OnFingerDown += f => _log.Add($"down{f.Index}");
        TouchInput.OnFingerUp += f => _log.Add($"up{f.Index}{(f.StartedOverUI ? " ui" : "")}");
    }

    /// <summary>
    /// A one by one unit box that can be selected by touch and dragged; a press has to land within
    /// half a unit of its centre to hit it.
    /// </summary>
    private SceneObject Figure(Vector3 position)
    {
        var o = _world.Root("Figure");
        o.Transform.Position = position;
        o.AddComponent<BoxCollider2D>().Size = new Vector2(1, 1);
        o.AddComponent<TouchSelectable>();
        o.AddComponent<DragMove>();
        return o;
    }

    [Fact]
    public void EveryListenerHearsEveryFingerUpOverUiOrNot()
    {
        var canvas = _world.Canvas();
        var button = UiWorld.Image(canvas, "Button", new Vector2(0, 500), new Vector2(200, 200)).SceneObject.AddComponent<Button>();
        var second = new List<int>();
        void Listener(Finger f) => second.Add(f.Index);
        TouchInput.OnFingerUp += Listener;

        _world.Tap(Centre);
        _world.Tap(Centre + new Vector2(0, 500));
        _world.Push(PointerAction.Down, Centre, 1);
        // A cancelled finger still raises the up event, so listeners see an end for each down.
        _world.Push(PointerAction.Cancel, Centre, 1);
        // Finger 2 never went down, so its up must raise nothing; neither list below contains a 2.
        _world.Push(PointerAction.Up, Centre, 2);
        _world.Frame();
        // The method group makes a delegate equal to the one added, so this removes it, and the
        // last tap appears only in the main log.
        TouchInput.OnFingerUp -= Listener;
        _world.Tap(Centre);

        Assert.Equal(["down0", "up0", "down0", "up0 ui", "down1", "up1", "down0", "up0"], _log);
        Assert.Equal([0, 0, 1], second);
        Assert.Empty(_world.Touch.Fingers);
        Assert.NotNull(button);
    }

    [Fact]
    public void AListenerThatRemovesItselfDuringTheRaiseLetsEveryOtherListenerHearIt()
    {
        var heard = new List<string>();
        // Declared before it is assigned because the lambda has to name itself to unsubscribe.
        Action<Finger>? once = null;
        once = _ =>
        {
            heard.Add("once");
            TouchInput.OnFingerUp -= once;
        };
        TouchInput.OnFingerUp += once;
        TouchInput.OnFingerUp += _ => heard.Add("next");
        TouchInput.OnFingerUp += _ => heard.Add("last");

        _world.Tap(Centre);
        _world.Tap(Centre);

        // The removal during the first raise must not make "next" be skipped; it only shows from
        // the second tap on.
        Assert.Equal(["once", "next", "last", "next", "last"], heard);
    }

    [Fact]
    public void APressOnASelectableSelectsItAndDragMoveCarriesItWithTheFinger()
    {
        var figure = Figure(new Vector3(1, 1, 0));
        var selectable = figure.GetComponent<TouchSelectable>()!;
        var selected = 0;
        selectable.OnSelected.AddListener(() => selected++);
        // 100 pixels per world unit at this camera size.
        var at = Centre + new Vector2(100, 100);

        _world.Press(at);
        Assert.True(selectable.SelfSelected);
        Assert.Equal(1, selected);
        _world.MoveTo(at + new Vector2(150, -50));
        _world.MoveTo(at + new Vector2(250, -100));
        // The finger has moved (250, -100) pixels in all, which is (2.5, -1) units, so the figure
        // goes from (1, 1) to (3.5, 0).
        Assert.Equal(new Vector3(3.5f, 0, 0), Round(figure.Transform.Position));

        _world.Release(at + new Vector2(250, -100));
        Assert.True(selectable.SelfSelected);
        // Lifting the finger keeps the selection, so it is cleared by hand. The next press is at
        // (1, 1), where the figure no longer is, and must neither select nor drag it.
        selectable.SelfSelected = false;
        _world.Press(at);
        _world.MoveTo(at + new Vector2(-100, 0));
        Assert.Equal(new Vector3(3.5f, 0, 0), Round(figure.Transform.Position));
    }

    [Fact]
    public void AFigureSelectedByCodeFollowsTheFirstFingerDown()
    {
        var figure = Figure(new Vector3(-3, 0, 0));
        _world.Press(Centre);
        figure.GetComponent<TouchSelectable>()!.SelfSelected = true;
        _world.MoveTo(Centre + new Vector2(0, 200));
        // The press at the origin missed the figure. It moves by the finger's 200 pixels, two
        // units up, and does not jump to the finger.
        Assert.Equal(new Vector3(-3, 2, 0), Round(figure.Transform.Position));
    }

    [Fact]
    public void TwoFingersDragTwoFiguresAndEveryFingerUpIsHeard()
    {
        var a = Figure(new Vector3(-2, 0, 0));
        var b = Figure(new Vector3(2, 0, 0));
        _world.Push(PointerAction.Down, Centre + new Vector2(-200, 0), 0);
        _world.Push(PointerAction.Down, Centre + new Vector2(200, 0), 1);
        // Both downs are handled in this one frame, so each finger must find its own figure.
        _world.Frame();
        _world.Push(PointerAction.Move, Centre + new Vector2(-200, 100), 0);
        _world.Push(PointerAction.Move, Centre + new Vector2(200, -100), 1);
        _world.Frame();

        Assert.Equal(new Vector3(-2, 1, 0), Round(a.Transform.Position));
        Assert.Equal(new Vector3(2, -1, 0), Round(b.Transform.Position));
        Assert.Equal(2, _world.Touch.Fingers.Count);
        // Cancel and up are mixed on purpose: both must be heard as a finger up.
        _world.Push(PointerAction.Cancel, Centre, 0);
        _world.Push(PointerAction.Up, Centre, 1);
        _world.Frame();
        Assert.Equal(["down0", "down1", "up0", "up1"], _log);
    }

    /// <summary>
    /// Rounds away float noise from the pixel to world conversion so that the vectors can be
    /// compared exactly.
    /// </summary>
    private static Vector3 Round(Vector3 v) => new(MathF.Round(v.X, 3), MathF.Round(v.Y, 3), MathF.Round(v.Z, 3));

    [Fact]
    public void PressesCanBeGivenAtWorldPoints()
    {
        var figure = Figure(new Vector3(2, -3, 0));
        _world.Runtime.Input.DownAtWorld(new Vector3(2.2f, -3, 0));
        _world.Frame();
        _world.Runtime.Input.MoveAtWorld(new Vector3(4.2f, -1, 0));
        _world.Frame();
        _world.Runtime.Input.UpAtWorld(new Vector3(4.2f, -1, 0));
        _world.Frame();
        // The press lands 0.2 units right of the figure's centre, and that offset is kept: the
        // move of (2, 2) takes it from (2, -3) to (4, -1).
        Assert.Equal(new Vector3(4, -1, 0), Round(figure.Transform.Position));
        Assert.Equal(["down0", "up0"], _log);
    }
}
