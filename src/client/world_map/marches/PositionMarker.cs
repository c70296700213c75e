using Kiln;

/// <summary>Tells which tile of a square grid its object is on, and can centre it there.</summary>
public sealed class PositionMarker : Behaviour
{
    public void SetToTileCenter() => Transform.Position = TileCoord.TileToWorld(GetTilePos()) with { y = Transform.Position.y };

    public Vector2Int GetTilePos() => TileCoord.WorldToTile(Transform.Position);
}
