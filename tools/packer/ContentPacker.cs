using System.Text;
using System.Text.Json;
using Cairnhold;
using Kiln.Assets;
using Protobuf;

namespace Keystone.Packer;

/// <summary>Turns a folder of sources into the client's built-in content and a content server's folder. See docs/content.md.</summary>
internal sealed class ContentPacker
{
    private const string LooseFilesFolder = "BuiltIn";
    private const string TablesFolder = "DevelopmentTables";

    private readonly PackOptions _options;
    private readonly SourceFolder _source;
    private readonly ContentSettings _settings;
    private readonly Importer _importer;
    private readonly List<PlannedBundle> _bundles;

    private ContentPacker(PackOptions options)
    {
        _options = options;
        _source = new SourceFolder(options.Source, options.Generated);
        _settings = ContentSettings.Read(_source.Root);
        _importer = new Importer(_source, options.Cache);
        _bundles = new BundlePlanner(_settings).Plan([.. _importer.ImportAll(), .. CompileProtocolSchemas()]);
    }

    /// <exception cref="PackException">A source is broken. Nothing has been written then.</exception>
    public static PackReport Pack(PackOptions options)
    {
        var packer = new ContentPacker(options);
        var written = (options.BuiltIn == null ? 0 : packer.WriteBuiltIn(new OutputFolder(options.BuiltIn)))
            + (options.Server == null ? 0 : packer.WriteServer(new OutputFolder(options.Server)));
        return new PackReport(packer._importer.Sources, packer._importer.SourcesImported, packer._bundles.Count, written);
    }

    private IEnumerable<PackedAsset> CompileProtocolSchemas()
    {
        if (_settings.ProtocolSchemas?.TrimEnd('/') is not { } folder)
            return [];

        return folder.StartsWith(Manifest.AssetRoot, StringComparison.Ordinal)
            ? ProtocolSchemas.Files.Select(file =>
                new PackedAsset($"{folder}/{Path.ChangeExtension(file.Name, ".bytes")}", ProtocolSchemas.Compile(file)))
            : throw new PackException(ContentSettings.FileName, $"the folder '{folder}' is not below {Manifest.AssetRoot}");
    }

    private int WriteBuiltIn(OutputFolder output)
    {
        foreach (var bundle in _bundles.Where(bundle => bundle.IsShipped))
            output.Write($"{Versions.BundleFolder}/{bundle.FileName}", bundle.Bytes);

        foreach (var manifest in _settings.Manifests)
        {
            var (version, text) = Describe(manifest);
            output.Write($"{Versions.BundleFolder}/{manifest.Name}", text);
            output.Write($"{Versions.BundleFolder}/{Manifest.GetVersionFile(manifest.Name)}", ManifestWriter.WriteVersion(version, text));
        }

        foreach (var (name, bytes) in _source.ReadAllIn(LooseFilesFolder))
            output.Write(name, bytes);

        foreach (var file in _source.FilesIn(BuiltInResources.FolderName))
            output.Write(file, _source.Read(file));

        output.Write($"{BuiltInResources.FolderName}/{nameof(PlayerSettings)}.asset", DescribeShipment());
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

        var combined = new List<byte>();
        foreach (var manifest in _settings.Manifests)
        {
            var (version, text) = Describe(manifest);
            var versionFile = ManifestWriter.WriteVersion(version, text);
            output.WriteZip($"{folder}/{ManifestFile.ArchiveName(manifest.Name, version)}", [(manifest.Name, text)]);
            output.Write($"{folder}/{Manifest.GetVersionFile(manifest.Name)}", versionFile);
            combined.AddRange([.. Encoding.UTF8.GetBytes($"{manifest.Name},"), .. versionFile, (byte)'\n']);
        }

        output.Write($"{folder}/{ManifestFile.ManifestVersion}", [.. combined]);
        if (_source.FilesIn(TablesFolder).Any())
            output.WriteZip("vr/getnewlua.zip", _source.ReadAllIn(TablesFolder));

        return output.FilesWritten;
    }

    private (int Version, byte[] Text) Describe(ManifestSettings manifest)
    {
        var version = _options.Version ?? manifest.Version;
        return (version, ManifestWriter.Write(version, manifest.Timestamp, _bundles.FindAll(bundle => bundle.Manifest == manifest)));
    }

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
