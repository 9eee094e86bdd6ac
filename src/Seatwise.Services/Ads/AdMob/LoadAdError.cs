namespace Seatwise.Services.Ads.AdMob;

/// <summary>A load error; it may carry the response information of the failed request.</summary>
public sealed class LoadAdError : AdError
{
    /// <summary>Code of an internal error.</summary>
    public const int InternalError = 0;

    /// <summary>Code of an invalid request.</summary>
    public const int InvalidRequest = 1;

    /// <summary>Code of a network failure.</summary>
    public const int NetworkError = 2;

    /// <summary>Code of a request that was answered without an ad.</summary>
    public const int NoFill = 3;

    private readonly ResponseInfo? _responseInfo;

    internal LoadAdError(int code, string message, ResponseInfo? responseInfo)
        : base(code, message, NetworkDomain)
    {
        _responseInfo = responseInfo;
    }

    /// <summary>The response information of the failed request, or none.</summary>
    public ResponseInfo? GetResponseInfo() => _responseInfo;

    /// <inheritdoc />
    public override string ToString() => $"{{ Code: {Code}, Message: {Message}, Domain: {Domain}, ResponseInfo: {_responseInfo?.ToString() ?? "null"} }}";
}
