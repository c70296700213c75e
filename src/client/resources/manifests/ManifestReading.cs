using System.Buffers;
using System.Diagnostics;

namespace Cairnhold;

/// <summary>
/// The reading of a manifest's text, in steps of a time budget each, so that a large one does not hold up the frames. The lines come
/// through one pooled buffer; a line longer than the buffer comes in pieces. Bad lines are told once, when the reading ends.
/// </summary>
internal sealed class ManifestReading : IDisposable
{
    private const int FirstBadLinesTold = 3;
    private const int LongestLineTold = 80;
    private const int LinesBetweenClockReads = 1024;
    private const int CharsBetweenClockReads = 64 * 1024;

    private readonly Manifest _manifest;
    private readonly StreamReader _reader;
    private readonly long _fileLength;
    private readonly List<string> _firstBadLines = [];
    private char[]? _buffer = ArrayPool<char>.Shared.Rent(Manifest.LineBufferLength);
    private int _start;
    private int _end;
    private bool _ended;
    private string _section = "";
    private long _lineNumber;
    private long _badLines;
    private long _charsSinceClockRead;

    public ManifestReading(Manifest manifest, string path)
    {
        _manifest = manifest;
        _reader = new StreamReader(path);
        _fileLength = _reader.BaseStream.Length;
        if (_fileLength > Manifest.MaxBytes)
            Refuse($"it is {_fileLength} bytes long, more than the {Manifest.MaxBytes} that a manifest may be");
    }

    public bool IsDone => _buffer is null;

    /// <summary>Why the manifest was refused, or null.</summary>
    public string? Refusal { get; private set; }

    /// <summary>Reads lines until the budget is spent or the text ends. True once it has ended.</summary>
    public bool Step(TimeSpan budget)
    {
        var clock = Stopwatch.StartNew();
        for (var lines = 1; !IsDone; lines++)
        {
            if (!TryReadLine(out var line))
            {
                Finish();
                break;
            }

            _lineNumber++;
            if (!_manifest.ReadLine(line, ref _section, _fileLength, out var overflow))
                NoteBadLine(line);

            // The clock is read every so many lines, and sooner for long ones, so that no step runs far past its budget.
            _charsSinceClockRead += line.Length;
            if (overflow is not null)
                Refuse(overflow);
            else if ((lines % LinesBetweenClockReads == 0 || _charsSinceClockRead >= CharsBetweenClockReads) && OutOfBudget(clock, budget))
                return false;
        }

        return true;
    }

    public void Dispose()
    {
        _reader.Dispose();
        ReturnBuffer();
    }

    private bool OutOfBudget(Stopwatch clock, TimeSpan budget)
    {
        _charsSinceClockRead = 0;
        return budget != Timeout.InfiniteTimeSpan && clock.Elapsed >= budget;
    }

    private void NoteBadLine(ReadOnlySpan<char> line)
    {
        if (++_badLines > FirstBadLinesTold)
            return;

        var shown = line.Length > LongestLineTold ? string.Concat(line[..LongestLineTold], "…") : line.ToString();
        _firstBadLines.Add($"line {_lineNumber}: \"{shown}\"");
    }

    private void Finish()
    {
        ReturnBuffer();
        _manifest.EndLoad();
        if (_badLines > 0)
        {
            Log.Error("parser error!!!! The manifest {0} has {1} bad lines, which were passed over; the first: {2}", _manifest.name,
                _badLines, string.Join(", ", _firstBadLines));
        }
    }

    private void Refuse(string reason)
    {
        Refusal = $"The manifest {_manifest.name} was refused: {reason}.";
        Log.Error(Refusal);
        ReturnBuffer();
        _manifest.Drop();
    }

    private void ReturnBuffer()
    {
        if (_buffer is null)
            return;

        ArrayPool<char>.Shared.Return(_buffer);
        _buffer = null;
    }

    /// <summary>The next line, without its end. A line ends at CR, LF or CR LF, and the last one needs no end.</summary>
    private bool TryReadLine(out ReadOnlySpan<char> line)
    {
        while (true)
        {
            var rest = _buffer.AsSpan(_start, _end - _start);
            var end = rest.IndexOfAny('\r', '\n');

            // A CR at the end of what has been read may be the first half of a CR LF.
            if (end >= 0 && (rest[end] == '\n' || end + 1 < rest.Length || !Refill()))
            {
                line = rest[..end];
                _start += end + (rest[end] == '\r' && end + 1 < rest.Length && rest[end + 1] == '\n' ? 2 : 1);
                return true;
            }

            if (end < 0 && Refill())
                continue;

            if (end >= 0)
                continue;

            line = rest;
            _start = _end;
            return !rest.IsEmpty;
        }
    }

    /// <summary>Moves what is left to the front and reads more behind it; false when nothing more came.</summary>
    private bool Refill()
    {
        if (_ended)
            return false;

        var buffer = _buffer!;
        if (_start > 0)
        {
            Array.Copy(buffer, _start, buffer, 0, _end - _start);
            (_end, _start) = (_end - _start, 0);
        }

        if (_end == buffer.Length)
            return false;

        var read = _reader.Read(buffer, _end, buffer.Length - _end);
        _end += read;
        _ended = read == 0;
        return read > 0;
    }
}
