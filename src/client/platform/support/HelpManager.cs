using Kiln;
using System.Text.Json.Nodes;

namespace KilnKeystone.SDK;

/// <summary>The front of a second help desk, which is not connected: none of its operations has any effect.</summary>
internal sealed class HelpManager
{
    private static HelpManager? _instance;

    public static HelpManager Instance => _instance ??= new HelpManager();

    public static void Purge() => _instance = null;

    [FixedName]
    public void init() { }

    [FixedName]
    public void setUserData() { }

    [FixedName]
    public void showHelpShiftFAQ() { }

    [FixedName]
    public void showHelpShiftFAQ(string itemId) { }

    [FixedName]
    public void showSingleFAQ(string itemId) { }

    [FixedName]
    public void showQACommunity() { }

    [FixedName]
    public void showBlog() { }

    [FixedName]
    public void showTranslateView() { }

    [FixedName]
    public void goToHelpShift() { }

    [FixedName]
    public void showFAQ(string publishId) { }

    [FixedName]
    public void onShowGuest(string tagKey) { }

    [FixedName]
    public void showConversation(string tag) { }

    public JsonObject GetTags(string tag) => [];

    public JsonObject GetMetaData(string tag) => [];

    public JsonObject GetCustomData(string tag) => [];
}
