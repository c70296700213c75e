/*
 * Start downloads the combined version file to a temporary path, unless updates are skipped, in
 * which case the operation finishes with nothing loaded. Update then splits that file into one
 * version file per manifest, starts loading the requested manifests and finishes when all are
 * done. While downloadVersion is set the first stage is running; once it is null, Update waits for
 * the manifests. The loaded files are held until Dispose, so Override and GetManifest have to come
 * before it.
 */
using Kiln;

namespace Cairnhold;

/// <summary>Fetches the combined version file, and then the manifests that are newer. <see cref="Override"/> installs them.</summary>
[FixedName]
public sealed class UpdateVersions : Operation, IDisposable
{
    [FixedName]
    private readonly List<ManifestFile> assets = [];
    [FixedName]
    private Download? downloadVersion;

    public string[] manifests { get; init; } = [];

    public Manifest[] Manifests => [.. assets.Select(file => file.target)];

    public bool isRetry => assets.Exists(file => file is DownloadManifestFile { isRetry: true });

    public override void Start()
    {
        base.Start();
        if (Versions.SkipUpdate)
            Finish();
        else
            downloadVersion = Download.DownloadAsync(Versions.CheckVersionURL, Versions.GetTempDownloadPath(ManifestFile.ManifestVersion));
    }

    public Manifest? GetManifest(string name) => assets.Find(file => file.target.name == name)?.target;

    public void Override()
    {
        if (!Versions.SkipUpdate)
            assets.ForEach(file => file.Override());
    }

    public void Dispose()
    {
        foreach (var file in assets.Where(file => file.status != LoadableStatus.Unloaded))
            file.Release();

        assets.Clear();
    }

    protected override void Update()
    {
        if (downloadVersion is { isDone: true })
            LoadManifests(downloadVersion);
        else if (downloadVersion == null && assets.TrueForAll(file => file.isDone))
            Finish(string.Join('\n', assets.Where(file => file.status == LoadableStatus.FailedToLoad).Select(DescribeFailure)));
    }

    private static string DescribeFailure(ManifestFile file) => $"Failed to load {Path.GetFileName(file.pathOrURL)} with {file.error}";

    private static void SplitVersionFile(string path)
    {
        foreach (var line in File.ReadAllLines(path))
        {
            // A line needs at least four fields or it is skipped. "base,12,x,99,s" puts
            // "12,x,99,s" into the version file of base; without the fifth field it is "12,x,99",
            // and fields after the fifth are dropped.
            if (line.Trim().Split(',') is not [var name, var version, var unread, var crc, .. var signature])
                continue;

            if (FileUtils.ResolveInside(Path.GetDirectoryName(path)!, Manifest.GetVersionFile(name.ToLowerInvariant())) is not { } target)
            {
                Log.Error("#bundle# refused a name that leaves the download folder: {0}", name);
                continue;
            }

            using var writer = FileUtils.CreateText(target);
            writer.Write(signature is [var signed, ..] ? $"{version},{unread},{crc},{signed}" : $"{version},{unread},{crc}");
        }
    }

    private void LoadManifests(Download combined)
    {
        if (combined.status == DownloadStatus.Failed)
        {
            Finish(combined.error);
            return;
        }

        SplitVersionFile(combined.info.savePath);
        // Clearing this moves Update on to waiting for the manifests; left set, the next update
        // would split the file and load everything again.
        downloadVersion = null;
        assets.AddRange(manifests.Select(name => ManifestFile.LoadAsync(name)));
    }
}
