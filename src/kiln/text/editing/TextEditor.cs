using System.Globalization;

namespace Kiln;

/// <summary>A text with a caret and a selection, and what the editing keys do to them.</summary>
internal sealed class TextEditor
{
    public string Text
    {
        get;
        set
        {
            field = value;
            (Caret, Anchor) = (Caret, Anchor);
        }
    } = "";

    public int Caret { get; set => field = Math.Clamp(value, 0, Text.Length); }

    /// <summary>The end of the selection that stays put.</summary>
    public int Anchor { get; set => field = Math.Clamp(value, 0, Text.Length); }

    public bool IsReadOnly { get; set; }

    /// <summary>A secret text is never put on the clipboard.</summary>
    public bool IsSecret { get; set; }

    /// <summary>Given the text, a position and a character, says what to insert there; '\0' is nothing.</summary>
    public Func<TextDraft, int, char, char> Filter { get; set; } = static (_, _, character) => char.IsControl(character) ? '\0' : character;

    /// <summary>0 is no limit.</summary>
    public int CharacterLimit { get; set; }

    public int SelectionStart => Math.Min(Caret, Anchor);

    public int SelectionEnd => Math.Max(Caret, Anchor);

    public void SelectAll() => (Anchor, Caret) = (0, Text.Length);

    public void MoveTo(int position, bool selecting = false)
    {
        Caret = position;
        Anchor = selecting ? Anchor : Caret;
    }

    public void Apply(Keystroke stroke)
    {
        var collapses = Caret != Anchor && !stroke.Shift;
        switch (stroke.Key)
        {
            case KeyCode.None when !IsReadOnly: Insert(stroke.Text); break;
            case KeyCode.LeftArrow: MoveTo(collapses ? SelectionStart : Previous(stroke.Control), stroke.Shift); break;
            case KeyCode.RightArrow: MoveTo(collapses ? SelectionEnd : Next(stroke.Control), stroke.Shift); break;
            case KeyCode.Home: MoveTo(stroke.Control ? 0 : Text.AsSpan(0, Caret).LastIndexOf('\n') + 1, stroke.Shift); break;
            case KeyCode.End: MoveTo(stroke.Control ? Text.Length : (Text + '\n').IndexOf('\n', Caret), stroke.Shift); break;
            case KeyCode.Backspace when !IsReadOnly: DeleteTo(Previous(stroke.Control)); break;
            case KeyCode.Delete when !IsReadOnly: DeleteTo(Next(stroke.Control)); break;
            case KeyCode.A when stroke.Control: SelectAll(); break;
            case KeyCode.C or KeyCode.X when stroke.Control: Copy(cut: stroke.Key == KeyCode.X && !IsReadOnly); break;
            case KeyCode.V when stroke.Control && !IsReadOnly: Insert(Application.Clipboard); break;
        }
    }

    /// <summary>Replaces the selection by as much of a text as the filter and the limit let through.</summary>
    public void Insert(string typed)
    {
        // Built in one pass, so that a long text takes a time in proportion to its length.
        var draft = new TextDraft(Text.AsSpan(0, SelectionStart), Text[SelectionEnd..], typed.Length);
        Span<char> units = stackalloc char[2];
        foreach (var rune in typed.EnumerateRunes())
        {
            if (CharacterLimit > 0 && draft.Length + rune.Utf16SequenceLength > CharacterLimit)
                break;

            var length = rune.EncodeToUtf16(units);
            var first = Filter(draft, draft.Position, units[0]);
            if (first == units[0])
                draft.Append(units[..length]);
            else if (first != '\0')
                draft.Append([first]);
        }

        // Input that is refused whole leaves the selection as it was.
        if (draft.Position == SelectionStart)
            return;

        Text = draft.ToString();
        MoveTo(draft.Position);
    }

    private void Copy(bool cut)
    {
        if (Caret == Anchor || IsSecret)
            return;

        Application.Clipboard = Text[SelectionStart..SelectionEnd];
        if (cut)
            DeleteTo(Caret);
    }

    private void DeleteTo(int position)
    {
        Anchor = Caret == Anchor ? position : Anchor;
        var start = SelectionStart;
        Text = Text.Remove(start, SelectionEnd - start);
        MoveTo(start);
    }

    private int Previous(bool byWord) => byWord
        ? Text.AsSpan(0, Caret).TrimEnd().LastIndexOfAny(' ', '\n') + 1
        : StringInfo.ParseCombiningCharacters(Text).LastOrDefault(start => start < Caret);

    private int Next(bool byWord)
    {
        if (!byWord)
            return Caret + StringInfo.GetNextTextElementLength(Text, Caret);

        var blank = Text.AsSpan(Caret).IndexOfAny(' ', '\n');
        return blank < 0 ? Text.Length : Text.Length - Text.AsSpan(Caret + blank).TrimStart().Length;
    }
}

/// <summary>
/// The text that an insertion builds, as a filter sees it: what came before the selection and what has been let in so far, up to
/// the position of the next character, then what follows the selection.
/// </summary>
internal sealed class TextDraft
{
    private readonly string _after;

    // Whether the text holds a character, kept up to date from the first time that it is asked.
    private readonly Dictionary<char, bool> _holds = [];
    private char[] _before;

    internal TextDraft(ReadOnlySpan<char> before, string after, int growth)
    {
        _before = new char[before.Length + growth];
        before.CopyTo(_before);
        (Position, _after) = (before.Length, after);
    }

    /// <summary>Where the next character goes.</summary>
    public int Position { get; private set; }

    public int Length => Position + _after.Length;

    public char this[int index] => index < Position ? _before[index] : _after[index - Position];

    public bool Contains(char character)
    {
        if (!_holds.TryGetValue(character, out var holds))
            _holds[character] = holds = _before.AsSpan(0, Position).Contains(character) || _after.Contains(character);
        return holds;
    }

    public override string ToString() => string.Concat(_before.AsSpan(0, Position), _after);

    internal void Append(ReadOnlySpan<char> units)
    {
        if (Position + units.Length > _before.Length)
            Array.Resize(ref _before, Math.Max(_before.Length * 2, Position + units.Length));
        units.CopyTo(_before.AsSpan(Position));
        Position += units.Length;
        foreach (var unit in units)
        {
            if (_holds.ContainsKey(unit))
                _holds[unit] = true;
        }
    }
}
