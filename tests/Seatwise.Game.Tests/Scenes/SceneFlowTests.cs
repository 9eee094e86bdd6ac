/*
 * Starts the whole game from its first scene and follows it into the game scene and on to level
 * two. The event registry must be the same living object after the scene change, because later
 * steps raise events through it. Completing and advancing are raised directly as events, with no
 * play.
 */
using Seatwise.Game.Tests.Ads.Support;
using Seatwise.Engine.Scenes;
using Seatwise.Game.Events;
using Seatwise.Game.Puzzle;
using Seatwise.Game.Scenes;
using Seatwise.Game.Shell;

namespace Seatwise.Game.Tests.Scenes;

public sealed class SceneFlowTests
{
    [Fact]
    public void TheFirstSceneMovesToTheGameSceneKeepingTheRegistryAndTheLevelStarts()
    {
        using var game = new TestGame();
        var host = game.Host;
        SeatwiseGame.Start(host.Runtime, new GameOptions { ContentRoot = RepoPaths.Content(""), DataFolder = game.DataFolder });
        host.Frame();
        var registry = EventsManager.Instance;
        Assert.Equal(FirstScene.BuildIndex, SceneManager.GetActiveScene()!.BuildIndex);

        // The first scene moves on by itself; 15 s is only the limit for the wait.
        host.RunUntil(() => SceneManager.GetActiveScene()!.BuildIndex == GameScene.BuildIndex, maxSeconds: 15);
        host.Frame();
        Assert.Same(registry, EventsManager.Instance);
        Assert.True(registry.IsAlive);
        Assert.Equal(GameState.Gameplay, GameManager.Instance.gameState);
        // On failure the message lists every log entry above or below Info, to show what went
        // wrong during loading.
        Assert.True(UIManager.Instance.level1Tutorial.ActiveSelf, string.Join("\n", game.Logged.Entries.Where(e => e.Level != Engine.Logging.LogLevel.Info).Select(e => e.Message)));

        EventsManager.Instance.RaiseEvent(GameEvents.OnLevelComplete, new GameEventParameters(0, 0, null, null));
        // OnLevelComplete alone moves the stored level from 0 to 1; OnNextLevel then loads it.
        Assert.Equal((GameState.LevelComplete, 1), (GameManager.Instance.gameState, GameEconomy.Level));
        EventsManager.Instance.RaiseEvent(GameEvents.OnNextLevel, new GameEventParameters(0, 0, null, null));
        host.Frame();
        var level = SceneManager.GetActiveScene()!.RootObjects.Single(o => o.Name == "Levels").Transform;
        // A single child shows that level one was removed and level two did not just join it.
        Assert.Equal(1, level.ChildCount);
        Assert.Equal("Level 2", level.GetChild(0).SceneObject.Name);
        Assert.Equal(GameState.Gameplay, GameManager.Instance.gameState);
    }
}
