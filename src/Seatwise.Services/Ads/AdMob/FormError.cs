namespace Seatwise.Services.Ads.AdMob;

/// <summary>An error of the consent flow.</summary>
/// <param name="ErrorCode">The consent service's code.</param>
/// <param name="Message">Readable description.</param>
public sealed record FormError(int ErrorCode, string Message)
{
    /// <summary>Code of an internal error.</summary>
    public const int InternalError = 1;

    /// <summary>Code of a network failure.</summary>
    public const int NetworkError = 2;

    /// <summary>Code of a form that could not be loaded or shown.</summary>
    public const int FormUnavailable = 3;

    /// <inheritdoc />
    public override string ToString() => $"FormError {ErrorCode}: {Message}";
}
