using System.Collections.Concurrent;
using System.Text.RegularExpressions;
using Kiln;

namespace Keystone.Soak;

/// <summary>Writes the client's log to a file, each line after its frame, and picks out of it what the soak must know: errors, and how far the game has got.</summary>
internal sealed partial class LogWatch : IDisposable
{
    private const int KeptLines = 40;

    private readonly StreamWriter _file;
    private readonly Lock _writing = new();
    private readonly ConcurrentQueue<string> _recent = new();
    private readonly ConcurrentQueue<string> _problems = new();
    private readonly ConcurrentDictionary<string, int> _warnings = new();
    private readonly ConcurrentQueue<string> _lines = new();

    private readonly Func<string, bool> _isExpected;

    /// <summary><paramref name="isExpected"/> tells the errors that the soak's own mischief accounts for; it may be asked from any thread.</summary>
    public LogWatch(string path, Func<string, bool> isExpected)
    {
        _isExpected = isExpected;
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        _file = new StreamWriter(path) { AutoFlush = false };
        EngineLog.MessageReceived += Receive;
    }

    /// <summary>The errors that no mischief of the soak accounts for.</summary>
    public IReadOnlyCollection<string> Problems => _problems;

    public IReadOnlyDictionary<string, int> Warnings => _warnings;

    /// <summary>The last lines, for a report of what went wrong.</summary>
    public string Recent => string.Join('\n', _recent);

    /// <summary>Plain lines logged since the last call, oldest first; the game tells of its progress in these.</summary>
    public IEnumerable<string> TakeLines()
    {
        while (_lines.TryDequeue(out var line))
            yield return line;
    }

    public void Flush()
    {
        lock (_writing)
            _file.Flush();
    }

    public void Dispose()
    {
        EngineLog.MessageReceived -= Receive;
        lock (_writing)
            _file.Dispose();
    }

    private void Receive(string message, string stackTrace, LogType type)
    {
        var line = type == LogType.Log ? message : $"[{type}] {message}";
        lock (_writing)
        {
            _file.WriteLine($"{Time.FrameCount,7} {line}");
            if (type is not (LogType.Log or LogType.Warning) && stackTrace != "")
                _file.WriteLine(stackTrace.TrimEnd());
        }

        _recent.Enqueue(line);
        while (_recent.Count > KeptLines)
            _recent.TryDequeue(out _);

        switch (type)
        {
            case LogType.Log:
                _lines.Enqueue(message);
                break;
            case LogType.Warning:
                _warnings.AddOrUpdate(Shape(message), 1, (_, count) => count + 1);
                break;
            default:
                if (!_isExpected(message))
                    _problems.Enqueue($"frame {Time.FrameCount}: {line}\n{stackTrace.TrimEnd()}".TrimEnd());
                break;
        }
    }

    /// <summary>Digits stand for any number, so that one warning about many things counts once.</summary>
    private static string Shape(string message) => Digits().Replace(message.Split('\n')[0], "#");

    [GeneratedRegex(@"\d+")]
    private static partial Regex Digits();
}
