/*
 * Takes a rewarded ad from load to a single reported outcome. LoadRewardedAD requests an ad, and
 * OnRewardedLoaded stores it or schedules another try. ShowRewardedAd opens a flow by setting
 * _rewardFlowActive, and FinishRewardedFlow or FailRewardedFlow, whichever runs first, ends it and
 * reports to the game. Both then schedule EnableAppOpenCheck, the common last step that reopens
 * the app-open gate.
 */
using System.Globalization;
using Seatwise.Engine.Logging;
using Seatwise.Services.Ads.AdMob;

namespace Seatwise.Game.Ads.Adapters;

/// <summary>
/// Rewarded ads: one outcome per show, delivered 0.3 s after the close (completion when the network
/// reported the reward, else skip) or at once after a display failure; and the re-arm step that every
/// full-screen ad of the adapter runs shortly after it ends.
/// </summary>
public sealed partial class AdMobAdsProvider
{
    /// <summary>
    /// The reward is recorded through the dispatcher, so the outcome waits this long after the
    /// close to let a reward queued around the same time be counted.
    /// </summary>
    private const float RewardedOutcomeSeconds = 0.3f;

    /// <summary>
    /// Also the target of its own retry, which is scheduled by name. It does nothing before the
    /// network has started, and it keeps an ad that can still be shown.
    /// </summary>
    public void LoadRewardedAD()
    {
        if (!_isInitialized) return;
        if (_rewardedAd is not null)
        {
            if (_rewardedAd.CanShowAd())
            {
                Log.Info("Rewarded Ad already loaded and ready to show...");
                return;
            }
            Log.Info("Destroying rewarded ad.");
            _rewardedAd.Destroy();
            _rewardedAd = null;
        }
        Log.Info("Loading rewarded ad.");
        var units = Ads.admobRewardedID;
        if (units.Count == 0)
        {
            Log.Info("Rewarded ID is empty...");
            return;
        }
        // Drops the request while an answer is awaited or a retry is scheduled, so repeated calls
        // don't start parallel chains.
        if (_rewardedLoadInFlight || IsInvoking(nameof(LoadRewardedAD))) return;
        var adUnitId = Ads.enableAdmobTestAds ? AdMobSampleAdUnits.Rewarded : UnitAt(units, _rewardTierIndex);
        RewardedAd.Load(_network, adUnitId, CreateAdRequest(),
            (ad, error) => EnqueueGuarded(LoadCallbackGuard, () => OnRewardedLoaded(ad, error, adUnitId)));
        _rewardedLoadInFlight = true;
    }

    public bool CheckRewardToShow() =>
        AdSettingCheck.Member(ref Ads.rewardedNetworkType, nameof(AdsManager.rewardedNetworkType), AdsManager.NetworkType.None) == AdsManager.NetworkType.Admob;

    public bool CheckRewardIsAvailable() => CheckRewardToShow() && _rewardedAd is not null && _rewardedAd.CanShowAd();

    /// <summary>
    /// Returns true once the show has started. On false no callback is stored or called; a missing
    /// ad also triggers a load for a later attempt.
    /// </summary>
    public bool ShowRewardedAd(Action<string>? onCompleteCallBack, Action<string>? onSkippedCallBack, Action<string>? onFailedCallBack)
    {
        if (!CheckRewardToShow()) return false;
        if (_rewardedAd is null || !_rewardedAd.CanShowAd())
        {
            Log.Error("Rewarded ad is not ready yet.");
            LoadRewardedAD();
            return false;
        }
        Ads.isReadyToShowAppOpen = false;
        _onCompleteRewardedAdCallBack = onCompleteCallBack;
        _onSkippedRewardedAdCallBack = onSkippedCallBack;
        _onFailedRewardedAdCallBack = onFailedCallBack;
        // Reset before Show, so a reward from an earlier flow can't count for this one.
        _rewardEarned = false;
        _rewardFlowActive = true;
        _rewardedAd.Show(_ => MainThreadDispatcher.Enqueue(() => _rewardEarned = true));
        return true;
    }

    public void FinishRewardedFlow()
    {
        // A flow that has already ended is ignored, so a late or repeated event can't report
        // twice.
        if (!_rewardFlowActive) return;
        // Copied first because ClearRewardedCallbacks wipes these fields. With a reward recorded,
        // onComplete gets RewardedCompleted; without one, onSkipped gets RewardedSkipped.
        var earned = _rewardEarned;
        var onComplete = _onCompleteRewardedAdCallBack;
        var onSkipped = _onSkippedRewardedAdCallBack;
        // The flow is closed and cleared before the game is called, so a callback that starts
        // another show keeps the state that show sets up.
        _rewardFlowActive = false;
        ClearRewardedCallbacks();
        CallRewardedCallback(earned ? onComplete : onSkipped, earned ? AdStatusTexts.RewardedCompleted : AdStatusTexts.RewardedSkipped);
        Invoke(nameof(EnableAppOpenCheck), CloseRearmSeconds);
        // EnableAppOpenCheck reloads only with AllPlacements, so other placements reload here;
        // with AllPlacements the reload comes with that step a second later.
        if (AdPlacement != AdsManager.AdmobAdPlacements.AllPlacements) LoadRewardedAD();
    }

    /// <summary>
    /// Mirrors FinishRewardedFlow for an ad that could not be displayed: the same single-outcome
    /// check and order, but only the failure callback is used and the gate reopens after 0.5 s.
    /// </summary>
    public void FailRewardedFlow()
    {
        if (!_rewardFlowActive) return;
        var onFailed = _onFailedRewardedAdCallBack;
        _rewardFlowActive = false;
        ClearRewardedCallbacks();
        CallRewardedCallback(onFailed, AdStatusTexts.RewardedFailedToShow);
        Invoke(nameof(EnableAppOpenCheck), DisplayFailureRearmSeconds);
        if (AdPlacement != AdsManager.AdmobAdPlacements.AllPlacements) LoadRewardedAD();
    }

    public void ClearRewardedCallbacks()
    {
        _onCompleteRewardedAdCallBack = null;
        _onSkippedRewardedAdCallBack = null;
        _onFailedRewardedAdCallBack = null;
        _rewardEarned = false;
    }

    public void RegisterRewardedADEventHandlers(RewardedAd ad, string adUnitId)
    {
        ad.OnAdPaid += value =>
        {
            Log.Info(PaidText("Rewarded ad paid {0} {1}.", value));
            // The response information is read when the queued step runs, inside the guard, so a
            // missing one is logged instead of thrown at the dispatcher.
            EnqueueGuarded(SolarEngineGuard, () => ReportRevenue(value, "rewarded", adUnitId, ad.GetResponseInfo()));
        };
        ad.OnAdImpressionRecorded += static () => Log.Info("Rewarded ad recorded an impression.");
        ad.OnAdClicked += static () => Log.Info("Rewarded ad was clicked.");
        ad.OnAdFullScreenContentOpened += static () => Log.Info("Rewarded ad full screen content opened.");
        ad.OnAdFullScreenContentClosed += () =>
        {
            Log.Info("Rewarded ad full screen content closed.");
            MainThreadDispatcher.Enqueue(() => Invoke(nameof(FinishRewardedFlow), RewardedOutcomeSeconds));
        };
        ad.OnAdFullScreenContentFailed += error =>
        {
            Log.Error("Rewarded ad failed to open full screen content with error : " + error);
            // No reward is awaited after a display failure, so the flow ends as soon as the
            // dispatcher runs this.
            MainThreadDispatcher.Enqueue(FailRewardedFlow);
        };
    }

    /// <summary>Opens the app-open gate again and, with every placement loading, shows the banners and reloads the full-screen formats.</summary>
    public void EnableAppOpenCheck()
    {
        Log.Info("AppOpen: Activating App Open Check");
        // Set before the placement check, so the gate reopens with every placement.
        Ads.isReadyToShowAppOpen = true;
        if (AdPlacement != AdsManager.AdmobAdPlacements.AllPlacements) return;
        Ads.ShowBanner();
        // Calling all three is harmless after any format ends: each returns early when its slot
        // holds a ready ad or already has a load or retry pending.
        LoadRewardedAD();
        LoadInterstitialAD();
        LoadStaticInterstitialAD();
    }

    private void OnRewardedLoaded(RewardedAd? ad, LoadAdError? error, string adUnitId)
    {
        _rewardedLoadInFlight = false;
        if (error is not null || ad is null)
        {
            Log.Error(error is not null
                ? "Rewarded ad failed to load an ad with error : " + error
                : "Unexpected error: Rewarded load event fired with null ad and null error.");
            // Counts failures in a row: the third waits 8 s, and from the sixth on the wait stays
            // at 64 s. The tier advances separately and wraps at the end of the unit list.
            _rewardedRetryAttempt++;
            _rewardTierIndex = NextTier(_rewardTierIndex, Ads.admobRewardedID.Count);
            var delay = RetryDelay(_rewardedRetryAttempt);
            Invoke(nameof(LoadRewardedAD), delay);
            Log.Error("Rewarded ad loading after : " + delay.ToString(CultureInfo.InvariantCulture));
            return;
        }
        Log.Info("Rewarded ad loaded with response : " + ad.GetResponseInfo());
        _rewardedAd = ad;
        // The next load starts again from the first unit with the shortest retry delay.
        _rewardedRetryAttempt = 0;
        _rewardTierIndex = 0;
        RegisterRewardedADEventHandlers(ad, adUnitId);
    }

    /// <summary>
    /// An exception from the game's callback stops here, so the callers still go on to schedule the
    /// app-open step and reload. A null callback is skipped.
    /// </summary>
    private static void CallRewardedCallback(Action<string>? callback, string status)
    {
        try
        {
            callback?.Invoke(status);
        }
        catch (Exception ex)
        {
            Log.Error("[Admob Rewarded] Callback exception: " + ex.Message);
        }
    }
}
