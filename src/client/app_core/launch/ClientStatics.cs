/*
 * Puts static state back to its starting values, so that the next client in the same process does
 * not inherit what the last one left. The Resets table pairs each action with the types that it
 * covers, and Reset runs the actions from top to bottom. One action may answer for several types,
 * as Loadable.Reset does. ApplicationLaunch, GameEntry and Log come last, so the entries above
 * them run before those three are reset. New static state needs both steps: its owner's reset must
 * restore it, and the owner must be listed here.
 */
using Cairnhold;

namespace Keystone;

/// <summary>The client keeps process-wide state. Resetting it lets one process run several clients in turn.</summary>
internal static class ClientStatics
{
    /// <summary>
    /// Each reset of static state that outlives a run, in the order that they are made, with the types whose state it puts back. A
    /// test holds these types against every static field of the client.
    /// </summary>
    internal static readonly (Type[] Owners, Action Reset)[] Resets =
    [
        Of(PostEventLog.Reset, typeof(PostEventLog)),
        Of(Toolkit.NetProxy.Reset, typeof(Toolkit.NetProxy)),
        Of(ChatService.Reset, typeof(ChatService)),
        Of(UploadImageManager.Purge, typeof(UploadImageManager)),
        Of(PushManager.Purge, typeof(PushManager)),
        Of(KilnKeystone.SDK.AnalyticsEvent.Reset, typeof(KilnKeystone.SDK.AnalyticsEvent)),
        Of(ZendeskSDK.Reset, typeof(ZendeskSDK)),
        Of(KilnKeystone.SDK.HelpManager.Purge, typeof(KilnKeystone.SDK.HelpManager)),
        Of(LuaStringLookupTable.Reset, typeof(LuaStringLookupTable)),
        Of(EmojiText.Reset, typeof(EmojiText)),
        Of(MirrorVersionConfig.Reset, typeof(MirrorVersionConfig), typeof(AutoReverseImageNameList)),
        Of(DefaultNewButtonCurve.Reset, typeof(DefaultNewButtonCurve)),
        Of(UIGray.Reset, typeof(UIGray)),
        Of(UIUtils.Reset, typeof(UIUtils)),
        Of(ResourceExtention.Reset, typeof(ResourceExtention)),
        Of(TarnManager.Reset, typeof(TarnManager)),
        Of(CFuncUtils.Reset, typeof(CFuncUtils)),
        Of(LuaClientProfiler.Reset, typeof(LuaClientProfiler)),
        Of(Download.Reset, typeof(Download)),
        Of(Loadable.Reset, typeof(Loadable), typeof(Asset), typeof(Bundle), typeof(RawFile), typeof(Cairnhold.Scene),
            typeof(Cairnhold.SceneObject), typeof(ManifestFile), typeof(Operation), typeof(InstantiateObject), typeof(Cairnhold.Logger)),
        Of(Updater.Reset, typeof(Updater)),
        Of(Versions.Reset, typeof(Versions)),
        Of(ContentSignature.Reset, typeof(ContentSignature)),
        Of(ResourceManager.ResetTunables, typeof(ResourceManager)),
        Of(ObjectPoolMgr.Reset, typeof(ObjectPoolMgr)),
        Of(() => SceneManager.World = null, typeof(SceneManager)),
        Of(WorldMapZoneManager.Reset, typeof(WorldMapZoneManager)),
        Of(VantorLodManager.Reset, typeof(VantorLodManager)),
        Of(AutoAdjustLod.Reset, typeof(AutoAdjustLod)),
        Of(() => RegionRenderManager.ShowLand = true, typeof(RegionRenderManager)),
        Of(WorldScene.Reset, typeof(WorldScene), typeof(Hex)),
        Of(WzTerrain.Reset, typeof(WzTerrain)),
        Of(TileCoord.Reset, typeof(TileCoord)),
        Of(WorldBuilding.Reset, typeof(WorldBuilding)),
        Of(WorldAllianceBuilding.Reset, typeof(WorldAllianceBuilding)),
        Of(ColliderEventHandler.ResetGlobals, typeof(ColliderEventHandler)),
        Of(FowSystem2.Reset, typeof(FowSystem2)),
        Of(CityAreaConfig.Reset, typeof(CityAreaConfig)),
        Of(CityEnergyConfig.Reset, typeof(CityEnergyConfig)),
        Of(EnterTriggerManage.Reset, typeof(EnterTriggerManage)),
        Of(PathGridCoord.Reset, typeof(PathGridCoord)),
        Of(FIGridManager.Reset, typeof(FIGridManager)),
        Of(Bm.CountBattle.SteerGroup.Reset, typeof(Bm.CountBattle.SteerGroup)),
        Of(Bm.CountBattle.SteerDisplay.Reset, typeof(Bm.CountBattle.SteerDisplay)),
        Of(AutoDoMovePos.Reset, typeof(AutoDoMovePos)),
        Of(KilnletUtils.Reset, typeof(KilnletUtils)),
        Of(KilnUIExtension.Reset, typeof(KilnUIExtension)),
        Of(BlurRpx.Reset, typeof(BlurRpx)),
        Of(RenderSettingManager.Reset, typeof(RenderSettingManager)),
        Of(nimbra.SkyParameters.Reset, typeof(nimbra.SkyParameters)),
        Of(SceneQualitySetting.Reset, typeof(SceneQualitySetting)),
        Of(QualityChangeRegistry.Reset, typeof(QualityChangeRegistry)),
        Of(BlurMgr.Reset, typeof(BlurMgr)),
        Of(ProfilerGraph.Reset, typeof(ProfilerGraph)),
        Of(LoginMessage.Reset, typeof(LoginMessage)),
        Of(Tdw2.Tidewire.ResetSwitches, typeof(Tdw2.Tidewire)),
        Of(ApplicationLaunch.Reset, typeof(ApplicationLaunch)),
        Of(GameEntry.Reset, typeof(GameEntry)),
        Of(Log.Reset, typeof(Log)),
    ];

    /// <summary>Call after the engine has shut down.</summary>
    public static void Reset()
    {
        // Only the actions matter here; the owner types are skipped. An exception from one reset
        // ends the loop and reaches the caller, leaving the later entries as the run left them.
        // The engine must be down first because live objects still rely on this state:
        // ApplicationLaunch.Reset clears Instance, for example, and with that gone a second launch
        // would no longer notice a running one and would start the services again.
        foreach (var (_, reset) in Resets)
            reset();
    }

    /// <summary>
    /// Takes the action first so that the types can follow as a list of any length, then stores the
    /// two in the table's order. Nothing is reset at this point, as the action is only kept for
    /// Reset to call. An entry without types would compile and still run, but it would name no
    /// owner for its state.
    /// </summary>
    private static (Type[] Owners, Action Reset) Of(Action reset, params Type[] owners) => (owners, reset);
}
