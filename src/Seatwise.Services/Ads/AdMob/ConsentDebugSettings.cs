namespace Seatwise.Services.Ads.AdMob;

/// <summary>Debug settings of a consent information update.</summary>
public sealed class ConsentDebugSettings
{
    /// <summary>The test geography.</summary>
    public DebugGeography DebugGeography { get; set; }

    /// <summary>Hashed ids of test devices.</summary>
    public List<string> TestDeviceHashedIds { get; } = [];
}
