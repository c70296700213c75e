/*
 * Implements the touch handler interfaces by forwarding each gesture to a delegate property that
 * other code sets. Click, pointer down and pointer up first raise an engine event, which runs
 * whether or not a delegate is set. The result depends on the delegate alone, and it is read again
 * after the call. No gesture leaves any state behind, so the order of calls, such as begin, step
 * and end of a drag, is up to the caller.
 */
using Kiln;

/// <summary>Makes its object touchable: each gesture runs a callback, and counts as handled when that is still set afterwards.</summary>
[FixedName]
public class TouchObjectEventTrigger : Behaviour,
    ITouchObject, ITouchObjectClickHandler, ITouchObjectDoubleClickHandler,
    ITouchObjectBeginDragHandler, ITouchObjectDragHandler, ITouchObjectEndDragHandler,
    ITouchObjectBeginLongTabHandler, ITouchObjectEndLongTabHandler, ITouchObjectPointerEnterHandler,
    ITouchObjectPointerExitHandler, ITouchObjectPointerDownHandler, ITouchObjectPointerUpHandler
{
    public EngineEvent? onPointerClickEvent = new();
    public EngineEvent? onPointerUpEvent = new();
    public EngineEvent? onPointerDownEvent = new();

    [Saved] private float priority;
    [Saved] private int clickType;

    public float Priority { get => priority; set => priority = value; }
    /// <summary>
    /// Not worked out here: it stays 0 until other code sets it.
    /// </summary>
    public float Distance { get; set; }

    /// <summary>The map tile that the object stands on.</summary>
    public Vector2Int TilePos => SceneManager.World?.WorldToTile(Transform.Position) ?? default;

    /// <summary>
    /// These are plain delegates, so assigning one replaces the earlier callback, while += adds to
    /// it.
    /// </summary>
    public Action? onPointerClick { get; set; }
    public Action? onPointerDoubleClick { get; set; }
    public Action<Vector3>? onBeginDrag { get; set; }
    public Action<Vector3, Vector3>? onDrag { get; set; }
    public Action<Vector3>? onEndDrag { get; set; }
    public Action? onBeginLongTab { get; set; }
    public Action? onEndLongTab { get; set; }
    public Action? onPointerEnter { get; set; }
    public Action? onPointerExit { get; set; }
    public Action? onPointerDown { get; set; }
    public Action? onPointerUp { get; set; }

    /// <summary>A number for the scripts' own use.</summary>
    public int GetClickType() => clickType;

    public void SetClickType(int setType) => clickType = setType;

    /// <summary>Drops the callbacks; the template's events stay.</summary>
    public void ClearAction()
    {
        (onPointerDown, onPointerUp, onPointerClick, onPointerDoubleClick) = (null, null, null, null);
        (onBeginLongTab, onEndLongTab, onPointerEnter, onPointerExit) = (null, null, null, null);
        (onBeginDrag, onDrag, onEndDrag) = (null, null, null);
    }

    public bool OnClick()
    {
        // Raised before the callback is read, so a listener that sets or clears onPointerClick
        // already affects this same click.
        onPointerClickEvent?.Invoke();
        onPointerClick?.Invoke();
        // If the callback calls ClearAction, the property is null by now and the click counts as
        // unhandled, although the callback has run.
        return onPointerClick is not null;
    }

    public bool OnDoubleClick()
    {
        onPointerDoubleClick?.Invoke();
        return onPointerDoubleClick is not null;
    }

    public bool OnBeginDrag(Vector3 dragStartPos)
    {
        onBeginDrag?.Invoke(dragStartPos);
        return onBeginDrag is not null;
    }

    /// <summary>
    /// The callback gets both points, so it can work out the whole offset of the drag without
    /// remembering where it began.
    /// </summary>
    public bool OnDrag(Vector3 dragStartPos, Vector3 dragCurrPos)
    {
        onDrag?.Invoke(dragStartPos, dragCurrPos);
        return onDrag is not null;
    }

    public bool OnEndDrag(Vector3 dragStopPos)
    {
        onEndDrag?.Invoke(dragStopPos);
        return onEndDrag is not null;
    }

    public bool OnBeginLongTap()
    {
        onBeginLongTab?.Invoke();
        return onBeginLongTab is not null;
    }

    public bool OnEndLongTap()
    {
        onEndLongTab?.Invoke();
        return onEndLongTab is not null;
    }

    public bool OnPointerEnter()
    {
        onPointerEnter?.Invoke();
        return onPointerEnter is not null;
    }

    public bool OnPointerExit()
    {
        onPointerExit?.Invoke();
        return onPointerExit is not null;
    }

    public bool OnPointerDown()
    {
        onPointerDownEvent?.Invoke();
        onPointerDown?.Invoke();
        // With listeners on onPointerDownEvent but no callback this is false, so the caller sees
        // the gesture as not taken.
        return onPointerDown is not null;
    }

    public bool OnPointerUp()
    {
        onPointerUpEvent?.Invoke();
        onPointerUp?.Invoke();
        return onPointerUp is not null;
    }
}
