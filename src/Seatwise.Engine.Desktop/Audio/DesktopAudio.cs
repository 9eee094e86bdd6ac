using Seatwise.Engine.Audio;
using Seatwise.Engine.Runtime;

namespace Seatwise.Engine.Desktop.Audio;

/// <summary>Plugs MonoGame sound into a runtime, or a silent back end when there is no audio device.</summary>
public static class DesktopAudio
{
    /// <summary>Opens the sound device on a worker thread, so it can be done while the window opens.</summary>
    public static Task<SoundDevice> OpenAsync() => Task.Run(Open);

    /// <summary>
    /// Installs the runtime's audio with clips read from <paramref name="contentRoot"/> (the folder that
    /// holds "sounds/"), on the device <paramref name="opening"/> opened, or opened now when none is
    /// given. Never throws for a missing device: the game then runs silent and the log says so once.
    /// </summary>
    public static AudioSystem Install(GameRuntime runtime, string contentRoot, Task<SoundDevice>? opening = null)
    {
        var device = opening?.GetAwaiter().GetResult() ?? Open();
        if (device.Backend is { } backend) return AudioSystem.Install(runtime, backend, contentRoot);
        var system = AudioSystem.Install(runtime, new HeadlessAudioBackend(runtime.Clock), contentRoot);
        system.RunSilent(device.Problem);
        return system;
    }

    private static SoundDevice Open()
    {
        AlsaErrorSilencer.Apply();
        var backend = MonoGameAudioBackend.TryCreate(out var reason);
        return new SoundDevice(backend, reason);
    }
}
