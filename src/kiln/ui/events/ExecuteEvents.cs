/*
 * Delivers events to components by the handler interface they implement. Each static delegate ties
 * one interface to its method, and passing it to Execute or ExecuteHierarchy also lets the
 * compiler infer T. Execute calls the matching components of a single object, GetEventHandler
 * climbs the parents to the nearest object that has one, and ExecuteHierarchy does the climb and
 * then the call.
 */
namespace Kiln.UI;

/// <summary>Sends a UI event of one kind to an object's components, as in <c>Execute(target, data, ExecuteEvents.Drag)</c>.</summary>
public static class ExecuteEvents
{
    /// <summary>
    /// The cast makes PointerEventData a precondition of the pointer kinds: plain BaseEventData
    /// throws InvalidCastException, which Execute logs.
    /// </summary>
    public static readonly Action<IPointerEnterHandler, BaseEventData> PointerEnter =
        static (handler, data) => handler.OnPointerEnter((PointerEventData)data);

    public static readonly Action<IPointerExitHandler, BaseEventData> PointerExit =
        static (handler, data) => handler.OnPointerExit((PointerEventData)data);

    public static readonly Action<IPointerDownHandler, BaseEventData> PointerDown =
        static (handler, data) => handler.OnPointerDown((PointerEventData)data);

    public static readonly Action<IPointerUpHandler, BaseEventData> PointerUp =
        static (handler, data) => handler.OnPointerUp((PointerEventData)data);

    public static readonly Action<IPointerClickHandler, BaseEventData> PointerClick =
        static (handler, data) => handler.OnPointerClick((PointerEventData)data);

    public static readonly Action<IInitializePotentialDragHandler, BaseEventData> InitializePotentialDrag =
        static (handler, data) => handler.OnInitializePotentialDrag((PointerEventData)data);

    public static readonly Action<IBeginDragHandler, BaseEventData> BeginDrag =
        static (handler, data) => handler.OnBeginDrag((PointerEventData)data);

    public static readonly Action<IDragHandler, BaseEventData> Drag =
        static (handler, data) => handler.OnDrag((PointerEventData)data);

    public static readonly Action<IEndDragHandler, BaseEventData> EndDrag =
        static (handler, data) => handler.OnEndDrag((PointerEventData)data);

    public static readonly Action<IDropHandler, BaseEventData> Drop =
        static (handler, data) => handler.OnDrop((PointerEventData)data);

    public static readonly Action<IScrollHandler, BaseEventData> Scroll =
        static (handler, data) => handler.OnScroll((PointerEventData)data);

    public static readonly Action<ISelectHandler, BaseEventData> Select =
        static (handler, data) => handler.OnSelect(data);

    public static readonly Action<IDeselectHandler, BaseEventData> Deselect =
        static (handler, data) => handler.OnDeselect(data);

    /// <returns>Whether any enabled component of the active object handles the kind.</returns>
    public static bool Execute<T>(SceneObject? target, BaseEventData eventData, Action<T, BaseEventData> kind) where T : IEventHandler
    {
        // Null is a normal argument, as when GetEventHandler finds nobody, so callers need no
        // check of their own.
        if (target is not { ActiveInHierarchy: true })
            return false;

        var handled = false;
        foreach (var component in target.Components)
        {
            // A component that is not a Behaviour has no enabled state and passes the second test.
            if (component is not T handler || component is Behaviour { IsActiveAndEnabled: false })
                continue;

            // Set before the call, so a handler that throws still counts as having handled the
            // event.
            handled = true;
            try
            {
                kind(handler, eventData);
            }
            catch (Exception exception)
            {
                // Caught for each component, so one failure keeps neither the other components nor
                // the caller's later steps from running.
                EngineLog.Exception(exception);
            }
        }

        return handled;
    }

    /// <summary>Sends the event to the nearest object, from this one up, that handles its kind, and returns that object.</summary>
    public static SceneObject? ExecuteHierarchy<T>(SceneObject? start, BaseEventData eventData, Action<T, BaseEventData> kind)
        where T : IEventHandler
    {
        var target = GetEventHandler<T>(start);
        Execute(target, eventData, kind);
        return target;
    }

    public static SceneObject? GetEventHandler<T>(SceneObject? start) where T : IEventHandler
    {
        // The search starts with the object itself. For a button inside a scrolling list, the
        // search for IPointerClickHandler can stop at the button while that for IDragHandler
        // climbs on to the list.
        for (var node = start.OrNull(); node is not null; node = node.Transform.Parent?.SceneObject)
        {
            foreach (var component in node.Components)
            {
                if (component is T and not Behaviour { IsActiveAndEnabled: false })
                    return node;
            }
        }

        return null;
    }
}
