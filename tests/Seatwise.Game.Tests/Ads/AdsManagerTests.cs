/*
 * Drives the ads facade with two fake adapters that write their calls to one shared list, so a
 * test can check who was asked and in which order. StartFacade installs the facade in the first
 * scene and starts the game; StartedFacade also gives consent, which adds the adapters, and then
 * clears the list. Tests of remote configuration call WithRemoteDocument before StartFacade, so
 * its services are in place at launch. Time moves only when a test advances the host, and a
 * changed TimeScale tells scaled delays from real ones.
 */
using Seatwise.Engine.Core;
using Seatwise.Engine.Preferences;
using Seatwise.Game.Ads;
using Seatwise.Game.Analytics;
using Seatwise.Game.RemoteConfig;
using Seatwise.Game.Tests.Ads.Support;
using Seatwise.Services;
using Seatwise.Services.Analytics;
using Seatwise.Services.RemoteConfig;
using static Seatwise.Game.Ads.AdsManager;

namespace Seatwise.Game.Tests.Ads;

public sealed class AdsManagerTests : IDisposable
{
    private readonly TestGame _game = new(new PreferencesStore());
    /// <summary>
    /// Both fakes append here with their name in front, so one comparison covers the order across
    /// adapters as well as within one.
    /// </summary>
    private readonly List<string> _calls = [];
    private RemoteConfigService? _service;
    private FakeAdsProvider? _max;
    private FakeAdsProvider? _admob;

    /// <summary>
    /// The service goes first because it was built on the game's clock and data folder.
    /// </summary>
    public void Dispose()
    {
        _service?.Dispose();
        _game.Dispose();
    }

    /// <summary>
    /// Null until the facade runs its factories, which takes consent or a remote configuration
    /// notification. Reading it earlier throws with a clear message in place of a null reference.
    /// </summary>
    private FakeAdsProvider Max => _max ?? throw new InvalidOperationException("the adapters have not been added");

    private FakeAdsProvider AdMob => _admob ?? throw new InvalidOperationException("the adapters have not been added");

    private AdsManager StartFacade(Action<AdsManager>? configure = null)
    {
        AdsManager? facade = null;
        _game.InFirstScene(scene => facade = AdsManager.Install(scene, f =>
        {
            // The order of the factories is the order in which adapters are started and asked:
            // MAX, then AdMob.
            f.adsProviderFactories =
            [
                o => _max = o.AddComponent(new FakeAdsProvider("MAX", _calls)),
                o => _admob = o.AddComponent(new FakeAdsProvider("AdMob", _calls)),
            ];
            // Runs after the factories are set and inside Install, so a test can override them and
            // its choices are there before the first frame.
            configure?.Invoke(f);
        })).Start();
        return facade!;
    }

    /// <summary>A facade whose adapters were started by the age dialog's consent, with the call log cleared.</summary>
    private AdsManager StartedFacade(Action<AdsManager>? configure = null)
    {
        var facade = StartFacade(f =>
        {
            // Consent starts nothing without an account, so one is set by default; configure runs
            // later and may change it.
            f.accountName = Account.GooglePlay;
            configure?.Invoke(f);
        });
        _game.Host.Frame();
        facade.OnConsentUser(true, 21);
        // Drops MAX.Initialize from the list. AdMob is added by now but is initialized three
        // seconds later, so a test that advances that far finds AdMob.Initialize among its calls.
        _calls.Clear();
        return facade;
    }

    /// <summary>Analytics and remote configuration reading a document file (none: a file that does not exist).</summary>
    private void WithRemoteDocument(string? json)
    {
        var path = Path.Combine(_game.DataFolder, "remote-config.json");
        if (json is not null) File.WriteAllText(path, json);
        // Both static services have to be set before the managers are installed below.
        AnalyticsManager.Service = new AnalyticsService(_game.DataFolder, ServiceLog.None, _game.Host.Clock);
        _service = new RemoteConfigService(new RemoteConfigSettings { Address = path }, Path.Combine(_game.DataFolder, "service"), ServiceLog.None, _game.Host.Clock);
        RemoteConfigManager.Service = _service;
        // Only registers the installation; the game is started later by StartFacade.
        _game.InFirstScene(scene =>
        {
            AnalyticsManager.Install(scene, development: false);
            RemoteConfigManager.Install(scene);
        });
    }

    /// <summary>
    /// The builder runs for each instance, so every use of the template gets its own object, which
    /// tests find by name.
    /// </summary>
    private static Template Panel(string name, Action<SceneObject>? build = null) => new(name, () =>
    {
        var panel = new SceneObject(name);
        build?.Invoke(panel);
        return panel;
    });

    /// <summary>
    /// Two games on one preferences store stand for two launches: the count goes from 1 to 2. The
    /// second Install within the later launch adds nothing to it, otherwise the count would be 3.
    /// </summary>
    [Fact]
    public void EachLaunchCountsOnceAndALaterFacadeDestroysItself()
    {
        var store = new PreferencesStore();
        using (var first = new TestGame(store))
        {
            first.InFirstScene(scene => AdsManager.Install(scene)).Start();
            Assert.Equal(1, Prefs.GetInt(FirstOpenPref));
        }

        using var second = new TestGame(store);
        AdsManager? kept = null;
        second.InFirstScene(scene => kept = AdsManager.Install(scene, f => f.accountName = Account.Amazon)).Start();
        var copy = AdsManager.Install(second.Host.Runtime.Scenes.ActiveScene!, f => f.accountName = Account.Web);
        // The extra facade is gone once a frame has passed; the first one remains the Instance.
        second.Host.Frame();

        Assert.Equal(2, Prefs.GetInt(FirstOpenPref));
        Assert.Same(kept, AdsManager.Instance);
        Assert.False(copy.IsAlive);
        Assert.Single(SceneObject.FindObjectsOfType<MainThreadDispatcher>());
    }

    /// <summary>
    /// The delay is 9 scaled seconds, so at half speed it takes 18 real ones. The checks sit 0.1 s
    /// before and after that moment.
    /// </summary>
    [Theory]
    [InlineData(1f, 9)]
    [InlineData(0.5f, 18)]
    public void SplashSwitchLeavesTheFirstSceneAfterItsDelayInScaledTime(float timeScale, float seconds)
    {
        var facade = StartFacade(f => f.splashSceneSwitch = SplashSceneSwitcher.Enable);
        _game.Host.Runtime.Time.TimeScale = timeScale;

        _game.Host.Advance(seconds - 0.1f);
        Assert.Equal(0, _game.ActiveSceneIndex);
        Assert.False(facade.isSceneSwitchedForAppOpen);

        _game.Host.Advance(0.2f);
        Assert.Equal(1, _game.ActiveSceneIndex);
        Assert.True(facade.isSceneSwitchedForAppOpen);
        // The facade was installed in the first scene and has to survive leaving it.
        Assert.True(facade.IsAlive);
    }

    [Fact]
    public void DisabledSplashSwitchNeverLeavesTheFirstScene()
    {
        StartFacade();
        // Well past the nine seconds after which an enabled switch would have happened.
        _game.Host.Advance(30f);
        Assert.Equal(0, _game.ActiveSceneIndex);
    }

    [Fact]
    public void SceneSwitchLoadsEveryBannerAndBringsTheNoInternetPanelThatHidesItselfWhenNotNeeded()
    {
        var facade = StartedFacade(f =>
        {
            f.splashSceneSwitch = SplashSceneSwitcher.Enable;
            // Two seconds puts the switch before AdMob's start at three, so after 2.1 s the list
            // holds the banner loads and no AdMob.Initialize.
            f.splashSceneSwitchTime = 2;
            f.internetConnectivityPanelPrefab = Panel("No internet", p => p.AddComponent<InternetConnectivity>());
        });

        _game.Host.Advance(2.1f);
        var panel = facade.Transform.Find("No internet")!.SceneObject;

        Assert.Equal(["MAX.LoadBannerAD", "AdMob.LoadBannerAD"], _calls);
        // The panel was created with the switch but is already hidden, as the connectivity check
        // is off at this point.
        Assert.False(panel.ActiveSelf);

        facade.internetConnectivityState = true;
        DeviceInfo.InternetReachability = NetworkReachability.NotReachable;
        // The panel follows one second after the check: still hidden at 0.9 s, shown at 1.1 s. It
        // then stays for as long as the device is offline.
        facade.CheckInternetConnectionStatus();
        _game.Host.Advance(0.9f);
        Assert.False(panel.ActiveSelf);
        _game.Host.Advance(0.2f);
        Assert.True(panel.ActiveSelf);
        _game.Host.Advance(1f);
        Assert.True(panel.ActiveSelf);

        DeviceInfo.InternetReachability = NetworkReachability.ReachableViaLocalAreaNetwork;
        // A single frame with a connection is enough to hide it again.
        _game.Host.Frame();
        Assert.False(panel.ActiveSelf);
    }

    [Fact]
    public void FirstLoadedNotificationAppliesRemoteChoicesAndStartsTheAdaptersThreeRealSecondsApart()
    {
        // 2 selects Applovin and 0 selects None, while 5 and -1 are out of range and leave the
        // scene's choice. The scene sets Admob everywhere below, so each changed and each kept
        // network can be told apart.
        WithRemoteDocument("""{"banner": 2, "reward": 5, "interstitial": -1, "appOpen": 0, "replaceAppOpenAd": true, "internetConnectivity": true}""");
        var facade = StartFacade(f =>
        {
            f.bannerNetworkType = NetworkType.Admob;
            f.rewardedNetworkType = NetworkType.Admob;
            f.interstitialNetworkType = NetworkType.Admob;
            f.appOpenNetworkType = NetworkType.Admob;
            f.bannerType = BannerType.Adaptive;
        });
        _game.Host.Advance(0.2f);
        _game.PumpUntil(() => _max?.InitializedAt is not null, "the first adapter's start");
        // With scaled time stopped, AdMob can only start if the gap between adapters is counted in
        // real time.
        _game.Host.Runtime.Time.TimeScale = 0;

        Assert.Same(_service, facade.FirebaseRemoteConfigObject);
        Assert.Equal(
            (NetworkType.Applovin, NetworkType.Admob, NetworkType.Admob, NetworkType.None),
            (facade.bannerNetworkType, facade.rewardedNetworkType, facade.interstitialNetworkType, facade.appOpenNetworkType));
        // The scene chose Adaptive and the document has no entry for the type, yet it ends as
        // Banner; the launch without a document ends the same way.
        Assert.Equal(BannerType.Banner, facade.bannerType);
        Assert.True(facade.canReplaceAppOpenAd);
        Assert.True(facade.internetConnectivityState);
        Assert.Equal(1, Prefs.GetInt("internetConnectivity"));
        Assert.Null(AdMob.InitializedAt);

        // 2.9 s is just short of the three-second gap, and the further 0.2 s passes it.
        _game.Host.Advance(2.9f);
        Assert.Null(AdMob.InitializedAt);
        _game.Host.Advance(0.2f);
        Assert.Equal(3f, AdMob.InitializedAt!.Value - Max.InitializedAt!.Value, 0.05f);
        Assert.Equal(["MAX.Initialize", "AdMob.Initialize"], _calls);
    }

    /// <summary>
    /// A quoted name, a boolean and a number with a decimal point are all refused, even 2.0, whose
    /// value is whole. The second column is the text as the warning quotes it, without JSON quotes.
    /// </summary>
    [Theory]
    [InlineData("\"Applovin\"", "Applovin")]
    [InlineData("true", "true")]
    [InlineData("2.0", "2.0")]
    public void ARemoteNetworkChoiceThatIsNoWholeNumberKeepsTheSceneChoiceWithAWarningNamingTheKey(string json, string text)
    {
        // The valid banner entry shows that one refused key does not stop the others from being
        // applied.
        WithRemoteDocument($$"""{"reward": {{json}}, "banner": 2}""");
        var facade = StartFacade(f => f.rewardedNetworkType = NetworkType.Admob);
        _game.Host.Advance(0.2f);
        _game.PumpUntil(() => _max?.InitializedAt is not null, "the first adapter's start");

        Assert.Equal((NetworkType.Admob, NetworkType.Applovin), (facade.rewardedNetworkType, facade.bannerNetworkType));
        Assert.True(_game.Logged.Contains($"Remote value \"reward\" = \"{text}\" is not a whole number; the reward network stays Admob", Seatwise.Engine.Logging.LogLevel.Warning));
    }

    /// <summary>
    /// With no document the notifications carry no configuration. The first starts the adapters on
    /// the scene's networks; the second must not start them again.
    /// </summary>
    [Fact]
    public void LoadedNotificationsWithNoneStartTheAdaptersOnceOnTheSceneChoices()
    {
        WithRemoteDocument(null);
        var notifications = 0;
        RemoteConfigManager.FirebaseRemoteConfigLoadedEvent += _ => notifications++;
        var facade = StartFacade(f =>
        {
            f.bannerNetworkType = NetworkType.Admob;
            f.bannerType = BannerType.Adaptive;
            f.canReplaceAppOpenAd = true;
        });
        _game.Host.Advance(0.2f);
        _game.PumpUntil(() => _max?.InitializedAt is not null, "the first adapter's start");
        // Long enough for AdMob's delayed start as well, so the list below would show a repeated
        // Initialize from either adapter.
        _game.Host.Advance(30.5f);
        _game.PumpUntil(() => notifications == 2, "the second loaded notification");

        Assert.Null(facade.FirebaseRemoteConfigObject);
        Assert.Equal(NetworkType.Admob, facade.bannerNetworkType);
        Assert.Equal(BannerType.Banner, facade.bannerType);
        // Set to true above, so the notification without a configuration has turned it off.
        Assert.False(facade.canReplaceAppOpenAd);
        Assert.Equal(["MAX.Initialize", "AdMob.Initialize"], _calls);
        Assert.Equal(2, facade.AdsProviders.Count);
    }

    /// <summary>
    /// Goes through three answers: consent without an account, refusal with one, and consent with
    /// one. Only the last adds adapters and stores the answer and the age.
    /// </summary>
    [Fact]
    public void ConsentStartsTheAdaptersOnlyWithAnAccount()
    {
        var facade = StartFacade();
        _game.Host.Frame();

        facade.OnConsentUser(true, 30);
        // Five seconds rules out a start that is merely delayed.
        _game.Host.Advance(5f);
        Assert.Empty(_calls);
        Assert.False(Prefs.HasKey(ConsentPref));

        facade.accountName = Account.GooglePlay;
        facade.OnConsentUser(false, 30);
        Assert.Empty(facade.AdsProviders);

        facade.OnConsentUser(true, 30);
        Assert.Equal(1, Prefs.GetInt(ConsentPref));
        Assert.Equal(30, facade.GetUserCurrentAge());
        // MAX starts within the call itself; AdMob is not due for another three seconds.
        Assert.Equal(["MAX.Initialize"], _calls);
    }

    /// <summary>
    /// The second adapter is asked only if the first has no ad, and the request stops at the first
    /// that has one. With neither ready, both are asked and nothing is shown.
    /// </summary>
    [Theory]
    [InlineData(true, true, new[] { "MAX.CheckRewardIsAvailable", "MAX.ShowRewardedAd" })]
    [InlineData(false, true, new[] { "MAX.CheckRewardIsAvailable", "AdMob.CheckRewardIsAvailable", "AdMob.ShowRewardedAd" })]
    [InlineData(false, false, new[] { "MAX.CheckRewardIsAvailable", "AdMob.CheckRewardIsAvailable" })]
    public void RewardedRequestGoesToTheFirstAdapterWithAnAdAndOnlyToIt(bool maxReady, bool admobReady, string[] expected)
    {
        var facade = StartedFacade();
        Max.RewardReady = maxReady;
        AdMob.RewardReady = admobReady;
        Action<string> onComplete = _ => { };

        facade.ShowRewardAd(onComplete);

        Assert.Equal(expected, _calls);
        // Picks the expected shower by the same priority and checks that it got the caller's own
        // delegate, not a wrapper.
        if ((maxReady ? Max : admobReady ? AdMob : null) is { } shower) Assert.Same(onComplete, shower.LastOnComplete);
    }

    [Fact]
    public void NoRewardedAdShowsOneNoRewardPanelPerRequestForOneAndAHalfScaledSeconds()
    {
        var facade = StartedFacade(f => f.noRewardAdPanel = Panel("No reward"));
        var called = false;
        // Counts the children by name because Find returns a single match, while two requests
        // should leave two panels.
        int Panels() => Enumerable.Range(0, facade.Transform.ChildCount).Select(facade.Transform.GetChild).Count(t => t.SceneObject.Name == "No reward" && t.SceneObject.IsAlive);

        facade.ShowRewardAd(_ => called = true);
        facade.ShowRewardAd(_ => called = true);
        // Stopped scaled time must keep both panels up, however much real time passes. Once it
        // runs again they last 1.5 s: there at 1.3, gone at 1.6.
        _game.Host.Runtime.Time.TimeScale = 0;
        _game.Host.Advance(5f);
        Assert.Equal(2, Panels());

        _game.Host.Runtime.Time.TimeScale = 1;
        _game.Host.Advance(1.3f);
        Assert.Equal(2, Panels());
        _game.Host.Advance(0.3f);
        Assert.Equal(0, Panels());
        // A request that finds no ad never calls back, so a caller cannot take the callback as a
        // sign that the request is over.
        Assert.False(called);
    }

    [Fact]
    public void WithoutAnAccountFullScreenRequestsAndBannersDoNothing()
    {
        var facade = StartedFacade(f => f.noRewardAdPanel = Panel("No reward"));
        // Removed only after the adapters were started. Both ads are then marked ready, so the
        // empty call list proves that the account check comes before any adapter is asked.
        facade.accountName = Account.None;
        Max.InterstitialReady = true;
        Max.RewardReady = true;

        Assert.False(facade.CheckInterstitialIsAvailable());
        Assert.False(facade.CheckRewardIsAvailable());
        facade.ShowRewardAd(_ => { });
        facade.ShowInterstitial();
        facade.ShowBanner();
        facade.HideBanner();
        facade.DestroyBanner();
        facade.ShowHideBanner();
        _game.Host.Frame();

        Assert.Empty(_calls);
        Assert.Null(facade.Transform.Find("No reward"));
    }

    [Fact]
    public void BannerRequestsGoToEveryAdapterAndTheEnabledRectangleHolder()
    {
        var facade = StartedFacade();
        var holder = new SceneObject("Rect holder");
        // Inactive at first, so the first ShowBanner reaches the adapters' normal banners and no
        // rectangle calls.
        holder.SetActive(false);
        holder.AddComponent<RectBanner>();
        _game.Host.Runtime.Scenes.ActiveScene!.Add(holder);

        facade.ShowBanner();
        Assert.Equal(["MAX.ShowBannerAd", "AdMob.ShowBannerAd"], _calls);

        holder.SetActive(true);
        _calls.Clear();
        facade.ShowBannerAtTop();
        Assert.Equal(BannerPlacement.Top, facade.bannerPlacement);
        // A new placement destroys the existing banners before showing them again, adapter by
        // adapter, and the rectangles come last.
        Assert.Equal(["MAX.DestroyBanner", "AdMob.DestroyBanner", "MAX.ShowBannerAd", "AdMob.ShowBannerAd", "MAX.ShowRectBanner", "AdMob.ShowRectBanner"], _calls);

        _calls.Clear();
        facade.HideBanner();
        Assert.Equal(["MAX.HideBanner", "AdMob.HideBanner", "MAX.HideRectBanner", "AdMob.HideRectBanner"], _calls);

        _calls.Clear();
        // With the facade's own object inactive, the hide request reaches no adapter while the
        // show request still goes to both.
        facade.SceneObject.SetActive(false);
        facade.HideRectBanner();
        facade.ShowRectBanner();
        Assert.Equal(["MAX.ShowRectBanner", "AdMob.ShowRectBanner"], _calls);
    }

    /// <summary>
    /// MAX is the one asking, so only AdMob is told to load, and under ManualInitialize nobody is.
    /// </summary>
    [Theory]
    [InlineData(BannerInitState.AutoInitialize, new[] { "AdMob.LoadBannerAD" })]
    [InlineData(BannerInitState.ManualInitialize, new string[0])]
    public void BannerLoadAndCheckSkipTheAskingAdapter(BannerInitState state, string[] expected)
    {
        var facade = StartedFacade(f => f.bannerInitState = state);
        Max.BannerReady = true;

        facade.LoadBannerAd(Max);
        Assert.Equal(expected, _calls);

        // Only MAX has a banner. Asking on its behalf leaves it out and gives false; asking for
        // AdMob finds it and gives true.
        Assert.False(facade.CheckBannerIsAvailable(Max));
        Assert.True(facade.CheckBannerIsAvailable(AdMob));
    }

    [Fact]
    public void FirstAppOpenEndSwitchesToTheGameSceneAtOnceAndOnlyOnce()
    {
        var facade = StartFacade(f => f.splashSceneSwitch = SplashSceneSwitcher.Enable);
        // One second into the nine-second splash delay, so the switch below is not caused by the
        // timer.
        _game.Host.Advance(1f);

        facade.LoadSceneOnAppOpenCloseOnStart();
        _game.Host.Frame();
        Assert.Equal(1, _game.ActiveSceneIndex);

        // Carries the clock past the point where the splash delay would have ended; the active
        // scene must stay the same.
        _game.Host.Advance(10f);
        Assert.Equal(1, _game.ActiveSceneIndex);
        Assert.True(facade.isSceneSwitchedForAppOpen);
    }
    [Fact]
    public void AppOpenReplacementShowsTheLoadingPanelAndItsEndHidesItHalfARealSecondLaterAndSwitches()
    {
        // The launch adds one to this count, so the facade runs as on a second launch.
        Prefs.SetInt(FirstOpenPref, 1);
        var facade = StartedFacade(f =>
        {
            f.splashSceneSwitch = SplashSceneSwitcher.Enable;
            f.loadingPanelForAppOpenReplacement = Panel("Loading", p => p.SetActive(false));
        });
        facade.canReplaceAppOpenAd = true;
        // Only AdMob has a static interstitial, so MAX is asked first and passed over.
        AdMob.StaticInterstitialReady = true;
        var panel = facade.Transform.Find("Loading")!.SceneObject;

        Assert.True(facade.IsAppOpenAdReplacedWithStaticInterstitial());
        facade.isReadyToShowAppOpen = false;
        facade.ShowStaticInterstitialForAppOpen(facade.HideLoadingForInterstitial);

        Assert.True(panel.ActiveSelf);
        // The availability question and the show request together ask each adapter just once.
        Assert.Equal(["MAX.CheckStaticInterstitialIsAvailable", "AdMob.CheckStaticInterstitialIsAvailable", "AdMob.ShowStaticInterstitialAd"], _calls);

        _game.Host.Runtime.Time.TimeScale = 0;
        // Plays the end of the ad by calling what the facade handed to the adapter. The panel goes
        // half a second later in real time, as scaled time is stopped: up at 0.4 s, hidden at 0.6
        // s.
        AdMob.LastOnComplete!("Static Interstitial Shown");
        _game.Host.Advance(0.4f);
        Assert.True(panel.ActiveSelf);
        _game.Host.Advance(0.2f);

        Assert.False(panel.ActiveSelf);
        Assert.True(facade.isReadyToShowAppOpen);
        Assert.True(facade.isSceneSwitchedForAppOpen);
        Assert.Equal(1, _game.ActiveSceneIndex);
    }

    /// <summary>
    /// The threshold itself still counts as low-end: with the default of 3072 MB, 3072 is low and
    /// 3073 is not.
    /// </summary>
    [Theory]
    [InlineData(3072, true)]
    [InlineData(3073, false)]
    public void LowEndDeviceHasAtMostTheThresholdOfMemory(int megabytes, bool lowEnd)
    {
        var facade = StartFacade();
        DeviceInfo.SystemMemorySize = megabytes;
        Assert.Equal(lowEnd, facade.IsLowEndDeviceForAppOpen);
    }
}
