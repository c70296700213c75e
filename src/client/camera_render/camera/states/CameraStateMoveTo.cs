using Kiln;

namespace Gearloft.CameraState;

/// <summary>Moves to a height, and perhaps to a ground point, in a set time. Touches are ignored.</summary>
internal sealed class CameraStateMoveTo(Swivelcam touchCamera) : CameraStateBase(touchCamera)
{
    private MoveType _moveType;
    private Vector3 _target;
    private float _zoom;
    private float _time;
    private Action? _onComplete;
    private CameraFlight _flight;
    private float _startZoom;
    private float _animTime;

    public enum MoveType
    {
        ZoomOnly,
        MoveAndZoom,
    }

    public void Prepare(MoveType moveType, Vector3 target, float zoom, float time, Action? onComplete) =>
        (_moveType, _target, _zoom, _time, _onComplete) = (moveType, target, zoom, time, onComplete);

    public void DropCallback() => _onComplete = null;

    public override void OnEnter()
    {
        _zoom = _touchCamera.ClampZoom(_zoom);
        _startZoom = _touchCamera.CamZoom;
        _animTime = 0;
        if (_moveType == MoveType.ZoomOnly)
            return;

        // The table has no pose for such a height, so the camera only pans.
        if (!_touchCamera.CalcZoom(_zoom, CameraTransform.Position, out var position, out var rotation))
            (position, rotation) = (CameraTransform.Position, CameraTransform.Rotation);
        _flight = new CameraFlight(_touchCamera, position + (_target - _touchCamera.GetCameraTargetPos()), rotation, _time);
    }

    public override void OnUpdate()
    {
        if (_moveType == MoveType.ZoomOnly ? StepZoom() : _flight.Step())
            _touchCamera.SetState(Swivelcam.State.Idle);
    }

    public override void OnLeave()
    {
        var onComplete = _onComplete;
        _onComplete = null;

        // A script's error must not keep the next state from being entered, or the camera would never hear a touch again.
        try
        {
            onComplete?.Invoke();
        }
        catch (Exception exception)
        {
            EngineLog.Exception(exception);
        }
    }

    private bool StepZoom()
    {
        bool over = CameraFlight.Tick(ref _animTime, _time, out float progress);
        _touchCamera.CamZoom = over ? _zoom : Maths.Lerp(_startZoom, _zoom, progress);
        return over;
    }
}
