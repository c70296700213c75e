/*
 * Checks how RegionRenderManager groups decorations into batches, and how hiding, unlocking and
 * resetting change them. The constructor gives it one large region at the origin, an empty one and
 * one far away. BatchesAt puts the camera at a height, steps a frame and lists the batches as mesh
 * name and count.
 */
using Kiln;

namespace Keystone.Tests;

public sealed class DecorationTests : OpenWorldTest
{
    private readonly RegionRenderManager _land;

    public DecorationTests()
    {
        OpenWorld();
        _land = Add<RegionRenderManager>();
        _land.totalDatacask = new TotalDatacask
        {
            meshList = [new Mesh { Name = "tree" }, new Mesh { Name = "stump" }],
            materialList = [new Material(Shader.Find("Kiln/Lit")) { Name = "bark" }],
            resLookupTable = [new(0, "tree", "bark"), new(1, "stump", "bark"), new(2, "unknown", "bark")],
            regionList = [Region(0, 0, [.. new int[1024], 2, 9]), Region(1, 0, []), Region(2, 900, [0])],
        };

        // An empty entry is skipped by every operation.
        _land.totalDatacask.regionList[0].renderDataList.Add(null!);
    }

    [Fact]
    public void Regions_in_view_are_batched_within_their_zoom_band_without_allocating()
    {
        // A batch holds at most 1023 instances, so 1024 trees need two. The zoom band includes its
        // minimum of 10 but not its maximum of 50.
        Assert.Equal("tree 1023, tree 1", BatchesAt(10));
        Assert.Equal("", BatchesAt(50));
        Assert.Equal(0, BytesAllocatedBy(() =>
        {
            // BatchesAt is not used here because building its text would allocate.
            Hover(0, 0, 30);
            Step();
        }));
    }

    [Fact]
    public void Switching_and_unlocking_show_at_the_next_cull()
    {
        BatchesAt(10);
        // The bounds reach 0.0975 to each side, which hides the ten decorations from 0 to 0.09.
        _land.SetDecorateItemActive(new Bounds(Vector3.Zero, new Vector3(0.195f, 1, 1)), false);
        var building = SpawnModel("""
            { "scale": [60, 1, 60], "components": [{ "$type": "MeshFilter", "sharedMesh": "builtin:Cube" }, { "$type": "MeshRenderer" }] }
            """);
        _land.CheckRegionUnlockByBound(building.Transform);
        // The camera has not moved, so the old batches stay until a refresh is forced.
        Assert.Equal("tree 1023, tree 1", BatchesAt(10));

        _land.ForceRefresh = true;
        // Unlocked, all 1026 entries use resId2, the stump, including the two without a tree; less
        // the ten hidden, 1016 remain.
        Assert.Equal("stump 1016", BatchesAt(10));
        Assert.Equal([0], _land.unlockRegionList.Keys);

        _land.ResetRegionData();
        // The reset brings back the trees but not the hidden ten: 1024 - 10. The new height makes
        // the cull run again.
        Assert.Equal("tree 1014", BatchesAt(11));
    }

    // The decorations stand in a row, 0.01 apart.
    private static RegionDetailDatacask Region(int index, float x, int[] looks) => new()
    {
        regionIdx = index,
        centerPos = new Vector3(x, 0, 0),
        renderDataList = [.. looks.Select((look, i) => new DecorateItemDatacask
        {
            resId = look,
            resId2 = 1,
            minZoom = 10,
            maxZoom = 50,
            pos = new Vector3(x + i * 0.01f, 0, 0),
            scale = Vector3.One,
        })],
    };

    private string BatchesAt(float height)
    {
        Hover(0, 0, height);
        Step();
        return string.Join(", ", _land.Batches.Select(batch => $"{batch.Mesh!.Name} {batch.Count}"));
    }
}
