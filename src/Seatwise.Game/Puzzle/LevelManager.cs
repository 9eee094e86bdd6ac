using Seatwise.Engine.Core;
using Seatwise.Engine.Logging;
using Seatwise.Game.Events;
using Seatwise.Game.Shell;

namespace Seatwise.Game.Puzzle;

/// <summary>Creates, replaces and removes the current level from the template list, and advances the stored index.</summary>
public sealed class LevelManager : Component
{
    /// <summary>After the last template, play goes on from this index.</summary>
    public const int ReplayFromIndex = 10;

    public Transform levelParent = null!;
    public List<Template> levels = [];

    private int _currentLevel;
    private SceneObject? _currentLevelObject;

    public SceneObject? CurrentLevelObject => _currentLevelObject.IsLive() ? _currentLevelObject : null;

    public void OnGameStarted(GameEventParameters parameters)
    {
        CreateCurrentLevel();
        if (_currentLevel == 0) UIManager.Instance.level1Tutorial.SetActive(true);
    }

    public void OnLevelReplay(GameEventParameters parameters) => CreateCurrentLevel();

    public void OnLevelQuit(GameEventParameters parameters)
    {
        if (_currentLevelObject.IsLive()) Destroy(_currentLevelObject);
        levelParent.SceneObject.SetActive(false);
    }

    public void OnLevelCompleted(GameEventParameters parameters)
    {
        Log.Info("OnLevelCompleted in level manager");
        _currentLevel++;
        if (_currentLevel == levels.Count) _currentLevel = ReplayFromIndex;
        GameEconomy.Level = _currentLevel;
    }

    /// <summary>
    /// The template a stored index plays. An index beyond the list (a shortened list, or ten templates or
    /// fewer at the wrap) plays on through the repeating part of the list; the stored index is kept, so
    /// the player's place survives a list that grows again.
    /// </summary>
    public static int TemplateIndexFor(int index, int count)
    {
        if (count <= 0) throw new InvalidOperationException("the level manager has no level templates");
        if (index < 0) return 0;
        if (index < count) return index;
        return count > ReplayFromIndex ? ReplayFromIndex + (index - ReplayFromIndex) % (count - ReplayFromIndex) : index % count;
    }

    /// <summary>
    /// False, with the error logged, when the scene's level manager has no template at all (every level
    /// file was broken): the home screen then stays rather than starting a level that cannot be built.
    /// </summary>
    public static bool HasLevelsToPlay()
    {
        if (SceneObject.FindObjectOfType<LevelManager>() is not { levels.Count: 0 }) return true;
        Log.Error("There is no level to play: no level template could be loaded; the home screen stays");
        return false;
    }

    protected override void Start() => _currentLevel = GameEconomy.Level;

    private void CreateCurrentLevel()
    {
        if (_currentLevelObject.IsLive()) Destroy(_currentLevelObject);
        if (levels.Count == 0)
        {
            Log.Error("There is no level to play: no level template could be loaded");
            return;
        }
        var templateIndex = TemplateIndexFor(_currentLevel, levels.Count);
        if (templateIndex != _currentLevel)
            Log.Warning($"Level index {_currentLevel} names no level template (there are {levels.Count}); playing template {templateIndex}");
        _currentLevelObject = Instantiate(levels[templateIndex], levelParent);
        levelParent.SceneObject.SetActive(true);
    }
}
