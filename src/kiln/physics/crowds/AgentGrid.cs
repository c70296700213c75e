using System.Runtime.InteropServices;

namespace Kiln.Crowds;

/// <summary>Finds an agent's nearest neighbours. The cells are sized each step to hold a few agents each.</summary>
internal sealed class AgentGrid
{
    private const float AgentsPerCell = 3;

    private readonly List<int> _firstInCell = [];
    private readonly List<(Vector2 Position, CrowdAgent Agent, int Next)> _entries = [];
    private readonly List<(float SquaredDistance, CrowdAgent Agent)> _nearest = [];
    private Vector2 _origin;
    private float _cellSize;
    private int _columns;
    private int _rows;

    public void Fill(List<CrowdAgent> agents)
    {
        var (min, max) = (Vector2.One * float.MaxValue, Vector2.One * float.MinValue);
        foreach (var agent in agents)
        {
            if (agent.IsPlaced)
                (min, max) = (Vector2.Min(min, agent.Position), Vector2.Max(max, agent.Position));
        }

        var size = Vector2.Max(max - min, Vector2.One);
        var cells = MathF.Max(agents.Count / AgentsPerCell, 1);
        (_origin, _cellSize) = (min, MathF.Max(MathF.Sqrt(size.x * size.y / cells), MathF.Max(size.x, size.y) / cells));
        (_columns, _rows) = ((int)(size.x / _cellSize) + 1, (int)(size.y / _cellSize) + 1);
        CollectionsMarshal.SetCount(_firstInCell, _columns * _rows);
        CollectionsMarshal.AsSpan(_firstInCell).Fill(-1);

        _entries.Clear();
        foreach (var agent in agents)
        {
            if (!agent.IsPlaced)
                continue;

            var (x, y) = CellOf(agent.Position);
            _entries.Add((agent.Position, agent, _firstInCell[x + y * _columns]));
            _firstInCell[x + y * _columns] = _entries.Count - 1;
        }
    }

    /// <summary>Nearest first. Valid until the next call.</summary>
    public ReadOnlySpan<(float SquaredDistance, CrowdAgent Agent)> NearestTo(CrowdAgent agent)
    {
        _nearest.Clear();
        var (column, row) = CellOf(agent.Position);
        var range = agent.MaxNeighbors > 0 ? agent.NeighborDistance * agent.NeighborDistance : 0;
        for (var ring = 0; ring < Math.Max(_columns, _rows); ring++)
        {
            var gap = Math.Max(ring - 1, 0) * _cellSize;
            if (gap * gap >= range)
                break;

            for (var y = Math.Max(row - ring, 0); y <= Math.Min(row + ring, _rows - 1); y++)
            {
                var stride = Math.Abs(y - row) == ring ? 1 : 2 * ring;
                for (var x = column - ring; x <= column + ring; x += stride)
                {
                    if ((uint)x < (uint)_columns)
                        SearchCell(x + y * _columns, agent, ref range);
                }
            }
        }

        return CollectionsMarshal.AsSpan(_nearest);
    }

    private (int X, int Y) CellOf(Vector2 position) => (
        Math.Min((int)((position.x - _origin.x) / _cellSize), _columns - 1),
        Math.Min((int)((position.y - _origin.y) / _cellSize), _rows - 1));

    private void SearchCell(int cell, CrowdAgent agent, ref float range)
    {
        var entries = CollectionsMarshal.AsSpan(_entries);
        for (var i = _firstInCell[cell]; i >= 0; i = entries[i].Next)
        {
            var distance = (entries[i].Position - agent.Position).SqrMagnitude;
            if (distance >= range || ReferenceEquals(entries[i].Agent, agent))
                continue;

            if (_nearest.Count == agent.MaxNeighbors)
                _nearest.RemoveAt(_nearest.Count - 1);

            var place = _nearest.Count;
            while (place > 0 && _nearest[place - 1].SquaredDistance > distance)
                place--;

            _nearest.Insert(place, (distance, entries[i].Agent));
            if (_nearest.Count == agent.MaxNeighbors)
                range = _nearest[^1].SquaredDistance;
        }
    }
}
