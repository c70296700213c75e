/*
 * Turns touch gestures into an orbit pose. OnStart finds the Swivelcam on the same object, permits
 * rotation on it and subscribes to its gesture recogniser. The handlers update flags, angles and
 * the pinch step without moving the object; OnLateFrame builds the pose from them while a drag or
 * pinch is under way, and leaves the transform alone otherwise. The field x holds the yaw and y
 * the pitch, the reverse of the Euler axes that they feed.
 */
using Gearloft;
using Kiln;

/// <summary>Orbits the touch camera on the same object around a target: drags turn it and pinches change its distance.</summary>
[FixedName]
public sealed class CameraRoundControl : Behaviour
{
    private const float PerPixel = 0.01f;
    private const float MaxPinchAFrame = 0.1f;
    private const float EyeLevel = 0.5f;

    /// <summary>Degrees for 100 pixels of drag.</summary>
    public float xSpeed = 10;

    public float ySpeed = 10;
    public float mSpeed = 10;
    public float xMinLimit = -360;
    public float xMaxLimit = 360;
    public float yMinLimit;
    public float yMaxLimit = 90;
    public float distance;
    public float minDistance = 2;
    public float maxDistance = 100;

    /// <summary>The yaw.</summary>
    public float x;

    /// <summary>The pitch.</summary>
    public float y;

    [Saved] private Transform? _targetTransform;
    [Saved] private Vector3 _targetPos;

    private Swivelcam? _touchCamera;
    private TouchInputController? _gestures;
    private bool _canDrag;
    private bool _canPinch;
    private Vector3 _dragPosStart;
    private float _pinchDistanceLast;
    private float _pinchDistanceCurrent;

    private Vector3 Target => _targetTransform.Exists() ? _targetTransform.Position : _targetPos;
    private bool CanTurn => _touchCamera is { CanRotation: true } && Enabled;

    /// <summary>A target object goes before a target point.</summary>
    public void SetTargetTransform(Transform? tran)
    {
        _targetTransform = tran;
        // Target falls back to the stored point when the object is null or gone, so the distance
        // is measured to whichever is in force.
        distance = Vector3.Distance(Transform.Position, Target);
    }

    public void SetTargetPosition(float x, float y, float z)
    {
        // The parameters are a world point and hide the yaw and pitch fields of the same names.
        _targetPos = new Vector3(x, y, z);
        distance = Vector3.Distance(Transform.Position, _targetPos);
    }

    /// <summary>Clamps an angle, after taking it a turn round where that brings it nearer the range.</summary>
    public static float ClampAngle(float angle, float min, float max)
    {
        if (angle < -360)
            angle += 360;
        if (angle > 360)
            angle -= 360;
        // A second turn is applied where it lands inside the range, and Clamp settles the rest.
        // With limits of -180 and 180, 270 becomes -90; with the default yaw limits, 450 has
        // already become 90 above.
        if (angle < min && angle + 360 < max)
            angle += 360;
        if (angle > max && angle - 360 > min)
            angle -= 360;
        return Maths.Clamp(angle, min, max);
    }

    /// <summary>
    /// This can withdraw the permission to drag but not grant it, which is left to OnDragStart.
    /// </summary>
    public void OnFingerDown(Vector3 pos) => _canDrag &= CanTurnFrom(pos);

    public void OnDragStart(Vector3 dragPosStart, [Ignored] bool isLongTap) =>
        (_canDrag, _dragPosStart) = (CanTurnFrom(dragPosStart), dragPosStart);

    public void OnDragUpdate([Ignored] Vector3 dragPosStart, Vector3 dragPosCurrent, [Ignored] Vector3 correctionOffset)
    {
        // Losing permission in mid-drag stops the turning until the next OnDragStart, even if
        // permission comes back sooner.
        _canDrag &= CanTurn;
        if (!_canDrag)
            return;

        var moved = dragPosCurrent - _dragPosStart;
        // At a speed of 10, moving 100 pixels along x adds 100 * 10 * 0.01 = 10 degrees of yaw. A
        // growing screen y lowers the pitch.
        SetAngles(x + moved.x * xSpeed * PerPixel, y - moved.y * ySpeed * PerPixel);
        // The start follows the finger, so each update adds just the movement since the one
        // before.
        _dragPosStart = dragPosCurrent;
    }

    public void OnDragStop([Ignored] Vector3 dragStopPos, [Ignored] Vector3 dragFinalMomentum) => _canDrag = false;

    public void OnPinchStart(Vector3 pinchCenter, float pinchDistance)
    {
        _canPinch = CanTurnFrom(pinchCenter);
        // The zero keeps the last step of an earlier pinch from changing the distance before the
        // first update arrives.
        if (_canPinch)
            (_pinchDistanceLast, _pinchDistanceCurrent) = (pinchDistance, 0);
    }

    public void OnPinchUpdate(PinchUpdateData pinchUpdateData)
    {
        if (!_canPinch || !Enabled)
            return;

        // With mSpeed at 10, the cap of 0.1 becomes at most one unit of distance a frame. Fingers
        // moving apart give a positive step, which brings the camera nearer.
        _pinchDistanceCurrent = Maths.Clamp(pinchUpdateData.pinchDistance - _pinchDistanceLast, -MaxPinchAFrame, MaxPinchAFrame);
        _pinchDistanceLast = pinchUpdateData.pinchDistance;
    }

    public void OnPinchStop() => _canPinch = false;

    protected override void OnEnable()
    {
        SetAngles(Transform.EulerAngles.y, Transform.EulerAngles.x);
        distance = Vector3.Distance(Transform.Position, Target);
    }

    protected override void OnStart()
    {
        SetAngles(Transform.EulerAngles.y, Transform.EulerAngles.x);
        _touchCamera = GetComponent<Swivelcam>() ?? throw new InvalidOperationException($"'{Name}' has no {nameof(Swivelcam)}.");
        _touchCamera.CanRotation = true;
        // The instance is kept because ResetCamera gives the touch camera a new recogniser, while
        // OnDestroy must unsubscribe from the one used here.
        _gestures = _touchCamera.touchInput;
        _gestures.OnFingerDown += OnFingerDown;
        _gestures.OnDragStart += OnDragStart;
        _gestures.OnDragUpdate += OnDragUpdate;
        _gestures.OnDragStop += OnDragStop;
        _gestures.OnPinchStart += OnPinchStart;
        _gestures.OnPinchUpdateExtended += OnPinchUpdate;
        _gestures.OnPinchStop += OnPinchStop;
    }

    protected override void OnLateFrame()
    {
        if (!_canDrag && !_canPinch)
            return;

        // The distance limits are applied here, so a distance measured by a setter may lie outside
        // them until the next gesture.
        distance = Maths.Clamp(distance - (_canPinch ? _pinchDistanceCurrent : 0) * mSpeed, minDistance, maxDistance);
        var rotation = Quaternion.Euler(y, x, 0);
        // With both angles at zero and a distance of 10, the camera stands 10 behind the target
        // and 0.5 above it.
        Transform.SetPositionAndRotation(Target + rotation * Vector3.Back * distance + Vector3.Up * EyeLevel, rotation);
    }

    protected override void OnDestroy()
    {
        (_targetTransform, _touchCamera) = (null, null);
        // This is still null if OnStart did not get as far as subscribing.
        if (_gestures is null)
            return;

        _gestures.OnFingerDown -= OnFingerDown;
        _gestures.OnDragStart -= OnDragStart;
        _gestures.OnDragUpdate -= OnDragUpdate;
        _gestures.OnDragStop -= OnDragStop;
        _gestures.OnPinchStart -= OnPinchStart;
        _gestures.OnPinchUpdateExtended -= OnPinchUpdate;
        _gestures.OnPinchStop -= OnPinchStop;
    }

    /// <summary>
    /// CanTurn has already matched _touchCamera as not null, which is what the null-forgiving
    /// operator relies on.
    /// </summary>
    private bool CanTurnFrom(Vector3 screenPoint) => CanTurn && !_touchCamera!.InputDonwOnUI(screenPoint);

    private void SetAngles(float yaw, float pitch) =>
        (x, y) = (ClampAngle(yaw, xMinLimit, xMaxLimit), ClampAngle(pitch, yMinLimit, yMaxLimit));
}
