using Kiln;
using Kiln.Crowds;

/// <summary>Makes crowd obstacles of the box colliders on and below its object. Their rotation is not used.</summary>
[FixedName]
public sealed class ObstacleCollect : Behaviour
{
    /// <summary>Whether the boxes keep agents in rather than out.</summary>
    public bool negative;

    public void Apply()
    {
        foreach (var box in GetComponentsInChildren<BoxCollider>())
        {
            var (centre, half) = (Planar.Of(box.Transform.Position), Planar.Of(Vector3.Scale(box.Transform.LossyScale, box.Size)) / 2);
            var mirrored = new Vector2(-half.x, half.y);
            Vector2[] corners = [centre + half, centre + mirrored, centre - half, centre - mirrored];
            if (negative)
                Array.Reverse(corners);

            CrowdSimulator.Instance.AddObstacle(corners);
        }

        CrowdSimulator.Instance.ProcessObstacles();
    }
}
