using Kiln;

/// <summary>A scene object that can be touched. The scripts choose among those under a finger by priority and distance.</summary>
public interface ITouchObject
{
    float Priority { get; }
    float Distance { get; }
    Vector2Int TilePos { get; }
}
