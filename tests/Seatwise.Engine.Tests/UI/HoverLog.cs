using Seatwise.Engine.Core;
using Seatwise.Engine.UI;

namespace Seatwise.Engine.Tests.UI;

/// <summary>Writes pointer enters and exits to a shared list as "tag:enter" and "tag:exit".</summary>
public sealed class HoverLog : Component, IPointerEnterHandler, IPointerExitHandler
{
    public List<string> Entries { get; set; } = [];

    public string Tag { get; set; } = "";

    public void OnPointerEnter(PointerEventData eventData) => Entries.Add($"{Tag}:enter");

    public void OnPointerExit(PointerEventData eventData) => Entries.Add($"{Tag}:exit");
}
