/*
 * Checks what the paid events of both simulated networks carry and how they can be incomplete.
 * Each test changes the network's details record before loading, shows an interstitial, and
 * advances the clock so that the show plays out. The AdMob tests share a helper that returns the
 * paid value together with the ad, while the MAX test collects the infos passed to the network's
 * event.
 */
using Seatwise.Services.Ads;
using Seatwise.Services.Ads.AdMob;
using Seatwise.Services.Ads.Max;

namespace Seatwise.Services.Tests.Ads;

public sealed class PaidEventTests
{
    private readonly AdSimRig _rig = new();

    /// <summary>
    /// Returns a null value when no paid event was raised during the show. The handler has to be
    /// attached between load and show, because the ad exists only after the load and pays during
    /// the show.
    /// </summary>
    private (AdValue? Value, InterstitialAd Ad) ShowAdMobInterstitial()
    {
        InterstitialAd? loaded = null;
        InterstitialAd.Load(_rig.AdMob, "i-1", new AdRequest(), (ad, _) => loaded = ad);
        _rig.Settle();
        AdValue? value = null;
        loaded!.OnAdPaid += v => value = v;
        loaded.Show();
        _rig.Advance(1);
        return (value, loaded);
    }

    [Theory]
    [InlineData("", AdValuePrecision.Unknown)]
    [InlineData("EUR", AdValuePrecision.Precise)]
    public void AdMobPaidValueCarriesMicrosPrecisionAndAPossiblyEmptyCurrency(string currency, AdValuePrecision precision)
    {
        // 123456789 micros stand for 123.456789 currency units. The amount must arrive as that
        // whole number, unscaled, even when the currency is empty.
        _rig.AdMob.Details = _rig.AdMob.Details with { PaidMicros = 123456789, CurrencyCode = currency, Precision = precision };

        var (value, _) = ShowAdMobInterstitial();

        Assert.Equal(new AdValue(123456789, precision, currency), value);
    }

    /// <summary>
    /// The three modes separate a full response, a response without a loaded adapter, and no
    /// response at all, where GetResponseInfo returns null.
    /// </summary>
    [Theory]
    [InlineData(ResponseInfoMode.Full, true, true)]
    [InlineData(ResponseInfoMode.NoAdapter, true, false)]
    [InlineData(ResponseInfoMode.Absent, false, false)]
    public void AdMobResponseInfoCanLackTheAdapterOrBeAbsent(ResponseInfoMode mode, bool hasInfo, bool hasAdapter)
    {
        _rig.AdMob.Details = _rig.AdMob.Details with { ResponseInfo = mode, AdSourceName = "Sim Source" };

        var (_, ad) = ShowAdMobInterstitial();
        var info = ad.GetResponseInfo();

        Assert.Equal(hasInfo, info is not null);
        // When the info itself is null, the conditional call also gives null, so the absent mode
        // counts as having no adapter instead of throwing.
        Assert.Equal(hasAdapter, info?.GetLoadedAdapterResponseInfo() is not null);
        if (hasAdapter)
        {
            Assert.Equal("Sim Source", info!.GetLoadedAdapterResponseInfo()!.AdSourceName);
            Assert.Contains("Sim Source", info.ToString(), StringComparison.Ordinal);
        }
    }

    [Fact]
    public void MaxRevenueCarriesItsAdInfoOrNoneWhenScriptedAbsent()
    {
        var paid = new List<MaxAdInfo?>();
        _rig.Max.Interstitial.OnAdRevenuePaidEvent += (_, info) => paid.Add(info);
        _rig.Max.Details = _rig.Max.Details with { Revenue = 0.0025, Currency = string.Empty, NetworkName = "X", RevenuePrecision = "exact" };
        _rig.Max.LoadInterstitial("m-i");
        _rig.Settle();
        _rig.Max.ShowInterstitial("m-i", "menu");
        _rig.Advance(1);

        // Changed after the first show has paid, so only the second event lacks its info. The unit
        // is loaded again because the first show used up its ad.
        _rig.Max.Details = _rig.Max.Details with { RevenueAdInfoAbsent = true };
        _rig.Max.LoadInterstitial("m-i");
        _rig.Settle();
        _rig.Max.ShowInterstitial("m-i");
        _rig.Advance(1);

        Assert.Equal(2, paid.Count);
        var info = paid[0]!;
        Assert.Equal((0.0025, string.Empty, "X", "exact", "menu", "m-i"), (info.Revenue, info.Currency, info.NetworkName, info.RevenuePrecision, info.Placement, info.AdUnitIdentifier));
        // The event is still raised, but with a null info, so a handler for it has to accept null.
        Assert.Null(paid[1]);
    }

    [Fact]
    public void PaidEventsCanBeSwitchedOff()
    {
        _rig.AdMob.Details = _rig.AdMob.Details with { RaisePaidEvents = false };

        var (value, _) = ShowAdMobInterstitial();

        // The helper shows the ad in full, so null means that no paid event came, not that the ad
        // was never shown.
        Assert.Null(value);
    }
}
