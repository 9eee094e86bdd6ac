using Seatwise.Engine.Core;
using Seatwise.Game.Ads;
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

    /// <summary>
    /// Makes a rewarded-unlock button of a button's object. Its key must be its own: an empty key, or one
    /// the game already keeps, would unlock with, or overwrite, something else.
    /// </summary>
    public static RewardedButton PlaceRewardedButton(SceneObject button, string prefName)
    {
        if (string.IsNullOrWhiteSpace(prefName))
            throw new InvalidOperationException($"the rewarded-unlock button \"{button.Name}\" has no preferences key (prefName)");
        if (GamePreferenceKeys.All.Contains(prefName))
            throw new InvalidOperationException($"the rewarded-unlock button \"{button.Name}\" names \"{prefName}\" as its key, which the game already keeps; give it a key of its own");
        return Place<RewardedButton>(button, b => b.prefName = prefName);
    }
}
