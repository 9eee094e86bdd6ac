using System.Numerics;
using Seatwise.Engine.Core;
using Seatwise.Engine.Rendering;

namespace Seatwise.Engine.UI;

/// <summary>
/// The state of one finger (the mouse is finger 0) as the event system tracks it, passed to every pointer
/// handler. One object per finger, reused from press to press; copy what must outlive the call.
/// </summary>
public sealed class PointerEventData
{
    internal PointerEventData(int pointerId) => PointerId = pointerId;

    /// <summary>The finger: 0 for the mouse.</summary>
    public int PointerId { get; }

    /// <summary>Screen position in pixels, y up.</summary>
    public Vector2 Position { get; internal set; }

    /// <summary>Movement since the previous sample of this finger.</summary>
    public Vector2 Delta { get; internal set; }

    /// <summary>Where the current press began.</summary>
    public Vector2 PressPosition { get; internal set; }

    /// <summary>True from the press to the release.</summary>
    public bool IsPressed { get; internal set; }

    /// <summary>True once the press moved past the drag threshold towards a drag handler.</summary>
    public bool Dragging { get; internal set; }

    /// <summary>A release over the pressed object will click it.</summary>
    public bool EligibleForClick { get; internal set; }

    /// <summary>The object that took the press (a down or click handler), or none.</summary>
    public SceneObject? PointerPress { get; internal set; }

    /// <summary>The nearest click handler up from the press's hit, which a release over it clicks, or none.</summary>
    public SceneObject? PointerClick { get; internal set; }

    /// <summary>The object that takes the drag, or none.</summary>
    public SceneObject? PointerDrag { get; internal set; }

    /// <summary>The object the pointer is over, as told by enter and exit, or none.</summary>
    public SceneObject? PointerEnter { get; internal set; }

    /// <summary>The topmost object hit by the latest sample, or none.</summary>
    public SceneObject? PointerCurrentRaycast { get; internal set; }

    /// <summary>World position of the latest hit in the space of the hit's canvas or camera.</summary>
    public Vector2 WorldPosition { get; internal set; }

    /// <summary>The camera of the canvas or world object hit at the press; none for overlay canvases.</summary>
    public Camera? PressEventCamera { get; internal set; }

    /// <summary>The camera of the latest hit; none for overlay canvases.</summary>
    public Camera? EnterEventCamera { get; internal set; }

    /// <summary>Clicks in quick succession at the latest click.</summary>
    public int ClickCount { get; internal set; }

    internal double ClickTime { get; set; } = double.NegativeInfinity;

    /// <summary>The event is handled; set by handlers for their own use.</summary>
    public bool Used { get; set; }

    public override string ToString() => $"pointer {PointerId} at {Position}";
}
