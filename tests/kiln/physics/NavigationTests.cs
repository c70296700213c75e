/*
 * Checks path finding and the walking agent on small meshes drawn as text. Load turns each dot
 * into a walkable unit square, with the character's index as x and the row's as z, and hands the
 * result to NavMesh. Tests then query NavMesh directly, reusing one path object for the answers,
 * or step the engine and watch an agent follow its route.
 */
using Keystone.Testing;
using Kiln.Navigation;

namespace Kiln.Tests;

public sealed class NavigationTests : EngineTest
{
    private readonly NavMeshPath _path = new();

    [Fact]
    public void A_path_bends_only_at_corners_and_a_cut_off_one_is_partial()
    {
        // The wall in column 2 is open only at z = 2 to 3, and column 4 cuts column 5 off
        // entirely.
        Load("..#.#.", "..#.#.", "....#.");
        Assert.True(NavMesh.CalculatePath(new(0.5f, 0, 0.5f), new(3.5f, 0, 0.5f), _path));
        Assert.Equal(NavMeshPathStatus.Complete, _path.Status);
        Assert.Equal([new(0.5f, 0, 0.5f), new(2, 0, 2), new(3, 0, 2), new(3.5f, 0, 0.5f)], _path.Corners);

        // The goal lies on the island, so the path still succeeds but ends at x = 4, the nearest
        // reachable edge. A start far from the mesh fails outright.
        Assert.True(NavMesh.CalculatePath(new(0.5f, 0, 0.5f), new(5.5f, 0, 2.5f), _path));
        Assert.Equal(NavMeshPathStatus.Partial, _path.Status);
        Near.Equal(new Vector3(4, 0, 2.5f), _path.Corners[^1]);
        Assert.False(NavMesh.CalculatePath(new(50, 0, 0), Vector3.Zero, _path));

        // The nearest ground is 0.2 aside and 1 below, about 1.02 away: within 1.1 but not within
        // 1.
        Assert.True(NavMesh.SamplePosition(new(2.2f, 1, 0.5f), out var nearest, 1.1f));
        Near.Equal(new Vector3(2, 0, 0.5f), nearest);
        Assert.False(NavMesh.SamplePosition(new(2.2f, 1, 0.5f), out _, 1));
    }

    [Fact]
    public void Over_open_ground_every_path_is_a_straight_line()
    {
        Load([.. Enumerable.Repeat("........", 8)]);
        Rng.Seed(1);
        for (int i = 0; i < 500; i++)
        {
            // Half of the ends lie exactly on corners and edges of the triangles.
            Vector3 Point() => i % 2 == 0
                ? new(Rng.Range(0f, 8f), 0, Rng.Range(0f, 8f))
                : new Vector3(Rng.Range(0, 17), 0, Rng.Range(0, 17)) / 2;
            var (from, to) = (Point(), Point());
            NavMesh.CalculatePath(from, to, _path);
            // A needless bend would make the sum of the legs longer than the straight distance.
            Near.Equal(Vector3.Distance(from, to), _path.Corners.Zip(_path.Corners.Skip(1), Vector3.Distance).Sum(), 0.01f);
        }
    }

    [Fact]
    public void An_agent_walks_round_the_wall_and_stops()
    {
        Load("..#.", "..#.", "....");
        var agent = new SceneObject().AddComponent<NavMeshAgent>();
        agent.Warp(new Vector3(0.5f, 0, 0.5f));
        // The goal is off the mesh, so the agent makes for the closest point on it, (3.5, 0, 0).
        Assert.True(agent.SetDestination(new Vector3(3.5f, 0, -9)));
        Step(10);
        // The first leg leads diagonally to the wall's corner at (2, 0, 2).
        Near.Equal(new Vector3(1, 0, 1).Normalized * 1.6f, agent.Velocity);
        Step(150);
        Near.Equal(new Vector3(3.5f, 0, 0), agent.Transform.Position);
        Assert.Equal((false, Vector3.Zero), (agent.HasPath, agent.Velocity));
    }

    private static void Load(params string[] rows)
    {
        // Two triangles that wind opposite ways. Squares share no vertices either, so neighbours
        // can be joined only by the positions of their corners.
        Vector3[] square = [new(0, 0, 0), new(1, 0, 0), new(1, 0, 1), new(0, 0, 0), new(0, 0, 1), new(1, 0, 1)];
        var vertices = (
            from z in Enumerable.Range(0, rows.Length)
            from x in Enumerable.Range(0, rows[z].Length)
            where rows[z][x] == '.'
            from corner in square
            select corner + new Vector3(x, 0, z)).ToArray();
        NavMesh.AddData(new NavMeshData { Vertices = vertices, Triangles = [.. Enumerable.Range(0, vertices.Length)] });
    }
}
