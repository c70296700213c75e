/*
 * Compares the pointer with its state in the last frame and raises events from the difference. A
 * press starts as a possible click; the first step longer than JUDGE_DISTANCE rules that out, and
 * drags are raised from the next frame on. A release raises the up event, then the click if it is
 * still possible.
 */
using Kiln;

/// <summary>Polls the primary pointer, wherever it is, and raises its presses, drags and clicks.</summary>
[FixedName]
public sealed class InputControl : Behaviour
{
    public const float JUDGE_DISTANCE = 1;

    [FixedName]
    private bool isPress;
    [FixedName]
    private bool isClick;
    [FixedName]
    private Vector2 oldMousePosition;

    public delegate void MouseDownEvent(Vector2 mousePosition);

    public delegate void MouseUpEvent(Vector2 mousePosition);

    public delegate void MouseDragEvent(Vector2 dragVector);

    public delegate void MouseClickEvent(Vector2 mousePosition);

    public event MouseDownEvent? EVENT_MOUSE_DOWN;

    public event MouseUpEvent? EVENT_MOUSE_UP;

    /// <summary>Raised with the movement since the last frame.</summary>
    public event MouseDragEvent? EVENT_MOUSE_DRAG;

    public event MouseClickEvent? EVENT_MOUSE_CLICK;

    /// <summary>
    /// Judges each axis alone: a step of (1, 1) is no move, but (1.5, 0) is.
    /// </summary>
    public static bool JudgeMove(Vector2 p1, Vector2 p2) =>
        MathF.Abs(p1.x - p2.x) > JUDGE_DISTANCE || MathF.Abs(p1.y - p2.y) > JUDGE_DISTANCE;

    protected override void OnFrame()
    {
        var (tempPress, tempMousePosition) = (PrimaryPointer.IsDown, PrimaryPointer.Position);
        if (tempPress && !isPress)
        {
            isClick = true;
            EVENT_MOUSE_DOWN?.Invoke(tempMousePosition);
        }
        else if (isPress && !tempPress)
        {
            EVENT_MOUSE_UP?.Invoke(tempMousePosition);
            if (isClick)
                EVENT_MOUSE_CLICK?.Invoke(tempMousePosition);

            isClick = false;
        }
        else if (isClick)
        {
            // Judges the step since the last frame, not the distance from the press.
            isClick = !JudgeMove(oldMousePosition, tempMousePosition);
        }
        else if (isPress)
        {
            // Raised in each further frame of the press, with a zero vector while the pointer
            // rests.
            EVENT_MOUSE_DRAG?.Invoke(tempMousePosition - oldMousePosition);
        }

        (isPress, oldMousePosition) = (tempPress, tempMousePosition);
    }
}
