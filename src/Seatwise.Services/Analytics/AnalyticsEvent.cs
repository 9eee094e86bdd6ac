namespace Seatwise.Services.Analytics;

/// <summary>An event as the analytics service accepted and recorded it.</summary>
/// <param name="Time">When it was logged (UTC, from the service's clock).</param>
/// <param name="Name">The event name.</param>
/// <param name="Parameters">The accepted parameters, in the order given.</param>
public sealed record AnalyticsEvent(DateTimeOffset Time, string Name, IReadOnlyList<AnalyticsParameter> Parameters);
