using System.Text.Json.Nodes;
using DailyRewardSystem;
using Seatwise.Game.Content;
using Seatwise.Game.Puzzle;
using Seatwise.Game.Scenes.Screens;

namespace Seatwise.Game.Tests.Content;

/// <summary>Runs the whole content check on a folder and lists every problem, file and field first.</summary>
internal static class ContentReport
{
    public static List<ContentError> Run(string contentRoot)
    {
        var errors = new List<ContentError>();
        var set = ContentLoader.Load(contentRoot, errors);
        RewardsDatabaseLoader.Load(contentRoot, DailyRewardScreen.TileCount, errors);
        foreach (var level in set.Levels)
        {
            if (level is not null)
            {
                CheckSolution(level, errors);
                CheckEveryClueCounts(level, errors);
                CheckReadings(set, level, errors);
            }
        }

        CheckCurve(set.Levels, errors);
        return errors;
    }

    /// <summary>
    /// Each clue must tell something (be false of some seating) and be needed (the others alone leave more
    /// than one seating), unless the level marks it as a tutorial line.
    /// </summary>
    public static void CheckEveryClueCounts(LevelDefinition level, ICollection<ContentError> errors)
    {
        var solver = new SeatingSolver(level);
        var everySeating = solver.CountSeatings([]);
        for (var q = 0; q < level.Questions.Count; q++)
        {
            if (level.Questions[q].Tutorial)
            {
                continue;
            }

            if (solver.CountSeatings([level.Questions[q]]) == everySeating)
            {
                errors.Add(new ContentError(level.File, $"questions[{q}]", "true of every seating, so it tells nothing (mark a tutorial line with \"tutorial\": true)"));
            }
            else if (solver.CountSeatings([.. level.Questions.Where((_, i) => i != q)], limit: 2) == 1)
            {
                errors.Add(new ContentError(level.File, $"questions[{q}]", "adds nothing: the other clues leave one seating without it"));
            }
        }
    }

    /// <summary>
    /// Where a level's one seating rests on a reading a player may not share (left / right reaching across rows;
    /// the aisle parting two seats of one row), every clue of that kind says so, in each language with the
    /// sentence of that language's <c>readings</c>.
    /// </summary>
    public static void CheckReadings(ContentSet set, LevelDefinition level, ICollection<ContentError> errors)
    {
        if (level.Places.Select(p => p.Row).Distinct().Count() > 1 &&
            !Holds(level with { Questions = [.. level.Questions.Select(q => q with { Facts = [.. q.Facts.SelectMany(SameRowOnly)] })] }))
        {
            RequireReading(set, level, "anyRow", [ClueRelation.LeftOf, ClueRelation.RightOf], errors);
        }

        if (level.Places.Select(p => p.Bench).Distinct().Count() > level.Places.Select(p => p.Row).Distinct().Count() &&
            !Holds(level with { Places = [.. level.Places.Select(p => p with { Bench = p.Row })] }))
        {
            RequireReading(set, level, "acrossAisle", BenchRelations, errors);
        }
    }

    private static readonly ClueRelation[] BenchRelations =
        [ClueRelation.NextTo, ClueRelation.DirectlyLeftOf, ClueRelation.DirectlyRightOf, ClueRelation.Between, ClueRelation.AtEnd, ClueRelation.Apart];

    /// <summary>Whether the clues, read this way, still hold in the intended seating and in no other.</summary>
    private static bool Holds(LevelDefinition reading)
    {
        var solver = new SeatingSolver(reading);
        return reading.Questions.SelectMany(q => q.Facts).All(solver.HoldsInIntendedSeating) && solver.CountSeatings(limit: 2) == 1;
    }

    private static IEnumerable<ClueFact> SameRowOnly(ClueFact fact) => fact.Rel is ClueRelation.LeftOf or ClueRelation.RightOf && !fact.Not
        ? [fact, new ClueFact(ClueRelation.SameRow, fact.A, fact.B, 0, null, 0, false)]
        : [fact];

    private static void RequireReading(ContentSet set, LevelDefinition level, string reading, ClueRelation[] relations, ICollection<ContentError> errors)
    {
        foreach (var (language, texts) in set.ClueTexts)
        {
            var sentence = ReadingSentence(set.Root, texts.File, reading);
            if (sentence is null)
            {
                errors.Add(new ContentError(texts.File, $"readings.{reading}", $"missing, and {level.File} needs it"));
                continue;
            }

            var list = set.FindClueTexts(language, level.Index);
            for (var q = 0; list is not null && q < list.Count && q < level.Questions.Count; q++)
            {
                if (level.Questions[q].Facts.Any(f => relations.Contains(f.Rel)) && !list[q].Contains(sentence, StringComparison.Ordinal))
                {
                    errors.Add(new ContentError(texts.File, $"levels[{texts.FileEntries[level.Index]}].questions[{q}]",
                        $"{level.File} rests on this reading, so the clue must say \"{sentence}\""));
                }
            }
        }
    }

    private static string? ReadingSentence(string root, string file, string reading)
    {
        var node = JsonNode.Parse(File.ReadAllText(Path.Combine(root, file)));
        return node?["readings"]?[reading]?.GetValue<string>();
    }

    /// <summary>
    /// The difficulty measure may fall by at most <see cref="LevelDifficultyMeasure.AllowedFall"/> from one level to the
    /// next one played (the last level is followed by the one at index 10 again), and each level's type is the one its
    /// measure calls for.
    /// </summary>
    public static void CheckCurve(IReadOnlyList<LevelDefinition?> levels, ICollection<ContentError> errors)
    {
        var measures = levels.Select(l => l is null ? null : LevelDifficultyMeasure.Of(l)).ToArray();
        for (var i = 0; i < levels.Count; i++)
        {
            if (levels[i] is not { } level || measures[i] is not { } measure)
            {
                continue;
            }

            var wanted = LevelDifficultyMeasure.TypeFor(measure.Value);
            if (level.LevelType != wanted)
            {
                errors.Add(new ContentError(level.File, "levelType", $"{level.LevelType}, but its difficulty measure {measure.Value} calls for {wanted}"));
            }

            var next = i + 1 < levels.Count ? i + 1 : LevelManager.ReplayFromIndex;
            if (next < levels.Count && levels[next] is { } after && measures[next] is { } then &&
                measure.Value - then.Value > LevelDifficultyMeasure.AllowedFall)
            {
                errors.Add(new ContentError(after.File, "difficulty",
                    $"measure {then.Value} after {measure.Value} of {level.File}: falls by more than {LevelDifficultyMeasure.AllowedFall}"));
            }
        }
    }

    public static void CheckSolution(LevelDefinition level, ICollection<ContentError> errors)
    {
        var solver = new SeatingSolver(level);
        for (var q = 0; q < level.Questions.Count; q++)
        {
            for (var f = 0; f < level.Questions[q].Facts.Count; f++)
            {
                if (!solver.HoldsInIntendedSeating(level.Questions[q].Facts[f]))
                {
                    errors.Add(new ContentError(level.File, $"questions[{q}].facts[{f}]", "false when every character sits on its own place"));
                }
            }
        }

        var seatings = solver.CountSeatings(limit: 2);
        if (seatings != 1)
        {
            errors.Add(new ContentError(level.File, "questions",
                seatings == 0 ? "no seating fits the clues" : "more than one seating fits the clues"));
        }
    }

    public static string Describe(IEnumerable<ContentError> errors) => string.Join(Environment.NewLine, errors.Select(e => e.Message));
}
