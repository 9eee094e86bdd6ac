namespace Seatwise.Services.Ads.Max;

/// <summary>The nine screen positions of MAX banners and MRECs.</summary>
public enum MaxAdViewPosition
{
    /// <summary>Top left.</summary>
    TopLeft,

    /// <summary>Top, centred.</summary>
    TopCenter,

    /// <summary>Top right.</summary>
    TopRight,

    /// <summary>Centre of the screen.</summary>
    Centered,

    /// <summary>Left edge, centred vertically.</summary>
    CenterLeft,

    /// <summary>Right edge, centred vertically.</summary>
    CenterRight,

    /// <summary>Bottom left.</summary>
    BottomLeft,

    /// <summary>Bottom, centred.</summary>
    BottomCenter,

    /// <summary>Bottom right.</summary>
    BottomRight,
}
