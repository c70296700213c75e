/*
 * Turns the words of a state directive into a RenderState in two steps. While a shader is parsed,
 * Read matches the directive and Set either writes a known value into the fixed state or notes
 * which material property will give it. When a material is drawn, For starts from the fixed state
 * and lays the noted properties over it.
 */
using System.Globalization;

namespace Kiln.Rendering;

/// <summary>A pass's render state, parts of which may be left to the material by writing "[_Property]".</summary>
internal sealed class PassState
{
    private RenderState _fixed = RenderState.Opaque;
    /// <summary>
    /// Holds at most one entry for each setter, as Set removes the old one first.
    /// </summary>
    private List<(Setter Set, int Property)> _fromMaterial = [];

    /// <summary>
    /// Takes the state by ref, so that one lambda can write to the fixed state during parsing and
    /// to the local one in For.
    /// </summary>
    private delegate void Setter(ref RenderState state, float value);

    /// <summary>
    /// The list is copied too, so a derived pass can replace an inherited entry without touching
    /// the pass it came from.
    /// </summary>
    public PassState Copy() => new() { _fixed = _fixed, _fromMaterial = [.. _fromMaterial] };

    public RenderState For(Material material)
    {
        var state = _fixed;
        foreach (var (set, property) in _fromMaterial)
            set(ref state, material.GetFloat(property));

        return state;
    }

    public void Read(string[] words)
    {
        switch (words)
        {
            case ["@blend", "off"]:
                // Goes through the next case, so that "off" also drops blend factors that were
                // left to the material.
                Read(["@blend", nameof(BlendMode.One), nameof(BlendMode.Zero)]);
                break;
            case ["@blend", string source, string destination]:
                Set<BlendMode>(source, (ref state, value) => state.SourceBlend = (BlendMode)value);
                Set<BlendMode>(destination, (ref state, value) => state.DestinationBlend = (BlendMode)value);
                break;
            case ["@zwrite", string word]:
                Set<Switch>(word, (ref state, value) => state.DepthWrite = value != 0);
                break;
            case ["@ztest", string word]:
                Set<CompareFunction>(word, (ref state, value) => state.DepthTest = (CompareFunction)value);
                break;
            case ["@cull", string word]:
                Set<CullMode>(word, (ref state, value) => state.Cull = (CullMode)value);
                break;
            case ["@colormask", string word]:
                Set<ColorWriteMask>(word, (ref state, value) => state.ColorMask = (ColorWriteMask)value);
                break;
            case ["@offset", string factor, string units]:
                // Only numbers are expected here; Switch merely fills the type parameter that Set
                // needs for names.
                Set<Switch>(factor, (ref state, value) => state.DepthOffsetFactor = value);
                Set<Switch>(units, (ref state, value) => state.DepthOffsetUnits = value);
                break;
            case ["@stencil", string reference, string compare, .. { Length: <= 3 } rest]:
                Set<Switch>(reference, (ref state, value) => state.Stencil.Reference = (byte)value);
                Set<CompareFunction>(compare, (ref state, value) => state.Stencil.Compare = (CompareFunction)value);
                Set<StencilOp>(rest.ElementAtOrDefault(0) ?? "Keep", (ref state, value) => state.Stencil.Pass = (StencilOp)value);
                Set<Switch>(rest.ElementAtOrDefault(1) ?? "255", (ref state, value) => state.Stencil.ReadMask = (byte)value);
                Set<Switch>(rest.ElementAtOrDefault(2) ?? "255", (ref state, value) => state.Stencil.WriteMask = (byte)value);
                break;
            default:
                throw new FormatException($"cannot read \"{string.Join(' ', words)}\"");
        }
    }

    private void Set<TNames>(string word, Setter set) where TNames : struct, Enum
    {
        // A later directive replaces an earlier one. Without this, an inherited "[_Property]"
        // would win over a fixed value, because For applies the entries last. The lambdas in Read
        // capture nothing, so the same one compares equal at each call.
        _fromMaterial.RemoveAll(entry => entry.Set == set);
        if (word is ['[', .. string property, ']'])
            _fromMaterial.Add((set, ShaderIds.Of(property)));
        else if (float.TryParse(word, CultureInfo.InvariantCulture, out float number))
            set(ref _fixed, number);
        else if (Enum.TryParse<TNames>(word, ignoreCase: true, out var name))
            set(ref _fixed, Convert.ToInt32(name, CultureInfo.InvariantCulture));
        else
            throw new FormatException($"\"{word}\" is none of {string.Join(", ", Enum.GetNames<TNames>())}");
    }

    private enum Switch
    {
        Off,
        On,
    }
}
