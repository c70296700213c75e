/*
 * Turns two points near the mesh into the corners of a path over it. Find snaps both to triangles,
 * Search spreads out through Expand and leaves parent links in _nodes, CollectPortals follows
 * those links back into a list of crossed edges, and PullTaut shortens the line through them.
 * Nodes, queue and portals are scratch data kept between calls, so an instance serves one Find at
 * a time, and the links must be collected before another Search overwrites them.
 */
namespace Kiln.Navigation;

/// <summary>Finds a corridor of triangles with A*, then pulls the line through it taut.</summary>
internal sealed class NavPathFinder(NavGraph graph)
{
    private readonly Node[] _nodes = new Node[graph.TriangleCount];
    private readonly PriorityQueue<int, float> _open = new();
    private readonly List<(Vector3 Left, Vector3 Right)> _portals = [];
    /// <summary>
    /// Stamps the nodes of the current search, so that those of earlier ones count as unvisited
    /// without clearing the array. The first search uses 1, which untouched nodes with their 0 do
    /// not match.
    /// </summary>
    private int _search;

    public NavGraph Graph => graph;

    /// <summary>
    /// Corners are appended, so the caller passes an empty list; it stays untouched when either
    /// point has no triangle within the snap distance.
    /// </summary>
    public NavMeshPathStatus Find(Vector3 start, Vector3 destination, List<Vector3> corners)
    {
        int first = graph.FindNearest(start, NavMesh.SnapDistance, out start);
        int goal = graph.FindNearest(destination, NavMesh.SnapDistance, out destination);
        if (first < 0 || goal < 0)
            return NavMeshPathStatus.Invalid;

        int last = Search(first, start, goal, destination);
        var end = destination;
        if (last != goal)
        {
            // Searched again, because the corridors of the first search all bend towards the point that cannot be reached.
            end = graph.ClosestPoint(last, destination);
            // The result is not needed, since a triangle reached once is found again; what counts
            // is the new parent links.
            Search(first, start, last, end);
        }

        CollectPortals(last, end);
        PullTaut(start, end, corners);
        return last == goal ? NavMeshPathStatus.Complete : NavMeshPathStatus.Partial;
    }

    /// <summary>Returns the goal, or else the reachable triangle nearest to the destination.</summary>
    private int Search(int first, Vector3 start, int goal, Vector3 destination)
    {
        _search++;
        _open.Clear();
        _nodes[first] = new Node(_search, -1, 0, start, 0, 0);
        _open.Enqueue(first, 0);
        var (nearest, nearestGap) = (first, Maths.Infinity);
        while (_open.TryDequeue(out int triangle, out float estimate))
        {
            // Tested on leaving the queue, not on entering it, because a cheaper way in may turn
            // up while the goal waits.
            if (triangle == goal)
                return goal;
            // The queue cannot lower a priority, so an improved triangle is in it twice. Queued at
            // 9 and then at 7, it is expanded at 7, and the entry with 9 is dropped here.
            if (estimate > _nodes[triangle].Estimate)
                continue;

            // Decides the result only when the goal is cut off: the queue then drains over all
            // that can be reached, and the smallest gap wins.
            float gap = (graph.ClosestPoint(triangle, destination) - destination).SqrMagnitude;
            if (gap < nearestGap)
                (nearest, nearestGap) = (triangle, gap);
            Expand(triangle, destination);
        }

        return nearest;
    }

    private void Expand(int triangle, Vector3 destination)
    {
        var node = _nodes[triangle];

        // No later estimate can beat this, which closes the triangle.
        _nodes[triangle].Estimate = Maths.NegativeInfinity;
        for (int edge = 0; edge < 3; edge++)
        {
            int next = graph.Neighbour(triangle, edge);
            if (next < 0)
                continue;

            var entry = BestCrossing(graph.Edge(triangle, edge), node.Entry, destination);
            float cost = node.Cost + Vector3.Distance(node.Entry, entry);
            float estimate = cost + Vector3.Distance(entry, destination);
            if (_nodes[next].Search == _search && _nodes[next].Estimate <= estimate)
                continue;

            _nodes[next] = new Node(_search, triangle, edge, entry, cost, estimate);
            _open.Enqueue(next, estimate);
        }
    }

    /// <summary>The point of an edge that makes the way from one point to another over it shortest.</summary>
    private static Vector3 BestCrossing((Vector3 Left, Vector3 Right) edge, Vector3 from, Vector3 to)
    {
        // The sizes of the two sides divide the way between the points: 1 and 3 put the crossing a
        // quarter along. If both are 0, the first point itself is projected onto the edge.
        float fromSide = MathF.Abs(NavGraph.Side(edge.Left, edge.Right, from));
        float toSide = MathF.Abs(NavGraph.Side(edge.Left, edge.Right, to));
        var crossing = Vector3.Lerp(from, to, fromSide + toSide > 0 ? fromSide / (fromSide + toSide) : 0);
        var along = edge.Right - edge.Left;
        return Vector3.Lerp(edge.Left, edge.Right, Vector3.Dot(crossing - edge.Left, along) / along.SqrMagnitude);
    }

    private void CollectPortals(int last, Vector3 end)
    {
        _portals.Clear();
        // The links lead from the end to the start, hence the reversal below. The end itself is a
        // portal without width, which makes PullTaut test the funnel against it last.
        _portals.Add((end, end));
        for (var node = _nodes[last]; node.Parent >= 0; node = _nodes[node.Parent])
            _portals.Add(graph.Edge(node.Parent, node.ParentEdge));
        _portals.Reverse();
    }

    /// <summary>Narrows a funnel portal by portal; where one side crosses the other, that side's end is a corner.</summary>
    private void PullTaut(Vector3 start, Vector3 end, List<Vector3> corners)
    {
        corners.Add(start);
        Vector3 apex = start, left = start, right = start;
        int leftIndex = 0, rightIndex = 0;
        for (int i = 0; i < _portals.Count; i++)
        {
            var portal = _portals[i];
            // Seen from a point on the portal its ends span no funnel, so the funnel starts afresh
            // behind it. Portals that share the corner just added are passed over this way.
            if (i < _portals.Count - 1 && LiesOn(portal, apex))
            {
                left = right = apex;
                continue;
            }

            // A positive side is to the left, so this asks whether the portal's right end has
            // passed the funnel's left side. A side still at the apex has no direction to test.
            bool turnsLeft = left != apex && NavGraph.Side(apex, left, portal.Right) > 0;
            bool turnsRight = right != apex && NavGraph.Side(apex, right, portal.Left) < 0;
            if (turnsLeft || turnsRight)
            {
                (apex, i) = turnsLeft ? (left, leftIndex) : (right, rightIndex);
                left = right = apex;
                corners.Add(apex);
                continue;
            }

            // Sides only move inwards; a portal end outside the funnel leaves its side where it
            // was.
            if (NavGraph.Side(apex, right, portal.Right) >= 0)
                (right, rightIndex) = (portal.Right, i);
            if (NavGraph.Side(apex, left, portal.Left) <= 0)
                (left, leftIndex) = (portal.Left, i);
        }

        // The end is added even if it equals the start, so a found path has at least two points,
        // as NavMeshAgent.HasPath requires.
        if (corners.Count == 1 || corners[^1] != end)
            corners.Add(end);
    }

    /// <summary>
    /// Between the ends, the ways to them point in opposite directions: 1 back and 3 ahead give a
    /// product of -3.
    /// </summary>
    private static bool LiesOn((Vector3 Left, Vector3 Right) portal, Vector3 point) =>
        MathF.Abs(NavGraph.Side(portal.Left, portal.Right, point)) < Maths.Tolerance
        && Vector3.Dot(portal.Left - point, portal.Right - point) <= 0;

    private record struct Node(int Search, int Parent, int ParentEdge, Vector3 Entry, float Cost, float Estimate);
}
