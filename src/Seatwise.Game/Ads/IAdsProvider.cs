namespace Seatwise.Game.Ads;

/// <summary>
/// One ad network behind the ads facade. A format is served only when its network choice on
/// <see cref="AdsManager"/> names this adapter. Show callbacks get a status text and are called
/// later on the main thread, never from inside the show call; any of them may be none.
/// </summary>
public interface IAdsProvider
{
    /// <summary>Starts the network's SDK; called once per adapter.</summary>
    void Initialize();

    /// <summary>Shows the banner, or starts loading it when none is loaded; the callbacks are never called.</summary>
    bool ShowBannerAd(Action<string>? onCompleteCallBack, Action<string>? onSkippedCallBack, Action<string>? onFailedCallBack);

    /// <summary>True when a show started: the gate <see cref="AdsManager.isReadyToShowAppOpen"/> is closed and a callback follows.</summary>
    bool ShowInterstitialAd(Action<string>? onCompleteCallBack, Action<string>? onSkippedCallBack, Action<string>? onFailedCallBack);

    /// <summary>The second interstitial slot, with no network choice of its own.</summary>
    bool ShowStaticInterstitialAd(Action<string>? onCompleteCallBack, Action<string>? onSkippedCallBack, Action<string>? onFailedCallBack);

    /// <summary>After the close: completion when the reward was earned, else skip; failure when it could not show.</summary>
    bool ShowRewardedAd(Action<string>? onCompleteCallBack, Action<string>? onSkippedCallBack, Action<string>? onFailedCallBack);

    void LoadBannerAD();

    void LoadInterstitialAD();

    void LoadRewardedAD();

    void LoadAppOpenAD();

    bool CheckRewardIsAvailable();

    bool CheckInterstitialIsAvailable();

    bool CheckStaticInterstitialIsAvailable();

    bool CheckBannerIsAvailable();

    void HideBanner();

    void ShowHideBanner();

    /// <summary>Destroys the banner; it counts as not loaded afterwards.</summary>
    void DestroyBanner();

    void LoadRectBanner();

    void ShowRectBanner();

    void HideRectBanner();
}
