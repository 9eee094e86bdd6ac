using Seatwise.Game.Content;
using Seatwise.Game.Puzzle;

namespace Seatwise.Game.Tests.Content;

/// <summary>The level builder casts the kinds and difficulties of the level files onto the game's own by value.</summary>
public sealed class ContentEnumTests
{
    public static TheoryData<Type, Type> Pairs => new()
    {
        { typeof(CharacterKind), typeof(LevelQuestions.CharacterType) },
        { typeof(LevelDifficulty), typeof(Level.LevelType) },
    };

    [Theory]
    [MemberData(nameof(Pairs))]
    public void EveryValueCastsOntoTheSameName(Type content, Type game)
    {
        Assert.Equal(Enum.GetNames(game), Enum.GetNames(content));
        foreach (var value in Enum.GetValues(content))
            Assert.Equal(Enum.GetName(content, value), Enum.GetName(game, (int)value));
    }
}
