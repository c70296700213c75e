using Kiln;

/// <summary>Keeps every enabled <see cref="QualityLimit"/> in step with the graphic level.</summary>
public sealed class QualityChangeRegistry
{
    private const int InitialCapacity = 16;

    private static QualityChangeRegistry? _instance;

    private readonly Dictionary<int, QualityLimit> _children = new(InitialCapacity);
    private int _lastGraphicLevel = GameDefines.QualityLevel_Low;

    public static QualityChangeRegistry Instance => _instance ??= new QualityChangeRegistry();

    /// <summary>Reads the level and follows it from now on. No listener is refreshed until it changes.</summary>
    public void Init()
    {
        _lastGraphicLevel = SceneQualitySetting.GetGraphicLevel();
        GameEntry.Event.Subscribe(EventId.QualityChange, OnQualityChange);
    }

    public void UnInit() => GameEntry.Event.Unsubscribe(EventId.QualityChange, OnQualityChange);

    public void Register(QualityLimit listener)
    {
        _children.Add(listener.InstanceId, listener);
        listener.Refresh(_lastGraphicLevel);
    }

    public void Unregister(QualityLimit listener) => _children.Remove(listener.InstanceId);

    public int GetLastGraphicLevel() => _lastGraphicLevel;

    public void OnQualityChange([Ignored] object? data)
    {
        int level = SceneQualitySetting.GetGraphicLevel();
        if (level == _lastGraphicLevel)
            return;

        // A copy: showing or hiding an object registers or unregisters the listeners below it.
        _lastGraphicLevel = level;
        foreach (var listener in _children.Values.ToArray())
            listener.Refresh(level);
    }

    internal static void Reset() => _instance = null;
}
