using System.Collections;
using Seatwise.Engine.Core;
using Seatwise.Engine.Logging;
using Seatwise.Engine.Scenes;
using Seatwise.Engine.Scheduling;
using Seatwise.Services.Analytics;
using Seatwise.Services.Threading;

namespace Seatwise.Game.Analytics;

/// <summary>
/// Starts the analytics service shortly after its own start and is the game's one road for named
/// analytics events. Kept across scene changes; reached through its static members.
/// </summary>
public sealed class AnalyticsManager : Component
{
    public enum AnalyticsEnvironment
    {
        Development = 0,
        Release = 1,
    }

    private const char Replacement = '_';
    private const int MaxEventNameLength = 40;

    private static bool _canTriggerFirebaseEvent;

    /// <summary><see cref="AnalyticsEnvironment.Release"/> lets events reach the service.</summary>
    public AnalyticsEnvironment analyticsEnvironment = AnalyticsEnvironment.Development;

    private DependencyStatus _dependencyStatus = DependencyStatus.UnavailableOther;

    /// <summary>Invoked once, on the main thread, when the service is ready (before <see cref="FirebaseInitialized"/> is set).</summary>
    public static event Action? OnFirebaseInitialized;

    /// <summary>True once the service has been set up; never cleared in a run.</summary>
    public static bool FirebaseInitialized { get; private set; }

    /// <summary>The analytics service of this run, set by the host before the first scene; none reads as unavailable.</summary>
    public static AnalyticsService? Service { get; set; }

    /// <summary>The outcome of the dependency check (unavailable until it has answered).</summary>
    public DependencyStatus DependencyStatus => _dependencyStatus;

    /// <summary>Places the manager on its own root object of a scene.</summary>
    /// <param name="scene">The first scene.</param>
    /// <param name="development">A development run: events are logged but never sent.</param>
    public static AnalyticsManager Install(Scene scene, bool development)
    {
        var holder = new SceneObject(nameof(AnalyticsManager));
        var manager = holder.AddComponent(new AnalyticsManager
        {
            analyticsEnvironment = development ? AnalyticsEnvironment.Development : AnalyticsEnvironment.Release,
        });
        scene.Add(holder);
        return manager;
    }

    public static void TriggerFirebaseEvent(string eventName)
    {
        if (!FirebaseInitialized) return;
        if (!TryBringNameIntoRules(eventName, out var name)) return;
        Log.Info("Firebase Event Triggered : " + name);
        if (!_canTriggerFirebaseEvent)
        {
            Log.Info("Could not report firebase Event in development environment...");
            return;
        }
        Send(name, []);
    }

    /// <summary>Sends an event with typed parameters, whatever the environment.</summary>
    public static void TriggerFirebaseEvent(string eventName, AnalyticsParameter[] parameters)
    {
        if (!FirebaseInitialized) return;
        if (!TryBringNameIntoRules(eventName, out var name)) return;
        Log.Info("Firebase Event Triggered : " + name);
        Send(name, parameters);
    }

    public void InitializeFirebase()
    {
        Service?.SetAnalyticsCollectionEnabled(true);
        OnFirebaseInitialized?.Invoke();
        FirebaseInitialized = true;
        AnalyticsLogin();
    }

    public void AnalyticsLogin() => TriggerFirebaseEvent(AnalyticsService.EventLogin);

    /// <summary>Forgets the ready signal and its subscribers, for a fresh runtime in tests.</summary>
    internal static void ResetStatics()
    {
        OnFirebaseInitialized = null;
        FirebaseInitialized = false;
        _canTriggerFirebaseEvent = false;
    }

    protected override void Awake() => DontDestroyOnLoad(SceneObject);

    protected override void Start()
    {
        _canTriggerFirebaseEvent = analyticsEnvironment == AnalyticsEnvironment.Release;
        StartCoroutine(CheckDependencies());
    }

    private IEnumerator CheckDependencies()
    {
        yield return new WaitForSeconds(0.1f);
        var service = Service;
        if (service is null)
        {
            OnDependencyStatus(DependencyStatus.UnavailableMissing);
            yield break;
        }
        service.CheckAndFixDependenciesAsync().ContinueWithOnMainThread(EngineMainThreadQueue.OfCurrentRuntime(), task =>
        {
            // A check that faults counts as a service that cannot be used, for a reason it did not name.
            if (this.IsLive()) OnDependencyStatus(task.IsCompletedSuccessfully ? task.Result : DependencyStatus.UnavailableOther);
        });
    }

    private void OnDependencyStatus(DependencyStatus status)
    {
        _dependencyStatus = status;
        if (status == DependencyStatus.Available)
            InitializeFirebase();
        else
            Log.Error("Could not resolve all Firebase dependencies: " + status);
    }

    private static bool TryBringNameIntoRules(string eventName, out string name)
    {
        var chars = eventName.ToCharArray();
        for (var i = 0; i < chars.Length; i++)
        {
            if (chars[i] is not (' ' or '-' or ':')) continue;
            Log.Info(string.Format("Special character found {0}", chars[i]));
            chars[i] = Replacement;
        }
        name = new string(chars);
        if (name.Length <= MaxEventNameLength) return true;
        Log.Error("Error: Event Name exceed 40 characters, Firebase event will not trigger...");
        return false;
    }

    private static void Send(string name, AnalyticsParameter[] parameters)
    {
        try
        {
            Service?.LogEvent(name, parameters);
        }
        catch (Exception ex)
        {
            // The service failing must cost the event only, never the caller's step.
            Log.Error($"Firebase event {name} could not be sent: {ex.Message}");
        }
    }
}
