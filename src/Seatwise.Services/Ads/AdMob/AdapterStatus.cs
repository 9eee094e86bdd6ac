namespace Seatwise.Services.Ads.AdMob;

/// <summary>Start status of one mediation adapter.</summary>
/// <param name="InitializationState">Ready or not.</param>
/// <param name="Description">Readable description.</param>
/// <param name="Latency">Time the adapter took to start.</param>
public sealed record AdapterStatus(AdapterState InitializationState, string Description, TimeSpan Latency);
