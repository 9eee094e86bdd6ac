namespace Seatwise.Game.Content;

/// <summary>One clue definition: the characters it mentions (the level's <c>QuestionDataList</c>) and what it says.</summary>
public sealed record QuestionDefinition(IReadOnlyList<QuestionDataDefinition> QuestionDataList, IReadOnlyList<ClueFact> Facts);
