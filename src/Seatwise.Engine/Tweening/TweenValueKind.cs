namespace Seatwise.Engine.Tweening;

/// <summary>The shape of a tweened value, packed into a four-component vector.</summary>
internal enum TweenValueKind : byte
{
    Float,
    Vector2,
    Vector3,
    Color,
}
