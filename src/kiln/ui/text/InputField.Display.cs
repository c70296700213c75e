namespace Kiln.UI;

public partial class InputField
{
    private readonly TextGenerator _layout = new();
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

    /// <summary>Adds the selection or the caret, in the space of the text component.</summary>
    internal void DrawCaret(VertexHelper mesh)
    {
        if (!IsFocused || TextComponent.OrNull() is not { } label)
            return;

        _layout.Populate(label.Text, label.GetGenerationSettings());
        var (from, to, scale) = (_editor.SelectionStart - _firstShown, _editor.SelectionEnd - _firstShown, label.PixelsPerUnit);
        var color = from != to ? SelectionColor : CustomCaretColor ? CaretColor : label.Color;
        for (var i = Math.Max(0, _layout.LineAt(from)); i <= _layout.LineAt(to) && (from != to || IsCaretLit); i++)
        {
            var line = _layout.Lines[i];
            var left = _layout.CaretX(i, from);
            var right = from == to ? left + MathF.Ceiling(CaretWidth * scale) : _layout.CaretX(i, to);
            mesh.AddQuad(new Vector2(left, line.Top - line.Height) / scale, new Vector2(right, line.Top) / scale, color, default);
        }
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
        label.HorizontalOverflow = LineType == LineKind.SingleLine ? HorizontalWrapMode.Overflow : HorizontalWrapMode.Wrap;
        label.VerticalOverflow = VerticalWrapMode.Overflow;
        (_shownIn, _blinkStart) = ((label.RectTransform.Rect, label.PixelsPerUnit), Time.RealTime);

        var shown = DisplayText[ScrollToCaret(label)];

        // A caret needs the characters in the order they were typed, so they are only joined once the typing is over.
        label.SetTextVerbatim(!IsFocused && ArabicShaper.HasArabic(shown) ? ArabicShaper.Shape(shown, richText: false) : shown);
        if (IsFocused && (_caret.IsMissing() || _caret.Transform.Parent != label.Transform))
            _caret = InputCaret.Replace(_caret, this, label);

        _caret.OrNull()?.RectTransform.Pivot = label.RectTransform.Pivot;
        _caret.OrNull()?.SetVerticesDirty();
    }

    /// <summary>The stretch that fits the box, moved no further than the caret needs: by characters on one line, else by lines.</summary>
    private Range ScrollToCaret(TextBase label)
    {
        _layout.Measure(DisplayText, label.GetGenerationSettings());
        var byLines = LineType != LineKind.SingleLine;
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

        float SizeOf(int i) => byLines ? _layout.Lines[i].Height * label.LineSpacing : _layout.Characters[i].Advance;
        int StartOf(int i) => i == count ? Text.Length : _layout.SourceIndexOf(byLines ? _layout.Lines[i].Start : i);
    }

    private int PositionUnder(PointerEventData pointer)
    {
        if (TextComponent.OrNull() is not { } label
            || !RectTransformUtility.ScreenPointToLocalPointInRectangle(
                label.RectTransform, pointer.Position, pointer.PressEventCamera, out var local))
            return _editor.Caret;

        _layout.Populate(label.Text, label.GetGenerationSettings());
        var position = _firstShown + _layout.CaretAt(local * label.PixelsPerUnit);

        // Dragging past an end scrolls.
        var box = label.RectTransform.Rect;
        var beyond = !pointer.Dragging ? 0 : local.x < box.XMin ? -1 : local.x > box.XMax ? 1 : 0;
        position = Math.Clamp(position + (LineType == LineKind.SingleLine ? beyond : 0), 0, Text.Length);
        return position < Text.Length && char.IsLowSurrogate(Text[position]) ? position + (beyond < 0 ? -1 : 1) : position;
    }

    private int PositionOnLine(int step)
    {
        if (TextComponent.OrNull() is not { } label)
            return _editor.Caret;

        _layout.Populate(DisplayText, label.GetGenerationSettings());
        var line = _layout.LineAt(_editor.Caret);
        if (line + step < 0 || line + step >= _layout.LineCount)
            return step < 0 ? 0 : Text.Length;

        return _layout.CaretAt(new Vector2(_layout.CaretX(line, _editor.Caret), _layout.Lines[line + step].Baseline));
    }
}
