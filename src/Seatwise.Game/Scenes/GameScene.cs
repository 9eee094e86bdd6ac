using Seatwise.Engine.Core;
using Seatwise.Engine.Rendering;
using Seatwise.Engine.Runtime;
using Seatwise.Engine.Scenes;
using Seatwise.Game.Events;
using Seatwise.Game.Puzzle;
using Seatwise.Game.Shell;

namespace Seatwise.Game.Scenes;

/// <summary>Build index 1: the game manager, the level manager with its templates, the screens and their wiring.</summary>
public static class GameScene
{
    public const int BuildIndex = 1;

    public static void Build(Scene scene, GameRuntime runtime, IReadOnlyList<Template> levelTemplates)
    {
        var assets = GameEventAssets.Of(runtime);

        var cameraObject = scene.Add(new SceneObject("Main Camera"));
        cameraObject.AddComponent(new Camera { IsMain = true, BackgroundColor = Color.FromHex("#FFF4E0"), OrthographicSize = 9.2f });
        cameraObject.Transform.Position = new System.Numerics.Vector3(0, -4.2f, -10);

        var game = scene.Add(new SceneObject("GameManager"));
        var gameManager = game.AddComponent<GameManager>();

        var levelParent = scene.Add(new SceneObject("Levels"));
        levelParent.SetActive(false);
        var managers = scene.Add(new SceneObject("LevelManager"));
        var levelManager = SceneWiring.Place<LevelManager>(managers, m =>
        {
            m.levelParent = levelParent.Transform;
            m.levels.AddRange(levelTemplates);
        });

        var ui = scene.Add(new SceneObject("UI"));
        var tutorial = new SceneObject("Level1Tutorial", ui.Transform);
        tutorial.SetActive(false);
        var tutorial2 = new SceneObject("Level2Tutorial", ui.Transform);
        tutorial2.SetActive(false);
        var gameplayMenu = new SceneObject("GameplayMenu", ui.Transform);
        var hard = new SceneObject("HardLevel", ui.Transform);
        hard.SetActive(false);
        var superHard = new SceneObject("SuperHardLevel", ui.Transform);
        superHard.SetActive(false);
        SceneWiring.Place<UIManager>(ui, m =>
        {
            m.level1Tutorial = tutorial;
            m.level2Tutorial = tutorial2;
            m.gameplayMenu = gameplayMenu;
            m.hardLevelUi = hard;
            m.superHardLevelUi = superHard;
        });

        var wiring = scene.Add(new SceneObject("EventWiring"));
        SceneWiring.Listen(wiring, assets[GameEvents.OnGameStarted], gameManager.OnGameStarted, levelManager.OnGameStarted);
        SceneWiring.Listen(wiring, assets[GameEvents.OnNextLevel], gameManager.OnGameStarted, levelManager.OnGameStarted);
        SceneWiring.Listen(wiring, assets[GameEvents.OnLevelComplete], gameManager.OnLevelComplete, levelManager.OnLevelCompleted);
        SceneWiring.Listen(wiring, assets[GameEvents.OnLevelFail], gameManager.OnLevelFailed);
        SceneWiring.Listen(wiring, assets[GameEvents.OnLevelQuit], levelManager.OnLevelQuit);
        SceneWiring.Listen(wiring, assets[GameEvents.OnLevelReplay], levelManager.OnLevelReplay, gameManager.OnGameStarted);

        scene.Add(new SceneObject("LevelStarter")).AddComponent<LevelAutoStart>();
    }
}
