using System.Globalization;
using System.IO.Hashing;
using System.Text;
using Cairnhold;

namespace Keystone.Packer;

/// <summary>
/// Writes the text that <see cref="Manifest"/> reads. Ids are positions, and each section precedes those that refer to it.
/// </summary>
internal static class ManifestWriter
{
    public static byte[] Write(int version, int timestamp, List<PlannedBundle> bundles)
    {
        var bundleIds = bundles.Index().ToDictionary(entry => entry.Item, entry => entry.Index);
        var directories = new OrderedDictionary<string, int>();
        var dependencyLists = new OrderedDictionary<string, int>();
        var bundleLines = new List<string>();
        var assetLines = new List<string>();
        foreach (var (id, bundle) in bundles.Index())
        {
            var assetIds = Enumerable.Range(assetLines.Count, bundle.Assets.Count).ToArray().IntArrayToString();
            var usedIds = bundle.Dependencies().Select(used => bundleIds[used]).Order().ToArray();
            var dependencies = IdOf(usedIds.IntArrayToString(), dependencyLists);
            var (crc, mode) = (Crc32.HashToUInt32(bundle.Bytes), (int)bundle.Rule.Mode);
            bundleLines.Add($"{id},{bundle.FileName},{crc},{bundle.Bytes.Length},{assetIds},{dependencies},{mode}");
            foreach (var asset in bundle.Assets)
                assetLines.Add($"{assetLines.Count},{Locate(asset.Path, directories)},{id}");
        }

        var text = new StringBuilder($"{Manifest.key_version}\n{version},{timestamp}\n");
        AppendSection(text, Manifest.key_directories, [.. directories.Select(entry => $"{entry.Value}={entry.Key}")]);
        AppendSection(text, Manifest.key_dependencies, [.. dependencyLists.Select(entry => $"{entry.Value}={entry.Key}")]);
        AppendSection(text, Manifest.key_bundles, bundleLines);
        AppendSection(text, Manifest.key_assets, assetLines);
        return Encoding.UTF8.GetBytes(text.ToString());
    }

    /// <summary>The version file: the version, the manifest's size, which the client does not read, and its checksum.</summary>
    public static byte[] WriteVersion(int version, byte[] manifest) =>
        Encoding.UTF8.GetBytes($"{version},{manifest.Length},{Crc32.HashToUInt32(manifest)}");

    // A directory cannot be "Assets" itself, so an asset at the top is written whole, behind an index that names no directory.
    private static string Locate(string path, OrderedDictionary<string, int> directories) =>
        path.LastIndexOf('/') is var slash && slash >= Manifest.AssetRoot.Length
            ? $"{IdOf(path[..slash], directories)}{path[slash..]}"
            : $"-1/{path}";

    private static int IdOf(string text, OrderedDictionary<string, int> ids) =>
        ids.TryGetValue(text, out var id) ? id : ids[text] = ids.Count;

    private static void AppendSection(StringBuilder text, string header, List<string> lines)
    {
        text.Append(CultureInfo.InvariantCulture, $"{header}\n{Manifest.key_count}{lines.Count}\n");
        lines.ForEach(line => text.Append(line).Append('\n'));
    }
}
