/*
 * Runs the client's update from start to finish against local servers: fetch the version file,
 * load the manifest, install it, then fetch the bundles it lists. InstallManifest covers the first
 * three steps and FetchBundles the last; Restart then shows which version the client really starts
 * with. The constructor leaves version 1 installed and version 2 published, and tests publish more
 * versions or set Servers.Content.FaultFor to break chosen files. The rule tested throughout is
 * that a version counts at the next start only if it arrived whole.
 */
using System.IO.Compression;
using Cairnhold;
using Keystone.Servers;
using Kiln;
using Kiln.Web;

namespace Keystone.Tests;

/// <summary>Version 1 is built in, and the server has version 2, in which one bundle has changed and two are new.</summary>
public sealed class HotUpdateTests : ClientTest
{
    private const string Name = "gameres";
    /// <summary>
    /// Each of these three assets has a folder of its own, and so a bundle of its own: changed, new
    /// and later.
    /// </summary>
    private const string Greeting = "Assets/Changed/greeting.txt";
    private const string Banner = "Assets/New/banner.txt";
    private const string Movie = "Assets/Later/movie.txt";
    /// <summary>
    /// A label for a case that is no ContentFault. Tests must compare against it before they call
    /// Enum.Parse.
    /// </summary>
    private const string ShortText = "a third of the text";
    /// <summary>
    /// Logged for a single file that could not be transferred; the next constant is logged for the
    /// group it belonged to. A corrupt file gives only the second.
    /// </summary>
    private const string FailedTransfer = "Unable to download ";
    private const string IncompleteDownload = "Unable to complete DownloadVersions";

    public HotUpdateTests()
    {
        // Order matters here: what is added before StartClient becomes the built-in version 1, and
        // what is added after it reaches only the server, through Publish. Mode Download keeps the
        // bundle of Assets/Later out of the normal update, so it is fetched only when asked for.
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

    /// <summary>
    /// Request names are reduced to their origin names and sorted, so tests can compare them
    /// whatever order the transfers ran in. A file fetched twice is listed twice.
    /// </summary>
    private IEnumerable<string> Fetched => Servers.Content.Requests.Select(LocalBundle.OriginName).Order();

    [Fact]
    public void Only_what_changed_is_fetched_and_it_is_there_at_the_next_start()
    {
        Assert.False(Finish(FetchBundles(InstallManifest().manifest)).isError);
        // The bundle of rules.txt is missing because it did not change, and that of the movie
        // because its mode is Download.
        Assert.Equal(["changed", "gameres", "gameres.version", "new"], Fetched);
        Assert.Equal(("2", "two", false), (Resource.GetResVersion(), Read(Greeting), Resource.IsAssetDownloaded(Movie)));

        Restart();
        Assert.Equal(("2", "two", "new"), (Resource.GetResVersion(), Read(Greeting), Read(Banner)));

        Assert.True(Resource.GetNeedDownloadSize(Movie, out var size) && size > 0);
        // The background download brings the bundle that the update left out, and the asset can
        // then be read without another restart.
        Resource.StartBkgroundDownload_Lua();
        StepUntil(() => Resource.IsAssetDownloaded(Movie));
        Assert.Equal("late", Read(Movie));
    }

    /// <summary>
    /// The faults are passed by name. Three of them end the update with an error; Stall leaves it
    /// hanging, and the restart then plays the part of a killed client.
    /// </summary>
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
        var download = FetchBundles(InstallManifest().manifest);
        // A stalled transfer does not finish, so that case waits until the other new bundle is
        // there. The restart thus comes in the middle of an update that is partly done.
        StepUntil(() => fault == nameof(ContentFault.Stall) ? Resource.IsAssetDownloaded(Banner) : download.isError);
        Logged.Expect(fault switch
        {
            nameof(ContentFault.Stall) => [],
            nameof(ContentFault.Corrupt) => [IncompleteDownload],
            _ => [FailedTransfer, IncompleteDownload],
        });

        Restart();
        // The manifest of version 2 had been installed, yet the start goes back to version 1, as
        // one of its bundles is missing.
        Assert.Equal(("1", "one"), (Resource.GetResVersion(), Read(Greeting)));

        Servers.Content.FaultFor = _ => ContentFault.None;
        Servers.Content.Requests.Clear();
        Finish(FetchBundles(InstallManifest().manifest));
        Restart();

        // The second try asks only for the version file and the bundle that failed. The manifest
        // text and the new bundle from the first try are kept and used again.
        Assert.Equal(["changed", "gameres.version"], Fetched);
        Assert.Equal(("2", "two"), (Resource.GetResVersion(), Read(Greeting)));
    }

    /// <summary>
    /// The transfer faults count as Unreachable, while content that arrives but is wrong counts as
    /// Damaged. The short text is a valid zip, so only the comparison with the version file can
    /// catch it.
    /// </summary>
    [Theory]
    [InlineData(nameof(ContentFault.ServerError), DownloadFailure.Unreachable)]
    [InlineData(nameof(ContentFault.Cut), DownloadFailure.Unreachable)]
    [InlineData(nameof(ContentFault.Corrupt), DownloadFailure.Damaged)]
    [InlineData(ShortText, DownloadFailure.Damaged)]
    public void A_manifest_that_does_not_arrive_whole_installs_nothing(string fault, DownloadFailure failure)
    {
        if (fault == ShortText)
            CutManifestText();
        else
            Servers.Content.FaultFor = file => file == "gameres_small_v2" ? Enum.Parse<ContentFault>(fault) : ContentFault.None;

        var download = InstallManifest();

        Assert.Equal((failure, "1"), (download.failure, Resource.GetResVersion()));
        Assert.NotEmpty(download.error!);
        Assert.Empty(Directory.GetFiles(Resource.GetDownloadDataRootPath()));
        // No .temp file may be left, because InstallManifest copies and installs whatever lies
        // under that name.
        Assert.False(File.Exists(Resource.GetTempDownloadPath(Name + ".temp")));
        StepUntil(() =>
            Servers.Telemetry.Events.Any(line => line.StartsWith("action=DOWNLOAD_MANIFEST_FAILED&", StringComparison.Ordinal)));

        Restart();
        Assert.Equal("1", Resource.GetResVersion());
    }

    [Fact]
    public void A_manifest_text_that_its_version_file_does_not_describe_fails_the_combined_update_too()
    {
        CutManifestText();
        // The combined update reads one manifest.version in place of a version file for each
        // manifest, so it needs this address before UpdateAsync.
        Versions.CheckVersionURL = Versions.GetDownloadURL("manifest.version");

        using var update = Finish(Versions.UpdateAsync(Name));
        // Called in spite of the failure, to show that overriding with a failed update changes
        // nothing.
        update.Override();

        Assert.Contains("does not match the crc", update.error);
        Assert.Equal("1", Resource.GetResVersion());
        Assert.Empty(Directory.GetFiles(Resource.GetDownloadDataRootPath()));
        Logged.Expect("Unable to complete UpdateVersions with error: Failed to load gameres_small_v2");
    }

    [Fact]
    public void A_failed_update_falls_back_to_the_last_version_that_was_whole()
    {
        // Version 2 has to be whole and started once, so that there is something later than the
        // built-in content to fall back to.
        Finish(FetchBundles(InstallManifest().manifest));
        Restart();

        // Version 3 fails; version 4 arrives whole but is replaced by version 5 in the same run, which fails.
        Servers.Content.FaultFor = FailChangedBundles;
        Download.RetryDelay = TimeSpan.Zero;
        AddContent(Greeting, "three");
        Publish(3);
        Assert.True(Finish(FetchBundles(InstallManifest().manifest)).isError);
        Restart();
        Assert.Equal(("2", "two"), (Resource.GetResVersion(), Read(Greeting)));

        Servers.Content.FaultFor = _ => ContentFault.None;
        AddContent(Greeting, "four");
        Publish(4);
        Assert.False(Finish(FetchBundles(InstallManifest().manifest)).isError);
        // There is no restart between versions 4 and 5. The client must therefore remember 4 as
        // whole although it has not yet started from it, or the last check would find version 2.
        Servers.Content.FaultFor = FailChangedBundles;
        AddContent(Greeting, "five");
        Publish(5);
        Assert.Equal(DownloadFailure.Unreachable, Finish(FetchBundles(InstallManifest().manifest)).failure);
        Logged.Expect((2, FailedTransfer), (2, IncompleteDownload)); // versions 3 and 5

        Restart();
        Assert.Equal(("4", "four"), (Resource.GetResVersion(), Read(Greeting)));
    }

    [Theory]
    [InlineData("a folder in the way", DownloadFailure.Unwritable)]
    [InlineData("a full disk", DownloadFailure.NoSpace)]
    public void A_manifest_that_cannot_be_saved_is_reported_to_the_scripts_and_installs_nothing(string obstacle, DownloadFailure kind)
    {
        using var download = FetchManifest();
        // The step that InstallManifest would do, written out here because the obstacle must be in
        // place before OverrideManifest runs.
        FileUtils.Copy(Resource.GetTempDownloadPath(Name + ".temp"), Resource.GetTempDownloadPath(Name), overwrite: true);
        var target = Versions.GetDownloadDataPath(Name);
        if (obstacle == "a full disk")
            File.CreateSymbolicLink(target + ".bak", "/dev/full");
        else
            Directory.CreateDirectory(target);

        Assert.False(Resource.OverrideManifest(download.manifest));
        // The .bak file must be gone after the failure, and overrideFailure carries the kind of
        // failure, since OverrideManifest itself returns only false.
        Assert.Equal(("1", false, kind), (Resource.GetResVersion(), File.Exists(target + ".bak"), Resource.overrideFailure));
        Logged.ExpectInOrder("The manifest gameres was not installed: ");
    }

    [Fact]
    public void A_manifest_text_that_is_not_the_one_its_version_file_describes_is_not_installed()
    {
        using var download = FetchManifest();
        // One added line break is enough: it changes length and crc after the download was
        // checked, so the install has to check the text again.
        File.WriteAllText(Resource.GetTempDownloadPath(Name), File.ReadAllText(Resource.GetTempDownloadPath(Name + ".temp")) + "\n");

        Assert.False(Resource.OverrideManifest(download.manifest));
        Assert.Equal(("1", DownloadFailure.Damaged), (Resource.GetResVersion(), Resource.overrideFailure));
        Assert.Empty(Directory.GetFiles(Resource.GetDownloadDataRootPath()));
        Logged.ExpectInOrder("its text is not the one that its version file describes");
    }

    [Fact]
    public void A_bundle_that_fetches_itself_fails_only_once_its_download_has()
    {
        InstallManifest();
        var bundle = Versions.GetBundleName(Banner);
        // The bundle has not been fetched, and its location is now a download address, so loading
        // the asset has to start the transfer itself.
        Versions.SetBundlePathOrURl(bundle, Versions.GetDownloadURL(bundle));
        using var held = new ManualResetEventSlim();
        using var released = new ManualResetEventSlim();
        // Holds the download between its failed first try and the second, and tells the test that
        // it got there. It also waits on interrupted, so that a download being stopped is not held
        // for good.
        Download.PauseBeforeRetry = interrupted =>
        {
            held.Set();
            WaitHandle.WaitAny([released.WaitHandle, interrupted.WaitHandle]);
        };
        // Fails only the first request: the bundle is not yet in Requests when the fault is
        // chosen, and by the second try it is.
        Servers.Content.FaultFor = file =>
            file == bundle && !Servers.Content.Requests.Contains(bundle) ? ContentFault.ServerError : ContentFault.None;

        var asset = Resource.LoadAssetAsync(Banner, typeof(TextAsset))!;
        StepUntil(() => held.IsSet);
        // A few frames pass while the retry is held. An asset that took the first failure as final
        // would be done by now, or carry an error.
        Step(3);
        Assert.Equal((false, ""), (asset.isDone, asset.error ?? ""));

        released.Set();
        StepUntil(() => asset.isDone);
        Assert.Equal(("", "new"), (asset.error ?? "", asset.Get<TextAsset>()!.Text));
        Assert.Equal(2, Servers.Content.Requests.Count(file => file == bundle));
        asset.Release();
    }

    /// <summary>
    /// Https is taken for any host and plain http only for this machine. A refused address leaves
    /// both Resource and Versions at the old one.
    /// </summary>
    [Theory]
    [InlineData("http://content.example.com/hotupdate/", false)]
    [InlineData("ftp://127.0.0.1/hotupdate/", false)]
    [InlineData("https://content.example.com/hotupdate/", true)]
    [InlineData("http://127.0.0.1:9/hotupdate/", true)]
    public void A_script_can_set_only_a_content_address_that_cannot_be_tampered_with(string address, bool taken)
    {
        var before = Resource.DownloadURL;

        Resource.DownloadURL = address;

        Assert.Equal(taken ? (address, address) : (before, before), (Resource.DownloadURL, Versions.DownloadURL));
        if (!taken)
            Logged.Expect($"DownloadURL must be https, or http to this machine, since scripts come from it: \"{address}\". The address was not taken.");
    }

    [Fact]
    public void A_content_address_that_a_script_sets_after_the_start_is_where_files_and_bundles_come_from()
    {
        InstallManifest();
        // The same folder by another spelling, which the old address is no beginning of.
        var moved = Resource.DownloadURL.Replace("/hotupdate/", "/./hotupdate/", StringComparison.Ordinal);
        // Guards the test itself: if the new address contained the old one, code still comparing
        // with the old address would pass unnoticed.
        Assert.DoesNotContain(Resource.DownloadURL, moved, StringComparison.Ordinal);
        Resource.DownloadURL = moved;
        var bundle = Versions.GetBundleName(Banner)!;
        // The package name and the platform are put between the address and the file, so the
        // scripts set only the root.
        Assert.Equal($"{moved}{GameEntry.Sdk.GetGPPackageName()}/{Versions.PlatformName}/{bundle}", Resource.GetDownloadURL(bundle));

        // A bundle is fetched when its location is under the content address.
        Versions.SetBundlePathOrURl(bundle, Versions.GetDownloadURL(bundle));
        var asset = Resource.LoadAssetAsync(Banner, typeof(TextAsset))!;
        StepUntil(() => asset.isDone);
        Assert.Equal(("", "new"), (asset.error ?? "", asset.Get<TextAsset>()!.Text));
        asset.Release();
    }

    [Fact]
    public void A_manifest_that_is_as_new_is_not_fetched()
    {
        // No version file has been fetched yet, so the load fails at once, without any OnUpdate.
        Assert.Equal("version not exist.", DownloadManifest.LoadAsync("GameRes").error);
        Publish(1);

        // Version 1 is already installed, so the load hands back the installed Manifest object
        // itself and the server sees no request for a manifest.
        Assert.Same(Versions.GetManifest(Name), FetchManifest().manifest);
        Assert.Equal(["gameres.version"], Fetched);
    }

    [Fact]
    public void A_damaged_installed_manifest_or_a_new_client_version_goes_back_to_the_built_in_content()
    {
        Finish(FetchBundles(InstallManifest().manifest));
        // The added line break makes the installed text differ from what was checked at install,
        // which the next start must notice.
        File.AppendAllText(Versions.GetDownloadDataPath(Name), "\n");
        Restart();
        Assert.Equal("1", Resource.GetResVersion());

        // Installed anew, so that the second restart has a sound version 2 to give up. Only the
        // changed VersionCode is then left as the reason, and the downloaded files are deleted
        // too.
        InstallManifest();
        Configure(config => config with { VersionCode = 2 });
        Restart();

        Assert.Equal("1", Resource.GetResVersion());
        Assert.Empty(Directory.GetFiles(Resource.GetDownloadDataRootPath()));
    }

    [Fact]
    public void The_combined_version_file_updates_too_and_clearing_keeps_only_listed_files()
    {
        // The extra line names a manifest that would climb out of its folder. It must show up in
        // the log, write no escape.version and not keep the gameres line from working.
        File.AppendAllText(Directory.GetFiles(ServerFolder, "manifest.version", SearchOption.AllDirectories).Single(), "../escape,1,2,3");
        File.WriteAllText(Versions.GetDownloadDataPath("stale"), "");
        Versions.CheckVersionURL = Versions.GetDownloadURL("manifest.version");

        using var update = Finish(Versions.UpdateAsync(Name));
        update.Override();
        // The bundles have to be there before ClearAsync, which deletes files that are not listed,
        // such as stale, and must leave these.
        Finish(FetchBundles(update.GetManifest(Name)!));
        Finish(Versions.ClearAsync());

        Assert.Equal(("2", "two"), (Resource.GetResVersion(), Read(Greeting)));
        Assert.False(File.Exists(Versions.GetDownloadDataPath("stale")));
        Assert.False(File.Exists(Versions.GetTemporaryPath("escape.version")));
        Logged.ExpectInOrder("../escape");
    }

    private static ContentFault FailChangedBundles(string file) =>
        file.StartsWith("changed", StringComparison.Ordinal) ? ContentFault.ServerError : ContentFault.None;

    private static string Read(string path)
    {
        var asset = Resource.LoadAsset(path, typeof(TextAsset))!;
        // The text is held in a local because the asset is released before the method returns.
        var text = asset.Get<TextAsset>()!.Text;
        asset.Release();
        return text;
    }

    /// <summary>
    /// GetDownloadSize fills the plan with what the manifest still needs, leaving out bundles whose
    /// mode is Download. The returned group is still running; callers pass it to Finish or step
    /// until it ends.
    /// </summary>
    private static DownloadVersions FetchBundles(Manifest manifest)
    {
        var plan = new List<DownloadInfo>();
        Resource.GetDownloadSize(DownloadType.Normal, [manifest], plan);
        return Resource.DownloadUpdates(plan);
    }

    /// <summary>
    /// The version file has to be on disk first, because LoadAsync reads from it which manifest to
    /// fetch and what to hold it to. A failed load is returned as well, so callers check failure or
    /// error, and they dispose of the result.
    /// </summary>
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

    /// <summary>What the scripts do: fetch the manifest, and install it when it came.</summary>
    private DownloadManifest InstallManifest()
    {
        // The download is disposed when this returns, so callers read only its manifest, failure
        // and error.
        using var download = FetchManifest();
        // After a failed load there is no .temp file, so the copy gives false and nothing is
        // installed. When it succeeds, the install must succeed too.
        if (FileUtils.Copy(Resource.GetTempDownloadPath(Name + ".temp"), Resource.GetTempDownloadPath(Name), overwrite: true))
            Assert.True(Resource.OverrideManifest(download.manifest));

        return download;
    }

    /// <summary>Serves a manifest whose text is cut to a third, zipped whole, beside the version file of the whole text.</summary>
    private void CutManifestText()
    {
        var archive = Directory.GetFiles(ServerFolder, "gameres_small_v2", SearchOption.AllDirectories).Single();
        string text;
        using (var zip = ZipFile.OpenRead(archive))
        using (var reader = new StreamReader(zip.Entries.Single().Open()))
            text = reader.ReadToEnd();

        // ZipFile.Open in Create mode does not replace a file that exists, so the old archive goes
        // first, after the block above has closed it.
        File.Delete(archive);
        using var cut = ZipFile.Open(archive, ZipArchiveMode.Create);
        // Disposed before the archive, as usings run in reverse order, so the text is flushed into
        // the entry before the zip is completed.
        using var writer = new StreamWriter(cut.CreateEntry(Name).Open());
        writer.Write(text[..(text.Length / 3)]);
    }
}
