using Seatwise.Engine.Audio;
using Seatwise.Engine.Runtime;
using Seatwise.Game.Analytics;
using Seatwise.Game.RemoteConfig;
using Seatwise.Services.Analytics;
using Seatwise.Services.RemoteConfig;

namespace Seatwise.Game.Scenes;

/// <summary>The game as the hosts see it: sets up its services, registers its scenes and loads the first one.</summary>
public static class SeatwiseGame
{
    public static void Start(GameRuntime runtime, GameOptions options)
    {
        Directory.CreateDirectory(options.DataFolder);
        AnalyticsManager.Service = new AnalyticsService(options.DataFolder, EngineServiceLog.Instance, runtime.Clock);
        RemoteConfigManager.Service = new RemoteConfigService(
            new RemoteConfigSettings { Address = options.RemoteConfigAddress ?? Path.Combine(options.ContentRoot, "remote-config.json") },
            options.DataFolder, EngineServiceLog.Instance, runtime.Clock, options.Network);

        if (runtime.GetService<AudioSystem>() is null)
            AudioSystem.Install(runtime, new HeadlessAudioBackend(runtime.Clock), options.ContentRoot);
        var content = GameContent.Load(options.ContentRoot, runtime);
        var templates = options.LevelTemplates ?? content.Levels;
        runtime.Scenes.Register(FirstScene.BuildIndex, "First", scene => FirstScene.Build(scene, runtime, options, content));
        runtime.Scenes.Register(GameScene.BuildIndex, "Game", scene => GameScene.Build(scene, runtime, templates));
        runtime.Scenes.LoadNow(FirstScene.BuildIndex);
    }
}
