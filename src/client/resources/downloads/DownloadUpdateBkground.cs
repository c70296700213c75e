using Cairnhold;

/// <summary>A background download. When it fails, it goes on with whatever its manifests still lack for play.</summary>
internal sealed class DownloadUpdateBkground(List<Manifest> manifests, List<DownloadInfo> infos)
{
    private DownloadVersions? _downloadVersions = Versions.DownloadAsync([.. infos]);

    public void Update(ResourceManager resources)
    {
        if (_downloadVersions is not { isDone: true } finished)
            return;

        var missing = new List<DownloadInfo>();
        var goesOn = finished.isError && resources.GetDownloadSize(DownloadType.Normal, manifests, missing) > 0;
        _downloadVersions = goesOn ? Versions.DownloadAsync([.. missing]) : null;
    }
}
