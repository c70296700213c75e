/*
 * Passes gestures to a drag helper and a pinch helper, which record them, and lets both move the
 * camera once a frame in OnUpdate. OnEnter clears what an earlier visit left in the helpers.
 * OnLeave has to undo each subscription made in OnEnter, or a handler would run twice after the
 * next entry.
 */
using Kiln;

namespace Gearloft.CameraState;

/// <summary>Follows the player's drags and pinches until the fingers are up and the inertia has run out.</summary>
internal sealed class CameraStateFreeLook(Swivelcam touchCamera) : CameraStateBase(touchCamera)
{
    private readonly SwivelcamDragMove _dragMove = new(touchCamera);
    private readonly SwivelcamPinchZoom _pinchZoom = new(touchCamera);

    private bool CanMove => _touchCamera.CanMoveing;

    public override void OnEnter()
    {
        Gestures.OnFingerDown += OnFingerDown;
        Gestures.OnDragStart += OnDragStart;
        Gestures.OnDragUpdate += OnDragUpdate;
        Gestures.OnDragStop += OnDragStop;
        Gestures.OnPinchStart += OnPinchStart;
        Gestures.OnPinchUpdateExtended += OnPinchUpdate;
        Gestures.OnPinchStop += OnPinchStop;
        _dragMove.Reset();

        // Resetting the camera skips the leave step, and may have cut a pinch short.
        _pinchZoom.OnPinchStop();
    }

    public override void OnUpdate()
    {
        bool moving = false;
        if (CanMove)
        {
            _dragMove.UpdatePosition(Time.DeltaTime);
            // The single bar runs both calls; with a short-circuiting operator, a coasting camera
            // would skip the pinch for that frame.
            moving = _dragMove.UpdateAutoScroll() | _pinchZoom.UpdatePinch();
        }

        // While movement is forbidden, moving stays false, so lifting the finger leads to Idle
        // even if some coasting speed is left; the reset on the next entry discards it.
        if (!moving && !TouchWrapper.IsFingerDown)
            _touchCamera.SetState(Swivelcam.State.Idle);
    }

    public override void OnLeave()
    {
        Gestures.OnFingerDown -= OnFingerDown;
        Gestures.OnDragStart -= OnDragStart;
        Gestures.OnDragUpdate -= OnDragUpdate;
        Gestures.OnDragStop -= OnDragStop;
        Gestures.OnPinchStart -= OnPinchStart;
        Gestures.OnPinchUpdateExtended -= OnPinchUpdate;
        Gestures.OnPinchStop -= OnPinchStop;
        _pinchZoom.OnPinchStop();
    }

    public void ResetPosLastFrameToCameraPos() => _dragMove.ResetPosLastFrameToCameraPos();

    /// <summary>
    /// Public because CameraStateIdle passes on the pinch that made it switch here.
    /// </summary>
    public void OnPinchStart(Vector3 pinchCenter, float pinchDistance)
    {
        if (CanMove)
            _pinchZoom.OnPinchStart(pinchCenter, pinchDistance);
    }

    private void OnFingerDown([Ignored] Vector3 pos) => _dragMove.OnFingerDown();

    private void OnDragStart(Vector3 dragPosStart, [Ignored] bool isLongTap) => _dragMove.OnDragStart(dragPosStart);

    private void OnDragUpdate(Vector3 dragPosStart, Vector3 dragPosCurrent, Vector3 correctionOffset)
    {
        if (CanMove)
            _dragMove.OnDragUpdate(dragPosStart, dragPosCurrent, correctionOffset);
    }

    /// <summary>
    /// Not guarded by CanMove, so a drag ends even if movement was forbidden in the meantime.
    /// </summary>
    private void OnDragStop([Ignored] Vector3 dragStopPos, [Ignored] Vector3 dragFinalMomentum) => _dragMove.OnDragStop();

    private void OnPinchUpdate(PinchUpdateData pinchUpdateData)
    {
        if (CanMove)
            _pinchZoom.OnPinchUpdate(pinchUpdateData);
    }

    private void OnPinchStop()
    {
        // The zoom's own movement must not count as speed for the drag that follows.
        if (CanMove && _pinchZoom.GetPinchingState())
            _dragMove.ResetPosLastFrameToCameraPos();
        _pinchZoom.OnPinchStop();
    }
}
