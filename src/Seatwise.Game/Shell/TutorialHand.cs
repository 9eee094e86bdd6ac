using System.Numerics;
using Seatwise.Engine.Core;
using Seatwise.Engine.Rendering;
using Seatwise.Engine.Timing;
using Seatwise.Engine.Tweening;
using Seatwise.Engine.UI;
using Seatwise.Game.Puzzle;

namespace Seatwise.Game.Shell;

/// <summary>
/// The tutorial's pointing hand: it keeps showing the drag of one seat card's figure onto that
/// character's own place, both read from the level as it is built and as it is now (the strip slides
/// in, the picture zooms), so the move it shows is always a right one. Hidden while there is no such card.
/// </summary>
public sealed class TutorialHand : Component
{
    private const float PressSeconds = 0.25f;
    private const float MoveSeconds = 1.1f;
    private const float LiftSeconds = 0.25f;
    private const float RestSeconds = 0.5f;
    private const float CycleSeconds = PressSeconds + MoveSeconds + LiftSeconds + RestSeconds;
    private const float PressedScale = 0.85f;

    /// <summary>Which card of the strip the hand shows, counted from the left.</summary>
    public int cardIndex;

    /// <summary>The hand's picture, hidden while there is nothing to show.</summary>
    public SceneObject handLook = null!;

    private float _time;

    protected override void OnEnable() => _time = 0;

    protected override void Update()
    {
        var rect = Transform as RectTransform;
        if (rect?.Parent is not RectTransform area || !TryGetPath(area, out var from, out var to))
        {
            if (handLook.ActiveSelf) handLook.SetActive(false);
            return;
        }
        if (!handLook.ActiveSelf) handLook.SetActive(true);
        _time = (_time + Time.DeltaTime) % CycleSeconds;
        var t = _time;
        float scale;
        Vector2 at;
        if (t < PressSeconds)
        {
            at = from;
            scale = 1 + (PressedScale - 1) * (t / PressSeconds);
        }
        else if ((t -= PressSeconds) < MoveSeconds)
        {
            at = Vector2.Lerp(from, to, Easing.Evaluate(Ease.InOutSine, t / MoveSeconds));
            scale = PressedScale;
        }
        else if ((t -= MoveSeconds) < LiftSeconds)
        {
            at = to;
            scale = PressedScale + (1 - PressedScale) * (t / LiftSeconds);
        }
        else
        {
            at = to;
            scale = 1;
        }
        rect.AnchoredPosition = at - AnchorOffset(rect, area);
        rect.LocalScale = new Vector3(scale, scale, 1);
    }

    /// <summary>The shown card's figure and its own open place, as points of the hand's parent rectangle.</summary>
    private bool TryGetPath(RectTransform area, out Vector2 from, out Vector2 to)
    {
        from = to = default;
        var level = Level.Instance;
        var camera = Camera.Main;
        if (!level.IsLive() || camera is null || cardIndex >= level.Seats.Count) return false;
        var card = level.Seats[cardIndex];
        if (!card.IsLive() || card.dragSeatItem.IsPlaced || !card.SceneObject.ActiveInHierarchy) return false;
        var place = level.GetTargetCollider(card.id);
        if (place is null) return false;
        RectTransformUtility.ScreenPointToLocalPointInRectangle(area, camera.WorldToScreen(card.dragSeatItem.Transform.Position), camera, out from);
        RectTransformUtility.ScreenPointToLocalPointInRectangle(area, camera.WorldToScreen(place.Transform.Position), camera, out to);
        return true;
    }

    /// <summary>Where an anchored position of zero puts the pivot, in the parent's local space.</summary>
    private static Vector2 AnchorOffset(RectTransform rect, RectTransform area)
    {
        var size = area.Rect.Size;
        var anchor = (rect.AnchorMin + rect.AnchorMax) / 2;
        return area.Rect.Min + new Vector2(anchor.X * size.X, anchor.Y * size.Y);
    }
}
