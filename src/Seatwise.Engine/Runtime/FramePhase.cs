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
}
