using Gearloft.CameraState;
using Kiln;

namespace Gearloft;

// The moves that scripts start. In all of them a negative zoom means the current one.
public sealed partial class Swivelcam
{
    // A script that answers every completion with a new move must not hold the camera for ever.
    private const int MaxChainedMoves = 16;

    private CameraStateMoveTo MoveToState => (CameraStateMoveTo)GetState(State.MoveTo);
    private CameraStateFocus FocusState => (CameraStateFocus)GetState(State.Focus);

    /// <summary>Ends a drag, a move or a follow; a focus stays.</summary>
    public void StopMove()
    {
        if (CurrentState is State.FreeLook or State.MoveTo or State.Follow)
            SetState(State.Idle);
    }

    /// <summary>Brings the target under the centre of the screen at once.</summary>
    public void LookAt(Vector3 target) => Transform.Position += AdjustTarget(target) - GetCameraTargetPos();

    /// <summary>The callback also runs when the move is interrupted.</summary>
    public void AutoZoom(float zoom, float time, Action? onComplete = null)
    {
        if (Maths.Approximately(zoom, CamZoom))
        {
            onComplete?.Invoke();
            return;
        }

        LeaveRunningMove();
        MoveToState.Prepare(CameraStateMoveTo.MoveType.ZoomOnly, Vector3.Zero, ZoomOrCurrent(zoom), time, onComplete);
        SetState(State.MoveTo);
    }

    /// <summary>The callback also runs when the move is interrupted.</summary>
    public void AutoLookat(Vector3 target, float zoom, float time, Action? onCompete = null)
    {
        if (IsAlreadyAt(target, zoom))
        {
            onCompete?.Invoke();
            return;
        }

        LeaveRunningMove();
        MoveToState.Prepare(CameraStateMoveTo.MoveType.MoveAndZoom, AdjustTarget(target), ZoomOrCurrent(zoom), time, onCompete);
        SetState(State.MoveTo);
    }

    /// <summary>Moves in on a point at the pitch <paramref name="rotation"/> and stays. The callback runs only on arrival.</summary>
    public void AutoFocus(
        Vector3 target, float zoom, float time, float rotation, bool focusToCenter, bool lockView,
        AnimationCurve? curve = null, Action? onCompete = null)
    {
        if (IsAlreadyAt(target, zoom))
        {
            onCompete?.Invoke();
            return;
        }

        LeaveRunningMove();
        SetState(State.Idle);
        FocusState.Request = new FocusRequest(AdjustTarget(target), ZoomOrCurrent(zoom), time, rotation, focusToCenter, curve);
        FocusState.LockView = lockView;
        FocusState.OnComplete = onCompete;
        SetState(State.Focus);
    }

    /// <summary>Returns from a focus to the scene's start height and pitch.</summary>
    public void QuitFocus(float time)
    {
        if (CurrentState != State.Focus)
            return;

        var focus = FocusState.Request;
        var target = FocusState.LockView && !focus.ToCenter ? focus.Target : GetCameraTargetPos();
        ((CameraStateQuitFocus)GetState(State.QuitFocus)).Prepare(target, time, focus.ToCenter);
        SetState(State.QuitFocus);
    }

    /// <summary>Approaches an object over that time and then keeps it in the centre; without an object it stops following.</summary>
    public void Follow(SceneObject? go, float time)
    {
        var follow = (CameraStateFollow)GetState(State.Follow);
        bool sameLeader = go.Exists() && go == follow.Leader;
        follow.Prepare(go, sameLeader ? CameraStateFollow.NoApproach : time);
        if (CurrentState != State.Follow)
        {
            if (go.Exists())
                SetState(State.Follow);
        }
        else if (go.IsMissing())
        {
            SetState(State.Idle);
        }
        else if (!sameLeader)
        {
            follow.Reset();
        }
    }

    /// <summary>Blends between perspective and orthographic, through the <see cref="ViewChange"/> on the same object.</summary>
    public void ChangeViewMode(Action? callback = null)
    {
        var viewChange = GetComponent<ViewChange>() ?? throw new InvalidOperationException($"'{Name}' has no {nameof(ViewChange)}.");
        viewChange.ChangeProjection = true;
        viewChange.onComplete = callback;
    }

    private bool IsAlreadyAt(Vector3 target, float zoom) => target == GetCameraTargetPos() && Maths.Approximately(zoom, CamZoom);

    private float ZoomOrCurrent(float zoom) => zoom < 0 ? CamZoom : zoom;

    private void LeaveRunningMove()
    {
        for (int moves = 1; CurrentState == State.MoveTo; moves++)
        {
            if (moves == MaxChainedMoves)
                MoveToState.DropCallback();
            SetState(State.Idle);
        }
    }
}
