/*
 * Builds the world the audio tests run in: a headless host, the audio system installed on its
 * runtime, and one active scene to hang sources on. The log sink is added to a shared log, so
 * Dispose must run or it stays registered there after the test.
 */
using Seatwise.Engine.Audio;
using Seatwise.Engine.Core;
using Seatwise.Engine.Hosting;
using Seatwise.Engine.Logging;
using Seatwise.Engine.Scenes;

namespace Seatwise.Engine.Tests.Audio;

/// <summary>A headless host with one loaded scene, the headless audio back end and a log that tests can read.</summary>
internal sealed class AudioScene : IDisposable
{
    public AudioScene(IAudioBackend? backend = null, string? contentRoot = null)
    {
        Host = new HeadlessHost();
        Logged = new MemoryLogSink();
        Log.AddSink(Logged);
        // When a test passes its own back end, this one is still built but is not the one
        // installed.
        Backend = new HeadlessAudioBackend(Host.Clock);
        Audio = AudioSystem.Install(Host.Runtime, backend ?? Backend, contentRoot);
        Host.Runtime.Scenes.Register(0, "Test", _ => { });
        Host.Runtime.Scenes.LoadNow(0);
        Scene = Host.Runtime.Scenes.ActiveScene!;
    }

    public HeadlessHost Host { get; }

    public HeadlessAudioBackend Backend { get; }

    public AudioSystem Audio { get; }

    public Scene Scene { get; }

    public MemoryLogSink Logged { get; }

    public AudioSource AddSource(string name, AudioSource source, SceneObject? parent = null)
    {
        // The object joins the scene before the source is added, so a source with PlayOnAwake can
        // already be sounding when this returns.
        var obj = parent is null ? Scene.Add(new SceneObject(name)) : new SceneObject(name, parent.Transform);
        return obj.AddComponent(source);
    }

    public void Dispose()
    {
        Log.RemoveSink(Logged);
        Host.Dispose();
    }
}
