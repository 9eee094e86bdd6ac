namespace Seatwise.Engine.Tweening;

/// <summary>How a <see cref="Tweener"/> turns progress into a value.</summary>
internal enum TweenerMode : byte
{
    /// <summary>From the start value to the end value along the ease.</summary>
    Lerp,

    /// <summary>Random points around the start value, back to it at the end.</summary>
    Shake,

    /// <summary>A damped swing towards a direction and back.</summary>
    Punch,

    /// <summary>No value: a timer whose end is its completion callback.</summary>
    Call,
}
