namespace Seatwise.Game.Ads.Adapters;

/// <summary>What tells the AdMob adapter's two interstitial slots apart: their texts, revenue format and retry method.</summary>
internal sealed class AdMobInterstitialSlot
{
    public static readonly AdMobInterstitialSlot Interstitial = new(isStatic: false, "Interstitial", "interstitial", nameof(AdMobAdsProvider.LoadInterstitialAD))
    {
        LoadStartText = "Loading interstitial ad.",
        ShowText = "Showing Interstitial AD",
        CompletionText = AdStatusTexts.InterstitialShown,
        FailureText = AdStatusTexts.InterstitialFailedToShow,
    };

    public static readonly AdMobInterstitialSlot Static = new(isStatic: true, "Static Interstitial", "static_interstitial", nameof(AdMobAdsProvider.LoadStaticInterstitialAD))
    {
        LoadStartText = "Loading static interstitial ad.",
        ShowText = "Showing Static Interstitial AD",
        CompletionText = AdStatusTexts.StaticInterstitialShown,
        FailureText = AdStatusTexts.StaticInterstitialFailedToShow,
    };

    private AdMobInterstitialSlot(bool isStatic, string name, string revenueFormat, string retryMethod)
    {
        IsStatic = isStatic;
        RevenueFormat = revenueFormat;
        RetryMethod = retryMethod;
        LoadErrorText = name + " ad failed to load an ad with error : ";
        EmptyAnswerText = "Unexpected error: " + name + " load event fired with null ad and null error.";
        LoadedText = name + " ad loaded with response : ";
        PaidText = name + " ad paid {0} {1}.";
        ImpressionText = name + " ad recorded an impression.";
        ClickedText = name + " ad was clicked.";
        OpenedText = name + " ad full screen content opened.";
        ClosedText = name + " ad full screen content closed.";
        DisplayFailureText = name + " ad failed to open full screen content with error : ";
    }

    /// <summary>The static slot has no network choice, starts no load on a show request and logs no retry line.</summary>
    public bool IsStatic { get; }

    public string RevenueFormat { get; }

    /// <summary>The slot's load method, run by name as its retry.</summary>
    public string RetryMethod { get; }

    public required string LoadStartText { get; init; }

    public required string ShowText { get; init; }

    public string LoadErrorText { get; }

    public string EmptyAnswerText { get; }

    public string LoadedText { get; }

    public string PaidText { get; }

    public string ImpressionText { get; }

    public string ClickedText { get; }

    public string OpenedText { get; }

    public string ClosedText { get; }

    public string DisplayFailureText { get; }

    /// <summary>The completion callback's status text.</summary>
    public required string CompletionText { get; init; }

    /// <summary>The failure callback's status text.</summary>
    public required string FailureText { get; init; }
}
