using Cairnhold;
using Keystone.Servers;
using Kiln;
using Kiln.Web;

namespace Keystone.Tests;

/// <summary>Version 1 is built in, and the server has version 2, in which one bundle has changed and two are new.</summary>
public sealed class HotUpdateTests : ClientTest
{
    private const string Name = "gameres";
    private const string Greeting = "Assets/Changed/greeting.txt";
    private const string Banner = "Assets/New/banner.txt";
    private const string Movie = "Assets/Later/movie.txt";

    public HotUpdateTests()
    {
        AddContent(
            "content.json", """{ "manifests": [{ "name": "gameres", "bundles": [{ "path": "Assets/Later", "mode": "Download" }] }] }""");
        AddContent(Greeting, "one");
        AddContent("Assets/Same/rules.txt", "unchanged");
        UseServers();
        StartClient();

        AddContent(Greeting, "two");
        AddContent(Banner, "new");
        AddContent(Movie, "late");
        Publish(2);
    }

    private static ResourceManager Resource => GameEntry.Resource;

    private IEnumerable<string> Fetched => Servers.Content.Requests.Select(LocalBundle.OriginName).Order();

    [Fact]
    public void Only_what_changed_is_fetched_and_it_is_there_at_the_next_start()
    {
        Assert.False(Finish(FetchBundles(InstallManifest())).isError);
        Assert.Equal(["changed", "gameres", "gameres.version", "new"], Fetched);
        Assert.Equal(("2", "two", false), (Resource.GetResVersion(), Read(Greeting), Resource.IsAssetDownloaded(Movie)));

        Restart();
        Assert.Equal(("2", "two", "new"), (Resource.GetResVersion(), Read(Greeting), Read(Banner)));

        Assert.True(Resource.GetNeedDownloadSize(Movie, out var size) && size > 0);
        Resource.StartBkgroundDownload_Lua();
        StepUntil(() => Resource.IsAssetDownloaded(Movie));
        Assert.Equal("late", Read(Movie));
    }

    [Theory]
    [InlineData(nameof(ContentFault.ServerError))]
    [InlineData(nameof(ContentFault.Cut))]
    [InlineData(nameof(ContentFault.Corrupt))]
    [InlineData(nameof(ContentFault.Stall))]
    public void After_an_update_that_failed_or_was_killed_the_next_start_is_whole_and_can_finish_it(string fault)
    {
        Download.RetryDelay = TimeSpan.Zero;
        Servers.Content.FaultFor = file =>
            file.StartsWith("changed", StringComparison.Ordinal) ? Enum.Parse<ContentFault>(fault) : ContentFault.None;
        var download = FetchBundles(InstallManifest());
        StepUntil(() => fault == nameof(ContentFault.Stall) ? Resource.IsAssetDownloaded(Banner) : download.isError);
        Logged.TakeErrors();

        Restart();
        Assert.Equal(("1", "one"), (Resource.GetResVersion(), Read(Greeting)));

        Servers.Content.FaultFor = _ => ContentFault.None;
        Servers.Content.Requests.Clear();
        Finish(FetchBundles(InstallManifest()));
        Restart();

        Assert.Equal(["changed", "gameres.version"], Fetched);
        Assert.Equal(("2", "two"), (Resource.GetResVersion(), Read(Greeting)));
    }

    [Theory]
    [InlineData(nameof(ContentFault.ServerError))]
    [InlineData(nameof(ContentFault.Cut))]
    [InlineData(nameof(ContentFault.Corrupt))]
    public void A_manifest_that_does_not_arrive_whole_installs_nothing(string fault)
    {
        Servers.Content.FaultFor = file => file == "gameres_small_v2" ? Enum.Parse<ContentFault>(fault) : ContentFault.None;

        var download = FetchManifest();
        Resource.OverrideManifest(download.manifest);

        Assert.NotEmpty(download.error!);
        Assert.Empty(Directory.GetFiles(Resource.GetDownloadDataRootPath()));
        StepUntil(() =>
            Servers.Telemetry.Events.Any(line => line.StartsWith("action=DOWNLOAD_MANIFEST_FAILED&", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_manifest_that_is_as_new_is_not_fetched()
    {
        Assert.Equal("version not exist.", DownloadManifest.LoadAsync("GameRes").error);
        Publish(1);

        Assert.Same(Versions.GetManifest(Name), FetchManifest().manifest);
        Assert.Equal(["gameres.version"], Fetched);
    }

    [Fact]
    public void A_damaged_installed_manifest_or_a_new_client_version_goes_back_to_the_built_in_content()
    {
        Finish(FetchBundles(InstallManifest()));
        File.AppendAllText(Versions.GetDownloadDataPath(Name), "\n");
        Restart();
        Assert.Equal("1", Resource.GetResVersion());

        InstallManifest();
        Configure(config => config with { VersionCode = 2 });
        Restart();

        Assert.Equal("1", Resource.GetResVersion());
        Assert.Empty(Directory.GetFiles(Resource.GetDownloadDataRootPath()));
    }

    [Fact]
    public void The_combined_version_file_updates_too_and_clearing_keeps_only_listed_files()
    {
        File.AppendAllText(Directory.GetFiles(ServerFolder, "manifest.version", SearchOption.AllDirectories).Single(), "../escape,1,2,3");
        File.WriteAllText(Versions.GetDownloadDataPath("stale"), "");
        Versions.CheckVersionURL = Versions.GetDownloadURL("manifest.version");

        using var update = Finish(Versions.UpdateAsync(Name));
        update.Override();
        Finish(FetchBundles(update.GetManifest(Name)!));
        Finish(Versions.ClearAsync());

        Assert.Equal(("2", "two"), (Resource.GetResVersion(), Read(Greeting)));
        Assert.False(File.Exists(Versions.GetDownloadDataPath("stale")));
        Assert.False(File.Exists(Versions.GetTemporaryPath("escape.version")));
        Logged.ExpectErrors("../escape");
    }

    private static string Read(string path)
    {
        var asset = Resource.LoadAsset(path, typeof(TextAsset))!;
        var text = asset.Get<TextAsset>()!.Text;
        asset.Release();
        return text;
    }

    private static DownloadVersions FetchBundles(Manifest manifest)
    {
        var plan = new List<DownloadInfo>();
        Resource.GetDownloadSize(DownloadType.Normal, [manifest], plan);
        return Resource.DownloadUpdates(plan);
    }

    private DownloadManifest FetchManifest()
    {
        using var request = WebRequest.GetFile(Resource.GetDownloadURL(Name + ".version"), Resource.GetTempDownloadPath(Name + ".version"));
        request.Send();
        StepUntil(() => request.IsDone, holdClock: true);

        var download = DownloadManifest.LoadAsync(Name);
        StepUntil(() =>
        {
            download.OnUpdate();
            return download.isDone;
        }, holdClock: true);
        return download;
    }

    private Manifest InstallManifest()
    {
        using var download = FetchManifest();
        FileUtils.Copy(Resource.GetTempDownloadPath(Name + ".temp"), Resource.GetTempDownloadPath(Name), overwrite: true);
        Resource.OverrideManifest(download.manifest);
        return download.manifest;
    }
}
