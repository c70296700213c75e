namespace Kiln.Assets;

/// <summary>
/// The objects loaded from one bundle or folder, one for each path and view. The cache holds each object that it loads until the
/// next sweep of unused assets, which lets go of those that nothing else refers to: an object that is still in use is the one that
/// the cache gives out and holds again, and one that has been collected is loaded anew when it is asked for.
/// </summary>
internal sealed class AssetCache(Func<string, AssetSource> read)
{
    // A view that is being loaded is null here, so that assets which refer to each other do not recurse without end. Since the
    // last sweep a view is held weakly, until it is asked for again. Paths are told apart regardless of case, as the files of a
    // bundle are.
    private readonly Dictionary<(string Path, AssetKind Kind), object?> _views = new(new ViewComparer());

    public EngineObject? Load(string path, Type type)
    {
        foreach (var kind in AssetKinds.For(path, type))
        {
            var key = (path, kind);
            var isKnown = _views.TryGetValue(key, out var view);
            if (isKnown && view is null)
                continue;

            var asset = Alive(view);
            if (asset is null)
            {
                _views[key] = null;
                if ((_views[key] = asset = Decode(path, kind)) == null)
                    _views.Remove(key);
            }
            else if (view is WeakReference<EngineObject>)
            {
                _views[key] = asset;
            }

            if (type.IsInstanceOfType(asset))
                return asset;
        }

        return null;
    }

    /// <summary>Holds every view weakly, so that a collection takes those that nothing else refers to.</summary>
    public void LetGo()
    {
        foreach (var (key, view) in _views.ToArray())
        {
            if (view is EngineObject asset)
                _views[key] = new WeakReference<EngineObject>(asset);
        }
    }

    /// <summary>Drops the views that a collection has taken, or that were destroyed.</summary>
    public void ForgetGone()
    {
        foreach (var (key, view) in _views.ToArray())
        {
            if (view != null && Alive(view) is null)
                _views.Remove(key);
        }
    }

    /// <summary>The assets that have been loaded and not destroyed, those that a sweep left and no collection has taken among them.</summary>
    public IEnumerable<EngineObject> Loaded => _views.Values.Select(Alive).OfType<EngineObject>();

    public void Clear(bool destroy)
    {
        var assets = _views.Values.Select(Alive).ToArray();
        _views.Clear();
        foreach (var asset in destroy ? assets : [])
            EngineObject.DestroyImmediate(asset);
    }

    private static EngineObject? Alive(object? view) => view switch
    {
        EngineObject { IsDestroyed: false } asset => asset,
        WeakReference<EngineObject> weak when weak.TryGetTarget(out var asset) && !asset.IsDestroyed => asset,
        _ => null,
    };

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
