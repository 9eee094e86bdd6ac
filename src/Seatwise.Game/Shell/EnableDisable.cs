using Seatwise.Engine.Core;
using Seatwise.Engine.UI;

namespace Seatwise.Game.Shell;

/// <summary>Runs wired callbacks when its object is shown and when it is hidden.</summary>
public sealed class EnableDisable : Component
{
    public CallbackList onEnableEvents = new();
    public CallbackList onDisableEvents = new();

    protected override void OnEnable() => onEnableEvents.Invoke();

    protected override void OnDisable() => onDisableEvents.Invoke();
}
