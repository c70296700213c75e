namespace Kiln.Navigation;

/// <summary>Walks its object over the navigation mesh to a destination. Agents do not avoid each other.</summary>
public sealed class NavMeshAgent : Behaviour
{
    public float Speed = 3.5f;
    public float Acceleration = 8;

    /// <summary>Degrees a second; 0 leaves the object's rotation alone.</summary>
    public float AngularSpeed = 360;

    public float StoppingDistance;

    /// <summary>The object's height above the mesh.</summary>
    public float BaseOffset;

    /// <summary>Stands still but keeps its path.</summary>
    public bool IsStopped;

    private float _speed;

    public Vector3 Destination { get; private set; }
    public Vector3 Velocity { get; private set; }

    /// <summary>What is left of the way: the first corner is where the agent stands.</summary>
    public NavMeshPath Path { get; } = new();

    public bool HasPath => Path.Points.Count > 1;

    public float RemainingDistance
    {
        get
        {
            float distance = 0;
            for (int i = 1; i < Path.Points.Count; i++)
                distance += Vector3.Distance(Path.Points[i - 1], Path.Points[i]);
            return distance;
        }
    }

    private Vector3 Foot => Transform.Position - Vector3.Up * BaseOffset;

    /// <summary>Heads for the walkable point nearest to the destination. False when the agent is not on a mesh.</summary>
    public bool SetDestination(Vector3 destination)
    {
        Path.Clear();
        if (!NavMesh.SamplePosition(destination, out var walkable, NavMesh.SnapDistance)
            && !NavMesh.SamplePosition(destination, out walkable, Maths.Infinity))
            return false;

        Destination = walkable;
        return NavMesh.CalculatePath(Foot, walkable, Path);
    }

    public void ResetPath() => Path.Clear();

    /// <summary>Puts the agent on the mesh at another place and drops its path.</summary>
    public bool Warp(Vector3 position)
    {
        if (!NavMesh.SamplePosition(position, out var walkable, NavMesh.SnapDistance))
            return false;

        Transform.Position = walkable + Vector3.Up * BaseOffset;
        Path.Clear();
        return true;
    }

    protected override void OnDisable()
    {
        Path.Clear();
        (Velocity, _speed) = (Vector3.Zero, 0);
    }

    protected override void OnFrame()
    {
        float deltaTime = Time.DeltaTime;
        if (!HasPath || IsStopped)
            (Velocity, _speed) = (Vector3.Zero, 0);
        else if (deltaTime > 0)
            Walk(deltaTime);
    }

    private void Walk(float deltaTime)
    {
        float left = Maths.Max(0, RemainingDistance - StoppingDistance);
        float brakingSpeed = Maths.Sqrt(2 * Acceleration * left);
        _speed = Maths.Min(Maths.MoveTowards(_speed, Speed, Acceleration * deltaTime), brakingSpeed);

        var from = Path.Points[0];
        var to = Advance(Maths.Min(_speed * deltaTime, left));
        Velocity = (to - from) / deltaTime;
        if (_speed * deltaTime >= left)
            Path.Points.RemoveRange(1, Path.Points.Count - 1);

        // Corners are only where the way turns, so between them the ground may rise and fall.
        if (NavMesh.SamplePosition(to with { y = Foot.y }, out var ground, NavMesh.SnapDistance) && HasPath)
            to.y = ground.y;
        Transform.Position = to + Vector3.Up * BaseOffset;

        var heading = Velocity with { y = 0 };
        if (AngularSpeed > 0 && heading != Vector3.Zero)
            Transform.Rotation = Quaternion.RotateTowards(Transform.Rotation, Quaternion.LookRotation(heading), AngularSpeed * deltaTime);
    }

    private Vector3 Advance(float distance)
    {
        var points = Path.Points;
        while (points.Count > 1 && Vector3.Distance(points[0], points[1]) is var leg && leg <= distance)
        {
            distance -= leg;
            points.RemoveAt(0);
        }

        if (points.Count > 1)
            points[0] = Vector3.MoveTowards(points[0], points[1], distance);
        return points[0];
    }
}
