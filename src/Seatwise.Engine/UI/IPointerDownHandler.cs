namespace Seatwise.Engine.UI;

/// <summary>Receives the event when a pointer pressed on it.</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEventData eventData);
}
