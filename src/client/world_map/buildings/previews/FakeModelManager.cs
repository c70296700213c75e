/*
 * Keeps placement previews in two parallel sets, one for players' buildings and one for alliance
 * buildings, each with a pending slot and a queue of confirmed ones. Creating a preview fills the
 * slot at once and starts a load; StartPreview later attaches the building, initialises it and
 * fires an event. Confirming moves the preview from the slot to the queue, and cancelling ends it.
 * The scripts then end confirmed previews one by one, oldest first. Both sets share the generic
 * helpers, but only players' buildings have a range to show and hide.
 */
using System.Globalization;
using Kiln;
using Tarn;

/// <summary>
/// The previews of buildings that are being placed. One of each kind is pending at a time; a confirmed one stays until the scripts have
/// the real building.
/// </summary>
[FixedName]
public sealed class FakeModelManager(WorldScene scene) : WorldManagerBase(scene)
{
    /// <summary>
    /// Filled from the moment loading starts, so it can hold a preview whose building does not
    /// exist yet.
    /// </summary>
    public FakeWorldBuilding? preCreateBuild;
    /// <summary>
    /// Null until the first preview is confirmed.
    /// </summary>
    public Queue<FakeWorldBuilding>? placeFalseBuild;

    /// <summary>The range around the preview of an arrow tower.</summary>
    public SceneObject? attackRange;

    /// <summary>The range is shown.</summary>
    public bool isPaitai;

    public FakeAllianceBuilding? preCreateAllianceBuild;
    public Queue<FakeAllianceBuilding>? placeFalseAllianceBuild;

    public void UICreateBuilding(int buildId, long buildUuid, int point, PlaceBuildType buildTopType, LuaTable? noBuildList = null)
    {
        var model = GameEntry.Lua.CallWithReturnString("HostsideCallLuaInterface.GetWorldBuildingModelName", point);
        // A call without a model, or made while another preview is pending or loading, is dropped
        // without a message.
        if (string.IsNullOrEmpty(model) || preCreateBuild != null)
            return;

        var param = new WorldBuilding.Param { buildSceneType = WorldBuilding.BuildSceneType.Fake };
        Fill(param, buildId, buildUuid, point, buildTopType, noBuildList);
        var preview = preCreateBuild = new FakeWorldBuilding { request = Instantiate(GameDefines.EntityAssets.Building, model) };
        preview.request.completed += request => StartPreview(preview, request, param);
    }

    /// <summary>Confirms the pending preview at a tile.</summary>
    public void UIChangeBuilding(int index)
    {
        // The range is hidden only if a preview was really confirmed; while it is still loading,
        // nothing changes.
        if (Confirm(ref preCreateBuild, ref placeFalseBuild, index))
            HideRange();
    }

    /// <summary>Cancels the pending preview.</summary>
    public void UIDestroyRreCreateBuild()
    {
        if (Cancel(ref preCreateBuild))
            HideRange();
    }

    /// <summary>Ends the oldest confirmed preview.</summary>
    public void UIDestroyBuilding() => EndOldest(placeFalseBuild);

    /// <summary>
    /// Works as UICreateBuilding does, except that the model comes from the configuration by
    /// building id, where the other asks the scripts by tile.
    /// </summary>
    public void UICreateAllianceBuilding(int buildId, long buildUuid, int point, PlaceBuildType buildTopType, LuaTable? noBuildList = null)
    {
        var model = GameEntry.ConfigCache.GetTemplateData(WorldAllianceBuilding.TableName, buildId, "model");
        if (string.IsNullOrEmpty(model) || preCreateAllianceBuild != null)
            return;

        var param = new WorldAllianceBuilding.Param { buildSceneType = WorldAllianceBuilding.AllianceBuildSceneType.Fake };
        Fill(param, buildId, buildUuid, point, buildTopType, noBuildList);
        var preview = new FakeAllianceBuilding { request = Instantiate(GameDefines.EntityAssets.AllianceBuilding, model) };
        preCreateAllianceBuild = preview;
        preview.request.completed += request => StartPreview(preview, request, param);
    }

    public void UIChangeAllianceBuilding(int index) => Confirm(ref preCreateAllianceBuild, ref placeFalseAllianceBuild, index);

    public void UIDestroyRreCreateAllianceBuild() => Cancel(ref preCreateAllianceBuild);

    public void UIDestroyAllianceBuilding() => EndOldest(placeFalseAllianceBuild);

    private static void Fill(PlacementParam param, int buildId, long uuid, int point, PlaceBuildType type, LuaTable? forbidden) =>
        (param.buildId, param.buildUuid, param.point, param.BuildTopType, param.noPutPoint) = (buildId, uuid, point, type, forbidden);

    private static InstanceRequest Instantiate(string pathFormat, string model) =>
        GameEntry.Resource.InstantiateAsync(string.Format(CultureInfo.InvariantCulture, pathFormat, model));

    /// <summary>A request that brought no building is ended, or it would block every later preview.</summary>
    private static T? BuildingOf<T>(InstanceRequest request) where T : PlaceableBuilding
    {
        // Null covers both a failed load and an instance without the component. The caller must
        // then empty its pending slot, since only the request is ended here.
        if (request.gameObject.OrNull()?.GetComponent<T>() is { } building)
            return building;

        Log.Error("FakeModelManager: no {0} came of {1}", typeof(T).Name, request.PrefabPath);
        request.Destroy();
        return null;
    }

    /// <summary>
    /// Takes the slot and the queue by reference, so that it can empty the one and create the other
    /// on first use. Returns false, with nothing changed, when no preview is pending or its
    /// building has not arrived.
    /// </summary>
    private static bool Confirm<T>(ref T? pending, ref Queue<T>? confirmed, int index) where T : FakeBuilding
    {
        if (pending?.Building is not { } building)
            return false;

        (confirmed ??= new()).Enqueue(pending);
        building.ResetParam(index);
        pending = null;
        return true;
    }

    /// <summary>
    /// A preview that is still loading is not cancelled: it stays pending and the result is false.
    /// </summary>
    private static bool Cancel<T>(ref T? pending) where T : FakeBuilding
    {
        if (pending?.Building == null)
            return false;

        pending.End();
        pending = null;
        return true;
    }

    /// <summary>
    /// Previews end in the order of their confirmation. After confirming A and then B, the first
    /// call ends A, the second ends B, and a third does nothing.
    /// </summary>
    private static void EndOldest<T>(Queue<T>? confirmed) where T : FakeBuilding
    {
        if (confirmed is { Count: > 0 })
            confirmed.Dequeue().End();
    }

    private void StartPreview(FakeWorldBuilding preview, InstanceRequest request, WorldBuilding.Param param)
    {
        // Storing the building in the preview is what lets Confirm and Cancel act on it from here
        // on.
        if ((preview.city = BuildingOf<WorldBuilding>(request)) is not { } building)
        {
            preCreateBuild = null;
            return;
        }

        building.CSInit(param);
        if (param.buildId == GameDefines.BuildingTypes.FUN_BUILD_ARROW_TOWER)
        {
            attackRange = building.Transform.Find("Range")?.SceneObject;
            attackRange?.SetActive(true);
            isPaitai = true;
        }

        // Fired last, so that listeners find a preview that is initialised and has its range.
        GameEntry.Event.Fire(EventId.UICreateFakePlaceBuild);
    }

    private void StartPreview(FakeAllianceBuilding preview, InstanceRequest request, WorldAllianceBuilding.Param param)
    {
        if ((preview.allianceBuild = BuildingOf<WorldAllianceBuilding>(request)) is not { } building)
        {
            // Frees the slot, or every later creation would be refused.
            preCreateAllianceBuild = null;
            return;
        }

        building.CSInit(param);
        building.Transform.Find("ModelGo/stateIcon")?.SceneObject.SetActive(false);
        GameEntry.Event.Fire(EventId.UICreateFakePlaceAllianceBuild);
    }

    private void HideRange()
    {
        // After a cancel the preview has already been ended, so the range object may be gone by
        // now.
        if (isPaitai)
            attackRange.OrNull()?.SetActive(false);

        isPaitai = false;
    }
}
