/*
 * Flies the camera back to its initial height and pitch, then switches to Idle. Prepare has to set
 * the point, the time and the centring before the state is entered, because OnEnter turns them
 * into the one flight that OnUpdate steps.
 */
using Kiln;

namespace Gearloft.CameraState;

/// <summary>Returns from a focus to the scene's start height and pitch. Touches are ignored.</summary>
internal sealed class CameraStateQuitFocus(Swivelcam touchCamera) : CameraStateBase(touchCamera)
{
    private Vector3 _target;
    private float _time;
    private bool _focusToCenter;
    private CameraFlight _flight;

    public void Prepare(Vector3 target, float time, bool focusToCenter) => (_target, _time, _focusToCenter) = (target, time, focusToCenter);

    public override void OnEnter()
    {
        var camera = _touchCamera;
        var view = new FocusRequest(
            _target, camera.CamZoomInit, _time, camera.CamZoomInitRotation, _focusToCenter, camera.CameraFocusCurve);
        _flight = CameraFlight.To(camera, view);
    }

    public override void OnUpdate()
    {
        if (_flight.Step())
            _touchCamera.SetState(Swivelcam.State.Idle);
    }

    /// <summary>
    /// OnEnter subscribes to nothing, so there is nothing to undo.
    /// </summary>
    public override void OnLeave()
    {
    }
}
