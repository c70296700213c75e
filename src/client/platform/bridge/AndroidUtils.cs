using Kiln;

/// <summary>Small services of the activity. Without one they do nothing, and answer 0.</summary>
internal static class AndroidUtils
{
    public enum EGraphicAPI { OpenGL, VulKan }

    private static PlatformAndroid? Android => GameEntry.Sdk.Android;

    public static void Quit() => Android?.Call("ExitGame");

    /// <summary>How much of the screen's height is out of sight, the system's bars included.</summary>
    public static int GetKeyboardHeight() =>
        Android?.Call<RectInt?>("getWindowVisibleDisplayFrame") is { } frame ? Screen.Height - frame.Height : 0;

    public static int GetGraphicAPI() => Android?.Call<int>("GetGraphicAPI") ?? 0;

    public static void SetGraphicAPI(int api) => Android?.Call("SetGraphicAPI", api);

    public static void RecoverGraphicAPI() => Android?.Call("RecoverGraphicApiSetting");

    public static int GetSDKLevel() => Android?.GetStatic<int>("SDK_INT") ?? 0;
}
