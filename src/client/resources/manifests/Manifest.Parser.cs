using Kiln;

namespace Cairnhold;

// Reading a manifest's text: its bundles, its assets and their paths, checked line by line.
public sealed partial class Manifest
{
    [FixedName]
    internal const string key_version = "[Version]";
    [FixedName]
    internal const string key_app_version = "[AppVersion]";
    [FixedName]
    internal const string key_groups = "[Groups]";
    [FixedName]
    internal const string key_paths = "[Paths]";
    [FixedName]
    internal const string key_directories = "[Directories]";
    [FixedName]
    internal const string key_bundles = "[Bundles]";
    [FixedName]
    internal const string key_assets = "[Assets]";
    [FixedName]
    internal const string key_dependencies = "[Dependencies]";
    [FixedName]
    internal const string key_count = "#Count=";
    internal const string AssetRoot = "Assets/";

    /// <summary>The most bytes of text that a manifest may have.</summary>
    internal const long MaxBytes = 64L << 20;

    /// <summary>The most entries, of all sections together, that a manifest may have.</summary>
    internal const int MaxEntries = 1_000_000;

    /// <summary>
    /// The most ids that the bundles' asset lists and the dependency lists may hold together. A range such as 0-32767 is a few bytes
    /// of text and 128 KiB of memory, so the entries alone do not bound what a manifest takes.
    /// </summary>
    internal const long MaxListedIds = 4_000_000;

    /// <summary>
    /// The most characters that the directories and the asset paths may have together. An asset's path is its directory and its
    /// name, so a long directory would otherwise be copied once for every short line that names it.
    /// </summary>
    internal const long MaxPathChars = 2 * MaxBytes;

    internal const int LineBufferLength = 32768;

    [FixedName]
    private static readonly HashSet<string> all_keys =
        [key_version, key_app_version, key_groups, key_paths, key_directories, key_bundles, key_assets, key_dependencies];

    [FixedName]
    private List<string> directories = [];

    // What the current reading has kept, against the bounds above, and what it has told once.
    private long _listedIds;
    private long _pathChars;
    private bool _toldCapacityError;
    private bool _toldVersion;

    private int Entries => bundles.Count + assets.Count + directories.Count + dep_bundles.Count;

    /// <summary>
    /// Replaces the content by that of a file. A missing file leaves it empty, a bad line costs only that line, and a file past the
    /// bounds of a manifest leaves it empty with an error logged.
    /// </summary>
    public void Load(string path)
    {
        using var reading = BeginLoad(path);
        reading?.Step(Timeout.InfiniteTimeSpan);
    }

    /// <summary>Empties the manifest, and starts reading a file into it in steps; null when the file is missing.</summary>
    internal ManifestReading? BeginLoad(string path)
    {
        Empty();
        if (!File.Exists(path))
            return null;

        Log.Info("[VER]ParseManifest {0}", path);
        return new ManifestReading(this, path);
    }

    /// <summary>Gives the memory of a manifest that was refused back, and leaves it empty.</summary>
    internal void Drop()
    {
        (assets, bundles, dep_bundles, allAssetPaths, directories) = ([], [], [], [], []);
        nameWithBundles.Clear();
        nameWithBundles.TrimExcess();
        pathWithAssets.Clear();
        pathWithAssets.TrimExcess();
    }

    internal void EndLoad() => directories = [];

    /// <summary>
    /// Reads one line. False for a bad data line; <paramref name="overflow"/> tells which bound of a manifest the line passed, and is
    /// null while the manifest is within them.
    /// </summary>
    internal bool ReadLine(ReadOnlySpan<char> line, ref string section, long fileLength, out string? overflow)
    {
        overflow = null;
        if (line.StartsWith(key_count) && !Reserve(section, line[key_count.Length..].ToInt(), fileLength))
            return false;

        if (line is [] or ['#', ..] or ['/', '/', ..])
            return true;

        if (line.Trim() is ['[', ..] header && all_keys.GetAlternateLookup<ReadOnlySpan<char>>().TryGetValue(header, out var key))
        {
            section = key;
            return true;
        }

        bool read;
        try
        {
            read = ReadData(line, section);
        }
        catch (Exception failure) when (failure is FormatException or ArgumentException or IndexOutOfRangeException or OverflowException)
        {
            read = false;
        }

        overflow = Entries > MaxEntries ? $"it has more than {MaxEntries} entries"
            : _listedIds > MaxListedIds ? $"its lists hold more than {MaxListedIds} ids"
            : _pathChars > MaxPathChars ? $"its directories and asset paths have more than {MaxPathChars} characters"
            : null;
        return read;
    }

    private void Empty()
    {
        CheckedCrc = null;
        (_listedIds, _pathChars, _toldCapacityError, _toldVersion) = (0, 0, false, false);
        pathWithAssets.Clear();
        nameWithBundles.Clear();
        allAssetPaths.Clear();
        assets.Clear();
        bundles.Clear();
        dep_bundles.Clear();
    }

    /// <summary>False when the count cannot be a capacity. Only the first such line of a reading is told on its own.</summary>
    private bool Reserve(string section, int count, long fileLength)
    {
        // The count comes from outside, and an entry takes at least two bytes.
        var capacity = (int)Math.Min(Math.Min(count, fileLength / 2), MaxEntries);
        try
        {
            switch (section)
            {
                case key_bundles:
                    bundles.EnsureCapacity(capacity);
                    nameWithBundles.EnsureCapacity(capacity);
                    break;
                case key_assets:
                    assets.EnsureCapacity(capacity);
                    allAssetPaths.EnsureCapacity(capacity);
                    pathWithAssets.EnsureCapacity(capacity);
                    break;
                case key_directories:
                    directories.EnsureCapacity(capacity);
                    break;
                case key_dependencies:
                    dep_bundles.EnsureCapacity(capacity);
                    break;
            }
        }
        catch (ArgumentOutOfRangeException)
        {
            if (!_toldCapacityError)
                Log.Error("{0} - Set {1} Capacity Error - {2}", name, section, count);

            _toldCapacityError = true;
            return false;
        }

        return true;
    }

    private bool ReadData(ReadOnlySpan<char> line, string section)
    {
        switch (section)
        {
            case key_version:
                line.Split_to_ii(',', out version, out var timestamp);
                unix_timestamp = timestamp;
                // A manifest has one version line; a text of many must not fill the log.
                if (!_toldVersion)
                    Log.Info("[VER]ReadVersion {0},{1}", version, unix_timestamp);

                _toldVersion = true;
                break;
            case key_directories:
                line.Split_to_spanspan('=', out _, out var directory);
                directories.Add(string.Concat(directory.StartsWith(AssetRoot) ? "" : AssetRoot, directory));
                _pathChars += directories[^1].Length;
                break;
            case key_dependencies:
                line.Split_to_spanspan('=', out _, out var ids);
                dep_bundles.Add(ids.Split_to_IntArrayEx('|'));
                _listedIds += dep_bundles[^1].Length;
                break;
            case key_bundles:
                ReadBundle(line);
                break;
            case key_assets:
                return ReadAsset(line);
        }

        return true;
    }

    private void ReadBundle(ReadOnlySpan<char> line)
    {
        line.Split_to_spans(',', out var bundleId, out var file, out var crc, out var size, out var assetIds, out var deps, out var mode);
        var bundle = new BundleInfo
        {
            id = bundleId.ToInt(),
            name = file.ToString(),
            crc = (uint)crc.ToULong(),
            size = size.ToULong(),
            assets = assetIds.Split_to_IntArrayEx('|'),
            resMode = (ResMode)mode.ToInt(),
        };
        _listedIds += bundle.assets.Length;

        if (deps.ToInt() is var list && (uint)list < dep_bundles.Count)
            bundle.deps = dep_bundles[list];
        else
            Logger.I("read bundles error!");

        nameWithBundles[bundle.name] = bundle;
        bundles.Add(bundle);
    }

    private bool ReadAsset(ReadOnlySpan<char> line)
    {
        line.Split_to_spans(',', out var assetId, out var location, out var bundleId, out _);
        var info = new AssetInfo(assetId.ToInt(), bundleId.ToInt());
        assets.Add(info);

        // A line without a path still takes its place, because the lines after it find their paths by position.
        allAssetPaths.Add(ReadPath(location));
        _pathChars += allAssetPaths[^1].Length;
        if ((uint)info.id >= allAssetPaths.Count || allAssetPaths[info.id] is not { Length: > 0 } path)
            return false;

        pathWithAssets[path] = assets.Count - 1;
        onReadAsset?.Invoke(path);
        return true;
    }

    private string ReadPath(ReadOnlySpan<char> location)
    {
        if (!location.Split_to_spanspan('/', out var directory, out var file))
        {
            Logger.I("read path error!");
            return "";
        }

        var index = directory.ToInt();
        return (uint)index < directories.Count ? string.Concat(directories[index], "/", file) : file.ToString();
    }
}
