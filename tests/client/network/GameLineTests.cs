using System.Text;
using Kiln;
using Tarn;
using Tdw2.Entities.Data;
using Tdw2.Util;
using static Keystone.Servers.Signatures;
using static Keystone.Tests.Wire;

namespace Keystone.Tests;

public sealed class GameLineTests : OnlineTest
{
    [Fact]
    public void A_script_logs_in_sends_both_kinds_of_command_is_kicked_and_comes_back()
    {
        Servers.Game.Passwords["7001"] = "secret";
        GoOnline();
        RunLua("CS.LoginMessage.Instance:Send('7001', 'wrong', 'APS12')");
        Expect("login error 3 Wrong password for user 7001");
        RunLua("CS.LoginMessage.Instance:Send('7001', 'secret', 'APS12', nil)");
        Expect("login 7001");

        RunLua("network:SendLuaMessage('echo', native.encodeObject({_id = 99, list = {1, 2.5, 'x'}}))");
        Expect("echo 3");
        Assert.Equal("1 2.5 x", ShowLua("table.unpack(reply.list)"));
        RunLua("coroutine.wrap(function() assert(network:SendLuaMessageEx(native.encodeMessage('echo', {n = 1 << 40}))) end)()");
        Expect("echo nil");
        Assert.Equal("1099511627776", ShowLua("reply.n"));

        Servers.Game.Sessions.Single().Kick();
        Expect("lost kick");
        RunLua("line:Connect()");
        Assert.Equal("connected main", NextNote(holdClock: true));
        Assert.Equal(0, LuaStackHeight);
    }

    [Theory]
    [InlineData("nil")]
    [InlineData("{}")]
    [InlineData("{a = true, b = false, n = 7, big = 1 << 40, x = 1.5, s = 'héllo', list = {1, 'two', {3}}, deep = {o = {p = {q = ''}}}}")]
    [InlineData("{f = {__type = 'FLOAT', 0.25}, b = {__type = 'BYTE_ARRAY', 'ab'}, i = {__type = 'INT_ARRAY', {1, 2}}, t = {__type = 'UTF_STRING_ARRAY', {'a', 'b'}}}")]
    [InlineData("{_id = 99, n = 1}")]
    public void A_command_goes_out_as_the_script_encoded_it_with_a_fresh_id_at_its_end(string payload)
    {
        GoOnline();
        RunLua($"sent = native.encodeObject({payload}) network:SendLuaMessage('say', sent) network:SendLuaMessage('say', sent)");

        var expected = payload == "nil" ? new TDWObject() : TDWObject.NewFromBinaryData(new ByteArray(Evaluate<byte[]>("sent")!));
        foreach (var id in new[] { 1, 2 })
        {
            expected.PutInt("_id", id);
            Assert.Equal(expected.ToBinary().GetBytes(), AwaitRequest("say").ToBinary().GetBytes());
        }
    }

    [Fact]
    public void What_is_sent_on_a_line_without_a_connection_is_told_as_not_sent()
    {
        RunLua("idle = CS.Keystone.Toolkit.NetProxy('idle', '127.0.0.1', 1, network) network:SetCurProxy(idle)");
        RunLua("network:SendLuaMessage('say', nil) network:SendLuaMessageEx(native.encodeMessage('say', {}))");

        var told = Logged.Messages(LogType.Warning).Where(line => line.StartsWith(
            "tidal line idle is not connected. Request cannot be sent: ", StringComparison.Ordinal)).ToArray();
        Assert.Equal(2, told.Length);
        Assert.Matches(@": \d+ encoded bytes$", told[1]);
    }

    [Fact]
    public void A_long_text_goes_out_again_as_a_long_text_and_a_text_that_cannot_raises_its_error_in_the_script()
    {
        GoOnline();
        RunLua("network:SendLuaMessage('say', native.encodeObject({long = ('é'):rep(20000), short = 'a'}))");
        var said = AwaitRequest("say");
        Assert.Equal((new string('é', 20000), "a"), (said.GetUtfString("long"), said.GetUtfString("short")));

        // Each broken byte comes back as U+FFFD, three bytes, which the short form cannot hold twenty thousand times.
        var refusal = Assert.Throws<LuaException>(() => RunLua("network:SendLuaMessage('say', native.encodeObject({s = ('\\255'):rep(20000)}))"));
        Assert.Contains("String length cannot be greater than 32767 bytes!", refusal.Message);
        Assert.Equal(0, LuaStackHeight);
    }

    [Theory]
    [InlineData("'é'", "08 0002")]
    [InlineData("('é'):rep(16383) .. 'a'", "08 7FFF")] // 32,767 bytes: the most that the short form holds
    [InlineData("('é'):rep(16384)", "14 00008000")]
    public void A_text_goes_out_in_the_short_form_whenever_it_fits_whatever_form_the_script_gave_it(string text, string form)
    {
        var bodies = new System.Collections.Concurrent.ConcurrentQueue<byte[]>();
        Servers.Game.ReceivedBody += bodies.Enqueue;
        GoOnline();
        RunLua($"network:SendLuaMessage('say', native.encodeObject({{t = {{__type = 'TEXT', {text}}}}}))");
        AwaitRequest("say");

        var entry = Bytes("0001 't " + form);
        Assert.Contains(bodies, body => body.AsSpan().IndexOf(entry) >= 0);
    }

    [Theory]
    [InlineData(1024)]
    [InlineData(int.MaxValue)]
    public void A_large_reply_arrives_compressed_or_big_sized(int threshold)
    {
        Servers.Game.CompressionThreshold = threshold;
        GoOnline();
        RunLua("text = ('abc'):rep(100000) network:SendLuaMessageEx(native.encodeMessage('echo', {text = {__type = 'BYTE_ARRAY', text}}))");
        Expect("echo nil");
        Assert.True(Evaluate<bool>("reply.text == text"));
    }

    [Fact]
    public void A_hundred_thousand_replies_arrive_in_order()
    {
        GoOnline();
        RunLua("count = 0 function onReply(_, p) count = count + 1 if p.n ~= count or count == 100000 then note(p.n) end end");
        var session = Servers.Game.Sessions.Single();
        new Thread(() =>
        {
            var payload = new TDWObject();
            for (var n = 1; n <= 100_000; n++)
            {
                payload.PutInt("n", n);
                session.Push("count", payload);
            }
        }).Start();
        Expect("100000");
    }

    [Fact]
    public void Pongs_keep_the_line_alive_and_silence_times_it_out_after_16_seconds()
    {
        GoOnline();
        RunLua("line:SyncPingPong(1) line.offMaxTime = 0");
        StepUntil(() => Time.RealTime > 20);
        RunLua("line.offMaxTime = 16");
        StepUntil(() => !Evaluate<bool>("line.IsPingPongTimeOut"));

        Servers.Game.Silent = true;
        Servers.Game.Sessions.Single().Push("last", new TDWObject());
        RunLua("line._sendPingPongInterval = math.huge");
        Expect("last nil");
        var lastTraffic = Time.RealTime;
        StepUntil(() => Evaluate<bool>("line.IsPingPongTimeOut"));
        Assert.True(Time.RealTime - lastTraffic >= 15.9f);
        Assert.True(GameEntry.Network.IsConnected());
    }

    [Fact]
    public void The_scripts_hear_of_a_refused_handshake_and_of_a_closed_socket()
    {
        Servers.Game.ApiVersion = "2";
        Connect();
        Expect("refused 0 Client API version is obsolete: 1.7.8; required version: 2");
        Servers.Game.Sessions.Single().Close();
        Expect("lost exception");
        Logged.Expect("Connection closed by server.");
    }

    [Fact]
    public void A_line_that_the_server_closed_is_reported_lost_and_pinged_no_more()
    {
        const string failedSend = "General exception on SendCallback: ";
        GoOnline();
        Servers.Game.Sessions.Single().Close();
        Expect("lost exception");

        // A ping that went out before the socket read the close fails to send, and the socket says so as well: the same loss, told
        // twice.
        var failedSends = Logged.Messages(LogType.Error).Count(line => line.Contains(failedSend, StringComparison.Ordinal));
        Assert.InRange(failedSends, 0, 1);
        Logged.Expect((1, "Connection closed by server."), (failedSends, failedSend));

        // Six pings' time. A ping that was due while the line was still connecting is no concern of this test.
        var linesBefore = Logged.Messages().Length;
        StepSeconds(30);

        // The socket may yet report its own error while it still counts as connected, which tells of the same loss again.
        Assert.All(TakeNotes(), note => Assert.Equal("lost exception", note));
        Assert.DoesNotContain(Logged.Messages().Skip(linesBefore), line => line.Contains("[TDW") || line.Contains("SendCallback"));
    }

    [Fact]
    public void The_login_of_a_new_player_has_its_fields_in_order_and_its_proofs()
    {
        GoOnline();
        GameEntry.Sdk.pf_displayname = null;
        RunLua("CS.LoginMessage.Instance:Send(nil, '', 'APS12', nil)");
        var login = AwaitRequest(null);
        Assert.Equal(
            "_id netType phone_screen configVersion country suggestCountry timeoffset gcmRegisterId referrer AndroidID IMEI mt deviceId "
            + "cmdBaseTime SecurityCode OneCode CoreV googlePlay androidDid googleName deeplinkParams pfId dataConfigMd5 google_available "
            + "fromCountry packageName packageSign platform lat device_string pf afuid phone_model configNumber gaid osVersion "
            + "parseRegisterId gameUid uuid appVersion resVersion versionCode lang serverId gmLogin KCPMode "
            + "forbidden_froce_merge simOp simOpName",
            string.Join(' ', login.GetKeys()));
        Assert.Equal(("12", "", "tables"), (login.GetText("serverId"), login.GetText("gameUid"), login.GetText("dataConfigMd5")));

        var nonce = Half("OneCode", 1);
        Assert.Matches("^[0-9]{32}$", nonce);
        Assert.Equal(Md5(nonce), Half("OneCode", 0));
        Assert.Equal(Md5(string.Concat(Convert.ToBase64String(Encoding.ASCII.GetBytes(nonce)).Reverse())), Half("CoreV", 1));
        Assert.Equal(Md5(Half("CoreV", 1) + nonce), Half("CoreV", 0));
        Assert.StartsWith("login 1", NextNote());

        string Half(string key, int parity) => string.Concat(login.GetText(key)!.Where((_, i) => i % 2 == parity));
    }

    [Fact]
    public void A_client_handled_reply_closes_its_record_and_reports_its_error()
    {
        var errors = new List<object?>();
        GameEntry.Event.Subscribe(EventId.ServerError, errors.Add);
        RunLua("LuaEntry.Player.nickName = 'old'");
        ChangePFdisplayName.Instance.Send();
        var sent = Time.UtcNow;
        Step(10);

        Dispatch("user.modify.nickName.google", Reply("", Json("{'_id':1,'_time':'30','errorCode':'E1'}")));
        Assert.Equal((Time.UtcNow - sent).TotalMilliseconds - 30, GameEntry.Network.getFutureManager().getPing(), 1.0);
        Assert.Equal(["user.modify.nickName.google"], errors);
        Assert.Equal("old", ShowLua("LuaEntry.Player.nickName"));
    }

    [Fact]
    public void Bad_replies_and_messages_are_logged_and_leave_the_stack_as_it_was()
    {
        Dispatch("deep", Nested(100_000));
        Dispatch("flat", Bytes("12 0000"));
        Dispatch("bind.gaid", Bytes("12 0000"));
        Dispatch("forged error!\n\u001b[0m\\\u2028", Bytes("12 0000"));
        Assert.Equal("false false", ShowLua("network:SendLuaMessageEx(''), network:SendLuaMessageEx(('x'):rep(10485761))"));
        RunLua("CS.LoginMessage.Instance:Send('u', '', 'AP', nil)");

        Logged.Expect(
            "BinToStackTable Native Error [1]!", "BIGBUG!!! flat error!", "process msg bind.gaid error",
            @"BIGBUG!!! forged error!\n\u001B[0m\\\u2028 error!",
            "SendLuaMessageEx Native Error [1]!", "SendLuaMessageEx data too big! 10485761", "send msg login error");
        Assert.Equal(0, LuaStackHeight);
        Assert.Empty(TakeNotes());
    }

    // The envelope and its parameters are the first two levels, so a payload may hold all but two of them.
    [Theory]
    [InlineData(WireLimits.MaxDepth - 2, true)]
    [InlineData(WireLimits.MaxDepth - 1, false)]
    public void A_reply_may_nest_as_deep_as_the_limit_counts_from_its_envelope(int payloadLevels, bool delivered)
    {
        const string Envelope = "12 0003 0001 'c 02 01 0001 'a 03 000D 0001 'p 12 0002 0001 'c 08 0004 'deep 0001 'p ";
        Dispatch("deep", Bytes(Envelope + string.Concat(Enumerable.Repeat("12 0001 0001 'p ", payloadLevels - 1)) + "12 0000"));

        Assert.Equal(delivered ? ["deep nil"] : [], TakeNotes());
        if (!delivered)
            Logged.Expect("BinToStackTable Native Error [1]!");
        Assert.Equal(delivered ? 0 : 1, CountLogged($"nested deeper than {WireLimits.MaxDepth} levels"));
    }

    private static void Dispatch(string command, byte[] body) => MessageFactory.Instance.DispatchResponse(command, new ByteArray(body));
}
