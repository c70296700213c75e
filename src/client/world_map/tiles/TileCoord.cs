using Kiln;

/// <summary>The square grid of the city and PVE maps. Tile indices count from 1, row by row; 0 is no tile.</summary>
public static class TileCoord
{
    public const int MainCityTiles = 80;

    /// <summary>A tile's side in world units.</summary>
    public static float TileSize = DefaultTileSize;

    private const float DefaultTileSize = 5;

    /// <summary>Puts back what a run may have tuned.</summary>
    internal static void Reset() => TileSize = DefaultTileSize;

    public static Vector3 TileToWorld(Vector2Int tilePos) => TileToWorld(tilePos.x, tilePos.y);

    public static Vector3 TileToWorld(int x, int y) => TileFloatToWorld(x + 0.5f, y + 0.5f);

    /// <summary>Truncates towards zero, so the tiles on either side of an axis are one.</summary>
    public static Vector2Int WorldToTile(Vector3 worldPos) => new((int)(worldPos.x / TileSize), (int)(worldPos.z / TileSize));

    public static Vector3 SnapToTileCenter(Vector3 worldPos) => TileToWorld(WorldToTile(worldPos));

    public static Vector3 TileFloatToWorld(Vector2 tilePos) => TileFloatToWorld(tilePos.x, tilePos.y);

    public static Vector3 TileFloatToWorld(float x, float y) => new(x * TileSize, 0, y * TileSize);

    public static Vector2 WorldToTileFloat(Vector3 worldPos) => new(worldPos.x / TileSize, worldPos.z / TileSize);

    /// <summary>(0, 0) for an index outside the grid.</summary>
    public static Vector2Int IndexToTilePos(int index, Vector2Int size) =>
        IsValidIndex(index, size) ? new Vector2Int((index - 1) % size.x, (index - 1) / size.x) : Vector2Int.Zero;

    public static int TilePosToIndex(Vector2Int tilePos, Vector2Int size) =>
        tilePos.x >= 0 && tilePos.x < size.x && tilePos.y >= 0 && tilePos.y < size.y ? tilePos.x + tilePos.y * size.x + 1 : 0;

    public static Vector3 TileIndexToWorld(int index, Vector2Int size) => TileToWorld(IndexToTilePos(index, size));

    public static int WorldToTileIndex(Vector3 worldPos, Vector2Int size) => TilePosToIndex(WorldToTile(worldPos), size);

    public static float TileDistance(Vector2Int a, Vector2Int b) => new Vector2(a.x - b.x, a.y - b.y).Magnitude;

    internal static bool IsValidIndex(int index, Vector2Int size) => index > 0 && index <= (long)size.x * size.y;
}
