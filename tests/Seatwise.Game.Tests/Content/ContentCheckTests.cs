using System.Text.Json.Nodes;
using Seatwise.Game.Content;

namespace Seatwise.Game.Tests.Content;

public sealed class ContentCheckTests
{
    private const string Level07 = "levels/level-07.json";

    public static TheoryData<string> Breakages => [.. Mutations.Keys];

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
        ["name list too short"] = (c => c.Edit("names.json", n => n["kidNames"] = JsonNode.Parse("[\"Kim\", \"Sam\"]")), "names.json", "kidNames"),
    };

    [Fact]
    public void RealContentPassesTheWholeCheck()
    {
        var errors = ContentReport.Run(ContentFolder.Real);

        Assert.True(errors.Count == 0, ContentReport.Describe(errors));
    }

    [Theory]
    [MemberData(nameof(Breakages))]
    public void BrokenCopyFailsNamingFileAndField(string breakage)
    {
        var (breakIt, file, field) = Mutations[breakage];
        using var copy = ContentFolder.Copy();
        breakIt(copy);

        var errors = ContentReport.Run(copy.Root);

        Assert.Contains(errors, e => e.File == file && e.Field.StartsWith(field, StringComparison.Ordinal));
        Assert.All(errors, e => Assert.StartsWith($"{e.File}: ", e.Message, StringComparison.Ordinal));
    }

    [Fact]
    public void StrictLoadThrowsTheProblemAndLenientLoadKeepsTheOtherLevelsInPlace()
    {
        using var copy = ContentFolder.Copy();
        copy.Edit(Level07, n => n["places"]![1]!["seatId"] = n["places"]![0]!["seatId"]!.GetValue<int>());

        var thrown = Assert.Throws<ContentError>(() => ContentLoader.Load(copy.Root));
        var errors = new List<ContentError>();
        var set = ContentLoader.Load(copy.Root, errors);

        Assert.StartsWith("levels/level-07.json: places[1].seatId: duplicate ", thrown.Message, StringComparison.Ordinal);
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
        Assert.Contains(levels, l => l.Characters.Count >= 7 && l.Questions.Count >= 6);
        Assert.Contains(levels, l => l.LevelType == LevelDifficulty.Hard);
        Assert.Contains(levels, l => l.LevelType == LevelDifficulty.SuperHard);
        Assert.All(levels.Take(4), l => Assert.Equal(LevelDifficulty.Simple, l.LevelType));
    }

    [Fact]
    public void EveryClueOfALevelWithMoreThanThreeCharactersIsNeeded()
    {
        var redundant = new List<string>();
        foreach (var level in ContentLoader.Load(ContentFolder.Real).Levels.Select(l => l!).Where(l => l.Characters.Count > 3))
        {
            var solver = new SeatingSolver(level);
            for (var q = 0; q < level.Questions.Count; q++)
            {
                var others = level.Questions.Where((_, i) => i != q).ToList();
                if (solver.CountSeatings(others, limit: 2) == 1)
                {
                    redundant.Add($"{level.File}: questions[{q}]");
                }
            }
        }

        Assert.True(redundant.Count == 0, "clues that add nothing: " + string.Join(", ", redundant));
    }

    [Fact]
    public void EachCharacterOfALevelIsADistinctFigureOfItsKind()
    {
        var prefixes = new Dictionary<CharacterKind, string[]>
        {
            [CharacterKind.Male] = ["figures/man-"],
            [CharacterKind.Female] = ["figures/woman-"],
            [CharacterKind.Kid] = ["figures/kid-"],
            [CharacterKind.Animal] = ["figures/dog-", "figures/cat-", "figures/rabbit-", "figures/parrot-"],
        };
        foreach (var level in ContentLoader.Load(ContentFolder.Real).Levels.Select(l => l!))
        {
            Assert.Equal(level.Characters.Count, level.Characters.Select(c => c.Figure).Distinct().Count());
            Assert.All(level.Characters, c => Assert.Contains(prefixes[c.CharacterType], p => c.Figure.StartsWith(p, StringComparison.Ordinal)));
        }
    }

    private static int[] Ids(JsonNode level, int question) =>
        [.. level["questions"]![question]!["questionDataList"]!.AsArray().Select(d => d!["id"]!.GetValue<int>())];

    private static void SwapKind(JsonNode data)
    {
        var kind = data["characterType"]!.GetValue<string>();
        data["characterType"] = kind == "Male" ? "Female" : "Male";
    }

    private static string BreakLink(string text)
    {
        var at = text.IndexOf("<link=\"", StringComparison.Ordinal) + 7;
        return string.Concat(text.AsSpan(0, at), "99", text.AsSpan(text.IndexOf('"', at)));
    }

    private static string WrongKind(string text)
    {
        foreach (var word in new[] { "*male*", "*female*", "*kid*", "*animal*" })
        {
            if (text.Contains(word, StringComparison.Ordinal))
            {
                return text.Replace(word, word == "*kid*" ? "*male*" : "*kid*", StringComparison.Ordinal);
            }
        }

        throw new InvalidOperationException("no placeholder in " + text);
    }
}
