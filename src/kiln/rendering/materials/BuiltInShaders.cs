/*
 * Finds the shaders embedded in this assembly by the name each one declares, and reads their text.
 * The table from name to resource path is built once, when the class is first initialised; Load
 * then turns a path into a Shader, while DefaultMaterial checks the name and leaves the material
 * to BuiltInAssets.
 */
namespace Kiln.Rendering;

/// <summary>The shaders and includes that are embedded in the engine. Any ".shader" file of this project is one.</summary>
public static class BuiltInShaders
{
    public const string Lit = "Kiln/Lit";
    public const string Unlit = "Kiln/Unlit";
    public const string UnlitTransparent = "Kiln/Unlit Transparent";
    public const string Sprite = "Sprites/Default";
    public const string Particles = "Kiln/Particles";
    public const string AdditiveParticles = "Kiln/Particles Additive";
    public const string Line = "Kiln/Line";
    public const string Skybox = "Kiln/Skybox";

    internal const string Folder = "kiln/";
    internal const string Error = "Hidden/Error";
    internal const string Copy = "Hidden/Copy";
    internal const string Silhouette = "Hidden/Silhouette";
    internal const string Outline = "Hidden/Outline";
    internal const string Bloom = "Hidden/Bloom";
    internal const string Post = "Hidden/Post";
    internal const string Antialiasing = "Hidden/Antialiasing";

    /// <summary>
    /// Reads every embedded shader once for its name; one without a name is listed under its path.
    /// Two shaders with the same name make ToDictionary throw, and the class then fails to
    /// initialise. ReadFile must not return null here, so each path has to start with Folder.
    /// </summary>
    private static readonly Dictionary<string, string> PathsByName = typeof(BuiltInShaders).Assembly.GetManifestResourceNames()
        .Where(path => path.EndsWith(".shader", StringComparison.Ordinal))
        .ToDictionary(path => ShaderParser.NameIn(ReadFile(path)!) ?? path);

    /// <summary>The material that everything shares which uses a built-in shader as it comes; null for an unknown name.</summary>
    public static Material? DefaultMaterial(string shaderName) =>
        PathsByName.ContainsKey(shaderName) ? BuiltInAssets.Current.Material(shaderName) : null;

    internal static IEnumerable<string> Names => PathsByName.Keys;

    /// <summary>
    /// Reads the source again on each call and keeps no shader here.
    /// </summary>
    internal static Shader? Load(string name) =>
        PathsByName.TryGetValue(name, out string? path) ? Shader.Create(ReadFile(path)!, path) : null;

    internal static string? ReadFile(string path)
    {
        // Paths are case-sensitive. One outside Folder gives null, just as a missing resource
        // does.
        using var stream = path.StartsWith(Folder, StringComparison.Ordinal)
            ? typeof(BuiltInShaders).Assembly.GetManifestResourceStream(path) : null;
        return stream == null ? null : new StreamReader(stream).ReadToEnd();
    }
}
