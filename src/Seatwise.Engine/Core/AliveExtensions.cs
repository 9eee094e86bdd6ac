namespace Seatwise.Engine.Core;

/// <summary>The "refers to a live object" test: false for none and for anything asked to be destroyed.</summary>
public static class AliveExtensions
{
    public static bool IsLive(this SceneObject? target) => target is not null && target.IsAlive;

    public static bool IsLive(this Component? target) => target is not null && target.IsAlive;
}
