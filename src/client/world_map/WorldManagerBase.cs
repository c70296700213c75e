using Cairnhold;
using Kiln;

/// <summary>A part of the world map's work. The scripts create it, and call its three steps.</summary>
[FixedName]
public abstract class WorldManagerBase(WorldScene scene)
{
    protected readonly WorldScene world = scene;

    private readonly List<(Asset Request, Action<Asset> Arrived)> _loading = [];

    public virtual void Init()
    {
    }

    /// <summary>Withdraws the loads that are still on their way, so that none arrives in a world that has closed.</summary>
    public virtual void UnInit()
    {
        foreach (var (request, arrived) in _loading)
            request.Abandon(arrived);

        _loading.Clear();
    }

    public virtual void OnUpdate(float deltaTime)
    {
    }

    /// <summary>
    /// Loads an asset for the manager and hands it, with its reference, to <paramref name="loaded"/>, which releases it; null
    /// when no manifest lists the path.
    /// </summary>
    protected void LoadForWorld(string path, Type type, Action<Asset?> loaded)
    {
        Asset? request = null;
        Action<Asset> arrived = null!;
        arrived = done =>
        {
            _loading.Remove((request!, arrived));
            loaded(done);
        };

        if ((request = GameEntry.Resource.LoadAssetFor(path, type, arrived)) is null)
            loaded(null);
        else
            _loading.Add((request, arrived));
    }
}
