namespace Seatwise.Engine.Haptics;

/// <summary>Plays haptic presets; a device without a motor ignores them.</summary>
public interface IHaptics
{
    void Play(HapticPreset preset);
}
