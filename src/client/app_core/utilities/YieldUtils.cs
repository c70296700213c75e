/*
 * Runs an action once after a wait, as an engine routine. The delay methods pick a wait object and
 * hand it to RunAfter, which starts the routine on the given behaviour, or on
 * CoroutineUtil.Instance when the caller has none. Stopping the returned routine before its wait
 * ends cancels the action.
 */
using System.Collections;
using Kiln;

/// <summary>Shared wait objects, and actions that run later as routines.</summary>
public static class YieldUtils
{
    private static readonly WaitForEndOfFrame EndOfFrame = new();
    private static readonly WaitForFixedStep FixedUpdate = new();
    /// <summary>
    /// Entries are added per distinct duration and not removed, so this suits a small set of fixed
    /// delays. No lock guards the dictionary: keep its use on one thread.
    /// </summary>
    private static readonly Dictionary<float, WaitForSeconds> _waitSecondsCache = new(256, new FloatComparer());
    private static readonly Dictionary<float, WaitForRealSeconds> _waitSecondsRealTimeCache = new(256, new FloatComparer());

    public static WaitForEndOfFrame WaitForEndOfFrame() => EndOfFrame;

    public static WaitForFixedStep WaitForFixedUpdate() => FixedUpdate;

    public static WaitForSeconds WaitForSeconds(float seconds) =>
        _waitSecondsCache.TryGetValue(seconds, out var wait) ? wait : _waitSecondsCache[seconds] = new(seconds);

    public static WaitForRealSeconds WaitForSecondsRealtime(float seconds) =>
        _waitSecondsRealTimeCache.TryGetValue(seconds, out var wait) ? wait : _waitSecondsRealTimeCache[seconds] = new(seconds);

    public static Routine? DelayAction(Behaviour context, Action? action, float delay) => RunAfter(context, WaitForSeconds(delay), action);

    /// <summary>
    /// Takes the behaviour that started the routine. Null is accepted because a delay with a null
    /// action returns null.
    /// </summary>
    public static void StopDelayAction(Behaviour context, Routine? routine)
    {
        if (routine != null)
            context.StopRoutine(routine);
    }

    public static Routine? DoEndOfFrame(Behaviour context, Action? action) => RunAfter(context, EndOfFrame, action);

    public static Routine? DelayActionWithOutContext(Action? action, float delay) => DelayAction(CoroutineUtil.Instance, action, delay);

    public static void StopDelayActionWithOutContext(Routine? routine) => StopCoroutine(routine);

    public static Routine? StartCoroutine(IEnumerator routine) => CoroutineUtil.Instance.StartRoutine(routine);

    /// <summary>
    /// Instance is read before the null check, so even a null handle can create the owner object.
    /// </summary>
    public static void StopCoroutine(Routine? handle) => StopDelayAction(CoroutineUtil.Instance, handle);

    private static Routine? RunAfter(Behaviour context, object wait, Action? action)
    {
        return action == null ? null : context.StartRoutine(Steps());

        IEnumerator Steps()
        {
            yield return wait;
            action();
        }
    }

    /// <summary>The owner of the routines that have no other.</summary>
    public sealed class CoroutineUtil : Behaviour
    {
        private static CoroutineUtil? _instance;

        public static CoroutineUtil Instance
        {
            get
            {
                if (_instance.IsMissing())
                {
                    _instance = new SceneObject("YieldUtil").AddComponent<CoroutineUtil>();
                    // Without this a scene change would take the owner away, and its pending
                    // actions with it.
                    KeepAcrossScenes(_instance.SceneObject);
                }

                return _instance;
            }
        }

        public static Routine? DoDelayRealTimeAction(float dTime, Action callback) => DoRealDelayByContext(Instance, dTime, callback);

        public static Routine? DoRealDelayByContext(Behaviour context, float dTime, Action callback)
        {
            // A null callback throws here, whereas DelayAction answers a null action with null and
            // starts nothing.
            ArgumentNullException.ThrowIfNull(callback);
            return RunAfter(context, WaitForSecondsRealtime(dTime), callback);
        }
    }
}
