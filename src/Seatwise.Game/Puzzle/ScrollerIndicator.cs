using Seatwise.Engine.Core;
using Seatwise.Engine.Rendering;

namespace Seatwise.Game.Puzzle;

/// <summary>A scroll hint: its sprite shows exactly while its own rectangle overlaps the container's.</summary>
public sealed class ScrollerIndicator : Component
{
    public RectTransform? containerRectTransform;
    public SpriteRenderer? indicatorGroup;

    private RectTransform? _rectTransform;

    /// <summary>False when either rectangle is missing; otherwise true when the two world rectangles overlap with positive area.</summary>
    public static bool IsOverlapping(RectTransform? rectA, RectTransform? rectB) => ViewRects.IsOverlapping(rectA, rectB);

    protected override void Start() => _rectTransform = Transform as RectTransform;

    protected override void Update()
    {
        if (indicatorGroup is null) return;
        var shown = IsOverlapping(_rectTransform, containerRectTransform);
        if (indicatorGroup.Enabled != shown) indicatorGroup.Enabled = shown;
    }
}
