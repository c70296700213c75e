/*
 * Checks what PostEventLog and the logging calls deliver to a test telemetry server: the exact
 * text of an event, which repeats are dropped, and how reports fare under threads, before start-up
 * and on a stalled endpoint. A test sets up the servers, starts as much of the client as it needs,
 * records or logs, then calls Flush, which steps frames until a closing event arrives and returns
 * the lines before it. Logged is checked beside the posted lines, because an error dropped from
 * telemetry must still reach the log.
 */
using System.Text.Json.Nodes;
using Keystone.Localization;
using Kiln;

namespace Keystone.Tests;

public sealed class TelemetryTests : ClientTest
{
    [Fact]
    public void An_event_arrives_with_its_context_and_its_values_unescaped()
    {
        StartWithServers();
        GameEntry.Setting.SetString("Setting.GAME_UID", "u1");
        GameEntry.Setting.SetString("SERVER_ZONE", "z9");
        GameEntry.GlobalData.analyticID = "store";

        PostEventLog.Record("HELLO");
        // Covers the value rules in one call: a newline becomes backslash and n, an ampersand
        // stays as it is, a word comes out in triple brackets, null leaves an empty value, and
        // digits pass unchanged.
        PostEventLog.Record("HELLO", "a\nb&c", "beta", null, "3", "4", "5");

        var id = GameEntry.Setting.GetString("POSTEVENTID");
        Assert.Matches("^[0-9a-f]{32}$", id);
        // The expected text is evaluated before Flush steps a frame, so its timestamp is read at
        // the moment of recording. Index 1 picks the second HELLO, hence actioncount=2.
        Assert.Equal(
            $"action=HELLO&posteventId={id}&actioncount=2&timestamp={TimerComponent.UnixMilliseconds}&uid=u1&zone=z9"
            + $"&deviceId={GameEntry.Device.GetDeviceUid()}&net={GameEntry.Device.GetNetworkTypeDesc()}&version={Application.Version}"
            + "&buildcode=1&resver=&country=US&platform=store&line=noline"
            + "&param0=a\\nb&c&param1=[[[beta]]]&param2=&param3=3&param4=4&param5=5",
            Flush()[1]);
    }

    [Fact]
    public void Repeats_and_oversized_lines_are_dropped()
    {
        StartWithServers();

        // The second round repeats the first exactly, so an action that appears twice in the
        // result means a repeat got through. HUGE must not appear at all.
        for (var i = 0; i < 2; i++)
        {
            PostEventLog.Record("LOW_MEMORY");
            PostEventLog.Record("HUGE", new string('x', 16384));
            PostEventLog.PostException("CRASH", "é", "long");
            Log.Error("logged");
            CommonUtils.LogErrorWithPost("raised");
        }

        // With this country set, Log.Error writes to the log only. Flush still works afterwards,
        // so direct Record calls are not held back by it.
        GameEntry.GlobalData.fromCountry = "CN";
        Log.Error("unreported");

        var events = Flush();
        Assert.Equal(["action=LOW_MEMORY", "action=CRASH", "action=ERR_LOG", "action=ERROR"], events.Select(line => line.Split('&')[0]));
        // The third argument travels as form and the second as keylog, both in Base64 of their
        // UTF-8 bytes: "é" is the two bytes C3 A9, which gives w6k=.
        Assert.EndsWith("&form=bG9uZw==&keylog=w6k=", events[1]);
        Assert.Equal(1, CountLogged("PostException but duplicate!!!"));
        Logged.Expect((2, "logged"), (2, "raised"), (1, "unreported"));
    }

    [Fact]
    public void Two_errors_whose_hashes_agree_are_both_reported()
    {
        StartWithServers();
        var (first, second) = TwoTextsOfOneHash();

        Log.Error(first);
        Log.Error(second);
        // The repeat of the first text shows that duplicates are still recognised after a
        // collision: three log entries, but two reports.
        Log.Error(first);

        Assert.Equal([first, second], Flush().Select(line => line.Split("&param0=")[1]));
        Logged.ExpectInOrder(first, second, first);
    }

    [Fact]
    public void Errors_with_counters_are_each_reported_once_past_the_texts_that_are_kept()
    {
        StartWithServers();
        // Ten more distinct texts than PostEventLog keeps. The oldest and the newest are then
        // logged again, so a repeat must be recognised whether its text dates from the start or
        // the end of the run.
        var texts = Enumerable.Range(0, PostEventLog.RememberedTexts + 10).Select(i => $"tick {i}").ToArray();

        foreach (var text in texts.Append(texts[0]).Append(texts[^1]))
            Log.Error(text);

        Assert.Equal(texts, Flush().Where(line => line.StartsWith("action=ERR_LOG&", StringComparison.Ordinal)).Select(line => line.Split("&param0=")[1]));
        Logged.ExpectInOrder([.. texts, texts[0], texts[^1]]);
    }

    // The hashes of texts differ from run to run, so the pair is found in this one; it turns up after some 80,000 texts.
    private static (string, string) TwoTextsOfOneHash()
    {
        var seen = new Dictionary<int, string>();
        for (var i = 0; ; i++)
        {
            var text = $"error {i}";
            // The texts are all different, so a hash that is already a key belongs to another
            // text, and the stored one completes the pair.
            if (!seen.TryAdd(text.GetHashCode(), text))
                return (seen[text.GetHashCode()], text);
        }
    }

    [Fact]
    public void Errors_from_many_threads_arrive_whole()
    {
        StartWithServers();

        Parallel.For(0, 100, i => Log.Error("worker {0}", i));

        // Threads finish in no fixed order, so both sides are sorted before comparing. A torn or
        // mixed line would match none of the expected texts.
        Assert.Equal(
            Enumerable.Range(0, 100).Select(i => $"worker {i}").Order(), Flush().Select(line => line.Split("&param0=")[1]).Order());
        Logged.Expect(100, "worker ");
    }

    [Fact]
    public void An_error_logged_before_the_services_exist_is_reported_without_their_context()
    {
        UseServers();

        Log.Error("too early");

        // Without services the uid, zone and resver fields are left out entirely, while the others
        // stay with empty values. The id is read from Preferences, as GameEntry.Setting is not
        // there yet, and logging must already have stored it.
        Assert.Equal(
            $"action=ERR_LOG&posteventId={Preferences.GetString("POSTEVENTID", "")}&actioncount=1"
            + $"&timestamp={TimerComponent.UnixMilliseconds}&deviceId=&net=&version=&buildcode=&country=&platform=&line="
            + "&param0=too early",
            Assert.Single(Flush()));
        Logged.Expect("too early");
    }

    [Fact]
    public void A_stalled_endpoint_delays_neither_frames_nor_the_stop_and_a_later_record_is_posted()
    {
        // The stall has to be set before the client starts, so that the launch event is the post
        // that hangs.
        UseServers().Telemetry.Stalls = true;
        StartClient();
        StepUntil(() => !Servers.Telemetry.Events.IsEmpty);

        // Stopping while the launch post is still held must return. The LAST event that Flush
        // records afterwards then shows that posting resumes after a stop.
        PostEventLog.stop();
        Servers.Telemetry.Stalls = false;

        Assert.StartsWith("action=APP_LAUNCH&", Assert.Single(Flush()));
    }

    [Theory]
    [InlineData("com.example.gametest", 34)]
    [InlineData("com.example.game", 30)]
    public void A_test_build_reports_to_the_webhook_and_only_from_the_teams_own_devices(string package, int targetSdk)
    {
        using var zone = new LocalTimeZone("Asia/Shanghai");
        Configure(config => config with { PackageName = package, TargetSdkVersion = targetSdk });
        StartWithServers();
        PostEventLog.init();

        // Logged before the language is switched, this error must not reach the webhook; the
        // single report asserted below is the Chinese-language one.
        Log.Error("in English");
        GameEntry.Localization.Language = Language.ChineseSimplified;
        Log.Error("a \"quoted\" error");
        StepUntil(() => !Servers.Telemetry.Reports.IsEmpty);

        // The content field is itself JSON held in a string, so it is parsed a second time. The
        // quotes in the message must survive both levels of escaping.
        var report = JsonNode.Parse(Assert.Single(Servers.Telemetry.Reports))!;
        Assert.Equal("text", (string?)report["msg_type"]);
        Assert.EndsWith(
            $")\n package: {package} \n UID: \"\" \n msg:a \"quoted\" error", (string?)JsonNode.Parse((string)report["content"]!)!["text"]);
        Assert.Empty(Flush());
        Logged.ExpectInOrder("in English", "quoted");
    }

    /// <summary>
    /// StartServices posts no event of its own, unlike StartClient with its APP_LAUNCH, so tests
    /// can count and index the lines they caused.
    /// </summary>
    private void StartWithServers()
    {
        UseServers();
        StartServices();
    }

    /// <summary>Everything posted so far. Posts keep their order, so a last event shows that the others are through.</summary>
    private string[] Flush()
    {
        PostEventLog.Record("LAST");
        // Call Flush once per test: events accumulate, so a second call would be satisfied by the
        // first LAST and could return too early.
        StepUntil(() => Servers.Telemetry.Events.Any(line => line.StartsWith("action=LAST&", StringComparison.Ordinal)), holdClock: true);
        return Servers.Telemetry.Events.ToArray()[..^1];
    }
}
