/*
 * Swings the frame's x and y scale between its starting size and that size plus addvalue.
 */
using Kiln;

/// <summary>Makes a selection frame pulse.</summary>
[FixedName]
public sealed class KuangMove : Behaviour
{
    public float speed = 0.5f;

    /// <summary>How much the frame grows.</summary>
    public float addvalue;

    [FixedName]
    private Vector3 currentscale;

    protected override void OnStart() => currentscale = Transform.LocalScale;

    protected override void OnFrame()
    {
        // At speed 0.5, an addvalue of 0.2 is reached in 0.4 seconds.
        var growth = addvalue == 0 ? 0 : Maths.PingPong(Time.ScaledTime * speed, addvalue);
        Transform.LocalScale = currentscale + new Vector3(growth, growth, 0);
    }
}
