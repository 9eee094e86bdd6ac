using Seatwise.Engine.Core;
using Seatwise.Game.Events;

namespace Seatwise.Game.Scenes;

/// <summary>Small helpers the scene builders use to place components and wire listeners.</summary>
public static class SceneWiring
{
    /// <summary>Adds a listener for one event to an object, calling the handlers in order.</summary>
    public static EventListener Listen(SceneObject holder, GameEvent gameEvent, params Action<GameEventParameters>[] handlers)
    {
        var listener = holder.AddComponent(new EventListener());
        listener.events.Add(gameEvent);
        listener.response.AddRange(handlers);
        return listener;
    }

    /// <summary>Makes a component on an inactive object so its fields can be set before it wakes.</summary>
    public static T Place<T>(SceneObject holder, Action<T>? configure = null) where T : Component, new()
    {
        var component = new T();
        configure?.Invoke(component);
        return holder.AddComponent(component);
    }
}
