/*
 * Forwards ad requests to the live house-ads manager and answers false, or does nothing, for
 * formats it lacks. It holds no state: readiness, rotation and callbacks live in the manager,
 * whose own loading routine must have finished a pass with pictures before a show can succeed.
 */
using Seatwise.Engine.Core;
using Seatwise.Engine.Logging;

namespace Seatwise.Game.Ads.CrossPromotion;

/// <summary>
/// The house ads as an ad adapter: banner and interstitial requests go to
/// <see cref="CrossPromotionManager.Instance"/>; it has no rewarded, static or rectangle formats and
/// no network choice. With no manager placed every request is refused.
/// </summary>
public sealed class CrossPromotionAdsProvider : Component, IAdsProvider
{
    /// <summary>
    /// Looked up afresh on each use, so a manager created later is picked up and one no longer live
    /// counts as none.
    /// </summary>
    private static CrossPromotionManager? Manager => CrossPromotionManager.Instance.IsLive() ? CrossPromotionManager.Instance : null;

    public void Initialize() => Manager?.Initialize();

    /// <summary>
    /// The callbacks are not used; the result is the only answer, and it is also false while the
    /// banner is already showing.
    /// </summary>
    public bool ShowBannerAd(Action<string>? onCompleteCallBack, Action<string>? onSkippedCallBack, Action<string>? onFailedCallBack) =>
        Manager?.ShowCrossPromotionBannerAD() ?? false;

    /// <summary>
    /// On success the completion callback runs when the interstitial closes, not when this returns.
    /// </summary>
    public bool ShowInterstitialAd(Action<string>? onCompleteCallBack, Action<string>? onSkippedCallBack, Action<string>? onFailedCallBack) =>
        Manager?.ShowCrossPromotionInterstitialAD(onCompleteCallBack, onSkippedCallBack, onFailedCallBack) ?? false;

    public bool ShowStaticInterstitialAd(Action<string>? onCompleteCallBack, Action<string>? onSkippedCallBack, Action<string>? onFailedCallBack) => false;

    public bool ShowRewardedAd(Action<string>? onCompleteCallBack, Action<string>? onSkippedCallBack, Action<string>? onFailedCallBack)
    {
        Log.Info("This is the log from cross promotion reward call.");
        return false;
    }

    public void LoadBannerAD() => Manager?.ShowCrossPromotionBannerAD();

    public void LoadInterstitialAD()
    {
    }

    public void LoadRewardedAD()
    {
    }

    public void LoadAppOpenAD()
    {
    }

    public bool CheckRewardIsAvailable() => false;

    public bool CheckInterstitialIsAvailable() => Manager?.IsCrossPromotionInterstitialIsLoaded() ?? false;

    public bool CheckStaticInterstitialIsAvailable() => false;

    /// <summary>
    /// Stays true while the banner is up, so it does not promise that a show will succeed.
    /// </summary>
    public bool CheckBannerIsAvailable() => Manager?.IsCrossPromotionBannerIsLoaded() ?? false;

    public void HideBanner() => Manager?.HideCrossPromotionBanner();

    public void ShowHideBanner() => Manager?.ShowCrossPromotionBannerAD();

    /// <summary>
    /// Same as hiding: rotation stops but the pictures stay loaded, so the banner can be shown
    /// again.
    /// </summary>
    public void DestroyBanner() => Manager?.HideCrossPromotionBanner();

    public void LoadRectBanner()
    {
    }

    public void ShowRectBanner()
    {
    }

    public void HideRectBanner()
    {
    }
}
