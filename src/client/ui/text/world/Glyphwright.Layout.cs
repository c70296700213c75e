using System.Runtime.InteropServices;
using System.Text;
using Kiln;

// Layout: the characters' records, their advances, line breaks and alignment.
public sealed partial class Glyphwright
{
    private const int AnchorsPerRow = 3;

    [FixedName]
    private readonly List<GwCharInfo> info = new(ReserveCount);
    [FixedName]
    private readonly List<GwCharInfo> charInfoPool = new(ReserveCount);

    // The text after wrapping, in step with the records.
    [FixedName]
    private readonly List<char> hyphenedText = new(ReserveCount);
    [FixedName]
    private int allocIndex;
    [FixedName]
    private float lowestVert;
    private float _width;

    // The text and its records before wrapping, which a wrap takes from as it goes.
    private readonly List<char> _unwrappedText = [];
    private readonly List<GwCharInfo> _unwrappedInfo = [];

    // By line, where it ends and whether it reads from the right; kept between builds.
    private float[] _lineEnds = [];
    private bool[] _readsFromTheRight = [];

    internal ReadOnlySpan<char> WrappedText => CollectionsMarshal.AsSpan(hyphenedText);

    private float TabWidth => tabSize * 0.5f * size;

    public void ResetCharInfoPool() => allocIndex = 0;

    /// <summary>The pool's next record, with a text's style and size.</summary>
    public GwCharInfo NewCharInfo(Glyphwright source) => NextRecord(new Glyph { Style = source.style }, default, 0, 0, source.size);

    /// <summary>The pool's next record, as a copy of another with a different glyph.</summary>
    public GwCharInfo NewCharInfo(GwCharInfo clone, Glyph glyph) => NextRecord(glyph, clone.pos, clone.line, clone.indent, clone.size);

    private GwCharInfo NextRecord(Glyph glyph, Vector3 position, int line, float indent, float textSize)
    {
        if (allocIndex == charInfoPool.Count)
            charInfoPool.Add(new GwCharInfo());

        var record = charInfoPool[allocIndex++];
        (record.ch, record.pos, record.line, record.indent, record.size) = (glyph, position, line, indent, textSize);
        return record;
    }

    private Glyph GlyphOf(int codePoint) => font!.GetGlyph(codePoint, quality, style);

    private float AdvanceOf(int index) =>
        hyphenedText[index] == '\t' ? TabWidth : info[index].Advance(characterSpacing, info[index].ch.Size).x;

    private void RebuildTextInfo()
    {
        // Shaped Arabic begins at its right end, so wrapping it as it stands would put its last words on the first line.
        var hasArabic = ArabicShaper.HasArabic(text);
        TakeCharacters(autoWrap > 0 && hasArabic ? ArabicShaper.WrapFromTheRight(text, richText: false, WrapAsRead) : text);
        if (autoWrap > 0 && !hasArabic)
            Wrap();

        PlaceCharacters();
        if (hasArabic)
            AlignLinesRight();
    }

    /// <summary>Lines that are read from the right end where the longest line does, as others begin at its left.</summary>
    private void AlignLinesRight()
    {
        if (_lineEnds.Length < LineCount)
            (_lineEnds, _readsFromTheRight) = (new float[LineCount], new bool[LineCount]);

        Array.Clear(_lineEnds, 0, LineCount);
        Array.Clear(_readsFromTheRight, 0, LineCount);
        var widest = 0f;
        for (var i = 0; i < info.Count; i++)
        {
            if (hyphenedText[i] == '\n')
                continue;

            var line = info[i].line;
            _lineEnds[line] = Math.Max(_lineEnds[line], info[i].TopRightVert.x);
            _readsFromTheRight[line] |= ArabicShaper.HasArabic(WrappedText.Slice(i, 1));
            widest = Math.Max(widest, _lineEnds[line]);
        }

        foreach (var record in info)
            record.pos.x += _readsFromTheRight[record.line] ? widest - _lineEnds[record.line] : 0;
    }

    private string WrapAsRead(string asRead)
    {
        TakeCharacters(asRead);
        Wrap();
        return WrappedText.ToString();
    }

    private void TakeCharacters(string characters)
    {
        ResetCharInfoPool();
        info.Clear();
        hyphenedText.Clear();
        hyphenedText.AddRange(characters.AsSpan());
        for (var i = 0; i < characters.Length; i++)
        {
            // The first half of a surrogate pair carries the glyph, and the second an empty one.
            info.Add(NewCharInfo(this));
            info[i].ch = GlyphOf(Rune.TryGetRuneAt(characters, i, out var rune) ? rune.Value : 0);
        }
    }

    // The wrapped text is built as the wrap reaches each character, so a break moves no more than the line that it ends, and the
    // search for a gap looks no further back than that line: a long text wraps in a time in proportion to its length.
    private void Wrap()
    {
        _unwrappedText.AddRange(WrappedText);
        _unwrappedInfo.AddRange(CollectionsMarshal.AsSpan(info));
        hyphenedText.Clear();
        info.Clear();

        var (width, lineStart, taken) = (0f, 0, 0);
        for (var i = 0; i < hyphenedText.Count || Take(ref taken); i++)
        {
            if (hyphenedText[i] == '\n')
                (width, lineStart) = (0, i + 1);
            else
                width += AdvanceOf(i);
            if (!(width > autoWrap))
                continue;

            var gapInLine = WrappedText[lineStart..(i + 1)].LastIndexOfAny(' ', '-', '\t');
            if (!breakText && gapInLine >= 0)
            {
                i = BreakAtGap(lineStart + gapInLine);
                (width, lineStart) = (0, i + 1);
            }
            else if (i > 0 && (hyphenedText[i - 1] != '\n' || autoWrap < size))
            {
                lineStart = i + (insertHyphens ? 2 : 1);
                (i, width) = (BreakBefore(i), 0);
            }
        }

        _unwrappedText.Clear();
        _unwrappedInfo.Clear();
    }

    private bool Take(ref int taken)
    {
        if (taken == _unwrappedText.Count)
            return false;

        hyphenedText.Add(_unwrappedText[taken]);
        info.Add(_unwrappedInfo[taken++]);
        return true;
    }

    /// <returns>The index of the line feed.</returns>
    private int BreakAtGap(int gap)
    {
        if (hyphenedText[gap] == '-')
            Insert(++gap, '\n', GlyphOf(' '));
        else
            hyphenedText[gap] = '\n';

        return gap;
    }

    /// <returns>The index that the wrapping goes on after.</returns>
    private int BreakBefore(int index)
    {
        Insert(index, '\n', GlyphOf(' '));
        if (insertHyphens)
            Insert(index, '-', GlyphOf('-'));

        // In a box narrower than one character, measuring that character again would break before it for ever.
        return autoWrap < size ? index + (insertHyphens ? 2 : 1) : index;
    }

    private void Insert(int index, char character, Glyph glyph)
    {
        hyphenedText.Insert(index, character);
        info.Insert(index, NewCharInfo(info[index - 1], glyph));
    }

    private void PlaceCharacters()
    {
        var (pen, line) = (Vector3.Zero, 0);
        lowestVert = size;
        for (var i = 0; i < info.Count; i++)
        {
            (info[i].pos, info[i].line) = (pen, line);
            if (hyphenedText[i] == '\n')
                (pen, line) = (new Vector3(0, pen.y - lineSpacing * size), line + 1);
            else
                pen.x += AdvanceOf(i);

            lowestVert = Math.Min(lowestVert, pen.y);
        }

        LineCount = line + 1;
    }

    private void ApplyAlignment()
    {
        _width = 0;
        foreach (var record in info)
            _width = Math.Max(_width, record.TopRightVert.x);

        var shift = new Vector3(_width * ((int)alignment % AnchorsPerRow), lowestVert * ((int)alignment / AnchorsPerRow)) / 2;
        foreach (var record in info)
            record.pos -= shift;
    }
}
