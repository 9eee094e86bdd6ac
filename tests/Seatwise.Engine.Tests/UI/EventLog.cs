/*
 * Records pointer callbacks as strings, so a test can check with one list comparison which objects
 * were called and in what order. Give several components the same Entries list and a different Tag
 * each; until a list is assigned, an instance writes to a list of its own, and the order between
 * objects is lost.
 */
using Seatwise.Engine.Core;
using Seatwise.Engine.UI;

namespace Seatwise.Engine.Tests.UI;

/// <summary>A component that writes every pointer event it gets to a shared list as "tag:event".</summary>
public sealed class EventLog : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler,
    IBeginDragHandler, IDragHandler, IEndDragHandler, IDropHandler
{
    public List<string> Entries { get; set; } = [];

    public string Tag { get; set; } = "";

    public void OnPointerDown(PointerEventData eventData) => Entries.Add($"{Tag}:down");

    public void OnPointerUp(PointerEventData eventData) => Entries.Add($"{Tag}:up");

    public void OnPointerClick(PointerEventData eventData) => Entries.Add($"{Tag}:click");

    public void OnBeginDrag(PointerEventData eventData) => Entries.Add($"{Tag}:begin");

    public void OnDrag(PointerEventData eventData) => Entries.Add($"{Tag}:drag");

    public void OnEndDrag(PointerEventData eventData) => Entries.Add($"{Tag}:end");

    public void OnDrop(PointerEventData eventData) => Entries.Add($"{Tag}:drop");
}
