using Kiln;
using Kiln.Assets;

namespace Cairnhold;

// The pump: which loads are stepped each frame, at what priority, and when unused ones are let go.
public abstract partial class Loadable
{
    private const int AlwaysUpdated = 3;
    private const int BusyCount = 6;
    private const double IdleMillisecondsBeforeLowering = 3000;
    private const int BelowNormalPriority = 1;
    private const int HighPriority = 4;

    internal static readonly List<Loadable> Loading = [];

    private static double CurSetTime;

    // Knowing its own place spares each load a search of the list, and each pass a removal for every run of finished entries.
    private Listing _listing;

    private enum Listing
    {
        Absent,
        Pending,
        Completed,
    }

    /// <summary>The background-loading priority last given to the engine.</summary>
    public static int CurPriority { get; private set; } = BelowNormalPriority;

    /// <summary>Hands a loadable to the pump, which completes it in the first pass that finds it done.</summary>
    public static void Add(Loadable loadable)
    {
        if (loadable._listing == Listing.Absent)
            Loading.Add(loadable);

        loadable._listing = Listing.Pending;
        if (Loading.Count >= BusyCount && CurPriority != HighPriority)
        {
            SetLoadingPriority(HighPriority);
            CurSetTime = 0;
        }
    }

    public static void UpdateLoadables()
    {
        try
        {
            WalkLoading();
        }
        finally
        {
            Loading.RemoveAll(static loadable => loadable.LeaveIfCompleted());
        }

        LowerPriorityWhenIdle();
        Asset.UpdateAssets();
        Bundle.UpdateBundles();
        ManifestFile.UpdateFiles();
    }

    /// <summary>
    /// Forgets every load in progress, and with it the callbacks of a script game that may be gone by the time it resumes. The
    /// references that those callbacks were to be handed are given back here, as no one else can.
    /// </summary>
    public static void ClearAll()
    {
        foreach (var loadable in Loading)
        {
            loadable._listing = Listing.Absent;
            loadable.Forget();
        }

        Loading.Clear();
    }

    /// <summary>Gives each load one more step, and fails those that are still not done, without callbacks.</summary>
    public static void ForceUnloadLoading()
    {
        // By position, because a callback may start further loads.
        for (var i = 0; i < Loading.Count; i++)
        {
            var loadable = Loading[i];
            if (loadable.Step())
                continue;

            loadable.ForceStop();
            loadable.Finish("Force stop");
        }

        ClearAll();
    }

    internal static void Reset()
    {
        ClearAll();
        CurPriority = BelowNormalPriority;
        CurSetTime = 0;
        Logger.Loggable = false;
        Updater.maxUpdateTimeSlice = Updater.DefaultTimeSlice;
        Operation.Processing.Clear();
        InstantiateObject.AllObjects.Clear();
        ManifestFile.Unused.Clear();
        SceneObject.Unused.Clear();
        Asset.ClearCache();
        Asset.AssetLoadCountDict.Clear();
        Bundle.ClearCache();
        RawFile.ClearCache();
        Scene.ForgetAll();
    }

    /// <summary>Takes the entries that are done off an unused list, and hands each to <paramref name="unload"/>.</summary>
    private protected static void SweepUnused<T>(List<T> unused, Action<T> unload, bool withinSlice = true) where T : Loadable
    {
        // Entries are blanked and then dropped together, because unloading one can append others.
        for (var i = 0; i < unused.Count && !(withinSlice && Updater.busy); i++)
        {
            if (unused[i] is not { isDone: true } entry)
                continue;

            unused[i] = null!;
            unload(entry);
        }

        unused.RemoveAll(static entry => entry is null);
    }

    /// <summary>Empties an unused list from the front, done or not.</summary>
    private protected static void DrainUnused<T>(List<T> unused, Action<T> unload) where T : Loadable
    {
        while (unused.Count > 0)
        {
            var entries = unused.FindAll(static entry => entry is not null);
            unused.Clear();
            entries.ForEach(unload);
        }
    }

    /// <summary>A loadable can be on its unused list twice, and by the second time a new one may have its key.</summary>
    private protected static void Uncache<T>(Dictionary<string, T> cache, string key, T loadable) where T : Loadable
    {
        if (cache.GetValueOrDefault(key) == loadable)
            cache.Remove(key);
    }

    private static void WalkLoading()
    {
        var completedRun = 0;
        var removed = 0;
        for (var i = 0; i < Loading.Count; i++)
        {
            if (i - removed >= AlwaysUpdated && Updater.busy)
                return;

            if (Loading[i].Step())
            {
                completedRun++;
                continue;
            }

            // The entries that move up into the places of a finished run wait for the next frame.
            i += completedRun;
            removed += completedRun;
            completedRun = 0;
        }
    }

    private static void LowerPriorityWhenIdle()
    {
        if (Loading.Count > 0 || CurPriority == BelowNormalPriority)
            return;

        if (CurSetTime <= 0.01)
            CurSetTime = Updater.Clock;
        else if (Updater.Clock - CurSetTime > IdleMillisecondsBeforeLowering)
            SetLoadingPriority(BelowNormalPriority);
    }

    private static void SetLoadingPriority(int priority)
    {
        CurPriority = priority;
        AssetBundle.LoadingPriority = priority == HighPriority ? LoadingPriority.High : LoadingPriority.BelowNormal;
    }

    private bool Step()
    {
        try
        {
            OnUpdate();
        }
        catch (Exception failure)
        {
            // Left as it is, it would throw again in every pass and hold up everything behind it.
            EngineLog.Exception(failure);
            Finish(failure.Message);
        }

        if (!isDone)
            return false;

        // Marked first, so that a callback that loads this again keeps it listed for the next pass.
        _listing = Listing.Completed;
        OnComplete();
        return true;
    }

    private bool LeaveIfCompleted()
    {
        if (_listing != Listing.Completed)
            return false;

        _listing = Listing.Absent;
        return true;
    }
}
