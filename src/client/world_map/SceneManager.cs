using Kiln;

/// <summary>Tells the world map from the city.</summary>
public static class SceneManager
{
    public static WorldScene? World { get; set; }

    public static void SetWorldObj(WorldScene? scene) => World = scene;

    /// <summary>False once the world scene has been destroyed, although <see cref="World"/> is never cleared.</summary>
    public static bool IsInWorld() => World.Exists();

    public static bool IsInCity() => !IsInWorld();
}
