using System.Globalization;
using System.Text.RegularExpressions;

namespace Kiln.Rendering;

/// <summary>One pass of a shader, compiled on demand for each combination of keywords.</summary>
internal sealed partial class ShaderPass(string name)
{
    private readonly Dictionary<ulong, ShaderProgram> _programs = [];

    public string Name { get; } = name;
    public bool IsForward { get; } = name is PassNames.Unlit or PassNames.Forward or PassNames.ForwardOnly;
    public PassState State { get; private init; } = new();
    public List<SourceLine> Common { get; private init; } = [];
    public List<SourceLine> Vertex { get; set; } = [];
    public List<SourceLine> Fragment { get; set; } = [];

    /// <summary>A pass that starts from this one's state and code.</summary>
    public ShaderPass Derive(string name) => new(name) { State = State.Copy(), Common = [.. Common], Vertex = Vertex, Fragment = Fragment };

    /// <summary>Null when the variant does not compile, which is logged and marks the shader unsupported.</summary>
    public ShaderProgram? GetProgram(IGraphicsDevice device, Shader shader, ulong variant) =>
        _programs.TryGetValue(variant, out var program) && !program.Gpu.IsReleased ? program : Compile(device, shader, variant);

    /// <summary>The programs compiled so far, one for each variant that has been drawn, that are still on the device.</summary>
    public IEnumerable<GpuProgram> Programs => _programs.Values.Select(program => program.Gpu).Where(gpu => !gpu.IsReleased);

    public void ReleasePrograms()
    {
        foreach (var program in _programs.Values)
            program.Gpu.Release();
    }

    private ShaderProgram? Compile(IGraphicsDevice device, Shader shader, ulong variant)
    {
        var keywords = shader.Source.Keywords.Where((_, bit) => (variant >> bit & 1) != 0).Select(ShaderIds.NameOf).ToArray();
        var origins = new List<SourceLine>();
        string vertex = Compose("#define VERTEX\n#define varying out", keywords, Vertex, origins);
        string fragment = Compose("#define FRAGMENT\n#define varying in\nout vec4 fragColor;", keywords, Fragment, origins);
        if (device.CreateProgram(vertex, fragment, out string errors) is { } compiled)
            return _programs[variant] = new ShaderProgram(compiled, shader.Source);

        shader.IsSupported = false;
        EngineLog.Error($"Shader '{shader.Name}' failed to compile: {Locate(errors.Trim(), origins)}");
        return null;
    }

    // Both stages are numbered in one run, so that a line number in a message tells the file and line it came from.
    private string Compose(string preamble, string[] keywords, List<SourceLine> stage, List<SourceLine> origins)
    {
        int first = origins.Count;
        origins.AddRange(Common);
        origins.AddRange(stage);
        return string.Join('\n', [
            "#version 330 core",
            preamble,
            .. keywords.Select(keyword => $"#define {keyword}"),
            $"#line {first + 1}",
            .. origins.Skip(first).Select(line => line.Text),
            ""]);
    }

    private static string Locate(string errors, List<SourceLine> origins) => CompilerPosition().Replace(errors, match =>
        origins.ElementAtOrDefault(int.Parse(match.Groups[1].Value, CultureInfo.InvariantCulture) - 1) is { File: not null } line
            ? $"{line.File} line {line.Number}"
            : match.Value);

    [GeneratedRegex(@"\b0[:(](\d{1,6})(?:\(\d+\)|\))?")]
    private static partial Regex CompilerPosition();
}
