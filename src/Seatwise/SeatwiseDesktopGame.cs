using System.Text.Json.Nodes;
using Seatwise.Engine.Desktop.Audio;
using Seatwise.Engine.Desktop.Haptics;
using Seatwise.Engine.Desktop.Hosting;
using Seatwise.Engine.Rendering;
using Seatwise.Engine.Tweening;
using Seatwise.Engine.UI;
using Seatwise.Game.Ads.CrossPromotion;
using Seatwise.Game.GameSettings;
using Seatwise.Game.Scenes;

namespace Seatwise;

/// <summary>The game in the desktop window: engine systems, sound, haptics, the scene drawer and the game's scenes.</summary>
public static class SeatwiseDesktopGame
{
    /// <summary>
    /// The game's definition, with the content's files read and the sound device opened on worker
    /// threads from now on (while the window opens).
    /// </summary>
    public static GameDefinition ReadingContentAhead(string contentDirectory)
    {
        var files = GameContentFiles.ReadAhead(contentDirectory);
        var sound = DesktopAudio.OpenAsync();
        return context => Define(context, files, sound);
    }

    private static void Define(DesktopGameContext context, Task<GameContentFiles> files, Task<SoundDevice> sound)
    {
        var runtime = context.Runtime;
        Tweens.Install(runtime);
        EventSystem.Ensure(runtime);
        DesktopAudio.Install(runtime, context.ContentDirectory, sound);
        DesktopHaptics.Install(runtime);
        context.ClearColor = Color.FromHex("#FFF4E0");
        context.InteractiveScene = GameScene.BuildIndex;
        context.AddDrawer(renderer => SceneRenderer.Draw(runtime, renderer));
        var settings = Flatten(context.Settings.Root);
        runtime.AddService<IUrlOpener>(DesktopUrlOpener.FromSettings(settings));
        runtime.AddService<IUrlHandlerQuery>(new DesktopUrlHandlers());
        SeatwiseGame.Start(runtime, new GameOptions
        {
            ContentRoot = context.ContentDirectory,
            DataFolder = context.DataDirectory,
            Development = context.IsDevelopment,
            Settings = settings,
            ContentFiles = files,
        });
    }

    /// <summary>The settings tree as dotted keys with text values.</summary>
    private static Dictionary<string, string> Flatten(JsonObject root)
    {
        var flat = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        void Walk(JsonNode? node, string prefix)
        {
            if (node is JsonObject obj)
                foreach (var (key, child) in obj) Walk(child, prefix.Length == 0 ? key : prefix + "." + key);
            else if (node is JsonValue value)
                flat[prefix] = value.GetValueKind() == System.Text.Json.JsonValueKind.String ? value.GetValue<string>() : value.ToJsonString();
        }
        Walk(root, "");
        return flat;
    }
}
