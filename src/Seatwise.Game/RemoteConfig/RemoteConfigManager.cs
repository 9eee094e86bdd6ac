using System.Collections;
using Seatwise.Engine.Core;
using Seatwise.Engine.Logging;
using Seatwise.Engine.Preferences;
using Seatwise.Engine.Scenes;
using Seatwise.Engine.Scheduling;
using Seatwise.Game.Analytics;
using Seatwise.Services.RemoteConfig;
using Seatwise.Services.Threading;

namespace Seatwise.Game.RemoteConfig;

/// <summary>
/// Brings the remote values into the game once analytics is ready: fetches and activates them,
/// retries every 30 s of real time until one fetch succeeds, then listens for live updates.
/// Consumers read their keys from the configuration the two notifications carry.
/// </summary>
public sealed class RemoteConfigManager : Component
{
    public const string FirebaseRemoteConfigPref = "FirebaseRemoteConfig";

    private const float RetrySeconds = 30f;
    private static readonly TimeSpan NoCacheExpiry = TimeSpan.FromHours(12);

    private RemoteConfigService? _remoteConfig;
    private TimeSpan _timeSpanToLoadRemoteConfig = TimeSpan.Zero;
    private bool _noCacheFound;
    private IMainThreadQueue? _mainThread;

    /// <summary>Raised at the end of fetch attempts, with the configuration or with none.</summary>
    public static event Action<RemoteConfigService?>? FirebaseRemoteConfigLoadedEvent;

    /// <summary>Raised after a live update has been activated, with the configuration.</summary>
    public static event Action<RemoteConfigService?>? FirebaseRemoteConfigUpdatedEvent;

    /// <summary>The remote-configuration service of this run (its default configuration), set by the host.</summary>
    public static RemoteConfigService? Service { get; set; }

    /// <summary>Places the manager on its own root object of a scene (the first scene, beside analytics).</summary>
    public static RemoteConfigManager Install(Scene scene)
    {
        var holder = new SceneObject(nameof(RemoteConfigManager));
        var manager = holder.AddComponent<RemoteConfigManager>();
        scene.Add(holder);
        return manager;
    }

    /// <summary>Starts one fetch attempt and returns at once.</summary>
    public void InitializeRemoteConfig()
    {
        if (!this.IsLive()) return;
        Log.Info("Remote Config: Initializing Remote Config...");
        try
        {
            // What FetchComplete throws is logged by the main-thread queue.
            _ = FetchDataAsync();
        }
        catch (Exception ex)
        {
            // Without a configuration to fetch with, this attempt simply ends: no notification, no retry.
            Log.Error($"{ex.GetType().Name}: {ex.Message} (RemoteConfigManager.InitializeRemoteConfig)");
        }
    }

    /// <summary>Starts a fetch; the task ends after <see cref="FetchComplete"/> has run on the main thread.</summary>
    public Task FetchDataAsync()
    {
        Log.Info("Remote Config: Fetching data...");
        var config = Service ?? throw new InvalidOperationException("no remote-configuration service is set up");
        var fetchTask = config.FetchAsync(_timeSpanToLoadRemoteConfig);
        // Values fetched on an earlier run take effect at once, while the new fetch is under way.
        _ = config.ActivateAsync();
        return fetchTask.ContinueWithOnMainThread(MainThread, FetchComplete);
    }

    /// <summary>Evaluates a finished fetch, on the main thread.</summary>
    public void FetchComplete(Task fetchTask)
    {
        if (!this.IsLive()) return;
        if (fetchTask.IsCompleted && !fetchTask.IsFaulted)
        {
            _remoteConfig = Service;
            ConfigInfo info;
            try
            {
                info = _remoteConfig!.Info;
            }
            catch (Exception ex)
            {
                RaiseLoaded(null);
                Log.Error(string.Format("Remote Config: Error accessing ConfigInfo - {0}", ex));
                StartCoroutine(LoadRemoteConfigAgain());
                return;
            }

            if (info.LastFetchStatus == LastFetchStatus.Success)
            {
                var config = _remoteConfig;
                config.ActivateAsync().ContinueWithOnMainThread(MainThread, _ =>
                {
                    if (!this.IsLive()) return;
                    Log.Info(string.Format("Remote Config: Remote data loaded and ready for use. Last fetch time {0}.", info.FetchTime));
                    Prefs.SetInt(FirebaseRemoteConfigPref, 1);
                    RaiseLoaded(config);
                    _noCacheFound = false;
                    config.AddOnConfigUpdateListener(ConfigUpdateListenerEventHandler);
                });
                return;
            }

            if (Prefs.GetInt(FirebaseRemoteConfigPref, 0) == 1)
            {
                Log.Info("Remote Config: Data loaded from previous state...");
                RaiseLoaded(_remoteConfig);
            }
            else
            {
                Log.Info("Remote Config: Data not loaded or not available yet...");
                RaiseLoaded(null);
            }
            StartCoroutine(LoadRemoteConfigAgain());
            return;
        }

        if (_timeSpanToLoadRemoteConfig == TimeSpan.Zero && !_noCacheFound)
        {
            Log.Error(string.Format("Remote Config: Fetch task faulted - {0}", Describe(fetchTask.Exception)));
            // Values fetched earlier and younger than half a day are still good enough to start with.
            _timeSpanToLoadRemoteConfig = NoCacheExpiry;
            _noCacheFound = true;
            InitializeRemoteConfig();
            return;
        }

        _timeSpanToLoadRemoteConfig = TimeSpan.Zero;
        RaiseLoaded(null);
        StartCoroutine(LoadRemoteConfigAgain());
    }

    /// <summary>The retry: 30 s of real time, then a new attempt.</summary>
    public IEnumerator LoadRemoteConfigAgain()
    {
        yield return new WaitForSecondsRealtime(RetrySeconds);
        Log.Info("Remote Config: Retrying remote data...");
        InitializeRemoteConfig();
    }

    /// <summary>The live-update listener; called by the service on a worker thread.</summary>
    public void ConfigUpdateListenerEventHandler(object? sender, ConfigUpdateEventArgs args)
    {
        if (args.Error != ConfigUpdateError.None)
        {
            Log.Info(string.Format("Remote Config: Error occurred while listening: {0}", args.Error));
            return;
        }
        Log.Info("Remote Config: Updated keys: " + string.Join(", ", args.UpdatedKeys));
        var config = _remoteConfig;
        if (config is null) return;
        config.ActivateAsync().ContinueWithOnMainThread(MainThread, _ =>
        {
            if (!this.IsLive()) return;
            Log.Info("Remote Config: Remote data updated and ready for use...");
            Prefs.SetInt(FirebaseRemoteConfigPref, 1);
            Raise(FirebaseRemoteConfigUpdatedEvent, config, nameof(FirebaseRemoteConfigUpdatedEvent));
        });
    }

    /// <summary>
    /// The fetch's fault as a log text. Network states the game expects (offline, refused, timed out, a
    /// bad answer, cancelled) give the exception's type and message only; anything else keeps its stack.
    /// </summary>
    internal static string Describe(Exception? fault)
    {
        if (fault is null) return "no exception";
        var cause = fault is AggregateException { InnerExceptions.Count: 1 } one ? one.InnerExceptions[0] : fault;
        return cause is RemoteConfigFetchException or OperationCanceledException or TimeoutException or HttpRequestException
            or System.Text.Json.JsonException or FormatException or IOException
            ? $"{cause.GetType().FullName}: {cause.Message}"
            : fault.ToString();
    }

    private void RaiseLoaded(RemoteConfigService? config) => Raise(FirebaseRemoteConfigLoadedEvent, config, nameof(FirebaseRemoteConfigLoadedEvent));

    /// <summary>Calls every subscriber; one that throws is logged and the others, and the steps after the notification, still run.</summary>
    private static void Raise(Action<RemoteConfigService?>? notification, RemoteConfigService? config, string name)
    {
        if (notification is null) return;
        foreach (var handler in notification.GetInvocationList())
        {
            try
            {
                ((Action<RemoteConfigService?>)handler)(config);
            }
            catch (Exception ex)
            {
                Log.Error($"{ex.GetType().Name}: {ex.Message} (a {name} subscriber)\n{ex.StackTrace}");
            }
        }
    }

    /// <summary>Forgets every subscriber of the two notifications, for a fresh runtime in tests.</summary>
    internal static void ResetStatics()
    {
        FirebaseRemoteConfigLoadedEvent = null;
        FirebaseRemoteConfigUpdatedEvent = null;
    }

    protected override void Awake()
    {
        _mainThread = EngineMainThreadQueue.OfCurrentRuntime();
        DontDestroyOnLoad(SceneObject);
    }

    protected override void Start() => AnalyticsManager.OnFirebaseInitialized += InitializeRemoteConfig;

    protected override void OnDestroy()
    {
        AnalyticsManager.OnFirebaseInitialized -= InitializeRemoteConfig;
        if (AnalyticsManager.FirebaseInitialized) Service?.RemoveOnConfigUpdateListener(ConfigUpdateListenerEventHandler);
    }

    private IMainThreadQueue MainThread => _mainThread ??= EngineMainThreadQueue.OfCurrentRuntime();
}
