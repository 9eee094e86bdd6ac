/*
 * Pins how a clue's asterisk marks are found and replaced, ignoring case.
 */
using Seatwise.Game.Puzzle;

namespace Seatwise.Game.Tests.Puzzle;

public sealed class ClueTextTests
{
    /// <summary>
    /// Unknown words are skipped, and their closing asterisk can open the next mark: in
    /// "*x*general*" the second one starts "general". An unclosed mark gives null.
    /// </summary>
    [Theory]
    [InlineData("*male* sits left of *female*", "male")]
    [InlineData("Next to *FEMALE*", "FEMALE")]
    [InlineData("*_kid* is on the left", "_kid")]
    [InlineData("a *star* and *animal*", "animal")]
    [InlineData("*x*general* is free", "general")]
    [InlineData("**male*", "male")]
    [InlineData("*males* and *male", null)]
    [InlineData("no marks at all", null)]
    [InlineData("", null)]
    public void TheFirstMarkIsFoundAsAPatternSearchWould(string text, string? mark) =>
        Assert.Equal(mark, ClueText.FirstMark(text));

    /// <summary>
    /// In "*x*MALE*!" only "*MALE*" goes, leaving "*xTom!". A name such as "$1" is inserted
    /// literally, not as a group reference.
    /// </summary>
    [Theory]
    [InlineData("*male* and *Male*", "male", "Tom", "Tom and *Male*")]
    [InlineData("*x*MALE*!", "male", "Tom", "*xTom!")]
    [InlineData("*_male* sits", "male", "Tom", "*_male* sits")]
    [InlineData("*_male* sits", "_male", "", " sits")]
    [InlineData("*kid* waves", "kid", "$1 & $$", "$1 & $$ waves")]
    public void OnlyTheFirstMarkOfTheWordIsReplacedAndTheNameIsTakenAsItIs(string text, string word, string name, string expected) =>
        Assert.Equal(expected, ClueText.ReplaceFirst(word, text, name));
}
