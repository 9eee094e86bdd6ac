/*
 * Keeps one AdMob app-open ad in _appOpenAd and runs it through a loop of load, show and reload.
 * LoadAppOpenAD requests a unit, OnAppOpenAdLoaded stores the answer, and an ad that closes or
 * fails on screen starts the next load. Both automatic triggers, the first successful load and a
 * return to the window, schedule SafelyTryShowAppOpenAd, which goes on to ShowAppOpenAD. That
 * method clears the shared flag isReadyToShowAppOpen with each show, and the close and failure
 * handlers then schedule EnableAppOpenCheck.
 */
using System.Globalization;
using Seatwise.Engine.Core;
using Seatwise.Engine.Logging;
using Seatwise.Engine.Timing;
using Seatwise.Services.Ads.AdMob;

namespace Seatwise.Game.Ads.Adapters;

/// <summary>
/// App-open ads: the unit list walked one success at a time, the cold-start show in the first scene,
/// the show after a long enough return to the window, and the static interstitial in their place
/// from the second launch when remote configuration allows it.
/// </summary>
public sealed partial class AdMobAdsProvider
{
    private const string AppOpenLoadGuard = "AppOpen: [Admob LoadCallback] Exception: ";
    private const string AppOpenGuard = "AppOpen: [Admob] SolarEngine crash prevented: ";
    private const float AppOpenAttemptDelaySeconds = 0.5f;
    private const double MinBackgroundSeconds = 5.0;

    /// <summary>App-open ads only on the chosen network and on devices above the memory threshold.</summary>
    public bool CheckAppOpenToShow() =>
        AdsManager.Instance.IsLive()
        && AdSettingCheck.Member(ref Ads.appOpenNetworkType, nameof(AdsManager.appOpenNetworkType), AdsManager.NetworkType.None) == AdsManager.NetworkType.Admob
        && DeviceInfo.SystemMemorySize > Ads.appOpenLowRamThresholdMB;

    /// <summary>Drops the held ad and loads the unit of the current tier; the answer comes through the dispatcher.</summary>
    public void LoadAppOpenAD()
    {
        // A call before initialisation is dropped, not queued as in LoadBannerAD, so it has to be
        // made again once the SDK is ready.
        if (!_isInitialized) return;
        if (_appOpenAd is not null)
        {
            // The field is emptied before the request goes out, so until a load succeeds, retries
            // included, a show attempt finds no ad.
            _appOpenAd.Destroy();
            _appOpenAd = null;
        }
        Log.Info("AppOpen: Loading app open ad.");
        var units = Ads.admobAppOpenID;
        if (units.Count == 0)
        {
            Log.Info("AppOpen: App Open ID is empty...");
            return;
        }
        // The index moves only after a successful load, so a retry after a failure asks for the
        // same unit. Sample ads still need a non-empty list, because the empty check comes first.
        var adUnitId = Ads.enableAdmobTestAds ? AdMobSampleAdUnits.AppOpen : UnitAt(units, _appOpenTierIndex);
        // The unit ID is captured because _appOpenTierIndex has already moved on by the time this
        // ad's revenue is reported.
        AppOpenAd.Load(_network, adUnitId, CreateAdRequest(), (ad, error) =>
            EnqueueGuarded(AppOpenLoadGuard, () => OnAppOpenAdLoaded(ad, error, adUnitId)));
    }

    public void RegisterAppOpenADEventHandlers(AppOpenAd ad, string adUnitId)
    {
        ad.OnAdPaid += value =>
        {
            Log.Info(PaidText("AppOpen: App open ad paid {0} {1}.", value));
            EnqueueGuarded(AppOpenGuard, () => ReportRevenue(value, "app_open", adUnitId, ad.GetResponseInfo()));
        };
        ad.OnAdImpressionRecorded += static () => Log.Info("App open ad recorded an impression.");
        ad.OnAdClicked += static () => Log.Info("App open ad was clicked.");
        ad.OnAdFullScreenContentOpened += static () => Log.Info("App open ad full screen content opened.");
        ad.OnAdFullScreenContentClosed += () => EnqueueGuarded(AppOpenGuard, OnAppOpenClosed);
        ad.OnAdFullScreenContentFailed += error =>
        {
            Log.Error("AppOpen: App open ad failed to open full screen content with error : " + error);
            MainThreadDispatcher.Enqueue(OnAppOpenFailed);
        };
    }

    /// <summary>The attempt scheduled by the cold start or by a return to the window.</summary>
    public void SafelyTryShowAppOpenAd()
    {
        // Cleared first, so that an early return or an exception below cannot leave it set and
        // block the attempts of later returns.
        _isAppOpenInvokePending = false;
        try
        {
            if (!AdsManager.Instance.IsLive() || !Ads.isReadyToShowAppOpen) return;
            if (_appOpenAd is not null && _appOpenAd.CanShowAd())
            {
                Log.Info("AppOpen: Reseting the App Open Invoke Pending.");
                _isAppOpenInvokePending = false;
                ShowAppOpenAD();
                return;
            }
            Log.Info("AppOpen: AppOpenAd not ready.");
            // A held ad that went stale would block app-open ads for the rest of the run: nothing else loads again.
            if (_appOpenAd is not null) LoadAppOpenAD();
        }
        catch (Exception ex)
        {
            Log.Error("AppOpen: [AdMob] Error trying to show AppOpenAd: " + ex.Message);
        }
    }

    public void ShowAppOpenAD()
    {
        if (!CheckAppOpenToShow()) return;
        var ads = Ads;
        // Tested before the held ad, which stays loaded and unshown when the static interstitial
        // takes its place.
        if (ads.IsAppOpenAdReplacedWithStaticInterstitial() && ads.isReadyToShowAppOpen)
        {
            Log.Info("AppOpen: AppOpen ad replaced with static Interstitial...");
            ads.ShowStaticInterstitialForAppOpen(ads.HideLoadingForInterstitial);
            ads.isReadyToShowAppOpen = false;
            return;
        }
        if (ads.isReadyToShowAppOpen && _appOpenAd is not null && _appOpenAd.CanShowAd())
        {
            ads.isReadyToShowAppOpen = false;
            Log.Info("AppOpen: Showing App Open AD");
            ads.HideBanner();
            _appOpenAd.Show();
            return;
        }
        // Reached when the ready flag is down or no showable ad is held; the load replaces
        // whatever is held.
        LoadAppOpenAD();
        Log.Error("AppOpen: App open ad is not ready yet.");
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (!paused || !CheckAppOpenToShow()) return;
        _appWasBackgrounded = true;
        _backgroundTimestamp = WallClock.UtcNow;
        Log.Info("AppOpen: Application moved to background");
    }

    protected override void OnApplicationFocus(bool focused)
    {
        if (!focused || !CheckAppOpenToShow()) return;
        if (!_appWasBackgrounded)
        {
            Log.Info("AppOpen: App regained focus without backgrounding. Ignoring.");
            return;
        }
        // One pause serves one focus gain, even if a check below turns the show down.
        _appWasBackgrounded = false;
        var seconds = (WallClock.UtcNow - _backgroundTimestamp).TotalSeconds;
        Log.Info(string.Format(CultureInfo.InvariantCulture, "AppOpen: App was in background for {0:F2} seconds", seconds));
        // An absence of 4.9 s is refused and one of exactly 5 s passes. A clock set back meanwhile
        // can give a negative time, which is refused too.
        if (seconds < MinBackgroundSeconds)
        {
            Log.Info("AppOpen: Ignoring AppOpen. Background duration too short.");
            return;
        }
        var ads = Ads;
        if (!ads.isReadyToShowAppOpen) return;
        // Before a scene switch, the first return that gets this far only sets the flag, and the
        // second may show an ad. Returns under 5 s stop earlier and do not use it up.
        if (!_hasAppBeenLaunchedOnce && !ads.isSceneSwitchedForAppOpen)
        {
            _hasAppBeenLaunchedOnce = true;
            Log.Info("AppOpen: App is launched for the first time so ignoring the App Open From AplicationFocus");
            return;
        }
        if (!_isAppOpenInvokePending)
        {
            _isAppOpenInvokePending = true;
            Log.Info("AppOpen: Showing App open Ad");
            // The cold-start attempt is scheduled without setting the pending flag, so it may
            // still be waiting; cancelling by name leaves a single attempt.
            CancelInvoke(nameof(SafelyTryShowAppOpenAd));
            Invoke(nameof(SafelyTryShowAppOpenAd), AppOpenAttemptDelaySeconds);
            return;
        }
        Log.Info("AppOpen: Returning from AppOpen Ad Invoke Pending");
    }

    private void OnAppOpenAdLoaded(AppOpenAd? ad, LoadAdError? error, string adUnitId)
    {
        if (error is not null || ad is null)
        {
            Log.Error(error is not null
                ? "AppOpen: App open ad failed to load an ad with error : " + error
                : "AppOpen: Unexpected error: App open ad load event fired with  null ad and null error.");
            _appOpenRetryAttempt++;
            Invoke(nameof(LoadAppOpenAD), RetryDelay(_appOpenRetryAttempt));
            Log.Info("AppOpen: App Open ad loading after : " + _appOpenRetryAttempt.ToString(CultureInfo.InvariantCulture));
            return;
        }
        Log.Info("AppOpen: App open ad loaded with response : " + ad.GetResponseInfo());
        _appOpenAd = ad;
        _appOpenTierIndex = NextTier(_appOpenTierIndex, Ads.admobAppOpenID.Count);
        RegisterAppOpenADEventHandlers(ad, adUnitId);
        var ads = Ads;
        // The cold-start show is scheduled at most once, because the flag is set when the attempt
        // is scheduled and not when an ad appears. Ads from later loads are held for a return to
        // the window.
        if (_showAppOpenOnFirstOpen || ads.isSceneSwitchedForAppOpen)
        {
            Log.Info(string.Format(CultureInfo.InvariantCulture, "AppOpen: Ignoring App Open Ad either App open is already shown {0} or scene switched {1}...", _showAppOpenOnFirstOpen, ads.isSceneSwitchedForAppOpen));
            return;
        }
        _showAppOpenOnFirstOpen = true;
        Log.Info("AppOpen: Showing App Open Ad for the first time on game launch...");
        Invoke(nameof(SafelyTryShowAppOpenAd), AppOpenAttemptDelaySeconds);
    }

    private void OnAppOpenClosed()
    {
        Log.Info("AppOpen: App open ad full screen content closed.");
        Invoke(nameof(EnableAppOpenCheck), CloseRearmSeconds);
        Ads.LoadSceneOnAppOpenCloseOnStart();
        // This also destroys the ad just closed. The index moved when that ad loaded, so the
        // request is for the unit NextTier chose then.
        LoadAppOpenAD();
    }

    private void OnAppOpenFailed()
    {
        // A failed show takes the same steps as a close, with its own re-arm delay, so the scene
        // call and the next load still happen.
        Invoke(nameof(EnableAppOpenCheck), DisplayFailureRearmSeconds);
        Ads.LoadSceneOnAppOpenCloseOnStart();
        LoadAppOpenAD();
    }
}
