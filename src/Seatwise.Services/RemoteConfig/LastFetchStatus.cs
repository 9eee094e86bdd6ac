namespace Seatwise.Services.RemoteConfig;

/// <summary>Outcome of the most recent fetch.</summary>
public enum LastFetchStatus
{
    /// <summary>No fetch has ended yet on this device.</summary>
    NoFetchYet,

    /// <summary>A fetch is under way.</summary>
    Pending,

    /// <summary>The last fetch got a document (from the source or from the cache).</summary>
    Success,

    /// <summary>The last fetch failed; see <see cref="ConfigInfo.LastFetchFailure"/>.</summary>
    Failure,

    /// <summary>The last fetch was refused by the server for asking too often.</summary>
    Throttled,
}
