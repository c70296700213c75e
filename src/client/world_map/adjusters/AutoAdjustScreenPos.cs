using Kiln;

/// <summary>Keeps a screen-space element over a point of the world, or over an object.</summary>
[FixedName]
public sealed class AutoAdjustScreenPos : Behaviour
{
    private const float StillSqrDistance = 9.9999994e-11f;

    /// <summary>Logs every projection, in the city of a debug build.</summary>
    public bool debug;

    // The scripts find the entry to remove by identity.
    private readonly Action _refresh;

    private Vector3 _worldPos;
    private Vector3 _screenPos;
    private Vector3 _deltaPos;
    private Transform? _obj;

    public AutoAdjustScreenPos() => _refresh = RefreshPos;

    public void Init(Vector3 pos) => (_obj, _worldPos) = (null, pos);

    public void Init(Transform? obj, Vector3 deltaPos) => (_obj, _deltaPos) = (obj, deltaPos);

    public void RefreshPos()
    {
        if (_obj.Exists())
            _worldPos = _obj.Position + _deltaPos;

        var screenPos = SceneManager.IsInCity() ? ProjectInCity() : SceneManager.World!.WorldToScreenPoint(_worldPos);
        if ((screenPos - _screenPos).SqrMagnitude >= StillSqrDistance)
            Transform.Position = _screenPos = screenPos;
    }

    // The world scene's after-update event is this same list.
    protected override void OnEnable() => GameEntry.Lua.Call("HostsideCallLuaInterface.AddAfterUpdate", _refresh);

    protected override void OnDisable() => GameEntry.Lua.Call("HostsideCallLuaInterface.RemoveAfterUpdate", _refresh);

    private Vector3 ProjectInCity()
    {
        var screenPos = Camera.Main?.WorldToScreenPoint(_worldPos) ?? _screenPos;
        if (debug && CommonUtils.IsDebug())
            EngineLog.Info($"#AutoAdjustSP# name:{Name}: worldPos:{_worldPos}, screenPos:{screenPos}");

        return screenPos;
    }
}
