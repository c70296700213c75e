/*
 * Supplies defaults for the arguments that a caller of the pool leaves out, and lets a component
 * stand for the scene object that carries it. A component form passes on its SceneObject and,
 * where copies come back, looks up T on them. Pools are keyed by scene object, so two components
 * of one template share one pool.
 */
using Kiln;

// The forms of Spawn that scripts and components call, all of which end in one.
public sealed partial class GameObjectPool
{
    /// <summary>
    /// The copy gets local position zero and no rotation, whatever the template's own are, because
    /// the full form overwrites both.
    /// </summary>
    public static SceneObject Spawn(SceneObject template) => Spawn(template, null, Vector3.Zero, Quaternion.Identity);

    public static SceneObject Spawn(SceneObject template, Transform? parent) => Spawn(template, parent, Vector3.Zero, Quaternion.Identity);

    public static SceneObject Spawn(SceneObject template, Vector3 position) => Spawn(template, null, position, Quaternion.Identity);

    public static SceneObject Spawn(SceneObject template, Transform? parent, Vector3 position) =>
        Spawn(template, parent, position, Quaternion.Identity);

    public static SceneObject Spawn(SceneObject template, Vector3 position, Quaternion rotation) =>
        Spawn(template, null, position, rotation);

    /// <summary>
    /// T is looked up on the copy by its type. The ! is a compile-time promise that the copy has
    /// one, with no check at run time.
    /// </summary>
    public static T Spawn<T>(T template) where T : Component => Spawn(template.SceneObject).GetComponent<T>()!;

    public static T Spawn<T>(T template, Transform? parent) where T : Component => Spawn(template.SceneObject, parent).GetComponent<T>()!;

    public static T Spawn<T>(T template, Vector3 position) where T : Component => Spawn(template.SceneObject, position).GetComponent<T>()!;

    public static T Spawn<T>(T template, Transform? parent, Vector3 position) where T : Component =>
        Spawn(template.SceneObject, parent, position).GetComponent<T>()!;

    public static T Spawn<T>(T template, Vector3 position, Quaternion rotation) where T : Component =>
        Spawn(template.SceneObject, position, rotation).GetComponent<T>()!;

    public static T Spawn<T>(T template, Transform? parent, Vector3 position, Quaternion rotation) where T : Component =>
        Spawn(template.SceneObject, parent, position, rotation).GetComponent<T>()!;

    /// <summary>
    /// A null template is passed on as null, and ignored there.
    /// </summary>
    public static void CreatePool<T>(T? template, int initialPoolSize = 0) where T : Component =>
        CreatePool(template?.SceneObject, initialPoolSize);

    public static void Recycle<T>(T copy) where T : Component => Recycle(copy.SceneObject);

    public static void RecycleAll<T>(T template) where T : Component => RecycleAll(template.SceneObject);

    public static bool IsSpawned<T>(T copy) where T : Component => IsSpawned(copy.SceneObject);

    public static SceneObject? GetPrefab<T>(T copy) where T : Component => GetPrefab(copy.SceneObject);

    public static int CountPooled<T>(T template) where T : Component => CountPooled(template.SceneObject);

    /// <summary>
    /// Walks the tracked copies of all templates, so the cost grows with everything in use, not
    /// with this template's share.
    /// </summary>
    public static int CountSpawned<T>(T template) where T : Component => CountSpawned(template.SceneObject);

    public static void DestroyPooled<T>(T template) where T : Component => DestroyPooled(template.SceneObject);

    /// <summary>
    /// The caller's list is cleared first unless appendList is set: with two items in it and three
    /// idle copies, it ends with three, or with five when appending.
    /// </summary>
    public static List<T> GetPooled<T>(T template, List<T>? list = null, bool appendList = false) where T : Component =>
        Collect(GetPooled(template.SceneObject).Select(copy => copy.GetComponent<T>()!), list, appendList);

    public static List<T> GetSpawned<T>(T template, List<T>? list = null, bool appendList = false) where T : Component =>
        Collect(GetSpawned(template.SceneObject).Select(copy => copy.GetComponent<T>()!), list, appendList);
}
