/*
 * Answers each sign-in and sign-out through the callBack delegate, with one flag to remember
 * whether anyone is signed in.
 */
using System.Text.Json.Nodes;

namespace Keystone.Desktop;

/// <summary>A sign-in service that lets everyone in, as an account that no real service knows.</summary>
internal sealed class SimulatedAccount(Action<string, JsonNode?> callBack)
{
    private bool _signedIn;

    public string DisplayName => _signedIn ? "Simulated Player" : "";

    public void SignIn(string json)
    {
        var request = JsonNode.Parse(json)!;
        var platform = (LoginPlatform)(int)request["platform"]!;
        // Set before the reply is built, because DisplayName is empty until then.
        _signedIn = true;
        callBack(platform == LoginPlatform.FaceBook ? "FB_Login_Callback" : "onSignInCallback", new JsonObject
        {
            ["isBind"] = (bool)request["isBind"]!,
            ["uid"] = $"simulated-{platform}",
            ["displayName"] = DisplayName,
        });
    }

    public void SignOut()
    {
        // Built before the flag is cleared: signing out with nobody signed in reports -2.
        callBack("onSignOutCallback", new JsonObject { ["code"] = _signedIn ? "1" : "-2" });
        _signedIn = false;
    }
}
