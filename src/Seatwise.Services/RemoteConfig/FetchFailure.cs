namespace Seatwise.Services.RemoteConfig;

/// <summary>Why a fetch failed.</summary>
public enum FetchFailure
{
    /// <summary>The address could not be reached (offline, refused, unknown host, missing file).</summary>
    Unreachable,

    /// <summary>The server closed the connection before a whole answer came.</summary>
    ConnectionClosed,

    /// <summary>The server answered with a non-success HTTP status.</summary>
    HttpStatus,

    /// <summary>The server asked us to fetch less often (HTTP 429).</summary>
    Throttled,

    /// <summary>No whole answer within the fetch time-out.</summary>
    TimedOut,

    /// <summary>The answer was not a flat JSON object of text, number and bool values.</summary>
    InvalidDocument,

    /// <summary>The address is neither an http(s) URL nor a file.</summary>
    InvalidAddress,

    /// <summary>The fetch was cancelled.</summary>
    Cancelled,
}
