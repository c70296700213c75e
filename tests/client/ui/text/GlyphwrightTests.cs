/*
 * Checks the mesh a text component builds from its string: line breaks, height, reading direction,
 * alignment, outline, and the material that texts of one font share. xUnit makes a new instance
 * for each test case, so a case starts with its own text from NewText, already built once. A test
 * sets fields on that text, then reads WrappedText for the breaks and the mesh for the places. The
 * two are matched by index: character i of the wrapped text owns vertices 4i to 4i + 3, and spaces
 * and line breaks own a quad too.
 */
using Kiln;

namespace Keystone.Tests;

public sealed class GlyphwrightTests : ClientTest
{
    /// <summary>
    /// Field initializers run before the base constructor, so NewText is static and cannot lean on
    /// what a constructor of ClientTest sets up.
    /// </summary>
    private readonly Glyphwright _text = NewText();

    private Mesh Mesh => _text.GetComponent<MeshFilter>()!.SharedMesh!;

    /// <summary>
    /// At size 2 one line gives 0 and each further line takes 2 off, so three lines give -4. The
    /// empty text still counts as one line, but its height is 2.
    /// </summary>
    [Theory]
    [InlineData("", 1, 2)]
    [InlineData("a", 1, 0)]
    [InlineData("a\nb\nc", 3, -4)]
    public void The_height_is_the_last_baseline(string text, int lines, float height)
    {
        (_text.size, _text.text) = (2, text);
        _text.Rebuild();
        Assert.Equal((lines, height, 4 * text.Length), (_text.LineCount, _text.GetHeight(), Mesh.VertexCount));
    }

    /// <summary>
    /// Without breakText a line ends at a space, which the break replaces, or after a hyphen, which
    /// stays. With it the space is kept and a hyphen may be added. A width of 0.1 is too narrow for
    /// any letter here, yet a line still takes one character, so the wrapping moves on.
    /// </summary>
    [Theory]
    [InlineData("ab cd", 1.6f, false, true, "ab\ncd")]
    [InlineData("ab-cd", 1.6f, false, true, "ab-\ncd")]
    [InlineData("ab cd", 1.6f, true, true, "ab -\ncd")]
    [InlineData("ab cd", 1.6f, true, false, "ab \ncd")]
    [InlineData("abc", 0.1f, true, false, "a\nb\nc")]
    [InlineData("a\tb", 1.5f, true, false, "a\n\t\nb")]
    public void Wrapping_always_ends(string text, float width, bool breakText, bool hyphens, string wrapped)
    {
        (_text.autoWrap, _text.breakText, _text.insertHyphens, _text.text) = (width, breakText, hyphens, text);
        Assert.Equal(wrapped, _text.WrappedText.ToString());
    }

    [Theory]
    [InlineData("ab ", false)]
    [InlineData("a", true)]
    public void A_megabyte_wraps_into_a_line_for_each_word(string word, bool breakText)
    {
        // Each break moved the rest of the text, and each gap was looked for from its start: hours for a megabyte.
        var count = (1 << 20) / word.Length;
        (_text.autoWrap, _text.breakText, _text.insertHyphens) = (breakText ? 0.1f : 1.6f, breakText, false);
        _text.text = string.Concat(Enumerable.Repeat(word, count)).TrimEnd();

        Assert.Equal(string.Join('\n', Enumerable.Repeat(word.Trim(), count)), _text.WrappedText.ToString());
    }

    [Theory]
    [InlineData(false, "\uFE95 \uFE8F\n\uFE8F \uFE99")]
    [InlineData(true, "- \uFE95 \uFE8F\n\uFE8F \uFE99")]
    public void Wrapped_Arabic_begins_on_the_top_line_and_each_line_runs_from_the_right(bool breakText, string wrapped)
    {
        _text.text = "ب ت ث";
        var (width, single) = (_text.GetWidth(), _text.WrappedText.ToString());
        (_text.autoWrap, _text.breakText, _text.text) = (width - 0.01f, breakText, "ب ت ث ب");
        Assert.Equal((wrapped, 2), (_text.WrappedText.ToString(), _text.LineCount));
        Assert.Equal("\uFE99 \uFE95 \uFE8F", single);

        // A shorter line ends where the longest does.
        _text.text = "ب ت ث ببب";
        var (text, vertices) = (_text.WrappedText.ToString(), Mesh.VertexData.ToArray());
        // Vertex 4i + 1 lies on the right edge of quad i, and the breaks before a character give
        // its line. Blanks are left out, as only visible letters show where a line ends.
        var ends = text.Select((character, i) => (Line: text[..i].Count(c => c == '\n'), Right: vertices[4 * i + 1].Position.x, character))
            .Where(glyph => glyph.character is not (' ' or '\n')).GroupBy(glyph => glyph.Line, glyph => glyph.Right).Select(line => line.Max());
        Assert.Equal(2, ends.Count());
        Assert.Single(ends.Select(end => MathF.Round(end, 4)).Distinct());
    }

    [Theory]
    [InlineData("ب ت\nث", 0f, new[] { true, true })]
    [InlineData("ab\nب ت ث", 0f, new[] { false, true })]
    [InlineData("ب ت ث\nab", 100f, new[] { true, false })]
    public void Lines_that_read_from_the_right_end_where_the_longest_does_and_others_begin_at_the_left(
        string text, float wrap, bool[] endsRight)
    {
        (_text.autoWrap, _text.text) = (wrap, text);
        var (shown, vertices) = (_text.WrappedText.ToString(), Mesh.VertexData.ToArray());
        var glyphs = shown.Select((character, i) => (Line: shown[..i].Count(c => c == '\n'), Left: vertices[4 * i].Position.x,
            Right: vertices[4 * i + 1].Position.x, character)).Where(glyph => glyph.character is not (' ' or '\n')).ToArray();
        var (left, right) = (glyphs.Min(glyph => glyph.Left), glyphs.Max(glyph => glyph.Right));
        // Compares each line's own edge with the outermost edge of the whole text, on the side
        // where that line should be flush.
        Assert.Equal(endsRight.Select(isRight => MathF.Round(isRight ? right : left, 1)), endsRight.Select((isRight, line) => MathF.Round(
            isRight
                ? glyphs.Where(glyph => glyph.Line == line).Max(glyph => glyph.Right)
                : glyphs.Where(glyph => glyph.Line == line).Min(glyph => glyph.Left),
            1)));
    }

    [Fact]
    public void The_outline_is_four_copies_behind_the_aligned_glyphs_and_a_rebuild_allocates_nothing()
    {
        (_text.outline, _text.gradient, _text.alignment, _text.text) = (true, true, Glyphwright.Alignment.BotRight, "a\nbc");
        // Four characters, the break included, make 16 vertices a copy. Four outline copies and
        // the glyphs make 80, and six indices a quad make 120. The copies fill 0 to 63, so the
        // glyphs start at 64.
        var vertices = Mesh.VertexData.ToArray();
        Assert.Equal((80, 120), (vertices.Length, Mesh.IndexCount));
        Assert.Equal(vertices[64].Position + new Vector3(0.01f, -0.01f), vertices[16].Position);
        Assert.Equal((new Color32(0, 0, 0, 255), new Color32(255, 255, 255, 255)), (vertices[0].Color, vertices[64].Color));
        // Vertex 77 is 64 + 13, the right edge of the last glyph, which this alignment puts at x =
        // 0.
        Assert.Equal(0, vertices[77].Position.x, 1e-5);
        Assert.Equal(0, BytesAllocatedBy(_text.Rebuild));
    }

    [Fact]
    public void Texts_of_a_font_share_materials_until_the_last_leaves_it()
    {
        var (other, builds) = (NewText(), 0);
        var shared = FontUpdateTracker.GetMaterial(_text)!;
        // One text's alpha must not reach the other, so the shared material has to keep its own
        // alpha of 1.
        other.SetColorAlpha(0.5f);
        Assert.Same(shared, other.GetComponent<MeshRenderer>()!.SharedMaterial);
        Assert.Equal((1, 4), (shared.GetFloat("_Alpha"), shared.GetInt("_ZTest")));

        _text.SetCallBack(() => builds++);
        // Asking the font for large glyphs makes the text build again by the next frame, without a
        // call to Rebuild.
        Font.Default.RequestCharacters("ABCDEFGHIJKLMNOP", 300);
        Step();
        Assert.Equal(1, builds);

        _text.font = new Font("Noto Serif");
        _text.Rebuild();
        // The first text has already moved to another font, so the material may go only once this
        // one lets go of it too.
        other.font = null;
        other.Enabled = false;
        Step();
        Assert.True(shared.IsDestroyed);
        Assert.Same(_text.font.Texture, _text.GetComponent<MeshRenderer>()!.SharedMaterial!.MainTexture);
    }

    /// <summary>
    /// The bounds are 0 and 1. The clamped value is written back to the animation's field as well
    /// as to the renderer's property block.
    /// </summary>
    [Theory]
    [InlineData(1.3f, 1f)]
    [InlineData(0.4f, 0.4f)]
    [InlineData(-2f, 0f)]
    public void An_animated_alpha_reaches_the_text_within_bounds(float animated, float applied)
    {
        var animation = _text.SceneObject.AddComponent<UITextKeyAnimation>();
        animation.alpha = animated;
        Step();
        var values = new MaterialPropertyBlock();
        _text.GetComponent<MeshRenderer>()!.GetPropertyBlock(values);
        Assert.Equal((applied, applied), (animation.alpha, values.GetFloat("_Alpha")));
    }

    /// <summary>
    /// The first Rebuild gives the filter its mesh, which the Mesh property takes for granted. Each
    /// text gets a new textMat, so two texts with the same material share it through their font.
    /// </summary>
    private static Glyphwright NewText()
    {
        var text = Add<Glyphwright>();
        text.textMat = new Material(Shader.Find("Text/Mesh"));
        text.Rebuild();
        return text;
    }
}
