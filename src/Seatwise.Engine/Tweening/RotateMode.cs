namespace Seatwise.Engine.Tweening;

/// <summary>How a rotation tween reaches an absolute angle.</summary>
public enum RotateMode
{
    /// <summary>The shortest way round (never more than 180 degrees).</summary>
    Fast,

    /// <summary>Straight from the current angle to the given one, whole turns included.</summary>
    FastBeyond360,
}
