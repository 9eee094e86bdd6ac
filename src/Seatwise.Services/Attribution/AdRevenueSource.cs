namespace Seatwise.Services.Attribution;

/// <summary>Source names of ad-revenue records, as the attribution service knows them.</summary>
public static class AdRevenueSource
{
    /// <summary>Revenue reported by the AdMob-style network.</summary>
    public const string AdMob = "admob_sdk";

    /// <summary>Revenue reported by the MAX-style mediation.</summary>
    public const string AppLovinMax = "applovin_max_sdk";
}
