namespace Kiln;

/// <summary>A template or data asset is wrong. The message has a line for each problem, which names the file and the place in it.</summary>
public sealed class TemplateException : Exception
{
    public TemplateException(string path, string place, string problem)
        : this([place.Length == 0 ? $"{path}: {problem}" : $"{path}: {place}: {problem}"])
    {
    }

    internal TemplateException(IReadOnlyList<string> problems)
        : base(string.Join('\n', problems)) => Problems = problems;

    /// <summary>Every problem that the file has, in the order met.</summary>
    public IReadOnlyList<string> Problems { get; }
}
