/*
 * Checks the text components on a canvas: cutting and shrinking to a box, preparing and wrapping
 * Arabic, and the effects that change a text over time, such as the typewriter, marquee, number
 * roller and subtitles. Layout results are read after a Step, because the generator and the built
 * mesh follow with the frame. Tests of wrapping first set a short text, size the box from its
 * PreferredWidth, and only then set the text under test, so they depend on no font measure. Timed
 * tests move the clock with Step or StepSeconds.
 */
using Keystone.Localization;
using Kiln;
using Kiln.UI;

namespace Keystone.Tests;

public sealed class TextComponentTests : ClientTest
{
    /// <summary>
    /// Plain text keeps as many letters as asked for, and the tagged rows keep one fewer: 4 leaves
    /// abc. Tags beyond the cut are still written without their content, which is why the last row
    /// ends with an empty &lt;i&gt;&lt;/i&gt; inside &lt;b&gt;.
    /// </summary>
    [Theory]
    [InlineData("abcdefgh", 3, "abc...")]
    [InlineData("<color=red>abcdef</color>gh", 4, "<color=red>abc...</color>")]
    [InlineData("<b>abcd</b>efgh", 5, "<b>abcd...</b>")]
    [InlineData("<b>ab<i>cd</i></b>ef", 2, "<b>a...<i></i></b>")]
    public void A_cut_finishes_every_tag(string text, int visible, string cut) => Assert.Equal(cut, Add<NewText>().Cut(text, visible));

    [Fact]
    public void NewText_fits_its_box_by_cutting_or_by_shrinking()
    {
        var text = Add<NewText>(Add<Canvas>());
        // The box is made exactly as wide as this text and one line high, so the longer text that
        // follows has to be cut.
        text.Text = "0000 00000";
        text.RectTransform.SizeDelta = new Vector2(text.PreferredWidth, 17);
        (text.useNoLineSpace, text.Text) = (true, "0000 000000000000000");
        Assert.Equal("0000\u00A000000...", text.Text);

        (text.useTextWithEllipsis, text.useTextBestFit, text.ResizeTextForBestFit, text.ResizeTextMinSize) = (false, true, true, 2);
        // Cutting is now off and best fit on: two lines share a height of 17, so the font goes
        // down to 8.
        text.Text = "a\nb";
        Step();
        Assert.Equal((2, 8), (text.VisibleLines, text.Generator.FontSizeUsed));
    }

    /// <summary>
    /// The language decides, not the letters: before it is Arabic the strings stay as given, even
    /// with ArabicAutoRight set. Afterwards NewText holds the joined forms in the order they are
    /// drawn. NewTxmText keeps the reading order and its tags and marks itself right to left, so
    /// its digits are stored turned round, 12 as 21.
    /// </summary>
    [Fact]
    public void Arabic_is_only_prepared_in_Arabic_and_enlarged_once()
    {
        StartServices();
        var (plain, sharp) = (Add<NewText>(), Add<NewTxmText>());
        sharp.ArabicAutoRight = true;
        plain.Text = sharp.Text = "باب";
        Assert.Equal(("باب", "باب", false), (plain.Text, sharp.Text, sharp.IsRightToLeftText));

        GameEntry.Localization.Language = Language.Arabic;
        plain.Text = sharp.Text = "باب";
        // This second Arabic text must not enlarge the font again; the size of 38 is checked after
        // it.
        sharp.Text = "<b>باب</b> 12";
        Assert.Equal(("\uFE8F\uFE8E\uFE91", "<b>\uFE91\uFE8E\uFE8F</b> 21"), (plain.Text, sharp.Text));
        Assert.Equal((true, 38, 260), (sharp.IsRightToLeftText, sharp.FontSize, (int)sharp.Alignment));

        (int Anchor, bool ByGeometry)[] anchors = [(0, false), (4, false), (8, false), (8, true), (9, false)];
        // The results add a vertical and a horizontal part: 257 is 256 + 1, 514 is 512 + 2 and
        // 1028 is 1024 + 4. By geometry only the vertical part of anchor 8 changes, to 4096.
        // Anchor 9 is out of range and gets the value of the centre.
        Assert.Equal(
            [257, 514, 1028, 4100, 514], anchors.Select(row => (int)NewTxmText.ConvertAlignFormat((TextAnchor)row.Anchor, row.ByGeometry)));
    }

    /// <summary>
    /// The box holds two letters. Wrapping text already turned round would put the last words on
    /// the top line, so the lines have to be broken in reading order.
    /// </summary>
    [Fact]
    public void Wrapped_Arabic_begins_on_the_first_line()
    {
        StartServices();
        GameEntry.Localization.Language = Language.Arabic;
        var text = Add<NewText>(Add<Canvas>());
        text.Text = "ب ت";
        text.RectTransform.SizeDelta = new Vector2(text.PreferredWidth + 1, 100);
        text.Text = "ب ت <i>ث</i> ب";
        Step();
        Assert.Equal(["\uFE95 \uFE8F", "\uFE8F \uFE99"], LinesOf(text.Generator));
    }

    [Theory]
    [InlineData("ب\nab", "ب\nab cd", new[] { "\uFE8F", "ab", "cd" })]
    [InlineData("ب ab", "ب ab cd", new[] { "ab \uFE8F", "cd" })]
    [InlineData("ب ab", "ب ab 12", new[] { "ab \uFE8F", "12" })]
    [InlineData("ب 12", "ب 12 ت 7", new[] { "12 \uFE8F", "7 \uFE95" })]
    public void Each_paragraph_wraps_in_its_own_direction_and_keeps_its_words_in_order(string fits, string text, string[] lines)
    {
        StartServices();
        GameEntry.Localization.Language = Language.Arabic;
        var label = Add<NewText>(Add<Canvas>());
        // With the ellipsis on, the text would be cut to fit instead of wrapping.
        label.useTextWithEllipsis = false;
        label.Text = fits;
        label.RectTransform.SizeDelta = new Vector2(label.PreferredWidth + 1, 100);
        label.Text = text;
        Step();
        Assert.Equal(lines, LinesOf(label.Generator));
    }

    /// <summary>
    /// Tags do not count as characters, so &lt;b&gt;abc&lt;/b&gt; is complete at 3. Showing it
    /// directly after it has run out must not call back a second time.
    /// </summary>
    [Fact]
    public void The_typewriter_calls_back_once_however_it_ends()
    {
        var (text, calls) = (Add<NewTxmText>(), 0);
        text.SetCodeEffectText("<b>abc</b>", () => calls++, 0, 0.05f);
        Step(7);
        Assert.Equal((2, 0), (text.MaxVisibleCharacters, calls));
        Step(9);
        text.ShowCodeTextEffDirect();
        Assert.Equal((3, 1), (text.MaxVisibleCharacters, calls));

        // The text that is replaced and the one that replaces it each call back once, which takes
        // the count from 1 to 3.
        text.SetCodeEffectText("abc", () => calls++, 3, 1);
        text.SetCodeEffectText("abcd", () => calls++, 0, 1);
        text.ShowCodeTextEffDirect();
        Assert.Equal((4, 3), (text.MaxVisibleCharacters, calls));
    }

    /// <summary>
    /// Offsets are measured against the generator's own vertices. The space in "a bc" has no quad
    /// but takes a step, hence 0, 2, 3, and the tags take none. Its four characters have three
    /// gaps, so the centre starts at -1.5 and the right at -3.
    /// </summary>
    [Theory]
    [InlineData(TextAnchor.UpperLeft, new[] { 0f, 2, 3, 0, 1, 2 })]
    [InlineData(TextAnchor.MiddleCenter, new[] { -1.5f, 0.5f, 1.5f, -1, 0, 1 })]
    [InlineData(TextAnchor.LowerRight, new[] { -3f, -1, 0, -2, -1, 0 })]
    public void Spacing_spreads_each_line_from_its_anchor(TextAnchor anchor, float[] offsets)
    {
        var text = Add<Text>(Add<Canvas>());
        (text.Text, text.Alignment) = ("a <b>bc</b>\ndef", anchor);
        text.SceneObject.AddComponent<TextSpacing>();
        Step();
        Assert.Equal(
            offsets, offsets.Select((_, quad) => text.BuiltMesh[4 * quad].Position.x - text.Generator.Vertices[4 * quad].Position.x));
    }

    /// <summary>
    /// The text counts as filling its container while no more than 2 units are spare; with 3 the
    /// plain text stays and the marquee is switched off.
    /// </summary>
    [Theory]
    [InlineData(2, true)]
    [InlineData(3, false)]
    public void The_marquee_runs_only_for_a_text_that_fills_its_container(float spare, bool runs)
    {
        var container = Add<RectTransform>();
        var marquee = Add<ScrollLoopText>(container);
        (marquee.txt, marquee.scrollEndPos) = (Add<Text>(container), Add<RectTransform>(marquee));
        marquee.scrollTxt = [Add<Text>(marquee), Add<Text>(marquee), Add<Text>(marquee)];
        marquee.txt.Text = "news";
        var step = marquee.txt.PreferredWidth + 40;
        container.SizeDelta = new Vector2(marquee.txt.PreferredWidth + spare, 20);
        marquee.CheckCanRun();
        // At 30 units a second this is one step and 0.04 seconds more. The first copy has then
        // left and queued up behind the other two, at 2 * step; the extra 1.2 units lie within the
        // tolerance of 2.
        StepSeconds(step / 30 + 0.04);
        Assert.Equal((runs, !runs), (marquee.SceneObject.ActiveSelf, marquee.txt.SceneObject.ActiveSelf));
        Assert.Equal(runs ? 2 * step : 0, marquee.scrollTxt[0].RectTransform.AnchoredPosition.x, 2f);
    }

    /// <summary>
    /// The first roll would last five seconds, so if it were still running after one it would
    /// overwrite the -5.
    /// </summary>
    [Fact]
    public void A_new_count_replaces_the_one_that_runs()
    {
        var roller = Add<NumberRoller>();
        roller.numberText = Add<DistanceFieldText>();
        roller.StartRoll(1000, 5);
        Assert.Equal("+ 0", roller.numberText.Text);
        roller.StartRoll(-5, 0.1f);
        StepSeconds(1);
        Assert.Equal("-5", roller.numberText.Text);
    }

    [Fact]
    public void Subtitles_show_on_time_and_wait_out_a_pause()
    {
        // Line endings are mixed on purpose of the check, and the block without a time range has
        // to be passed over without losing the one after it.
        AddContent(
            "Assets/Main/intro.srt",
            "1\r\n00:00:03,000 --> 00:00:05,000\r\nOne\r\nmore\r\n\r\nbroken\n\n2\n00:00:05,000 --> 00:00:07,500\nTwo");
        StartScriptGame("HostsideCallLuaInterface.SendErrorMessageToServer = note");
        var player = Add<SubtitleDisplayer>();
        (player.Text, player.Text2, player.FadeTime) = (Add<DistanceFieldText>(), Add<DistanceFieldText>(), 0.15f);
        player.PlayTextAsset("Assets/Main/intro.srt");
        // The clock is held while the file loads, so the times below count from 0.
        StepUntil(() => player.Subtitle is not null, holdClock: true);

        Assert.Equal(["", "One\nmore"], [ShownAfter(3), ShownAfter(1)]);
        player.ChangePause();
        Assert.Equal("One\nmore", ShownAfter(5));
        player.ChangePause();
        // The pause did not count, so these readings are at 5, 6 and 9 seconds. A reading right on
        // a boundary, as at 3 and 5, still shows what came before it.
        Assert.Equal(["One\nmore", "Two", ""], [ShownAfter(1), ShownAfter(1), ShownAfter(3)]);
        Assert.False(player.Text.SceneObject.ActiveSelf || player.Text2.SceneObject.ActiveSelf);

        player.PlayTextAsset("Assets/Main/none.srt");
        Assert.StartsWith("LoadTable error Assets/Main/none.srt ", Assert.Single(TakeNotes()));
        Logged.Expect("LoadTable error", "FileNotFoundException Assets/Main/none.srt");

        // Either label may carry the subtitle, so both are read and the transparent ones skipped.
        // An old subtitle still visible would show up joined to the new one.
        string ShownAfter(double seconds)
        {
            StepSeconds(seconds);
            return string.Concat(new[] { player.Text, player.Text2 }.Where(text => text.Color.a > 0).Select(text => text.Text));
        }
    }
}
