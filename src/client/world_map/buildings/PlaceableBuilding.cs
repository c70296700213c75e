using Kiln;

namespace Keystone;

/// <summary>
/// What the players' and the alliances' buildings share: a square of tiles that reaches from the anchor towards lower x and y, and
/// being picked, dragged and placed.
/// </summary>
[FixedName]
public abstract partial class PlaceableBuilding : Behaviour, ITouchPickable, ITouchObject
{
    private const float FocusZoom = 23;
    private const float FocusSeconds = 0.3f;

    public int build_Id;

    /// <summary>The side of the footprint.</summary>
    public int tiles;

    [Saved] internal SceneObject? _effectGo;
    [Saved] internal GPUSkinningAnimator? gpuAnim;
    [Saved] internal SimpleAnimation? simpleAnim;
    [Saved] internal SimpleAnimation? _effectAnim;
    [Saved] internal SceneObject? _normalObj;
    [Saved] internal AutoAdjustLod? adjuster;

    [FixedName]
    private protected PlacementParam? _param;
    [FixedName]
    private protected BuildingGrowEffect? _grow;
    [FixedName]
    private protected int _level;

    [Saved] internal SceneObject? _shadow;
    [Saved] internal SceneObject? _baseGlass;
    [Saved] internal SceneObject? _foldUpGo;
    [Saved] internal UIEventTrigger? _focusEventTrigger;

    // On the templates for the scripts' sake.
    [Saved] internal SceneObject? _boxObj;
    [Saved] internal SceneObject? _ruinsObj;
    [Saved] internal SimpleAnimation? _boxAnim;

    private Vector2Int _tilePos;
    private bool _glassVisible = true;

    /// <summary>-1 once the building has been ended.</summary>
    public long Uuid { get; set; }

    /// <summary>The anchor tile. Setting it moves the building.</summary>
    public Vector2Int TilePos
    {
        get => _tilePos;
        set => SetTilePos1(value, default);
    }

    public float Distance { get; set; }

    public float Priority => 1;

    Vector2Int ITouchObject.TilePos => TouchedTile;

    private protected virtual Vector2Int TouchedTile => default;

    /// <summary>Starts the building with its kind's <c>Param</c>. With anything else the object is deactivated.</summary>
    public abstract void CSInit(object? userData);

    /// <summary>Reads the level and the place again, and shows the state of construction.</summary>
    public abstract void refeshDate();

    public virtual void CSUninit()
    {
        (Uuid, _tilePos) = (-1, Vector2Int.Zero);
        (_param, _grow, _focusEventTrigger) = (null, null, null);
    }

    /// <summary>Moves the building to the centre of a tile; the world position is not used.</summary>
    public void SetTilePos1(Vector2Int pos, [Ignored] Vector3 worldpos)
    {
        if (pos == _tilePos)
            return;

        _tilePos = pos;
        Transform.Position = WorldScene.Open?.TileToWorld(pos) ?? TileCoordWorld.TileToWorld(pos);
        SetTouchPickAblePos();
    }

    public void ResetParam(int posIndex) => _param?.point = posIndex;

    public bool ContainsPos(Vector2Int pos) =>
        pos.x <= _tilePos.x && pos.x > _tilePos.x - tiles && pos.y <= _tilePos.y && pos.y > _tilePos.y - tiles;

    public float GetHeight() => _grow?.GetHeight() ?? 0;

    /// <summary>Hides or shows the dome, for profiling.</summary>
    public void ProfileToggleGlass()
    {
        _glassVisible = !_glassVisible;
        _baseGlass.OrNull()?.SetLayerRecursively(_glassVisible ? Layers.Default : Layers.Hide);
    }

    public Transform? GetTransform() => IsDestroyed ? null : Transform;

    public T? GetPickComponent<T>() where T : Component => IsDestroyed ? null : GetComponent<T>();

    public virtual bool Select() => false;

    public bool CanLongTap() => false;

    public void Click() { }

    public void ChangeTouchPos(int index) { }

    /// <summary>The first half of a start. False when there is no start record.</summary>
    private protected bool TakeParam(PlacementParam? param, Vector2 lowerMargins, Vector2 upperMargins)
    {
        (build_Id, _level, _param) = (0, 0, param);
        _grow = GetComponent<BuildingGrowEffect>();
        _dragMin = lowerMargins;
        _dragMax = new Vector2(Screen.Width, Screen.Height) - upperMargins;
        if (param == null)
            SceneObject.SetActive(false);
        else
            Uuid = param.buildUuid;

        return param != null;
    }

    /// <summary>The second half of a start, once the building knows what it is.</summary>
    private protected void FinishStart(bool isPreview)
    {
        _foldUpGo.OrNull()?.SetActive(false);
        if (isPreview && _param!.BuildTopType is PlaceBuildType.Build or PlaceBuildType.Replace)
            FromUILoad();
        else if (isPreview)
            EnterMoveCityState((int)_param!.BuildTopType);

        _focusEventTrigger?.onPointerClick = _ => Focus();
    }

    private protected void HideLabels()
    {
        foreach (var label in GetComponentsInChildren<UIWorldLabel>(includeInactive: true))
            label.SceneObject.SetActive(false);
    }

    /// <summary>Turns the construction effect off, which leaves the finished model and its shadow.</summary>
    private protected void ShowFinished(PlayerType owner = PlayerType.PlayerSelf)
    {
        if (_grow!.isWorking)
            _grow.EndAnim();

        _grow.Enabled = false;
        _grow.ShowNormal(owner);
        ShowShadow(true);
    }

    private protected void ShowShadow(bool isShow) => _shadow.OrNull()?.SetActive(isShow && _grow?.IsUseFakeShadow() == true);

    private void Focus() =>
        WorldScene.Open?.AutoLookat(Transform.Position + new Vector3(1 - tiles, 1 - tiles, 0), FocusZoom, FocusSeconds, null);
}
