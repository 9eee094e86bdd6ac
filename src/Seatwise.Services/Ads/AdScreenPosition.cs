namespace Seatwise.Services.Ads;

/// <summary>Where a banner or rectangle sits in the window.</summary>
public enum AdScreenPosition
{
    /// <summary>Top edge, left corner.</summary>
    TopLeft,

    /// <summary>Top edge, centred.</summary>
    TopCenter,

    /// <summary>Top edge, right corner.</summary>
    TopRight,

    /// <summary>Left edge, centred vertically.</summary>
    CenterLeft,

    /// <summary>Centre of the screen.</summary>
    Center,

    /// <summary>Right edge, centred vertically.</summary>
    CenterRight,

    /// <summary>Bottom edge, left corner.</summary>
    BottomLeft,

    /// <summary>Bottom edge, centred.</summary>
    BottomCenter,

    /// <summary>Bottom edge, right corner.</summary>
    BottomRight,

    /// <summary>At <see cref="DisplayedBanner.CustomX"/>, <see cref="DisplayedBanner.CustomY"/> from the top left.</summary>
    Custom,
}
