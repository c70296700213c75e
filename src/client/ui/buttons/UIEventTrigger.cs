/*
 * Passes pointer and drag events on to callbacks that other code assigns. Each handler method
 * hands its event data unchanged to the public delegate field of the same name, and does nothing
 * while that field is null. The class keeps no state besides those fields, so events that came
 * before a callback was assigned are not replayed.
 */
using Kiln;
using Kiln.UI;

/// <summary>Hands the pointer's events on a UI element to callbacks.</summary>
[FixedName]
public sealed class UIEventTrigger : Behaviour,
    IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler,
    IBeginDragHandler, IDragHandler, IEndDragHandler
{
    /// <summary>
    /// These are plain delegate fields, not events: assigning with = replaces earlier callbacks,
    /// while += adds to them.
    /// </summary>
    public Action<PointerEventData>? onPointerEnter;
    public Action<PointerEventData>? onPointerExit;
    public Action<PointerEventData>? onPointerDown;
    public Action<PointerEventData>? onPointerUp;
    public Action<PointerEventData>? onPointerClick;
    public Action<PointerEventData>? onBeginDrag;
    public Action<PointerEventData>? onDrag;
    public Action<PointerEventData>? onEndDrag;

    public void OnPointerEnter(PointerEventData eventData) => onPointerEnter?.Invoke(eventData);

    public void OnPointerExit(PointerEventData eventData) => onPointerExit?.Invoke(eventData);

    public void OnPointerDown(PointerEventData eventData) => onPointerDown?.Invoke(eventData);

    public void OnPointerUp(PointerEventData eventData) => onPointerUp?.Invoke(eventData);

    public void OnPointerClick(PointerEventData eventData) => onPointerClick?.Invoke(eventData);

    public void OnBeginDrag(PointerEventData eventData) => onBeginDrag?.Invoke(eventData);

    public void OnDrag(PointerEventData eventData) => onDrag?.Invoke(eventData);

    public void OnEndDrag(PointerEventData eventData) => onEndDrag?.Invoke(eventData);
}
