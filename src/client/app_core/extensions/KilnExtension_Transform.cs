/*
 * Edits a node's world position, local position or local scale one axis at a time, and searches
 * below a node by name. Each Add method reads the current value and hands the sum to the matching
 * Set method, which writes the whole vector back with the other two axes as they were. The two
 * finders share one search, by name or by an id that stands for the name.
 */
using Kiln;

/// <summary>Changes one axis of a node in one call, and finds descendants by name.</summary>
[FixedName]
public static class KilnExtension_Transform
{
    /// <summary>
    /// The vector is a value, so a changed copy has to be assigned back as a whole; changing x on
    /// what the property returns would not move the node.
    /// </summary>
    public static void SetPositionX(this Transform node, float value) => node.Position = node.Position with { x = value };

    public static void SetPositionY(this Transform node, float value) => node.Position = node.Position with { y = value };

    public static void SetPositionZ(this Transform node, float value) => node.Position = node.Position with { z = value };

    /// <summary>
    /// With x at 2, a delta of 3 sets 5, and a delta of -3 sets -1.
    /// </summary>
    public static void AddPositionX(this Transform node, float delta) => node.SetPositionX(node.Position.x + delta);

    public static void AddPositionY(this Transform node, float delta) => node.SetPositionY(node.Position.y + delta);

    public static void AddPositionZ(this Transform node, float delta) => node.SetPositionZ(node.Position.z + delta);

    /// <summary>
    /// Works on the position relative to the parent, whereas SetPositionX works on the world
    /// position.
    /// </summary>
    public static void SetLocalPositionX(this Transform node, float value) => node.LocalPosition = node.LocalPosition with { x = value };

    public static void SetLocalPositionY(this Transform node, float value) => node.LocalPosition = node.LocalPosition with { y = value };

    public static void SetLocalPositionZ(this Transform node, float value) => node.LocalPosition = node.LocalPosition with { z = value };

    public static void AddLocalPositionX(this Transform node, float delta) => node.SetLocalPositionX(node.LocalPosition.x + delta);

    public static void AddLocalPositionY(this Transform node, float delta) => node.SetLocalPositionY(node.LocalPosition.y + delta);

    public static void AddLocalPositionZ(this Transform node, float delta) => node.SetLocalPositionZ(node.LocalPosition.z + delta);

    public static void SetLocalScaleX(this Transform node, float value) => node.LocalScale = node.LocalScale with { x = value };

    public static void SetLocalScaleY(this Transform node, float value) => node.LocalScale = node.LocalScale with { y = value };

    public static void SetLocalScaleZ(this Transform node, float value) => node.LocalScale = node.LocalScale with { z = value };

    /// <summary>
    /// Adds and does not multiply: a scale of 2 with a delta of 0.5 becomes 2.5, not 1.
    /// </summary>
    public static void AddLocalScaleX(this Transform node, float delta) => node.SetLocalScaleX(node.LocalScale.x + delta);

    public static void AddLocalScaleY(this Transform node, float delta) => node.SetLocalScaleY(node.LocalScale.y + delta);

    public static void AddLocalScaleZ(this Transform node, float delta) => node.SetLocalScaleZ(node.LocalScale.z + delta);

    /// <summary>The first node of that name, in pre-order from the root itself.</summary>
    public static Transform? FindChildEx(this Transform? root, string childName, bool includeInVisible = false) =>
        root.OrNull()?.GetComponentsInChildren<Transform>(includeInVisible).FirstOrDefault(node => node.Name == childName);

    /// <summary>
    /// The id is looked up first, even when the root is null; the search then gives null for a null
    /// root or an unmatched name.
    /// </summary>
    public static Transform? FindChildIdEx(this Transform? root, int childNameId, bool includeInVisible = false) =>
        root.FindChildEx(LuaStringLookupTable.Get(childNameId), includeInVisible);
}
