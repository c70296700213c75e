using Kiln.Rendering;

namespace Kiln.Assets;

/// <summary>The open bundles and the requests that wait for their share of a frame.</summary>
internal sealed class AssetModule : EngineModule
{
    private const int BytesPerKb = 1024;

    private readonly List<LoadRequest> _turn = [];

    public AssetModule()
    {
        Resources = new AssetCache(file => BuiltInResources.Read(file, Resources!));
        Scenes.FindAsset = FindScene;
    }

    public static AssetModule Current => Engine.Module<AssetModule>();

    public List<AssetBundle> Bundles { get; } = [];
    public List<LoadRequest> Requests { get; } = [];
    public AtlasBinder Atlases { get; } = new();
    public AssetCache Resources { get; }
    public int BudgetKb { get; set; } = 1024;
    public LoadingPriority Priority { get; set; } = LoadingPriority.Normal;

    // Counted in bytes rather than in time, so that a run with a driven clock loads the same things in the same frames.
    private long BytesPerFrame => (long)BudgetKb * BytesPerKb * Priority switch
    {
        LoadingPriority.Low => 1,
        LoadingPriority.BelowNormal => 2,
        LoadingPriority.Normal => 4,
        _ => 32,
    } / 4;

    /// <summary>Every asset that the built-in resources or an open bundle hold, loaded and not destroyed.</summary>
    public HashSet<EngineObject> LoadedAssets() => [.. Resources.Loaded, .. Bundles.SelectMany(bundle => bundle.LoadedAssets)];

    public Shader? FindShader(string name)
    {
        foreach (var bundle in Bundles)
        {
            foreach (string path in bundle.AssetPaths.Where(path => path.EndsWith(AssetKinds.ShaderExtension, StringComparison.Ordinal)))
            {
                if (ShaderParser.NameIn(bundle.Read(path).Text) == name)
                    return bundle.LoadAsset<Shader>(path);
            }
        }

        return null;
    }

    protected internal override void Step(FramePhase phase)
    {
        if (phase != FramePhase.BeginFrame || Requests.Count == 0)
            return;

        // A load may start others, which wait for the next frame. The frame's turn is a kept list, since a long load waits in
        // the queue through many frames that would otherwise each copy it.
        _turn.AddRange(Requests);
        try
        {
            SortByPriority(_turn);
            long left = Math.Max(BytesPerFrame, 1);
            foreach (var request in _turn)
            {
                while (left > 0 && !request.IsDone)
                    left -= request.Advance();
            }
        }
        finally
        {
            _turn.Clear();
        }

        Requests.RemoveAll(static request => request.IsDone);
    }

    protected internal override void Shutdown()
    {
        while (Bundles.Count > 0)
            Bundles[^1].Unload(destroyLoadedObjects: false);
    }

    /// <summary>Higher first, and in the order of their making among equals; there are seldom more than a few.</summary>
    private static void SortByPriority(List<LoadRequest> requests)
    {
        for (int i = 1; i < requests.Count; i++)
        {
            var request = requests[i];
            int at = i;
            for (; at > 0 && requests[at - 1].Priority < request.Priority; at--)
                requests[at] = requests[at - 1];

            requests[at] = request;
        }
    }

    /// <summary>By its path, or by its file's name without the extension.</summary>
    private SceneAsset? FindScene(string name) => Bundles
        .SelectMany(bundle => bundle.AssetPaths)
        .Where(path => path == name || Path.GetFileNameWithoutExtension(path) == name)
        .Select(AssetBundle.Resolve<SceneAsset>)
        .FirstOrDefault(scene => scene != null);
}
