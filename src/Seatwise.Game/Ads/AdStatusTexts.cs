namespace Seatwise.Game.Ads;

/// <summary>The status texts the adapters pass to the show callbacks.</summary>
public static class AdStatusTexts
{
    public const string InterstitialShown = "Interstitial Shown";
    public const string InterstitialFailedToShow = "Interstitial Failed To Show";
    public const string StaticInterstitialShown = "Static Interstitial Shown";
    public const string StaticInterstitialFailedToShow = "Static Interstitial Failed To Show";
    public const string RewardedCompleted = "Rewarded Completed";
    public const string RewardedSkipped = "Rewarded Skipped";
    public const string RewardedFailedToShow = "Rewarded Failed To Show";

    /// <summary>Every MAX interstitial and rewarded outcome.</summary>
    public const string MaxOutcome = "";

    public const string CrossPromotionInterstitial = "Cross-promotion Interstitial";
}
