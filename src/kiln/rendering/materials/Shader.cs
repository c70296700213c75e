/*
 * Wraps a parsed ShaderSource as an engine object and lists it in the current RenderModule, where
 * Find looks first. Create parses the text and always hands back a shader, faulty or not; its
 * passes compile their programs later, when GetProgram is asked for a variant. The static members
 * are a front for ShaderGlobals.Current: those that take a name look up its id and pass it on.
 * ReleaseResources undoes both the listing and the compiled programs.
 */
using Kiln.Assets;
using Kiln.Rendering;

namespace Kiln;

/// <summary>A GLSL shader with its passes, and the global values and keywords that all shaders share.</summary>
public sealed class Shader : EngineObject
{
    /// <summary>
    /// Lists the shader as its last act, after the name is set, since Find compares names and takes
    /// the latest match.
    /// </summary>
    private Shader(ShaderSource source)
    {
        (Source, Name) = (source, source.Name);
        RenderModule.Current.Shaders.Add(this);
    }

    /// <summary>Stored for tools; no shader here has simpler fallbacks to choose from.</summary>
    public static int GlobalMaximumLod
    {
        get => Globals.MaximumLod;
        set => Globals.MaximumLod = value;
    }

    public int RenderQueue => Source.Queue;
    public int PassCount => Source.Passes.Count;

    /// <summary>False once the shader has failed to compile.</summary>
    public bool IsSupported { get; internal set; } = true;

    internal ShaderSource Source { get; }

    /// <summary>
    /// Looked up at each use, so calls reach the globals of whichever RenderModule is current then.
    /// </summary>
    private static ShaderGlobals Globals => ShaderGlobals.Current;

    /// <summary>Finds a shader by name: the last loaded, a built-in one, or one in an open bundle.</summary>
    public static Shader? Find(string name) =>
        RenderModule.Current.Shaders.FindLast(shader => shader.Name == name)
        ?? BuiltInShaders.Load(name)
        ?? AssetModule.Current.FindShader(name);

    /// <summary>Reads a shader file. A faulty one is logged, and draws in magenta.</summary>
    public static Shader Create(string text, string path = "")
    {
        // Format and overflow errors come back in source.Error instead of being thrown, and the
        // source has at least one pass even then.
        var source = ShaderParser.Parse(text, path);
        if (source.Error != null)
            EngineLog.Error($"Shader '{source.Name}': {source.Error}");

        // The flag can also fall later, when ShaderPass.Compile fails for a variant.
        return new Shader(source) { IsSupported = source.Error == null };
    }

    /// <summary>
    /// The number holds for the life of the process, so callers can keep it and skip the locked
    /// lookup.
    /// </summary>
    public static int PropertyToId(string name) => ShaderIds.Of(name);

    public static void EnableKeyword(string keyword) => SetKeyword(keyword, true);

    public static void DisableKeyword(string keyword) => SetKeyword(keyword, false);

    public static void SetKeyword(string keyword, bool enabled) => Globals.SetKeyword(ShaderIds.Of(keyword), enabled);

    public static bool IsKeywordEnabled(string keyword) => Globals.HasKeyword(ShaderIds.Of(keyword));

    public static void SetGlobalFloat(string name, float value) => SetGlobalFloat(ShaderIds.Of(name), value);
    /// <summary>
    /// An id has one value of one kind: setting a float where a texture was makes GetGlobalTexture
    /// return null.
    /// </summary>
    public static void SetGlobalFloat(int id, float value) => Globals[id] = value;
    public static float GetGlobalFloat(string name) => GetGlobalFloat(ShaderIds.Of(name));
    public static float GetGlobalFloat(int id) => Globals[id].Vector.x;

    public static void SetGlobalInt(string name, int value) => SetGlobalInt(ShaderIds.Of(name), value);
    public static void SetGlobalInt(int id, int value) => Globals[id] = value;
    public static int GetGlobalInt(string name) => GetGlobalInt(ShaderIds.Of(name));
    /// <summary>
    /// The cast drops the fraction, so 2.7 set as a float reads as 2 here.
    /// </summary>
    public static int GetGlobalInt(int id) => (int)Globals[id].Vector.x;

    public static void SetGlobalVector(string name, Vector4 value) => SetGlobalVector(ShaderIds.Of(name), value);
    public static void SetGlobalVector(int id, Vector4 value) => Globals[id] = value;
    public static Vector4 GetGlobalVector(string name) => GetGlobalVector(ShaderIds.Of(name));
    public static Vector4 GetGlobalVector(int id) => Globals[id].Vector;

    public static void SetGlobalColor(string name, Color value) => SetGlobalColor(ShaderIds.Of(name), value);
    /// <summary>
    /// The cast is needed because C# chains no two user-defined conversions, and Color would need
    /// one to Vector4 and another to PropertyValue.
    /// </summary>
    public static void SetGlobalColor(int id, Color value) => Globals[id] = (Vector4)value;
    public static Color GetGlobalColor(string name) => GetGlobalColor(ShaderIds.Of(name));
    public static Color GetGlobalColor(int id) => Globals[id].Vector;

    public static void SetGlobalTexture(string name, Texture? value) => SetGlobalTexture(ShaderIds.Of(name), value);
    public static void SetGlobalTexture(int id, Texture? value) => Globals[id] = PropertyValue.Of(value);
    public static Texture? GetGlobalTexture(string name) => GetGlobalTexture(ShaderIds.Of(name));
    public static Texture? GetGlobalTexture(int id) => Globals[id].Texture;

    public static void SetGlobalMatrix(string name, Matrix4x4 value) => SetGlobalMatrix(ShaderIds.Of(name), value);
    /// <summary>
    /// Uses SetArray, so setting the same matrix again each frame writes into its 16 floats and
    /// allocates nothing.
    /// </summary>
    public static void SetGlobalMatrix(int id, Matrix4x4 value) => Globals.SetArray(id, value);
    public static Matrix4x4 GetGlobalMatrix(string name) => GetGlobalMatrix(ShaderIds.Of(name));
    /// <summary>
    /// Gives identity when the id holds fewer than 16 floats or none.
    /// </summary>
    public static Matrix4x4 GetGlobalMatrix(int id) => Globals[id].Matrix;

    public static void SetGlobalFloatArray(string name, float[] value) => SetGlobalFloatArray(ShaderIds.Of(name), value);
    public static void SetGlobalFloatArray(int id, float[] value) => Globals.SetArray<float>(id, value);
    public static float[]? GetGlobalFloatArray(string name) => GetGlobalFloatArray(ShaderIds.Of(name));
    /// <summary>
    /// The copy matters here, since the next SetArray of the same length overwrites the stored
    /// buffer in place.
    /// </summary>
    public static float[]? GetGlobalFloatArray(int id) => Globals[id].Floats?.ToArray();

    public static void SetGlobalVectorArray(string name, Vector4[] value) => SetGlobalVectorArray(ShaderIds.Of(name), value);
    /// <summary>
    /// Stored flat, four floats to a vector: three vectors read back through GetGlobalFloatArray as
    /// 12 floats.
    /// </summary>
    public static void SetGlobalVectorArray(int id, Vector4[] value) => Globals.SetArray<Vector4>(id, value);

    protected override void ReleaseResources()
    {
        // Unlisted first, so that Find no longer returns a shader whose programs are gone.
        // Programs not released here would stay on the device as the strays that ProgramCensus
        // counts.
        RenderModule.Current.Shaders.Remove(this);
        foreach (var pass in Source.Passes)
            pass.ReleasePrograms();
    }
}
