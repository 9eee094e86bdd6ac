namespace Seatwise.Services.Ads.Max;

/// <summary>Error codes of the MAX-style network; the adapter logs their names.</summary>
public enum MaxErrorCode
{
    /// <summary>No particular reason (also an answer with neither an ad nor an error).</summary>
    Unspecified = -1,

    /// <summary>No ad was available.</summary>
    NoFill = 204,

    /// <summary>The load failed.</summary>
    AdLoadFailed = -5001,

    /// <summary>The ad could not be displayed.</summary>
    AdDisplayFailed = -4205,

    /// <summary>A network failure.</summary>
    NetworkError = -1000,

    /// <summary>The request timed out.</summary>
    NetworkTimeout = -1001,

    /// <summary>The device has no network.</summary>
    NoNetwork = -1009,

    /// <summary>Another full-screen ad is on the screen.</summary>
    FullscreenAdAlreadyShowing = -23,

    /// <summary>A show was asked for while no ad was ready.</summary>
    FullscreenAdNotReady = -24,

    /// <summary>The ad unit id is empty or a placeholder.</summary>
    InvalidAdUnitId = -5603,
}
