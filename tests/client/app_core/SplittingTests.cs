/*
 * Checks the splitters that cut text into lines, segments, a fixed number of parts or integer
 * lists, mostly at the edges: empty items, trailing separators, oversized input. The line tests
 * turn each result into one string through Lines or StreamLines, which write a line and then its
 * end in angle brackets, so that text and stream splitting can be compared directly.
 */
using CsCheck;

namespace Keystone.Tests;

public sealed class SplittingTests : ClientTest
{
    [Theory]
    [InlineData("a\r\nb\rc\n", "a<\r\n>b<\r>c<\n>")]
    [InlineData("a\n\nb", "a<\n><\n>b<>")]
    [InlineData("a\n\rb", "a<\n><\r>b<>")]
    [InlineData("", "")]
    public void Lines_come_with_the_characters_that_ended_them(string text, string expected) => Assert.Equal(expected, Lines(text));

    [Fact]
    public void A_stream_splits_like_a_text_wherever_the_refills_fall()
    {
        // Lines of 0 to 3 letters with a random end are joined into one text. A line ended by "\r"
        // before an empty one ended by "\n" merges into "\r\n", which does no harm, as both
        // splitters see the same text.
        var line = Gen.Select(Gen.String[Gen.Char['a', 'c'], 0, 3], Gen.Int[0, 2], (text, end) => text + new[] { "\n", "\r", "\r\n" }[end]);
        // The longest line is 3 letters and 2 end characters, so 5 always fit the smallest buffer
        // of 8 and no line comes in pieces; the varying length only moves the refills, also
        // between "\r" and "\n".
        Gen.Select(line.Array[0, 20], Gen.String[Gen.Char['y', 'z'], 0, 1], Gen.Int[8, 17]).Sample((lines, tail, bufferLength) =>
        {
            var text = string.Concat(lines) + tail;
            Assert.Equal(Lines(text), StreamLines(text, bufferLength));
        }, threads: 1, iter: 2000);
    }

    /// <summary>
    /// With room for 4 characters, "abcd" comes out with an empty end, and only the last piece
    /// carries the line's real end.
    /// </summary>
    [Fact]
    public void A_line_longer_than_the_buffer_comes_in_pieces() => Assert.Equal("abcd<>ef<\n>", StreamLines("abcdef\n", 4));

    /// <summary>
    /// Even when empty items are kept, a separator at the very end opens no further item: "|a|"
    /// gives an empty item and "a", not three items.
    /// </summary>
    [Theory]
    [InlineData("a||b", false, "a;;b;")]
    [InlineData("|a|", false, ";a;")]
    [InlineData("||a||b||", true, "a;b;")]
    public void Segments_keep_or_drop_empty_items(string text, bool removeEmpty, string expected)
    {
        var joined = "";
        foreach (var segment in text.AsSpan().SplitSegments('|', removeEmpty))
            joined += $"{segment.Line};";

        Assert.Equal(expected, joined);
    }

    /// <summary>
    /// Four parts are asked for. Too few items leave the rest empty and give false; with five, the
    /// last part keeps "d,e" uncut and the result is true.
    /// </summary>
    [Theory]
    [InlineData("a,b", "a/b//", false)]
    [InlineData("a,b,c,d,e", "a/b/c/d,e", true)]
    public void The_last_part_takes_the_rest(string text, string expected, bool complete)
    {
        Assert.Equal(complete, text.AsSpan().Split_to_spans(',', out var a, out var b, out var c, out var d));
        Assert.Equal(expected, $"{a}/{b}/{c}/{d}");
    }

    /// <summary>
    /// A blank item counts as empty and takes the filler -1 unless empty items are removed. A
    /// trailing comma adds nothing, yet an empty text is one empty item.
    /// </summary>
    [Theory]
    [InlineData("1, ,3", false, new[] { 1, -1, 3 })]
    [InlineData("1, ,3", true, new[] { 1, 3 })]
    [InlineData("1,2,", false, new[] { 1, 2 })]
    [InlineData(",1", false, new[] { -1, 1 })]
    [InlineData("", false, new[] { -1 })]
    public void Integer_lists_fill_in_empty_items(string text, bool removeEmpty, int[] expected) =>
        Assert.Equal(expected, text.AsSpan().Split_to_IntArray(',', removeEmpty, -1));

    /// <summary>
    /// Both ends of a range are included, a reversed range gives nothing, and a missing start
    /// counts as 0, so "-2" is 0 to 2. The range up to int.MaxValue has to end without its counter
    /// wrapping.
    /// </summary>
    [Theory]
    [InlineData("1|3-5||7", new[] { 1, 3, 4, 5, 0, 7 })]
    [InlineData("5-3", new int[0])]
    [InlineData("-2", new[] { 0, 1, 2 })]
    [InlineData("2147483646-2147483647", new[] { int.MaxValue - 1, int.MaxValue })]
    public void Ranges_are_expanded(string text, int[] expected) => Assert.Equal(expected, text.AsSpan().Split_to_IntArrayEx('|'));

    /// <summary>
    /// The plain list is cut silently at 8192 items; the range list takes 40000, but a single range
    /// of two billion is refused before it can fill memory.
    /// </summary>
    [Fact]
    public void Huge_lists_are_cut_or_refused()
    {
        Assert.Equal(8192, string.Join(',', Enumerable.Range(0, 9000)).AsSpan().Split_to_IntArray(',').Length);
        Assert.Equal(40000, string.Join('|', Enumerable.Range(0, 40000)).AsSpan().Split_to_IntArrayEx('|').Length);
        Assert.Throws<FormatException>(() => "0-2000000000".AsSpan().Split_to_IntArrayEx('|'));
    }

    private static string Lines(string text)
    {
        var joined = "";
        foreach (var (line, end) in text.SplitLines())
            joined += $"{line}<{end}>";

        return joined;
    }

    private static string StreamLines(string text, int bufferLength)
    {
        var joined = "";
        foreach (var (line, end) in new StringReader(text).SplitLines(new char[bufferLength]))
            joined += $"{line}<{end}>";

        return joined;
    }
}
