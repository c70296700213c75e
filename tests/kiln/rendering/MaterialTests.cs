/*
 * Checks how shaders, materials and textures behave by drawing with them and reading the picture
 * back. A test builds squares with the helpers of the base class, calls Step to have frames drawn,
 * and compares colours at places along the x axis; others count programs or read logged errors.
 * Global shader values and keywords are set through static members of Shader, so they act on every
 * material that names them. A change to a material, block or texture is seen only in a frame
 * stepped after it.
 */
using System.Runtime.InteropServices;
using Kiln.Rendering;

namespace Kiln.Tests.Rendering;

public sealed class MaterialTests : SceneDrawingTest
{
    [Fact]
    public void Every_built_in_shader_compiles_with_each_of_its_keywords()
    {
        var variants = new ShaderVariantCollection();
        var shaders = BuiltInShaders.Names.Select(name => Shader.Find(name)!).ToArray();
        foreach (var shader in shaders)
        {
            // Two entries for a shader: one without keywords, and one with its whole keyword list
            // passed at once.
            variants.Add(shader);
            variants.Add(shader, [.. shader.Source.Keywords.Select(ShaderIds.NameOf)]);
        }

        variants.WarmUp();
        Assert.All(shaders, shader => Assert.True(shader.IsSupported, shader.Name));
    }

    [Fact]
    public void A_value_comes_from_the_block_then_the_material_then_the_globals()
    {
        // Only the last of the three levels is 1, so the product equals the ink; reading another
        // element would give black.
        var shared = Painted("uniform vec4 _Ink;\nuniform float _Levels[3];\nvoid main() { fragColor = _Ink * _Levels[2]; }");
        var (_, own, blocked) = (Square(shared, x: -3), Square(shared), Square(shared, x: 3));
        Shader.SetGlobalColor("_Ink", Color.Red);
        Shader.SetGlobalFloatArray("_Levels", [0, 0, 1]);
        // Material gives this renderer an instance of its own, which then also stands as its
        // SharedMaterial. The material shared by the other squares must not gain the property.
        own.Material.SetColor("_Ink", Color.Green);
        var block = new MaterialPropertyBlock();
        block.SetColor("_Ink", Color.Blue);
        blocked.SetPropertyBlock(block);
        // The block is changed after it was handed over. The square must stay blue, as the
        // renderer keeps the values from the time of SetPropertyBlock.
        block.SetColor("_Ink", Color.White);
        Step();

        AssertAt(-3, Color.Red);
        AssertAt(0, Color.Green);
        AssertAt(3, Color.Blue);
        Assert.Same(own.Material, own.SharedMaterial);
        Assert.False(shared.HasProperty("_Ink"));
    }

    [Fact]
    public void Keywords_of_the_material_and_global_ones_pick_the_variant()
    {
        var material = Painted("""
            @keywords RED GREEN
            void main() {
                fragColor = vec4(0);
            #ifdef RED
                fragColor.r = 1.0;
            #endif
            #ifdef GREEN
                fragColor.g = 1.0;
            #endif
            }
            """);
        Square(material);
        material.EnableKeyword("RED");
        Step();
        AssertAt(0, Color.Red);

        // One keyword comes from the global set while the other is taken from the material. Were
        // RED still on, the square would be yellow.
        Shader.EnableKeyword("GREEN");
        material.DisableKeyword("RED");
        Step();
        AssertAt(0, Color.Green);
    }

    [Fact]
    public void The_programs_are_told_against_the_variants_of_the_loaded_shaders()
    {
        // A quad out of sight first, so that the shader that quads are made with is loaded before the count.
        var render = RenderModule.Current;
        Square(Flat(Color.Black), x: 100);
        Step();
        var before = ProgramCensus.Take(render);

        // One pass, with its own two keywords and the instancing of the common code: eight variants, two of them drawn.
        var material = Painted("@keywords RED GREEN\nvoid main() { fragColor = vec4(1.0); }");
        Square(material);
        Step();
        material.EnableKeyword("RED");
        Step();
        Step();
        var drawn = ProgramCensus.Take(render);

        // Made on the device directly, this program belongs to no shader, so it counts as stray.
        // It is released before the last census, which must equal the first.
        var stray = render.Device.CreateProgram(
            "#version 330 core\nvoid main() { gl_Position = vec4(0.0); }", "#version 330 core\nout vec4 c;\nvoid main() { c = vec4(1.0); }", out _)!;
        var withStray = ProgramCensus.Take(render);
        stray.Release();
        EngineObject.DestroyImmediate(material.Shader);
        var unloaded = ProgramCensus.Take(render);

        // The two programs are those with RED off and on; the repeated frame adds none. The eight
        // variants are 2 x 2 x 2.
        Assert.Equal(before with { Count = before.Count + 2, Shaders = before.Shaders + 1, Variants = before.Variants + 8 }, drawn);
        Assert.Equal(drawn with { Count = drawn.Count + 1, Stray = 1 }, withStray);
        Assert.Equal(before, unloaded);
    }

    [Theory]
    [InlineData("void main() {\n fragColor = nonsense;\n}", "Assets/test.shader line 5")]
    [InlineData("@blend Sideways One", "Assets/test.shader line 4")]
    [InlineData("#include \"missing.glsl\"", "Assets/test.shader line 4")]
    public void A_faulty_shader_is_logged_once_and_draws_in_magenta(string fragment, string place)
    {
        Square(Painted(fragment));
        Step(2);

        AssertAt(0, Color.Magenta);
        Assert.Matches($"'Test'.*{place}", Logged.TakeErrors(1)[0]);
    }

    [Fact]
    public void A_region_of_a_single_channel_texture_is_updated_in_place()
    {
        // Three texels across six units make each two units wide, with centres at -2, 0 and 2.
        var texture = new Texture2D(3, 3, TextureFormat.Alpha8) { FilterMode = FilterMode.Point };
        Square(new Material(Shader.Find(BuiltInShaders.Sprite)) { MainTexture = texture }, size: 6);
        Step();
        // The values run along x first: 255 lands on the centre texel, 0 to its right, and 128 on
        // the texel at (2, 2).
        texture.SetRegion(new RectInt(1, 1, 2, 2), [255, 0, 0, 128]);
        Step();

        AssertAt(0, Color.White);
        AssertAt(2, Color.Black);
        AssertColor(Color.Gray, ColorAt(2, 2));
    }

    [Fact]
    public void A_picture_of_floats_reaches_the_shader_as_the_floats_that_it_holds()
    {
        float[] floats = [1.5f, -2, 1e-7f, 65537, 0.25f, 3, -0.5f, 1e9f];
        var bytes = new Texture2D(8, 1);
        // Each float becomes the four bytes of one pixel, so eight floats fill 8 x 1 pixels. Read
        // as RgbaFloat, four such pixels make one, which leaves a width of 2.
        bytes.SetPixels32(MemoryMarshal.Cast<float, Color32>(floats).ToArray());
        var picture = bytes.EncodeToPng();
        var texture = Texture2D.FromImage(picture, TextureFormat.RgbaFloat)!;
        var material = Painted("""
            uniform sampler2D _Floats;
            void main() {
                bool exact = texelFetch(_Floats, ivec2(0, 0), 0) == vec4(1.5, -2.0, 1e-7, 65537.0)
                    && texelFetch(_Floats, ivec2(1, 0), 0) == vec4(0.25, 3.0, -0.5, 1e9);
                fragColor = exact ? vec4(0.0, 1.0, 0.0, 1.0) : vec4(1.0, 0.0, 0.0, 1.0);
            }
            """);
        material.SetTexture("_Floats", texture);
        Square(material);
        Step();

        AssertAt(0, Color.Green);
        Assert.Equal((2, new Color(0.25f, 3, -0.5f, 1e9f)), (texture.Width, texture.GetPixel(1, 0)));
        Assert.Equal(picture, texture.EncodeToPng());
        // Six pixels hold 24 bytes, one and a half pixels of four floats, so the picture is
        // refused.
        Assert.Throws<InvalidDataException>(() => Texture2D.FromImage(new Texture2D(6, 1).EncodeToPng(), TextureFormat.RgbaFloat));
    }
}
