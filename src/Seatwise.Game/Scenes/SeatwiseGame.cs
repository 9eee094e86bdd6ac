/*
 * Start is the single entry point and runs as one ordered sequence. It assigns the static
 * analytics, attribution and remote configuration services, applies device settings, adds links,
 * pacing and ads to the runtime, makes sure audio exists, then loads the content and registers
 * both scenes. Loading the first scene comes last, because the scene builders use what the earlier
 * steps set up. Numeric settings read here go through Number, which replaces unusable text with a
 * fallback.
 */
using Seatwise.Engine.Audio;
using Seatwise.Engine.Runtime;
using Seatwise.Game.Ads;
using Seatwise.Game.Ads.Simulation;
using Seatwise.Game.Analytics;
using Seatwise.Game.GameSettings;
using Seatwise.Game.RemoteConfig;
using Seatwise.Services;
using Seatwise.Services.Ads;
using Seatwise.Services.Analytics;
using Seatwise.Services.Attribution;
using Seatwise.Services.RemoteConfig;

namespace Seatwise.Game.Scenes;

/// <summary>The game as the hosts see it: sets up its services, registers its scenes and loads the first one.</summary>
public static class SeatwiseGame
{
    public static void Start(GameRuntime runtime, GameOptions options)
    {
        // Only I/O and access errors are logged and passed over, so the game still starts without
        // its folder; other exceptions leave Start.
        try
        {
            Directory.CreateDirectory(options.DataFolder);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // The host has said so already; the services report their own failed writes.
            Engine.Logging.Log.Warning($"The services' folder {options.DataFolder} cannot be made ({ex.Message})");
        }
        AnalyticsManager.Service = new AnalyticsService(options.DataFolder, EngineServiceLog.Instance, runtime.Clock);
        AdAttribution.Service = new AttributionService(options.DataFolder, EngineServiceLog.Instance, runtime.Clock);
        var settings = options.Settings;
        // A missing or blank address falls back to remote-config.json in the content root.
        var address = settings.GetValueOrDefault("remoteConfig.address");
        RemoteConfigManager.Service = new RemoteConfigService(
            new RemoteConfigSettings
            {
                Address = string.IsNullOrWhiteSpace(address) ? Path.Combine(options.ContentRoot, "remote-config.json") : address,
                FetchTimeout = TimeSpan.FromSeconds(Number(settings, "remoteConfig.fetchTimeoutSeconds", 30)),
                PollInterval = TimeSpan.FromSeconds(Number(settings, "remoteConfig.pollSeconds", 30)),
            },
            options.DataFolder, EngineServiceLog.Instance, runtime.Clock, options.Network);
        // Runs before the ad simulators are created, so they receive a network switch that already
        // reflects device.offline.
        ApplyDeviceSettings(settings, options.Network);
        runtime.AddService(GameLinks.From(settings));
        runtime.AddService(PacingSettings.From(settings));
        var ads = AdNetworkSimulators.Create(settings, new EngineMainThreadQueue(runtime.MainThread), EngineServiceLog.Instance, runtime.Clock, options.Network, options.DataFolder);
        runtime.AddService(ads);
        AdOverlay.Install(runtime, ads.Stage);

        // A host that has installed its own AudioSystem keeps it; otherwise the headless backend
        // is used.
        if (runtime.GetService<AudioSystem>() is null)
            AudioSystem.Install(runtime, new HeadlessAudioBackend(runtime.Clock), options.ContentRoot);
        var content = GameContent.Load(options.ContentRoot, runtime, options.ContentFiles);
        // Templates supplied by the host replace the loaded levels, while daily rewards still come
        // from the content.
        var templates = options.LevelTemplates ?? content.Levels;
        runtime.Scenes.Register(FirstScene.BuildIndex, "First", scene => FirstScene.Build(scene, runtime, options, content));
        runtime.Scenes.Register(GameScene.BuildIndex, "Game", scene => GameScene.Build(scene, runtime, templates, content.DailyRewards));
        runtime.Scenes.LoadNow(FirstScene.BuildIndex);
    }

    private static void ApplyDeviceSettings(IReadOnlyDictionary<string, string> settings, NetworkSwitch network)
    {
        // The cast drops the fraction, so 0.5 becomes 0 and, like a missing value, leaves the
        // memory size unchanged.
        var memory = (int)Number(settings, "device.memoryMB", 0);
        if (memory > 0) DeviceInfo.SystemMemorySize = memory;
        // Only text that bool.TryParse reads as true switches the network off. "false", "1" or a
        // missing key changes nothing, so an earlier offline state is not cleared here.
        if (settings.GetValueOrDefault("device.offline") is { } offline && bool.TryParse(offline, out var isOffline) && isOffline)
        {
            network.Offline = true;
            DeviceInfo.InternetReachability = NetworkReachability.NotReachable;
        }
    }

    /// <summary>
    /// Accepts only numbers above zero, read with the invariant culture so the device's language
    /// does not matter. With a fallback of 30, "2.5" gives 2.5, while "2,5", "0", "-3" and a
    /// missing key give 30.
    /// </summary>
    private static double Number(IReadOnlyDictionary<string, string> settings, string key, double fallback) =>
        settings.TryGetValue(key, out var text) && double.TryParse(text, System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out var value) && value > 0
            ? value
            : fallback;
}
