namespace Seatwise.Services.Ads.AdMob;

/// <summary>Information about the response that served an ad.</summary>
public sealed class ResponseInfo
{
    private readonly AdapterResponseInfo? _loaded;

    internal ResponseInfo(string responseId, AdapterResponseInfo? loaded)
    {
        ResponseId = responseId;
        _loaded = loaded;
    }

    /// <summary>Id of the response.</summary>
    public string ResponseId { get; }

    /// <summary>Class name of the adapter that served the ad, or none.</summary>
    public string? GetMediationAdapterClassName() => _loaded?.AdapterClassName;

    /// <summary>The adapter that served the ad; none when the script leaves it out.</summary>
    public AdapterResponseInfo? GetLoadedAdapterResponseInfo() => _loaded;

    /// <inheritdoc />
    public override string ToString() => $"{{ ResponseId: {ResponseId}, MediationAdapterClassName: {_loaded?.AdapterClassName ?? "null"}, LoadedAdapterResponseInfo: {_loaded?.ToString() ?? "null"} }}";
}
