using System.Text;

namespace Kiln;

// Carets: the line and the place of a caret for an index, and the index for a place.
public sealed partial class TextGenerator
{
    /// <summary>The line that a position in the source string is on; -1 when there is no line.</summary>
    public int LineAt(int sourceIndex)
    {
        var line = _lines.Count - 1;
        while (line > 0 && SourceIndexOf(_lines[line].Start) > sourceIndex)
            line--;

        return line;
    }

    /// <summary>
    /// A text with a line feed where each line of the last layout wrapped: a blank that ends a line becomes one, else one is put in.
    /// <paramref name="placeInText"/> takes a place in what was laid out to its place in the text, where the two differ.
    /// </summary>
    public string WithLineFeeds(string text, Func<int, int>? placeInText = null)
    {
        // The breaks are found first and the text is copied once around them, so that many lines take no longer than their text.
        var breaks = new List<(int Place, bool Replaces)>();
        for (var line = 1; line < _lines.Count; line++)
        {
            var last = _characters[_lines[line].Start - 1];
            if (last.CodePoint == ' ')
                breaks.Add((placeInText?.Invoke(last.SourceIndex) ?? last.SourceIndex, true));
            else if (last.CodePoint != '\n')
                breaks.Add((placeInText?.Invoke(SourceIndexOf(_lines[line].Start)) ?? SourceIndexOf(_lines[line].Start), false));
        }

        var output = new StringBuilder(text.Length + breaks.Count);
        var copied = 0;
        foreach (var (place, replaces) in breaks.OrderBy(entry => entry.Place))
        {
            output.Append(text, copied, place - copied).Append('\n');
            copied = replaces ? place + 1 : place;
        }

        return output.Append(text, copied, text.Length - copied).ToString();
    }

    /// <summary>Where in the source string a character begins; the string's length past the last.</summary>
    public int SourceIndexOf(int character) => character < _characters.Count ? _characters[character].SourceIndex : _sourceLength;

    /// <summary>The x of a caret before a position in the source string, held within a line.</summary>
    public float CaretX(int lineIndex, int sourceIndex)
    {
        var line = _lines[lineIndex];
        var x = LeftOf(line.Width);
        for (var i = line.Start; i < line.End && _characters[i].SourceIndex < sourceIndex; i++)
            x += _characters[i].Advance;

        return x;
    }

    /// <summary>The position in the source string whose caret is nearest to a point.</summary>
    public int CaretAt(Vector2 point)
    {
        if (_lines.Count == 0)
            return 0;

        var index = 0;
        while (index < _lines.Count - 1 && point.y < _lines[index + 1].Top)
            index++;

        var line = _lines[index];
        var last = index < _lines.Count - 1 ? line.End - 1 : line.End;
        var character = line.Start;
        while (character < last && point.x > _characters[character].Position.x + _characters[character].Advance / 2)
            character++;

        return SourceIndexOf(character);
    }
}
