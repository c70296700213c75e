/*
 * Downloads files from a local content server that can be told to misbehave, and checks retries,
 * error reports, files on disk and the order of requests. Offer puts a file on the server and
 * describes it; a test then sets a fault, starts a single download or a group, and steps until it
 * has ended. Faults are chosen by FaultFor at the time of a request, so they have to be set before
 * the download starts. The server's list of requests shows what was really asked of it.
 */
using System.IO.Hashing;
using Cairnhold;
using Keystone.Servers;
using Kiln.Web;

namespace Keystone.Tests;

public sealed class DownloadTests : ClientTest
{
    /// <summary>
    /// The pattern repeats every 251 bytes, which does not divide the usual buffer sizes: byte 4096
    /// is 80, not 0. A block that is lost, doubled or moved therefore changes the content.
    /// </summary>
    private static readonly byte[] Body = [.. Enumerable.Range(0, 100_000).Select(i => (byte)(i % 251))];

    public DownloadTests()
    {
        UseServers();
        StartServices();
        // Retries follow at once, which keeps the tests with several failed attempts short.
        Download.RetryDelay = TimeSpan.Zero;
    }

    private ContentStandIn Server => Servers.Content;

    [Theory]
    [InlineData(nameof(ContentFault.ServerError))]
    [InlineData(nameof(ContentFault.Cut))]
    [InlineData(nameof(ContentFault.Stall))]
    public void A_failed_attempt_is_retried_and_leaves_no_error_behind(string fault)
    {
        Download.StallTimeout = TimeSpan.FromMilliseconds(500);
        // The fault applies only while no request has been recorded, that is to the first attempt;
        // the retry gets a proper answer.
        Server.FaultFor = _ => Server.Requests.IsEmpty ? Enum.Parse<ContentFault>(fault) : ContentFault.None;
        var file = Offer("a");

        var group = Finish(Versions.DownloadAsync([file]));

        // What the failed attempt had received must not be added to the count, which has to end at
        // exactly one file.
        Assert.Equal((OperationStatus.Success, (ulong)Body.Length), (group.status, group.downloadedBytes));
        Assert.Equal(Body, File.ReadAllBytes(file.savePath));
    }

    [Fact]
    public void Failures_are_collected_the_old_files_stay_and_the_rest_of_the_group_arrives()
    {
        Server.FaultFor = name => name switch { "down" => ContentFault.ServerError, "corrupt" => ContentFault.Corrupt, _ => default };
        DownloadInfo[] files = [Offer("down"), Offer("corrupt"), Offer("short"), Offer("no room"), Offer("no place"), Offer("good")];
        // The manifest now expects 100001 bytes where the server sends 100000.
        files[2].size++;
        File.WriteAllText(files[1].savePath, "old");
        // A directory stands where the side file would be written, so this download fails before
        // it asks the server. The next one blocks the final path instead, which comes to light
        // only after the transfer.
        Directory.CreateDirectory(files[3].savePath + ".bak");
        Directory.CreateDirectory(files[4].savePath);

        var errors = Finish(Versions.DownloadAsync(files)).error!.Split('\n', StringSplitOptions.RemoveEmptyEntries);

        // The errors keep the order of the files, not the order in which they failed. Splitting at
        // the first space is sound because the names are escaped in the address.
        Assert.Equal(files[..5].Select(file => file.url), errors.Select(error => error.Split(' ')[0]));
        Assert.EndsWith($" 不符合期望 {files[1].crc}", errors[1]);
        Assert.EndsWith(" 长度 100000 不符合期望 100001", errors[2]);
        // Only the server error is retried, up to six requests. A wrong checksum or length is not
        // asked for again, and the file without room for its side file is never requested.
        Assert.Equal([6, 1, 1, 0, 1, 1], files.Select(file => Server.Requests.Count(name => name == Path.GetFileName(file.savePath))));
        Assert.Equal(("old", true), (File.ReadAllText(files[1].savePath), File.Exists(files[5].savePath)));
        Logged.Expect(
            "#Delver# Unable to complete DownloadVersions with error: ", $"Unable to download {files[0].url} with error ",
            $"Unable to download {files[2].url} with error ", "Unable to download ");
    }

    [Fact]
    public void A_group_ends_only_once_its_failed_downloads_are_completed_and_can_be_tried_again_at_once()
    {
        var file = Offer("no room");
        var sideFile = Directory.CreateDirectory(file.savePath + ".bak");
        var group = Versions.DownloadAsync([file]);
        // Taken from the cache while the download is still under way, to watch its error from here
        // without stepping a frame.
        var download = Download.Cache[file.url];

        // The worker gives up after the queue's pass of a frame and before the pass over the operations that follows it.
        Download.UpdateDownloads();
        Assert.True(SpinWait.SpinUntil(() => download.error.Length > 0, TimeSpan.FromSeconds(30)));
        // The worker has failed by now, but the queue has not yet completed the download, so the
        // group must not end in this pass.
        Operation.UpdateOperations();
        Assert.False(group.isDone);

        DownloadVersions? retry = null;
        group.completed += _ =>
        {
            sideFile.Delete();
            // The retry is made inside the group's own completion for the same address. It must
            // start a new download; joining the failed one would bring the old error back.
            retry = Versions.DownloadAsync([file]);
        };
        Assert.True(Finish(group).isError);
        Assert.False(Finish(retry!).isError);
        Assert.Equal(Body, File.ReadAllBytes(file.savePath));
        Logged.Expect($"Unable to download {file.url} with error ", "#Delver# Unable to complete DownloadVersions");
    }

    [Theory]
    [InlineData("corrupt", DownloadFailure.Damaged)]
    [InlineData("short", DownloadFailure.Damaged)]
    [InlineData("full", DownloadFailure.NoSpace)]
    [InlineData("unwritable", DownloadFailure.Unwritable)]
    [InlineData("down", DownloadFailure.Unreachable)]
    public void A_failed_download_tells_what_kind_of_failure_it_was_and_leaves_nothing_behind(string name, DownloadFailure failure)
    {
        Server.FaultFor = file => file switch { "corrupt" => ContentFault.Corrupt, "down" => ContentFault.ServerError, _ => default };
        var file = Offer(name);
        var sideFile = file.savePath + ".bak";
        // On Linux, /dev/full can be opened but refuses writes for lack of space, while a
        // directory cannot be opened as a file at all. That tells a full disk from a path that
        // cannot be written.
        if (name == "short")
            file.size++;
        else if (name == "full")
            File.CreateSymbolicLink(sideFile, "/dev/full");
        else if (name == "unwritable")
            Directory.CreateDirectory(sideFile);

        Assert.Equal(failure, Finish(Versions.DownloadAsync([file])).failure);
        // GetFiles passes over directories, so the one made for the unwritable case does not
        // count.
        Assert.Empty(Directory.GetFiles(Versions.DownloadDataPath));
        // A transfer that fails says so as well, a length that is not the file's among them; a wrong checksum is only found out
        // afterwards.
        Logged.Expect(name == "corrupt"
            ? ["Unable to complete DownloadVersions"]
            : ["Unable to download ", "Unable to complete DownloadVersions"]);
    }

    [Fact]
    public void An_answer_without_a_length_is_read_to_its_end()
    {
        Server.FaultFor = _ => ContentFault.NoLength;
        var file = Offer("a");

        // Neither the caller nor the server gives a size here, so the one checked below comes from
        // the bytes received.
        var download = Download.DownloadAsync(file.url, file.savePath);
        StepUntil(() => download.isDone);

        Assert.Equal((DownloadStatus.Success, (ulong)Body.Length), (download.status, download.info.size));
        Assert.Equal(Body, File.ReadAllBytes(file.savePath));
    }

    [Fact]
    public void A_server_that_compresses_for_a_client_that_asks_sends_a_download_the_file_as_it_is_with_its_length()
    {
        Server.FaultFor = _ => ContentFault.Gzip;
        var file = Offer("a");

        // The length is the size of a download that the manifest gives none, and its progress.
        using var plain = new HttpRequestMessage(HttpMethod.Get, file.url);
        // Reading only the headers is enough to see the length and the encoding, without taking
        // the body.
        using (var answer = SharedHttp.Client.Send(plain, HttpCompletionOption.ResponseHeadersRead))
            Assert.Equal((0, Body.Length), (answer.Content.Headers.ContentEncoding.Count, answer.Content.Headers.ContentLength));

        // The server compresses only for a client that asks, as a web request may.
        using var asking = new HttpRequestMessage(HttpMethod.Get, file.url) { Headers = { { "Accept-Encoding", "gzip" } } };
        using (var compressed = SharedHttp.Client.Send(asking, HttpCompletionOption.ResponseHeadersRead))
            Assert.Equal(["gzip"], compressed.Content.Headers.ContentEncoding);

        // With no size in the manifest, it has to come from the server's answer, which would be
        // wrong for a compressed body.
        file.size = 0;
        var download = Download.DownloadAsync(file);
        StepUntil(() => download.isDone);
        Assert.Equal((DownloadStatus.Success, (ulong)Body.Length), (download.status, download.info.size));
        Assert.Equal(Body, File.ReadAllBytes(file.savePath));
    }

    [Fact]
    public void Requests_for_one_address_join_until_it_completes_even_while_others_run()
    {
        Server.FaultFor = name => name == "slow" ? ContentFault.Stall : ContentFault.None;
        // Keeps the queue from running empty, so the other address has to complete and leave it on
        // its own.
        var slow = Download.DownloadAsync(Offer("slow"));
        var completions = 0;

        // Offer makes a new description for each call, so the two requests can only be joined by
        // their address. The third, made after completion, calls back too but finds the file in
        // place: three callbacks, one request.
        Assert.Same(Download.DownloadAsync(Offer("a"), _ => completions++), Download.DownloadAsync(Offer("a"), _ => completions++));
        StepUntil(() => completions == 2);
        Download.DownloadAsync(Offer("a"), _ => completions++);
        Step();
        Assert.Equal((3, 1), (completions, Server.Requests.Count(name => name == "a")));

        slow.Cancel();
        Step();
        // A cancelled download carries an error but is not logged as a failure.
        Assert.Equal(("User Cancel.", 0), (slow.error, CountLogged("Unable to download")));
    }

    [Fact]
    public void An_urgent_group_goes_first_and_the_downloads_that_it_interrupts_still_arrive()
    {
        GameEntry.Resource.SetBkgroundDownloadThread(2);
        Server.FaultFor = _ => ContentFault.Stall;
        var background = Versions.DownloadAsync([Offer("b1"), Offer("b2"), Offer("b3")]);
        // Waits until the stalled transfers have together received as much as one file, so that
        // the urgent group interrupts downloads already in progress.
        StepUntil(() => background.downloadedBytes == (ulong)Body.Length);

        // With one download at a time, the order of requests on the server is exact. The list is
        // cleared below, so only requests from the interruption on are compared.
        GameEntry.Resource.SetBkgroundDownloadThread(1);
        Server.FaultFor = _ => ContentFault.None;
        Server.Requests.Clear();
        var urgent = Versions.DownloadAsync([Offer("u1"), Offer("b2"), Offer("u2")], highestPriority: true);

        Assert.Equal((false, false), (Finish(urgent).isError, Finish(background).isError));
        // The urgent files go last to first. b2 is wanted by both groups and is fetched once, in
        // its urgent place; the rest of the background group follows.
        Assert.Equal(["u2", "b2", "u1", "b3", "b1"], Server.Requests);
        Assert.Equal(Body, File.ReadAllBytes(Offer("b2").savePath));
    }

    /// <summary>
    /// Writes the file on the server only the first time, but returns a fresh description on each
    /// call, so a test may change its size or crc without touching another's.
    /// </summary>
    private DownloadInfo Offer(string name)
    {
        var path = $"{ServerFolder}/hotupdate/{name}";
        if (!File.Exists(path))
            FileUtils.WriteFile(path, Body);

        return new DownloadInfo
        {
            url = ClientConfig.Current.ContentUrl + Uri.EscapeDataString(name),
            savePath = Versions.GetDownloadDataPath(name),
            size = (ulong)Body.Length,
            crc = Crc32.HashToUInt32(Body),
        };
    }
}
