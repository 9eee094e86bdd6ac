/*
 * Runs two independent AdMob views, the banner in _bannerView and the medium rectangle in
 * _rectBannerView, each created only while its network setting selects AdMob. LoadBannerAD builds
 * a view, hooks its events and loads it; OnBannerLoaded then resets the retry delay, or
 * OnBannerLoadFailed schedules LoadBannerAD again. LoadRectBanner must have built the rectangle
 * before ShowRectBanner can load or show it. Successful loads, revenue reports and banner retries
 * are queued through EnqueueGuarded, while plain log lines are written directly in the event.
 */
using Seatwise.Engine.Logging;
using Seatwise.Services.Ads.AdMob;

namespace Seatwise.Game.Ads.Adapters;

/// <summary>The banner (one ad unit, retried 5 to 60 s apart) and the medium rectangle (created at the start, loaded at its first show).</summary>
public sealed partial class AdMobAdsProvider
{
    private const int FirstBannerRetrySeconds = 5;
    private const int MaxBannerRetrySeconds = 60;

    public void LoadBannerAD()
    {
        if (!CheckBannerToShow()) return;
        if (!_isInitialized)
        {
            Log.Info("AdMob: SDK not initialized yet, banner load queued.");
            // Set only after the network check has passed, so a load is never queued for a banner
            // that AdMob is not to serve.
            _pendingBannerLoad = true;
            return;
        }
        _pendingBannerLoad = false;
        var adUnitId = Ads.enableAdmobTestAds ? AdMobSampleAdUnits.Banner : Ads.admobBannerID;
        // Each load, retries included, builds a new view with its own handlers. The old one goes
        // first, since the field is its only reference here and is about to be overwritten.
        _bannerView?.Destroy();
        var position = BannerPosition();
        var safeWidth = _network.GetDeviceSafeWidth();
        // The adaptive size is used from a safe width of 1 upwards, the fixed size below that. The
        // setting BannerType.Banner then overrides both, and so does a value outside the
        // enumeration, which falls back to Banner.
        var size = safeWidth >= 1 ? AdSize.GetCurrentOrientationAnchoredAdaptiveBannerAdSizeWithWidth(safeWidth) : AdSize.Banner;
        if (AdSettingCheck.Member(ref Ads.bannerType, nameof(AdsManager.bannerType), AdsManager.BannerType.Banner) == AdsManager.BannerType.Banner)
            size = AdSize.Banner;
        _bannerView = _network.CreateBannerView(adUnitId, size, position);
        // The handlers go on before LoadAd, so no answer can arrive unheard.
        RegisterBannerEventHandlers();
        Log.Info("Loading banner ad.");
        try
        {
            _bannerView.LoadAd(CreateAdRequest());
        }
        catch (Exception ex)
        {
            Log.Error("Banner LoadAd exception: " + ex.Message);
            // An exception retries after the current delay and does not double it, unlike a
            // failure reported by the event.
            Invoke(nameof(LoadBannerAD), _bannerRetryAttempt);
        }
    }

    public bool CheckBannerToShow() =>
        AdSettingCheck.Member(ref Ads.bannerNetworkType, nameof(AdsManager.bannerNetworkType), AdsManager.NetworkType.None) == AdsManager.NetworkType.Admob;

    /// <summary>Shows the banner view, loaded or not, or starts loading one; the callbacks are never called.</summary>
    public bool ShowBannerAd(Action<string>? onCompleteCallBack, Action<string>? onSkippedCallBack, Action<string>? onFailedCallBack)
    {
        // The result is true when a view existed and was told to show, even if its ad has not
        // loaded. It is false when AdMob is not chosen or when a load was requested instead.
        if (!CheckBannerToShow()) return false;
        // Recorded before any load starts, so that OnBannerLoaded leaves the view visible in
        // manual mode.
        if (BannerInitState == AdsManager.BannerInitState.ManualInitialize) _checkBannerStateForManual = true;
        if (_bannerView is not null)
        {
            Log.Info("Showing banner Ad now ....");
            _bannerView.Show();
            return true;
        }
        Log.Info("Banner Ad is not loaded now loading...");
        LoadBannerAD();
        return false;
    }

    public void HideBanner()
    {
        // Withdraws the request, so a manual-mode banner whose load finishes after this call is
        // hidden by OnBannerLoaded.
        if (BannerInitState == AdsManager.BannerInitState.ManualInitialize) _checkBannerStateForManual = false;
        _bannerView?.Hide();
    }

    /// <summary>
    /// Shows an existing view and nothing more: it starts no load and leaves
    /// _checkBannerStateForManual as it was.
    /// </summary>
    public void ShowHideBanner()
    {
        if (CheckBannerToShow()) _bannerView?.Show();
    }

    /// <summary>Destroys the banner view; a retry already scheduled still runs.</summary>
    public void DestroyBanner()
    {
        _isBannerLoaded = false;
        _bannerView?.Destroy();
        // With the field null, the next ShowBannerAd starts a new load instead of calling a
        // destroyed view.
        _bannerView = null;
        Log.Info("Banner is destroyed");
    }

    /// <summary>
    /// Tells that an ad has loaded, not that it is visible: a banner hidden in manual mode still
    /// counts.
    /// </summary>
    public bool CheckBannerIsAvailable() => CheckBannerToShow() && _isBannerLoaded;

    public void RegisterBannerEventHandlers()
    {
        // The local ties the load handler to the view that raised the event, even if _bannerView
        // has been replaced before the queued action runs.
        var view = _bannerView;
        if (view is null) return;
        view.OnBannerAdLoaded += () => EnqueueGuarded(LoadCallbackGuard, () => OnBannerLoaded(view));
        view.OnBannerAdLoadFailed += error => EnqueueGuarded(LoadCallbackGuard, () => OnBannerLoadFailed(error));
        view.OnAdPaid += value =>
        {
            Log.Info(PaidText("Banner view paid {0} {1}.", value));
            EnqueueGuarded(LoadCallbackGuard, () => ReportRevenue(value, "banner", Ads.admobBannerID, _bannerView?.GetResponseInfo()));
        };
        LogViewEvents(view);
    }

    /// <summary>Creates the medium rectangle without loading it; its first show request loads it.</summary>
    public void LoadRectBanner()
    {
        if (!_isInitialized || !CheckRectBannerToShow()) return;
        var testAds = Ads.enableAdmobTestAds;
        // An empty ID is accepted with test ads, since the sample unit is used in its place.
        if (string.IsNullOrEmpty(Ads.admobRectBannerID) && !testAds)
        {
            Log.Info("Rect Banner ID is empty");
            return;
        }
        Log.Info("Creating Rect banner view");
        if (_rectBannerView is not null)
        {
            Log.Info("Destroying Rect banner view.");
            _rectBannerView.Destroy();
            _rectBannerView = null;
        }
        var adUnitId = testAds ? AdMobSampleAdUnits.AdaptiveBanner : Ads.admobRectBannerID;
        var placement = AdSettingCheck.Member(ref Ads.rectBannerPlacement, nameof(AdsManager.rectBannerPlacement), AdsManager.RectBannerPlacement.TopCenter);
        if (placement == AdsManager.RectBannerPlacement.Custom)
        {
            var custom = Ads.rectBannerCustomPosition;
            // The casts drop the fraction, so 12.9 becomes 12.
            _rectBannerView = _network.CreateBannerView(adUnitId, AdSize.MediumRectangle, (int)custom.X, (int)custom.Y);
        }
        else if (RectBannerPosition(placement) is { } position)
        {
            _rectBannerView = _network.CreateBannerView(adUnitId, AdSize.MediumRectangle, position);
        }
        else
        {
            // The field is null here, so a later ShowRectBanner has no view to load.
            Log.Info("No ad view found");
            return;
        }
        RegisterRectBannerEventHandlers();
    }

    public bool CheckRectBannerToShow() =>
        AdSettingCheck.Member(ref Ads.rectBannerNetworkType, nameof(AdsManager.rectBannerNetworkType), AdsManager.NetworkType.None) == AdsManager.NetworkType.Admob;

    public void ShowRectBanner()
    {
        if (!CheckRectBannerToShow()) return;
        if (_rectBannerLoaded)
        {
            Log.Info("Showing Loaded Rect banner ad.");
            if (_rectBannerView is null) Log.Info("The Rect banner view does not exist.");
            else _rectBannerView.Show();
            return;
        }
        // Until the load handler sets _rectBannerLoaded, each call asks for a load. That handler
        // makes no Show call itself; Show is called by the first request after it has run.
        var request = CreateAdRequest();
        Log.Info("Loading Rect banner ad.");
        _rectBannerView?.LoadAd(request);
    }

    public void HideRectBanner()
    {
        if (CheckRectBannerToShow()) _rectBannerView?.Hide();
    }

    public void RegisterRectBannerEventHandlers()
    {
        var view = _rectBannerView;
        if (view is null) return;
        view.OnBannerAdLoaded += () => EnqueueGuarded(SolarEngineGuard, () =>
        {
            Log.Info("Banner view loaded an ad with response : " + view.GetResponseInfo());
            _rectBannerLoaded = true;
        });
        // No retry is scheduled. After a failed first load the loaded flag is still false, so the
        // next ShowRectBanner tries again.
        view.OnBannerAdLoadFailed += static error => Log.Error("Banner view failed to load an ad with error : " + error);
        view.OnAdPaid += value =>
        {
            Log.Info(PaidText("Banner view paid {0} {1}.", value));
            EnqueueGuarded(SolarEngineGuard, () => ReportRevenue(value, "rect_banner", Ads.admobRectBannerID, _rectBannerView?.GetResponseInfo()));
        };
        LogViewEvents(view);
    }

    /// <summary>The events of a banner or rectangle view that only write a line, where the network raises them.</summary>
    private static void LogViewEvents(BannerView view)
    {
        // Both views share these handlers, so the lines do not tell which of them raised the
        // event.
        view.OnAdImpressionRecorded += static () => Log.Info("Banner view recorded an impression.");
        view.OnAdClicked += static () => Log.Info("Banner view was clicked.");
        view.OnAdFullScreenContentOpened += static () => Log.Info("Banner view full screen content opened.");
        view.OnAdFullScreenContentClosed += static () => Log.Info("Banner view full screen content closed.");
    }

    private void OnBannerLoaded(BannerView view)
    {
        Log.Info("Banner view loaded an ad with response : " + view.GetResponseInfo());
        // In manual mode a load can finish before ShowBannerAd has been called, or after
        // HideBanner; the view is then hidden until it is asked for.
        if (BannerInitState == AdsManager.BannerInitState.ManualInitialize && !_checkBannerStateForManual)
        {
            Log.Info("Hide Banner on load for manual initialization...");
            view.Hide();
        }
        _isBannerLoaded = true;
        _bannerRetryAttempt = FirstBannerRetrySeconds;
    }

    private void OnBannerLoadFailed(LoadAdError error)
    {
        Log.Error("Banner view failed to load an ad with error : " + error);
        Invoke(nameof(LoadBannerAD), _bannerRetryAttempt);
        Log.Error("Banner view loading after : " + _bannerRetryAttempt + " seconds");
        // Doubled after the retry is scheduled, so from 5 the waits run 5, 10, 20, 40, 60, 60: the
        // fifth would be 80 and is capped. A successful load goes back to 5.
        _bannerRetryAttempt = Math.Min(2 * _bannerRetryAttempt, MaxBannerRetrySeconds);
    }

    private static AdPosition BannerPosition() =>
        AdSettingCheck.Member(ref Ads.bannerPlacement, nameof(AdsManager.bannerPlacement), AdsManager.BannerPlacement.Bottom) switch
    {
        AdsManager.BannerPlacement.Top => AdPosition.Top,
        AdsManager.BannerPlacement.TopRight => AdPosition.TopRight,
        AdsManager.BannerPlacement.TopLeft => AdPosition.TopLeft,
        AdsManager.BannerPlacement.BottomRight => AdPosition.BottomRight,
        AdsManager.BannerPlacement.BottomLeft => AdPosition.BottomLeft,
        _ => AdPosition.Bottom,
    };

    /// <summary>
    /// Unlike BannerPosition it has no default: null makes LoadRectBanner create no view. Custom is
    /// handled before this is called.
    /// </summary>
    private static AdPosition? RectBannerPosition(AdsManager.RectBannerPlacement placement) => placement switch
    {
        AdsManager.RectBannerPlacement.TopLeft => AdPosition.TopLeft,
        AdsManager.RectBannerPlacement.TopCenter => AdPosition.Top,
        AdsManager.RectBannerPlacement.TopRight => AdPosition.TopRight,
        AdsManager.RectBannerPlacement.Center => AdPosition.Center,
        AdsManager.RectBannerPlacement.BottomLeft => AdPosition.BottomLeft,
        AdsManager.RectBannerPlacement.BottomCenter => AdPosition.Bottom,
        AdsManager.RectBannerPlacement.BottomRight => AdPosition.BottomRight,
        _ => null,
    };
}
