/*
 * Turns each event its object receives into calls on the entries of the same kind. ExecuteEvents
 * finds the component through its handler interfaces and calls the matching On method, which
 * passes its EventTriggerType to Raise, and Raise searches Triggers. An enabled trigger therefore
 * ends the upward search of GetEventHandler even when it has no entry for that kind. Enter and
 * exit differ: PointerTracker sends them to each hovered object, ancestors included.
 */
namespace Kiln.UI;

/// <summary>Takes every kind of UI event, so that none passes on to its ancestors, and raises the listed callbacks.</summary>
public class EventTrigger : Behaviour,
    IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler,
    IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IDropHandler,
    IScrollHandler, ISelectHandler, IDeselectHandler
{
    [Saved] public List<Entry> Triggers { get; set; } = [];

    public virtual void OnPointerEnter(PointerEventData eventData) => Raise(EventTriggerType.PointerEnter, eventData);

    public virtual void OnPointerExit(PointerEventData eventData) => Raise(EventTriggerType.PointerExit, eventData);

    public virtual void OnPointerDown(PointerEventData eventData) => Raise(EventTriggerType.PointerDown, eventData);

    public virtual void OnPointerUp(PointerEventData eventData) => Raise(EventTriggerType.PointerUp, eventData);

    public virtual void OnPointerClick(PointerEventData eventData) => Raise(EventTriggerType.PointerClick, eventData);

    public virtual void OnInitializePotentialDrag(PointerEventData eventData) =>
        Raise(EventTriggerType.InitializePotentialDrag, eventData);

    public virtual void OnBeginDrag(PointerEventData eventData) => Raise(EventTriggerType.BeginDrag, eventData);

    public virtual void OnDrag(PointerEventData eventData) => Raise(EventTriggerType.Drag, eventData);

    public virtual void OnEndDrag(PointerEventData eventData) => Raise(EventTriggerType.EndDrag, eventData);

    public virtual void OnDrop(PointerEventData eventData) => Raise(EventTriggerType.Drop, eventData);

    public virtual void OnScroll(PointerEventData eventData) => Raise(EventTriggerType.Scroll, eventData);

    public virtual void OnSelect(BaseEventData eventData) => Raise(EventTriggerType.Select, eventData);

    public virtual void OnDeselect(BaseEventData eventData) => Raise(EventTriggerType.Deselect, eventData);

    private void Raise(EventTriggerType type, BaseEventData eventData)
    {
        // Counting by index lets a callback add entries while the loop runs, where foreach would
        // throw; an entry added at the end is reached in the same event.
        for (var i = 0; i < Triggers.Count; i++)
        {
            if (Triggers[i].EventType == type)
                Triggers[i].Callback.Invoke(eventData);
        }
    }

    /// <summary>A callback for one kind of event.</summary>
    [Saved]
    public sealed class Entry
    {
        /// <summary>
        /// One entry serves one kind; two entries of the same kind are both called, in list order.
        /// </summary>
        public EventTriggerType EventType;
        public EngineEvent<BaseEventData> Callback = new();
    }
}
