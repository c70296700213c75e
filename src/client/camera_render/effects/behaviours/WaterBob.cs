using Kiln;

/// <summary>Rocks an object up and down, out of step with others of its kind.</summary>
[FixedName]
public sealed class WaterBob : Behaviour
{
    public float height = 0.1f;
    public float period = 1;

    [FixedName]
    private Vector3 initialPosition;
    [FixedName]
    private float offset;

    protected override void OnWake() => (initialPosition, offset) = (Transform.Position, 1 - 2 * Rng.Value);

    protected override void OnFixedStep() =>
        Transform.Position = initialPosition - Vector3.Up * (height * Maths.Sin((Time.ScaledTime + offset) * period));
}
