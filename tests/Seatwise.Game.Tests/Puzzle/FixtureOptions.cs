using Seatwise.Game.Puzzle;

namespace Seatwise.Game.Tests.Puzzle;

/// <summary>How a <see cref="LevelFixture"/> differs from the default: seed, stored level, language, names.</summary>
internal sealed class FixtureOptions
{
    public int Seed { get; init; } = 1;

    /// <summary>The stored level index; the clue texts are placed at this index.</summary>
    public int LevelIndex { get; init; } = 3;

    public string Language { get; init; } = "English";

    public CharacterNameData? Names { get; init; }

    /// <summary>Runs after the level copy is made, before its first frame.</summary>
    public Action<LevelFixture>? Configure { get; init; }
}
