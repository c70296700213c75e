/*
 * Loads an engine scene: LoadAsync makes it current, OnLoad registers it through Prepare and
 * starts the engine's operation, and OnUpdate polls that until Finish. A scene loaded alone takes
 * over as main and releases the one before, while an additive one joins main's additives. Losing
 * the last user only queues a scene in Unused; UpdateScenes sweeps that list, and OnUnload then
 * releases the scene's objects and additives.
 */
using System.Collections;
using Kiln;

namespace Cairnhold;

/// <summary>
/// An engine scene, loaded alone or added to the main one. It owns the scene objects that are loaded while it is current.
/// </summary>
[FixedName]
public class Scene : Loadable, IEnumerator
{
    private const float ReadyToActivate = 0.9f;

    public static readonly List<Scene> Unused = [];

    public static Action<Scene>? onSceneLoaded;
    public static Action<Scene>? onSceneUnloaded;

    public readonly List<Scene> additives = [];
    public readonly List<SceneObject> objects = [];
    public Action<Scene>? completed;

    /// <summary>The scene that was last loaded alone.</summary>
    public static Scene? main { get; private set; }

    /// <summary>The scene that was last asked for.</summary>
    public static Scene? current { get; private set; }

    public string sceneName { get; private set; } = "";

    public LoadSceneMode loadSceneMode { get; init; }

    public SceneOperation? operation { get; private set; }

    public object? Current => null;

    public static Scene LoadAsync(string assetPath, Action<Scene>? completed = null, bool additive = false)
    {
        ArgumentException.ThrowIfNullOrEmpty(assetPath);
        // Set before Load, and SceneObject.OnLoad takes its owner from it, so handles loaded from
        // here on belong to this scene even while it is still loading.
        var scene = current = Versions.CreateScene(assetPath, additive);
        scene.completed += completed;
        scene.Load();
        return scene;
    }

    public static Scene LoadAdditiveAsync(string assetPath, Action<Scene>? completed = null) => LoadAsync(assetPath, completed, true);

    public static void UpdateScenes() => SweepUnused(Unused, static scene => scene.Unload());

    public bool MoveNext() => !isDone;

    void IEnumerator.Reset()
    {
    }

    internal static void ForgetAll()
    {
        Unused.Clear();
        main = current = null;
        onSceneLoaded = onSceneUnloaded = null;
    }

    private protected override void DropCallbacks() => completed = null;

    protected void Prepare()
    {
        sceneName = Path.GetFileNameWithoutExtension(pathOrURL);
        if (loadSceneMode == LoadSceneMode.Additive)
        {
            main?.additives.Add(this);
            return;
        }

        // Gives up the reference that LoadAsync took. The old scene is queued for unloading only
        // if nobody else retains it.
        main?.Release();
        main = this;
    }

    protected void StartEngineLoad()
    {
        operation = Scenes.LoadAsync(sceneName, loadSceneMode);
        status = LoadableStatus.Loading;
    }

    protected override void OnLoad()
    {
        Prepare();
        StartEngineLoad();
    }

    protected override void OnUpdate()
    {
        if (status != LoadableStatus.Loading)
            return;

        if (operation == null)
        {
            Finish("operation == null");
            return;
        }

        // The engine's part fills the upper half, so an engine progress of 0.8 shows as 0.9.
        progress = 0.5f + 0.5f * operation.Progress;
        // While activation is held back the scene counts as loaded at ReadyToActivate, without
        // waiting for IsDone.
        if (operation.AllowSceneActivation ? operation.IsDone : operation.Progress >= ReadyToActivate)
            Finish();
    }

    protected override void OnComplete()
    {
        onSceneLoaded?.Invoke(this);
        RaiseOnce(ref completed, this);
    }

    protected override void OnUnused()
    {
        DropCallbacks();
        Unused.Add(this);
    }

    protected override void OnUnload()
    {
        // Release at most queues a handle in Unused. Its own OnUnload, which removes it from this
        // list, runs later and so does not change the list during the loop.
        objects.ForEach(item => item.Release());
        objects.Clear();
        additives.ForEach(scene => scene.Release());
        additives.Clear();

        if (loadSceneMode == LoadSceneMode.Additive)
        {
            // If main has changed since this scene was added, the list does not hold it and the
            // removal does nothing.
            main?.additives.Remove(this);
            if (!isError)
                Scenes.UnloadAsync(sceneName);
        }

        onSceneUnloaded?.Invoke(this);
    }
}
