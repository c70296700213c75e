using Cairnhold;

namespace Keystone;

/// <summary>The client keeps process-wide state. Resetting it lets one process run several clients in turn.</summary>
internal static class ClientStatics
{
    /// <summary>Call after the engine has shut down. A type with static state that outlives a run adds its reset here.</summary>
    public static void Reset()
    {
        PostEventLog.Reset();
        Toolkit.NetProxy.Reset();
        ChatService.Reset();
        UploadImageManager.Purge();
        PushManager.Purge();
        KilnKeystone.SDK.AnalyticsEvent.Reset();
        ZendeskSDK.Reset();
        LuaStringLookupTable.Reset();
        EmojiText.Reset();
        MirrorVersionConfig.Reset();
        DefaultNewButtonCurve.Reset();
        UIGray.Reset();
        UIUtils.Reset();
        TarnManager.Reset();
        Download.Reset();
        Loadable.Reset();
        Versions.Reset();
        SceneManager.World = null;
        WorldMapZoneManager.Reset();
        VantorLodManager.Reset();
        RegionRenderManager.ShowLand = true;
        WorldScene.Reset();
        ColliderEventHandler.ResetGlobals();
        FowSystem2.Reset();
        KilnUIExtension.Reset();
        Bm.CountBattle.SteerDisplay.Reset();
        QualityChangeRegistry.Reset();
        BlurMgr.Reset();
        ProfilerGraph.Reset();
        ApplicationLaunch.Reset();
        GameEntry.Reset();
        Log.Reset();
    }
}
