/*
 * Applies a dictionary of ads settings to a new AdsManager and checks the fields it ends up with.
 * Present values are stored without their surrounding spaces, a key that is missing leaves its
 * field alone, and a value that can't be read is logged by key.
 */
using Seatwise.Game.Ads;
using Seatwise.Game.Scenes;

namespace Seatwise.Game.Tests.Scenes;

public sealed class MaxAdSettingsTests
{
    [Fact]
    public void TheMaxKeysFillTheFacadeAndAnUnreadableValueIsLoggedAndKept()
    {
        using var host = new GameTestHost();
        var facade = new AdsManager();
        MaxAdSettings.Apply(facade, new Dictionary<string, string>
        {
            ["ads.max.sdkKey"] = " sim-key ",
            ["ads.max.units.rewarded"] = "sim-rewarded",
            ["ads.max.units.appOpen"] = "sim-appopen",
            ["ads.max.testAds"] = "yes",
            ["ads.appOpenLowRamThresholdMB"] = "2048",
        });

        Assert.Equal(("sim-key", "sim-rewarded", "sim-appopen"), (facade.maxSdkKey, facade.rewardedAdUnitId, facade.appOpenAdUnitId));
        Assert.Equal("ENTER_INTERSTITIAL_AD_UNIT_ID_HERE", facade.interstitialAdUnitId);
        Assert.Equal(2048, facade.appOpenLowRamThresholdMB);
        // "yes" is not accepted as a flag, so the field stays false and exactly one log entry
        // names the key.
        Assert.False(facade.enableApplovinTestAds);
        Assert.Single(host.LogSink.Entries, e => e.Message.Contains("\"ads.max.testAds\"", StringComparison.Ordinal));
    }
}
