namespace Kiln;

/// <summary>The loaded scenes.</summary>
public static class Scenes
{
    public static event Action<Scene, LoadSceneMode>? SceneLoaded
    {
        add => Table.SceneLoaded += value;
        remove => Table.SceneLoaded -= value;
    }

    public static event Action<Scene>? SceneUnloaded
    {
        add => Table.SceneUnloaded += value;
        remove => Table.SceneUnloaded -= value;
    }

    /// <summary>The scene that new objects are put in.</summary>
    public static Scene Active => Table.Loaded[0];

    public static int Count => Table.Loaded.Count;

    /// <summary>Holds the objects that survive loads.</summary>
    internal static Scene Persistent => Table.Persistent;

    /// <summary>Finds a scene's asset by the scene's name; set by whoever knows where assets are.</summary>
    internal static Func<string, SceneAsset?>? FindAsset { get; set; }

    private static SceneTable Table => Engine.Module<SceneTable>();

    public static Scene GetAt(int index) => Table.Loaded[index];

    public static Scene? GetByName(string name) => Table.Loaded.Find(scene => scene.Name == name);

    public static Scene Load(SceneAsset asset, LoadSceneMode mode = LoadSceneMode.Single)
    {
        var scene = new Scene(asset.Name);
        var contents = new Cloner().CopyTree(asset.Contents);
        Table.Loaded.Add(scene);
        while (mode == LoadSceneMode.Single && Active != scene)
            Unload(Active);

        var roots = contents.Transform.Children.ToArray();
        foreach (var root in roots)
            scene.Adopt(root);

        foreach (var root in roots)
            root.SceneObject.RefreshActivity();

        Table.SceneLoaded.InvokeEach(scene, mode);
        return scene;
    }

    /// <summary>Loads a scene of an open bundle at the start of a later frame.</summary>
    /// <returns>Null, with a logged error, when there is no such scene.</returns>
    public static SceneOperation? LoadAsync(string name, LoadSceneMode mode = LoadSceneMode.Single)
    {
        if (FindAsset?.Invoke(name) is { } asset)
            return Table.Enqueue(() => Load(asset, mode));

        EngineLog.Error($"The scene \"{name}\" is in no open bundle.");
        return null;
    }

    /// <returns>Null when no scene of that name is loaded, or when it is the only one.</returns>
    public static SceneOperation? UnloadAsync(string name) =>
        GetByName(name) is { } scene && Count > 1 ? Table.Enqueue(() => Unload(scene)) : null;

    internal static IEnumerable<Transform> Roots() => Table.Loaded.Append(Persistent).SelectMany(scene => scene.Roots);

    /// <summary>A snapshot of every object in every scene, in pre-order.</summary>
    internal static List<SceneObject> Nodes(bool includeInactive)
    {
        var nodes = new List<SceneObject>();
        foreach (var root in Roots().Where(root => includeInactive || root.SceneObject.ActiveSelf))
            root.CollectNodes(nodes, includeInactive);

        return nodes;
    }

    internal static void DestroyEverything()
    {
        // What outlives the scenes, which is where an application keeps its services, goes last.
        while (Roots().Any())
        {
            foreach (var scene in Table.Loaded.Append(Persistent).ToArray())
                scene.Unload();
        }
    }

    private static void Unload(Scene scene)
    {
        if (!scene.IsLoaded || Count == 1)
            return;

        scene.Unload();
        Table.Loaded.Remove(scene);
        Table.SceneUnloaded.InvokeEach(scene);
    }

    private sealed class SceneTable : EngineModule
    {
        private readonly Queue<SceneOperation> _pending = new();

        public List<Scene> Loaded { get; } = [new Scene("Main")];

        public Scene Persistent { get; } = new("Persistent");

        public Action<Scene, LoadSceneMode>? SceneLoaded { get; set; }

        public Action<Scene>? SceneUnloaded { get; set; }

        public SceneOperation Enqueue(Action work)
        {
            var operation = new SceneOperation(work);
            _pending.Enqueue(operation);
            return operation;
        }

        protected internal override void Step(FramePhase phase)
        {
            if (phase == FramePhase.BeginFrame && _pending.TryPeek(out var next) && next.IsReady())
                _pending.Dequeue().Run();
        }
    }
}
