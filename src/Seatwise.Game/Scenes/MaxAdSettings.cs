using System.Globalization;
using Seatwise.Engine.Logging;
using Seatwise.Game.Ads;

namespace Seatwise.Game.Scenes;

/// <summary>
/// The facade's MAX settings and app-open threshold from the run's settings: "ads.max.sdkKey",
/// "ads.max.units.banner", ".mrec", ".interstitial", ".rewarded", ".appOpen", "ads.max.testAds" and
/// "ads.appOpenLowRamThresholdMB". An absent key keeps the facade's value; an unreadable one is
/// logged with its key and the value is kept.
/// </summary>
public static class MaxAdSettings
{
    public static void Apply(AdsManager facade, IReadOnlyDictionary<string, string> settings)
    {
        string Text(string key, string current) => settings.TryGetValue(key, out var value) ? value.Trim() : current;
        facade.maxSdkKey = Text("ads.max.sdkKey", facade.maxSdkKey);
        facade.bannerAdUnitId = Text("ads.max.units.banner", facade.bannerAdUnitId);
        facade.mRecAdUnitId = Text("ads.max.units.mrec", facade.mRecAdUnitId);
        facade.interstitialAdUnitId = Text("ads.max.units.interstitial", facade.interstitialAdUnitId);
        facade.rewardedAdUnitId = Text("ads.max.units.rewarded", facade.rewardedAdUnitId);
        facade.appOpenAdUnitId = Text("ads.max.units.appOpen", facade.appOpenAdUnitId);
        if (settings.TryGetValue("ads.max.testAds", out var testAds))
        {
            if (bool.TryParse(testAds.Trim(), out var on)) facade.enableApplovinTestAds = on;
            else Log.Warning($"Setting \"ads.max.testAds\" = \"{testAds}\" is not true or false; kept {facade.enableApplovinTestAds}");
        }
        if (settings.TryGetValue("ads.appOpenLowRamThresholdMB", out var threshold))
        {
            if (int.TryParse(threshold.Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var mb) && mb >= 0) facade.appOpenLowRamThresholdMB = mb;
            else Log.Warning($"Setting \"ads.appOpenLowRamThresholdMB\" = \"{threshold}\" is not a whole number of megabytes; kept {facade.appOpenLowRamThresholdMB}");
        }
    }
}
