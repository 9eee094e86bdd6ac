using Seatwise.Engine.Core;

namespace Seatwise.Game.Puzzle;

/// <summary>The clue definitions of a level: per clue, the characters it mentions in placeholder order.</summary>
public sealed class LevelQuestions : Component
{
    public enum CharacterType
    {
        None = 0,
        Male = 1,
        Female = 2,
        Kid = 3,
        General = 4,
        Animal = 5,
    }

    public List<QuestionDataList> questions = [];
}
