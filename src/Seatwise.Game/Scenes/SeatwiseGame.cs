using Seatwise.Engine.Core;
using Seatwise.Engine.Runtime;

namespace Seatwise.Game.Scenes;

/// <summary>The game as the hosts see it: registers its scenes on a runtime and loads the first one.</summary>
public static class SeatwiseGame
{
    public static void Start(GameRuntime runtime, GameOptions options)
    {
        var templates = options.LevelTemplates ?? PlaceholderLevels();
        runtime.Scenes.Register(FirstScene.BuildIndex, "First", scene => FirstScene.Build(scene, runtime));
        runtime.Scenes.Register(GameScene.BuildIndex, "Game", scene => GameScene.Build(scene, runtime, templates));
        runtime.Scenes.LoadNow(FirstScene.BuildIndex);
    }

    private static List<Template> PlaceholderLevels() =>
        Enumerable.Range(1, 12).Select(i => new Template("Level " + i, () => new SceneObject("Level " + i))).ToList();
}
