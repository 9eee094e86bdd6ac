namespace Seatwise.Engine.UI;

/// <summary>Receives the event when a pointer starts dragging it (moved past the drag threshold).</summary>
public interface IBeginDragHandler
{
    void OnBeginDrag(PointerEventData eventData);
}
