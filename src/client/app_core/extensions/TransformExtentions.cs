using Kiln;

namespace Keystone.Toolkit;

/// <summary>Gets children that may have to be made first.</summary>
public static class TransformExtentions
{
    /// <summary>
    /// The descendant that the path names, else the direct child of that name, else a new child of that name: so a name that
    /// no path reaches ("a/b" with no "a", or "..") is asked for twice and made once, and the parent itself is never the answer.
    /// </summary>
    public static Transform GetOrAddTransform(this Transform parent, string childName)
    {
        if (parent.Find(childName) is { } reached && reached != parent && reached.IsChildOf(parent))
            return reached;

        foreach (var found in parent)
        {
            if (found.Name == childName)
                return found;
        }

        var child = new SceneObject(childName).Transform;
        child.SetParent(parent, keepWorldPose: false);
        return child;
    }

    /// <summary>Also sets its local position, and its local rotation from Euler angles in degrees.</summary>
    public static Transform GetOrAddTransform(this Transform parent, string childName, Vector3 position, Vector3 roll) =>
        parent.GetOrAddTransform(childName, position, Quaternion.Euler(roll));

    public static Transform GetOrAddTransform(this Transform parent, string childName, Vector3 position, Quaternion rotation)
    {
        var child = parent.GetOrAddTransform(childName);
        (child.LocalPosition, child.LocalRotation) = (position, rotation);
        return child;
    }
}
