namespace Seatwise.Services.RemoteConfig;

/// <summary>Scripted outcome of a fetch that reaches the source.</summary>
public enum FetchFaultKind
{
    /// <summary>Fetch for real.</summary>
    None,

    /// <summary>Fail at once as with an unreachable network.</summary>
    Offline,

    /// <summary>Fail as if the server answered with <see cref="FetchFault.StatusCode"/>.</summary>
    HttpStatus,

    /// <summary>Fail as if the server answered 429 (throttled).</summary>
    Throttled,

    /// <summary>End the task as cancelled.</summary>
    Cancelled,

    /// <summary>Never answer, so the fetch time-out faults the task.</summary>
    Hang,
}
