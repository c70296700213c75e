/*
 * Records a two-finger gesture from its events and applies it once a frame in UpdatePinch. Each
 * step finds the ground under the pinch centre, changes the height, finds the ground again and
 * shifts the camera by the difference. OnPinchStart has to come first, as it decides whether the
 * pinch counts.
 */
using Kiln;

namespace Gearloft;

/// <summary>Changes the camera's height with two fingers, keeping the ground point between them in place.</summary>
internal sealed class SwivelcamPinchZoom(Swivelcam touchCamera)
{
    private const float OrthographicRate = 1000;

    [FixedName]
    private bool isPinching;
    [FixedName]
    private bool canPinch;
    [FixedName]
    private Vector3 pinchCenterCurrent;
    [FixedName]
    private float pinchDistanceCurrent;
    [FixedName]
    private float pinchDistanceLast;

    public bool GetPinchingState() => isPinching;

    public void OnPinchStart(Vector3 pinchCenter, float pinchDistance)
    {
        canPinch = !touchCamera.InputDonwOnUI(pinchCenter);
        if (!canPinch)
            return;

        pinchCenterCurrent = pinchCenter;
        // Both distances start out equal, so the height does not change until an update brings a
        // new one.
        pinchDistanceCurrent = pinchDistanceLast = pinchDistance;
        isPinching = true;
    }

    public void OnPinchUpdate(PinchUpdateData pinchUpdateData)
    {
        if (canPinch)
            (pinchCenterCurrent, pinchDistanceCurrent) = (pinchUpdateData.pinchCenter, pinchUpdateData.pinchDistance);
    }

    public void OnPinchStop() => isPinching = false;

    /// <summary>True while a pinch is under way.</summary>
    public bool UpdatePinch()
    {
        // With no ground under the centre the step is skipped, and the distance gathered meanwhile
        // is applied once there is ground again.
        if (isPinching && GroundUnderCenter(out var before))
            Zoom(before);
        return isPinching;
    }

    private void Zoom(Vector3 groundBefore)
    {
        float rate = touchCamera.IsOrth() ? Time.DeltaTime * OrthographicRate : touchCamera.GetZoomSensitivity();
        // Spreading the fingers from 200 to 260 at a rate of 0.01 lowers the zoom by 0.6.
        float zoom = touchCamera.CamZoom - (pinchDistanceCurrent - pinchDistanceLast) * rate;
        float margin = touchCamera.CamOverZoomMargin;
        // Limits of 10 and 50 with a margin of 5 let a pinch reach 5 and 55.
        touchCamera.CamZoom = Maths.Clamp(zoom, touchCamera.CamZoomMin - margin, touchCamera.CamZoomMax + margin);
        if (!GroundUnderCenter(out var groundAfter))
            return;

        touchCamera.Transform.Position += groundBefore - groundAfter;
        pinchDistanceLast = pinchDistanceCurrent;
    }

    private bool GroundUnderCenter(out Vector3 point) =>
        touchCamera.GetTouchTerrainPos(pinchCenterCurrent.x, pinchCenterCurrent.y, out point);
}
