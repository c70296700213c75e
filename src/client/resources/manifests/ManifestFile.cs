using Kiln;

namespace Cairnhold;

/// <summary>Brings a manifest's files onto the device. <see cref="Override"/> then registers the manifest.</summary>
[FixedName]
public abstract class ManifestFile(string name) : Loadable
{
    public const string ManifestVersion = "manifest.version";
    public const string CompressPosfix = "_small";

    internal const string MissingVersionError = "version not exist.";

    internal static readonly List<ManifestFile> Unused = [];

    public string name { get; } = name;

    public Manifest target { get; private set; } = null!;

    public ManifestVersionFile? versionFile { get; protected set; }

    public static ManifestFile LoadAsync(string name, bool builtin = false)
    {
        var file = Versions.CreateManifest(name, builtin);
        file.Load();
        return file;
    }

    public static ManifestFile Create(string name, bool builtin)
    {
        Log.Debug("Manifest file: {0}", name);
        return builtin ? new BuiltinManifestFile(name) : new DownloadManifestFile(name);
    }

    public static void UpdateFiles() => SweepUnused(Unused, static file => file.Unload());

    public static string GetManifestVersion(string appVersion, string gm) => $"manifest_v{appVersion}{gm}.version";

    public virtual void Override()
    {
    }

    /// <summary>The name of the zipped manifest on the content server.</summary>
    internal static string ArchiveName(string name, int version) => $"{name}{CompressPosfix}_v{version}";

    /// <summary>
    /// Why a downloaded text is not the one that its version file describes, or null when it is. A text that is not is deleted.
    /// </summary>
    internal static string? FindMismatch(string url, ManifestVersionFile versionFile, string textPath)
    {
        if (versionFile.Describes(textPath))
            return null;

        var crc = Utility.ComputeCRC32(textPath);
        FileUtils.DeleteFileIfExists(textPath);
        return $"{url}: the manifest's crc {crc} does not match the crc {versionFile.crc} of its version file";
    }

    protected override void OnLoad() => target = new Manifest { name = name, onReadAsset = Versions.OnReadAsset };

    protected override void OnUnused() => Unused.Add(this);
}
