namespace Seatwise.Game.Events;

/// <summary>An event asset: its name is the event name; it calls its registered listeners on a raise.</summary>
public sealed class GameEvent(string name)
{
    public readonly List<EventListener> eventListeners = [];

    /// <summary>The bound of the raise in progress; only deregistration lowers it during a raise.</summary>
    public int numOfListeners;

    public string name { get; } = name;

    public void Register(EventListener listener)
    {
        if (!eventListeners.Contains(listener)) eventListeners.Add(listener);
    }

    public void DeRegister(EventListener listener)
    {
        if (eventListeners.Remove(listener)) numOfListeners--;
    }

    public void Raise(GameEventParameters parameters)
    {
        numOfListeners = eventListeners.Count;
        if (numOfListeners == 0) return;
        for (var i = 0; ; i++)
        {
            eventListeners[i].OnEventRaised(parameters);
            if (i + 1 >= numOfListeners || i + 1 >= eventListeners.Count) break;
        }
    }

    public override string ToString() => name;
}
