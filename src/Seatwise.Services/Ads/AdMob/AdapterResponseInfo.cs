namespace Seatwise.Services.Ads.AdMob;

/// <summary>What the mediation adapter that served an ad reports.</summary>
/// <param name="AdSourceName">Name of the ad source.</param>
/// <param name="AdSourceId">Id of the ad source.</param>
/// <param name="AdapterClassName">Class name of the adapter.</param>
/// <param name="LatencyMillis">Time the adapter took.</param>
public sealed record AdapterResponseInfo(string AdSourceName, string AdSourceId, string AdapterClassName, long LatencyMillis)
{
    /// <inheritdoc />
    public override string ToString() => $"{{ AdSourceName: {AdSourceName}, AdSourceId: {AdSourceId}, AdapterClassName: {AdapterClassName}, LatencyMillis: {LatencyMillis} }}";
}
