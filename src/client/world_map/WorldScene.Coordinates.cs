using Gearloft;
using Kiln;

// Conversions between world positions, tile positions and tile indices, and distances in tiles.
public sealed partial class WorldScene
{
    // A point behind the camera is brought just in front of it, so that markers at the screen's edge point the right way.
    private const float PastTheCamera = 1.01f;

    [FixedName]
    private Camera? mainCamera;
    [FixedName]
    private Swivelcam? touchCamera;

    private Camera MainCamera => mainCamera.OrNull() ?? throw new KeystoneException("The world scene has no main camera.");

    public Vector2Int WorldToTile(Vector3 p) => TileCoordWorld.WorldToTile(p);

    public int WorldToTileIndex(Vector3 p) => TileCoordWorld.WorldToTileIndex(p, TileCount);

    public int TilePosToIndex(Vector2Int pos) => TileCoordWorld.TilePosToIndex(pos, TileCount);

    public Vector2Int IndexToTilePos(int index) => TileCoordWorld.IndexToTilePos(index);

    /// <summary>The centre of tile (0, 0) for an index outside the grid.</summary>
    public Vector3 TileIndexToWorld(int index) => TileCoordWorld.TileIndexToWorld(index, TileCount);

    public Vector3 TileFloatToWorld(Vector2 p) => TileCoordWorld.TileFloatToWorld(p);

    public Vector3 TileFloatToWorld(float x, float y) => TileCoordWorld.TileFloatToWorld(x, y);

    public float TileDistance(Vector2Int a, Vector2Int b) => Hex.TileDistance(a, b);

    /// <summary>Whether a tile is in the playable window.</summary>
    public bool IsInMap(Vector2Int pt) =>
        pt.x >= CurTileCountXMin && pt.x <= CurTileCountXMax && pt.y >= CurTileCountYMin && pt.y <= CurTileCountYMax;

    public Vector3 GetPosition() => MainCamera.Transform.Position;

    public Quaternion GetRotation() => MainCamera.Transform.Rotation;

    public Ray ScreenPointToRay(Vector3 p) => MainCamera.ScreenPointToRay(p);

    public Vector3 ConvertScreenPoint(Vector3 p) => p;

    public Vector3 WorldToScreenPoint(Vector3 worldPos)
    {
        var forward = MainCamera.Transform.Forward;
        var depth = Vector3.Dot(forward, worldPos - GetPosition());
        return MainCamera.WorldToScreenPoint(depth > 0 ? worldPos : worldPos - forward * (depth * PastTheCamera)) with { z = 0 };
    }

    /// <summary>The point that lies some way before the ground on the ray through a pixel; zero when there is none.</summary>
    public Vector3 ScreenPointToWorld(Vector3 screenPos, float disPlane = 0) =>
        touchCamera.OrNull()?.PointBeforeGround(screenPos, disPlane) ?? default;

    public Vector3 GetRaycastGroundPoint(Vector3 screenPos) =>
        mainCamera.Exists() && touchCamera.Exists() && touchCamera.RaycastGround(ScreenPointToRay(screenPos), out var hit) ? hit : default;

    private void TakeCameras()
    {
        mainCamera = Camera.Main;
        touchCamera = mainCamera?.GetComponent<Swivelcam>();
    }
}
