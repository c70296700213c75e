using Kiln;
using Tarn;

/// <summary>A player's building: the player's own, one seen on the world map, or a preview that is being placed.</summary>
[FixedName]
public partial class WorldBuilding : PlaceableBuilding, ITouchObjectBeginLongTabHandler, ITouchObjectEndLongTabHandler
{
    private const int PlacementTutorial = 4;

    // The margins of the screen, in pixels, that a dragged building stays out of.
    public static float ScreenRangeLeft;
    public static float ScreenRangeRight;
    public static float ScreenRangeTop;
    public static float ScreenRangeDown;

    /// <summary>Puts back what a run may have tuned.</summary>
    internal static void Reset() => (ScreenRangeLeft, ScreenRangeRight, ScreenRangeTop, ScreenRangeDown) = (0, 0, 0, 0);

    private static readonly PlacementScripts PlayerScripts = new(
        Window: "UIPlaceBuildWorld",
        CoveredTiles: "HostsideCallLuaInterface.GetWorldBuildTileIndex",
        IsOnBuilding: "HostsideCallLuaInterface.CheckIsInWorldBuildRange",
        AnchorOfCentre: "HostsideCallLuaInterface.GetWorldBuildMainVecByModelCenter",
        Moved: EventId.UIPlaceBuildChangePos);

    /// <summary>With 1 or 2, a construction is shown growing.</summary>
    public int scan;

    /// <summary>With 2, a construction shows the finished model at once.</summary>
    public int build_type;

    // On the templates for the scripts' sake.
    [Saved] internal SceneObject? buildIcon;
    [Saved] internal SceneObject? buildModel;

    [FixedName]
    private InstanceRequest? tempInstance;
    private int _state;
    private bool _followsRecord;

    /// <summary>What the building stands for.</summary>
    public enum BuildSceneType
    {
        /// <summary>The player's own, whose record the scripts keep.</summary>
        City = 1,

        World = 2,

        /// <summary>A preview.</summary>
        Fake = 3,
    }

    private protected override PlacementScripts Scripts => PlayerScripts;

    private protected override Vector2Int TouchedTile => Record is { } record ? TileCoordWorld.IndexToTilePos(record.pointId) : default;

    private bool IsPreview => _param is Param { buildSceneType: BuildSceneType.Fake };

    /// <summary>The scripts' record of the player's own building.</summary>
    private LuaBuildData? Record => IsSelf() ? GameEntry.Data.Building.GetBuildingDataByUuid(_param!.buildUuid) : null;

    public override void CSInit(object? userData)
    {
        if (!TakeParam(userData as Param, new Vector2(ScreenRangeLeft, ScreenRangeDown), new Vector2(ScreenRangeRight, ScreenRangeTop)))
            return;

        if (IsPreview)
            HideLabels();

        build_Id = IsPreview ? _param!.buildId : Record?.buildId ?? 0;
        FollowRecord(IsSelf());
        tiles = Configured(build_Id, "tiles").ToInt();
        scan = Configured(build_Id, "scan").ToInt();
        build_type = Configured(build_Id, "build_type").ToInt();
        refeshDate();
        DoBuildPlaceAnim();
        FinishStart(IsPreview);
    }

    public override void CSUninit()
    {
        End(ref _foldUpInstanceRequest);
        End(ref _boxInstanceRequest);
        (_curTime, _allTime, _animName) = (0, 0, null);
        base.CSUninit();
        DestroyDomeInstance();
        FollowRecord(false);
    }

    public override void refeshDate()
    {
        if (_param == null)
            return;

        var record = Record;
        if (record != null)
            (_level, _state) = (record.level, record.state);

        ReadRhythm();
        StandOn(IsPreview ? _param.point : record?.pointId ?? 0);
        InitBuildingGrow(record);
    }

    public bool IsSelf() => _param is Param { buildSceneType: BuildSceneType.City };

    public void SetMoveState(bool isHide) => SceneObject.SetActive(!isHide);

    public void DoUpgradeDome() => GameEntry.Event.Fire(EventId.ShowDomeGlass, Uuid);

    public void DestroyDomeInstance() => End(ref tempInstance);

    public bool OnClick() => true;

    /// <summary>Shows the loading ring over the player's own building, if it may be moved.</summary>
    public bool OnBeginLongTap()
    {
        if (MovableRecord() is { } record)
        {
            World.ShowLoad(GameEntry.Lua.CallWithReturn<Vector3, int, int>(
                "HostsideCallLuaInterface.GetWorldBuildModelCenterVec", record.pointId, tiles));
        }

        return true;
    }

    /// <summary>Starts moving the player's own building, if it may be moved.</summary>
    public bool OnEndLongTap()
    {
        if (MovableRecord() != null)
        {
            GameEntry.Event.Fire(EventId.ClickFarmBuildHide);
            ChangeMove();
        }

        return true;
    }

    // The scripts call these on every kind of building; this one has nothing to do for them.
    public void InitLod([Ignored] SceneObject? obj) { }

    public void DoExtendDome() { }

    public void ShowDome() { }

    public void HideDome() { }

    public virtual void OnBattleAtkUpdate(long targetUuid) { }

    public virtual void OnBattleAtkEnd() { }

    protected override void OnWake() => _modelGo = Transform.Find(ModelGoPathName);

    // A building can go with its scene without having been ended.
    protected override void OnDestroy() => FollowRecord(false);

    private protected override bool CanPutDown(int point, LuaTable? forbidden) =>
        GameEntry.Lua.CallWithReturn<int, int, int, long, LuaTable?>(
            "HostsideCallLuaInterface.IsCanPutDownByWorldBuild", build_Id, point, _param?.buildUuid ?? 0, forbidden) == 1;

    /// <summary>The tutorial has the placement start at an offset from the main building.</summary>
    private protected override void ChooseStartingPoint(PlacementParam param)
    {
        if (GameEntry.Lua.CallWithReturnInt("DataCenter.GuideManager:GetGuideType") != PlacementTutorial
            || GameEntry.Lua.CallWithReturnString("DataCenter.GuideManager:GetGuideTemplateParam", "para2") is not { Length: > 0 } offset)
        {
            return;
        }

        if (offset.Split(',') is [var x, var y, ..])
            param.point = World.TilePosToIndex(GameEntry.Data.Building.GetMainPos() + new Vector2Int(x.ToInt(), y.ToInt()));

        GameEntry.Lua.Call("DataCenter.GuideManager:DoNext");
    }

    private protected override void ShowPlacing(BuildingGrowEffect effect, int testedPoint)
    {
        base.ShowPlacing(effect, testedPoint);
        ShowEffect(false);
    }

    private static string? Configured(int row, string key) =>
        GameEntry.ConfigCache.GetTemplateData(GameDefines.TableName.Building, row, key);

    private static void End(ref InstanceRequest? request)
    {
        request?.Destroy();
        request = null;
    }

    private LuaBuildData? MovableRecord() =>
        GameEntry.Lua.CallWithReturn<bool, int>("HostsideCallLuaInterface.CanMoveBuild", build_Id) ? Record : null;

    private void FollowRecord(bool follow)
    {
        if (follow && !_followsRecord)
            GameEntry.Event.Subscribe(EventId.UPDATE_BUILD_DATA, UpdateBuildDataSignal);
        else if (!follow && _followsRecord)
            GameEntry.Event.Unsubscribe(EventId.UPDATE_BUILD_DATA, UpdateBuildDataSignal);

        _followsRecord = follow;
    }

    private void UpdateBuildDataSignal(object? uuid)
    {
        if (uuid is long changed && changed == _param?.buildUuid)
            refeshDate();
    }

    /// <summary>What a building is started with.</summary>
    public sealed class Param : PlacementParam
    {
        public BuildSceneType buildSceneType;
    }
}
