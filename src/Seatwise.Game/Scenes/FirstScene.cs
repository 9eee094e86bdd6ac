using Seatwise.Engine.Audio;
using Seatwise.Engine.Core;
using Seatwise.Engine.Runtime;
using Seatwise.Engine.Scenes;
using Seatwise.Game.Ads;
using Seatwise.Game.Analytics;
using Seatwise.Game.Events;
using Seatwise.Game.GameSettings;
using Seatwise.Game.Localization;
using Seatwise.Game.RemoteConfig;
using Seatwise.Game.Scenes.Screens;

namespace Seatwise.Game.Scenes;

/// <summary>
/// Build index 0: the splash. It holds what lives for the whole run (event registry, languages, the
/// sound controller, analytics, remote configuration, the ads facade, which moves on to the game scene).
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

        var localization = new SceneObject("LocalizationManager");
        var manager = new LocalizationManager();
        var words = LocalizationContent.Fill(manager, options.ContentRoot);
        runtime.AddService(words);
        localization.AddComponent(manager);
        scene.Add(localization);

        var sound = new SceneObject("GameSfxController");
        SceneWiring.Place<GameSfxController>(sound, c => c.audioMixer = AudioSystem.Of(runtime).Mixer);
        scene.Add(sound);

        SplashScreen.Build(scene, new ScreenKit(words, null));

        AnalyticsManager.Install(scene, options.Development);
        RemoteConfigManager.Install(scene);
        AdsManager.Install(scene, facade =>
        {
            facade.splashSceneSwitch = AdsManager.SplashSceneSwitcher.Enable;
            facade.accountName = AdsManager.Account.GooglePlay;
        });
    }
}
