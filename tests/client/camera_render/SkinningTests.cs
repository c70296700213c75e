using Keystone.Packer;
using Keystone.SampleArt;
using Keystone.Testing;
using Kiln;
using Kiln.Assets;

namespace Keystone.Tests;

public sealed class SkinningTests : DrawingTest
{
    private readonly GPUSkinningAnimator _animator;
    private readonly MeshRenderer _renderer;

    public SkinningTests()
    {
        _animator = Add<GPUSkinningAnimator>();
        _renderer = _animator.SceneObject.AddComponent<MeshRenderer>();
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
        _animator.Update_Game(0.5f);
        _animator.Play("walk");
        _animator.Play("missing");
        Near.Equal(15 / 29f, _animator.NormalizedTime);
        _animator.Stop();
        _animator.Play("walk");
        Assert.Equal(0, _animator.NormalizedTime);

        _animator.Play("die");
        _animator.Update_Game(1.1f);
        _animator.PlayQueued("pose");
        _animator.Update_Game(0.1f);
        Assert.Equal(["die", "die"], ends);
        Assert.Equal(("pose", 0f), (_animator.PlayingClipName, _animator.NormalizedTime));
        Assert.Equal(0, GPUSkinningUtil.FrameIndexToNormalizedTime(_animator.anim!.clips![2], 0));
    }

    [Fact]
    public void The_list_grows_by_its_step_and_clears_the_slots_that_it_frees()
    {
        var list = new GPUSkinningBetterList<int>(2);
        list.AddRange([1, 2, 3]);
        list.Add(4);
        list.RemoveAt(4);
        list.RemoveAt(0);
        Assert.Equal((4, 2, 0), (list.Pop(), list.size, list[4]));
        Assert.Equal([2, 3, 0, 0, 0], list.buffer!);
    }

    [Fact]
    public void A_baked_model_is_drawn_in_the_pose_of_its_frame()
    {
        var puppet = new Puppet(("rise", 1));
        puppet.Add(new Model().Box(Color.White, new Vector3(0, -0.5f, 0), Vector3.One), Vector3.Right * 2, share => (3 * share, 0));
        FileUtils.WriteFile(Folder.PathOf("Assets/Box.gltf"), puppet.ToGltf());
        File.WriteAllText(Folder.PathOf("Assets/Box.gltf.settings"), """{ "bake": { "shaders": ["Vantor/Skinned"], "once": ["rise"] } }""");
        var assets = ModelImporter.Import(new SourceFile(new SourceFolder(Folder.PathOf("")), "Assets/Box.gltf"))
            .ToDictionary(asset => Path.GetFileName(asset.Path), asset => asset.Bytes);

        var material = _renderer.SharedMaterial = SampleShaders.Material("Skinned");
        material.SetTexture("_GPUSKin_Matrix", Texture2D.FromImage(assets["bones.png"]));
        material.SetVector("_GPUSKin_TextureSize", new Vector4(256, 2, 12));
        material.SetFloat("_ToggleFlash", 1);
        _animator.SceneObject.AddComponent<MeshFilter>().SharedMesh = MeshData.FromBytes(assets["baked.mesh"]).ToMesh();
        var camera = Add<Camera>();
        (camera.Orthographic, camera.BackgroundColor, camera.Transform.Position) = (true, Color.Black, Vector3.Back * 5);
        _animator.Stop();
        Step();
        Assert.Equal((1f, 0f), (BrightnessAt(2, 0), BrightnessAt(2, 3)));

        _animator.Resume();
        _animator.Update_Game(1);
        _animator.Stop();
        Step();
        Assert.Equal((0f, 1f), (BrightnessAt(2, 0), BrightnessAt(2, 3)));

        float BrightnessAt(int x, int y) => PixelAt(160 + 18 * x, 90 + 18 * y).r;
    }
}
