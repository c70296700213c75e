using Kiln;
using Kiln.Rendering;

/// <summary>Draws a scene's baked decorations in instanced batches, region by region as they come into view.</summary>
[FixedName]
public sealed partial class RegionRenderManager : Behaviour
{
    /// <summary>The most instances in one batch.</summary>
    public const int RenderPerOnceMax = 1023;

    private const float RegionBoxHeight = 0.1f;

    /// <summary>Turns all the drawing on and off.</summary>
    public static bool ShowLand = true;

    private static readonly Vector2 ProbePoint = new(153.93f, 144.92f);

    public TotalDatacask? totalDatacask;

    /// <summary>The height of a region's culling box.</summary>
    public float heightBlockSize = 0.2f;

    /// <summary>Set it to cull again on the next frame, as after unlocking or switching decorations.</summary>
    public bool ForceRefresh;

    /// <summary>The regions that were unlocked as a whole.</summary>
    public Dictionary<int, bool> unlockRegionList = [];

    [NotSaved] public Camera? _currentCamera;

    private readonly Dictionary<string, Mesh> _meshDict = new(8);
    private readonly Dictionary<string, Material> _materialDict = new(8);
    private bool _useInstance;
    private int _defaultLayer;
    private bool _curIsNightTime;
    private int _lastDrawnFrame = -1;

    /// <summary>The enabled manager, if any.</summary>
    public static RegionRenderManager? Instance { get; private set; }

    private float CellSize => totalDatacask!.width / totalDatacask.regionColNum;

    private IEnumerable<RegionDetailDatacask> Regions =>
        totalDatacask?.regionList.Where(static region => region.Exists() && region.renderDataList is { Count: > 0 }) ?? [];

    public void ResetMainCamera(Camera? camera) => _currentCamera = camera;

    /// <summary>Issues the batches for all cameras, once a frame however often it is called. The buffer is not used.</summary>
    public void Draw([Ignored] CommandBuffer? cmd)
    {
        if (!_useInstance || _lastDrawnFrame == Time.FrameCount)
            return;

        _lastDrawnFrame = Time.FrameCount;
        foreach (var batch in _batches)
        {
            Graphics.DrawMeshInstanced(
                batch.Mesh, 0, batch.Mat, batch.Matrix4X4List, batch.Count, castShadows: false, layer: _defaultLayer);
        }
    }

    /// <summary>Drops the batches and locks every decoration again.</summary>
    public void ResetRegionData()
    {
        RecycleBatches();
        unlockRegionList.Clear();
        foreach (var item in Regions.SelectMany(ItemsOf))
            item.Unlock = false;
    }

    /// <summary>Gives their second look to the decorations within the bounds of a node's mesh renderer.</summary>
    public void CheckRegionUnlockByBound(Transform? transform)
    {
        if (transform.OrNull()?.GetComponent<MeshRenderer>()?.Bounds is not { } area)
            return;

        foreach (var region in Regions.Where(region => !unlockRegionList.ContainsKey(region.regionIdx)))
        {
            if (ForItemsIn(area, region, CellSize / 2, static item => item.Unlock = true))
                unlockRegionList[region.regionIdx] = true;
        }
    }

    public void SetDecorateItemActive(Bounds areaBound, bool active)
    {
        foreach (var region in Regions)
            ForItemsIn(areaBound, region, CellSize, item => item.IsActive = active);
    }

    /// <summary>A probe for checking baked data: the place, within its region, of the decoration on one fixed spot, or -1.</summary>
    public int getIndex() => Regions
        .Select(static region => region.renderDataList.FindIndex(
            static item => item != null && Maths.Approximately(item.pos.x, ProbePoint.x) && Maths.Approximately(item.pos.z, ProbePoint.y)))
        .FirstOrDefault(static index => index >= 0, -1);

    public bool LodCheck(DecorateItemDatacask item, float zoom) => item.minZoom <= zoom && zoom < item.maxZoom;

    public Mesh? GetMeshByName(string? name) => _meshDict.GetValueOrDefault(name ?? "");

    public Material? GetMaterialByName(string? name) => _materialDict.GetValueOrDefault(name ?? "");

    /// <summary>Writes nothing in this build.</summary>
    public void DebugPrint()
    {
    }

    protected override void OnEnable()
    {
        Instance = this;
        GameEntry.Event.Subscribe(EventId.Vq_TimeOfDayChange, OnTimeOfDayChange);
    }

    protected override void OnDisable()
    {
        if (Instance == this)
            Instance = null;

        GameEntry.Event.Unsubscribe(EventId.Vq_TimeOfDayChange, OnTimeOfDayChange);
    }

    protected override void OnStart()
    {
        _useInstance = Graphics.SupportsInstancing;
        ResetMainCamera(Camera.Main);
        if (totalDatacask == null)
            return;

        _defaultLayer = Math.Max(Layers.Default, Layers.NameToLayer(totalDatacask.layerName));
        foreach (var material in totalDatacask.materialList)
        {
            if (material.Exists() && _materialDict.TryAdd(material.Name, material))
                material.EnableInstancing |= _useInstance;
        }

        foreach (var mesh in totalDatacask.meshList.Where(static mesh => mesh.Exists()))
            _meshDict.TryAdd(mesh.Name, mesh);

        BuildRegionTable();
    }

    protected override void OnFrame()
    {
        if (_currentCamera.IsMissing() || !_currentCamera.Enabled || !ShowLand)
            return;

        if (NeedsCulling(_currentCamera))
            CullingData(_currentCamera);

        Draw(null);
    }

    protected override void OnDestroy()
    {
        _allRegions = [];
        RecycleBatches();
        _spareBatches.Clear();
    }

    // Baked data can have empty entries.
    private static IEnumerable<DecorateItemDatacask> ItemsOf(RegionDetailDatacask region) =>
        region.renderDataList.OfType<DecorateItemDatacask>();

    /// <summary>Changes a region's decorations within an area, and answers whether the area covers the region's whole box.</summary>
    private static bool ForItemsIn(Bounds area, RegionDetailDatacask region, float boxWidth, Action<DecorateItemDatacask> change)
    {
        var box = new Bounds(region.centerPos, new Vector3(boxWidth, RegionBoxHeight, boxWidth));
        if (!area.Intersects(box))
            return false;

        var isCovered = area.FullyContainsOnXZPlaneIgnoringY(box);
        foreach (var item in ItemsOf(region).Where(item => isCovered || area.ContainsPointOnXZPlane(item.pos)))
            change(item);

        return isCovered;
    }

    private void OnTimeOfDayChange([Ignored] object? payload)
    {
        if (_currentCamera.IsMissing() || GameEntry.Lua.CallWithReturn<bool>("HostsideCallLuaInterface.IsNight") == _curIsNightTime)
            return;

        _curIsNightTime = !_curIsNightTime;
        CullingData(_currentCamera);
    }
}
