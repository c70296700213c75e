/*
 * Follows two touches from the frame they appear together until fewer than two remain. OnUpdate
 * calls TrackPinch before any drag or click work, and a true result keeps that work from running.
 * StartPinch stores the baseline, UpdatePinch compares each frame with the one before and raises a
 * plain and an extended event, and StopPinch leaves the flags so that a remaining finger can go on
 * as a drag.
 */
using Gearloft.CameraState;
using Kiln;

namespace Gearloft;

// Two fingers.
public sealed partial class TouchInputController
{
    /// <summary>
    /// Each finger's direction must be steeper than this: 0.7 is the sine of about 44 degrees,
    /// measured on screen-relative movement.
    /// </summary>
    [FixedName]
    private const float tiltMoveDotTreshold = 0.7f;
    /// <summary>
    /// The line between the fingers must lie within 60 degrees of the horizontal, as the cosine of
    /// 60 degrees is 0.5.
    /// </summary>
    [FixedName]
    private const float tiltHorizontalDotThreshold = 0.5f;

    private readonly PinchUpdateData _reusedPinchData = new();
    [FixedName]
    private (Vector3 First, Vector3 Second) touchPositionLastFrame;
    [FixedName]
    private float pinchStartDistance = 1;
    [FixedName]
    private float totalFingerMovement;

    private static (Vector3 First, Vector3 Second) TwoTouches => (Touch0, Input.GetTouch(1).Position);

    /// <summary>True when a pinch has the touches this frame. A third finger freezes it.</summary>
    private bool TrackPinch()
    {
        int touches = Input.TouchCount;
        if (isPinching && touches < 2)
            StopPinch();
        else if (isPinching && touches == 2)
            UpdatePinch();
        else if (touches == 2)
            StartPinch();
        return isPinching;
    }

    private void StartPinch()
    {
        var (p0, p1) = touchPositionLastFrame = TwoTouches;
        pinchStartDistance = GetRelativeDistance(p0, p1);
        var pinch = (center: (p0 + p1) / 2, distance: pinchStartDistance);
        // Listeners hear of the pinch before a running drag is ended below, so OnPinchStart comes
        // ahead of that drag's OnDragStop.
        Raise(OnPinchStart, pinch, static (handler, args) => handler(args.center, args.distance));
        (isClickPrevented, isPinching, totalFingerMovement) = (true, true, 0);
        if (isDragging)
            EndDrag();
    }

    private void UpdatePinch()
    {
        var (p0, p1) = TwoTouches;
        var (last0, last1) = touchPositionLastFrame;
        var moved0 = GetTouchPositionRelative(p0 - last0);
        var moved1 = GetTouchPositionRelative(p1 - last1);
        var (span, lastSpan) = (p1 - p0, last1 - last0);
        // In pixels, unlike the distances handed to the listeners.
        float stretch = Maths.Abs(lastSpan.Magnitude - span.Magnitude);
        var pinch = (center: (p0 + p1) / 2, distance: GetRelativeDistance(p0, p1), start: pinchStartDistance);
        totalFingerMovement += moved0.Magnitude + moved1.Magnitude;
        // The old positions are already in locals, so the baseline can move on before any handler
        // runs.
        touchPositionLastFrame = (p0, p1);
        Raise(OnPinchUpdate, pinch, static (handler, args) => handler(args.center, args.distance, args.start));

        var data = PinchDataForHandlers();
        (data.pinchCenter, data.pinchDistance, data.pinchStartDistance) = pinch;
        data.pinchAngleDelta = span.Equals(lastSpan) ? 0 : Vector2.SignedAngle(lastSpan, span);
        // A turn of 6 degrees while the distance changes by 3 pixels gives 2; with no change in
        // distance the result is 0 instead of a division by zero.
        data.pinchAngleDeltaNormalized = Maths.Approximately(stretch, 0) ? 0 : data.pinchAngleDelta / stretch;
        data.pinchTiltDelta = IsTilt(moved0.Normalized.y, moved1.Normalized.y, span) ? (moved0.y + moved1.y) / 2 : 0;
        data.pinchTotalFingerMovement = totalFingerMovement;
        Raise(OnPinchUpdateExtended, data, static (handler, args) => handler(args));
    }

    private void StopPinch()
    {
        // A drag that takes over from the pinch has no press movement to make up for.
        dragStartOffset = Vector3.Zero;
        Raise(OnPinchStop, 0, static (handler, _) => handler());
        isPinching = false;
    }

    /// <summary>A script may keep the object, so it gets a new one each frame; the camera's own handlers only read it.</summary>
    private PinchUpdateData PinchDataForHandlers()
    {
        foreach (var handler in Delegate.EnumerateInvocationList(OnPinchUpdateExtended))
        {
            // One handler of another type is enough to rule out the reused object, since they all
            // receive the same one.
            if (handler.Target is not (CameraStateBase or CameraRoundControl))
                return new PinchUpdateData();
        }

        return _reusedPinchData;
    }

    /// <summary>
    /// Both fingers must move the same way and steeply enough, and must lie side by side rather
    /// than one above the other.
    /// </summary>
    private static bool IsTilt(float upward0, float upward1, Vector3 span) =>
        Maths.Sign(upward0) == Maths.Sign(upward1)
        && Maths.Min(Maths.Abs(upward0), Maths.Abs(upward1)) > tiltMoveDotTreshold
        && Maths.Abs(span.Normalized.x) >= tiltHorizontalDotThreshold;
}
