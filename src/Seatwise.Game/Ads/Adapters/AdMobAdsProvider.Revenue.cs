using Seatwise.Services.Ads.AdMob;

namespace Seatwise.Game.Ads.Adapters;

/// <summary>The revenue reports of paid impressions, which the revenue reporting fills in.</summary>
public sealed partial class AdMobAdsProvider
{
    /// <summary>
    /// The queued report of one paid impression (attribution record and analytics event); runs inside
    /// the format's guard. Nothing is sent yet.
    /// </summary>
    private void ReportRevenue(AdValue adValue, string adFormat, string adUnitId, ResponseInfo? responseInfo)
    {
    }

    /// <summary>Sends the "ad_impression" analytics event of one paid impression; nothing is sent yet.</summary>
    public static void LogRevenue(AdValue? adValue, string adFormat, string adUnitId, ResponseInfo? responseInfo)
    {
    }
}
