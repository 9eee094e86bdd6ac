namespace Seatwise.Services.Attribution;

/// <summary>One ad-revenue record to hand to <see cref="AttributionService.TrackAdRevenue"/>.</summary>
/// <param name="source">Where the revenue comes from, usually one of <see cref="AdRevenueSource"/>.</param>
public sealed class AdRevenueRecord(string source)
{
    /// <summary>Where the revenue comes from.</summary>
    public string Source { get; } = source;

    /// <summary>The revenue amount, or null until <see cref="SetRevenue"/> is called.</summary>
    public double? Revenue { get; private set; }

    /// <summary>The currency code as given (may be null or empty).</summary>
    public string? Currency { get; private set; }

    /// <summary>The ad network that served the impression.</summary>
    public string? Network { get; set; }

    /// <summary>The ad unit of the impression.</summary>
    public string? AdUnit { get; set; }

    /// <summary>The placement of the impression.</summary>
    public string? Placement { get; set; }

    /// <summary>How many impressions the record stands for.</summary>
    public int? ImpressionsCount { get; set; }

    /// <summary>Sets the revenue amount and its currency.</summary>
    public void SetRevenue(double amount, string? currency)
    {
        Revenue = amount;
        Currency = currency;
    }
}
