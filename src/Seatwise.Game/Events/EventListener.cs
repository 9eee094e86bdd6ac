/*
 * Registers itself with its events while enabled, so a raise of any of them reaches OnEventRaised,
 * and leaves them on disable or destroy.
 */
using Seatwise.Engine.Core;

namespace Seatwise.Game.Events;

/// <summary>Passes the events it listens to on to the handlers wired to it, in order.</summary>
public sealed class EventListener : Component
{
    public List<GameEvent?> events = [];
    public List<Action<GameEventParameters>> response = [];

    public void OnEventRaised(GameEventParameters caller)
    {
        // Iterates over a copy, so a handler may change the list during the call.
        foreach (var handler in response.ToArray()) handler(caller);
    }

    protected override void OnEnable()
    {
        foreach (var gameEvent in events)
        {
            // The first empty entry ends the list; DeRegisterAll stops at the same place.
            if (gameEvent is null) break;
            gameEvent.Register(this);
        }
    }

    protected override void OnDisable() => DeRegisterAll();

    protected override void OnDestroy() => DeRegisterAll();

    private void DeRegisterAll()
    {
        foreach (var gameEvent in events)
        {
            if (gameEvent is null) break;
            gameEvent.DeRegister(this);
        }
    }
}
