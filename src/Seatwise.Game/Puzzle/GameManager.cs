/*
 * Keeps the current play state in one public field. The event handlers overwrite it on start,
 * completion and failure, and Level and GameStateForUI write it directly through Instance, which
 * Awake must have set first.
 */
using Seatwise.Engine.Core;
using Seatwise.Game.Events;

namespace Seatwise.Game.Puzzle;

/// <summary>Holds the one play state; dragging works only in <see cref="GameState.Gameplay"/>.</summary>
public sealed class GameManager : Component
{
    public static GameManager Instance = null!;

    public GameState gameState = GameState.MainMenu;

    public void OnGameStarted(GameEventParameters parameters) => gameState = GameState.Gameplay;

    public void OnLevelComplete(GameEventParameters parameters) => gameState = GameState.LevelComplete;

    public void OnLevelFailed(GameEventParameters parameters) => gameState = GameState.LevelFail;

    protected override void Awake() => Instance = this;
}
