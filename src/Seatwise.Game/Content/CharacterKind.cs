namespace Seatwise.Game.Content;

/// <summary>A character's kind as written in the level files; the values equal <c>LevelQuestions.CharacterType</c>.</summary>
public enum CharacterKind
{
    None = 0,
    Male = 1,
    Female = 2,
    Kid = 3,
    General = 4,
    Animal = 5,
}
