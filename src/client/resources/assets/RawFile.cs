/*
 * Brings a file to savePath, checks it against its manifest entry and holds its bytes. LoadAsync
 * keeps one object per name in Cache, and OnLoad looks up the entry and sets CheckVersion.
 * OnUpdate then either reads a copy that already matches, or deletes it, downloads it anew and
 * stays in Loading until the request ends. UpdateFiles later unloads what OnUnused has put into
 * Unused.
 */
using Kiln;
using Kiln.Web;

namespace Cairnhold;

/// <summary>A listed file that is no bundle: it is copied to the download folder and read whole.</summary>
[FixedName]
public sealed class RawFile : Loadable
{
    public static readonly Dictionary<string, RawFile> Cache = [];
    public static readonly List<RawFile> Unused = [];

    public Action<RawFile>? completed;

    [FixedName]
    private readonly string name;
    [FixedName]
    private BundleInfo? info;
    [FixedName]
    private WebRequest? request;

    private RawFile(string name) => this.name = name;

    public string savePath { get; private set; } = "";

    public byte[]? bytes { get; private set; }

    public static RawFile LoadAsync(string name)
    {
        if (!Cache.TryGetValue(name, out var file))
            Cache.Add(name, file = new RawFile(name));

        file.Load();
        return file;
    }

    public static void UpdateFiles() => SweepUnused(Unused, static file =>
    {
        // The cache entry goes before the unload, so a later LoadAsync of that name makes a new
        // object instead of returning one whose bytes are null.
        Uncache(Cache, file.name, file);
        file.Unload();
    });

    internal static void ClearCache()
    {
        Cache.Clear();
        Unused.Clear();
    }

    private protected override void DropCallbacks() => completed = null;

    protected override void OnLoad()
    {
        if (!Versions.GetDependencies(name, out info, out _) || info == null || !Versions.HasSafeName(info))
        {
            Finish("File not found.");
            return;
        }

        pathOrURL = Versions.GetBundlePathOrURL(info) ?? "";
        savePath = Versions.GetDownloadDataPath(info.name);
        FileUtils.CreateFileDirectoryIfNotExists(savePath);
        status = LoadableStatus.CheckVersion;
    }

    protected override void OnUpdate()
    {
        if (status == LoadableStatus.CheckVersion)
            UpdateChecking();
        else if (status == LoadableStatus.Loading)
            UpdateLoading();
    }

    protected override void OnComplete() => RaiseOnce(ref completed, this);

    protected override void OnUnused()
    {
        DropCallbacks();
        Unused.Add(this);
    }

    protected override void OnUnload()
    {
        request?.Dispose();
        request = null;
        bytes = null;
    }

    private void UpdateChecking()
    {
        // The size comes first, so a file of another length is not hashed. Unlike IsWhole, this
        // check does not exempt a crc of 0, so such a file is downloaded again unless its computed
        // CRC is 0 too.
        if (Utility.HasSize(savePath, info!.size) && Utility.ComputeCRC32(savePath) == info.crc)
        {
            ReadAndFinish();
            return;
        }

        FileUtils.DeleteFileIfExists(savePath);

        // No more than the manifest says, and at no less than a download's rate floor.
        request = WebRequest.GetFile(pathOrURL, savePath);
        request.MaxBytes = (long)(info.size > 0 ? info.size : Download.UndeclaredSizeLimit);
        // The limit grows with the size: with a window of 10 seconds and a rate of 1000 bytes a
        // second, 50000 bytes would get 10 + 50 = 60 seconds. A size of 0 gets the window alone,
        // and Math.Min keeps the cast within int.
        request.Timeout = (int)Math.Min(int.MaxValue, Download.RateWindow.TotalSeconds + (info.size / Download.MinimumRate));
        request.Send();
        status = LoadableStatus.Loading;
    }

    private void UpdateLoading()
    {
        // A failed request can be done too, so its error is tested before the file is.
        if (request == null)
            Finish("request == null");
        else if (request is { IsDone: true, Error: { Length: > 0 } failure })
            Finish(failure);
        else if (request.IsDone && !IsWhole())
            Finish($"{pathOrURL} is not the file that its manifest describes.");
        else if (request.IsDone)
            ReadAndFinish();
    }

    private bool IsWhole()
    {
        if (Utility.HasSize(savePath, info!.size) && (info.crc == 0 || Utility.ComputeCRC32(savePath) == info.crc))
            return true;

        FileUtils.DeleteFileIfExists(savePath);
        return false;
    }

    private void ReadAndFinish()
    {
        if (File.Exists(savePath))
            bytes = File.ReadAllBytes(savePath);

        Finish();
    }
}
