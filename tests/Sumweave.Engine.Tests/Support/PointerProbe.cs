/*
 * Lets a test see which pointer events reached an object and in what order: each handler hands its
 * own word to Note, which logs a line such as "Card.beginDrag".
 */
using Sumweave.Engine.Core;
using Sumweave.Engine.Diagnostics;
using Sumweave.Engine.Events;

namespace Sumweave.Engine.Tests.Support;

/// <summary>Writes every pointer event it receives to the host's log as "object.event".</summary>
public sealed class PointerProbe : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler,
    IBeginDragHandler, IDragHandler, IEndDragHandler
{
    /// <summary>
    /// Null until the first event. Note replaces it each time, so earlier events remain only as log
    /// lines.
    /// </summary>
    public PointerEventData? last;

    public void OnPointerDown(PointerEventData e) => Note("down", e);
    public void OnPointerUp(PointerEventData e) => Note("up", e);
    public void OnPointerClick(PointerEventData e) => Note("click", e);
    public void OnBeginDrag(PointerEventData e) => Note("beginDrag", e);
    public void OnDrag(PointerEventData e) => Note("drag", e);
    public void OnEndDrag(PointerEventData e) => Note("endDrag", e);

    void Note(string what, PointerEventData e)
    {
        last = e;
        Log.Info($"{gameObject.name}.{what}");
    }
}
