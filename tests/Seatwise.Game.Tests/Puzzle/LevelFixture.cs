/*
 * Builds a playable level in a headless runtime and gives tests the means to run frames, press,
 * drag and lift, and to read what happened. The constructor works in a fixed order: runtime and
 * scene, stored level and language, camera and managers, event recorder, and last the level
 * template and its instance. No frame has run when it returns, so a test calls SetUp, or advances
 * time itself, before seats and clues exist. Logs, raised events and played sounds are collected
 * for later checks, and Dispose gives the log its console sink back.
 */
using System.Numerics;
using Seatwise.Engine.Audio;
using Seatwise.Engine.Core;
using Seatwise.Engine.Hosting;
using Seatwise.Engine.Logging;
using Seatwise.Engine.Preferences;
using Seatwise.Engine.Rendering;
using Seatwise.Engine.Tweening;
using Seatwise.Engine.UI;
using Seatwise.Game.Analytics;
using Seatwise.Game.Content;
using Seatwise.Game.Events;
using Seatwise.Game.GameSettings;
using Seatwise.Game.Localization;
using Seatwise.Game.Puzzle;
using Seatwise.Game.Scenes;
using Seatwise.Game.Scenes.Levels;
using Seatwise.Game.Shell;
using Seatwise.Game.Tests.Ads.Support;

namespace Seatwise.Game.Tests.Puzzle;

/// <summary>
/// One small level made by the real level builder from a definition built in code, in a headless runtime with
/// the managers it talks to: game state, screens, languages with the given clue texts and names, events
/// (raises are recorded), sound and vibration, analytics, a main camera framing the level, tweens and input.
/// </summary>
internal sealed class LevelFixture : IDisposable
{
    /// <summary>
    /// Receives log messages from the moment the constructor installs it; Count, Contains and
    /// Logged read from it.
    /// </summary>
    private readonly MemoryLogSink _log = new();

    public LevelFixture(LevelDefinition definition, IReadOnlyList<string> clueTexts, FixtureOptions? options = null)
    {
        options ??= new FixtureOptions();
        Definition = definition;
        Host = new HeadlessHost(seed: options.Seed);
        var runtime = Host.Runtime;
        // The runtime is made current before the static services below, such as the log, stored
        // values and event system, are used.
        runtime.MakeCurrent();
        Log.SetSinks(_log);
        runtime.Scenes.Register(0, "Puzzle", _ => { });
        // An active scene has to exist before the first Add call, because Add puts its object into
        // ActiveScene.
        runtime.Scenes.LoadNow(0);
        Tweens.Install(runtime);
        EventSystem.Ensure(runtime);

        // Stored values are written before any manager or level exists, so start-up code reads
        // these. The shown number is index plus one: the default index 3 shows level 4.
        GameEconomy.Level = options.LevelIndex;
        GameEconomy.LevelForUI = options.LevelIndex + 1;
        Prefs.SetString("CurrentLanguage", options.Language);

        var camera = Add("Main Camera");
        Camera = camera.AddComponent(new Camera { IsMain = true, OrthographicSize = definition.Camera.CameraOrthoGraphicSize });
        camera.Transform.Position = new Vector3(definition.Camera.LevelTransform.X, definition.Camera.LevelTransform.Y, definition.Camera.LevelTransform.Z);

        Game = Add("GameManager").AddComponent<GameManager>();
        Game.gameState = GameState.Gameplay;

        var ui = Add("UI");
        Ui = ui.AddComponent<UIManager>();
        // The first tutorial starts visible only for stored index 0, and the second starts hidden,
        // so a test can see the level swap them.
        Ui.level1Tutorial = Child(ui, "Level1Tutorial", options.LevelIndex == 0);
        Ui.level2Tutorial = Child(ui, "Level2Tutorial", false);
        Ui.gameplayMenu = Child(ui, "GameplayMenu", true);
        Ui.hardLevelUi = Child(ui, "HardLevel", false);
        Ui.superHardLevelUi = Child(ui, "SuperHardLevel", false);

        // The object is added inactive, filled, and only then activated, so code that runs on
        // activation finds its fields set. Localization, the events manager and the recorder
        // follow the same pattern.
        var sfx = Add("Sfx", active: false);
        SceneWiring.Place<GameSfxController>(sfx, c => c.audioMixer = AudioSystem.Of(runtime).Mixer);
        sfx.SetActive(true);

        // Keeps the very list object handed to the localization manager, so tests can check that a
        // level's draws leave it whole.
        SharedNames = options.Names ?? FixtureLevels.Names();
        var words = Add("Localization", active: false);
        Localization = SceneWiring.Place<LocalizationManager>(words, m =>
        {
            m.characterNameData = SharedNames;
            var language = new LanguageData { languageId = options.Language.ToLowerInvariant() };
            // Pads the language with empty levels so the clue texts land at the stored index:
            // index 3 adds three empty entries, and the texts become levels[3].
            for (var i = 0; i < options.LevelIndex; i++) language.levels.Add(new LevelData());
            language.levels.Add(new LevelData { questions = [.. clueTexts] });
            m.questionsLocalizationData.languages.Add(language);
        });
        words.SetActive(true);

        var assets = GameEventAssets.Of(runtime);
        var registry = Add("Events", active: false);
        SceneWiring.Place<EventsManager>(registry, m => m.gameEvents.AddRange(assets.All));
        registry.SetActive(true);
        var recorder = Add("EventRecorder", active: false);
        // Adds one listener per event asset, each noting the event's name and the time of the
        // raise in Raised.
        foreach (var gameEvent in assets.All)
        {
            var name = gameEvent.name;
            SceneWiring.Listen(recorder, gameEvent, _ => Raised.Add((name, (float)Host.Runtime.Time.Time)));
        }
        recorder.SetActive(true);

        var analytics = Add("Analytics", active: false).AddComponent<AnalyticsManager>();
        analytics.InitializeFirebase();

        var art = new LevelArt
        {
            CorrectSound = new AudioClip("sounds/correct.wav", 0.4f),
            WrongSound = new AudioClip("sounds/wrong.wav", 0.4f),
            CorrectEmoji = [new Sprite("art/emoji/happy.svg", new Vector2(64, 64))],
            WrongEmoji = [new Sprite("art/emoji/sad.svg", new Vector2(64, 64))],
        };
        var template = new LevelTemplateBuilder(definition, art, SeatCardTemplate.Create(art), ClueCardTemplate.Create(art), assets[GameEvents.OnLanguageChange]).Create();
        var levels = Add("Levels");
        Root = template.Instantiate(levels.Transform);
        Level = Root.GetComponent<Level>()!;
        // The level exists here but has not run a frame, so a test can still change its fields
        // before start-up code reads them.
        options.Configure?.Invoke(this);
    }

    public HeadlessHost Host { get; }

    public LevelDefinition Definition { get; }

    public Camera Camera { get; }

    public GameManager Game { get; }

    public UIManager Ui { get; }

    public LocalizationManager Localization { get; }

    public CharacterNameData SharedNames { get; }

    public SceneObject Root { get; }

    public Level Level { get; }

    /// <summary>Every event raised, with the scaled time since start at the raise.</summary>
    public List<(string Name, float At)> Raised { get; } = [];

    public IReadOnlyList<LogEntry> Logged => _log.Entries;

    public float Now => (float)Host.Runtime.Time.Time;

    public IReadOnlyList<Seat> Seats => Level.Seats;

    public IReadOnlyList<Question> Questions => Level.Questions;

    /// <summary>
    /// The cast holds because the host is headless; another audio backend would make it throw.
    /// </summary>
    public IReadOnlyList<PlayedSound> Sounds => ((HeadlessAudioBackend)AudioSystem.Of(Host.Runtime).Backend).Played;

    public int Hearts => Definition.Hearts;

    public void Frame() => Host.Frame();

    public void Advance(float seconds) => Host.Advance(seconds);

    /// <summary>Runs the level's start and its set-up half a second later.</summary>
    public LevelFixture SetUp()
    {
        // The set-up comes half a second after the start, so 0.7 seconds passes it with 0.2 to
        // spare.
        Host.Advance(0.7f);
        return this;
    }

    /// <summary>
    /// Counts whole-message matches only, so a longer message that merely contains the text is not
    /// counted.
    /// </summary>
    public int Count(string message) => _log.Entries.Count(e => e.Message == message);

    public bool Contains(string message) => _log.Contains(message);

    /// <summary>
    /// Single throws when no seat or more than one has the id, so a wrong id fails here rather than
    /// later as a null.
    /// </summary>
    public Seat SeatOf(int id) => Seats.Single(s => s.id == id);

    public SeatHolder PlaceOf(int id) => Level.referenceObjectsParent.Children().Select(c => c.SceneObject.GetComponent<SeatHolder>()!).Single(h => h.seatId == id);

    /// <summary>Presses on a figure where it rests and moves the finger to a world point over two frames.</summary>
    public void Grab(DragSeatItem figure, Vector2? to = null, int finger = 0)
    {
        // Input is queued first and read by the frame that follows. Without a target the finger
        // stays down on the figure, ready for MoveTo or Lift.
        Host.Runtime.Input.DownAtWorld(figure.Transform.Position, finger);
        Frame();
        if (to is null) return;
        MoveTo(to.Value, finger);
    }

    public void MoveTo(Vector2 to, int finger = 0)
    {
        Host.Runtime.Input.MoveAtWorld(new Vector3(to, 0), finger);
        Frame();
        Frame();
    }

    public void Lift(Vector2 at, int finger = 0)
    {
        Host.Runtime.Input.UpAtWorld(new Vector3(at, 0), finger);
        Frame();
    }

    /// <summary>Drags a figure onto a place's centre and lifts the finger there.</summary>
    public void DropOn(DragSeatItem figure, int placeId)
    {
        // The target is read before the press. The whole drop takes four frames: one for the
        // press, two for the move and one for the lift.
        var at = World(PlaceOf(placeId).Transform);
        Grab(figure, at);
        Lift(at);
    }

    public static Vector2 World(Transform t) => new(t.Position.X, t.Position.Y);

    public Vector2 ScreenOf(Vector2 world) => Camera.WorldToScreen(new Vector3(world, 0));

    public void Dispose()
    {
        // The log's sinks are static and outlive this fixture, so they are replaced before the
        // host goes; otherwise later messages would still reach this sink.
        Log.SetSinks(new ConsoleLogSink());
        Host.Dispose();
    }

    private SceneObject Add(string name, bool active = true)
    {
        var o = new SceneObject(name);
        Host.Runtime.Scenes.ActiveScene!.Add(o);
        // Deactivated before the caller adds any component, which is what lets fields be filled
        // ahead of activation.
        if (!active) o.SetActive(false);
        return o;
    }

    private static SceneObject Child(SceneObject parent, string name, bool active)
    {
        var o = new SceneObject(name, parent.Transform);
        o.SetActive(active);
        return o;
    }
}
