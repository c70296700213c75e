/*
 * Turns JSON descriptions into materials and shader variant collections, with FindShader resolving
 * the shader for both. Load then enables the keywords and passes each property to SetProperty,
 * which picks the setter from the kind of JSON value. References go through the source, which logs
 * a warning for those it cannot find, while malformed descriptions throw.
 */
using System.Text.Json;

namespace Kiln.Assets;

/// <summary>Loads materials and variant collections, which both name shaders by path or by name.</summary>
internal static class MaterialLoader
{
    public static Material Load(AssetSource source)
    {
        var description = source.ReadJson<Description>();
        var material = new Material(FindShader(source, description.Shader))
        {
            Name = source.Name,
            RenderQueue = description.Queue,
            EnableInstancing = description.Instancing,
        };
        foreach (string keyword in description.Keywords ?? [])
            material.EnableKeyword(keyword);

        foreach (var (name, value) in description.Properties ?? [])
            SetProperty(source, material, name, value);

        return material;
    }

    public static ShaderVariantCollection LoadVariants(AssetSource source)
    {
        var collection = new ShaderVariantCollection();
        foreach (var variant in source.ReadJson<Variant[]>())
        {
            // A variant whose shader is not found is left out and the others are kept, but one
            // that names no shader at all fails the whole load.
            if (FindShader(source, variant.Shader) is { } shader)
                collection.Add(shader, variant.Keywords ?? []);
        }

        return collection;
    }

    private static Shader? FindShader(AssetSource source, string? reference)
    {
        if (reference == null)
            throw new InvalidDataException("it names no shader");

        // A path goes straight to the bundles. Anything else is tried as a shader name first, then
        // as a reference, which also covers the "builtin:" form.
        return reference.EndsWith(AssetKinds.ShaderExtension, StringComparison.Ordinal)
            ? source.Follow<Shader>(reference)
            : Shader.Find(reference) ?? source.Follow<Shader>(reference);
    }

    private static void SetProperty(AssetSource source, Material material, string name, JsonElement value)
    {
        switch (value.ValueKind)
        {
            case JsonValueKind.Number:
                material.SetFloat(name, value.GetSingle());
                break;
            case JsonValueKind.Array:
                float[] numbers = value.Deserialize<float[]>()!;
                // Five or more numbers become a float array, fewer a vector. Three are completed
                // with 1, so [1, 2, 3] gives (1, 2, 3, 1), while [1, 2] gives (1, 2, 0, 0).
                if (numbers.Length > 4)
                    material.SetFloatArray(name, numbers);
                else
                    material.SetVector(name, JsonVectors.From(numbers, absent: numbers.Length == 3 ? 1 : 0));
                break;
            // A string that does not start with '#' is a texture reference; if it is not found,
            // the property is set to null.
            case JsonValueKind.String when value.GetString() is not ['#', ..]:
                material.SetTexture(name, source.Follow<Texture2D>(value.GetString()!));
                break;
            // A string that starts with '#' but does not parse as a colour falls through to the
            // error below.
            case JsonValueKind.String when Color.TryParseHex(value.GetString(), out var color):
                material.SetColor(name, color);
                break;
            default:
                throw new InvalidDataException($"property '{name}' is not a number, a list of numbers, a colour or a texture");
        }
    }

    /// <summary>
    /// Members left out of the JSON take these defaults, and a key that matches no member is an
    /// error, so a misspelt one fails the load.
    /// </summary>
    private sealed record Description(
        string? Shader, Dictionary<string, JsonElement>? Properties, string[]? Keywords, int Queue = -1, bool Instancing = false);

    private sealed record Variant(string? Shader, string[]? Keywords);
}
