/*
 * Keeps one PropertySheet of values by numeric id, to be laid over a material's for a draw. The
 * overloads that take a name turn it into an id through ShaderIds.Of and call their id twin, so a
 * kept id saves the lookup. Reading an id that was never set does not fail: it gives zero, null
 * or, for a matrix, identity. ShaderProgram.Find looks here before it turns to the draw's texture,
 * the material and the globals.
 */
using Kiln.Rendering;

namespace Kiln;

/// <summary>Shader values that override a material's for one renderer or draw. They are copied when applied.</summary>
public sealed class MaterialPropertyBlock
{
    public bool IsEmpty => Values.Ids.Count == 0;

    internal PropertySheet Values { get; } = new();

    public void Clear() => Values.Clear();

    public void SetFloat(string name, float value) => SetFloat(ShaderIds.Of(name), value);
    public void SetFloat(int id, float value) => Values[id] = value;
    public float GetFloat(string name) => GetFloat(ShaderIds.Of(name));
    public float GetFloat(int id) => Values[id].Vector.x;

    public void SetInt(string name, int value) => SetInt(ShaderIds.Of(name), value);
    /// <summary>
    /// The int is stored as a float, so beyond 16777216 not every value survives: 16777217 reads
    /// back as 16777216.
    /// </summary>
    public void SetInt(int id, int value) => Values[id] = value;
    public int GetInt(string name) => GetInt(ShaderIds.Of(name));
    public int GetInt(int id) => (int)Values[id].Vector.x;

    public void SetVector(string name, Vector4 value) => SetVector(ShaderIds.Of(name), value);
    public void SetVector(int id, Vector4 value) => Values[id] = value;
    public Vector4 GetVector(string name) => GetVector(ShaderIds.Of(name));
    public Vector4 GetVector(int id) => Values[id].Vector;

    public void SetColor(string name, Color value) => SetColor(ShaderIds.Of(name), value);
    public void SetColor(int id, Color value) => Values[id] = (Vector4)value;
    public Color GetColor(string name) => GetColor(ShaderIds.Of(name));
    public Color GetColor(int id) => Values[id].Vector;

    public void SetTexture(string name, Texture? value) => SetTexture(ShaderIds.Of(name), value);
    /// <summary>
    /// A null still takes up the id, so it hides the material's texture and the shader's default
    /// one is bound.
    /// </summary>
    public void SetTexture(int id, Texture? value) => Values[id] = PropertyValue.Of(value);
    public Texture? GetTexture(string name) => GetTexture(ShaderIds.Of(name));
    public Texture? GetTexture(int id) => Values[id].Texture;

    public void SetMatrix(string name, Matrix4x4 value) => SetMatrix(ShaderIds.Of(name), value);
    public void SetMatrix(int id, Matrix4x4 value) => Values[id] = PropertyValue.Of([value]);
    public Matrix4x4 GetMatrix(string name) => GetMatrix(ShaderIds.Of(name));
    public Matrix4x4 GetMatrix(int id) => Values[id].Matrix;

    public void SetFloatArray(string name, float[] value) => SetFloatArray(ShaderIds.Of(name), value);
    public void SetFloatArray(int id, float[] value) => Values[id] = PropertyValue.Of<float>(value);
    public float[]? GetFloatArray(string name) => GetFloatArray(ShaderIds.Of(name));
    /// <summary>
    /// Hands out a copy, since sheets share the stored array and rely on it never changing.
    /// </summary>
    public float[]? GetFloatArray(int id) => Values[id].Floats?.ToArray();

    public void SetVectorArray(string name, Vector4[] value) => SetVectorArray(ShaderIds.Of(name), value);
    public void SetVectorArray(int id, Vector4[] value) => Values[id] = PropertyValue.Of<Vector4>(value);
}
