/*
 * Tests baked skinning from the clip bookkeeping of the animator down to the pixels it draws. The
 * constructor builds an animator with three hand-made clips, which the tests without a model use.
 * The others write a glTF model into the test folder, and Baked imports, bundles and instantiates
 * it through Pack. Step advances a playing animator as Update_Game does, so tests that compare
 * pictures move to a pose, call Stop and then step to draw it.
 */
using Keystone.Packer;
using Keystone.SampleArt;
using Keystone.Testing;
using Kiln;
using Kiln.Assets;

namespace Keystone.Tests;

public sealed class SkinningTests : DrawingTest
{
    /// <summary>
    /// Paints the reference model plain white, so that Draw can tell it from shadow and ground by
    /// the red channel.
    /// </summary>
    private const string White = """
        @shader "Test/White"
        #include "kiln/common.glsl"
        @vertex
        void main() { gl_Position = objectToClip(a_position); }
        @fragment
        void main() { fragColor = vec4(1.0); }
        """;

    private readonly GPUSkinningAnimator _animator;
    private readonly MeshRenderer _renderer;

    public SkinningTests()
    {
        _animator = Add<GPUSkinningAnimator>();
        _renderer = _animator.SceneObject.AddComponent<MeshRenderer>();
        // "die" and "pose" set no wrap mode and play once. Each clip lasts one second, so its
        // frame rate is also its number of frames.
        _animator.anim = new GPUSkinningAnimation
        {
            clips =
            [
                new() { name = "walk", length = 1, fps = 30, wrapMode = GPUSkinningWrapMode.Loop },
                new() { name = "die", length = 1, fps = 30, pixelSegmentation = 360 },
                new() { name = "pose", length = 1, fps = 1 },
            ],
        };
        _animator.Init();
    }

    /// <summary>
    /// The frame is time times rate, rounded down: "die" at 0.75 s gives 22.5, so 22. The loop at
    /// 2.5 s is at 0.5 s, frame 15, but at exactly 1 s it shows its last frame, 29, rather than 0.
    /// The x component is the pixelSegmentation of the clip.
    /// </summary>
    [Theory]
    [InlineData("walk", 0, 2.5f, 0, 15)]
    [InlineData("walk", 0, 1, 0, 29)]
    [InlineData("die", 0.5f, 0.25f, 360, 22)]
    [InlineData("die", 0, 5, 360, 29)]
    public void The_renderers_are_told_the_clip_and_its_frame(string clip, float start, float elapsed, int segment, int frame)
    {
        var block = new MaterialPropertyBlock();
        _animator.Play(clip, start);
        _animator.Update_Game(elapsed);
        _renderer.GetPropertyBlock(block);
        Assert.Equal(new Vector4(segment, frame), block.GetVector("_GPUSKin_ClipParams"));
    }

    [Fact]
    public void A_clip_restarts_only_when_stopped_or_ended_and_reports_its_end_every_frame()
    {
        var ends = new List<string?>();
        _animator.PlayEndCallBack = ends.Add;
        // No clip has been asked for yet, so the 15 / 29 below shows three things: Init started
        // "walk", playing it again left its time alone, and the unknown name was ignored. Half a
        // second is frame 15, and the last index is 29.
        _animator.Update_Game(0.5f);
        _animator.Play("walk");
        _animator.Play("missing");
        Near.Equal(15 / 29f, _animator.NormalizedTime);
        _animator.Stop();
        _animator.Play("walk");
        Assert.Equal(0, _animator.NormalizedTime);

        _animator.Play("die");
        // Passes the end of "die" and reports it once. The next update reports it again before the
        // queued "pose" takes over at time 0, which makes two entries in the list.
        _animator.Update_Game(1.1f);
        _animator.PlayQueued("pose");
        _animator.Update_Game(0.1f);
        Assert.Equal(["die", "die"], ends);
        Assert.Equal(("pose", 0f), (_animator.PlayingClipName, _animator.NormalizedTime));
        // "pose" has a single frame, so dividing the index by the last index would be 0 / 0; the
        // result has to be 0.
        Assert.Equal(0, GPUSkinningUtil.FrameIndexToNormalizedTime(_animator.anim!.clips![2], 0));
    }

    [Fact]
    public void The_list_grows_by_its_step_and_clears_the_slots_that_it_frees()
    {
        var list = new GPUSkinningBetterList<int>(2);
        list.AddRange([1, 2, 3]);
        list.Add(4);
        // Index 4 is past the four items though inside the buffer of five, so nothing is removed.
        list.RemoveAt(4);
        list.RemoveAt(0);
        // The tuple is evaluated from left to right: Pop takes the 4 and clears its slot before
        // size is read. The indexer reaches past size into the buffer.
        Assert.Equal((4, 2, 0), (list.Pop(), list.size, list[4]));
        Assert.Equal([2, 3, 0, 0, 0], list.buffer!);
    }

    [Fact]
    public void A_baked_model_is_drawn_in_the_pose_of_its_frame()
    {
        var puppet = new Puppet(("rise", 1));
        // The box stands at x = 2 and rises with the share of the clip that has passed, to 3 units
        // at its end.
        puppet.Add(new Model().Box(Color.White, new Vector3(0, -0.5f, 0), Vector3.One), Vector3.Right * 2, share => (3 * share, 0));
        FileUtils.WriteFile(Folder.PathOf("Assets/Box.gltf"), puppet.ToGltf());
        File.WriteAllText(Folder.PathOf("Assets/Box.gltf.settings"), """{ "bake": { "shaders": ["Vantor/Skinned"], "once": ["rise"] } }""");
        var box = Baked("Assets/Box");
        var camera = Add<Camera>();
        (camera.Orthographic, camera.BackgroundColor, camera.Transform.Position) = (true, Color.Black, Vector3.Back * 5);
        // Holds the first frame while the next step draws it; a playing clip would have moved on.
        box.Stop();
        Step();
        Assert.Equal((1f, 0f), (BrightnessAt(2, 0), BrightnessAt(2, 3)));

        box.Resume();
        box.Update_Game(1);
        box.Stop();
        Step();
        Assert.Equal((0f, 1f), (BrightnessAt(2, 0), BrightnessAt(2, 3)));

        // One unit is 18 pixels, counted from the centre of the picture at (160, 90).
        float BrightnessAt(int x, int y) => PixelAt(160 + 18 * x, 90 + 18 * y).r;
    }

    [Fact]
    public void A_baked_squad_and_its_shadow_cover_the_pixels_of_its_pose_in_the_clip()
    {
        // The march lasts 0.8 s in 25 keys and is baked at 20 frames a second, so its third frame is 0.1 s in and falls on a key: the
        // pose that the processor takes from the clip is the one that was baked, with nothing blended.
        Squad.Write(new ArtFolder(Folder.PathOf("")), "Squad", Color.White);
        // The copy has no settings file beside it, so it is imported unbaked, with a skinned mesh
        // and a clip to sample as the reference.
        File.Copy(Folder.PathOf("Assets/Main/Squad.gltf"), Folder.PathOf("Assets/Main/Plain.gltf"));
        var squad = Baked("Assets/Main/Squad");
        squad.Play("march");
        squad.Update_Game(2 / 20f);
        squad.Stop();

        var plain = Pack("Assets/Main/Plain");
        var reference = EngineObject.Instantiate(plain.LoadAsset<SceneObject>("Assets/Main/Plain.prefab")!);
        reference.GetComponentInChildren<SkinnedMeshRenderer>()!.SharedMaterials =
            [new Material(Shader.Create(White)), SampleShaders.Material("GroundShadow")];
        var march = plain.LoadAsset<AnimationClip>("Assets/Main/Plain/march.asset")!;

        Add<Light>().Transform.EulerAngles = new Vector3(50, 30, 0);
        var camera = Add<Camera>();
        (camera.Orthographic, camera.OrthographicSize, camera.BackgroundColor) = (true, 1, Color.Black);
        (camera.Transform.Position, camera.Transform.EulerAngles) = (new Vector3(0, 2.6f, -2), new Vector3(45, 0, 0));

        // The pose at time 0 serves as a control, to show further down that the march moves enough
        // pixels for a wrong frame to be noticed.
        march.Sample(reference, 0);
        var atRest = Draw(reference);
        march.Sample(reference, 0.1f);
        var posed = Draw(reference);
        var skinned = Draw(squad.SceneObject);

        // 21 bones of 12 floats; 16 frames of the march and 20 of the cheer fill 36 rows of 256; every vertex follows one bone.
        var layout = squad.GetComponent<MeshRenderer>()!.SharedMaterials[1]!.GetVector("_GPUSKin_TextureSize");
        Assert.Equal(new Vector4(256, 36, 252, 1), layout);
        var bones = (Texture2D)squad.GetComponent<MeshRenderer>()!.SharedMaterials[1]!.GetTexture("_GPUSKin_Matrix")!;
        Assert.Equal((bones.Width, bones.Height), (squad.anim!.textureWidth, squad.anim.textureHeight));
        // 256 floats to a row at four to a texel make 64 texels.
        Assert.Equal(64, bones.Width);
        // Two empty pictures would match as well, so the model and its shadow must each cover a
        // fair area first.
        Assert.True(posed.Count(pixel => pixel == Cover.Model) > 2000 && posed.Count(pixel => pixel == Cover.Shadow) > 2000);
        Assert.True(Differences(atRest, posed) > 200, "The pose hardly moves the squad.");
        Assert.True(Differences(posed, skinned) <= 12, $"{Differences(posed, skinned)} pixels differ from the pose in the clip.");

        // Shows one of the two models at a time and sorts the pixels of the frame. Red is tested
        // before blue because white has both; a shadow shows up as a little blue on the black
        // background.
        Cover[] Draw(SceneObject shown)
        {
            reference.SetActive(shown == reference);
            squad.SceneObject.SetActive(shown == squad.SceneObject);
            Step();
            return Array.ConvertAll(Picture.GetPixels32(), pixel => pixel.r > 128 ? Cover.Model : pixel.b > 8 ? Cover.Shadow : Cover.Ground);
        }

        static int Differences(Cover[] one, Cover[] other) => one.Zip(other).Count(pair => pair.First != pair.Second);
    }

    [Fact]
    public void A_model_in_view_allocates_nothing_as_it_plays_its_clip_through()
    {
        // The march is baked at 20 frames a second and lasts 0.8 s, so the measured frames show every frame of its clip, all but the
        // first for the first time. The engine's own first frames come before.
        Squad.Write(new ArtFolder(Folder.PathOf("")), "Squad", Color.White);
        var squad = Baked("Assets/Main/Squad");
        var camera = Add<Camera>();
        (camera.Orthographic, camera.OrthographicSize) = (true, 1);
        (camera.Transform.Position, camera.Transform.EulerAngles) = (new Vector3(0, 2.6f, -2), new Vector3(45, 0, 0));
        // Play followed by Stop parks the march on its first frame for the warm-up. After the
        // stop, the second Play starts it from the beginning.
        squad.Play("march");
        squad.Stop();
        Step(20);
        squad.Play("march");
        Step();

        var shown = new HashSet<float>();
        var block = new MaterialPropertyBlock();
        var renderer = squad.GetComponent<MeshRenderer>()!;
        var allocated = 0L;
        for (var frame = 0; frame < 40; frame++)
        {
            // The window holds nothing but Step, so what the test itself allocates for the set of
            // shown frames does not count.
            var before = GC.GetAllocatedBytesForCurrentThread();
            Step();
            allocated += GC.GetAllocatedBytesForCurrentThread() - before;
            renderer.GetPropertyBlock(block);
            shown.Add(block.GetVector("_GPUSKin_ClipParams").y);
        }

        // 0.8 s at 20 frames a second are 16 frames.
        Assert.Equal((16, 0L), (shown.Count, allocated));
    }

    [Fact]
    public void The_bones_that_move_a_vertex_are_packed_first()
    {
        // A slot is packed as bone plus half its weight, so a full weight stays below the next
        // bone: 5 + 0.25 / 2 is 5.125 and 9 + 0.75 / 2 is 9.375. Bones 3 and 7 weigh nothing and
        // drop out, and the rest move up in their old order.
        BoneWeight[] weights = [new(3, 5, 7, 9, new Vector4(0, 0.25f, 0, 0.75f)), new(2, 4, 0, 0, new Vector4(1, 0, 0, 0))];
        var packed = BakedSkin.PackWeights(new MeshData { Vertices = new MeshVertex[2], BoneWeights = weights });
        Assert.Equal([new Vector4(5.125f, 9.375f, 0, 0), new Vector4(2.5f, 0, 0, 0)], packed.Select(vertex => vertex.Uv1));
    }

    /// <summary>The template of a model baked by the settings beside it, in white.</summary>
    private GPUSkinningAnimator Baked(string stem)
    {
        // The materials find the sample's shaders by name.
        _ = (SampleShaders.Material("Skinned"), SampleShaders.Material("SkinnedShadow"));
        // Comes before the prefab is loaded, which names the animator among its components.
        TemplateTypes.Add(typeof(GPUSkinningAnimator).Assembly);
        var model = EngineObject.Instantiate(Pack(stem).LoadAsset<SceneObject>(stem + ".prefab")!);
        // A full flash turns the model white whatever its own colours are, as the red test in Draw
        // expects.
        foreach (var material in model.GetComponent<MeshRenderer>()!.SharedMaterials)
            material!.SetFloat("_ToggleFlash", 1);

        return model.GetComponent<GPUSkinningAnimator>()!;
    }

    /// <summary>Imports a model, and opens what it becomes as a bundle.</summary>
    private AssetBundle Pack(string stem)
    {
        var writer = new BundleWriter();
        // One model becomes several assets, which all go into a bundle named after the model, so
        // Squad and Plain do not overwrite each other.
        foreach (var asset in ModelImporter.Import(new SourceFile(new SourceFolder(Folder.PathOf("")), stem + ".gltf")))
            writer.Add(asset.Path, asset.Bytes, asset.Settings);

        return AssetBundle.Open(Folder.Write(Path.GetFileName(stem) + ".bundle", writer.ToArray()))!;
    }

    private enum Cover
    {
        Ground,
        Shadow,
        Model,
    }
}
