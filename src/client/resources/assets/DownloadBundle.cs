using Kiln;

namespace Cairnhold;

/// <summary>A bundle that fetches its own file before opening it.</summary>
public sealed class DownloadBundle(BundleInfo info) : Bundle(info)
{
    [FixedName]
    private Download download = null!;

    public override void LoadImmediate()
    {
        if (isDone)
            return;

        download.RunToCompletion();
        FinishOpening("DownloadBundle.LoadImmediate, assetBundle == null");
    }

    public override void ForceStop()
    {
        if (!download.isDone)
            download.Cancel();

        base.ForceStop();
    }

    protected override void OnLoad() => download = Download.DownloadAsync(
        pathOrURL, Versions.GetDownloadDataPath(info.name), OnDownloaded, info.size, info.crc, info.resMode);

    protected override void OnUpdate()
    {
        if (status != LoadableStatus.Loading)
            return;

        if (request != null)
        {
            progress = 0.5f + request.Progress;
            if (request.IsDone)
                FinishOpening("DownloadBundle.OnUpdate, assetBundle == null");

            return;
        }

        // The error of an attempt that is tried again is no failure yet: the bundle fails once the download has, when it completes.
        progress = 0.5f * download.progress;
    }

    private void OnDownloaded(Download finished)
    {
        if (status == LoadableStatus.Unloaded || assetBundle != null)
            return;

        if (finished.status == DownloadStatus.Failed)
        {
            Finish(finished.error);
            return;
        }

        StartOpening(finished.info.savePath);
        Versions.SetBundlePathOrURl(info.name, finished.info.savePath);
        status = LoadableStatus.Loading;
    }
}
