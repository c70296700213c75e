/*
 * Translates a world map tile between its three forms: a grid position, an index counted from 1,
 * and a point in the world. The hexagon geometry comes from Hex, which also mirrors the rows when
 * UP_SIDE_DOWN is set, and the index arithmetic comes from TileCoord. The forms with out
 * parameters give the same answers as separate numbers. Nothing is stored here, but positions,
 * neighbours and distances go through Hex's flip, so values worked out before it changes do not
 * match those worked out after.
 */
using Kiln;

/// <summary>The world map's hexagonal grid. Forms without a size use the open world's. Tile indices count from 1; 0 is no tile.</summary>
public static class TileCoordWorld
{
    private const int Directions = 6;

    private static Vector2Int WorldGrid => new(WorldScene.TileCountX, WorldScene.TileCountY);

    /// <summary>
    /// Does not check bounds: a tile beyond the map gets the point where the grid would continue.
    /// </summary>
    public static Vector3 TileToWorld(Vector2Int tilePos) => Hex.OffsetToWorld(tilePos);

    public static Vector3 TileToWorld(int x, int y) => TileToWorld(new Vector2Int(x, y));

    public static void TileXYToWorldXYZ(int tileX, int tileY, out float x, out float y, out float z) =>
        Split(TileToWorld(tileX, tileY), out x, out y, out z);

    /// <summary>The centre of the nearest whole tile.</summary>
    public static Vector3 TileFloatToWorld(Vector2 tilePos) => TileToWorld(Round(tilePos));

    public static Vector3 TileFloatToWorld(float x, float y) => TileFloatToWorld(new Vector2(x, y));

    /// <summary>
    /// Uses only x and z, so height makes no difference. A point off the map gives a tile off the
    /// map, which is not clamped.
    /// </summary>
    public static Vector2Int WorldToTile(Vector3 worldPos) => Hex.WorldToOffset(worldPos);

    /// <summary>The whole tile, as two floats.</summary>
    public static Vector2 WorldToTileFloat(Vector3 worldPos)
    {
        var tile = WorldToTile(worldPos);
        return new Vector2(tile.x, tile.y);
    }

    public static void WorldXYZToTileFloatXY(float x, float y, float z, out float tileX, out float tileY)
    {
        var tile = WorldToTile(new Vector3(x, y, z));
        (tileX, tileY) = (tile.x, tile.y);
    }

    /// <summary>
    /// On a grid 10 wide and 10 high, index 23 becomes (22 % 10, 22 / 10), which is (2, 2). An
    /// index outside the grid also gives (0, 0), the same answer as index 1.
    /// </summary>
    public static Vector2Int IndexToTilePos(int index, Vector2Int size) => TileCoord.IndexToTilePos(index, size);

    public static Vector2Int IndexToTilePos(int index) => IndexToTilePos(index, WorldGrid);

    public static void IndexToTilePosXY(int index, out int x, out int y)
    {
        var tile = IndexToTilePos(index);
        (x, y) = (tile.x, tile.y);
    }

    public static int TilePosToIndex(Vector2Int tilePos, Vector2Int size) => TileCoord.TilePosToIndex(tilePos, size);

    /// <summary>
    /// Gives 0 for a position outside the open world, so a caller can test the result instead of
    /// calling IsInMap first.
    /// </summary>
    public static int TilePosToIndex(Vector2Int tilePos) => TilePosToIndex(tilePos, WorldGrid);

    public static int TileXYToIndex(int x, int y) => TilePosToIndex(new Vector2Int(x, y));

    /// <summary>The centre of tile (0, 0) for an index outside the grid.</summary>
    public static Vector3 TileIndexToWorld(int index, Vector2Int size) => TileToWorld(IndexToTilePos(index, size));

    /// <summary>The zero vector for an index outside the grid.</summary>
    public static Vector3 TileIndexToWorld(int index) =>
        TileCoord.IsValidIndex(index, WorldGrid) ? TileIndexToWorld(index, WorldGrid) : Vector3.Zero;

    /// <summary>
    /// An index outside the grid gives three zeros, which is not the centre of any tile.
    /// </summary>
    public static void TileIndexToWorldXYZ(int index, out float x, out float y, out float z) =>
        Split(TileIndexToWorld(index), out x, out y, out z);

    public static int WorldToTileIndex(Vector3 worldPos, Vector2Int size) => TilePosToIndex(WorldToTile(worldPos), size);

    public static int WorldToTileIndex(Vector3 worldPos) => WorldToTileIndex(worldPos, WorldGrid);

    public static int WorldXYZToTileIndex(float x, float y, float z) => WorldToTileIndex(new Vector3(x, y, z));

    /// <summary>
    /// The result lies at height 0, whatever the height of the given point.
    /// </summary>
    public static Vector3 SnapToTileCenter(Vector3 worldPos) => TileToWorld(WorldToTile(worldPos));

    public static int TileDistance(Vector2Int a, Vector2Int b) => Hex.TileDistance(a, b);

    /// <summary>
    /// An index outside the grid is measured as if it were tile (0, 0).
    /// </summary>
    public static int TileDistance(int indexA, int indexB) => TileDistance(IndexToTilePos(indexA), IndexToTilePos(indexB));

    public static int TileXYDistance(int ax, int ay, int bx, int by) => TileDistance(new Vector2Int(ax, ay), new Vector2Int(bx, by));

    /// <summary>
    /// Straight-line length in grid units, not a count of steps. Between (0, 0) and (1, 1) it is
    /// about 1.41, while TileDistance gives 2 on the unflipped map.
    /// </summary>
    public static float Vector2IntDistance(Vector2Int a, Vector2Int b) => TileCoord.TileDistance(a, b);

    /// <summary>
    /// The direction must be 0 to 5, as it indexes Hex's table of offsets. It keeps its bearing in
    /// the world when the map is flipped, so the change of row reverses: direction 1 from (5, 10)
    /// leads to (5, 9), but to (6, 11) when flipped.
    /// </summary>
    public static Vector2Int GetNeighborPos(Vector2Int tilePos, int direction) => Hex.OddROffsetNeighbor(tilePos, direction);

    /// <summary>
    /// Gives 0 when the step leaves the map.
    /// </summary>
    public static int GetNeighborPos(int index, int direction) => TilePosToIndex(GetNeighborPos(IndexToTilePos(index), direction));

    public static bool IsInMap(int x, int y) => x >= 0 && x < WorldScene.TileCountX && y >= 0 && y < WorldScene.TileCountY;

    public static bool IsInMap(Vector2Int tilePos) => IsInMap(tilePos.x, tilePos.y);

    /// <summary>
    /// Widens only the far bounds, by EdgeTileCount; negative coordinates are still refused.
    /// </summary>
    public static bool IsInEdge(int x, int y) =>
        x >= 0 && x < WorldScene.EdgeTileCount + WorldScene.TileCountX && y >= 0 && y < WorldScene.EdgeTileCount + WorldScene.TileCountY;

    public static bool IsInEdge(Vector2Int tilePos) => IsInEdge(tilePos.x, tilePos.y);

    public static Vector2Int ClampTilePos(Vector2Int tilePos) =>
        new(Maths.Clamp(tilePos.x, 0, WorldScene.TileCountX - 1), Maths.Clamp(tilePos.y, 0, WorldScene.TileCountY - 1));

    /// <summary>Appends a rectangle's indices. <paramref name="rowNum"/> counts along x, and the far bounds are exclusive.</summary>
    public static void GetRectTiles(Vector2Int pt, int rowNum, int colNum, List<int> tiles)
    {
        // The halves are whole numbers, so at x = 10 a rowNum of 4 or 5 covers 8 to 11. Clipping
        // to the map keeps index 0 out of the list.
        for (var x = Math.Max(0, pt.x - rowNum / 2); x < Math.Min(WorldScene.TileCountX, pt.x + rowNum / 2); x++)
        {
            for (var y = Math.Max(0, pt.y - colNum / 2); y < Math.Min(WorldScene.TileCountY, pt.y + colNum / 2); y++)
                tiles.Add(TileXYToIndex(x, y));
        }
    }

    /// <summary>The tile and everything nearer to it than <paramref name="radius"/>, ring by ring, also outside the map.</summary>
    public static List<Vector2Int> GetAllNeighborsPos(Vector2Int pos, int radius)
    {
        // Serves as both the result and the queue: the loop reads from the front while new tiles
        // join the end.
        List<Vector2Int> tiles = [pos];
        HashSet<Vector2Int> seen = [pos];
        // With radius 3, the centre and ring 1 are expanded and ring 2 is only collected, which
        // makes 1 + 6 + 12 = 19 tiles. A radius of 1 or less gives the centre alone.
        for (var i = 0; i < tiles.Count && TileDistance(pos, tiles[i]) + 1 < radius; i++)
        {
            for (var direction = 0; direction < Directions; direction++)
            {
                // Adjacent tiles share neighbours, and Add is false for one already found, so no
                // tile is listed twice.
                if (GetNeighborPos(tiles[i], direction) is var neighbour && seen.Add(neighbour))
                    tiles.Add(neighbour);
            }
        }

        return tiles;
    }

    /// <summary>Skips tiles with a negative coordinate, but not those beyond the far edges.</summary>
    public static void ForEachTile(Vector2Int center, int tileRange, Action<Vector2Int> action)
    {
        foreach (var tile in GetAllNeighborsPos(center, tileRange).Where(tile => tile is { x: >= 0, y: >= 0 }))
            action(tile);
    }

    /// <summary>Halves go to the even neighbour, and what does not fit 32 bits gives 0.</summary>
    internal static Vector2Int Round(Vector2 tilePos) => new(Round(tilePos.x), Round(tilePos.y));

    /// <summary>
    /// The range is tested on the double, which holds both int limits exactly, before the cast. NaN
    /// fails the test and gives 0.
    /// </summary>
    private static int Round(float value) => Math.Round(value) is var whole and >= int.MinValue and <= int.MaxValue ? (int)whole : 0;

    private static void Split(Vector3 point, out float x, out float y, out float z) => (x, y, z) = (point.x, point.y, point.z);
}
