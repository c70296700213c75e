/*
 * Checks how zipped data tables are fetched, unpacked and loaded. One test serves an archive from
 * the server folder and steps the client until polling reports it unpacked, while others hand
 * bytes straight to UnzipDatabase to see what a failed unpack leaves behind. Zip builds the
 * archives in memory and FilesIn lists what reached the document folder, so a stray or missing
 * file shows up as a difference between two lists.
 */
using System.IO.Compression;
using Kiln;

namespace Keystone.Tests;

public sealed class ZipDataTableTests : ClientTest
{
    private readonly ZipDataTable _tables = new();

    private static string Documents => Application.PersistentDataPath + "/ZipDocument";

    [Theory]
    [InlineData("", "getnewlua.zip")]
    [InlineData("branch_maincity", "getnewlua.zip")]
    [InlineData("winter", "winter_getnewlua.zip")]
    public void The_branchs_archive_is_fetched_and_only_its_tables_are_unpacked(string branch, string file)
    {
        Configure(config => config with { BranchName = branch });
        UseServers();
        StartServices();
        // Only the first two entries are tables inside the target folder. Had "../escape.lua" been
        // unpacked, it would land beside getnewlua.zip and show in the listing.
        FileUtils.WriteFile($"{ServerFolder}/vr/{file}", Zip("Item.lua", "deep/Dialog.TXT", "readme.md", "../escape.lua", "/rooted.lua"));

        _tables.StartZipDownLoad(null, null);
        StepUntil(() => _tables.ExecuteUnzipDatabase(null) == 2, holdClock: true);

        // The saved archive has the same name for all branches, winter included. In ordinal order
        // '.' sorts before '/', so it precedes the folder's files.
        Assert.Equal(["getnewlua.zip", "getnewlua/Item.lua", "getnewlua/deep/Dialog.TXT"], FilesIn(Documents));
        Assert.Equal((ConfigStatus.FinishUnzip, 3), (_tables._ConfigStatus, _tables.ExecuteUnzipDatabase(null)));
        Assert.Equal(
            [true, true, false, false],
            new[] { "LuaDatatable.Item", "LuaDatatable/Item", "A.LuaDatatable.Item", "Other.Item" }
                .Select(m => _tables.LoadZipFile(m) != null));
    }

    [Fact]
    public void A_damaged_archive_leaves_the_old_tables()
    {
        _tables.UnzipDatabase(Zip("Old.lua"));
        var damaged = Zip("New.lua");
        // The entry is stored uncompressed, so its text can be found in the bytes. Changing one
        // letter keeps the zip structure readable but breaks the entry's checksum.
        damaged[damaged.AsSpan().IndexOf("content"u8)]++;

        Assert.Throws<InvalidDataException>(() => _tables.UnzipDatabase(damaged));
        Assert.Throws<InvalidDataException>(() => _tables.UnzipDatabase([1, 2, 3]));
        Assert.Equal(["getnewlua.zip", "getnewlua/Old.lua"], FilesIn(Documents));
    }

    [Fact]
    public void A_full_disk_leaves_the_old_archive_and_no_part_of_the_new()
    {
        _tables.UnzipDatabase(Zip("Old.lua"));
        // Writes to /dev/full fail as on a full disk, so the link makes the side file's write
        // fail. The listing below would also show a side file left behind.
        File.CreateSymbolicLink($"{Documents}/getnewlua.zip{SafeFile.SideFileSuffix}", "/dev/full");

        Assert.Throws<IOException>(() => _tables.UnzipDatabase(Zip("New.lua")));
        Assert.Equal(["getnewlua.zip", "getnewlua/Old.lua"], FilesIn(Documents));
    }

    [Fact]
    public void A_failure_is_told_once_by_the_request_and_on_every_poll()
    {
        UseServers();
        StartServices();
        var (failures, polls) = (0, 0);

        _tables.StartZipDownLoad(() => failures++, null);
        // No archive was put on the server, so the request fails. The callback runs inside the
        // poll, before polls is compared, so the third failing poll ends the wait.
        StepUntil(() => _tables.ExecuteUnzipDatabase(() => polls++) == 1 && polls == 3, holdClock: true);

        Assert.Equal(1, failures);
    }

    [Theory]
    [InlineData("")]
    [InlineData("http://192.0.2.1")]
    [InlineData("file:///tmp")]
    public void An_address_that_could_be_tampered_with_is_not_used(string address)
    {
        Configure(config => config with { DataTableUrl = address });

        _tables.StartZipDownLoad(null, null);
        // The second call must not repeat the warning counted below.
        _tables.StartZipDownLoad(null, null);

        Assert.Equal((ConfigStatus.NotUseLocal, 3), (_tables._ConfigStatus, _tables.ExecuteUnzipDatabase(null)));

        // A developer who set an address is told once why no tables come; an unset one is the usual case.
        var warnings = Logged.Messages(LogType.Warning).Where(text => text.Contains("development data tables"));
        Assert.Equal(address == "" ? 0 : 1, warnings.Count(text => text.Contains(address) && text.Contains("https")));
    }

    private static IEnumerable<string> FilesIn(string folder) =>
        Directory.GetFiles(
            folder, "*", SearchOption.AllDirectories).Select(path => Path.GetRelativePath(folder, path)).Order(StringComparer.Ordinal);

    private static byte[] Zip(params string[] names)
    {
        var bytes = new MemoryStream();
        // The archive must be disposed before the bytes are taken, because that is when its
        // central directory is written.
        using (var archive = new ZipArchive(bytes, ZipArchiveMode.Create))
        {
            foreach (var name in names)
            {
                // The entry stream closes at the end of each pass, as a zip being created allows
                // one open entry at a time.
                using var entry = archive.CreateEntry(name, CompressionLevel.NoCompression).Open();
                entry.Write("content"u8);
            }
        }

        return bytes.ToArray();
    }
}
