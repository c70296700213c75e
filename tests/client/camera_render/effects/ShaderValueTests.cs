/*
 * Here the sample's shaders are drawn on simple meshes and judged by pixels, by global shader
 * values or by textures read back after a blit. The constructor gives a camera at the origin, a
 * black background and flat grey ambient light, so that expected colours can be worked out by
 * hand. Show places a mesh from Plane or Flame with a named shader, LookDown turns the camera to
 * the ground, and MiddleOf finds where a lit shape stands in a row. Material and global values
 * must be set before the Step whose picture is examined.
 */
using Keystone.Testing;
using Kiln;
using Kiln.Rendering;
using Kiln.UI;

namespace Keystone.Tests;

/// <summary>The sample's shaders, each under the values that the client's components hand it. The camera looks along +z.</summary>
public sealed class ShaderValueTests : DrawingTest
{
    /// <summary>
    /// The centre of the picture of 320 by 180 pixels.
    /// </summary>
    private const int CenterX = 160;
    private const int CenterY = 90;

    private readonly Camera _camera;

    public ShaderValueTests()
    {
        _camera = Add<Camera>();
        (_camera.Tag, _camera.ClearMode, _camera.BackgroundColor) = (Camera.MainTag, CameraClearMode.SolidColor, Color.Black);
        // Flat light is the same from every direction, so a white surface under it comes out at
        // 0.5 whichever way it faces.
        RenderSettings.AmbientMode = AmbientMode.Flat;
        RenderSettings.AmbientLight = Color.Gray;
    }

    [Fact]
    public void Walls_open_inside_the_sphere_behind_a_border_that_the_noise_frays()
    {
        // The sphere's centre lies a unit before the wall; at radius 4 it leans 2 more towards the camera, so it cuts
        // the wall within √7 units of the middle, 38 pixels at this distance.
        var wall = Show(Plane(20, upright: true), "Wall", new Vector3(0, -3, 11));
        // Without the keyword the wall is still whole, which proves that the black found later is
        // the opening and not a wall that was never drawn.
        Step();
        Assert.True(PixelAt(CenterX, CenterY).MaxComponent > 0.3f);

        var control = Add<WallControll>();
        (control.wallSphereRadius, control.borderHigh) = (4, 2);
        wall.Material.EnableKeyword("Dissolve");
        Step();
        // Column +41 is 3 pixels outside the opening and so lies in the border. Column +70 is
        // beyond the border and must look like row 10, which the sphere does not reach.
        var border = PixelAt(CenterX + 41, CenterY);
        Assert.Equal(0, PixelAt(CenterX, CenterY).MaxComponent);
        Assert.True(border.r > 0.9f && border.r > border.b + 0.3f, $"The border is {border}.");
        AssertColor(PixelAt(CenterX, 10), PixelAt(CenterX + 70, CenterY));

        // A lower border height makes the same pixel dimmer, from above 0.9 to at most 0.6.
        control.borderHigh = 0.5f;
        Step();
        Assert.InRange(PixelAt(CenterX + 41, CenterY).r, 0.1f, 0.6f);

        (control.wallNoise, control.noiseTilingScale) = (Texture2D.White, Vector2.One);
        control.OnUpdate();
        Step();
        // White noise is at its greatest everywhere, which widens the opening beyond column +41,
        // so the black background shows where the border was.
        Assert.Equal(0, PixelAt(CenterX + 41, CenterY).MaxComponent);
    }

    [Fact]
    public void A_moving_flame_trails_its_tip_and_burns_brighter_at_night()
    {
        var flame = Show(Flame(), "Fire", new Vector3(0, -1, 6));
        var motion = flame.SceneObject.AddComponent<FireMotion>();
        motion.material = flame.Material;
        // This is the height of the mesh that Flame builds.
        motion.material.SetFloat("_Height", 2);
        Shader.SetGlobalFloat("_Timeline", 1);
        Step(2);
        // The flame stands from about row 64 to row 116. Row 105 is near its tip and row 70 near
        // its foot, and at rest the two share a middle to within 2 pixels.
        Near.Equal(0, MiddleOf(CenterY + 15) - MiddleOf(CenterY - 20), 2);
        // The channel that is compared must have room to grow by half, since a clipped one would
        // hide the difference.
        var noon = PixelAt(CenterX, CenterY - 20).b;

        // Half a unit is about 13 pixels at this distance. The foot follows at once, while the tip
        // must be found more than 5 pixels behind.
        flame.Transform.Position += Vector3.Right * 0.5f;
        Step();
        Assert.True(MiddleOf(CenterY + 15) < MiddleOf(CenterY - 20) - 5, "The tip leans back.");
        // After four seconds without movement the tip has caught up and the flame stands straight
        // again.
        StepSeconds(4);
        Near.Equal(0, MiddleOf(CenterY + 15) - MiddleOf(CenterY - 20), 2);

        Shader.SetGlobalFloat("_Timeline", 0);
        Step();
        // The flame has moved, so its column is looked up anew instead of using the centre.
        Near.Equal(noon * 1.5f, PixelAt((int)MiddleOf(CenterY - 20), CenterY - 20).b, 0.05f);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.5f)]
    [InlineData(1f)]
    public void A_decal_covers_the_ground_as_strongly_as_the_sky_says(float intensity)
    {
        LookDown();
        var mark = new Texture2D(16, 16) { FilterMode = FilterMode.Point };
        // The index runs along the rows, so i % 16 is the column and i / 16 the row. White fills
        // texels 4 to 11 both ways, the middle half of the texture, and the rest is transparent.
        mark.SetPixels([.. Enumerable.Range(0, 256).Select(i => i % 16 is > 3 and < 12 && i / 16 is > 3 and < 12 ? Color.White : Color.Clear)]);
        mark.Apply();
        var decal = Show(Plane(8, upright: false), "Decal", Vector3.Zero);
        (decal.Material.MainTexture, decal.Material.Color) = (mark, Color.White);
        // The size matches the plane of 8 units, on which the white square measures 4 units.
        decal.Material.SetFloat("_Size", 8);
        Shader.SetGlobalFloat("global_decal_intensity", intensity);
        Shader.SetGlobalFloat("glocal_decal_height", 0);
        Step();
        var flat = PixelAt(CenterX, CenterY);
        // The white mark takes 0.5 from the grey ambient light and is blended over black, so an
        // intensity of 0.5 leaves 0.25.
        Near.Equal(0.5f * intensity, flat.g, 0.03f);

        Shader.SetGlobalFloat("glocal_decal_height", 1);
        Step();
        AssertColor(flat, PixelAt(CenterX, CenterY));
        // From 10 units up, the square on flat ground ends some 31 pixels from the middle, so
        // column +40 is off it. It must differ from the middle at every intensity but 0, where
        // nothing is drawn at all.
        Assert.Equal(intensity > 0, Math.Abs(PixelAt(CenterX + 40, CenterY).g - flat.g) > 0.02f);
    }

    /// <summary>
    /// The two dark cases each change one value of the lit one: without power there is no light,
    /// and at tick 0 the light is not at column 200.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 1f, 200, true)]
    [InlineData(0.5f, 0f, 200, false)]
    [InlineData(0f, 1f, 200, false)]
    public void Light_flows_across_an_image_by_its_tick_and_power(float tick, float power, int x, bool isLit)
    {
        var image = Add<Image>(Add<Canvas>());
        (image.RectTransform.SizeDelta, image.Material, image.Color) = (Screen.Size, SampleShaders.Material("Effects/Flow"), Color.Gray);
        var flow = image.SceneObject.AddComponent<FlowAniCtrl>();
        (flow._Tick, flow._Power) = (tick, power);
        Step();
        // Column 20 serves as the unlit reference, so the image's own grey does not count as
        // light.
        Assert.Equal(isLit, PixelAt(x, CenterY).r > PixelAt(20, CenterY).r + 0.2f);
    }

    [Fact]
    public void A_scene_with_its_own_harmonics_is_lit_by_them_while_it_is_shown()
    {
        Show(Plane(20, upright: true), "Standard", new Vector3(0, 0, 11));
        // The engine's light is pure green and the scene's own harmonics pure red, so the colour
        // of a pixel tells which of the two lit it.
        RenderSettings.AmbientLight = Color.Green;
        var red = new SphericalHarmonics();
        (red[0, 0], red[0, 2]) = (0.5f, 0.25f);
        var setting = Add<RenderSceneSetting>();
        // The component is disabled while it is filled in, so that enabling it applies the
        // complete values.
        setting.Enabled = false;
        (setting.ambientProbe, setting.customSH) = (red, true);
        setting.Enabled = true;
        Step();
        var lit = PixelAt(CenterX, CenterY);
        Assert.True(lit.g < 0.05f, $"The box is {lit}.");
        // The plane faces the camera, so the light expected on it is the harmonics' value in the
        // direction Back.
        Near.Equal(red.Evaluate(Vector3.Back).r, lit.r, 0.03f);

        setting.Enabled = false;
        Step();
        Assert.True(PixelAt(CenterX, CenterY).g > 0.5f);
    }

    [Fact]
    public void Baked_harmonics_light_a_surface_as_the_engines_own_ambient_light_does()
    {
        Show(Plane(20, upright: true), "Standard", new Vector3(0, 0, 11));
        var probe = new SphericalHarmonics();
        (probe[0, 0], probe[0, 6], probe[1, 0], probe[1, 2], probe[2, 0]) = (0.3f, 0.2f, 0.4f, -0.2f, 0.1f);
        (RenderSettings.AmbientMode, RenderSettings.AmbientProbe) = (AmbientMode.Skybox, probe);
        Step();
        // The engine's own lighting is drawn first, as the reference for the baked values.
        var engines = PixelAt(CenterX, CenterY);

        // The engine's probe is emptied, so that the second picture can be lit only by what the
        // component bakes.
        RenderSettings.AmbientProbe = new SphericalHarmonics();
        var node = new SceneObject("Baked");
        node.SetActive(false);
        node.AddComponent<CustomSpherical>().l2 = probe;
        node.SetActive(true);
        // The shader reads the baked values under this keyword, which the test switches on by
        // itself because no RenderSceneSetting is present.
        Shader.EnableKeyword(RenderSceneSetting.TOGGLE_SH);
        Step();
        // On activation the component also logs each vector as a line of script, from _Kesh_SHAr
        // to _Kesh_SHC, and these lines have to be expected here.
        Logged.ExpectInOrder([.. "Ar Ag Ab Br Bg Bb C".Split(' ').Select(part => $"_Kesh_SH{part}=Vector4:New(")]);
        AssertColor(engines, PixelAt(CenterX, CenterY));
        // Two black pictures would match as well, so the reference must be clearly lit.
        Assert.True(engines.r > 0.3f, $"The engine lights it {engines}.");
    }

    // Eight by eight tiles, whose first row of centres lies on the even rows (x = 1, 3, ...) and the next on the odd ones (x = 2, 4, ...).
    // Behind a tile of an even row lie the tiles one texel up, one to the left and straight above; of an odd row, straight above and one
    // to the right.
    [Fact]
    public void The_baked_tiles_tell_each_tile_whether_it_and_the_two_tiles_behind_it_are_land()
    {
        // Point filtering keeps neighbouring tiles from mixing, and clamping keeps a tile at the
        // margin from seeing the opposite side.
        var control = new Texture2D(8, 8) { FilterMode = FilterMode.Point, WrapMode = TextureWrapMode.Clamp };
        // Alpha marks land: the 64 tiles start at 0, and the two coloured ones below have 1.
        control.SetPixels([.. Enumerable.Repeat(new Color(0.2f, 0.4f, 0.6f, 0), 64)]);
        control.SetPixel(3, 1, Color.Red);
        control.SetPixel(5, 2, Color.Green);
        control.Apply();
        Shader.SetGlobalVector("_Control_ST", new Vector4(1, 1, 0, 0));
        // The last two numbers are the size: eight tiles 2 wide, and eight rows √3 apart.
        Shader.SetGlobalVector("_TerrainBounds", new Vector4(0.5f, -1.1547f - 0.866025f, 16, 8 * 1.73205f));

        var target = new RenderTexture(8, 8);
        Graphics.Blit(control, target, SampleShaders.Material("TerrainTiles"));
        var baked = target.ReadPixels();

        // Alpha is a sum of bits: 1 for the tile itself, 2 and 4 for the first and second tile
        // behind it. Land at (3, 1) is up and to the left of (4, 0), which gets 2, and straight
        // above (3, 0), which gets 4. Land at (5, 2) is straight above (5, 1) and up to the right
        // of (4, 1), with the same two bits.
        Dictionary<(int, int), int> kinds = new() { [(3, 1)] = 1, [(4, 0)] = 2, [(3, 0)] = 4, [(5, 2)] = 1, [(5, 1)] = 2, [(4, 1)] = 4 };
        for (int x = 0; x < 8; x++)
        {
            // The coordinates are part of the comparison so that a failure names its tile; a tile
            // missing from the table must hold 0.
            for (int y = 0; y < 8; y++)
                Assert.Equal((x, y, kinds.GetValueOrDefault((x, y))), (x, y, (int)baked.GetPixels32()[y * 8 + x].a));
        }

        // Red, green and blue pass through unchanged, and only alpha is replaced by the bits.
        // Pixels lie row by row, hence 1 * 8 + 3 for tile (3, 1).
        Assert.Equal(control.GetPixels32()[1 * 8 + 3] with { a = 1 }, baked.GetPixels32()[1 * 8 + 3]);
        Assert.Equal(control.GetPixels32()[0] with { a = 0 }, baked.GetPixels32()[0]);
    }

    [Fact]
    public void The_baked_details_hold_the_grain_in_red_and_the_ripples_in_green()
    {
        var grain = new Texture2D(2, 1) { FilterMode = FilterMode.Point };
        grain.SetPixels([Color.Black, Color.White]);
        grain.Apply();
        var ripples = new Texture2D(2, 1) { FilterMode = FilterMode.Point };
        ripples.SetPixels([Color.White, Color.Gray]);
        ripples.Apply();
        var material = SampleShaders.Material("TerrainSplats");
        material.SetTexture("_Second", ripples);

        var target = new RenderTexture(2, 1);
        Graphics.Blit(grain, target, material);

        // Grain of black and white gives red 0 and 255, ripples of white and grey give green 255
        // and 128, and blue stays empty.
        Assert.Equal([new Color32(0, 255, 0, 255), new Color32(255, 128, 0, 255)], target.ReadPixels().GetPixels32());
    }

    [Fact]
    public void The_terrains_textures_take_the_scale_of_their_layer()
    {
        LookDown();
        // One dark and one light texel, repeated, make stripes whose number in the picture grows
        // with the scale.
        var stripes = new Texture2D(2, 1) { FilterMode = FilterMode.Point, WrapMode = TextureWrapMode.Repeat };
        stripes.SetPixels([Color.Black, Color.White]);
        stripes.Apply();
        Shader.SetGlobalTexture("_Control", Texture2D.White);
        Shader.SetGlobalTexture("_Splats", stripes);
        Shader.SetGlobalVector("_TerrainBounds", new Vector4(-100, -100, 200, 200));
        Show(Plane(40, upright: false), "Terrain", Vector3.Zero);

        int[] counts = [.. new[] { 0f, 1f, 3f }.Select(scale =>
        {
            Shader.SetGlobalFloatArray("_UVScales", [scale, .. new float[15]]);
            Step();
            // Counts the places where a pixel and its left neighbour lie on different sides of
            // half brightness, that is, the borders between stripes.
            return Enumerable.Range(1, 319).Count(x => PixelAt(x, CenterY).r > 0.5f != PixelAt(x - 1, CenterY).r > 0.5f);
        })];
        // A scale of 0 must look like 1, so a layer without a scale keeps its texture.
        Assert.Equal(counts[0], counts[1]);
        // Three times the scale gives three times the borders, give or take those cut off at the
        // sides of the picture.
        Near.Equal(3 * counts[1], counts[2], 3);
    }

    [Fact]
    public void Clouds_hang_over_the_sky_features_centre()
    {
        var noise = new Texture2D(32, 32) { WrapMode = TextureWrapMode.Repeat };
        // The fixed seed makes the noise, and so the picture, the same in every run.
        var random = new Random(7);
        noise.SetPixels([.. Enumerable.Range(0, 1024).Select(_ => Color.White * (float)random.NextDouble())]);
        noise.Apply();
        _camera.Transform.EulerAngles = new Vector3(-40, 0, 0);
        var dome = Primitives.Create(PrimitiveType.Sphere).GetComponent<MeshRenderer>()!;
        dome.SharedMaterial = SampleShaders.Material("Sky/Clouds");
        (dome.SharedMaterial.MainTexture, dome.SharedMaterial.Color) = (noise, Color.White);
        Shader.SetGlobalVector("_FogColor", Color.White);
        RenderPipeline.Asset = new PipelineAsset { Renderers = [new RendererData { Features = [new Lumenforge.SkyRenderFeature()] }] };
        Step(2);
        var still = Picture.GetPixels32();

        Lumenforge.SkyRenderFeature.Instance!.SetPosition(new Vector3(300, 0, 0));
        Step(2);
        Assert.NotEqual(still, Picture.GetPixels32());
        Assert.Equal(new Vector4(300, 0, 0, 0), Shader.GetGlobalVector("_CenterPos"));

        // A zero position is ignored: the centre given before stays in the global.
        Lumenforge.SkyRenderFeature.Instance.SetPosition(Vector3.Zero);
        Step();
        Assert.Equal(new Vector4(300, 0, 0, 0), Shader.GetGlobalVector("_CenterPos"));
    }

    [Theory]
    [InlineData(1f, true)]
    [InlineData(0f, false)]
    public void An_afterimage_glows_at_its_rim_and_fades_with_its_alpha(float alpha, bool isShown)
    {
        var ghost = SampleShaders.Material("Effects/Ghost");
        // The values travel with the draw call in a block, so the material itself stays unchanged.
        var block = new MaterialPropertyBlock();
        block.SetFloat("_FresnelStrength", 1.2f);
        block.SetFloat("_FresnelColorStrength", 0.5f);
        block.SetFloat("_Alpha", alpha);
        block.SetColor("_Color", new Color(1, 235 / 255f, 4 / 255f, 1));
        var sphere = Primitives.Create(PrimitiveType.Sphere).GetComponent<MeshFilter>()!.SharedMesh!;
        var frame = Add<GhostFrame>();
        frame.Draw = () => Graphics.DrawMesh(sphere, Matrix4x4.TRS(new Vector3(0, 0, 4), Quaternion.Identity, Vector3.One * 3), ghost,
            Layers.Default, properties: block, castShadows: false);
        Step();
        // Column +60 lies just inside the sphere's outline, where the surface is seen almost edge
        // on.
        var (middle, rim) = (PixelAt(CenterX, CenterY), PixelAt(CenterX + 60, CenterY));
        // At alpha 0 both pixels stay black, so the rim is no brighter than the middle and the
        // condition is false.
        Assert.Equal(isShown, rim.r > middle.r + 0.1f && middle.r > 0.1f);
        if (isShown)
            Assert.True(rim.b < 0.2f, "The glow is yellow.");
    }

    /// <summary>
    /// The average column of the pixels in a row whose red exceeds 0.15. A row without any gives
    /// NaN, for which a comparison such as &lt; is false, so a vanished flame does not pass as a
    /// leaning one.
    /// </summary>
    private float MiddleOf(int row)
    {
        var lit = Enumerable.Range(0, 320).Where(x => PixelAt(x, row).r > 0.15f).ToArray();
        return lit.Length == 0 ? float.NaN : (float)lit.Average();
    }

    private void LookDown() => _camera.Transform.SetPositionAndRotation(new Vector3(0, 10, 0), Quaternion.Euler(90, 0, 0));

    /// <summary>
    /// A name with a slash, or one of the three listed, is taken as it is, and any other is looked
    /// up under Effects: "Fire" becomes "Effects/Fire".
    /// </summary>
    private static MeshRenderer Show(Mesh mesh, string shader, Vector3 position)
    {
        var renderer = Add<MeshRenderer>();
        renderer.SceneObject.AddComponent<MeshFilter>().SharedMesh = mesh;
        renderer.SharedMaterial = SampleShaders.Material(shader.Contains('/') || shader is "Standard" or "Wall" or "Terrain" ? shader : "Effects/" + shader);
        renderer.Transform.Position = position;
        return renderer;
    }

    /// <summary>A white square about the origin, facing the camera, or facing up.</summary>
    private static Mesh Plane(float size, bool upright)
    {
        float h = size / 2;
        // Both orders run clockwise as seen from the side that faces the camera, so the same
        // triangles serve for either plane.
        Vector3[] corners = upright ? [new(-h, -h, 0), new(-h, h, 0), new(h, h, 0), new(h, -h, 0)] : [new(-h, 0, -h), new(-h, 0, h), new(h, 0, h), new(h, 0, -h)];
        var mesh = new Mesh { Vertices = corners, Triangles = [0, 1, 2, 0, 2, 3] };
        mesh.SetNormals([.. Enumerable.Repeat(upright ? Vector3.Back : Vector3.Up, 4)]);
        // White vertex colours leave the result unchanged in a shader that multiplies by them.
        mesh.Colors = [Color.White, Color.White, Color.White, Color.White];
        return mesh;
    }

    /// <summary>A flame two units high and 0.6 wide.</summary>
    private static Mesh Flame()
    {
        // The origin is at the foot, so moving the object places the foot and the tip stands 2
        // units above it.
        var mesh = new Mesh { Vertices = [new(-0.3f, 0, 0), new(-0.3f, 2, 0), new(0.3f, 2, 0), new(0.3f, 0, 0)], Triangles = [0, 1, 2, 0, 2, 3] };
        mesh.Colors = [Color.White, Color.White, Color.White, Color.White];
        return mesh;
    }

    /// <summary>
    /// Runs the given action in each frame, because a mesh drawn through Graphics has no object in
    /// the scene that would draw it again. Until Draw is set, nothing happens.
    /// </summary>
    private sealed class GhostFrame : Behaviour
    {
        public Action? Draw;

        protected override void OnFrame() => Draw?.Invoke();
    }
}
