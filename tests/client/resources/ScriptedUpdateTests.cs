/*
 * Runs games whose logic is in Lua and checks what the scripts see. The update script fetches the
 * version file and the manifest, installs the manifest, downloads the planned bundles and reloads
 * the game if the version changed. The reload starts the script from the top, and as the version
 * is then the same, it goes on to show the banner. The scripts report back by notes, which the
 * tests take and compare.
 */
using Cairnhold;

namespace Keystone.Tests;

public sealed class ScriptedUpdateTests : ClientTest
{
    /// <summary>The whole update, driven from Lua as docs/content.md tells it.</summary>
    private const string Updater = """
        local Resource = CS.GameEntry.Resource
        local function await(done) while not done() do coroutine.yield() end end

        local function update()
            local request = CS.Kiln.Web.WebRequest.GetFile(
                Resource:GetDownloadURL("gameres.version"), Resource:GetTempDownloadPath("gameres.version"))
            request:Send()
            await(function() return request.IsDone end)
            assert(Resource:GetRequestFailure(request) == CS.Cairnhold.DownloadFailure.None)

            local before = Resource:GetResVersion()
            local download = CS.DownloadManifest.LoadAsync("gameres")
            await(function() download:OnUpdate() return download.isDone end)
            CS.FileUtils.Copy(Resource:GetTempDownloadPath("gameres.temp"), Resource:GetTempDownloadPath("gameres"), true)
            assert(Resource:OverrideManifest(download.manifest) and Resource.overrideFailure == CS.Cairnhold.DownloadFailure.None)

            local infos = CS.System.Collections.Generic["List<Cairnhold.DownloadInfo>"]()
            Resource:GetDownloadSize(0, {download.manifest}, infos)
            local bundles = Resource:DownloadUpdates(infos)
            await(function() return bundles.isDone end)
            if Resource:GetResVersion() ~= before then return CS.ApplicationLaunch.Instance:ReloadGame() end

            CS.GameEntry.Shader:Initialize()
            await(function() return CS.GameEntry.Shader:IsInitDone() end)
            Resource:InstantiateAsync(require("Edition").banner):completed("+", function(request)
                note(request.gameObject.Name, CS.GameEntry.Shader:Find("Vantor/Standard").Name)
            end)
        end

        local running = coroutine.create(update)
        function Update()
            if coroutine.status(running) == "suspended" then assert(coroutine.resume(running)) end
        end
        """;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void After_the_update_and_a_reload_the_new_script_shows_the_new_asset(bool debugBuild)
    {
        Configure(config => config with { DebugBuild = debugBuild, PackageName = "com.example.gametest" });
        UseServers();
        AddScript("GameMain", Updater);
        AddScript("Edition", "return {banner = 'Assets/Old/Banner.prefab'}");
        AddContent("Assets/Old/Banner.prefab", EmptyTemplate("Old"));
        AddContent("Assets/Shaders/standard.shader", "@shader \"Vantor/Standard\"");
        // PackBuiltIn fixes what ships with the client, here the old edition; what is added after
        // it reaches the client through the server. With the order swapped, the new banner would
        // be built in and not downloaded.
        PackBuiltIn();
        AddScript("Edition", "return {banner = 'Assets/New/Banner.prefab'}");
        AddContent("Assets/New/Banner.prefab", EmptyTemplate("New"));
        Publish(2);

        Launch();
        AwaitGameStart();
        StepUntil(() => Evaluate<int>("#notes") > 0, holdClock: true);

        // The name proves that the script and the asset both arrived: the old script would have
        // asked for the old banner.
        Assert.Equal(["New(Clone) Vantor/Standard"], TakeNotes());
        // The scripts run twice and fetch the version file each time, hence Distinct. Bundles
        // unchanged since the built-in version are not asked for.
        Assert.Equal(["gameres", "gameres.version", "main_luatxt", "new"], Servers.Content.Requests
            .Select(LocalBundle.OriginName).Distinct().Order());
    }

    [Fact]
    public void A_configuration_cell_is_asked_for_once_in_each_run_of_the_scripts()
    {
        StartScriptGame("function GameMain.GetTemplateData(tab, id, column) note(tab, id, column) return 'cell' end");

        Assert.Equal(["cell", "cell"], [Cell(), Cell()]);
        // The second call was answered from the cache, so the script made one note.
        Assert.Equal(["building 7 name"], TakeNotes());
        Reload();
        // The reload empties the cache, so the script is asked again.
        Cell();
        Assert.Single(TakeNotes());

        static string Cell() => GameEntry.ConfigCache.GetTemplateData(GameDefines.TableName.Building, 7, "name")!;
    }
}
