using Kiln;

/// <summary>Walks its object along way points, in the fixed step.</summary>
[FixedName]
public sealed class ObjectPatrol : Behaviour
{
    private const int Loop = 0;
    private const int BackAndForth = 1;
    private const int OneWay = 2;

    /// <summary>The way points, in world space.</summary>
    public Vector3[] line_array = [];

    public float speed;

    /// <summary>0 loops, 1 goes back and forth, 2 stops at the last point.</summary>
    public int move_method;

    /// <summary>The squared distance at which a point is reached.</summary>
    public float point_distance;

    public float point_waittime;
    public int index;

    /// <summary>Whether the points are walked forwards.</summary>
    public bool set = true;

    public bool isRun;

    protected override void OnStart() => index = 0;

    protected override void OnFixedStep()
    {
        if (!isRun || line_array is not { Length: > 0 } points || move_method is not (Loop or BackAndForth or OneWay))
            return;

        var last = points.Length - 1;
        index = Math.Clamp(index, 0, last);
        var hasArrived = (points[index] - Transform.Position).SqrMagnitude <= point_distance;
        if (move_method == OneWay && index == last && hasArrived)
            return;

        if (move_method == BackAndForth && index == (set ? last : 0))
            set = !set;

        if (hasArrived)
            index = set ? (index + 1) % points.Length : index > 0 ? index - 1 : move_method == Loop ? last : 0;

        Transform.LookAt(points[index]);
        Transform.Translate(Vector3.Forward * (speed * Time.DeltaTime));
    }
}
