using System.Numerics;
using Seatwise.Engine.Core;

namespace Seatwise.Engine.UI;

/// <summary>
/// A value between <see cref="MinValue"/> and <see cref="MaxValue"/>, always clamped, shown by a fill
/// rectangle and a handle and set by pressing or dragging along the slider. Every change of the value
/// runs <see cref="OnValueChanged"/>, whether it comes from the pointer, from code or from a tween.
/// </summary>
public sealed class Slider : TrackSelectable, Tweening.IValueTarget
{
    private float _minValue;
    private float _maxValue = 1f;
    private float _value;
    private bool _wholeNumbers;
    private Vector2 _handleOffset;

    public CallbackList<float> OnValueChanged { get; } = new();

    /// <summary>Stretched from the slider's start to the value.</summary>
    public RectTransform? FillRect { get; set; }

    /// <summary>Placed at the value; its parent is the track the pointer is measured against.</summary>
    public RectTransform? HandleRect { get; set; }

    public float MinValue
    {
        get => _minValue;
        set
        {
            _minValue = value;
            Set(_value, notify: true);
        }
    }

    public float MaxValue
    {
        get => _maxValue;
        set
        {
            _maxValue = value;
            Set(_value, notify: true);
        }
    }

    /// <summary>Rounds the value to whole numbers.</summary>
    public bool WholeNumbers
    {
        get => _wholeNumbers;
        set
        {
            _wholeNumbers = value;
            Set(_value, notify: true);
        }
    }

    public float Value
    {
        get => Clamp(_value);
        set => Set(value, notify: true);
    }

    /// <summary>The value as a fraction of the range, 0 to 1.</summary>
    public float NormalizedValue
    {
        get => _maxValue == _minValue ? 0 : Math.Clamp((Value - _minValue) / (_maxValue - _minValue), 0, 1);
        set => Value = float.Lerp(_minValue, _maxValue, Math.Clamp(value, 0, 1));
    }

    /// <summary>Sets the value without running the callbacks.</summary>
    public void SetValueWithoutNotify(float value) => Set(value, notify: false);

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        if (!IsActiveAndEnabled || !IsInteractable()) return;
        Grab(eventData);
        // A press on the handle keeps the handle where it is under the finger; a press beside it jumps.
        _handleOffset = Vector2.Zero;
        if (HandleRect is not null && RectTransformUtility.RectangleContainsScreenPoint(HandleRect, eventData.Position, eventData.PressEventCamera)
            && RectTransformUtility.ScreenPointToLocalPointInRectangle(HandleRect, eventData.Position, eventData.PressEventCamera, out var onHandle))
        {
            _handleOffset = onHandle - HandleRect.Rect.Center;
            return;
        }
        SetFromPointer(eventData);
    }

    private protected override void DragTo(PointerEventData eventData) => SetFromPointer(eventData);

    private void SetFromPointer(PointerEventData eventData)
    {
        var track = HandleRect?.Parent as RectTransform ?? FillRect?.Parent as RectTransform ?? RectTransform;
        if (!RectTransformUtility.ScreenPointToLocalPointInRectangle(track, eventData.Position, eventData.PressEventCamera, out var local)) return;
        local -= _handleOffset;
        var r = track.Rect;
        var t = IsVertical ? (r.Height > 0 ? (local.Y - r.Y) / r.Height : 0) : (r.Width > 0 ? (local.X - r.X) / r.Width : 0);
        if (IsReversed) t = 1 - t;
        NormalizedValue = t;
    }

    private float Clamp(float v)
    {
        var lo = MathF.Min(_minValue, _maxValue);
        var hi = MathF.Max(_minValue, _maxValue);
        v = Math.Clamp(v, lo, hi);
        return _wholeNumbers ? MathF.Round(v) : v;
    }

    private void Set(float value, bool notify)
    {
        var clamped = Clamp(value);
        if (float.IsNaN(clamped)) return;
        var changed = clamped != _value;
        _value = clamped;
        UpdateVisuals();
        if (changed && notify) OnValueChanged.Invoke(clamped);
    }

    private protected override void UpdateVisuals()
    {
        var n = NormalizedValue;
        var reverse = IsReversed;
        var axis = IsVertical ? 1 : 0;
        if (FillRect is not null)
        {
            var min = Vector2.Zero;
            var max = Vector2.One;
            if (reverse) Axis.Set(ref min, axis, 1 - n);
            else Axis.Set(ref max, axis, n);
            FillRect.AnchorMin = min;
            FillRect.AnchorMax = max;
            if (FillRect.SceneObject.GetComponent<Image>() is { Type: ImageType.Filled } image) image.FillAmount = n;
        }
        if (HandleRect is not null)
        {
            var min = Vector2.Zero;
            var max = Vector2.One;
            var at = reverse ? 1 - n : n;
            Axis.Set(ref min, axis, at);
            Axis.Set(ref max, axis, at);
            HandleRect.AnchorMin = min;
            HandleRect.AnchorMax = max;
        }
    }
}
