using Kiln;
using Tarn;

/// <summary>The PVE scene's walkable cells, and the search for short paths over them.</summary>
public sealed class FIGridManager
{
    public const float Sqrt2 = 1.4142135f;

    /// <summary>One byte a cell, 0 where it is walkable. It is the description's own grid, not a copy.</summary>
    public byte[]? WalkableInfo;

    /// <summary>The cells of the last path that the scripts asked for.</summary>
    public List<int>? CachePath;

    private const int DefaultScale = 3;
    private const int MostExpansions = 501;
    private const byte Walkable = 0;
    private const byte Blocked = 1;

    private static readonly Vector2Int[] Neighbours =
        [new(-1, 1), new(-1, 0), new(-1, -1), new(0, -1), new(1, -1), new(1, 0), new(1, 1), new(0, 1)];

    // Like the conversions' scale, the size is that of the grid built last.
    private static int _width;
    private static int _height;

    private readonly Dictionary<int, Node> _reached = [];
    private readonly PriorityQueue<int, (float Cost, int Order)> _openSet = new();

    internal static void Reset() => (_width, _height) = (0, 0);

    public FIGridManager(WorldSceneDesc.GridDesc? gridDesc)
    {
        (_width, _height, WalkableInfo) = (gridDesc?.width ?? 0, gridDesc?.height ?? 0, gridDesc?.grids);
        PathGridCoord.PathGridScale = gridDesc?.scale > 0 ? gridDesc.scale : DefaultScale;
        PathGridCoord.TileMapSize = new Vector2Int(_width / Scale, _height / Scale);
    }

    private static int Scale => PathGridCoord.PathGridScale;

    /// <summary>
    /// Writes way points into a table from key 1 on, the first and last being the two positions. Without a path it writes none.
    /// </summary>
    public void FindPathForLua(Vector3 startPos, Vector3 dstPos, LuaTable table)
    {
        var (startTile, dstTile) = (TileCoord.WorldToTile(startPos), TileCoord.WorldToTile(dstPos));
        if (IsInClosed(dstTile))
        {
            EngineLog.Info("PathGrid dstPos IsInClosed!");
            return;
        }

        SetWalkable(startTile.x, startTile.y, Walkable);
        var opensDestination = !IsValidPos(dstPos);
        if (opensDestination)
            SetWalkable(dstTile.x, dstTile.y, Walkable);

        CachePath = FindPath(PathGridCoord.PathGrid_WorldToGridIndex(startPos), PathGridCoord.PathGrid_WorldToGridIndex(dstPos));
        if (opensDestination)
            SetWalkable(dstTile.x, dstTile.y, Blocked);

        for (var key = 1; key <= CachePath?.Count; key++)
            table.Set(
                key, key == 1 ? startPos : key == CachePath.Count ? dstPos : PathGridCoord.PathGrid_GridIndexToWorld(CachePath[key - 1]));
    }

    /// <summary>The cells from the start to the destination, which may be blocked itself. Diagonal steps may cut corners.</summary>
    /// <returns>Null when the two are one cell, or when no path is found soon enough.</returns>
    public List<int>? FindPath(int startIdx, int dstIdx)
    {
        if (startIdx == dstIdx || _width <= 0)
            return null;

        _reached.Clear();
        _openSet.Clear();
        _reached[startIdx] = default;
        _openSet.Enqueue(startIdx, default);
        for (var expansions = 0; expansions < MostExpansions; expansions++)
        {
            if (SelectPointInOpenList() is not { } current)
                return null;

            if (current == dstIdx)
                return BuildPath(startIdx, dstIdx);

            _reached[current] = _reached[current] with { IsClosed = true };
            foreach (var step in Neighbours)
                ProcessNode(CellOf(current) + step, current, dstIdx);
        }

        EngineLog.Info("PathGrid Find Too Long! terminate!");
        return null;
    }

    public bool IsValidNode(int x, int y) => HasCell(x, y) && WalkableInfo![x + y * _width] == Walkable;

    public bool IsValidPos(Vector3 worldPos)
    {
        var cell = PathGridCoord.PathGrid_WorldToGridPos(worldPos);
        return IsValidNode(cell.x, cell.y);
    }

    /// <summary>Tests the tile's first cell.</summary>
    public bool IsValidTilePos(Vector2Int tilePos) => IsValidNode(tilePos.x * Scale, tilePos.y * Scale);

    /// <summary>Whether all eight tiles around a tile are blocked.</summary>
    public bool IsInClosed(Vector2Int tilePos) => !Array.Exists(Neighbours, step => IsValidTilePos(tilePos + step));

    /// <summary>Writes a value into each of a tile's cells that exists.</summary>
    public void SetWalkable(int tilePosX, int tilePosY, byte value)
    {
        for (var i = 0; i < Scale * Scale; i++)
        {
            var (x, y) = ((long)tilePosX * Scale + i % Scale, (long)tilePosY * Scale + i / Scale);
            if (HasCell(x, y))
                WalkableInfo![x + y * _width] = value;
        }
    }

    private static Vector2Int CellOf(int index) => new(index % _width, index / _width);

    private static float Distance(Vector2Int from, Vector2Int to)
    {
        var (dx, dy) = (Math.Abs(from.x - to.x), Math.Abs(from.y - to.y));
        return (Sqrt2 - 2) * Math.Min(dx, dy) + dx + dy;
    }

    private bool HasCell(long x, long y) => x >= 0 && x < _width && y >= 0 && y < _height && x + y * _width < WalkableInfo?.Length;

    // A cell whose cost has fallen is queued once more, so its older entries turn up after it has been closed.
    private int? SelectPointInOpenList()
    {
        while (_openSet.TryDequeue(out var index, out _))
        {
            if (!_reached[index].IsClosed)
                return index;
        }

        return null;
    }

    private void ProcessNode(Vector2Int cell, int parent, int dstIdx)
    {
        if (!IsValidNode(cell.x, cell.y) && cell != CellOf(dstIdx))
            return;

        var index = cell.x + cell.y * _width;
        var g = _reached[parent].G + Distance(cell, CellOf(parent));
        var isKnown = _reached.TryGetValue(index, out var known);
        if (isKnown && (known.IsClosed || g >= known.G))
            return;

        // Of equal costs, the cell that was reached first goes first.
        var order = isKnown ? known.Order : _reached.Count;
        _reached[index] = new Node(g, parent, order, IsClosed: false);
        _openSet.Enqueue(index, (g + Distance(cell, CellOf(dstIdx)), order));
    }

    private List<int> BuildPath(int startIdx, int dstIdx)
    {
        List<int> path = [dstIdx];
        while (path[^1] != startIdx)
            path.Add(_reached[path[^1]].Parent);

        path.Reverse();
        return path;
    }

    private readonly record struct Node(float G, int Parent, int Order, bool IsClosed);
}
