namespace Cairnhold;

/// <summary>A manifest that ships with the client. One that an earlier run downloaded takes its place when it is newer and whole.</summary>
public sealed class BuiltinManifestFile(string name) : ManifestFile(name)
{
    private const float VersionShare = 0.2f;

    private string VersionName => Manifest.GetVersionFile(name);

    public override void Override()
    {
        if (versionFile == null)
            return;

        Versions.Override(target);
        if (!TryLoadDownloaded(versionFile.version))
        {
            target.Load(CopyOf(name));
            ContentSignature.TakeDigests(CopyOf(name));
        }
    }

    protected override void OnLoad()
    {
        base.OnLoad();
        pathOrURL = Versions.GetPlayerDataURL(name);
        status = LoadableStatus.CheckVersion;
    }

    // The files are small and local, so they are copied on the spot and a start always takes the same number of frames.
    protected override void OnUpdate()
    {
        try
        {
            if (status == LoadableStatus.CheckVersion)
                CheckVersion();
            else if (status == LoadableStatus.Downloading)
                Fetch(name);
            else if (status == LoadableStatus.Loading)
                Finish();
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Finish(failure.Message);
        }
    }

    private static string CopyOf(string file) => Versions.GetTemporaryPath($"Builtin/{file}");

    private void CheckVersion()
    {
        if (!File.Exists(Versions.GetPlayerDataPath(VersionName)))
        {
            Finish(MissingVersionError);
            return;
        }

        Fetch(VersionName);
        progress = VersionShare;
        versionFile = ManifestVersionFile.Load(CopyOf(VersionName));
        if (!versionFile.Describes(CopyOf(name)))
            status = LoadableStatus.Downloading;
    }

    private void Fetch(string file)
    {
        FileUtils.WriteFile(CopyOf(file), File.ReadAllBytes(Versions.GetPlayerDataPath(file)));
        status = LoadableStatus.Loading;
    }

    // The newest download is used once its bundles have all arrived, and until then the last version that was whole.
    private bool TryLoadDownloaded(int builtInVersion) =>
        TryLoad(name, builtInVersion, ManifestInstaller.ConfirmWhole)
        || TryLoad(ManifestInstaller.WholeName(name), builtInVersion, manifest => ManifestInstaller.FindMissing(manifest) == null);

    private bool TryLoad(string file, int builtInVersion, Func<Manifest, bool> isWhole)
    {
        var versionPath = Versions.GetDownloadDataPath(Manifest.GetVersionFile(file));
        var downloaded = ManifestVersionFile.Load(versionPath);
        if (downloaded.version <= builtInVersion)
            return false;

        var path = Versions.GetDownloadDataPath(file);
        if (!File.Exists(path))
            Log.Debug("{0} target.name file not found!", file);

        if (!downloaded.Describes(path))
            return false;

        // Content that came before the settings named a key, or under another one, is not run.
        if (ContentSignature.Check(versionPath, path) is { } unsigned)
        {
            Log.Error("#bundle# The downloaded manifest {0} was not used: {1}.", file, unsigned);
            return false;
        }

        ContentSignature.TakeDigests(path);

        target.Load(path);
        return isWhole(target);
    }
}
