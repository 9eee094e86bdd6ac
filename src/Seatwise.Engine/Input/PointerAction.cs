namespace Seatwise.Engine.Input;

public enum PointerAction
{
    Down,
    Move,
    Up,

    /// <summary>The pointer left the window or the press was taken away (treated as a release where it is).</summary>
    Cancel,
}
