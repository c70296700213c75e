using Kiln;

/// <summary>The root of the world map.</summary>
public sealed partial class WorldScene : Behaviour
{
    /// <summary>Triggers and colliders report here when they are enabled. The scene keeps no list of them.</summary>
    public void RegisterPhysics(Behaviour component)
    {
    }

    public void UnregisterPhysics(Behaviour component)
    {
    }
}
