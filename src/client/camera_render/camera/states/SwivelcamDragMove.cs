/*
 * Turns drag gestures into camera movement in two phases. During a drag, OnDragUpdate sets a
 * target and UpdatePosition eases the camera towards it. After OnDragStop, a share of the measured
 * camera velocity becomes a scroll velocity, which UpdatePosition applies and UpdateAutoScroll
 * brakes. The owning state calls these two once a frame, in that order.
 */
using Kiln;

namespace Gearloft;

/// <summary>Keeps the dragged ground point under the finger, and lets the camera coast after the release.</summary>
internal sealed class SwivelcamDragMove(Swivelcam touchCamera)
{
    private const float CoastingShare = 0.5f;

    [FixedName]
    private Vector3 targetPositionClamped;
    [FixedName]
    private Vector3 dragStartCamPos;
    [FixedName]
    private Vector3 posLastFrame;
    [FixedName]
    private Vector3 camVelocity;

    // Along x and z, and against the camera's direction: it is the ground's speed under it.
    [FixedName]
    private Vector2 cameraScrollVelocity;
    [FixedName]
    private float timeRealDragStop;
    [FixedName]
    private bool isDragging;
    /// <summary>
    /// Decided at each drag start by whether the finger was on the UI, and kept until the next one.
    /// </summary>
    [FixedName]
    private bool canDrag;

    public void Reset()
    {
        targetPositionClamped = dragStartCamPos = posLastFrame = camVelocity = Vector3.Zero;
        cameraScrollVelocity = Vector2.Zero;
        timeRealDragStop = 0;
        isDragging = false;
    }

    public void ResetPosLastFrameToCameraPos() => posLastFrame = touchCamera.GetCameraPos();

    public void OnFingerDown() => cameraScrollVelocity = Vector2.Zero;

    public void OnDragStart(Vector3 dragPosStart)
    {
        canDrag = !touchCamera.InputDonwOnUI(dragPosStart);
        if (!canDrag)
            return;

        cameraScrollVelocity = Vector2.Zero;
        targetPositionClamped = dragStartCamPos = touchCamera.GetCameraPos();
        isDragging = true;
    }

    public void OnDragUpdate(Vector3 dragPosStart, Vector3 dragPosCurrent, Vector3 correctionOffset)
    {
        if (canDrag && isDragging)
            targetPositionClamped = dragStartCamPos - GetDragVector(dragPosStart, dragPosCurrent + correctionOffset);
    }

    public void OnDragStop()
    {
        if (!canDrag || !isDragging)
            return;

        // The minus turns the camera's motion into the ground's, and UpdatePosition subtracts it
        // again: a camera velocity of 8 along x is stored as -4, and the camera coasts on at 4.
        cameraScrollVelocity = -CoastingShare * touchCamera.ProjectVector3(camVelocity);
        timeRealDragStop = Time.RealTime;
        isDragging = false;
    }

    public void UpdatePosition(float deltaTime)
    {
        var position = touchCamera.GetCameraPos();
        // With a follow factor of 10, a frame of 0.02 s closes a fifth of the remaining distance.
        if (isDragging)
            position = Vector3.Lerp(position, targetPositionClamped, Time.DeltaTime * touchCamera.CamFollowFactor);
        position -= touchCamera.UnprojectVector2(cameraScrollVelocity) * deltaTime;
        touchCamera.SetCameraPos(position);

        // While the clock is paused the last velocity stands.
        if (Time.DeltaTime > 0)
            camVelocity = (position - posLastFrame) / Time.DeltaTime;
        // Stored on paused frames too, so that a move made then does not count as speed once the
        // clock runs again.
        posLastFrame = position;
    }

    /// <summary>Brakes the coasting by one frame. False once it has stopped.</summary>
    public bool UpdateAutoScroll()
    {
        if (!(cameraScrollVelocity.SqrMagnitude > Maths.Epsilon))
            return false;

        var damps = touchCamera.AutoScrollDamps;
        int level = touchCamera.LodLevel;
        // A detail level without an entry in the list falls back to the general damping.
        float damp = level >= 0 && level < damps.Count ? damps[level] : touchCamera.AutoScrollDamp;
        // Braking grows from nothing at the release to full strength: a multiplier of 2 reaches it
        // after half a second.
        float ramp = Maths.Clamp01((Time.RealTime - timeRealDragStop) * touchCamera.DampFactorTimeMultiplier);
        float speed = cameraScrollVelocity.Magnitude;
        // The curve is read at 0 for the maximum speed or more, and close to 1 when the camera has
        // almost stopped. Without a curve the weight is 1.
        float weight = EvaluateAutoScrollDampCurve(Maths.Clamp01(1 - speed / touchCamera.AutoScrollVelocityMax));
        float reduction = ramp * damp * Time.DeltaTime * weight;

        // A speed too small to have a direction could never be braked.
        bool stops = Maths.Abs(reduction) >= speed || speed <= Maths.Tolerance;
        cameraScrollVelocity = stops ? Vector2.Zero : cameraScrollVelocity - cameraScrollVelocity.Normalized * reduction;
        return !stops;
    }

    /// <summary>
    /// Both points are cast from the camera's present pose, and the result is applied to the
    /// position at the drag's start, so the distance already followed is not added again.
    /// </summary>
    public Vector3 GetDragVector(Vector3 dragPosStart, Vector3 dragPosCurrent) => Ground(dragPosCurrent) - Ground(dragPosStart);

    public float EvaluateAutoScrollDampCurve(float t) => touchCamera.AutoScrollDampCurve is { Length: > 0 } curve ? curve.Evaluate(t) : 1;

    private Vector3 Ground(Vector3 screenPoint) => touchCamera.GetIntersectionPoint(touchCamera.ScreenPointToRay(screenPoint));
}
