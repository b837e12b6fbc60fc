/*
 * Components implement these interfaces to receive the pointer events that EventSystem sends.
 */
namespace Sumweave.Engine.Events;

public interface IPointerDownHandler { void OnPointerDown(PointerEventData eventData); }
/// <summary>
/// Reaches only the object found through IPointerDownHandler at the press.
/// </summary>
public interface IPointerUpHandler { void OnPointerUp(PointerEventData eventData); }
public interface IPointerClickHandler { void OnPointerClick(PointerEventData eventData); }
/// <summary>
/// Reaches only the object found through IDragHandler, as OnEndDrag does.
/// </summary>
public interface IBeginDragHandler { void OnBeginDrag(PointerEventData eventData); }
public interface IDragHandler { void OnDrag(PointerEventData eventData); }
public interface IEndDragHandler { void OnEndDrag(PointerEventData eventData); }
public interface IScrollHandler { void OnScroll(PointerEventData eventData); }
