using System.Buffers.Binary;
using System.IO.Hashing;
using Keystone.Servers;
using Keystone.Toolkit;
using Kiln;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Tarn;

namespace Keystone.Tests;

public sealed class ChatAndPictureTests : OnlineTest
{
    private static byte[] Picture => new Texture2D(3, 2).EncodeToPng();

    /// <summary>A picture of one pixel whose header says that it has 16,384 by 16,384.</summary>
    private static byte[] VastPicture
    {
        get
        {
            // The header chunk follows the signature: length, type, width, height, ..., and a CRC of its type and data.
            var png = new Texture2D(1, 1).EncodeToPng();
            BinaryPrimitives.WriteInt32BigEndian(png.AsSpan(16), 16384);
            BinaryPrimitives.WriteInt32BigEndian(png.AsSpan(20), 16384);
            BinaryPrimitives.WriteUInt32BigEndian(png.AsSpan(29), Crc32.HashToUInt32(png.AsSpan(12, 17)));
            return png;
        }
    }

    [Fact]
    public void A_script_finds_a_chat_server_talks_and_has_a_line_translated()
    {
        var serverList = Servers.WebAddress + ChatStandIn.ServerListPath;
        RunLua("chat = CS.ChatService.Instance CS.GameEntry.Data.Player.Uid = '7001'");
        Assert.False(Evaluate<bool>($"chat:RequestServerList('{serverList}', 5)"));
        RunLua($"chat:Init('app', '7001', note) chat:RequestServerList('{serverList}', 5)");
        Assert.Matches($"^onRequest .*{Servers.WebPort}.* 5$", NextNote(holdClock: true));

        RunLua($"chat:Connect('ws', '127.0.0.1', {Servers.WebPort})");
        Expect("onOpen  1");
        RunLua($"chat:SendLuaMessage('héllo') chat:SendLuaMessage(('x'):rep({WebSocketItem.MaxMessageBytes}))");
        Expect("onMessage héllo 2", $"onMessage {new string('x', WebSocketItem.MaxMessageBytes)} 3");
        Servers.Chat.CloseAll();
        Expect("onClose Bye! 4");

        var translate = Servers.WebAddress + ChatStandIn.TranslatePath;
        RunLua($"chat:RequestTranslate('{translate}', {{sc='hi', tf='de', ch='c', ui='u', uid='7'}}, note)");
        Assert.Matches(@"^true .*\[de\] hi", NextNote(holdClock: true));
        RunLua($"chat:RequestTranslate('{translate}', 'sig=0', note)");
        Assert.Equal("false bad signature", NextNote(holdClock: true));

        RunLua($"chat:Connect('ws', '127.0.0.1', {Servers.WebPort}) chat:Connect('ws', '', 1)");
        Assert.Matches("^onError .* 1$", NextNote());
    }

    [Fact]
    public void A_chat_message_longer_than_a_chat_line_can_be_closes_the_chat_as_too_big()
    {
        var longest = new string('x', WebSocketItem.MaxMessageBytes);
        (int Code, string Reason) closed = default;
        using var server = new HostileWebSocket(async peer =>
        {
            await peer.SendText(longest);
            for (var part = 0; part < 4; part++)
                await peer.Send(part == 0 ? HostileWebSocket.Text : HostileWebSocket.Continuation, fin: false, new byte[4096]);
            await peer.Send(HostileWebSocket.Continuation, fin: true, new byte[1]);
            closed = await peer.ReceiveClose();
        });
        RunLua($"chat = CS.ChatService.Instance chat:Init('app', '7001', note) chat:Connect('ws', '127.0.0.1', {server.Port})");

        Expect("onOpen  1", $"onMessage {longest} 2", $"onError A message is longer than {WebSocketItem.MaxMessageBytes} bytes. 3");
        StepUntil(() => server.Run.IsCompleted);
        Assert.Equal((1009, "Message too big"), closed);
    }

    [Fact]
    public void A_chat_that_floods_is_shown_a_few_messages_at_a_time_and_no_more_wait_than_may()
    {
        const int Sent = 4 * WebSocketItem.MaxWaitingMessages;
        using var server = new HostileWebSocket(async peer =>
        {
            for (var i = 0; i < Sent; i++)
                await peer.SendText($"m{i}");
            await peer.Send(HostileWebSocket.Close, fin: true, [0x03, 0xE8, .. "flooded"u8]);
            await peer.ReceiveClose();
        });

        // Nothing is taken while the server sends: its close comes back only once the client has read every message.
        RunLua($"chat = CS.ChatService.Instance chat:Init('app', '7001', note) chat:Connect('ws', '127.0.0.1', {server.Port})");
        Assert.True(SpinWait.SpinUntil(() => server.Run.IsCompleted, Patience));

        var (notes, batches) = (new List<string>(), new List<int>());
        StepUntil(() =>
        {
            var taken = TakeNotes();
            if (taken.Length > 0)
                batches.Add(taken.Length);
            notes.AddRange(taken);
            return notes.Count == WebSocketItem.MaxWaitingMessages + 2;
        });
        Assert.Equal(
            [
                "onOpen  1", .. Enumerable.Range(0, WebSocketItem.MaxWaitingMessages).Select(i => $"onMessage m{i} {i + 2}"),
                $"onClose flooded {WebSocketItem.MaxWaitingMessages + 2}",
            ],
            notes);
        Assert.All(batches, batch => Assert.InRange(batch, 1, WebSocketItem.EventsPerProcess));
        Assert.Equal(1, CountLogged($"those past {WebSocketItem.MaxWaitingMessages} waiting are dropped"));
    }

    [Fact]
    public void A_script_posts_a_table_of_texts_as_form_fields_and_a_table_that_fits_no_form_is_refused()
    {
        var url = Servers.WebAddress + "/ballevent.php";
        RunLua($"CS.Keystone.Toolkit.WebRequestManager.Instance:Post('{url}', {{a = 'b c'}}, function(r, failed) if r.IsDone then note(failed) end end)");
        Assert.Equal("false", NextNote(holdClock: true));
        Assert.Contains("a=b+c", Servers.Telemetry.Events);

        var refusal = Assert.Throws<LuaException>(() => RunLua($"CS.Keystone.Toolkit.WebRequestManager.Instance:Post('{url}', {{a = 1}})"));
        Assert.Contains("invalid arguments to Keystone.Toolkit.WebRequestManager.Post!", refusal.Message);
    }

    [Fact]
    public void A_picked_picture_is_uploaded_and_can_be_downloaded()
    {
        RunLua("upload = CS.UploadImageManager.Instance upload:OnUploadImage(0, '1234567', 0, note)");
        Expect("false no file");

        Configure(config => config with { PickedPicture = Folder.PathOf("me.png") });
        File.WriteAllBytes(ClientConfig.Current.PickedPicture, Picture);
        RunLua("upload:OnUploadImage(0, '1234567', 1999999, note)");
        Expect("uploading");
        Assert.StartsWith("true ", NextNote(holdClock: true));

        var pictures = Servers.WebAddress + PictureStandIn.PicturesPath;
        RunLua($"upload:DownloadHeadImage('{pictures}', '1234567', 1000000, note)");
        RunLua($"upload:DownloadHeadImage('{pictures}', '../../', 1, note)");
        Assert.Equal(["false ", "true "], [NextNote(holdClock: true), NextNote(holdClock: true)]);
        Logged.Expect("leads out of the cache folder");
        var name = Signatures.Md5("1234567_1000000");
        Assert.Equal(Picture, File.ReadAllBytes($"{Application.PersistentDataPath}/LocalImage/234567/{name}.jpg"));

        RunLua($"upload:DownloadHeadImage('{pictures}', '7654321', 1, note)");
        Assert.Equal("false ", NextNote(holdClock: true));
        Assert.Empty(Directory.GetFiles($"{Application.PersistentDataPath}/LocalImage/654321"));
    }

    [Fact]
    public void One_download_serves_everyone_who_waits_for_a_key_and_then_the_memory_does()
    {
        Servers.Pictures.Files["a"] = Picture;
        File.WriteAllText(Application.TemporaryCachePath + "/manifest", "keep");
        var answers = new List<(Texture2D? Texture, string Heard)>();
        Load(1);
        Load(2);
        StepUntil(() => answers.Count == 2, holdClock: true);

        Servers.Pictures.Files.Clear();
        Load(3);
        Assert.Equal(["1 got 1", "2 got 1", "3 got 3"], answers.Select(answer => answer.Heard));
        Assert.Equal(3, Assert.Single(answers.Select(answer => answer.Texture).Distinct())!.Width);
        Assert.Equal(Picture, File.ReadAllBytes(Application.PersistentDataPath + "/key"));
        Assert.True(File.Exists(Application.TemporaryCachePath + "/manifest"));

        void Load(int caller) => DynamicResourceManager.Instance.LoadTextureFromURL(
            $"{Servers.WebAddress}/pictures/a", false, "key",
            (_, texture, userdata) => answers.Add((texture, $"{caller} got {userdata}")), "", caller);
    }

    [Theory]
    [InlineData("absent", "key", false, "is not exist!")]
    [InlineData("junk", "key", false, "is not a texture!")]
    [InlineData("good", "../key", true, "leads out of the cache folder")]
    [InlineData("vast", "key", false, "vast is 16384 by 16384 pixels, more than the 1048576 of a picture")]
    public void A_picture_that_is_missing_broken_or_badly_named_is_not_stored(string name, string key, bool served, string logged)
    {
        (Servers.Pictures.Files["junk"], Servers.Pictures.Files["good"], Servers.Pictures.Files["vast"]) = (new byte[50], Picture, VastPicture);
        bool? answer = null;
        DynamicResourceManager.Instance.LoadTextureFromURL(
            $"{Servers.WebAddress}/pictures/{name}", true, key, (_, texture, _) => answer = texture is not null, "heads");
        StepUntil(() => answer is not null, holdClock: true);

        Assert.Equal(served, answer);
        Logged.Expect(logged);
        Assert.Empty(Directory.GetFiles(Application.PersistentDataPath, "key", SearchOption.AllDirectories));
    }

    [Fact]
    public void Slow_and_endless_picture_servers_leave_room_for_other_requests_and_give_up()
    {
        using var web = new StandInServers(new StandInOptions
        {
            MapMore = app =>
            {
                app.MapGet("/slow/{name}", async (HttpContext http) =>
                {
                    await http.Response.Body.WriteAsync(new byte[1]);
                    await http.Response.Body.FlushAsync();
                    await Task.Delay(Timeout.Infinite, http.RequestAborted);
                });
                app.MapGet("/endless", async (HttpContext http) =>
                {
                    var chunk = new byte[64 * 1024];
                    while (true)
                        await http.Response.Body.WriteAsync(chunk, http.RequestAborted);
                });
                app.MapGet("/news", () => "here");
            },
        });
        var answers = new List<string>();
        foreach (var name in (string[])["slow/a", "slow/b", "slow/c", "endless"])
        {
            DynamicResourceManager.Instance.LoadTextureFromURL(
                $"{web.WebAddress}/{name}", false, name, (key, texture, _) => answers.Add($"{key} {texture is not null}"), "heads");
        }

        string? news = null;
        WebRequestManager.Instance!.Get(web.WebAddress + "/news", (request, _, _) => news = request.IsDone ? request.DownloadHandler.Text : null);
        StepUntil(() => news is not null, holdClock: true);
        Assert.Equal("here", news);
        Assert.Empty(answers);

        // The two running pictures end by their time-out, and the next two start then.
        StepSeconds(DynamicResourceManager.PictureTimeout + 0.1);
        Assert.Equal(["slow/a False", "slow/b False"], answers);
        StepUntil(() => answers.Count == 3, holdClock: true);
        Assert.Equal("endless False", answers[2]);
        StepSeconds(DynamicResourceManager.PictureTimeout + 0.1);
        Assert.Equal("slow/c False", answers[3]);

        Assert.Equal(3, CountLogged("Request timeout: "));
        Assert.Equal(1, CountLogged($"The answer goes on past the {DynamicResourceManager.MaxPictureBytes} bytes that it may be.: "));
        Assert.False(Directory.Exists(Application.PersistentDataPath + "/heads"));
    }
}
