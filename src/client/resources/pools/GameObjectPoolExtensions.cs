/*
 * Lets pool calls be written on the template or the copy itself; the methods forward to
 * GameObjectPool and keep no state. CreatePool has to come before Spawn for copies to be reused: a
 * copy spawned without a pool is not tracked, and Recycle destroys it. The component forms lead to
 * the same pools as the scene-object forms, so the two can be mixed for one template.
 */
using Kiln;

/// <summary>The operations of <see cref="GameObjectPool"/>, on scene objects and on components.</summary>
public static class GameObjectPoolExtensions
{
    /// <summary>
    /// A size of 5 makes five inactive copies at once. A second call for a template that is still
    /// pooled does nothing, so it cannot top the pool up.
    /// </summary>
    public static void CreatePool(this SceneObject template, int initialPoolSize = 0) =>
        GameObjectPool.CreatePool(template, initialPoolSize);

    public static SceneObject Spawn(this SceneObject template) => GameObjectPool.Spawn(template);

    public static SceneObject Spawn(this SceneObject template, Transform? parent) => GameObjectPool.Spawn(template, parent);

    public static SceneObject Spawn(this SceneObject template, Vector3 position) => GameObjectPool.Spawn(template, position);

    public static SceneObject Spawn(this SceneObject template, Transform? parent, Vector3 position) =>
        GameObjectPool.Spawn(template, parent, position);

    public static SceneObject Spawn(this SceneObject template, Vector3 position, Quaternion rotation) =>
        GameObjectPool.Spawn(template, position, rotation);

    /// <summary>
    /// Parent, position and rotation are set before the copy is activated, so a reused one wakes in
    /// its final place.
    /// </summary>
    public static SceneObject Spawn(this SceneObject template, Transform? parent, Vector3 position, Quaternion rotation) =>
        GameObjectPool.Spawn(template, parent, position, rotation);

    /// <summary>
    /// Call it once for each spawn: a copy given back is no longer tracked, and a second call
    /// destroys it with a warning.
    /// </summary>
    public static void Recycle(this SceneObject copy) => GameObjectPool.Recycle(copy);

    public static void RecycleAll(this SceneObject template) => GameObjectPool.RecycleAll(template);

    /// <summary>
    /// Null for an idle copy too, as the link to its template is dropped when it is given back.
    /// </summary>
    public static SceneObject? GetPrefab(this SceneObject copy) => GameObjectPool.GetPrefab(copy);

    public static int CountPooled(this SceneObject template) => GameObjectPool.CountPooled(template);

    public static int CountSpawned(this SceneObject template) => GameObjectPool.CountSpawned(template);

    /// <summary>
    /// Copies in use are left alone, but with the pool gone they are destroyed when recycled,
    /// unless CreatePool is called for the template again first.
    /// </summary>
    public static void DestroyPooled(this SceneObject template) => GameObjectPool.DestroyPooled(template);

    /// <summary>
    /// The copies listed stay idle in the pool, and a later Spawn may hand them out.
    /// </summary>
    public static List<SceneObject> GetPooled(this SceneObject template, List<SceneObject>? list = null, bool appendList = false) =>
        GameObjectPool.GetPooled(template, list, appendList);

    public static List<SceneObject> GetSpawned(this SceneObject template, List<SceneObject>? list = null, bool appendList = false) =>
        GameObjectPool.GetSpawned(template, list, appendList);

    public static void CreatePool<T>(this T template, int initialPoolSize = 0) where T : Component =>
        GameObjectPool.CreatePool(template, initialPoolSize);

    public static T Spawn<T>(this T template) where T : Component => GameObjectPool.Spawn(template);

    public static T Spawn<T>(this T template, Transform? parent) where T : Component => GameObjectPool.Spawn(template, parent);

    public static T Spawn<T>(this T template, Vector3 position) where T : Component => GameObjectPool.Spawn(template, position);

    public static T Spawn<T>(this T template, Transform? parent, Vector3 position) where T : Component =>
        GameObjectPool.Spawn(template, parent, position);

    public static T Spawn<T>(this T template, Vector3 position, Quaternion rotation) where T : Component =>
        GameObjectPool.Spawn(template, position, rotation);

    public static T Spawn<T>(this T template, Transform? parent, Vector3 position, Quaternion rotation) where T : Component =>
        GameObjectPool.Spawn(template, parent, position, rotation);

    /// <summary>
    /// The whole scene object goes back, with its other components.
    /// </summary>
    public static void Recycle<T>(this T copy) where T : Component => GameObjectPool.Recycle(copy);

    public static void RecycleAll<T>(this T template) where T : Component => GameObjectPool.RecycleAll(template);

    /// <summary>
    /// Gives the template's scene object, not its T.
    /// </summary>
    public static SceneObject? GetPrefab<T>(this T copy) where T : Component => GameObjectPool.GetPrefab(copy);

    public static int CountPooled<T>(this T template) where T : Component => GameObjectPool.CountPooled(template);

    public static int CountSpawned<T>(this T template) where T : Component => GameObjectPool.CountSpawned(template);

    public static void DestroyPooled<T>(this T template) where T : Component => GameObjectPool.DestroyPooled(template);

    public static List<T> GetPooled<T>(this T template, List<T>? list = null, bool appendList = false) where T : Component =>
        GameObjectPool.GetPooled(template, list, appendList);

    public static List<T> GetSpawned<T>(this T template, List<T>? list = null, bool appendList = false) where T : Component =>
        GameObjectPool.GetSpawned(template, list, appendList);
}
