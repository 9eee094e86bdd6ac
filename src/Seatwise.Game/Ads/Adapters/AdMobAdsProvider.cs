using System.Globalization;
using Seatwise.Engine.Core;
using Seatwise.Engine.Logging;
using Seatwise.Services.Ads.AdMob;

namespace Seatwise.Game.Ads.Adapters;

/// <summary>
/// The AdMob adapter: asks for consent, starts the network, loads each format through its ad-unit
/// waterfall with growing retry delays, and shows banners, the medium rectangle, the two interstitial
/// slots and rewarded ads for the facade. It lives on the facade's object and reads every setting
/// from <see cref="AdsManager.Instance"/> when an operation runs. The network raises its events on
/// the main thread; what changes state or calls back into the game is queued on the dispatcher and
/// guarded. The formats live in the other parts of this class, one file each.
/// </summary>
public sealed partial class AdMobAdsProvider : Component, IAdsProvider
{
    private const float ConsentFallbackSeconds = 3f;
    private const string LoadCallbackGuard = "[Admob LoadCallback] Exception: ";
    private const string AdjustGuard = "[Admob] Adjust crash prevented: ";
    private const string SolarEngineGuard = "[Admob] SolarEngine crash prevented: ";

    private readonly AdMobNetwork _network;

    // The whole data model of the adapter. The banner callbacks, the banner tier and the first-time
    // app-open flag are declared and never used.
#pragma warning disable CS0169, CS0414, CS0649
    private Action<string>? _onCompleteBannerAdCallBack;
    private Action<string>? _onFailedBannerAdCallBack;
    private Action<string>? _onSkippedBannerAdCallBack;
    private Action<string>? _onCompleteInterstitialAdCallBack;
    private Action<string>? _onFailedInterstitialAdCallBack;
    private Action<string>? _onCompleteRewardedAdCallBack;
    private Action<string>? _onFailedRewardedAdCallBack;
    private Action<string>? _onSkippedRewardedAdCallBack;
    private BannerView? _bannerView;
    private BannerView? _rectBannerView;
    private InterstitialAd? _interstitialAd;
    private InterstitialAd? _staticInterstitialAd;
    private RewardedAd? _rewardedAd;
    private AppOpenAd? _appOpenAd;
    private bool _showAppOpenOnFirstOpen;
    private int _appOpenTierIndex;
    private int _interstitialTierIndex;
    private int _staticInterstitialTierIndex;
    private int _bannerTierIndex;
    private int _rewardTierIndex;
    private int _interstitialRetryAttempt;
    private int _staticInterstitialRetryAttempt;
    private int _rewardedRetryAttempt;
    private int _bannerRetryAttempt = 5;
    private int _appOpenRetryAttempt;
    private bool _isBannerLoaded;
    private bool _rectBannerLoaded;
    private bool _isInitialized;
    private bool _pendingBannerLoad;
    private bool _rewardEarned;
    private bool _rewardFlowActive;
    private bool _hasAppBeenLaunchedOnce;
    private bool _checkBannerStateForManual;
    private bool _firstTimeAppOpenAdShow;
    private bool _appWasBackgrounded;
    private DateTime _backgroundTimestamp;
    private bool _isAppOpenInvokePending;
#pragma warning restore CS0169, CS0414, CS0649

    // One reload chain per full-screen slot: a load whose answer has not come yet.
    private bool _interstitialLoadInFlight;
    private bool _staticInterstitialLoadInFlight;
    private bool _rewardedLoadInFlight;

    public AdMobAdsProvider(AdMobNetwork network)
    {
        _network = network ?? throw new ArgumentNullException(nameof(network));
    }

    /// <summary>True once the network has started; loads are refused before.</summary>
    public bool IsInitialized => _isInitialized;

    private static AdsManager Ads => AdsManager.Instance ?? throw new InvalidOperationException("the AdMob adapter runs without an ads facade");

    private static AdsManager.AdmobAdPlacements AdPlacement =>
        AdSettingCheck.Member(ref Ads.admobAdPlacement, nameof(AdsManager.admobAdPlacement), AdsManager.AdmobAdPlacements.None);

    private static AdsManager.BannerInitState BannerInitState =>
        AdSettingCheck.Member(ref Ads.bannerInitState, nameof(AdsManager.bannerInitState), AdsManager.BannerInitState.AutoInitialize);

    /// <summary>Test-mode notice, then the consent flow; the network starts once consent allows it.</summary>
    public void Initialize()
    {
        if (Ads.enableAdmobTestAds) Log.Info("<color=red> Test Ads Enabled for Admob</color>");
        _network.ConsentInformation.Update(new ConsentRequestParameters { TagForUnderAgeOfConsent = false }, OnConsentInfoUpdated);
    }

    public void OnConsentInfoUpdated(FormError? consentError)
    {
        if (consentError is not null)
        {
            Log.Error("Error from OnConsentInfoUpdated Method start : " + consentError.Message);
            Invoke(nameof(InitializeAds), ConsentFallbackSeconds);
            return;
        }
        _network.ConsentForm.LoadAndShowConsentFormIfRequired(OnConsentFormAnswered);
    }

    /// <summary>Starts the network once; its answer loads the formats of <see cref="AdsManager.admobAdPlacement"/>.</summary>
    public void InitializeAds()
    {
        if (_isInitialized) return;
        _network.IosAppPauseOnBackground = true;
        _network.RaiseAdEventsOnMainThread = true;
        _network.SetRequestConfiguration(new RequestConfiguration());
        Log.Info("Google Mobile Ads Initializing.");
        _network.Initialize(OnInitializationComplete);
    }

    /// <summary>A fresh, empty request for every load.</summary>
    public AdRequest CreateAdRequest() => new();

    /// <summary>The next tier of a waterfall of <paramref name="count"/> ad units, back to 0 after the last.</summary>
    public static int NextTier(int current, int count) => count <= 0 ? 0 : (current + 1) % count;

    /// <summary>Loads the banner that was asked for before the network had started.</summary>
    public void TryLoadPendingBanner()
    {
        if (_pendingBannerLoad && BannerInitState != AdsManager.BannerInitState.Disable) LoadBannerAD();
    }

    public void LoadAdsPlacements()
    {
        if (_isInitialized && AdPlacement == AdsManager.AdmobAdPlacements.AllPlacements && BannerInitState != AdsManager.BannerInitState.Disable)
            LoadBannerAD();
    }

    private void OnConsentFormAnswered(FormError? formError)
    {
        if (formError is not null)
        {
            Log.Error("Error From Load and Show Form");
            Invoke(nameof(InitializeAds), ConsentFallbackSeconds);
            return;
        }
        if (!_network.ConsentInformation.CanRequestAds())
        {
            Log.Warning("Consent does not allow ad requests. Ads SDK will not be initialized.");
            return;
        }
        InitializeAds();
    }

    private void OnInitializationComplete(InitializationStatus? status)
    {
        // Two starts before the answer (the consent fallback and a late form) answer twice.
        if (_isInitialized) return;
        if (status is null)
        {
            Log.Error("Google Mobile Ads initialization failed.");
            return;
        }
        _isInitialized = true;
        Log.Info("Google Mobile Ads initialization complete.");
        TryLoadPendingBanner();
        switch (AdPlacement)
        {
            case AdsManager.AdmobAdPlacements.AppOpenPlacement:
                LoadAppOpenAD();
                break;
            case AdsManager.AdmobAdPlacements.RewardedPlacement:
                LoadRewardedAD();
                break;
            case AdsManager.AdmobAdPlacements.AllPlacements:
                LoadRewardedAD();
                LoadInterstitialAD();
                LoadStaticInterstitialAD();
                LoadAppOpenAD();
                LoadRectBanner();
                break;
        }
    }

    /// <summary>The ad unit of a waterfall's tier; a list that shrank since the tier was chosen wraps round.</summary>
    private static string UnitAt(List<string> units, int tier) => units[tier % units.Count];

    /// <summary>2, 4, 8 ... 64 s after the first, second, third ... failed load; 64 s from then on.</summary>
    private static float RetryDelay(int attempt) => (float)Math.Pow(2, Math.Min(6, attempt));

    private static string PaidText(string format, AdValue value) =>
        string.Format(CultureInfo.InvariantCulture, format, value.Value, value.CurrencyCode);

    /// <summary>Queues a step for the main thread inside a guard that logs an exception with the guard's prefix.</summary>
    private static void EnqueueGuarded(string guardPrefix, Action step) =>
        MainThreadDispatcher.Enqueue(() => Guarded(guardPrefix, step));

    private static void Guarded(string guardPrefix, Action step)
    {
        try
        {
            step();
        }
        catch (Exception ex)
        {
            Log.Error(guardPrefix + ex.Message);
        }
    }
}
