namespace Seatwise.Engine.Tweening;

/// <summary>
/// Something with one float value (a slider); value tweens set it every frame, so a target that clamps
/// or reports changes does so for tweened values too.
/// </summary>
public interface IValueTarget
{
    float Value { get; set; }
}
