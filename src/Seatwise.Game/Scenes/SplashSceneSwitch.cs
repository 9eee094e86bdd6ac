using Seatwise.Engine.Core;
using Seatwise.Engine.Scenes;

namespace Seatwise.Game.Scenes;

/// <summary>Moves from the first scene to the game scene after a short delay.</summary>
public sealed class SplashSceneSwitch : Component
{
    public float delay = 2f;

    protected override void Start() => Invoke(nameof(LoadGameScene), delay);

    private void LoadGameScene() => SceneManager.LoadScene(GameScene.BuildIndex);
}
