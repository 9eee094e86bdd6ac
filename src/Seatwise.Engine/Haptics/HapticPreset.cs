namespace Seatwise.Engine.Haptics;

/// <summary>The nine haptic patterns the game can ask for.</summary>
public enum HapticPreset
{
    Selection,
    Success,
    Warning,
    Failure,
    LightImpact,
    MediumImpact,
    HeavyImpact,
    RigidImpact,
    SoftImpact,
}
