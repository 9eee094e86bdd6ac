/*
 * Checks the shipped game content and proves that the check notices damage. The real folder must
 * pass as a whole; then each entry of Mutations spoils one thing in a temporary copy, and the
 * report has to name the file and the field. Other tests cover strict and lenient loading, the
 * growth of the levels, the figures, the difficulty table and the rule for names that look alike.
 * The helpers at the end make the edits that are too long for the table.
 */
using System.Text.Json.Nodes;
using Seatwise.Game.Content;
using Xunit.Abstractions;

namespace Seatwise.Game.Tests.Content;

public sealed class ContentCheckTests(ITestOutputHelper output)
{
    private const string Level07 = "levels/level-07.json";

    /// <summary>
    /// Only the names go to xUnit, which keeps the test cases readable; the test looks the entry up
    /// again by its name.
    /// </summary>
    public static TheoryData<string> Breakages => [.. Mutations.Keys];

    /// <summary>
    /// Maps a breakage to the edit that causes it and to the file and field prefix the report must
    /// give. Numbers in file names count from 1 but list positions from 0, so level 7 is levels[6]
    /// in the clue texts. Values are copied as plain numbers or strings, or cloned, because a
    /// JsonNode can have only one parent. Swapping levels 11 and 21 is reported at level 12, which
    /// then follows a much harder level.
    /// </summary>
    private static readonly Dictionary<string, (Action<TempContent> Break, string File, string Field)> Mutations = new()
    {
        ["invalid JSON"] = (c => c.Write(Level07, "{ \"id\": 7, "), Level07, ""),
        ["missing field"] = (c => c.Edit(Level07, n => n.AsObject().Remove("hearts")), Level07, "hearts"),
        ["duplicate seat id"] = (c => c.Edit(Level07, n => n["places"]![1]!["seatId"] = n["places"]![0]!["seatId"]!.GetValue<int>()),
            Level07, "places[1].seatId"),
        ["missing figure"] = (c => c.Edit(Level07, n => n["characters"]![0]!["figure"] = "figures/nobody.svg"), Level07, "characters[0].figure"),
        ["missing picture"] = (c => File.Delete(Path.Combine(c.Root, "art/levels/level-07.svg")), Level07, "picture.art"),
        ["clue names an unknown seat"] = (c => c.Edit(Level07, n => n["questions"]![0]!["questionDataList"]![0]!["id"] = 42),
            Level07, "questions[0].questionDataList[0].id"),
        ["clue kind differs from the character"] = (c => c.Edit(Level07, n => SwapKind(n["questions"]![0]!["questionDataList"]![0]!)),
            Level07, "questions[0].questionDataList[0].characterType"),
        ["unknown relation"] = (c => c.Edit(Level07, n => n["questions"]![1]!["facts"]![0]!["rel"] = "nearby"), Level07, "questions[1].facts[0].rel"),
        ["clue false in the intended seating"] = (c => c.Edit(Level07, n => n["questions"]![0]!["facts"]![0]!["not"] =
            !(n["questions"]![0]!["facts"]![0]!["not"]?.GetValue<bool>() ?? false)), Level07, "questions[0].facts[0]"),
        ["clues leave two seatings"] = (c => c.Edit("levels/level-20.json", n => n["questions"]![0]!["facts"] =
            JsonNode.Parse($"[{{\"rel\":\"sameRow\",\"a\":{Ids(n, 0)[0]},\"b\":{Ids(n, 0)[1]}}}]")), "levels/level-20.json", "questions"),
        ["link id differs"] = (c => c.Edit("text/clues/French.json", n => n["levels"]![6]!["questions"]![0] =
            BreakLink(n["levels"]![6]!["questions"]![0]!.GetValue<string>())), "text/clues/French.json", "levels[6].questions[0]"),
        ["text missing in one language"] = (c => c.Edit("text/clues/German.json", n => n["levels"]![6]!["questions"]!.AsArray().RemoveAt(0)),
            "text/clues/German.json", "levels[6].questions"),
        ["placeholder of the wrong kind"] = (c => c.Edit("text/clues/Japanese.json", n => n["levels"]![6]!["questions"]![1] =
            WrongKind(n["levels"]![6]!["questions"]![1]!.GetValue<string>())), "text/clues/Japanese.json", "levels[6].questions[1]"),
        ["language file missing"] = (c => File.Delete(Path.Combine(c.Root, "text/clues/Korean.json")), "text/clues/Korean.json", ""),
        ["no daily rewards"] = (c => c.Edit("daily-rewards.json", n => n["rewards"] = new JsonArray()), "daily-rewards.json", "rewards"),
        ["more daily rewards than day tiles"] = (c => c.Edit("daily-rewards.json", n => n["rewards"]!.AsArray().Add(JsonNode.Parse("{\"type\": \"Coins\", \"amount\": 5}"))),
            "daily-rewards.json", "rewards"),
        ["unknown daily reward type"] = (c => c.Edit("daily-rewards.json", n => n["rewards"]![2]!["type"] = "Gems"), "daily-rewards.json", "rewards[2].type"),
        ["name list too short"] = (c => c.Edit("names.json", n => n["kidNames"] = JsonNode.Parse("[\"Sam\", \"Kai\"]")), "names.json", "kidNames"),
        ["clue that says nothing"] = (c => c.Edit(Level07, n => n["questions"]![0]!["facts"] = new JsonArray()), Level07, "questions[0].facts"),
        ["empty clue text"] = (c => c.Edit("text/clues/English.json", n => n["levels"]![6]!["questions"]![0] = "  "),
            "text/clues/English.json", "levels[6].questions[0]"),
        ["names that look alike"] = (c => c.Edit("names.json", n => n["maleNames"]!.AsArray().Add(n["maleNames"]![0]!.GetValue<string>() + "a")),
            "names.json", "maleNames"),
        ["clue true of every seating"] = (c => c.Edit("levels/level-01.json", n => n["questions"]![0]!.AsObject().Remove("tutorial")),
            "levels/level-01.json", "questions[0]"),
        ["clue the others make useless"] = (c => c.Edit("levels/level-02.json", n => n["questions"]![0]!["facts"]!.AsArray().Add(
            n["questions"]![1]!["facts"]![0]!.DeepClone())), "levels/level-02.json", "questions[1]"),
        ["type the measure contradicts"] = (c => c.Edit("levels/level-21.json", n => n["levelType"] = "Hard"), "levels/level-21.json", "levelType"),
        ["measure falls too far"] = (c => SwapLevels(c, 11, 21), "levels/level-12.json", "difficulty"),
        ["left of across rows left unsaid"] = (c => DropReading(c, "Korean", "anyRow", 21, 1), "text/clues/Korean.json", "levels[20].questions[1]"),
        ["aisle left unsaid"] = (c => DropReading(c, "German", "acrossAisle", 27, 0), "text/clues/German.json", "levels[26].questions[0]"),
    };

    [Fact]
    public void RealContentPassesTheWholeCheck()
    {
        var errors = ContentReport.Run(ContentFolder.Real);

        // The description of the errors is the failure message, so a broken content file can be
        // found from the test output.
        Assert.True(errors.Count == 0, ContentReport.Describe(errors));
    }

    [Theory]
    [MemberData(nameof(Breakages))]
    public void BrokenCopyFailsNamingFileAndField(string breakage)
    {
        var (breakIt, file, field) = Mutations[breakage];
        // Each case works on its own copy, which is removed at the end, so the edits never touch
        // the real content or another case.
        using var copy = ContentFolder.Copy();
        breakIt(copy);

        var errors = ContentReport.Run(copy.Root);

        // Other errors may come along, since one edit can upset several rules; it is enough that
        // one names the right place. The field is compared as a prefix because the report may
        // point deeper.
        Assert.Contains(errors, e => e.File == file && e.Field.StartsWith(field, StringComparison.Ordinal));
        // Holds for the side effects too: whatever the report finds, its message begins with the
        // file.
        Assert.All(errors, e => Assert.StartsWith($"{e.File}: ", e.Message, StringComparison.Ordinal));
    }

    [Fact]
    public void StrictLoadThrowsTheProblemAndLenientLoadKeepsTheOtherLevelsInPlace()
    {
        using var copy = ContentFolder.Copy();
        // Gives the second place the seat id of the first, so only level 7 is spoiled.
        copy.Edit(Level07, n => n["places"]![1]!["seatId"] = n["places"]![0]!["seatId"]!.GetValue<int>());

        // Without a list to collect errors the loader throws the problem; with one it goes on and
        // returns what it could load.
        var thrown = Assert.Throws<ContentError>(() => ContentLoader.Load(copy.Root));
        var errors = new List<ContentError>();
        var set = ContentLoader.Load(copy.Root, errors);

        Assert.StartsWith("levels/level-07.json: places[1].seatId: duplicate ", thrown.Message, StringComparison.Ordinal);
        // The broken level leaves a null in its slot instead of closing the gap, so level 8 is
        // still at index 7 and its clue texts are still found by that index.
        Assert.Null(set.Levels[6]);
        Assert.Equal(8, set.Levels[7]!.Id);
        Assert.Equal(set.Levels[7]!.Questions.Count, set.FindClueTexts("Russian", 7)!.Count);
    }

    [Fact]
    public void LevelsGrowFromTwoCharactersToEightWithHardAndSuperHardOnes()
    {
        var levels = ContentLoader.Load(ContentFolder.Real).Levels.Select(l => l!).ToList();

        Assert.True(levels.Count >= 24, $"{levels.Count} levels");
        Assert.InRange(levels[0].Characters.Count, 2, 3);
        Assert.InRange(levels[0].Questions.Count, 2, 3);
        // One level has to meet both numbers at once; many characters in one level and many clues
        // in another would not do.
        Assert.Contains(levels, l => l.Characters.Count >= 7 && l.Questions.Count >= 6);
        Assert.Contains(levels, l => l.LevelType == LevelDifficulty.Hard);
        Assert.Contains(levels, l => l.LevelType == LevelDifficulty.SuperHard);
        // The first four levels must stay simple so that new players are not stopped early.
        Assert.All(levels.Take(4), l => Assert.Equal(LevelDifficulty.Simple, l.LevelType));
    }

    [Fact]
    public void EachCharacterOfALevelIsADistinctFigureOfItsKind()
    {
        // The kind of a figure can be read only from its file name, so each kind has its allowed
        // beginnings; animals have one per species.
        var prefixes = new Dictionary<CharacterKind, string[]>
        {
            [CharacterKind.Male] = ["figures/man-"],
            [CharacterKind.Female] = ["figures/woman-"],
            [CharacterKind.Kid] = ["figures/kid-"],
            [CharacterKind.Animal] = ["figures/dog-", "figures/cat-", "figures/rabbit-", "figures/parrot-"],
        };
        foreach (var level in ContentLoader.Load(ContentFolder.Real).Levels.Select(l => l!))
        {
            // A figure used twice in a level would make the distinct count smaller than the number
            // of characters.
            Assert.Equal(level.Characters.Count, level.Characters.Select(c => c.Figure).Distinct().Count());
            Assert.All(level.Characters, c => Assert.Contains(prefixes[c.CharacterType], p => c.Figure.StartsWith(p, StringComparison.Ordinal)));
        }
    }

    /// <summary>
    /// The printed table shows the current measures, which helps when the README has to be brought
    /// up to date after a level changes.
    /// </summary>
    [Fact]
    public void DifficultyMeasureOfEachLevelIsPrintedMatchesTheReadmeCurveAndCountsCasesOnlyWhereCluesStall()
    {
        var levels = ContentLoader.Load(ContentFolder.Real).Levels.Select(l => l!).ToList();
        // Keeps only the data rows: the digit after the first bar leaves out the heading and the
        // ruler, and seven cells between eight bars split into nine parts.
        var table = File.ReadAllLines(Path.Combine(ContentFolder.Real, "levels", "README.md"))
            .Where(line => line.StartsWith("| ", StringComparison.Ordinal) && char.IsAsciiDigit(line[2]) && line.Split('|').Length == 9).ToList();
        output.WriteLine("level            characters  clues  cases  measure  type");
        foreach (var level in levels)
        {
            var m = LevelDifficultyMeasure.Of(level);
            output.WriteLine($"{level.File,-16} {m.Characters,10} {m.Clues,6} {m.Cases,6} {m.Value,8}  {level.LevelType}");
            // The whole row is compared as text, so spacing and the order of the cells matter as
            // well as the numbers.
            Assert.Contains($"| {level.Id} | {level.Setting} | {m.Characters} | {m.Clues} | {m.Cases} | {m.Value} | {level.LevelType} |", table);
        }

        // Together with the row check above, equal counts mean that the README has no leftover row
        // for a level that is gone.
        Assert.Equal(levels.Count, table.Count);

        // Eight characters that follow clue by clue, and eight that need cases tried.
        var byClues = LevelDifficultyMeasure.Of(levels[18]);
        // Index 20 is level 21, and index 18 above is level 19.
        var byCases = LevelDifficultyMeasure.Of(levels[20]);
        Assert.Equal((8, 8, 0, 16), (byClues.Characters, byClues.Clues, byClues.Cases, byClues.Value));
        // Both levels have eight characters and eight clues; they differ in the cases, 0 against
        // 6, and the value goes from 16 to 28.
        Assert.Equal((8, 8, 6, 28), (byCases.Characters, byCases.Clues, byCases.Cases, byCases.Value));
    }

    /// <summary>
    /// One letter may be added, dropped or changed: Paul and Paula, Jon and Jo, Nina and Gina. Mark
    /// and Maria are further apart but share "Mar". Ben and Bella share only two letters, and Jack
    /// and Jake differ in two places after "Ja", so both pairs are allowed.
    /// </summary>
    [Theory]
    [InlineData("Paul", "Paula", true)]
    [InlineData("Nina", "Gina", true)]
    [InlineData("Lena", "Luna", true)]
    [InlineData("Jon", "Jo", true)]
    [InlineData("Jo", "Joy", true)]
    [InlineData("Nick", "Nico", true)]
    [InlineData("Nora", "nora", true)]
    [InlineData("Mark", "Maria", true)]
    [InlineData("Simon", "Simba", true)]
    [InlineData("Rob", "Rub", true)]
    [InlineData("Ben", "Bella", false)]
    [InlineData("Leo", "Lou", false)]
    [InlineData("Mia", "Maya", false)]
    [InlineData("Sam", "Max", false)]
    [InlineData("Jack", "Jake", false)]
    public void NamesLookAlikeWhenOneLetterApartOrSharingTheirFirstThree(string first, string second, bool alike)
    {
        Assert.Equal(alike, ContentCheck.LookAlike(first, second));
        // The order of the two names must not matter.
        Assert.Equal(alike, ContentCheck.LookAlike(second, first));
    }

    /// <summary>Swaps two levels of the list: their files (each keeping its place's id) and their texts in every language.</summary>
    private static void SwapLevels(TempContent content, int first, int second)
    {
        var firstFile = $"levels/level-{first:00}.json";
        var secondFile = $"levels/level-{second:00}.json";
        // Both files are read before either is written; otherwise the second read would get the
        // first level again.
        var firstLevel = JsonNode.Parse(File.ReadAllText(Path.Combine(content.Root, firstFile)))!;
        var secondLevel = JsonNode.Parse(File.ReadAllText(Path.Combine(content.Root, secondFile)))!;
        // The ids are exchanged so that each file keeps the id of its place; the swap should upset
        // the difficulty curve and not the numbering.
        firstLevel["id"] = second;
        secondLevel["id"] = first;
        content.Write(firstFile, secondLevel.ToJsonString());
        content.Write(secondFile, firstLevel.ToJsonString());
        // The texts are found by position in each language file, so they have to move with the
        // levels or the clues would no longer match their characters.
        foreach (var file in Directory.GetFiles(Path.Combine(content.Root, "text/clues")))
        {
            content.Edit(Path.GetRelativePath(content.Root, file), n =>
            {
                var levels = n["levels"]!.AsArray();
                // Cloned because a node that still has a parent cannot be put elsewhere, and kept
                // aside before its place is overwritten.
                var a = levels[first - 1]!["questions"]!.DeepClone();
                levels[first - 1]!["questions"] = levels[second - 1]!["questions"]!.DeepClone();
                levels[second - 1]!["questions"] = a;
            });
        }
    }

    /// <summary>
    /// Cuts the sentence that explains a reading, such as "across the aisle", out of one clue. The
    /// level counts from 1 and the question from 0, so 21 and 1 mean levels[20].questions[1].
    /// </summary>
    private static void DropReading(TempContent content, string language, string reading, int level, int question) =>
        content.Edit($"text/clues/{language}.json", n =>
        {
            var texts = n["levels"]![level - 1]!["questions"]!;
            // Taken from the language file itself, so the cut follows the wording. If the clue
            // does not hold the sentence word for word nothing is removed, and the breakage test
            // fails for want of an error.
            var sentence = n["readings"]![reading]!.GetValue<string>();
            texts[question] = texts[question]!.GetValue<string>().Replace(sentence, string.Empty, StringComparison.Ordinal);
        });

    /// <summary>
    /// Reads the ids of a clue's characters, so that a fact written by a mutation names characters
    /// the clue really has.
    /// </summary>
    private static int[] Ids(JsonNode level, int question) =>
        [.. level["questions"]![question]!["questionDataList"]!.AsArray().Select(d => d!["id"]!.GetValue<int>())];

    private static void SwapKind(JsonNode data)
    {
        var kind = data["characterType"]!.GetValue<string>();
        // Male becomes Female and anything else becomes Male, so the result differs from the old
        // kind in each case.
        data["characterType"] = kind == "Male" ? "Female" : "Male";
    }

    private static string BreakLink(string text)
    {
        // Seven is the length of the opening up to and including the quote, so this is where the
        // id starts.
        var at = text.IndexOf("<link=\"", StringComparison.Ordinal) + 7;
        // Replaces everything up to the closing quote, whatever the length of the id: link="4"
        // becomes link="99".
        return string.Concat(text.AsSpan(0, at), "99", text.AsSpan(text.IndexOf('"', at)));
    }

    /// <summary>
    /// Changes the first kind found, wherever it occurs in the text, and leaves the link ids alone,
    /// so that only the kind is wrong.
    /// </summary>
    private static string WrongKind(string text)
    {
        // The leading asterisk is part of the search, so "*male*" is not found inside "*female*".
        foreach (var word in new[] { "*male*", "*female*", "*kid*", "*animal*" })
        {
            if (text.Contains(word, StringComparison.Ordinal))
            {
                return text.Replace(word, word == "*kid*" ? "*male*" : "*kid*", StringComparison.Ordinal);
            }
        }

        // A text without one of these words could not be broken this way; stopping here tells that
        // apart from a check that missed the change.
        throw new InvalidOperationException("no placeholder in " + text);
    }
}
