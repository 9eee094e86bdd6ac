namespace Seatwise.Services.Ads;

/// <summary>Which simulated network an ad on the stage belongs to.</summary>
public enum AdNetworkKind
{
    /// <summary>The AdMob-style network.</summary>
    AdMob,

    /// <summary>The MAX-style network.</summary>
    Max,
}
