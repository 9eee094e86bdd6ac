using Seatwise.Engine.Core;
using Seatwise.Engine.Runtime;
using Seatwise.Engine.Scenes;
using Seatwise.Game.Ads;
using Seatwise.Game.Analytics;
using Seatwise.Game.Events;
using Seatwise.Game.RemoteConfig;

namespace Seatwise.Game.Scenes;

/// <summary>
/// Build index 0: the splash. It holds what lives for the whole run (event registry, analytics, remote
/// configuration, the ads facade, which moves on to the game scene).
/// </summary>
public static class FirstScene
{
    public const int BuildIndex = 0;

    public static void Build(Scene scene, GameRuntime runtime, GameOptions options)
    {
        var assets = GameEventAssets.Of(runtime);
        var events = new SceneObject("EventsManager");
        SceneWiring.Place<EventsManager>(events, m => m.gameEvents.AddRange(assets.All));
        scene.Add(events);

        AnalyticsManager.Install(scene, options.Development);
        RemoteConfigManager.Install(scene);
        AdsManager.Install(scene, facade =>
        {
            facade.splashSceneSwitch = AdsManager.SplashSceneSwitcher.Enable;
            facade.accountName = AdsManager.Account.GooglePlay;
        });
    }
}
