using Kiln;
using LuaScriptInterface;
using Tarn;

// The script functions that are bound once, at the game start. One that the scripts do not define is silent.
public sealed partial class TarnManager
{
    // The scripts define this entry point under exactly this spelling.
    private const string ReplyEntryPoint = "GameMain.Protocal";

    [FixedName]
    private LuaFunction? dispatchNetMessage;
    [FixedName]
    private WebSocketProtocalDelegate? webSocketProtocal;
    [FixedName]
    private PreloadAssetsDelegate? preloadAssets;
    private onApplicationPause? _onApplicationPause;
    private onApplicationFocus? _onApplicationFocus;
    private dispatchCSEvent? _dispatchCsEvent;
    [FixedName]
    private UITimeForLuaDelegate? updateUITimeStamp;
    [FixedName]
    private GetTemplateDataFromLua? getTemplateDataFromLua;
    [FixedName]
    private UIShowTipsDelegate? showTips;
    [FixedName]
    private UIShowMessageDelegate? showMessage;
    [FixedName]
    private UIShowFoldUpBuild? showFoldUpBuild;
    [FixedName]
    private UIManager? uiManager;
    [FixedName]
    private LuaLoadPbConfig? luaLoadPbConfig;
    [FixedName]
    private Action<float, float>? luaUpdate;

    public delegate void WebSocketProtocalDelegate(string? data);

    public delegate void PreloadAssetsDelegate();

    [FixedName]
    public delegate void onApplicationPause(bool pause);

    [FixedName]
    public delegate void onApplicationFocus(bool focus);

    [FixedName]
    public delegate void dispatchCSEvent(int eventId, object? userData);

    public delegate void UITimeForLuaDelegate(long timeStamp);

    public delegate string? GetTemplateDataFromLua(string xmlId, int id, string attrStr);

    public delegate void UIShowTipsDelegate(string? msg, string? img, string? atlas);

    public delegate void UIShowMessageDelegate(
        string? tipText, int btnNum, string? text1, string? text2, Action? action1, Action? action2, Action? closeAction, string? titleText,
        bool isChangeImg);

    public delegate void UIShowFoldUpBuild(string posX, string posY, string posZ, string bUuid);

    public delegate void LuaLoadPbConfig(byte[] bytes);

    public delegate void UpdateResourceItemMaxValueDelegate();

    /// <summary>The scripts' global "GetCfgForEditor", which the map tools bind in an interpreter of their own.</summary>
    public delegate string? GetCfgForEditorDelegate(string tableName, int id);

    /// <summary>The scripts' global "GetBuildCfgForEditor", likewise.</summary>
    public delegate string? GetBuildCfgForEditorDelegate(int a);

    /// <summary>The scripts' window manager; null outside the script game, or when they define none.</summary>
    public UIManager? UIManager => uiManager;

    /// <summary>Hands a server reply that lies on the stack to the scripts. A script error is only logged.</summary>
    public void DispatchResponse(string cmd, LuaStackTable table) => IfStarted(dispatchNetMessage)?.CallForPushTable(cmd, table);

    public void DispatchResponse(string cmd, LuaTable? table) => IfStarted(dispatchNetMessage)?.CallForPushTable(cmd, table);

    public void WebSocketResponse(string? data) => IfStarted(webSocketProtocal)?.Invoke(data);

    public void PreloadAssets() => IfStarted(preloadAssets)?.Invoke();

    public void OnApplicationPause(bool pause) => IfStarted(_onApplicationPause)?.Invoke(pause);

    public void OnApplicationFocus(bool focus) => IfStarted(_onApplicationFocus)?.Invoke(focus);

    public void DispatchCSEvent(int eventId, object? userData) => IfStarted(_dispatchCsEvent)?.Invoke(eventId, userData);

    public void UpdateUITimeStamp(long timeStamp) => IfStarted(updateUITimeStamp)?.Invoke(timeStamp);

    /// <summary>A cell of one of the scripts' configuration tables; empty while they cannot be asked.</summary>
    public string? GetTemplateData(string xmlId, int id, string attrStr) =>
        IfStarted(getTemplateDataFromLua) is { } ask ? ask(xmlId, id, attrStr) : "";

    public void ShowTips(string? msg, string? img, string? atlas) => IfStarted(showTips)?.Invoke(msg, img, atlas);

    public void ShowMessage(
        string? tipText, int btnNum, string? text1, string? text2, Action? action1, Action? action2, Action? closeAction, string? titleText,
        bool isChangeImg) =>
        IfStarted(showMessage)?.Invoke(tipText, btnNum, text1, text2, action1, action2, closeAction, titleText, isChangeImg);

    public void ShowFoldUpBuild(string posX, string posY, string posZ, string bUuid) =>
        IfStarted(showFoldUpBuild)?.Invoke(posX, posY, posZ, bUuid);

    /// <summary>Hands a compiled schema to the scripts; unlike the others, also after a failed start.</summary>
    public void LuaLoadPb(byte[] bytes) => luaLoadPbConfig?.Invoke(bytes);

    private T? IfStarted<T>(T? entryPoint)
        where T : class => m_LuaEnv is not null && HasGameStart ? entryPoint : null;

    private void DropEntryPoints() => BindEntryPoints(null);

    private void BindEntryPoints(LuaTable? globals)
    {
        Bind(out dispatchNetMessage, ReplyEntryPoint);
        Bind(out webSocketProtocal, "GameMain.WebSocketProtocal");
        Bind(out preloadAssets, "GameMain.PreloadAssets");
        Bind(out _onApplicationPause, "GameMain.OnApplicationPause");
        Bind(out _onApplicationFocus, "GameMain.OnApplicationFocus");
        Bind(out _dispatchCsEvent, "GameMain.DispatchCSEvent");
        Bind(out updateUITimeStamp, "GameMain.UpdateUITimeStamp");
        Bind(out getTemplateDataFromLua, "GameMain.GetTemplateData");
        Bind(out showTips, "GameMain.ShowTips");
        Bind(out showMessage, "GameMain.ShowMessage");
        Bind(out showFoldUpBuild, "GameMain.ShowFoldUpBuild");
        Bind(out uiManager, "UIManager.Instance");
        Bind(out luaLoadPbConfig, "PBController.InitBytes");
        Bind(out luaUpdate, LuaUpdater.FunctionName);

        // Reading a path can run a metamethod, such as one that refuses undeclared globals.
        void Bind<T>(out T? entryPoint, string path)
        {
            try
            {
                entryPoint = globals is null ? default : globals.GetInPath<T>(path);
            }
            catch (Exception error)
            {
                entryPoint = default;
                LogException(error);
            }
        }
    }
}
