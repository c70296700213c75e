namespace Cairnhold;

// The queue: downloads joined by address, started by priority, and taken back up after a failure.
public sealed partial class Download
{
    private const uint DefaultMaxDownloads = 10;

    internal static readonly LinkedList<Download> Prepared = [];
    internal static readonly List<Download> Progressing = [];

    /// <summary>The downloads that have not been completed yet, by address.</summary>
    internal static readonly Dictionary<string, Download> Cache = [];

    /// <summary>How many downloads run at once.</summary>
    public static uint MaxDownloads { get; set; } = DefaultMaxDownloads;

    public static Download DownloadAsync(
        string url, string savePath, Action<Download>? completed = null, ulong size = 0, uint crc = 0, ResMode resMode = ResMode.Normal) =>
        DownloadAsync(new DownloadInfo { url = url, savePath = savePath, size = size, crc = crc, resMode = resMode }, completed);

    /// <summary>Queues a download, or joins the one that is under way for the same address.</summary>
    public static Download DownloadAsync(DownloadInfo info, Action<Download>? completed = null, bool highPriority = false)
    {
        if (Cache.TryGetValue(info.url, out var download) && download.error != CancelError)
        {
            Logger.W("Download url {0} already exist.", info.url);
        }
        else
        {
            Cache[info.url] = download = new Download(info);
            if (highPriority)
                Prepared.AddFirst(download);
            else
                Prepared.AddLast(download);
        }

        download.completed += completed;
        return download;
    }

    /// <summary>Puts a group at the front of the queue, last file first. Running downloads go to the back and later start again.</summary>
    public static List<Download> DownloadGroupWithHighestPriority(DownloadInfo[] infos)
    {
        Log.Debug("Making way for urgent downloads; {0} running.", Progressing.Count);
        Progressing.RemoveAll(static download => download.TryRequeue());

        Log.Debug("Urgent downloads: {0}", infos.Length);
        var group = new List<Download>(infos.Length);
        foreach (var info in infos)
        {
            Log.Debug("Urgent download: {0}", info.url);
            var download = DownloadAsync(info, highPriority: true);
            if (Prepared.Remove(download))
                Prepared.AddFirst(download);

            group.Add(download);
        }

        return group;
    }

    public static void UpdateDownloads()
    {
        while (Prepared.First?.Value is { } next && Progressing.Count < MaxDownloads)
        {
            Prepared.RemoveFirst();
            Progressing.Add(next);
            next.Start();
        }

        for (var i = 0; i < Progressing.Count; i++)
        {
            var download = Progressing[i];
            if (!download.IsOver)
                continue;

            Progressing.RemoveAt(i--);
            if (Cache.GetValueOrDefault(download.info.url) == download)
                Cache.Remove(download.info.url);

            download.Complete();
        }
    }

    /// <summary>Cancels every download and forgets it, without callbacks.</summary>
    public static void ClearAllDownloads()
    {
        foreach (var download in Progressing.Concat(Prepared))
            download.Cancel();

        Prepared.Clear();
        Progressing.Clear();
        Cache.Clear();
    }

    internal static void Reset()
    {
        ClearAllDownloads();
        foreach (var worker in WorkerOfFile.Values)
            worker.Join();

        WorkerOfFile.Clear();
        MaxDownloads = DefaultMaxDownloads;
        RetryDelay = DefaultRetryDelay;
        PauseBeforeRetry = null;
        StallTimeout = DefaultStallTimeout;
        RateWindow = DefaultRateWindow;
    }

    // A download that has all its bytes, or has ended, stays where it is to be completed.
    private bool TryRequeue()
    {
        lock (_gate)
        {
            if (IsOver)
                return false;

            Pause();
        }

        Log.Debug("Download put back: {0}", info.url);
        Prepared.AddLast(this);
        return true;
    }
}
