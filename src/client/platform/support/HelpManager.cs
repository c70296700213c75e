/*
 * Hands out one shared instance, made on first use, whose action methods return without doing
 * anything and whose getters answer with empty JSON, so callers need neither a null check nor a
 * test for a connected desk.
 */
using System.Text.Json.Nodes;
using Kiln;

namespace KilnKeystone.SDK;

/// <summary>The front of a second help desk, which is not connected: none of its operations has any effect.</summary>
internal sealed class HelpManager
{
    private static HelpManager? _instance;

    public static HelpManager Instance => _instance ??= new HelpManager();

    /// <summary>
    /// Drops only the static reference: a caller that kept the old instance can still use it, while
    /// the next read of Instance makes a new one.
    /// </summary>
    public static void Purge() => _instance = null;

    [FixedName]
    public void init() { }

    [FixedName]
    public void setUserData() { }

    [FixedName]
    public void showHelpShiftFAQ() { }

    [FixedName]
    public void showHelpShiftFAQ([Ignored] string itemId) { }

    [FixedName]
    public void showSingleFAQ([Ignored] string itemId) { }

    [FixedName]
    public void showQACommunity() { }

    [FixedName]
    public void showBlog() { }

    [FixedName]
    public void showTranslateView() { }

    [FixedName]
    public void goToHelpShift() { }

    [FixedName]
    public void showFAQ([Ignored] string publishId) { }

    [FixedName]
    public void onShowGuest([Ignored] string tagKey) { }

    [FixedName]
    public void showConversation([Ignored] string tag) { }

    /// <summary>
    /// The empty collection expression builds a new object on each call, so what a caller adds to
    /// one result never shows up in another.
    /// </summary>
    public JsonObject GetTags([Ignored] string tag) => [];

    public JsonObject GetMetaData([Ignored] string tag) => [];

    public JsonObject GetCustomData([Ignored] string tag) => [];
}
