namespace Seatwise.Services.Ads.AdMob;

/// <summary>Highest content rating of the ads served.</summary>
public enum MaxAdContentRating
{
    /// <summary>Not said.</summary>
    Unspecified,

    /// <summary>General audiences.</summary>
    G,

    /// <summary>Parental guidance.</summary>
    PG,

    /// <summary>Teen.</summary>
    T,

    /// <summary>Mature audiences.</summary>
    MA,
}
