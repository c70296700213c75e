using System.IO.Compression;
using Cairnhold;
using Kiln;
using Main.Scripts.Application.LoadingState;

/// <summary>During development, replaces the data tables and dictionaries by those of an archive from a development server.</summary>
[FixedName]
public sealed class ZipDataTable
{
    /// <summary>Where the archive is unpacked, below the persistent data folder.</summary>
    public const string LuaDataTableRootPath = "/ZipDocument/getnewlua/";

    private const string ArchiveName = "getnewlua.zip";
    private const string MainBranch = "branch_maincity";
    private const float TimeoutSeconds = 30;
    private const int PollRunningOrFailed = 1;
    private const int PollUnpacked = 2;
    private const int PollNoRequest = 3;

    // What a development server may send: the archive, and what it unpacks to.
    private const long MaxArchiveBytes = 64L << 20;
    private const long MaxUnpackedBytes = 256L << 20;

    public ConfigStatus _ConfigStatus;

    private string? _refusedAddress;

    private HttpRequest? _zipDownloadRequest;

    private static string Folder => Application.PersistentDataPath + LuaDataTableRootPath.TrimEnd('/');

    /// <summary>The first callback comes when the request fails, the second when its last try times out.</summary>
    public void StartZipDownLoad(Action? callBack1, Action? callBack2)
    {
        Log.Debug("Starting the download of the development data tables.");
        if (Versions.SkipUpdate)
        {
            _ConfigStatus = ConfigStatus.NotUseLocal;
            return;
        }

        var address = ClientConfig.Current.DataTableUrl;
        if (!ClientConfig.IsTrusted(address))
        {
            WarnRefusedOnce(address);
            _ConfigStatus = ConfigStatus.NotUseLocal;
            return;
        }

        var url = ArchiveUrl();
        Log.Debug("Development data tables: {0}", url);
        DisposeZipDownloadRequest();
        _zipDownloadRequest = new HttpRequest(url) { Timeout = TimeoutSeconds, MaxBytes = MaxArchiveBytes };
        _zipDownloadRequest.onFailed += _ => callBack1?.Invoke();
        _zipDownloadRequest.onTimeOut += () => callBack2?.Invoke();
        _zipDownloadRequest.SendRequest();
    }

    // An empty address is no setting at all, and one refused already was told.
    private void WarnRefusedOnce(string address)
    {
        if (address == "" || address == _refusedAddress)
            return;

        _refusedAddress = address;
        EngineLog.Warning($"The development data tables are not fetched from {address}: they come only over https or from this machine.");
    }

    /// <summary>The poll: 3 without a request, 2 once unpacked, otherwise 1. After a failure the callback comes on every poll.</summary>
    public int ExecuteUnzipDatabase(Action? callBack)
    {
        if (_zipDownloadRequest is not { } request)
            return PollNoRequest;

        request.OnUpdate();
        if (!request.isDone)
            return PollRunningOrFailed;

        if (!request.error.IsNullOrEmpty())
        {
            callBack?.Invoke();
            return PollRunningOrFailed;
        }

        UnzipDatabase(request.data ?? []);
        DisposeZipDownloadRequest();
        return PollUnpacked;
    }

    /// <summary>Unpacks the scripts and texts of an archive. A damaged one throws, and leaves the old tables as they were.</summary>
    public void UnzipDatabase(byte[] data)
    {
        SafeFile.Write(Path.Join(Path.GetDirectoryName(Folder), ArchiveName), data);

        var aside = Folder + SafeFile.SideFileSuffix;
        FileUtils.DeleteDirectoryIfExists(aside);
        try
        {
            Directory.CreateDirectory(aside);
            using var archive = new ZipArchive(new MemoryStream(data));
            Utility.ExtractAll(
                archive, aside, name => Path.GetExtension(name).ToLowerInvariant() is ".txt" or ".lua", MaxUnpackedBytes);
            FileUtils.DeleteDirectoryIfExists(Folder);
            Directory.Move(aside, Folder);
        }
        finally
        {
            FileUtils.DeleteDirectoryIfExists(aside);
        }

        _ConfigStatus = ConfigStatus.FinishUnzip;
        Log.Debug("The development data tables are unpacked.");
    }

    public void DisposeZipDownloadRequest()
    {
        _zipDownloadRequest?.Dispose();
        _zipDownloadRequest = null;
    }

    /// <summary>The unpacked text of a module such as "LuaDatatable.Item" or "LuaDatatable/Item", or null.</summary>
    public byte[]? LoadZipFile(string filepath)
    {
        if (_ConfigStatus == ConfigStatus.NotUseLocal || !filepath.Contains("LuaDatatable"))
            return null;

        var parts = filepath.Split('.') is { Length: 2 } dotted ? dotted : filepath.Split('/');
        return parts is [_, var table] && $"{Folder}/{table}.lua" is var path && File.Exists(path) ? File.ReadAllBytes(path) : null;
    }

    private static string ArchiveUrl()
    {
        var branch = GameEntry.Sdk.GetDataFromNative("PF_BranchName", "");
        var prefix = branch is null or "" or MainBranch ? "" : $"{branch}_";
        return $"{ClientConfig.Current.DataTableUrl.TrimEnd('/')}/vr/{prefix}{ArchiveName}";
    }
}
