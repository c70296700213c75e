/*
 * Stores a material's own property values, keywords and render queue on top of what its shader
 * declares. Reads go through TryGet, which prefers the own value and falls back to the shader's
 * default; writes touch just the own values. The overloads that take a name turn it into an id and
 * call the id overload. GetVariant combines the material's keywords with the global ones into a
 * bit mask and caches it, so whatever changes the shader or the keywords must reset
 * _variantVersion.
 */
using Kiln.Rendering;

namespace Kiln;

/// <summary>A shader with values for its properties, and keywords that choose its variant.</summary>
public sealed class Material : EngineObject
{
    /// <summary>
    /// Keyword ids. One that the shader does not declare may be here too; GetVariant ignores it,
    /// but it counts again if a later shader declares it.
    /// </summary>
    private readonly HashSet<int> _keywords = [];
    private int _renderQueue = -1;
    private ulong _variant;
    /// <summary>
    /// The global keyword version for which _variant was worked out; -1 marks it as stale.
    /// </summary>
    private int _variantVersion = -1;

    public Material(Shader? shader)
    {
        Shader = shader;
        Name = shader?.Name ?? "";
    }

    public Material(Material source) : this(source.Shader)
    {
        // The chained constructor has set the shader's name, which is replaced here. It has also
        // set the shader, which CopyPropertiesFrom leaves alone.
        Name = source.Name;
        CopyPropertiesFrom(source);
    }

    /// <summary>Without one the material draws in magenta.</summary>
    public Shader? Shader
    {
        get;
        // The bits of a variant follow the shader's own keyword list, so the cached one means
        // nothing to another shader. Values and keywords carry over.
        set => (field, _variantVersion) = (value, -1);
    }

    /// <summary>The shader's queue unless set; -1 goes back to it.</summary>
    public int RenderQueue
    {
        // Any negative value counts as unset, not just -1. Without a shader the queue is Geometry.
        get => _renderQueue >= 0 ? _renderQueue : Shader?.RenderQueue ?? RenderQueues.Geometry;
        set => _renderQueue = Math.Min(value, RenderQueues.Last);
    }

    /// <summary>Whether <see cref="Graphics.DrawMeshInstanced"/> takes one draw, rather than one for each matrix.</summary>
    public bool EnableInstancing { get; set; }

    public int PassCount => Shader?.PassCount ?? 0;

    public Color Color
    {
        get => GetColor(ShaderIds.Color);
        set => SetColor(ShaderIds.Color, value);
    }

    public Texture? MainTexture
    {
        get => GetTexture(ShaderIds.MainTex);
        set => SetTexture(ShaderIds.MainTex, value);
    }

    public Vector2 MainTextureOffset
    {
        get => GetTextureOffset("_MainTex");
        set => SetTextureOffset("_MainTex", value);
    }

    public Vector2 MainTextureScale
    {
        get => GetTextureScale("_MainTex");
        set => SetTextureScale("_MainTex", value);
    }

    public string[] Keywords => [.. _keywords.Select(ShaderIds.NameOf)];

    /// <summary>
    /// Own values alone, without the shader's defaults.
    /// </summary>
    internal PropertySheet Values { get; } = new();

    public bool HasProperty(string name) => HasProperty(ShaderIds.Of(name));
    /// <summary>
    /// True for a default that the shader declares as well as for a value set here, even one that
    /// the shader does not know.
    /// </summary>
    public bool HasProperty(int id) => TryGet(id, out _);

    public void SetFloat(string name, float value) => SetFloat(ShaderIds.Of(name), value);
    public void SetFloat(int id, float value) => Values[id] = value;
    public float GetFloat(string name) => GetFloat(ShaderIds.Of(name));
    /// <summary>
    /// An id with no value and no default gives 0; HasProperty tells that apart from a stored 0.
    /// </summary>
    public float GetFloat(int id) => Get(id).Vector.x;

    public void SetInt(string name, int value) => SetInt(ShaderIds.Of(name), value);
    public void SetInt(int id, int value) => Values[id] = value;
    public int GetInt(string name) => GetInt(ShaderIds.Of(name));
    /// <summary>
    /// Read back from a float component: a fraction is cut off, so 2.7 gives 2, and whole numbers
    /// above 16,777,216 may be rounded.
    /// </summary>
    public int GetInt(int id) => (int)Get(id).Vector.x;

    public void SetVector(string name, Vector4 value) => SetVector(ShaderIds.Of(name), value);
    public void SetVector(int id, Vector4 value) => Values[id] = value;
    public Vector4 GetVector(string name) => GetVector(ShaderIds.Of(name));
    public Vector4 GetVector(int id) => Get(id).Vector;

    public void SetColor(string name, Color value) => SetColor(ShaderIds.Of(name), value);
    public void SetColor(int id, Color value) => Values[id] = (Vector4)value;
    public Color GetColor(string name) => GetColor(ShaderIds.Of(name));
    public Color GetColor(int id) => Get(id).Vector;

    public void SetTexture(string name, Texture? value) => SetTexture(ShaderIds.Of(name), value);
    public void SetTexture(int id, Texture? value) => Values[id] = PropertyValue.Of(value);
    public Texture? GetTexture(string name) => GetTexture(ShaderIds.Of(name));
    public Texture? GetTexture(int id) => Get(id).Texture;

    public void SetMatrix(string name, Matrix4x4 value) => SetMatrix(ShaderIds.Of(name), value);
    public void SetMatrix(int id, Matrix4x4 value) => Values[id] = PropertyValue.Of([value]);
    public Matrix4x4 GetMatrix(string name) => GetMatrix(ShaderIds.Of(name));
    public Matrix4x4 GetMatrix(int id) => Get(id).Matrix;

    public void SetFloatArray(string name, float[] value) => SetFloatArray(ShaderIds.Of(name), value);
    public void SetFloatArray(int id, float[] value) => Values[id] = PropertyValue.Of<float>(value);
    public float[]? GetFloatArray(string name) => GetFloatArray(ShaderIds.Of(name));
    /// <summary>
    /// Gives a copy, or null when there is no such array. Changes to it reach the material only
    /// through SetFloatArray.
    /// </summary>
    public float[]? GetFloatArray(int id) => Get(id).Floats?.ToArray();

    public void SetVectorArray(string name, Vector4[] value) => SetVectorArray(ShaderIds.Of(name), value);
    public void SetVectorArray(int id, Vector4[] value) => Values[id] = PropertyValue.Of<Vector4>(value);

    /// <summary>
    /// Scale is x and y of the texture's "_ST" vector, and offset is z and w. The conversion to
    /// Vector2 drops the latter two.
    /// </summary>
    public Vector2 GetTextureScale(string name) => GetTiling(name);

    public Vector2 GetTextureOffset(string name) => new(GetTiling(name).z, GetTiling(name).w);

    /// <summary>
    /// Reads the whole vector first so that the offset survives. On a texture without tiling, a
    /// scale of (2, 3) stores (2, 3, 0, 0), and a later offset of (0.5, 0) makes it (2, 3, 0.5, 0).
    /// </summary>
    public void SetTextureScale(string name, Vector2 scale) => SetVector(name + "_ST", GetTiling(name) with { x = scale.x, y = scale.y });

    public void SetTextureOffset(string name, Vector2 by) => SetVector(name + "_ST", GetTiling(name) with { z = by.x, w = by.y });

    /// <summary>The textures that the shader declares, then any others that were set.</summary>
    public string[] GetTexturePropertyNames() =>
        [.. (Shader?.Source.Defaults.Ids ?? []).Union(Values.Ids).Where(id => Get(id).IsTexture).Select(ShaderIds.NameOf)];

    public void EnableKeyword(string keyword) => SetKeyword(keyword, true);

    public void DisableKeyword(string keyword) => SetKeyword(keyword, false);

    public bool IsKeywordEnabled(string keyword) => _keywords.Contains(ShaderIds.Of(keyword));

    public void SetKeyword(string keyword, bool enabled)
    {
        // Add and Remove report whether the set changed, so setting a keyword to the state it
        // already has keeps the cached variant.
        if (enabled ? _keywords.Add(ShaderIds.Of(keyword)) : _keywords.Remove(ShaderIds.Of(keyword)))
            _variantVersion = -1;
    }

    /// <summary>The index of the named pass, or -1.</summary>
    public int FindPass(string name) => Shader?.Source.Passes.FindIndex(pass => pass.Name == name) ?? -1;

    /// <summary>Takes over everything but the shader and the name.</summary>
    public void CopyPropertiesFrom(Material source)
    {
        Values.CopyFrom(source.Values);
        // Together these two steps make the set equal to the source's: {A, B} with a source of {B,
        // C} becomes {B}, then {B, C}. Unlike clearing first, this also holds when the source is
        // this material.
        _keywords.IntersectWith(source._keywords);
        _keywords.UnionWith(source._keywords);
        (_renderQueue, EnableInstancing, _variantVersion) = (source._renderQueue, source.EnableInstancing, -1);
    }

    /// <summary>The material's own value, or else the default that its shader declares.</summary>
    internal bool TryGet(int id, out PropertyValue value) =>
        Values.TryGet(id, out value) || (Shader != null && Shader.Source.Defaults.TryGet(id, out value));

    /// <summary>One bit for each keyword of the shader that is on, here or globally.</summary>
    internal ulong GetVariant(ShaderGlobals globals)
    {
        // A change to the global keywords shows up as a new version, so the mask is worked out
        // again just when something has changed.
        if (_variantVersion == globals.KeywordVersion)
            return _variant;

        (_variant, _variantVersion) = (0, globals.KeywordVersion);
        // Needs a shader; the caller has to deal with a material that has none.
        var declared = Shader!.Source.Keywords;
        for (int i = 0; i < declared.Count; i++)
        {
            // Bit i stands for the i-th declared keyword: with the second and third of three on,
            // the result is 2 + 4 = 6. A ulong has room for 64 keywords, and beyond that the shift
            // wraps round to the low bits.
            if (_keywords.Contains(declared[i]) || globals.HasKeyword(declared[i]))
                _variant |= 1UL << i;
        }

        return _variant;
    }

    /// <summary>
    /// The clone refers to the same shader but has a keyword set of its own.
    /// </summary>
    protected override EngineObject CloneAsset() => new Material(this);

    /// <summary>
    /// An unknown id gives an empty value instead of an exception, and the typed getters build on
    /// that.
    /// </summary>
    private PropertyValue Get(int id) => TryGet(id, out var value) ? value : default;

    /// <summary>A texture's scale and offset, by the id of its "_ST" property.</summary>
    internal Vector4 GetTiling(int tilingId) => TryGet(tilingId, out var value) ? value.Vector : new Vector4(1, 1, 0, 0);

    /// <summary>
    /// Joins the name and looks up the id on each call; with the id at hand, the overload above
    /// avoids both.
    /// </summary>
    private Vector4 GetTiling(string name) => GetTiling(ShaderIds.Of(name + "_ST"));
}
