/*
 * Flies an object in two stages driven by flyState. StartFly resets the timers and enters Up,
 * where Rise lifts the object from its start by a curve; once upTime has passed, Track pulls it
 * towards the target's current position until the flight ends and the callback runs. The spin goes
 * on in every state, also before and after a flight.
 */
using Kiln;

/// <summary>A spinning object that rises, and then homes in on a moving target along a curve.</summary>
[FixedName]
public sealed class RandMove : Behaviour
{
    public AnimationCurve firstCurve = new();
    public AnimationCurve secondCurve = new();
    public Vector3 rotDir;
    public float rotSpeed;
    public float upTime = 1;
    public float moveHight = 1;
    public float speed = 1;
    public float closeDis = 0.1f;
    public float middleValue = 0.5f;
    public Vector3 controlPointOffset;

    [FixedName]
    private Vector3 startPos;
    [FixedName]
    private SceneObject? target;
    [FixedName]
    private Action? onComplete;
    [FixedName]
    private float deltaTime;
    [FixedName]
    private float deltaTime1;

    /// <summary>The stages of a flight.</summary>
    public enum FlyState { None, Up, Track }

    public FlyState flyState { get; private set; }

    public static Vector3 Bezier2(Vector3 startPos, Vector3 controlPos, Vector3 endPos, float t) =>
        FlightPath.Quadratic(startPos, controlPos, endPos, t);

    public static Vector3 Bezier3(Vector3 startPos, Vector3 controlPos1, Vector3 controlPos2, Vector3 endPos, float t) =>
        FlightPath.Cubic(startPos, controlPos1, controlPos2, endPos, t);

    public void StartFly(Vector3 startPos, SceneObject? target, Action? onComplete)
    {
        (this.startPos, this.target, this.onComplete) = (startPos, target, onComplete);
        (deltaTime, deltaTime1, flyState) = (0, 0, FlyState.Up);
        Transform.Position = startPos;
    }

    protected override void OnFrame()
    {
        if (flyState == FlyState.Up)
            Rise();
        else if (flyState == FlyState.Track)
            Track();

        Transform.Rotate(rotDir * (Time.DeltaTime * rotSpeed));
    }

    private void Rise()
    {
        deltaTime += Time.DeltaTime;
        // The curve is read at the elapsed share of upTime: 0.5 seconds of 2 reads it at 0.25.
        // With an upTime of zero the division is skipped, and tracking begins on the next frame.
        if (upTime > 0)
            Transform.Position = startPos + Vector3.Up * (firstCurve.Evaluate(deltaTime / upTime) * moveHight);

        if (deltaTime >= upTime)
            flyState = FlyState.Track;
    }

    private void Track()
    {
        deltaTime1 += Time.DeltaTime * speed;
        // Ends on time, on a missing target or on closeness, and the callback runs in all three
        // cases. The missing check must precede the distance, which reads the target.
        if (deltaTime1 >= 1 || target.IsMissing() || Vector3.Distance(Transform.Position, target.Transform.Position) < closeDis)
        {
            // Set before the callback, so that a callback which calls StartFly again keeps its new
            // state.
            flyState = FlyState.None;
            onComplete?.Invoke();
            return;
        }

        // The curve is rebuilt each frame from the present position, not from where tracking
        // began, so the steps build on each other and follow a moving target.
        var (here, there) = (Transform.Position, target.Transform.Position);
        Transform.Position = Bezier2(here, (here + there) * middleValue + controlPointOffset, there, secondCurve.Evaluate(deltaTime1));
    }
}
