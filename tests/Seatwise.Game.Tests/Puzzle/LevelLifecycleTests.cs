using Seatwise.Engine.Core;
using Seatwise.Game.Events;
using Seatwise.Game.Puzzle;
using Seatwise.Game.Shell;

namespace Seatwise.Game.Tests.Puzzle;

public sealed class LevelLifecycleTests
{
    /// <summary>
    /// Shared by the tests because the outcomes checked here do not depend on any event payload.
    /// </summary>
    private static readonly GameEventParameters None = new(0, 0, null, null);

    private sealed class Fixture : IDisposable
    {
        public Fixture(int templates, int storedLevel = 0)
        {
            // Host's initializer runs before the constructor body, so the test host already exists
            // when the stored level is written.
            GameEconomy.Level = storedLevel;
            var ui = Host.NewObject("UI").AddComponent<UIManager>();
            ui.level1Tutorial = Host.NewObject("Tutorial");
            ui.level1Tutorial.SetActive(false);
            Game = Host.NewObject("Game").AddComponent<GameManager>();
            var parent = Host.NewObject("Levels");
            parent.SetActive(false);
            var holder = Host.NewObject("LevelManager");
            // Kept inactive until the parent and the templates are set, so the manager's
            // activation code does not meet an empty list.
            holder.SetActive(false);
            Manager = holder.AddComponent<LevelManager>();
            Manager.levelParent = parent.Transform;
            for (var i = 0; i < templates; i++)
            {
                // A fresh local per pass: the factory runs later, and capturing the loop variable
                // instead would give every template the final count.
                var name = "Level " + i;
                Manager.levels.Add(new Template(name, () =>
                {
                    var root = new SceneObject(name);
                    // An offset other than zero lets a test see that placing the level under its
                    // parent keeps the local position.
                    root.Transform.LocalPosition = new System.Numerics.Vector3(0, -2, 0);
                    return root;
                }));
            }
            holder.SetActive(true);
            Host.Frame();
        }

        public GameTestHost Host { get; } = new();

        public GameManager Game { get; }

        public LevelManager Manager { get; }

        public SceneObject Tutorial => UIManager.Instance.level1Tutorial;

        public string? Current => Manager.CurrentLevelObject?.Name;

        public void Dispose() => Host.Dispose();
    }

    /// <summary>
    /// With 12 templates, 10 leads to 11, but 11 would lead to 12, past the end, so it wraps to 10.
    /// With 24 templates, 23 wraps to 10 as well, not to 0.
    /// </summary>
    [Theory]
    [InlineData(12, 11, 10)]
    [InlineData(12, 10, 11)]
    [InlineData(12, 9, 10)]
    [InlineData(12, 0, 1)]
    [InlineData(24, 23, 10)]
    public void CompletionAdvancesTheStoredIndexAndWrapsToTen(int templates, int from, int stored)
    {
        using var f = new Fixture(templates, from);
        f.Manager.OnLevelCompleted(None);
        Assert.Equal(stored, GameEconomy.Level);
        Assert.True(f.Host.LogSink.Contains("OnLevelCompleted in level manager"));
        f.Manager.OnGameStarted(None);
        Assert.Equal("Level " + stored, f.Current);
    }

    [Fact]
    public void AFirstRunShowsTheTutorialButAReplayDoesNotShowItAgain()
    {
        using var f = new Fixture(12);
        f.Manager.OnGameStarted(None);
        Assert.True(f.Tutorial.ActiveSelf);
        Assert.True(f.Manager.levelParent.SceneObject.ActiveSelf);
        Assert.Equal(new System.Numerics.Vector3(0, -2, 0), f.Manager.CurrentLevelObject!.Transform.LocalPosition);

        // Hidden by hand first, so a replay that showed it again would be noticed.
        f.Tutorial.SetActive(false);
        var first = f.Manager.CurrentLevelObject;
        f.Manager.OnLevelReplay(None);
        Assert.False(f.Tutorial.ActiveSelf);
        Assert.False(first!.IsAlive);
        Assert.NotSame(first, f.Manager.CurrentLevelObject);
        f.Host.Frame();
        // One child means the new level replaced the first instead of standing beside it.
        Assert.Single(f.Manager.levelParent.Children());
    }

    [Fact]
    public void QuittingHidesTheParentAndKeepsTheIndex()
    {
        using var f = new Fixture(12, 4);
        f.Manager.OnGameStarted(None);
        var level = f.Manager.CurrentLevelObject!;
        f.Manager.OnLevelQuit(None);
        Assert.False(level.IsAlive);
        Assert.False(f.Manager.levelParent.SceneObject.ActiveSelf);
        // The index was not moved by quitting, so starting again builds the same template.
        f.Manager.OnGameStarted(None);
        Assert.Equal("Level 4", f.Current);
        Assert.Equal(4, GameEconomy.Level);
    }

    /// <summary>
    /// The expected values for 12 templates fit 10 + (stored - 10) mod 2: 35 gives 10 + 1 = 11. For
    /// 8 templates they fit stored mod 8: 10 gives 2. A negative index plays template 0. The stored
    /// value itself stays as it was.
    /// </summary>
    [Theory]
    [InlineData(30, 12, 10)]
    [InlineData(31, 12, 11)]
    [InlineData(35, 12, 11)]
    [InlineData(10, 8, 2)]
    [InlineData(12, 12, 10)]
    [InlineData(8, 8, 0)]
    [InlineData(-3, 12, 0)]
    public void AStoredIndexBeyondTheListPlaysATemplateAndIsKept(int stored, int templates, int played)
    {
        using var f = new Fixture(templates, stored);
        f.Manager.OnGameStarted(None);
        Assert.Equal("Level " + played, f.Current);
        Assert.Equal(stored, GameEconomy.Level);
    }

    [Fact]
    public void TheStatePausesWhileAPanelIsShownAndResumesPlayAfterAFailure()
    {
        using var f = new Fixture(12);
        f.Game.OnGameStarted(None);
        var panel = f.Host.NewObject("Pause");
        panel.SetActive(false);
        // Added while the panel is hidden, so the first change of state comes from showing it.
        panel.AddComponent<GameStateForUI>();
        panel.SetActive(true);
        Assert.Equal(GameState.GamePause, f.Game.gameState);
        panel.SetActive(false);
        Assert.Equal(GameState.Gameplay, f.Game.gameState);

        f.Game.OnLevelFailed(None);
        panel.SetActive(true);
        panel.SetActive(false);
        // Closing a panel after a failure leads to play, not back to the failed state.
        Assert.Equal(GameState.Gameplay, f.Game.gameState);

        var second = f.Host.NewObject("Second");
        second.SetActive(false);
        second.AddComponent<GameStateForUI>();
        panel.SetActive(true);
        second.SetActive(true);
        panel.SetActive(false);
        // The second panel opened while the game was already paused and closes last, so the state
        // ends at GamePause although both are hidden.
        second.SetActive(false);
        Assert.Equal(GameState.GamePause, f.Game.gameState);
    }
}
