using System.Numerics;
using Seatwise.Engine.Core;
using Seatwise.Engine.Runtime;
using Seatwise.Game.Puzzle;
using Seatwise.Game.Tests.Shell;

namespace Seatwise.Game.Tests.Scenes;

/// <summary>The first level's tutorial hand, followed with the pointer in the real game scene.</summary>
public sealed class TutorialHandTests
{
    /// <summary>
    /// The draws (names, clue order, and with it which of the two tutorials shows) change with the seed;
    /// the move the hand shows must be right for each.
    /// </summary>
    [Theory]
    [InlineData(1, "Level1Tutorial")]
    [InlineData(2, "Level2Tutorial")]
    [InlineData(3, "Level1Tutorial")]
    [InlineData(4, "Level2Tutorial")]
    public void FollowingTheHandFromItsStartToItsEndIsACorrectDrop(int seed, string tutorialName)
    {
        using var game = new ShellGame(seed: () => GameRuntime.Current.Random = new Random(seed), contentLevels: true);
        game.Advance(2f);
        var tutorial = game.Ui.level1Tutorial.ActiveSelf ? game.Ui.level1Tutorial : game.Ui.level2Tutorial;
        Assert.True(tutorial.ActiveSelf, "no tutorial on the first level");
        Assert.Equal(tutorialName, tutorial.Name);

        var path = HandPath(game, tutorial.Transform.Find("Hand")!);
        var input = game.Host.Runtime.Input;
        input.Down(path[0]);
        game.Frames(2);
        for (var i = 1; i < path.Count; i += 6)
        {
            input.Move(path[i]);
            game.Frames();
        }
        input.Move(path[^1]);
        game.Frames();
        input.Up(path[^1]);
        game.Frames();

        var said = game.Logged.Entries.Select(e => e.Message).ToList();
        Assert.Contains("Correct", said);
        Assert.DoesNotContain("Incorrect", said);
        Assert.Single(Level.Instance.Seats, s => s.dragSeatItem.IsPlaced);
    }

    /// <summary>One full loop of the hand in screen points, from where it presses to where it lets go.</summary>
    private static List<Vector2> HandPath(ShellGame game, Transform hand)
    {
        var seen = new List<Vector2>();
        for (var i = 0; i < 150; i++)
        {
            game.Frames();
            seen.Add(new Vector2(hand.Position.X, hand.Position.Y));
        }
        // The loop starts over with one jump from the end of the drag back to its start.
        var restart = 1;
        for (var i = 2; i < seen.Count; i++)
            if (Vector2.Distance(seen[i], seen[i - 1]) > Vector2.Distance(seen[restart], seen[restart - 1])) restart = i;
        Assert.True(Vector2.Distance(seen[restart], seen[restart - 1]) > 50, "the hand does not move");
        return [.. seen.Skip(restart), .. seen.Take(restart)];
    }
}
