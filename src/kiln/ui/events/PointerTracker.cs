/*
 * Turns one pointer's position and hit in each frame into enter, exit, press, drag, click, drop
 * and scroll events, sent through ExecuteEvents. Follow calls Hover first, so that position, delta
 * and hovered objects are up to date before Press, Drag or Release uses them. All share _data:
 * Press fills its targets, Drag may take the press away, and Release clears them.
 */
namespace Kiln.UI;

/// <summary>Follows one pointer from frame to frame, and sends the events that its moves and presses call for.</summary>
internal sealed class PointerTracker(EventSystem system, int fingerId)
{
    private const float DoubleClickSeconds = 0.3f;

    private readonly PointerEventData _data = new(system) { PointerId = fingerId };
    private SceneObject? _lastPressed;

    /// <summary>The frame in which the pointer was last seen.</summary>
    public int Frame { get; private set; }

    public void Hover(Vector2 position, RaycastResult hit)
    {
        Frame = Time.FrameCount;
        _data.Reset();
        (_data.Delta, _data.Position, _data.PointerCurrentRaycast) = (position - _data.Position, position, hit);
        MoveOver(hit.SceneObject);
    }

    public void Follow(Touch touch, RaycastResult hit)
    {
        // Keeps the jump from the last touch out of Delta: lifting at (500, 300) and touching at
        // (100, 100) would otherwise give (-400, -200).
        if (touch.Phase == TouchPhase.Began)
            _data.Position = touch.Position;

        Hover(touch.Position, hit);
        if (touch.Phase == TouchPhase.Began)
            Press(hit);
        else if (_data.Delta != Vector2.Zero)
            Drag();

        // Not an else, so a touch that begins and ends in one frame still gets its press before
        // its release.
        if (touch.IsOver)
            Release(hit.SceneObject, isCancelled: touch.Phase == TouchPhase.Canceled);

        if (touch is { IsOver: true, Source: TouchSource.Finger })
            MoveOver(null);
    }

    public void Scroll(Vector2 notches)
    {
        _data.ScrollDelta = notches;
        ExecuteEvents.ExecuteHierarchy(_data.PointerEnter, _data, ExecuteEvents.Scroll);
        // Later events share this object and must not carry the scroll.
        _data.ScrollDelta = Vector2.Zero;
    }

    private void MoveOver(SceneObject? target)
    {
        if (target == _data.PointerEnter)
            return;

        _data.PointerEnter = target;
        var hovered = _data.Hovered;
        // Moving from button A to button B in panel P turns the list from [A, P] to [P] and then
        // [P, B], so P gets neither exit nor enter.
        for (var i = 0; i < hovered.Count; i++)
        {
            if (target is not null && target.Transform.IsChildOf(hovered[i].Transform))
                continue;

            var left = hovered[i];
            hovered.RemoveAt(i--);
            ExecuteEvents.Execute(left, _data, ExecuteEvents.PointerExit);
        }

        for (var node = target; node is not null && !hovered.Contains(node); node = node.Transform.Parent?.SceneObject)
        {
            hovered.Add(node);
            ExecuteEvents.Execute(node, _data, ExecuteEvents.PointerEnter);
        }
    }

    private void Press(RaycastResult hit)
    {
        var target = hit.SceneObject;
        (_data.PressPosition, _data.PointerPressRaycast) = (_data.Position, hit);
        (_data.EligibleForClick, _data.Dragging, _data.UseDragThreshold) = (true, false, true);
        if (ExecuteEvents.GetEventHandler<ISelectHandler>(target) != system.CurrentSelected)
            system.SetSelected(null, _data);

        _data.PointerClick = ExecuteEvents.GetEventHandler<IPointerClickHandler>(target);
        _data.PointerPress = ExecuteEvents.GetEventHandler<IPointerDownHandler>(target) ?? _data.PointerClick;
        // Timed from press to press, and read before ClickTime is replaced: presses at 0, 0.2 and
        // 0.4 seconds count 1, 2, 3.
        var repeats = _data.PointerPress == _lastPressed && Time.UnscaledTime - _data.ClickTime < DoubleClickSeconds;
        (_data.ClickCount, _data.ClickTime, _lastPressed) = (repeats ? _data.ClickCount + 1 : 1, Time.UnscaledTime, _data.PointerPress);
        ExecuteEvents.Execute(_data.PointerPress, _data, ExecuteEvents.PointerDown);

        _data.PointerDrag = ExecuteEvents.GetEventHandler<IDragHandler>(target);
        // Follows the reset of UseDragThreshold, so a handler can clear it for this press.
        ExecuteEvents.Execute(_data.PointerDrag, _data, ExecuteEvents.InitializePotentialDrag);
    }

    private void Drag()
    {
        if (_data.PointerDrag.IsMissing())
            return;

        if (!_data.Dragging)
        {
            // Measured from the press, so small steps add up: with a threshold of 10, moves of 4
            // pixels begin the drag at 12.
            if (_data.UseDragThreshold && Vector2.Distance(_data.Position, _data.PressPosition) < system.PixelDragThreshold)
                return;

            ExecuteEvents.Execute(_data.PointerDrag, _data, ExecuteEvents.BeginDrag);
            _data.Dragging = true;
        }

        // A list that is dragged by one of its buttons takes the press away from the button.
        if (_data.PointerPress != _data.PointerDrag)
        {
            // With PointerPress cleared below, neither later moves nor Release send a second
            // PointerUp.
            ExecuteEvents.Execute(_data.PointerPress, _data, ExecuteEvents.PointerUp);
            (_data.EligibleForClick, _data.PointerPress) = (false, null);
        }

        ExecuteEvents.Execute(_data.PointerDrag, _data, ExecuteEvents.Drag);
    }

    private void Release(SceneObject? over, bool isCancelled)
    {
        ExecuteEvents.Execute(_data.PointerPress, _data, ExecuteEvents.PointerUp);
        // The release must resolve to the same handler as the press, so sliding between two plain
        // children of a button still clicks.
        if (!isCancelled && _data.EligibleForClick && _data.PointerClick == ExecuteEvents.GetEventHandler<IPointerClickHandler>(over))
            ExecuteEvents.Execute(_data.PointerClick, _data, ExecuteEvents.PointerClick);

        // Drop comes before EndDrag, while PointerDrag still names the dragged object.
        if (!isCancelled && _data.Dragging)
            ExecuteEvents.ExecuteHierarchy(over, _data, ExecuteEvents.Drop);

        // Sent for a cancelled touch too, so a begun drag gets its end.
        if (_data.Dragging)
            ExecuteEvents.Execute(_data.PointerDrag, _data, ExecuteEvents.EndDrag);

        (_data.EligibleForClick, _data.Dragging) = (false, false);
        (_data.PointerPress, _data.PointerClick, _data.PointerDrag) = (null, null, null);
    }
}
