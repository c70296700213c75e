/*
 * Exercises asset bundles end to end: bytes assembled by a BundleWriter go through Save into a
 * file, AssetBundle opens it, and the loaded assets are checked by value, by identity or by
 * drawing them. Open joins those steps for bundles that have to open, while tests that expect
 * refusal call AssetBundle.Open themselves. Several tests compare the number of GL objects before
 * and after, so whatever is made only once has to exist before the first count. Show and Use hand
 * back weak references, so that a test can see whether an asset is still held.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Kiln.Assets;
using Kiln.Rendering;
using Kiln.Tests.Rendering;

namespace Kiln.Tests.Assets;

public sealed class BundleTests : SceneDrawingTest
{
    /// <summary>
    /// The material below finds this shader by the name declared here, not by the path of the file
    /// it is stored under.
    /// </summary>
    private const string ShaderText = "@shader \"Game/Tinted\"\n#include \"kiln/unlit.glsl\"";
    /// <summary>
    /// Mixes both kinds of reference: the shader goes by name, the texture by asset path. Tests
    /// that need no shader file replace the name with that of a built-in one.
    /// </summary>
    private const string MaterialText = """{ "shader": "Game/Tinted", "properties": { "_MainTex": "Assets/red.png" } }""";

    /// <summary>
    /// Numbers the files of one test. xUnit makes a new instance of the class per test case, so the
    /// count starts again at 0 each time.
    /// </summary>
    private int _bundleCount;

    [Fact]
    public void The_type_picks_the_view_and_a_wrong_path_or_type_gives_null()
    {
        // Four pixels at 2 per unit make a sprite 2 units wide, and with the pivot in the corner
        // its bounds end at (2, 2). A border of 1 pixel out of 4 puts the inner UVs at 0.25 and
        // 0.75.
        const string Settings = """{ "pivot": [0, 0], "pixelsPerUnit": 2, "border": [1, 1, 1, 1], "format": "Etc1Rgb" }""";
        var bundle = Open(new BundleWriter()
            .Add("Assets/red.png", Png(Color.Red, 4), Settings)
            .Add("Assets/main.lua", "\uFEFFreturn 1")
            .Add("Assets/edge.asset", Triangle().ToBytes()));

        var sprite = bundle.LoadAsset<Sprite>("Assets/red.png")!;
        // Without a type the path gives the texture, and it must be the very object the sprite
        // uses, not a second copy.
        Assert.Same(bundle.LoadAsset("Assets/red.png", null), sprite.Texture);
        Assert.Equal(("red", TextureFormat.Etc1Rgb, new Vector3(2, 2)), (sprite.Name, sprite.Texture.Format, sprite.Bounds.Max));
        Assert.Equal(new Vector4(0.25f, 0.25f, 0.75f, 0.75f), sprite.InnerUv);
        var text = bundle.LoadAsset<TextAsset>("Assets/main.lua")!;
        // The byte order mark is dropped from Text but stays in the raw data: 3 bytes of mark and
        // 8 of text make 11, and the 'r' sits at offset 3.
        Assert.Equal(("return 1", 11, (byte)'r'), (text.Text, text.Length, Marshal.ReadByte(text.Address, 3)));
        Assert.Equal([0, 1, 2], bundle.LoadAsset<Mesh>("Assets/edge.asset")!.Triangles);
        Assert.Null(bundle.LoadAsset<Mesh>("Assets/red.png"));
        Assert.Null(bundle.LoadAsset<Sprite>("Assets/other.png"));
        Assert.Null(bundle.LoadAssetAsync(null!, null).Asset);
        Assert.Null(BuiltInResources.Load(null, typeof(Sprite)));
    }

    [Fact]
    public void No_damage_to_a_file_does_worse_than_give_null()
    {
        byte[] whole = new BundleWriter().Add("Assets/a.mesh", Triangle().ToBytes()).Add("Assets/a.png", Png(Color.Red)).ToArray();
        Assert.Null(AssetBundle.Open(Path.Join(Application.PersistentDataPath, "absent")));
        Logged.Expect("Cannot open bundle '");
        // Goes through every position twice over: the file cut off before it, beginning with an
        // empty file, and the whole file with that one byte set to 0xFF.
        for (int at = 0; at < whole.Length; at++)
        {
            Assert.Null(AssetBundle.Open(Save(whole[..at])));
            Logged.Expect("Cannot open bundle '");

            // A damaged file is refused whole, or else each asset that the damage spoils is refused by itself, once for every kind
            // that its name allows and that did not come of it.
            var bundle = AssetBundle.Open(Save([.. whole[..at], 0xFF, .. whole[(at + 1)..]]));
            if (bundle is null)
                Logged.Expect("Cannot open bundle '");
            foreach (var path in bundle?.AssetPaths ?? [])
            {
                List<AssetKind> kinds = [.. AssetKinds.For(path, typeof(EngineObject))];
                var asset = bundle!.LoadAsset(path, null);
                // Kinds are tried in order and each failure logs once. A null asset means that all
                // of them failed; otherwise the index of the kind that succeeded equals the number
                // that failed before it, so success at index 1 means one message and at index 0
                // none.
                var refused = asset is null ? kinds.Count : kinds.FindIndex(kind => kind.Type.IsInstanceOfType(asset));
                Logged.Expect(refused, $"Cannot load '{path}'");
            }

            bundle?.Unload(destroyLoadedObjects: true);
        }
    }

    [Fact]
    public void Requests_go_by_priority_within_the_budget_or_complete_when_read()
    {
        var opening =
            AssetBundle.OpenAsync(Save(new BundleWriter().Add("Assets/a.bytes", new byte[2048]).Add("Assets/b.txt", "b").ToArray()));
        // Opening is still pending here, and reading Bundle on the next line completes it without
        // a step.
        Assert.False(opening.IsDone);
        var bundle = opening.Bundle!;
        // With 1 KB per step, the 2048 bytes of the first asset use up a whole step by themselves.
        AssetBundle.MemoryBudgetKb = 1;
        var (early, urgent) = (bundle.LoadAssetAsync("Assets/b.txt", typeof(TextAsset)), bundle.LoadAllAssetsAsync());
        urgent.Priority = 1;
        Step();
        // The request for everything was made second but has the higher priority, so it goes
        // first: it loads one of its two assets, giving 0.5, and nothing is left of the budget for
        // the other request.
        Assert.Equal((0, 0.5f), (early.Progress, urgent.Progress));

        Step();
        Assert.True(early.IsDone && urgent.IsDone);
        // Both requests cover b.txt and must end up with one shared object rather than loading it
        // twice.
        Assert.Same(early.Asset, urgent.AllAssets[1]);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void References_reach_into_open_bundles_and_unloading_destroys_or_keeps(bool destroy)
    {
        // Holds what the material needs, while the material sits in a bundle of its own, so its
        // references resolve only because this one is open.
        var shared = Open(new BundleWriter().Add("Assets/red.png", Png(Color.Red)).Add("Assets/tinted.shader", ShaderText));
        var material = Open(new BundleWriter().Add("Assets/a.mat", MaterialText)).LoadAsset<Material>("Assets/a.mat")!;
        Square(material);
        Step();
        AssertAt(0, Color.Red);
        var texture = material.MainTexture!;
        Assert.Contains(texture, AssetModule.Current.LoadedAssets());

        shared.Unload(destroy);
        Step();
        // Destroying takes the shader and texture away from a material still in use, which then
        // draws magenta. Keeping them leaves the picture as it was.
        AssertAt(0, destroy ? Color.Magenta : Color.Red);
        // The closed bundle gives null in both cases, even when the texture itself lives on.
        Assert.Null(shared.LoadAsset<Texture2D>("Assets/red.png"));

        // What an unloaded bundle let live on is no longer one of its assets, whoever keeps it.
        Assert.DoesNotContain(texture, AssetModule.Current.LoadedAssets());
    }

    [Fact]
    public void Templates_and_data_assets_load_with_their_references()
    {
        // The mesh that the first child names is in no open bundle. The template must load all the
        // same, with the other references intact.
        var bundle = Open(new BundleWriter()
            .Add("Assets/red.png", Png(Color.Red))
            .Add("Assets/flag.prefab", """
                {
                  "components": [{ "$type": "SpriteRenderer", "sprite": "Assets/red.png", "drawMode": "Sliced", "size": [2, 2] }],
                  "children": [
                    { "components": [{ "$type": "MeshFilter", "sharedMesh": "Assets/in_a_closed_bundle.mesh" }] },
                    { "components": [{ "$type": "ParticleSystem", "playOnEnable": false, "startSize": [1, 2], "startSpeed": 3 }] }
                  ]
                }
                """)
            .Add("Assets/pipeline.asset", """
                {
                  "$type": "PipelineAsset",
                  "Renderers": [{ "Features": [{ "$type": "OutlineFeature", "name": "Edges", "IsActive": false }] }]
                }
                """));
        EngineObject.Instantiate(bundle.LoadAsset<SceneObject>("Assets/flag.prefab")!);
        RenderPipeline.Asset = bundle.LoadAsset<PipelineAsset>("Assets/pipeline.asset")!;
        Step();

        // The sliced size of 2 reaches 1 unit to either side of the centre, so red at 0.8 shows
        // that the size from the file was applied.
        AssertAt(0.8f, Color.Red);
        Assert.True(RenderPipeline.Asset.Renderers[0].Features is [OutlineFeature { Name: "Edges", IsActive: false }]);
    }

    [Fact]
    public void Sprites_move_into_an_atlas_that_arrives_late()
    {
        // At one pixel per unit the 2-pixel sprite spans -1 to 1, so the checks at 0.95 on either
        // side fall just inside its edges and would show a wrong rectangle in the atlas.
        const string InAtlas = """{ "atlas": "Icons", "pixelsPerUnit": 1 }""";
        var bundle = Open(new BundleWriter()
            .Add("Assets/Icons/a.png", Png(Color.Red, 2), InAtlas)
            .Add("Assets/Icons/b.png", Png(Color.Green, 3), InAtlas)
            .Add("Assets/Icons.spriteatlas", """{ "sprites": ["Assets/Icons/"] }"""));
        var (answers, registered) = (new List<Action<SpriteAtlas?>>(), new List<string>());
        // Only stores the callback, so that a frame can pass with the sprite on show before its
        // atlas is supplied. The handlers must be in place before the sprites load.
        SpriteAtlas.Requested += (_, answer) => answers.Add(answer);
        SpriteAtlas.Registered += atlas => registered.Add(atlas.Name);
        var (a, b) = (bundle.LoadAsset<Sprite>("Assets/Icons/a.png")!, bundle.LoadAsset<Sprite>("Assets/Icons/b.png")!);
        Add<SpriteRenderer>().Sprite = a;
        Step();
        // Two sprites name the same atlas, yet only one request may have come. Assert.Single
        // returns that callback, which is called at once with the atlas.
        Assert.Single(answers)(bundle.LoadAsset<SpriteAtlas>("Assets/Icons.spriteatlas"));
        Step();

        Assert.Same(a.Texture, b.Texture);
        Assert.Equal(["Icons"], registered);
        AssertAt(-0.95f, Color.Red);
        AssertAt(0.95f, Color.Red);
    }

    [Fact]
    public void A_thousand_loads_and_unloads_leave_no_device_objects_behind()
    {
        string file = Save(new BundleWriter()
            .Add("Assets/red.png", Png(Color.Red))
            .Add("Assets/a.mesh", Triangle().ToBytes())
            .Add("Assets/a.mat", MaterialText.Replace("Game/Tinted", BuiltInShaders.Unlit))
            .ToArray());
        // The step has to come between drawing and unloading, since the frame it runs still needs
        // the mesh and the material.
        void Cycle()
        {
            var bundle = AssetBundle.Open(file)!;
            Graphics.DrawMesh(bundle.LoadAsset<Mesh>("Assets/a.mesh"), Matrix4x4.Identity, bundle.LoadAsset<Material>("Assets/a.mat"), 0);
            Step();
            bundle.Unload(destroyLoadedObjects: true);
        }

        // A first cycle outside the count creates what is made once and kept. The colour check
        // proves that the cycle really draws, without which equal counts would mean little.
        Cycle();
        AssertColor(Color.Red, ColorAt(0.2f, 0.2f));
        int before = Devices.CountGlObjects();
        for (int i = 0; i < 1000; i++)
            Cycle();

        Assert.Equal(before, Devices.CountGlObjects());
    }

    [Fact]
    public void What_nothing_refers_to_is_freed_on_request()
    {
        // Creates the texture in a function of its own, so that no local of the test refers to it
        // when the sweep runs.
        static void Abandon() => new RenderTexture(4, 4).Create();
        var kept = new RenderTexture(4, 4);
        kept.Create();
        // Counted with the kept texture but before the abandoned one, so returning to this number
        // means that exactly the surplus has gone.
        int before = Devices.CountGlObjects();
        Abandon();
        AssetBundle.UnloadUnusedAssets();

        Assert.Equal(before, Devices.CountGlObjects());
        Assert.True(kept.IsCreated);
    }

    [Fact]
    public void An_open_bundle_lets_go_of_what_nothing_refers_to_and_loads_it_anew()
    {
        var content = new BundleWriter()
            .Add("Assets/red.png", Png(Color.Red, 64))
            .Add("Assets/a.mat", MaterialText.Replace("Game/Tinted", BuiltInShaders.Unlit))
            .Add("Assets/kept.png", Png(Color.Green));

        // The first bundle has the shader's program made, which stays with the shader.
        var first = Open(content);
        Show(first);
        first.Unload(destroyLoadedObjects: true);
        var bundle = Open(content);
        var kept = bundle.LoadAsset<Texture2D>("Assets/kept.png")!;
        // Taken after the kept texture is loaded and before the material is, so the sweep must
        // free all that Show adds from here on.
        int before = Devices.CountGlObjects();
        var shown = Show(bundle);
        AssetBundle.UnloadUnusedAssets();

        Assert.False(shown.TryGetTarget(out _));
        Assert.Equal(before, Devices.CountGlObjects());
        // The local variable still refers to this texture, so the sweep must pass it over and the
        // bundle must return the same object.
        Assert.Same(kept, bundle.LoadAsset<Texture2D>("Assets/kept.png"));
        // Draws once more from the same open bundle: the swept texture and material must load
        // again and still come out red.
        Show(bundle);
    }

    [Fact]
    public void An_asset_asked_for_after_a_sweep_is_held_by_its_bundle_again()
    {
        var bundle = Open(new BundleWriter().Add("Assets/kept.png", Png(Color.Green)));
        var users = new List<EngineObject>();
        // The list keeps the texture alive through the sweep. After the second request the list is
        // emptied, so only the bundle's own hold can bring the texture through the collection.
        var first = Use(bundle, users);
        AssetBundle.UnloadUnusedAssets();
        var again = Use(bundle, users);
        users.Clear();
        GC.Collect();

        Assert.True(again.TryGetTarget(out var texture));
        Assert.True(first.TryGetTarget(out var before) && before == texture);
        Assert.Same(texture, bundle.LoadAsset<Texture2D>("Assets/kept.png"));
    }

    [Fact]
    public void Built_in_resources_load_by_name_but_not_from_outside_their_folder()
    {
        string folder = Directory.CreateDirectory(Path.Join(Application.BuiltInDataPath, "Resources", "Lua")).FullName;
        File.WriteAllText(Path.Join(folder, "main.lua.txt"), "inside");
        File.WriteAllText(Path.Join(Application.BuiltInDataPath, "secret.txt"), "outside");

        // The name leaves out the last extension only: "Lua/main.lua" finds main.lua.txt.
        Assert.Equal("inside", BuiltInResources.Load<TextAsset>("Lua/main.lua")?.Text);
        // The file exists one level above the resource folder, so null here comes from refusing
        // the path and not from a missing file.
        Assert.Null(BuiltInResources.Load<TextAsset>("../secret"));
        Assert.Null(BuiltInResources.Load<TextAsset>("Other/main"));
    }

    // Draws the bundle's material for a frame and takes it away again, leaving only a weak reference to its texture.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private WeakReference<Texture2D> Show(AssetBundle bundle)
    {
        // The strong references stay in this method's frame. Were it inlined, they could live on
        // in the calling test and keep the texture from being collected.
        var material = bundle.LoadAsset<Material>("Assets/a.mat")!;
        var square = Square(material);
        Step();
        AssertAt(0, Color.Red);
        // The frame after the square has gone still tells its renderer that it left the view.
        EngineObject.Destroy(square.SceneObject);
        Step(2);
        return new WeakReference<Texture2D>(bundle.LoadAsset<Texture2D>("Assets/red.png")!);
    }

    // Loads the texture for a user that holds it, leaving the caller only a weak reference to it.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference<Texture2D> Use(AssetBundle bundle, List<EngineObject> users)
    {
        // Kept from inlining for the same reason as Show: the list must be the only strong
        // reference on the user's side.
        var texture = bundle.LoadAsset<Texture2D>("Assets/kept.png")!;
        users.Add(texture);
        return new WeakReference<Texture2D>(texture);
    }

    private static MeshData Triangle() => new()
    {
        Vertices =
            [.. ((Vector3[])[Vector3.Zero, Vector3.Up, Vector3.Right]).Select(corner => MeshVertex.Default with { Position = corner })],
        Indices = [0, 1, 2],
    };

    /// <summary>
    /// A square of one colour, so any point sampled within it gives the same answer.
    /// </summary>
    private static byte[] Png(Color color, int size = 1) =>
        ImageCodec.EncodePng(new Image32(size, size, [.. Enumerable.Repeat<Color32>(color, size * size)]));

    /// <summary>
    /// For bundles that must open: a refusal would come back as null and fail at the first use.
    /// </summary>
    private AssetBundle Open(BundleWriter writer) => AssetBundle.Open(Save(writer.ToArray()))!;

    /// <summary>
    /// A new name for each call keeps a later bundle from overwriting the file of one that is still
    /// open.
    /// </summary>
    private string Save(byte[] bytes) => Folder.Write($"bundle{_bundleCount++}", bytes);
}
