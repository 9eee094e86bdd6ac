namespace Seatwise.Engine.Haptics;

/// <summary>
/// The rumble pattern of each preset. Impacts are single taps that differ in weight and sharpness (the
/// high-frequency motor feels crisp, the low one heavy); selection is the lightest tick; success,
/// warning and failure are two or three taps with pauses between them.
/// </summary>
public static class HapticPatterns
{
    private static readonly HapticPulse[][] Patterns =
    [
        [new(0.02f, 0f, 0.3f)],
        [new(0.04f, 0.15f, 0.55f), new(0.06f, 0f, 0f), new(0.07f, 0.3f, 0.9f)],
        [new(0.08f, 0.45f, 0.65f), new(0.08f, 0f, 0f), new(0.08f, 0.45f, 0.65f)],
        [new(0.06f, 0.6f, 0.8f), new(0.05f, 0f, 0f), new(0.06f, 0.6f, 0.8f), new(0.05f, 0f, 0f), new(0.12f, 0.85f, 0.9f)],
        [new(0.03f, 0.1f, 0.4f)],
        [new(0.045f, 0.35f, 0.6f)],
        [new(0.07f, 0.85f, 0.9f)],
        [new(0.025f, 0.2f, 1f)],
        [new(0.09f, 0.4f, 0.12f)],
    ];

    /// <summary>The pulses of a preset in the order they play; an unknown preset throws.</summary>
    public static ReadOnlySpan<HapticPulse> Of(HapticPreset preset) =>
        (uint)preset < (uint)Patterns.Length ? Patterns[(int)preset] : throw new ArgumentOutOfRangeException(nameof(preset));

    /// <summary>The whole length of a preset's pattern in seconds.</summary>
    public static float LengthOf(HapticPreset preset)
    {
        var total = 0f;
        foreach (var pulse in Of(preset)) total += pulse.Seconds;
        return total;
    }
}
