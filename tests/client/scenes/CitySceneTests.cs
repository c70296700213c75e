using Kiln;

namespace Keystone.Tests;

public sealed class CitySceneTests : ClientTest
{
    [Fact]
    public void Fog_lifts_three_texels_beyond_a_revealer_and_comes_back_from_the_worker()
    {
        // 10 to 15 in the world is texels 16 to 23.
        FowSystem2.AddRevealerParam2(10, 10, 5, 5, true);
        FowSystem2.AddRevealer(null);
        var fog = Add<FowSystem2>();
        fog.blurTimes = 0;
        Step(10);
        Assert.Equal("..########..", Row(fog, 14, 12, pixel => pixel.r == 1));
        Assert.Equal(".####################.", Row(fog, 9, 22, pixel => pixel.g > 0));

        fog.textureSize = 512;
        FowSystem2.AddRevealerParam2(0, 0, 500, 500, false);
        StepUntil(() => fog.texture0!.GetPixel(20, 20).r == 0);
    }

    [Fact]
    public void A_template_chooses_the_value_of_lifted_fog()
    {
        FowSystem2.AddRevealerParam2(10, 10, 5, 5, true);
        var city = Spawn("""{ "components": [{ "$type": "FowSystem2", "white": 51, "blurTimes": 0, "mOrigin": [0, 0] }] }""");
        Step(10);
        Assert.Equal(0.2f, city.GetComponent<FowSystem2>()!.texture0!.GetPixel(20, 20).r, 1e-3f);
    }

    [Fact]
    public void Removing_a_walker_that_was_never_added_evicts_nobody()
    {
        var culling = Add<ObjectCulling>();
        CitySpaceManTrigger[] walkers = [Add<CitySpaceManTrigger>(), Add<CitySpaceManTrigger>(), Add<CitySpaceManTrigger>()];
        culling.InitCullCom();
        culling.RemoveCullingObj(walkers[2]);
        culling.AddCullingObj(walkers[0]);
        culling.AddCullingObj(walkers[1]);
        culling.RemoveCullingObj(walkers[2]);
        Assert.Equal([0, 1, 0], walkers.Select(walker => walker.indexId));

        culling.RemoveCullingObj(walkers[0]);
        Assert.Equal([-1, 0, 0], walkers.Select(walker => walker.indexId));
    }

    [Fact]
    public void A_city_marker_reuses_its_blocks_and_reddens_only_the_blocked_one()
    {
        var marker = Spawn("""
            { "components": [{ "$type": "Vq_BuildSelect", "blockSize": 1, "blockTemplate": "block", "blockContainer": "blocks" }],
              "children": [{ "name": "block", "active": false, "components": [{ "$type": "MeshRenderer" }] }, { "name": "blocks" }] }
            """).GetComponent<Vq_BuildSelect>()!;
        marker.Init(4);
        marker.Init(3);
        marker.ChangeColor([4]);

        var (blocks, values) = (marker.blockContainer!.GetComponentsInChildren<MeshRenderer>(), new MaterialPropertyBlock());
        Assert.Equal((9, Vector3.Zero), (blocks.Length, blocks[4].Transform.LocalPosition));
        Assert.Equal([4], Enumerable.Range(0, 9).Where(i =>
        {
            blocks[i].GetPropertyBlock(values);
            return values.GetColor("_MainColor").r > 0;
        }));
    }

    [Fact]
    public void Eyes_narrow_together_while_turned_away_and_the_gaze_keeps_to_them()
    {
        var girl = Spawn("""
            { "rotation": [0, 90, 0],
              "components": [{ "$type": "EyeAndHeadAnimator", "leftEye": "eye" }, { "$type": "LookTargetController" },
                             { "$type": "GirlHeadTargetController", "animator": ".", "targetControl": "." }],
              "children": [{ "name": "eye" }] }
            """);
        girl.GetComponent<LookTargetController>()!.Player = Spawn("""{ "position": [0, 0, 9] }""").Transform;
        StepSeconds(3);

        // Both fall from 35 until the nose-side one is down to 5.
        Assert.Equal(360 - 5, girl.Transform.Find("eye")!.LocalEulerAngles.y, 0.6f);
    }

    private static string Row(FowSystem2 fog, int first, int count, Func<Color, bool> isClear) =>
        string.Concat(Enumerable.Range(first, count).Select(x => isClear(fog.texture0!.GetPixel(x, 20)) ? '#' : '.'));
}
