/*
 * Checks the hexagonal map's arithmetic and the binary scene description against fixed numbers.
 * Tiles go to world points and back through TileCoordWorld, under both settings of the static
 * Hex.UP_SIDE_DOWN. Descriptions go through WorldSceneDesc as raw bytes, so the cases pin the file
 * layout too.
 */
using Keystone.Testing;
using Kiln;

namespace Keystone.Tests;

public sealed class TileGridTests : ClientTest
{
    /// <summary>
    /// Columns lie 2 apart and rows about 1.732. The flag decides which rows shift by 1 in x: odd
    /// ones when false, even ones when true.
    /// </summary>
    [Theory]
    [InlineData(false, 0, 0, 0.9999995f, -1.1547f)]
    [InlineData(false, 0, 1, 1.999999f, -2.8867502f)]
    [InlineData(false, 999, 999, 1999.999f, -1731.4727f)]
    [InlineData(true, 0, 0, 1.999999f, 1.1463623f)]
    [InlineData(true, 0, 999, 0.9999995f, 1731.4644f)]
    public void A_hexagon_has_its_centre_and_is_found_from_it(bool upsideDown, int x, int y, float worldX, float worldZ)
    {
        Hex.UP_SIDE_DOWN = upsideDown;
        var centre = TileCoordWorld.TileToWorld(x, y);
        Near.Equal(new Vector3(worldX, 0, worldZ), centre);
        Assert.Equal(new Vector2Int(x, y), TileCoordWorld.WorldToTile(centre + new Vector3(0.9f, 0, 0.3f)));
    }

    [Fact]
    public void Ties_rings_and_rectangles_keep_their_edges()
    {
        // Both 2.5 and -1.5 are ties; the rounded parts must still sum to zero, hence 2, -1, -1.
        Assert.Equal(new HexCube(2, -1, -1), Hex.Internal_CubeRound(new Vector3(2.5f, -1.5f, -1)));
        Assert.Equal([1, 7, 19], new[] { 1, 2, 3 }.Select(radius => TileCoordWorld.GetAllNeighborsPos(new Vector2Int(4, 5), radius).Count));

        List<int> tiles = [];
        // Of the seven tiles around the corner, three lie on the map. Indexes start at 1, so
        // 1,000,001 is one past the last.
        TileCoordWorld.ForEachTile(Vector2Int.Zero, 2, tile => tiles.Add(TileCoordWorld.TilePosToIndex(tile)));
        TileCoordWorld.GetRectTiles(new Vector2Int(5, 5), 3, 2, tiles);
        Assert.Equal([1, 2, 1001, 4005, 5005, 4006, 5006], tiles);
        Assert.Equal(Vector3.Zero, TileCoordWorld.TileIndexToWorld(1_000_001));
    }

    [Fact]
    public void A_description_packs_its_grid_low_bit_first_and_rewrites_the_art_folder()
    {
        var (written, read) = (new WorldSceneDesc(), new WorldSceneDesc());
        written.objectDescs.Add(new() { id = 70000, localPos = Vector3.One, assetPath = "_Art_Brinmoor/_Art_Brinmoor/a" });
        (written.gridDesc.width, written.gridDesc.height, written.gridDesc.grids) = (3, 3, [0, 0, 0, 0, 1, 0, 0, 0, 0]);
        written.Save(Folder.PathOf("desc"));
        var bytes = File.ReadAllBytes(Folder.PathOf("desc"));
        // Nine cells need two bytes; cell 4 sets bit 4, 0x10.
        Assert.Equal([2, 0, 0, 0, 0x10, 0], bytes[^6..]);

        var only = Assert.Single(read.LoadWithReturn(bytes));
        Assert.Equal((70000 - 65536, Vector3.One, "_Art/_Art/a"), (only.id, only.localPos, only.assetPath));
        Assert.Equal(written.gridDesc.grids, read.gridDesc.grids);
    }

    /// <summary>
    /// In 32 bits both int.MaxValue squared and -1 times -1 give 1, a cell count that four bytes
    /// would seem to hold.
    /// </summary>
    [Theory]
    [InlineData(int.MaxValue, int.MaxValue, 4)]
    [InlineData(-1, -1, 4)]
    [InlineData(2, 2, int.MaxValue)]
    public void A_grid_that_claims_more_than_the_file_holds_is_refused(int width, int height, int byteCount) =>
        Assert.Throws<EndOfStreamException>(() =>
            new WorldSceneDesc().Load([.. new[] { 0, width, height, 1, byteCount, 0 }.SelectMany(BitConverter.GetBytes)]));
}
