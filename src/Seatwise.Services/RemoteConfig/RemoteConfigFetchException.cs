namespace Seatwise.Services.RemoteConfig;

/// <summary>The fault of a fetch task that did not get a document.</summary>
public sealed class RemoteConfigFetchException : Exception
{
    /// <summary>Creates the exception.</summary>
    public RemoteConfigFetchException(FetchFailure failure, string message, Exception? innerException = null, int? statusCode = null)
        : base(message, innerException)
    {
        Failure = failure;
        StatusCode = statusCode;
    }

    /// <summary>Why the fetch failed.</summary>
    public FetchFailure Failure { get; }

    /// <summary>The HTTP status of a <see cref="FetchFailure.HttpStatus"/> or <see cref="FetchFailure.Throttled"/> answer.</summary>
    public int? StatusCode { get; }
}
