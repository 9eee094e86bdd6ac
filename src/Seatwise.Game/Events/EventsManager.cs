/*
 * Awake keeps the first live instance and fills a name lookup from the wired list; RaiseEvent then
 * resolves a name through that lookup and hands the payload to the matching GameEvent, which calls
 * its listeners.
 */
using Seatwise.Engine.Core;
using Seatwise.Engine.Logging;

namespace Seatwise.Game.Events;

/// <summary>The registry: raises event assets by name. The first one created is kept for the whole run.</summary>
public sealed class EventsManager : Component
{
    public static EventsManager Instance = null!;

    public List<GameEvent?> gameEvents = [];

    private readonly Dictionary<string, GameEvent> _gameEvents = new(StringComparer.Ordinal);

    /// <summary>
    /// Names match exactly, case included; an unknown name is logged and nothing is raised.
    /// </summary>
    public void RaiseEvent(string eventName, GameEventParameters caller)
    {
        if (_gameEvents.TryGetValue(eventName, out var gameEvent))
            gameEvent.Raise(caller);
        else
            Log.Error(eventName + " This Game Event Name Does Not Exists");
    }

    /// <summary>
    /// Stops at the first empty or duplicate entry but keeps those before it: with A, B, A, C only
    /// A and B can be raised.
    /// </summary>
    public void PopDictionary()
    {
        for (var i = 0; i < gameEvents.Count; i++)
        {
            var gameEvent = gameEvents[i];
            if (gameEvent is null)
            {
                Log.Error($"Game events list: entry {i} is empty; the entries after it are not registered");
                return;
            }
            if (!_gameEvents.TryAdd(gameEvent.name, gameEvent))
            {
                Log.Error($"Game events list: entry {i} \"{gameEvent.name}\" is a duplicate; the entries after it are not registered");
                return;
            }
        }
    }

    protected override void Awake()
    {
        if (Instance.IsLive())
        {
            Destroy(SceneObject);
            return;
        }
        Instance = this;
        DontDestroyOnLoad(SceneObject);
        PopDictionary();
    }
}
