/*
 * Start lists the download folder and gathers the paths that the manifests need; Update then
 * deletes the rest, spread over frames by the pump's time slice.
 */
using Kiln;

namespace Cairnhold;

/// <summary>Deletes the downloaded files that no registered manifest lists.</summary>
public sealed class ClearVersions : Operation
{
    [FixedName]
    private HashSet<string> usedFiles = [];
    [FixedName]
    private string[] allFiles = [];
    [FixedName]
    private int index;

    public override void Start()
    {
        base.Start();
        allFiles = Directory.GetFiles(Versions.DownloadDataPath);
        index = 0;
        // Paths are matched as exact strings, so these must have the form that Directory.GetFiles
        // returns, or files in use would be deleted.
        usedFiles = [.. Versions.Manifests.SelectMany(FilesOf).Select(Versions.GetDownloadDataSystemPath)];
    }

    protected override void Update()
    {
        while (index < allFiles.Length)
        {
            var file = allFiles[index++];
            if (!usedFiles.Contains(file))
                FileUtils.DeleteFileIfExists(file);

            // Tested after a file, so each step handles at least one. After the last file the loop
            // ends and Finish follows in the same step.
            if (index < allFiles.Length && Updater.busy)
                return;
        }

        Finish();
    }

    private static IEnumerable<string> FilesOf(Manifest manifest) =>
    [
        manifest.name,
        Manifest.GetVersionFile(manifest.name),
        ManifestInstaller.MarkerName(manifest.name),
        .. manifest.bundles.Select(bundle => bundle.name),
    ];
}
