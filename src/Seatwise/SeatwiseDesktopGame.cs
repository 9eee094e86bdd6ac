using Seatwise.Engine.Desktop.Audio;
using Seatwise.Engine.Desktop.Haptics;
using Seatwise.Engine.Desktop.Hosting;
using Seatwise.Engine.Rendering;
using Seatwise.Engine.Tweening;
using Seatwise.Engine.UI;
using Seatwise.Game.Scenes;

namespace Seatwise;

/// <summary>The game in the desktop window: engine systems, sound, haptics, the scene drawer and the game's scenes.</summary>
public static class SeatwiseDesktopGame
{
    public static void Define(DesktopGameContext context)
    {
        var runtime = context.Runtime;
        Tweens.Install(runtime);
        EventSystem.Ensure(runtime);
        DesktopAudio.Install(runtime, context.ContentDirectory);
        DesktopHaptics.Install(runtime);
        context.ClearColor = Color.FromHex("#FFF4E0");
        context.AddDrawer(renderer => SceneRenderer.Draw(runtime, renderer));
        SeatwiseGame.Start(runtime, new GameOptions
        {
            ContentRoot = context.ContentDirectory,
            DataFolder = context.DataDirectory,
            Development = context.IsDevelopment,
            RemoteConfigAddress = context.Settings.GetString("remoteConfig.address"),
        });
    }
}
