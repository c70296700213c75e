using Kiln;

// The enumerators that split a text into lines or segments without allocating.
public static partial class StringExtensions
{
    /// <summary>One line or segment, and the characters that ended it.</summary>
    public readonly ref struct LineSplitEntry(ReadOnlySpan<char> line, ReadOnlySpan<char> separator)
    {
        public ReadOnlySpan<char> Line { get; } = line;

        public ReadOnlySpan<char> Separator { get; } = separator;

        public static implicit operator ReadOnlySpan<char>(LineSplitEntry entry) => entry.Line;

        public void Deconstruct(out ReadOnlySpan<char> line, out ReadOnlySpan<char> separator)
        {
            line = Line;
            separator = Separator;
        }
    }

    /// <summary>Walks the lines of a text. A line ends at CR, LF or CR LF.</summary>
    public ref struct LineSplitEnumerator(ReadOnlySpan<char> text)
    {
        private ReadOnlySpan<char> _str = text;

        public LineSplitEntry Current { get; set; }

        public readonly LineSplitEnumerator GetEnumerator() => this;

        public bool MoveNext()
        {
            if (_str.IsEmpty)
                return false;

            Current = FirstLine(_str, _str.IndexOfAny_NewLine());
            _str = _str[(Current.Line.Length + Current.Separator.Length)..];
            return true;
        }
    }

    /// <summary>Walks the segments of a text. A separator at the very end adds none.</summary>
    public ref struct SegmentSplitEnumerator(ReadOnlySpan<char> text, char separator, bool removeEmpty)
    {
        private readonly char _seg = separator;
        private ReadOnlySpan<char> _str = text;

        public bool ShouldRemoveEmptyEntries { get; set; } = removeEmpty;

        public LineSplitEntry Current { get; set; }

        public readonly SegmentSplitEnumerator GetEnumerator() => this;

        public bool MoveNext()
        {
            while (!_str.IsEmpty)
            {
                var found = _str.Split_to_spanspan(_seg, out var segment, out var rest);
                Current = new LineSplitEntry(segment, found ? _str.Slice(segment.Length, 1) : default);
                _str = rest;
                if (!ShouldRemoveEmptyEntries || !segment.IsEmpty)
                    return true;
            }

            return false;
        }
    }

    /// <summary>Walks the lines of a stream through one buffer. A line longer than the buffer comes in pieces.</summary>
    public ref struct StreamSplitEnumerator(TextReader reader, char[] buffer)
    {
        private readonly TextReader _sr = reader;
        private readonly char[] _buffer = buffer;
        private ReadOnlySpan<char> _str;

        public LineSplitEntry Current { get; set; }

        public readonly StreamSplitEnumerator GetEnumerator() => this;

        public bool MoveNext()
        {
            var end = _str.IndexOfAny_NewLine();
            if (end < 0 && prepareBuffer())
                end = _str.IndexOfAny_NewLine();

            if (_str.IsEmpty)
                return false;

            Current = FirstLine(_str, end);
            _str = _str[(Current.Line.Length + Current.Separator.Length)..];

            // The buffer can end between the two halves of a CR LF.
            if (_str.IsEmpty && Current.Separator is "\r" && _sr.Peek() == '\n')
            {
                _sr.Read();
                Current = new LineSplitEntry(Current.Line, "\r\n");
            }

            return true;
        }

        [FixedName]
        private bool prepareBuffer()
        {
            if (_sr.Peek() < 0)
                return false;

            var kept = _str.Length;
            _str.CopyTo(_buffer);
            if (kept > 0 && kept >= _buffer.Length / 2)
                Log.Error("Line to long or buffer to small 2!!!");

            var length = kept + _sr.ReadBlock(_buffer, kept, _buffer.Length - kept);
            _buffer.AsSpan(length).Clear();
            _str = _buffer.AsSpan(0, length);
            return true;
        }
    }

    private static LineSplitEntry FirstLine(ReadOnlySpan<char> text, int end)
    {
        if (end < 0)
            return new LineSplitEntry(text, default);

        var isPair = text[end] == '\r' && end + 1 < text.Length && text[end + 1] == '\n';
        return new LineSplitEntry(text[..end], text.Slice(end, isPair ? 2 : 1));
    }
}
