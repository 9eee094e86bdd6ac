using System.Numerics;
using Seatwise.Engine.Core;
using Seatwise.Engine.Input;
using Seatwise.Engine.Logging;
using Seatwise.Engine.Physics2D;
using Seatwise.Engine.Rendering;
using Seatwise.Engine.Runtime;

namespace Seatwise.Engine.UI;

/// <summary>
/// Delivers pointer events in the input phase of each frame, from the samples the host pushed, in their
/// order. Each sample is hit-tested against the overlay canvases (highest sort order first, the last
/// drawn element first), then against camera canvases and world colliders (by sorting layer and order):
/// the topmost raycast target takes it, unless a canvas group above it lets the pointer through.
/// <list type="bullet">
/// <item>Down goes to the nearest down handler up from the hit; the nearest click and drag handlers are noted.</item>
/// <item>Moving past <see cref="DragThreshold"/> begins a drag on the drag handler, then each move drags it. A drag
/// taken by another object than the press ends the press (up, no click).</item>
/// <item>Up goes to the pressed object, then a click to the click handler noted at the press when the release
/// is over it (whatever handled the press), then a drop and the end of the drag.</item>
/// <item>A cancel (the pointer left the window), a second down without an up, or a pressed object going away
/// ends the press as a release without a click, so no drag is ever left open. An up or move of a finger
/// that is not down changes nothing.</item>
/// </list>
/// Enter and exit follow the object under each pointer, the mouse included while no button is held.
/// After the UI, each sample reaches <see cref="TouchInput"/>, whose finger events fire wherever the finger is.
/// </summary>
public sealed class EventSystem : IFrameSystem
{
    private readonly GameRuntime _runtime;
    private readonly Dictionary<int, PointerEventData> _pointers = [];
    private readonly List<Canvas> _overlay = [];
    private readonly List<Canvas> _cameraCanvases = [];

    private EventSystem(GameRuntime runtime)
    {
        _runtime = runtime;
        Touch = new TouchInput(runtime, this);
    }

    /// <summary>The event system of the current runtime, or none before any canvas, camera or collider was enabled.</summary>
    public static EventSystem? Current => GameRuntime.CurrentOrNull?.GetService<EventSystem>();

    /// <summary>Screen pixels a press must move before it becomes a drag.</summary>
    public float DragThreshold { get; set; } = 10f;

    /// <summary>Seconds within which a second click counts as a double click.</summary>
    public float DoubleClickSeconds { get; set; } = 0.3f;

    /// <summary>Finger events of the same samples, for world dragging.</summary>
    public TouchInput Touch { get; }

    /// <summary>The event system of a runtime, made and registered in its input phase on first use.</summary>
    public static EventSystem Ensure(GameRuntime runtime)
    {
        var system = runtime.GetService<EventSystem>();
        if (system is not null) return system;
        system = new EventSystem(runtime);
        runtime.AddService(system);
        runtime.AddService(system.Touch);
        runtime.AddSystem(FramePhase.Input, system);
        return system;
    }

    /// <summary>True when a UI element that takes the pointer lies under the finger's latest position.</summary>
    public bool IsPointerOverUI(int finger = 0)
    {
        return _pointers.TryGetValue(finger, out var p) && Raycast(p.Position).IsUI;
    }

    /// <summary>The state kept for a finger, or none before its first sample.</summary>
    public PointerEventData? GetPointer(int finger) => _pointers.GetValueOrDefault(finger);

    /// <summary>The object that a press at a screen point would hit, or none.</summary>
    public SceneObject? RaycastObject(Vector2 screenPoint) => Raycast(screenPoint).Target;

    void IFrameSystem.Step(GameRuntime runtime)
    {
        Touch.BeginFrame();
        var samples = runtime.Input.Frame;
        for (var i = 0; i < samples.Count; i++)
        {
            try
            {
                Process(samples[i]);
            }
            catch (Exception ex)
            {
                Log.Error($"{ex.GetType().Name}: {ex.Message} (pointer event)\n{ex.StackTrace}");
            }
        }
        Touch.EndFrame();
    }

    private void Process(PointerSample sample)
    {
        var p = Pointer(sample.Finger);
        switch (sample.Action)
        {
            case PointerAction.Down:
                if (p.IsPressed)
                {
                    Release(p, allowClick: false);
                    Touch.OnUp(sample.Finger, p.Position);
                }
                var overUI = Move(p, sample.ScreenPosition).IsUI;
                p.Delta = Vector2.Zero;
                Hover(p, p.PointerCurrentRaycast);
                Press(p);
                Touch.OnDown(sample.Finger, sample.ScreenPosition, overUI);
                break;
            case PointerAction.Move:
                Move(p, sample.ScreenPosition);
                Hover(p, p.PointerCurrentRaycast);
                if (!p.IsPressed) break;
                DragStep(p);
                Touch.OnMove(sample.Finger, sample.ScreenPosition);
                break;
            case PointerAction.Up:
            case PointerAction.Cancel:
                if (!p.IsPressed)
                {
                    p.Position = sample.ScreenPosition;
                    if (sample.Action == PointerAction.Cancel) Hover(p, null);
                    break;
                }
                Move(p, sample.ScreenPosition);
                if (p.Dragging && p.Delta != Vector2.Zero) DragStep(p);
                Hover(p, p.PointerCurrentRaycast);
                Release(p, allowClick: sample.Action == PointerAction.Up);
                if (sample.Finger != 0 || sample.Action == PointerAction.Cancel) Hover(p, null);
                Touch.OnUp(sample.Finger, sample.ScreenPosition);
                break;
        }
    }

    private PointerEventData Pointer(int finger)
    {
        if (!_pointers.TryGetValue(finger, out var p))
        {
            p = new PointerEventData(finger);
            _pointers.Add(finger, p);
        }
        return p;
    }

    /// <summary>Moves the pointer to a sample's position and records what lies under it, which it returns.</summary>
    private Hit Move(PointerEventData p, Vector2 position)
    {
        p.Delta = position - p.Position;
        p.Position = position;
        var hit = Raycast(position);
        p.PointerCurrentRaycast = hit.Target;
        p.WorldPosition = hit.World;
        p.EnterEventCamera = hit.Camera;
        return hit;
    }

    /// <summary>Sends exits up from the old object and enters up from the new one, below their common parent.</summary>
    private static void Hover(PointerEventData p, SceneObject? target)
    {
        var old = p.PointerEnter;
        if (old is not null && !old.IsAlive) old = null;
        if (ReferenceEquals(old, target))
        {
            p.PointerEnter = target;
            return;
        }
        var common = CommonParent(old, target);
        p.PointerEnter = target;
        for (var t = old?.Transform; t is not null && !ReferenceEquals(t, common); t = t.Parent)
            Execute(t.SceneObject, EventKind.Exit, p);
        for (var t = target?.Transform; t is not null && !ReferenceEquals(t, common); t = t.Parent)
            Execute(t.SceneObject, EventKind.Enter, p);
    }

    private static Transform? CommonParent(SceneObject? a, SceneObject? b)
    {
        if (a is null || b is null) return null;
        for (var t = a.Transform; t is not null; t = t.Parent)
            if (b.Transform.IsChildOf(t)) return t;
        return null;
    }

    private void Press(PointerEventData p)
    {
        p.IsPressed = true;
        p.PressPosition = p.Position;
        p.EligibleForClick = true;
        p.Dragging = false;
        p.Used = false;
        p.PressEventCamera = p.EnterEventCamera;
        var hit = p.PointerCurrentRaycast;
        if (hit is null)
        {
            p.PointerPress = null;
            p.PointerClick = null;
            p.PointerDrag = null;
            return;
        }
        // The click handler is noted apart from the press: a child that only handles presses leaves the
        // click to the nearest parent that handles clicks.
        p.PointerClick = Handler(hit, EventKind.Click);
        var pressed = Handler(hit, EventKind.Down);
        if (pressed is not null) Execute(pressed, EventKind.Down, p);
        else pressed = p.PointerClick;
        p.PointerPress = pressed;
        p.PointerDrag = Handler(hit, EventKind.Drag);
        if (p.PointerDrag is not null) Execute(p.PointerDrag, EventKind.InitializeDrag, p);
    }

    private void DragStep(PointerEventData p)
    {
        if (!IsLiveTarget(p.PointerDrag))
        {
            p.PointerDrag = null;
            p.Dragging = false;
            return;
        }
        if (!p.Dragging)
        {
            if (Vector2.Distance(p.Position, p.PressPosition) < DragThreshold) return;
            p.Dragging = true;
            Execute(p.PointerDrag!, EventKind.BeginDrag, p);
            if (!ReferenceEquals(p.PointerPress, p.PointerDrag))
            {
                if (p.PointerPress is not null) Execute(p.PointerPress, EventKind.Up, p);
                p.EligibleForClick = false;
                p.PointerPress = null;
                p.PointerClick = null;
            }
        }
        if (p.Dragging && IsLiveTarget(p.PointerDrag)) Execute(p.PointerDrag!, EventKind.Drag, p);
    }

    private void Release(PointerEventData p, bool allowClick)
    {
        var pressed = p.PointerPress;
        if (IsLiveTarget(pressed)) Execute(pressed!, EventKind.Up, p);
        var clicked = p.PointerClick;
        var hit = p.PointerCurrentRaycast;
        if (allowClick && p.EligibleForClick && IsLiveTarget(clicked) && hit is not null && ReferenceEquals(Handler(hit, EventKind.Click), clicked))
        {
            var now = _runtime.Time.RealtimeSinceStartup;
            p.ClickCount = now - p.ClickTime < DoubleClickSeconds ? p.ClickCount + 1 : 1;
            p.ClickTime = now;
            Execute(clicked!, EventKind.Click, p);
        }
        if (p.Dragging)
        {
            if (allowClick && p.PointerCurrentRaycast is { } over && Handler(over, EventKind.Drop) is { } drop)
                Execute(drop, EventKind.Drop, p);
            if (IsLiveTarget(p.PointerDrag)) Execute(p.PointerDrag!, EventKind.EndDrag, p);
        }
        p.IsPressed = false;
        p.Dragging = false;
        p.EligibleForClick = false;
        p.PointerPress = null;
        p.PointerClick = null;
        p.PointerDrag = null;
    }

    private static bool IsLiveTarget(SceneObject? target) => target is not null && target.IsAlive && target.ActiveInHierarchy;

    /// <summary>The nearest object up from the hit with an enabled component handling the event.</summary>
    private static SceneObject? Handler(SceneObject hit, EventKind kind)
    {
        for (var t = hit.Transform; t is not null; t = t.Parent)
        {
            var components = t.SceneObject.Components;
            for (var i = 0; i < components.Count; i++)
                if (components[i].IsActiveAndEnabled && Handles(components[i], kind)) return t.SceneObject;
        }
        return null;
    }

    private static bool Handles(Component c, EventKind kind) => kind switch
    {
        EventKind.Down => c is IPointerDownHandler,
        EventKind.Up => c is IPointerUpHandler,
        EventKind.Click => c is IPointerClickHandler,
        EventKind.BeginDrag => c is IBeginDragHandler,
        EventKind.Drag => c is IDragHandler,
        EventKind.EndDrag => c is IEndDragHandler,
        EventKind.InitializeDrag => c is IInitializePotentialDragHandler,
        EventKind.Enter => c is IPointerEnterHandler,
        EventKind.Exit => c is IPointerExitHandler,
        _ => c is IDropHandler,
    };

    /// <summary>Calls every enabled handler of the event on one object; a handler's failure is logged.</summary>
    private static void Execute(SceneObject target, EventKind kind, PointerEventData p)
    {
        var components = target.Components;
        var count = components.Count;
        for (var i = 0; i < count && i < components.Count; i++)
        {
            var c = components[i];
            if (!c.IsActiveAndEnabled || !Handles(c, kind)) continue;
            try
            {
                switch (kind)
                {
                    case EventKind.Down: ((IPointerDownHandler)c).OnPointerDown(p); break;
                    case EventKind.Up: ((IPointerUpHandler)c).OnPointerUp(p); break;
                    case EventKind.Click: ((IPointerClickHandler)c).OnPointerClick(p); break;
                    case EventKind.BeginDrag: ((IBeginDragHandler)c).OnBeginDrag(p); break;
                    case EventKind.Drag: ((IDragHandler)c).OnDrag(p); break;
                    case EventKind.EndDrag: ((IEndDragHandler)c).OnEndDrag(p); break;
                    case EventKind.InitializeDrag: ((IInitializePotentialDragHandler)c).OnInitializePotentialDrag(p); break;
                    case EventKind.Enter: ((IPointerEnterHandler)c).OnPointerEnter(p); break;
                    case EventKind.Exit: ((IPointerExitHandler)c).OnPointerExit(p); break;
                    default: ((IDropHandler)c).OnDrop(p); break;
                }
            }
            catch (Exception ex)
            {
                Log.Error($"{ex.GetType().Name}: {ex.Message} ({c.GetType().Name}.{kind} on '{target.Name}')\n{ex.StackTrace}");
            }
        }
    }

    /// <summary>What lies under a screen point: the topmost UI element, or a world collider drawn above it, or nothing.</summary>
    private Hit Raycast(Vector2 screen)
    {
        var canvases = SceneRegistry.Of(_runtime).Canvases;
        _overlay.Clear();
        _cameraCanvases.Clear();
        foreach (var canvas in canvases)
        {
            if (!canvas.IsActiveAndEnabled || !canvas.IsRootCanvas) continue;
            canvas.Refresh();
            if (canvas.EventCamera is null) InsertSorted(_overlay, canvas, static (a, b) => a.SortOrder != b.SortOrder ? b.SortOrder.CompareTo(a.SortOrder) : HierarchyOrder.Compare(b.Transform, a.Transform));
            else InsertSorted(_cameraCanvases, canvas, static (a, b) =>
            {
                var byKey = SceneRenderer.SortKey(b.SortingLayerName, b.SortingOrder).CompareTo(SceneRenderer.SortKey(a.SortingLayerName, a.SortingOrder));
                return byKey != 0 ? byKey : HierarchyOrder.Compare(b.Transform, a.Transform);
            });
        }
        foreach (var canvas in _overlay)
        {
            var target = HitElement(canvas.Transform, screen, parentBlocks: true);
            if (target is not null) return new Hit(target, screen, null, true);
        }
        Hit canvasHit = default;
        var canvasKey = long.MinValue;
        foreach (var canvas in _cameraCanvases)
        {
            var world = canvas.ScreenToWorld(screen);
            var target = HitElement(canvas.Transform, world, parentBlocks: true);
            if (target is null) continue;
            canvasHit = new Hit(target, world, canvas.EventCamera, true);
            canvasKey = SceneRenderer.SortKey(canvas.SortingLayerName, canvas.SortingOrder);
            break;
        }
        var camera = Camera.MainOf(_runtime);
        if (camera is not null)
        {
            var p = camera.ScreenToWorld(screen);
            var world = new Vector2(p.X, p.Y);
            var collider = Physics2D.Physics2D.OverlapPoint(_runtime, world);
            if (collider is not null && (canvasHit.Target is null || Physics2D.Physics2D.DrawKey(collider) > canvasKey))
                return new Hit(collider.SceneObject, world, camera, false);
        }
        return canvasHit;
    }

    private static void InsertSorted(List<Canvas> list, Canvas canvas, Comparison<Canvas> compare)
    {
        var i = list.Count;
        while (i > 0 && compare(canvas, list[i - 1]) < 0) i--;
        list.Insert(i, canvas);
    }

    /// <summary>The topmost raycast target in a canvas subtree at a world point: children before their parent, last sibling first.</summary>
    private static SceneObject? HitElement(Transform t, Vector2 world, bool parentBlocks)
    {
        var so = t.SceneObject;
        if (!so.ActiveInHierarchy) return null;
        var blocks = parentBlocks;
        var components = so.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (!c.IsActiveAndEnabled) continue;
            if (c is CanvasGroup group) blocks = group.IgnoreParentGroups ? group.BlocksRaycasts : blocks && group.BlocksRaycasts;
            else if (c is RectMask && t is RectTransform rect && !rect.ContainsWorldPoint(world)) return null;
        }
        var children = t.Children;
        for (var i = children.Count - 1; i >= 0; i--)
        {
            var hit = HitElement(children[i], world, blocks);
            if (hit is not null) return hit;
        }
        if (!blocks) return null;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is Graphic { IsActiveAndEnabled: true, RaycastTarget: true } graphic && graphic.Raycast(world)) return so;
        return null;
    }

    private readonly record struct Hit(SceneObject? Target, Vector2 World, Camera? Camera, bool IsUI);

    private enum EventKind
    {
        Down,
        Up,
        Click,
        BeginDrag,
        Drag,
        EndDrag,
        Drop,
        InitializeDrag,
        Enter,
        Exit,
    }
}
