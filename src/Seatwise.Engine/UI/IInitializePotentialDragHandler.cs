namespace Seatwise.Engine.UI;

/// <summary>Told when a press lands on something it would drag, before any drag begins (a scroll view stops coasting).</summary>
public interface IInitializePotentialDragHandler
{
    void OnInitializePotentialDrag(PointerEventData eventData);
}
