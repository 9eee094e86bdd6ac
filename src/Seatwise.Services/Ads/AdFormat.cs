namespace Seatwise.Services.Ads;

/// <summary>Ad formats of the simulated networks; also the format part of the scripting keys.</summary>
public enum AdFormat
{
    /// <summary>A banner strip ("banner" in the settings keys).</summary>
    Banner,

    /// <summary>The 300 × 250 medium rectangle ("mrec").</summary>
    MediumRectangle,

    /// <summary>A full-screen interstitial ("interstitial").</summary>
    Interstitial,

    /// <summary>A full-screen rewarded ad ("rewarded").</summary>
    Rewarded,

    /// <summary>A full-screen app-open ad ("appOpen").</summary>
    AppOpen,
}
