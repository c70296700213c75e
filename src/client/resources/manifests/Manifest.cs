using Kiln;

namespace Cairnhold;

/// <summary>One set of content: its version, its bundles, and which bundle holds which asset.</summary>
[FixedName]
public sealed partial class Manifest
{
    public Action<string>? onReadAsset;
    public List<AssetInfo> assets = [];
    public List<BundleInfo> bundles = [];
    public List<int[]> dep_bundles = [];
    public int version;
    public long unix_timestamp;
    public string? appVersion;
    public string name = "";

    /// <summary>The position among the registered manifests.</summary>
    public int id;

    /// <summary>The CRC-32 of the text that the manifest was read from, when that was checked; null otherwise.</summary>
    internal uint? CheckedCrc { get; set; }

    [FixedName]
    private readonly Dictionary<string, BundleInfo> nameWithBundles = new(500);
    [FixedName]
    private readonly Dictionary<string, int> pathWithAssets = new(2000);
    [FixedName]
    private List<string> allAssetPaths = [];

    public static string GetVersionFile(string name) => name + ".version";

    /// <summary>Takes the name, and loads the file of that name in the persistent data folder.</summary>
    public void LoadEx(string name1)
    {
        name = name1;
        Load($"{Application.PersistentDataPath}/{name1}");
    }

    public BundleInfo? GetBundle(string name) => nameWithBundles.GetValueOrDefault(name);

    public BundleInfo? GetBundle(int bundleId) => (uint)bundleId < bundles.Count ? bundles[bundleId] : null;

    public bool ContainsBundle(string name) => nameWithBundles.ContainsKey(name);

    public bool GetAsset(string? path, out AssetInfo asset)
    {
        asset = AssetInfo.NotFound;
        if (path == null || !pathWithAssets.TryGetValue(path, out var position))
            return false;

        if (position >= assets.Count)
        {
            Log.Error("GetAsset error!! out of range!!! {0}/{1}", position, assets.Count);
            return false;
        }

        asset = assets[position];
        return true;
    }

    /// <summary>The bundles that a bundle refers to; an id that the manifest lacks gives null.</summary>
    public BundleInfo?[] GetDependencies(BundleInfo? info) => info?.deps is { Length: > 0 } ids ? Array.ConvertAll(ids, GetBundle) : [];

    /// <summary>The name of the first bundle that begins so, or the empty text.</summary>
    public string GetBundleNameAppendHash(string nameWithoutHash) =>
        bundles.Find(bundle => bundle.name.StartsWith(nameWithoutHash, StringComparison.Ordinal))?.name ?? "";

    public void SetAllAssetPaths(IEnumerable<string> paths) => allAssetPaths = [.. paths];

    /// <summary>The low 32 bits of the total size.</summary>
    public int GetAllBundlsSize() => (int)bundles.Aggregate(0UL, (sum, bundle) => sum + bundle.size);
}
