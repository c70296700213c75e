using Kiln;
using Cairnhold;

/// <summary>A part of the world map's work. The scripts create it, and call its three steps.</summary>
[FixedName]
public abstract class WorldManagerBase(WorldScene scene)
{
    protected readonly WorldScene world = scene;

    private readonly List<(Asset Request, Action<Asset> Arrived)> _loading = [];

    public virtual void Init()
    {
    }

    /// <summary>Lets go of the loads that are still on their way.</summary>
    public virtual void UnInit()
    {
        foreach (var (request, arrived) in _loading)
        {
            request.completed -= arrived;
            request.Release();
        }

        _loading.Clear();
    }

    public virtual void OnUpdate(float deltaTime)
    {
    }

    /// <summary>
    /// Loads an asset for the manager and hands it to <paramref name="loaded"/>, which releases it; null when no manifest lists the
    /// path. A load that has not arrived by <see cref="UnInit"/> is released there instead: a reload forgets the callbacks of the
    /// loads in progress, and with them the release, so a world that was left while it loaded kept its bundles open for good.
    /// </summary>
    protected void LoadForWorld(string path, Type type, Action<Asset?> loaded)
    {
        if (GameEntry.Resource.LoadAssetAsync(path, type) is not { } request)
        {
            loaded(null);
            return;
        }

        Action<Asset> arrived = null!;
        arrived = done =>
        {
            _loading.Remove((request, arrived));
            loaded(done);
        };
        _loading.Add((request, arrived));
        request.completed += arrived;
    }
}
