/*
 * Checks how EmojiText turns emoji into cells of a packed table, in its mesh, in an input field,
 * in wrapped Arabic and in shortened text. AddTable writes a small table from Keys, and Start
 * packs it, starts the client, makes _text and waits until the table is read. In the laid-out text
 * an emoji stands as the two characters "%?", whose place the mesh fills with one quad, and the
 * tests compare that quad with the generator's placeholder.
 */
using Cairnhold;
using Kiln;
using Kiln.UI;

namespace Keystone.Tests;

public sealed class EmojiTextTests : ClientTest
{
    private const string Table = "Assets/Main/Emoji/texturepacker_EmojiData_bin3.bytes";

    /// <summary>
    /// Each key joins the code points of one emoji, eight hex digits apiece, and its index is its
    /// cell. The first key also serves for emoji that the table lacks.
    /// </summary>
    private static readonly string[] Keys =
        ["00002753", "0001f600", "0001f44d0001f3fb", "000027640000fe0f", "000000310000fe0f000020e3", "00002b50"];

    private EmojiText _text = null!;

    [Fact]
    public void Emoji_find_their_cells_however_they_are_written()
    {
        // The table holds 2764 with the selector FE0F and 2B50 without it, while the text has them
        // the other way round, and both must be found. The family and the flag are not in the
        // table and get cell 0.
        Start(cutBytes: 0);
        (string Text, int Cell)[] cases =
            [("😀", 1), ("👍🏻", 2), ("\u2764", 3), ("1\u20E3", 4), ("\u2B50\uFE0F", 5), ("👨‍👩‍👧", 0), ("🇩🇪", 0)];
        Assert.All(cases, row =>
        {
            _text.Text = $"<b>a</b> <sprite=0001f600>{row.Text}z";
            Step();
            var mesh = _text.BuiltMesh;
            // The sprite tag written in the text stays plain text of 17 characters. With the "a"
            // that makes 18 quads, or 72 vertices, before the placeholder.
            var placeholder = _text.Generator.Vertices[72..];
            var side = (placeholder[1].Position.x - placeholder[0].Position.x) * 1.45f;
            // 72 vertices, 4 for the emoji in place of the placeholder's 8, and 4 for "z".
            Assert.Equal((80, 4), (mesh.VertexCount, mesh.Vertices.Count(vertex => vertex.Uv1 != Vector4.Zero)));
            // Half a texel inside the cell's lower left corner: cell 1 gives 32.5 / 2048 across.
            Assert.Equal(new Vector4(row.Cell * 32 + 0.5f, 2048 - 32 + 0.5f, 0, 0) / 2048, mesh[75].Uv1);
            Assert.Equal(0, Vector3.Distance(new Vector3(side, side), mesh[73].Position - mesh[75].Position), 1e-3);
            Assert.Equal(placeholder[0].Position.x + 4, mesh[75].Position.x);
        });

        (_text.supportEmoji, _text.Text) = (false, "😀");
        Step();
        Assert.Equal(("%?", 8, false), (_text.emojiText, _text.BuiltMesh.VertexCount, _text.IsContainsEmoji()));
    }

    [Fact]
    public void A_field_puts_its_caret_and_selection_where_the_emoji_text_lays_its_characters_out()
    {
        Start(cutBytes: 0);
        var field = Add<Image>(_text.Canvas).SceneObject.AddComponent<InputField>();
        var label = Add<EmojiText>(field);
        field.RectTransform.SizeDelta = label.RectTransform.SizeDelta = new Vector2(200, 40);
        field.TextComponent = label;
        Step();
        field.ActivateInputField();
        Step();
        Input.Feed.Type("a👍🏻b");
        Step();
        var glyphs = label.Generator.Characters.ToArray();
        Assert.Equal("a%?b", string.Concat(glyphs.Select(glyph => (char)glyph.CodePoint)));
        // Glyph 3 is the "b", and the caret stands at its far side.
        Assert.Equal(glyphs[3].Position.x + glyphs[3].Advance, Bar().Left);

        Input.Feed.KeyDown(KeyCode.LeftShift);
        Input.Feed.KeyDown(KeyCode.Home);
        Step();
        Assert.Equal((glyphs[0].Position.x, glyphs[3].Position.x + glyphs[3].Advance - glyphs[0].Position.x), Bar());

        (float Left, float Width) Bar()
        {
            // The caret and the selection are both drawn by the InputCaret's mesh, so one measure
            // serves for either.
            var bar = label.GetComponentInChildren<InputCaret>()!.BuiltMesh.Vertices;
            var (left, right) = (bar.Min(vertex => vertex.Position.x), bar.Max(vertex => vertex.Position.x));
            return (left, right - left);
        }
    }

    [Fact]
    public void Wrapped_Arabic_begins_on_the_top_line_with_its_tags_and_emoji()
    {
        Start(cutBytes: 0);
        _text.Text = "ب 😀";
        // Wide enough for the first two words and no more, so the rest has to wrap.
        _text.RectTransform.SizeDelta = new Vector2(_text.PreferredWidth + 1, 200);
        _text.Text = "ب 😀 <b>د</b> ت";
        Step();

        // Each line runs from the right, and the first word read is on the top one.
        Assert.Equal(["%? \uFE8F", "\uFE95 \uFEA9"], LinesOf(_text.Generator));
        Assert.Equal(FontStyle.Bold, _text.Generator.Characters.ToArray().Single(character => character.CodePoint == '\uFEA9').Style);
        var emoji = _text.BuiltMesh.Vertices.Where(vertex => vertex.Uv1 != Vector4.Zero).ToArray();
        Assert.Equal(4, emoji.Length);

        // Its gap is kept from the letter on its right, which comes before it.
        var question = _text.Generator.Characters.ToArray().Single(character => character.CodePoint == '?').SourceIndex;
        // Four vertices make a quad, and its vertex 1 is on the right side.
        var placeholderEnd = _text.Generator.Vertices[4 * _text.Generator.QuadSources.IndexOf(question) + 1].Position.x;
        Assert.Equal(placeholderEnd - 4, emoji.Max(vertex => vertex.Position.x), 1e-3);
    }

    [Fact]
    public void A_cut_table_keeps_its_whole_records()
    {
        Start(cutBytes: 3);
        Assert.Equal(1, CountLogged("initEmoji : exception!!!"));
        _text.Text = "😀⭐";
        Assert.True(_text.ParseText());
        // Three bytes cut from the end spoil only the last record, the star's, so the star falls
        // back to the first key.
        Assert.Equal("<sprite=0001f600><sprite=00002753>", _text.m_EmojiText);
    }

    [Fact]
    public void Shortening_splits_no_emoji_and_moves_none()
    {
        Start(cutBytes: 0);
        _text.m_useTextWithEllipsis = true;
        // The growing width moves the cut along the text, so that it would also fall between the
        // hand and its skin tone.
        for (var width = 80; width < 160; width += 3)
        {
            _text.RectTransform.SizeDelta = new Vector2(width, 18);
            Assert.Matches(
                @"^<\|>a(👍🏻b?)+\.\.\.$", _text.GetRealValue("<color=#ff0000><|>a</color>" + string.Concat(Enumerable.Repeat("👍🏻b", 9))));
        }
    }

    [Fact]
    public void A_reload_during_the_tables_load_lets_the_next_start_load_it()
    {
        AddTable(cutBytes: 0);
        StartClient();
        EmojiText.initEmoji();
        GameEntry.Resource.Clear(now: false);
        Assert.False(Asset.Cache.ContainsKey(Table));

        // The cleared load must not count as still under way, or this call would do nothing and
        // the wait below would not end.
        EmojiText.initEmoji();
        StepUntil(() => CountLogged("completed EmojiData") > 0);
        Assert.True(EmojiText.DoFirstParse_UTF32("😀", out var key));
        Assert.Equal("0001f600", key);
    }

    private void Start(int cutBytes)
    {
        // The table has to be there before StartClient, which packs the content.
        AddTable(cutBytes);
        StartClient();
        _text = Add<EmojiText>(Add<Canvas>());
        _text.RectTransform.SizeDelta = new Vector2(500, 50);

        // What is parsed before the table has come must not be remembered as unknown.
        EmojiText.initEmoji();
        _text.Text = "😀";
        _text.ParseText();
        StepUntil(() => CountLogged("completed EmojiData") > 0 && !Asset.Cache.ContainsKey(Table));
    }

    private void AddTable(int cutBytes)
    {
        var table = new MemoryStream();
        using var writer = new BinaryWriter(table);
        foreach (var (cell, key) in Keys.Index())
        {
            // A record is the key behind a length byte, then x, y, width and height as floats: 1 +
            // 8 + 16 = 25 bytes for a single code point.
            writer.Write(key);
            Array.ForEach([cell * 32f, 0f, 32f, 32f], writer.Write);
        }

        AddContent(Table, table.ToArray()[..^cutBytes]);
    }
}
