/*
 * Checks the city scene's components: fog of war, walker culling, building markers, eye movement,
 * rooms whose walls dissolve, and fading scenery. The tests build small objects from inline
 * templates or with Add, step the client's clock, and read back textures, transforms, materials or
 * property blocks. Fog revealers and room radii are reached through static members, so they are
 * not tied to one component instance. Results that take time are waited for with StepUntil or a
 * stretch of stepped seconds before they are compared.
 */
using Keystone.Testing;
using Kiln;

namespace Keystone.Tests;

public sealed class CitySceneTests : ClientTest
{
    [Fact]
    public void Fog_lifts_three_texels_beyond_a_revealer_and_comes_back_from_the_worker()
    {
        // 10 to 15 in the world is texels 16 to 23.
        FowSystem2.AddRevealerParam2(10, 10, 5, 5, true);
        // A null revealer must do no harm: the one added before it still lifts the fog below.
        FowSystem2.AddRevealer(null);
        var fog = Add<FowSystem2>();
        // Without blurring the texels keep exact values, so red can be compared with 1.
        fog.blurTimes = 0;
        Step(10);
        // The row starts at texel 14, so the two dots are 14 and 15 and the eight marks are 16 to
        // 23.
        Assert.Equal("..########..", Row(fog, 14, 12, pixel => pixel.r == 1));
        // From texel 9, the marks run from 10 to 29: green reaches further out than fully lifted
        // red on both sides.
        Assert.Equal(".####################.", Row(fog, 9, 22, pixel => pixel.g > 0));

        fog.textureSize = 512;
        FowSystem2.AddRevealerParam2(0, 0, 500, 500, false);
        // Texel 20, 20 read 1 in the first row above, so a 0 can only come from a result computed
        // after the changes.
        StepUntil(() => fog.texture0!.GetPixel(20, 20).r == 0);
    }

    [Fact]
    public void A_fog_that_replaces_one_still_standing_gets_the_revealers_added_after_it()
    {
        var old = Add<FowSystem2>();
        Step(2);
        var fog = Add<FowSystem2>();
        fog.blurTimes = 0;
        // Lets the new fog take over while the old one still stands. A revealer added later must
        // reach the new one, and the old texture stays at 0.
        Step(2);
        FowSystem2.AddRevealerParam2(10, 10, 5, 5, true);
        StepUntil(() => fog.texture0!.GetPixel(20, 20).r == 1);
        Assert.Equal(0, old.texture0!.GetPixel(20, 20).r);
    }

    [Fact]
    public void A_template_chooses_the_value_of_lifted_fog()
    {
        FowSystem2.AddRevealerParam2(10, 10, 5, 5, true);
        var city = Spawn("""{ "components": [{ "$type": "FowSystem2", "white": 51, "blurTimes": 0, "mOrigin": [0, 0] }] }""");
        Step(10);
        // White is given in 255ths: 51 / 255 = 0.2.
        Assert.Equal(0.2f, city.GetComponent<FowSystem2>()!.texture0!.GetPixel(20, 20).r, 1e-3f);
    }

    [Fact]
    public void Removing_a_walker_that_was_never_added_evicts_nobody()
    {
        var culling = Add<ObjectCulling>();
        CitySpaceManTrigger[] walkers = [Add<CitySpaceManTrigger>(), Add<CitySpaceManTrigger>(), Add<CitySpaceManTrigger>()];
        culling.InitCullCom();
        // Removing from an empty list must also be harmless.
        culling.RemoveCullingObj(walkers[2]);
        culling.AddCullingObj(walkers[0]);
        culling.AddCullingObj(walkers[1]);
        // This walker was not added, yet its indexId is 0, the same as the slot walkers[0] really
        // holds. Removal by index alone would evict walkers[0], so the slot's occupant has to be
        // checked.
        culling.RemoveCullingObj(walkers[2]);
        Assert.Equal([0, 1, 0], walkers.Select(walker => walker.indexId));

        culling.RemoveCullingObj(walkers[0]);
        // The removed walker is marked -1 and walkers[1] takes over slot 0. The last 0 is still
        // the untouched default of walkers[2].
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
        // Going from a larger size to a smaller one shows that surplus blocks are put out of use:
        // 3 by 3 leaves nine.
        marker.Init(3);
        marker.ChangeColor([4]);

        var (blocks, values) = (marker.blockContainer!.GetComponentsInChildren<MeshRenderer>(), new MaterialPropertyBlock());
        // Block 4 is the middle of a 3 by 3 square (row 1, column 1, as 1 * 3 + 1 = 4), so it sits
        // on the marker's own origin.
        Assert.Equal((9, Vector3.Zero), (blocks.Length, blocks[4].Transform.LocalPosition));
        Assert.Equal([4], Enumerable.Range(0, 9).Where(i =>
        {
            blocks[i].GetPropertyBlock(values);
            return values.GetColor("_MainColor").r > 0;
        }));
    }

    [Fact]
    public void A_world_marker_doubles_its_centre_block_and_reddens_the_listed_ones()
    {
        var marker = Spawn("""
            { "components": [{ "$type": "Vq_BuildSelectWorld", "blockTemplate": "block", "blockContainer": "blocks" }],
              "children": [{ "name": "block", "active": false, "components": [{ "$type": "MeshRenderer" }] }, { "name": "blocks" }] }
            """).GetComponent<Vq_BuildSelectWorld>()!;
        marker.Init(2);
        // Size 1 has one tile but two blocks, both at the centre. Coming from size 2, it also
        // shows that the extra blocks are dropped.
        marker.Init(1);
        Assert.Equal([Vector3.Zero, Vector3.Zero], Shown(marker));

        marker.Init(2);
        // Half the distance between two neighbouring tiles, which is how far the outer blocks of
        // size 2 lie from the centre.
        var half = (TileCoordWorld.TileToWorld(1, 0) - TileCoordWorld.TileToWorld(0, 0)).Magnitude / 2;
        var distances = Shown(marker).Select(place => place.Magnitude).ToArray();
        Assert.Equal(8, distances.Length);
        // The first and last blocks are the doubled centre; the six between them form the ring.
        Assert.Equal((0f, 0f), (distances[0], distances[7]));
        Assert.All(distances[1..7], distance => Near.Equal(half, distance));

        marker.ChangeColor([1, 7]);
        var values = new MaterialPropertyBlock();
        // Block 7 is the second centre block. Block 0 lies at the same place but was not listed,
        // so it must stay unreddened.
        Assert.Equal([1, 7], marker.blockContainer!.GetComponentsInChildren<MeshRenderer>().Index().Where(block =>
        {
            block.Item.GetPropertyBlock(values);
            return values.GetColor("_Color").r > 0;
        }).Select(block => block.Index));
    }

    [Fact]
    public void A_footprint_piece_turns_red_alone_and_indices_off_the_footprint_change_nothing()
    {
        var marker = Spawn("""
            { "components": [{ "$type": "BuildSelect2", "diMeshRenderer": ["a#MeshRenderer", "b#MeshRenderer"] }],
              "children": [{ "name": "a", "components": [{ "$type": "MeshRenderer" }] }, { "name": "b", "components": [{ "$type": "MeshRenderer" }] }] }
            """);
        var (select, pieces, values) = (marker.GetComponent<BuildSelect2>()!, marker.GetComponentsInChildren<MeshRenderer>(), new MaterialPropertyBlock());
        // Sums up the pieces as one letter each: '-' for hidden, 'r' for red, 'g' for not red.
        // Hidden wins over the colour.
        string Looks() => string.Concat(pieces.Select(piece =>
        {
            piece.GetPropertyBlock(values);
            return !piece.SceneObject.ActiveSelf ? '-' : values.GetFloat("_ColorSwitch") == 1 ? 'r' : 'g';
        }));

        Assert.Equal("gg", Looks());
        select.ChangeColorByIndex(1);
        // With two pieces, -1 and 2 are the nearest indices outside the range on either side.
        select.SetVisible(-1, false);
        select.SetVisible(2, false);
        Assert.Equal("gr", Looks());

        select.SetVisible(0, false);
        select.ChangeAllColor();
        Assert.Equal("-r", Looks());
        select.ResetColor();
        // Resetting shows the hidden piece again as well as taking the red away.
        Assert.Equal("gg", Looks());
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
        // She is turned by 90 degrees, so a player straight along z is at her side, further round
        // than the eyes can follow.
        girl.GetComponent<LookTargetController>()!.Player = Spawn("""{ "position": [0, 0, 9] }""").Transform;
        StepSeconds(3);

        // Both fall from 35 until the nose-side one is down to 5.
        Assert.Equal(360 - 5, girl.Transform.Find("eye")!.LocalEulerAngles.y, 0.6f);
    }

    [Theory]
    [InlineData(1, 2f, false)]
    [InlineData(-1, 4f, true)]
    public void A_room_opens_to_the_wall_radius_and_closes_only_behind_a_player_who_walks_away(float facing, float radius, bool dissolving)
    {
        // The radius an open room grows to; the closed radius is the 2 expected in the first case.
        Add<WallControll>().wallSphereRadius = 4;
        var wall = Add<MeshRenderer>(name: "wall");
        wall.Material = new Material(Shader.Find("Kiln/Unlit"));
        var room = Spawn("""
            { "components": [{ "$type": "BoxCollider", "isTrigger": true, "size": [4, 4, 4] },
                             { "$type": "EnterTrigger", "roomID": 3, "centerPos": "" }] }
            """).GetComponent<EnterTrigger>()!;
        room.controlGoList = [wall.SceneObject];
        var player = Add<SphereCollider>(name: "player");
        (player.Tag, player.Transform.Position) = ("Player", new Vector3(10, 0, 0));
        // Runs with the player still outside the box, so that the move to the origin counts as
        // entering.
        Step(2);

        player.Transform.Position = Vector3.Zero;
        StepSeconds(0.2);
        Assert.True(wall.Material.IsKeywordEnabled("Dissolve"));
        // After 0.2 seconds the radius is about halfway between 2 and 4, so it grows gradually.
        Near.Equal(3, EnterTriggerManage.GetValue(3), 0.2f);
        // The shader's global value has to follow the room's, because the walls are drawn from it.
        Near.Equal(EnterTriggerManage.GetValue(3), Shader.GetGlobalFloat("_WallSphereRadius"));
        StepSeconds(1);
        // The extra second would carry the growth well beyond 4, so the exact value shows that it
        // stops at the limit.
        Assert.Equal(4, EnterTriggerManage.GetValue(3));

        // Leaving along +x faces away from the room's centre; facing back at it keeps the room open.
        (player.Transform.Position, player.Transform.Forward) = (new Vector3(10, 0, 0), new Vector3(facing, 0, 0));
        StepSeconds(1);
        Assert.Equal((radius, radius, dissolving),
            (EnterTriggerManage.GetValue(3), Shader.GetGlobalFloat("_WallSphereRadius"), wall.Material.IsKeywordEnabled("Dissolve")));
    }

    [Fact]
    public void A_fading_object_is_gone_after_its_time_and_takes_its_box_collider_with_it()
    {
        var scenery = Spawn("""
            { "components": [{ "$type": "BoxCollider" }, { "$type": "DisapearObject", "timeToFade": 1 }],
              "children": [{ "components": [{ "$type": "MeshRenderer" }] }, { "components": [{ "$type": "MeshRenderer" }] },
                           { "components": [{ "$type": "MeshRenderer" }] }] }
            """);
        foreach (var renderer in scenery.GetComponentsInChildren<MeshRenderer>())
        {
            renderer.Material = new Material(Shader.Find("Kiln/Unlit"));
            renderer.Material.SetColor("_BaseColor", Color.White);
        }
        Step();
        scenery.GetComponent<DisapearObject>()!.StartFadeOut();
        // Just short of timeToFade, so the object must still be there; the next 0.2 seconds pass
        // it.
        StepSeconds(0.9);
        Assert.True(scenery.ActiveSelf);

        StepSeconds(0.2);
        Step();
        Assert.Equal((false, false), (scenery.ActiveSelf, scenery.GetComponent<BoxCollider>().Exists()));
    }

    /// <summary>
    /// Positions come in child order, so an index here matches the block index that ChangeColor
    /// takes.
    /// </summary>
    private static Vector3[] Shown(Vq_BuildSelectWorld marker) =>
        [.. marker.blockContainer!.GetComponentsInChildren<MeshRenderer>().Select(block => block.Transform.LocalPosition)];

    /// <summary>
    /// Draws part of texel row 20, which crosses the revealed square, with '#' where the test
    /// holds.
    /// </summary>
    private static string Row(FowSystem2 fog, int first, int count, Func<Color, bool> isClear) =>
        string.Concat(Enumerable.Range(first, count).Select(x => isClear(fog.texture0!.GetPixel(x, 20)) ? '#' : '.'));
}
