using Kiln;

/// <summary>Spins an object by a fixed step each frame.</summary>
[FixedName]
public sealed class ObjectRandRotation : Behaviour
{
    public float axisX = 1;
    public float axisY = 1;
    public float axisZ = 1;
    public float speed = 1;

    // Templates are tuned to this: axisY drives the x angle and axisX the y angle.
    protected override void OnFrame() => Transform.Rotate(speed * axisY, speed * axisX, speed * axisZ, Space.World);
}
