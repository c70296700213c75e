using System.Collections;
using Kiln;
using Kiln.Assets;
using Tarn;

namespace Cairnhold;

/// <summary>The counted handle of one asset path, shared by all who load it. Release it once for each load.</summary>
[FixedName]
public class Asset : Loadable, IEnumerator
{
    public static readonly Dictionary<string, Asset> Cache = [];
    public static readonly List<Asset> Unused = [];

    internal static readonly Dictionary<string, int> AssetLoadCountDict = [];

    // The sounds that were asked for and are in no manifest, each warned about once.
    private static readonly HashSet<string> MissingSounds = [];

    // The owners that the pump has still to hand their reference to; until it does, the reference is the load's to give back. The
    // two lists take turns, so that loading an asset that is loaded already allocates nothing.
    private List<Taker>? _takers;
    private List<Taker>? _handing;

    /// <summary>
    /// Raised once by the pump, for a failure too. Releasing the last reference cancels it. A script's callback is handed its
    /// load's reference: when a reload forgets the load, the script game is gone, and that reference is given back for it.
    /// </summary>
    public event Action<Asset>? completed;

    /// <summary>The loaded object; null while loading and after a failure.</summary>
    public EngineObject? asset { get; protected set; }

    /// <summary>The type that the first load asked for.</summary>
    public Type type { get; protected set; } = typeof(EngineObject);

    public object? Current => null;

    /// <summary>Null when no manifest lists the path.</summary>
    public static Asset? LoadAsync(string path, Type type, Action<Asset>? completed = null) => LoadInternal(path, type, false, completed);

    /// <summary>The asset is done on return. Null when no manifest lists the path.</summary>
    public static Asset? Load(string path, Type type) => LoadInternal(path, type, true, null);

    /// <summary>
    /// Loads for an owner that gets the load's reference together with the asset, in <paramref name="taken"/>, and releases it
    /// there or later. Until then the reference is the load's: a reload that forgets the load gives it back, and so does
    /// <see cref="Abandon"/>, so that no owner has to keep the handle for that. A forgotten load calls <paramref name="forgotten"/>
    /// instead, for the owner to drop what it keeps of the load. Null when no manifest lists the path.
    /// </summary>
    internal static Asset? LoadFor(string path, Type type, Action<Asset> taken, Action<Asset>? forgotten = null)
    {
        var item = LoadInternal(path, type, false, null);
        if (item != null)
            (item._takers ??= []).Add(new Taker(taken, forgotten));

        return item;
    }

    public static Asset LoadAllAssetsAsync(string bundleName, Action<Asset>? completed = null)
    {
        var item = new AllBundledAsset { pathOrURL = bundleName };
        item.completed += completed;
        item.Load();
        return item;
    }

    public static void UpdateAssets() => SweepUnused(Unused, UnloadIfUnused);

    public static void RemoveCachedUnusedAssets() => SweepUnused(Unused, UnloadIfUnused, withinSlice: false);

    /// <summary>Unloads at once every asset and bundle that has no user, even those still loading.</summary>
    public static void UnloadUnusedAssets()
    {
        DrainUnused(Unused, UnloadIfUnused);
        Bundle.UnloadUnusedBundles();
        AssetBundle.UnloadUnusedAssets();
    }

    public static void DebutOutputCache()
    {
        Log.Info("Asset Cache total: {0}", Cache.Count);
        foreach (var (index, (path, item)) in Cache.OrderByDescending(entry => entry.Value.referenceCount).Index())
            Log.Info("Asset Cache [{0}] {1} {2}", index + 1, path, item.referenceCount);
    }

    public static void DebugLoadCount()
    {
        Log.Info("DebugLoadCount total: {0}", AssetLoadCountDict.Count);
        foreach (var (index, (path, count)) in AssetLoadCountDict.OrderByDescending(entry => entry.Value).Index())
            Log.Info("Load Count [{0}] {1}, load count: {2}", index + 1, path, count);
    }

    public T? Get<T>() where T : EngineObject => asset as T;

    /// <summary>Withdraws an owner's <see cref="LoadFor"/> and gives its reference back; false when the asset has been handed over.</summary>
    internal bool Abandon(Action<Asset> taken)
    {
        var index = _takers?.FindIndex(taker => taker.Taken == taken) ?? -1;
        if (index < 0)
            return false;

        _takers!.RemoveAt(index);

        Release();
        return true;
    }

    public virtual Bundle? GetOwnerBundle() => null;

    public bool MoveNext() => !isDone;

    void IEnumerator.Reset()
    {
    }

    internal static void ClearCache()
    {
        Cache.Clear();
        Unused.Clear();
        lock (MissingSounds)
            MissingSounds.Clear();
    }

    private protected override void DropCallbacks()
    {
        completed = null;
        _takers?.Clear();
    }

    private protected override void Forget()
    {
        var owed = ScriptCallbacks();
        if (_takers is { Count: > 0 })
        {
            (_takers, _handing) = (_handing ?? [], _takers);
            owed += _handing.Count;
            foreach (var taker in _handing)
                Raise(taker.Forgotten);

            _handing.Clear();
        }

        DropCallbacks();
        for (var i = 0; i < owed && !reference.unused; i++)
            Release();
    }

    // A script releases its load in the callback, and by the time a reload forgets the load its game is gone.
    private int ScriptCallbacks()
    {
        var count = 0;
        foreach (var callback in completed?.GetInvocationList() ?? [])
        {
            if (callback.Target is LuaBase)
                count++;
        }

        return count;
    }

    // Those that are added meanwhile stay for the next completion.
    protected override void OnComplete()
    {
        var raised = completed;
        completed = null;
        Raise(raised);
        if (_takers is not { Count: > 0 })
            return;

        (_takers, _handing) = (_handing ?? [], _takers);

        // Each owner has its reference by now, so one that fails keeps none of the others from theirs.
        foreach (var taker in _handing)
            Raise(taker.Taken);

        _handing.Clear();
    }

    private void Raise(Action<Asset>? callbacks)
    {
        try
        {
            callbacks?.Invoke(this);
        }
        catch (Exception failure)
        {
            CommonUtils.LogErrorWithPost($"OnComplete Exception : path - {pathOrURL}, exception {failure.Message}");
        }
    }

    protected override void OnUnused()
    {
        DropCallbacks();
        Unused.Add(this);
    }

    private readonly record struct Taker(Action<Asset> Taken, Action<Asset>? Forgotten);

    private static Asset? LoadInternal(string path, Type type, bool immediately, Action<Asset>? completed)
    {
        if (!Versions.GetAsset(ref path, out _))
        {
            ReportMissing(path);
            return null;
        }

        if (!Cache.TryGetValue(path, out var item))
            Cache.Add(path, item = Versions.CreateAsset(path, type));

        item.completed += completed;
        item.mustCompleteOnNextFrame = immediately;
        AssetLoadCountDict[path] = AssetLoadCountDict.GetValueOrDefault(path) + 1;
        item.Load();
        if (immediately)
            item.LoadImmediate();

        return item;
    }

    // A build may leave sounds out, so a missing one is no error; but it is said once, so that a mistyped name is found.
    private static void ReportMissing(string? path)
    {
        if (!path.AsSpan().EndsWith(".ogg"))
        {
            CommonUtils.LogErrorWithPost($"#Delver# FileNotFoundException {path}");
            return;
        }

        lock (MissingSounds)
        {
            if (MissingSounds.Add(path!))
                EngineLog.Warning($"There is no sound {path} in the content, so it is not played.");
            else
                Logger.W("FileNotFoundException {0}", path);
        }
    }

    private static void UnloadIfUnused(Asset item)
    {
        if (!item.reference.unused)
            return;

        item.Unload();
        Uncache(Cache, item.pathOrURL, item);
    }
}
