namespace Seatwise.Engine.UI;

/// <summary>Receives the event when a pointer releases a drag over it.</summary>
public interface IDropHandler
{
    void OnDrop(PointerEventData eventData);
}
