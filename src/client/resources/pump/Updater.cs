using Kiln;

namespace Cairnhold;

/// <summary>The pump: advances downloads, loadables and operations once a frame, within one shared time slice.</summary>
[FixedName]
public sealed class Updater : Behaviour
{
    internal const float DefaultTimeSlice = 25;

    [FixedName]
    private static Action? onUpdate;
    private static Updater? _instance;

    /// <summary>The slice, in milliseconds.</summary>
    public static float maxUpdateTimeSlice { get; set; } = DefaultTimeSlice;

    /// <summary>The pump's clock at the start of this frame's step.</summary>
    public static double time { get; private set; }

    /// <summary>Whether this frame's slice is used up.</summary>
    public static bool busy => Clock - time >= maxUpdateTimeSlice;

    /// <summary>Milliseconds on a clock that never jumps.</summary>
    internal static double Clock => Time.ExactRealTime * 1000;

    public static void AddUpdateCallback(Action callback) => onUpdate += callback;

    /// <summary>Forgets what the last run left.</summary>
    internal static void Reset() => (onUpdate, _instance, maxUpdateTimeSlice, time) = (null, null, DefaultTimeSlice, 0);

    public static void RemoveUpdateCallback(Action callback) => onUpdate -= callback;

    internal static void EnsureExists()
    {
        if (_instance.Exists())
            return;

        _instance = new Kiln.SceneObject("[Delver Updater]").AddComponent<Updater>();
        KeepAcrossScenes(_instance.SceneObject);
    }

    protected override void OnWake()
    {
        AddUpdateCallback(Download.UpdateDownloads);
        AddUpdateCallback(Loadable.UpdateLoadables);
        AddUpdateCallback(Operation.UpdateOperations);
    }

    protected override void OnFrame()
    {
        time = Clock;
        onUpdate?.Invoke();
    }

    protected override void OnDestroy() => onUpdate = null;
}
