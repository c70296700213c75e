/*
 * Tests the layer between the game and its host platform: SDK callbacks, sign-in, purchases, push
 * messages, support chat, analytics and the device id. Calls go in through C# or through Lua
 * scripts, and the effects are read from the calls recorded on Activity, the requests that reach
 * the simulated servers, the notes a script leaves, and the log. Platform answers do not arrive at
 * once, so most tests step the game until the expected effect shows.
 */
using Kiln;
using KilnKeystone.SDK;
using Tdw2.Entities.Data;

namespace Keystone.Tests;

public sealed class PlatformTests : OnlineTest
{
    private static SDKManager Sdk => GameEntry.Sdk;

    /// <summary>
    /// Clears the recorded calls first, so the result holds just what act caused. Double quotes
    /// become apostrophes to keep the expected texts readable.
    /// </summary>
    private string[] TakeCalls(Action act)
    {
        Activity.Calls.Clear();
        act();
        return [.. Activity.Calls.Select(call => $"{call.Name} {call.Data.Replace('"', '\'')}")];
    }

    [Fact]
    public void Callbacks_drain_grouped_by_name_and_a_bad_one_does_not_stop_the_rest()
    {
        var heard = new List<string>();
        // A3 is sent from within a callback, while the queue is being drained.
        Sdk.SetPayMangerCallback((_, data) =>
        {
            heard.Add(data);
            if (data == "A1")
                Sdk.SendDataToGame("onPurchaseCallback", "A3");
        });
        // This is the bad one: its value is a number, and handling it raises the exception
        // expected in the log below.
        Sdk.SendDataToGame("setFromCountry", """{"1":5}""");
        Sdk.SendDataToGame("onPurchaseCallback", "A1");
        Sdk.SendDataToGame("onPurchaseQueried", "B1");
        Sdk.SendDataToGame("onPurchaseCallback", "A2");
        Sdk.SendDataToGame("setVersionAndCode", """{"1":"2.0","2":"20"}""");

        // Nothing is handled until the update. A2 was sent after B1 but is heard before it,
        // because callbacks of the same name are handled together.
        Sdk.OnUpdate(0);
        Assert.Equal(["A1", "A2", "B1"], heard);
        Assert.Equal(("2.0", "20"), (Sdk.Version, Sdk.VersionCode));
        Logged.ExpectInOrder("HandleEvent_Exception: ");
        // A3 had to wait for this second update, so a callback that keeps sending cannot hold the
        // first one forever.
        Sdk.OnUpdate(0);
        Assert.Equal("A3", heard[^1]);
    }

    /// <summary>
    /// With platform 1, any error raises the failure count, even a cancelled login (12501) or one
    /// without isBind, and the code may be a number or text. The event is fired only when isBind is
    /// true, and platform 3 fires none for an error. In a successful result, missing fields become
    /// empty strings.
    /// </summary>
    [Theory]
    [InlineData(1, "{'errorNo':12501,'isBind':true}", "{'msgId':'login_canceled_google','errorNo':'12501'}", 1)]
    [InlineData(1, "{'errorNo':'7','isBind':true}", "{'msgId':'login_failed_google','errorNo':'7'}", 1)]
    [InlineData(1, "{'errorNo':7,'isBind':false}", null, 1)]
    [InlineData(2, "{'errorNo':'0','isBind':true}", "{'msgId':'login_canceled_fb','errorNo':'0'}", 0)]
    [InlineData(3, "{'errorNo':1,'isBind':true}", null, 0)]
    [InlineData(2, "{'uid':'u','displayName':'n','isBind':false}", null, 0)]
    [InlineData(3, "{'uid':'u','displayName':'é','gender':'f','isBind':true}",
        "{'userId':'u','userName':'é','email':'','accessToken':'','picUrl':'','gender':'f'}", 0)]
    public void A_sign_in_result_is_read_for_the_platform_of_the_last_login(int platform, string result, string? expected, int failures)
    {
        string? fired = null;
        // An error arrives as a string and a success as a TDWObject, so both are brought to JSON
        // text.
        GameEntry.Event.Subscribe(
            EventId.MSG_RESPONSED3RDPLATFORM, payload => fired = (payload as TDWObject)?.ToJson() ?? (string?)payload);
        // The result does not say which platform it came from, so the platform of the last login
        // has to be set first.
        Sdk.Platform.LoginPlatform = (LoginPlatform)platform;
        Sdk.HandleEvent("FB_Login_Callback", result.Replace('\'', '"'));

        Assert.Equal(expected, fired?.Replace('"', '\''));
        Assert.Equal(failures, GameEntry.Setting.GetInt("google_login_fail_cnt"));
    }

    [Fact]
    public void Sign_in_goes_from_a_script_through_the_platform_to_the_server_and_back()
    {
        GoOnline();
        RunLua("CS.GameEntry.Sdk:Login(1, false, false)");
        StepUntil(() => ShowLua("LuaEntry.Player.nickName") == "Simulated Player");

        // Subscribed after the first login has finished, so the note belongs to the second one.
        GameEntry.Event.Subscribe(EventId.MSG_RESPONSED3RDPLATFORM, Evaluate<Action<object?>>("note")!);
        RunLua("sdk:Login(2, false, true)");
        Assert.StartsWith("""{"msgId":"login_sucess_fb","userId":"simulated-FaceBook",""", NextNote());
    }

    [Fact]
    public void A_purchase_comes_back_as_simulated_and_stays_open_until_it_is_consumed()
    {
        RunLua("sdk:SetPayMangerCallback(note) sdk:Pay('gems')");
        Expect("""onPurchaseCallback {"simulated":true,"orderId":"simulated-1","request":"gems"}""");
        // The order is consumed before the query, which is why the list of open orders comes back
        // empty.
        RunLua("sdk:ConsumeProduct('simulated-1', 1) sdk.Platform:QueryPurchaseOrder()");
        Expect("""onPurchaseQueried {"simulated":true,"orders":[]}""");
    }

    [Fact]
    public void Push_registration_waits_for_the_login_and_an_account_wins_over_the_token()
    {
        GoOnline();
        RunLua("sdk:requestFCMToken()");
        // The token must have arrived before the login completes, because the first request below
        // carries it.
        StepUntil(() => GameEntry.GlobalData.parseRegisterId == "simulated-token");
        RunLua("push = CS.PushManager.Instance push:onLoginComplete() push:registerdAccount('hms', 'me', '')");
        // The two requests are taken in the order they were sent: the login sends the token, and
        // the account then replaces it. Each value is the id, a bar and the name of the service.
        var first = AwaitRequest("change.user.parseid");
        Assert.Equal((1, "simulated-token|fcm", "simulated-app"),
            (first.GetInt("_id"), first.GetText("parseRegisterId"), first.GetText("fireabaseAppId")));
        Assert.Equal("me|hms", AwaitRequest("change.user.parseid").GetText("parseRegisterId"));
    }

    [Fact]
    public void A_clicked_notification_is_reported_and_then_forgotten()
    {
        GoOnline();
        Preferences.SetString("CATCH_PUSH_CLICK_DATA", "click");
        PushManager.Instance.recordPushData();
        // The stored click is removed once it has been reported.
        StepUntil(() => Preferences.GetString("CATCH_PUSH_CLICK_DATA", "") == "");

        Activity.Push.Clicked = ("a&b", "9", "");
        var seconds = new DateTimeOffset(Time.UtcNow).ToUnixTimeSeconds();
        PushNoticeManager.pushDataToHttpServer();
        Assert.Null(Activity.Push.Clicked);
        StepUntil(() => !Servers.Postbacks.Received.IsEmpty, holdClock: true);
        // The time is in milliseconds: whole seconds with 000 appended. The tag "a&b" must arrive
        // intact, so its ampersand may not be taken for a separator.
        Assert.Equal(
            "{'project':'zel','uid':'','pushtag':'a&b','playermark':'0','pushId':'9','ispushget':true,'ispushopen':true,'type':'click',"
            + $"'versionCode':'1','time':{seconds}000}}",
            Servers.Postbacks.Received.Single().Replace('"', '\''));
    }

    [Theory]
    [InlineData("Etc/UTC", 0)]
    [InlineData("Asia/Singapore", 1800)] // 7:30 ahead in 1970, 8 hours now
    [InlineData("Asia/Kolkata", 0)]
    public void The_push_clock_counts_local_seconds_from_1970_as_shown_then(string zone, long aheadOfUnixTime)
    {
        using var local = new LocalTimeZone(zone);
        var unixSeconds = new DateTimeOffset(Time.UtcNow).ToUnixTimeSeconds();
        // The result is Unix time plus the change in the zone's offset since 1970. Singapore gives
        // 28,800 - 27,000 = 1,800 seconds; Kolkata was 19,800 seconds ahead then and still is, so
        // it gives 0.
        Assert.Equal(unixSeconds + aheadOfUnixTime, PushNoticeManager.GetCurrentTimeUnix());
        Assert.Equal(unixSeconds + aheadOfUnixTime, PushManager.Instance.GetCurrentTimeUnix());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Whichever_comes_second_binds_the_advertising_id(bool platformFirst)
    {
        GoOnline();
        // One step delivers the id from the platform and the other asks for it to be recorded. The
        // request needs both, so it can go out only after the second, whichever that is.
        Action[] steps = [() => Sdk.HandleEvent("setGaid", """{"1":"ad"}"""), GameEntry.GlobalData.recordGaid];
        steps[platformFirst ? 0 : 1]();
        steps[platformFirst ? 1 : 0]();
        Assert.Equal("ad", AwaitRequest("bind.gaid").GetText("gaid"));
    }

    [Fact]
    public void The_support_client_initialises_once_in_the_players_language_and_calls_back()
    {
        GameEntry.Setting.SetInt("Setting.USER_LANGUAGE", 37);
        // An empty channel is logged as an error and does not count as the one initialisation, so
        // the next call can still succeed.
        RunLua("support = CS.ZendeskSDK.GetInst() support:OnInitSDK('', note)");
        StepUntil(() => CountLogged("Zendesk-InitError InvalidChannelId") == 1);

        RunLua("support:OnInitSDK('channel', function() note('ready') end)");
        Expect("ready");
        // The client is already initialised, so the channel 'other' has no effect. The next note
        // has to be the unread count, which is asked for once the login calls back.
        RunLua("support:OnInitSDK('other', note) support:Login('jwt-secret', function() support:OnGetUnreadCount(note) end)");
        Expect("0");
        Assert.Contains(("Support.Initialize", "Portuguese"), Activity.Calls);
        Assert.Equal(
            ["Support.Tags a,b", "Support.Show messaging"],
            TakeCalls(() => RunLua("support:SetTag({'a', 'b'}) support:OnShowMessage()")));
        Assert.Equal(0, CountLogged("jwt-secret"));
    }

    [Fact]
    public void Game_events_are_reported_only_by_release_builds()
    {
        RunLua("CS.GameEntry.Data.Player.Uid = '7'");
        // Level 5 is reported twice but leads to one pair of calls, so a repeated level is
        // dropped.
        Assert.Equal(
            ["FB_RecordEvent {'uid':'7','key':'LevelUp'}", "PM_RecordAppsflyer {'uid':'7','key':'LevelUp'}"],
            TakeCalls(() => Array.ForEach(["5", "5"], AnalyticsEvent.LevelUp)));
        // Of eleven chat messages just the tenth is reported, with two calls; the ones before and
        // after it give none.
        Assert.Equal(
            [0, 0, 0, 0, 0, 0, 0, 0, 0, 2, 0],
            Enumerable.Range(0, 11).Select(_ => TakeCalls(() => AnalyticsEvent.AllianceChat("social_chat_alliance")).Length));

        Configure(config => config with { DebugBuild = true });
        Assert.Empty(TakeCalls(AnalyticsEvent.FirstOpenAppsflyer));
        // The debug build silences the game's own events, but a purchase passed straight to the
        // SDK still goes out.
        Assert.Equal(["PM_SetAppsFlyerPurchase {'cost':'1','itemId':'x'}"], TakeCalls(() => Sdk.SetAppsFlyerPurchase("1", "x")));
    }

    [Fact]
    public void The_device_id_lives_in_a_file_that_no_name_can_leave()
    {
        // Without a stored file the id comes from the settings. Once NewDeviceID has made one, it
        // wins over the settings; a new DeviceManager is used so that no value kept in the first
        // can answer.
        GameEntry.Setting.SetString("DEVICE_ID", "from the settings");
        Assert.Equal("from the settings", GameEntry.Device.GetDeviceUid());
        var id = GameEntry.Device.NewDeviceID();
        GameEntry.Setting.SetString("DEVICE_ID", "stale");
        Assert.Equal(id, new DeviceManager().GetDeviceUid());

        // A name that climbs out of the storage folder is refused with a log line and not an
        // exception, and no file may appear.
        Sdk.saveDataToSdcard("x", "../outside");
        Logged.Expect("leads out of the external storage");
        Assert.False(File.Exists(Application.PersistentDataPath + "/outside"));
        Assert.Matches(@"^Model=.*\|Memory=\d+\|Vendor=.*\|Processor=\d+\|Graphics=.*\|DeviceType=OpenGL0\.0\|ZoneId=.+\|deviceLang=\w+\|$",
            GameEntry.Device.GetDeviceString());
    }

    [Fact]
    public void An_activity_that_is_missing_or_fails_gives_defaults()
    {
        // A failed call returns the default of its type, here 0, and is also sent to telemetry as
        // a crash.
        Assert.Equal(0, Sdk.Android!.Call<int>("NoSuchMethod"));
        StepUntil(() => Servers.Telemetry.Events.Any(line => line.Contains("Log_Crash")));
        Logged.Expect("NoSuchMethod");

        // The activity is removed before the new manager is initialised, so its calls find no host
        // and give false and an empty string.
        PlatformAndroid.HostActivity = null;
        var orphan = new SDKManager();
        orphan.Initialize();
        Assert.Equal((false, ""), (orphan.IsShowLogoOk(), orphan.getChannel()));
    }
}
