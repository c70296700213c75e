using Kiln;

namespace Keystone.Testing;

/// <summary>Keeps what is written to the engine's log, from any thread.</summary>
public sealed class LogCapture : IDisposable
{
    private readonly List<Line> _lines = [];

    public LogCapture() => EngineLog.MessageReceived += Keep;

    /// <summary>Every line so far, or those of one kind.</summary>
    public string[] Messages(LogType? type = null)
    {
        lock (_lines)
            return [.. _lines.Where(line => type is null || line.Type == type).Select(line => line.Message)];
    }

    /// <summary>Returns the errors and exceptions so far, which then no longer fail the test.</summary>
    public string[] TakeErrors() => [.. Take().Select(line => line.Message)];

    /// <summary>Takes the errors so far, and checks that there is one for each text, in order, containing it.</summary>
    public void ExpectErrors(params string[] texts) =>
        Assert.Collection(TakeErrors(), [.. texts.Select(text => (Action<string>)(error => Assert.Contains(text, error)))]);

    /// <summary>
    /// Takes the errors so far, and checks that each fragment is in some line of the log, and that each error holds one of the
    /// fragments: an error that no fragment speaks for fails the test.
    /// </summary>
    public void Expect(params string[] fragments)
    {
        Assert.All(fragments, fragment => Assert.Contains(Messages(), text => text.Contains(fragment, StringComparison.Ordinal)));
        Assert.All(TakeErrors(), error => Assert.True(
            Array.Exists(fragments, fragment => error.Contains(fragment, StringComparison.Ordinal)), $"An error was logged: {error}"));
    }

    public void AssertNoErrors()
    {
        if (Take() is { Count: > 0 } errors)
            Assert.Fail($"Errors were logged:\n{string.Join('\n', errors.Take(5).Select(line => $"{line.Message}\n{line.Trace}"))}");
    }

    public void Clear()
    {
        lock (_lines)
            _lines.Clear();
    }

    public void Dispose() => EngineLog.MessageReceived -= Keep;

    private List<Line> Take()
    {
        lock (_lines)
        {
            var errors = _lines.FindAll(line => line.IsError);
            _lines.RemoveAll(line => line.IsError);
            return errors;
        }
    }

    private void Keep(string message, string trace, LogType type)
    {
        lock (_lines)
            _lines.Add(new Line(type, message, trace));
    }

    private sealed record Line(LogType Type, string Message, string Trace)
    {
        public bool IsError => Type is LogType.Error or LogType.Exception or LogType.Assert;
    }
}
