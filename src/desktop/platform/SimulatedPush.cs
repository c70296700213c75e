/*
 * Keeps local notices in a list and answers questions about them. Receive changes the state or
 * queues callbacks, and Answer only reads; both take the notice's id from JSON by way of IdIn.
 */
using System.Globalization;
using System.Text.Json.Nodes;

namespace Keystone.Desktop;

/// <summary>Push messaging that shows nothing: it hands out a token, and counts local notices by their "pushId" and "time".</summary>
internal sealed class SimulatedPush(Action<string, JsonNode?> callBack)
{
    private readonly List<(string Id, string Seconds)> _notices = [];

    /// <summary>The notification that opened the game, if one is to have done so.</summary>
    public (string Tag, string Id, string Time)? Clicked { get; set; }

    public void Receive(string name, string data)
    {
        switch (name)
        {
            case "FireBase_getFCMToken":
                callBack("SetFireBaseId", new JsonObject { ["firebaseId"] = "simulated-app" });
                callBack("registerdParseAccount", new JsonObject { ["1"] = "simulated-token", ["2"] = "fcm" });
                break;
            case "PUSH_PushNotice":
                // An id that is already listed is added again, so its count grows to 2.
                _notices.Add((IdIn(data), DesktopActivity.Text(data, "time")));
                break;
            case "PUSH_CancleNotice":
                var id = IdIn(data);
                // A missing or empty "pushId" clears the whole list; otherwise each notice with
                // that id goes.
                _notices.RemoveAll(notice => id == "" || notice.Id == id);
                break;
            case "PUSH_clearAllCache":
                Clicked = null;
                break;
        }
    }

    /// <summary>
    /// Whatever yields null ends as an empty text: an unknown name, no Clicked, or an id without
    /// notices, for which FindLast returns a default pair. Among notices of one id, the time is
    /// that of the latest added.
    /// </summary>
    public string Answer(string name, string data) => name switch
    {
        "PUSH_isNotifyOpen" => "true",
        "PUSH_getPushTag" => Clicked?.Tag,
        "PUSH_getPushId" => Clicked?.Id,
        "PUSH_getPushTime" => Clicked?.Time,
        "PUSH_getPushCountById" => _notices.Count(notice => notice.Id == IdIn(data)).ToString(CultureInfo.InvariantCulture),
        "PUSH_getPushTimeById" => _notices.FindLast(notice => notice.Id == IdIn(data)).Seconds,
        _ => null,
    } ?? "";

    private static string IdIn(string json) => DesktopActivity.Text(json, "pushId");
}
