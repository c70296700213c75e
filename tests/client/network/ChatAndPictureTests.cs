using Keystone.Servers;
using Kiln;
using Tarn;

namespace Keystone.Tests;

public sealed class ChatAndPictureTests : OnlineTest
{
    private static byte[] Picture => new Texture2D(3, 2).EncodeToPng();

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
        RunLua("chat:SendLuaMessage('héllo') chat:SendLuaMessage(('x'):rep(40000))");
        Expect("onMessage héllo 2", $"onMessage {new string('x', 40000)} 3");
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
    public void A_picture_that_is_missing_broken_or_badly_named_is_not_stored(string name, string key, bool served, string logged)
    {
        (Servers.Pictures.Files["junk"], Servers.Pictures.Files["good"]) = (new byte[50], Picture);
        bool? answer = null;
        DynamicResourceManager.Instance.LoadTextureFromURL(
            $"{Servers.WebAddress}/pictures/{name}", true, key, (_, texture, _) => answer = texture is not null, "heads");
        StepUntil(() => answer is not null, holdClock: true);

        Assert.Equal(served, answer);
        Logged.Expect(logged);
        Assert.Empty(Directory.GetFiles(Application.PersistentDataPath, "key", SearchOption.AllDirectories));
    }
}
