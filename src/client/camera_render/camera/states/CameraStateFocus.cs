/*
 * Flies the camera to the requested view with a CameraFlight and, after landing, lets a
 * SwivelcamDragMove move it each frame. Request has to be set before OnEnter, which builds the
 * flight from it, while LockView is read at each drag event and can change during the focus.
 * Nothing here switches to another state, though the completion callback may.
 */
using Kiln;

namespace Gearloft.CameraState;

/// <summary>Moves in on a point and stays there; unless the view is locked, the player may then drag it.</summary>
internal sealed class CameraStateFocus(Swivelcam touchCamera) : CameraStateBase(touchCamera)
{
    private readonly SwivelcamDragMove _dragMove = new(touchCamera);
    private CameraFlight _flight;
    private bool _inputDonwOnUI;
    private bool _arrived;

    public FocusRequest Request { get; set; }
    public bool LockView { get; set; }
    public Action? OnComplete { get; set; }

    private bool CanDrag => _touchCamera.CanMoveing && !_inputDonwOnUI && !LockView;

    public override void OnEnter()
    {
        Gestures.OnFingerDown += OnFingerDown;
        Gestures.OnDragStart += OnDragStart;
        Gestures.OnDragUpdate += OnDragUpdate;
        Gestures.OnDragStop += OnDragStop;
        // The height is clamped before the flight is built, because the end position is worked out
        // from it.
        _flight = CameraFlight.To(_touchCamera, Request with { Zoom = _touchCamera.ClampZoom(Request.Zoom) });
        _arrived = false;
        _dragMove.Reset();
    }

    public override void OnUpdate()
    {
        if (_arrived)
        {
            _dragMove.UpdatePosition(Time.DeltaTime);
            _dragMove.UpdateAutoScroll();
        }
        else if (_flight.Step())
        {
            // Set before the callback, since a callback that enters this state again clears the
            // flag for its new flight.
            _arrived = true;
            OnComplete?.Invoke();
        }
    }

    public override void OnLeave()
    {
        Gestures.OnFingerDown -= OnFingerDown;
        Gestures.OnDragStart -= OnDragStart;
        Gestures.OnDragUpdate -= OnDragUpdate;
        Gestures.OnDragStop -= OnDragStop;
        OnComplete = null;
    }

    private void OnFingerDown(Vector3 pos)
    {
        _inputDonwOnUI = _touchCamera.InputDonwOnUI(pos);
        _dragMove.OnFingerDown();
    }

    private void OnDragStart(Vector3 dragPosStart, [Ignored] bool isLongTap)
    {
        if (CanDrag)
            _dragMove.OnDragStart(dragPosStart);
    }

    private void OnDragUpdate(Vector3 dragPosStart, Vector3 dragPosCurrent, Vector3 correctionOffset)
    {
        if (CanDrag)
            _dragMove.OnDragUpdate(dragPosStart, dragPosCurrent, correctionOffset);
    }

    /// <summary>
    /// Not guarded by CanDrag, so a drag that was under way when the view got locked still ends.
    /// </summary>
    private void OnDragStop([Ignored] Vector3 dragStopPos, [Ignored] Vector3 dragFinalMomentum) => _dragMove.OnDragStop();
}
