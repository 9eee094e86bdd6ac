using System.Numerics;
using Seatwise.Engine.Rendering;

namespace Seatwise.Engine.Input;

/// <summary>
/// Pointer changes gathered by the host between frames; the input system reads them in the input phase.
/// Main thread only.
/// </summary>
public sealed class InputQueue
{
    private readonly List<PointerSample> _pending = [];
    private readonly List<PointerSample> _frame = [];

    public void Push(PointerSample sample) => _pending.Add(sample);

    /// <summary>A press at a screen point (pixels, y up).</summary>
    public void Down(Vector2 screen, int finger = 0) => Push(new PointerSample(finger, PointerAction.Down, screen));

    public void Move(Vector2 screen, int finger = 0) => Push(new PointerSample(finger, PointerAction.Move, screen));

    public void Up(Vector2 screen, int finger = 0) => Push(new PointerSample(finger, PointerAction.Up, screen));

    public void Cancel(Vector2 screen, int finger = 0) => Push(new PointerSample(finger, PointerAction.Cancel, screen));

    /// <summary>A press at a world point, seen through the main camera.</summary>
    public void DownAtWorld(Vector3 world, int finger = 0) => Down(ToScreen(world), finger);

    public void MoveAtWorld(Vector3 world, int finger = 0) => Move(ToScreen(world), finger);

    public void UpAtWorld(Vector3 world, int finger = 0) => Up(ToScreen(world), finger);

    private static Vector2 ToScreen(Vector3 world) =>
        (Camera.Main ?? throw new InvalidOperationException("no main camera to place a world point")).WorldToScreen(world);

    /// <summary>The samples of this frame, in arrival order.</summary>
    public IReadOnlyList<PointerSample> Frame => _frame;

    /// <summary>Moves the pending samples into this frame's list.</summary>
    public void BeginFrame()
    {
        _frame.Clear();
        _frame.AddRange(_pending);
        _pending.Clear();
    }
}
