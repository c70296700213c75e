/*
 * Pins down the text format of manifests and what is worked out from them: replacement by newer
 * versions, asset and bundle lookups, and download plans. Parse writes a small text as a file and
 * loads it back; tests then ask that manifest or hand it to the registry in Versions, where the
 * order of the manifests matters.
 */
using Cairnhold;
using Kiln;

namespace Keystone.Tests;

public sealed class ManifestTests : ClientTest
{
    private const string Sample = """
        stray data
        [Version]
        12,99999999999
        // a comment
        [Directories]
        #Count=2000000000
        0=Art/UI
        1=Assets/Art
        [Dependencies]
        0=
        1=0|2-3
          [Bundles]
        #Count=-1
        0,base_aa_1,4294967297,5368709120,,0,0
        1,icons_bb_2,0x10,7,1-3|7,1,2
        2,lost_cc_3,1,1,,9,0
        [Assets]
        0,0/icon.png,1,ignored
        1,no-folder,1
        2,9/loose.png,0
        3,1/sub/deep.png,2
        """;

    public ManifestTests() => StartServices();

    [Fact]
    public void A_manifest_is_read_and_a_bad_line_costs_only_itself()
    {
        var manifest = Parse("sample", Sample);

        Assert.Equal((12, int.MaxValue), (manifest.version, manifest.unix_timestamp));
        // The CRC wraps: 4294967297 is 2^32 + 1 and gives 1. The size keeps 64 bits, but the total
        // is an int, so 5 * 2^30 + 7 + 1 becomes 2^30 + 8.
        Assert.Equal((1u, 5UL << 30, 1 << 30 | 8), (manifest.bundles[0].crc, manifest.bundles[0].size, manifest.GetAllBundlsSize()));

        var icons = manifest.GetBundle(manifest.GetBundleNameAppendHash("icons"))!;
        Assert.Equal((16u, ResMode.Download), (icons.crc, icons.resMode));
        Assert.Equal([1, 2, 3, 7], icons.assets);
        // Dependency set 1 is 0|2-3; bundle 3 is not listed and leaves a null in its place.
        Assert.Equal(["base_aa_1", "lost_cc_3", null], manifest.GetDependencies(icons).Select(bundle => bundle?.name));

        // Folder 0 gets Assets/ in front, folder 1 has it already, and the unknown folder 9 leaves
        // the bare name. The line without a folder is dropped.
        Assert.Equal(
            [new(0, 1), new(2, 0), new(3, 2), new AssetInfo(-1, -1)],
            new[] { "Assets/Art/UI/icon.png", "loose.png", "Assets/Art/sub/deep.png", "no-folder" }
                .Select(path => EntryOf(manifest, path)));
        Assert.Equal((1, 1), (CountLogged("parser error!!!!"), CountLogged("Capacity Error")));
        Logged.Expect("sample - Set [Bundles] Capacity Error - -1", "parser error!!!!");

        // A missing file empties the manifest; the earlier entries do not stay.
        manifest.LoadEx("missing");
        Assert.Equal((0, -1), (manifest.bundles.Count, EntryOf(manifest, "loose.png").id));
    }

    [Fact]
    public void Only_a_newer_manifest_replaces_and_it_keeps_its_place()
    {
        Versions.Override(new Manifest { name = "first", version = 12 });
        Versions.Override(new Manifest { name = "second", version = 7 });
        Versions.Override(new Manifest { name = "second", version = 7, appVersion = "equal" });
        Versions.Override(new Manifest { name = "first", version = 13 });

        // Replacing in place gives 13.7, where appending would give 7.13. The equal version 7 was
        // refused, so appVersion is still null.
        Assert.Equal(("13.7", null), (GameEntry.Resource.GetResVersion(), Versions.GetManifest("second")!.appVersion));
        Assert.Equal(1, CountLogged("Override second version error."));
    }

    [Fact]
    public void Assets_are_looked_up_forwards_and_their_bundles_backwards()
    {
        Versions.Override(Parse("first", "[Bundles]\n0,early\n[Assets]\n0,9/other,0\n1,9/shared,0"));
        Versions.Override(Parse("second", "[Bundles]\n0,late\n[Assets]\n0,9/shared,0"));
        var path = "shared";

        Assert.True(Versions.GetAsset(ref path, out var entry));
        // Both manifests list shared: the entry comes from the first, with id 1, and the bundle
        // name from the last.
        Assert.Equal((1, "late"), (entry.id, Versions.GetBundleName(path)));
    }

    [Fact]
    public void A_plan_covers_the_missing_bundles_of_its_kind_and_no_name_that_leaves_the_folder()
    {
        var manifest = Parse("gameres", """
            [Bundles]
            0,shipped,0,1,,0,0
            1,normal,0,2,,0,0
            2,loading,0,4,,0,1
            3,background,0,8,,0,2
            4,on request,0,16,,0,3
            5,present,0,3,,0,0
            6,short,0,32,,0,0
            7,normal,0,2,,0,0
            8,../outside,0,64,,0,0
            9,/rooted,0,64,,0,0
            10,a\..\..\b,0,64,,0,0
            """);
        Versions.PlayerAssets = ["shipped", "loading"];
        Versions.DownloadURL = "http://127.0.0.1/";
        // A file counts as present by its length: three bytes match the first entry but not the 32
        // of the second.
        File.WriteAllText(Versions.GetDownloadDataPath("present"), "abc");
        File.WriteAllText(Versions.GetDownloadDataPath("short"), "abc");
        var plan = new List<DownloadInfo>();

        // Counts normal once despite its two lines, loading although the player has it, and short.
        Assert.Equal(2UL + 4 + 32, GameEntry.Resource.GetDownloadSize(DownloadType.Normal, [manifest], plan));
        Assert.Equal(8UL + 16, GameEntry.Resource.GetDownloadSize(DownloadType.BackGround, [manifest], plan));
        // The list was refilled by the second call, so index 1 is the second background entry.
        Assert.Equal("http://127.0.0.1/Unsupported/on%20request", plan[1].url);
        Assert.Empty(GameEntry.Resource.StartHighestPriorityDownload(manifest.bundles[8..]).groups);
        const string Refused = "refused a name that leaves the download folder: ";
        Logged.Expect((2, Refused + "../outside"), (2, Refused + "/rooted"), (2, Refused + @"a\..\..\b"));

        GameEntry.Resource.SkipUpdate = true;
        Assert.Equal((0UL, 2), (GameEntry.Resource.GetDownloadSize(DownloadType.Normal, [manifest], plan), plan.Count));
    }

    [Theory]
    [InlineData(" 5 ,any,4294967295\n", 5, uint.MaxValue)]
    [InlineData("5,7", 0, 0)]
    public void A_version_file_needs_three_fields(string text, int version, uint crc)
    {
        var path = Versions.GetTemporaryPath("sample.version");
        File.WriteAllText(path, text);

        Assert.Equivalent(new { version, crc }, ManifestVersionFile.Load(path));
    }

    /// <summary>
    /// The input need not be sorted, and two neighbours already make a run.
    /// </summary>
    [Fact]
    public void Number_lists_are_written_in_runs() => Assert.Equal("1-3|5|7-8", new[] { 8, 1, 3, 2, 5, 7 }.IntArrayToString());

    /// <summary>
    /// The boolean result can be dropped, because a failed lookup sets the entry to -1, -1.
    /// </summary>
    private static AssetInfo EntryOf(Manifest manifest, string path)
    {
        manifest.GetAsset(path, out var entry);
        return entry;
    }

    private static Manifest Parse(string name, string text)
    {
        File.WriteAllText($"{Application.PersistentDataPath}/{name}", text);
        var manifest = new Manifest();
        manifest.LoadEx(name);
        return manifest;
    }
}
