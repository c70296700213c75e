namespace Kiln;

/// <summary>One animated number of a clip.</summary>
[Saved]
public sealed class ClipCurve
{
    /// <summary>The node, as "a/b" from the animated object; empty for that object itself.</summary>
    public string Path = "";

    /// <summary>The name of the component's type or of a base type; empty for the transform.</summary>
    public string Component = "";

    /// <summary>
    /// A public or saved member, with the component of a vector or colour after a dot: "LocalPosition.y", "Color.a", "FieldOfView".
    /// "Active" is the node's own active flag. Flags are on from 0.5.
    /// </summary>
    public string Property = "";

    public AnimationCurve Curve = new();
}
