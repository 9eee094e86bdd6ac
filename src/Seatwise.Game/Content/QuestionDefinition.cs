namespace Seatwise.Game.Content;

/// <summary>
/// One clue definition: the characters it mentions (the level's <c>QuestionDataList</c>) and what it says.
/// A tutorial line may tell the player nothing new; it is there to show how clues read.
/// </summary>
public sealed record QuestionDefinition(IReadOnlyList<QuestionDataDefinition> QuestionDataList, IReadOnlyList<ClueFact> Facts, bool Tutorial = false);
