namespace Seatwise.Services.Ads.Max;

/// <summary>What the MAX-style network reports when its start has finished.</summary>
/// <param name="IsSuccessfullyInitialized">False when the script's start answered without a status.</param>
/// <param name="CountryCode">The user's two-letter country code.</param>
public sealed record MaxSdkConfiguration(bool IsSuccessfullyInitialized, string CountryCode);
