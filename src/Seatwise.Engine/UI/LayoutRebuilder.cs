using Seatwise.Engine.Core;
using Seatwise.Engine.Runtime;

namespace Seatwise.Engine.UI;

/// <summary>
/// Runs layout groups and content size fitters. In the layout phase of each frame it compares what every
/// enabled one depends on with the last layout and rebuilds the layout root of any that changed (the
/// highest rectangle up a chain of layout groups). A rebuild works out sizes from the children up and sets
/// them from the root down, first horizontally, then vertically (heights of wrapped text depend on widths).
/// </summary>
public sealed class LayoutRebuilder : IFrameSystem
{
    private readonly List<Component> _controllers = [];
    private readonly List<Component> _order = [];

    private LayoutRebuilder()
    {
    }

    /// <summary>Lays out a rectangle and everything below it now.</summary>
    public static void ForceRebuildLayoutImmediate(RectTransform rect) => Of(rect.SceneObject.Runtime).Rebuild(rect);

    /// <summary>Makes the layout root of a rectangle rebuild in this frame's layout phase.</summary>
    public static void MarkLayoutForRebuild(RectTransform rect)
    {
        var rebuilder = Of(rect.SceneObject.Runtime);
        var root = LayoutRoot(rect);
        foreach (var c in rebuilder._controllers)
            if (c.Transform.IsChildOf(root)) SetLastSignature(c, 0);
    }

    void IFrameSystem.Step(GameRuntime runtime)
    {
        // Canvases first, so a window resized since the last frame is laid out at its new size.
        var canvases = Rendering.SceneRegistry.Of(runtime).Canvases;
        for (var i = 0; i < canvases.Count; i++)
            if (canvases[i].IsActiveAndEnabled) canvases[i].Refresh();
        for (var i = 0; i < _controllers.Count; i++)
        {
            var c = _controllers[i];
            if (!c.IsActiveAndEnabled) continue;
            if (Signature(c) != LastSignature(c)) Rebuild(LayoutRoot(c.RectTransform));
        }
    }

    internal static LayoutRebuilder Of(GameRuntime runtime)
    {
        var rebuilder = runtime.GetService<LayoutRebuilder>();
        if (rebuilder is null)
        {
            rebuilder = new LayoutRebuilder();
            runtime.AddService(rebuilder);
            runtime.AddSystem(FramePhase.Layout, rebuilder);
        }
        return rebuilder;
    }

    internal void Register(Component controller)
    {
        if (!_controllers.Contains(controller)) _controllers.Add(controller);
        SetLastSignature(controller, 0);
    }

    internal void Unregister(Component controller) => _controllers.Remove(controller);

    internal void Rebuild(RectTransform root)
    {
        _order.Clear();
        Collect(root, _order);
        if (_order.Count == 0) return;
        for (var axis = 0; axis < 2; axis++)
        {
            for (var i = _order.Count - 1; i >= 0; i--)
                if (_order[i] is LayoutGroup group) group.CalculateLayoutInput(axis);
            for (var i = 0; i < _order.Count; i++)
            {
                if (_order[i] is ContentSizeFitter fitter) fitter.SetLayout(axis);
                else if (_order[i] is LayoutGroup group) group.SetLayout(axis);
            }
        }
        for (var i = 0; i < _order.Count; i++) SetLastSignature(_order[i], Signature(_order[i]));
    }

    private static RectTransform LayoutRoot(RectTransform rect)
    {
        var root = rect;
        while (root.Parent is RectTransform parent && parent.SceneObject.GetComponent<LayoutGroup>() is { IsActiveAndEnabled: true })
            root = parent;
        return root;
    }

    /// <summary>Fitters before the group of the same object, objects in hierarchy order.</summary>
    private static void Collect(Transform t, List<Component> into)
    {
        if (!t.SceneObject.ActiveInHierarchy) return;
        var fitter = t.SceneObject.GetComponent<ContentSizeFitter>();
        if (fitter is { IsActiveAndEnabled: true }) into.Add(fitter);
        var group = t.SceneObject.GetComponent<LayoutGroup>();
        if (group is { IsActiveAndEnabled: true }) into.Add(group);
        foreach (var child in t.Children) Collect(child, into);
    }

    private static int Signature(Component c) => c switch
    {
        LayoutGroup g => g.ComputeSignature(),
        ContentSizeFitter f => f.ComputeSignature(),
        _ => 0,
    };

    private static int LastSignature(Component c) => c switch
    {
        LayoutGroup g => g.LastSignature,
        ContentSizeFitter f => f.LastSignature,
        _ => 0,
    };

    private static void SetLastSignature(Component c, int value)
    {
        if (c is LayoutGroup g) g.LastSignature = value;
        else if (c is ContentSizeFitter f) f.LastSignature = value;
    }
}
