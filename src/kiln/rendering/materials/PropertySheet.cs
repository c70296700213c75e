using System.Runtime.InteropServices;

namespace Kiln.Rendering;

/// <summary>
/// A number or vector, or else a texture or an array of floats. Arrays are never changed once stored, so sheets share them.
/// </summary>
internal readonly record struct PropertyValue(Vector4 Vector, object? Reference = null, bool IsTexture = false)
{
    public Texture? Texture => Reference as Texture;
    public float[]? Floats => Reference as float[];
    public Matrix4x4 Matrix => Floats is { Length: >= 16 } floats ? MemoryMarshal.Cast<float, Matrix4x4>(floats)[0] : Matrix4x4.Identity;

    public static implicit operator PropertyValue(float value) => new(new Vector4(value, 0, 0, 0));

    public static implicit operator PropertyValue(Vector4 value) => new(value);

    public static PropertyValue Of(Texture? texture) => new(default, texture, true);

    public static PropertyValue Of<T>(ReadOnlySpan<T> values) where T : struct =>
        new(default, MemoryMarshal.Cast<T, float>(values).ToArray());
}

/// <summary>The handful of shader values that a material or a property block holds.</summary>
internal sealed class PropertySheet
{
    private readonly List<int> _ids = [];
    private readonly List<PropertyValue> _values = [];

    /// <summary>Changes with every write.</summary>
    public int Version { get; private set; }

    public IReadOnlyList<int> Ids => _ids;

    public PropertyValue this[int id]
    {
        get => TryGet(id, out var value) ? value : default;
        set
        {
            Version++;
            int index = _ids.IndexOf(id);
            if (index >= 0)
            {
                _values[index] = value;
                return;
            }

            _ids.Add(id);
            _values.Add(value);
        }
    }

    public bool Contains(int id) => _ids.Contains(id);

    public bool TryGet(int id, out PropertyValue value)
    {
        int index = _ids.IndexOf(id);
        value = index >= 0 ? _values[index] : default;
        return index >= 0;
    }

    public void Clear()
    {
        Version++;
        _ids.Clear();
        _values.Clear();
    }

    public void CopyFrom(PropertySheet other)
    {
        if (other == this)
            return;

        Clear();
        _ids.AddRange(other._ids);
        _values.AddRange(other._values);
    }
}
