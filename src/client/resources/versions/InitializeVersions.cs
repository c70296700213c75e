/*
 * Start begins loading all the listed built-in manifests and Update registers them in one pass
 * once every one is done, since Versions.GetAsset asks the first registered manifest first and
 * bundle lookups the last.
 */
using Kiln;

namespace Cairnhold;

/// <summary>Registers the built-in manifests in their listed order, whichever finishes loading first.</summary>
[FixedName]
public sealed class InitializeVersions : Operation
{
    [FixedName]
    private readonly List<ManifestFile> assets = [];
    [FixedName]
    private readonly List<string> errors = [];

    public string[] manifests { get; init; } = [];

    public string? bkgroundManifest { get; init; }

    public string? packageResManifest { get; init; }

    public override void Start()
    {
        base.Start();
        assets.AddRange(manifests.Select(name => ManifestFile.LoadAsync(name, builtin: true)));
    }

    protected override void Update()
    {
        if (!assets.TrueForAll(file => file.isDone))
            return;

        foreach (var file in assets)
        {
            if (file.status == LoadableStatus.FailedToLoad)
            {
                // A failed manifest only adds its message; the rest of the list is still
                // registered, so Finish can report errors after a partial success.
                errors.Add($"Failed to load {file.pathOrURL} with {file.error}");
                continue;
            }

            file.Override();
            file.Release();
        }

        assets.Clear();
        Finish(errors.Count > 0 ? string.Join('\n', errors) : null);
    }
}
