namespace Seatwise.Game.Puzzle;

/// <summary>The characters one clue mentions, in the order of their placeholders in the clue text.</summary>
public sealed class QuestionDataList
{
    public List<QuestionData> questionDataList = [];
}
