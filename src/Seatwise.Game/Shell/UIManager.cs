using Seatwise.Engine.Core;

namespace Seatwise.Game.Shell;

/// <summary>Runs the screens of the game scene around the puzzle.</summary>
public sealed class UIManager : Component
{
    public static UIManager Instance = null!;

    public SceneObject level1Tutorial = null!;
    public SceneObject level2Tutorial = null!;

    protected override void Awake() => Instance = this;
}
