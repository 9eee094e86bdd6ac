namespace Seatwise.Engine.UI;

/// <summary>Receives the event when a pointer comes over it or over one of its children.</summary>
public interface IPointerEnterHandler
{
    void OnPointerEnter(PointerEventData eventData);
}
