using Seatwise.Engine.Core;

namespace Seatwise.Game.Puzzle;

/// <summary>Pauses the play state while its panel is shown; a panel closed after a failure resumes play.</summary>
public sealed class GameStateForUI : Component
{
    private GameState _previousGameState;

    protected override void OnEnable()
    {
        _previousGameState = GameManager.Instance.gameState;
        GameManager.Instance.gameState = GameState.GamePause;
    }

    protected override void OnDisable() =>
        GameManager.Instance.gameState = _previousGameState == GameState.LevelFail ? GameState.Gameplay : _previousGameState;
}
