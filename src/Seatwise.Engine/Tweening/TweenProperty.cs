namespace Seatwise.Engine.Tweening;

/// <summary>What a <see cref="Tweener"/> reads and writes.</summary>
internal enum TweenProperty : byte
{
    None,
    Custom,
    Position,
    LocalPosition,
    AnchoredPosition,
    SizeDelta,
    LocalScale,
    Rotation,
    LocalRotation,
    Color,
    Alpha,
    Value,
}
