/*
 * Rotates the model by the pointer's sideways movement since the last frame, from a press until
 * the release.
 */
using Kiln;
using Kiln.UI;

/// <summary>Turns a model as the pointer drags sideways, anywhere on the screen.</summary>
[FixedName]
public sealed class RawImageRotate : Behaviour
{
    private const float DegreesPerPixel = -0.1f;

    public RawImage? rawImage;
    public Transform? model;

    [FixedName]
    private Vector2 previousTouchPos;
    [FixedName]
    private bool isDragging;

    protected override void OnFrame()
    {
        // Recording the position at the press makes the first frame's movement zero, so the model
        // does not jump from where an earlier drag ended.
        if (PrimaryPointer.WasJustPressed)
            (isDragging, previousTouchPos) = (true, PrimaryPointer.Position);

        isDragging &= PrimaryPointer.IsDown;
        if (!isDragging)
            return;

        // Dragging 50 pixels to the right turns the model by -5 degrees about the up axis.
        model.OrNull()?.Rotate(Vector3.Up, (PrimaryPointer.Position.x - previousTouchPos.x) * DegreesPerPixel);
        previousTouchPos = PrimaryPointer.Position;
    }
}
