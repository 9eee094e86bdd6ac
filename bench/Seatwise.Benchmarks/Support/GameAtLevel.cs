using Seatwise.Engine.Core;
using Seatwise.Engine.Hosting;
using Seatwise.Engine.Scenes;
using Seatwise.Game.PowerUps;
using Seatwise.Game.Puzzle;
using Seatwise.Game.Scenes;
using Seatwise.Game.Shell;

namespace Seatwise.Benchmarks.Support;

/// <summary>
/// The real game on a headless host, from the real content, started with a stored level index so the
/// game scene opens on that level: the first scene (events, localization, analytics, remote
/// configuration, ads) hands over to the game scene, which opens on the home screen; Play (pressed as the
/// player does) copies the level and sets it up.
/// </summary>
internal sealed class GameAtLevel : IDisposable
{
    public GameAtLevel(int templateIndex)
    {
        SilentLog.Install();
        TemplateIndex = templateIndex;
        ContentRoot = RepoPaths.Content();
        DataFolder = Path.Combine(Path.GetTempPath(), "seatwise-bench-" + Guid.NewGuid().ToString("N"));
        Host = new HeadlessHost();
        var prefs = Host.Runtime.Preferences;
        prefs.SetInt("Level", templateIndex);
        prefs.SetInt("LevelForUI", templateIndex + 1);
        prefs.SetInt("IsFirstLevelCleared", 1);
        // The age dialog answered, so it is not over the level.
        prefs.SetInt("consent", 1);
        // Both power-ups unlocked and claimed already, so their unlock dialogs do not pause the level.
        prefs.SetInt(MagnifierPowerUp.UnlockKey, 1);
        prefs.SetInt(MagnifierPowerUp.ClaimedKey, 1);
        prefs.SetInt(PencilPowerup.UnlockKey, 1);
        prefs.SetInt(PencilPowerup.ClaimedKey, 1);
        SeatwiseGame.Start(Host.Runtime, new GameOptions { ContentRoot = ContentRoot, DataFolder = DataFolder, Development = true });
        Host.RunUntil(() => SceneManager.GetActiveScene()?.BuildIndex == GameScene.BuildIndex, maxSeconds: 30);
        Host.Frame();
        UIManager.Instance.OnPlayButtonPressed();
        Manager = SceneObject.FindObjectOfType<LevelManager>() ?? throw new InvalidOperationException("no level manager in the game scene");
        var characters = LevelFiles.CharacterCount(ContentRoot, templateIndex);
        Host.RunUntil(() => CurrentLevel is { } level && level.Seats.Count == characters, maxSeconds: 10);
        // Let the set-up's tweens and the cards' first frames pass.
        Host.Advance(2f);
        if (Host.Runtime.IsSuspended) throw new InvalidOperationException("a full-screen ad holds the game");
        if (SilentLog.Instance.FirstError is { } error) throw new InvalidOperationException("the game logged an error: " + error);
    }

    public HeadlessHost Host { get; }

    public int TemplateIndex { get; }

    public string ContentRoot { get; }

    public string DataFolder { get; }

    public LevelManager Manager { get; }

    public Template Template => Manager.levels[TemplateIndex];

    public Level? CurrentLevel => Manager.CurrentLevelObject?.GetComponent<Level>();

    public void Dispose()
    {
        Host.Dispose();
        try
        {
            Directory.Delete(DataFolder, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
