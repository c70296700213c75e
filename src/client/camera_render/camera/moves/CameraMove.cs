/*
 * Animates the object's own transform frame by frame as a small state machine. A public call
 * records the start and end poses and passes a move type to Begin, which restarts the clock;
 * OnFrame then advances the time, and Pose turns the elapsed share into a position and rotation
 * through the curves. The callback of a replaced move is dropped without being run.
 * ResumeFromTargetView reuses the end position, rotations and forward direction left by
 * MoveToTarget, so that call has to come first, with no SetMoveToNpc in between to overwrite the
 * end position.
 */
using Kiln;

/// <summary>Moves its object up to a character, or forward and down to a target view and back. A new move replaces a running one.</summary>
public sealed class CameraMove : Behaviour
{
    private const float TargetViewAdvance = 6.2228956f;
    private const float ResumeHeight = 16;

    [Saved] private AnimationCurve m_curve_moveToNpc = AnimationCurve.Linear(0, 0, 1, 1);
    [Saved] private AnimationCurve m_curve_moveToNpcYOffset = AnimationCurve.Linear(0, 0, 1, 1);
    [Saved] private float TotalTime_MoveToNpc = 0.3f;
    [Saved] private AnimationCurve curve_MoveLine = AnimationCurve.Linear(0, 0, 1, 1);
    [Saved] private AnimationCurve curve_Rotation = AnimationCurve.Linear(0, 0, 1, 1);
    [Saved] private float m_dt_MoveTo = 0;
    [Saved] private float m_dt_Resume = 0;

    [FixedName]
    private MoveType m_moveType;
    [FixedName]
    private float m_deltaTime;
    private bool _hasStepped;
    [FixedName]
    private Vector3 m_startPos;
    [FixedName]
    private Vector3 m_endPos;
    [FixedName]
    private Vector3 m_npcPos;
    [FixedName]
    private Vector3 m_lastForward;
    [FixedName]
    private Quaternion m_startQua;
    [FixedName]
    private Quaternion m_endQua;
    [FixedName]
    private Action? m_callback;
    [FixedName]
    private Action? m_callback2;

    private enum MoveType
    {
        None,
        MoveToNpc,
        MoveToTarget,
        ResumeFromTarget,
    }

    private float Duration => m_moveType switch
    {
        MoveType.MoveToNpc => TotalTime_MoveToNpc,
        MoveType.MoveToTarget => m_dt_MoveTo,
        _ => m_dt_Resume,
    };

    /// <summary>Moves while looking at the character. The first callback runs after the end, the second at half time.</summary>
    public void SetMoveToNpc(Vector3 targetPos, Vector3 npcPos, Action? callback1, Action? callback2)
    {
        (m_startPos, m_endPos, m_npcPos) = (Transform.Position, targetPos, npcPos);
        // Begin leaves this field alone. If another kind of move takes over before half time, the
        // value stays unused until the next SetMoveToNpc replaces it.
        m_callback2 = callback2;
        Begin(MoveType.MoveToNpc, callback1);
    }

    public void MoveToTarget(float posY, float rotateX, Action? callback)
    {
        var angles = Transform.EulerAngles;
        m_lastForward = Transform.Forward;
        m_startPos = Transform.Position;
        // The advance follows the view direction but its height is replaced, so a steeper pitch
        // covers less ground: looking 60 degrees down, the horizontal part is about 6.22 * 0.5 =
        // 3.11.
        m_endPos = (m_startPos + m_lastForward * TargetViewAdvance) with { y = posY };
        m_startQua = Quaternion.Euler(angles);
        m_endQua = Quaternion.Euler(angles with { x = rotateX });
        Begin(MoveType.MoveToTarget, callback);
    }

    /// <summary>Runs the last <see cref="MoveToTarget"/> backwards.</summary>
    public void ResumeFromTargetView(Action? callback)
    {
        m_startPos = (Transform.Position - m_lastForward * TargetViewAdvance) with { y = ResumeHeight };
        Begin(MoveType.ResumeFromTarget, callback);
    }

    protected override void OnFrame()
    {
        if (m_moveType == MoveType.MoveToNpc && m_callback2 is { } halfTime && HasPassed(0.5f * Duration))
        {
            m_callback2 = null;
            halfTime();
        }

        if (m_moveType == MoveType.None)
            return;

        // The end is tested before time moves on, so the callback comes a frame after the last pose.
        if (HasPassed(Duration))
        {
            // Begin clears m_callback, so it is copied first. Resetting before the call lets the
            // callback start a new move that is not wiped afterwards.
            var callback = m_callback;
            Begin(MoveType.None, null);
            callback?.Invoke();
            return;
        }

        m_deltaTime += Time.DeltaTime;
        _hasStepped = true;
        Pose(Duration > 0 ? Maths.Clamp01(m_deltaTime / Duration) : 1);
    }

    private void Begin(MoveType moveType, Action? callback) =>
        (m_moveType, m_callback, m_deltaTime, _hasStepped) = (moveType, callback, 0, false);

    /// <summary>
    /// At least one step must have been taken, so a move of zero duration still shows its end pose
    /// and finishes a frame later. With a duration of 0.3 and frames of 0.2, the time goes 0.2,
    /// 0.4: the half-time callback runs on the second frame and the end callback on the third.
    /// </summary>
    private bool HasPassed(float time) => _hasStepped && (m_deltaTime > time || time <= 0);

    private void Pose(float progress)
    {
        if (m_moveType == MoveType.MoveToNpc)
        {
            float height = Maths.Lerp(m_startPos.y, m_endPos.y, m_curve_moveToNpcYOffset.Evaluate(progress));
            Transform.Position = Vector3.Lerp(m_startPos, m_endPos, m_curve_moveToNpc.Evaluate(progress)) with { y = height };
            Transform.LookAt(m_npcPos);
            return;
        }

        // The way back reads the same curves in reverse: a quarter of the way through, they are
        // evaluated at 0.75.
        if (m_moveType == MoveType.ResumeFromTarget)
            progress = 1 - progress;
        Transform.Rotation = Quaternion.Lerp(m_startQua, m_endQua, curve_Rotation.Evaluate(progress));
        Transform.Position = Vector3.Lerp(m_startPos, m_endPos, curve_MoveLine.Evaluate(progress));
    }
}
