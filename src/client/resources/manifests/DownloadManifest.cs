using System.IO.Compression;
using Cairnhold;
using Kiln;
using Main.Scripts.Application.LoadingState;

/// <summary>
/// Fetches a newer manifest, given its version file in the temporary download folder. The scripts poll it until it is done.
/// </summary>
[FixedName]
public sealed class DownloadManifest : IDisposable
{
    private const float TimeoutSeconds = 10;

    private Manifest _manifest;
    private ManifestVersionFile _versionFile = new();
    private string _pathOrURL = "";
    private Status _status;
    private HttpRequest? _httpRequest;

    public DownloadManifest(string name) =>
        _manifest = new Manifest { name = name.ToLowerInvariant(), onReadAsset = Versions.OnReadAsset };

    ~DownloadManifest() => Log.Debug(">>> DownloadManifest~ Destroy!");

    private enum Status
    {
        Loading,
        CheckVersion,
        Downloading,
        Success,
        Failed,
    }

    public bool isDone => _status is Status.Success or Status.Failed;

    public string? error { get; private set; }

    /// <summary>What kind of failure <see cref="error"/> tells of.</summary>
    public DownloadFailure failure { get; private set; }

    /// <summary>The parsed manifest, or the registered one itself when that was new enough.</summary>
    public Manifest manifest => _manifest;

    private string Name => _manifest.name;

    /// <summary>Where the scripts put the text that <see cref="ResourceManager.OverrideManifest"/> installs.</summary>
    private string TextPath => Versions.GetTempDownloadPath(Name);

    private string UnpackedPath => TextPath + ".temp";

    public static DownloadManifest LoadAsync(string name)
    {
        var download = new DownloadManifest(name);
        download.Load();
        return download;
    }

    /// <summary>Takes one step; call it once a frame.</summary>
    public void OnUpdate()
    {
        switch (_status)
        {
            case Status.Loading:
                Parse();
                break;
            case Status.CheckVersion:
                UpdateVersion();
                break;
            case Status.Downloading:
                UpdateDownloading();
                break;
        }
    }

    public void Dispose()
    {
        DropRequest();
        Log.Debug(">>> DownloadManifest~ Dispose!");
    }

    internal static void Unzip(byte[] buffer, string path)
    {
        using var archive = new ZipArchive(new MemoryStream(buffer));
        Utility.ExtractAll(archive, Path.GetDirectoryName(path)!);
    }

    private static void UnzipToFile(byte[] buffer, string filename)
    {
        using var archive = new ZipArchive(new MemoryStream(buffer));
        foreach (var entry in archive.Entries)
            Utility.Extract(entry, filename);
    }

    private void Load()
    {
        var versionPath = Manifest.GetVersionFile(TextPath);
        if (!File.Exists(versionPath))
        {
            Finish(ManifestFile.MissingVersionError, DownloadFailure.Unreachable);
            return;
        }

        if (ContentSignature.CheckVersionFile(versionPath) is { } unsigned)
        {
            Refuse(unsigned);
            return;
        }

        _versionFile = ManifestVersionFile.Load(versionPath);
        _pathOrURL = Versions.GetDownloadURL(ManifestFile.ArchiveName(Name, _versionFile.version));
        _status = Status.CheckVersion;
    }

    private void Finish(string? reason, DownloadFailure kind = DownloadFailure.None)
    {
        (error, failure) = (reason, reason.IsNullOrEmpty() ? DownloadFailure.None : kind);
        _status = reason.IsNullOrEmpty() ? Status.Success : Status.Failed;
    }

    private void UpdateVersion()
    {
        if (Versions.FindAsNew(Name, _versionFile.version, ">>>Version: Package: {0}  Remote: {1}") is { } registered)
        {
            Log.Info("[DownloadManifestState]1 Skip to download {0}, local version == remote version", Name);
            FileUtils.DeleteFileIfExists(TextPath);
            _manifest = registered;
            Finish(null);
            return;
        }

        if (_versionFile.Describes(TextPath))
        {
            Log.Info("[DownloadManifestState]2 Skip to download {0}, remote manifest exist (same crc)", Name);
            FileUtils.Copy(TextPath, UnpackedPath, overwrite: true);
            _status = Status.Loading;
            return;
        }

        if (File.Exists(TextPath))
            Log.Debug("crc not match!!");

        FileUtils.DeleteFileIfExists(TextPath);
        SendRequest();
    }

    private void SendRequest()
    {
        Log.Info("begin to download manifest: {0}", _pathOrURL);
        _httpRequest = new HttpRequest(_pathOrURL) { Timeout = TimeoutSeconds };
        _httpRequest.onFailed += failure => PostEventLog.Record(PostEventLog.Defines.DOWNLOAD_MANIFEST_FAILED, $"{Name} {failure}");
        _httpRequest.onTimeOut += () => PostEventLog.Record(PostEventLog.Defines.DOWNLOAD_MANIFEST_TIMEOUT, Name);
        _httpRequest.onSuccess += _ => PostEventLog.Record(PostEventLog.Defines.DOWNLOAD_MANIFEST_SUCCESS, Name);
        _httpRequest.SendRequest();
        _status = Status.Downloading;
        PostEventLog.Record(PostEventLog.Defines.DOWNLOAD_MANIFEST_START, Name);
    }

    private void UpdateDownloading()
    {
        _httpRequest?.OnUpdate();
        if (_httpRequest is not { isDone: true } finished)
            return;

        DropRequest();
        if (finished.error.IsNullOrEmpty())
            Unpack(finished.data ?? []);
        else
            Finish(finished.error, DownloadFailure.Unreachable);
    }

    private void Unpack(byte[] data)
    {
        Log.Info("download manifest finish: {0}", Name);
        try
        {
            // An archive without entries must not leave an earlier download to be parsed.
            FileUtils.DeleteFileIfExists(UnpackedPath);
            UnzipToFile(data, UnpackedPath);
        }
        catch (Exception unpacking)
        {
            var details = $"{unpacking.Message}\n{unpacking.StackTrace}";
            PostEventLog.Record(PostEventLog.Defines.DOWNLOAD_MANIFEST_FAILED, $"{Name} len: {data.Length}, exception: {details}");
            Finish(details, Download.Classify(unpacking, DownloadFailure.Damaged));
            return;
        }

        // The version file's checksum is that of the text, and a text that differs would fail every start after this one.
        if (ManifestFile.FindMismatch(_pathOrURL, _versionFile, UnpackedPath) is { } mismatch)
        {
            PostEventLog.Record(PostEventLog.Defines.DOWNLOAD_MANIFEST_FAILED, $"{Name} {mismatch}");
            Finish(mismatch, DownloadFailure.Damaged);
            return;
        }

        _status = Status.Loading;
    }

    private void Parse()
    {
        // Both roads here, a fresh download and a text that an earlier one left, end in a text that must be signed.
        if (File.Exists(UnpackedPath) && ContentSignature.CheckManifest(UnpackedPath) is { } unsigned)
        {
            FileUtils.DeleteFileIfExists(UnpackedPath);
            Refuse(unsigned);
            return;
        }

        _manifest.Load(UnpackedPath);
        Finish(File.Exists(UnpackedPath) ? null : "manifest not exist.", DownloadFailure.Damaged);
    }

    private void Refuse(string unsigned)
    {
        PostEventLog.Record(PostEventLog.Defines.DOWNLOAD_MANIFEST_FAILED, $"{Name} {unsigned}");
        Finish(unsigned, DownloadFailure.Damaged);
    }

    private void DropRequest()
    {
        _httpRequest?.Dispose();
        _httpRequest = null;
    }
}
