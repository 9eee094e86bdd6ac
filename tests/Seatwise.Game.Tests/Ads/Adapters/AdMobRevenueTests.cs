/*
 * Checks what a paid AdMob impression sends to attribution and to analytics, and what is logged
 * when the report cannot be built. Rig connects real analytics and attribution services to the
 * game's static entry points and copies what they raise into the lists below. A test then puts an
 * ad up, runs a few frames so that the payment arrives, and reads the lists. xUnit makes a new
 * instance of the class for each case, so the lists start empty.
 */
using Seatwise.Game.Ads;
using Seatwise.Game.Analytics;
using Seatwise.Services.Ads;
using Seatwise.Services.Ads.AdMob;
using Seatwise.Services.Analytics;
using Seatwise.Services.Attribution;
using static Seatwise.Game.Ads.AdsManager;

namespace Seatwise.Game.Tests.Ads.Adapters;

public sealed class AdMobRevenueTests
{
    /// <summary>
    /// Shared by both handlers, because two separate lists could not show which report went out
    /// first.
    /// </summary>
    private readonly List<string> _order = [];
    private readonly List<AnalyticsEvent> _events = [];
    private readonly List<TrackedAdRevenue> _records = [];

    /// <summary>
    /// A given configure replaces the default set-up instead of adding to it, so such a caller gets
    /// no app-open unit and has to set the placement itself.
    /// </summary>
    private AdMobRig Rig(AdMobAdDetails details, Action<AdsManager>? configure = null)
    {
        DeviceInfo.SystemMemorySize = 4096;
        var rig = new AdMobRig(configure ?? (f =>
        {
            f.admobAdPlacement = AdmobAdPlacements.AllPlacements;
            f.admobAppOpenID = ["o-0"];
            f.appOpenNetworkType = NetworkType.Admob;
        }), n => n.Details = details);
        var analytics = new AnalyticsService(rig.Game.DataFolder, EngineServiceLog.Instance, rig.Game.Host.Clock);
        var attribution = new AttributionService(rig.Game.DataFolder, EngineServiceLog.Instance, rig.Game.Host.Clock);
        analytics.EventLogged += e =>
        {
            _events.Add(e);
            _order.Add("event");
        };
        attribution.AdRevenueTracked += r =>
        {
            _records.Add(r);
            _order.Add("record");
        };
        // Both services go in before Started, since an app-open ad can come up and pay soon after
        // the start without any further call.
        AnalyticsManager.Service = analytics;
        AdAttribution.Service = attribution;
        return rig.Started();
    }

    /// <summary>
    /// Needs an interstitial already held, which the default placement loads during the start. The
    /// ad is never closed: the payment comes while it is up.
    /// </summary>
    private static void ShowInterstitial(AdMobRig rig)
    {
        Assert.True(rig.Adapter.ShowInterstitialAd(null, null, null));
        rig.Frames(3);
    }

    /// <summary>
    /// Micros are divided by a million and narrowed to single precision, then widened again for the
    /// report. So 2500 micros is 0.0025, which reads back as 0.0024999999441206455, and 123456789
    /// gives 123.45679473876953. In the third row the record keeps the currency code as it came,
    /// while the event carries USD.
    /// </summary>
    [Theory]
    [InlineData(2500L, "EUR", AdValuePrecision.Estimated, 0.0024999999441206455, "EUR", "EUR", "Estimated")]
    [InlineData(123456789L, "USD", AdValuePrecision.Precise, 123.45679473876953, "USD", "USD", "Precise")]
    [InlineData(2500L, "", AdValuePrecision.PublisherProvided, 0.0024999999441206455, "", "USD", "PublisherProvided")]
    public void APaidImpressionSendsTheRecordThenTheEventInSinglePrecision(long micros, string currency, AdValuePrecision precision, double amount, string recordCurrency, string eventCurrency, string precisionName)
    {
        using var rig = Rig(new AdMobAdDetails { PaidMicros = micros, CurrencyCode = currency, Precision = precision, AdSourceName = "Mediated X" });
        ShowInterstitial(rig);

        Assert.Equal(1, rig.Count($"Interstitial ad paid {micros} {currency}."));
        Assert.Equal(["record", "event"], _order);
        var record = Assert.Single(_records);
        // The mediated source's name goes to the record's Network, whereas the event below keeps
        // "Admob" as its ad_source. The record's unit and placement stay null.
        Assert.Equal(("admob_sdk", amount, recordCurrency, "Mediated X", (string?)null, (string?)null), (record.Source, record.Revenue!.Value, record.Currency, record.Network, record.AdUnit, record.Placement));
        var parameters = Assert.Single(_events).Parameters;
        Assert.Equal(["ad_platform", "ad_source", "ad_format", "ad_unit_name", "currency", "value", "precision"], parameters.Select(p => p.Name));
        Assert.Equal(["Admob", "Admob", "interstitial", "i-0", eventCurrency], parameters.Take(5).Select(p => p.TextValue));
        Assert.Equal(amount, parameters[5].DoubleValue);
        Assert.Equal(precisionName, parameters[6].TextValue);
    }

    [Theory]
    [InlineData(ResponseInfoMode.Absent)]
    [InlineData(ResponseInfoMode.NoAdapter)]
    public void APaidAdWithoutItsLoadedAdapterSendsNothingAndTheGuardSaysWhy(ResponseInfoMode mode)
    {
        using var rig = Rig(new AdMobAdDetails { ResponseInfo = mode });
        ShowInterstitial(rig);

        // Neither report goes out, although the record would come first: the missing adapter stops
        // the work before anything is sent.
        Assert.Empty(_events);
        Assert.Empty(_records);
        Assert.Equal(1, rig.Game.CountLinesStartingWith("[Admob] Adjust crash prevented: "));
    }

    [Fact]
    public void AnAppOpenImpressionIsReportedAsAppOpenWithItsUnit()
    {
        using var rig = Rig(new AdMobAdDetails());
        // Nothing here asks for the show; the app-open ad comes up by itself within 0.6 seconds of
        // the start.
        rig.Advance(0.6f);
        Assert.Equal("o-0", rig.Showing.AdUnitId);
        rig.Frames(2);

        Assert.Equal(1, rig.Count("AppOpen: App open ad paid 2500 USD."));
        var parameters = Assert.Single(_events).Parameters;
        Assert.Equal(("app_open", "o-0"), (parameters[2].TextValue, parameters[3].TextValue));
        Assert.Single(_records);
    }

    /// <summary>
    /// The guard column tells which handler catches the failure, and it differs by format: a
    /// banner's reaches the general load callback handler. In test mode the two full-screen formats
    /// report the sample unit, but both banner formats still report their configured ID.
    /// </summary>
    [Theory]
    [InlineData("banner", false, "b", "[Admob LoadCallback] Exception: ")]
    [InlineData("banner", true, "b", "[Admob LoadCallback] Exception: ")]
    [InlineData("rect_banner", false, "mrec", "[Admob] SolarEngine crash prevented: ")]
    [InlineData("rect_banner", true, "mrec", "[Admob] SolarEngine crash prevented: ")]
    [InlineData("static_interstitial", false, "s-0", "[Admob] Adjust crash prevented: ")]
    [InlineData("static_interstitial", true, AdMobSampleAdUnits.Interstitial, "[Admob] Adjust crash prevented: ")]
    [InlineData("rewarded", false, "r-0", "[Admob] SolarEngine crash prevented: ")]
    [InlineData("rewarded", true, AdMobSampleAdUnits.Rewarded, "[Admob] SolarEngine crash prevented: ")]
    public void EachFormatsPaidImpressionCarriesItsTagAndUnitAndAFailedReportIsLoggedWithItsGuard(string format, bool testMode, string unit, string guard)
    {
        void Configure(AdsManager f)
        {
            f.admobAdPlacement = AdmobAdPlacements.AllPlacements;
            f.enableAdmobTestAds = testMode;
        }

        using (var rig = Rig(new AdMobAdDetails(), Configure))
        {
            Pay(rig, format);
            // Selecting by the format tag, the third parameter, lets other formats pay in the same
            // frames without upsetting the count.
            var parameters = Assert.Single(_events, e => e.Parameters[2].TextValue == format).Parameters;
            Assert.Equal(unit, parameters[3].TextValue);
        }

        // The second rig writes to the same list, so events of the first would otherwise break the
        // absence check.
        _events.Clear();
        using (var rig = Rig(new AdMobAdDetails { ResponseInfo = ResponseInfoMode.Absent }, Configure))
        {
            Pay(rig, format);
            Assert.DoesNotContain(_events, e => e.Parameters[2].TextValue == format);
            Assert.Equal(1, rig.Game.CountLinesStartingWith(guard + "the paid ad has no response information"));
        }
    }

    /// <summary>
    /// Brings up one ad of the given format. A banner pays after a mere load request, while the
    /// full-screen formats need an ad held since the start, hence the asserts. A name not listed
    /// falls through to rewarded.
    /// </summary>
    private static void Pay(AdMobRig rig, string format)
    {
        switch (format)
        {
            case "banner":
                rig.Adapter.LoadBannerAD();
                break;
            case "rect_banner":
                rig.Adapter.ShowRectBanner();
                break;
            case "static_interstitial":
                Assert.True(rig.Adapter.ShowStaticInterstitialAd(null, null, null));
                break;
            default:
                Assert.True(rig.Adapter.ShowRewardedAd(null, null, null));
                break;
        }
        rig.Frames(3);
    }
}
