using Kiln;

namespace Keystone.Toolkit;

/// <summary>Gets children that may have to be made first.</summary>
public static class TransformExtentions
{
    /// <summary>The child of that name, or a new one; a name is never read as a path, so "a/b" is one child's name.</summary>
    public static Transform GetOrAddTransform(this Transform parent, string childName)
    {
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
