using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using Seatwise.Engine.Runtime;
using Seatwise.Engine.Scenes;

namespace Seatwise.Engine.Core;

/// <summary>
/// An object of a scene: a name, an active flag, a transform and components, in a tree of parents and
/// children. A new object belongs to no scene until it is parented to one that does, or added to a
/// scene as a root; its components wake (created, then enabled) when it first becomes active in a
/// loaded scene.
/// </summary>
public sealed class SceneObject
{
    private readonly List<Component> _components = [];
    private bool _activeSelf = true;
    private bool _live;

    /// <summary>Creates a detached object with a plain transform, or a rectangle transform.</summary>
    public SceneObject(string name, bool rectTransform = false)
    {
        Runtime = GameRuntime.Current;
        Name = name;
        Transform = rectTransform ? new RectTransform(this) : new Transform(this);
    }

    /// <summary>Creates an object under a parent, keeping its local placement at the origin.</summary>
    public SceneObject(string name, Transform parent, bool rectTransform = false) : this(name, rectTransform) =>
        Reparent(parent, worldPositionStays: false);

    public string Name { get; set; }

    public Transform Transform { get; }

    /// <summary>The rectangle transform, for objects created with one.</summary>
    public RectTransform RectTransform =>
        Transform as RectTransform ?? throw new InvalidOperationException($"'{Name}' has no rectangle transform");

    public GameRuntime Runtime { get; }

    /// <summary>The scene the object's tree belongs to, or none while it is detached.</summary>
    public Scene? Scene { get; private set; }

    /// <summary>The object's own active flag, whatever its parents'.</summary>
    public bool ActiveSelf => _activeSelf;

    /// <summary>
    /// Active itself and through every parent, in a loaded scene, and not asked to be destroyed: from the
    /// moment destruction is asked for, the object is none to every query.
    /// </summary>
    public bool ActiveInHierarchy => _live && !IsDestroyed;

    /// <summary>Destruction was asked for (it takes effect at the end of the frame).</summary>
    public bool IsDestroyed { get; private set; }

    /// <summary>True while this object exists, has not been asked to be destroyed and its runtime has not ended.</summary>
    public bool IsAlive => !IsDestroyed && !Runtime.HasEnded;

    /// <summary>The attached components in the order they were added, those asked to be destroyed included until the end of the frame.</summary>
    public IReadOnlyList<Component> Components => _components;

    internal int RootIndex => Scene?.Roots.IndexOf(this) ?? -1;

    /// <summary>Shows or hides the object; its components and everything below it are enabled or disabled on a change.</summary>
    public void SetActive(bool active)
    {
        if (_activeSelf == active) return;
        _activeSelf = active;
        UpdateLiveness();
    }

    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    /// <summary>Attaches a component made by the caller; it wakes at once when this object is active.</summary>
    public T AddComponent<T>(T component) where T : Component
    {
        if (component.SceneObject is not null) throw new InvalidOperationException("component already attached");
        component.Attach(this);
        _components.Add(component);
        // Added to an object asked to be destroyed, it is doomed with it and never wakes.
        if (IsDestroyed) component.MarkDestroyed();
        else if (ActiveInHierarchy) Runtime.WakeComponent(component);
        return component;
    }

    /// <summary>The first live component of type T on this object, or none.</summary>
    public T? GetComponent<T>() where T : class
    {
        foreach (var c in _components)
            if (c is T t && !c.IsDestroyed) return t;
        return null;
    }

    /// <summary>Finds the first live component of type T on this object; false, with none, when there is no such component.</summary>
    public bool TryGetComponent<T>([MaybeNullWhen(false)] out T component) where T : class
    {
        component = GetComponent<T>();
        return component is not null;
    }

    /// <summary>Adds every live component of type T on this object to <paramref name="into"/>.</summary>
    public void GetComponents<T>(List<T> into) where T : class
    {
        foreach (var c in _components)
            if (c is T t && !c.IsDestroyed) into.Add(t);
    }

    /// <summary>The first component of type T on this object or its parents.</summary>
    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            if (!includeInactive && !t.SceneObject.ActiveInHierarchy) continue;
            var found = t.SceneObject.GetComponent<T>();
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>The first component of type T on this object or below it, depth first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy && Scene is { IsLoaded: true }) return null;
        var own = GetComponent<T>();
        if (own is not null) return own;
        foreach (var child in Transform.Children)
        {
            var found = child.SceneObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list;
    }

    /// <summary>Asks for this object and everything below it to be destroyed at the end of the frame.</summary>
    public void Destroy() => Runtime.Destroy(this);

    /// <summary>Finds an active object by name, or by a slash-separated path from a root.</summary>
    public static SceneObject? Find(string path) => GameRuntime.Current.Find(path);

    public static T? FindObjectOfType<T>(bool includeInactive = false) where T : class =>
        GameRuntime.Current.FindObjectOfType<T>(includeInactive);

    public static List<T> FindObjectsOfType<T>(bool includeInactive = false) where T : class =>
        GameRuntime.Current.FindObjectsOfType<T>(includeInactive);

    public override string ToString() => Name;

    internal void CollectInChildren<T>(List<T> list, bool includeInactive) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy && Scene is { IsLoaded: true }) return;
        GetComponents(list);
        foreach (var child in Transform.Children) child.SceneObject.CollectInChildren(list, includeInactive);
    }

    internal void Reparent(Transform? parent, bool worldPositionStays)
    {
        if (parent is not null && parent.IsChildOf(Transform))
            throw new InvalidOperationException($"'{Name}' cannot be parented below itself");
        var worldPosition = Transform.Position;
        var worldRotation = Transform.Rotation;
        var worldScale = Transform.LossyScale;
        Scene?.Roots.Remove(this);
        Transform.AttachTo(parent);
        if (parent is null)
        {
            var scene = Scene ?? Runtime.Scenes.ActiveScene;
            SetScene(scene);
            scene?.Roots.Add(this);
        }
        else
        {
            SetScene(parent.SceneObject.Scene);
        }
        // Under a parent asked to be destroyed, the object is doomed with it before it can wake; a doomed
        // object taken out of its doomed tree is still torn down at the end of the frame.
        if (parent is { SceneObject.IsDestroyed: true }) Runtime.Destroy(this);
        else if (IsDestroyed) Runtime.KeepDestroying(this);
        if (worldPositionStays)
        {
            var parentScale = parent?.LossyScale ?? Vector3.One;
            Transform.LocalScale = new Vector3(Ratio(worldScale.X, parentScale.X), Ratio(worldScale.Y, parentScale.Y), Ratio(worldScale.Z, parentScale.Z));
            Transform.Position = worldPosition;
            Transform.Rotation = worldRotation;
        }
        UpdateLiveness();
    }

    private static float Ratio(float world, float parent) => parent == 0 ? world : world / parent;

    internal void SetRootIndex(int index)
    {
        if (Scene is null) return;
        Scene.Roots.Remove(this);
        Scene.Roots.Insert(Math.Clamp(index, 0, Scene.Roots.Count), this);
    }

    /// <summary>Adds this detached object to a scene as a root.</summary>
    internal void JoinScene(Scene scene)
    {
        Transform.AttachTo(null);
        Scene?.Roots.Remove(this);
        SetScene(scene);
        scene.Roots.Add(this);
        UpdateLiveness();
    }

    internal void MarkDestroyed()
    {
        IsDestroyed = true;
        foreach (var c in _components) c.MarkDestroyed();
        foreach (var child in Transform.Children) child.SceneObject.MarkDestroyed();
    }

    internal void RemoveComponent(Component component) => _components.Remove(component);

    internal void DetachAfterDestroy()
    {
        Scene?.Roots.Remove(this);
        Transform.AttachTo(null);
        SetScene(null);
    }

    /// <summary>Clears the live state of a torn-down tree (its components were disabled by the teardown).</summary>
    internal void MarkTornDown()
    {
        _live = false;
        foreach (var child in Transform.Children) child.SceneObject.MarkTornDown();
    }

    /// <summary>Recomputes active-in-hierarchy here and below, enabling or disabling components on a change.</summary>
    internal void UpdateLiveness()
    {
        var parent = Transform.Parent;
        var live = _activeSelf && !IsDestroyed && Scene is { IsLoaded: true }
            && (parent is null || parent.SceneObject.ActiveInHierarchy);
        if (live == _live) return;
        _live = live;
        if (live)
        {
            foreach (var c in _components.ToArray()) Runtime.WakeComponent(c);
        }
        else
        {
            Runtime.Routines.StopAllOf(this);
            foreach (var c in _components.ToArray()) Runtime.DisableComponent(c);
        }
        foreach (var child in Transform.Children.ToArray())
        {
            child.SceneObject.UpdateLiveness();
        }
    }

    private void SetScene(Scene? scene)
    {
        Scene = scene;
        foreach (var child in Transform.Children) child.SceneObject.SetScene(scene);
    }
}
