using Kiln;

namespace Cairnhold;

/// <summary>
/// Installs a downloaded manifest. That happens before its bundles are fetched, so it is marked as unconfirmed until a later start
/// has found them all. Otherwise an interrupted update would leave the client without the scripts that could finish it. The last
/// version that was whole is kept beside it, for a start to fall back on until the new one is.
/// </summary>
internal static class ManifestInstaller
{
    public static string MarkerName(string name) => name + ".unconfirmed";

    /// <summary>The copy of the last installed version of a manifest whose bundles had all arrived.</summary>
    public static string WholeName(string name) => name + ".whole";

    /// <summary>
    /// Copies a manifest and its version file from the temporary folder, both or neither, and registers it if it is newer. With an
    /// error logged, <see cref="DownloadFailure.Damaged"/> when the text is not the one that its version file describes, and the
    /// device's failure when the download folder cannot be written.
    /// </summary>
    public static DownloadFailure Install(string temporaryName, Manifest manifest)
    {
        var source = Versions.GetTempDownloadPath(temporaryName);
        var versionSource = Manifest.GetVersionFile(source);
        if (!File.Exists(source) || !File.Exists(versionSource))
            return DownloadFailure.None;

        var versionFile = ManifestVersionFile.Load(versionSource);
        if (!versionFile.Describes(source))
        {
            Log.Error("#bundle# The manifest {0} was not installed: its text is not the one that its version file describes.",
                manifest.name);
            return DownloadFailure.Damaged;
        }

        if (ContentSignature.Check(versionSource, source) is { } unsigned)
        {
            Log.Error("#bundle# The manifest {0} was not installed: {1}.", manifest.name, unsigned);
            return DownloadFailure.Damaged;
        }

        ContentSignature.TakeDigests(source);

        // Should the process die between the two files, the checksum does not match and the last whole version is used.
        var target = Versions.GetDownloadDataPath(manifest.name);
        try
        {
            KeepIfWhole(manifest.name);
            FileUtils.WriteFile(Versions.GetDownloadDataPath(MarkerName(manifest.name)), [], overwrite: false);
            SafeFile.Write(target, File.ReadAllBytes(source));
            SafeFile.Write(Manifest.GetVersionFile(target), File.ReadAllBytes(versionSource));
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Log.Error("#bundle# The manifest {0} was not installed: {1}", manifest.name, failure.Message);
            return Download.Classify(failure, DownloadFailure.Unwritable);
        }

        if (Versions.IsChanged(manifest.name))
        {
            // A manifest that was read from this very text is not read again.
            if (manifest.CheckedCrc != versionFile.crc)
                manifest.Load(target);

            Versions.Override(manifest);
        }

        return DownloadFailure.None;
    }

    /// <summary>False while the manifest is unconfirmed and a bundle that the game needs at start is missing.</summary>
    public static bool ConfirmWhole(Manifest manifest)
    {
        var marker = Versions.GetDownloadDataPath(MarkerName(manifest.name));
        if (!File.Exists(marker))
            return true;

        if (FindMissing(manifest) is { } missing)
        {
            Log.Info("The update of {0} was interrupted before {1} arrived; using an earlier version.", manifest.name, missing.name);
            return false;
        }

        File.Delete(marker);
        return true;
    }

    /// <summary>A bundle that the game needs at start and that is not on the device, or null.</summary>
    public static BundleInfo? FindMissing(Manifest manifest) =>
        manifest.bundles.Find(bundle => bundle.resMode == ResMode.Normal && !Versions.IsOnDevice(bundle));

    // An update that is replaced before it has been confirmed may have arrived whole in this run all the same.
    private static void KeepIfWhole(string name)
    {
        var installed = Versions.GetDownloadDataPath(name);
        var versionFile = Manifest.GetVersionFile(installed);
        if (!ManifestVersionFile.Load(versionFile).Describes(installed))
            return;

        if (File.Exists(Versions.GetDownloadDataPath(MarkerName(name))))
        {
            var manifest = new Manifest { name = name };
            manifest.Load(installed);
            if (FindMissing(manifest) != null)
                return;
        }

        var whole = Versions.GetDownloadDataPath(WholeName(name));
        SafeFile.Write(whole, File.ReadAllBytes(installed));
        SafeFile.Write(Manifest.GetVersionFile(whole), File.ReadAllBytes(versionFile));
    }
}
