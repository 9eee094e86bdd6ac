using Seatwise.Engine.Core;
using Seatwise.Engine.Runtime;
using Seatwise.Engine.Scenes;
using Seatwise.Game.Events;

namespace Seatwise.Game.Scenes;

/// <summary>Build index 0: the event registry (kept for the run) and the splash, which moves on to the game scene.</summary>
public static class FirstScene
{
    public const int BuildIndex = 0;

    public static void Build(Scene scene, GameRuntime runtime)
    {
        var assets = GameEventAssets.Of(runtime);
        var events = new SceneObject("EventsManager");
        SceneWiring.Place<EventsManager>(events, m => m.gameEvents.AddRange(assets.All));
        scene.Add(events);

        var splash = new SceneObject("Splash");
        splash.AddComponent<SplashSceneSwitch>();
        scene.Add(splash);
    }
}
