using Kiln;

// The gestures that a touchable object may take. Each method returns whether the object handled the gesture.

/// <summary>Takes a click.</summary>
public interface ITouchObjectClickHandler
{
    bool OnClick();
}

/// <summary>Takes a double click.</summary>
public interface ITouchObjectDoubleClickHandler
{
    bool OnDoubleClick();
}

/// <summary>Takes the start of a drag, at a world position.</summary>
public interface ITouchObjectBeginDragHandler
{
    bool OnBeginDrag(Vector3 dragStartPos);
}

/// <summary>Takes each step of a drag, in world positions.</summary>
public interface ITouchObjectDragHandler
{
    bool OnDrag(Vector3 dragStartPos, Vector3 dragCurrPos);
}

/// <summary>Takes the end of a drag, at a world position.</summary>
public interface ITouchObjectEndDragHandler
{
    bool OnEndDrag(Vector3 dragStopPos);
}

/// <summary>Takes the start of a long tap.</summary>
public interface ITouchObjectBeginLongTabHandler
{
    bool OnBeginLongTap();
}

/// <summary>Takes the end of a long tap.</summary>
public interface ITouchObjectEndLongTabHandler
{
    bool OnEndLongTap();
}

/// <summary>Takes a pointer coming over it.</summary>
public interface ITouchObjectPointerEnterHandler
{
    bool OnPointerEnter();
}

/// <summary>Takes a pointer leaving it.</summary>
public interface ITouchObjectPointerExitHandler
{
    bool OnPointerExit();
}

/// <summary>Takes a finger going down on it.</summary>
public interface ITouchObjectPointerDownHandler
{
    bool OnPointerDown();
}

/// <summary>Takes a finger lifting from it.</summary>
public interface ITouchObjectPointerUpHandler
{
    bool OnPointerUp();
}
