/*
 * Gives a test its own headless runtime and captures its log. The constructor points the static
 * Log at LogSink, then registers and loads scene 0, so NewObject has an active scene to add to.
 * Dispose puts a console sink back before the host goes, so later logging no longer lands in this
 * test's sink.
 */
using Seatwise.Engine.Core;
using Seatwise.Engine.Hosting;
using Seatwise.Engine.Logging;

namespace Seatwise.Game.Tests;

/// <summary>A headless runtime with a loaded empty scene and a log the test can read.</summary>
internal sealed class GameTestHost : IDisposable
{
    public GameTestHost(Engine.Preferences.PreferencesStore? preferences = null)
    {
        Host = new HeadlessHost(preferences);
        Log.SetSinks(LogSink);
        Host.Runtime.Scenes.Register(0, "Test", _ => { });
        Host.Runtime.Scenes.LoadNow(0);
    }

    public HeadlessHost Host { get; }

    public MemoryLogSink LogSink { get; } = new();

    public SceneObject NewObject(string name, Transform? parent = null)
    {
        var o = new SceneObject(name);
        if (parent is null) Host.Runtime.Scenes.ActiveScene!.Add(o);
        else o.Transform.SetParent(parent, false);
        return o;
    }

    public void Frame() => Host.Frame();

    public void Dispose()
    {
        Log.SetSinks(new ConsoleLogSink());
        Host.Dispose();
    }
}
