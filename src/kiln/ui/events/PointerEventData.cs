namespace Kiln.UI;

/// <summary>
/// The state of a finger or of the mouse. Positions are pixels from the bottom left. One object serves a pointer's every event.
/// </summary>
public class PointerEventData(EventSystem? eventSystem = null) : BaseEventData(eventSystem)
{
    /// <summary>A mouse button. Touches count as the left one.</summary>
    public enum InputButton { Left, Right, Middle }

    /// <summary>The finger's id.</summary>
    public int PointerId { get; set; }

    public InputButton Button { get; set; }

    public Vector2 Position { get; set; }

    public Vector2 Delta { get; set; }

    public Vector2 PressPosition { get; set; }

    public Vector2 ScrollDelta { get; set; }

    /// <summary>The object that is under the pointer.</summary>
    public SceneObject? PointerEnter { get; set; }

    /// <summary>The object that took the press.</summary>
    public SceneObject? PointerPress { get; set; }

    /// <summary>The object that a click would go to.</summary>
    public SceneObject? PointerClick { get; set; }

    /// <summary>The object that drag events go to.</summary>
    public SceneObject? PointerDrag { get; set; }

    public RaycastResult PointerCurrentRaycast { get; set; }

    public RaycastResult PointerPressRaycast { get; set; }

    public bool EligibleForClick { get; set; }

    public bool Dragging { get; set; }

    /// <summary>Clear it when the drag is being prepared to have the drag begin with the first movement.</summary>
    public bool UseDragThreshold { get; set; } = true;

    /// <summary>2 for a double click.</summary>
    public int ClickCount { get; set; }

    /// <summary>The unscaled time of the last press.</summary>
    public float ClickTime { get; set; }

    public Camera? EnterEventCamera => PointerCurrentRaycast.EventCamera;

    public Camera? PressEventCamera => PointerPressRaycast.EventCamera;

    /// <summary>The objects that have had an enter event and no exit yet.</summary>
    public List<SceneObject> Hovered { get; } = [];
}
