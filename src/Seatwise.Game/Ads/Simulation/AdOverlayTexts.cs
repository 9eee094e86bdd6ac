using Seatwise.Services.Ads;

namespace Seatwise.Game.Ads.Simulation;

/// <summary>The simulator's own English test texts: they mark test ads and are not words of the game.</summary>
internal static class AdOverlayTexts
{
    public const string TestAd = "TEST AD";
    public const string Close = "×";
    public const string Skip = "Skip";
    public const string ClaimReward = "Claim reward";
    public const string RewardClaimed = "Reward claimed";
    public const string ConsentTitle = "TEST CONSENT FORM";
    public const string PrivacyOptionsTitle = "TEST PRIVACY OPTIONS";
    public const string ConsentQuestion = "Allow this game to request ads?";
    public const string Accept = "Consent";
    public const string Decline = "Do not consent";
    public const string TapToClose = "Tap to close";

    private static readonly string[] Countdowns = new string[121];

    /// <summary>"Reward in N s", kept once made so the countdown allocates nothing after its first run.</summary>
    public static string RewardIn(int seconds)
    {
        if ((uint)seconds >= (uint)Countdowns.Length) return $"Reward in {seconds} s";
        return Countdowns[seconds] ??= $"Reward in {seconds} s";
    }

    public static string Network(AdNetworkKind network) => network == AdNetworkKind.Max ? "MAX" : "AdMob";

    public static string Format(AdFormat format) => format switch
    {
        AdFormat.Banner => "banner",
        AdFormat.MediumRectangle => "MREC",
        AdFormat.Interstitial => "interstitial",
        AdFormat.Rewarded => "rewarded",
        _ => "app open",
    };

    /// <summary>"AdMob banner", "MAX rewarded"...</summary>
    public static string Kind(AdNetworkKind network, AdFormat format) => $"{Network(network)} {Format(format)}";
}
