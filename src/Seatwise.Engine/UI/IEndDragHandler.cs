namespace Seatwise.Engine.UI;

/// <summary>Receives the event when a pointer stops dragging it (released or cancelled).</summary>
public interface IEndDragHandler
{
    void OnEndDrag(PointerEventData eventData);
}
