namespace Seatwise.Engine.UI;

/// <summary>How a canvas scaler fits the reference resolution to the window.</summary>
public enum ScreenMatchMode
{
    /// <summary>Blends between fitting the width (0) and the height (1) by <see cref="CanvasScaler.MatchWidthOrHeight"/>.</summary>
    MatchWidthOrHeight,

    /// <summary>Shows the whole reference area: the canvas is at least the reference size on both axes.</summary>
    Expand,

    /// <summary>Fills the window with the reference area, cropping one axis.</summary>
    Shrink,
}
