using System.Collections;
using System.Numerics;
using Seatwise.Engine.Core;
using Seatwise.Engine.Logging;
using Seatwise.Engine.Preferences;
using Seatwise.Engine.Scenes;
using Seatwise.Engine.Scheduling;
using Seatwise.Game.RemoteConfig;
using Seatwise.Services.RemoteConfig;

namespace Seatwise.Game.Ads;

/// <summary>
/// The game's one entry into advertising: every ad setting, the adapters, the timed switch from the
/// first scene to the game scene, the remote network choices, and the show, check and banner
/// requests that go out to the adapters. Placed in the first scene and kept across scene changes;
/// the first one created is kept for the run.
/// </summary>
public sealed class AdsManager : Component
{
    public enum NetworkType
    {
        None = 0,
        Admob = 1,
        Applovin = 2,
    }

    public enum Account
    {
        GooglePlay = 0,
        AppStore = 1,
        Amazon = 2,
        Web = 3,
        None = 4,
    }

    public enum BannerPlacement
    {
        Top = 0,
        Bottom = 1,
        TopRight = 2,
        TopLeft = 3,
        BottomRight = 4,
        BottomLeft = 5,
    }

    public enum BannerInitState
    {
        AutoInitialize = 0,
        ManualInitialize = 1,
        Disable = 2,
    }

    public enum BannerType
    {
        Adaptive = 0,
        Banner = 1,
    }

    public enum RectBannerPlacement
    {
        TopLeft = 0,
        TopCenter = 1,
        TopRight = 2,
        Center = 3,
        BottomLeft = 4,
        BottomCenter = 5,
        BottomRight = 6,
        Custom = 7,
    }

    public enum SplashSceneSwitcher
    {
        Enable = 0,
        Disable = 1,
    }

    public enum UserConsent
    {
        ShowConsent = 0,
        None = 1,
    }

    public enum AdmobAdPlacements
    {
        AppOpenPlacement = 0,
        RewardedPlacement = 1,
        AllPlacements = 2,
        None = 3,
    }

    public const string FirstOpenPref = "FirstOpen";
    public const string ConsentPref = "consent";

    private const int GameSceneIndex = 1;
    private const int MinSplashSceneSwitchTime = 1;
    private const int MaxSplashSceneSwitchTime = 12;
    private const float NoRewardPanelSeconds = 1.5f;
    private const float AdapterStartSpacingSeconds = 3f;
    private const float InternetPanelDelaySeconds = 1f;
    private const float LoadingPanelHideSeconds = 0.5f;

    /// <summary>The facade, set by the first one created; a later copy never replaces it.</summary>
    public static AdsManager? Instance;

    public string admobBannerID = "";
    public string admobRectBannerID = "";
    public List<string> admobInterstitialID = [];
    public List<string> admobStaticInterstitialID = [];
    public List<string> admobRewardedID = [];
    public string admobNativeID = "";
    public List<string> admobAppOpenID = new();
    public AdmobAdPlacements admobAdPlacement = AdmobAdPlacements.None;
    public bool enableAdmobTestAds;
    public string maxSdkKey = "ENTER_MAX_SDK_KEY_HERE";
    public string bannerAdUnitId = "ENTER_BANNER_AD_UNIT_ID_HERE";
    public string interstitialAdUnitId = "ENTER_INTERSTITIAL_AD_UNIT_ID_HERE";
    public string rewardedAdUnitId = "ENTER_REWARD_AD_UNIT_ID_HERE";
    public string appOpenAdUnitId = "ENTER_AppOpen_AD_UNIT_ID_HERE";
    public string mRecAdUnitId = "ENTER_MREC_AD_UNIT_ID_HERE";
    public bool enableApplovinTestAds;
    public Account accountName = Account.None;
    public BannerInitState bannerInitState = BannerInitState.AutoInitialize;
    public BannerPlacement bannerPlacement = BannerPlacement.Bottom;
    public BannerType bannerType = BannerType.Banner;
    public NetworkType bannerNetworkType = NetworkType.None;
    public NetworkType rectBannerNetworkType = NetworkType.None;
    public RectBannerPlacement rectBannerPlacement = RectBannerPlacement.TopCenter;
    public Vector2 rectBannerCustomPosition = Vector2.Zero;
    public NetworkType interstitialNetworkType = NetworkType.None;
    public NetworkType rewardedNetworkType = NetworkType.None;
    public NetworkType appOpenNetworkType = NetworkType.None;

    /// <summary>The app-open gate: true while no full-screen ad of either adapter is up.</summary>
    public bool isReadyToShowAppOpen = true;

    /// <summary>Set when the game scene is entered.</summary>
    public bool isSceneSwitchedForAppOpen;

    public int appOpenLowRamThresholdMB = 3072;
    private bool _checkSceneIsAlreadyInLoading;
    public SplashSceneSwitcher splashSceneSwitch = SplashSceneSwitcher.Disable;

    /// <summary>Seconds before the timed switch to the game scene, 1 to 12.</summary>
    public int splashSceneSwitchTime = 9;

    public Template? noRewardAdPanel;
    public UserConsent userConsent = UserConsent.None;
    public SceneObject? consentDialogue;
    public string privacyPolicyLink = "";
    public string termOfUseLink = "";
    private readonly List<IAdsProvider> _adsProviders = new();
    private int _userAge;
    private bool _isAllAdsProviderAdded;
    private bool _isSceneSwitchedCalled;
    public string bannerRemoteConfigId = "banner";
    public string rectBannerRemoteConfigId = "rectBanner";
    public string adaptiveBannerRemoteConfigId = "adaptiveBanner";
    public string interstitialRemoteConfigId = "interstitial";
    public string rewardRemoteConfigId = "reward";
    public string appOpenRemoteConfigId = "appOpen";
    public string replaceAppOpenAdId = "replaceAppOpenAd";
    public bool canReplaceAppOpenAd;
    public Template? loadingPanelForAppOpenReplacement;

    /// <summary>Both the remote key and the preference key of the internet check.</summary>
    public string internetConnectivity = "internetConnectivity";

    /// <summary>Whether the no-internet panel is in force.</summary>
    public bool internetConnectivityState;

    public Template? internetConnectivityPanelPrefab;
    private SceneObject? _internetConnectivityPanel;
    private SceneObject? _loadingPanelForAppOpenReplacement;

    /// <summary>The configuration of the last loaded notification, none included.</summary>
    public RemoteConfigService? FirebaseRemoteConfigObject;

    /// <summary>
    /// Makers of the ad adapters, in list order (MAX first, AdMob second). Each adds its adapter as a
    /// component of the facade's object, which it is given, and returns it. Empty: the game runs without ads.
    /// </summary>
    public List<Func<SceneObject, IAdsProvider>> adsProviderFactories = [];

    /// <summary>The adapters, in list order, once advertising has started.</summary>
    public IReadOnlyList<IAdsProvider> AdsProviders => _adsProviders;

    /// <summary>The device has at most <see cref="appOpenLowRamThresholdMB"/> of system memory.</summary>
    public bool IsLowEndDeviceForAppOpen => DeviceInfo.SystemMemorySize <= appOpenLowRamThresholdMB;

    /// <summary>
    /// Places a facade on its own root object of the first scene; <paramref name="configure"/> sets its
    /// fields before it wakes (settings, templates, <see cref="adsProviderFactories"/>).
    /// </summary>
    public static AdsManager Install(Scene scene, Action<AdsManager>? configure = null)
    {
        var holder = new SceneObject(nameof(AdsManager));
        var facade = new AdsManager();
        configure?.Invoke(facade);
        holder.AddComponent(facade);
        scene.Add(holder);
        return facade;
    }

    public void ShowInterstitial(Action<string>? onComplete = null, Action<string>? onSkipped = null, Action<string>? onFailed = null, string ironSourcePlacement = "")
    {
        FirstAvailable(static p => p.CheckInterstitialIsAvailable())?.ShowInterstitialAd(onComplete, onSkipped, onFailed);
    }

    public void ShowStaticInterstitial(Action<string>? onComplete = null, Action<string>? onSkipped = null, Action<string>? onFailed = null, string ironSourcePlacement = "")
    {
        FirstAvailable(static p => p.CheckStaticInterstitialIsAvailable())?.ShowStaticInterstitialAd(onComplete, onSkipped, onFailed);
    }

    /// <summary>
    /// Shows a rewarded ad from the first adapter that has one. The completion comes once, on the main
    /// thread, after the ad has closed with the reward earned; with no ad ready the no-reward panel
    /// shows for 1.5 s and nothing is called back.
    /// </summary>
    public void ShowRewardAd(Action<string>? onComplete = null, Action<string>? onSkipped = null, Action<string>? onFailed = null, string ironSourcePlacement = "")
    {
        if (accountName == Account.None) return;
        if (FirstAvailable(static p => p.CheckRewardIsAvailable()) is { } provider)
        {
            provider.ShowRewardedAd(onComplete, onSkipped, onFailed);
            return;
        }
        if (noRewardAdPanel is null) return;
        var panel = Instantiate(noRewardAdPanel, Transform);
        Destroy(panel, NoRewardPanelSeconds);
    }

    public bool CheckInterstitialIsAvailable() => FirstAvailable(static p => p.CheckInterstitialIsAvailable()) is not null;

    public bool CheckStaticInterstitialIsAvailable() => FirstAvailable(static p => p.CheckStaticInterstitialIsAvailable()) is not null;

    public bool CheckRewardIsAvailable() => FirstAvailable(static p => p.CheckRewardIsAvailable()) is not null;

    /// <summary>The first adapter, in list order, for which <paramref name="available"/> holds; none while ads are off.</summary>
    private IAdsProvider? FirstAvailable(Func<IAdsProvider, bool> available)
    {
        if (accountName == Account.None) return null;
        foreach (var provider in _adsProviders)
            if (available(provider)) return provider;
        return null;
    }

    public void ShowBanner(Action<string>? onComplete = null, Action<string>? onSkipped = null, Action<string>? onFailed = null)
    {
        if (accountName == Account.None) return;
        foreach (var provider in _adsProviders) provider.ShowBannerAd(onComplete, onSkipped, onFailed);
        if (RectBanner.Instance.IsLive()) RectBanner.Instance!.ShowRectBanner();
    }

    public void HideBanner()
    {
        if (accountName == Account.None) return;
        foreach (var provider in _adsProviders) provider.HideBanner();
        if (RectBanner.Instance.IsLive()) RectBanner.Instance!.HideRectBanner();
    }

    public void DestroyBanner()
    {
        if (accountName == Account.None) return;
        foreach (var provider in _adsProviders) provider.DestroyBanner();
    }

    public void ShowHideBanner()
    {
        if (accountName == Account.None) return;
        foreach (var provider in _adsProviders) provider.ShowHideBanner();
    }

    /// <summary>Loads the banner of every adapter but <paramref name="adProvider"/>, when banners load by themselves.</summary>
    public void LoadBannerAd(IAdsProvider? adProvider)
    {
        if (bannerInitState != BannerInitState.AutoInitialize) return;
        foreach (var provider in _adsProviders)
            if (!ReferenceEquals(provider, adProvider)) provider.LoadBannerAD();
    }

    /// <summary>True when an adapter other than <paramref name="adProvider"/> has its banner loaded.</summary>
    public bool CheckBannerIsAvailable(IAdsProvider? adProvider)
    {
        foreach (var provider in _adsProviders)
            if (!ReferenceEquals(provider, adProvider) && provider.CheckBannerIsAvailable()) return true;
        return false;
    }

    public void ShowBannerAtTop()
    {
        DestroyBanner();
        bannerPlacement = BannerPlacement.Top;
        ShowBanner();
    }

    public void ShowBannerAtBottom()
    {
        DestroyBanner();
        bannerPlacement = BannerPlacement.Bottom;
        ShowBanner();
    }

    public void ShowRectBanner()
    {
        try
        {
            foreach (var provider in _adsProviders) provider.ShowRectBanner();
        }
        catch (Exception ex)
        {
            Log.Info(ex.Message);
        }
    }

    public void HideRectBanner()
    {
        if (!SceneObject.ActiveInHierarchy) return;
        try
        {
            foreach (var provider in _adsProviders) provider.HideRectBanner();
        }
        catch (Exception ex)
        {
            Log.Info(ex.Message);
        }
    }

    /// <summary>The age handed over by the age dialog, 0 before that.</summary>
    public int GetUserCurrentAge() => _userAge;

    /// <summary>The age dialog's answer: a consent starts advertising on the scene's network choices if it has not started.</summary>
    public void OnConsentUser(bool consentStatus, int userAge)
    {
        if (!consentStatus || accountName == Account.None) return;
        Prefs.SetInt(ConsentPref, 1);
        _userAge = userAge;
        InitializeAds();
    }

    /// <summary>Shows the no-internet panel 1 s later when the check is on and the device is offline.</summary>
    public void CheckInternetConnectionStatus()
    {
        if (internetConnectivityState && DeviceInfo.InternetReachability == NetworkReachability.NotReachable)
            Invoke(nameof(ShowInternetConnectivityPanel), InternetPanelDelaySeconds);
    }

    /// <summary>From the second launch on, remote configuration may put the static interstitial in place of an app-open ad.</summary>
    public bool IsAppOpenAdReplacedWithStaticInterstitial() => canReplaceAppOpenAd && Prefs.GetInt(FirstOpenPref, 0) > 1;

    public void ShowStaticInterstitialForAppOpen(Action<string>? onComplete)
    {
        foreach (var provider in _adsProviders)
        {
            if (!provider.CheckStaticInterstitialIsAvailable()) continue;
            ShowLoadingForInterstitial();
            provider.ShowStaticInterstitialAd(onComplete, null, onComplete);
        }
    }

    public void ShowLoadingForInterstitial()
    {
        if (canReplaceAppOpenAd && _loadingPanelForAppOpenReplacement.IsLive()) _loadingPanelForAppOpenReplacement!.SetActive(true);
    }

    /// <summary>
    /// The end of a replacement's static interstitial: 0.5 s of real time later the loading panel goes
    /// off and, while the replacement is still allowed, the gate opens and the first scene may be left.
    /// </summary>
    public void HideLoadingForInterstitial(string callback)
    {
        // The panel goes off at every replacement's end, also when a remote update has just turned the replacement off.
        if (_loadingPanelForAppOpenReplacement.IsLive()) StartCoroutine(HideLoadingPanel(canReplaceAppOpenAd));
    }

    /// <summary>The end of the first app-open ad (or its replacement) while still in the first scene switches at once.</summary>
    public void LoadSceneOnAppOpenCloseOnStart()
    {
        if (_isSceneSwitchedCalled || isSceneSwitchedForAppOpen) return;
        _isSceneSwitchedCalled = true;
        if (splashSceneSwitch != SplashSceneSwitcher.Enable) return;
        CancelInvoke(nameof(LoadScene));
        LoadScene();
    }

    /// <summary>Forgets the facade and the rectangle-banner holder, for a fresh runtime in tests.</summary>
    internal static void ResetStatics()
    {
        Instance = null;
        RectBanner.Instance = null;
        AdAttribution.Service = null;
    }

    protected override void Awake()
    {
        if (Instance.IsLive())
        {
            Destroy(SceneObject);
            return;
        }
        MainThreadDispatcher.Init();
        Prefs.SetInt(FirstOpenPref, Prefs.GetInt(FirstOpenPref, 0) + 1);
        Instance = this;
        DontDestroyOnLoad(SceneObject);
        LoadMainScene();
        if (loadingPanelForAppOpenReplacement is not null)
            _loadingPanelForAppOpenReplacement = Instantiate(loadingPanelForAppOpenReplacement, Transform);
        RemoteConfigManager.FirebaseRemoteConfigLoadedEvent += OnFirebaseRemoteConfigLoaded;
        RemoteConfigManager.FirebaseRemoteConfigUpdatedEvent += OnFirebaseRemoteConfigUpdated;
    }

    private void LoadMainScene()
    {
        if (_checkSceneIsAlreadyInLoading) return;
        _checkSceneIsAlreadyInLoading = true;
        if (splashSceneSwitch != SplashSceneSwitcher.Enable) return;
        Invoke(nameof(LoadScene), Math.Clamp(splashSceneSwitchTime, MinSplashSceneSwitchTime, MaxSplashSceneSwitchTime));
    }

    private void LoadScene()
    {
        if (SceneManager.SceneCountInBuildSettings > 1) SceneManager.LoadScene(GameSceneIndex);
        isSceneSwitchedForAppOpen = true;
        if (bannerInitState == BannerInitState.AutoInitialize)
            foreach (var provider in _adsProviders) provider.LoadBannerAD();
        if (internetConnectivityPanelPrefab is not null)
            _internetConnectivityPanel = Instantiate(internetConnectivityPanelPrefab, Transform);
    }

    private void OnFirebaseRemoteConfigLoaded(RemoteConfigService? firebaseRemoteConfig)
    {
        // The notifications are static and never unsubscribed: a facade of an ended runtime must not act.
        if (!this.IsLive()) return;
        FirebaseRemoteConfigObject = firebaseRemoteConfig;
        SetAdNetworkValues(firebaseRemoteConfig, true);
        InternetConnectivity(firebaseRemoteConfig);
    }

    private void OnFirebaseRemoteConfigUpdated(RemoteConfigService? firebaseRemoteConfig)
    {
        if (!this.IsLive()) return;
        SetAdNetworkValues(firebaseRemoteConfig, false);
        InternetConnectivity(firebaseRemoteConfig);
    }

    private void SetAdNetworkValues(RemoteConfigService? firebaseRemoteConfig, bool initAds)
    {
        if (firebaseRemoteConfig is not null)
        {
            var keys = new HashSet<string>(firebaseRemoteConfig.Keys, StringComparer.Ordinal);
            bannerNetworkType = RemoteNetwork(firebaseRemoteConfig, keys, bannerRemoteConfigId, bannerNetworkType);
            rectBannerNetworkType = RemoteNetwork(firebaseRemoteConfig, keys, rectBannerRemoteConfigId, rectBannerNetworkType);
            interstitialNetworkType = RemoteNetwork(firebaseRemoteConfig, keys, interstitialRemoteConfigId, interstitialNetworkType);
            rewardedNetworkType = RemoteNetwork(firebaseRemoteConfig, keys, rewardRemoteConfigId, rewardedNetworkType);
            appOpenNetworkType = RemoteNetwork(firebaseRemoteConfig, keys, appOpenRemoteConfigId, appOpenNetworkType);
            bannerType = keys.Contains(adaptiveBannerRemoteConfigId) && firebaseRemoteConfig.GetValue(adaptiveBannerRemoteConfigId).BooleanValue
                ? BannerType.Adaptive
                : BannerType.Banner;
            canReplaceAppOpenAd = keys.Contains(replaceAppOpenAdId) && firebaseRemoteConfig.GetValue(replaceAppOpenAdId).BooleanValue;
        }
        else
        {
            bannerType = BannerType.Banner;
            canReplaceAppOpenAd = false;
        }
        if (initAds) InitializingAds();
    }

    private static NetworkType RemoteNetwork(RemoteConfigService config, HashSet<string> keys, string key, NetworkType current)
    {
        if (!keys.Contains(key)) return current;
        var text = config.GetValue(key).StringValue;
        // A value that is no whole number would read as 0, None, and switch the format's ads off unseen.
        if (!long.TryParse(text.Trim(), System.Globalization.NumberStyles.AllowLeadingSign, System.Globalization.CultureInfo.InvariantCulture, out var value))
        {
            Log.Warning($"Remote value \"{key}\" = \"{text}\" is not a whole number; the {key} network stays {current}");
            return current;
        }
        return value is >= (long)NetworkType.None and <= (long)NetworkType.Applovin ? (NetworkType)value : current;
    }

    private void InternetConnectivity(RemoteConfigService? firebaseRemoteConfig)
    {
        if (firebaseRemoteConfig is null) return;
        if (!firebaseRemoteConfig.Keys.Contains(internetConnectivity, StringComparer.Ordinal)) return;
        internetConnectivityState = firebaseRemoteConfig.GetValue(internetConnectivity).BooleanValue;
        Prefs.SetInt(internetConnectivity, internetConnectivityState ? 1 : 0);
    }

    private void InitializingAds()
    {
        if (_isAllAdsProviderAdded) return;
        isReadyToShowAppOpen = true;
        InitializeAds();
        internetConnectivityState = Prefs.GetInt(internetConnectivity, 0) == 1;
    }

    private void InitializeAds()
    {
        if (_isAllAdsProviderAdded) return;
        foreach (var factory in adsProviderFactories)
        {
            try
            {
                _adsProviders.Add(factory(SceneObject));
            }
            catch (Exception ex)
            {
                Log.Error($"{ex.GetType().Name}: {ex.Message} (AdsManager: an ad adapter could not be added)");
            }
        }
        _isAllAdsProviderAdded = true;
        StartCoroutine(InitializeAdEnumerator());
    }

    private IEnumerator InitializeAdEnumerator()
    {
        foreach (var provider in _adsProviders)
        {
            try
            {
                provider.Initialize();
            }
            catch (Exception ex)
            {
                // One network failing to start must not keep the next one from starting.
                Log.Error($"{ex.GetType().Name}: {ex.Message} (AdsManager: {provider.GetType().Name}.Initialize)");
            }
            yield return new WaitForSecondsRealtime(AdapterStartSpacingSeconds);
        }
    }

    private void ShowInternetConnectivityPanel()
    {
        if (_internetConnectivityPanel.IsLive()) _internetConnectivityPanel!.SetActive(true);
    }

    private IEnumerator HideLoadingPanel(bool replacementAllowed)
    {
        yield return new WaitForSecondsRealtime(LoadingPanelHideSeconds);
        if (replacementAllowed) isReadyToShowAppOpen = true;
        if (_loadingPanelForAppOpenReplacement.IsLive()) _loadingPanelForAppOpenReplacement!.SetActive(false);
        if (replacementAllowed) LoadSceneOnAppOpenCloseOnStart();
    }
}
