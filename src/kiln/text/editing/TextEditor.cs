using System.Globalization;
using System.Text;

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
    public Func<string, int, char, char> Filter { get; set; } = static (_, _, character) => char.IsControl(character) ? '\0' : character;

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
        var (text, position) = (Text.Remove(SelectionStart, SelectionEnd - SelectionStart), SelectionStart);
        foreach (var rune in typed.EnumerateRunes())
        {
            if (CharacterLimit > 0 && text.Length + rune.Utf16SequenceLength > CharacterLimit)
                break;

            var accepted = Accept(text, position, rune);
            text = text.Insert(position, accepted);
            position += accepted.Length;
        }

        // Input that is refused whole leaves the selection as it was.
        if (position == SelectionStart)
            return;

        Text = text;
        MoveTo(position);
    }

    private string Accept(string text, int position, Rune rune)
    {
        var units = rune.ToString();
        var first = Filter(text, position, units[0]);
        return first == '\0' ? "" : first == units[0] ? units : first.ToString();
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
