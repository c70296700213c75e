using System.Buffers;
using System.Globalization;
using System.Runtime.InteropServices;
using System.Text;

namespace Kiln;

/// <summary>Prepares right-to-left text for layouts that only place one character after another.</summary>
public static unsafe partial class ArabicShaper
{
    private const uint RightToLeftParagraph = 0x111;
    private const char Tatweel = '\u0640';
    private const int Filler = 0xFEFF;
    private const int ObjectReplacement = 0xFFFC;

    // Every text that is set asks this. The generic range search allocates until the runtime has optimised it, which takes
    // seconds for a text that changes a few times a second; a set of values does not.
    private static readonly SearchValues<char> ArabicLetters = SearchValues.Create(
        [.. Enumerable.Range('\u0600', 0x100).Concat(Enumerable.Range('\uFE70', 0x90)).Select(code => (char)code)]);

    /// <summary>Whether any character is of the Arabic block or one of its joined forms.</summary>
    public static bool HasArabic(ReadOnlySpan<char> text) => text.ContainsAny(ArabicLetters);

    /// <summary>Joins the letters and puts each line in left-to-right order. Numbers, other scripts and tags stay readable.</summary>
    public static string Shape(string text, bool richText = true) => Rearrange(text, richText, ShapeLine, null);

    /// <summary>
    /// Shapes as <see cref="Shape(string, bool)"/> does, and tells for each character of the result where in the text it comes from,
    /// and whether it runs from the right. Tags have no source.
    /// </summary>
    public static string Shape(string text, bool richText, List<ShapedSource> sources)
    {
        sources.Clear();
        return Rearrange(text, richText, ShapeLine, sources);
    }

    /// <summary>Turns each line around, for a layout that runs from the right. Tags stay around the same characters.</summary>
    public static string Reverse(string text, bool richText = true) => Rearrange(text, richText, line => line.Reverse(), null);

    /// <summary>
    /// Wraps shaped lines each in its own direction. <paramref name="wrap"/> is given every line that reads from the right in the
    /// order that it is read, its runs of Latin letters and digits the right way round, and breaks the text as it would a
    /// left-to-right one; each of its lines is then put back in the order that it is shown. Lines without Arabic pass as they are.
    /// </summary>
    public static string WrapFromTheRight(string shaped, bool richText, Func<string, string> wrap) =>
        Rearrange(wrap(Rearrange(shaped, richText, TurnAsRead, null)), richText, TurnAsRead, null);

    /// <summary>
    /// Turns a shaped line that reads from the right around, and turns its left-to-right runs back: done twice it gives the line
    /// again, so it takes a shown line to its reading order and back.
    /// </summary>
    private static void TurnAsRead(List<Unit> line)
    {
        if (!line.Exists(unit => HasArabic(unit.Text)))
            return;

        line.Reverse();
        for (var start = 0; start < line.Count; start++)
        {
            if (!IsLeftToRight(line[start]))
                continue;

            var end = start;
            for (var next = start + 1; next < line.Count && !HasArabic(line[next].Text); next++)
            {
                if (IsLeftToRight(line[next]) && (next == end + 1 || HasLetter(line[next]) || HasLetter(line[end])))
                    end = next;
                else if (IsLeftToRight(line[next]))
                    break;
            }

            line.Reverse(start, end - start + 1);
            start = end;
        }

        static bool IsLeftToRight(Unit unit) => !HasArabic(unit.Text) && char.IsLetterOrDigit(unit.Text, 0);

        static bool HasLetter(Unit unit) => char.IsLetter(unit.Text, 0);
    }

    private static string Rearrange(string text, bool richText, Action<List<Unit>> arrange, List<ShapedSource>? sources)
    {
        var output = new StringBuilder(text.Length);
        var line = new List<Unit>();
        var (open, written) = (Array.Empty<OpenTag>(), Array.Empty<OpenTag>());
        for (int index = 0, length; index <= text.Length; index += length)
        {
            length = 1;
            if (index == text.Length || text[index] is '\n' or '\r')
            {
                arrange(line);
                foreach (var unit in line)
                {
                    SwitchTags(output, ref written, unit.Tags);
                    NoteSources(sources, output.Length, ShapedSource.None);
                    output.Append(unit.Text);
                    for (var i = 0; i < unit.Text.Length; i++)
                        sources?.Add(new ShapedSource(unit.Source + Math.Min(i, unit.Length - 1), unit.IsRightToLeft));
                }

                line.Clear();
                output.Append(text.AsSpan(index, index < text.Length ? 1 : 0));
                NoteSources(sources, output.Length, new ShapedSource(index, false));
            }
            else if (richText && RichTag.TryRead(text, index, out var tag))
            {
                length = tag.Length;
                open = With(open, tag, text.Substring(index, length));
            }
            else
            {
                // Emoji sequences and accented letters move as a whole. Arabic marks go singly: the shaper orders them itself.
                length = HasArabic(text.AsSpan(index, 1)) || text[index] == ' ' ? 1 : StringInfo.GetNextTextElementLength(text, index);
                line.Add(new Unit(text.Substring(index, length), open, index, length));
            }
        }

        return SwitchTags(output, ref written, []).ToString();
    }

    /// <summary>Gives each character written since the last note the same source.</summary>
    private static void NoteSources(List<ShapedSource>? sources, int length, ShapedSource source)
    {
        while (sources?.Count < length)
            sources.Add(source);
    }

    private static OpenTag[] With(OpenTag[] open, RichTag tag, string source)
    {
        if (!tag.IsClosing)
            return [.. open, new OpenTag(tag.Kind, source)];

        var index = Array.FindLastIndex(open, candidate => candidate.Kind == tag.Kind);
        return index < 0 ? open : [.. open[..index], .. open[(index + 1)..]];
    }

    private static StringBuilder SwitchTags(StringBuilder output, ref OpenTag[] written, OpenTag[] wanted)
    {
        var shared = written.AsSpan().CommonPrefixLength(wanted);
        for (var i = written.Length - 1; i >= shared; i--)
            output.Append("</").Append(written[i].Source.AsSpan(1, written[i].Source.AsSpan().IndexOfAny('=', '>') - 1)).Append('>');

        foreach (var tag in wanted.AsSpan(shared))
            output.Append(tag.Source);

        written = wanted;
        return output;
    }

    /// <summary>A line of joined forms and no plain letters was copied from another text, and must not be turned again.</summary>
    private static bool IsShaped(List<Unit> line) => line.Exists(unit => unit.Text[0] is >= '\uFE80' and <= '\uFEFC')
        && !line.Exists(unit => unit.Text[0] is >= '\u0621' and <= '\u064A' and not Tatweel);

    private static void ShapeLine(List<Unit> line)
    {
        if (!line.Exists(unit => HasArabic(unit.Text)) || IsShaped(line))
            return;

        var units = line.ToArray();
        var logical = Array.ConvertAll(units, unit => Rune.TryGetRuneAt(unit.Text, 0, out var rune) ? rune.Value : ObjectReplacement);
        var (visual, sources, direction) = (new int[units.Length], new int[units.Length], RightToLeftParagraph);
        var levels = new sbyte[units.Length];
        if (LogicalToVisual(logical, units.Length, ref direction, visual, null, sources, levels) == 0)
            return;

        line.Clear();
        var letter = 0;
        for (var i = 0; i < visual.Length; i++)
        {
            if (visual[i] == Filler)
                continue;

            // Fonts draw a vowel mark to the right of the pen, so it goes before its letter, and not after as it comes.
            var unit = units[sources[i]] with { IsRightToLeft = (levels[sources[i]] & 1) == 1 };
            var isMark = HasArabic(unit.Text) && char.GetUnicodeCategory(unit.Text[0]) == UnicodeCategory.NonSpacingMark;
            letter = isMark ? letter : line.Count;
            line.Insert(letter, unit.Text.Length == 1 ? unit with { Text = char.ConvertFromUtf32(visual[i]) } : unit);
        }
    }

    [LibraryImport("libfribidi.so.0", EntryPoint = "fribidi_log2vis")]
    private static partial sbyte LogicalToVisual(
        [In] int[] logical, int length, ref uint direction, [Out] int[] visual, int* toVisual, [Out] int[] toLogical, [Out] sbyte[] levels);

    private readonly record struct OpenTag(RichTagKind Kind, string Source);

    /// <summary>A character, or a cluster that moves as one, and the stretch of the text that it was.</summary>
    private readonly record struct Unit(string Text, OpenTag[] Tags, int Source, int Length, bool IsRightToLeft = false);
}
