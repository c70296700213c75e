using System.Text;

namespace Kiln.UI;

// Display: the text as shown, its caret and its selection, scrolled to keep the caret in sight.
public partial class InputField
{
    private readonly TextGenerator _layout = new();
    private readonly TextGenerator _shapedLayout = new();

    // By position in the text, the width of what a character is shown as, once it is joined to its neighbours.
    private readonly List<float> _shownAdvances = [];

    // For each character that the text component shows, where it is in the text, and the work lists that make them.
    private readonly List<ShapedSource> _sources = [];
    private readonly List<ShapedSource> _lineSources = [];
    private readonly StringBuilder _shown = new();

    // By place in what the text component lays out, the place in what it shows, and back.
    private readonly List<int> _shownAt = [];
    private readonly List<int> _laidOutAt = [];
    private InputCaret? _caret;
    private int _firstShown;
    private float _blinkStart;
    private (Rect Box, float PixelsPerUnit) _shownIn;

    /// <summary>Stands for each character of a password.</summary>
    [Saved] public char AsteriskChar { get; set => ChangeDisplay(ref field, value); } = '*';

    /// <summary>Blinks a second; 0 is steady.</summary>
    [Saved] public float CaretBlinkRate { get; set; } = 0.85f;

    [Saved] public int CaretWidth { get; set; } = 1;

    /// <summary>Whether the caret has <see cref="CaretColor"/> rather than the text's colour.</summary>
    [Saved] public bool CustomCaretColor { get; set; }

    [Saved] public Color CaretColor { get; set; } = new(0.2f, 0.2f, 0.2f);
    [Saved] public Color SelectionColor { get; set; } = new(0.35f, 0.6f, 1, 0.45f);

    private string DisplayText => InputType == InputKind.Password ? new string(AsteriskChar, Text.Length) : Text;

    private bool IsCaretLit { get; set => ChangeCaret(ref field, value); }

    /// <summary>Whether what is shown reads from the right, so that the arrow keys go the other way through the text.</summary>
    private bool IsShownRightToLeft => _sources.Exists(source => source.IsRightToLeft);

    /// <summary>Adds the selection or the caret, in the space of the text component.</summary>
    internal void DrawCaret(VertexHelper mesh)
    {
        // A script may have written the text component's text in the meantime.
        if (!IsFocused || TextComponent.OrNull() is not { } label || label.Text.Length != _sources.Count)
            return;

        LayOutShown(label);
        var (from, to, scale) = (_editor.SelectionStart, _editor.SelectionEnd, label.PixelsPerUnit);
        if (from == to && IsCaretLit)
        {
            var (line, x) = CaretPlace(from);
            AddBar(line, x, x + MathF.Ceiling(CaretWidth * scale), CustomCaretColor ? CaretColor : label.Color);
        }

        // Text that runs both ways can show one selection as several stretches.
        for (var i = 0; i < _layout.LineCount && from != to; i++)
        {
            var (start, end) = (float.NaN, 0f);
            foreach (var character in _layout.Characters[_layout.Lines[i].Start.._layout.Lines[i].End])
            {
                var source = _sources[_shownAt[character.SourceIndex]].Index;
                if (source >= from && source < to)
                {
                    (start, end) = (float.IsNaN(start) ? character.Position.x : start, character.Position.x + character.Advance);
                }
                else if (!float.IsNaN(start))
                {
                    AddBar(i, start, end, SelectionColor);
                    start = float.NaN;
                }
            }

            if (!float.IsNaN(start))
                AddBar(i, start, end, SelectionColor);
        }

        void AddBar(int lineIndex, float left, float right, Color color)
        {
            var line = _layout.Lines[lineIndex];
            mesh.AddQuad(new Vector2(left, line.Top - line.Height) / scale, new Vector2(right, line.Top) / scale, color, default);
        }
    }

    /// <summary>
    /// The line and x of a caret before a position in the text: after the character before it, on the side that its direction
    /// leaves it by, unless the line changes there; else before the character after it. Where the two run different ways, the
    /// one that runs like its line places it, and a missing one runs like the line, so that no two positions share a place.
    /// </summary>
    private (int Line, float X) CaretPlace(int position)
    {
        var (before, after) = (-1, -1);
        for (var i = 0; i < _sources.Count; i++)
        {
            var index = _sources[i].Index;
            if (index >= 0 && index < position && (before < 0 || index > _sources[before].Index))
                before = i;
            else if (index >= position && (after < 0 || index < _sources[after].Index))
                after = i;
        }

        var (shown, feed) = (TextComponent!.Text, before);
        before = before >= 0 && shown[before] != '\n' ? before : -1;
        after = after >= 0 && shown[after] != '\n' && (before < 0 || LineOf(before) == LineOf(after)) ? after : -1;
        if (before >= 0)
        {
            var (line, isLineRightToLeft) = LineDirectionAt(before);
            if (_sources[before].IsRightToLeft == (after < 0 ? isLineRightToLeft : _sources[after].IsRightToLeft)
                || _sources[before].IsRightToLeft == isLineRightToLeft)
                return EdgeOf(before, leaving: true);

            return after >= 0 ? EdgeOf(after, leaving: false) : (line, LineEdge(line, isLineRightToLeft));
        }

        if (after >= 0)
        {
            var (line, isLineRightToLeft) = LineDirectionAt(after);
            return _sources[after].IsRightToLeft == isLineRightToLeft ? EdgeOf(after, leaving: false) : (line, LineEdge(line, !isLineRightToLeft));
        }

        var empty = Math.Max(0, feed < 0 ? 0 : LineOf(feed + 1));
        return (empty, _layout.CaretX(empty, 0));
    }

    /// <summary>The line of a shown character, and whether it reads from the right: whether any of its characters does.</summary>
    private (int Line, bool IsRightToLeft) LineDirectionAt(int shownIndex)
    {
        var line = LineOf(shownIndex);
        foreach (var character in _layout.Characters[_layout.Lines[line].Start.._layout.Lines[line].End])
        {
            if (_shownAt[character.SourceIndex] < _sources.Count && _sources[_shownAt[character.SourceIndex]].IsRightToLeft)
                return (line, true);
        }

        return (line, false);
    }

    /// <summary>The left or the right end of what a line shows.</summary>
    private float LineEdge(int line, bool left)
    {
        var (min, max) = (float.MaxValue, float.MinValue);
        foreach (var character in _layout.Characters[_layout.Lines[line].Start.._layout.Lines[line].End])
        {
            if (_shownAt[character.SourceIndex] < _sources.Count && TextComponent!.Text[_shownAt[character.SourceIndex]] != '\n')
                (min, max) = (Math.Min(min, character.Position.x), Math.Max(max, character.Position.x + character.Advance));
        }

        return min > max ? _layout.CaretX(line, 0) : left ? min : max;
    }

    /// <summary>Where the caret stands on leaving a character, or on coming to it: its left or its right edge.</summary>
    private (int Line, float X) EdgeOf(int shownIndex, bool leaving)
    {
        // An emoji is laid out as a placeholder of several characters.
        var (line, left, right) = (LineOf(shownIndex), float.MaxValue, float.MinValue);
        foreach (var character in _layout.Characters[_layout.Lines[line].Start.._layout.Lines[line].End])
        {
            if (_shownAt[character.SourceIndex] == shownIndex)
                (left, right) = (Math.Min(left, character.Position.x), Math.Max(right, character.Position.x + character.Advance));
        }

        return left > right ? (line, _layout.CaretX(line, _laidOutAt[shownIndex]))
            : (line, leaving != _sources[shownIndex].IsRightToLeft ? right : left);
    }

    /// <summary>The line of a character that the text component shows.</summary>
    private int LineOf(int shownIndex) => _layout.LineAt(_laidOutAt[Math.Min(shownIndex, _laidOutAt.Count - 1)]);

    /// <summary>
    /// Lays out what the text component shows as it lays it out itself, and notes where each of its characters is laid out and
    /// back: a component may lay out a placeholder in place of a part, as one does for an emoji.
    /// </summary>
    private void LayOutShown(TextBase label)
    {
        var (shown, laidOut) = (label.Text, label.LaidOutOf(label.Text));
        _layout.Populate(laidOut, label.GetGenerationSettings());
        _shownAt.Clear();
        _laidOutAt.Clear();
        for (var i = 0; i <= laidOut.Length; i++)
            _shownAt.Add(ReferenceEquals(shown, laidOut) ? i : Math.Min(label.PlaceInText(shown, i), shown.Length));

        for (int i = 0, place = 0; i <= shown.Length; i++)
        {
            while (place < laidOut.Length && _shownAt[place] < i)
                place++;

            _laidOutAt.Add(place);
        }
    }

    /// <summary>The position in the text whose caret stands nearest to a point among the lines shown.</summary>
    private int PositionAt(Vector2 point)
    {
        var line = 0;
        while (line < _layout.LineCount - 1 && point.y < _layout.Lines[line].Top - _layout.Lines[line].Height)
            line++;

        var (nearest, distance, last) = (_firstShown, float.MaxValue, _firstShown);
        foreach (var source in _sources)
            last = Math.Max(last, Math.Min(Text.Length, source.Index + 1));

        for (var position = _firstShown; position <= last; position++)
        {
            if (position < Text.Length && char.IsLowSurrogate(Text[position]))
                continue;

            var (caretLine, x) = CaretPlace(position);
            if (caretLine == line && MathF.Abs(x - point.x) < distance)
                (nearest, distance) = (position, MathF.Abs(x - point.x));
        }

        return nearest;
    }

    private void ChangeDisplay<T>(ref T storage, T value)
    {
        if (Change(ref storage, value))
            UpdateDisplay();
    }

    private void ChangeCaret<T>(ref T storage, T value)
    {
        if (Change(ref storage, value))
            _caret.OrNull()?.SetVerticesDirty();
    }

    private void FollowFrame()
    {
        if (TextComponent.OrNull() is { } label && !_shownIn.Equals((label.RectTransform.Rect, label.PixelsPerUnit)))
            UpdateDisplay();

        IsCaretLit = IsFocused && (Time.RealTime - _blinkStart) * CaretBlinkRate % 1 < 0.5f;
    }

    private void UpdateDisplay()
    {
        if (!IsActiveAndEnabled)
            return;

        Placeholder.OrNull()?.Enabled = Text.Length == 0;
        if (TextComponent.OrNull() is not { } label)
            return;

        label.SupportRichText = false;
        // Lines that read from the right come broken already, and breaking them again would break them where they are joined.
        var isBroken = LineType != LineKind.SingleLine && ArabicShaper.HasArabic(DisplayText);
        label.HorizontalOverflow = LineType == LineKind.SingleLine || isBroken ? HorizontalWrapMode.Overflow : HorizontalWrapMode.Wrap;
        label.VerticalOverflow = VerticalWrapMode.Overflow;
        (_shownIn, _blinkStart) = ((label.RectTransform.Rect, label.PixelsPerUnit), Time.RealTime);

        label.SetTextVerbatim(InDisplayOrder(ScrollToCaret(label)));
        if (IsFocused && (_caret.IsMissing() || _caret.Transform.Parent != label.Transform))
            _caret = InputCaret.Replace(_caret, this, label);

        _caret.OrNull()?.RectTransform.Pivot = label.RectTransform.Pivot;
        _caret.OrNull()?.SetVerticesDirty();
    }

    /// <summary>
    /// The stretch that is shown, as it reads: each of its lines joined and ordered as the text components show a text, and with
    /// <see cref="_sources"/> telling where each character is in the text. It takes the lines from the last measure of the text.
    /// </summary>
    private string InDisplayOrder(Range stretch)
    {
        var (text, (start, length)) = (DisplayText, stretch.GetOffsetAndLength(DisplayText.Length));
        _sources.Clear();
        if (!ArabicShaper.HasArabic(text.AsSpan(start, length)))
        {
            _sources.AddRange(Enumerable.Range(start, length).Select(index => new ShapedSource(index, false)));
            return text.Substring(start, length);
        }

        // A line is wrapped before it is turned, so that what is read first stays on the first line.
        _shown.Clear();
        var (lineStart, end) = (start, start + length);
        while (true)
        {
            var (lineEnd, isFeed) = EndOfLine(text, lineStart, end);
            AppendShaped(text, lineStart, lineEnd);
            if (lineEnd == end)
                break;

            _shown.Append('\n');
            _sources.Add(isFeed ? new ShapedSource(lineEnd, false) : ShapedSource.None);
            lineStart = isFeed ? lineEnd + 1 : lineEnd;
        }

        return _shown.ToString();
    }

    /// <summary>
    /// Adds a stretch of a line as it is shown. A line that scrolls sideways is joined as a whole, so that the letters at the edges
    /// keep the forms that their neighbours out of sight give them.
    /// </summary>
    private void AppendShaped(string text, int start, int end)
    {
        var isWhole = LineType != LineKind.SingleLine;
        var from = isWhole || start == 0 ? start : text.LastIndexOf('\n', start - 1) + 1;
        var to = isWhole ? end : text.IndexOf('\n', end) is var feed and >= 0 ? feed : text.Length;
        var shaped = ArabicShaper.Shape(text[from..to], richText: false, _lineSources);
        for (var i = 0; i < shaped.Length; i++)
        {
            var source = _lineSources[i] with { Index = _lineSources[i].Index + from };
            if (source.Index < start || source.Index >= end)
                continue;

            _shown.Append(shaped[i]);
            _sources.Add(source);
        }
    }

    /// <summary>Where the measured line that holds a position ends: at its line feed, or where it wraps.</summary>
    private (int End, bool IsFeed) EndOfLine(string text, int start, int end)
    {
        var wrap = end;
        for (var i = 1; i < _layout.LineCount && wrap == end; i++)
            wrap = _layout.SourceIndexOf(_layout.Lines[i].Start) is var next && next > start ? Math.Min(next, end) : end;

        var feed = text.IndexOf('\n', start, wrap - start);
        return feed >= 0 ? (feed, true) : (wrap, false);
    }

    /// <summary>The stretch that fits the box, moved no further than the caret needs: by characters on one line, else by lines.</summary>
    private Range ScrollToCaret(TextBase label)
    {
        var byLines = LineType != LineKind.SingleLine;
        _layout.Measure(DisplayText, label.GetGenerationSettings() with
        {
            HorizontalOverflow = byLines ? HorizontalWrapMode.Wrap : HorizontalWrapMode.Overflow,
        });
        if (!byLines)
            MeasureShown(label);

        var count = byLines ? _layout.LineCount : _layout.Characters.Length;
        var room = label.RectTransform.Rect.Size[byLines ? 1 : 0] * label.PixelsPerUnit;
        var caret = IsFocused ? _editor.Caret : 0;

        var first = 0;
        while (first < count - 1 && StartOf(first + 1) <= Math.Min(_firstShown, caret))
            first++;

        var (end, used) = (first, 0f);
        while (end < count && (used + SizeOf(end) <= room || StartOf(end) < caret + (byLines ? 1 : 0)))
            used += SizeOf(end++);

        while (used > room && first < end - 1)
            used -= SizeOf(first++);

        while (first > 0 && used + SizeOf(first - 1) <= room)
            used += SizeOf(--first);

        _firstShown = StartOf(first);
        var endsWithBreak = byLines && end < count && end > 0 && DisplayText[StartOf(end) - 1] == '\n';
        return _firstShown..(StartOf(end) - (endsWithBreak ? 1 : 0));

        float SizeOf(int i) => byLines ? _layout.Lines[i].Height * label.LineSpacing : _shownAdvances[_layout.SourceIndexOf(i)];
        int StartOf(int i) => i == count ? Text.Length : _layout.SourceIndexOf(byLines ? _layout.Lines[i].Start : i);
    }

    /// <summary>Joined letters are narrower than the letters alone, so a line is scrolled by the widths that it is shown with.</summary>
    private void MeasureShown(TextBase label)
    {
        var text = DisplayText;
        _shownAdvances.Clear();
        _shownAdvances.AddRange(Enumerable.Repeat(0f, text.Length));
        if (!ArabicShaper.HasArabic(text))
        {
            foreach (var character in _layout.Characters)
                _shownAdvances[character.SourceIndex] = character.Advance;

            return;
        }

        _shapedLayout.Measure(ArabicShaper.Shape(text, richText: false, _lineSources), label.GetGenerationSettings());
        foreach (var character in _shapedLayout.Characters)
        {
            if (_lineSources[character.SourceIndex].Index is var source and >= 0)
                _shownAdvances[source] += character.Advance;
        }
    }

    private int PositionUnder(PointerEventData pointer)
    {
        if (TextComponent.OrNull() is not { } label || label.Text.Length != _sources.Count
            || !RectTransformUtility.ScreenPointToLocalPointInRectangle(
                label.RectTransform, pointer.Position, pointer.PressEventCamera, out var local))
            return _editor.Caret;

        LayOutShown(label);
        var position = PositionAt(local * label.PixelsPerUnit);

        // Dragging past an end scrolls, towards the end of the text past the end that it reads to.
        var box = label.RectTransform.Rect;
        var beyond = !pointer.Dragging ? 0 : local.x < box.XMin ? -1 : local.x > box.XMax ? 1 : 0;
        beyond = IsShownRightToLeft ? -beyond : beyond;
        position = Math.Clamp(position + (LineType == LineKind.SingleLine ? beyond : 0), 0, Text.Length);
        return position < Text.Length && char.IsLowSurrogate(Text[position]) ? position + (beyond < 0 ? -1 : 1) : position;
    }

    private int PositionOnLine(int step)
    {
        if (TextComponent.OrNull() is not { } label)
            return _editor.Caret;

        if (IsShownRightToLeft && label.Text.Length == _sources.Count)
        {
            LayOutShown(label);
            var (shownLine, x) = CaretPlace(_editor.Caret);
            if (shownLine + step >= 0 && shownLine + step < _layout.LineCount)
                return PositionAt(new Vector2(x, _layout.Lines[shownLine + step].Baseline));
        }

        _layout.Populate(DisplayText, label.GetGenerationSettings());
        var line = _layout.LineAt(_editor.Caret);
        if (line + step < 0 || line + step >= _layout.LineCount)
            return step < 0 ? 0 : Text.Length;

        return _layout.CaretAt(new Vector2(_layout.CaretX(line, _editor.Caret), _layout.Lines[line + step].Baseline));
    }
}
