/*
 * Lists the states GameManager holds; GameStateForUI sets GamePause while enabled.
 */
namespace Seatwise.Game.Puzzle;

public enum GameState
{
    MainMenu = 0,
    Gameplay = 1,
    LevelComplete = 2,
    LevelFail = 3,
    GamePause = 4,
}
