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

    /// <summary>
    /// Takes the errors so far, and checks that they and the fragments pair off one to one, in any order: each fragment is in its own
    /// error, and every error holds its own fragment. A fragment said twice stands for two errors. Lines that are not errors do not
    /// count.
    /// </summary>
    public void Expect(params string[] fragments) => Match(Take(), fragments, inOrder: false);

    /// <summary>Takes the errors so far, and checks that there are exactly as many as said, each holding the fragment.</summary>
    public void Expect(int count, string fragment) => Expect((count, fragment));

    /// <summary>As <see cref="Expect(string[])"/>, with each fragment standing for as many errors as its count says.</summary>
    public void Expect(params (int Count, string Fragment)[] errors) =>
        Match(Take(), [.. errors.SelectMany(error => Enumerable.Repeat(error.Fragment, error.Count))], inOrder: false);

    /// <summary>Takes the errors so far, and checks that there is one for each fragment, in this order, holding it.</summary>
    public void ExpectInOrder(params string[] fragments) => Match(Take(), fragments, inOrder: true);

    /// <summary>Takes the errors so far, checks that there are exactly as many as said, and returns them for a closer look.</summary>
    public string[] TakeErrors(int count)
    {
        var errors = Take();
        Assert.True(errors.Count == count, $"{errors.Count} errors were logged, not {count}:\n{string.Join('\n', errors.Select(line => line.Message))}");
        return [.. errors.Select(line => line.Message)];
    }

    /// <summary>
    /// Checks that the lines of any kind that hold one of the fragments are one for each fragment, in this order, and that nothing
    /// else was an error; then forgets the log so far.
    /// </summary>
    public void ExpectLinesInOrder(params string[] fragments)
    {
        var found = Messages().Select(line => Array.Find(fragments, fragment => line.Contains(fragment, StringComparison.Ordinal)));
        Assert.Equal(fragments, found.OfType<string>());
        AssertNoErrors();
        Clear();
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

    // Pairs errors with fragments; out of order, by augmenting paths, so that a fragment that is in two errors cannot take the one
    // that another fragment needs.
    private static void Match(List<Line> errors, string[] fragments, bool inOrder)
    {
        var unmatched = inOrder ? MatchInOrder(errors, fragments) : MatchAnyOrder(errors, fragments);
        if (unmatched is { Errors.Count: 0, Fragments.Count: 0 })
            return;

        Assert.Fail(string.Join('\n', [
            inOrder ? "The errors were not the ones expected, in order." : "The errors were not the ones expected.",
            .. unmatched.Fragments.Select(fragment => $"Expected, not logged: {fragment}"),
            .. unmatched.Errors.Select(error => $"Logged, not expected: {error.Message}\n{error.Trace}"),
        ]));
    }

    private static (List<Line> Errors, List<string> Fragments) MatchInOrder(List<Line> errors, string[] fragments)
    {
        var paired = 0;
        while (paired < errors.Count && paired < fragments.Length && errors[paired].Message.Contains(fragments[paired], StringComparison.Ordinal))
            paired++;
        return ([.. errors.Skip(paired)], [.. fragments.Skip(paired)]);
    }

    private static (List<Line> Errors, List<string> Fragments) MatchAnyOrder(List<Line> errors, string[] fragments)
    {
        var holder = new int[errors.Count];
        Array.Fill(holder, -1);
        var unmatched = new List<string>();
        for (var fragment = 0; fragment < fragments.Length; fragment++)
        {
            if (!Pair(fragment, new bool[errors.Count]))
                unmatched.Add(fragments[fragment]);
        }

        return ([.. errors.Where((_, error) => holder[error] < 0)], unmatched);

        bool Pair(int fragment, bool[] tried)
        {
            for (var error = 0; error < errors.Count; error++)
            {
                if (tried[error] || !errors[error].Message.Contains(fragments[fragment], StringComparison.Ordinal))
                    continue;
                tried[error] = true;
                if (holder[error] < 0 || Pair(holder[error], tried))
                {
                    holder[error] = fragment;
                    return true;
                }
            }

            return false;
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
