/*
 * Runs the static AnalyticsManager against a real AnalyticsService that writes to a temporary
 * folder. Each test installs the manager in the first scene, lets the start delay pass in game
 * time, then pumps frames until the ready signal or an error line arrives from the service's
 * check. What the manager did is read from two places: the names the service reports as logged,
 * and the lines in the game's log.
 */
using Seatwise.Engine.Logging;
using Seatwise.Game.Analytics;
using Seatwise.Game.Tests.Ads.Support;
using Seatwise.Services;
using Seatwise.Services.Analytics;

namespace Seatwise.Game.Tests.Analytics;

public sealed class AnalyticsManagerTests : IDisposable
{
    private readonly TestGame _game = new();
    private readonly AnalyticsService _service;
    /// <summary>
    /// Filled from the service's event and read by the test, so both sides take a lock on the list.
    /// </summary>
    private readonly List<string> _sent = [];

    public AnalyticsManagerTests()
    {
        _service = new AnalyticsService(_game.DataFolder, ServiceLog.None, _game.Host.Clock);
        _service.EventLogged += e =>
        {
            lock (_sent) _sent.Add(e.Name);
        };
        // Set in the constructor body, after the field initializer has built the TestGame, because
        // that game's host clears the static state.
        AnalyticsManager.Service = _service;
    }

    public void Dispose() => _game.Dispose();

    private string[] Sent()
    {
        lock (_sent) return [.. _sent];
    }

    /// <summary>
    /// Brings the manager to the ready state. Its automatic login event has been triggered by then,
    /// so tests must allow for it in the log and in the sent names.
    /// </summary>
    private void StartReady(bool development = false)
    {
        _game.InFirstScene(scene => AnalyticsManager.Install(scene, development)).Start();
        // The pumped frames move no time, so the manager's start delay has to be passed here
        // first.
        _game.Host.Advance(0.2f);
        _game.PumpUntil(() => AnalyticsManager.FirebaseInitialized, "the analytics ready signal");
    }

    [Fact]
    public void ReadySignalRunsBeforeTheFlagIsSetSoAnEventFromItIsDroppedAndLoginIsSentOnce()
    {
        // Starts as null so that a subscriber that never ran can be told from one that saw false;
        // the assertion below rejects null.
        var flagSeenBySubscriber = (bool?)null;
        AnalyticsManager.OnFirebaseInitialized += () =>
        {
            flagSeenBySubscriber = AnalyticsManager.FirebaseInitialized;
            AnalyticsManager.TriggerFirebaseEvent("From Signal");
        };
        _game.InFirstScene(scene => AnalyticsManager.Install(scene, development: false)).Start();

        _game.Host.Advance(0.05f);
        AnalyticsManager.TriggerFirebaseEvent("Too Early");
        // At 0.05 s the manager is not ready: the event is dropped without even a log line.
        Assert.Empty(_game.Logged.Entries);

        // This makes 0.15 s in all, enough for the delay; the rest of the wait is for work on
        // another thread.
        _game.Host.Advance(0.1f);
        _game.PumpUntil(() => AnalyticsManager.FirebaseInitialized, "the analytics ready signal");

        Assert.False(flagSeenBySubscriber);
        // The signal's event is missing and login stands alone, so login is sent after the flag is
        // set.
        Assert.Equal(["login"], Sent());
        Assert.Equal(0, _game.CountLinesStartingWith("Firebase Event Triggered : From"));
        Assert.Equal(0, _game.CountLinesStartingWith("Firebase Event Triggered : Too"));
        Assert.Contains("\"name\":\"login\"", File.ReadAllText(_service.FilePath));
    }

    /// <summary>
    /// The number is how many characters are replaced, each with its own log line: "a-b:c d" has a
    /// hyphen, a colon and a blank, so 3. The third name is exactly 40 characters long and so still
    /// passes the length limit.
    /// </summary>
    [Theory]
    [InlineData("Level 12 Start", "Level_12_Start", 2)]
    [InlineData("a-b:c d", "a_b_c_d", 3)]
    [InlineData("Interstitial Load On Next Level 12345678", "Interstitial_Load_On_Next_Level_12345678", 5)]
    [InlineData("Mixed.Case?Kept", "Mixed.Case?Kept", 0)]
    public void NamesHaveBlanksHyphensAndColonsReplacedOneLogLineEach(string asked, string expected, int replaced)
    {
        StartReady();
        // Drops the start-up lines so that only this event's are counted.
        _game.Logged.Clear();

        AnalyticsManager.TriggerFirebaseEvent(asked);

        Assert.Equal(replaced, _game.CountLinesStartingWith("Special character found "));
        Assert.True(_game.Logged.Contains("Firebase Event Triggered : " + expected, LogLevel.Info));
        // The service refuses names its own rules forbid, so only clean names reach the file.
        if (AnalyticsNames.WhyEventNameIsRefused(expected) is null) Assert.Equal(expected, Sent()[^1]);
    }

    [Theory]
    [InlineData(40, true)]
    [InlineData(41, false)]
    public void NamesLongerThanFortyCharactersAreRefused(int length, bool sent)
    {
        StartReady();
        // One letter plus length - 1 more gives exactly the asked length, with nothing in it to
        // replace.
        var name = "E" + new string('x', length - 1);

        AnalyticsManager.TriggerFirebaseEvent(name);

        Assert.Equal(sent, Sent().Contains(name));
        Assert.Equal(!sent, _game.Logged.Contains("Error: Event Name exceed 40 characters, Firebase event will not trigger...", LogLevel.Error));
    }

    [Fact]
    public void DevelopmentRunLogsEveryEventButSendsNone()
    {
        StartReady(development: true);

        AnalyticsManager.TriggerFirebaseEvent("Level 3 Start");

        Assert.Empty(Sent());
        // One line for the automatic login and one for the event above.
        Assert.Equal(2, _game.CountLines("Could not report firebase Event in development environment..."));
        Assert.True(_game.Logged.Contains("Firebase Event Triggered : login"));
    }

    [Fact]
    public void EventsWithParametersAreSentEvenInDevelopment()
    {
        StartReady(development: true);

        AnalyticsManager.TriggerFirebaseEvent("with params", [new AnalyticsParameter("level", 3L)]);

        // Login is absent because it has no parameters and is held back in development; the
        // overload with parameters skips that check but still cleans the name.
        Assert.Equal(["with_params"], Sent());
    }

    [Fact]
    public void UnavailableServiceLogsTheStatusAndNeverSignals()
    {
        // Has to be set before the scene starts, since the manager asks for the check during
        // start-up.
        _service.DependencyCheckResult = DependencyStatus.UnavailableUpdateRequired;
        var signalled = false;
        AnalyticsManager.OnFirebaseInitialized += () => signalled = true;
        _game.InFirstScene(scene => AnalyticsManager.Install(scene, development: false)).Start();
        _game.Host.Advance(0.2f);

        // The ready flag never comes in this case, so the log line is what marks the check as
        // finished.
        _game.PumpUntil(() => _game.CountLinesStartingWith("Could not resolve") > 0, "the dependency error");
        AnalyticsManager.TriggerFirebaseEvent("after failure");

        Assert.True(_game.Logged.Contains("Could not resolve all Firebase dependencies: UnavailableUpdateRequired", LogLevel.Error));
        Assert.False(signalled);
        Assert.False(AnalyticsManager.FirebaseInitialized);
        Assert.Empty(Sent());
    }

    [Fact]
    public void ServiceThatThrowsOnLogCostsTheEventOnly()
    {
        StartReady();
        // Switched on only after start-up, so login still goes through and the count below is for
        // one event.
        _service.ThrowOnLog = true;

        AnalyticsManager.TriggerFirebaseEvent("Level 1 Start");

        // The exception must not leave the trigger call; it ends as a single line carrying the
        // cleaned name.
        Assert.Equal(1, _game.CountLinesStartingWith("Firebase event Level_1_Start could not be sent"));
    }
}
