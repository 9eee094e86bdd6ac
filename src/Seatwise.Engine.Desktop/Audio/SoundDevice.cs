namespace Seatwise.Engine.Desktop.Audio;

/// <summary>The opened sound device's back end, or why there is none.</summary>
public sealed record SoundDevice(MonoGameAudioBackend? Backend, string? Problem);
