/*
 * Turns obstacle polygons into limits on an agent's velocity. Add collects edges, Index spreads
 * them over a fixed grid, and AddLimits looks up the cells around an agent and writes one
 * half-plane for each edge in reach. Edges added after the last Index have no effect until it runs
 * again, while Clear indexes the empty list at once.
 */
using System.Runtime.InteropServices;

namespace Kiln.Crowds;

/// <summary>The obstacles' edges, each solid from its right side only, indexed by the cells that they may cross.</summary>
internal sealed class ObstacleEdges
{
    private const int Cells = 32;

    private readonly List<Edge> _edges = [];
    private readonly List<Edge>?[] _byCell = new List<Edge>?[Cells * Cells];
    private Vector2 _origin;
    private Vector2 _cellSize = Vector2.One;
    private bool _isIndexed;
    private int _visit;

    public void Clear()
    {
        _edges.Clear();
        Index();
    }

    public void Add(ReadOnlySpan<Vector2> corners)
    {
        for (var i = 0; i < corners.Length; i++)
        {
            // The last corner joins back to the first. Two corners therefore give two opposite
            // edges, a wall solid from both sides, and a lone corner gives none.
            var (from, to) = (corners[i], corners[(i + 1) % corners.Length]);
            if (from != to)
                _edges.Add(new Edge(from, to));
        }
    }

    public void Index()
    {
        Array.Clear(_byCell);
        _isIndexed = _edges.Count > 0;
        if (!_isIndexed)
            return;

        // The polygons are closed, so each corner starts some edge and the From ends alone span
        // the whole extent.
        _origin = _edges.Select(edge => edge.From).Aggregate(Vector2.Min);
        // Cells are at least 4 units wide: an extent of 320 gives cells of 10, one of 64 gives
        // cells of 4 and leaves half the columns unused.
        _cellSize = Vector2.Max((_edges.Select(edge => edge.From).Aggregate(Vector2.Max) - _origin) / Cells, Vector2.One * 4);
        foreach (var edge in _edges)
        {
            var (first, last) = (CellOf(Vector2.Min(edge.From, edge.To)), CellOf(Vector2.Max(edge.From, edge.To)));
            for (var y = first.y; y <= last.y; y++)
            {
                for (var x = first.x; x <= last.x; x++)
                    (_byCell[x + y * Cells] ??= []).Add(edge);
            }
        }
    }

    /// <summary>For each edge within reach: the agent may close on its nearest point no faster than the time horizon allows.</summary>
    public void AddLimits(CrowdAgent agent, float seconds, List<HalfPlane> limits)
    {
        if (!_isIndexed)
            return;

        // Never shorter than the step, or an agent could pass an edge within one step. With a
        // horizon of 2, speed 2 and radius 0.5, the reach is 4.5.
        var horizon = MathF.Max(agent.ObstacleTimeHorizon, seconds);
        var reach = horizon * agent.MaxSpeed + agent.Radius;
        var (first, last) = (CellOf(agent.Position - Vector2.One * reach), CellOf(agent.Position + Vector2.One * reach));
        // An edge lies in several cells; a fresh number for each call lets it be handled once.
        _visit++;
        for (var y = first.y; y <= last.y; y++)
        {
            for (var x = first.x; x <= last.x; x++)
            {
                foreach (var edge in CollectionsMarshal.AsSpan(_byCell[x + y * Cells]))
                {
                    // At distance 2.5 with radius 0.5 and horizon 2, the least is -1, so the agent
                    // may close at 1 unit a second. Once it touches, the least is 0: it may not
                    // come nearer, but is not pushed away.
                    if (edge.LastVisit != _visit && edge.WayFrom(agent.Position) is { } away && away.Magnitude < reach)
                        limits.Add(new HalfPlane(away.Normalized, MathF.Min(agent.Radius - away.Magnitude, 0) / horizon));

                    edge.LastVisit = _visit;
                }
            }
        }
    }

    /// <summary>
    /// Points outside the grid fall into its border cells, so agents beyond the extent still find
    /// the edges there.
    /// </summary>
    private Vector2Int CellOf(Vector2 point) => new(
        Math.Clamp((int)((point.x - _origin.x) / _cellSize.x), 0, Cells - 1),
        Math.Clamp((int)((point.y - _origin.y) / _cellSize.y), 0, Cells - 1));

    /// <summary>
    /// Must stay a reference type: the cells share one object, and with it the LastVisit mark.
    /// </summary>
    private sealed class Edge(Vector2 from, Vector2 to)
    {
        public Vector2 From => from;

        public Vector2 To => to;

        public int LastVisit { get; set; }

        /// <summary>From the edge's nearest point to a point on its solid side; null for a point behind it.</summary>
        public Vector2? WayFrom(Vector2 point)
        {
            var (along, offset) = (to - from, point - from);
            // A negative cross product means right of the edge. For an edge from (0, 0) to (4, 0)
            // and the point (6, -1), the share 1.5 is clamped to 1 and the result is (2, -1).
            return along.x * offset.y - along.y * offset.x < 0
                ? offset - along * Maths.Clamp01(Vector2.Dot(offset, along) / along.SqrMagnitude)
                : null;
        }
    }
}
