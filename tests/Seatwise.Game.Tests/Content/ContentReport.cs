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
