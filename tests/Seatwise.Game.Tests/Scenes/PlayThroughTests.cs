/*
 * Plays the first levels by dragging figures with the simulated pointer, through winning, failing,
 * replaying and quitting. Drag does the pointer work, and the two Drop helpers choose a right or a
 * wrong place for it from the current Level. The tests then read the raised events, the menus and
 * the saved economy. Game time has to be advanced between steps, because menus, fades and the
 * shake of a wrong drop take time to finish.
 */
using System.Numerics;
using Seatwise.Engine.Input;
using Seatwise.Engine.Preferences;
using Seatwise.Game.Events;
using Seatwise.Game.Puzzle;
using Seatwise.Game.Shell;
using Seatwise.Game.Tests.Shell;

namespace Seatwise.Game.Tests.Scenes;

/// <summary>The real game scene with the real first levels, played with the pointer as a player would.</summary>
public sealed class PlayThroughTests
{
    /// <summary>Presses a figure, moves it in steps to a world point and lets go there.</summary>
    private static void Drag(ShellGame game, Vector3 from, Vector3 to)
    {
        var input = game.Host.Runtime.Input;
        input.DownAtWorld(from);
        game.Frames(2);
        // Eight equal steps with a frame after each let the game see a moving pointer and not one
        // jump; step 2, for example, is a quarter of the way.
        for (var i = 1; i <= 8; i++)
        {
            input.MoveAtWorld(Vector3.Lerp(from, to, i / 8f));
            game.Frames();
        }
        input.UpAtWorld(to);
        game.Frames();
    }

    /// <summary>
    /// Uses the collider registered under the seat's own id, which makes the drop a correct one.
    /// </summary>
    private static void DropOnOwnPlace(ShellGame game, Seat seat)
    {
        var place = Level.Instance.GetTargetCollider(seat.id)!;
        Drag(game, seat.dragSeatItem.Transform.Position, place.Transform.Position);
    }

    /// <summary>Three figures dropped on another figure's place, each left to shake back and cost its heart.</summary>
    private static void DropThreeTimesOnWrongPlaces(ShellGame game)
    {
        for (var i = 0; i < 3; i++)
        {
            // Level and seat are looked up again on each pass, so the drag starts from where the
            // figure is now.
            var level = Level.Instance;
            var seat = SeatInCard(level);
            var other = level.Seats.First(s => s.id != seat.id);
            Drag(game, seat.dragSeatItem.Transform.Position, level.GetTargetCollider(other.id)!.Transform.Position);
            // Gives the figure time to return before the next drag reads its position.
            game.Advance(1.5f);
        }
    }

    /// <summary>
    /// Skips seats that are inactive or already placed, since neither has a figure that can be
    /// dragged. First throws if no such seat is left.
    /// </summary>
    private static Seat SeatInCard(Level level) => level.Seats.First(s => s.SceneObject.ActiveSelf && !s.dragSeatItem.IsPlaced);

    [Fact]
    public void AFirstRunPlaysLevelOneToTheEndPaysSeventyFiveAndStartsLevelTwo()
    {
        var preferences = new PreferencesStore();
        using (var game = new ShellGame(preferences, contentLevels: true))
        {
            game.Advance(2f);
            var level = Level.Instance;
            Assert.Equal("Level 1", level.SceneObject.Name);
            Assert.False(game.Ui.mainMenu.ActiveSelf);
            Assert.Equal(2, level.Seats.Count);

            // ToList takes a copy, so the loop does not depend on the level's own list while
            // figures are being placed.
            foreach (var seat in level.Seats.ToList()) DropOnOwnPlace(game, seat);
            Assert.All(level.Seats, s => Assert.True(s.dragSeatItem.IsPlaced));
            Assert.All(level.Questions, q => Assert.True(q.IsQuestionCleared));
            game.Advance(3.2f);
            Assert.Equal(1, game.Count(GameEvents.OnLevelComplete));
            Assert.True(game.Ui.levelCompleteMenu.ActiveSelf);

            var claim = ShellGame.Button(game.Ui.levelCompleteMenu, "Card/Claim");
            game.Click(claim);
            // The second press must do nothing: the balance stays at 75 and does not become 150,
            // and only one fade to the next level follows.
            game.Click(claim);
            Assert.Equal(75, GameEconomy.Coins);
            game.Advance(8f);
            Assert.Equal(1, game.Count("FadeAnimation:OnNextLevel"));
            Assert.Equal("Level 2", Level.Instance.SceneObject.Name);
            Assert.Equal(75, GameEconomy.Coins);
        }

        // The second run shares the same store, so it starts from what the first one saved. Level
        // counts from 0 and LevelForUI from 1, which is why level two is stored as 1 and 2.
        using var again = new ShellGame(preferences, contentLevels: true);
        Assert.Equal((75, 1, 2, 1), (Prefs.GetInt("Coins"), Prefs.GetInt("Level"), Prefs.GetInt("LevelForUI"), Prefs.GetInt("IsFirstLevelCleared")));
        again.Advance(2f);
        Assert.True(again.Ui.mainMenu.ActiveSelf);
    }

    [Fact]
    public void ThreeWrongDropsFailTheLevelThenReplayAndQuitWork()
    {
        using var game = new ShellGame(contentLevels: true);
        game.Advance(2f);
        DropThreeTimesOnWrongPlaces(game);
        Assert.Equal(1, game.Count(GameEvents.OnLevelFail));
        Assert.True(game.Ui.levelFailMenu.ActiveSelf);
        Assert.Equal(GameState.LevelFail, GameManager.Instance.gameState);

        game.Click(ShellGame.Button(game.Ui.levelFailMenu, "Card/Replay"));
        game.Advance(4f);
        Assert.Equal(1, game.Count(GameEvents.OnLevelReplay));
        Assert.Equal(GameState.Gameplay, GameManager.Instance.gameState);
        Assert.All(Level.Instance.Seats, s => Assert.False(s.dragSeatItem.IsPlaced));

        // Read after the replay, so the lives - 1 below measures only the second failure and the
        // quit that follows it.
        var lives = Game.Lives.LifeSystem.LifeAmount;
        DropThreeTimesOnWrongPlaces(game);
        game.Click(ShellGame.Button(game.Ui.levelFailMenu, "Card/Home"));
        game.Advance(4f);
        Assert.Equal(1, game.Count(GameEvents.OnLevelQuit));
        Assert.True(game.Ui.mainMenu.ActiveSelf);
        Assert.Equal(lives - 1, Game.Lives.LifeSystem.LifeAmount);
        // Neither failing nor quitting moves the player on; the stored level is still the first.
        Assert.Equal(0, GameEconomy.Level);
    }
}
