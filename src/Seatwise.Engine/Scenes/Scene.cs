using Seatwise.Engine.Core;

namespace Seatwise.Engine.Scenes;

/// <summary>A loaded scene: its build index, name and root objects in order.</summary>
public sealed class Scene(int buildIndex, string name)
{
    public int BuildIndex { get; } = buildIndex;

    public string Name { get; } = name;

    public bool IsLoaded { get; internal set; }

    internal List<SceneObject> Roots { get; } = [];

    public IReadOnlyList<SceneObject> RootObjects => Roots;

    /// <summary>Adds a detached object as a root of this scene.</summary>
    public SceneObject Add(SceneObject root)
    {
        root.JoinScene(this);
        return root;
    }

    public override string ToString() => $"{Name} ({BuildIndex})";
}
