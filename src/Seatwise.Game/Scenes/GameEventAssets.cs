using Seatwise.Engine.Runtime;
using Seatwise.Game.Events;

namespace Seatwise.Game.Scenes;

/// <summary>The event assets of one run: one per raised event name, shared by every scene.</summary>
public sealed class GameEventAssets
{
    private static readonly string[] RaisedNames =
    [
        GameEvents.OnGameStarted, GameEvents.FadeAnimation, GameEvents.OnLevelQuit, GameEvents.OnLevelReplay,
        GameEvents.OnNextLevel, GameEvents.OnLevelComplete, GameEvents.OnLevelFail, GameEvents.OnLanguageChange,
    ];

    private readonly Dictionary<string, GameEvent> _byName = [];

    private GameEventAssets()
    {
        foreach (var name in RaisedNames) _byName[name] = new GameEvent(name);
    }

    public IEnumerable<GameEvent> All => _byName.Values;

    public GameEvent this[string name] => _byName[name];

    /// <summary>The assets of the running game, made on first use.</summary>
    public static GameEventAssets Of(GameRuntime runtime)
    {
        var assets = runtime.GetService<GameEventAssets>();
        if (assets is null)
        {
            assets = new GameEventAssets();
            runtime.AddService(assets);
        }
        return assets;
    }
}
