using Seatwise.Engine.Core;
using Seatwise.Engine.Logging;
using Seatwise.Engine.Runtime;

namespace Seatwise.Engine.Scenes;

/// <summary>
/// The scenes of the build by index, the one active scene and the scene of objects kept across loads.
/// A load asked for during a frame happens at the end of that frame: the old scene's objects are
/// destroyed, then every object of the new scene is built and enabled before any start runs.
/// </summary>
public sealed class SceneLoader
{
    private readonly GameRuntime _runtime;
    private readonly Dictionary<int, (string Name, Action<Scene> Build)> _builds = [];
    private int? _pending;

    internal SceneLoader(GameRuntime runtime)
    {
        _runtime = runtime;
        Persistent = new Scene(-1, "DontDestroyOnLoad") { IsLoaded = true };
    }

    public Scene? ActiveScene { get; private set; }

    /// <summary>Holds objects kept across scene changes.</summary>
    public Scene Persistent { get; }

    public int SceneCount => _builds.Count;

    /// <summary>Declares the builder of a scene of the build.</summary>
    public void Register(int buildIndex, string name, Action<Scene> build) => _builds[buildIndex] = (name, build);

    /// <summary>Asks for a scene to be loaded at the end of the current frame.</summary>
    public void Load(int buildIndex)
    {
        if (!_builds.ContainsKey(buildIndex))
        {
            Log.Error($"Scene with build index {buildIndex} couldn't be loaded because it is not in the build");
            return;
        }
        _pending = buildIndex;
    }

    public bool IsLoadPending => _pending.HasValue;

    /// <summary>Loads a scene at once, making its runtime current; for hosts before the first frame.</summary>
    public void LoadNow(int buildIndex)
    {
        _runtime.MakeCurrent();
        Load(buildIndex);
        ApplyPendingLoad();
    }

    internal void KeepAcrossLoads(SceneObject target)
    {
        if (target.Transform.Parent is not null)
        {
            Log.Warning("DontDestroyOnLoad only works for root objects");
            return;
        }
        if (ReferenceEquals(target.Scene, Persistent)) return;
        target.JoinScene(Persistent);
    }

    internal void ApplyPendingLoad()
    {
        if (_pending is not { } index) return;
        _pending = null;
        if (ActiveScene is { } old)
        {
            foreach (var root in old.Roots.ToArray()) _runtime.Destroy(root);
            _runtime.FlushDestroyed();
            old.IsLoaded = false;
        }
        var (name, build) = _builds[index];
        var scene = new Scene(index, name);
        ActiveScene = scene;
        build(scene);
        scene.IsLoaded = true;
        foreach (var root in scene.Roots.ToArray()) root.UpdateLiveness();
    }

    internal IEnumerable<Scene> LoadedScenes()
    {
        if (ActiveScene is { IsLoaded: true } active) yield return active;
        yield return Persistent;
    }
}
