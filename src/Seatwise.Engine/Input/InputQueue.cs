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
