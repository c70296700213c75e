/// <summary>Helpers for the screens.</summary>
public static partial class UIUtils
{
    /// <summary>Has the scripts show a localised tip. How long it stays is up to them.</summary>
    public static void ShowTips(string? msgKey, float closeTime = 3, params object?[]? args) =>
        GameEntry.Lua.ShowTips(GameEntry.Localization.GetString(msgKey, args), "", "");
}
