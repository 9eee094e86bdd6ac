/*
 * Runs MAX ads for the facade: Initialize starts the network, and its initialized event leads to
 * SdkInitialized, which subscribes the handlers and requests the first ads. For interstitial and
 * rewarded ads, a show method stores the caller's callbacks and shuts the facade's
 * isReadyToShowAppOpen gate; the hidden or display-failed event then starts
 * ChangeAppOpenStatusToShow, which delivers the result and opens the gate. Failed loads of these
 * two formats are retried by timer. App-open ads are tried after the first load in the first scene
 * and after a long enough stay in the background. Paid impressions go through MaxRevenueReport.
 */
using System.Collections;
using System.Drawing;
using System.Globalization;
using Seatwise.Engine.Core;
using Seatwise.Engine.Logging;
using Seatwise.Engine.Scheduling;
using Seatwise.Engine.Timing;
using Seatwise.Game.Analytics;
using Seatwise.Services.Analytics;
using Seatwise.Services.Ads.Max;
using Seatwise.Services.Attribution;
using static Seatwise.Game.Ads.AdsManager;

namespace Seatwise.Game.Ads.Adapters;

/// <summary>
/// The MAX network behind the ads facade: banner, MREC, interstitial, rewarded and app-open ads, one
/// ad unit each, read from <see cref="AdsManager.Instance"/> at each use. The service raises its events
/// on worker threads; every handler that changes state only queues its work on the dispatcher, where
/// it runs guarded. Full-screen outcomes come 1 s of real time after the ad has ended.
/// </summary>
public sealed class MaxAdsProvider : Component, IAdsProvider
{
    /// <summary>
    /// Log prefix shared by the two guards, in Queue and around the game callback in
    /// ChangeAppOpenStatusToShow.
    /// </summary>
    private const string GuardText = "[MAX LoadCallback] Exception: ";
    private const string AdaptiveOn = "true";
    private const string AdaptiveOff = "false";
    private const float CloseRoutineSeconds = 1f;
    private const float AppOpenAttemptDelaySeconds = 0.5f;
    private const double MinBackgroundSeconds = 5.0;
    /// <summary>
    /// Caps the exponent in RetryDelay, so the wait between load attempts stops growing at 64 s.
    /// </summary>
    private const int MaxRetryExponent = 6;
    private const string RevenueCurrency = "USD";

    private readonly MaxNetwork _network;

    /// <summary>
    /// Callbacks of the interstitial being shown. ShowInterstitialAd replaces them at each request,
    /// and the display-failed handler clears them before it passes the failure on.
    /// </summary>
    private Action<string>? _onCompleteInterstitialAdCallBack;
    private Action<string>? _onFailedInterstitialAdCallBack;
    private Action<string>? _onSkippedInterstitialAdCallBack;
    private Action<string>? _onCompleteRewardedAdCallBack;
    private Action<string>? _onFailedRewardedAdCallBack;
    private Action<string>? _onSkippedRewardedAdCallBack;
    /// <summary>
    /// Failed interstitial loads in a row: raised before each retry is timed and set back to 0 by a
    /// successful load. Rewarded loads are counted separately, so one format's failures do not slow
    /// the other's retries.
    /// </summary>
    private int _interstitialRetryAttempt;
    private int _rewardedRetryAttempt;
    /// <summary>
    /// True until the first app-open ad loaded in the first scene has scheduled its attempt;
    /// OnAppOpenLoaded then clears it, so later loads show nothing by themselves.
    /// </summary>
    private bool _appOpenCheckForColdStart = true;
    /// <summary>
    /// Set when an app-open ad has taken the banners down, so that only the routine ending that ad
    /// brings them back.
    /// </summary>
    private bool _bannerIsHiddenForAppOpen;
    /// <summary>
    /// Under ManualInitialize, records whether the game currently wants the banner: ShowBannerAd
    /// sets it, HideBanner clears it and ShouldShowBannerNow reads it.
    /// </summary>
    private bool _checkBannerStateForManual;
    /// <summary>
    /// Follows the network's last loaded or failed event, while _bannerCreated below follows our
    /// own create and destroy calls. A banner can therefore be created but not yet loaded.
    /// </summary>
    private bool _isBannerLoaded;
    private bool _bannerCreated;
    /// <summary>
    /// Remembers a banner request made before the SDK was ready; SdkInitialized carries it out.
    /// </summary>
    private bool _pendingBannerLoad;
    /// <summary>
    /// Set by the reward event and read once by FinishMaxRewarded to choose between the completed
    /// and skipped callbacks.
    /// </summary>
    private bool _rewardReceived;
    private bool _mrecCallbacksRegistered;
    /// <summary>
    /// Lets the first qualifying return from the background pass without an app-open ad while the
    /// game is still in the first scene.
    /// </summary>
    private bool _hasAppBeenLaunchedOnce;
    private bool _appWasBackgrounded;
    private DateTime _backgroundTimestamp;
    /// <summary>
    /// True from the scheduling of an attempt in OnApplicationFocus until SafelyTryShowAppOpenAd
    /// runs or an app-open ad is dismissed. It keeps a second focus event from restarting the wait.
    /// </summary>
    private bool _isAppOpenInvokePending;

    public MaxAdsProvider(MaxNetwork network)
    {
        _network = network ?? throw new ArgumentNullException(nameof(network));
    }

    /// <summary>
    /// Throws when there is no facade. In work passed to Queue the guard logs that exception; a
    /// direct call from outside gets it.
    /// </summary>
    private static AdsManager Ads => AdsManager.Instance ?? throw new InvalidOperationException("the ads facade no longer exists");

    public void Initialize()
    {
        // Subscribed before InitializeSdk, so the initialized event cannot come before there is a
        // handler for it. The key must also be set before the start.
        _network.OnSdkInitializedEvent += OnSdkInitialized;
        _network.SetSdkKey(Ads.maxSdkKey);
        _network.InitializeSdk();
    }

    // The service reports on its own thread; the set-up touches the facade, the engine's timers and
    // the handlers, so it runs on the main thread like every other event.
    private void OnSdkInitialized(MaxSdkConfiguration configuration) => Queue(SdkInitialized);

    /// <summary>
    /// Each format subscribes its handlers before its first load, so the result of that load is not
    /// missed.
    /// </summary>
    private void SdkInitialized()
    {
        Log.Info("MAX Applovin: MAX SDK Initialized");
        InitializeInterstitialAd();
        InitializeBannerAd();
        // Comes after InitializeBannerAd so that the loaded event of a queued banner finds its
        // handler. If the timed scene switch calls LoadBannerAD before the SDK is ready, for
        // example, that request is carried out here.
        if (_pendingBannerLoad) LoadBannerAD();
        LoadRectBanner();
        InitializeAppOpenAd();
        InitializeRewardedAd();
        if (Ads.enableApplovinTestAds) _network.ShowMediationDebugger();
    }


    /// <summary>
    /// Evaluated at each call because remote configuration can change the network choice during the
    /// run.
    /// </summary>
    private static bool CheckBannerToShow() => Ads.bannerNetworkType == NetworkType.Applovin;

    private static bool CheckRectBannerToShow() => Ads.rectBannerNetworkType == NetworkType.Applovin;

    /// <summary>
    /// Only ManualInitialize holds the banner back, and only until ShowBannerAd has been called;
    /// the other states show it at once.
    /// </summary>
    private bool ShouldShowBannerNow() => Ads.bannerInitState != BannerInitState.ManualInitialize || _checkBannerStateForManual;

    private void InitializeBannerAd()
    {
        if (!CheckBannerToShow()) return;
        _network.Banner.OnAdLoadedEvent += OnBannerAdLoadedEvent;
        _network.Banner.OnAdLoadFailedEvent += OnBannerAdFailedEvent;
        _network.Banner.OnAdClickedEvent += OnBannerAdClickedEvent;
        _network.Banner.OnAdRevenuePaidEvent += OnBannerAdRevenuePaidEvent;
    }

    /// <summary>
    /// Creates the banner once and then shows or hides it. Later calls only show the existing
    /// banner, until DestroyBanner allows a new one. Requests made before the SDK is ready are kept
    /// in a flag, so several early calls lead to one load.
    /// </summary>
    public void LoadBannerAD()
    {
        if (!CheckBannerToShow()) return;
        if (!_network.IsInitialized())
        {
            Log.Info("MAX Applovin: SDK not initialized yet, banner load queued.");
            _pendingBannerLoad = true;
            return;
        }
        _pendingBannerLoad = false;
        var unit = Ads.bannerAdUnitId;
        if (_bannerCreated)
        {
            // Creating again is skipped; a banner still waiting for a manual request stays as it
            // is.
            if (ShouldShowBannerNow()) _network.ShowBanner(unit);
            return;
        }
        // Set before CreateBanner so that the type applies to the banner being created. The
        // parameter takes text, hence the "true" and "false" constants.
        _network.SetBannerExtraParameter(unit, MaxNetwork.AdaptiveBannerParameter, Ads.bannerType == BannerType.Adaptive ? AdaptiveOn : AdaptiveOff);
        _network.CreateBanner(unit, BannerPosition(Ads.bannerPlacement));
        _network.SetBannerBackgroundColor(unit, Color.FromArgb(255, 0, 0, 0));
        _bannerCreated = true;
        // A banner created under ManualInitialize without a show request is hidden explicitly, so
        // it can load without appearing.
        if (ShouldShowBannerNow()) _network.ShowBanner(unit);
        else _network.HideBanner(unit);
    }

    /// <summary>
    /// True means that MAX is the banner network and the request was taken, not that a banner is on
    /// screen: it may still have to load, or wait for the SDK.
    /// </summary>
    public bool ShowBannerAd(Action<string>? onCompleteCallBack, Action<string>? onSkippedCallBack, Action<string>? onFailedCallBack)
    {
        if (!CheckBannerToShow()) return false;
        // Must precede LoadBannerAD, which reads this flag through ShouldShowBannerNow; otherwise
        // a manual banner would be created hidden in answer to a show request.
        if (Ads.bannerInitState == BannerInitState.ManualInitialize) _checkBannerStateForManual = true;
        if (_isBannerLoaded) _network.ShowBanner(Ads.bannerAdUnitId);
        else LoadBannerAD();
        return true;
    }

    public bool CheckBannerIsAvailable() => CheckBannerToShow() && _isBannerLoaded;

    public void HideBanner()
    {
        // Withdraws the manual request, so a banner created later starts hidden until ShowBannerAd
        // is called again.
        if (Ads.bannerInitState == BannerInitState.ManualInitialize) _checkBannerStateForManual = false;
        _network.HideBanner(Ads.bannerAdUnitId);
    }

    public void ShowHideBanner() => ShowBannerAd(null, null, null);

    /// <summary>
    /// Clearing both flags makes the next show create a new banner with the current settings. The
    /// facade's ShowBannerAtTop relies on this: it destroys the banner, changes bannerPlacement and
    /// shows it again, and LoadBannerAD then reads the new placement.
    /// </summary>
    public void DestroyBanner()
    {
        _network.DestroyBanner(Ads.bannerAdUnitId);
        _isBannerLoaded = false;
        _bannerCreated = false;
    }

    private void OnBannerAdLoadedEvent(string adUnitId, MaxAdInfo adInfo) => Queue(() =>
    {
        _isBannerLoaded = true;
        Log.Info("MAX Applovin: Banner ad loaded");
    });

    private void OnBannerAdFailedEvent(string adUnitId, MaxErrorInfo errorInfo) => Queue(() =>
    {
        _isBannerLoaded = false;
        Log.Info("MAX Applovin: Banner ad failed to load with error code: " + errorInfo.Code);
    });

    private void OnBannerAdClickedEvent(string adUnitId, MaxAdInfo adInfo) => Queue(() => Log.Info("MAX Applovin: Banner ad clicked"));

    private void OnBannerAdRevenuePaidEvent(string adUnitId, MaxAdInfo? adInfo) =>
        Queue(() => MaxRevenueReport("MAX Applovin: Banner ad revenue paid", null, adInfo));


    public void LoadRectBanner()
    {
        if (!CheckRectBannerToShow()) return;
        // The handlers go on once even if this public method is called again; a second
        // subscription would report each paid MREC impression twice.
        if (!_mrecCallbacksRegistered)
        {
            _mrecCallbacksRegistered = true;
            _network.MRec.OnAdLoadedEvent += OnMRecAdLoadedEvent;
            _network.MRec.OnAdLoadFailedEvent += OnMRecAdLoadFailedEvent;
            _network.MRec.OnAdClickedEvent += OnMRecAdClickEvent;
            _network.MRec.OnAdRevenuePaidEvent += OnMRecAdRevenuePaidEvent;
        }
        _network.CreateMRec(Ads.mRecAdUnitId, MRecPosition(Ads.rectBannerPlacement));
    }

    public void ShowRectBanner()
    {
        if (CheckRectBannerToShow()) _network.ShowMRec(Ads.mRecAdUnitId);
    }

    public void HideRectBanner()
    {
        if (CheckRectBannerToShow()) _network.HideMRec(Ads.mRecAdUnitId);
    }

    private void OnMRecAdLoadedEvent(string adUnitId, MaxAdInfo adInfo)
    {
    }

    private void OnMRecAdLoadFailedEvent(string adUnitId, MaxErrorInfo errorInfo)
    {
    }

    private void OnMRecAdClickEvent(string adUnitId, MaxAdInfo adInfo) => MainThreadDispatcher.Enqueue(static () => { });

    private void OnMRecAdRevenuePaidEvent(string adUnitId, MaxAdInfo? adInfo) => Queue(() => MaxRevenueReport(
        null,
        "MAX Applovin: MREC Data : Revenue: {0} CountryCode: {1} Network Name: {2} adUnitIdentifier: {3} Placement:{4}",
        adInfo));


    /// <summary>
    /// Subscribes and loads whatever interstitialNetworkType says; the choice is tested only when
    /// showing. A remote update that switches to MAX during the run can thus find an ad already
    /// loaded.
    /// </summary>
    private void InitializeInterstitialAd()
    {
        var events = _network.Interstitial;
        events.OnAdLoadedEvent += OnInterstitialLoadedEvent;
        events.OnAdLoadFailedEvent += OnInterstitialFailedEvent;
        events.OnAdDisplayFailedEvent += InterstitialFailedToDisplayEvent;
        events.OnAdHiddenEvent += OnInterstitialDismissedEvent;
        events.OnAdRevenuePaidEvent += OnInterstitialRevenuePaidEvent;
        events.OnAdClickedEvent += OnInterstitialAdClickEvent;
        LoadInterstitialAD();
    }

    /// <summary>
    /// Also run by name as the timed retry after a failed load. Before the SDK is ready it does
    /// nothing, and SdkInitialized starts the first load later.
    /// </summary>
    public void LoadInterstitialAD()
    {
        if (_network.IsInitialized()) _network.LoadInterstitial(Ads.interstitialAdUnitId);
    }

    private static bool CheckInterstitialToShow() => Ads.interstitialNetworkType == NetworkType.Applovin;

    public bool CheckInterstitialIsAvailable() => CheckInterstitialToShow() && _network.IsInterstitialReady(Ads.interstitialAdUnitId);

    /// <summary>
    /// Returns false when MAX is not the interstitial network or no ad is ready; in both cases none
    /// of the callbacks passed in is called.
    /// </summary>
    public bool ShowInterstitialAd(Action<string>? onCompleteCallBack, Action<string>? onSkippedCallBack, Action<string>? onFailedCallBack)
    {
        if (!CheckInterstitialToShow()) return false;
        // The previous ad's callbacks are dropped before the readiness test, so a refused request
        // leaves none of them behind.
        _onCompleteInterstitialAdCallBack = null;
        _onSkippedInterstitialAdCallBack = null;
        _onFailedInterstitialAdCallBack = null;
        var unit = Ads.interstitialAdUnitId;
        if (!_network.IsInterstitialReady(unit))
        {
            Log.Info("MAX Applovin: Interstitial Not ready Yet!");
            return false;
        }
        // Callbacks and gate are set before the show call, so they are in place for whatever event
        // that call brings. The gate keeps an app-open ad from starting over the interstitial.
        _onCompleteInterstitialAdCallBack = onCompleteCallBack;
        _onSkippedInterstitialAdCallBack = onSkippedCallBack;
        _onFailedInterstitialAdCallBack = onFailedCallBack;
        Ads.isReadyToShowAppOpen = false;
        _network.ShowInterstitial(unit);
        return true;
    }

    public bool ShowStaticInterstitialAd(Action<string>? onCompleteCallBack, Action<string>? onSkippedCallBack, Action<string>? onFailedCallBack)
    {
        if (CheckInterstitialToShow()) Log.Info("MAX Applovin: Static Interstitial Not applicable!");
        return false;
    }

    public bool CheckStaticInterstitialIsAvailable() => false;

    private void OnInterstitialLoadedEvent(string adUnitId, MaxAdInfo adInfo) => Queue(() =>
    {
        Log.Info("MAX Applovin: Interstitial loaded");
        _interstitialRetryAttempt = 0;
    });

    private void OnInterstitialFailedEvent(string adUnitId, MaxErrorInfo errorInfo) => Queue(() =>
    {
        // Raised before the delay is computed, so the first failure in a row counts as attempt 1
        // and waits 2 s.
        _interstitialRetryAttempt++;
        var delay = RetryDelay(_interstitialRetryAttempt);
        Log.Info("MAX Applovin: Interstitial failed to load with error code: " + errorInfo.Code);
        Invoke(nameof(LoadInterstitialAD), delay);
    });

    private void InterstitialFailedToDisplayEvent(string adUnitId, MaxErrorInfo errorInfo, MaxAdInfo adInfo) => Queue(() =>
    {
        Log.Info("MAX Applovin: Interstitial failed to display with error code: " + errorInfo.Code);
        // Taken out before the fields are cleared, because the routine uses it only a second
        // later.
        var onFailed = _onFailedInterstitialAdCallBack;
        _onCompleteInterstitialAdCallBack = null;
        _onSkippedInterstitialAdCallBack = null;
        _onFailedInterstitialAdCallBack = null;
        StartCoroutine(ChangeAppOpenStatusToShow(onFailed));
        LoadInterstitialAD();
    });

    private void OnInterstitialDismissedEvent(string adUnitId, MaxAdInfo adInfo) => Queue(() =>
    {
        Log.Info("MAX Applovin: Interstitial dismissed");
        // The callback is handed over as it is now, so changes to the field during the routine's
        // one-second wait do not alter what this ad delivers.
        StartCoroutine(ChangeAppOpenStatusToShow(_onCompleteInterstitialAdCallBack));
        LoadInterstitialAD();
    });

    private void OnInterstitialRevenuePaidEvent(string adUnitId, MaxAdInfo? adInfo) => Queue(() => MaxRevenueReport(
        "MAX Applovin: Interstitial revenue paid",
        "MAX Applovin: Interstitial Data : Revenue: {0} CountryCode: {1} Network Name: {2} adUnitIdentifier: {3} Placement:{4}",
        adInfo));

    private void OnInterstitialAdClickEvent(string adUnitId, MaxAdInfo adInfo) => Queue(() => Log.Info("MAX Applovin: Interstitial clicked event"));


    private void InitializeRewardedAd()
    {
        var events = _network.Rewarded;
        events.OnAdLoadedEvent += OnRewardedAdLoadedEvent;
        events.OnAdLoadFailedEvent += OnRewardedAdFailedEvent;
        events.OnAdDisplayFailedEvent += OnRewardedAdFailedToDisplayEvent;
        events.OnAdDisplayedEvent += OnRewardedAdDisplayedEvent;
        events.OnAdClickedEvent += OnRewardedAdClickedEvent;
        events.OnAdHiddenEvent += OnRewardedAdDismissedEvent;
        events.OnAdReceivedRewardEvent += OnRewardedAdReceivedRewardEvent;
        events.OnAdRevenuePaidEvent += OnRewardedAdRevenuePaidEvent;
        LoadRewardedAD();
    }

    public void LoadRewardedAD()
    {
        if (_network.IsInitialized()) _network.LoadRewardedAd(Ads.rewardedAdUnitId);
    }

    private static bool CheckRewardToShow() => Ads.rewardedNetworkType == NetworkType.Applovin;

    public bool CheckRewardIsAvailable() => CheckRewardToShow() && _network.IsRewardedAdReady(Ads.rewardedAdUnitId);

    /// <summary>
    /// Follows the same steps as ShowInterstitialAd, and likewise calls nothing back when it
    /// returns false.
    /// </summary>
    public bool ShowRewardedAd(Action<string>? onCompleteCallBack, Action<string>? onSkippedCallBack, Action<string>? onFailedCallBack)
    {
        if (!CheckRewardToShow()) return false;
        _onCompleteRewardedAdCallBack = null;
        _onSkippedRewardedAdCallBack = null;
        _onFailedRewardedAdCallBack = null;
        var unit = Ads.rewardedAdUnitId;
        if (!_network.IsRewardedAdReady(unit))
        {
            Log.Info("MAX Applovin: Reward not ready yet!");
            return false;
        }
        _onCompleteRewardedAdCallBack = onCompleteCallBack;
        _onSkippedRewardedAdCallBack = onSkippedCallBack;
        _onFailedRewardedAdCallBack = onFailedCallBack;
        // Clears any reward left from an earlier ad, which would otherwise turn a skipped ad into
        // a completed one.
        _rewardReceived = false;
        Ads.isReadyToShowAppOpen = false;
        _network.ShowRewardedAd(unit);
        return true;
    }

    /// <summary>
    /// Delivers the result of a closed rewarded ad. Flag and callbacks are cleared before the call,
    /// so a callback that requests another ad does not have its new callbacks wiped afterwards.
    /// </summary>
    private void FinishMaxRewarded()
    {
        var earned = _rewardReceived;
        _rewardReceived = false;
        var picked = earned ? _onCompleteRewardedAdCallBack : _onSkippedRewardedAdCallBack;
        _onCompleteRewardedAdCallBack = null;
        _onSkippedRewardedAdCallBack = null;
        _onFailedRewardedAdCallBack = null;
        picked?.Invoke(AdStatusTexts.MaxOutcome);
    }

    private void OnRewardedAdLoadedEvent(string adUnitId, MaxAdInfo adInfo) => Queue(() =>
    {
        Log.Info("MAX Applovin: Rewarded ad loaded");
        _rewardedRetryAttempt = 0;
    });

    private void OnRewardedAdFailedEvent(string adUnitId, MaxErrorInfo errorInfo) => Queue(() =>
    {
        _rewardedRetryAttempt++;
        var delay = RetryDelay(_rewardedRetryAttempt);
        Log.Info("MAX Applovin: Rewarded ad failed to load with error code: " + errorInfo.Code);
        Invoke(nameof(LoadRewardedAD), delay);
    });

    private void OnRewardedAdFailedToDisplayEvent(string adUnitId, MaxErrorInfo errorInfo, MaxAdInfo adInfo) => Queue(() =>
    {
        Log.Info("MAX Applovin: Rewarded ad failed to display with error code: " + errorInfo.Code);
        var onFailed = _onFailedRewardedAdCallBack;
        _onCompleteRewardedAdCallBack = null;
        _onSkippedRewardedAdCallBack = null;
        _onFailedRewardedAdCallBack = null;
        // An ad that was not displayed earns nothing, so the failure callback goes out and no
        // reward is carried over.
        _rewardReceived = false;
        StartCoroutine(ChangeAppOpenStatusToShow(onFailed));
        LoadRewardedAD();
    });

    private void OnRewardedAdDisplayedEvent(string adUnitId, MaxAdInfo adInfo) => Log.Info("MAX Applovin: Rewarded ad displayed");

    private void OnRewardedAdClickedEvent(string adUnitId, MaxAdInfo adInfo) => Queue(() => Log.Info("MAX Applovin: Rewarded ad clicked"));

    private void OnRewardedAdDismissedEvent(string adUnitId, MaxAdInfo adInfo) => Queue(() =>
    {
        Log.Info("MAX Applovin: Rewarded ad dismissed");
        // Passes a lambda rather than a chosen callback, so that FinishMaxRewarded decides after
        // the wait. If the ad closes at 0 s and the reward event is handled at 0.4 s, the flag is
        // already set at 1 s and the completed callback runs.
        StartCoroutine(ChangeAppOpenStatusToShow(_ => FinishMaxRewarded()));
        LoadRewardedAD();
    });

    private void OnRewardedAdReceivedRewardEvent(string adUnitId, MaxReward reward, MaxAdInfo adInfo) => Queue(() =>
    {
        Log.Info("MAX Applovin: Rewarded ad received reward");
        _rewardReceived = true;
    });

    private void OnRewardedAdRevenuePaidEvent(string adUnitId, MaxAdInfo? adInfo) =>
        Queue(() => MaxRevenueReport("MAX Applovin: Rewarded ad revenue paid", null, adInfo));


    private void InitializeAppOpenAd()
    {
        var events = _network.AppOpen;
        events.OnAdHiddenEvent += OnAppOpenDismissedEvent;
        events.OnAdLoadedEvent += OnAppOpenLoaded;
        events.OnAdClickedEvent += OnAppOpenClickEvent;
        events.OnAdRevenuePaidEvent += OnAppOpenRevenuePaidEvent;
        LoadAppOpenAD();
    }

    public void LoadAppOpenAD()
    {
        if (_network.IsInitialized()) _network.LoadAppOpenAd(Ads.appOpenAdUnitId);
    }

    /// <summary>App-open ads are this adapter's to show: MAX is their network and the device has memory enough.</summary>
    public bool CheckAppOpenToShow() =>
        AdsManager.Instance.IsLive()
        && DeviceInfo.SystemMemorySize > Ads.appOpenLowRamThresholdMB
        && Ads.appOpenNetworkType == NetworkType.Applovin;

    public void OnAppOpenLoaded(string adUnitId, MaxAdInfo adInfo) => Queue(() =>
    {
        // Only a load that arrives before the game scene is entered leads to an ad by itself;
        // reloads after an ad has closed just keep one in stock.
        if (!_appOpenCheckForColdStart || Ads.isSceneSwitchedForAppOpen) return;
        _appOpenCheckForColdStart = false;
        Invoke(nameof(SafelyTryShowAppOpenAd), AppOpenAttemptDelaySeconds);
    });

    public void OnAppOpenDismissedEvent(string adUnitId, MaxAdInfo adInfo) => Queue(() =>
    {
        Log.Info("OnDismiss App Open Ad...");
        _isAppOpenInvokePending = false;
        // If the game is still in the first scene and the splash switch is enabled, this moves on
        // to the game scene at once instead of waiting for the timer.
        Ads.LoadSceneOnAppOpenCloseOnStart();
        // No game callback is waiting for an app-open ad, so the routine only opens the gate and
        // restores the banners.
        StartCoroutine(ChangeAppOpenStatusToShow(null));
        _network.LoadAppOpenAd(Ads.appOpenAdUnitId);
    });

    public void OnAppOpenClickEvent(string adUnitId, MaxAdInfo adInfo) => Queue(static () => { });

    public void OnAppOpenRevenuePaidEvent(string adUnitId, MaxAdInfo? adInfo) => Queue(() => MaxRevenueReport(
        null,
        "MAX Applovin: AppOpen Data : Revenue: {0} CountryCode: {1} Network Name: {2} adUnitIdentifier: {3} Placement:{4}",
        adInfo));

    /// <summary>
    /// Run by name from a timer, outside Queue, and therefore with its own guard. The conditions
    /// are tested again because the network choice or the gate may have changed during the 0.5 s
    /// wait.
    /// </summary>
    private void SafelyTryShowAppOpenAd()
    {
        // Cleared first, so that however this attempt ends the next return to the foreground can
        // schedule another.
        _isAppOpenInvokePending = false;
        try
        {
            if (!CheckAppOpenToShow() || !Ads.isReadyToShowAppOpen) return;
            if (_network.IsAppOpenAdReady(Ads.appOpenAdUnitId)) ShowAppOpenIfReady();
            else Log.Info("MAX AppOpenAd not ready.");
        }
        catch (Exception ex)
        {
            _isAppOpenInvokePending = false;
            Log.Error("[MAX] Error trying to show AppOpenAd: " + ex.Message);
        }
    }

    /// <summary>
    /// Shows the app-open ad, or a static interstitial in its place when the facade says so. With
    /// no ad ready or the gate shut, it only asks for a load.
    /// </summary>
    public void ShowAppOpenIfReady()
    {
        if (!CheckAppOpenToShow()) return;
        var ads = Ads;
        if (ads.IsAppOpenAdReplacedWithStaticInterstitial() && ads.isReadyToShowAppOpen)
        {
            Log.Info("AppOpen ad replaced with static Interstitial...");
            // The gate shuts before the replacement starts. This adapter has no static
            // interstitials, so the facade looks to another one; HideLoadingForInterstitial is
            // passed for completion and failure alike and leads to the gate's reopening.
            ads.isReadyToShowAppOpen = false;
            ads.ShowStaticInterstitialForAppOpen(ads.HideLoadingForInterstitial);
            return;
        }
        var unit = ads.appOpenAdUnitId;
        if (!_network.IsAppOpenAdReady(unit) || !ads.isReadyToShowAppOpen)
        {
            _network.LoadAppOpenAd(unit);
            return;
        }
        ads.isReadyToShowAppOpen = false;
        _network.ShowAppOpenAd(unit);
        // Marks the banners for return before the facade hides them on all adapters, the rectangle
        // banner included. ChangeAppOpenStatusToShow reads the mark.
        _bannerIsHiddenForAppOpen = true;
        ads.HideBanner();
    }

    /// <summary>
    /// The end of every MAX full-screen ad: 1 s of real time later the outcome is delivered, the gate
    /// opens and banners hidden for an app-open ad come back.
    /// </summary>
    public IEnumerator ChangeAppOpenStatusToShow(Action<string>? action)
    {
        // Real time keeps the wait at one second even if the game's own time is paused or slowed.
        yield return new WaitForSecondsRealtime(CloseRoutineSeconds);
        // The facade may have gone during the wait; the result is then dropped, since there is no
        // gate left to open.
        if (!AdsManager.Instance.IsLive()) yield break;
        try
        {
            // Runs while the gate is still shut, so an app-open attempt made inside the game's
            // callback is turned away.
            action?.Invoke(AdStatusTexts.MaxOutcome);
        }
        catch (Exception ex)
        {
            // A failing game callback must not keep the gate shut for the rest of the run.
            Log.Error(GuardText + ex.Message);
        }
        var ads = Ads;
        ads.isReadyToShowAppOpen = true;
        // Interstitial and rewarded ads do not set this mark, so their end leaves the banners as
        // they are.
        if (_bannerIsHiddenForAppOpen)
        {
            ads.ShowBanner();
            _bannerIsHiddenForAppOpen = false;
        }
    }

    /// <summary>
    /// Only the move to the background is recorded here; OnApplicationFocus judges the return.
    /// Nothing is recorded when app-open ads are not this adapter's to show.
    /// </summary>
    protected override void OnApplicationPause(bool paused)
    {
        if (!paused || !CheckAppOpenToShow()) return;
        _appWasBackgrounded = true;
        _backgroundTimestamp = WallClock.UtcNow;
        Log.Info("MAX AppOpen: Application moved to background");
    }

    /// <summary>
    /// Decides whether a return to the foreground earns an app-open attempt: there must have been a
    /// recorded pause of at least 5 s, an open gate and no attempt already pending.
    /// </summary>
    protected override void OnApplicationFocus(bool focused)
    {
        if (!focused || !CheckAppOpenToShow()) return;
        if (!_appWasBackgrounded)
        {
            Log.Info("MAX AppOpen: App regained focus without backgrounding. Ignoring.");
            return;
        }
        // Cleared before the duration test, so each stay in the background is judged once, even
        // when it proves too short.
        _appWasBackgrounded = false;
        var seconds = (WallClock.UtcNow - _backgroundTimestamp).TotalSeconds;
        Log.Info(string.Format(CultureInfo.InvariantCulture, "MAX AppOpen: App was in background for {0:F2} seconds", seconds));
        // A stay of 4.9 s is ignored, while one of exactly 5 s goes on.
        if (seconds < MinBackgroundSeconds)
        {
            Log.Info("MAX AppOpen: Ignoring AppOpen. Background duration too short.");
            return;
        }
        var ads = Ads;
        if (!ads.isReadyToShowAppOpen) return;
        // Uses up the one exemption in the first scene. Once the game scene has been entered, this
        // test no longer holds anything back.
        if (!_hasAppBeenLaunchedOnce && !ads.isSceneSwitchedForAppOpen)
        {
            _hasAppBeenLaunchedOnce = true;
            return;
        }
        if (!_isAppOpenInvokePending)
        {
            _isAppOpenInvokePending = true;
            // The cold-start attempt from OnAppOpenLoaded uses the same method without setting the
            // pending flag. Cancelling it here leaves a single attempt, 0.5 s from now.
            CancelInvoke(nameof(SafelyTryShowAppOpenAd));
            Invoke(nameof(SafelyTryShowAppOpenAd), AppOpenAttemptDelaySeconds);
            return;
        }
        Log.Info("MAX AppOpen: Invoke already pending.");
    }


    /// <summary>One paid impression: the analytics event first, then the attribution record.</summary>
    private void MaxRevenueReport(string? revenueLine, string? detailLine, MaxAdInfo? adInfo)
    {
        // Thrown before anything is logged or sent, so no partial record goes out; the guard in
        // Queue catches and logs it.
        if (adInfo is null) throw new InvalidOperationException("the paid impression carries no ad information");
        if (revenueLine is not null) Log.Info(revenueLine);
        // Each format passes the log lines it wants and null for the others. The detail line's
        // placeholders 0 to 4 are revenue, country, network, ad unit and placement; an unknown
        // country prints as empty text.
        if (detailLine is not null)
        {
            var country = _network.GetSdkConfiguration()?.CountryCode;
            Log.Info(string.Format(CultureInfo.InvariantCulture, detailLine, adInfo.Revenue, country, adInfo.NetworkName, adInfo.AdUnitIdentifier, adInfo.Placement));
        }
        // Without an analytics service this step is skipped and the attribution record below is
        // still made.
        AnalyticsManager.Service?.LogEvent(
            "ad_impression",
            new AnalyticsParameter("ad_platform", "AppLovin"),
            new AnalyticsParameter("ad_source", adInfo.NetworkName),
            new AnalyticsParameter("ad_unit_name", adInfo.AdUnitIdentifier),
            new AnalyticsParameter("ad_format", adInfo.AdFormat),
            new AnalyticsParameter("value", adInfo.Revenue),
            new AnalyticsParameter("currency", RevenueCurrency));
        var record = new AdRevenueRecord(AdRevenueSource.AppLovinMax);
        record.SetRevenue(adInfo.Revenue, RevenueCurrency);
        record.Network = adInfo.NetworkName;
        record.AdUnit = adInfo.AdUnitIdentifier;
        record.Placement = adInfo.Placement;
        AdAttribution.Service?.TrackAdRevenue(record);
    }


    /// <summary>Hands work to the main thread, where it runs inside the adapter's guard.</summary>
    private static void Queue(Action work) => MainThreadDispatcher.Enqueue(() =>
    {
        try
        {
            // An exception ends only this piece of work: the handler's remaining steps are
            // skipped, and the dispatcher does not see it.
            work();
        }
        catch (Exception ex)
        {
            Log.Error(GuardText + ex.Message);
        }
    });

    /// <summary>
    /// Doubles the wait with each failure in a row: attempt 1 gives 2 s, attempt 3 gives 8 s, and
    /// attempt 6 and later give 64 s.
    /// </summary>
    private static float RetryDelay(int attempt) => (float)Math.Pow(2, Math.Min(MaxRetryExponent, attempt));

    private static MaxAdViewPosition BannerPosition(BannerPlacement placement) => placement switch
    {
        BannerPlacement.Top => MaxAdViewPosition.TopCenter,
        BannerPlacement.Bottom => MaxAdViewPosition.BottomCenter,
        _ => MaxAdViewPosition.Centered,
    };

    /// <summary>
    /// TopCenter and Custom both take the last arm and give the top centre;
    /// rectBannerCustomPosition is not read here.
    /// </summary>
    private static MaxAdViewPosition MRecPosition(RectBannerPlacement placement) => placement switch
    {
        RectBannerPlacement.TopLeft => MaxAdViewPosition.TopLeft,
        RectBannerPlacement.TopRight => MaxAdViewPosition.TopRight,
        RectBannerPlacement.Center => MaxAdViewPosition.Centered,
        RectBannerPlacement.BottomLeft => MaxAdViewPosition.BottomLeft,
        RectBannerPlacement.BottomCenter => MaxAdViewPosition.BottomCenter,
        RectBannerPlacement.BottomRight => MaxAdViewPosition.BottomRight,
        _ => MaxAdViewPosition.TopCenter,
    };
}
