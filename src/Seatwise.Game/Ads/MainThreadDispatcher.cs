using Seatwise.Engine.Core;
using Seatwise.Engine.Logging;
using Seatwise.Engine.Runtime;

namespace Seatwise.Game.Ads;

/// <summary>
/// Carries work from the ad networks' threads to the main thread: queued actions run at the start
/// of the frame's per-frame steps, at most 12 a frame, each guarded so one failure stops no other.
/// Lives on an object of its own, created on demand and kept across scene changes.
/// </summary>
[ExecutionOrder(-10000)]
public sealed class MainThreadDispatcher : Component
{
    private const int MaxActionsPerFrame = 12;

    // Also the lock that guards it.
    private static readonly Queue<Action> ExecutionQueue = new();
    private static MainThreadDispatcher? _instance;
    private static bool _isQuitting;

    private readonly List<Action?> _drainBuffer = new(32);

    /// <summary>Makes sure that a dispatcher exists (none once the application has started to quit).</summary>
    public static void Init()
    {
        if (_instance.IsLive() || _isQuitting) return;
        var holder = new SceneObject("[MainThreadDispatcher]");
        _instance = holder.AddComponent<MainThreadDispatcher>();
        DontDestroyOnLoad(holder);
    }

    /// <summary>Queues an action for the main thread; safe from any thread. Waits in the queue until a dispatcher exists.</summary>
    public static void Enqueue(Action? action)
    {
        if (action is null) return;
        lock (ExecutionQueue) ExecutionQueue.Enqueue(action);
    }

    /// <summary>Empties the queue and forgets the dispatcher and the quit flag, for a fresh runtime in tests.</summary>
    internal static void ResetStatics()
    {
        lock (ExecutionQueue) ExecutionQueue.Clear();
        _instance = null;
        _isQuitting = false;
    }

    protected override void Awake()
    {
        if (_instance.IsLive() && !ReferenceEquals(_instance, this))
        {
            Destroy(SceneObject);
            return;
        }
        _instance = this;
        DontDestroyOnLoad(SceneObject);
    }

    protected override void Update()
    {
        lock (ExecutionQueue)
        {
            if (ExecutionQueue.Count == 0) return;
            var count = Math.Min(MaxActionsPerFrame, ExecutionQueue.Count);
            for (var i = 0; i < count; i++) _drainBuffer.Add(ExecutionQueue.Dequeue());
        }

        for (var i = 0; i < _drainBuffer.Count; i++)
        {
            var action = _drainBuffer[i];
            if (action is null) continue;
            try
            {
                action();
            }
            catch (Exception ex)
            {
                Log.Error(string.Format("[MainThreadDispatcher] Queued action threw: {0}", ex));
            }
        }
        _drainBuffer.Clear();
    }

    protected override void OnApplicationQuit() => _isQuitting = true;
}
