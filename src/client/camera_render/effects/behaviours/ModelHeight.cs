using Kiln;

/// <summary>How tall a model is, for placing things above it.</summary>
[FixedName]
public sealed class ModelHeight : Behaviour
{
    public float height;
    public float heightDelta;

    [Saved] internal SceneObject? _modelObj = null;

    public float GetHeight() => height + heightDelta;
}
