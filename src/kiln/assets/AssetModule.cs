using Kiln.Rendering;

namespace Kiln.Assets;

/// <summary>The open bundles and the requests that wait for their share of a frame.</summary>
internal sealed class AssetModule : EngineModule
{
    private const int BytesPerKb = 1024;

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

    public Shader? FindShader(string name)
    {
        foreach (var bundle in Bundles)
        {
            foreach (string path in bundle.AssetPaths.Where(path => path.EndsWith(AssetKinds.ShaderExtension)))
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

        long left = Math.Max(BytesPerFrame, 1);
        foreach (var request in Requests.OrderByDescending(request => request.Priority).ToArray())
        {
            while (left > 0 && !request.IsDone)
                left -= request.Advance();
        }

        Requests.RemoveAll(request => request.IsDone);
    }

    protected internal override void Shutdown()
    {
        while (Bundles.Count > 0)
            Bundles[^1].Unload(destroyLoadedObjects: false);
    }

    /// <summary>By its path, or by its file's name without the extension.</summary>
    private SceneAsset? FindScene(string name) => Bundles
        .SelectMany(bundle => bundle.AssetPaths)
        .Where(path => path == name || Path.GetFileNameWithoutExtension(path) == name)
        .Select(AssetBundle.Resolve<SceneAsset>)
        .FirstOrDefault(scene => scene != null);
}
