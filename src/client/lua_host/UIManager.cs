using Kiln;

namespace LuaScriptInterface;

/// <summary>The scripts' window manager, the object "UIManager.Instance". A script error is raised at the caller.</summary>
[FixedName]
public interface UIManager
{
    /// <summary>Opens a window; the script gets each element of <paramref name="args"/> as an argument of its own.</summary>
    void OpenWindow(string? uiName, params object?[]? args);

    void DestroyWindow(string? uiName, params object?[]? args);

    bool IsWindowOpen(string? uiName);
}
