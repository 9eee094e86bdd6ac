namespace Seatwise.Engine.UI;

/// <summary>
/// A control set along a track by the pointer (a slider, a scroll bar): it follows the one pointer that
/// pressed it or began dragging it until that pointer lifts, and lays itself out again when enabled.
/// </summary>
public abstract class TrackSelectable : Selectable, IBeginDragHandler, IDragHandler
{
    private int _dragPointer = -1;

    public SliderDirection Direction { get; set; }

    private protected bool IsVertical => Direction is SliderDirection.BottomToTop or SliderDirection.TopToBottom;

    private protected bool IsReversed => Direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom;

    public void OnBeginDrag(PointerEventData eventData)
    {
        if (_dragPointer < 0 && IsInteractable()) _dragPointer = eventData.PointerId;
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (eventData.PointerId != _dragPointer || !IsActiveAndEnabled || !IsInteractable()) return;
        DragTo(eventData);
    }

    public override void OnPointerUp(PointerEventData eventData)
    {
        base.OnPointerUp(eventData);
        if (eventData.PointerId == _dragPointer) _dragPointer = -1;
    }

    protected internal override void OnEnable()
    {
        base.OnEnable();
        UpdateVisuals();
    }

    protected internal override void OnDisable()
    {
        base.OnDisable();
        _dragPointer = -1;
    }

    /// <summary>Makes the pointer that pressed the control the one that drags it.</summary>
    private protected void Grab(PointerEventData eventData) => _dragPointer = eventData.PointerId;

    /// <summary>Sets the control from where the dragging pointer is now.</summary>
    private protected abstract void DragTo(PointerEventData eventData);

    private protected abstract void UpdateVisuals();
}
