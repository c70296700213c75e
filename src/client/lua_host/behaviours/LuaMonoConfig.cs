/*
 * Passes an object's life cycle, collision, trigger, animation, focus and pause events to a script
 * module, giving for each a method name and an int slot by reference. OnWake sets the module up
 * and runs its first two methods; OnDestroy calls the last one, gives back the slots and takes the
 * module down. Once OnQuit has set the quit flag, OnDisable and OnDestroy do nothing.
 */
using Kiln;

/// <summary>Forwards its object's engine moments to the module's methods of fixed names, such as "Awake" and "OnTriggerEnter".</summary>
public class LuaMonoConfig : LuaMonoBase
{
    /// <summary>
    /// Passed for "Update" by LuaMonoUpdate, but released here with the rest, so that the subclass
    /// needs no teardown of its own.
    /// </summary>
    [FixedName]
    private protected int _Update;

    [FixedName]
    private int _Awake;
    [FixedName]
    private int _Start;
    [FixedName]
    private int _OnDestroy;
    [FixedName]
    private int _OnEnable;
    [FixedName]
    private int _OnDisable;
    [FixedName]
    private int _OnCollisionEnter;
    [FixedName]
    private int _OnCollisionExit;
    [FixedName]
    private int _OnTriggerEnterAction;
    [FixedName]
    private int _OnTriggerExitAction;
    [FixedName]
    private int _OnAnimationAction;
    [FixedName]
    private int _OnApplicationFocus;
    [FixedName]
    private int _OnApplicationPause;
    [FixedName]
    private bool m_isApplicationQuit;

    /// <summary>For animation events to call; it passes their text on.</summary>
    public void OnAnimationAction(string name) => CallLuaFunc("OnAnimationAction", ref _OnAnimationAction, name);

    // The modules count on "Start" having run before "OnEnable".
    protected override void OnWake()
    {
        Init();
        CallLuaFunc("Awake", ref _Awake);
        CallLuaFunc("Start", ref _Start);
    }

    protected override void OnEnable() => CallLuaFunc("OnEnable", ref _OnEnable);

    protected override void OnDisable()
    {
        if (!m_isApplicationQuit)
            CallLuaFunc("OnDisable", ref _OnDisable);
    }

    protected override void OnCollisionEnter(Collision collision) => CallLuaFunc("OnCollisionEnter", ref _OnCollisionEnter, collision);

    protected override void OnCollisionExit(Collision collision) => CallLuaFunc("OnCollisionExit", ref _OnCollisionExit, collision);

    /// <summary>
    /// The string decides which method is called, so the module's is "OnTriggerEnter", although the
    /// slot ends in "Action".
    /// </summary>
    protected override void OnTriggerEnter(Collider other) => CallLuaFunc("OnTriggerEnter", ref _OnTriggerEnterAction, other);

    protected override void OnTriggerExit(Collider other) => CallLuaFunc("OnTriggerExit", ref _OnTriggerExitAction, other);

    protected override void OnFocus(bool focused) => CallLuaFunc("OnApplicationFocus", ref _OnApplicationFocus, focused);

    protected override void OnPause(bool paused) => CallLuaFunc("OnApplicationPause", ref _OnApplicationPause, paused);

    protected override void OnQuit()
    {
        // Must run before the flag is set, or OnDestroy would return at once and skip both the
        // script's method and the release.
        OnDestroy();
        m_isApplicationQuit = true;
    }

    protected override void OnDestroy()
    {
        if (m_isApplicationQuit)
            return;

        if (!IsLuaReady)
        {
            Log.Info("lua not ready!");
            return;
        }

        // Comes before the release because it uses the _OnDestroy slot, which ReleaseMoments gives
        // back.
        CallLuaFunc("OnDestroy", ref _OnDestroy);
        ReleaseMoments();
        Uninit();
    }

    /// <summary>
    /// Every slot passed to CallLuaFunc has its line here; a new one needs the same.
    /// </summary>
    private void ReleaseMoments()
    {
        UnRef(ref _Awake);
        UnRef(ref _Start);
        UnRef(ref _OnDestroy);
        UnRef(ref _OnEnable);
        UnRef(ref _OnDisable);
        UnRef(ref _OnCollisionEnter);
        UnRef(ref _OnCollisionExit);
        UnRef(ref _OnTriggerEnterAction);
        UnRef(ref _OnTriggerExitAction);
        UnRef(ref _OnAnimationAction);
        UnRef(ref _OnApplicationFocus);
        UnRef(ref _OnApplicationPause);
        UnRef(ref _Update);
    }
}
