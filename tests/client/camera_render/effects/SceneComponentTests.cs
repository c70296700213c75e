/*
 * Covers small scene components, each by letting it run on the test clock and reading what it
 * leaves in the scene: line positions, meshes, material values, volumes or draw counts.
 * Destruction takes effect in a later frame, so tests step before they check that something is
 * gone. The two afterimage tests share StartGhosting, which loads the ghost shader through the
 * client and returns the draw count without afterimages as the baseline for theirs.
 */
using Keystone.Testing;
using Kiln;
using Kiln.Rendering;
using Kiln.Timelines;

namespace Keystone.Tests;

public sealed class SceneComponentTests : ClientTest
{
    [Fact]
    public void Land_lines_keep_their_distance_and_a_removed_one_is_not_redrawn()
    {
        var lines = Add<CustomLineRender>();
        lines.AddLockValue(7, 0, 0, 0, clipRadius: false);
        // Land 7 is there already, so this second position is ignored.
        lines.AddLockValue(7, 9, 9, 9, clipRadius: false);
        lines.AddLockValue(8, 10, 0, 0, clipRadius: true);
        lines.AddLockValue(9, 10, 0, 5, clipRadius: false);
        lines.PreCalculateData();
        // Calculating twice must not double the lines.
        lines.PreCalculateData();
        lines.Draw();
        // A line stops one unit short of a land unless clipRadius is set: it leaves land 7 at x =
        // 1, runs right up to land 8 at x = 10, and ends at z = 4 before land 9 at z = 5.
        Vector3[] ends = [new(1, 0, 0), new(10, 0, 0), new(10, 0, 0), new(10, 0, 4)];
        Assert.Equal(ends, lines.GetComponentsInChildren<LineRenderer>().SelectMany(line => line.Positions));

        lines.RemoveLineByLandId(7);
        lines.Draw();
        // Gives the removed line a frame to disappear before the children are counted.
        Step();
        Assert.Equal("1", Assert.Single(lines.Transform).Name);
    }

    [Fact]
    public void A_sprites_mesh_is_shared_and_goes_with_its_last_user()
    {
        var sprite = Sprite.Create(new Texture2D(4, 4), new Rect(0, 0, 4, 4), Vector2.Zero);
        var first = Add<SpriteMeshRenderer>();
        // Starts inactive and gets its sprite while asleep, so it has to fetch the mesh when it is
        // activated.
        var sleeper = Spawn("""{ "active": false, "components": [{ "$type": "SpriteMeshRenderer" }] }""");
        first.sprite = sleeper.GetComponent<SpriteMeshRenderer>()!.sprite = sprite;
        sleeper.SetActive(true);
        var mesh = first.GetComponent<MeshFilter>()!.SharedMesh!;
        Assert.Same(mesh, sleeper.GetComponent<MeshFilter>()!.SharedMesh);

        // The first user lets go, but the other still shows the sprite, so the mesh has to survive
        // the step.
        first.sprite = null;
        Step();
        Assert.False(mesh.IsDestroyed);
        EngineObject.Destroy(sleeper);
        Step(2);
        Assert.True(mesh.IsDestroyed);
    }

    /// <summary>
    /// Three cells need four lines in each direction, which makes eight; a cell size of 0 draws
    /// none.
    /// </summary>
    [Theory]
    [InlineData(4, 8)]
    [InlineData(0, 0)]
    public void The_grid_has_a_line_on_each_border(float size, int lines) => Assert.Equal(
        lines,
        Spawn($$"""{ "components": [{ "$type": "GridSpriteRender", "gridSize": {{size}}, "gridCount": 3 }] }""").Transform.ChildCount);

    [Fact]
    public void The_white_flash_rises_holds_and_falls()
    {
        // The flash changes by 0.4 in a frame of 0.04 s, so a full rise or fall takes 0.1 s. The
        // last step stops at 0 instead of passing it.
        Clock.FrameStep = TimeSpan.FromSeconds(0.04);
        var flash = Add<ShaderWhiteEffect>();
        var (renderer, block) = (Add<MeshRenderer>(flash), new MaterialPropertyBlock());
        Step();
        flash.PlayEffect();
        foreach (float expected in new[] { 0.4f, 0.8f, 0.8f, 0.9f, 0.5f, 0.1f, 0 })
        {
            Step();
            renderer.GetPropertyBlock(block);
            Near.Equal(expected, block.GetFloat("_ToggleFlash"));
        }
    }

    [Fact]
    public void Timed_behaviours_end_their_objects_and_outlive_nothing()
    {
        StartServices();
        var (destroyed, disabled) = (Add<AutoDestroy>(), Add<AutoDisable>());
        // Destroyed right after it spawned; work that these components had begun must not log an
        // error in the seconds that follow.
        EngineObject.Destroy(Spawn("""{ "components": [{ "$type": "Kiln.SimpleAnimation" }, { "$type": "GorgeEffect" }] }"""));
        StepSeconds(0.9);
        // Both are alive after 0.9 s and finished after 3.1 s.
        Assert.True(destroyed.Exists() && disabled.IsActiveAndEnabled);
        StepSeconds(2.2);
        Assert.True(destroyed.IsDestroyed && !disabled.IsActiveAndEnabled);
        Logged.AssertNoErrors();
    }

    [Fact]
    public void A_faded_mesh_is_opaque_again_once_disabled()
    {
        var fade = Primitives.Create(PrimitiveType.Cube).AddComponent<FadeOut>();
        StepSeconds(1.1);
        Assert.Equal(0, fade.GetComponent<Renderer>()!.Material.Color.a);
        fade.Enabled = false;
        // Read without a step in between: disabling restores the alpha at once.
        Assert.Equal(1, fade.GetComponent<Renderer>()!.Material.Color.a);
    }

    [Fact]
    public void A_post_process_clip_has_a_volume_only_while_it_plays()
    {
        var clip = new PostProcessClip { template = { profile = new VolumeProfile { Name = "Dream" } } };
        var track = new PostProcessTrack { Clips = [new TimelineClip { Asset = clip, Duration = 2 }] };
        Add<TimelineDirector>().Play(new Timeline { Tracks = [track] });
        StepSeconds(0.5);
        var volume = EngineObject.FindOfType<Volume>()!;
        Assert.Equal("PostProcessBehaviourVolume [Profile Dream]", volume.Name);
        // The weight climbs with the share of the clip that has played, and 0.5 s of 2 s is a
        // quarter.
        Near.Equal(0.25f, volume.Weight, 0.02f);
        StepSeconds(2);
        Assert.True(volume.IsDestroyed);
    }

    [Fact]
    public void The_sample_storm_flickers_and_flashes_at_once_and_strikes_again_after_seven_seconds()
    {
        Spawn(File.ReadAllText(Path.Join(AppContext.BaseDirectory, "sample", "Lightning.prefab")));
        // The checks fall at 0.62 s, 1.62 s and 7.62 s: during the strike, after it, and seven
        // seconds after the first look.
        StepSeconds(0.62);
        var struck = StrikingVolumes();
        Assert.Equal(["Flash", "Flicker"], struck.Keys.Order());
        Assert.All(struck.Values, weight => Assert.InRange(weight, 0.05f, 1));

        StepSeconds(1);
        Assert.Empty(StrikingVolumes());

        StepSeconds(6);
        Assert.Equal(2, StrikingVolumes().Count);

        // ToDictionary throws on a repeated key, so two volumes with the same profile name would
        // fail the test too.
        static Dictionary<string, float> StrikingVolumes() => EngineObject.FindAllOfType<Volume>().ToDictionary(
            volume => volume.Profile!.Name, volume => volume.Weight);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Afterimages_take_the_preloaded_ghost_shader_and_fade_out(bool isPreloaded)
    {
        // Renaming the shader in its source keeps the effect from finding it. The effect then
        // switches itself off and adds no draw.
        var (body, bare) = StartGhosting(ghostShader => isPreloaded ? ghostShader : ghostShader.Replace("Character_Ghost", "Other"));
        var ghost = body.GetComponent<GhostEffect>()!;
        ghost.Ghost();
        // The afterimage is still drawn at 1.4 s and gone at 1.6 s.
        StepSeconds(1.4);
        Assert.Equal((isPreloaded, bare + (isPreloaded ? 1 : 0)), (ghost.Enabled, Graphics.DrawCount));
        StepSeconds(0.2);
        Assert.Equal(bare, Graphics.DrawCount);
    }

    [Fact]
    public void A_trail_of_afterimages_bakes_into_the_meshes_of_faded_ones_and_allocates_nothing()
    {
        var (body, bare) = StartGhosting(ghostShader => ghostShader, withSkin: true);
        var ghost = body.GetComponent<GhostEffect>()!;

        // The skin is baked and merged into one mesh, and the cube's own mesh is drawn as it is.
        ghost.Ghost();
        Step();
        Assert.Equal(bare + 2, Graphics.DrawCount);
        // The first afterimage has created its meshes by now. The measured part lets it fade out
        // and makes a second one, which has to reuse them.
        Assert.Equal(0, BytesAllocatedBy(() =>
        {
            StepSeconds(1.6);
            ghost.Ghost();
            Step();
        }));
        Assert.Equal(bare + 2, Graphics.DrawCount);
    }

    /// <summary>A cube in view with afterimages, and a skinned sphere in it when asked; the draws of a frame without afterimages.</summary>
    private (SceneObject Body, int Draws) StartGhosting(Func<string, string> shader, bool withSkin = false)
    {
        var ghostShader = File.ReadAllText(Path.Join(AppContext.BaseDirectory, "shaders", "Effects", "Ghost.shader"));
        // Added before the client starts, so that the shader service finds it when it initializes.
        AddContent("Assets/Main/Shaders/Ghost.shader", shader(ghostShader));
        StartClient();
        GameEntry.Shader.Initialize();
        StepUntil(GameEntry.Shader.IsInitDone, holdClock: true);
        Add<Camera>();
        var body = Primitives.Create(PrimitiveType.Cube);
        body.Transform.Position = new Vector3(0, 0, 5);
        if (withSkin)
        {
            var skin = new SceneObject("skin").AddComponent<SkinnedMeshRenderer>();
            skin.Transform.SetParent(body.Transform, keepWorldPose: false);
            (skin.SharedMesh, skin.SharedMaterial) = (Primitives.GetMesh(PrimitiveType.Sphere), body.GetComponent<MeshRenderer>()!.SharedMaterial);
        }

        // Comes after the skin is attached, so the effect finds both renderers on the body.
        body.AddComponent<GhostEffect>();
        // Draws one frame without afterimages for the baseline count.
        Step();
        return (body, Graphics.DrawCount);
    }

    [Fact]
    public void The_blur_stays_on_until_the_last_panel_closes()
    {
        var blur = new BlurRpx { IsActive = false };
        RenderPipeline.Asset.Renderers[0].Features.Add(blur);
        var ui = Spawn("""{ "children": [{ "name": "UI", "children": [{ "name": "BlurCamera", "active": false }] }] }""");
        // Completes the path Keystone/UI/BlurCamera, and does so before the panels are added,
        // which switch this camera on.
        ui.Name = "Keystone";
        var (camera, first, second) = (ui.Transform.Find("UI/BlurCamera")!.SceneObject, Add<BlurPanel>(), Add<BlurPanel>());
        first.Enabled = false;
        // The second panel is still open, so closing the first changes nothing yet.
        Assert.True(blur.IsActive && camera.ActiveSelf);
        second.Enabled = false;
        Assert.False(blur.IsActive || camera.ActiveSelf);
    }
}
