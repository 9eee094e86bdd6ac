using Seatwise.Game.Analytics;
using Seatwise.Services.Ads.AdMob;
using Seatwise.Services.Analytics;
using Seatwise.Services.Attribution;

namespace Seatwise.Game.Ads.Adapters;

/// <summary>The revenue reports of paid impressions: the attribution record first, then the analytics event.</summary>
public sealed partial class AdMobAdsProvider
{
    private const string FallbackCurrency = "USD";

    /// <summary>
    /// The queued report of one paid impression; runs inside the format's guard. Without the response
    /// information or its loaded adapter nothing is sent.
    /// </summary>
    private void ReportRevenue(AdValue adValue, string adFormat, string adUnitId, ResponseInfo? responseInfo)
    {
        var info = responseInfo ?? throw new InvalidOperationException("the paid ad has no response information");
        var loadedAdapter = info.GetLoadedAdapterResponseInfo() ?? throw new InvalidOperationException("the paid ad's response names no loaded adapter");
        var record = new AdRevenueRecord(AdRevenueSource.AdMob);
        record.SetRevenue(Units(adValue), adValue.CurrencyCode);
        record.Network = loadedAdapter.AdSourceName;
        AdAttribution.Service?.TrackAdRevenue(record);
        LogRevenue(adValue, adFormat, adUnitId, responseInfo);
    }

    /// <summary>Sends the "ad_impression" analytics event of one paid impression.</summary>
    public static void LogRevenue(AdValue? adValue, string adFormat, string adUnitId, ResponseInfo? responseInfo)
    {
        if (adValue is null) return;
        var currency = string.IsNullOrEmpty(adValue.CurrencyCode) ? FallbackCurrency : adValue.CurrencyCode;
        AnalyticsManager.Service?.LogEvent(
            "ad_impression",
            new AnalyticsParameter("ad_platform", "Admob"),
            new AnalyticsParameter("ad_source", "Admob"),
            new AnalyticsParameter("ad_format", adFormat),
            new AnalyticsParameter("ad_unit_name", adUnitId),
            new AnalyticsParameter("currency", currency),
            new AnalyticsParameter("value", Units(adValue)),
            new AnalyticsParameter("precision", adValue.Precision.ToString()));
    }

    // Dashboards and stored reports compare these figures: the division is made in single precision.
    private static double Units(AdValue adValue) => (float)adValue.Value / 1000000f;
}
