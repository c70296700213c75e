using Kiln;

/// <summary>Spins a march model's wheels. They share one angle, which moves on once for each of them.</summary>
[FixedName]
public sealed class WorldTroopRotation : Behaviour
{
    public SceneObject[] wheels = [];
    public bool isRun = true;

    /// <summary>Degrees a second.</summary>
    public float speed = 10;

    [FixedName]
    private float startRot;

    protected override void OnFrame()
    {
        if (!isRun)
            return;

        foreach (var wheel in wheels)
        {
            startRot += Time.DeltaTime * speed;
            wheel.OrNull()?.Transform.LocalEulerAngles = new Vector3(startRot, 0, 0);
        }
    }
}
