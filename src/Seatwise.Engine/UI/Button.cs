namespace Seatwise.Engine.UI;

/// <summary>
/// A control that runs its <see cref="OnClick"/> callbacks when clicked while interactable (its own switch
/// and every canvas group above). Wired callbacks run first, then those added at run time.
/// </summary>
public sealed class Button : Selectable, IPointerClickHandler
{
    public CallbackList OnClick { get; } = new();

    public void OnPointerClick(PointerEventData eventData)
    {
        if (!IsActiveAndEnabled || !IsInteractable()) return;
        OnClick.Invoke();
    }
}
