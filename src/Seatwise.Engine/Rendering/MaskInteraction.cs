namespace Seatwise.Engine.Rendering;

/// <summary>How a sprite renderer meets sprite masks.</summary>
public enum MaskInteraction
{
    /// <summary>Drawn everywhere, masks or not.</summary>
    None,

    /// <summary>Drawn only where a sprite mask covers it.</summary>
    VisibleInsideMask,
}
