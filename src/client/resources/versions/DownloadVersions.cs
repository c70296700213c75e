using Kiln;

namespace Cairnhold;

/// <summary>Fetches a group of files and reports their joint progress. One failure does not stop the others.</summary>
[FixedName]
public sealed class DownloadVersions : Operation
{
    [FixedName]
    private readonly List<Download> downloads = [];

    public DownloadInfo[] groups { get; init; } = [];

    public bool highestPriority { get; init; }

    public ulong totalSize { get; private set; }

    public ulong downloadedBytes { get; private set; }

    /// <summary>What kind of failure the first of the group's failed downloads had, once all are done.</summary>
    public DownloadFailure failure { get; private set; }

    public override void Start()
    {
        base.Start();
        totalSize = groups.Aggregate(0UL, (sum, info) => sum + info.size);
        downloadedBytes = 0;
        downloads.AddRange(
            highestPriority ? Download.DownloadGroupWithHighestPriority(groups) : groups.Select(info => Download.DownloadAsync(info)));
    }

    /// <summary>Cancels the downloads, and with them the operation.</summary>
    public void Stop()
    {
        foreach (var download in downloads.Where(download => !download.isDone))
            download.Cancel();

        downloads.Clear();
        if (!isDone)
            Cancel();
    }

    protected override void Update()
    {
        var allDone = true;
        downloadedBytes = 0;
        foreach (var download in downloads)
        {
            allDone &= download.isDone;
            downloadedBytes += download.downloadedBytes;
        }

        progress = totalSize == 0 ? 0 : (float)downloadedBytes / totalSize;
        if (!allDone)
            return;

        failure = downloads.Find(download => download.failure != DownloadFailure.None)?.failure ?? DownloadFailure.None;
        Finish(string.Concat(downloads.Where(download => download.error.Length > 0).Select(download => download.error + "\n")));
    }
}
