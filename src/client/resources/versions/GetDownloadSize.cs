using Kiln;

namespace Cairnhold;

/// <summary>What the items of a <see cref="GetDownloadSize"/> name.</summary>
public enum GetDownloadSizeMode
{
    Groups,
    Assets,
}

/// <summary>
/// Plans the download of its bundles. It starts with none, so its result is empty; the resource manager does the planning.
/// </summary>
[FixedName]
public sealed class GetDownloadSize : Operation
{
    public readonly List<BundleInfo> bundles = [];
    public readonly List<DownloadInfo> result = [];

    public int index { get; private set; }

    public ulong totalSize { get; private set; }

    public string[] items { get; init; } = [];

    public GetDownloadSizeMode mode { get; init; }

    public Manifest[] manifests { get; init; } = [];

    public int count => bundles.Count;

    public string current => index < bundles.Count ? bundles[index].name : "";

    public override void Start()
    {
        base.Start();
        if (!Versions.SkipUpdate)
        {
            bundles.Clear();
            (index, totalSize) = (0, 0);
        }

        if (bundles.Count == 0)
            Finish();
    }

    protected override void Update()
    {
        while (index < bundles.Count)
        {
            Plan(bundles[index++]);
            if (index < bundles.Count && Updater.busy)
                return;
        }

        Finish();
    }

    private void Plan(BundleInfo bundle)
    {
        if (Versions.IsDownloaded(bundle) || Versions.PlanDownload(bundle) is not { } info)
            return;

        if (!result.Exists(planned => planned.savePath == info.savePath))
        {
            totalSize += info.size;
            result.Add(info);
        }
    }
}
