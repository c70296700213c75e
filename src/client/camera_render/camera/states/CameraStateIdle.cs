using Kiln;

namespace Gearloft.CameraState;

/// <summary>Waits for a touch away from the UI.</summary>
internal sealed class CameraStateIdle(Swivelcam touchCamera) : CameraStateBase(touchCamera)
{
    public override void OnEnter()
    {
        Gestures.OnFingerDown += OnFingerDown;
        Gestures.OnPinchStart += OnPinchStart;
    }

    public override void OnUpdate()
    {
    }

    public override void OnLeave()
    {
        Gestures.OnFingerDown -= OnFingerDown;
        Gestures.OnPinchStart -= OnPinchStart;
    }

    private void OnFingerDown(Vector3 pos)
    {
        if (!_touchCamera.InputDonwOnUI(pos))
            _touchCamera.SetState(Swivelcam.State.FreeLook);
    }

    private void OnPinchStart(Vector3 pinchCenter, float pinchDistance)
    {
        if (_touchCamera.InputDonwOnUI(pinchCenter))
            return;

        // FreeLook subscribes too late to hear the event that is being raised.
        _touchCamera.SetState(Swivelcam.State.FreeLook);
        _touchCamera.FreeLookState.OnPinchStart(pinchCenter, pinchDistance);
    }
}
