namespace Seatwise.Engine.Core;

/// <summary>
/// A template of an object tree: a builder that makes a fresh, detached tree each time it is copied.
/// A copy under a parent keeps the local placement the builder gave it and wakes at once.
/// </summary>
public sealed class Template(string name, Func<SceneObject> build)
{
    public string Name { get; } = name;

    public SceneObject Instantiate(Transform? parent)
    {
        var root = build();
        root.Name = Name;
        if (parent is not null)
            root.Reparent(parent, worldPositionStays: false);
        else if (Runtime.GameRuntime.Current.Scenes.ActiveScene is { } scene)
            root.JoinScene(scene);
        return root;
    }

    public override string ToString() => Name;
}
