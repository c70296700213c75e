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
        else
        {
            new SceneObject("Main Camera", typeof(Camera)).Tag = "MainCamera";
            new SceneObject("Launcher", typeof(ObjectCulling)).AddComponent<ApplicationLaunch>();
        }
    }
}
