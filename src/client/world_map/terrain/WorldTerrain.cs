using Kiln;

/// <summary>A square of ground, sized in tiles, that fades to nothing across its border.</summary>
[FixedName]
public sealed class WorldTerrain : Behaviour
{
    /// <summary>The width of the border.</summary>
    public const float MeshGridSize = 1.8101934f;

    public int sortingOrder;

    internal const string GroundLayer = "FreeBuildGround";

    private const float UnitsPerTexture = 10.24f;

    [FixedName]
    private static readonly int[] triangles =
    [
        0, 2, 3, 0, 3, 1, 1, 7, 5, 1, 3, 7, 5, 6, 4, 5, 7, 6, 2, 11, 3, 2, 9, 11, 3, 15, 7,
        3, 11, 15, 7, 13, 6, 7, 15, 13, 8, 10, 9, 9, 10, 11, 11, 14, 15, 11, 10, 14, 12, 15, 14, 12, 13, 15,
    ];

    public void Create(int tileRange) => GetComponent<MeshFilter>()?.SharedMesh = CreateMesh(tileRange);

    /// <summary>In the mesh's own x and y.</summary>
    public Mesh CreateMesh(int tileRange)
    {
        const float g = MeshGridSize;
        var a = (tileRange + 1) * g;
        var c = a - g;
        Vector3[] corners =
        [
            new(0, 0), new(g, 0), new(0, g), new(g, g), new(a, 0), new(c, 0), new(a, g), new(c, g),
            new(0, a), new(0, c), new(g, a), new(g, c), new(a, a), new(a, c), new(c, a), new(c, c),
        ];

        // Every fourth corner is an inner one.
        return new Mesh
        {
            Vertices = corners,
            Uv = [.. corners.Select(corner => (Vector2)corner / UnitsPerTexture)],
            Colors = [.. corners.Select((_, i) => Color.White.WithAlpha(i % 4 == 3 ? 1 : 0))],
            Triangles = triangles,
        };
    }

    protected override void OnWake()
    {
        if (GetComponent<MeshRenderer>() is { } meshRenderer)
            (meshRenderer.SortingLayerName, meshRenderer.SortingOrder) = (GroundLayer, sortingOrder);
    }
}
