/*
 * Stores the global values and the set of enabled keywords, with a separate version number for
 * each. ShaderProgram.Find asks here last, after block, draw and material.
 */
using System.Runtime.InteropServices;

namespace Kiln.Rendering;

/// <summary>The values and keywords that every shader sees unless its material says otherwise.</summary>
internal sealed class ShaderGlobals
{
    private readonly Dictionary<int, PropertyValue> _values = [];
    /// <summary>
    /// The array last used for each id, kept even if a plain value replaces it in _values.
    /// </summary>
    private readonly Dictionary<int, float[]> _buffers = [];
    private readonly HashSet<int> _keywords = [];

    public static ShaderGlobals Current => RenderModule.Current.Globals;

    public int Version { get; private set; }
    public int KeywordVersion { get; private set; }
    public int MaximumLod { get; set; } = int.MaxValue;

    public PropertyValue this[int id]
    {
        get => _values.GetValueOrDefault(id);
        set
        {
            // Rises even when the same value is written again, unlike KeywordVersion.
            Version++;
            _values[id] = value;
        }
    }

    public bool TryGet(int id, out PropertyValue value) => _values.TryGetValue(id, out value);

    /// <summary>Stores matrices and arrays in place, as cameras set several each frame.</summary>
    public void SetArray<T>(int id, params ReadOnlySpan<T> values) where T : struct
    {
        var floats = MemoryMarshal.Cast<T, float>(values);
        if (!_buffers.TryGetValue(id, out float[]? buffer) || buffer.Length != floats.Length)
            _buffers[id] = buffer = new float[floats.Length];

        floats.CopyTo(buffer);
        // Goes through the indexer to raise Version, as the array reference alone would not show
        // that its contents changed.
        this[id] = new PropertyValue(default, buffer);
    }

    public bool HasKeyword(int keyword) => _keywords.Contains(keyword);

    public void SetKeyword(int keyword, bool enabled)
    {
        // Add and Remove return true only if the set changed, so repeated calls leave the version
        // alone.
        if (enabled ? _keywords.Add(keyword) : _keywords.Remove(keyword))
            KeywordVersion++;
    }
}
