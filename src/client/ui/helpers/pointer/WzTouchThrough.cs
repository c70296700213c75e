using Kiln;
using Kiln.UI;

/// <summary>Passes clicks and drags on to the element under it.</summary>
[FixedName]
public sealed class WzTouchThrough : Behaviour, IPointerClickHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    /// <summary>When cleared, the events end here.</summary>
    public bool passClick = true;

    [FixedName]
    private readonly List<RaycastResult> results = new(8);
    private bool _isPassing;

    public void ToggleThrough(bool t) => passClick = t;

    public void OnPointerClick(PointerEventData eventData) => PassEvent(eventData, ExecuteEvents.PointerClick);

    public void OnBeginDrag(PointerEventData eventData) => PassEvent(eventData, ExecuteEvents.BeginDrag);

    public void OnDrag(PointerEventData eventData) => PassEvent(eventData, ExecuteEvents.Drag);

    public void OnEndDrag(PointerEventData eventData) => PassEvent(eventData, ExecuteEvents.EndDrag);

    public void PassEvent<T>(PointerEventData data, Action<T, BaseEventData> function) where T : IEventHandler
    {
        if (!passClick)
            return;

        _isPassing = true;
        try
        {
            ExecuteEvents.Execute(FindReceiver(data), data, function);
        }
        finally
        {
            _isPassing = false;
        }
    }

    // Whatever is passing the event on already is skipped, this object included, or a stack of these would hand it round for ever.
    private SceneObject? FindReceiver(PointerEventData data)
    {
        results.Clear();
        EventSystem.Current.RaycastAll(data, results);
        foreach (var hit in results)
        {
            var target = hit.SceneObject;
            if (target != data.PointerCurrentRaycast.SceneObject && target?.GetComponent<WzTouchThrough>() is not { _isPassing: true })
                return target;
        }

        return null;
    }
}
