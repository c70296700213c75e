/// <summary>A part of the world map's work. The scripts create it, and call its three steps.</summary>
public abstract class WorldManagerBase(WorldScene scene)
{
    protected readonly WorldScene world = scene;

    public virtual void Init()
    {
    }

    public virtual void UnInit()
    {
    }

    public virtual void OnUpdate(float deltaTime)
    {
    }
}
