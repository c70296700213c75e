using Kiln;

/// <summary>The world map's placement marker: a block on each hexagonal tile that a building covers.</summary>
[FixedName]
public sealed class Vq_BuildSelectWorld : Behaviour
{
    // The marker's template is drawn at twice its own scale.
    private const float PlaceScale = 0.5f;

    public float blockSize;
    public float blockSpace;
    public SceneObject? blockTemplate;
    public Transform? blockContainer;

    private readonly MarkerBlocks _blocks = new("_Color");

    /// <summary>The centre has the first block and also the last; the scripts count on that when they name blocked ones.</summary>
    public void Init(int tile)
    {
        var centre = TileCoordWorld.TileToWorld(Vector2Int.Zero);
        var tiles = TileCoordWorld.GetAllNeighborsPos(Vector2Int.Zero, tile).Append(Vector2Int.Zero);
        _blocks.Lay([.. tiles.Select(place => (TileCoordWorld.TileToWorld(place) - centre) * PlaceScale)], blockTemplate, blockContainer);
    }

    /// <summary>Turns the listed blocks red and the others green.</summary>
    public void ChangeColor(List<int>? occupyList = null) => _blocks.Paint(occupyList);
}
