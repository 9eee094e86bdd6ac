/*
 * Checks the scene components that talk to the ads facade, mostly through a fake adapter that
 * writes its calls to a shared list. StartFacade comes first in those tests: it installs the
 * facade, gives consent and empties the list, so only calls made by the test are counted. Objects
 * are then built switched off and enabled by the test, because enabling is what triggers the
 * behaviour under test. The dialog test uses a ShellGame, and the offline test starts the whole
 * game on the same host.
 */
using System.Numerics;
using Seatwise.Engine.Core;
using Seatwise.Engine.Preferences;
using Seatwise.Engine.UI;
using Seatwise.Game.Ads;
using Seatwise.Game.RemoteConfig;
using Seatwise.Game.Scenes;
using Seatwise.Game.Tests.Ads.Support;
using Seatwise.Game.Tests.Shell;

namespace Seatwise.Game.Tests.Ads;

/// <summary>The rectangle-banner holders, the rewarded-unlock button and the no-internet panel against a facade with a scripted adapter.</summary>
public sealed class AdSceneComponentTests : IDisposable
{
    private const string UnlockKey = "UnlockGoldenFrame";

    private readonly TestGame _game = new(new PreferencesStore());
    private readonly List<string> _calls = [];
    /// <summary>
    /// Assigned by the provider factory inside StartFacade, so it is null until that has run.
    /// </summary>
    private FakeAdsProvider _adapter = null!;

    public void Dispose() => _game.Dispose();

    private AdsManager StartFacade()
    {
        AdsManager? facade = null;
        // The facade's fields are set in the install callback, before it starts, and the factory
        // list is replaced so that the fake is the one adapter.
        _game.InFirstScene(scene => facade = AdsManager.Install(scene, f =>
        {
            f.accountName = AdsManager.Account.GooglePlay;
            f.noRewardAdPanel = new Template("NoReward", () => new SceneObject("NoReward"));
            f.adsProviderFactories = [o => _adapter = o.AddComponent(new FakeAdsProvider("MAX", _calls) { RewardReady = true })];
        })).Start();
        _game.Host.Frame();
        facade!.OnConsentUser(true, 21);
        // Drops what start-up and consent logged; the exact sequences and counts asserted later
        // depend on an empty list here.
        _calls.Clear();
        return facade;
    }

    private SceneObject Hidden(string name, Action<SceneObject> build)
    {
        var o = new SceneObject(name, rectTransform: true);
        // Switched off before it gets components or enters the scene, so that nothing reacts to
        // being enabled until the test calls SetActive(true).
        o.SetActive(false);
        build(o);
        _game.Host.Runtime.Scenes.ActiveScene!.Add(o);
        return o;
    }

    /// <summary>
    /// Placing the rewarded button checks the key and throws for a refused one, in which case the
    /// object never reaches the scene.
    /// </summary>
    private SceneObject UnlockButton(string prefName = UnlockKey) => Hidden("Unlock", o =>
    {
        o.AddComponent(new Button());
        SceneWiring.PlaceRewardedButton(o, prefName);
    });

    /// <summary>
    /// Invokes the click event directly, without a pointer or a frame, so the button's place on
    /// screen plays no part.
    /// </summary>
    private static void Tap(SceneObject button) => button.GetComponent<Button>()!.OnClick.Invoke();

    private int RewardedShows => _calls.Count(c => c == "MAX.ShowRewardedAd");

    [Fact]
    public void DisablingEitherOfTwoHoldersHidesTheRectangleBannerAndEnablingEitherShowsItAgain()
    {
        StartFacade();
        var first = Hidden("First", o => o.AddComponent<RectBanner>());
        var second = Hidden("Second", o => o.AddComponent<RectBanner>());

        first.SetActive(true);
        second.SetActive(true);
        // The holder enabled last is the current instance.
        Assert.Same(second.GetComponent<RectBanner>(), RectBanner.Instance);
        first.SetActive(false);
        // Any holder going off clears the instance and hides the banner, although the second
        // holder is still enabled.
        Assert.Null(RectBanner.Instance);
        Assert.Equal(["MAX.ShowRectBanner", "MAX.ShowRectBanner", "MAX.HideRectBanner"], _calls);

        first.SetActive(true);
        Assert.Same(first.GetComponent<RectBanner>(), RectBanner.Instance);
        Assert.Equal("MAX.ShowRectBanner", _calls[^1]);
    }

    [Fact]
    public void TheCompletionAndFailDialogsEachHoldTheRectangleBannerWhileOpen()
    {
        using var game = new ShellGame();
        foreach (var dialog in new[] { game.Ui.levelCompleteMenu, game.Ui.levelFailMenu })
        {
            dialog.SetActive(true);
            Assert.Same(dialog.GetComponent<RectBanner>(), RectBanner.Instance);
            dialog.SetActive(false);
            Assert.Null(RectBanner.Instance);
        }
    }

    public enum AdOutcome
    {
        Earned,
        ClosedEarly,
        NoAdReady,
    }

    [Theory]
    [InlineData(AdOutcome.Earned, true)]
    [InlineData(AdOutcome.ClosedEarly, false)]
    [InlineData(AdOutcome.NoAdReady, false)]
    public void OnlyAnEarnedRewardUnlocksTheItemForGood(AdOutcome outcome, bool unlocked)
    {
        StartFacade();
        _adapter.RewardReady = outcome != AdOutcome.NoAdReady;
        var button = UnlockButton();
        button.SetActive(true);

        Tap(button);
        // The reward arrives through the completion callback, and the status text has no say in
        // it. For an ad closed early the callback is simply not called.
        if (outcome == AdOutcome.Earned) _adapter.LastOnComplete!("any status");

        // Earned expects (1, false), a stored unlock and a button that has hidden itself; the
        // other outcomes expect (0, true).
        Assert.Equal((unlocked ? 1 : 0, !unlocked), (Prefs.GetInt(UnlockKey), button.ActiveSelf));
        Assert.Equal(unlocked, button.GetComponent<RewardedButton>()!.isItemUnlocked);
        Assert.Equal(outcome == AdOutcome.NoAdReady ? 0 : 1, RewardedShows);
        // Enabling again shows that the unlock lasts: the button reads it and switches itself off
        // at once.
        button.SetActive(true);
        Assert.Equal(!unlocked, button.ActiveSelf);
    }

    [Fact]
    public void AButtonEnabledThreeTimesAsksForOneAdPerTap()
    {
        StartFacade();
        var button = UnlockButton();
        for (var i = 0; i < 3; i++)
        {
            button.SetActive(true);
            button.SetActive(false);
        }
        button.SetActive(true);
        Tap(button);
        // The button has been enabled four times by now. A click listener added on each enable and
        // not removed would ask for four ads here.
        Assert.Equal(1, RewardedShows);
    }

    [Theory]
    [InlineData(null, true)]
    [InlineData(0, true)]
    [InlineData(1, false)]
    [InlineData(2, false)]
    public void AStoredUnlockOfOneOrMoreHidesTheButtonWhenEnabled(int? stored, bool shown)
    {
        StartFacade();
        // Null leaves the key unwritten, which must act like a stored 0.
        if (stored is { } value) Prefs.SetInt(UnlockKey, value);
        var button = UnlockButton();
        button.SetActive(true);
        Assert.Equal(shown, button.ActiveSelf);
    }

    [Theory]
    [InlineData("")]
    [InlineData("  ")]
    [InlineData("Coins")]
    [InlineData("Life")]
    [InlineData("consent")]
    [InlineData("UnlockMagnifier")]
    public void AKeyThatIsEmptyOrTheGamesOwnFailsSceneAssembly(string prefName)
    {
        var error = Assert.Throws<InvalidOperationException>(() => UnlockButton(prefName));
        // The message has to name the scene object, so that whoever assembles the scene can find
        // the wrong key.
        Assert.Contains("\"Unlock\"", error.Message);
    }

    // stored internet check, the panel shown after the switch
    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    public void OfflineTheStoredCheckDecidesTheNoInternetPanelAndPlayChecksAgainUntilTheNetworkIsBack(int storedCheck, bool shown)
    {
        // Both preferences are written before the start, since the game reads its stored state
        // while starting up.
        Prefs.SetInt("internetConnectivity", storedCheck);
        Prefs.SetInt(AdsManager.ConsentPref, 1);
        var loaded = false;
        // Subscribed before the start, so that the first notification cannot be missed.
        RemoteConfigManager.FirebaseRemoteConfigLoadedEvent += _ => loaded = true;
        SeatwiseGame.Start(_game.Host.Runtime, new GameOptions
        {
            ContentRoot = RepoPaths.Content(""),
            DataFolder = _game.DataFolder,
            Settings = new Dictionary<string, string> { ["device.offline"] = "true" },
        });
        // Offline the remote fetch fails, and the first loaded notification, with none, reads the stored check.
        _game.Host.Advance(0.2f);
        _game.PumpUntil(() => loaded, "the loaded notification");
        _game.Host.RunUntil(() => _game.ActiveSceneIndex == GameScene.BuildIndex, maxSeconds: 15);
        _game.Host.Frame();
        var panel = AdsManager.Instance!.Transform.Find("NoInternetPanel")!.SceneObject;
        Assert.Equal(shown, panel.ActiveSelf);
        // With the check stored as 0 the panel stays hidden and there is no Play button to press.
        if (!shown) return;

        _game.Host.Advance(3f);
        var play = panel.Transform.Find("SafeArea/Panel/Card/Play")!.SceneObject;
        var rect = play.RectTransform.WorldRect;
        _game.Host.Click(new Vector2(rect.X + rect.Width / 2, rect.Y + rect.Height / 2));
        Assert.False(panel.ActiveSelf);
        // The device is still offline, so the check made after Play brings the panel back within
        // 1.1 seconds.
        _game.Host.Advance(1.1f);
        Assert.True(panel.ActiveSelf);

        // Once the network is reachable a single frame closes the panel without a tap, and the two
        // seconds after that prove that no late check reopens it.
        DeviceInfo.InternetReachability = NetworkReachability.ReachableViaCarrierDataNetwork;
        _game.Host.Frame();
        Assert.False(panel.ActiveSelf);
        _game.Host.Advance(2f);
        Assert.False(panel.ActiveSelf);
    }
}
