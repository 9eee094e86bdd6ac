namespace Seatwise.Game.Ads.Adapters;

/// <summary>App-open ads: the gate and the load, which the app-open ads fill in.</summary>
public sealed partial class AdMobAdsProvider
{
    /// <summary>App-open ads only on the chosen network and on devices above the memory threshold.</summary>
    public bool CheckAppOpenToShow() =>
        AdSettingCheck.Member(ref Ads.appOpenNetworkType, nameof(AdsManager.appOpenNetworkType), AdsManager.NetworkType.None) == AdsManager.NetworkType.Admob
        && DeviceInfo.SystemMemorySize > Ads.appOpenLowRamThresholdMB;

    /// <summary>Loads an app-open ad; app-open ads are not shown yet, so nothing loads.</summary>
    public void LoadAppOpenAD()
    {
    }
}
