using Kiln.Rendering;

namespace Kiln.Tests.Rendering;

public sealed class StillLayerTests : SceneDrawingTest
{
    // The usual pass shows the time of the frame that drew it, which a kept picture holds; the still pass shows every frame's
    // time, over the right half only.
    private const string Source = """
        @shader "Test/Still"
        #include "kiln/unlit.glsl"
        uniform vec4 _Glow;

        @pass
        @cull [_Cull]
        @fragment
        void main() { fragColor = vec4(v_color.rgb * fract(_Time.y) + _Glow.rgb, 1.0); }

        @pass Still
        @fragment
        void main()
        {
            if (v_uv.x < 0.5)
                discard;

            fragColor = vec4(0.0, 0.0, fract(_Time.y), 1.0);
        }

        @pass Extra
        @fragment
        void main() { fragColor = vec4(0.0, 1.0, 0.0, 1.0); }
        """;

    // Half a texture to the right; the still pass keeps nothing.
    private const string TexturedSource = """
        @shader "Test/Still Textured"
        #include "kiln/unlit.glsl"

        @pass
        @fragment
        void main() { fragColor = texture(_MainTex, v_uv + vec2(0.5, 0.0)); }

        @pass Still
        @fragment
        void main() { discard; }
        """;

    // Drawn only where the stencil is clear.
    private const string UnmaskedSource = """
        @shader "Test/Unmasked"
        @stencil 0 Equal
        #include "kiln/unlit.glsl"
        @fragment
        void main() { fragColor = vec4(v_color.rgb, 1.0); }
        """;

    private static readonly int GlowId = Shader.PropertyToId("_Glow");

    public StillLayerTests() => Clock.FrameStep = TimeSpan.FromSeconds(1.0 / 8);

    private static float Now => (float)(Time.ScaledTime % 1);

    [Fact]
    public void A_still_view_shows_the_kept_picture_and_draws_again_only_what_the_still_pass_keeps()
    {
        // The first frame draws as usual; the second finds the view as it was and keeps its picture.
        var ground = Square(Kept(Color.Red), size: 4);
        Step(2);
        float drawn = Now;
        Step(3);

        Assert.NotEqual(drawn, Now);
        AssertAt(-1, Lit(Color.Red, drawn));
        AssertAt(1, Lit(Color.Blue, Now));

        // A second frame of the same view takes the same path as the first still one.
        Step();
        AssertAt(-1, Lit(Color.Red, drawn));
        AssertAt(1, Lit(Color.Blue, Now));
        Assert.Equal(Color.Black, ColorAt(3));
    }

    public static TheoryData<string> Changes => ["camera", "place", "colour", "global", "size", "added", "removed"];

    [Theory]
    [MemberData(nameof(Changes))]
    public void Each_change_to_what_the_kept_picture_shows_draws_it_again(string change)
    {
        var ground = Square(Kept(Color.Red), size: 4);
        var other = Square(Kept(Color.Red), x: 3.5f, size: 1);
        other.Enabled = change == "removed";
        Step(3);

        switch (change)
        {
            case "camera":
                View.Transform.Position = new Vector3(0.25f, 0, -10);
                break;
            case "place":
                ground.Transform.Position = new Vector3(0.25f, 0, 0);
                break;
            case "colour":
                ground.SharedMaterial!.Color = Color.White;
                break;
            case "global":
                Shader.SetGlobalVector(GlowId, new Vector4(0, 0.5f, 0, 0));
                break;
            case "size":
                RenderPipeline.Asset.RenderScale = 0.5f;
                break;
            default:
                other.Enabled = !other.Enabled;
                break;
        }

        Step();
        var color = change == "colour" ? Color.White : Color.Red;
        float glow = change == "global" ? 0.5f : 0;
        AssertColor(Lit(color, Now, glow), ColorAt(-1));

        // And it is kept again from the next frame on.
        Step();
        float drawn = Now;
        Step(2);
        AssertColor(Lit(color, drawn, glow), ColorAt(-1));
        AssertAt(1, Lit(Color.Blue, Now));
    }

    [Fact]
    public void The_rest_of_the_view_meets_the_kept_picture_by_depth_as_it_would_meet_the_draws()
    {
        Square(Kept(Color.Red), size: 4);
        Square(Flat(Color.White), x: -1.5f, z: -1, size: 1);
        Square(Flat(Color.White), x: 1.5f, z: -1, size: 1);
        Square(Flat(Color.Green), x: 0.5f, z: 1, size: 1);
        Step(2);
        float drawn = Now;
        Step(2);

        Assert.Equal([Color.White, Color.White], ((float[])[-1.5f, 1.5f]).Select(x => ColorAt(x)));
        AssertAt(-0.7f, Lit(Color.Red, drawn));
        AssertAt(0.7f, Lit(Color.Blue, Now));
    }

    [Fact]
    public void A_state_that_the_material_sets_draws_the_kept_picture_again()
    {
        var ground = Square(Kept(Color.Red), size: 4);
        Step(3);
        ground.SharedMaterial!.SetFloat("_Cull", (float)CullMode.Front);
        Step();

        AssertAt(-1, Color.Black);
    }

    [Fact]
    public void A_texture_read_another_way_draws_the_kept_picture_again()
    {
        // Half a texture beyond its edge at x = 1: the white texel again while it repeats, the black one once clamped.
        var texture = new Texture2D(2, 1) { FilterMode = FilterMode.Point };
        texture.SetPixels([Color.White, Color.Black]);
        texture.Apply();
        var material = new Material(Shader.Create(TexturedSource, "Assets/still_textured.shader")) { MainTexture = texture };
        Square(material, size: 4);
        Step(3);
        AssertAt(1, Color.White);

        texture.WrapMode = TextureWrapMode.Clamp;
        Step();
        AssertAt(1, Color.Black);
    }

    [Fact]
    public void What_is_drawn_after_finds_the_stencil_as_the_queue_leaves_it()
    {
        Square(Kept(Color.Red), size: 4);
        var unmasked = new Material(Shader.Create(UnmaskedSource, "Assets/unmasked.shader")) { Color = Color.Green };
        Square(unmasked, x: 1, z: -1, size: 1);

        // After a frame drawn as usual: the one that keeps the picture, the one that marks what moves, one drawn over those marks.
        Step();
        for (int i = 0; i < 3; i++)
        {
            Step();
            AssertAt(1, Color.Green);
        }
    }

    [Theory]
    [InlineData(RenderPassEvent.AfterRenderingOpaques, true)]
    [InlineData(RenderPassEvent.BeforeRenderingOpaques, false)]
    public void A_pass_that_draws_the_kept_draws_meets_them_as_it_would_without_the_layer(RenderPassEvent when, bool shows)
    {
        // Drawn at the ground's own depth, the extra pass shows over it, or under it when the ground comes after.
        Square(Kept(Color.Red), size: 4);
        RenderPipeline.Asset.Renderers[0].Features.Add(new RenderObjectsFeature
        {
            Settings =
            {
                Event = when, Filter = { LayerMask = ~0, PassNames = ["Extra"] }, OverrideDepthState = true,
                DepthTest = CompareFunction.Always,
            },
        });
        Step(4);

        AssertColor(shows ? Color.Green : Lit(Color.Red, Now), ColorAt(-1));
    }

    [Fact]
    public void The_layer_is_given_back_when_nothing_is_kept()
    {
        var ground = Square(Kept(Color.Red), size: 4);
        Step(20);
        int withLayer = RenderModule.Current.Device.Resources.Count;
        ground.Enabled = false;
        Step(20);

        Assert.True(RenderModule.Current.Device.Resources.Count < withLayer);
        Assert.Equal(Color.Black, ColorAt(-1));
    }

    private static Color Lit(Color color, float time, float glow = 0) =>
        new(color.r * time, color.g * time + glow, color.b * time, 1);

    private static Material Kept(Color color) => new(Shader.Create(Source, "Assets/still.shader")) { Color = color };
}
