using Kiln;

/// <summary>Converts between world positions and the path cells that the PVE scene's tiles are split into.</summary>
[FixedName]
public static class PathGridCoord
{
    // Before the field that starts from it: static fields are set in the order that they are written.
    private static readonly Vector2Int DefaultTileMapSize = new(80, 80);

    public static Vector2Int TileMapSize = DefaultTileMapSize;

    /// <summary>Cells to a tile's side.</summary>
    public static int PathGridScale = DefaultPathGridScale;

    private const int DefaultPathGridScale = 1;

    /// <summary>Puts back what a run may have tuned.</summary>
    internal static void Reset() => (TileMapSize, PathGridScale) = (DefaultTileMapSize, DefaultPathGridScale);

    public static float PathGridUnitSize => (float)TileCoord.TileSize / PathGridScale;

    public static int PathGridSizeWidth => TileMapSize.x * PathGridScale;

    public static int PathGridSizeHeight => TileMapSize.y * PathGridScale;

    /// <summary>(0, 0) for an index outside the grid.</summary>
    public static Vector2Int PathGrid_IndexToGridPos(int index) => index >= 0 && index < PathGridSizeWidth * PathGridSizeHeight
        ? new Vector2Int(index % PathGridSizeWidth, index / PathGridSizeWidth)
        : Vector2Int.Zero;

    /// <summary>0 for a position outside the grid.</summary>
    public static int PathGrid_GridPosToIndex(Vector2Int pos) =>
        pos.x >= 0 && pos.x < PathGridSizeWidth && pos.y >= 0 && pos.y < PathGridSizeHeight ? pos.x + pos.y * PathGridSizeWidth : 0;

    public static Vector3 PathGrid_GridIndexToWorld(int index) => PathGrid_GridPosToWorld(PathGrid_IndexToGridPos(index));

    /// <summary>The cell's centre.</summary>
    public static Vector3 PathGrid_GridPosToWorld(Vector2Int pos) => PathGrid_GridFloatToWorld(new Vector2(pos.x + 0.5f, pos.y + 0.5f));

    public static Vector2Int PathGrid_WorldToGridPos(Vector3 worldPos) =>
        new((int)(worldPos.x / PathGridUnitSize), (int)(worldPos.z / PathGridUnitSize));

    public static int PathGrid_WorldToGridIndex(Vector3 worldPos) => PathGrid_GridPosToIndex(PathGrid_WorldToGridPos(worldPos));

    public static Vector3 PathGrid_GridFloatToWorld(Vector2 pos) => Planar.At(pos * PathGridUnitSize, 0);
}
