namespace Seatwise.Services.Ads.AdMob;

/// <summary>Named screen positions of a banner view.</summary>
public enum AdPosition
{
    /// <summary>Top, centred.</summary>
    Top,

    /// <summary>Bottom, centred.</summary>
    Bottom,

    /// <summary>Top left.</summary>
    TopLeft,

    /// <summary>Top right.</summary>
    TopRight,

    /// <summary>Bottom left.</summary>
    BottomLeft,

    /// <summary>Bottom right.</summary>
    BottomRight,

    /// <summary>Centre of the screen.</summary>
    Center,
}
