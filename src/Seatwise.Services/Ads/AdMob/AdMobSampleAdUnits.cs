namespace Seatwise.Services.Ads.AdMob;

/// <summary>The network's published sample ad units (Android), one per format; they always serve test ads.</summary>
public static class AdMobSampleAdUnits
{
    /// <summary>Sample banner unit.</summary>
    public const string Banner = "ca-app-pub-3940256099942544/6300978111";

    /// <summary>Sample adaptive-banner unit.</summary>
    public const string AdaptiveBanner = "ca-app-pub-3940256099942544/9214589741";

    /// <summary>Sample interstitial unit.</summary>
    public const string Interstitial = "ca-app-pub-3940256099942544/1033173712";

    /// <summary>Sample rewarded unit.</summary>
    public const string Rewarded = "ca-app-pub-3940256099942544/5224354917";

    /// <summary>Sample app-open unit.</summary>
    public const string AppOpen = "ca-app-pub-3940256099942544/9257395921";
}
