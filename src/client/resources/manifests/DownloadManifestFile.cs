/*
 * Fetches one manifest's text as a zip archive, checks it against its version file and signature,
 * and loads it into target. OnLoad reads the version file, and OnUpdate then moves status from
 * CheckVersion through Downloading to Loading, skipping the download when the temporary text
 * already matches. The steps share versionFile, pathOrURL and the temporary paths. Override comes
 * after loading and hands the temporary files to ManifestInstaller.
 */
using System.IO.Compression;
using Kiln;

namespace Cairnhold;

/// <summary>A manifest from the content server, whose version file is in the temporary download folder already.</summary>
[FixedName]
public sealed class DownloadManifestFile(string name) : ManifestFile(name)
{
    [FixedName]
    private Download? download;

    public string versionName => Manifest.GetVersionFile(name);

    public bool isRetry => download is { isRetry: true };

    private string TextPath => Versions.GetTempDownloadPath(name);

    public override void Override()
    {
        // With two or more non-empty parts the first becomes the installed name, so "main_7" gives
        // "main", while "main" alone stays unchanged. This must precede Install, which reads the
        // temporary files by the full name but writes to target.name.
        if (name.Split('_', StringSplitOptions.RemoveEmptyEntries) is [var baseName, _, ..])
            target.name = baseName;

        // Nothing waits for an answer here: the installer has logged why it failed, and the last installed version stays in use.
        _ = ManifestInstaller.Install(name, target);
    }

    protected override void OnLoad()
    {
        base.OnLoad();
        var versionPath = Versions.GetTempDownloadPath(versionName);
        if (!File.Exists(versionPath))
        {
            Finish(MissingVersionError);
            return;
        }

        versionFile = ManifestVersionFile.Load(versionPath);
        // For name "main" and version 12 the archive is "main_small_v12".
        pathOrURL = Versions.GetDownloadURL(ArchiveName(name, versionFile.version));
        status = LoadableStatus.CheckVersion;
    }

    protected override void OnUpdate()
    {
        switch (status)
        {
            case LoadableStatus.CheckVersion:
                UpdateVersion(versionFile!);
                break;
            case LoadableStatus.Downloading:
                UpdateDownloading(download!);
                break;
            case LoadableStatus.Loading:
                Parse(versionFile!);
                break;
        }
    }

    private void UpdateVersion(ManifestVersionFile remote)
    {
        if (Versions.FindAsNew(name, remote.version, ">>>Version: 包内版本{0}  服务器版本{1}") != null)
        {
            // With the text gone, a later Install finds no source and returns without installing
            // anything.
            FileUtils.DeleteFileIfExists(TextPath);
            Finish();
            return;
        }

        if (remote.Describes(TextPath))
        {
            status = LoadableStatus.Loading;
            return;
        }

        FileUtils.DeleteFileIfExists(TextPath);
        Log.Debug("DownloadAsync: {0} -> {1}", pathOrURL, TextPath + CompressPosfix);
        download = Download.DownloadAsync(pathOrURL, TextPath + CompressPosfix);
        status = LoadableStatus.Downloading;
    }

    private void Parse(ManifestVersionFile remote)
    {
        // A refused text fails here, where the operation reports it, and is not left for the install to refuse quietly.
        if ((FindMismatch(pathOrURL, remote, TextPath) ?? ContentSignature.Check(Versions.GetTempDownloadPath(versionName), TextPath))
            is { } refusal)
        {
            // FindMismatch deletes a text with the wrong checksum itself, but a signature refusal
            // leaves it in place, and UpdateVersion would accept it again by checksum alone.
            FileUtils.DeleteFileIfExists(TextPath);
            Finish(refusal);
            return;
        }

        target.Load(TextPath);
        Finish();
    }

    private void UpdateDownloading(Download running)
    {
        progress = running.progress;
        if (!running.isDone)
            return;

        if (running.status == DownloadStatus.Failed)
        {
            Finish(running.error);
            return;
        }

        Unpack(running.info.savePath);
        // From here isRetry is false; after a failed download the object is kept, so isRetry still
        // answers for it.
        download = null;
        status = LoadableStatus.Loading;
    }

    /// <summary>
    /// Extracts beside the archive, where Parse expects the text at TextPath. A failure is only
    /// logged, and status still moves on to Loading.
    /// </summary>
    private static void Unpack(string archivePath)
    {
        try
        {
            var folder = Path.GetDirectoryName(archivePath)!;
            Log.Debug("ZipFile.ExtractToDirectory {0} -> {1}", archivePath, folder);
            using var archive = ZipFile.OpenRead(archivePath);
            Utility.ExtractAll(archive, folder, maxBytes: Manifest.MaxBytes);
        }
        catch (Exception failure)
        {
            CommonUtils.LogErrorWithPost($"ExtractToDirectory exception: {failure.Message}");
        }
    }
}
