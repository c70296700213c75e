using Kiln;

namespace Keystone;

/// <summary>One uniform-cost search over the Eden areas, through the passes that are open to an army.</summary>
internal sealed class EdenRouteSearch(WorldAreaMapData map, Func<EdenAreaOuterPoint, bool> isOpen)
{
    private readonly Dictionary<int, EdenPathFindNode> _nodes = [];
    private readonly List<EdenPathFindNode> _open = [];
    private readonly HashSet<EdenPathFindNode> _closed = [];

    /// <summary>The start, the two tiles of each crossing, and the end; empty when there is no way.</summary>
    public List<Vector2Int> Find(EdenAreaInfo startArea, Vector2Int start, EdenAreaInfo endArea, Vector2Int end)
    {
        var first = NodeOf(startArea);
        first.SetLastOutPoint(start);
        _open.Add(first);
        while (_open.Count > 0)
        {
            var node = _open[0];
            _open.RemoveAt(0);
            _closed.Add(node);
            if (node.getAreaInfo() == endArea)
                return GenPath(node, start, end);

            foreach (var (areaId, passes) in node.getAreaInfo().GetOuterPointMap())
            {
                if (FindWalkableNearestPass(passes, node.GetLastOutPoint()) is { } pass && map.GetAreaData(areaId) is { } area)
                    Reach(NodeOf(area), node, pass);
            }
        }

        return [];
    }

    /// <summary>Walks back from the end, crossing each pass at the pair of tiles nearest to the waypoint after it.</summary>
    private static List<Vector2Int> GenPath(EdenPathFindNode node, Vector2Int start, Vector2Int end)
    {
        List<Vector2Int> route = [end];
        for (; node.getParent() is { } parent; node = parent)
        {
            var pass = node.GetAreaOuterPoint()!;
            var (index, outer) = pass.GetOuterPointList().Index().MinBy(tile => TileCoordWorld.TileDistance(tile.Item, route[^1]));
            route.Add(outer);
            route.Add(pass.GetInnerPointList()[index]);
        }

        route.Add(start);
        route.Reverse();
        return route;
    }

    private static float CostOf(EdenAreaOuterPoint pass, Vector2Int from) => TileCoordWorld.TileDistance(from, pass.GetInnerPointList()[0]);

    private EdenAreaOuterPoint? FindWalkableNearestPass(List<EdenAreaOuterPoint> passes, Vector2Int from) =>
        passes.Where(isOpen).MinBy(pass => CostOf(pass, from));

    private EdenPathFindNode NodeOf(EdenAreaInfo area) =>
        _nodes.TryGetValue(area.GetAreaId(), out var node) ? node : _nodes[area.GetAreaId()] = new EdenPathFindNode(area);

    private void Reach(EdenPathFindNode next, EdenPathFindNode from, EdenAreaOuterPoint pass)
    {
        var cost = from.GetgCost() + CostOf(pass, from.GetLastOutPoint());
        var isListed = _open.Contains(next);
        if (_closed.Contains(next) || (isListed && next.GetgCost() <= cost))
            return;

        next.SetgCost(cost);
        next.SetAreaOuterPoint(pass);
        next.SetLastOutPoint(pass.GetOuterPointList()[0]);
        next.setParent(from);

        // Only a new node sorts the list. Sorting for a lowered cost too would change routes that the servers know.
        if (isListed)
            return;

        _open.Add(next);
        _open.Sort(static (a, b) => a.GetgCost().CompareTo(b.GetgCost()));
    }
}
