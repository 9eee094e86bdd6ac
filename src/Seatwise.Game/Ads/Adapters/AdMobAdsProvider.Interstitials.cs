/*
 * Runs both interstitial slots through one set of slot-driven methods, so a change to the shared
 * path affects both. A load passes the gates in LoadInterstitialSlot, and the answer in
 * OnInterstitialSlotLoaded either stores the ad and attaches its events or schedules a retry on
 * the next ad unit. A show stores the callbacks and closes the app-open gate. The close or failure
 * event then reports the outcome through the dispatcher and schedules EnableAppOpenCheck, which
 * reopens that gate.
 */
using Seatwise.Engine.Logging;
using Seatwise.Services.Ads.AdMob;

namespace Seatwise.Game.Ads.Adapters;

/// <summary>
/// The interstitial and the static interstitial: two independent slots with their own waterfalls
/// that share one pair of show callbacks. The static slot has no network choice of its own.
/// </summary>
public sealed partial class AdMobAdsProvider
{
    /// <summary>
    /// Seconds from the close of an ad to EnableAppOpenCheck; the rewarded flow uses both of these
    /// delays too.
    /// </summary>
    private const float CloseRearmSeconds = 1f;
    private const float DisplayFailureRearmSeconds = 0.5f;

    public void LoadInterstitialAD() => LoadInterstitialSlot(AdMobInterstitialSlot.Interstitial);

    public void LoadStaticInterstitialAD() => LoadInterstitialSlot(AdMobInterstitialSlot.Static);

    /// <summary>
    /// The setting is read on every call, so switching networks takes effect at the next check or
    /// show.
    /// </summary>
    public bool CheckInterstitialToShow() =>
        AdSettingCheck.Member(ref Ads.interstitialNetworkType, nameof(AdsManager.interstitialNetworkType), AdsManager.NetworkType.None) == AdsManager.NetworkType.Admob;

    public bool CheckInterstitialIsAvailable() => CheckInterstitialToShow() && _interstitialAd is not null && _interstitialAd.CanShowAd();

    public bool CheckStaticInterstitialIsAvailable() => _staticInterstitialAd is not null && _staticInterstitialAd.CanShowAd();

    /// <summary>
    /// True means only that the show was started; the outcome arrives later through the callbacks.
    /// On false no callback is stored or called, so the caller must handle that case itself.
    /// </summary>
    public bool ShowInterstitialAd(Action<string>? onCompleteCallBack, Action<string>? onSkippedCallBack, Action<string>? onFailedCallBack)
    {
        if (!CheckInterstitialToShow()) return false;
        if (_interstitialAd is null || !_interstitialAd.CanShowAd())
        {
            // A miss starts a load, so a later call can succeed; this call still returns false.
            LoadInterstitialAD();
            return false;
        }
        ShowInterstitialSlot(_interstitialAd, AdMobInterstitialSlot.Interstitial, onCompleteCallBack, onFailedCallBack);
        return true;
    }

    /// <summary>
    /// Needs a ready ad and, unlike the other slot, starts no load when there is none.
    /// </summary>
    public bool ShowStaticInterstitialAd(Action<string>? onCompleteCallBack, Action<string>? onSkippedCallBack, Action<string>? onFailedCallBack)
    {
        if (_staticInterstitialAd is null || !_staticInterstitialAd.CanShowAd()) return false;
        ShowInterstitialSlot(_staticInterstitialAd, AdMobInterstitialSlot.Static, onCompleteCallBack, onFailedCallBack);
        return true;
    }

    public void RegisterInterstitialEventHandlers(InterstitialAd ad, string adUnitId) => RegisterSlotEventHandlers(ad, adUnitId, AdMobInterstitialSlot.Interstitial);

    public void RegisterStaticInterstitialEventHandlers(InterstitialAd ad, string adUnitId) => RegisterSlotEventHandlers(ad, adUnitId, AdMobInterstitialSlot.Static);

    /// <summary>
    /// Returns a reference to the slot's field, not a copy, so assigning through it changes the
    /// adapter's own state. The three accessors below work the same way.
    /// </summary>
    private ref InterstitialAd? SlotAd(AdMobInterstitialSlot slot) => ref slot.IsStatic ? ref _staticInterstitialAd : ref _interstitialAd;

    private ref int SlotTier(AdMobInterstitialSlot slot) => ref slot.IsStatic ? ref _staticInterstitialTierIndex : ref _interstitialTierIndex;

    private ref int SlotRetryAttempt(AdMobInterstitialSlot slot) => ref slot.IsStatic ? ref _staticInterstitialRetryAttempt : ref _interstitialRetryAttempt;

    private ref bool SlotLoadInFlight(AdMobInterstitialSlot slot) => ref slot.IsStatic ? ref _staticInterstitialLoadInFlight : ref _interstitialLoadInFlight;

    private static List<string> SlotUnits(AdMobInterstitialSlot slot) => slot.IsStatic ? Ads.admobStaticInterstitialID : Ads.admobInterstitialID;

    /// <summary>
    /// The order of the checks matters: a ready ad is kept, one that can no longer show is
    /// destroyed and its field cleared, and only then are the unit list and pending work examined.
    /// </summary>
    private void LoadInterstitialSlot(AdMobInterstitialSlot slot)
    {
        if (!_isInitialized) return;
        ref var held = ref SlotAd(slot);
        if (held is not null)
        {
            if (held.CanShowAd())
            {
                Log.Info("Interstitial Ad already loaded and ready to show...");
                return;
            }
            held.Destroy();
            held = null;
        }
        Log.Info(slot.LoadStartText);
        var units = SlotUnits(slot);
        if (units.Count == 0)
        {
            Log.Info("Interstitial ID is empty...");
            return;
        }
        // Keeps one reload chain per slot: a request is dropped while an answer is awaited or a
        // retry is already scheduled.
        if (SlotLoadInFlight(slot) || IsInvoking(slot.RetryMethod)) return;
        // Test mode ignores the configured unit and tier, but the list must still hold an entry to
        // get past the empty check above.
        var adUnitId = Ads.enableAdmobTestAds ? AdMobSampleAdUnits.Interstitial : UnitAt(units, SlotTier(slot));
        InterstitialAd.Load(_network, adUnitId, CreateAdRequest(), (ad, error) => OnInterstitialSlotLoaded(slot, ad, error, adUnitId));
        SlotLoadInFlight(slot) = true;
    }

    /// <summary>Runs where the network answers (on the main thread), without the dispatcher and without a guard.</summary>
    private void OnInterstitialSlotLoaded(AdMobInterstitialSlot slot, InterstitialAd? ad, LoadAdError? error, string adUnitId)
    {
        // Cleared before the outcome is examined, because the scheduled retry would otherwise be
        // refused by the in-flight check.
        SlotLoadInFlight(slot) = false;
        if (error is not null || ad is null)
        {
            Log.Error(error is not null ? slot.LoadErrorText + error : slot.EmptyAnswerText);
            // Worked example with three units, starting from tier 0: the first failure gives
            // attempt 1, tier 1 and a 2 s delay; the second gives tier 2 and 4 s; the third wraps
            // to tier 0 and waits 8 s.
            var attempt = ++SlotRetryAttempt(slot);
            SlotTier(slot) = NextTier(SlotTier(slot), SlotUnits(slot).Count);
            Invoke(slot.RetryMethod, RetryDelay(attempt));
            if (!slot.IsStatic) Log.Error("Interstitial ad loading after : " + attempt);
            return;
        }
        Log.Info(slot.LoadedText + ad.GetResponseInfo());
        SlotAd(slot) = ad;
        // A success ends the failure streak, so the next load starts at the first unit and the
        // next failure waits 2 s again.
        SlotRetryAttempt(slot) = 0;
        SlotTier(slot) = 0;
        if (slot.IsStatic) RegisterStaticInterstitialEventHandlers(ad, adUnitId);
        else RegisterInterstitialEventHandlers(ad, adUnitId);
    }

    private void ShowInterstitialSlot(InterstitialAd ad, AdMobInterstitialSlot slot, Action<string>? onCompleteCallBack, Action<string>? onFailedCallBack)
    {
        // Stored before Show, so that the close and failure handlers find this show's callbacks.
        // Both slots write the same two fields, so a show replaces whatever the other slot left
        // there.
        _onCompleteInterstitialAdCallBack = onCompleteCallBack;
        _onFailedInterstitialAdCallBack = onFailedCallBack;
        Ads.isReadyToShowAppOpen = false;
        Log.Info(slot.ShowText);
        ad.Show();
    }

    private void RegisterSlotEventHandlers(InterstitialAd ad, string adUnitId, AdMobInterstitialSlot slot)
    {
        ad.OnAdPaid += value =>
        {
            Log.Info(PaidText(slot.PaidText, value));
            // ReportRevenue throws when the response information or its loaded adapter is missing;
            // the guard turns that into a log entry.
            EnqueueGuarded(AdjustGuard, () => ReportRevenue(value, slot.RevenueFormat, adUnitId, ad.GetResponseInfo()));
        };
        ad.OnAdImpressionRecorded += () => Log.Info(slot.ImpressionText);
        ad.OnAdClicked += () => Log.Info(slot.ClickedText);
        ad.OnAdFullScreenContentOpened += () => Log.Info(slot.OpenedText);
        ad.OnAdFullScreenContentClosed += () => EnqueueGuarded(LoadCallbackGuard, () => OnInterstitialSlotClosed(slot));
        ad.OnAdFullScreenContentFailed += error => EnqueueGuarded(LoadCallbackGuard, () => OnInterstitialSlotFailed(slot, error));
    }

    private void OnInterstitialSlotClosed(AdMobInterstitialSlot slot)
    {
        Log.Info(slot.ClosedText);
        _onCompleteInterstitialAdCallBack?.Invoke(slot.CompletionText);
        _onCompleteInterstitialAdCallBack = null;
        _onFailedInterstitialAdCallBack = null;
        // With AllPlacements this step also reloads the slot; with another placement nothing is
        // loaded from here.
        Invoke(nameof(EnableAppOpenCheck), CloseRearmSeconds);
    }

    private void OnInterstitialSlotFailed(AdMobInterstitialSlot slot, AdError? error)
    {
        Log.Error(slot.DisplayFailureText + error);
        _onFailedInterstitialAdCallBack?.Invoke(slot.FailureText);
        Invoke(nameof(EnableAppOpenCheck), DisplayFailureRearmSeconds);
        _onCompleteInterstitialAdCallBack = null;
        _onFailedInterstitialAdCallBack = null;
    }
}
