namespace Seatwise.Services.Ads.AdMob;

/// <summary>An app-open ad of the AdMob-style network.</summary>
public sealed class AppOpenAd : FullScreenAd
{
    internal AppOpenAd(AdMobNetwork network, string adUnitId, ResponseInfo? responseInfo)
        : base(network, AdFormat.AppOpen, adUnitId, responseInfo)
    {
    }

    /// <summary>
    /// Loads an ad for a unit. The callback gets the ad, or a load error, or (when scripted) neither;
    /// it never runs inside this call. A scripted throw is thrown from here.
    /// </summary>
    public static void Load(AdMobNetwork network, string adUnitId, AdRequest request, Action<AppOpenAd?, LoadAdError?> adLoadCallback)
    {
        ArgumentNullException.ThrowIfNull(network);
        network.LoadAppOpenAd(adUnitId, request, adLoadCallback);
    }

    /// <summary>Shows the ad; the outcome comes through the events.</summary>
    public void Show() => ShowCore(null, "app-open");
}
