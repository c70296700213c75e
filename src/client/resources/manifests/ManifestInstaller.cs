namespace Cairnhold;

/// <summary>
/// Installs a downloaded manifest. That happens before its bundles are fetched, so it is marked as unconfirmed until a later start
/// has found them all. Otherwise an interrupted update would leave the client without the scripts that could finish it.
/// </summary>
internal static class ManifestInstaller
{
    public static string MarkerName(string name) => name + ".unconfirmed";

    /// <summary>
    /// Copies a manifest and its version file from the temporary folder, both or neither, and registers it if it is newer.
    /// </summary>
    public static void Install(string temporaryName, Manifest manifest)
    {
        var source = Versions.GetTempDownloadPath(temporaryName);
        var versionSource = Manifest.GetVersionFile(source);
        if (!File.Exists(source) || !File.Exists(versionSource))
            return;

        // Should the process die between the two files, the checksum does not match and the built-in manifest is used.
        var target = Versions.GetDownloadDataPath(manifest.name);
        FileUtils.WriteFile(Versions.GetDownloadDataPath(MarkerName(manifest.name)), [], overwrite: false);
        FileUtils.WriteAtomically(target, File.ReadAllBytes(source));
        FileUtils.WriteAtomically(Manifest.GetVersionFile(target), File.ReadAllBytes(versionSource));

        if (!Versions.IsChanged(manifest.name))
            return;

        manifest.Load(target);
        Versions.Override(manifest);
    }

    /// <summary>False while the manifest is unconfirmed and a bundle that the game needs at start is missing.</summary>
    public static bool ConfirmWhole(Manifest manifest)
    {
        var marker = Versions.GetDownloadDataPath(MarkerName(manifest.name));
        if (!File.Exists(marker))
            return true;

        if (manifest.bundles.Find(bundle => bundle.resMode == ResMode.Normal && !Versions.IsOnDevice(bundle)) is { } missing)
        {
            Log.Info("The update of {0} was interrupted before {1} arrived; using the built-in version.", manifest.name, missing.name);
            return false;
        }

        File.Delete(marker);
        return true;
    }
}
