namespace Seatwise.Services.Ads.Max;

/// <summary>
/// What the simulated ads carry: revenue, network, precision, currency, the country code and the
/// reward. Immutable; replace <see cref="MaxNetwork.Details"/> with a changed copy.
/// </summary>
public sealed record MaxAdDetails
{
    /// <summary>Revenue of one impression in US dollars (default 0.0025).</summary>
    public double Revenue { get; init; } = 0.0025;

    /// <summary>Currency of the revenue; may be empty (default "USD").</summary>
    public string Currency { get; init; } = "USD";

    /// <summary>Revenue precision (default "estimated").</summary>
    public string RevenuePrecision { get; init; } = "estimated";

    /// <summary>Name of the mediated network (default "AppLovin").</summary>
    public string NetworkName { get; init; } = "AppLovin";

    /// <summary>Whether impressions raise revenue-paid events at all (default true).</summary>
    public bool RaiseRevenueEvents { get; init; } = true;

    /// <summary>When set, revenue-paid events carry no ad information (default false).</summary>
    public bool RevenueAdInfoAbsent { get; init; }

    /// <summary>Country code of the start's configuration (default "US").</summary>
    public string CountryCode { get; init; } = "US";

    /// <summary>Label of the reward of rewarded ads (default "coins").</summary>
    public string RewardLabel { get; init; } = "coins";

    /// <summary>Amount of the reward of rewarded ads (default 10).</summary>
    public int RewardAmount { get; init; } = 10;

    /// <summary>Revenue of one impression of a format, in place of <see cref="Revenue"/> (default none).</summary>
    public IReadOnlyDictionary<AdFormat, double> RevenueByFormat { get; init; } = new Dictionary<AdFormat, double>();

    /// <summary>Placement reported for a format's impressions when the show names none (default none: empty).</summary>
    public IReadOnlyDictionary<AdFormat, string> PlacementByFormat { get; init; } = new Dictionary<AdFormat, string>();
}
