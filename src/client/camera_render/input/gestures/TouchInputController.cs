/*
 * Tells clicks, drags and pinches apart by comparing this frame's touches with what was remembered
 * from the last one. OnUpdate is meant to run once a frame: a pinch gets the touches first, and
 * without one the press, drag and click steps follow in that order. RememberFrame then stores the
 * state for the next call, so the steps before it still see the old values. Listeners are called
 * through Raise, and the pinch and drag steps share the flags that stop a gesture from also
 * counting as a click.
 */
using Kiln;

namespace Gearloft;

/// <summary>Turns raw touches into clicks, drags and pinches. Positions are pixels from the bottom left of the screen.</summary>
[FixedName]
public sealed partial class TouchInputController
{
    /// <summary>
    /// In seconds. A press held longer is reported as a long tap, and OnLongTapProgress reaches 1
    /// at this moment.
    /// </summary>
    [FixedName]
    private const float clickDurationThreshold = 1;
    [FixedName]
    private const float doubleclickDurationThreshold = 0.5f;
    /// <summary>
    /// In pixels between two frames.
    /// </summary>
    [FixedName]
    private const float dragFingerChangeThreshold = 400;
    [FixedName]
    private const int momentumSamplesCount = 5;
    /// <summary>
    /// Per second, so the correction is complete after 0.1 seconds of dragging.
    /// </summary>
    private const float CorrectionFadeRate = 10;

    public bool enabled = true;

    [FixedName]
    private float dragStartDistanceThresholdRelative = 0.02f;
    [FixedName]
    private float dragDurationThreshold = 0.01f;
    [FixedName]
    private float lastFingerDownTimeReal;
    [FixedName]
    private float lastClickTimeReal;
    [FixedName]
    private float timeSinceDragStart;
    [FixedName]
    private Vector3 lastFinger0DownPos;
    /// <summary>
    /// Holds the place of the press until a drag begins, and from then on the start of the drag.
    /// </summary>
    [FixedName]
    private Vector3 dragStartPos;
    /// <summary>
    /// The way from the press to the point where the drag was recognised, in pixels.
    /// </summary>
    [FixedName]
    private Vector3 dragStartOffset;
    [FixedName]
    private Vector3 lastDragPos;
    /// <summary>
    /// Set when OnFingerDown is raised, so that OnFingerUp is raised only for a press that was
    /// announced.
    /// </summary>
    [FixedName]
    private bool isFingerDown;
    [FixedName]
    private bool isDragging;
    [FixedName]
    private bool isPinching;
    /// <summary>
    /// Set by a drag or pinch and kept until all fingers are up, so that lifting them does not
    /// click.
    /// </summary>
    [FixedName]
    private bool isClickPrevented;
    [FixedName]
    private bool wasFingerDownLastFrame;
    [FixedName]
    private bool wasDraggingLastFrame;
    [FixedName]
    private bool wasPinchingLastFrame;

    public delegate void InputDragStartDelegate(Vector3 pos, bool isLongTap);

    public delegate void DragUpdateDelegate(Vector3 dragPosStart, Vector3 dragPosCurrent, Vector3 correctionOffset);

    /// <summary>
    /// The momentum is the average movement per frame in pixels, not a speed per second.
    /// </summary>
    public delegate void DragStopDelegate(Vector3 dragStopPos, Vector3 dragFinalMomentum);

    public delegate void PinchStartDelegate(Vector3 pinchCenter, float pinchDistance);

    public delegate void PinchUpdateExtendedDelegate(PinchUpdateData pinchUpdateData);

    public delegate void InputClickDelegate(Vector3 clickPosition, bool isDoubleClick, bool isLongTap);

    public event InputDragStartDelegate? OnDragStart;
    public event Action<Vector3>? OnFingerDown;
    public event Action? OnFingerUp;
    public event DragUpdateDelegate? OnDragUpdate;
    public event DragStopDelegate? OnDragStop;
    public event PinchStartDelegate? OnPinchStart;

    /// <summary>The centre, the relative distance now, and that at the start.</summary>
    public event Action<Vector3, float, float>? OnPinchUpdate;

    public event PinchUpdateExtendedDelegate? OnPinchUpdateExtended;
    public event Action? OnPinchStop;

    /// <summary>From 0 to 1, while a finger is held without dragging.</summary>
    public event Action<float>? OnLongTapProgress;

    public event InputClickDelegate? OnInputClick;

    /// <summary>While set, the current touches make no gestures. It clears when all fingers are up.</summary>
    public bool IsInputOnLockedArea { get; set; }

    public bool LongTapStartsDrag => false;

    /// <summary>The finger's movements in the last few frames of the drag.</summary>
    public List<Vector3> DragFinalMomentumVector { get; set => field = value ?? []; } = [];

    private static bool FingerIsDown => TouchWrapper.IsFingerDown;
    /// <summary>
    /// Needs at least one touch, so callers check that a finger is down first.
    /// </summary>
    private static Vector3 Touch0 => Input.GetTouch(0).Position;

    public void OnUpdate()
    {
        if (!enabled)
            return;

        // The lock lasts only as long as a finger stays down.
        IsInputOnLockedArea &= FingerIsDown;
        bool dragTookOverFromPinch = false;
        if (!IsInputOnLockedArea && !TrackPinch())
        {
            // The pinch ended in this frame and a finger is left: it starts a drag at once,
            // without the thresholds of a fresh press.
            dragTookOverFromPinch = wasPinchingLastFrame && FingerIsDown;
            if (dragTookOverFromPinch)
                BeginDragAt(Touch0, isLongTap: false);
            else if (!wasPinchingLastFrame && wasFingerDownLastFrame && FingerIsDown && !isDragging)
                TrackPress();

            // The drag step comes before the click step, and wasDraggingLastFrame still stops a
            // click in the frame where a drag ends.
            TrackDrag();
            TrackClick();
        }

        // In the takeover frame the remembered position may belong to the finger that was lifted,
        // and the difference would be a false jump.
        if (isDragging && FingerIsDown && !dragTookOverFromPinch)
            SampleMomentum();
        RememberFrame();
    }

    public void ClearDelegate()
    {
        (OnFingerDown, OnFingerUp, OnLongTapProgress, OnInputClick) = (null, null, null, null);
        (OnDragStart, OnDragUpdate, OnDragStop) = (null, null, null);
        (OnPinchStart, OnPinchUpdate, OnPinchUpdateExtended, OnPinchStop) = (null, null, null, null);
    }

    /// <summary>How far, as a share of the screen, and after how many seconds a press becomes a drag.</summary>
    public void SetDragThresholdValue(float thresholdRelative, float durationThreshold) =>
        (dragStartDistanceThresholdRelative, dragDurationThreshold) = (thresholdRelative, durationThreshold);

    /// <summary>Ends a running drag and starts another where the finger now is.</summary>
    public void RestartDrag()
    {
        if (!isDragging)
            return;

        // isDragging stays set while a finger is down, so the next frame carries on with the new
        // drag.
        DragStop(lastFinger0DownPos);
        if (!FingerIsDown)
            return;

        (dragStartOffset, dragStartPos) = (Vector3.Zero, Touch0);
        DragStart(dragStartPos, isLongTap: false);
    }

    /// <summary>For the pointer-down trigger of a UI area that must not move the camera.</summary>
    public void OnEventTriggerPointerDown([Ignored] SceneObject? go) => IsInputOnLockedArea = true;

    public void OnEventTriggerPointerDown([Ignored] Kiln.UI.BaseEventData? baseEventData) => IsInputOnLockedArea = true;

    /// <summary>A handler's error is logged; let through, it would leave the gesture half made, to be raised again every frame.</summary>
    private static void Raise<THandler, TArgs>(THandler? handlers, TArgs args, Action<THandler, TArgs> call) where THandler : Delegate
    {
        // Handlers are called one at a time, so that one that throws does not keep the rest from
        // being called. With no handlers the loop does nothing.
        foreach (var handler in Delegate.EnumerateInvocationList(handlers))
        {
            try
            {
                call(handler, args);
            }
            catch (Exception exception)
            {
                EngineLog.Exception(exception);
            }
        }
    }

    /// <summary>
    /// On a screen of 2000 by 1000 pixels, a movement of (40, 20) becomes (0.02, 0.02), with a
    /// length of about 0.028.
    /// </summary>
    private static Vector3 GetTouchPositionRelative(Vector3 p) => new(p.x / Screen.Width, p.y / Screen.Height, p.z);

    private static float GetRelativeDistance(Vector3 a, Vector3 b) => GetTouchPositionRelative(a - b).Magnitude;

    private void TrackPress()
    {
        float held = Time.RealTime - lastFingerDownTimeReal;
        Raise(OnLongTapProgress, Maths.Clamp01(held / clickDurationThreshold), static (handler, progress) => handler(progress));
        // Both thresholds must be reached: a quick flick waits for the time, and a still finger
        // waits for the distance.
        if (GetRelativeDistance(Touch0, dragStartPos) < dragStartDistanceThresholdRelative || held < dragDurationThreshold)
            return;

        // Must come before BeginDragAt, which overwrites dragStartPos. A press at x 100 last seen
        // at x 130 gives an offset of 30, and the drag starts at 130.
        dragStartOffset = lastFinger0DownPos - dragStartPos;
        BeginDragAt(lastFinger0DownPos, held > clickDurationThreshold);
    }

    private void BeginDragAt(Vector3 pos, bool isLongTap)
    {
        // Setting lastDragPos too gives the finger-change test in TrackDrag a baseline from this
        // drag rather than an earlier one.
        dragStartPos = lastDragPos = pos;
        isDragging = true;
        DragStart(pos, isLongTap);
    }

    private void TrackDrag()
    {
        if (!isDragging)
            return;

        if (!FingerIsDown)
        {
            EndDrag();
            return;
        }

        // No finger moves this far in a frame: another one has become the first touch.
        if (Vector3.Distance(Touch0, lastDragPos) > dragFingerChangeThreshold)
        {
            // The old drag ends where its finger was last seen, and a new one starts under the
            // other finger, so the listeners do not get the gap as movement.
            DragStop(lastFinger0DownPos);
            dragStartPos = Touch0;
            DragStart(dragStartPos, isLongTap: false);
        }

        DragUpdate(Touch0);
    }

    private void EndDrag()
    {
        // Cleared before the event, so a handler that calls RestartDrag finds no drag to restart.
        isDragging = false;
        DragStop(lastFinger0DownPos);
    }

    private void TrackClick()
    {
        // Only the frame in which the finger goes down or up gets past this test.
        if (isDragging || wasDraggingLastFrame || wasPinchingLastFrame || isClickPrevented || FingerIsDown == wasFingerDownLastFrame)
            return;

        float now = Time.RealTime;
        if (FingerIsDown)
        {
            (lastFingerDownTimeReal, dragStartPos, isFingerDown) = (now, Touch0, true);
            Raise(OnFingerDown, TouchWrapper.AverageTouchPos, static (handler, pos) => handler(pos));
            return;
        }

        // Measured from release to release. Releases at 1.0, 1.3 and 1.6 seconds report a single,
        // a double and again a double click; the first is not held back to wait for a second.
        bool isDoubleClick = now - lastClickTimeReal < doubleclickDurationThreshold;
        // There may be no touch left to read on release, so the last remembered position is used.
        var click = (pos: lastFinger0DownPos, isDoubleClick, isLongTap: now - lastFingerDownTimeReal > clickDurationThreshold);
        Raise(OnInputClick, click, static (handler, args) => handler(args.pos, args.isDoubleClick, args.isLongTap));
        lastClickTimeReal = now;
    }

    private void SampleMomentum()
    {
        // The remembered position is still that of the last frame, because RememberFrame runs
        // afterwards.
        DragFinalMomentumVector.Add(Touch0 - lastFinger0DownPos);
        // Dropping the oldest sample keeps the average to the latest movement, so a finger that
        // rests before lifting gives little momentum.
        if (DragFinalMomentumVector.Count > momentumSamplesCount)
            DragFinalMomentumVector.RemoveAt(0);
    }

    private void RememberFrame()
    {
        // While locked the old value stays. A press that was locked from its start is thus never
        // seen as down, and its release makes no click.
        if (!IsInputOnLockedArea)
            wasFingerDownLastFrame = FingerIsDown;
        if (wasFingerDownLastFrame && FingerIsDown)
            lastFinger0DownPos = Touch0;
        if (isDragging && FingerIsDown)
            lastDragPos = Touch0;
        (wasDraggingLastFrame, wasPinchingLastFrame) = (isDragging, isPinching);
        if (FingerIsDown)
            return;

        isClickPrevented = false;
        // This does not depend on the gesture, so a drag or pinch that began with an announced
        // press also ends in OnFingerUp.
        if (isFingerDown)
        {
            isFingerDown = false;
            Raise(OnFingerUp, 0, static (handler, _) => handler());
        }
    }

    private void DragStart(Vector3 pos, bool isLongTap)
    {
        Raise(OnDragStart, (pos, isLongTap), static (handler, args) => handler(args.pos, args.isLongTap));
        isClickPrevented = true;
        timeSinceDragStart = 0;
        // Samples from before this start must not count towards the new drag's momentum.
        DragFinalMomentumVector.Clear();
    }

    private void DragUpdate(Vector3 pos)
    {
        if (OnDragUpdate is null)
            return;

        // The movement made before the drag was recognised fades in, rather than making the view jump.
        timeSinceDragStart += Time.DeltaTime;
        // After 0.05 seconds half of the offset is applied, and from 0.1 seconds on all of it.
        var correction = dragStartOffset * Maths.Clamp01(CorrectionFadeRate * timeSinceDragStart);
        Raise(
            OnDragUpdate, (dragStartPos, pos, correction), static (handler, args) => handler(args.dragStartPos, args.pos, args.correction));
    }

    private void DragStop(Vector3 pos)
    {
        var sum = Vector3.Zero;
        foreach (var sample in DragFinalMomentumVector)
            sum += sample;
        // Samples of 10, 20 and 30 pixels give 20. The lower bound of 1 makes the momentum zero
        // when the drag has no samples.
        var momentum = sum / Math.Max(1, DragFinalMomentumVector.Count);
        Raise(OnDragStop, (pos, momentum), static (handler, args) => handler(args.pos, args.momentum));
        DragFinalMomentumVector.Clear();
    }
}
