using System.Numerics;
using Seatwise.Engine.Core;

namespace Seatwise.Engine.UI;

/// <summary>
/// A scroll bar: a handle inside a track whose length shows how much of the content is in view
/// (<see cref="Size"/>, 1 when all of it is) and whose place shows where the view is (<see cref="Value"/>,
/// 0 to 1 along <see cref="Direction"/>). Dragging the handle, or pressing the track beside it, sets the
/// value and runs <see cref="OnValueChanged"/>; a scroll view linked to the bar scrolls with it. A bar whose
/// handle fills the track does not move.
/// </summary>
public sealed class Scrollbar : TrackSelectable
{
    private float _value;
    private float _size = 1;
    private float _grabOffset;

    public Scrollbar() => Direction = SliderDirection.BottomToTop;

    public CallbackList<float> OnValueChanged { get; } = new();

    /// <summary>The handle; its parent is the track it moves in.</summary>
    public RectTransform? HandleRect { get; set; }

    /// <summary>Where the handle is, 0 to 1 from the start of <see cref="Direction"/>.</summary>
    public float Value
    {
        get => _value;
        set => Set(value, notify: true);
    }

    /// <summary>The handle's share of the track, 0 to 1.</summary>
    public float Size
    {
        get => _size;
        set
        {
            var size = float.IsNaN(value) ? 1 : Math.Clamp(value, 0, 1);
            if (size == _size) return;
            _size = size;
            UpdateVisuals();
        }
    }

    /// <summary>Sets the value without running the callbacks.</summary>
    public void SetValueWithoutNotify(float value) => Set(value, notify: false);

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        if (!IsActiveAndEnabled || !IsInteractable() || !TryTrackPoint(eventData, out var along)) return;
        Grab(eventData);
        var (start, end) = HandleSpan();
        // A press on the handle grabs it where it is; a press on the track beside it centres the handle there.
        _grabOffset = along >= start && along <= end ? along - (start + end) / 2 : 0;
        SetFromTrack(along);
    }

    private protected override void DragTo(PointerEventData eventData)
    {
        if (TryTrackPoint(eventData, out var along)) SetFromTrack(along);
    }

    private RectTransform Track => HandleRect?.Parent as RectTransform ?? RectTransform;

    /// <summary>The pointer as a fraction of the track along the bar's direction (0 at its start).</summary>
    private bool TryTrackPoint(PointerEventData eventData, out float along)
    {
        along = 0;
        var track = Track;
        if (!RectTransformUtility.ScreenPointToLocalPointInRectangle(track, eventData.Position, eventData.PressEventCamera, out var local)) return false;
        var r = track.Rect;
        var length = IsVertical ? r.Height : r.Width;
        if (length <= 0) return false;
        along = IsVertical ? (local.Y - r.Y) / length : (local.X - r.X) / length;
        if (IsReversed) along = 1 - along;
        return true;
    }

    /// <summary>The handle's two ends as fractions of the track along the bar's direction.</summary>
    private (float Start, float End) HandleSpan()
    {
        var start = _value * (1 - _size);
        return (start, start + _size);
    }

    private void SetFromTrack(float along)
    {
        var free = 1 - _size;
        if (free <= 0) return;
        Value = (along - _grabOffset - _size / 2) / free;
    }

    private void Set(float value, bool notify)
    {
        if (float.IsNaN(value)) return;
        var clamped = Math.Clamp(value, 0, 1);
        var changed = clamped != _value;
        _value = clamped;
        UpdateVisuals();
        if (changed && notify) OnValueChanged.Invoke(clamped);
    }

    private protected override void UpdateVisuals()
    {
        if (HandleRect is null) return;
        var (start, end) = HandleSpan();
        if (IsReversed) (start, end) = (1 - end, 1 - start);
        var axis = IsVertical ? 1 : 0;
        var min = Vector2.Zero;
        var max = Vector2.One;
        Axis.Set(ref min, axis, start);
        Axis.Set(ref max, axis, end);
        HandleRect.AnchorMin = min;
        HandleRect.AnchorMax = max;
    }
}
