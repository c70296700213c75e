using System.Runtime.InteropServices;

namespace Kiln.Crowds;

/// <summary>Moves many agents at once without overlap, by optimal reciprocal collision avoidance. There is one to a run.</summary>
public sealed class CrowdSimulator
{
    private const float BlockedProgress = 0.75f;

    private readonly Dictionary<int, CrowdAgent> _byNumber = [];
    private readonly List<CrowdAgent> _agents = [];
    private readonly AgentGrid _grid = new();
    private readonly ObstacleEdges _obstacles = new();
    private readonly List<HalfPlane> _limits = [];
    private int _nextNumber;

    private CrowdSimulator()
    {
    }

    /// <summary>The run's simulator: a run starts with none of the last one's agents, obstacles or defaults.</summary>
    public static CrowdSimulator Instance => Engine.Module<Holder>().Simulator;

    /// <summary>What new agents are copied from.</summary>
    public CrowdAgent Defaults { get; set; } = new();

    public int AgentCount => _agents.Count;

    /// <summary>Removes every agent and obstacle. Their numbers are not used again.</summary>
    public void Clear()
    {
        _byNumber.Clear();
        _agents.Clear();
        _obstacles.Clear();
    }

    /// <returns>The agent's number.</returns>
    public int AddAgent(Vector2 position)
    {
        var agent = Defaults with { Position = position, Slot = _agents.Count };
        _agents.Add(agent);
        _byNumber[_nextNumber] = agent;
        return _nextNumber++;
    }

    public CrowdAgent? FindAgent(int number) => _byNumber.GetValueOrDefault(number);

    public void DeleteAgent(int number)
    {
        if (!_byNumber.Remove(number, out var agent))
            return;

        (_agents[agent.Slot] = _agents[^1]).Slot = agent.Slot;
        _agents.RemoveAt(_agents.Count - 1);
    }

    /// <summary>A counter-clockwise polygon keeps agents out, a clockwise one keeps them in. It counts once processed.</summary>
    public void AddObstacle(ReadOnlySpan<Vector2> corners) => _obstacles.Add(corners);

    public void ProcessObstacles() => _obstacles.Index();

    public void Step(float seconds)
    {
        if (!(seconds > 0))
            return;

        _grid.Fill(_agents);
        foreach (var agent in _agents)
            agent.NextVelocity = agent.IsPlaced ? ChooseVelocity(agent, seconds) : Vector2.Zero;

        foreach (var agent in _agents)
        {
            agent.Velocity = agent.NextVelocity;
            agent.Position += agent.Velocity * seconds;
        }
    }

    private Vector2 ChooseVelocity(CrowdAgent agent, float seconds)
    {
        _limits.Clear();
        _obstacles.AddLimits(agent, seconds, _limits);
        var neighbours = _grid.NearestTo(agent);

        // In a crush the look-ahead limits have to give way. These never do: each of a pair may use half the gap between them.
        foreach (var (squaredDistance, other) in neighbours)
        {
            var allowed = MathF.Max(MathF.Sqrt(squaredDistance) - agent.Radius - other.Radius, 0) / 2 / seconds;
            if (allowed < agent.MaxSpeed)
                _limits.Add(new HalfPlane((agent.Position - other.Position).Normalized, -allowed));
        }

        var firm = _limits.Count;
        foreach (var (_, other) in neighbours)
            _limits.Add(LimitFrom(other, agent, seconds));

        var limits = CollectionsMarshal.AsSpan(_limits);
        var preferred = Vector2.ClampMagnitude(agent.PreferredVelocity, agent.MaxSpeed);
        var velocity = VelocitySolver.Solve(limits, firm, preferred, agent.MaxSpeed);
        var progress = Vector2.Dot(velocity, preferred) / preferred.SqrMagnitude;
        if (neighbours.IsEmpty || !(progress < BlockedProgress))
            return velocity;

        // Crowds that meet head-on would stand for ever. Whoever is held up bears right, and the jam becomes a roundabout.
        var bearing = Vector2.Lerp(new Vector2(preferred.y, -preferred.x), preferred, progress / BlockedProgress);
        return VelocitySolver.Solve(limits, firm, bearing, agent.MaxSpeed);
    }

    /// <summary>The velocities with which an agent does its half of avoiding another.</summary>
    private static HalfPlane LimitFrom(CrowdAgent other, CrowdAgent agent, float seconds)
    {
        var offset = other.Position - agent.Position;
        var closing = agent.Velocity - other.Velocity;
        var reach = agent.Radius + other.Radius;
        var legSquared = offset.SqrMagnitude - reach * reach;

        // The closing velocities that lead to contact form a cone, cut off by a disc. Agents that overlap part within one step.
        var horizon = legSquared > 0 ? MathF.Max(agent.TimeHorizon, seconds) : seconds;
        var fromDisc = closing - offset / horizon;
        var along = Vector2.Dot(fromDisc, offset);
        if (legSquared <= 0 || (along < 0 && along * along > reach * reach * fromDisc.SqrMagnitude))
        {
            var outward = fromDisc.SqrMagnitude > 1e-10f ? fromDisc.Normalized : agent.Slot < other.Slot ? Vector2.Left : Vector2.Right;
            return HalfOfEscape(outward, reach / horizon - fromDisc.Magnitude);
        }

        var across = new Vector2(-offset.y, offset.x);
        var side = Vector2.Dot(across, fromDisc) > 0 ? 1 : -1;
        var legNormal = (across * (side * MathF.Sqrt(legSquared)) - offset * reach) / offset.SqrMagnitude;
        return HalfOfEscape(legNormal, -Vector2.Dot(closing, legNormal));

        HalfPlane HalfOfEscape(Vector2 normal, float depth) => new(normal, Vector2.Dot(agent.Velocity, normal) + depth / 2);
    }

    private sealed class Holder : EngineModule
    {
        public CrowdSimulator Simulator { get; } = new();
    }
}
