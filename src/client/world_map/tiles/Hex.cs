using Kiln;

/// <summary>Pointy-topped hexagons whose odd rows are shifted towards +x. Rows grow towards -z. The "Internal" forms never flip.</summary>
[FixedName]
public static class Hex
{
    public const float HexRadius = 1.1547f;
    public const float Sqrt3 = 1.7320508f;
    public const float MapHeight = 1732.619f;

    /// <summary>How far the centre of tile (0, 0) is from the origin, along +x and -z.</summary>
    public static readonly Vector3 CenterUnit = new(0.9999995f, 0, HexRadius);

    /// <summary>By the row's parity, and then by direction: counter-clockwise from +x.</summary>
    public static readonly Vector2Int[][] NeighborOffset =
    [
        [new(1, 0), new(0, -1), new(-1, -1), new(-1, 0), new(-1, 1), new(0, 1)],
        [new(1, 0), new(1, -1), new(0, -1), new(-1, 0), new(0, 1), new(1, 1)],
    ];

    /// <summary>Mirrors the rows. Set it before the terrain is first used.</summary>
    public static bool UP_SIDE_DOWN;

    // The maps' art and the server's positions were made with these two numbers, whatever the grid's real size.
    private const float Spacing = 1.999999f;
    private const int MirrorRow = 999;

    private static Vector3 Shift => new(0, 0, UP_SIDE_DOWN ? MapHeight : 0);

    public static Vector3 OffsetToWorld(Vector2Int offset) => Internal_OffsetToWorld(UpsideDownOffset(offset)) + Shift;

    public static Vector2Int WorldToOffset(Vector3 worldPos) => UpsideDownOffset(Internal_WorldToOffset(worldPos - Shift));

    public static int TileDistance(Vector2Int a, Vector2Int b) => Internal_TileDistance(UpsideDownOffset(a), UpsideDownOffset(b));

    public static Vector2Int OddROffsetNeighbor(Vector2Int offset, int direction) =>
        UpsideDownOffset(Internal_OddROffsetNeighbor(UpsideDownOffset(offset), direction));

    public static Vector2Int UpsideDownOffset(Vector2Int offset) => UP_SIDE_DOWN ? new Vector2Int(offset.x, MirrorRow - offset.y) : offset;

    public static HexCube OffsetToCube(Vector2Int offset) => Internal_OffsetToCube(UpsideDownOffset(offset));

    public static Vector2Int CubeToOffset(HexCube cube) => UpsideDownOffset(Internal_CubeToOffset(cube));

    public static HexCube Internal_OffsetToCube(Vector2Int offset)
    {
        var x = offset.x - (offset.y >> 1);
        return new HexCube(x, -x - offset.y, offset.y);
    }

    public static Vector2Int Internal_CubeToOffset(HexCube cube) => new(cube.x + (cube.z >> 1), cube.z);

    public static Vector3 Internal_OffsetToWorld(Vector2Int offset) =>
        new((offset.x + 0.5f * (offset.y & 1) + 0.5f) * Spacing, 0, (offset.y * 1.5f + 1) * -HexRadius);

    public static Vector2Int Internal_WorldToOffset(Vector3 worldPos)
    {
        var (x, z) = (worldPos.x - CenterUnit.x, -worldPos.z - CenterUnit.z);
        var (q, r) = ((x * 0.57735026f + z * -0.33333334f) / HexRadius, z * 0.6666667f / HexRadius);
        return Internal_CubeToOffset(Internal_CubeRound(new Vector3(q, -q - r, r)));
    }

    /// <summary>The coordinate that rounding moves most is rebuilt from the others; on a tie, the later one.</summary>
    public static HexCube Internal_CubeRound(Vector3 cube)
    {
        var (x, y, z) = ((int)Math.Round(cube.x), (int)Math.Round(cube.y), (int)Math.Round(cube.z));
        var (dx, dy, dz) = (MathF.Abs(x - cube.x), MathF.Abs(y - cube.y), MathF.Abs(z - cube.z));
        return dx > dy && dx > dz ? new HexCube(-y - z, y, z) : dy > dz ? new HexCube(x, -x - z, z) : new HexCube(x, y, -x - y);
    }

    public static int Internal_HexDistance(HexCube a, HexCube b) =>
        Math.Max(Math.Abs(a.x - b.x), Math.Max(Math.Abs(a.y - b.y), Math.Abs(a.z - b.z)));

    public static int Internal_TileDistance(Vector2Int a, Vector2Int b) =>
        Internal_HexDistance(Internal_OffsetToCube(a), Internal_OffsetToCube(b));

    public static Vector2Int Internal_OddROffsetNeighbor(Vector2Int offset, int direction) =>
        offset + NeighborOffset[offset.y & 1][direction];
}
