namespace Seatwise.Game.Content;

/// <summary>One character mentioned by a clue, in the order of its placeholder in the clue text.</summary>
public readonly record struct QuestionDataDefinition(CharacterKind CharacterType, int Id);
