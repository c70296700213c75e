using Kiln;
using Kiln.Assets;

namespace Keystone.Desktop;

/// <summary>The scene that the client starts in: the content's own "Resources/Launch.scene", or else a camera and the launcher.</summary>
internal static class FirstScene
{
    private const string SceneName = "Launch";

    public static void Load()
    {
        if (BuiltInResources.Load<SceneAsset>(SceneName) is { } scene)
        {
            Scenes.Load(scene);
        }
        else if (Directory.Exists(Path.Join(Application.BuiltInDataPath, BuiltInResources.FolderName)))
        {
            new SceneObject("Main Camera", typeof(Camera)).Tag = "MainCamera";
            new SceneObject("Launcher", typeof(ObjectCulling)).AddComponent<ApplicationLaunch>();
        }
        else
        {
            EngineLog.Warning($"There is no game to start: {Application.BuiltInDataPath} holds no packed content.");
        }
    }
}
