using System.Text.Json;

namespace Keystone.SampleArt;

/// <summary>
/// The whole map's ground, which the world draws under its streamed blocks and beyond them: one quad, or a grid of quads on high
/// settings, where the blocks only take touches. It reaches well past the map, so that the sea goes on to the edge of any view.
/// </summary>
internal static class GroundArt
{
    private const string Folder = "Assets/_Art_Ashgrove/Models/World/1Scene/";
    private const string Material = ArtFolder.Main + "Materials/WzTerrain.mat";
    private const float Margin = 1000;
    private const int TilesPerSide = 4;

    // The map's own transform shrinks every piece by this.
    private const float MapScale = 0.8f;

    public static void Write(ArtFolder art)
    {
        var quad = new Model().Face(Color.White, new(-0.5f, 0, 0.5f), new(0.5f, 0, 0.5f), new(0.5f, 0, -0.5f), new(-0.5f, 0, -0.5f));
        art.WriteAtTop(Folder + "Common/Fbx/QuadMesh.mesh", quad.ToMesh().ToBytes());

        var far = Hex.OffsetToWorld(new(Geography.Size, Geography.Size)) - Hex.OffsetToWorld(default);
        var size = (new Vector3(Math.Abs(far.x) + 2 * Margin, 0, Math.Abs(far.z) + 2 * Margin) / MapScale) with { y = 1 };
        var tile = (size / TilesPerSide) with { y = 1 };
        var tiles = Enumerable.Range(0, TilesPerSide * TilesPerSide).Select(index => new
        {
            resId = index,
            pos = Numbers(Vector3.Scale(new Vector3(index % TilesPerSide + 0.5f, 0, index / TilesPerSide + 0.5f), tile) - (size / 2) with { y = 0 }),
            scale = Numbers(tile),
            material = Material,
        });

        art.WriteAtTop(Folder + "wz_terrain.asset", JsonSerializer.SerializeToUtf8Bytes(new Dictionary<string, object>
        {
            ["$type"] = "TerrainDataDatacask",
            ["lowTerrain"] = new { pos = Numbers(Vector3.Zero), scale = Numbers(size), material = Material },
            ["tileDataList"] = tiles,
        }));
    }

    private static float[] Numbers(Vector3 vector) => [vector.x, vector.y, vector.z];
}
