namespace Seatwise.Engine.Tweening;

/// <summary>
/// Easing curves: how a tween's progress is shaped over its duration. <see cref="Unset"/> stands for
/// the engine's default ease (<see cref="TweenEngine.DefaultEase"/>, out-quad unless changed).
/// </summary>
public enum Ease
{
    /// <summary>The engine's default ease.</summary>
    Unset,
    Linear,
    InSine,
    OutSine,
    InOutSine,
    InQuad,
    OutQuad,
    InOutQuad,
    InCubic,
    OutCubic,
    InOutCubic,
    InQuart,
    OutQuart,
    InOutQuart,
    InQuint,
    OutQuint,
    InOutQuint,
    InExpo,
    OutExpo,
    InOutExpo,
    InCirc,
    OutCirc,
    InOutCirc,
    InElastic,
    OutElastic,
    InOutElastic,
    InBack,
    OutBack,
    InOutBack,
    InBounce,
    OutBounce,
    InOutBounce,
}
