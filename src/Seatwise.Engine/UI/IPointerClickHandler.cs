namespace Seatwise.Engine.UI;

/// <summary>Receives the event when a pointer pressed and released on it without dragging something else.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEventData eventData);
}
