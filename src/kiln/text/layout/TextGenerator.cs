/*
 * Breaks text into lines and measures them. Measure stores the settings, font and pixel box, has
 * the markup reader fill the characters, breaks them into lines at one font size and drops the
 * lines that do not fit. Best fit first runs the same line breaking at several sizes. The
 * preferred-size methods go through Measure too, so they replace the last layout. Tops run from 0
 * downwards until Populate moves the lines into the box.
 */
using System.Runtime.InteropServices;

namespace Kiln;

/// <summary>Lays text out in a box. It can be used at any time; its results are in pixels and hold until its next use.</summary>
public sealed partial class TextGenerator
{
    private const int BlanksPerTab = 4;

    // A box that was sized to a text must hold it again after the trip through units.
    private const float Tolerance = 0.01f;

    private readonly MarkupReader _markup = new();
    /// <summary>
    /// Spans over this list are held while lines are being added, so nothing may change its length
    /// between the markup reader and the end of a layout.
    /// </summary>
    private readonly List<TextCharacter> _characters = [];
    private readonly List<TextLine> _lines = [];
    private readonly List<TextLink> _links = [];
    private TextSettings _settings;
    private Font _font = null!;
    private Rect _box;
    private int _sourceLength;

    /// <summary>All characters; those beyond the last line have no position.</summary>
    public ReadOnlySpan<TextCharacter> Characters => CollectionsMarshal.AsSpan(_characters);

    public ReadOnlySpan<TextLine> Lines => CollectionsMarshal.AsSpan(_lines);

    public IReadOnlyList<TextLink> Links => _links;

    public int LineCount => _lines.Count;

    /// <summary>How much of the source string, tags included, comes before the first line that was cut off.</summary>
    public int VisibleCharacterCount { get; private set; }

    /// <summary>The font size that best fit chose, or else the one asked for.</summary>
    public float FontSizeUsed { get; private set; }

    /// <summary>
    /// Holds only while the first top is 0, as Measure leaves it. The last line counts without line
    /// spacing: height 20 and spacing 1.5 put two tops at 0 and -30, which gives 50.
    /// </summary>
    private float BlockHeight => _lines.Count == 0 ? 0 : _lines[^1].Height - _lines[^1].Top;

    /// <summary>Finds the lines and <see cref="VisibleCharacterCount"/> only, which puts nothing into the font's atlas.</summary>
    public void Measure(string? text, in TextSettings settings)
    {
        text ??= "";
        (_settings, _font, _sourceLength) = (settings, settings.Font.OrNull() ?? Font.Default, text.Length);
        _box = new Rect(settings.Box.Position * settings.ScaleFactor, settings.Box.Size * settings.ScaleFactor);
        _markup.Read(text, settings, _characters, _links);
        BreakLines(settings.BestFit ? BestSize() : settings.FontSize);
        if (settings.VerticalOverflow == VerticalWrapMode.Truncate)
            Truncate();

        // The end of the last line kept is the first character cut off, or the string's length
        // when nothing was.
        VisibleCharacterCount = SourceIndexOf(_lines.Count == 0 ? 0 : _lines[^1].End);
    }

    /// <summary>The width of the longest line when nothing wraps.</summary>
    public float GetPreferredWidth(string? text, TextSettings settings)
    {
        settings.HorizontalOverflow = HorizontalWrapMode.Overflow;
        Measure(text, Unbounded(settings));
        return WidestLine();
    }

    /// <summary>The height of all lines at the box's width.</summary>
    public float GetPreferredHeight(string? text, TextSettings settings)
    {
        Measure(text, Unbounded(settings));
        return BlockHeight;
    }

    /// <summary>
    /// Truncation or best fit would measure what the box allows and not what the text needs.
    /// </summary>
    private static TextSettings Unbounded(TextSettings settings) =>
        settings with { VerticalOverflow = VerticalWrapMode.Overflow, BestFit = false };

    /// <summary>
    /// Kana and full-width forms are within these ranges; Hangul syllables are not, so they wrap at
    /// blanks.
    /// </summary>
    private static bool IsIdeographic(int codePoint) =>
        codePoint is (>= 0x2E80 and <= 0x9FFF) or (>= 0xF900 and <= 0xFAFF) or (>= 0xFF00 and <= 0xFFEF) or (>= 0x20000 and <= 0x3FFFF);

    private static bool MayBreakBetween(in TextCharacter before, in TextCharacter after)
    {
        if (before.CodePoint == '\u00A0' || after.CodePoint == '\u00A0')
            return false;

        // The range is checked first because the cast would cut U+2002C down to a comma.
        var isClosingMark = after.CodePoint <= char.MaxValue && "，。、！？：；）」』》,.!?)".Contains((char)after.CodePoint);
        return before.IsBreakingSpace || before.CodePoint == '-'
            || (!isClosingMark && (IsIdeographic(before.CodePoint) || IsIdeographic(after.CodePoint)));
    }

    private float Snap(float pixels) => _settings.DistanceField ? pixels : MathF.Round(pixels);

    private float PixelSize(float scale)
    {
        var size = FontSizeUsed * scale * _settings.ScaleFactor;
        return _settings.DistanceField ? size : Math.Clamp(MathF.Round(size), 1, Font.MaxSize);
    }

    private float WidestLine()
    {
        var widest = 0f;
        foreach (var line in _lines)
            widest = Math.Max(widest, line.Width);

        return widest;
    }

    /// <summary>
    /// Searches by halves over whole steps above MinSize. Step 0 is never tested, so MinSize comes
    /// back when nothing fits or MaxSize is lower. Each try overwrites lines and advances, and the
    /// last one need not be the size returned, so Measure must break the lines again.
    /// </summary>
    private float BestSize()
    {
        var step = _settings.DistanceField ? 0.05f : 1;
        var (low, high) = (0, (int)MathF.Round((Math.Min(_settings.MaxSize, Font.MaxSize) - _settings.MinSize) / step));
        while (low < high)
        {
            // Rounds up, as with 0 and 1 left a middle of 0 that fits would repeat for ever. Sizes
            // 10 to 40 in steps of 1 try step 15 first, size 25.
            var middle = (low + high + 1) / 2;
            BreakLines(_settings.MinSize + middle * step);
            var fits = BlockHeight <= _box.Height + Tolerance && WidestLine() <= _box.Width + Tolerance;
            (low, high) = fits ? (middle, high) : (low, middle - 1);
        }

        return _settings.MinSize + low * step;
    }

    private void BreakLines(float fontSize)
    {
        FontSizeUsed = fontSize;
        _lines.Clear();
        var characters = CollectionsMarshal.AsSpan(_characters);
        foreach (ref var character in characters)
        {
            var advance = character.CodePoint == '\t'
                ? BlanksPerTab * _font.Advance(' ', character.Style)
                : _font.Advance(character.CodePoint, character.Style);
            // A character without an advance gets no spacing either. Otherwise advance 0.5 and
            // spacing 0.1 at 20 pixels give 12.
            character.Advance = advance == 0 ? 0 : Snap((advance + _settings.CharacterSpacing) * PixelSize(character.Scale));
        }

        // Ends because EndOfLine returns more than start.
        for (var start = 0; start < characters.Length; start = _lines[^1].End)
            AddLine(start, EndOfLine(characters, start));

        if (characters.IsEmpty || characters[^1].CodePoint == '\n')
            AddLine(characters.Length, characters.Length);
    }

    private int EndOfLine(ReadOnlySpan<TextCharacter> characters, int start)
    {
        var limit = _settings.HorizontalOverflow == HorizontalWrapMode.Wrap ? _box.Width + Tolerance : float.PositiveInfinity;
        var (width, lastBreak) = (0f, start);
        for (var i = start; i < characters.Length; i++)
        {
            if (characters[i].CodePoint == '\n')
                return i + 1;

            width += characters[i].Advance;
            // The first character always stays, so that a line is never empty here. Blanks may
            // hang past the edge; their width counts against the next character.
            if (i == start || characters[i].IsBreakingSpace || characters[i].Advance == 0)
                continue;

            // Noted before the width is checked, so that the character that runs over can itself
            // begin the next line. With advances of 10 and a box of 50, "aaa bbb" breaks at 4, and
            // "aaaaaaa" at 5 for want of a better place.
            if (MayBreakBetween(characters[i - 1], characters[i]))
                lastBreak = i;

            if (width > limit)
                return lastBreak > start ? lastBreak : i;
        }

        return characters.Length;
    }

    private void AddLine(int start, int end)
    {
        // An empty line takes scale 1, which gives it a height.
        var (width, inkedWidth, scale) = (0f, 0f, start == end ? 1f : 0f);
        foreach (ref readonly var character in Characters[start..end])
        {
            width += character.Advance;
            inkedWidth = character.IsBreakingSpace ? inkedWidth : width;
            scale = Math.Max(scale, character.Scale);
        }

        var top = _lines is [.., var above] ? above.Top - Snap(above.Height * _settings.LineSpacing) : 0;
        var size = PixelSize(scale);
        var line = new TextLine(start, end, inkedWidth, top, top - Snap(size * Font.Ascent), Snap(size * Font.LineHeight));
        // A wrapped line leaves its end blanks out of its width, so they do not shift its
        // alignment; other lines keep them.
        _lines.Add(IsWrapped(line) ? line : line with { Width = width });
    }

    /// <summary>
    /// An empty line ends at the character count, so the first test also keeps the index from going
    /// below 0.
    /// </summary>
    private bool IsWrapped(TextLine line) => line.End < _characters.Count && _characters[line.End - 1].CodePoint != '\n';

    /// <summary>A line stays while its baseline is in the box: it is not lost for the room of its descenders.</summary>
    private void Truncate()
    {
        // -Baseline is the depth below the box's top, as tops still start at 0: in a box of 30,
        // baselines -15 and -35 keep only the first line. No line at all may be left.
        while (_lines is [.., var last] && -last.Baseline > _box.Height + Tolerance)
            _lines.RemoveAt(_lines.Count - 1);
    }
}
