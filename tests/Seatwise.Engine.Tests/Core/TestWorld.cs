using Seatwise.Engine.Core;
using Seatwise.Engine.Hosting;
using Seatwise.Engine.Preferences;
using Seatwise.Engine.Runtime;
using Seatwise.Engine.Scenes;
using Seatwise.Engine.Timing;

namespace Seatwise.Engine.Tests.Core;

/// <summary>A headless host with one empty scene loaded, and a journal for probes.</summary>
public sealed class TestWorld
{
    public TestWorld(ManualClock? clock = null, PreferencesStore? preferences = null, int seed = 1)
    {
        Host = new HeadlessHost(preferences, seed, clock);
        Runtime.Scenes.Register(0, "Test", _ => { });
        Runtime.Scenes.LoadNow(0);
        Scene = Runtime.Scenes.ActiveScene!;
    }

    public HeadlessHost Host { get; }

    public GameRuntime Runtime => Host.Runtime;

    public Scene Scene { get; }

    public Journal Journal { get; } = new();

    /// <summary>A new root of the scene, active unless told otherwise.</summary>
    public SceneObject Root(string name, bool active = true)
    {
        var o = new SceneObject(name);
        o.SetActive(active);
        return Scene.Add(o);
    }

    /// <summary>Adds a probe writing to this world's journal.</summary>
    public T Probe<T>(SceneObject target, string tag) where T : Probe, new()
    {
        var p = new T { Journal = Journal, Tag = tag };
        return target.AddComponent(p);
    }

    public Probe Probe(SceneObject target, string tag) => Probe<Probe>(target, tag);

    public void Frame(float seconds = HeadlessHost.DefaultFrameSeconds) => Host.Frame(seconds);
}
