using Kiln;

/// <summary>Hands each change of the camera's zoom to the components that follow it.</summary>
public sealed class VantorLodManager
{
    [FixedName]
    private static VantorLodManager? instance;

    [FixedName]
    private readonly Dictionary<int, VantorLod> children = new(16);

    // Components may register and unregister while they are refreshed.
    private readonly List<VantorLod> _refreshing = new(16);

    private readonly Dictionary<IVisibleByCameraZoom, bool> _visibleByCameraObjs = [];
    private readonly List<IVisibleByCameraZoom> _switching = [];

    // The scripts find the entry to remove by identity.
    private readonly Action<float> _afterCameraUpdate;

    private bool _driveByMainCamera = true;
    private float _lastZoom = float.MinValue;
    [FixedName]
    private bool m_startCheck;
    [FixedName]
    private float m_minZoom;
    [FixedName]
    private float m_maxZoom;

    public VantorLodManager() => _afterCameraUpdate = OnAfterCameraUpdate;

    public static VantorLodManager Instance => instance ??= new VantorLodManager();

    /// <summary>The scene level whose scale settings apply.</summary>
    public int CurLevelId { get; set; }

    public void Init(int levelId)
    {
        GameEntry.Lua.Call("HostsideCallLuaInterface.AddAfterUpdate", _afterCameraUpdate);
        CurLevelId = levelId;
    }

    public void UnInit()
    {
        _visibleByCameraObjs.Clear();
        GameEntry.Lua.Call("HostsideCallLuaInterface.RemoveAfterUpdate", _afterCameraUpdate);
    }

    public void Register(VantorLod lod)
    {
        children.Add(lod.InstanceId, lod);
        lod.Refresh(_lastZoom);
    }

    public void Unregister(VantorLod lod) => children.Remove(lod.InstanceId);

    /// <summary>Chooses whose zoom counts: the camera's, or the one given to <see cref="UpdateByManual"/>.</summary>
    public void SetStartByMainCamera(bool flag) => _driveByMainCamera = flag;

    public void OnAfterCameraUpdate(float zoom)
    {
        if (_driveByMainCamera)
            LodUpdate(zoom);
    }

    public void UpdateByManual(float zoom)
    {
        if (!_driveByMainCamera)
            LodUpdate(zoom);
    }

    public float GetLastCameraZoom() => _lastZoom;

    /// <summary>The zoom-visible objects are hidden on zooming in past the first key, and shown on zooming out past the second.</summary>
    public void SetZoomKey(float minZoom, float maxZoom) => (m_minZoom, m_maxZoom) = (minZoom, maxZoom);

    public void StartCheckVisibleObj() => m_startCheck = true;

    public void StopCheckVisibleObj()
    {
        m_startCheck = false;
        SetIVisibleByCamZoomObj(true);
    }

    public void AddIVisibleByCamZoom(IVisibleByCameraZoom obj) => _visibleByCameraObjs[obj] = true;

    public void RemoveIVisibleByCamZoom(IVisibleByCameraZoom obj) => _visibleByCameraObjs.Remove(obj);

    public void SetIVisibleByCamZoomObj(bool visible)
    {
        // Showing an object may wake others, which then register.
        _switching.Clear();
        _switching.AddRange(_visibleByCameraObjs.Keys);
        for (var i = 0; i < _switching.Count; i++)
        {
            if (_switching[i] is not EngineObject { IsDestroyed: true })
                _switching[i].SetVisible(visible);
        }

        _switching.Clear();
    }

    public void UpdateVisible(float zoom)
    {
        if (!m_startCheck || _lastZoom < 0)
            return;

        if (zoom > _lastZoom && zoom > m_maxZoom)
            SetIVisibleByCamZoomObj(true);
        else if (zoom < _lastZoom && zoom < m_minZoom)
            SetIVisibleByCamZoomObj(false);
    }

    internal static void Reset() => instance = null;

    private void LodUpdate(float zoom)
    {
        if (Maths.Approximately(zoom, _lastZoom))
            return;

        _refreshing.Clear();
        _refreshing.AddRange(children.Values);
        UpdateVisible(zoom);
        _lastZoom = zoom;
        for (var i = 0; i < _refreshing.Count; i++)
            _refreshing[i].Refresh(zoom);

        _refreshing.Clear();
    }
}
