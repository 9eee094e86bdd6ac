/*
 * Runs the remote configuration manager against a loopback server and checks what it logs and
 * announces on load, on failure, on retry and on a live update. The service is placed in
 * RemoteConfigManager.Service, the managers are installed in the first scene, and the fetch starts
 * once analytics signals that it is ready. Notifications land in _loaded and _updated. Time on the
 * host's clock is moved with Advance, while PumpUntil and PumpFor let the network work finish and
 * its results reach the game.
 */
using Seatwise.Engine.Logging;
using Seatwise.Engine.Preferences;
using Seatwise.Game.Analytics;
using Seatwise.Game.RemoteConfig;
using Seatwise.Game.Tests.Ads.Support;
using Seatwise.Services;
using Seatwise.Services.Analytics;
using Seatwise.Services.RemoteConfig;

namespace Seatwise.Game.Tests.RemoteConfig;

public sealed class RemoteConfigManagerTests : IDisposable
{
    private const string Initializing = "Remote Config: Initializing Remote Config...";
    /// <summary>
    /// This text and Loaded are prefixes with changing details after them, so they are matched by
    /// their start; the other constants are compared as whole lines.
    /// </summary>
    private const string Faulted = "Remote Config: Fetch task faulted - ";
    private const string Retrying = "Remote Config: Retrying remote data...";
    private const string NotLoaded = "Remote Config: Data not loaded or not available yet...";
    private const string Loaded = "Remote Config: Remote data loaded and ready for use. Last fetch time ";
    /// <summary>
    /// The listener polls as often as a failed load is retried, so the tests tell the two apart by
    /// their log lines and by which list grows.
    /// </summary>
    private static readonly TimeSpan Poll = TimeSpan.FromSeconds(30);

    private readonly TestGame _game;
    private readonly LoopbackConfigServer _server = new();
    /// <summary>
    /// A null entry is a real notification: the manager reports that it has no configuration to
    /// offer.
    /// </summary>
    private readonly List<RemoteConfigService?> _loaded = [];
    private readonly List<RemoteConfigService?> _updated = [];
    private RemoteConfigService? _service;

    /// <summary>
    /// Analytics needs its service before the managers start, because the configuration manager
    /// waits for the analytics ready signal.
    /// </summary>
    public RemoteConfigManagerTests()
    {
        _game = new TestGame(new PreferencesStore());
        AnalyticsManager.Service = new AnalyticsService(_game.DataFolder, ServiceLog.None, _game.Host.Clock);
    }

    /// <summary>
    /// The service goes first, while the server it talks to and the game whose folder and clock it
    /// uses still exist.
    /// </summary>
    public void Dispose()
    {
        _service?.Dispose();
        _server.Dispose();
        _game.Dispose();
    }

    /// <summary>
    /// Services made here share one data folder, so a second one sees the values that an earlier
    /// one fetched and activated.
    /// </summary>
    private RemoteConfigService NewService() =>
        new(new RemoteConfigSettings { Address = _server.Url, PollInterval = Poll }, _game.DataFolder, ServiceLog.None, _game.Host.Clock);

    /// <summary>
    /// The update handler is attached here and not in StartManagers, so tests that call
    /// StartManagers directly record loads but no updates.
    /// </summary>
    private void Launch()
    {
        _service = NewService();
        RemoteConfigManager.FirebaseRemoteConfigUpdatedEvent += _updated.Add;
        StartManagers(_service);
    }

    /// <summary>
    /// The condition accepts more than the wanted count, so tests that care about extra
    /// notifications check the exact list afterwards.
    /// </summary>
    private void WaitForLoaded(int count) => _game.PumpUntil(() => _loaded.Count >= count, $"loaded notification {count}");

    [Fact]
    public void OfflineFirstLaunchFallsBackOnceThenRetriesEveryThirtyRealSecondsUntilTheServerComesUp()
    {
        // The server has an address but has not been started, so the fetch cannot succeed.
        Launch();
        WaitForLoaded(1);

        Assert.Equal(1, _game.CountLinesStartingWith(Faulted));
        var fault = Assert.Single(_game.Logged.Entries, e => e.Message.StartsWith(Faulted, StringComparison.Ordinal) && e.Level == LogLevel.Error);
        // An expected network state: the exception's type and message, no stack frames.
        Assert.StartsWith(Faulted + "Seatwise.Services.RemoteConfig.RemoteConfigFetchException: ", fault.Message);
        Assert.DoesNotContain("\n", fault.Message);
        // Two attempts precede the first notification although one fault is logged: the fallback
        // follows the failure at once, without waiting for the retry delay.
        Assert.Equal(2, _game.CountLines(Initializing));
        Assert.Equal([null], _loaded);

        // Retries run in real time: a held game clock does not hold them.
        _game.Host.Runtime.Time.TimeScale = 0;
        // 29.5 seconds bring no retry, and 0.6 more make 30.1, just past the interval.
        _game.Host.Advance(29.5f);
        Assert.Equal(0, _game.CountLines(Retrying));
        _game.Host.Advance(0.6f);
        Assert.Equal(1, _game.CountLines(Retrying));
        WaitForLoaded(2);
        _game.Host.Advance(30.1f);
        WaitForLoaded(3);

        Assert.Equal([null, null, null], _loaded);
        // The two retries failed as well, but they added neither another fault line nor a "not
        // loaded" line.
        Assert.Equal(1, _game.CountLinesStartingWith(Faulted));
        Assert.Equal(0, _game.CountLines(NotLoaded));

        _server.Answer("""{"banner": 1, "reward": 1, "appOpen": 1}""");
        _server.Start();
        // The third retry is the first to find the server running, so the fourth notification
        // carries the service instead of null.
        _game.Host.Advance(30.1f);
        WaitForLoaded(4);

        Assert.Same(_service, _loaded[3]);
        Assert.Equal(1, _game.CountLinesStartingWith(Loaded));
        // A successful load sets this preference, which on a later run marks a device that has
        // activated a configuration before.
        Assert.Equal(1, Prefs.GetInt(RemoteConfigManager.FirebaseRemoteConfigPref));
        Assert.Equal(1, _service!.GetValue("banner").LongValue);

        // From now on the listener, not the retry, brings changes.
        var attempts = _game.CountLines(Initializing);
        _server.Answer("""{"banner": 2, "reward": 1, "appOpen": 1}""");
        // 95 seconds span more than three retry intervals. A retry still running would raise the
        // count of attempts, and the checks below show that it stayed the same.
        _game.Host.Advance(95f);
        _game.PumpUntil(() => _updated.Count == 1, "the live update");
        _game.PumpFor(100);
        Assert.Equal(attempts, _game.CountLines(Initializing));
        Assert.Equal(3, _game.CountLines(Retrying));
        Assert.Equal(4, _loaded.Count);
        Assert.True(_game.Logged.Contains("Remote Config: Updated keys: banner"));
    }

    [Fact]
    public void AfterALoadTheListenerDeliversALiveUpdateOfThreeKeysAndABadDocumentChangesNothing()
    {
        // adTime keeps the value 60 in both documents, so it must be missing from the list of
        // updated keys.
        _server.Answer("""{"banner": 1, "reward": 1, "appOpen": 1, "adTime": 60}""");
        _server.Start();
        Launch();
        WaitForLoaded(1);
        Assert.Same(_service, _loaded[0]);
        Assert.Equal(0, _game.CountLinesStartingWith(Faulted));

        _server.Answer("""{"banner": 2, "reward": 2, "appOpen": 2, "adTime": 60}""");
        // One poll interval and a little more, so that the listener asks the server once again.
        _game.Host.Advance((float)Poll.TotalSeconds + 0.1f);
        _game.PumpUntil(() => _updated.Count == 1, "the updated notification");

        Assert.True(_game.Logged.Contains("Remote Config: Updated keys: banner, reward, appOpen"));
        Assert.True(_game.Logged.Contains("Remote Config: Remote data updated and ready for use..."));
        Assert.Same(_service, _updated[0]);
        Assert.Equal(2, _service!.GetValue("reward").LongValue);

        _server.Answer("{ this is not json");
        _game.Host.Advance((float)Poll.TotalSeconds + 0.1f);
        _game.PumpUntil(() => _game.CountLinesStartingWith("Remote Config: Error occurred while listening: ") == 1, "the listener error");

        // The unreadable document is logged at Info level as MessageInvalid. The checks after it
        // show no new notification and the earlier values still in place.
        Assert.True(_game.Logged.Contains("Remote Config: Error occurred while listening: MessageInvalid", LogLevel.Info));
        Assert.Single(_updated);
        Assert.Equal(2, _service.GetValue("reward").LongValue);
        Assert.Single(_loaded);
    }

    [Fact]
    public async Task GarbageDocumentFaultsTheFetchAndTheValuesActivatedOnAnEarlierRunStayInForce()
    {
        _server.Answer("""{"banner": 1, "interstitial": 2}""");
        _server.Start();
        // This plays an earlier run of the game: fetch and activate, then dispose before the
        // manager's own service opens the same folder. The five-second limits turn a hang into a
        // failure.
        using (var earlierRun = NewService())
        {
            await earlierRun.FetchAsync(TimeSpan.Zero).WaitAsync(TimeSpan.FromSeconds(5));
            await earlierRun.ActivateAsync().WaitAsync(TimeSpan.FromSeconds(5));
        }
        // The earlier run used the service without the manager, so the preference that the manager
        // would have set is written by hand.
        Prefs.SetInt(RemoteConfigManager.FirebaseRemoteConfigPref, 1);
        // Older than the 12-hour fallback, so the cached fetch cannot stand in for the server.
        _game.Host.Clock.SetUtcNow(_game.Host.Clock.GetUtcNow().AddHours(13));
        _server.Answer("<html>not a configuration</html>");

        Launch();
        WaitForLoaded(1);

        Assert.Equal(1, _game.CountLinesStartingWith(Faulted));
        // The notification carries null, yet the service still answers with the values activated
        // earlier.
        Assert.Equal([null], _loaded);
        Assert.Equal(2, _service!.GetValue("interstitial").LongValue);
        Assert.Equal(1, _service.GetValue("banner").LongValue);
    }

    [Fact]
    public async Task AnOfflineStartWhoseLastFetchIsUnderTwelveHoursOldAnnouncesTheCachedConfiguration()
    {
        _server.Answer("""{"banner": 1, "interstitial": 2}""");
        _server.Start();
        using (var earlierRun = NewService())
        {
            await earlierRun.FetchAsync(TimeSpan.Zero).WaitAsync(TimeSpan.FromSeconds(5));
            await earlierRun.ActivateAsync().WaitAsync(TimeSpan.FromSeconds(5));
        }
        // 11 hours is inside the 12-hour limit, so the earlier fetch may still be used; the
        // garbage-document test goes to 13 hours to rule that out.
        _game.Host.Clock.SetUtcNow(_game.Host.Clock.GetUtcNow().AddHours(11));
        // The server gone: the fetch is refused, as when the device is offline.
        _server.Dispose();

        Launch();
        WaitForLoaded(1);

        Assert.Equal(1, _game.CountLinesStartingWith(Faulted));
        // The fetch is logged as faulted, but the cached configuration is announced as a normal
        // load, with the service and not null.
        Assert.Equal([_service], _loaded);
        Assert.Equal(1, _game.CountLinesStartingWith(Loaded));
        Assert.Equal(2, _service!.GetValue("interstitial").LongValue);
    }

    [Fact]
    public void AThrowingLoadedSubscriberIsLoggedAndTheLiveUpdateListenerIsStillSetUp()
    {
        _server.Answer("""{"banner": 1}""");
        _server.Start();
        // This subscriber is attached before StartManagers adds the recording one, so it is called
        // first. An exception that escaped would keep the later subscriber from being called, and
        // WaitForLoaded would never be satisfied.
        RemoteConfigManager.FirebaseRemoteConfigLoadedEvent += _ => throw new InvalidOperationException("a subscriber broke");
        Launch();
        WaitForLoaded(1);

        Assert.Contains(_game.Logged.Entries, e => e.Level == LogLevel.Error
            && e.Message.StartsWith("InvalidOperationException: a subscriber broke (a FirebaseRemoteConfigLoadedEvent subscriber)", StringComparison.Ordinal));
        _server.Answer("""{"banner": 2}""");
        _game.Host.Advance((float)Poll.TotalSeconds + 0.1f);
        _game.PumpUntil(() => _updated.Count == 1, "the updated notification");
        Assert.Equal(2, _service!.GetValue("banner").LongValue);
    }

    [Fact]
    public void NonSuccessFetchOnADeviceThatActivatedBeforeAnnouncesThePreviousState()
    {
        Prefs.SetInt(RemoteConfigManager.FirebaseRemoteConfigPref, 1);
        _server.Start();
        _service = NewService();
        // The fault must be set before the managers start, which is why Launch is not used. A
        // cancelled fetch is not a faulted one, so with the preference at 1 the manager announces
        // the previous state and no fault line appears.
        _service.Faults.DefaultFetchFault = FetchFault.Cancelled;
        StartManagers(_service);
        WaitForLoaded(1);
        // The previous state does not end the retries: after 30 seconds another attempt announces
        // it again.
        _game.Host.Advance(30.1f);
        WaitForLoaded(2);

        Assert.Equal(2, _game.CountLines("Remote Config: Data loaded from previous state..."));
        Assert.Equal([_service, _service], _loaded);
        Assert.Equal(0, _game.CountLinesStartingWith(Faulted));
    }

    [Fact]
    public void ManagerStartedAfterTheReadySignalNeverFetches()
    {
        _server.Start();
        _service = NewService();
        RemoteConfigManager.Service = _service;
        // Analytics is installed alone and allowed to finish, so its ready signal has already gone
        // by when the configuration manager arrives.
        _game.InFirstScene(scene => AnalyticsManager.Install(scene, development: false)).Start();
        _game.Host.Advance(0.2f);
        _game.PumpUntil(() => AnalyticsManager.FirebaseInitialized, "the analytics ready signal");

        RemoteConfigManager.Install(_game.Host.Runtime.Scenes.ActiveScene!);
        _game.Host.Advance(1f);
        // A request already on its way would have time to reach the server here, so the zero count
        // below means something.
        _game.PumpFor(50);

        Assert.Equal(0, _game.CountLines(Initializing));
        Assert.Equal(0, _server.Requests);
    }
    [Fact]
    public void UnreadableFetchInformationAnnouncesNoneLogsTheErrorAndRetries()
    {
        _server.Answer("""{"banner": 1}""");
        _server.Start();
        _service = NewService();
        _service.Faults.InfoReadThrows = true;
        StartManagers(_service);
        WaitForLoaded(1);
        // The fault is lifted before the retry is due, so the first attempt reports null and the
        // second reports the service.
        _service.Faults.InfoReadThrows = false;
        _game.Host.Advance(30.1f);
        WaitForLoaded(2);

        Assert.Equal(1, _game.CountLinesStartingWith("Remote Config: Error accessing ConfigInfo - System.InvalidOperationException"));
        Assert.Equal([null, _service], _loaded);
    }

    [Fact]
    public void FetchThatCannotStartEndsTheAttemptWithoutNotificationOrRetry()
    {
        _service = NewService();
        _service.Faults.FetchStartThrows = true;
        StartManagers(_service);
        _game.PumpFor(50);
        // 61 seconds would hold two retries at 30-second intervals, so their absence shows that
        // none was scheduled.
        _game.Host.Advance(61f);
        _game.PumpFor(50);

        Assert.Equal(1, _game.CountLines(Initializing));
        Assert.Empty(_loaded);
        Assert.Equal(0, _game.CountLines(Retrying));
    }

    /// <summary>
    /// The service and the handler must be in place before the scene starts, or the first load
    /// could run without them. Both managers are installed in the same scene, so the configuration
    /// manager is there when the analytics ready signal comes.
    /// </summary>
    private void StartManagers(RemoteConfigService service)
    {
        RemoteConfigManager.Service = service;
        RemoteConfigManager.FirebaseRemoteConfigLoadedEvent += _loaded.Add;
        _game.InFirstScene(scene =>
        {
            AnalyticsManager.Install(scene, development: false);
            RemoteConfigManager.Install(scene);
        }).Start();
        _game.Host.Advance(0.2f);
    }
}
