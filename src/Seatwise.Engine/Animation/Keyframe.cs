namespace Seatwise.Engine.Animation;

/// <summary>
/// A key of an <see cref="AnimationCurve"/>: a value at a time, with the slopes (value per second) by
/// which the curve arrives at it and leaves it. An infinite out-slope holds the value until the next key.
/// </summary>
public readonly record struct Keyframe(float Time, float Value, float InTangent = 0, float OutTangent = 0);
