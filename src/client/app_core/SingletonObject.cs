using Kiln;

namespace Keystone;

/// <summary>Makes the one behaviour of a type on an object of its own, which outlives scene loads.</summary>
internal static class SingletonObject
{
    /// <summary>The first behaviour of the type in the loaded scenes, or a new one.</summary>
    public static T FindOrCreate<T>() where T : Behaviour => EngineObject.FindOfType<T>() ?? Create<T>();

    public static T Create<T>() where T : Behaviour
    {
        var instance = new SceneObject($"(Singleton) {typeof(T).FullName}").AddComponent<T>();
        EngineObject.KeepAcrossScenes(instance.SceneObject);
        return instance;
    }
}
