/*
 * Puts a bundle stage in front of the plain scene load. OnLoad starts the dependencies, OnUpdate
 * waits for them, and StartEngineLoad then sets the status to Loading, from where the base class
 * polls the engine.
 */
using Kiln;

namespace Cairnhold;

/// <summary>A scene that is in a bundle.</summary>
public sealed class BundledScene : Scene
{
    [FixedName]
    private Dependencies? dependencies;

    /// <summary>A bundled scene when a manifest lists the path, and otherwise a plain one.</summary>
    public static Scene Create(string assetPath, bool additive)
    {
        var mode = additive ? LoadSceneMode.Additive : LoadSceneMode.Single;
        // GetAsset takes the path by ref, so pathOrURL receives whatever it leaves there.
        return Versions.GetAsset(ref assetPath, out _)
            ? new BundledScene { pathOrURL = assetPath, loadSceneMode = mode }
            : new Scene { pathOrURL = assetPath, loadSceneMode = mode };
    }

    protected override void OnLoad()
    {
        Prepare();
        dependencies = new Dependencies { pathOrURL = pathOrURL };
        dependencies.Load();
        // Replaces the Loading that Load has just set; otherwise the base OnUpdate would run with
        // no engine operation and fail.
        status = LoadableStatus.DependentLoading;
    }

    protected override void OnUpdate()
    {
        if (status != LoadableStatus.DependentLoading)
            base.OnUpdate();
        else if (dependencies == null)
            Finish("dependencies == null");
        else if (!dependencies.isDone)
            progress = 0.5f * dependencies.progress;
        else if (dependencies.assetBundle == null)
            Finish("assetBundle == null");
        else
            StartEngineLoad();
    }

    protected override void OnUnload()
    {
        base.OnUnload();
        dependencies?.Unload();
        dependencies = null;
    }
}
