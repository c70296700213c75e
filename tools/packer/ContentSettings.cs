using System.Text.Json;
using System.Text.Json.Serialization;
using Cairnhold;
using Kiln;

namespace Keystone.Packer;

/// <summary>A source folder's "content.json": its manifests, and how its assets are grouped into bundles.</summary>
internal sealed record ContentSettings
{
    public const string FileName = "content.json";

    private static readonly JsonSerializerOptions Json = new(LenientJson.Settings)
    {
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
        Converters = { new JsonStringEnumConverter(allowIntegerValues: false) },
    };

    /// <summary>The first also takes every asset that no rule claims.</summary>
    public ManifestSettings[] Manifests { get; init; } = [new("gameres")];

    public string? BkgroundManifest { get; init; }

    public string? PackageResManifest { get; init; }

    /// <summary>The asset folder into which the game protocol's own schemas are compiled, if any.</summary>
    public string? ProtocolSchemas { get; init; }

    public static ContentSettings Read(string sourceFolder)
    {
        var path = Path.Join(sourceFolder, FileName);
        try
        {
            var settings = (File.Exists(path) ? LenientJson.Deserialize<ContentSettings>(File.ReadAllText(path), Json) : null) ?? new();
            return settings.FindProblem() is { } problem ? throw new PackException(FileName, problem) : settings;
        }
        catch (JsonException error)
        {
            throw new PackException(FileName, error.Message);
        }
    }

    private static bool IsPlainName(string name) =>
        name.Length > 0 && name.All(c => char.IsAsciiLetterLower(c) || char.IsAsciiDigit(c) || c is '_' or '-');

    private string? FindProblem()
    {
        if (Manifests.Length == 0 || Manifests.DistinctBy(manifest => manifest.Name).Count() < Manifests.Length)
            return "there must be at least one manifest, and no two of one name";

        var names = Manifests.SelectMany(manifest => manifest.Bundles.Select(rule => rule.Name).Append(manifest.Name)).OfType<string>();
        return names.FirstOrDefault(name => !IsPlainName(name)) is { } bad
            ? $"the name '{bad}' may hold only lower-case letters, digits, '_' and '-'"
            : null;
    }
}

internal sealed record ManifestSettings(string Name, int Version = 1)
{
    /// <summary>Seconds since 1970, for the scripts to read. It is a setting so that the same input gives the same bytes.</summary>
    public int Timestamp { get; init; }

    public BundleRule[] Bundles { get; init; } = [];
}

/// <summary>Claims an asset, or all below a folder. With a name they make one bundle; without, one for each folder.</summary>
internal sealed record BundleRule(string Path, string? Name = null, ResMode Mode = ResMode.Normal, bool WhiteList = false)
{
    public bool Claims(string assetPath) => assetPath == Path || assetPath.StartsWith(Path.TrimEnd('/') + '/', StringComparison.Ordinal);
}
