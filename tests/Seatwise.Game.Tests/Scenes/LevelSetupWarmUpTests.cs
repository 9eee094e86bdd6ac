/*
 * Starts the full game and checks that the warm-up object of the first scene ends up without
 * children, leaves no clue cards and logs only Info entries. It then runs on to the first level
 * and compares the cards in existence with the level's own lists.
 */
using Seatwise.Engine.Core;
using Seatwise.Engine.Logging;
using Seatwise.Engine.Scenes;
using Seatwise.Game.Puzzle;
using Seatwise.Game.Scenes;
using Seatwise.Game.Tests.Ads.Support;

namespace Seatwise.Game.Tests.Scenes;

public sealed class LevelSetupWarmUpTests
{
    [Fact]
    public void TheSplashsWarmUpLeavesNoCardBehindAndLogsNothing()
    {
        using var game = new TestGame();
        var host = game.Host;
        SeatwiseGame.Start(host.Runtime, new GameOptions { ContentRoot = RepoPaths.Content(""), DataFolder = game.DataFolder });
        // Picked up before time moves on, while the starting scene is still the active one.
        var warmUp = SceneManager.GetActiveScene()!.RootObjects.Single(o => o.Name == "LevelSetupWarmUp").Transform;
        host.Advance(2f);
        Assert.Equal(0, warmUp.ChildCount);
        // Inactive objects are included, because a leftover card that is merely hidden would
        // otherwise go unnoticed.
        Assert.Empty(SceneObject.FindObjectsOfType<Question>(includeInactive: true));
        Assert.Empty(game.Logged.Entries.Where(e => e.Level != LogLevel.Info).Select(e => e.Message));

        host.RunUntil(() => SceneObject.FindObjectOfType<Level>() is { Questions.Count: > 0 }, maxSeconds: 15);
        host.Frame();
        // The level's own cards only: one clue card per clue, one seat card per character of the first level.
        var level = SceneObject.FindObjectOfType<Level>()!;
        Assert.Equal(level.Questions.Count, SceneObject.FindObjectsOfType<Question>(includeInactive: true).Count);
        Assert.Equal(level.Seats.Count, SceneObject.FindObjectsOfType<Seat>(includeInactive: true).Count);
    }
}
