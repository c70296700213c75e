namespace Kiln.Crowds;

/// <summary>A disc that moves on the ground plane and keeps clear of others. Vectors are world x and z.</summary>
public sealed record CrowdAgent
{
    public Vector2 Position { get; set; }

    public Vector2 Velocity { get; set; }

    /// <summary>How it would move if nothing were in the way.</summary>
    public Vector2 PreferredVelocity { get; set; }

    public float Radius { get; set; } = 0.5f;

    public float MaxSpeed { get; set; } = 2;

    /// <summary>Agents farther than this, and all but the nearest <see cref="MaxNeighbors"/>, are not avoided.</summary>
    public float NeighborDistance { get; set; } = 5;

    public int MaxNeighbors { get; set; } = 10;

    /// <summary>For how many seconds a chosen velocity must be safe from other agents.</summary>
    public float TimeHorizon { get; set; } = 2;

    public float ObstacleTimeHorizon { get; set; } = 2;

    internal int Slot { get; set; }

    internal Vector2 NextVelocity { get; set; }

    internal bool IsPlaced => float.IsFinite(Position.x) && float.IsFinite(Position.y);
}
