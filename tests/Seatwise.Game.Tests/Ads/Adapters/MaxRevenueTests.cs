/*
 * Tests what happens when a MAX impression pays: an ad_impression analytics event goes out first,
 * then an attribution record. Rig sets the simulated network name and revenue and subscribes to
 * both services, and PayOnce starts the game and takes one ad of the chosen format through its
 * life. The handlers fill _events and _records, and _order notes which came first. Other changes
 * to the rig must be made between Rig and PayOnce, because PayOnce calls Start.
 */
using System.Text.Json;
using Seatwise.Game.Ads;
using Seatwise.Services.Ads;
using Seatwise.Services.Analytics;
using Seatwise.Services.Attribution;
using static Seatwise.Game.Ads.AdsManager;

namespace Seatwise.Game.Tests.Ads.Adapters;

public sealed class MaxRevenueTests : IDisposable
{
    /// <summary>
    /// Shared by both handlers, since two separate lists could not show whether the event or the
    /// record came first.
    /// </summary>
    private readonly List<string> _order = [];
    private readonly List<AnalyticsEvent> _events = [];
    private readonly List<TrackedAdRevenue> _records = [];
    private MaxRig? _rig;

    public void Dispose() => _rig?.Dispose();

    /// <summary>
    /// The defaults "X" and 0.0025 also appear in the expected log lines of the theory below, so
    /// change them together.
    /// </summary>
    private MaxRig Rig(string network = "X", double revenue = 0.0025)
    {
        var rig = _rig = new MaxRig();
        rig.Networks.Max.Details = rig.Networks.Max.Details with { NetworkName = network, Revenue = revenue };
        rig.Analytics.EventLogged += e =>
        {
            // Other analytics events are left out so that the single-event checks count
            // impressions alone.
            if (e.Name != "ad_impression") return;
            _events.Add(e);
            _order.Add("event");
        };
        rig.Attribution.AdRevenueTracked += r =>
        {
            _records.Add(r);
            _order.Add("record");
        };
        return rig;
    }

    /// <summary>Starts the rig and makes one impression of the format pay.</summary>
    private static void PayOnce(MaxRig rig, AdFormat format)
    {
        rig.Start();
        switch (format)
        {
            case AdFormat.AppOpen:
                // The cold-start attempt shows the app-open ad within 0.6 s. CloseAd settles by
                // itself, so this case can return early.
                rig.Advance(0.6f);
                rig.CloseAd();
                return;
            case AdFormat.Banner:
                // Here and in the cases below the cold-start attempt is used up with no ad;
                // otherwise an app-open impression could pay as well and spoil the counts.
                rig.PastColdStartInGameScene();
                // Banners and rectangles pay without being closed; the Settle after the switch
                // delivers their event.
                rig.Facade.LoadBannerAd(null);
                break;
            case AdFormat.MediumRectangle:
                rig.PastColdStartInGameScene();
                rig.Facade.ShowRectBanner();
                break;
            case AdFormat.Interstitial:
                rig.PastColdStartInGameScene();
                rig.Facade.ShowInterstitial();
                // Brings the ad onto the stage, which CloseAd requires.
                rig.Settle();
                rig.CloseAd();
                break;
            // Stands for Rewarded; a format added to the enum would also land here and pay as a
            // rewarded ad.
            default:
                rig.PastColdStartInGameScene();
                rig.Facade.ShowRewardAd();
                rig.Settle();
                rig.CloseAd();
                break;
        }
        rig.Settle();
    }

    /// <summary>
    /// The last two columns are the "revenue paid" line and the data line; null means that this
    /// format must not log one.
    /// </summary>
    [Theory]
    [InlineData(AdFormat.Banner, "BANNER", MaxRig.BannerUnit, "MAX Applovin: Banner ad revenue paid", null)]
    [InlineData(AdFormat.MediumRectangle, "MREC", MaxRig.MRecUnit, null, "MAX Applovin: MREC Data : Revenue: 0.0025 CountryCode: US Network Name: X adUnitIdentifier: " + MaxRig.MRecUnit + " Placement:")]
    [InlineData(AdFormat.Interstitial, "INTER", MaxRig.InterstitialUnit, "MAX Applovin: Interstitial revenue paid", "MAX Applovin: Interstitial Data : Revenue: 0.0025 CountryCode: US Network Name: X adUnitIdentifier: " + MaxRig.InterstitialUnit + " Placement:")]
    [InlineData(AdFormat.Rewarded, "REWARDED", MaxRig.RewardedUnit, "MAX Applovin: Rewarded ad revenue paid", null)]
    [InlineData(AdFormat.AppOpen, "APPOPEN", MaxRig.AppOpenUnit, null, "MAX Applovin: AppOpen Data : Revenue: 0.0025 CountryCode: US Network Name: X adUnitIdentifier: " + MaxRig.AppOpenUnit + " Placement:")]
    public void EachPaidImpressionSendsTheEventWithSixParametersThenTheRecord(AdFormat format, string label, string unit, string? revenueLine, string? detailLine)
    {
        var rig = Rig();
        PayOnce(rig, format);

        Assert.Equal(["event", "record"], _order);
        var parameters = Assert.Single(_events).Parameters;
        Assert.Equal(["ad_platform", "ad_source", "ad_unit_name", "ad_format", "value", "currency"], parameters.Select(p => p.Name));
        // The first four parameters are texts, the fifth is the revenue as a double and the sixth
        // the currency, so they are read by position after their names and order have been
        // checked.
        Assert.Equal(["AppLovin", "X", unit, label], parameters.Take(4).Select(p => p.TextValue));
        Assert.Equal(0.0025, parameters[4].DoubleValue);
        Assert.Equal("USD", parameters[5].TextValue);
        var record = Assert.Single(_records);
        Assert.Equal(("applovin_max_sdk", 0.0025, "USD", "X", unit, ""), (record.Source, record.Revenue, record.Currency, record.Network, record.AdUnit, record.Placement));
        var messages = rig.Game.Logged.Entries.Select(e => e.Message).ToList();
        // The filter matches such lines from any format, so a line logged for the wrong one fails
        // too.
        Assert.Equal(revenueLine is null ? [] : [revenueLine], messages.Where(m => m.StartsWith("MAX Applovin: ", StringComparison.Ordinal) && m.EndsWith("revenue paid", StringComparison.Ordinal)));
        Assert.Equal(detailLine is null ? [] : [detailLine], messages.Where(m => m.Contains(" Data : Revenue: ", StringComparison.Ordinal)));
        // Exceptions in callbacks are caught and logged, so without this check one could pass
        // unnoticed.
        Assert.Equal(0, rig.Game.CountLinesStartingWith("[MAX LoadCallback] Exception: "));
    }

    /// <summary>
    /// The event is sent before the record, so when logging throws the record is not reached, and
    /// the guard turns the exception into a log line.
    /// </summary>
    [Fact]
    public void AFailingAnalyticsEventLeavesTheImpressionWithoutARecord()
    {
        var rig = Rig();
        rig.Analytics.ThrowOnLog = true;
        PayOnce(rig, AdFormat.Interstitial);

        Assert.Empty(_records);
        Assert.Equal(1, rig.Game.CountLines("[MAX LoadCallback] Exception: Simulated analytics failure while logging an event."));
    }

    /// <summary>
    /// The two services treat a non-finite amount differently: analytics still sends the event but
    /// leaves out "value", while attribution drops the whole record.
    /// </summary>
    [Theory]
    [InlineData(double.NaN)]
    [InlineData(double.PositiveInfinity)]
    public void ARevenueThatIsNotANumberIsDroppedFromTheEventAndTheRecordWithAWarningEach(double revenue)
    {
        var rig = Rig(revenue: revenue);
        PayOnce(rig, AdFormat.Rewarded);

        Assert.DoesNotContain(Assert.Single(_events).Parameters, p => p.Name == "value");
        Assert.Empty(_records);
        Assert.Equal(1, rig.Game.CountLinesStartingWith("[sim] analytics: parameter \"value\" of event \"ad_impression\" is not a finite number"));
        Assert.Equal(1, rig.Game.CountLinesStartingWith("[sim] attribution: ad revenue amount"));
    }

    [Fact]
    public void TextsWithQuotesNewlinesAndMarkupStayOneRecordALine()
    {
        // Quotes, line breaks and markup would break the JSON or split it over several lines if
        // they were written unescaped.
        const string network = "Net \"one\"\nline two <b>&amp;</b>";
        const string placement = "level_end\r\n\"quoted\" </script>";
        var rig = Rig(network);
        rig.Networks.Max.Details = rig.Networks.Max.Details with { PlacementByFormat = new Dictionary<AdFormat, string> { [AdFormat.Interstitial] = placement } };
        PayOnce(rig, AdFormat.Interstitial);

        // The analytics file also holds other events, so it is filtered by name. The attribution
        // file is taken whole and must have exactly one line.
        var eventLines = File.ReadAllLines(rig.Analytics.FilePath).Where(l => l.Contains("ad_impression", StringComparison.Ordinal)).ToList();
        var recordLines = File.ReadAllLines(rig.Attribution.FilePath);
        var parameters = JsonDocument.Parse(Assert.Single(eventLines)).RootElement.GetProperty("params");
        // Index 1 is ad_source, which carries the network name. Comparing the parsed text with the
        // input shows that escaping loses nothing.
        Assert.Equal(network, parameters[1].GetProperty("value").GetString());
        var record = JsonDocument.Parse(Assert.Single(recordLines)).RootElement;
        Assert.Equal(network, record.GetProperty("network").GetString());
        Assert.Equal(placement, record.GetProperty("placement").GetString());
    }
}
