/*
 * Checks the script that decides how simulated ad loads and shows turn out, and how text settings
 * fill it. A load takes its outcome from the queue of its ad unit, then from the queue of its
 * format, then from the policy. Settings follow a like order, from the specific key to the general
 * one. The first tests use AdScript and LoadPolicy directly; the later ones apply a settings
 * dictionary and read the result back.
 */
using Seatwise.Services.Ads;
using Seatwise.Services.Tests.Support;

namespace Seatwise.Services.Tests.Ads;

public sealed class AdScriptTests
{
    [Fact]
    public void UnitQueueComesBeforeFormatQueueThenThePolicyAnswers()
    {
        var script = new AdScript();
        script.SetPolicy(AdFormat.Interstitial, LoadPolicy.Never);
        script.EnqueueLoads(AdFormat.Interstitial, LoadOutcome.Empty, LoadOutcome.Fill);
        script.EnqueueLoads("unit-a", LoadOutcome.NoFillWith(7));

        // unit-a takes its own queue once, then the shared format queue, so unit-b gets that
        // queue's second entry. With both queues empty, Never answers NoFill; Rewarded has no
        // policy of its own here and gets the default fill.
        Assert.Equal(LoadOutcome.NoFillWith(7), script.NextLoad(AdFormat.Interstitial, "unit-a"));
        Assert.Equal(LoadOutcome.Empty, script.NextLoad(AdFormat.Interstitial, "unit-a"));
        Assert.Equal(LoadOutcome.Fill, script.NextLoad(AdFormat.Interstitial, "unit-b"));
        Assert.Equal(LoadOutcome.NoFill, script.NextLoad(AdFormat.Interstitial, "unit-a"));
        Assert.Equal(LoadOutcome.Fill, script.NextLoad(AdFormat.Rewarded, "unit-a"));
    }

    [Fact]
    public void RatePolicyIsSeededAndFillsAboutItsShare()
    {
        static List<bool> Draw(int seed)
        {
            // A new script for each draw restarts the random sequence, so equal seeds must give
            // equal lists.
            var script = new AdScript(seed) { DefaultPolicy = LoadPolicy.Rate(0.7) };
            return [.. Enumerable.Range(0, 2000).Select(_ => script.NextLoad(AdFormat.Banner, "b").Kind == LoadOutcomeKind.Fill)];
        }

        var first = Draw(42);
        Assert.Equal(first, Draw(42));
        Assert.NotEqual(first, Draw(43));
        // The bounds allow 1300 to 1500 fills out of 2000, around the expected 1400. The seed is
        // fixed, so the result does not vary from run to run.
        Assert.InRange(first.Count(f => f) / 2000.0, 0.65, 0.75);
    }

    /// <summary>
    /// The name is read without regard to case, and a number after never: is the error code, not a
    /// rate. Without one the code is null.
    /// </summary>
    [Theory]
    [InlineData("always", 1.0, null)]
    [InlineData("never", 0.0, null)]
    [InlineData("never:2", 0.0, 2)]
    [InlineData("RATE:0.25", 0.25, null)]
    public void PoliciesReadFromText(string text, double rate, int? code)
    {
        Assert.True(LoadPolicy.TryParse(text, out var policy));
        Assert.Equal(rate, policy.FillRate);
        Assert.Equal(code, policy.NoFillCode);
    }

    /// <summary>
    /// Refused are a rate above 1, a rate that is no number, an unknown name and a colon with no
    /// code after it.
    /// </summary>
    [Theory]
    [InlineData("rate:1.5")]
    [InlineData("rate:x")]
    [InlineData("sometimes")]
    [InlineData("never:")]
    public void UnreadablePoliciesAreRefused(string text) => Assert.False(LoadPolicy.TryParse(text, out _));

    [Fact]
    public void SettingsFillTheScriptMostSpecificFirstAndWarnAboutBadValues()
    {
        var rig = new AdSimRig();
        rig.AdMob.ApplySettings(new Dictionary<string, string>
        {
            ["ads.latencySeconds"] = "2",
            ["ads.fill"] = "rate:0.5",
            ["ads.admob.interstitial.fill"] = "never:3",
            ["ads.admob.rewarded.latencySeconds"] = "0.5",
            ["ads.admob.rewarded.queue"] = "fill, noFill:9, empty, throw",
            ["ads.admob.unit.ca-app/1.queue"] = "noFill",
            ["ads.admob.rewarded.show"] = "rewardAfterClose",
            ["ads.admob.appOpen.showQueue"] = "displayFailure,doubleClose",
            ["ads.admob.start"] = "noStatus",
            ["ads.admob.consent"] = "formError",
            ["ads.admob.paid.currency"] = "",
            ["ads.admob.paid.precision"] = "Precise",
            ["ads.admob.responseInfo"] = "noAdapter",
            ["ads.admob.banner.fill"] = "often",
            ["ads.admob.mrec.latencySeconds"] = "-1",
        });
        var script = rig.AdMob.Script;

        Assert.Equal(TimeSpan.FromSeconds(2), script.LatencyFor(AdFormat.Banner));
        Assert.Equal(TimeSpan.FromSeconds(0.5), script.LatencyFor(AdFormat.Rewarded));
        // never:3 reads as a fill rate of 0 with code 3, and it beats the general rate:0.5.
        Assert.Equal(LoadPolicy.Rate(0, 3), script.PolicyFor(AdFormat.Interstitial));
        // The banner's own value, often, is refused, so the banner falls back to the general rate
        // of 0.5.
        Assert.Equal(0.5, script.PolicyFor(AdFormat.Banner).FillRate);
        Assert.Equal(
            [LoadOutcome.Fill, LoadOutcome.NoFillWith(9), LoadOutcome.Empty, LoadOutcome.Throw],
            Enumerable.Range(0, 4).Select(_ => script.NextLoad(AdFormat.Rewarded, "r")));
        // The unit's queue answers before the 0.5 policy is asked, so the result is certain. The
        // unit part of the key may contain a slash.
        Assert.Equal(LoadOutcome.NoFill, script.NextLoad(AdFormat.Banner, "ca-app/1"));
        Assert.Equal(ShowOutcome.RewardAfterClose, script.NextShow(AdFormat.Rewarded));
        Assert.Equal(ShowOutcome.DisplayFailure, script.NextShow(AdFormat.AppOpen));
        Assert.Equal(ShowOutcome.DoubleClose, script.NextShow(AdFormat.AppOpen));
        // The two queued outcomes are used up, so the third show gets the default, Close.
        Assert.Equal(ShowOutcome.Close, script.NextShow(AdFormat.AppOpen));
        Assert.Equal(StartOutcome.NoStatus, script.Start);
        Assert.Equal(Seatwise.Services.Ads.AdMob.ConsentOutcome.FormError, rig.AdMob.ConsentOutcome);
        Assert.Equal(string.Empty, rig.AdMob.Details.CurrencyCode);
        Assert.Equal(Seatwise.Services.Ads.AdMob.AdValuePrecision.Precise, rig.AdMob.Details.Precision);
        Assert.Equal(Seatwise.Services.Ads.AdMob.ResponseInfoMode.NoAdapter, rig.AdMob.Details.ResponseInfo);
        var warnings = rig.Log.At(ServiceLogLevel.Warning).ToList();
        // The unreadable banner policy and the negative latency each warn once; a higher count
        // would mean that a good key was refused.
        Assert.Equal(2, warnings.Count);
        Assert.All(warnings, w => Assert.StartsWith(ServiceLog.Prefix, w));
        Assert.Contains(warnings, w => w.Contains("ads.admob.banner.fill", StringComparison.Ordinal));
        Assert.Contains(warnings, w => w.Contains("ads.admob.mrec.latencySeconds", StringComparison.Ordinal));
    }

    [Fact]
    public void StageAndMaxSettingsAreRead()
    {
        // Auto-close starts off, so the true found below must come from the settings.
        var rig = new AdSimRig(autoClose: false);
        var settings = new Dictionary<string, string>
        {
            ["ads.autoClose"] = "true",
            ["ads.autoCloseSeconds"] = "0.25",
            ["ads.rewardCountdownSeconds"] = "3",
            ["ads.max.rewarded.show"] = "doubleClose",
            ["ads.max.currency"] = "",
            ["ads.max.adInfo"] = "absent",
            ["ads.max.revenue"] = "0.01",
            ["ads.max.bannerRefreshSeconds"] = "0",
        };
        rig.Stage.ApplySettings(settings);
        rig.Max.ApplySettings(settings);

        Assert.True(rig.Stage.AutoClose);
        Assert.Equal(TimeSpan.FromSeconds(0.25), rig.Stage.AutoCloseDelay);
        Assert.Equal(TimeSpan.FromSeconds(3), rig.Stage.RewardCountdown);
        Assert.Equal(ShowOutcome.DoubleClose, rig.Max.Script.ShowFor(AdFormat.Rewarded));
        Assert.Equal(string.Empty, rig.Max.Details.Currency);
        Assert.True(rig.Max.Details.RevenueAdInfoAbsent);
        Assert.Equal(0.01, rig.Max.Details.Revenue);
        Assert.Equal(TimeSpan.Zero, rig.Max.BannerRefreshInterval);
    }

    [Fact]
    public void TheFactoryGivesEachNetworkItsOwnScriptFromOneSettingsDictionary()
    {
        var log = new TestLog();
        var simulators = AdNetworkSimulators.Create(
            new Dictionary<string, string>
            {
                ["ads.fill"] = "never",
                ["ads.max.fill"] = "always",
                ["ads.autoClose"] = "True",
            },
            new ManualMainThreadQueue(),
            log,
            new ManualTimeProvider());

        // AdMob has no fill key of its own and takes the general never, while the Max key
        // overrides it.
        Assert.Equal(LoadPolicy.Never, simulators.AdMob.Script.PolicyFor(AdFormat.Rewarded));
        Assert.Equal(LoadPolicy.Always, simulators.Max.Script.PolicyFor(AdFormat.Rewarded));
        Assert.NotSame(simulators.AdMob.Script, simulators.Max.Script);
        // The scripts are separate, but the Max network uses the common stage.
        Assert.Same(simulators.Stage, simulators.Max.Stage);
        Assert.True(simulators.Stage.AutoClose);
    }
}
