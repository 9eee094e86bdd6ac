using Seatwise.Engine.Core;
using Seatwise.Game.Events;

namespace Seatwise.Game.Scenes;

/// <summary>Starts the current level as soon as the game scene runs, while the game has no home screen yet.</summary>
public sealed class LevelAutoStart : Component
{
    protected override void Start() =>
        EventsManager.Instance.RaiseEvent(GameEvents.OnGameStarted, new GameEventParameters(0, 0, null, null));
}
