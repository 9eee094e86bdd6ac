namespace Seatwise.Services.RemoteConfig;

/// <summary>A scripted fetch outcome for <see cref="RemoteConfigFaults"/>.</summary>
/// <param name="Kind">What happens.</param>
/// <param name="StatusCode">The HTTP status for <see cref="FetchFaultKind.HttpStatus"/>.</param>
public sealed record FetchFault(FetchFaultKind Kind, int StatusCode = 0)
{
    /// <summary>Fetch for real.</summary>
    public static FetchFault None { get; } = new(FetchFaultKind.None);

    /// <summary>Fail at once as with an unreachable network.</summary>
    public static FetchFault Offline { get; } = new(FetchFaultKind.Offline);

    /// <summary>Fail as if the server answered 429.</summary>
    public static FetchFault Throttled { get; } = new(FetchFaultKind.Throttled, 429);

    /// <summary>End the task as cancelled.</summary>
    public static FetchFault Cancelled { get; } = new(FetchFaultKind.Cancelled);

    /// <summary>Never answer; the fetch time-out faults the task.</summary>
    public static FetchFault Hang { get; } = new(FetchFaultKind.Hang);

    /// <summary>Fail as if the server answered with a non-success status.</summary>
    public static FetchFault Status(int statusCode) => new(FetchFaultKind.HttpStatus, statusCode);
}
