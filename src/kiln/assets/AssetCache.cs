namespace Kiln.Assets;

/// <summary>The objects loaded from one bundle or folder, one for each path and view.</summary>
internal sealed class AssetCache(Func<string, AssetSource> read)
{
    // A view that is being loaded is null here, so that assets which refer to each other do not recurse without end.
    // Paths are told apart regardless of case, as the files of a bundle are.
    private readonly Dictionary<(string Path, AssetKind Kind), EngineObject?> _views = new(new ViewComparer());

    public EngineObject? Load(string path, Type type)
    {
        foreach (var kind in AssetKinds.For(path, type))
        {
            var key = (path, kind);
            if (!_views.TryGetValue(key, out var asset) || asset is { IsDestroyed: true })
            {
                _views[key] = null;
                if ((_views[key] = asset = Decode(path, kind)) == null)
                    _views.Remove(key);
            }

            if (type.IsInstanceOfType(asset))
                return asset;
        }

        return null;
    }

    /// <summary>The assets that have been loaded and not destroyed.</summary>
    public IEnumerable<EngineObject> Loaded => _views.Values.OfType<EngineObject>().Where(asset => !asset.IsDestroyed);

    public void Clear(bool destroy)
    {
        var assets = _views.Values.ToArray();
        _views.Clear();
        foreach (var asset in destroy ? assets : [])
            EngineObject.DestroyImmediate(asset);
    }

    private EngineObject? Decode(string path, AssetKind kind)
    {
        try
        {
            var source = read(path);
            var asset = kind.Load(source);
            if (asset is { Name: "" })
                asset.Name = source.Name;

            return asset;
        }
        catch (Exception error)
        {
            EngineLog.Error($"Cannot load '{path}': {error.Message}");
            return null;
        }
    }

    private sealed class ViewComparer : IEqualityComparer<(string Path, AssetKind Kind)>
    {
        public bool Equals((string Path, AssetKind Kind) x, (string Path, AssetKind Kind) y) =>
            x.Kind == y.Kind && string.Equals(x.Path, y.Path, StringComparison.OrdinalIgnoreCase);

        public int GetHashCode((string Path, AssetKind Kind) view) =>
            HashCode.Combine(StringComparer.OrdinalIgnoreCase.GetHashCode(view.Path), view.Kind);
    }
}
