using Kiln;

/// <summary>The scripts' way to the pool of template copies, as methods of scene objects.</summary>
public static class KilnEngineGameObjectExtention
{
    public static void GameObjectCreatePool(this SceneObject template) => template.CreatePool();

    public static SceneObject GameObjectSpawn(this SceneObject template) => template.Spawn();

    public static SceneObject GameObjectSpawn(this SceneObject template, Transform? parent) => template.Spawn(parent);

    public static void GameObjectRecycle(this SceneObject copy) => copy.Recycle();

    public static void GameObjectRecycleAll(this SceneObject template) => template.RecycleAll();
}
