using Kiln;

namespace Keystone;

internal static class NodeExtensions
{
    /// <summary>Destroys an object, and takes it from its parent now: until the frame ends it would still be counted there.</summary>
    public static void DetachAndDestroy(this SceneObject node)
    {
        node.SetActive(false);
        node.Transform.SetParent(null, keepWorldPose: false);
        EngineObject.Destroy(node);
    }
}
