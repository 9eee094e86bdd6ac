using Seatwise.Engine.Rendering;

namespace Seatwise.Game.Puzzle;

/// <summary>One character of a clue: its kind, its seat id and its picture.</summary>
public sealed class QuestionData
{
    public LevelQuestions.CharacterType characterType;
    public int id;
    public Sprite? characterSprite;
}
