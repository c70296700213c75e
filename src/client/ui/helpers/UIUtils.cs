using Kiln;
using Kiln.UI;

/// <summary>Helpers for the screens.</summary>
public static partial class UIUtils
{
    private const string ConfirmKey = "110006";
    private const string CancelKey = "110106";

    private static float? _specialScreenWidth;

    /// <summary>Half of the safe area's horizontal inset in pixels, as it was at the first call.</summary>
    public static float GetSpecialScreenWidth() => _specialScreenWidth ??= (Screen.Width - ScreenSafeArea.GetSafeArea().Width) * 0.5f;

    /// <summary>Whether the screen is more than one and a half times as wide as it is high.</summary>
    public static bool IsPhone() => (float)Screen.Width / Screen.Height > 1.5f;

    /// <summary>Whether any UI lies under the first touch, or at the bottom left corner when there is none.</summary>
    public static bool CheckGuiRaycastObjects() => Input.IsOverUi(Input.TouchCount > 0 ? Input.GetTouch(0).Position : Vector2.Zero);

    /// <summary>Confirm takes the first button, and closing the box counts as cancelling.</summary>
    public static void ShowMessage(
        string? message, int buttonCount, string? confirmText, string? cancelText,
        Action? confirmAction = null, Action? cancelAction = null,
        bool isChangeImg = false) =>
        GameEntry.Lua.ShowMessage(
            message, buttonCount, confirmText, cancelText, confirmAction, cancelAction, cancelAction, "", isChangeImg);

    /// <summary>Cancel takes the first button.</summary>
    public static void ShowMessages(
        string? message, int buttonCount, string? cancelText, string? confirmText,
        Action? confirmAction = null, Action? cancelAction = null,
        bool isChangeImg = false) =>
        GameEntry.Lua.ShowMessage(
            message, buttonCount, cancelText, confirmText, cancelAction, confirmAction, cancelAction, "", isChangeImg);

    public static void ShowMessage(string? message, Action? confirmAction = null, Action? cancelAction = null, bool isChangeImg = false) =>
        ShowMessage(message, cancelAction is null ? 1 : 2, ConfirmKey, CancelKey, confirmAction, cancelAction, isChangeImg);

    public static void NewShowMessage(
        string? message, Action? confirmAction = null, Action? cancelAction = null, bool isChangeImg = false) =>
        ShowMessage(message, cancelAction is null ? 2 : 3, ConfirmKey, CancelKey, confirmAction, cancelAction, isChangeImg);

    /// <summary>Any countdown is up to the scripts.</summary>
    public static void ShowReloadMessage(
        string? message, Action? confirmAction, Action? cancelAction, string? rTxt, [Ignored] float countTime = 0) =>
        ShowMessage(message, 2, ConfirmKey, rTxt, confirmAction, cancelAction);

    /// <summary>Has the scripts show a localised tip. How long it stays is up to them.</summary>
    public static void ShowTips(string? msgKey, [Ignored] float closeTime = 3, params object?[]? args) =>
        GameEntry.Lua.ShowTips(GameEntry.Localization.GetString(msgKey, args), "", "");

    /// <summary>For an overlay canvas; (0, 0) when the point cannot be converted.</summary>
    public static Vector2 ScreenPointToLocalPointInRectangle(Transform? transform, Vector2 screenPos) =>
        transform is RectTransform rect && RectTransformUtility.ScreenPointToLocalPointInRectangle(rect, screenPos, null, out var point)
            ? point
            : Vector2.Zero;

    /// <summary>The first node of that name, active or not, in pre-order from the parent itself.</summary>
    public static Transform? GetFirstChild(Transform? parent, string name) =>
        parent?.GetComponentsInChildren<Transform>(includeInactive: true).FirstOrDefault(node => node.Name == name);

    /// <summary>Plays a state from its start.</summary>
    /// <returns>Its length in seconds, or -1 when there is no such state.</returns>
    public static float PlayAnimationReturnTime(SimpleAnimation anim, string animName)
    {
        if (anim.GetState(animName) is not { } state)
            return -1;

        anim.Stop();
        anim.Play(animName);
        return state.Length;
    }

    /// <returns>The length of the first clip whose name ends with the state's, or -1 when there is none.</returns>
    public static float PlayAnimationReturnTime(Animator anim, string animName)
    {
        if (anim.Controller?.Clips.FirstOrDefault(clip => clip.Name.EndsWith(animName, StringComparison.Ordinal)) is not { } found)
            return -1;

        anim.Play(animName, 0, 0);
        return found.Length;
    }

    /// <returns>The clip's length, or 0 when there is no such clip.</returns>
    public static float PlayAnimationReturnTime(GPUSkinningAnimator anim, string animName)
    {
        anim.Play(animName, 0);
        return anim.GetClipLength(animName);
    }

    /// <summary>How many tiles the middle of the screen is from its bottom left corner, on the world map.</summary>
    public static Vector2Int GetCurScreenMaxRadiusSize() =>
        SceneManager.World is { } world ? world.CurTilePos - world.WorldToTile(world.ScreenPointToWorld(Vector3.Zero)) : Vector2Int.Zero;

    internal static void Reset() => _specialScreenWidth = null;
}
