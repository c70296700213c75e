using Kiln;

namespace Keystone;

/// <summary>Packs spherical harmonics into the seven global vectors that the shaders read.</summary>
internal static class HarmonicsGlobals
{
    private const int Channels = 3;

    /// <summary>A new copy of the names of the seven globals, in the order that <see cref="Publish"/> fills them.</summary>
    public static string[] Names() =>
        ["_Kesh_SHAr", "_Kesh_SHAg", "_Kesh_SHAb", "_Kesh_SHBr", "_Kesh_SHBg", "_Kesh_SHBb", "_Kesh_SHC"];

    /// <param name="sh">The light.</param>
    /// <param name="folded">Whether the term 3z²-1 is split between the constant and z², rather than passed on raw.</param>
    /// <param name="names">The seven globals' names, as <see cref="Names"/> gives them.</param>
    public static (string Name, Vector4 Value)[] Publish(SphericalHarmonics sh, bool folded, string[] names)
    {
        if (names.Length != 7)
            throw new ArgumentException($"Spherical harmonics take 7 global names, not {names.Length}.", nameof(names));

        var vectors = new Vector4[names.Length];
        for (int c = 0; c < Channels; c++)
        {
            vectors[c] = new Vector4(sh[c, 3], sh[c, 1], sh[c, 2], folded ? sh[c, 0] - sh[c, 6] : sh[c, 0]);
            vectors[Channels + c] = new Vector4(sh[c, 4], sh[c, 5], folded ? 3 * sh[c, 6] : sh[c, 6], sh[c, 7]);
        }

        vectors[^1] = new Vector4(sh[0, 8], sh[1, 8], sh[2, 8], 1);
        var globals = names.Zip(vectors).ToArray();
        foreach (var (name, value) in globals)
            Shader.SetGlobalVector(name, value);

        return globals;
    }
}
