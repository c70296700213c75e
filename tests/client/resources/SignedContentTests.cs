/*
 * Checks that a client whose settings hold a public key installs and runs signed content, and
 * refuses content that was tampered with. The constructor starts a client on built-in content and
 * then publishes a changed version. Tests alter the served files, often through Tamper, and play
 * the scripts' part with InstallManifest and FetchBundles. A refusal shows in the reported failure
 * with its reason, and in the version being 1 after Restart, which goes back to the built-in
 * content when the downloaded content cannot be used.
 */
using System.IO.Compression;
using System.Text;
using System.IO.Hashing;
using Cairnhold;
using Keystone.Packer;
using Kiln.Web;

namespace Keystone.Tests;

/// <summary>Version 1 is built in; the content server has version 2, signed, and the settings hold the key's public half.</summary>
public sealed class SignedContentTests : ClientTest
{
    private const string Name = "gameres";
    private const string Unsigned = "Downloaded content is taken unsigned";

    private readonly string _key;
    private readonly string _publicKey;

    public SignedContentTests()
    {
        AddContent("Assets/Changed/greeting.txt", "one");
        _key = Folder.PathOf("keys/content.pem");
        _publicKey = ContentPacker.MakeKey(_key);
        UseServers();
        Configure(config => config with { ContentKey = _publicKey });
        StartClient();

        // Changed after the client was started, so version 2 has a bundle that the client lacks
        // and must download.
        AddContent("Assets/Changed/greeting.txt", "two");
        Publish(2, _key);
    }

    private static ResourceManager Resource => GameEntry.Resource;

    [Fact]
    public void Signed_content_is_installed_and_run_at_the_next_start()
    {
        var download = InstallWhole();

        Assert.Equal((DownloadFailure.None, "2"), (download.failure, Resource.GetResVersion()));
        // Installed content has to pass the checks again at the start, so the version is read both
        // before and after.
        Restart();
        Assert.Equal("2", Resource.GetResVersion());
        Assert.Equal(0, CountLogged(Unsigned));
    }

    [Theory]
    [InlineData("another key", "gameres.version was not signed by the settings' ContentKey")]
    [InlineData("no signature on the version file", "gameres.version is not signed")]
    [InlineData("no signature on the manifest", "gameres.temp is not signed")]
    [InlineData("a changed manifest", "gameres.temp was not signed by the settings' ContentKey")]
    public void Content_whose_signature_does_not_verify_installs_nothing_and_the_last_version_stays(string tampering, string reason)
    {
        Tamper(tampering);

        var download = InstallManifest();

        Assert.Equal((DownloadFailure.Damaged, "1"), (download.failure, Resource.GetResVersion()));
        Assert.Contains(reason, download.error);
        // A refusal leaves nothing behind: neither an installed file nor the .temp file, which
        // InstallManifest would otherwise go on to copy and install.
        Assert.Empty(Directory.GetFiles(Resource.GetDownloadDataRootPath()));
        Assert.False(File.Exists(Resource.GetTempDownloadPath(Name + ".temp")));

        // Scripts that install what they fetched all the same are refused by the installer.
        File.WriteAllBytes(Resource.GetTempDownloadPath(Name), Unzipped(ServedFile($"{Name}_small_v2")));
        // When the version file alone was changed, the manifest put here is still correctly
        // signed, so the installer has to check the version file as well.
        Assert.False(Resource.OverrideManifest(new Manifest { name = Name }));
        Assert.Equal((DownloadFailure.Damaged, "1"), (Resource.overrideFailure, Resource.GetResVersion()));
        Assert.Empty(Directory.GetFiles(Resource.GetDownloadDataRootPath()));
        Logged.Expect("The manifest gameres was not installed: ");

        Restart();
        Assert.Equal("1", Resource.GetResVersion());
    }

    [Fact]
    public void A_bundle_forged_to_the_size_and_crc_that_the_signed_manifest_lists_is_refused()
    {
        var served = Directory.GetFiles(ServerFolder, "changed_*", SearchOption.AllDirectories).Single();
        var genuine = File.ReadAllBytes(served);
        var forged = (byte[])genuine.Clone();
        // Inverting the last byte changes the content but not the size; MatchCrc then repairs the
        // CRC, so just the digest differs.
        forged[^1] ^= 0xFF;
        MatchCrc(forged, Crc32.HashToUInt32(genuine));
        File.WriteAllBytes(served, forged);

        var download = FetchBundles(InstallManifest().manifest);

        Assert.Equal(DownloadFailure.Damaged, download.failure);
        Assert.Contains("its SHA-256 is not the one that the signed manifest gives", download.error);
        Logged.Expect("Unable to complete DownloadVersions");
        Restart();
        // The installed version 2 lacks its bundle and so is not run.
        Assert.Equal("1", Resource.GetResVersion());
    }

    [Fact]
    public void An_update_of_content_signed_by_another_key_fails_with_the_reason_and_installs_nothing()
    {
        Tamper("another key");
        Versions.CheckVersionURL = Versions.GetDownloadURL("manifest.version");

        using var update = Finish(Versions.UpdateAsync(Name));
        update.Override();

        Assert.True(update.isError);
        Assert.Contains("gameres.version was not signed by the settings' ContentKey", update.error);
        Assert.Equal("1", Resource.GetResVersion());
        Assert.Empty(Directory.GetFiles(Resource.GetDownloadDataRootPath()));
        Logged.Expect("Unable to complete UpdateVersions with error: Failed to load gameres_small_v2");
    }

    // A manifest's bundle names may hold folders below the download folder; the digest is listed under the whole name.
    [Fact]
    public void A_bundle_in_a_folder_is_checked_against_the_digest_listed_under_its_whole_name()
    {
        const string bundle = "extra/changed.bundle";
        byte[] bytes = [.. new byte[8], .. Encoding.UTF8.GetBytes("a bundle in a folder")];
        var served = Path.Join(Path.GetDirectoryName(ServedFile(Name + ".version")), bundle);
        Directory.CreateDirectory(Path.GetDirectoryName(served)!);
        File.WriteAllBytes(served, bytes);
        var listing = Folder.PathOf("listing");
        // The first line lists a digest that does not fit, under the bare file name, and
        // DescribeBundles gives the right one under the whole name. Looking the digest up by the
        // last part of the path would therefore fail the download.
        File.WriteAllText(listing, $"//sha256=changed.bundle,{new string('0', 64)}\n" + Encoding.ASCII.GetString(
            ContentSignature.DescribeBundles([(bundle, bytes)])));
        ContentSignature.TakeDigests(listing);

        var download = Fetch(bundle, (ulong)bytes.Length, Crc32.HashToUInt32(bytes));

        Assert.Equal((DownloadStatus.Success, ""), (download.status, download.error));
        Assert.Equal(bytes, File.ReadAllBytes(Versions.GetDownloadDataPath(bundle)));
    }

    // A CRC-32 of 0 means "do not check the CRC"; the file still lands where bundles are loaded from.
    [Fact]
    public void A_bundle_fetched_without_a_crc_needs_its_digest_all_the_same()
    {
        // Makes the digests of the signed manifest known to the client, so that the download below
        // has something to be compared with.
        InstallManifest();
        var served = Directory.GetFiles(ServerFolder, "changed_*", SearchOption.AllDirectories).Single();
        var name = Path.GetFileName(served);
        var forged = File.ReadAllBytes(served);
        // The CRC no longer fits either, but with crc 0 just the digest can give the forgery away.
        forged[^1] ^= 0xFF;
        File.WriteAllBytes(served, forged);

        var download = Fetch(name, (ulong)forged.Length, crc: 0);

        Assert.Equal(DownloadStatus.Failed, download.status);
        Assert.Contains("its SHA-256 is not the one that the signed manifest gives", download.error);
        Assert.False(File.Exists(Versions.GetDownloadDataPath(name)));
    }

    /// <summary>
    /// Downloads straight to the place from which bundles are loaded, without a plan, and returns
    /// when it is done, failed or not.
    /// </summary>
    private Download Fetch(string bundle, ulong size, uint crc)
    {
        var download = Download.DownloadAsync(Resource.GetDownloadURL(bundle), Versions.GetDownloadDataPath(bundle), size: size, crc: crc);
        StepUntil(() => download.isDone, holdClock: true);
        return download;
    }

    [Fact]
    public void Content_taken_unsigned_is_not_run_once_the_settings_name_a_key()
    {
        // Without a key the same steps succeed with a warning, which puts unsigned content in the
        // download folder for the restart below to find.
        Configure(config => config with { ContentKey = "" });
        Publish(2);
        InstallWhole();
        Assert.Equal(("2", 1), (Resource.GetResVersion(), CountLogged(Unsigned)));

        Configure(config => config with { ContentKey = _publicKey });
        Restart();

        Assert.Equal("1", Resource.GetResVersion());
        Logged.Expect("The downloaded manifest gameres was not used: gameres.version is not signed");
    }

    private void Tamper(string tampering)
    {
        var versionFile = ServedFile(Name + ".version");
        var archive = ServedFile($"{Name}_small_v2");
        var signed = Unzipped(archive);
        // The signature is the last line. The final byte is left out of the search, so a closing
        // line break is not taken for the start of that line: from "a\nb\nsig\n" this keeps
        // "a\nb\n".
        var text = signed.AsSpan(0, signed.AsSpan()[..^1].LastIndexOf((byte)'\n') + 1).ToArray();
        switch (tampering)
        {
            case "another key":
                var other = Folder.PathOf("keys/other.pem");
                ContentPacker.MakeKey(other);
                Publish(2, other);
                break;
            case "no signature on the version file":
                // The fields are version, length, CRC and then the signature; the first three are
                // kept.
                var fields = File.ReadAllText(versionFile).Split(',');
                File.WriteAllText(versionFile, string.Join(',', fields[..3]));
                break;
            case "no signature on the manifest":
                Serve(text);
                break;
            case "a changed manifest":
                // The parser skips comment lines, so this changes no entry, and the old signature
                // still stands at the end.
                Serve([.. Encoding.UTF8.GetBytes("// added\n"), .. signed]);
                break;
        }

        // The version file describes the text that is served, and is signed by the right key: only the manifest's own signature
        // can tell.
        void Serve(byte[] manifest)
        {
            // ZipFile.Open in Create mode fails on a file that exists.
            File.Delete(archive);
            using (var zip = ZipFile.Open(archive, ZipArchiveMode.Create))
            using (var entry = zip.CreateEntry(Name).Open())
                entry.Write(manifest);

            using var key = ContentSignature.ImportPrivate(File.ReadAllText(_key))!;
            // Length and CRC are those of the unzipped text, not of the archive.
            var line = Encoding.UTF8.GetBytes($"2,{manifest.Length},{Crc32.HashToUInt32(manifest)}");
            File.WriteAllBytes(versionFile, ContentSignature.SignVersionFile(key, line));
        }
    }

    private string ServedFile(string name) => Directory.GetFiles(ServerFolder, name, SearchOption.AllDirectories).Single();

    private static byte[] Unzipped(string archive)
    {
        using var zip = ZipFile.OpenRead(archive);
        using var entry = zip.Entries.Single().Open();
        using var bytes = new MemoryStream();
        entry.CopyTo(bytes);
        return bytes.ToArray();
    }

    /// <summary>
    /// Sets the first four bytes, which the client never reads, so that the CRC-32 is the one given. A CRC changes by a fixed amount
    /// for each bit flipped, whatever the other bits are, so the flips that make up the difference are found by elimination.
    /// </summary>
    private static void MatchCrc(byte[] bytes, uint crc)
    {
        // basis[t] holds a change whose highest set bit is t, together with the flips that cause
        // it. An entry with Change 0 is still empty.
        var basis = new (uint Change, uint Flips)[32];
        for (var bit = 0; bit < 32; bit++)
        {
            var (change, flips) = (CrcChangeOfFlipping(bytes, bit), 1u << bit);
            // Takes away known changes from the top bit down, until the rest has a highest bit
            // that no entry has yet. Flips is combined in step, so it keeps saying which bits give
            // Change.
            for (var top = 31; top >= 0 && change != 0; top--)
            {
                if ((change >> top & 1) == 0)
                    continue;

                if (basis[top].Change == 0)
                {
                    basis[top] = (change, flips);
                    break;
                }

                (change, flips) = (change ^ basis[top].Change, flips ^ basis[top].Flips);
            }
        }

        var (missing, chosen) = (crc ^ Crc32.HashToUInt32(bytes), 0u);
        for (var top = 31; top >= 0; top--)
        {
            // Clearing bits from the top works because basis[top] has no bit above top. In three
            // bits, with 101 missing and entries 110 and 011, the first leaves 011 and the second
            // leaves 0.
            if ((missing >> top & 1) != 0)
                (missing, chosen) = (missing ^ basis[top].Change, chosen ^ basis[top].Flips);
        }

        // Bit 10, for example, is bit 2 of byte 1. CrcChangeOfFlipping numbers the bits in the
        // same way, and the two must agree.
        for (var bit = 0; bit < 32; bit++)
        {
            if ((chosen >> bit & 1) != 0)
                bytes[bit / 8] ^= (byte)(1 << (bit % 8));
        }

        // A CRC-32 tells apart any two changes within the same 32 neighbouring bits, so the 32
        // entries are all filled and a solution exists; this confirms it.
        Assert.Equal(crc, Crc32.HashToUInt32(bytes));
    }

    /// <summary>
    /// The XOR of both CRCs cancels whatever the other bytes contribute. It works on a copy, so
    /// that bytes is still unchanged when MatchCrc measures the difference.
    /// </summary>
    private static uint CrcChangeOfFlipping(byte[] bytes, int bit)
    {
        var flipped = (byte[])bytes.Clone();
        flipped[bit / 8] ^= (byte)(1 << (bit % 8));
        return Crc32.HashToUInt32(flipped) ^ Crc32.HashToUInt32(bytes);
    }

    private DownloadVersions FetchBundles(Manifest manifest)
    {
        var plan = new List<DownloadInfo>();
        Resource.GetDownloadSize(DownloadType.Normal, [manifest], plan);
        return Finish(Resource.DownloadUpdates(plan));
    }

    /// <summary>Installs the manifest and fetches its bundles, so that the next start runs it if it may.</summary>
    private DownloadManifest InstallWhole()
    {
        var download = InstallManifest();
        Assert.False(FetchBundles(download.manifest).isError);
        return download;
    }

    /// <summary>What the scripts do: fetch the version file and the manifest, and install the manifest when it came.</summary>
    private DownloadManifest InstallManifest()
    {
        // The version file has to be in place first, since loading the manifest checks it and
        // reports its faults.
        using (var request = WebRequest.GetFile(Resource.GetDownloadURL(Name + ".version"), Resource.GetTempDownloadPath(Name + ".version")))
        {
            request.Send();
            StepUntil(() => request.IsDone, holdClock: true);
        }

        using var download = DownloadManifest.LoadAsync(Name);
        StepUntil(() =>
        {
            download.OnUpdate();
            return download.isDone;
        }, holdClock: true);

        // After a refusal there is no .temp file, so Copy gives false and nothing is installed.
        // What did arrive has to pass the installer too.
        if (FileUtils.Copy(Resource.GetTempDownloadPath(Name + ".temp"), Resource.GetTempDownloadPath(Name), overwrite: true))
            Assert.True(Resource.OverrideManifest(download.manifest));

        // Callers read failure, error and manifest after the using has disposed of the download.
        return download;
    }
}
