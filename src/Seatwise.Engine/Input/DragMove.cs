using System.Numerics;
using Seatwise.Engine.Core;
using Seatwise.Engine.Rendering;

namespace Seatwise.Engine.Input;

/// <summary>
/// Moves its object with a finger in world space through a camera (the main one when none is set): while
/// its <see cref="TouchSelectable"/> is selected, by the selecting finger (or the first finger down when
/// it was selected by code), so the object keeps its offset from the finger.
/// </summary>
public sealed class DragMove : Component
{
    private TouchSelectable? _selectable;

    public Camera? Camera { get; set; }

    /// <summary>Moves only while selected; otherwise follows the first finger down.</summary>
    public bool RequireSelected { get; set; } = true;

    protected internal override void Start() => _selectable = GetComponent<TouchSelectable>();

    protected internal override void Update()
    {
        _selectable ??= GetComponent<TouchSelectable>();
        if (RequireSelected && _selectable is not { SelfSelected: true }) return;
        var finger = _selectable?.SelectingFinger is { IsDown: true } selecting ? selecting : FirstDown();
        if (finger is null) return;
        var camera = Camera.IsLive() ? Camera : Rendering.Camera.MainOf(SceneObject.Runtime);
        if (camera is null) return;
        var delta = finger.GetWorldDelta(camera);
        if (delta.X == 0 && delta.Y == 0) return;
        Transform.Position += new Vector3(delta.X, delta.Y, 0);
    }

    private Finger? FirstDown()
    {
        var fingers = SceneObject.Runtime.GetService<TouchInput>()?.Fingers;
        return fingers is { Count: > 0 } ? fingers[0] : null;
    }
}
