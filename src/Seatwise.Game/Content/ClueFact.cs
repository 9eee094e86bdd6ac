namespace Seatwise.Game.Content;

/// <summary>
/// What a clue says, in a form the content check can solve. <see cref="A"/>, <see cref="B"/> and
/// <see cref="C"/> are seat ids (B and C only for relations that take them); <see cref="Not"/> negates.
/// </summary>
public sealed record ClueFact(ClueRelation Rel, int A, int B, int C, string? Tag, int N, bool Not);
