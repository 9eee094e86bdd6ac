namespace Seatwise.Engine.Tweening;

/// <summary>How a looping tween starts its next loop.</summary>
public enum LoopType
{
    /// <summary>Each loop plays from the start again.</summary>
    Restart,

    /// <summary>Loops go forward and backward in turn; each direction counts as one loop.</summary>
    Yoyo,
}
