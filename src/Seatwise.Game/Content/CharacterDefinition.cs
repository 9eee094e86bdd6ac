namespace Seatwise.Game.Content;

/// <summary>A character of a level: its own place (seat id), its kind and its figure under <c>content/art</c>.</summary>
public sealed record CharacterDefinition(int SeatId, CharacterKind CharacterType, string Figure);
