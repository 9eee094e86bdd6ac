using Seatwise.Engine.Audio;
using Seatwise.Engine.Runtime;

namespace Seatwise.Engine.Desktop.Audio;

/// <summary>Plugs MonoGame sound into a runtime, or a silent back end when there is no audio device.</summary>
public static class DesktopAudio
{
    /// <summary>
    /// Installs the runtime's audio with clips read from <paramref name="contentRoot"/> (the folder that
    /// holds "sounds/"). Call it once the game window exists. Never throws for a missing device: the game
    /// then runs silent and the log says so once.
    /// </summary>
    public static AudioSystem Install(GameRuntime runtime, string contentRoot)
    {
        AlsaErrorSilencer.Apply();
        var backend = MonoGameAudioBackend.TryCreate(out var reason);
        if (backend is not null) return AudioSystem.Install(runtime, backend, contentRoot);
        var system = AudioSystem.Install(runtime, new HeadlessAudioBackend(runtime.Clock), contentRoot);
        system.RunSilent(reason);
        return system;
    }
}
