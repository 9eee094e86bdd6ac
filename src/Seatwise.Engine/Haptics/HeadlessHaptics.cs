namespace Seatwise.Engine.Haptics;

/// <summary>Feels nothing and records every preset asked for, in order, so tests can check them.</summary>
public sealed class HeadlessHaptics : IHaptics
{
    private readonly List<HapticPreset> _played = [];

    public IReadOnlyList<HapticPreset> Played => _played;

    public void Play(HapticPreset preset) => _played.Add(preset);

    public void Clear() => _played.Clear();
}
