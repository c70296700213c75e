using Kiln;

/// <summary>One object of a recorded tree; empty for an object without a rectangle.</summary>
[FixedName]
public sealed class AutoMirrorPositionData
{
    public int uid;
    public float width;
    public float height;
    public Vector3 localPosition;
    public Vector3 position;
    public Vector2 pivot;
    public Quaternion localRotation;
    public string? name;
    public Vector3 lossyScale;
    public Rect rect;
    public RectTransform? parent;

    public AutoMirrorPositionData(SceneObject? gameObject)
    {
        if (gameObject.OrNull()?.Transform is not RectTransform node)
            return;

        (uid, name, parent) = (node.SceneObject.InstanceId, node.SceneObject.Name, node.Parent as RectTransform);
        (rect, width, height, pivot) = (node.Rect, node.Rect.Width, node.Rect.Height, node.Pivot);
        (localPosition, position, localRotation, lossyScale) = (node.LocalPosition, node.Position, node.LocalRotation, node.LossyScale);
    }
}

/// <summary>A count that a walk over a tree can share.</summary>
[FixedName]
public sealed class Counter
{
    public int count;
}
