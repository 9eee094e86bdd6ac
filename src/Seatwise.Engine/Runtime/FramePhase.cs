namespace Seatwise.Engine.Runtime;

/// <summary>Where an engine system steps in the frame (see <see cref="GameRuntime"/> for the order).</summary>
public enum FramePhase
{
    /// <summary>Before everything else: pointer and touch input.</summary>
    Input,

    /// <summary>After delayed calls, before late steps: tweens and preset animations.</summary>
    Animation,

    /// <summary>After late steps, before drawing: layout that must see the frame's final state.</summary>
    Layout,

    /// <summary>
    /// After the main-thread queue, in every frame, also while the runtime is suspended: what is drawn over the
    /// game and must go on while the game's frames are held (the test-ad overlay). While suspended these systems
    /// are the only ones that see the frame's pointer samples.
    /// </summary>
    Overlay,
}
