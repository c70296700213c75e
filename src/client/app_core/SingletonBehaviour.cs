using Kiln;

/// <summary>The base of components of which there is one, made on first use. Once destroyed, it is never made again.</summary>
[FixedName]
public abstract class SingletonBehaviour<T> : SingletonBehaviour where T : SingletonBehaviour<T>
{
    private static T? _instance;

    // The run of the engine in which the singleton was destroyed. A later run in the same process starts afresh.
    private static EngineOptions? _endedRun;

    /// <summary>Null once the singleton has been destroyed, which normally means that the application is quitting.</summary>
    public static T? Instance
    {
        get
        {
            if (!applicationIsQuitting)
                return _instance ??= FindExisting() ?? Create();

            EngineLog.Warning(
                $"[Singleton] Instance '{typeof(T).FullName}' already destroyed on application quit. Won't create again - returning null.");
            return null;
        }
    }

    [FixedName]
    private static bool applicationIsQuitting => ReferenceEquals(_endedRun, Engine.Options);

    public static void DestroyInstance()
    {
        if (Instance is not { } instance)
            return;

        Close();
        Destroy(instance.SceneObject);
    }

    protected override void OnDestroy() => Close();

    private static T? FindExisting()
    {
        var found = FindAllOfType<T>();
        if (found.Length == 0)
            return null;

        if (found.Length > 1)
        {
            EngineLog.Error("[Singleton] Something went really wrong  - there should never be more than 1 singleton! "
                + "Reopenning the scene might fix it.");
        }

        EngineLog.Info($"[Singleton] Using instance already created: {found[0].Name}");
        return found[0];
    }

    private static T Create()
    {
        var instance = SingletonObject.Create<T>();
        if (instance is not SingletonParent)
            instance.Transform.SetParent(SingletonParent.Instance?.Transform);

        return instance;
    }

    private static void Close()
    {
        _endedRun = Engine.Options;
        _instance = null;
    }
}

/// <summary>What all singletons share: one update in a phase of their choice, and a release on quit.</summary>
[FixedName]
public abstract class SingletonBehaviour : Behaviour
{
    public UpdateMode updateMode = UpdateMode.UPDATE;

    /// <summary>The phase of the frame in which <see cref="OnUpdate"/> runs.</summary>
    public enum UpdateMode
    {
        FIXED_UPDATE,
        UPDATE,
        LATE_UPDATE,
    }

    public virtual void OnUpdate(float delta)
    {
    }

    public virtual void Release() => EngineLog.Info($"[Release] {Name}");

    protected override void OnFixedStep() => UpdateIn(UpdateMode.FIXED_UPDATE, Time.FixedDeltaTime);

    protected override void OnFrame() => UpdateIn(UpdateMode.UPDATE, Time.DeltaTime);

    protected override void OnLateFrame() => UpdateIn(UpdateMode.LATE_UPDATE, Time.DeltaTime);

    private void UpdateIn(UpdateMode phase, float delta)
    {
        if (updateMode == phase)
            OnUpdate(delta);
    }
}
