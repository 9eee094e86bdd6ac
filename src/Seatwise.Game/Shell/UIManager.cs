using Seatwise.Engine.Core;

namespace Seatwise.Game.Shell;

/// <summary>Runs the screens of the game scene around the puzzle.</summary>
public sealed class UIManager : Component
{
    public static UIManager Instance = null!;

    public SceneObject level1Tutorial = null!;
    public SceneObject level2Tutorial = null!;
    public SceneObject gameplayMenu = null!;
    public SceneObject hardLevelUi = null!;
    public SceneObject superHardLevelUi = null!;

    public void AssignImage()
    {
        var level = SceneObject.FindObjectOfType<Puzzle.Level>();
        if (level is null || level.level1ImageNumber != 1) return;
        level1Tutorial.SetActive(false);
        level2Tutorial.SetActive(true);
    }

    protected override void Awake() => Instance = this;
}
