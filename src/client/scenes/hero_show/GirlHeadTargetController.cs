using Kiln;

/// <summary>Has a character look at the viewer, and narrows her eyes' sideways range while she is turned away.</summary>
[FixedName]
public sealed class GirlHeadTargetController : Behaviour
{
    public LookTargetController? targetControl;
    public EyeAndHeadAnimator? animator;
    public Gearloft.TouchInputController? touchInputControll;

    /// <summary>The yaw, in degrees, above which she counts as turned away.</summary>
    public int maxX = 60;

    /// <summary>Degrees a second.</summary>
    public float speed = 25;

    public float minaAdHoriz = 15;
    public float minAddTowards = 5;

    [NotSaved] public float addHoriz;
    [NotSaved] public float addTowards;
    [NotSaved] public float maxAdHorize;
    [NotSaved] public float maxAddTowards;
    [NotSaved] public UpdateStatus upateStatus = UpdateStatus.None;

    /// <summary>Whether the range is widening or narrowing.</summary>
    public enum UpdateStatus { Up, Down, None }

    protected override void OnStart()
    {
        targetControl.OrNull()?.LookAtPlayer(duration: -1, transition: 0.075f);
        addHoriz = maxAdHorize = animator?.MaxEyeHorizontalAngle ?? 0;
        addTowards = maxAddTowards = animator?.MaxEyeAngleTowardsNose ?? 0;
    }

    protected override void OnFrame()
    {
        var yaw = Transform.LocalEulerAngles.y;
        var isTurnedAway = yaw > maxX && yaw < 180;
        upateStatus = isTurnedAway ? UpdateStatus.Down : UpdateStatus.Up;

        // The two move together until both have arrived, so one may pass its own limit.
        var hasArrived = isTurnedAway
            ? addHoriz <= minaAdHoriz && addTowards <= minAddTowards
            : addHoriz >= maxAdHorize && addTowards >= maxAddTowards;
        var step = hasArrived ? 0 : Time.DeltaTime * (isTurnedAway ? -speed : speed);
        (addHoriz, addTowards) = (addHoriz + step, addTowards + step);
        if (animator.Exists())
            (animator.MaxEyeAngleTowardsNose, animator.MaxEyeHorizontalAngle) = (addTowards, addHoriz);
    }
}
