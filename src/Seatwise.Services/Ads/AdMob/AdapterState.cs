namespace Seatwise.Services.Ads.AdMob;

/// <summary>Start state of one mediation adapter.</summary>
public enum AdapterState
{
    /// <summary>Not ready.</summary>
    NotReady,

    /// <summary>Ready.</summary>
    Ready,
}
