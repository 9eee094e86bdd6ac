/*
 * Sits in the game's scene and shows from the inside whether an overlay suspends it: updates are
 * counted, pause and focus changes are kept in arrival order, and Delayed gives a timed Invoke
 * something to call.
 */
using Seatwise.Engine.Core;

namespace Seatwise.Game.Tests.Ads.Simulation;

/// <summary>Counts the game's frames and records the application events it gets.</summary>
internal sealed class OverlayProbe : Component
{
    public int Updates { get; private set; }

    public int DelayedCalls { get; private set; }

    public List<string> AppEvents { get; } = [];

    public void Delayed() => DelayedCalls++;

    protected override void Update() => Updates++;

    protected override void OnApplicationPause(bool paused) => AppEvents.Add(paused ? "pause" : "resume");

    protected override void OnApplicationFocus(bool focused) => AppEvents.Add(focused ? "focus" : "unfocus");
}
