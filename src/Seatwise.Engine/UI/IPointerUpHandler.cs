namespace Seatwise.Engine.UI;

/// <summary>Receives the event when a pointer released after pressing on it.</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEventData eventData);
}
