using System.Numerics;
using Seatwise.Engine.Core;
using Seatwise.Engine.Rendering;

namespace Seatwise.Engine.UI;

/// <summary>
/// Keeps its rectangle over the screen's safe area: anchors at the safe area's share of the window, no
/// offset. Put it on a full-screen child of a root canvas and lay the screen's panels inside it.
/// </summary>
public sealed class SafeArea : Component
{
    private int _version = -1;

    /// <summary>Sets the anchors from the current safe area.</summary>
    public void Apply()
    {
        var state = Screen.Of(SceneObject.Runtime);
        _version = state.Version;
        var size = state.Size;
        var area = state.SafeArea;
        var rect = RectTransform;
        rect.Set(area.Min / size, area.Max / size, rect.Pivot, Vector2.Zero, Vector2.Zero);
    }

    protected internal override void OnEnable() => Apply();

    protected internal override void LateUpdate()
    {
        if (Screen.Of(SceneObject.Runtime).Version != _version) Apply();
    }
}
