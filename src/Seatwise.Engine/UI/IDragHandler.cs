namespace Seatwise.Engine.UI;

/// <summary>Receives the event when a pointer moves while dragging it.</summary>
public interface IDragHandler
{
    void OnDrag(PointerEventData eventData);
}
