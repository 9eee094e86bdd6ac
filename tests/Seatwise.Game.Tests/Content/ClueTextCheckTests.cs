/*
 * Feeds single clue texts to ContentCheck.CheckText together with the characters they should name.
 * Placeholders and character entries are matched by position, so the kind and the id must agree at
 * each index. Each case gives either null for a sound text or a part of the message expected for
 * the problem.
 */
using Seatwise.Game.Content;

namespace Seatwise.Game.Tests.Content;

public sealed class ClueTextCheckTests
{
    /// <summary>
    /// Characters are written as "Kind id" pairs joined by a comma and a blank. The first five
    /// texts are sound: letter case does not matter, people stand inside a link with their id, and
    /// animal and general marks stand outside one. Each later text breaks one rule; for instance
    /// link 2 around *male* fails when the entry at index 0 has id 1.
    /// </summary>
    [Theory]
    [InlineData("<link=\"1\">*male*</link> sits next to <link=\"2\">*female*</link>.", "Male 1, Female 2", null)]
    [InlineData("<link=\"1\">*MALE*</link> sits next to <link=\"2\">*Female*</link>.", "Male 1, Female 2", null)]
    [InlineData("*_animal*The dog sits next to <link=\"1\">*male*</link>.", "Animal 3, Male 1", null)]
    [InlineData("*general*<link=\"4\">*kid*</link> sits behind the driver.", "General 90, Kid 4", null)]
    [InlineData("<link=\"1\">*male*</link> and <link=\"5\">*male*</link> sit apart.", "Male 1, Male 5", null)]
    [InlineData("<link=\"2\">*female*</link> sits next to <link=\"1\">*male*</link>.", "Male 1, Female 2", "placeholder 0 is *female*, but questionDataList[0] is Male")]
    [InlineData("<link=\"1\">*male*</link> sits alone.", "Male 1, Female 2", "1 placeholders for 2 characters")]
    [InlineData("<link=\"1\">*male*</link> sits next to *_animal*the dog.", "Male 1, Animal 3", "would be named from the Male list")]
    [InlineData("*_animal*The dog sits next to <link=\"1\">*male*</link>.", "Male 1, Animal 3", "placeholder 0 is *_animal*")]
    [InlineData("<link=\"1\">*male*</link> likes snake_case.", "Male 1", "an underscore outside a placeholder")]
    [InlineData("<link=\"1\">*male*</link> is a *star*.", "Male 1", "an asterisk outside a placeholder")]
    [InlineData("<link=\"2\">*male*</link> sits.", "Male 1", "has id 2, but questionDataList[0].id is 1")]
    [InlineData("*male* sits.", "Male 1", "is not inside a link")]
    [InlineData("<link=\"3\">*_animal*</link>The dog sits.", "Animal 3", "may not be a link")]
    [InlineData("<link=\"1\">Mister *male*</link> sits.", "Male 1", "holds more than its placeholder")]
    [InlineData("*_general*<link=\"4\">*kid*</link> sits.", "General 90, Kid 4", "is never removed by the set-up")]
    [InlineData("<link=\"1\">*male* sits.", "Male 1", "links that do not close in order")]
    [InlineData("<link=1>*male*</link> sits.", "Male 1", "a link tag that is not <link=\"id\">")]
    public void ClueTextMustSurviveTheSetUpInEveryOrder(string text, string data, string? problem)
    {
        var result = ContentCheck.CheckText(text, Parse(data));

        if (problem is null)
        {
            Assert.Null(result);
        }
        else
        {
            Assert.NotNull(result);
            // Only a part is compared, so the wording around it can change freely.
            Assert.Contains(problem, result, StringComparison.Ordinal);
        }
    }

    /// <summary>
    /// Turns "Male 1, Female 2" into two definitions in that order; an unknown kind or a number
    /// that does not parse throws, which points to a mistyped case.
    /// </summary>
    private static QuestionDataDefinition[] Parse(string data) =>
        [.. data.Split(", ").Select(d => d.Split(' ')).Select(p => new QuestionDataDefinition(Enum.Parse<CharacterKind>(p[0]), int.Parse(p[1])))];
}
