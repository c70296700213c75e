/*
 * Packs small sources, loads them back and checks the result: a skinned model with its clip, a
 * template with its material and texture, a sprite in an atlas, and scenes that replace each
 * other. Each test adds its own sources and calls StartClient after that, so the client starts
 * with them. Load fetches an asset at once by its packed path, which can differ from the path of
 * its source.
 */
using Cairnhold;
using Kiln;
using Kiln.Assets;

namespace Keystone.Tests;

/// <summary>What the packer makes of sources, as the client loads it.</summary>
public sealed class PackedContentTests : ClientTest
{
    // One triangle, skinned to a bone that stands at x = 1 and moves up by 2 in a second.
    private const string Model = """
        { "asset": { "version": "2.0" }, "scene": 0, "scenes": [{ "nodes": [0, 1] }],
          "nodes": [{ "name": "Body", "mesh": 0, "skin": 0 }, { "name": "Bone", "translation": [1, 0, 0] }],
          "skins": [{ "joints": [1], "inverseBindMatrices": 3 }],
          "meshes": [{ "primitives": [{ "attributes": { "POSITION": 0, "WEIGHTS_0": 1, "JOINTS_0": 2 }, "material": 0 }] }],
          "materials": [{ "name": "Red", "pbrMetallicRoughness": { "baseColorFactor": [1, 0, 0, 1] } }],
          "animations": [{ "name": "Rise", "samplers": [{ "input": 4, "output": 5 }],
            "channels": [{ "sampler": 0, "target": { "node": 1, "path": "translation" } }] }],
          "buffers": [{ "uri": "Soldier.bin", "byteLength": 192 }],
          "bufferViews": [
            { "buffer": 0, "byteLength": 36 }, { "buffer": 0, "byteOffset": 36, "byteLength": 48 },
            { "buffer": 0, "byteOffset": 84, "byteLength": 12 }, { "buffer": 0, "byteOffset": 96, "byteLength": 64 },
            { "buffer": 0, "byteOffset": 160, "byteLength": 8 }, { "buffer": 0, "byteOffset": 168, "byteLength": 24 }],
          "accessors": [
            { "bufferView": 0, "componentType": 5126, "count": 3, "type": "VEC3", "min": [0, 0, 0], "max": [1, 1, 0] },
            { "bufferView": 1, "componentType": 5126, "count": 3, "type": "VEC4" },
            { "bufferView": 2, "componentType": 5121, "count": 3, "type": "VEC4" },
            { "bufferView": 3, "componentType": 5126, "count": 1, "type": "MAT4" },
            { "bufferView": 4, "componentType": 5126, "count": 2, "type": "SCALAR", "min": [0], "max": [1] },
            { "bufferView": 5, "componentType": 5126, "count": 2, "type": "VEC3" }] }
        """;

    /// <summary>
    /// Rows follow the buffer views: positions, weights, joints, inverse bind matrix, key times,
    /// key translations. They are 48 floats, so 192 bytes. The joints are unsigned bytes, 4 for
    /// each of 3 vertices, and three zero floats fill the same 12 bytes with joint 0.
    /// </summary>
    private static readonly float[] ModelBuffer =
    [
        0, 0, 0, 1, 0, 0, 0, 1, 0,
        1, 0, 0, 0, 1, 0, 0, 0, 1, 0, 0, 0,
        0, 0, 0,
        1, 0, 0, 0, 0, 1, 0, 0, 0, 0, 1, 0, -1, 0, 0, 1,
        0, 1,
        1, 0, 0, 1, 2, 0,
    ];

    [Fact]
    public void A_model_becomes_a_template_that_its_clip_bends_in_the_engines_space()
    {
        AddContent("Assets/Models/Soldier.gltf", Model);
        AddContent("Assets/Models/Soldier.bin", [.. ModelBuffer.SelectMany(BitConverter.GetBytes)]);
        StartClient();

        // The packer turns the .gltf into a .prefab beside it and puts the clip in a folder named
        // after the model.
        var soldier = EngineObject.Instantiate(Load<SceneObject>("Assets/Models/Soldier.prefab"));
        // Halfway through the second the bone stands at (1, 1, 0). The inverse bind matrix takes
        // away the 1 in x, so the vertices move by (0, 1, 0).
        Load<AnimationClip>("Assets/Models/Soldier/Rise.asset").Sample(soldier, 0.5f);
        var renderer = soldier.GetComponentInChildren<SkinnedMeshRenderer>()!;
        var posed = new Mesh();
        renderer.BakeMesh(posed);

        // The engine's x axis is mirrored: the source vertex (1, 0, 0) moves to (1, 1, 0) and is
        // then seen at (-1, 1, 0). Mirroring turns the triangle over, so its indices run 0, 2, 1.
        Assert.Equal([new(0, 1, 0), new(-1, 1, 0), new Vector3(0, 2, 0)], posed.Vertices, (a, b) => Vector3.Distance(a, b) < 1e-4f);
        Assert.Equal([0, 2, 1], posed.Triangles);
        // The source has no normals, so this one has to be worked out from the triangle.
        Assert.Equal((Vector3.Forward, new Color(1, 0, 0, 1)), (posed.Normals[0], renderer.SharedMaterial!.GetColor("_Color")));
    }

    [Fact]
    public void A_template_brings_its_bundles_along_and_nothing_is_left_after_it()
    {
        AddContent("Assets/Pictures/brick.png", new Texture2D(2, 2).EncodeToPng());
        AddContent("Assets/Materials/wall.mat", """{ "shader": "Kiln/Lit", "properties": { "_MainTex": "Assets/Pictures/brick.png" } }""");
        // The tag looks like an asset path but is plain text, and no such file was added; packing
        // must not take it for a reference.
        AddContent("Assets/Walls/Wall.prefab", """
            { "tag": "Assets/is/only/text.png",
              "components": [{ "$type": "MeshRenderer", "SharedMaterials": ["Assets/Materials/wall.mat"] }] }
            """);
        StartClient();
        StepSeconds(1);
        var before = Census();

        var request = GameEntry.Resource.InstantiateAsync("Assets/Walls/Wall.prefab");
        StepUntil(() => request.isDone);
        // Width 2 shows that the picture came along, two references away from the template.
        Assert.Equal(2, request.gameObject!.GetComponent<MeshRenderer>()!.SharedMaterial!.GetTexture("_MainTex")!.Width);
        request.Destroy();
        GameEntry.Resource.CollectGarbage();
        Step();

        Assert.Equal(before, Census());

        // Open bundles are counted apart from cached ones, so a bundle dropped from the cache but
        // left open shows up.
        static (int, int, int, int) Census() =>
            (Asset.Cache.Count, Bundle.Cache.Count, AssetBundle.OpenBundles.Count, GameEntry.Resource.GetPoolManager().Root.ChildCount);
    }

    [Fact]
    public void A_sprite_moves_into_the_atlas_that_it_names()
    {
        AddContent("Assets/Icons/gold.png", new Texture2D(2, 2).EncodeToPng());
        AddContent("Assets/Icons/gold.png.settings", """{ "atlas": "Icons" }""");
        AddContent("Assets/Main/Atlas/Icons.spriteatlas", """{ "sprites": ["Assets/Icons/"] }""");
        StartClient();

        var sprite = Load<Sprite>("Assets/Icons/gold.png");
        // Gives the atlas request a frame to be answered before the textures are compared.
        Step();

        Assert.Same(Load<SpriteAtlas>("Assets/Main/Atlas/Icons.spriteatlas").Texture, sprite.Texture);
        Assert.Equal(1, CountLogged("OnAtlasRequested ok: Icons  in  Assets/Main/Atlas/Icons.spriteatlas"));
    }

    [Fact]
    public void A_new_main_scene_releases_the_old_one_with_its_additions()
    {
        foreach (var name in new[] { "City", "Weather", "World" })
            AddContent($"Assets/Scenes/{name}.scene", $$"""{ "children": [{ "name": "{{name}}Root" }] }""");

        StartClient();
        var city = Cairnhold.Scene.LoadAsync("Assets/Scenes/City.scene");
        var weather = Cairnhold.Scene.LoadAdditiveAsync("Assets/Scenes/Weather.scene");
        StepUntil(() => city.isDone && weather.isDone);
        Assert.All(["CityRoot", "WeatherRoot"], name => Assert.NotNull(SceneObject.Find(name)));

        // Loading a main scene, unlike the additive load above, ends the scenes loaded so far,
        // Weather included.
        var world = Cairnhold.Scene.LoadAsync("Assets/Scenes/World.scene");
        StepUntil(() => world.isDone);
        Cairnhold.Scene.UpdateScenes();

        Assert.Equal((LoadableStatus.Unloaded, LoadableStatus.Unloaded), (city.status, weather.status));
        Assert.Equal((null, "WorldRoot"), (SceneObject.Find("CityRoot"), SceneObject.Find("WorldRoot")!.Name));
    }

    /// <summary>
    /// The load is not released, so a test that compares counts before and after must not use this.
    /// </summary>
    private static T Load<T>(string path) where T : EngineObject => GameEntry.Resource.LoadAsset(path, typeof(T))!.Get<T>()!;
}
