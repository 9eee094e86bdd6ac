namespace Seatwise.Services.RemoteConfig;

/// <summary>Error code of a live-update delivery.</summary>
public enum ConfigUpdateError
{
    /// <summary>No error: the delivery carries updated keys.</summary>
    None,

    /// <summary>An unknown error.</summary>
    Unknown,

    /// <summary>The update channel could not reach the source (network, time-out, closed connection).</summary>
    StreamError,

    /// <summary>The source answered with something that is not a valid document.</summary>
    MessageInvalid,

    /// <summary>A changed document was announced but could not be fetched.</summary>
    NotFetched,

    /// <summary>The source is unavailable (non-success answer, bad address).</summary>
    Unavailable,
}
