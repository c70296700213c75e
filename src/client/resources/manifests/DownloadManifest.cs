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

    // The share of a frame that reading the manifest may take.
    private static readonly TimeSpan ParseBudget = TimeSpan.FromMilliseconds(4);

    private Manifest _manifest;
    private ManifestVersionFile _versionFile = new();
    private string _pathOrURL = "";
    private Status _status;
    private HttpRequest? _httpRequest;
    private Task<(Exception? Failure, string? Mismatch)>? _unpacking;
    private int _archiveLength;
    private ManifestReading? _reading;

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

    /// <summary>The most bytes of text: the length that the version file gives, within the bound of every manifest.</summary>
    private long TextBound => _versionFile.Length > 0 ? Math.Min(_versionFile.Length, Manifest.MaxBytes) : Manifest.MaxBytes;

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
        _reading?.Dispose();
        _reading = null;
        Log.Debug(">>> DownloadManifest~ Dispose!");
    }

    internal static void Unzip(byte[] buffer, string path)
    {
        using var archive = new ZipArchive(new MemoryStream(buffer));
        Utility.ExtractAll(archive, Path.GetDirectoryName(path)!, maxBytes: Manifest.MaxBytes);
    }

    private static void UnzipToFile(byte[] buffer, string filename, long maxBytes = long.MaxValue)
    {
        // Every entry goes to the same file, so many entries of the bound each would unpack many times the bound.
        using var archive = new ZipArchive(new MemoryStream(buffer));
        Utility.CheckDeclared(archive, maxBytes);
        foreach (var entry in archive.Entries)
            Utility.Extract(entry, filename, maxBytes);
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

        // An empty or cut answer would read as version 0, older than any, and the update would be skipped without a word.
        _versionFile = ManifestVersionFile.Load(versionPath);
        if (!_versionFile.IsLine)
        {
            Refuse($"{Path.GetFileName(versionPath)} is not a line of a version, a length and a crc: the content server sent something else");
            return;
        }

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
        if (_versionFile.Length > Manifest.MaxBytes)
        {
            Log.Error("The manifest {0} was refused: its version file gives it {1} bytes, more than the {2} that a manifest may be.",
                Name, _versionFile.Length, Manifest.MaxBytes);
            Finish($"{_pathOrURL}: the manifest is {_versionFile.Length} bytes long, more than {Manifest.MaxBytes}", DownloadFailure.Damaged);
            return;
        }

        SendRequest();
    }

    private void SendRequest()
    {
        Log.Info("begin to download manifest: {0}", _pathOrURL);
        // An archive is no longer than its text and a little more, for a text that does not compress.
        _httpRequest = new HttpRequest(_pathOrURL) { Timeout = TimeoutSeconds, MaxBytes = TextBound + (TextBound / 16) + 4096 };
        _httpRequest.onFailed += failure => PostEventLog.Record(PostEventLog.Defines.DOWNLOAD_MANIFEST_FAILED, $"{Name} {failure}");
        _httpRequest.onTimeOut += () => PostEventLog.Record(PostEventLog.Defines.DOWNLOAD_MANIFEST_TIMEOUT, Name);
        _httpRequest.onSuccess += _ => PostEventLog.Record(PostEventLog.Defines.DOWNLOAD_MANIFEST_SUCCESS, Name);
        _httpRequest.SendRequest();
        _status = Status.Downloading;
        PostEventLog.Record(PostEventLog.Defines.DOWNLOAD_MANIFEST_START, Name);
    }

    private void UpdateDownloading()
    {
        if (_unpacking is { } unpacking)
        {
            if (unpacking.IsCompleted)
                Unpacked(unpacking.Result);

            return;
        }

        _httpRequest?.OnUpdate();
        if (_httpRequest is not { isDone: true } finished)
            return;

        DropRequest();
        if (!finished.error.IsNullOrEmpty())
        {
            Finish(finished.error, finished.Failure is { } failure ? Download.Classify(failure) : DownloadFailure.Unreachable);
            return;
        }

        Log.Info("download manifest finish: {0}", Name);
        var data = finished.data ?? [];
        var (bound, versionFile, url, path) = (TextBound, _versionFile, _pathOrURL, UnpackedPath);
        _archiveLength = data.Length;

        // Unpacking and checking a large text takes longer than a frame, so the frames go on meanwhile.
        _unpacking = Task.Run(() => Unpack(data, bound, versionFile, url, path));
    }

    private static (Exception? Failure, string? Mismatch) Unpack(
        byte[] data, long bound, ManifestVersionFile versionFile, string url, string path)
    {
        try
        {
            // An archive without entries must not leave an earlier download to be parsed.
            FileUtils.DeleteFileIfExists(path);
            UnzipToFile(data, path, bound);
        }
        catch (Exception unpacking)
        {
            return (unpacking, null);
        }

        // The version file's checksum is that of the text, and a text that differs would fail every start after this one.
        return (null, ManifestFile.FindMismatch(url, versionFile, path));
    }

    private void Unpacked((Exception? Failure, string? Mismatch) outcome)
    {
        _unpacking = null;
        if (outcome.Failure is { } unpacking)
        {
            var details = $"{unpacking.Message}\n{unpacking.StackTrace}";
            PostEventLog.Record(PostEventLog.Defines.DOWNLOAD_MANIFEST_FAILED, $"{Name} len: {_archiveLength}, exception: {details}");
            Finish(details, Download.Classify(unpacking, DownloadFailure.Damaged));
        }
        else if (outcome.Mismatch is { } mismatch)
        {
            PostEventLog.Record(PostEventLog.Defines.DOWNLOAD_MANIFEST_FAILED, $"{Name} {mismatch}");
            Finish(mismatch, DownloadFailure.Damaged);
        }
        else
        {
            _status = Status.Loading;
        }
    }

    private void Parse()
    {
        // Both roads here, a fresh download and a text that an earlier one left, end in a text that must be signed.
        if (_reading is null && File.Exists(UnpackedPath) && ContentSignature.CheckManifest(UnpackedPath) is { } unsigned)
        {
            FileUtils.DeleteFileIfExists(UnpackedPath);
            Refuse(unsigned);
            return;
        }

        if (_reading is null && (_reading = _manifest.BeginLoad(UnpackedPath)) is null)
        {
            Finish("manifest not exist.", DownloadFailure.Damaged);
            return;
        }

        if (!_reading.Step(ParseBudget))
            return;

        var refusal = _reading.Refusal;
        _reading.Dispose();
        _reading = null;

        // The text was checked against the version file before it was read, so its installation need not read it again.
        if (refusal is null)
            _manifest.CheckedCrc = _versionFile.crc;

        Finish(refusal, DownloadFailure.Damaged);
    }

    private void Refuse(string reason)
    {
        PostEventLog.Record(PostEventLog.Defines.DOWNLOAD_MANIFEST_FAILED, $"{Name} {reason}");
        Finish(reason, DownloadFailure.Damaged);
    }

    private void DropRequest()
    {
        _httpRequest?.Dispose();
        _httpRequest = null;
    }
}
