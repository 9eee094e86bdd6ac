namespace Seatwise.Engine.UI;

/// <summary>Receives the event when a pointer leaves it and its children (a lifted finger leaves too; the mouse stays).</summary>
public interface IPointerExitHandler
{
    void OnPointerExit(PointerEventData eventData);
}
