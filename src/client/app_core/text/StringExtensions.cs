/*
 * Cuts text into spans and reads integers from the pieces. Split_to_spanspan makes the basic cut:
 * the Split_to_spans overloads, Split_to_ii, Split_to_IntArray and the segment enumerator build on
 * it. SplitLines and SplitSegments only construct an enumerator, and the scanning happens as the
 * caller steps through it. Split_to_IntArrayEx tries ExpandRanges first and turns to ParseStrictly
 * when that returns null. Printable stands apart and escapes a text for the log.
 */
using System.Buffers;
using System.Globalization;
using System.Runtime.CompilerServices;
using System.Text;
using Kiln;

/// <summary>Splits text without copying it. The spans handed out point into the caller's text.</summary>
[FixedName]
public static partial class StringExtensions
{
    /// <summary>
    /// ExpandRanges checks its total against this before it allocates, so a short text such as
    /// "1-2000000000" cannot demand a huge array.
    /// </summary>
    internal const int MaxExpandedValues = 32768;

    /// <summary>
    /// Sizes a stack buffer of 8192 * 4 bytes, 32 KB, so raising it costs stack in each
    /// Split_to_IntArray call.
    /// </summary>
    private const int MaxListValues = 8192;
    private const int StreamBufferLength = 4096;

    // The C0 and C1 controls, delete, the line and paragraph separators and the backslash that starts an escape.
    private static readonly SearchValues<char> Unprintable = SearchValues.Create(
        [.. Enumerable.Range(0, 0x20).Concat(Enumerable.Range(0x7F, 0x21)).Select(c => (char)c), '\u2028', '\u2029', '\\']);

    /// <summary>
    /// The text with its control characters and backslashes escaped, so that a text from a peer stays on its own line of the log
    /// and cannot pass for another.
    /// </summary>
    internal static string Printable(this string text)
    {
        // Nothing to escape: the same instance goes back and nothing is allocated.
        if (!text.AsSpan().ContainsAny(Unprintable))
            return text;

        var escaped = new StringBuilder(text.Length + 16);
        foreach (var c in text)
        {
            _ = c switch
            {
                '\\' => escaped.Append(@"\\"),
                '\n' => escaped.Append(@"\n"),
                '\r' => escaped.Append(@"\r"),
                '\t' => escaped.Append(@"\t"),
                _ when Unprintable.Contains(c) => escaped.Append(CultureInfo.InvariantCulture, $"\\u{(int)c:X4}"),
                _ => escaped.Append(c),
            };
        }

        return escaped.ToString();
    }

    /// <summary>
    /// Gives -1 when there is no line end, which FirstLine takes to mean that the whole text is one
    /// line.
    /// </summary>
    public static int IndexOfAny_NewLine(this ReadOnlySpan<char> text) => text.IndexOfAny('\n', '\r');

    public static int IndexOf(this ReadOnlySpan<char> text, char value, int startIndex)
    {
        // A negative start counts as 0. A start equal to the length finds nothing, and one beyond
        // it throws when the text is sliced.
        if (startIndex <= 0)
            return text.IndexOf(value);

        // The search sees only the slice, so the start is added back: for ',' in "a,b,c" from 2,
        // the slice "b,c" gives 1 and the result is 3.
        var index = text[startIndex..].IndexOf(value);
        return index < 0 ? -1 : index + startIndex;
    }

    /// <summary>
    /// A null text converts to an empty span and yields no lines.
    /// </summary>
    public static LineSplitEnumerator SplitLines(this string? text) => new(text);

    public static LineSplitEnumerator SplitLines(this ReadOnlySpan<char> text) => new(text);

    public static StreamSplitEnumerator SplitLines(this TextReader reader) => new(reader, new char[StreamBufferLength]);

    /// <summary>
    /// The lines point into this buffer, which a later step may refill, so use or copy each line
    /// before moving on. The enumerator does not dispose the reader.
    /// </summary>
    public static StreamSplitEnumerator SplitLines(this TextReader reader, char[] buffer) => new(reader, buffer);

    public static SegmentSplitEnumerator SplitSegments(this string? text, char separator) => new(text, separator, false);

    public static SegmentSplitEnumerator SplitSegments(this ReadOnlySpan<char> text, char separator, bool removeEmpty = false) =>
        new(text, separator, removeEmpty);

    public static bool Split_to_spanspan(this string? text, char separator, out ReadOnlySpan<char> first, out ReadOnlySpan<char> second) =>
        Split_to_spanspan(text.AsSpan(), separator, out first, out second);

    /// <summary>Cuts at the first separator. Without one, <paramref name="first"/> is the whole text.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static bool Split_to_spanspan(
        this ReadOnlySpan<char> text, char separator, out ReadOnlySpan<char> first, out ReadOnlySpan<char> second)
    {
        // Only the first separator counts: "a=b=c" gives "a" and "b=c". Both "a=" and "a" leave
        // the second part empty, and only the result tells them apart.
        var index = text.IndexOf(separator);
        first = index < 0 ? text : text[..index];
        second = index < 0 ? default : text[(index + 1)..];
        return index >= 0;
    }

    /// <summary>Cuts into parts, of which the last takes all the rest. False when the text has too few separators.</summary>
    public static bool Split_to_spans(
        this ReadOnlySpan<char> text, char separator, out ReadOnlySpan<char> s1, out ReadOnlySpan<char> s2, out ReadOnlySpan<char> s3)
    {
        // This result can be ignored: without a first separator the rest is empty, so the second
        // cut fails too. "a,b" sets s1 and s2, leaves s3 empty and returns false.
        text.Split_to_spanspan(separator, out s1, out var rest);
        return rest.Split_to_spanspan(separator, out s2, out s3);
    }

    public static bool Split_to_spans(
        this ReadOnlySpan<char> text, char separator, out ReadOnlySpan<char> s1, out ReadOnlySpan<char> s2, out ReadOnlySpan<char> s3,
        out ReadOnlySpan<char> s4)
    {
        // Each longer overload takes one part off the front and hands the rest to the next shorter
        // one. "a,b,c,d,e" ends here with s4 as "d,e".
        text.Split_to_spanspan(separator, out s1, out var rest);
        return rest.Split_to_spans(separator, out s2, out s3, out s4);
    }

    public static bool Split_to_spans(
        this ReadOnlySpan<char> text, char separator, out ReadOnlySpan<char> s1, out ReadOnlySpan<char> s2, out ReadOnlySpan<char> s3,
        out ReadOnlySpan<char> s4, out ReadOnlySpan<char> s5)
    {
        text.Split_to_spanspan(separator, out s1, out var rest);
        return rest.Split_to_spans(separator, out s2, out s3, out s4, out s5);
    }

    public static bool Split_to_spans(
        this ReadOnlySpan<char> text, char separator, out ReadOnlySpan<char> s1, out ReadOnlySpan<char> s2, out ReadOnlySpan<char> s3,
        out ReadOnlySpan<char> s4, out ReadOnlySpan<char> s5, out ReadOnlySpan<char> s6)
    {
        text.Split_to_spanspan(separator, out s1, out var rest);
        return rest.Split_to_spans(separator, out s2, out s3, out s4, out s5, out s6);
    }

    public static bool Split_to_spans(
        this ReadOnlySpan<char> text, char separator, out ReadOnlySpan<char> s1, out ReadOnlySpan<char> s2, out ReadOnlySpan<char> s3,
        out ReadOnlySpan<char> s4, out ReadOnlySpan<char> s5, out ReadOnlySpan<char> s6, out ReadOnlySpan<char> s7)
    {
        text.Split_to_spanspan(separator, out s1, out var rest);
        return rest.Split_to_spans(separator, out s2, out s3, out s4, out s5, out s6, out s7);
    }

    public static bool Split_to_ii(this string? text, char separator, out int k, out int v) =>
        Split_to_ii(text.AsSpan(), separator, out k, out v);

    public static bool Split_to_ii(this ReadOnlySpan<char> text, char separator, out int k, out int v)
    {
        // Both numbers are set even when there is no separator; ReadRange relies on this to read a
        // single value from k.
        var found = text.Split_to_spanspan(separator, out var first, out var second);
        k = first.ToInt();
        v = second.ToInt();
        return found;
    }

    /// <summary>Reads a list of integers, as far as its first 8192 values. An empty item reads as <paramref name="defInt"/>.</summary>
    [SkipLocalsInit]
    public static int[] Split_to_IntArray(this ReadOnlySpan<char> text, char separator, bool removeEmpty = false, int defInt = 0)
    {
        // SkipLocalsInit leaves this memory uncleared, so only the first count slots, which have
        // been written, may be read.
        Span<int> values = stackalloc int[MaxListValues];
        var count = 0;
        // The body runs once even for an empty text, which gives one defInt, or no values with
        // removeEmpty. "1,,3" with a defInt of 7 gives 1, 7, 3, but "1," gives just 1 because the
        // loop stops when the rest is empty.
        do
        {
            text.Split_to_spanspan(separator, out var item, out text);
            item = item.Trim();
            if (!item.IsEmpty)
                values[count++] = item.ToInt();
            else if (!removeEmpty)
                values[count++] = defInt;
        }
        while (!text.IsEmpty && count < MaxListValues);

        return values[..count].ToArray();
    }

    /// <summary>Reads a list of integers and "a-b" ranges. An empty item reads as 0, whatever the last two arguments say.</summary>
    public static int[] Split_to_IntArrayEx(
        this ReadOnlySpan<char> text, char separator, [Ignored] bool removeEmpty = false, [Ignored] int defInt = 0) =>
        ExpandRanges(text, separator) ?? ParseStrictly(text.ToString(), separator.ToString());

    /// <summary>Null when the list expands to more than <see cref="MaxExpandedValues"/>.</summary>
    internal static int[]? ExpandRanges(ReadOnlySpan<char> text, char separator)
    {
        // A long, because a single range can already span more values than an int can count.
        var count = 0L;
        foreach (var item in text.SplitSegments(separator))
            count += ReadRange(item, out _);

        if (count > MaxExpandedValues)
            return null;

        var values = count == 0 ? [] : new int[count];
        var position = 0;
        foreach (var item in text.SplitSegments(separator))
        {
            // This pass must split and measure exactly as the counting pass did, or the array
            // would not fit. "3,5-7" counts 1 + 3 and fills 3, 5, 6, 7.
            var length = ReadRange(item, out var first);
            for (var i = 0; i < length; i++)
                values[position++] = first + i;
        }

        return values;
    }

    /// <summary>
    /// Skips empty items, unlike ExpandRanges, and throws on anything that is not a plain integer,
    /// a range included.
    /// </summary>
    internal static int[] ParseStrictly(string text, string separator) => Array.ConvertAll(
        text.Split(separator, StringSplitOptions.RemoveEmptyEntries), item => int.Parse(item, CultureInfo.InvariantCulture));

    /// <summary>
    /// Widening to long keeps the subtraction from overflowing. "5-7" has length 3, a reversed
    /// "7-5" comes to -1 and is raised to 0, and an item without '-' counts as one value.
    /// </summary>
    private static long ReadRange(ReadOnlySpan<char> item, out int first) =>
        item.Split_to_ii('-', out first, out var last) ? Math.Max(0, (long)last - first + 1) : 1;
}
