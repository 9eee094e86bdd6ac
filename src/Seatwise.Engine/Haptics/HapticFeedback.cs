using Seatwise.Engine.Runtime;

namespace Seatwise.Engine.Haptics;

/// <summary>The haptics of a runtime: installed by the host, a recording headless one otherwise.</summary>
public static class HapticFeedback
{
    public static IHaptics Install(GameRuntime runtime, IHaptics haptics)
    {
        runtime.AddService(haptics);
        return haptics;
    }

    public static IHaptics Of(GameRuntime runtime) =>
        runtime.GetService<IHaptics>() ?? Install(runtime, new HeadlessHaptics());

    /// <summary>Plays a preset on the current runtime's haptics.</summary>
    public static void Play(HapticPreset preset) => Of(GameRuntime.Current).Play(preset);
}
