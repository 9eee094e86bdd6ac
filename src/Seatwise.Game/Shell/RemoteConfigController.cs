using System.Globalization;
using Seatwise.Engine.Audio;
using Seatwise.Engine.Core;
using Seatwise.Engine.Logging;
using Seatwise.Engine.Timing;
using Seatwise.Game.Ads;
using Seatwise.Game.Analytics;
using Seatwise.Game.Puzzle;
using Seatwise.Game.RemoteConfig;
using Seatwise.Services.Ads;
using Seatwise.Services.RemoteConfig;

namespace Seatwise.Game.Shell;

/// <summary>
/// Decides when the game asks for an interstitial: at the completion dialog or after Claim (by
/// <see cref="directAdOnComplete"/>), paced by level count or by a countdown of play time, and on a quit
/// to home by its own count. The pacing values are the scene's until a loaded remote configuration
/// replaces them. The game never waits for the ad.
/// </summary>
public sealed class RemoteConfigController : Component
{
    private const string LoadOnNextLevel = "Interstitial Load On Next Level ";
    private const string FailOnNextLevel = "Interstitial Fail On Next Level ";
    private const string LoadOnHome = "Interstitial Load On Home Level ";
    private const string FailOnHome = "Interstitial Fail On Home Level ";
    private const int DefaultStartCounter = 2;
    private const float DefaultAdTime = 60f;

    public string startAdCounter = "startAdCounter";
    public string adOnLevelComplete = "adOnLevelComplete";
    public string adOnHome = "adOnHome";
    public string directAd = "directAd";
    public string adStrategy = "adStrategy";
    public string startAdCounterForTime = "startAdCounterForTime";
    public string adTime = "adTime";

    /// <summary>Level-count strategy: completions counted since the last due one, for the whole run.</summary>
    public static int adsOnLevelShowCounter = 1;

    public bool checkTimeRunOut;
    public float timeCounter;
    public AudioMixer? mixer;
    public AudioSource? bgSound;
    public int startAdCounterValue = 2;
    public int adOnLevelValue = 2;
    public int adsOnHome = 2;
    public int startCounter;
    public float timeCount;
    public bool directAdOnComplete;
    public bool strategy;

    public static RemoteConfigController? Instance;

    public int homeAdCount = 1;

    /// <summary>The completion dialog has opened.</summary>
    public void OnLevelCompAdDirect()
    {
        if (!directAdOnComplete) return;
        if (strategy) ShowInterstitialAdForNextLevel();
        else if (checkTimeRunOut) ShowInterstitialFoTime();
    }

    /// <summary>The player pressed Claim on the completion dialog.</summary>
    public void OnLevelCompAdAfter()
    {
        if (directAdOnComplete) return;
        if (strategy) ShowInterstitialAdForNextLevel();
        else if (checkTimeRunOut) ShowInterstitialFoTime();
    }

    /// <summary>The player quit a level to the home screen.</summary>
    public void ShowInterstitialAdForHome()
    {
        Log.Info("Show Interstitial Ad For Home");
        // Due once the count reaches the setting, so a setting lowered below the count is due at the next
        // quit instead of never again; a setting of 0 or less is never due.
        if (adsOnHome <= 0 || homeAdCount < adsOnHome)
        {
            homeAdCount++;
            return;
        }
        var text = RequestInterstitial() ? LoadOnHome : FailOnHome;
        Report(text);
        homeAdCount = 1;
    }

    /// <summary>Forgets the run's level counter and the controller, for a fresh runtime in tests.</summary>
    internal static void ResetStatics()
    {
        adsOnLevelShowCounter = 1;
        Instance = null;
    }

    protected override void Awake() => Instance = this;

    protected override void Start() => RemoteConfigManager.FirebaseRemoteConfigLoadedEvent += OnFireBaseInitialized;

    protected override void Update()
    {
        if (strategy || checkTimeRunOut) return;
        if (!GameManager.Instance.IsLive() || GameManager.Instance.gameState != GameState.Gameplay) return;
        if (GameEconomy.Level < startCounter) return;
        if (timeCount <= 0) checkTimeRunOut = true;
        else timeCount -= Time.DeltaTime;
    }

    protected override void OnDestroy() => RemoteConfigManager.FirebaseRemoteConfigLoadedEvent -= OnFireBaseInitialized;

    private void OnFireBaseInitialized(RemoteConfigService? obj)
    {
        if (!this.IsLive()) return;
        var config = AdsManager.Instance.IsLive() ? AdsManager.Instance!.FirebaseRemoteConfigObject : null;
        if (config is not null)
        {
            Log.Info("Firebase Remote Config Loaded");
            startAdCounterValue = ReadInt(config, startAdCounter);
            adOnLevelValue = ReadInt(config, adOnLevelComplete);
            adsOnHome = ReadInt(config, adOnHome);
            directAdOnComplete = config.GetValue(directAd).BooleanValue;
            strategy = config.GetValue(adStrategy).BooleanValue;
        }
        MuteMaxAds();
        float length;
        if (config is not null)
        {
            startCounter = ReadInt(config, startAdCounterForTime);
            length = config.GetValue(adTime).LongValue;
        }
        else
        {
            startCounter = DefaultStartCounter;
            length = DefaultAdTime;
        }
        timeCount = length;
        timeCounter = length;
    }

    private void MuteMaxAds()
    {
        try
        {
            var max = SceneObject.Runtime.GetService<AdNetworkSimulators>()?.Max
                ?? throw new InvalidOperationException("the MAX service is not running");
            max.SetMuted(true);
        }
        catch (Exception ex)
        {
            Log.Info(ex.Message);
        }
    }

    private void ShowInterstitialAdForNextLevel()
    {
        Log.Info("Show Interstitial Ad For Next Level");
        if (GameEconomy.Level <= startAdCounterValue) return;
        if (adsOnLevelShowCounter < adOnLevelValue)
        {
            adsOnLevelShowCounter++;
            return;
        }
        Log.Info("AdShow");
        var text = RequestInterstitial() ? LoadOnNextLevel : FailOnNextLevel;
        Report(text);
        adsOnLevelShowCounter = 1;
    }

    private void ShowInterstitialFoTime()
    {
        Log.Info("Show Interstitial Fo Time");
        string text;
        if (RequestInterstitial())
        {
            checkTimeRunOut = false;
            timeCount = timeCounter;
            text = LoadOnNextLevel;
        }
        else
            text = FailOnNextLevel;
        Report(text);
    }

    /// <summary>Asks for an interstitial when one is ready; the game goes on at once either way.</summary>
    private static bool RequestInterstitial()
    {
        var ads = AdsManager.Instance;
        if (!ads.IsLive() || !ads!.CheckInterstitialIsAvailable()) return false;
        ads.ShowInterstitial();
        return true;
    }

    private static void Report(string text) =>
        AnalyticsManager.TriggerFirebaseEvent(text + GameEconomy.Level.ToString(CultureInfo.InvariantCulture));

    // A 64-bit value beyond the 32-bit range stops at the range's end rather than wrapping to another number.
    private static int ReadInt(RemoteConfigService config, string key) =>
        (int)Math.Clamp(config.GetValue(key).LongValue, int.MinValue, int.MaxValue);
}
