/*
 * Checks when the controller requests an interstitial: after level completions, paced by a
 * completion count or a countdown, and after quits to home, paced by a quit count. Each test
 * builds a PacingFixture with a setter for the scene values and sometimes a remote document, then
 * sets the level and calls the controller's hooks directly. Sent holds the event names, Shown the
 * number of ads. The level counter is static and outlives a controller, while the countdown moves
 * only when the fixture plays time.
 */
using Seatwise.Engine.Core;
using Seatwise.Engine.Timing;
using Seatwise.Game.Puzzle;
using Seatwise.Game.Shell;

namespace Seatwise.Game.Tests.Shell;

public sealed class RemoteConfigControllerTests
{
    /// <summary>
    /// The level index is appended, so Load + 4 reports an ad shown after index 4 and Fail + 4 a
    /// due ad with none ready.
    /// </summary>
    private const string Load = "Interstitial_Load_On_Next_Level_";
    private const string Fail = "Interstitial_Fail_On_Next_Level_";

    private static Action<RemoteConfigController> LevelCount(int adOnLevelValue = 2, int startAdCounterValue = 2, bool direct = false) => c =>
    {
        c.strategy = true;
        c.startAdCounterValue = startAdCounterValue;
        c.adOnLevelValue = adOnLevelValue;
        c.directAdOnComplete = direct;
    };

    /// <summary>
    /// timeCounter is the full length and timeCount what is left of it, so both start equal. Levels
    /// below startCounter do not run the countdown.
    /// </summary>
    private static Action<RemoteConfigController> TimeStrategy(float seconds, int startCounter = 0, bool direct = false) => c =>
    {
        c.strategy = false;
        c.timeCount = seconds;
        c.timeCounter = seconds;
        c.startCounter = startCounter;
        c.directAdOnComplete = direct;
    };

    /// <summary>Completes at a level index and presses Claim, as the screen flow calls the two hooks.</summary>
    private static void Complete(PacingFixture pacing, int levelIndex)
    {
        // The level is set first because the hooks compare it with the starting index and put it
        // in the event name.
        GameEconomy.Level = levelIndex;
        pacing.Controller.OnLevelCompAdDirect();
        pacing.Controller.OnLevelCompAdAfter();
    }

    /// <summary>
    /// Indexes 0 to 2 are not above the start value of 2. With 2 per ad, index 3 moves the counter
    /// from 1 to 2, index 4 shows and resets it, index 5 counts and index 6 shows. Values of 1 and
    /// below make each counted completion due.
    /// </summary>
    [Theory]
    [InlineData(2, new[] { 4, 6 })]
    [InlineData(1, new[] { 3, 4, 5, 6 })]
    [InlineData(0, new[] { 3, 4, 5, 6 })]
    [InlineData(-4, new[] { 3, 4, 5, 6 })]
    public void LevelCountPacesCompletionsAboveTheStartingIndex(int adOnLevelValue, int[] due)
    {
        using var pacing = new PacingFixture(LevelCount(adOnLevelValue));
        for (var index = 0; index <= 6; index++) Complete(pacing, index);

        Assert.Equal(due.Select(i => Load + i), pacing.Sent);
        Assert.Equal(due.Length, pacing.Shown);
        // Seven completions call fourteen hooks but log seven lines, since only the hook selected
        // by directAdOnComplete gets this far, whether or not an ad is due.
        Assert.Equal(7, pacing.Game.CountLines("Show Interstitial Ad For Next Level"));
        Assert.Equal(due.Length, pacing.Game.CountLines("AdShow"));
    }

    [Fact]
    public void TheLevelCounterLastsTheWholeRunAcrossControllers()
    {
        using (var first = new PacingFixture(LevelCount()))
        {
            Complete(first, 3);
            Assert.Equal(2, RemoteConfigController.adsOnLevelShowCounter);
            // The static counter stays at 2 while the controller is replaced; a frame runs after
            // the destroy and another after the add, before Instance is used.
            Component.Destroy(first.Controller.SceneObject);
            first.Game.Host.Frame();
            first.Game.Host.Runtime.Scenes.ActiveScene!.Add(new SceneObject("Again")).AddComponent(new RemoteConfigController { strategy = true });
            first.Game.Host.Frame();
            GameEconomy.Level = 4;
            RemoteConfigController.Instance!.OnLevelCompAdAfter();
            Assert.Equal([Load + 4], first.Sent);
        }
        using var nextRuntime = new PacingFixture(LevelCount());
        Assert.Equal(1, RemoteConfigController.adsOnLevelShowCounter);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(true, true)]
    [InlineData(false, false)]
    [InlineData(false, true)]
    public void OnlyTheHookChosenByDirectAdEverRequests(bool levelCount, bool direct)
    {
        // Either setup makes the selected hook due at level 0: index 0 is above a start value of
        // -1, and a countdown of 0 seconds runs out as soon as time is played.
        using var pacing = new PacingFixture(levelCount ? LevelCount(adOnLevelValue: 1, startAdCounterValue: -1, direct: direct) : TimeStrategy(0, direct: direct));
        pacing.Play(0.2f);
        var (acting, other) = direct
            ? ((Action)pacing.Controller.OnLevelCompAdDirect, (Action)pacing.Controller.OnLevelCompAdAfter)
            : (pacing.Controller.OnLevelCompAdAfter, pacing.Controller.OnLevelCompAdDirect);

        // The other hook goes first, while an ad is already due, so its silence cannot come from
        // pacing.
        for (var i = 0; i < 3; i++)
        {
            other();
            pacing.Play(0.2f);
        }
        Assert.Equal(0, pacing.Shown);
        for (var i = 0; i < 3; i++)
        {
            acting();
            pacing.Play(0.2f);
        }
        Assert.Equal(3, pacing.Shown);
    }

    [Fact]
    public void NoInterstitialReadySendsFailAndStartsTheLevelCountOver()
    {
        using var pacing = new PacingFixture(LevelCount());
        pacing.Adapter.InterstitialReady = false;
        // Index 4 is due but fails, and the failure also resets the counter. Index 5 therefore
        // only counts, although an ad is ready again, and index 6 shows it.
        Complete(pacing, 3);
        Complete(pacing, 4);
        pacing.Adapter.InterstitialReady = true;
        Complete(pacing, 5);
        Complete(pacing, 6);

        Assert.Equal([Fail + 4, Load + 6], pacing.Sent);
        Assert.Equal(1, pacing.Shown);
    }

    [Fact]
    public void TheCountdownRunsOnlyInPlayAtScaledTimeAndFromTheStartingLevel()
    {
        using var pacing = new PacingFixture(TimeStrategy(60, startCounter: 2));
        GameEconomy.Level = 1;
        pacing.Play(90);
        Assert.Equal(60, pacing.Controller.timeCount);

        // Only 30 + 29.5 seconds count, leaving 0.5, and 0.7 more ends the countdown. Each
        // 45-second wait, in LevelComplete, in GamePause or at time scale 0, would have ended it
        // early if counted.
        GameEconomy.Level = 2;
        pacing.Play(30);
        pacing.GameManager.gameState = GameState.LevelComplete;
        pacing.Play(45);
        pacing.GameManager.gameState = GameState.GamePause;
        pacing.Play(45);
        pacing.GameManager.gameState = GameState.Gameplay;
        Time.TimeScale = 0;
        pacing.Play(45);
        Time.TimeScale = 1;
        pacing.Play(29.5f);
        Assert.False(pacing.Controller.checkTimeRunOut);
        pacing.Play(0.7f);
        Assert.True(pacing.Controller.checkTimeRunOut);

        pacing.GameManager.gameState = GameState.LevelComplete;
        pacing.Controller.OnLevelCompAdAfter();
        Assert.Equal([Load + 2], pacing.Sent);
        // Showing the ad clears the flag and refills timeCount from timeCounter.
        Assert.Equal((false, 60f), (pacing.Controller.checkTimeRunOut, pacing.Controller.timeCount));
        Assert.Equal(1, pacing.Game.CountLines("Show Interstitial Fo Time"));
    }

    [Fact]
    public void WithNoInterstitialReadyEachLaterCompletionTriesAgainUntilOneIsShown()
    {
        using var pacing = new PacingFixture(TimeStrategy(5));
        GameEconomy.Level = 7;
        pacing.Play(5.5f);
        // A failed attempt leaves checkTimeRunOut set, so the next completion tries again at once.
        // The shown ad clears it, and with no time played afterwards the fourth call sends
        // nothing.
        pacing.Adapter.InterstitialReady = false;
        pacing.Controller.OnLevelCompAdAfter();
        pacing.Controller.OnLevelCompAdAfter();
        Assert.True(pacing.Controller.checkTimeRunOut);
        pacing.Adapter.InterstitialReady = true;
        pacing.Controller.OnLevelCompAdAfter();
        pacing.Controller.OnLevelCompAdAfter();

        Assert.Equal([Fail + 7, Fail + 7, Load + 7], pacing.Sent);
        Assert.Equal(1, pacing.Shown);
    }

    [Fact]
    public void UntilALoadedNotificationTheZeroLengthCountdownMakesEveryActingCompletionDue()
    {
        using var pacing = new PacingFixture();
        Assert.Equal((0f, 0f, 0), (pacing.Controller.timeCounter, pacing.Controller.timeCount, pacing.Controller.startCounter));
        for (var index = 0; index < 3; index++)
        {
            // Time has to be played before each completion, because the previous ad cleared the
            // flag and even a zero-length countdown needs a frame to run out.
            pacing.Play(0.1f);
            Complete(pacing, index);
        }
        Assert.Equal([Load + 0, Load + 1, Load + 2], pacing.Sent);
    }

    /// <summary>
    /// Zero and negative settings switch the home ads off, unlike adOnLevelValue, where they make
    /// each counted completion due.
    /// </summary>
    [Theory]
    [InlineData(2, 8, new[] { 2, 4, 6, 8 })]
    [InlineData(1, 3, new[] { 1, 2, 3 })]
    [InlineData(0, 5, new int[0])]
    [InlineData(-1, 5, new int[0])]
    public void QuitsToHomeAreDueEveryAdsOnHomeQuits(int adsOnHome, int quits, int[] dueQuits)
    {
        using var pacing = new PacingFixture(c => c.adsOnHome = adsOnHome);
        var due = new List<int>();
        for (var quit = 1; quit <= quits; quit++)
        {
            var before = pacing.Shown;
            pacing.Controller.ShowInterstitialAdForHome();
            if (pacing.Shown > before) due.Add(quit);
        }
        Assert.Equal(dueQuits, due);
        Assert.Equal(quits, pacing.Game.CountLines("Show Interstitial Ad For Home"));
        Assert.All(pacing.Sent, name => Assert.Equal("Interstitial_Load_On_Home_Level_0", name));
    }

    [Fact]
    public void AHomeSettingLoweredBelowTheCountIsDueAtTheNextQuitAndAFailStartsTheCountOver()
    {
        using var pacing = new PacingFixture(c => c.adsOnHome = 5);
        GameEconomy.Level = 9;
        // Three quits count to 3 of 5. After the setting drops to 2, the fourth quit is past it
        // and still due, so reaching or exceeding it is enough. That attempt fails and restarts
        // the count; the fifth quit counts 1 and the sixth shows.
        for (var i = 0; i < 3; i++) pacing.Controller.ShowInterstitialAdForHome();
        pacing.Controller.adsOnHome = 2;
        pacing.Adapter.InterstitialReady = false;
        pacing.Controller.ShowInterstitialAdForHome();
        pacing.Adapter.InterstitialReady = true;
        pacing.Controller.ShowInterstitialAdForHome();
        pacing.Controller.ShowInterstitialAdForHome();

        Assert.Equal(["Interstitial_Fail_On_Home_Level_9", "Interstitial_Load_On_Home_Level_9"], pacing.Sent);
        Assert.Equal(1, pacing.Shown);
    }

    /// <summary>
    /// Unreadable values become 0 or false, as do keys missing from the document, instead of
    /// keeping the scene value. 99999999999 is capped at int.MaxValue, and negative numbers are
    /// kept.
    /// </summary>
    public static TheoryData<string, (int Start, int Every, int Home, bool Direct, bool Strategy, int StartCounter, float Length)> RemoteDocuments => new()
    {
        {
            """{"startAdCounter": 5, "adOnLevelComplete": 3, "adOnHome": 4, "directAd": true, "adStrategy": false, "startAdCounterForTime": 1, "adTime": 45}""",
            (5, 3, 4, true, false, 1, 45f)
        },
        {
            """{"startAdCounter": "many", "adOnLevelComplete": 99999999999, "adOnHome": -3, "directAd": "maybe", "adStrategy": 7, "startAdCounterForTime": -2, "adTime": 9000000000000000000}""",
            (0, int.MaxValue, -3, false, false, -2, 9e18f)
        },
        { """{"banner": 1}""", (0, 0, 0, false, false, 0, 0f) },
    };

    [Theory]
    [MemberData(nameof(RemoteDocuments))]
    public void ALoadedConfigurationReplacesTheSceneValuesReadAsTheirTypesAndMutesTheMaxAds(string document, (int Start, int Every, int Home, bool Direct, bool Strategy, int StartCounter, float Length) expected)
    {
        using var pacing = new PacingFixture(c =>
        {
            // No row expects these scene values of 2, 2 and a true strategy, so one left in place
            // fails the test.
            LevelCount()(c);
            c.checkTimeRunOut = true;
        }, remoteDocument: document);
        var c = pacing.Controller;

        Assert.True(pacing.Logged("Firebase Remote Config Loaded"));
        Assert.Equal(expected, (c.startAdCounterValue, c.adOnLevelValue, c.adsOnHome, c.directAdOnComplete, c.strategy, c.startCounter, c.timeCount));
        Assert.Equal(c.timeCount, c.timeCounter);
        Assert.True(c.checkTimeRunOut);
        Assert.True(pacing.Game.Host.Runtime.GetService<Services.Ads.AdNetworkSimulators>()!.Max.IsMuted());
        // Four quits show one ad when the setting is 4, and none at -3 or 0.
        for (var i = 0; i < 4; i++) pacing.Controller.ShowInterstitialAdForHome();
        Assert.Equal(expected.Home is > 0 and <= 4 ? 1 : 0, pacing.Shown);
    }

    [Fact]
    public void WithoutAConfigurationTheSceneValuesStayAndTheCountdownGetsTwoAndSixtySecondsKeepingItsRunOutFlag()
    {
        using var pacing = new PacingFixture(c =>
        {
            LevelCount(adOnLevelValue: 4, startAdCounterValue: 3)(c);
            c.adsOnHome = 6;
            c.checkTimeRunOut = true;
        }, remoteDocument: PacingFixture.NoConfiguration, maxService: false);
        var c = pacing.Controller;

        // The notification still comes, but carries null. It leaves the count settings alone and
        // fills in only the starting level of 2 and the 60 seconds, even though strategy selects
        // pacing by count.
        Assert.Equal([null], pacing.Loaded);
        Assert.False(pacing.Logged("Firebase Remote Config Loaded"));
        Assert.Equal((3, 4, 6, true), (c.startAdCounterValue, c.adOnLevelValue, c.adsOnHome, c.strategy));
        Assert.Equal((2, 60f, 60f, true), (c.startCounter, c.timeCount, c.timeCounter, c.checkTimeRunOut));
        Assert.True(pacing.Logged("the MAX service is not running"));
    }

    [Fact]
    public void AControllerCreatedAfterTheConfigurationPacesByItsSceneValues()
    {
        using var pacing = new PacingFixture(remoteDocument: """{"adOnHome": 1, "adStrategy": false}""");
        // This controller misses the notification, so it keeps its own strategy and 3 quits per
        // ad, and its countdown length stays 0 rather than becoming 60.
        var late = new RemoteConfigController { strategy = true, adsOnHome = 3 };
        pacing.Game.Host.Runtime.Scenes.ActiveScene!.Add(new SceneObject("Late")).AddComponent(late);
        pacing.Game.Host.Frame();

        Assert.Same(late, RemoteConfigController.Instance);
        Assert.Equal((true, 3, 0f), (late.strategy, late.adsOnHome, late.timeCounter));
        Assert.Equal(1, pacing.Game.CountLines("Firebase Remote Config Loaded"));
    }
}
