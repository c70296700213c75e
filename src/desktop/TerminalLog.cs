using Kiln;

namespace Keystone.Desktop;

/// <summary>
/// Prints the engine's log: plain lines to the standard output, and the rest, labelled, to the standard error; and writes the same
/// to a file of the run in the data folder. An entry that repeats the one before it is counted, not printed again: when another
/// comes, or the log closes, one line says how many times it came. Output that goes to another program rather than to a terminal
/// is not folded, so that a program that waits for a line sees each one; the file is folded all the same. A quiet log keeps the
/// engine's own plain lines to the file, and still prints the program's output, warnings and errors; it says once where the file
/// is.
/// </summary>
internal sealed class TerminalLog : IDisposable
{
    /// <summary>The folder of the data folder that holds the logs.</summary>
    public const string FolderName = "logs";

    /// <summary>The file of this run; those of earlier runs have a number before the extension, 1 the latest.</summary>
    public const string FileName = "keystone.log";

    /// <summary>How many runs' logs are kept, this one included.</summary>
    public const int RunsKept = 5;

    private readonly Lock _lock = new();
    private readonly TextWriter _out;
    private readonly TextWriter _error;
    private StreamWriter? _file;
    private string? _last;
    private bool _lastIsPlain;
    private bool _lastIsShown;
    private int _repeats;
    private readonly bool _foldsOutput;
    private readonly bool _isQuiet;

    /// <summary>isQuiet keeps the engine's plain lines to the file alone; without a file they are printed all the same.</summary>
    public TerminalLog(TextWriter output, TextWriter error, string? dataFolder, bool foldsOutput = true, bool isQuiet = false)
    {
        (_out, _error, _foldsOutput) = (output, error, foldsOutput);
        if (dataFolder is not null)
            _file = OpenFile(Path.Combine(dataFolder, FolderName));
        _isQuiet = isQuiet && _file is not null;
        if (_isQuiet)
            _error.WriteLine($"keystone: The full log is in {FilePath}; this terminal shows the scripts' output, warnings and errors.");
    }

    /// <summary>Where this run's log is written; null when it could not be opened.</summary>
    public string? FilePath => (_file?.BaseStream as FileStream)?.Name;

    /// <summary>Takes one entry of the engine's log; isOutput tells a line of the program's own output, such as a script's print.</summary>
    public void Print(string message, string stackTrace, LogType type, bool isOutput = false)
    {
        var isPlain = type == LogType.Log;
        var text = isPlain ? message : $"[{type}] {message}\n{stackTrace}".TrimEnd();
        var isShown = !(_isQuiet && isPlain && !isOutput);
        lock (_lock)
        {
            if (text == _last && isPlain == _lastIsPlain && isShown == _lastIsShown)
            {
                _repeats++;
                if (!_foldsOutput && isShown)
                    (isPlain ? _out : _error).WriteLine(text);
                return;
            }

            WriteRepeats();
            (_last, _lastIsPlain, _lastIsShown) = (text, isPlain, isShown);
            Write(text, isPlain, isShown);
        }
    }

    public void Dispose()
    {
        lock (_lock)
        {
            WriteRepeats();
            _last = null;
            _file?.Dispose();
            _file = null;
        }
    }

    /// <summary>
    /// Moves the logs of earlier runs one number on, dropping the oldest, and opens a new one; null when it cannot, as when the data
    /// folder is unusable, which the program then reports itself.
    /// </summary>
    private static StreamWriter? OpenFile(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
            var name = Path.GetFileNameWithoutExtension(FileName);
            var extension = Path.GetExtension(FileName);
            string Numbered(int run) => Path.Combine(folder, run == 0 ? FileName : $"{name}.{run}{extension}");

            File.Delete(Numbered(RunsKept - 1));
            for (var run = RunsKept - 2; run >= 0; run--)
            {
                if (File.Exists(Numbered(run)))
                    File.Move(Numbered(run), Numbered(run + 1));
            }

            return new StreamWriter(Numbered(0), append: false) { AutoFlush = true };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    private void WriteRepeats()
    {
        if (_repeats == 0)
            return;

        var notice = $"(the line above {_repeats + 1} times in a row)";
        Write(notice, _lastIsPlain, _foldsOutput && _lastIsShown);
        _repeats = 0;
    }

    private void Write(string text, bool isPlain, bool isShown)
    {
        if (isShown)
            (isPlain ? _out : _error).WriteLine(text);
        WriteFile(text);
    }

    private void WriteFile(string text)
    {
        try
        {
            _file?.WriteLine(text);
        }
        catch (IOException e)
        {
            _error.WriteLine($"keystone: The log file is no longer written: {e.Message}");
            _file?.Dispose();
            _file = null;
        }
    }
}
