using Seatwise.Engine.Haptics;
using Seatwise.Engine.Runtime;

namespace Seatwise.Engine.Desktop.Haptics;

/// <summary>Plugs game-pad rumble into a runtime: presets play on the first connected pad, and nowhere without one.</summary>
public static class DesktopHaptics
{
    /// <summary>Call it once the game window exists (the pad is read through it).</summary>
    public static IHaptics Install(GameRuntime runtime) =>
        HapticFeedback.Install(runtime, new RumbleHaptics(runtime, new GamePadRumble()));
}
