/*
 * Sets a local HostileServer with a scripted fault against the client's downloader, its redirect
 * rules and its manifest reader, and checks that each bad input ends in a bounded, named failure.
 * Bundle tests describe a file with Offer and drive it with Run. Manifest tests first put a
 * version file in place with OfferManifest, since it gives the length and crc that the manifest is
 * held to, and then drive the load with Fetch. Some write a manifest to disk and parse it with
 * LoadEx, with no server. Expected log lines are claimed through Logged.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.IO.Hashing;
using System.Text;
using Cairnhold;
using Kiln;
using Kiln.Web;

namespace Keystone.Tests;

/// <summary>Content servers that lie about lengths, send without end or hardly at all, and redirect where they should not.</summary>
public sealed class HostileContentTests : ClientTest
{
    private const int Size = 100_000;
    /// <summary>
    /// The pattern repeats every 251 bytes, which divides no power of two, so a block of 4096 bytes
    /// lost or written twice would shift what follows and show in a comparison.
    /// </summary>
    private static readonly byte[] Body = [.. Enumerable.Range(0, Size).Select(i => (byte)(i % 251))];

    public HostileContentTests()
    {
        StartServices();
        // Failed downloads are tried again in some tests, and without this each retry would wait.
        Download.RetryDelay = TimeSpan.Zero;
    }

    /// <summary>
    /// "endless" sends no length and goes on past the 100000 bytes expected, so only the start of
    /// its message is fixed. "longer" and "shorter" are given away by their Content-Length.
    /// "undeclared" has no expected size at all and is stopped by the general bound of 64 MiB,
    /// which is 67108864 bytes.
    /// </summary>
    [Theory]
    [InlineData("endless", "长度 ")]
    [InlineData("longer", "长度 200000 不符合期望 100000")]
    [InlineData("shorter", "长度 50000 不符合期望 100000")]
    [InlineData("undeclared", "longer than the 67108864 bytes that a file of no declared size may be")]
    public void A_download_stops_at_its_declared_size_and_leaves_nothing(string fault, string error)
    {
        using var server = new HostileServer(async exchange =>
        {
            if (fault is "endless" or "undeclared")
            {
                await exchange.Head(200);
                await exchange.Endless();
            }

            // The body sent is the right one in both cases; only the header is wrong, at 200000 or
            // 50000.
            await exchange.Head(200, $"Content-Length: {(fault == "longer" ? 2 * Size : Size / 2)}");
            await exchange.Write(Body);
        });
        var info = Offer(server, fault);
        // A size of 0 stands for no declared size, and the crc goes with it, so that only the
        // general bound can end the transfer.
        if (fault == "undeclared")
            info.size = info.crc = 0;

        var download = Run(info);

        Assert.Equal((DownloadStatus.Failed, DownloadFailure.Damaged), (download.status, download.failure));
        Assert.Contains(error, download.error);
        Assert.Empty(Directory.GetFiles(Versions.DownloadDataPath));
        // Refused at once, not tried again; what was sent past the bound is the sockets' buffers, never the disk's.
        Assert.Single(server.Requests);
        Logged.Expect($"Unable to download {info.url} with error ");
    }

    [Fact]
    public void A_server_that_sends_a_byte_now_and_then_fails_the_download_as_too_slow()
    {
        // The rate is judged over a tenth of a second here, which keeps each failed attempt short.
        Download.RateWindow = TimeSpan.FromMilliseconds(100);
        using var server = new HostileServer(async exchange =>
        {
            await exchange.Head(200, $"Content-Length: {Size}");
            foreach (var b in Body)
            {
                // One byte in 10 ms or more is at most about 100 a second, far below the 1024
                // needed. The whole body would take over 1000 seconds, so the test can end only
                // through the rate check.
                await exchange.Write([b]);
                await Task.Delay(10, exchange.Stop);
            }
        });
        var info = Offer(server, "trickle");

        var group = Versions.DownloadAsync([info]);
        StepUntil(() => group.isDone, holdClock: true);

        Assert.Equal(DownloadFailure.TooSlow, group.failure);
        Assert.Contains("less than the 1024 a second that a download needs", group.error);
        // Unlike a wrong length, slowness is tried again: the first request and then each
        // permitted retry reach the server.
        Assert.Equal(1 + Download.MaxRetryTimes, server.Requests.Count);
        Assert.Empty(Directory.GetFiles(Versions.DownloadDataPath));
        Logged.Expect($"Unable to download {info.url} with error ", "Unable to complete DownloadVersions");
    }

    /// <summary>
    /// A null refusal means that the redirect is followed to /file, which the last arm of the
    /// switch answers with the body. A status of 300 with a Location counts as a redirect like 302.
    /// The other rows give the text that the error must contain.
    /// </summary>
    [Theory]
    [InlineData("/hop", null)]
    [InlineData("/choices", null)]
    [InlineData("/away", "http://content.invalid/hop is plain http to another host than this machine")]
    [InlineData("/nowhere", "it gives no address")]
    [InlineData("/loop", "more than 10 redirects")]
    public void Every_hop_of_a_redirect_is_held_to_the_first_ones_road(string path, string? refusal)
    {
        using var server = new HostileServer(exchange => exchange.Path switch
        {
            "/hop" => exchange.Head(302, "Location: /file"),
            "/choices" => exchange.Head(300, "Location: /file"),
            "/away" => exchange.Head(301, "Location: http://content.invalid/hop"),
            "/nowhere" => exchange.Head(307),
            "/loop" => exchange.Head(308, "Location: /loop"),
            _ => exchange.Answer(Body),
        });
        var info = Offer(server, path[1..]);

        var download = Run(info);
        // The same address is also fetched through WebRequest, the way version files come, so that
        // both paths are shown to follow the same redirect rules.
        var request = WebRequest.GetFile(info.url, Versions.GetTempDownloadPath("file.version"));
        var operation = request.Send();
        StepUntil(() => operation.IsDone, holdClock: true);

        if (refusal is null)
        {
            Assert.Equal((DownloadStatus.Success, false), (download.status, request.IsNetworkError));
            Assert.Equal(Body, File.ReadAllBytes(info.savePath));
            return;
        }

        // A bundle and a version file alike fail with the reason, at once, and nothing is written.
        Assert.Equal((DownloadStatus.Failed, DownloadFailure.Unreachable), (download.status, download.failure));
        Assert.Contains(refusal, download.error);
        Assert.Equal((true, DownloadFailure.Unreachable), (request.IsNetworkError, GameEntry.Resource.GetRequestFailure(request)));
        Assert.Contains(refusal, request.Error);
        Assert.False(File.Exists(Versions.GetTempDownloadPath("file.version")));
        Assert.Empty(Directory.GetFiles(Versions.DownloadDataPath));
        // Two fetches are made. A refusal at the first hop costs one request each, so 2; the loop
        // costs the first request and 10 redirects each, so 2 x 11 = 22.
        Assert.Equal(path == "/loop" ? 2 * (SharedHttp.MaxRedirects + 1) : 2, server.Requests.Count);
        Logged.Expect($"Unable to download {info.url} with error ");
    }

    /// <summary>
    /// RefuseRedirect returns null when the hop is allowed and a reason when not. Https may not
    /// fall back to http, and this machine may not send the client to plain http elsewhere, though
    /// [::1] is still this machine. Plain http between two other hosts passes, as nothing is lost
    /// by it. A file address is refused from anywhere shown here.
    /// </summary>
    [Theory]
    [InlineData("https://a.example/", "http://a.example/", true)]
    [InlineData("https://a.example/", "https://b.example/", false)]
    [InlineData("http://127.0.0.1:1/", "http://b.example/", true)]
    [InlineData("http://127.0.0.1:1/", "https://b.example/", false)]
    [InlineData("http://127.0.0.1:1/", "http://[::1]:2/", false)]
    [InlineData("http://a.example/", "http://b.example/", false)]
    [InlineData("http://127.0.0.1:1/", "file:///etc/passwd", true)]
    public void A_redirect_may_not_leave_the_road_of_the_hop_before(string from, string to, bool refused) =>
        Assert.Equal(refused, SharedHttp.RefuseRedirect(new Uri(from), new Uri(to), 0) is not null);

    /// <summary>
    /// With 0 the zip's headers tell the true 32 MiB, and the entry is refused by its declared
    /// length. With 1 &lt;&lt; 20 they claim just the 1 MiB allowed, so the check of the header
    /// passes and the unpacking itself has to notice that more comes out.
    /// </summary>
    [Theory]
    [InlineData(0, "more than the 1048576 that it may be")]
    [InlineData(1 << 20, "The archive's entry hostile is damaged.")]
    public void A_zipped_manifest_is_unpacked_no_further_than_its_version_file_says(int declared, string error)
    {
        // 32 MiB that pack into 32 KiB, from a server whose version file gives the text 1 MiB.
        var text = new byte[32 << 20];
        using var server = new HostileServer(exchange => exchange.Answer(Zip("hostile", text, declared)));
        OfferManifest(server, "hostile", $"3,{1 << 20},{Crc32.HashToUInt32(text)}");

        var download = Fetch("hostile", out _);

        Assert.Equal(DownloadFailure.Damaged, download.failure);
        Assert.Contains(error, download.error);
        // Only the version file that the test wrote is left: neither the archive nor a partly
        // unpacked text stays behind.
        Assert.Equal(["hostile.version"], Directory.GetFiles(Versions.GetTempDownloadPath("")).Select(Path.GetFileName));
    }

    [Fact]
    public void A_zipped_manifest_of_many_entries_is_refused_when_they_together_pass_its_length()
    {
        // Forty entries of the 1 MiB text, each within what the version file gives, and 40 MiB together.
        var text = new byte[1 << 20];
        var memory = new MemoryStream();
        using (var archive = new ZipArchive(memory, ZipArchiveMode.Create, leaveOpen: true))
        {
            for (var i = 0; i < 40; i++)
            {
                // Closed at the end of each pass, because an archive being created can have only
                // one entry open at a time.
                using var entry = archive.CreateEntry("hostile").Open();
                entry.Write(text);
            }
        }

        // The archive is disposed by now, which is what writes the central directory; bytes taken
        // earlier would be no readable zip.
        using var server = new HostileServer(exchange => exchange.Answer(memory.ToArray()));
        OfferManifest(server, "hostile", $"3,{text.Length},{Crc32.HashToUInt32(text)}");

        var download = Fetch("hostile", out _);

        Assert.Equal(DownloadFailure.Damaged, download.failure);
        // 40 x 1048576 = 41943040. The sum is what is refused, as each entry alone is exactly at
        // the bound.
        Assert.Contains("The archive unpacks to 41943040 bytes, more than the 1048576 that it may be.", download.error);
        Assert.Equal(["hostile.version"], Directory.GetFiles(Versions.GetTempDownloadPath("")).Select(Path.GetFileName));
    }

    /// <summary>
    /// One version file is empty and the other has two fields in place of three. Both must count as
    /// damage.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("5,1")]
    public void A_version_file_that_is_no_version_line_fails_the_update_and_is_not_taken_for_version_0(string versionFile)
    {
        // With version 3 installed, a version file misread as 0 would look older than what is
        // there, and the update would seem to have nothing to do. The error below rules that out.
        Versions.Override(new Manifest { name = "hostile", version = 3 });
        using var server = new HostileServer(exchange => exchange.Endless());
        OfferManifest(server, "hostile", versionFile);

        var download = Fetch("hostile", out _);

        Assert.Equal(DownloadFailure.Damaged, download.failure);
        Assert.Contains("hostile.version is not a line of a version, a length and a crc", download.error);
        Assert.Empty(server.Requests);
    }

    [Fact]
    public void A_manifest_whose_version_file_gives_it_more_than_a_manifest_may_be_is_not_fetched()
    {
        using var server = new HostileServer(exchange => exchange.Endless());
        // One byte over the limit, 67108864 + 1. The crc does not matter, because the load stops
        // before any request is made.
        OfferManifest(server, "hostile", $"3,{Manifest.MaxBytes + 1},1");

        var download = Fetch("hostile", out _);

        Assert.Equal(DownloadFailure.Damaged, download.failure);
        Assert.Empty(server.Requests);
        Logged.Expect("The manifest hostile was refused: its version file gives it 67108865 bytes");
    }

    [Fact]
    public void A_manifest_of_too_many_entries_fails_the_update_with_one_line_and_keeps_nothing()
    {
        // One line more than allowed, at 3 bytes each: about 3 MB in all, well under the length
        // limit. Length and crc are true as well, so only the number of entries can cause the
        // refusal.
        var text = Encoding.UTF8.GetBytes("[Dependencies]\n" + string.Concat(Enumerable.Repeat("0=\n", Manifest.MaxEntries + 1)));
        using var server = new HostileServer(exchange => exchange.Answer(Zip("hostile", text)));
        OfferManifest(server, "hostile", $"3,{text.Length},{Crc32.HashToUInt32(text)}");

        var download = Fetch("hostile", out _);

        // The million entries before the limit are dropped too, and the manifest is left empty.
        Assert.Equal((DownloadFailure.Damaged, 0), (download.failure, download.manifest.dep_bundles.Count));
        Assert.Contains("more than 1000000 entries", download.error);
        Logged.Expect("The manifest hostile was refused: it has more than 1000000 entries.");
    }

    [Theory]
    // 123 lines of a few bytes that list 32,768 ids each: 4,030,464 ids, past the 4,000,000 that a manifest may list.
    [InlineData("lists", 123, "its lists hold more than 4000000 ids")]
    // A directory of 32,767 characters named by 4,096 short asset lines: 4,096 paths of 32,769 characters, past 2 x 64 Mi.
    [InlineData("paths", 4096, "its directories and asset paths have more than 134217728 characters")]
    public void A_short_manifest_that_would_grow_without_bound_in_memory_is_refused(string kind, int lines, string reason)
    {
        // The list text is only 15 + 123 x 10 = 1245 bytes long. In the other text the directory
        // name is shortened by the 7 characters of "Assets/", so that it has 32767 with that
        // prefix, and "/a" then makes 32769 for each path.
        var text = kind == "lists"
            ? "[Dependencies]\n" + string.Concat(Enumerable.Repeat("0=0-32767\n", lines))
            : $"[Directories]\n0={new string('d', 32767 - "Assets/".Length)}\n[Assets]\n"
                + string.Concat(Enumerable.Range(0, lines).Select(i => $"{i},0/a,0\n"));
        File.WriteAllText($"{Application.PersistentDataPath}/hostile", text);
        var manifest = new Manifest { name = "hostile" };

        // Read straight from the persistent data folder, with no version file or download in
        // between, so the limits must hold in the parser itself.
        manifest.LoadEx("hostile");

        Assert.Equal((0, 0), (manifest.dep_bundles.Count, manifest.assets.Count));
        Logged.Expect($"The manifest hostile was refused: {reason}.");
    }

    [Fact]
    public void Count_lines_that_cannot_be_capacities_are_told_once_with_the_bad_lines()
    {
        var text = "[Bundles]\n" + string.Concat(Enumerable.Repeat("#Count=-1\n", 10_000)) + "0,base,0,1,,0,0\n"
            + "[Version]\n" + string.Concat(Enumerable.Range(0, 10_000).Select(i => $"{i},0\n"));
        File.WriteAllText($"{Application.PersistentDataPath}/hostile", text);
        var manifest = new Manifest { name = "hostile" };

        manifest.LoadEx("hostile");

        // The last version line holds, as every line is read; but the log has one line of each kind, not one for each line.
        Assert.Equal((1, 9_999), (manifest.bundles.Count, manifest.version));
        Assert.Equal((1, 1, 1), (CountLogged("Capacity Error"), CountLogged("[VER]ReadVersion"), CountLogged("parser error!!!!")));
        Logged.Expect(
            "hostile - Set [Bundles] Capacity Error - -1",
            "parser error!!!! The manifest hostile has 10000 bad lines, which were passed over; the first: line 2: \"#Count=-1\"");
    }

    /// <summary>
    /// Covers the whole way from a text on disk to an installed manifest. The parse is spread over
    /// several OnUpdate calls, and the install must use its result again.
    /// </summary>
    [Fact]
    public void Bad_lines_are_told_once_the_text_is_read_in_steps_and_installed_without_reading_it_again()
    {
        const int BadLines = 300_000;
        var text = Encoding.UTF8.GetBytes(
            "[Version]\n4,0\n[Bundles]\n0,base,0,1,,0,0\n[Assets]\n0,9/good,0\n" + string.Concat(Enumerable.Repeat("-1,9/x,0\n", BadLines)));
        Versions.Override(new Manifest { name = "hostile", version = 3 });
        // The text is put where its download would lie, with a version file that matches its
        // length and crc, so no HostileServer is needed.
        FileUtils.WriteFile(Versions.GetTempDownloadPath("hostile"), text);
        File.WriteAllText(Versions.GetTempDownloadPath("hostile.version"), $"4,{text.Length},{Crc32.HashToUInt32(text)}");

        var download = Fetch("hostile", out var calls);

        Assert.Null(download.error);
        Assert.True(calls > 3, $"The manifest was read in {calls} calls.");
        Assert.Equal((4, 1, "good"), (download.manifest.version, download.manifest.bundles.Count, download.manifest.assets.Count > 0 ? "good" : ""));
        Logged.Expect(
            $"parser error!!!! The manifest hostile has {BadLines} bad lines, which were passed over; the first: line 7: \"-1,9/x,0\", line 8");

        // OverrideManifest works on the text under the plain name, so the checked .temp copy is
        // moved there first, as the update scripts do.
        File.Copy(Versions.GetTempDownloadPath("hostile.temp"), Versions.GetTempDownloadPath("hostile"), overwrite: true);
        Assert.True(GameEntry.Resource.OverrideManifest(download.manifest));
        // One ParseManifest line in the whole log shows that the install did not parse the text a
        // second time.
        Assert.Equal((1, 4), (CountLogged("[VER]ParseManifest"), Versions.GetManifest("hostile")!.version));
    }

    /// <summary>
    /// Size and crc are those of the honest Body, whatever the server then sends. A test that needs
    /// other expectations changes the returned object before it calls Run.
    /// </summary>
    private static DownloadInfo Offer(HostileServer server, string name) => new()
    {
        url = server.Address + name,
        savePath = Versions.GetDownloadDataPath(name),
        size = Size,
        crc = Crc32.HashToUInt32(Body),
    };

    /// <summary>
    /// Writes the version file directly into the temp folder, so the server is asked for the
    /// manifest alone and an empty request list means that no manifest was fetched. Call it before
    /// Fetch.
    /// </summary>
    private static void OfferManifest(HostileServer server, string name, string versionFile)
    {
        GameEntry.Resource.DownloadURL = server.Address;
        FileUtils.WriteFile(Versions.GetTempDownloadPath(name + ".version"), Encoding.UTF8.GetBytes(versionFile));
    }

    /// <summary>A zip of one entry; with <paramref name="declaredLength"/>, its headers claim that length in place of the true one.</summary>
    private static byte[] Zip(string name, byte[] text, int declaredLength = 0)
    {
        var memory = new MemoryStream();
        using (var archive = new ZipArchive(memory, ZipArchiveMode.Create, leaveOpen: true))
        using (var entry = archive.CreateEntry(name).Open())
            entry.Write(text);

        // Taken after both usings have closed, since closing the entry and then the archive
        // completes the headers patched below.
        var zip = memory.ToArray();
        if (declaredLength > 0)
        {
            // The uncompressed size, in the local header and in the central directory.
            BinaryPrimitives.WriteInt32LittleEndian(zip.AsSpan(22), declaredLength);
            // Searched from the end, because the directory follows the packed data, where the same
            // four bytes could turn up by chance. With one entry, the last match is the only
            // record.
            var central = zip.AsSpan().LastIndexOf("PK\u0001\u0002"u8);
            BinaryPrimitives.WriteInt32LittleEndian(zip.AsSpan(central + 24), declaredLength);
        }

        return zip;
    }

    /// <summary>
    /// Steps the client until the download is done, failed or not; the caller checks the status.
    /// </summary>
    private Download Run(DownloadInfo info)
    {
        var download = Download.DownloadAsync(info);
        StepUntil(() => download.isDone, holdClock: true);
        return download;
    }

    /// <summary>
    /// Needs the version file in place. Nothing else drives this download, so OnUpdate is called by
    /// hand in each check of the condition, and calls tells how many steps the load took.
    /// </summary>
    private DownloadManifest Fetch(string name, out int calls)
    {
        var download = DownloadManifest.LoadAsync(name);
        // A lambda cannot capture an out parameter, so the count is kept in a local and copied out
        // at the end.
        var count = 0;
        StepUntil(() =>
        {
            count++;
            download.OnUpdate();
            return download.isDone;
        }, holdClock: true);
        calls = count;
        return download;
    }
}
