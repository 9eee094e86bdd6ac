/*
 * Checks how text settings become typed fields of an ads facade, and what happens to text that
 * does not parse. Each test goes through Apply, which fills a fresh AdsManager outside any scene,
 * and then reads the fields back. A memory sink is added to the shared Log for the length of a
 * test and removed in Dispose, so refusals can be checked by their messages.
 */
using System.Numerics;
using Seatwise.Engine.Logging;
using Seatwise.Game.Ads;
using static Seatwise.Game.Ads.AdsManager;

namespace Seatwise.Game.Tests.Ads;

public sealed class AdsManagerSettingsTests : IDisposable
{
    private readonly MemoryLogSink _log = new();

    public AdsManagerSettingsTests() => Log.AddSink(_log);

    public void Dispose() => Log.RemoveSink(_log);

    /// <summary>
    /// Adds the "ads.manager." prefix, so tests give short keys. A key given twice throws in
    /// ToDictionary before any setting is applied.
    /// </summary>
    private static AdsManager Apply(params (string Key, string Value)[] settings)
    {
        var facade = new AdsManager();
        AdsManagerSettings.Apply(facade, settings.ToDictionary(s => "ads.manager." + s.Key, s => s.Value));
        return facade;
    }

    [Fact]
    public void SettingsFillTheFacadesFields()
    {
        // Lists split at commas with each part trimmed, and a blank part stays as "" to hold its
        // position: " r-1, ,r-3 " gives three entries. An empty text gives an empty list. Enums
        // read by name in any case or by number, so "3" becomes TopLeft.
        var facade = Apply(
            ("admobRewardedID", " r-1, ,r-3 "),
            ("admobInterstitialID", ""),
            ("admobBannerID", " b-1 "),
            ("admobAdPlacement", "allplacements"),
            ("bannerPlacement", "3"),
            ("rewardedNetworkType", "Admob"),
            ("enableAdmobTestAds", "true"),
            ("rectBannerCustomPosition", "10.5,-2"));

        Assert.Equal(["r-1", "", "r-3"], facade.admobRewardedID);
        Assert.Empty(facade.admobInterstitialID);
        Assert.Equal("b-1", facade.admobBannerID);
        Assert.Equal((AdmobAdPlacements.AllPlacements, BannerPlacement.TopLeft, NetworkType.Admob), (facade.admobAdPlacement, facade.bannerPlacement, facade.rewardedNetworkType));
        Assert.True(facade.enableAdmobTestAds);
        Assert.Equal(new Vector2(10.5f, -2), facade.rectBannerCustomPosition);
        Assert.Empty(_log.Entries);
    }

    /// <summary>
    /// Enum.TryParse alone would accept "6", "-1" and "Custom,Center", so these rows require a
    /// check that the result is a defined member.
    /// </summary>
    [Theory]
    [InlineData("admobAdPlacement", "Everywhere")]
    [InlineData("bannerPlacement", "6")]
    [InlineData("bannerNetworkType", "-1")]
    [InlineData("rectBannerPlacement", "Custom,Center")]
    [InlineData("enableAdmobTestAds", "yes")]
    [InlineData("rectBannerCustomPosition", "1;2")]
    public void AValueThatDoesNotReadIsRefusedWithItsKeyAndTheDefaultStays(string key, string value)
    {
        var facade = Apply((key, value));
        var defaults = new AdsManager();

        // All six fields are compared in each row, so a refused value must not land in a
        // neighbouring field either.
        Assert.Equal((defaults.admobAdPlacement, defaults.bannerPlacement, defaults.bannerNetworkType, defaults.rectBannerPlacement, defaults.enableAdmobTestAds, defaults.rectBannerCustomPosition),
            (facade.admobAdPlacement, facade.bannerPlacement, facade.bannerNetworkType, facade.rectBannerPlacement, facade.enableAdmobTestAds, facade.rectBannerCustomPosition));
        Assert.Contains(_log.Entries, e => e.Level == LogLevel.Error && e.Message.StartsWith($"Settings: ads.manager.{key} = \"{value}\" is not ", StringComparison.Ordinal));
    }

    [Fact]
    public void TheMaxKeyUnitsTestModeAndAppOpenThresholdAreSettingsTooAndABadThresholdIsKept()
    {
        var facade = Apply(
            ("maxSdkKey", " sim-key "),
            ("rewardedAdUnitId", "sim-rewarded"),
            ("appOpenAdUnitId", "sim-appopen"),
            ("enableApplovinTestAds", "true"),
            ("appOpenLowRamThresholdMB", "2048"));
        // A separate facade, so the refused -1 meets the default threshold of 3072 and not the
        // 2048 set above.
        var kept = Apply(("appOpenLowRamThresholdMB", "-1"));

        // The interstitial unit was not among the settings, so it keeps its built-in text.
        Assert.Equal(("sim-key", "sim-rewarded", "sim-appopen", "ENTER_INTERSTITIAL_AD_UNIT_ID_HERE"), (facade.maxSdkKey, facade.rewardedAdUnitId, facade.appOpenAdUnitId, facade.interstitialAdUnitId));
        Assert.True(facade.enableApplovinTestAds);
        Assert.Equal((2048, 3072), (facade.appOpenLowRamThresholdMB, kept.appOpenLowRamThresholdMB));
        Assert.Single(_log.Entries, e => e.Message.StartsWith("Settings: ads.manager.appOpenLowRamThresholdMB = \"-1\" is not ", StringComparison.Ordinal));
    }
}

