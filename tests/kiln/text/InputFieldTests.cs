/*
 * Checks the text field as a user meets it: typed characters, keys and clicks go in through the
 * input feed, and the tests read the text, the label, the caret and the events. The constructor
 * leaves the field focused, so a test can type at once. The field's text is kept in reading order,
 * while the label holds what is visible, with Arabic letters already joined and put in order from
 * left to right. CaretBar therefore finds the caret by the mesh drawn, not by an index.
 */
using Keystone.Testing;
using Kiln.UI;
using static Kiln.UI.InputField;

namespace Kiln.Tests;

public sealed class InputFieldTests : EngineTest
{
    private readonly InputField _field;
    private readonly Text _label;

    public InputFieldTests()
    {
        _field = CanvasKit.NewCanvas().Box(0, 0, 100, 40).With<InputField>();
        _field.TextComponent = _label = _field.Put<Text>(0, 0, 100, 40);
        Step();
        // The click gives the field the focus, without which typed text would not reach it.
        Click(new Vector2(90, 30));
    }

    /// <summary>
    /// Typed text, kept text, shown text. A second sign, point or @ is dropped where the kind
    /// allows one, and so is a line break in a single line. Names get capitals and lose the doubled
    /// space; a pin keeps its digits but shows stars.
    /// </summary>
    [Theory]
    [InlineData(ContentKind.Standard, "a\nb<b>", "ab<b>", "ab<b>")]
    [InlineData(ContentKind.IntegerNumber, "-1a-.2", "-12", "-12")]
    [InlineData(ContentKind.DecimalNumber, "1.2.3", "1.23", "1.23")]
    [InlineData(ContentKind.Alphanumeric, "a 1_é", "a1", "a1")]
    [InlineData(ContentKind.Name, "ann  b2", "Ann B", "Ann B")]
    [InlineData(ContentKind.EmailAddress, "a@@b..c ", "a@b.c", "a@b.c")]
    [InlineData(ContentKind.Pin, "-1x2", "12", "**")]
    public void The_content_type_decides_what_gets_in_and_how_it_shows(ContentKind content, string typed, string text, string shown)
    {
        _field.ContentType = content;
        Type(typed);
        Assert.Equal((text, shown), (_field.Text, _label.Text));
    }

    [Theory]
    [InlineData(ContentKind.Standard)]
    [InlineData(ContentKind.DecimalNumber)]
    [InlineData(ContentKind.EmailAddress)]
    public void A_text_of_a_megabyte_is_taken_whole_and_shown(ContentKind content)
    {
        // Each character checks the text before it; a copy for each would take hours.
        _field.ContentType = content;
        var text = new string('7', 1 << 20);
        _field.Text = text + "..@@";
        Step();

        // The tail "..@@" shows that the rules still hold at this length: an address takes one
        // point and one @, a decimal number one point, and a standard field everything.
        Assert.Equal(content == ContentKind.Standard ? text + "..@@" : content == ContentKind.EmailAddress ? text + ".@" : text + ".", _field.Text);
        Assert.NotEmpty(_label.Text);
    }

    [Fact]
    public void A_templates_text_keeps_its_lines_whatever_the_order_of_the_fields()
    {
        // The text comes before the line type, at a time when the field would still be a single
        // line and drop the break.
        var node = Spawn("""{ "components": [{ "$type": "InputField", "text": "a\nb", "lineType": "MultiLineNewline" }] }""");
        Assert.Equal("a\nb", node.GetComponent<InputField>()!.Text);
    }

    [Fact]
    public void Keys_select_cut_paste_and_delete_whole_characters()
    {
        Type("one two👍🏻");
        // The thumb and its skin tone are four UTF-16 units but one character to the reader, so
        // one key press must remove them together.
        Press(KeyCode.Backspace);
        Press(KeyCode.LeftControl, KeyCode.LeftShift, KeyCode.LeftArrow);
        Press(KeyCode.LeftControl, KeyCode.X);
        Press(KeyCode.Home);
        Press(KeyCode.LeftControl, KeyCode.V);
        // The cut "two" is pasted before "one ", and the caret stands behind the three pasted
        // letters.
        Assert.Equal(("twoone ", 3), (_field.Text, _field.CaretPosition));

        _field.ContentType = ContentKind.Password;
        Press(KeyCode.LeftControl, KeyCode.A);
        Press(KeyCode.LeftControl, KeyCode.C);
        // Copying from a password field is refused, so the clipboard still holds the word cut
        // earlier.
        Assert.Equal("two", Application.Clipboard);
    }

    [Fact]
    public void Return_submits_and_escape_puts_the_text_back()
    {
        var events = new List<string>();
        _field.OnSubmit.AddListener(text => events.Add("submit " + text));
        _field.OnEndEdit.AddListener(text => events.Add("end " + text));
        _field.CharacterLimit = 3;
        Type("abcd");
        Press(KeyCode.Return);
        // Return has ended the editing, so this text goes nowhere.
        Type("lost");

        _field.ActivateInputField();
        Type("x");
        Press(KeyCode.Escape);
        // The third entry comes from Escape and reports the text as it was before the second round
        // of editing.
        Assert.Equal(["submit abc", "end abc", "end abc"], events);
    }

    [Fact]
    public void A_long_text_scrolls_with_the_caret()
    {
        Type("first and then a great deal more until the end");
        Assert.EndsWith("the end", _label.Text);
        // The visible part has to fit the width of 100 and nearly fill it.
        Assert.InRange(_label.PreferredWidth, 85, 100);
        Press(KeyCode.Home);
        Assert.StartsWith("first", _label.Text);

        (_field.LineType, _field.Text) = (LineKind.MultiLineNewline, "a\nb");
        Press(KeyCode.Return);
        Type("c");
        // The label has room for two lines, so the first one scrolls out when the third is begun.
        Assert.Equal("b\nc", _label.Text);
        Press(KeyCode.UpArrow);
        Press(KeyCode.UpArrow);
        // Both steps up keep the column: from 5, behind "c", over 3 to 1, behind "a".
        Assert.Equal(("a\nb", 1), (_label.Text, _field.CaretPosition));
    }

    [Fact]
    public void Arabic_shows_joined_from_the_right_with_the_caret_and_the_selection_where_they_read()
    {
        Type("بنت");
        // The last letter typed comes first in the label: final teh, medial noon, initial beh.
        Assert.Equal("\uFE96\uFEE8\uFE91", _label.Text);
        var glyphs = _label.Generator.Characters.ToArray();
        // The caret is one wide and stands at the left edge of the leftmost glyph, which is where
        // the text ends.
        Assert.Equal((glyphs[0].Position.x, 1), CaretBar());

        // Home goes to the right end, where the text begins; the left arrow goes on through the text, as it goes on to the left.
        Press(KeyCode.Home);
        Assert.Equal((glyphs[2].Position.x + glyphs[2].Advance, 1), CaretBar());
        Press(KeyCode.LeftShift, KeyCode.LeftArrow);
        Assert.Equal((glyphs[2].Position.x, glyphs[2].Advance), CaretBar());

        // With a second between them, each click stands alone and leaves anchor and caret in the
        // same place.
        StepSeconds(1);
        Click(new Vector2(1, 30));
        Assert.Equal((3, 3), (_field.SelectionAnchorPosition, _field.CaretPosition));
        StepSeconds(1);
        Click(new Vector2(90, 30));
        Assert.Equal((0, 0), (_field.SelectionAnchorPosition, _field.CaretPosition));

        // A line that scrolls is shown by its joined widths, and the letters at its edges keep their joined forms.
        _field.Text = "";
        Type(string.Concat(Enumerable.Repeat("بببب ", 12)) + "بببب");
        Assert.StartsWith("\uFE90\uFE92", _label.Text);
        // This is the isolated form of the letter. It would turn up at a cut edge if the visible
        // part were joined without its hidden neighbours.
        Assert.DoesNotContain("\uFE8F", _label.Text);
        Assert.InRange(_label.PreferredWidth, 85, 100);

        // Digits still read from the left; the line reads on past them, so the end of the text is at their left.
        _field.Text = "";
        Type("مرحبا 42");
        Assert.Equal("42 \uFE8E\uFE92\uFEA3\uFEAE\uFEE3", _label.Text);
        glyphs = _label.Generator.Characters.ToArray();
        Assert.Equal((glyphs[0].Position.x, 1), CaretBar());
    }

    [Theory]
    [InlineData("مرحبا 42")]
    [InlineData("بنت مرحبا 42 و 7")]
    [InlineData("ab بنت cd")]
    [InlineData("ب 12 ab ت")]
    public void Every_caret_place_in_a_line_that_reads_from_the_right_is_its_own_and_in_reading_order(string text)
    {
        // Wide enough to show the line whole, as scrolling would shift the places that are
        // compared.
        _label.RectTransform.SizeDelta = new Vector2(400, 40);
        Type(text);
        Press(KeyCode.Home);
        var places = new List<float> { CaretBar().Left };
        // A text of 8 characters has 9 caret places, counting the one before the first.
        for (var position = 1; position <= text.Length; position++)
        {
            Press(KeyCode.LeftArrow);
            Assert.Equal(position, _field.CaretPosition);
            places.Add(CaretBar().Left);
        }

        Assert.Equal(places.OrderDescending(), places);
        // Sorting alone would accept two equal places, so they must also differ.
        Assert.Equal(places.Count, places.Distinct().Count());
    }

    [Fact]
    public void Dragging_past_the_left_end_of_Arabic_selects_on_towards_its_end()
    {
        Type(string.Concat(Enumerable.Repeat("بببب ", 12)));
        Press(KeyCode.Home);
        // The number of characters visible at the start. A caret beyond it proves that the drag
        // has scrolled the line.
        var shown = _label.Text.Length;
        Drag(new Vector2(95, 30), new Vector2(-60, 30), frames: 20);
        Assert.Equal(0, _field.SelectionAnchorPosition);
        Assert.InRange(_field.CaretPosition, shown + 1, 60);
        Assert.DoesNotContain('\uFE8F', _label.Text[^1..]);
    }

    [Fact]
    public void Wrapped_Arabic_keeps_its_first_words_on_the_first_line()
    {
        (_field.LineType, _field.Text) = (LineKind.MultiLineNewline, "ب ت");
        // Just wide enough for the first two words, so the ones typed next have to wrap.
        _label.RectTransform.SizeDelta = new Vector2(_label.PreferredWidth + 1, 100);
        Type(" ث ب\nن");
        // Within a line the later word stands on the left, but the lines themselves follow the
        // reading order. Turning the text round before wrapping would put the last words on top.
        Assert.Equal(["\uFE95 \uFE8F", "\uFE8F \uFE99", "\uFEE5"], LinesOf(_label.Generator));
        Press(KeyCode.UpArrow);
        // The second line begins at 4 and ends at 7, just before the line break.
        Assert.Equal(7, _field.CaretPosition);
    }

    /// <summary>The left end and width of the caret, or of the one stretch of the selection.</summary>
    private (float Left, float Width) CaretBar()
    {
        var bar = _label.GetComponentInChildren<InputCaret>()!.BuiltMesh.Vertices;
        // One rectangle has four corners; a selection drawn in several pieces would fail here
        // instead of giving a misleading width.
        Assert.Equal(4, bar.Count);
        var (left, right) = (bar.Min(vertex => vertex.Position.x), bar.Max(vertex => vertex.Position.x));
        return (left, right - left);
    }

    private static void Type(string text)
    {
        Input.Feed.Type(text);
        Step();
    }

    /// <summary>
    /// The keys go down in the order given and come up only afterwards, so modifiers must be named
    /// first to be held when the last key is pressed. The field sees it all in one frame.
    /// </summary>
    private static void Press(params KeyCode[] keys)
    {
        Array.ForEach(keys, Input.Feed.KeyDown);
        Array.ForEach(keys, Input.Feed.KeyUp);
        Step();
    }
}
