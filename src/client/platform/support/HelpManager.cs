using System.Text.Json.Nodes;

namespace KilnKeystone.SDK;

/// <summary>The front of a second help desk, which is not connected: none of its operations has any effect.</summary>
internal sealed class HelpManager
{
    private static HelpManager? _instance;

    public static HelpManager Instance => _instance ??= new HelpManager();

    public static void Purge() => _instance = null;

    public void init() { }

    public void setUserData() { }

    public void showHelpShiftFAQ() { }

    public void showHelpShiftFAQ(string itemId) { }

    public void showSingleFAQ(string itemId) { }

    public void showQACommunity() { }

    public void showBlog() { }

    public void showTranslateView() { }

    public void goToHelpShift() { }

    public void showFAQ(string publishId) { }

    public void onShowGuest(string tagKey) { }

    public void showConversation(string tag) { }

    public JsonObject GetTags(string tag) => [];

    public JsonObject GetMetaData(string tag) => [];

    public JsonObject GetCustomData(string tag) => [];
}
