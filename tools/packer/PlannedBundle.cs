using System.IO.Hashing;
using Cairnhold;
using Kiln.Assets;

namespace Keystone.Packer;

/// <summary>The assets that go into one bundle file.</summary>
internal sealed class PlannedBundle(string name, ManifestSettings manifest, BundleRule rule)
{
    /// <summary>The name that stays the same from version to version.</summary>
    public string Name => name;

    public ManifestSettings Manifest => manifest;

    public BundleRule Rule => rule;

    public List<PackedAsset> Assets { get; } = [];

    /// <summary>The bundles that this one's assets refer to directly.</summary>
    public HashSet<PlannedBundle> Uses { get; } = [];

    public bool IsShipped => rule.Mode == ResMode.Normal;

    public byte[] Bytes => field ??=
        Assets.Aggregate(new BundleWriter(), (writer, asset) => writer.Add(asset.Path, asset.Bytes, asset.Settings)).ToArray();

    /// <summary>The client takes a file of the right name and size as current, so the name changes whenever the content does.</summary>
    public string FileName => field ??= $"{name}_{XxHash3.HashToUInt64(Bytes):x16}_{Bytes.Length}";

    /// <summary>The client opens only the bundles that are listed, so the list includes those that are used indirectly.</summary>
    public IEnumerable<PlannedBundle> Dependencies()
    {
        var found = new HashSet<PlannedBundle> { this };
        var pending = new Queue<PlannedBundle>(Uses);
        while (pending.TryDequeue(out var next))
        {
            if (!found.Add(next))
                continue;

            yield return next;
            foreach (var used in next.Uses)
                pending.Enqueue(used);
        }
    }
}
