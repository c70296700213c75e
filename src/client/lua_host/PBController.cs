using Cairnhold;
using Kiln;
using LuaDLL;
using Tarn;

/// <summary>Loads the compiled schemas that the scripts list in "PBController.ProtoConfig" into their module "pb".</summary>
[FixedName]
public sealed class PBController
{
    [FixedName]
    private readonly List<string> pbFiles = new(10);

    // One for each path; null for a path that no manifest lists.
    [FixedName]
    private readonly List<Asset?> loadRequest = [];

    /// <summary>Whether every listed schema has finished loading, successfully or not.</summary>
    public bool IsInitDone { get; private set; }

    /// <summary>Whether every listed asset loaded. A schema that was then refused shows only in <see cref="loadSuccessCount"/>.</summary>
    public bool IsInitSuccess { get; private set; }

    /// <summary>How many schemas the module has taken.</summary>
    public int loadSuccessCount { get; private set; }

    /// <summary>How many loads have finished.</summary>
    public int preloadCount { get; private set; }

    /// <summary>Starts loading all schemas, abandoning an earlier round.</summary>
    public void Reload()
    {
        (loadSuccessCount, preloadCount, IsInitDone, IsInitSuccess) = (0, 0, false, true);
        ReadPaths();
        ReleaseRequests();
        foreach (var path in pbFiles)
        {
            var asset = GameEntry.Resource.LoadAssetAsync(path, typeof(TextAsset));
            asset?.completed += OnLoaded;
            loadRequest.Add(asset);
        }

        // With nothing to wait for, no completion will ever come.
        if (loadRequest.All(asset => asset is null))
            TakeFinishedLoads();
    }

    private void ReadPaths()
    {
        pbFiles.Clear();
        using var config = GameEntry.Lua.Env?.Global.GetInPath<LuaTable>("PBController.ProtoConfig");
        while (config?.Get<string>(pbFiles.Count + 1) is { Length: > 0 } path)
            pbFiles.Add(path);
    }

    private void OnLoaded([Ignored] Asset asset) => TakeFinishedLoads();

    // In the order of the list, whichever load ends first: a schema is refused until those that it imports are there.
    private void TakeFinishedLoads()
    {
        while (preloadCount < loadRequest.Count && loadRequest[preloadCount] is null or { isDone: true })
        {
            var position = preloadCount++;
            Take(pbFiles[position], loadRequest[position]);
        }

        if (IsInitDone || preloadCount < pbFiles.Count)
            return;

        IsInitDone = true;
        IsInitSuccess = loadRequest.All(asset => asset is { isError: false });
        ReleaseRequests();
    }

    private void Take(string path, Asset? asset)
    {
        if (asset is not { isError: false, asset: TextAsset schema })
        {
            GameEntry.Lua.ReportLoadFailure(path, asset is null ? "no manifest lists it" : asset.error);
        }
        else if (GameEntry.Lua.Env is { } env && Lua.Load_luaUtil(env.L, schema.Data) > 0)
        {
            loadSuccessCount++;
        }
    }

    private void ReleaseRequests()
    {
        foreach (var asset in loadRequest)
        {
            asset?.completed -= OnLoaded;
            asset?.Release();
        }

        loadRequest.Clear();
    }
}
