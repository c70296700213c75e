/*
 * Starts, refreshes and validates an alliance building on top of the shared placement code. CSInit
 * takes the start record, settles the id and footprint, calls refeshDate for level and place, and
 * lets FinishStart open the placing window for a preview. The scene type in the record decides
 * between the two paths, and AllianceScripts names the script functions that the base class calls
 * while dragging.
 */
using Kiln;
using Tarn;

/// <summary>An alliance's resource building, on the map or as a preview that is being placed.</summary>
[FixedName]
public class WorldAllianceBuilding : PlaceableBuilding, ITouchObjectClickHandler
{
    internal const string TableName = "alliance_res_build";

    // The margins of the screen, in pixels, that a dragged building stays out of.
    public static float ScreenRangeLeft;
    public static float ScreenRangeRight;
    public static float ScreenRangeTop;
    public static float ScreenRangeDown;

    /// <summary>Puts back what a run may have tuned.</summary>
    internal static void Reset() => (ScreenRangeLeft, ScreenRangeRight, ScreenRangeTop, ScreenRangeDown) = (0, 0, 0, 0);

    private static readonly PlacementScripts AllianceScripts = new(
        Window: "UIPlaceWorldBuild",
        CoveredTiles: "HostsideCallLuaInterface.GetAllianceBuildTileIndex",
        IsOnBuilding: "HostsideCallLuaInterface.CheckIsInBuildRange",
        AnchorOfCentre: "HostsideCallLuaInterface.GetBuildMainVecByModelCenter",
        Moved: EventId.UIPlaceAllianceBuildChangePos);

    /// <summary>What the building stands for.</summary>
    public enum AllianceBuildSceneType
    {
        World = 1,

        /// <summary>A preview.</summary>
        Fake = 2,
    }

    private protected override PlacementScripts Scripts => AllianceScripts;

    /// <summary>
    /// Null until CSInit has taken a Param, and again after CSUninit.
    /// </summary>
    private AllianceBuildSceneType? SceneType => (_param as Param)?.buildSceneType;

    public override void CSInit(object? userData)
    {
        // TakeParam has already deactivated the object when userData is no Param.
        if (!TakeParam(userData as Param, new Vector2(ScreenRangeLeft, ScreenRangeDown), new Vector2(ScreenRangeRight, ScreenRangeTop)))
            return;

        var isPreview = SceneType == AllianceBuildSceneType.Fake;
        if (isPreview)
            HideLabels();

        // Must come before the Configured calls, which read the row of build_Id; TakeParam has
        // just reset it to 0.
        build_Id = isPreview || SceneType == AllianceBuildSceneType.World ? _param!.buildId : 0;
        tiles = Configured("res_size");
        refeshDate();
        FinishStart(isPreview);
    }

    public override void refeshDate()
    {
        if (_param == null)
            return;

        _level = SceneType == AllianceBuildSceneType.World ? Configured("level") : 0;
        // A preview moves to its point. Any other building passes 0, which clears the record's
        // point and leaves the position alone.
        StandOn(SceneType == AllianceBuildSceneType.Fake ? _param.point : 0);
        if (_grow != null)
            ShowFinished();
    }

    public bool OnClick() => false;

    /// <summary>
    /// The scripts decide by id and tile, and 1 means allowed; the forbidden tiles play no part for
    /// this kind.
    /// </summary>
    private protected override bool CanPutDown(int point, LuaTable? forbidden) =>
        GameEntry.Lua.CallWithReturnInt("HostsideCallLuaInterface.IsCanPutDownByAllianceBuild", build_Id, point) == 1;

    private int Configured(string key) => GameEntry.ConfigCache.GetTemplateData(TableName, build_Id, key).ToInt();

    /// <summary>What an alliance building is started with.</summary>
    public sealed class Param : PlacementParam
    {
        public AllianceBuildSceneType buildSceneType;
    }
}
