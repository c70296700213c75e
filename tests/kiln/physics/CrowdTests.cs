/*
 * Runs the crowd simulator in small time steps and checks where its agents end up. The simulator
 * is one shared instance, so the constructor empties it and sets the agent defaults before each
 * test. A test adds obstacles and processes them before the first step, adds agents by position,
 * and looks each up by its number to steer it through its preferred velocity.
 */
using Kiln.Crowds;

namespace Kiln.Tests;

public sealed class CrowdTests
{
    /// <summary>
    /// Listed counterclockwise, which makes it an obstacle to agents outside; reversed, it becomes
    /// a room that holds them in.
    /// </summary>
    private static readonly Vector2[] Square = [new(3, 3), new(-3, 3), new(-3, -3), new(3, -3)];

    private readonly CrowdSimulator _crowd = CrowdSimulator.Instance;

    public CrowdTests()
    {
        _crowd.Clear();
        _crowd.Defaults = new CrowdAgent { Radius = 0.5f, MaxSpeed = 2, NeighborDistance = 8, TimeHorizon = 3, ObstacleTimeHorizon = 1 };
    }

    [Fact]
    public void Two_hundred_agents_cross_a_circle_without_overlapping_or_entering_an_obstacle()
    {
        Rng.Seed(1);
        _crowd.AddObstacle([new(21, 1), new(19, 1), new(20, -1)]);
        _crowd.ProcessObstacles();
        // The walkers start on a circle of radius 60, about 1.9 apart, and each heads for the
        // opposite point, so their straight ways meet in the middle.
        var walkers = Enumerable.Range(0, 200)
            .Select(i => new Vector2(MathF.Cos(i * MathF.Tau / 200), MathF.Sin(i * MathF.Tau / 200)) * 60)
            .Select(start => (Agent: _crowd.FindAgent(_crowd.AddAgent(start))!, Goal: -start))
            .ToArray();

        var closest = float.MaxValue;
        for (var step = 0; step < 4000 && walkers.Any(walker => Vector2.Distance(walker.Agent.Position, walker.Goal) > 0.5f); step++)
        {
            // The small random push breaks the symmetry of the ring, where opposite walkers aim
            // exactly at each other.
            foreach (var (agent, goal) in walkers)
                agent.PreferredVelocity = Vector2.ClampMagnitude(goal - agent.Position, 1) + Rng.InsideUnitCircle * 0.01f;

            _crowd.Step(0.1f);
            // The point is about 0.58 from the triangle's nearest edge, so a walker of radius 0.5
            // that stays outside is at least 1.08 away.
            Assert.DoesNotContain(walkers, walker => Vector2.Distance(walker.Agent.Position, new Vector2(20, 0.3f)) < 1);
            // One walker per step, in turn, is measured against the others, which avoids comparing
            // all pairs. The filter drops its zero distance to itself.
            var probe = walkers[step % walkers.Length].Agent;
            closest = walkers.Select(w => Vector2.Distance(w.Agent.Position, probe.Position)).Where(d => d > 0).Append(closest).Min();
        }

        Assert.All(walkers, walker => Assert.InRange(Vector2.Distance(walker.Agent.Position, walker.Goal), 0, 0.5f));
        // Two radii make 1, less a little rounding. The upper limit proves that walkers did come
        // close enough to need avoiding.
        Assert.InRange(closest, 0.999f, 1.1f);
    }

    [Theory]
    [InlineData(false, -6, -3.5f)]
    [InlineData(true, 0, 2.5f)]
    public void A_polygon_keeps_agents_out_or_in_by_its_winding(bool clockwise, float start, float stop)
    {
        _crowd.AddObstacle(clockwise ? [.. Enumerable.Reverse(Square)] : Square);
        _crowd.ProcessObstacles();
        var agent = _crowd.FindAgent(_crowd.AddAgent(new Vector2(start, 0)))!;
        agent.PreferredVelocity = Vector2.Right;
        for (var step = 0; step < 200; step++)
            _crowd.Step(0.1f);

        // The agent halts one radius of 0.5 short of the wall: at -3 - 0.5 from outside, at 3 -
        // 0.5 from inside.
        Assert.Equal(stop, agent.Position.x, 0.01f);
    }

    [Fact]
    public void Numbers_outlive_deletions_and_are_never_used_again()
    {
        var (first, second) = (_crowd.AddAgent(Vector2.Zero), _crowd.AddAgent(Vector2.One));
        _crowd.DeleteAgent(first);
        _crowd.FindAgent(second)!.PreferredVelocity = Vector2.Up;
        // A step of no time runs the simulation without moving anyone, so the second agent must
        // still be found at its place.
        _crowd.Step(0);
        Assert.Equal((null, Vector2.One), (_crowd.FindAgent(first), _crowd.FindAgent(second)!.Position));

        _crowd.Clear();
        Assert.True(_crowd.AddAgent(Vector2.Zero) > second);
    }
}
