namespace Seatwise.Game.Content;

/// <summary>A level's difficulty as written in its file; the values equal the level's own <c>LevelType</c>.</summary>
public enum LevelDifficulty
{
    Simple = 0,
    Hard = 1,
    SuperHard = 2,
}
