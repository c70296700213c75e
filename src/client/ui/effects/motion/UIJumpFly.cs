/*
 * Plays a jump animation and then moves the icon along a curved path. DoFly stores the target and
 * callback and sets only the animator's trigger; the flight itself starts when DoJump is called,
 * and reads what was stored. Enabling or disabling the object turns the animator back on for the
 * next use.
 */
using Kiln;
using Kiln.Tweening;

/// <summary>An icon that plays a jump to the left or the right, and flies to a target when the jump's clip calls for it.</summary>
[FixedName]
public sealed class UIJumpFly : Behaviour
{
    public AnimationCurve firstCurve = new();
    public Vector3 controlPointOffset;
    public float middlePos = 0.5f;
    public float moveTime;
    public Vector3 targetPos;
    public double delayTime;

    /// <summary>For testing: jumps to the right once.</summary>
    public bool isRun;

    public bool isFinish;

    [FixedName]
    private Action? onComplete;

    [FixedName]
    private Animator? anim => GetComponent<Animator>();

    public void DoFly(Vector3 targetPos, Action? onComplete, bool isLeft)
    {
        (this.targetPos, this.onComplete) = (targetPos, onComplete);
        anim?.SetTrigger(isLeft ? "left" : "right");
    }

    public void DoFlyNew(Vector3 targetPos, Action? onComplete, bool isLeft, double delayTime)
    {
        // The delay stays stored, so a later plain DoFly uses it too.
        this.delayTime = delayTime;
        DoFly(targetPos, onComplete, isLeft);
    }

    public void DoJump()
    {
        // The animator stays off after the flight, until the object is next disabled or enabled.
        anim?.Enabled = false;
        // The path starts from where the icon is at this call, not where it was at DoFly. The
        // callback field is read only on completion, so a DoFly during the flight replaces what
        // will run.
        Tweens.Sequence()
            .Append(Transform.TweenFlight(Transform.Position, targetPos, middlePos, controlPointOffset, moveTime))
            .SetEase(firstCurve)
            .SetDelay((float)delayTime)
            .SetLink(SceneObject)
            .OnComplete(() => onComplete?.Invoke());
    }

    protected override void OnEnable() => GetReadyToJump();

    protected override void OnDisable() => GetReadyToJump();

    protected override void OnFrame()
    {
        if (isRun)
            anim?.SetTrigger("right");

        isRun = false;
    }

    private void GetReadyToJump()
    {
        anim?.Enabled = true;
        isFinish = false;
    }
}
