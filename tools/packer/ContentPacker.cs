/*
 * Runs a whole pack: the constructor reads the settings, imports the sources, plans the bundles
 * and loads the signing key, and only then does Pack write the outputs that were asked for. A
 * broken source or key therefore stops the run before the first write. WriteBuiltIn and
 * WriteServer share the planned bundles, and both get their manifests from Describe, which signs
 * them when there is a key. MakeKey stands apart and only creates a key file.
 */
using System.Text;
using System.Text.Json;
using Cairnhold;
using Kiln.Assets;
using NSec.Cryptography;
using Protobuf;

namespace Keystone.Packer;

/// <summary>Turns a folder of sources into the client's built-in content and a content server's folder. See docs/content.md.</summary>
internal sealed class ContentPacker : IDisposable
{
    private const string LooseFilesFolder = "BuiltIn";
    private const string TablesFolder = "DevelopmentTables";

    private readonly PackOptions _options;
    private readonly SourceFolder _source;
    private readonly ContentSettings _settings;
    private readonly Importer _importer;
    private readonly List<PlannedBundle> _bundles;
    /// <summary>
    /// Null when the output is not to be signed. This object owns the key and disposes of it.
    /// </summary>
    private readonly Key? _key;

    private ContentPacker(PackOptions options)
    {
        _options = options;
        _source = new SourceFolder(options.Source, options.Generated);
        _settings = ContentSettings.Read(_source.Root);
        _importer = new Importer(_source, options.Cache);
        // Compiled schemas go through the same planning as imported assets, so the same rules and
        // clash checks apply to them.
        _bundles = new BundlePlanner(_settings).Plan([.. _importer.ImportAll(), .. CompileProtocolSchemas()]);
        // The key is loaded last, so an exception from an earlier step leaves no key undisposed.
        _key = options.Key is { } keyFile ? ReadKey(keyFile) : null;
    }

    /// <exception cref="PackException">A source is broken. Nothing has been written then.</exception>
    public static PackReport Pack(PackOptions options)
    {
        using var packer = new ContentPacker(options);
        // Each output has its own OutputFolder, because that object remembers which files were
        // asked for, and RemoveStale relies on it. With neither output the sources have still been
        // imported and planned, which is the check.
        var written = (options.BuiltIn == null ? 0 : packer.WriteBuiltIn(new OutputFolder(options.BuiltIn)))
            + (options.Server == null ? 0 : packer.WriteServer(new OutputFolder(options.Server)));
        return new PackReport(packer._importer.Sources, packer._importer.SourcesImported, packer._bundles.Count, written);
    }

    public void Dispose() => _key?.Dispose();

    /// <summary>Writes a new private key, which only its owner may read, and answers the client setting of its public key.</summary>
    /// <exception cref="IOException">The file exists already, or cannot be written.</exception>
    public static string MakeKey(string path)
    {
        if (File.Exists(path))
            throw new IOException("the file exists already, and a new key would leave the clients that hold the old one behind.");

        using var key = ContentSignature.CreateKey();
        // The full path is taken first, so that a bare file name yields the current directory.
        if (Path.GetDirectoryName(Path.GetFullPath(path)) is { } folder)
            Directory.CreateDirectory(folder);

        // CreateNew fails if the file has appeared since the check above, so an existing key is
        // not overwritten.
        var owned = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write };
        // The mode is given at creation, so the file is at no moment open to other users. Windows
        // does not support this option, and setting it there would throw.
        if (!OperatingSystem.IsWindows())
            owned.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;

        // The block closes the file before the public key is returned, so a failed write throws
        // and no setting is handed out for a key that was not saved.
        using (var file = new StreamWriter(path, Encoding.ASCII, owned))
            file.Write(ContentSignature.ExportPrivate(key));

        return ContentSignature.PublicKeyOf(key);
    }

    private static Key ReadKey(string path) =>
        ContentSignature.ImportPrivate(File.ReadAllText(path))
            ?? throw new PackException(path, "this holds no Ed25519 private key in PEM (PKCS #8); --make-key makes one");

    private IEnumerable<PackedAsset> CompileProtocolSchemas()
    {
        // Without the final slash, a folder written either way gives the same asset paths; a
        // schema 'a.proto' becomes 'a.bytes' in it.
        if (_settings.ProtocolSchemas?.TrimEnd('/') is not { } folder)
            return [];

        return folder.StartsWith(Manifest.AssetRoot, StringComparison.Ordinal)
            ? ProtocolSchemas.Files.Select(file =>
                new PackedAsset($"{folder}/{Path.ChangeExtension(file.Name, ".bytes")}", ProtocolSchemas.Compile(file)))
            : throw new PackException(ContentSettings.FileName, $"the folder '{folder}' is not below {Manifest.AssetRoot}");
    }

    private int WriteBuiltIn(OutputFolder output)
    {
        // Only bundles in Normal mode ship, but the manifests written below list the others as
        // well.
        foreach (var bundle in _bundles.Where(bundle => bundle.IsShipped))
            output.Write($"{Versions.BundleFolder}/{bundle.FileName}", bundle.Bytes);

        foreach (var manifest in _settings.Manifests)
        {
            var (_, text, versionFile) = Describe(manifest);
            output.Write($"{Versions.BundleFolder}/{manifest.Name}", text);
            output.Write($"{Versions.BundleFolder}/{Manifest.GetVersionFile(manifest.Name)}", versionFile);
        }

        // Loose files land at the top of the output, without their folder's name, whereas the
        // resources below keep theirs.
        foreach (var (name, bytes) in _source.ReadAllIn(LooseFilesFolder))
            output.Write(name, bytes);

        foreach (var file in _source.FilesIn(BuiltInResources.FolderName))
            output.Write(file, _source.Read(file));

        // Written after the source's own resources, so it replaces a file of the same name among
        // them.
        output.Write($"{BuiltInResources.FolderName}/{nameof(PlayerSettings)}.asset", DescribeShipment());
        // This must follow the writes, as it deletes whatever was not asked for in this run. Files
        // that were already up to date count as asked for and stay.
        output.RemoveStale(Versions.BundleFolder);
        output.RemoveStale(BuiltInResources.FolderName);
        return output.FilesWritten;
    }

    // Old files stay, for the clients that are in the middle of an older update. Version files come last: they announce the rest.
    private int WriteServer(OutputFolder output)
    {
        var folder = $"hotupdate/{SDKManager.WithoutTestSuffix(_options.PackageName)}/{_options.Platform}";
        foreach (var bundle in _bundles)
            output.Write($"{folder}/{bundle.FileName}", bundle.Bytes);

        // Gathers one line for each manifest: unsigned, version 3 of 'gameres' with a text of 120
        // bytes gives 'gameres,3,120,' and the checksum.
        var combined = new List<byte>();
        foreach (var manifest in _settings.Manifests)
        {
            var (version, text, versionFile) = Describe(manifest);
            output.WriteZip($"{folder}/{ManifestFile.ArchiveName(manifest.Name, version)}", [(manifest.Name, text)]);
            output.Write($"{folder}/{Manifest.GetVersionFile(manifest.Name)}", versionFile);
            combined.AddRange([.. Encoding.UTF8.GetBytes($"{manifest.Name},"), .. versionFile, (byte)'\n']);
        }

        output.Write($"{folder}/{ManifestFile.ManifestVersion}", [.. combined]);
        if (_source.FilesIn(TablesFolder).Any())
            output.WriteZip("vr/getnewlua.zip", _source.ReadAllIn(TablesFolder));

        return output.FilesWritten;
    }

    // With a key, the text gets each bundle's digest and is signed first, so that the version file's checksum is that of the text
    // as the client gets it.
    private (int Version, byte[] Text, byte[] VersionFile) Describe(ManifestSettings manifest)
    {
        var version = _options.Version ?? manifest.Version;
        // Manifests are records and compare by value; ContentSettings refuses two of one name, so
        // bundles of different manifests cannot mix here. Bundles keep their bytes once built, so
        // a second call for the other output does not build them again.
        var text = ManifestWriter.Write(version, manifest.Timestamp, _bundles.FindAll(bundle => bundle.Manifest == manifest));
        if (_key == null)
            return (version, text, ManifestWriter.WriteVersion(version, text));

        var bundles = _bundles.Where(bundle => bundle.Manifest == manifest).Select(bundle => (bundle.FileName, bundle.Bytes));
        text = ContentSignature.SignManifest(_key, [.. text, .. ContentSignature.DescribeBundles(bundles)]);
        return (version, text, ContentSignature.SignVersionFile(_key, ManifestWriter.WriteVersion(version, text)));
    }

    /// <summary>
    /// The white list holds the names that stay the same between versions, while the assets are
    /// listed by file names, which change with the content.
    /// </summary>
    private byte[] DescribeShipment() => JsonSerializer.SerializeToUtf8Bytes(new Dictionary<string, object?>
    {
        ["$type"] = typeof(PlayerSettings).FullName,
        [nameof(PlayerSettings.assets)] = _bundles.Where(bundle => bundle.IsShipped).Select(bundle => bundle.FileName),
        [nameof(PlayerSettings.whiteList)] = _bundles.Where(bundle => bundle.Rule.WhiteList).Select(bundle => bundle.Name),
        [nameof(PlayerSettings.manifests)] = _settings.Manifests.Select(manifest => manifest.Name),
        [nameof(PlayerSettings.bkgroundManifest)] = _settings.BkgroundManifest,
        [nameof(PlayerSettings.packageResManifest)] = _settings.PackageResManifest,
    });
}
