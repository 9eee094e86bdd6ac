using DailyRewardSystem;
using Seatwise.Game.Content;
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
            }
        }

        return errors;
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
