using System.Diagnostics.CodeAnalysis;
using Kiln.Rendering;

namespace Kiln.Assets;

/// <summary>An open file of assets. Whatever cannot be opened or loaded gives null.</summary>
public sealed class AssetBundle
{
    private readonly AssetModule _module = AssetModule.Current;
    private readonly BundleFile _file;
    private readonly AssetCache _cache;

    private AssetBundle(string name, BundleFile file)
    {
        (Name, _file, _cache) = (name, file, new AssetCache(Read));
        _module.Bundles.Add(this);
    }

    /// <summary>About how many kilobytes of requests are loaded in one frame, at normal <see cref="LoadingPriority"/>.</summary>
    public static int MemoryBudgetKb
    {
        get => AssetModule.Current.BudgetKb;
        set => AssetModule.Current.BudgetKb = value;
    }

    public static LoadingPriority LoadingPriority
    {
        get => AssetModule.Current.Priority;
        set => AssetModule.Current.Priority = value;
    }

    public static IReadOnlyList<AssetBundle> OpenBundles => AssetModule.Current.Bundles;

    public string Name { get; }
    public bool IsOpen { get; private set; } = true;
    public IReadOnlyList<string> AssetPaths => _file.Paths;

    public static AssetBundle? Open(string file, long offset = BundleFile.DataOffset)
    {
        try
        {
            return new AssetBundle(Path.GetFileName(file), BundleFile.Open(file, offset));
        }
        catch (Exception error) when (error is IOException or InvalidDataException or UnauthorizedAccessException or ArgumentException)
        {
            EngineLog.Error($"Cannot open bundle '{file}': {error.Message}");
            return null;
        }
    }

    public static BundleRequest OpenAsync(string file, long offset = BundleFile.DataOffset) => new(() => Open(file, offset));

    /// <summary>Follows a reference: a full path into whichever open bundle holds it, or a "builtin:" name.</summary>
    public static EngineObject? Resolve(string reference, Type type) => reference.StartsWith(BuiltInAssets.Prefix, StringComparison.Ordinal)
        ? BuiltInAssets.Current.Find(reference[BuiltInAssets.Prefix.Length..], type)
        : Holding(reference)?.LoadAsset(reference, type);

    public static T? Resolve<T>(string reference) where T : EngineObject => Resolve(reference, typeof(T)) as T;

    /// <summary>
    /// Frees every asset that nothing refers to any more, with the device memory of its textures, meshes and targets, the assets of
    /// open bundles and the built-in resources included: an open bundle loads such an asset anew when it is asked for again.
    /// </summary>
    public static void UnloadUnusedAssets()
    {
        var module = AssetModule.Current;
        IEnumerable<AssetCache> caches = [module.Resources, .. module.Bundles.Select(bundle => bundle._cache)];
        foreach (var cache in caches)
            cache.LetGo();

        // Aggressive, so that the collector also gives back what it had committed for the peak that came before: a reload comes
        // after a scene's worth of objects has been let go of.
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        foreach (var cache in caches)
            cache.ForgetGone();

        RenderModule.Current.Device.Resources.ReleaseAbandoned();
    }

    public bool Contains([NotNullWhen(true)] string? path) => IsOpen && path != null && _file.Contains(path);

    /// <summary>The same path and type give the same object while anything refers to it. The type picks the view, as of a picture as texture or as sprite.</summary>
    public EngineObject? LoadAsset(string? path, Type? type) => Contains(path) ? _cache.Load(path, type ?? typeof(EngineObject)) : null;

    public T? LoadAsset<T>(string path) where T : EngineObject => LoadAsset(path, typeof(T)) as T;

    /// <summary>Each asset in its first view, in the bundle's order.</summary>
    public EngineObject[] LoadAllAssets() => [.. AssetPaths.Select(path => LoadAsset(path, null)).OfType<EngineObject>()];

    public AssetRequest LoadAssetAsync(string path, Type? type) => new(this, [path], type);

    public AssetRequest LoadAllAssetsAsync() => new(this, AssetPaths, null);

    /// <summary>Closes the file. Objects that were loaded are destroyed with their device memory, or else live on by themselves.</summary>
    public void Unload(bool destroyLoadedObjects)
    {
        if (!IsOpen)
            return;

        IsOpen = false;
        _module.Bundles.Remove(this);
        _file.Dispose();
        _cache.Clear(destroyLoadedObjects);
        NativeHeap.NoteFreed();
    }

    /// <summary>The bundle opened last of those that hold the path; asked for each reference that a template reads.</summary>
    internal static AssetBundle? Holding(string path)
    {
        var bundles = AssetModule.Current.Bundles;
        for (var i = bundles.Count - 1; i >= 0; i--)
        {
            if (bundles[i].Contains(path))
                return bundles[i];
        }

        return null;
    }

    internal IEnumerable<EngineObject> LoadedAssets => _cache.Loaded;

    internal long SizeOf(string path) => Contains(path) ? _file.SizeOf(path) : 0;

    internal AssetSource Read(string path)
    {
        var (exactPath, settings, bytes) = _file.Read(path);
        return new AssetSource(exactPath, bytes, settings, _cache);
    }
}

/// <summary>How much of a frame goes to loading: the budget's quarter, half, all or eight times.</summary>
public enum LoadingPriority
{
    Low,
    BelowNormal,
    Normal,
    High,
}
