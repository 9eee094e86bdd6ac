namespace Seatwise.Services.Attribution;

/// <summary>An ad-revenue record as the attribution service wrote it.</summary>
/// <param name="Time">When it was tracked (UTC, from the service's clock).</param>
/// <param name="Source">The record's source.</param>
/// <param name="Revenue">The amount, or null when none was set.</param>
/// <param name="Currency">The currency code as given.</param>
/// <param name="Network">The ad network, if given.</param>
/// <param name="AdUnit">The ad unit, if given.</param>
/// <param name="Placement">The placement, if given.</param>
/// <param name="ImpressionsCount">The impressions count, if given.</param>
public sealed record TrackedAdRevenue(
    DateTimeOffset Time,
    string Source,
    double? Revenue,
    string? Currency,
    string? Network,
    string? AdUnit,
    string? Placement,
    int? ImpressionsCount);
