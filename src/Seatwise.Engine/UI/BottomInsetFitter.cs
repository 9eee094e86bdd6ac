using System.Numerics;
using Seatwise.Engine.Core;
using Seatwise.Engine.Rendering;

namespace Seatwise.Engine.UI;

/// <summary>
/// Keeps its rectangle's content clear of the screen's bottom inset: while the inset reaches above its
/// parent's lower edge, the rectangle's lower edge is lifted by that much (its top edge stays), and it
/// goes back down when the inset shrinks or goes. Its own margin above the parent's edge is kept above
/// the inset too.
/// </summary>
public sealed class BottomInsetFitter : Component
{
    private int _version = -1;

    /// <summary>How far the lower edge is lifted now, in the parent's units.</summary>
    public float Lift { get; private set; }

    /// <summary>Lifts the lower edge to match the current inset.</summary>
    public void Apply()
    {
        var state = Screen.Of(SceneObject.Runtime);
        _version = state.Version;
        var lift = 0f;
        if (state.BottomInset > 0 && RootCanvas() is { } canvas && RectTransform.Parent is RectTransform parent)
        {
            canvas.Refresh();
            var bottom = canvas.WorldToScreen(parent.WorldRect.Min).Y;
            lift = MathF.Max(0, state.BottomInset - bottom) / canvas.ScaleFactor;
        }
        if (lift == Lift) return;
        var change = lift - Lift;
        Lift = lift;
        var rect = RectTransform;
        rect.SizeDelta -= new Vector2(0, change);
        rect.AnchoredPosition += new Vector2(0, change * (1 - rect.Pivot.Y));
    }

    protected internal override void OnEnable() => Apply();

    protected internal override void LateUpdate()
    {
        if (Screen.Of(SceneObject.Runtime).Version != _version) Apply();
    }

    private Canvas? RootCanvas()
    {
        Canvas? root = null;
        for (var t = Transform.Parent; t is not null; t = t.Parent)
            if (t.SceneObject.GetComponent<Canvas>() is { IsActiveAndEnabled: true } canvas) root = canvas;
        return root;
    }
}
