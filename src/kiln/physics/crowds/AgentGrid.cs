namespace Kiln.Crowds;

/// <summary>Finds an agent's nearest neighbours. The cells are sized each step to hold a few agents each.</summary>
internal sealed class AgentGrid
{
    private const float AgentsPerCell = 3;
    private const float EdgeSlack = 1e-4f;

    // The agents are sorted by cell, the latest added first within a cell, so that a search meets them in a steady order. A row
    // of cells is then one stretch of these arrays, read in order, and no search follows a chain through the whole crowd.
    private int[] _cellStart = [0];
    private int[] _cellOf = [];
    private Vector2[] _positions = [];
    private CrowdAgent[] _agents = [];
    private (float SquaredDistance, CrowdAgent Agent)[] _nearest = [];
    private Vector2 _origin;
    private float _cellSize;
    private float _edgeSlack;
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
        var farthest = MathF.Max(MathF.Max(MathF.Abs(min.x), MathF.Abs(min.y)), MathF.Max(MathF.Abs(max.x), MathF.Abs(max.y)));
        _edgeSlack = EdgeSlack * MathF.Max(_cellSize, farthest);
        SortByCell(agents);
    }

    /// <summary>Nearest first. Valid until the next call.</summary>
    public ReadOnlySpan<(float SquaredDistance, CrowdAgent Agent)> NearestTo(CrowdAgent agent)
    {
        if (_nearest.Length < agent.MaxNeighbors)
            _nearest = new (float, CrowdAgent)[agent.MaxNeighbors];

        var found = 0;
        var (column, row) = CellOf(agent.Position);
        var range = agent.MaxNeighbors > 0 ? agent.NeighborDistance * agent.NeighborDistance : 0;
        for (var ring = 0; ring < Math.Max(_columns, _rows); ring++)
        {
            var gap = Math.Max(ring - 1, 0) * _cellSize;
            if (gap * gap >= range)
                break;

            for (var y = Math.Max(row - ring, 0); y <= Math.Min(row + ring, _rows - 1); y++)
            {
                var (first, last) = (Math.Max(column - ring, 0), Math.Min(column + ring, _columns - 1));
                if (Math.Abs(y - row) == ring)
                {
                    // The ring's top and bottom rows: every cell between its corners that may hold one in range.
                    while (first <= last && !MayHoldNearer(first, y, agent.Position, range))
                        first++;
                    while (last >= first && !MayHoldNearer(last, y, agent.Position, range))
                        last--;
                    if (first <= last)
                        Search(_cellStart[first + y * _columns], _cellStart[last + 1 + y * _columns], agent, ref range, ref found);
                }
                else
                {
                    // Its sides: a cell at each end.
                    if ((uint)(column - ring) < (uint)_columns && MayHoldNearer(column - ring, y, agent.Position, range))
                        Search(_cellStart[column - ring + y * _columns], _cellStart[column - ring + 1 + y * _columns], agent, ref range, ref found);
                    if ((uint)(column + ring) < (uint)_columns && MayHoldNearer(column + ring, y, agent.Position, range))
                        Search(_cellStart[column + ring + y * _columns], _cellStart[column + ring + 1 + y * _columns], agent, ref range, ref found);
                }
            }
        }

        return _nearest.AsSpan(0, found);
    }

    private void SortByCell(List<CrowdAgent> agents)
    {
        var cells = _columns * _rows;
        if (_cellStart.Length < cells + 1)
            _cellStart = new int[cells + 1];
        if (_cellOf.Length < agents.Count)
            (_cellOf, _positions, _agents) = (new int[agents.Count], new Vector2[agents.Count], new CrowdAgent[agents.Count]);

        // Counted into the slot after each cell's, so that the running sum leaves each cell's start in its own.
        var starts = _cellStart.AsSpan(0, cells + 1);
        starts.Clear();
        for (var i = 0; i < agents.Count; i++)
        {
            if (!agents[i].IsPlaced)
                continue;

            var (x, y) = CellOf(agents[i].Position);
            _cellOf[i] = x + y * _columns;
            starts[_cellOf[i] + 1]++;
        }

        for (var cell = 1; cell <= cells; cell++)
            starts[cell] += starts[cell - 1];

        // Taken from the last agent back, each placed at its cell's start, which then moves on; that leaves the starts one cell on.
        for (var i = agents.Count - 1; i >= 0; i--)
        {
            if (!agents[i].IsPlaced)
                continue;

            var slot = starts[_cellOf[i]]++;
            (_positions[slot], _agents[slot]) = (agents[i].Position, agents[i]);
        }

        starts[..^1].CopyTo(starts[1..]);
        starts[0] = 0;
    }

    /// <summary>
    /// False for a cell wholly out of range, whose agents would all be passed over. Its edges are taken a little wide, by more than
    /// the rounding of the coordinates, so that no agent that the search would take lies outside them.
    /// </summary>
    private bool MayHoldNearer(int x, int y, Vector2 position, float range)
    {
        var slack = _edgeSlack;
        var (left, bottom) = (_origin.x + x * _cellSize - slack, _origin.y + y * _cellSize - slack);
        var (right, top) = (left + _cellSize + 2 * slack, bottom + _cellSize + 2 * slack);
        var dx = MathF.Max(MathF.Max(left - position.x, position.x - right), 0);
        var dy = MathF.Max(MathF.Max(bottom - position.y, position.y - top), 0);
        return dx * dx + dy * dy < range;
    }

    private (int X, int Y) CellOf(Vector2 position) => (
        Math.Min((int)((position.x - _origin.x) / _cellSize), _columns - 1),
        Math.Min((int)((position.y - _origin.y) / _cellSize), _rows - 1));

    /// <summary>Keeps the nearest of the agents in a stretch of the sorted arrays.</summary>
    private void Search(int from, int to, CrowdAgent agent, ref float range, ref int found)
    {
        var position = agent.Position;
        for (var i = from; i < to; i++)
        {
            var distance = (_positions[i] - position).SqrMagnitude;
            if (distance >= range || ReferenceEquals(_agents[i], agent))
                continue;

            if (found == agent.MaxNeighbors)
                found--;

            var place = found;
            while (place > 0 && _nearest[place - 1].SquaredDistance > distance)
            {
                _nearest[place] = _nearest[place - 1];
                place--;
            }

            _nearest[place] = (distance, _agents[i]);
            if (++found == agent.MaxNeighbors)
                range = _nearest[found - 1].SquaredDistance;
        }
    }
}
