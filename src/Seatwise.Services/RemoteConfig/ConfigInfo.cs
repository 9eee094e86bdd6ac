namespace Seatwise.Services.RemoteConfig;

/// <summary>Information on the last fetch.</summary>
/// <param name="LastFetchStatus">Outcome of the last fetch.</param>
/// <param name="FetchTime">UTC time of the last successful fetch from the source; <see cref="DateTime.UnixEpoch"/> when there was none.</param>
/// <param name="LastFetchFailure">Why the last fetch failed, or null when it did not.</param>
/// <param name="ThrottledEndTime">UTC time until which the server asked not to be asked again; <see cref="DateTime.UnixEpoch"/> when it never did.</param>
public sealed record ConfigInfo(
    LastFetchStatus LastFetchStatus,
    DateTime FetchTime,
    FetchFailure? LastFetchFailure,
    DateTime ThrottledEndTime);
