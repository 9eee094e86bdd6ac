namespace Seatwise.Engine.Scenes;

/// <summary>Scene switching by build index, for game code.</summary>
public static class SceneManager
{
    private static SceneLoader Loader => Runtime.GameRuntime.Current.Scenes;

    public static void LoadScene(int buildIndex) => Loader.Load(buildIndex);

    public static Scene? GetActiveScene() => Loader.ActiveScene;

    public static int SceneCountInBuildSettings => Loader.SceneCount;
}
