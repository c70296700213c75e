/*
 * Checks text layout, the font atlas and Arabic shaping, mostly by numbers instead of pixels. The
 * layout tests fill a TextGenerator with Measure or Populate and then read lines, quads and counts
 * from it, so a read belongs to the call before it. The atlas tests put a Text on a canvas and
 * call Step, because the announcement of a new atlas waits for a frame.
 */
using Keystone.Testing;
using Kiln.UI;

namespace Kiln.Tests;

public sealed class TextGeneratorTests : EngineTest
{
    private readonly TextGenerator _generator = new();

    private static TextSettings Roomy => new() { FontSize = 20, Box = new Rect(0, 0, 1000, 1000), RichText = true };

    /// <summary>
    /// The box is as wide as the second string, and bars mark the breaks. A blank at a break stays
    /// on its line without needing room, a word that is too long is cut, the Chinese comma never
    /// starts a line, and a final newline opens an empty line.
    /// </summary>
    [Theory]
    [InlineData("aa bb cc", "aa bb", "aa bb |cc")]
    [InlineData("aa b\u00A0cc", "aa b\u00A0c", "aa |b\u00A0cc")]
    [InlineData("aa-bb", "aa-b", "aa-|bb")]
    [InlineData("aaaaa", "aa", "aa|aa|a")]
    [InlineData("ab", "", "a|b")]
    [InlineData("你好，世界", "你好", "你|好，|世界")]
    [InlineData("a\n\nb\n", "aaaa", "a\n|\n|b\n|")]
    public void Lines_break_where_a_reader_expects(string text, string asWideAs, string lines)
    {
        _generator.Measure(text, Roomy with { Box = new Rect(0, 0, _generator.GetPreferredWidth(asWideAs, Roomy), 1000) });
        Assert.Equal(lines, string.Join('|', _generator.Lines.ToArray().Select(line => text[line.Start..line.End])));
    }

    [Fact]
    public void Quads_skip_blanks_and_tags_and_know_their_source()
    {
        // Sources are indices into the text with its markup: the opening tag fills 2 to 16, so b
        // is at 17. The unknown tag x is drawn as plain characters, 27 to 29.
        _generator.Populate("a <color=#ff0000>b</color>\t<x>", Roomy with { Color = Color.White.WithAlpha(0.2f) });
        Assert.Equal([0, 17, 27, 28, 29], _generator.QuadSources.ToArray());
        // Vertex 4 begins the second quad, the b. Its red comes from the tag and its alpha from
        // the settings: 0.2 of 255 is 51.
        Assert.Equal(new Color32(255, 0, 0, 51), _generator.Vertices[4].Color);

        var quad = _generator.Vertices[..4].ToArray().Select(vertex => vertex.Position).ToArray();
        Assert.True(quad[0].x < quad[1].x && quad[0].y == quad[1].y && quad[2].y < quad[1].y && quad[3].x == quad[0].x);
    }

    [Fact]
    public void What_is_too_tall_is_cut_or_shrunk()
    {
        var settings = Roomy with { Box = new Rect(0, 0, 100, 46) };
        _generator.Measure("a\n<b>b</b>\nc", settings);
        // A line is 23 high at size 20, so 46 holds two. The 11 characters include seven of bold
        // tags and two newlines.
        Assert.Equal((2, 11), (_generator.LineCount, _generator.VisibleCharacterCount));
        Assert.Equal(69, _generator.GetPreferredHeight("a\nb\nc", settings));

        // Four lines in 92 get 23 each, which is the height at size 20, so the fit stops there.
        _generator.Measure("a\nb\nc\nd", settings with { BestFit = true, MinSize = 4, MaxSize = 40, Box = new Rect(0, 0, 100, 92) });
        Assert.Equal((4, 20), (_generator.LineCount, _generator.FontSizeUsed));
    }

    /// <summary>
    /// Tops are measured from the bottom of the box: a line of 23 in the middle of 1000 reaches 500
    /// + 11.5.
    /// </summary>
    [Theory]
    [InlineData(TextAnchor.UpperLeft, 0, 1000)]
    [InlineData(TextAnchor.MiddleCenter, 0.5f, 511.5f)]
    [InlineData(TextAnchor.LowerRight, 1, 23)]
    public void The_block_lies_at_its_anchor(TextAnchor anchor, float share, float top)
    {
        _generator.Populate("abc", Roomy with { Anchor = anchor });
        Assert.Equal((1000 - _generator.Lines[0].Width) * share, _generator.Characters[0].Position.x, 0.51);
        Assert.Equal(top, _generator.Lines[0].Top, 0.51);
    }

    [Fact]
    public void A_grown_atlas_is_announced_later_and_its_texts_follow()
    {
        var text = CanvasKit.NewCanvas().Put<Text>(0, 0, 100, 50);
        text.Text = "a";
        Step();
        Assert.Equal(0, BytesAllocatedBy(() => Step()));
        var (before, announced) = (text.BuiltMesh[1].Uv0, 0);
        Font.TextureRebuilt += _ => announced++;

        Font.Default.RequestCharacters("ABCDEFGHIJKLMNOP", 300);
        // The request itself must not call the handler; the next frame does.
        Assert.Equal(0, announced);
        Step();
        Assert.Equal(1, announced);
        Assert.NotEqual(before, text.BuiltMesh[1].Uv0);
        Assert.All("aЖب中", character => Assert.False(Font.Default.GetGlyph(character, 20).IsEmpty));
        Assert.All("\t\n\uFFFF", character => Assert.Equal(0, Font.Default.GetGlyph(character, 20).Advance));
    }

    [Fact]
    public void Forgotten_glyphs_leave_the_atlas_small_and_the_texts_still_shown_draw_theirs_again()
    {
        var text = CanvasKit.NewCanvas().Put<Text>(0, 0, 100, 50);
        text.Text = "a";
        Font.Default.RequestCharacters("ABCDEFGHIJKLMNOP", 300);
        Step();
        var (grown, announced) = (text.BuiltMesh[1].Uv0, 0);
        Assert.True(Font.Default.Texture.Width > 512);
        Font.TextureRebuilt += _ => announced++;

        Font.ForgetGlyphs();
        // The texture shrinks at once, while the announcement and the new mesh wait for the Step.
        Assert.Equal((512, 512), (Font.Default.Texture.Width, Font.Default.Texture.Height));
        Step();
        Assert.Equal(1, announced);
        Assert.NotEqual(grown, text.BuiltMesh[1].Uv0);

        // Its glyph is the first in the new atlas, one texel in from the corner.
        Assert.Equal(1f / 512, text.BuiltMesh.Vertices.Min(vertex => vertex.Uv0.x), 1e-6);
    }

    /// <summary>
    /// The shown strings run from left to right as drawn, so Arabic letters stand reversed in their
    /// joined forms. Numbers, Latin words and surrogate pairs keep their inner order, each line
    /// turns by itself, and tags still open before they close.
    /// </summary>
    [Theory]
    [InlineData("باب", "\uFE8F\uFE8E\uFE91")]
    [InlineData("دَا", "\uFE8D\u064E\uFEA9")]
    [InlineData("\uFE8F\uFE8E\uFE91 1", "\uFE8F\uFE8E\uFE91 1")]
    [InlineData("لا", "\uFEFB")]
    [InlineData("ب 123 abc\nا", "abc 123 \uFE8F\n\uFE8D")]
    [InlineData("ا <b>ب (د)</b>", "<b>(\uFEA9) \uFE8F</b> \uFE8D")]
    [InlineData("ب 👍🏻", "👍🏻 \uFE8F")]
    public void Arabic_is_joined_and_reordered_around_what_must_stay_readable(string typed, string shown) =>
        Assert.Equal(shown, ArabicShaper.Shape(typed));

    [Fact]
    public void Random_markup_never_fails()
    {
        string[] pieces =
            ["<", ">", "</", "<b>", "</b>", "<size=", "<color=", "<link=", "</link>", "-9", "1e30", "%", "\n", " ", "\uD83D", "ب", "a"];
        // The fixed seed repeats the same texts in each run, among them unclosed tags, huge sizes
        // and lone surrogates.
        var random = new Random(1);
        for (var i = 0; i < 1000; i++)
        {
            var text = string.Concat(random.GetItems(pieces, random.Next(14)));
            _generator.Populate(text, Roomy with { Box = new Rect(0, 0, random.Next(60), random.Next(60)), Justify = i % 2 == 0 });
            Assert.InRange(_generator.VisibleCharacterCount, 0, text.Length);
            ArabicShaper.Reverse(ArabicShaper.Shape(text));
        }
    }
}
