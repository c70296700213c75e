using System.IO.Hashing;
using System.Net;
using Kiln.Web;

namespace Cairnhold;

// The background worker of one download: attempts, pauses between them, and the file written whole.
public sealed partial class Download
{
    public const int MaxRetryTimes = 5;
    public const uint ReadBufferSize = 4096;

    /// <summary>No limit: downloads are never throttled.</summary>
    public const ulong MaxBandwidth = 0;

    // A read takes as many blocks as have arrived, up to this many: a system call for each block would halve the speed.
    private const int BlocksPerRead = 16;

    private static readonly TimeSpan DefaultRetryDelay = TimeSpan.FromSeconds(1);
    private static readonly TimeSpan DefaultStallTimeout = TimeSpan.FromSeconds(20);

    /// <summary>The most bytes of a file whose size neither its manifest nor the server gives.</summary>
    internal const ulong UndeclaredSizeLimit = 64UL << 20;

    // The latest worker of each side file. An interrupted one may still hold the file, so its successor waits for it.
    private static readonly Dictionary<string, Thread> WorkerOfFile = [];

    internal static TimeSpan RetryDelay { get; set; } = DefaultRetryDelay;

    /// <summary>When set, runs on the worker in place of the pause before a retry, so that a test can hold the retry there.</summary>
    internal static Action<CancellationToken>? PauseBeforeRetry { get; set; }

    /// <summary>How long the server may send nothing before the attempt counts as failed.</summary>
    internal static TimeSpan StallTimeout { get; set; } = DefaultStallTimeout;

    private void StartWorker()
    {
        foreach (var (file, worker) in WorkerOfFile)
        {
            if (!worker.IsAlive)
                WorkerOfFile.Remove(file);
        }

        var predecessor = WorkerOfFile.GetValueOrDefault(SideFile);
        var interrupted = (_interruption = new CancellationTokenSource()).Token;
        var thread = WorkerOfFile[SideFile] = new Thread(() => Run(predecessor, interrupted)) { IsBackground = true };
        thread.SetThreadName("DownloadThread");
        thread.Start();
    }

    private void Run(Thread? predecessor, CancellationToken interrupted)
    {
        predecessor?.Join();
        while (Report(DownloadStatus.Progressing, error, interrupted) && Attempt(interrupted) is { } failure)
        {
            if (retryTimes >= MaxRetryTimes)
            {
                GiveUp(failure, interrupted);
                return;
            }

            if (!Report(DownloadStatus.Progressing, Describe(failure), interrupted))
                return;

            if (!PauseOrInterrupt(interrupted))
                retryTimes++;
        }
    }

    /// <summary>Waits before a retry; true when the worker was interrupted meanwhile.</summary>
    private static bool PauseOrInterrupt(CancellationToken interrupted)
    {
        if (PauseBeforeRetry is not { } pause)
            return interrupted.WaitHandle.WaitOne(RetryDelay);

        pause(interrupted);
        return interrupted.IsCancellationRequested;
    }

    /// <summary>Gives the failure of a transfer that is worth trying again, and reports every other outcome itself.</summary>
    private Exception? Attempt(CancellationToken interrupted)
    {
        FileStream writer;
        try
        {
            FileUtils.CreateFileDirectoryIfNotExists(SideFile);
            writer = new FileStream(SideFile, FileMode.Create, FileAccess.Write, FileShare.Read, bufferSize: 0);
        }
        catch (Exception failure)
        {
            GiveUp(failure, interrupted);
            return null;
        }

        try
        {
            using (writer)
                Transfer(writer, interrupted).GetAwaiter().GetResult();

            Report(DownloadStatus.DownloadFinish, "", interrupted);
            return null;
        }
        catch (OperationCanceledException)
        {
            return new TimeoutException("The server stopped answering.");
        }
        catch (Exception refusal) when (refusal is RefusedAnswerException or RedirectRefusedException)
        {
            GiveUp(refusal, interrupted);
            return null;
        }
        catch (Exception failure)
        {
            return failure;
        }
    }

    private async Task Transfer(FileStream writer, CancellationToken interrupted)
    {
        Volatile.Write(ref _downloadedBytes, 0);
        using var watchdog = CancellationTokenSource.CreateLinkedTokenSource(interrupted);
        watchdog.CancelAfter(StallTimeout);
        using var pace = new PaceWatch(this, watchdog);
        try
        {
            await Receive(writer, watchdog);
        }
        catch (OperationCanceledException) when (pace.Slowness is { } slowness && !interrupted.IsCancellationRequested)
        {
            throw new SlowAnswerException(slowness);
        }
    }

    private async Task Receive(FileStream writer, CancellationTokenSource watchdog)
    {
        using var request = new HttpRequestMessage(HttpMethod.Get, info.url) { Version = HttpVersion.Version10 };
        using var response = await SharedHttp.SendAsync(request, watchdog.Token);
        response.EnsureSuccessStatusCode();
        var limit = CheckLength(response.Content.Headers.ContentLength);

        // The checksum is taken on the way, so that the main thread need not read the file again.
        var crc = new Crc32();
        var readBuffer = new byte[BlocksPerRead * ReadBufferSize];
        using var body = await response.Content.ReadAsStreamAsync(watchdog.Token);
        while (await body.ReadAsync(readBuffer, watchdog.Token) is > 0 and var count)
        {
            // Nothing past the declared size is written: a server that sends without end must not fill the disk.
            if (downloadedBytes + (ulong)count > limit)
                throw new RefusedAnswerException(info.size > 0 ? LengthMismatch(downloadedBytes + (ulong)count) : UndeclaredTooLong());

            writer.Write(readBuffer, 0, count);
            crc.Append(readBuffer.AsSpan(0, count));
            Volatile.Write(ref _downloadedBytes, _downloadedBytes + (ulong)count);
            watchdog.CancelAfter(StallTimeout);
        }

        _downloadedCrc = crc.GetCurrentHashAsUInt32();
        if (info.size == 0)
            info.size = downloadedBytes;
    }

    private string LengthMismatch(ulong length) => $"长度 {length} 不符合期望 {info.size}";

    private static string UndeclaredTooLong() =>
        $"The answer is longer than the {UndeclaredSizeLimit} bytes that a file of no declared size may be.";

    /// <summary>How many bytes the answer may have. One whose length is not the file's is refused before its body is read.</summary>
    private ulong CheckLength(long? contentLength)
    {
        var announced = (ulong?)contentLength;
        if (info.size > 0 && announced is { } length && length != info.size)
            throw new RefusedAnswerException(LengthMismatch(length));

        if (info.size == 0 && announced > UndeclaredSizeLimit)
            throw new RefusedAnswerException(UndeclaredTooLong());

        if (info.size == 0)
            info.size = announced ?? 0;

        return info.size > 0 ? info.size : UndeclaredSizeLimit;
    }

    /// <summary>Leaves the download to fail when the queue next completes it, and until then not done.</summary>
    private void GiveUp(Exception failure, CancellationToken interrupted)
    {
        lock (_gate)
        {
            if (!interrupted.IsCancellationRequested)
                (_error, _failure, _hasGivenUp) = (Describe(failure), Classify(failure), true);
        }
    }

    /// <summary>False, with nothing changed, when this worker has been interrupted.</summary>
    private bool Report(DownloadStatus newStatus, string newError, CancellationToken interrupted)
    {
        lock (_gate)
        {
            if (interrupted.IsCancellationRequested)
                return false;

            _error = newError;
            _status = newStatus;
            return true;
        }
    }
}
