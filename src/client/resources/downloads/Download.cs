using System.Diagnostics.CodeAnalysis;
using Kiln;

namespace Cairnhold;

/// <summary>Fetches one file on a thread of its own into a side file, which takes the file's place only once it has been checked.</summary>
[SuppressMessage("Design", "CA1001",
    Justification = "The interruption is handed to the worker, which may still be reading it after a cancel; it is dropped, not disposed.")]
[FixedName]
public sealed partial class Download : KeepWaiting
{
    private const string CancelError = "User Cancel.";

    public Action<Download>? completed;

    // Guards the changes of status, so that a worker never overrides a cancel or a pause.
    private readonly Lock _gate = new();
    private CancellationTokenSource? _interruption;
    private volatile DownloadStatus _status;
    private volatile string _error = "";
    private volatile DownloadFailure _failure;
    private ulong _downloadedBytes;
    private uint _downloadedCrc;

    // A worker that gives up does not fail the download itself: the queue does, on the main thread as it completes the download. So
    // whoever sees it done, such as its group, also finds its callbacks run and its address free for another try.
    private volatile bool _hasGivenUp;

    private Download(DownloadInfo info) => this.info = info;

    public DownloadInfo info { get; }

    public DownloadStatus status => _status;

    /// <summary>Why the download failed, or why its last attempt did while the next is pending.</summary>
    public string error => _error;

    /// <summary>What kind of failure <see cref="error"/> tells of, once the download has failed.</summary>
    public DownloadFailure failure => status == DownloadStatus.Failed ? _failure : DownloadFailure.None;

    public float createTime { get; } = Time.RealTime;

    public int retryTimes { get; private set; }

    /// <summary>The bytes of the current attempt.</summary>
    public ulong downloadedBytes => Volatile.Read(ref _downloadedBytes);

    public bool isDone => status is DownloadStatus.Success or DownloadStatus.Failed;

    public bool isRetry => retryTimes > 0;

    public float progress => info.size == 0 ? 0 : (float)downloadedBytes / info.size;

    public bool keepWaiting => !isDone;

    public override bool ShouldWait => keepWaiting;

    private string SideFile => info.savePath + SafeFile.SideFileSuffix;

    /// <summary>Whether the download has ended, or its worker has, and it waits for the queue to complete it.</summary>
    private bool IsOver => _hasGivenUp || status is not (DownloadStatus.Wait or DownloadStatus.Progressing);

    /// <summary>Starts a waiting download. A file that is in place with the right size counts as downloaded.</summary>
    public void Start()
    {
        lock (_gate)
        {
            if (status != DownloadStatus.Wait)
                return;

            Interrupt(DownloadStatus.Progressing, "");
            if (info.size > 0 && Utility.HasSize(info.savePath, info.size))
                _status = DownloadStatus.Success;
            else
                StartWorker();
        }
    }

    public void Cancel() => Interrupt(DownloadStatus.Failed, CancelError);

    public void Pause() => Interrupt(DownloadStatus.Wait, "");

    public void UnPause() => Retry();

    /// <summary>Starts again from the first byte.</summary>
    public void Retry()
    {
        Pause();
        if (!Prepared.Contains(this))
        {
            if (!Progressing.Contains(this))
                Progressing.Add(this);

            Start();
        }
    }

    /// <summary>Runs the queue on the calling thread until this download has been completed.</summary>
    internal void RunToCompletion()
    {
        var spinner = new SpinWait();
        while (Prepared.Contains(this) || Progressing.Contains(this))
        {
            UpdateDownloads();
            spinner.SpinOnce();
        }
    }

    private void Interrupt(DownloadStatus newStatus, string newError)
    {
        lock (_gate)
        {
            _ = _interruption?.CancelAsync();
            _interruption = null;
            (_error, _status, _hasGivenUp) = (newError, newStatus, false);
            _failure = newError == CancelError ? DownloadFailure.Cancelled : DownloadFailure.None;
        }
    }

    private void Complete()
    {
        if (_hasGivenUp)
            (_status, _hasGivenUp) = (DownloadStatus.Failed, false);

        if (status == DownloadStatus.Failed && error != CancelError)
            Log.Error("Unable to download {0} with error {1}", info.url, error);

        CheckStatus();
        if (status == DownloadStatus.Failed && error != CancelError)
            DiscardSideFile();

        var raised = completed;
        completed = null;
        try
        {
            raised?.Invoke(this);
        }
        catch (Exception failure)
        {
            EngineLog.Exception(failure);
        }
    }

    private void CheckStatus()
    {
        if (status != DownloadStatus.DownloadFinish)
            return;

        Log.Debug(">>>> bundle下载完成开始检测: {0}", info.url);
        if (FindMismatch() is { } mismatch)
            (_error, _failure) = (mismatch, DownloadFailure.Damaged);
        else
            _error = MoveIntoPlace() ?? "";

        _status = _error.Length == 0 ? DownloadStatus.Success : DownloadStatus.Failed;
    }

    private string? FindMismatch()
    {
        if (downloadedBytes != info.size)
            return $"{info.url} 长度 {downloadedBytes} 不符合期望 {info.size}";

        if (info.crc != 0 && _downloadedCrc != info.crc)
            return $"{info.url} crc {_downloadedCrc} 不符合期望 {info.crc}";

        return ContentSignature.FindDigestMismatch(info, SideFile);
    }

    private string? MoveIntoPlace()
    {
        try
        {
            File.Move(SideFile, info.savePath, overwrite: true);
            return null;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException or ArgumentException)
        {
            _failure = Classify(failure);
            return Describe(failure);
        }
    }

    /// <summary>A failure to write is the device's; any other is what <paramref name="otherwise"/> says, by default the server's.</summary>
    internal static DownloadFailure Classify(Exception failure, DownloadFailure otherwise = DownloadFailure.Unreachable) =>
        failure is InvalidDataException or RefusedAnswerException ? DownloadFailure.Damaged
        : failure is SlowAnswerException ? DownloadFailure.TooSlow
        : FileUtils.IsOutOfSpace(failure) ? DownloadFailure.NoSpace
        : FileUtils.IsUnwritable(failure) ? DownloadFailure.Unwritable
        : otherwise;

    // What an attempt wrote must not stay behind to fill the disk. A worker that was cancelled may still hold its file, so that one
    // is left to the next download of the file, which starts it again.
    private void DiscardSideFile()
    {
        try
        {
            FileUtils.DeleteFileIfExists(SideFile);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Log.Error("Unable to remove {0}: {1}", SideFile, failure.Message);
        }
    }

    private string Describe(Exception failure) => $"{info.url} {failure.Message}";
}
