/*
 * Checks scene loading: when a load takes effect, in which order old objects go and new ones wake,
 * and what survives. Game registers two scenes whose builders add probes writing to a shared
 * journal, and loads the first one at once. Later loads are only requested and happen at the end
 * of the next frame. Keeper holds its instance in a static property that outlasts a test, so each
 * test sets it to null before it creates a Game.
 */
using Seatwise.Engine.Core;
using Seatwise.Engine.Hosting;
using Seatwise.Engine.Logging;
using Seatwise.Engine.Scenes;
using Seatwise.Engine.Tests.Core;

namespace Seatwise.Engine.Tests.Scenes;

public sealed class SceneLoadingTests
{
    private sealed class Keeper : Probe
    {
        public static Keeper? Instance { get; set; }

        protected internal override void Awake()
        {
            // The base call comes before the duplicate check, so even a copy that removes itself
            // leaves an Awake line in the journal.
            base.Awake();
            if (Instance is not null && Instance != this)
            {
                Destroy(SceneObject);
                // Without this return the copy would replace Instance and mark itself as kept.
                return;
            }
            Instance = this;
            DontDestroyOnLoad(SceneObject);
        }
    }

    private sealed class Game
    {
        public Game()
        {
            Host = new HeadlessHost();
            Host.Runtime.Scenes.Register(0, "First", scene =>
            {
                Add(scene, "menu", "m");
                // The builder runs on each load of scene 0, so the first keeper is tagged "k1" and
                // the one made on returning is "k2".
                Add<Keeper>(scene, "keeper", "k" + ++KeeperCopies);
            });
            Host.Runtime.Scenes.Register(1, "Game", scene =>
            {
                var board = Add(scene, "board", "a").SceneObject;
                var piece = new SceneObject("piece", board.Transform);
                piece.AddComponent(new Probe { Journal = Journal, Tag = "b" });
                Add(scene, "hud", "c");
            });
            // Loads without waiting for a frame, so a test finds the menu as soon as the
            // constructor returns. The journal already exists then, since property initialisers
            // run before the constructor's body.
            Host.Runtime.Scenes.LoadNow(0);
        }

        public HeadlessHost Host { get; }

        public Journal Journal { get; } = new();

        public int KeeperCopies { get; private set; }

        private Probe Add(Scene scene, string name, string tag) => Add<Probe>(scene, name, tag);

        /// <summary>
        /// The object joins the scene before it gets its component, and journal and tag are set
        /// while the probe is created, so they are in place when Awake runs.
        /// </summary>
        private T Add<T>(Scene scene, string name, string tag) where T : Probe, new() =>
            scene.Add(new SceneObject(name)).AddComponent(new T { Journal = Journal, Tag = tag });
    }

    [Fact]
    public void ASceneIsLoadedAtTheEndOfTheFrameWithEveryObjectEnabledBeforeAnyStart()
    {
        Keeper.Instance = null;
        var game = new Game();
        var menu = SceneObject.Find("menu")!;
        var sceneDuringFrame = "";
        menu.GetComponent<Probe>()!.OnUpdate = _ =>
        {
            // This only asks for the load. The active scene is still "First" on the next line and
            // changes at the end of the frame.
            SceneManager.LoadScene(1);
            sceneDuringFrame = SceneManager.GetActiveScene()!.Name;
        };
        game.Host.Frame();

        Assert.Equal("First", sceneDuringFrame);
        Assert.Equal(1, SceneManager.GetActiveScene()!.BuildIndex);
        Assert.False(menu.IsLive());
        // Keeps only what follows the menu's late update, which is the end of the frame and the
        // load itself.
        var afterLoad = game.Journal.Lines.SkipWhile(l => l != "m.LateUpdate").Skip(1).ToList();
        // The old scene is disabled and destroyed before anything new wakes. Each new object is
        // then awakened and enabled in turn, parent before child, and no Start appears. The keeper
        // has no OnDisable line because it is kept.
        Assert.Equal(
            ["k1.LateUpdate", "m.OnDisable", "m.OnDestroy", "a.Awake", "a.OnEnable", "b.Awake", "b.OnEnable", "c.Awake", "c.OnEnable"],
            afterLoad);

        game.Journal.Clear();
        game.Host.Frame();
        // The Start calls come in the next frame, when all objects of the scene are already
        // enabled.
        Assert.Equal(["a.Start", "b.Start", "c.Start"], game.Journal.Lines.Where(l => l.EndsWith(".Start", StringComparison.Ordinal)));
        Assert.NotNull(SceneObject.Find("board/piece"));
    }

    [Fact]
    public void KeptObjectsSurviveLoadsAndASecondCopyOfAKeepTheFirstSingletonRemovesItselfAndDoesNothingElse()
    {
        Keeper.Instance = null;
        var game = new Game();
        var first = Keeper.Instance!;
        game.Host.Frame();

        game.Host.Runtime.Scenes.Load(1);
        game.Host.Frame();
        game.Host.Runtime.Scenes.Load(0);
        game.Host.Frame();
        // One more frame after the return to scene 0 would show any Start or Update from the
        // second copy.
        game.Host.Frame();

        Assert.Equal(2, game.KeeperCopies);
        Assert.Same(first, Keeper.Instance);
        Assert.True(first.IsLive());
        Assert.Same(game.Host.Runtime.Scenes.Persistent, first.SceneObject.Scene);
        Assert.Same(first, Assert.Single(SceneObject.FindObjectsOfType<Keeper>(includeInactive: true)));
        // The copy gets no OnEnable, Start or Update: it is destroyed within its own Awake.
        Assert.Equal(["k2.Awake", "k2.OnDestroy"], game.Journal.Lines.Where(l => l.StartsWith("k2.", StringComparison.Ordinal)));
        Assert.Equal(1, game.Journal.Count("k1.Start"));
        // One update for each of the four frames, across both loads.
        Assert.Equal(4, game.Journal.Count("k1.Update"));
        Assert.Equal(0, game.Journal.Count("k1.OnDisable"));
    }

    [Fact]
    public void OnlyARootCanBeKeptAndASceneOutsideTheBuildIsRefusedWithALogLine()
    {
        var log = new MemoryLogSink();
        Log.AddSink(log);
        try
        {
            Keeper.Instance = null;
            var game = new Game();
            var child = new SceneObject("child", SceneObject.Find("menu")!.Transform);

            // The child hangs under the menu, so the request is refused with a warning and the
            // child stays in its scene.
            Component.DontDestroyOnLoad(child);
            SceneManager.LoadScene(7);
            game.Host.Frame();

            Assert.Equal(0, SceneManager.GetActiveScene()!.BuildIndex);
            // The refused load must not stay pending, or it would be tried again in later frames.
            Assert.False(game.Host.Runtime.Scenes.IsLoadPending);
            Assert.True(log.Contains("Scene with build index 7 couldn't be loaded because it is not in the build", LogLevel.Error));
            Assert.True(log.Contains("DontDestroyOnLoad only works for root objects", LogLevel.Warning));
            Assert.NotSame(game.Host.Runtime.Scenes.Persistent, child.Scene);
        }
        finally
        {
            Log.RemoveSink(log);
        }
    }
}
