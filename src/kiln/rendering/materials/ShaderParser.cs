using System.Globalization;
using Kiln.Assets;

namespace Kiln.Rendering;

/// <summary>Reads a shader file: GLSL, with lines that begin with "@" for everything else. See docs/assets.md.</summary>
internal sealed class ShaderParser
{
    private const string IncludeDirective = "#include";

    private readonly ShaderSource _source = new();
    private readonly ShaderPass _shared = new(PassNames.Unlit);
    private readonly Func<string, string?> _readInclude;
    /// <summary>
    /// Paths read so far for the current pass, those inherited from the shared part among them.
    /// </summary>
    private HashSet<string> _included = [];
    private HashSet<string>? _sharedIncludes;
    private ShaderPass _pass;
    /// <summary>
    /// The very list that belongs to _pass, not a copy, so lines added here land in the pass.
    /// </summary>
    private List<SourceLine> _section;
    private SourceLine _line;

    private ShaderParser(Func<string, string?> readInclude) => (_readInclude, _pass, _section) = (readInclude, _shared, _shared.Common);

    /// <summary>Includes come from the open bundles, unless <paramref name="readInclude"/> gives their text by path.</summary>
    public static ShaderSource Parse(string text, string path, Func<string, string?>? readInclude = null)
    {
        var parser = new ShaderParser(readInclude ?? (static include => AssetBundle.Resolve<TextAsset>(include)?.Text));
        var source = parser._source;
        source.Name = NameIn(text) ?? Path.GetFileNameWithoutExtension(path);
        try
        {
            parser.Read(text, path);
        }
        catch (Exception error) when (error is FormatException or OverflowException)
        {
            source.Error = $"{parser._line.File} line {parser._line.Number}: {error.Message}";
        }

        if (source.Passes.Count == 0)
            source.Passes.Add(parser._shared);

        // Looked up only now, when the keyword list is complete.
        source.InstancingBit = source.BitOf(ShaderSource.InstancingKeyword);
        source.ShadowBit = source.BitOf(ShaderSource.ShadowKeyword);
        return source;
    }

    /// <summary>The name that a shader file declares, without reading the rest.</summary>
    public static string? NameIn(string text)
    {
        const string Directive = "@shader ";
        foreach (var line in text.AsSpan().EnumerateLines())
        {
            if (line.TrimStart().StartsWith(Directive))
                return line.Trim()[Directive.Length..].Trim(" \"").ToString();
        }

        return null;
    }

    private void Read(string text, string path)
    {
        int number = 0;
        foreach (string line in text.Split('\n'))
        {
            // Set before the line is handled, so an error names the right file and line, inside
            // includes as well.
            _line = new SourceLine(line.TrimEnd('\r'), path, ++number);
            string trimmed = line.Split("//")[0].Trim();
            if (trimmed.StartsWith('@'))
                ReadDirective(trimmed.Split([' ', '\t'], StringSplitOptions.RemoveEmptyEntries));
            else if (trimmed.StartsWith(IncludeDirective, StringComparison.Ordinal))
                Include(trimmed[IncludeDirective.Length..].Trim(' ', '"'), path);
            else
                _section.Add(_line);
        }
    }

    private void Include(string name, string from)
    {
        bool isRooted = name.StartsWith(BuiltInShaders.Folder, StringComparison.Ordinal)
            || name.StartsWith("Assets/", StringComparison.Ordinal);
        // Other names are relative to the including file: "../lib/noise.glsl" from
        // "Assets/fx/glow.glsl" becomes "Assets/lib/noise.glsl". Dot segments are resolved so that
        // two spellings of a path count as one file.
        string path = isRooted ? name : WithoutDotSegments(from[..(from.LastIndexOf('/') + 1)] + name);
        // Noted before the file is read, so files that include each other do not recurse forever.
        if (!_included.Add(path))
            return;

        // Built-in files come first, so a bundle cannot replace one.
        string? text = BuiltInShaders.ReadFile(path) ?? _readInclude(path);
        Read(text ?? throw new FormatException($"cannot find \"{path}\""), path);
    }

    private static string WithoutDotSegments(string path) =>
        path.Contains("./") ? Path.GetFullPath(path, "/")[(path.StartsWith('/') ? 0 : 1)..] : path;

    private void ReadDirective(string[] words)
    {
        switch (words)
        {
            // NameIn has read the name already.
            case ["@shader", _, ..]:
                break;
            case ["@property", string name, string type, .. var values]:
                ReadProperty(ShaderIds.Of(name), type, values);
                break;
            case ["@queue", string queue]:
                _source.Queue = ParseQueue(queue);
                break;
            case ["@keywords", .. var keywords]:
                // A keyword's index is its bit in a variant, so one that is repeated is skipped
                // and keeps its place.
                _source.Keywords.AddRange([.. keywords.Select(ShaderIds.Of).Except(_source.Keywords)]);
                if (_source.Keywords.Count > ShaderSource.MaxKeywords)
                    throw new FormatException($"a shader has at most {ShaderSource.MaxKeywords} keywords");
                break;
            case ["@pass", .. { Length: <= 1 } name]:
                BeginPass(name.FirstOrDefault(PassNames.Unlit));
                break;
            case ["@vertex"]:
                // Starts a new list, as the old one may be shared with other passes through
                // Derive.
                _section = _pass.Vertex = [];
                break;
            case ["@fragment"]:
                _section = _pass.Fragment = [];
                break;
            case ["@common"]:
                _section = _pass.Common;
                break;
            default:
                _pass.State.Read(words);
                break;
        }
    }

    private void BeginPass(string name)
    {
        // The first pass fixes the shared set and each pass gets its own copy. So two passes can
        // both include a file, while one already in the shared code is not repeated.
        _included = [.. _sharedIncludes ??= _included];
        _pass = _shared.Derive(name);
        _section = _pass.Common;
        _source.Passes.Add(_pass);
    }

    private void ReadProperty(int id, string type, string[] values)
    {
        if (type == "texture")
        {
            _source.Defaults[id] = PropertyValue.Of(null);
            _source.DefaultTextures[id] = values.FirstOrDefault("white");
            return;
        }

        if (type is not ("float" or "vector" or "color") || values.Length > 4)
            throw new FormatException("a property is a float, vector, color or texture, with up to four numbers");

        // Numbers left out keep these values: "color 1 0 0" is opaque red, "vector 1" is (1, 0, 0,
        // 0).
        var vector = type == "color" ? Vector4.One : Vector4.Zero;
        for (int i = 0; i < values.Length; i++)
            vector[i] = float.Parse(values[i], CultureInfo.InvariantCulture);

        _source.Defaults[id] = vector;
    }

    private static int ParseQueue(string text)
    {
        // "Transparent-100" splits into 3000 and -100, giving 2900. A sign in first place belongs
        // to the number itself, hence the test for more than 0.
        int split = text.IndexOfAny(['+', '-']);
        int offset = split > 0 ? int.Parse(text[split..], CultureInfo.InvariantCulture) : 0;
        int queue = (split > 0 ? text[..split] : text) switch
        {
            nameof(RenderQueues.Background) => RenderQueues.Background,
            nameof(RenderQueues.Geometry) => RenderQueues.Geometry,
            nameof(RenderQueues.AlphaTest) => RenderQueues.AlphaTest,
            nameof(RenderQueues.Transparent) => RenderQueues.Transparent,
            nameof(RenderQueues.Overlay) => RenderQueues.Overlay,
            string number => int.Parse(number, CultureInfo.InvariantCulture),
        };
        return Math.Clamp(queue + offset, 0, RenderQueues.Last);
    }
}
